/*
 * Registers the content and player services together with the assets they read. Asset references
 * are only addresses until a factory method loads them, so most loading waits for the first
 * request.
 */
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Interior;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the item catalogue, the player's record and settings, prize picking, item progress and the rooms' configurations.</summary>
public sealed class ContentInstaller : IInstaller
{
    public AssetReference<ContentItemsLibrary> contentLibrary = new(nameof(ContentItemsLibrary));
    public AssetReference<GameplayRoomConfig> gameplayRoomConfig = new("Rooms/GameplayRoomConfig");
    public AssetReference<MetagameRoomConfig> metaGameRoomConfig = new("Rooms/MetagameRoomConfig");
    public AssetReference<CafeRoomConfig> cafeRoomConfig = new("Rooms/CafeRoomConfig");
    public AssetReference<ItemsProgressConfig> itemsProgressConfig = new(nameof(ItemsProgressConfig));

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<ContentItemsLibrary>().FromMethod(_ => contentLibrary.Load()).Single();
        bindings.Bind<ContentManager>().Single();
        bindings.Bind<ContentDelivery>().Single();
        bindings.Bind<Inventory>().Single();
        // Three bindings share the type RoomConfig, and only the room that asks tells them apart.
        // A new room needs its own conditional binding, as none of these would match it.
        bindings.Bind<RoomConfig>().FromMethod(_ => gameplayRoomConfig.Load()).WhenInjectedInto<GameplayRoom>();
        bindings.Bind<RoomConfig>().FromMethod(_ => metaGameRoomConfig.Load()).WhenInjectedInto<MetagameRoom>();
        bindings.Bind<RoomConfig>().FromMethod(_ => cafeRoomConfig.Load()).WhenInjectedInto<CafeRoom>();
        bindings
            .Bind<ItemsProgressConfig>()
            // A copy, so that remote values never reach the shipped asset.
            .FromMethod(container => RemoteConfigHelper.Bound(container, itemsProgressConfig.Load().Copy()))
            .Single();
        // Created without waiting for a consumer, unlike its neighbours, so it is at work even if
        // nothing asks for it. That also loads the progress configuration early.
        bindings.Bind<ItemsProgressManager>().Single().NonLazy();
        bindings.Bind<GameplayRules>().Single();
    }
}
