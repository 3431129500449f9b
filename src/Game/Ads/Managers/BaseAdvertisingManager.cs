/*
 * Turns requests to show or hide an ad into calls on one controller per format, and passes the
 * controllers' events on to the game. A request is checked against the placement's rules, then
 * against the network, and only then reaches its controller. The banner differs: a request is
 * remembered as a wish with a placement, and UpdateBannerVisibility weighs that wish again after a
 * load, a lock change or the end of a full-screen ad. Initialize must run before requests, because
 * it fills the rules and placements they are checked against.
 */
using System.Collections.Specialized;
using Dolcetta.Ads.Analytics;
using Dolcetta.Ads.Availability;
using Dolcetta.Ads.Controllers;
using Dolcetta.Core.Lifecycle;
using Dolcetta.Core.Networking;

namespace Dolcetta.Ads.Managers;

/// <summary>
/// The core of the ad module: starts the ad services, owns the format controllers, the rules and the lock reasons,
/// and takes every request down one road: rules, network, show. Keeps the banner up whenever it is wanted and allowed.
/// </summary>
public abstract class BaseAdvertisingManager : ServicesInitializer
{
    /// <summary>
    /// In seconds. The comparison includes the limit, so a check exactly 60 seconds after the last
    /// report is still held back.
    /// </summary>
    public const int VIDEO_ADS_AVAILABLE_INTERVAL_SEC = 60;

    protected readonly AdAvailabilityParametersLib availabilityParametersLib = new();
    protected readonly AdPlacementsController adPlacementsController = new();
    protected readonly AdAnalyticsTracker analyticsTracker = new();
    protected readonly CrossPromoController crossPromoController = new();
    protected readonly BannerController bannerController = new();
    protected readonly InterstitialController interstitialController = new();
    protected readonly RewardedVideoController rewardedVideoController = new();
    /// <summary>
    /// Keyed by the concrete runtime type of each service and kept in step with the service
    /// collection by AvailableServices_OnCollectionChanged.
    /// </summary>
    protected readonly Dictionary<Type, IAdvertisingService> availableAdvertisingServices = [];
    /// <summary>
    /// Open lock reasons by format; a format is free only when its list is empty. Only these three
    /// formats have a list, so indexing with another module throws.
    /// </summary>
    protected readonly Dictionary<AdModule, List<string>> lockAdReasons = new()
    {
        [AdModule.Banner] = [],
        [AdModule.Interstitial] = [],
        [AdModule.RewardedVideo] = [],
    };

    private readonly NetworkReachabilityHandler _networkReachabilityHandler;
    /// <summary>
    /// Whether the game wants a banner, not whether one is visible. A show request sets it and
    /// TryHideAdByModule clears it; hiding the banner for a full-screen ad or a lock leaves it set,
    /// which is how the banner finds its way back.
    /// </summary>
    private bool _isNeedShowBanner;
    /// <summary>
    /// Time of the last offline report. It starts at the earliest possible date, so the first check
    /// is reported.
    /// </summary>
    private DateTime _sentTime;

    protected BaseAdvertisingManager(NetworkReachabilityHandler networkReachabilityHandler)
    {
        _networkReachabilityHandler = networkReachabilityHandler;

        // The controllers share one set of handlers, which tell formats apart by the module in the
        // event. The handlers are virtual, so an override sees the events of all the controllers
        // subscribed to it.
        interstitialController.OnAdRespond += Controller_OnAdRespond;
        interstitialController.OnAdShow += Controller_OnAdShow;
        interstitialController.OnAdStarted += Controller_OnAdStarted;
        interstitialController.OnAdHide += Controller_OnAdHide;
        interstitialController.OnAdClick += Controller_OnAdClick;

        rewardedVideoController.OnAdRespond += Controller_OnAdRespond;
        rewardedVideoController.OnAdShow += Controller_OnAdShow;
        rewardedVideoController.OnAdStarted += Controller_OnAdStarted;
        rewardedVideoController.OnAdHide += Controller_OnAdHide;
        rewardedVideoController.OnAdClick += Controller_OnAdClick;

        bannerController.OnAdRespond += Controller_OnAdRespond;
        bannerController.OnAdShow += Controller_OnAdShow;
        bannerController.OnAdStarted += Controller_OnAdStarted;
        bannerController.OnAdHide += Controller_OnAdHide;
        bannerController.OnAdClick += Controller_OnAdClick;

        crossPromoController.OnAdRespond += Controller_OnAdRespond;
        crossPromoController.OnAdShow += Controller_OnAdShow;
        crossPromoController.OnAdHide += Controller_OnAdHide;
        crossPromoController.OnAdClick += Controller_OnAdClick;

        // Runs before the constructor body of the derived class, so an override can't count on
        // anything assigned there. The controllers exist and are already subscribed to by now.
        Init();
    }

