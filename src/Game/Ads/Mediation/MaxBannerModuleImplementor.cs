/*
 * Drives the SDK's banner and translates its callbacks into the events of the base module.
 * LoadBanner binds the remote settings, sets the banner's parameters and creates it; the SDK's
 * load callbacks then update availability and report the result. Showing and hiding go straight to
 * the SDK and are reported as successful at once. Two time stamps, for the request and for the
 * last load, supply the delays in those reports.
 */
using System.Globalization;
using Dolcetta.Ads.Implementors;
using Dolcetta.Services;
using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>The mediation service's one banner, which the service itself loads and refreshes.</summary>
public sealed class MaxBannerModuleImplementor : BannerModuleImplementor
{
    private const string Tag = nameof(MaxBannerModuleImplementor);
    private const string RefreshKey = "ad_refresh_seconds";

    private readonly RemoteConfigService _remoteConfigService;
    /// <summary>
    /// Both dates start at construction, so a delay can be computed even before the first request
    /// or load.
    /// </summary>
    private DateTime _requestDate = Time.LocalNow;
    private DateTime _responseDate = Time.LocalNow;
    private int _bannerRefreshInterval = 10;

    public MaxBannerModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
        _remoteConfigService = RemoteConfigService.Instance;
        var callbacks = Sdk.Banner;
        callbacks.RevenuePaid += OnRevenuePaid;
        callbacks.Clicked += (id, _) => Invoke_OnAdClick(id);
        callbacks.Loaded += OnLoaded;
        // A failed load leaves IsBannerAvailable as it is, so a banner that loaded earlier stays
        // available when a later refresh fails.
        callbacks.LoadFailed += (id, error) =>
            Invoke_OnAdRespond(ResponseDelay, AdActionResultType.Error, MaxUtils.Describe(error), id);
    }

    public override bool IsBannerAvailable { get; set; }

    /// <summary>Seconds between the banner's loads, applied at once.</summary>
    [RemoteConfig("bannerRefreshInterval")]
    public int BannerRefreshInterval
    {
        get => _bannerRefreshInterval;
        set
        {
            _bannerRefreshInterval = value;
            ApplyRefreshInterval();
        }
    }

    private static IAdMediationSdk Sdk => Outside.AdMediation.Value;

    private static string BannerId => AppLovinConfig.DoesInstanceExist ? AppLovinConfig.Instance.BannerId : "";

    private static BannerPosition BannerPosition =>
        AppLovinConfig.DoesInstanceExist ? AppLovinConfig.Instance.BannerPosition : BannerPosition.BottomCenter;

    /// <summary>
    /// Only LoadBanner moves the request date, so the delay of a later automatic refresh also
    /// counts from that call.
    /// </summary>
    private int ResponseDelay => MaxUtils.MillisecondsSince(_requestDate);

    private int ShowDelay => MaxUtils.MillisecondsSince(_responseDate);

    public void LoadBanner()
    {
        // Binding comes first, so that an interval set by it is already in the field when
        // ApplyRefreshInterval runs below.
        _remoteConfigService.Bind(this);
        // Stays false until OnLoaded.
        IsBannerAvailable = false;
        Log.Info($"[{Tag} - LoadBanner]: {BannerId}");
        _requestDate = Time.LocalNow;
        var config = AppLovinConfig.Instance;
        // The parameters are set before CreateBanner, so the banner is created with them.
        SetFlag("adaptive_banner", config.EnableAdaptiveBanners);
        SetFlag("force_banner", config.ForceBanners);
        SetFlag("should_stop_auto_refresh_on_ad_expand", config.ShouldStopAutoRefreshOnAdExpand);
        ApplyRefreshInterval();
        Sdk.CreateBanner(BannerId, BannerPosition);
        Sdk.SetBannerBackgroundColor(BannerId, Color.White);
    }

    /// <summary>
    /// Show and start are reported together, right after the call, without waiting for the SDK. The
    /// delay is the time the loaded banner has waited, counted from the last load.
    /// </summary>
    public override void ShowBanner(string placementName)
    {
        Sdk.ShowBanner(BannerId);
        Invoke_OnAdShow(AdActionResultType.Success, ShowDelay, "", BannerId);
        Invoke_OnAdStarted(AdActionResultType.Success, ShowDelay, "", BannerId, null);
    }

    public override void HideBanner()
    {
        Sdk.HideBanner(BannerId);
        Invoke_OnAdHide(AdActionResultType.Success, "", BannerId, "banner", "watched", null);
    }

    private void ApplyRefreshInterval()
    {
        // Parameters travel as text; the invariant culture keeps the number's form independent of
        // the device's language.
        Sdk.SetBannerExtraParameter(
            BannerId,
            RefreshKey,
            _bannerRefreshInterval.ToString(CultureInfo.InvariantCulture)
        );
        Log.Info($"[{Tag}]: RefreshInterval - {_bannerRefreshInterval}");
    }

    private static void SetFlag(string key, bool value) =>
        Sdk.SetBannerExtraParameter(BannerId, key, value ? "true" : "false");

    private void OnLoaded(string id, AdInfo ad)
    {
        // Set before the event is raised, because the manager answers a successful banner load by
        // checking the banner's rules at once and may show it within this call.
        IsBannerAvailable = true;
        _responseDate = Time.LocalNow;
        Invoke_OnAdRespond(ResponseDelay, AdActionResultType.Success, "", id);
    }

    /// <summary>
    /// The revenue is passed twice: within the revenue info built by MaxUtils, and as a plain
    /// number narrowed from the SDK's value to float.
    /// </summary>
    private void OnRevenuePaid(string id, AdInfo ad) =>
        Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule, ad), ad.NetworkName, id, (float)ad.Revenue);
}
