using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the item catalogue, the player's record and settings, prize picking and item progress.</summary>
public sealed class ContentInstaller : IInstaller
{
    public AssetReference<ContentItemsLibrary> ContentLibrary = new(nameof(ContentItemsLibrary));
    public AssetReference<ItemsProgressConfig> ItemsProgressConfig = new(nameof(Flow.Player.ItemsProgressConfig));

    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<ContentItemsLibrary>().FromMethod(_ => ContentLibrary.Load()).Single();
        bindings.Bind<ContentManager>().Single();
        bindings.Bind<ContentDelivery>().Single();
        bindings.Bind<Inventory>().Single();
        bindings
            .Bind<ItemsProgressConfig>()
            .FromMethod(container => RemoteConfigHelper.Bound(container, ItemsProgressConfig.Load()))
            .Single();
        bindings.Bind<ItemsProgressManager>().Single().NonLazy();
        bindings.Bind<GameplayRules>().Single();
    }
}
