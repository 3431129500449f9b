/*
 * Adds the game's own rules to the hooks of the base ad manager. Idling opens a warning window; an
 * answer requests the interstitial a frame later, while a dismissal only restarts the idle time.
 * The force flag and the window reference are set when the window opens, and both ways out have to
 * clear them. Ad starts, ends and availability checks pass through SendVideoAdEvent, which drops
 * banners, to SendAnalytics, which joins the event's values with the global parameters.
 * Availability checks are reported only once Init has subscribed to them.
 */
using Dolcetta.Ads.Availability;
using Dolcetta.Ads.Game.Warning;
using Dolcetta.Ads.Managers;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Analytics.Reporting;
using Dolcetta.Core.Networking;
using Dolcetta.DevTools.Cheats;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Ads.Game;

/// <summary>
/// The game's ad manager: the ad module with a warning before the interstitial after idling, a return to the game
/// that only restarts the pause between interstitials, and the game's video-ad events.
/// </summary>
public sealed class AdvertisingManagerDolcetta : AdvertisingManager
{
    /// <summary>
    /// Equals the number of parameters SendAnalytics writes itself and has to change with them.
    /// With three extra entries it asks for the global parameters with a count of 7.
    /// </summary>
    public const int AnalyticsParametersCount = 4;

    private const string WarningPlacement = "inactivity";
    private const string AvailableEvent = "video_ads_available";
    private const string StartedEvent = "video_ads_started";
    private const string WatchEvent = "video_ads_watch";
    private const string NotAvailable = "not_available";
    private const string InterstitialType = "interstitial";

    private readonly UIMessages _uiMessages;
    private readonly SubscriptionManager _subscriptionManager;
    /// <summary>
    /// Resolved at the first ad request, not in the constructor.
    /// </summary>
    private readonly Lazy<DisableAdsCheat> _disableAdsCheat;
    private readonly UIOverlay _uiOverlay;
    private readonly AnalyticsAggregator _analytics;
    private readonly NetworkReachabilityHandler _networkReachabilityHandler;
    private readonly InactivityTimer _inactivityTimer;
    private readonly Lazy<IAnalyticsGlobalParameters> _analyticsGlobalParameters;
    /// <summary>
    /// Set while a warning is in progress. It can still point to a window that has been destroyed,
    /// so ask IsWarningOpen rather than testing for null.
    /// </summary>
    private WindowWarningInterstitial? _warningInterstitial;

    public AdvertisingManagerDolcetta(
        UIMessages uiMessages,
        UIOverlay uiOverlay,
        SubscriptionManager subscriptionManager,
        AnalyticsAggregator analytics,
        Lazy<DisableAdsCheat> disableAdsCheat,
        NetworkReachabilityHandler networkReachabilityHandler,
        InactivityTimer inactivityTimer,
        ApplicationEvents applicationEvents,
        Lazy<IAnalyticsGlobalParameters> analyticsGlobalParameters
    )
        : base(inactivityTimer, applicationEvents, networkReachabilityHandler)
    {
        (_uiMessages, _uiOverlay, _analytics, _networkReachabilityHandler, _inactivityTimer) = (
            uiMessages,
            uiOverlay,
            analytics,
            networkReachabilityHandler,
            inactivityTimer
        );
        (_subscriptionManager, _disableAdsCheat, _analyticsGlobalParameters) = (
            subscriptionManager,
            disableAdsCheat,
            analyticsGlobalParameters
        );
    }

    private bool IsWarningOpen => _warningInterstitial is { IsDestroyed: false };

    // A subscriber or an owner of the no-ads item sees no interstitial.
    private bool CheckActiveNoAdsAndSubscription() =>
        _subscriptionManager.IsSubscriptionActive || AdvertisingNecessaryInfo.IsNoAdsActive;

    /// <summary>Sends one of the game's video-ad events, with the global parameters first.</summary>
    public void SendAnalytics(
        string eventName,
        string placement,
        string result,
        string adType,
        IReadOnlyDictionary<string, object>? extra = null
    )
    {
        var parameters = _analyticsGlobalParameters.Value.GetGlobalParameters(
            (extra?.Count ?? 0) + AnalyticsParametersCount
        );
        // The indexer overwrites, so these four values win over a global parameter of the same
        // name.
        parameters["placement"] = placement;
        parameters["result"] = result;
        parameters["ad_type"] = adType;
        parameters["connection"] = _networkReachabilityHandler.IsReachable ? 1 : 0;
        // TryAdd keeps what is already there, so an extra entry called "result" is dropped rather
        // than replacing the event's own. A null extra adds nothing.
        foreach (var (key, value) in extra ?? new Dictionary<string, object>())
            parameters.TryAdd(key, value);
        _analytics.SendEvent(eventName, parameters, sendBuffer: true, AnalyticsServiceType.Default);
    }

