/*
 * Binds the store's settings, managers and subscription screen. The settings receive a factory
 * that builds store items through the container, so items can have services injected as well as
 * their own settings. Most bindings wait until they are first needed, but the settings asset is
 * loaded during installation.
 */
using Dolcetta.Flow.Config;
using Dolcetta.RemoteConfig;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;

namespace Dolcetta.Startup.Installers;

/// <summary>Binds the store, its products and the subscription.</summary>
public sealed class StoreInstaller : DataAsset, IInstaller
{
    public const string AssetAddress = "Store/StoreInstaller";

    public AssetReference<StoreSettingsDolcetta> storeSettings = new();

    public void InstallBindings(Bindings bindings)
    {
        // The condition limits this binding to StoreSettingsDolcetta; another class that asks for
        // the item factory is not served by it.
        bindings
            .Bind<StoreItemDolcettaFactory>()
            .As<Store.StoreSettings.StoreItemFactory>()
            .WhenInjectedInto<StoreSettingsDolcetta>();
        bindings.Bind<StoreSettingsDolcetta>().FromSettings(storeSettings.Load()).AsInterfacesAndSelf();
        bindings.Bind<SubscriptionScreenLauncher>().AsInterfacesAndSelf().Single();
        bindings
            .Bind<SubscriptionScreenController>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<SubscriptionScreenController>)
            .Single();
        // Made at once: it listens for the first interstitial of the launch.
        bindings.Bind<NoAdsConfig>().FromMethod(RemoteConfigHelper.CreateAndBind<NoAdsConfig>).NonLazy();
        bindings.Bind<IAPsItemsHandler>().Single();
        bindings.Bind<SubscriptionManager>().AsInterfacesAndSelf().Single();
        bindings.Bind<StoreManager>().AsInterfacesAndSelf().Single();
    }

    /// <summary>Makes the game's store items through the project's graph.</summary>
    public sealed class StoreItemDolcettaFactory : Store.StoreSettings.StoreItemFactory
    {
        private Container _container = null!;

        /// <summary>
        /// Must run before Create, which uses the container kept here.
        /// </summary>
        public void Construct(Container container) => _container = container;

        /// <summary>
        /// The item's settings are passed as an argument, and the container supplies its other
        /// dependencies.
        /// </summary>
        public IStoreItem Create(StoreItemSettings settings) => _container.New<StoreItemDolcetta>(settings);
    }
}