    public virtual event Action<AdModule, AdActionResultType>? OnAdRespond;

    /// <summary>Raised just before any show.</summary>
    public event Action<AdModule>? OnAdBeforeShow;

    public virtual event Action<AdModule, AdActionResultType>? OnAdShow;

    /// <summary>A service began a show.</summary>
    public event Action<AdModule, AdActionResultType>? OnAdStarted;

    public virtual event Action<AdModule, AdActionResultType>? OnAdHide;

    public virtual event Action<AdModule>? OnAdClick;

    public bool IsBannerShowing => bannerController.IsShowing;

    /// <summary>
    /// The banner doesn't count as full-screen. The default rules and
    /// IsAdModuleByPlacementAvailable both ask this, so one full-screen ad keeps the other formats
    /// from starting over it.
    /// </summary>
    public virtual bool IsFullScreenAdShowing() =>
        interstitialController.IsShowing || rewardedVideoController.IsShowing || crossPromoController.IsShowing;

    public virtual T? GetService<T>()
        where T : class, IAdvertisingService
    {
        // The lookup is by exact type: asking for an interface or base class of a registered
        // service finds nothing, logs and returns null.
        if (availableAdvertisingServices.GetValueOrDefault(typeof(T)) is T service)
            return service;
        CustomDebug.LogFormat("Service with type {0} is empty", typeof(T));
        return null;
    }

    public virtual bool IsAdModuleByPlacementAvailable(AdModule module, string placement)
    {
        if (module is not (AdModule.RewardedVideo or AdModule.Interstitial or AdModule.Banner))
        {
            CustomDebug.LogErrorFormat("{0} is not implemented!", module);
            return false;
        }
        // The full-screen check comes first and overrules the placement, so a custom placement
        // without the default rule still can't show over a running full-screen ad.
        return !IsFullScreenAdShowing() && adPlacementsController.IsAdModuleByPlacementAvailable(module, placement);
    }

    /// <summary>
    /// Answers NotAvailable when the rules refuse and NoInternet when the network is missing;
    /// otherwise the controller receives the callback. For a banner a refusal isn't final: the wish
    /// stays on record and may be met later.
    /// </summary>
    public virtual void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        // This early pass records the wish and the placement even if the checks below refuse the
        // request. Without it, a banner asked for before it has loaded would be forgotten and
        // would not appear once the load succeeds.
        if (module == AdModule.Banner)
        {
            // The banner is applied before the rules and again after them; its request still gets one outcome.
            callback = FirstOutcomeOnly(callback);
            ShowAdByModule(module, placement, callback);
        }

