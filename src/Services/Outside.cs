using Dolcetta.Engine.Web;
using Dolcetta.Services.Ads;
using Dolcetta.Services.Analytics;
using Dolcetta.Services.AssetPacks;
using Dolcetta.Services.Billboards;
using Dolcetta.Services.Consent;
using Dolcetta.Services.ContentNetwork;
using Dolcetta.Services.Geo;
using Dolcetta.Services.Haptics;
using Dolcetta.Services.Identity;
using Dolcetta.Services.Purchasing;
using Dolcetta.Services.RemoteConfig;
using Dolcetta.Services.Testers;

namespace Dolcetta.Services;

/// <summary>
/// The outside services of a launch, each answered by a local stand-in. A port, or a test, puts its own in a slot
/// before the game first uses it.
/// </summary>
public static class Outside
{
    public static readonly PerLaunch<IIdentityBridge> Identity = new(() => new LocalIdentity());

    public static readonly PerLaunch<IRemoteConfigSdk> RemoteConfig = new(() => new LocalRemoteConfig());

    public static readonly PerLaunch<IHaptics> Haptics = new(() => new NoHaptics());

    public static readonly PerLaunch<IAppAnalyticsSdk> AppAnalytics = new(() => new LocalAppAnalytics());

    public static readonly PerLaunch<IFirebaseSdk> Firebase = new(() => new LocalFirebase());

    public static readonly PerLaunch<ISocialSdk> Social = new(() => new LocalSocial());

    public static readonly PerLaunch<IAttributionSdk> Attribution = new(() => new LocalAttribution());

    public static readonly PerLaunch<IConsentPlatform> Consent = new(() => new LocalConsentPlatform());

    public static readonly PerLaunch<IAssetPackDelivery> AssetPacks = new(() => new LocalAssetPackDelivery());

    public static readonly PerLaunch<IAdMediationSdk> AdMediation = new(() => new LocalAdMediation());

    public static readonly PerLaunch<IPurchasingService> Purchasing = new(() => new LocalPurchasing());

    /// <summary>The billboards that code places in a level.</summary>
    public static readonly PerLaunch<IBillboardSdk> ImmersiveBillboards = new(() =>
        new LocalBillboards("GoogleImmersive")
    );

    /// <summary>The billboards that stand in the rooms' own templates.</summary>
    public static readonly PerLaunch<IBillboardSdk> GadsmeBillboards = new(() => new LocalBillboards("Gadsme"));

    /// <summary>Puts the stand-ins behind the engine's network layer. Call it once, before the game is composed.</summary>
    public static void Connect()
    {
        FollowOfflineSwitch();
        Switches.Changed += FollowOfflineSwitch;
        // Before the content network, which would take the look-ups on its hosts for files.
        WebHooks.Handlers.Add(GeoEndpoints.Answer);
        LocalContentNetwork.Connect();
    }

    private static void FollowOfflineSwitch() =>
        Network.Reachability = Switches.Current.Offline
            ? NetworkReachability.NotReachable
            : NetworkReachability.ReachableViaLocalAreaNetwork;
}
