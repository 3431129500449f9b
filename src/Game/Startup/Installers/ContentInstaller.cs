using Dolcetta.Cafe.Interior;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the item catalogue, the player's record and settings, prize picking, item progress and the rooms' configurations.</summary>
public sealed class ContentInstaller : IInstaller
{
    public AssetReference<ContentItemsLibrary> ContentLibrary = new(nameof(ContentItemsLibrary));
    public AssetReference<GameplayRoomConfig> GameplayRoomConfig = new("Rooms/GameplayRoomConfig");
    public AssetReference<MetagameRoomConfig> MetagameRoomConfig = new("Rooms/MetagameRoomConfig");
    public AssetReference<ItemsProgressConfig> ItemsProgressConfig = new(nameof(Flow.Player.ItemsProgressConfig));

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<ContentItemsLibrary>().FromMethod(_ => ContentLibrary.Load()).Single();
        bindings.Bind<ContentManager>().Single();
        bindings.Bind<ContentDelivery>().Single();
        bindings.Bind<Inventory>().Single();
        bindings.Bind<RoomConfig>().FromMethod(_ => GameplayRoomConfig.Load()).WhenInjectedInto<GameplayRoom>();
        bindings.Bind<RoomConfig>().FromMethod(_ => MetagameRoomConfig.Load()).WhenInjectedInto<MetagameRoom>();
        bindings
            .Bind<ItemsProgressConfig>()
            // A copy, so that remote values never reach the shipped asset.
            .FromMethod(container => RemoteConfigHelper.Bound(container, ItemsProgressConfig.Load().Copy()))
            .Single();
        bindings.Bind<ItemsProgressManager>().Single().NonLazy();
        bindings.Bind<GameplayRules>().Single();
    }
}
