/*
 * Registers the advertising services with the container. Most are plain single instances, while
 * those that need a loaded asset, a scene object or a fixed array are built by factory methods
 * when first resolved. Pacing data passes from the shipped asset through AdsDataOverride.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Development;
using Dolcetta.Ads.Game;
using Dolcetta.Ads.InScene;
using Dolcetta.Ads.Managers;
using Dolcetta.Ads.Mediation;
using Dolcetta.Ads.Overrides;
using Dolcetta.Ads.Settings;
using Dolcetta.Analytics.Reporters;
using Dolcetta.Core.Identity;

namespace Dolcetta.Startup.Installers;

/// <summary>
/// Binds the ad mediation, the game's ad manager behind every ad contract, and the chain of pacing values: the
/// shipped ones, the install source's overrides over them, and the record the ad manager reads.
/// </summary>
public sealed class AdvertisingInstaller : IInstaller
{
    public void InstallBindings(Bindings bindings)
    {
        bindings.Bind<AppLovinManager>().Single();
        bindings.Bind<AdvertisingNecessaryInfo>().AsInterfacesAndSelf().Single();
        bindings.Bind<AdvertisingManagerSettings>().AsInterfacesAndSelf().Single();
        // Three contracts share one Single, so consumers of the base class, the interface or the
        // concrete type all get the same manager.
        bindings
            .Bind<AdvertisingManagerDolcetta>()
            .As<AdvertisingManagerDolcetta>()
            .As<AdvertisingManager>()
            .As<IAdvertisingManager>()
            .Single();
        // The array sets which services exist and in what order; a new one has to be added here to
        // be seen.
        bindings
            .Bind<IAdvertisingService[]>()
            .FromMethod(container =>
                [
                    container.New<MaxAdvertisingServiceImplementor>(),
                    new EditorAdvertisingServiceImplementor(AdvertisingEditorSettings.Instance),
                ]
            )
            .Single();
        // A component needs a scene object to live on, so one is made for it. It is kept across
        // scenes, since the timer is shared for the whole launch and must outlast the scene it was
        // made in.
        bindings
            .Bind<InactivityTimer>()
            .FromMethod(container =>
            {
                var timer = new SceneObject(nameof(InactivityTimer)).AddComponent<InactivityTimer>();
                timer.SceneObject.KeepAcrossScenes();
                return container.Spawn(timer);
            })
            .Single();
        bindings
            .Bind<IAdvertisingAbTestData[]>()
            .FromMethod(container => [container.Resolve<AdvertisingAbTestData>()])
            .Single();
        // Remote values are bound to a copy, which leaves the loaded asset as shipped. The
        // condition hands this record to AdsDataOverride alone.
        bindings
            .Bind<AdsData>()
            .FromMethod(container =>
                RemoteConfigHelper.Bound(container, Resources.Load<AdsData>(AdsData.ResourcePath).Copy())
            )
            .WhenInjectedInto<AdsDataOverride>();
        bindings.Bind<AdsDataOverride>().Single();
        bindings.Bind<AdvertisingAbTestData>().Single();
        bindings.Bind<AdvertisingIdentifierService>().AsInterfacesAndSelf().Single();
        bindings.Bind<AdDataOverridesManager>().Single();
        bindings
            .Bind<GoogleImmersiveAdConfig>()
            .FromMethod(_ => Resources.Load<GoogleImmersiveAdConfig>(GoogleImmersiveAdConfig.ResourcePath).Copy())
            .Single();
        bindings.Bind<GoogleMobileAdsService>().Single();
        bindings.Bind<GoogleImmersiveAnalytics>().Single();
        bindings.Bind<InGameBillboardsService>().Single();
        bindings
            .Bind<AppLovinBiddingFloorConfig>()
            .FromMethod(RemoteConfigHelper.CreateAndBind<AppLovinBiddingFloorConfig>)
            .Single();
    }
}