        // Rules come before the network, so a request that is both forbidden and offline gets
        // NotAvailable and isn't reported as an offline check.
        if (!IsAdModuleByPlacementAvailable(module, placement))
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }

        if (_networkReachabilityHandler.IsNotReachable)
        {
            if (module is AdModule.RewardedVideo or AdModule.Interstitial)
                TrySendVideoAdsAvailableNoInternet(module, placement);
            callback?.Invoke(AdActionResultType.NoInternet);
            return;
        }

        ShowAdByModule(module, placement, callback);
    }

    /// <exception cref="NotSupportedException">For a full-screen format, after its callback has had <see cref="AdActionResultType.Error"/>.</exception>
    public virtual void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback)
    {
        switch (module)
        {
            case AdModule.Banner:
                // Cleared before hiding, so that a later unlock, load or closed full-screen ad
                // doesn't bring the banner back.
                _isNeedShowBanner = false;
                bannerController.HideBanner(callback);
                break;
            case AdModule.RewardedVideo:
                rewardedVideoController.HideRewardedVideo(callback);
                break;
            case AdModule.Interstitial:
                interstitialController.HideInterstitial(callback);
                break;
            default:
                CustomDebug.LogErrorFormat("{0} is not implemented!", module);
                break;
        }
    }

    /// <summary>Each lock needs its own unlock; any reason left keeps the format's default rule false.</summary>
    /// <exception cref="KeyNotFoundException">The format takes no locks.</exception>
    public virtual void LockAd(AdModule module, string reason)
    {
        // Duplicates are kept: after two locks with the same reason, one unlock leaves a count of
        // 1 and the format stays locked.
        lockAdReasons[module].Add(reason);
        // A banner may be on screen already, so its lock has to act at once. The other formats
        // meet the lock when their default rule is next asked.
        if (module == AdModule.Banner)
            UpdateBannerVisibility(bannerController.Placement, null);
    }

    /// <inheritdoc cref="LockAd"/>
    public virtual void UnlockAd(AdModule module, string reason)
    {
        // Removes one matching entry; an unknown reason changes nothing in the list, and the
        // banner is still weighed again.
        lockAdReasons[module].Remove(reason);
        if (module == AdModule.Banner)
            UpdateBannerVisibility(bannerController.Placement, null);
    }

    /// <summary>Whether a video is loaded somewhere, whatever the rules say.</summary>
    public virtual bool IsVideoAvailable(AdModule module) =>
        module switch
        {
            AdModule.RewardedVideo => rewardedVideoController.IsRewardedVideoAvailable,
            AdModule.Interstitial => interstitialController.IsInterstitialAvailable,
            _ => false,
        };

    /// <summary>Starts the controllers, the rules and the placements, then the services one after another.</summary>
    protected async Task Initialize(
        IAdvertisingService[] adServices,
        List<AdAvailabilityParameter>? adAvailabilityParameters,
        List<AdPlacementModel>? advertisingPlacements
    )
    {
        // Unsupported services are dropped here once, so the controllers and the start at the end
        // work with the same set.
        IAdvertisingService[] services = [.. adServices.Where(service => service.IsSupportedByCurrentPlatform)];
        interstitialController.Initialize(services, analyticsTracker);
        bannerController.Initialize(services, analyticsTracker);
        rewardedVideoController.Initialize(services, analyticsTracker);
        crossPromoController.Initialize(services, analyticsTracker);

        // Must come before FillPreDefinedPlacements, which looks up the default rules added here.
        FillPreDefinedAvailabilityParameters();
        foreach (var parameter in adAvailabilityParameters ?? [])
            availabilityParametersLib.Add(parameter);

        FillPreDefinedPlacements();
        var builder = new AdPlacementBuilder(availabilityParametersLib, adPlacementsController);
        foreach (var model in advertisingPlacements ?? [])
            adPlacementsController.AddPlacement(builder.CreatePlacement(model));

        // Started last because a service may load its banner while starting, and a successful load
        // makes Controller_OnAdRespond run the banner's rules and placement at once.
        await Initialize(services);
    }

    /// <summary>A hook for the game's manager, called last in the constructor.</summary>
    protected virtual void Init() { }

    /// <summary>
    /// Cross promo interstitials obey the lock reasons of ordinary interstitials; they have no list
    /// of their own. An override is honoured by the rule registered in
    /// FillPreDefinedAvailabilityParameters.
    /// </summary>
    protected virtual bool IsCrossPromoInterstitialAvailable(string placement) =>
        !IsFullScreenAdShowing()
        && IsUnlocked(AdModule.Interstitial)
        && crossPromoController.IsInterstitialAvailable(placement);

    /// <summary>
    /// Doesn't ask whether an interstitial is loaded, unlike the rules for the banner and the
    /// rewarded video. A request can therefore pass this rule with nothing loaded, and the outcome
    /// is then up to the controller.
    /// </summary>
    protected bool IsInterstitialAvailable(string placement) =>
        !IsFullScreenAdShowing() && IsUnlocked(AdModule.Interstitial);

    /// <summary>
    /// The rules are handed over as methods, not as results, so each check sees the locks and the
    /// running ads of that moment. An override that skips the base call must add the default rules
    /// itself, since FillPreDefinedPlacements looks them up.
    /// </summary>
    protected virtual void FillPreDefinedAvailabilityParameters()
    {
        availabilityParametersLib.Add([
            new AdAvailabilityParameter(
                AdModule.Interstitial,
                AdAvailabilityParameterType.DefaultParameter,
                IsInterstitialAvailable,
                int.MaxValue
            ),
            new AdAvailabilityParameter(
                AdModule.Banner,
                AdAvailabilityParameterType.DefaultParameter,
                IsBannerAvailable,
                int.MaxValue
            ),
            new AdAvailabilityParameter(
                AdModule.RewardedVideo,
                AdAvailabilityParameterType.DefaultParameter,
                IsRewardedVideoAvailable,
                int.MaxValue
            ),
            new AdAvailabilityParameter(
                AdModule.Interstitial,
                AdAvailabilityParameterType.DefaultCrossPromoAvailability,
                IsCrossPromoInterstitialAvailable,
                int.MaxValue
            ),
        ]);
    }

    /// <summary>
    /// Gives each format a default placement whose only rule is that format's DefaultParameter. The
    /// rules must be in the library by now.
    /// </summary>
    protected virtual void FillPreDefinedPlacements()
    {
        foreach (var module in new[] { AdModule.Interstitial, AdModule.RewardedVideo, AdModule.Banner })
            adPlacementsController.AddPlacement(
                new AdPlacement(
                    module,
                    AdPlacementType.DefaultPlacement,
                    [
                        availabilityParametersLib.GetAdAvailabilityParameter(
                            module,
                            AdAvailabilityParameterType.DefaultParameter
                        ),
                    ],
                    null
                )
            );
    }

    /// <summary>Shows the banner while it is wanted and its rules hold, and hides it otherwise.</summary>
    protected void UpdateBannerVisibility(string placement, Action<AdActionResultType>? callback)
    {
        // The callback goes along only when the banner is to be shown. In the other case it stays
        // unanswered here, which lets TryShowAdByModule answer with the actual reason,
        // NotAvailable or NoInternet.
        if (_isNeedShowBanner && IsAdModuleByPlacementAvailable(AdModule.Banner, placement))
            bannerController.ShowBanner(placement, callback);
        else
            bannerController.HideBanner(null);
    }

    protected string BannerPlacement => bannerController.Placement;

    /// <summary>
    /// Only the two video formats report availability checks; a call for another module does
    /// nothing.
    /// </summary>
    protected void SendAdAvailabilityCheckByModule(AdModule module, bool isAdAvailable, string placement, string error)
    {
        if (module == AdModule.RewardedVideo)
            rewardedVideoController.SendAvailabilityCheck(isAdAvailable, placement, error);
        else if (module == AdModule.Interstitial)
            interstitialController.SendAvailabilityCheck(isAdAvailable, placement, error);
    }

    /// <summary>
    /// Mirrors the service collection into the lookup by type, taking the first ad service of each
    /// change. Add throws on a key already present, so two services of the same concrete type can't
    /// be registered at once.
    /// </summary>
    protected override void AvailableServices_OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs args)
    {
        base.AvailableServices_OnCollectionChanged(sender, args);
        if (
            args.Action == NotifyCollectionChangedAction.Add
            && args.NewItems?.OfType<IAdvertisingService>().FirstOrDefault() is { } added
        )
            availableAdvertisingServices.Add(added.GetType(), added);
        else if (
            args.Action == NotifyCollectionChangedAction.Remove
            && args.OldItems?.OfType<IAdvertisingService>().FirstOrDefault() is { } removed
        )
            availableAdvertisingServices.Remove(removed.GetType());
    }

    protected virtual void Controller_OnAdRespond(
        AdModule module,
        int delay,
        AdActionResultType result,
        string error,
        string adIdentifier
    )
    {
        // A banner wanted before it was loaded gets its chance here. The call comes before the
        // event, so subscribers hear of the load after the banner's visibility has been settled.
        if (module == AdModule.Banner && result == AdActionResultType.Success)
            UpdateBannerVisibility(bannerController.Placement, null);
        OnAdRespond?.Invoke(module, result);
    }

    /// <summary>
    /// The public event carries only the module and the result; delay, error, identifier and
    /// placement are there for overrides.
    /// </summary>
    protected virtual void Controller_OnAdShow(
        AdModule module,
        AdActionResultType result,
        int delay,
        string error,
        string adIdentifier,
        string placement
    ) => OnAdShow?.Invoke(module, result);

    protected virtual void Controller_OnAdStarted(AdStart start) => OnAdStarted?.Invoke(start.Module, start.Result);

    protected virtual void Controller_OnAdHide(AdEnd end)
    {
        // ShowAdByModule hid the banner for this ad. It returns now under its last placement if it
        // is still wanted and its rules hold, before subscribers learn of the end.
        if (end.Module is AdModule.RewardedVideo or AdModule.Interstitial)
            UpdateBannerVisibility(bannerController.Placement, null);
        OnAdHide?.Invoke(end.Module, end.Result);
    }

    protected virtual void Controller_OnAdClick(AdModule module, string adIdentifier, string placement) =>
        OnAdClick?.Invoke(module);

    private void ShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        // Comes before the banner's rules are weighed, so it is raised even when the banner then
        // stays hidden. A banner request that passes the checks goes through here twice and raises
        // it twice.
        OnAdBeforeShow?.Invoke(module);
        switch (module)
        {
            case AdModule.RewardedVideo:
                // Hides the banner without touching _isNeedShowBanner, so Controller_OnAdHide can
                // restore it when the video ends.
                bannerController.HideBanner(null);
                rewardedVideoController.ShowVideo(placement, callback);
                break;
            case AdModule.Interstitial:
                bannerController.HideBanner(null);
                CustomDebug.Log("=========> interstitialController.ShowInterstitial");
                interstitialController.ShowInterstitial(placement, callback);
                break;
            case AdModule.Banner:
                // The flag has to be set before UpdateBannerVisibility reads it. The placement is
                // stored because later updates, after a lock or a load, have none of their own and
                // reuse it.
                _isNeedShowBanner = true;
                bannerController.Placement = placement;
                UpdateBannerVisibility(placement, callback);
                break;
            default:
                CustomDebug.LogErrorFormat("{0} is not implemented!", module);
                break;
        }
    }

    /// <summary>Offline checks are reported at most once a minute, whatever their format and placement.</summary>
    protected void TrySendVideoAdsAvailableNoInternet(AdModule module, string placement)
    {
        var now = Time.LocalNow;
        // With a report at second 0, a check at second 60 is dropped and one at second 61 is sent.
        // Dropped checks don't move _sentTime, so frequent requests can't postpone the next
        // report.
        if ((now - _sentTime).TotalSeconds <= VIDEO_ADS_AVAILABLE_INTERVAL_SEC)
            return;
        _sentTime = now;
        SendAdAvailabilityCheckByModule(module, false, placement, AdAvailabilityErrorType.NoInternet);
    }

    /// <summary>
    /// Wraps the callback so that only its first call gets through. If the early pass shows the
    /// banner and answers Success, a later NoInternet is swallowed; if the early pass hides it and
    /// stays silent, NoInternet reaches the caller. Null stays null.
    /// </summary>
    private static Action<AdActionResultType>? FirstOutcomeOnly(Action<AdActionResultType>? callback)
    {
        if (callback == null)
            return null;
        var isAnswered = false;
        return result =>
        {
            if (isAnswered)
                return;
            isAnswered = true;
            callback(result);
        };
    }

    /// <summary>
    /// Throws for a module without a list in lockAdReasons; the callers here pass only the three
    /// formats that have one.
    /// </summary>
    private bool IsUnlocked(AdModule module) => lockAdReasons[module].Count == 0;

    /// <summary>
    /// The controller is asked last, so a lock or a full-screen ad refuses the banner whatever the
    /// controller would say.
    /// </summary>
    private bool IsBannerAvailable(string placement) =>
        !IsFullScreenAdShowing() && IsUnlocked(AdModule.Banner) && bannerController.IsBannerAvailable(placement);

    /// <summary>
    /// Needs a loaded video as well as an open lock, so a request with nothing loaded is refused by
    /// the rules before it reaches the controller.
    /// </summary>
    private bool IsRewardedVideoAvailable(string placement) =>
        !IsFullScreenAdShowing()
        && IsUnlocked(AdModule.RewardedVideo)
        && rewardedVideoController.IsRewardedVideoAvailable;
}