    /// <summary>With the developers' cheat on, every request succeeds at once and shows nothing.</summary>
    public override void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        // Tested before the base class is involved, so with the cheat on the callback runs inside
        // this call and none of the base handling takes place. The interstitial after the warning
        // comes through here too.
        if (_disableAdsCheat.Value.IsActive)
            callback?.Invoke(AdActionResultType.Success);
        else
            base.TryShowAdByModule(module, placement, callback);
    }

    protected override void Init()
    {
        base.Init();
        CommonEvents.AvailabilityCheck += OnAvailabilityCheck;
    }

    protected override void Controller_OnAdStarted(AdStart start)
    {
        base.Controller_OnAdStarted(start);
        SendVideoAdEvent(start.Module, StartedEvent, start.Placement, "start", start.Info);
    }

    // The module's own handling goes without the ad's record; the game's event carries it.
    protected override void Controller_OnAdHide(AdEnd end)
    {
        base.Controller_OnAdHide(end with { Info = null });
        // Reads the record as it came in: the with expression above made a copy, so Info is still
        // present here.
        SendVideoAdEvent(end.Module, WatchEvent, end.Placement, end.EndText, end.Info);
    }

    protected override void OnApplicationFocusChanged(bool isFocused)
    {
        CustomDebug.LogFormat("IsFocused: {0}", isFocused);
        // Subscribers, owners of no-ads and a disabled background placement leave here, before any
        // analytics event is sent.
        if (
            CheckActiveNoAdsAndSubscription()
            || !IsAdModuleByPlacementAvailable(AdModule.Interstitial, AdPlacementType.Background)
        )
            return;

        // The order of the cases matters: a missing network is handled first, so an ad already
        // loaded does not restart the pause while offline. Both gaining and losing focus come this
        // far, but only a gain with no warning open moves the time of the last interstitial.
        if (_networkReachabilityHandler.IsNotReachable)
            TrySendVideoAdsAvailableNoInternet(AdModule.Interstitial, AdPlacementType.Background);
        else if (IsVideoAvailable(AdModule.Interstitial))
        {
            // Coming back shows nothing: it only restarts the pause before the next interstitial.
            if (!IsWarningOpen && isFocused)
                LastInterstitialShowDateTime = Time.LocalNow;
        }
        else if (!_inactivityTimer.InterstitialBackgroundTimerAvailable)
        {
            // The flag set after this event keeps further focus changes from sending it again for
            // as long as the flag stays set.
            SendAnalytics(AvailableEvent, AdPlacementType.Background, NotAvailable, InterstitialType);
            _inactivityTimer.InterstitialBackgroundTimerAvailable = true;
        }
    }

    protected override void ActivityUpdater_OnUpdateInactivityTimer()
    {
        // Players who see no interstitials must not get the warning either, so this comes before
        // everything else.
        if (
            CheckActiveNoAdsAndSubscription()
            || !IsAdModuleByPlacementAvailable(AdModule.Interstitial, InactivityPlacementName)
        )
            return;

        if (_networkReachabilityHandler.IsNotReachable)
        {
            // The idle timer is not reset on this path, unlike the one below for a missing ad.
            TrySendVideoAdsAvailableNoInternet(AdModule.Interstitial, InactivityPlacementName);
            return;
        }
        if (!IsVideoAvailable(AdModule.Interstitial))
        {
            // The reset that follows makes the next report wait for a new idle period; without it
            // the next call would send the same event again.
            SendAnalytics(AvailableEvent, InactivityPlacementName, NotAvailable, InterstitialType);
            _inactivityTimer.ResetInactivityTimer();
            return;
        }

        // The overlay runs in game time and takes every touch, so a window under it could never be closed.
        if (IsWarningOpen || _uiOverlay.IsShowing)
            return;

        // Raised before the window opens and kept up until the window is dismissed or the ad
        // request has ended, so it covers the whole time from warning to ad.
        ForceShowInactivityInterstitial = true;
        // The window has two ways out: the callback given here takes the player's answer, and
        // Dismissed covers a window that goes away without one.
        _warningInterstitial = _uiMessages.ShowWarningInterstitial(WarningPlacement, OnWarningClosed);
        _warningInterstitial.Dismissed += OnWarningDismissed;
    }

    // Without the player's answer no ad follows, and the idle time starts again rather than reopening the window.
    private void OnWarningDismissed()
    {
        ForceShowInactivityInterstitial = false;
        _inactivityTimer.ResetInactivityTimer();
        _warningInterstitial = null;
    }

    /// <summary>
    /// The answer's value is ignored, so either answer leads to the ad. The request is scheduled
    /// with a delay of 0 instead of being made inside the window's own callback.
    /// </summary>
    private void OnWarningClosed(bool _) =>
        Scheduler.Instance.CallMethodWithDelay(
            this,
            () =>
                TryShowAdByModule(
                    AdModule.Interstitial,
                    InactivityPlacementName,
                    _ =>
                    {
                        // Runs for any outcome, so a skipped or failed ad clears the state just as
                        // a completed one does. It belongs in the callback because the flag has to
                        // stay up while the request is running.
                        ForceShowInactivityInterstitial = false;
                        _inactivityTimer.ResetInactivityTimer();
                        _warningInterstitial = null;
                    }
                ),
            0
        );

    /// <summary>
    /// Reports a check made by the ad module itself. The focus and idle handlers above send the
    /// same event name directly when they find no interstitial.
    /// </summary>
    private void OnAvailabilityCheck(AdModule module, string placement, bool isAvailable) =>
        SendVideoAdEvent(module, AvailableEvent, placement, isAvailable ? "success" : NotAvailable);

    // Banners have no video-ad events.
    private void SendVideoAdEvent(
        AdModule module,
        string eventName,
        string placement,
        string result,
        IReadOnlyDictionary<string, object>? info = null
    )
    {
        // Extra info may be null here, as it is for availability checks; SendAnalytics then sends
        // only the global parameters and its own four.
        if (module != AdModule.Banner)
            SendAnalytics(eventName, placement, result, GetTypeFromModule(module), info);
    }

    /// <summary>
    /// Everything that is neither a banner nor an interstitial is reported as rewarded, so a new
    /// format needs its own case here.
    /// </summary>
    private static string GetTypeFromModule(AdModule module) =>
        module switch
        {
            AdModule.Banner => "banner",
            AdModule.Interstitial => InterstitialType,
            _ => "rewarded",
        };
}
