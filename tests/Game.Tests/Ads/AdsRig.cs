/*
 * Starts a real advertising manager over a scripted service and player, for tests that need to
 * decide how each ad ends. The constructor sets up the start status and pacing, launches the host,
 * then builds and initializes the manager. After that a test calls Request, ends the ad on Service
 * and moves time with Wait. Disposing the rig disposes its launch.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Managers;
using Dolcetta.Ads.Settings;
using Dolcetta.Core.Lifecycle;
using Dolcetta.Core.Networking;
using Dolcetta.Core.Platform;
using Dolcetta.Engine.Web;

namespace Dolcetta.Tests.Ads;

/// <summary>The ad manager started over one scripted network, on a clock that moves with the steps.</summary>
public sealed class AdsRig : IDisposable
{
    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / GameHost.StepsPerSecond);

    /// <param name="shipped">Paces with the game's shipped values in place of the tuned <see cref="Pacing"/>.</param>
    public AdsRig(
        Action<DefaultAdvertisingTestData>? tune = null,
        bool shipped = false,
        InitializationStatus start = InitializationStatus.Success,
        ICrossPromoAdvertisingAbTestData? crossPromo = null
    )
    {
        // The status and the tuning have to be in place before Initialize, which starts the
        // service with them.
        Service.StartStatus = start;
        tune?.Invoke(Pacing);
        Launch = new TestLaunch(options => options with { Assemblies = [typeof(AdsData).Assembly] });
        IInGameAdvertisingAbTestData pacing = shipped ? Resources.Find<AdsData>(AdsData.ResourcePath)! : Pacing;
        var timer = new InactivityTimer();
        new SceneObject(nameof(InactivityTimer)).With(timer).KeepAcrossScenes();
        Manager = new AdvertisingManager(timer, new ApplicationEvents(), new NetworkReachabilityHandler());
        // Subscribed before Initialize so that no end of an ad is missed.
        Manager.OnAdHide += (module, result) => Hidden.Add((module, result));
        IAdvertisingAbTestData[] data = crossPromo == null ? [pacing] : [pacing, crossPromo];
        Launch.Await(Manager.Initialize([Service], Player, data, null, null));
        // The idle time is kept from running while a full-screen ad is up.
        Manager.CreateInactivityTimer(() => !Manager.IsFullScreenAdShowing());
    }

    public TestLaunch Launch { get; }
    public AdvertisingManager Manager { get; }
    public ScriptedAdService Service { get; } = new();
    public ScriptedPlayer Player { get; } = new();

    /// <summary>
    /// Property initializers run before the constructor's body, so a test's tuning overrides these
    /// two values.
    /// </summary>
    public DefaultAdvertisingTestData Pacing { get; } =
        new() { IsNeedShowInactivityInterstitial = false, DelayBetweenInterstitials = 30 };

    /// <summary>Every end of an ad the manager announced.</summary>
    public List<(AdModule, AdActionResultType)> Hidden { get; } = [];

    public bool IsOnline
    {
        // Sets the static reachability, which the rig doesn't restore; a test that goes offline
        // has to set it back.
        set =>
            Network.Reachability = value
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
    }

    /// <summary>Asks for an ad; the list collects every outcome the request is given.</summary>
    public List<AdActionResultType> Request(AdModule module, string placement = "shop")
    {
        List<AdActionResultType> outcomes = [];
        Manager.TryShowAdByModule(module, placement, outcomes.Add);
        return outcomes;
    }

    public void Wait(float seconds)
    {
        // A fraction of a step counts as a whole one, and zero seconds takes no step. The clock
        // moves before each step, so the step already sees the new time.
        for (var step = 0; step < seconds * GameHost.StepsPerSecond; step++)
        {
            Launch.Clock.Advance(StepLength);
            Launch.Step();
        }
    }

    public void Dispose() => Launch.Dispose();
}
