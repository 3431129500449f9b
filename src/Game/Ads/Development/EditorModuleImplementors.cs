/*
 * Plays the three ad formats for development runs, with a scheduled delay as the load and a canvas
 * panel as the ad. Each implementor owns an EditorFormat and subscribes it to the canvas's hide
 * event on construction; Initialize then schedules the first load. From there a cycle runs: the
 * load's response raises the availability flag, the show report lowers it, and the hide reports
 * the end and schedules the next load. The flag changes only on a Success result in the overridden
 * Invoke methods, so reports have to go through them.
 */
using Dolcetta.Ads.Implementors;

namespace Dolcetta.Ads.Development;

/// <summary>Loads and hides for one development format: ready after a delay, and again after each hide.</summary>
internal sealed class EditorFormat(AdModule format, Settings.AdModuleSettings settings, EventAdsImplementor owner)
{
    /// <summary>
    /// Calls the owner's virtual method, so the format's override raises its availability flag
    /// before the base class handles the response. The delay serves twice, as the wait and as the
    /// load time reported: a delay of 5 is also reported as 5.
    /// </summary>
    public void Load(int delay) =>
        Scheduler.Instance.CallMethodWithDelay(
            owner,
            () => owner.Invoke_OnAdRespond(delay, AdActionResultType.Success, "", ""),
            delay
        );

    /// <summary>Subscribes the hide handling of this format, which reports the end and loads the next ad.</summary>
    public void FollowHides() =>
        AdvertisingEditorCanvas.OnEditorAdHide += (hidden, result) =>
        {
            // The event is shared by all formats, so each handler hears every hide. Without this
            // test, closing a banner would also end and reload the interstitial and the rewarded
            // video.
            if (hidden != format)
                return;
            // Any result other than Success, such as Skip from an early close, reads as canceled.
            var endText = result == AdActionResultType.Success ? "watched" : "canceled";
            owner.Invoke_OnAdHide(
                result,
                "",
                EditorAdvertisingServiceImplementor.AdIdentifier,
                "adPlacement",
                endText,
                null
            );
            // Comes after the end is reported. The format stays unavailable until this load
            // responds, so a reload delay of 5 leaves a gap of 5 between the end of one ad and the
            // next one being ready.
            Load(settings.ReloadDelay);
        };
}

/// <summary>The development banner.</summary>
public sealed class AdvertisingEditorBannerModuleImplementor : BannerModuleImplementor
{
    private readonly AdvertisingEditorSettings _settings;
    private readonly EditorFormat _format;

    public AdvertisingEditorBannerModuleImplementor(IAdvertisingService service, AdvertisingEditorSettings settings)
        : base(service)
    {
        _settings = settings;
        _format = new EditorFormat(AdModule.Banner, settings.customBannerSettings, this);
        // Subscribing here rather than in Initialize means that no hide can come before the
        // handler is in place.
        _format.FollowHides();
    }

    /// <summary>
    /// Unlike the flags of the other two formats this is a public property with a setter, so other
    /// code can change it besides the two overrides below.
    /// </summary>
    public override bool IsBannerAvailable { get; set; }

    public void Initialize() => _format.Load(_settings.customBannerSettings.FirstLoadDelay);

    public override void ShowBanner(string placementName)
    {
        AdvertisingEditorCanvas.Instance.ShowBanner(
            placementName,
            _settings.customBannerSettings,
            () => Invoke_OnAdShow(AdActionResultType.Success, 0, "", EditorAdvertisingServiceImplementor.AdIdentifier)
        );
        // Reported at once, whereas the show report above waits a frame in the canvas. The start
        // therefore comes first, and the banner still counts as available in between.
        Invoke_OnAdStarted(AdActionResultType.Success, 0, "", placementName, null);
    }

    /// <summary>
    /// Hiding by code counts as Success, so the hide handler reports the banner as watched and
    /// loads the next one.
    /// </summary>
    public override void HideBanner() =>
        AdvertisingEditorCanvas.Instance.HideAdView(AdModule.Banner, AdActionResultType.Success);

    public override void Invoke_OnAdRespond(int delay, AdActionResultType result, string error, string adIdentifier)
    {
        // Set before the base call, so that whatever the base class runs in response already sees
        // the banner as available.
        if (result == AdActionResultType.Success)
            IsBannerAvailable = true;
        base.Invoke_OnAdRespond(delay, result, error, adIdentifier);
    }

    public override void Invoke_OnAdShow(AdActionResultType result, int delay, string error, string adIdentifier)
    {
        // Lowered before the base call for the same reason: code reacting to the show must not
        // find the used banner still available.
        if (result == AdActionResultType.Success)
            IsBannerAvailable = false;
        base.Invoke_OnAdShow(result, delay, error, adIdentifier);
    }
}

/// <summary>The development interstitial.</summary>
public sealed class AdvertisingEditorInterstitialModuleImplementor : InterstitialModuleImplementor
{
    private readonly AdvertisingEditorSettings _settings;
    private readonly EditorFormat _format;
    private bool _isInterstitialAvailable;

    public AdvertisingEditorInterstitialModuleImplementor(
        IAdvertisingService service,
        AdvertisingEditorSettings settings
    )
        : base(service)
    {
        _settings = settings;
        _format = new EditorFormat(AdModule.Interstitial, settings.interstitialModuleSettings, this);
        _format.FollowHides();
    }

    public override bool IsInterstitialAvailable => _isInterstitialAvailable;

    public void Initialize() => _format.Load(_settings.interstitialModuleSettings.FirstLoadDelay);

    /// <summary>
    /// This class has no hide of its own; the panel closes through the canvas's button, which
    /// appears after a delay, or through a close key.
    /// </summary>
    public override void ShowInterstitial(string placementName)
    {
        AdvertisingEditorCanvas.Instance.ShowInterstitial(
            placementName,
            _settings.videoSettings,
            _settings.interstitialModuleSettings,
            () => Invoke_OnAdShow(AdActionResultType.Success, 0, "", EditorAdvertisingServiceImplementor.AdIdentifier)
        );
        // Goes out before the show report, which the canvas delays by a frame, so availability
        // drops only after the start has been reported.
        Invoke_OnAdStarted(AdActionResultType.Success, 0, "", placementName, null);
    }

    public override void Invoke_OnAdRespond(int delay, AdActionResultType result, string error, string adIdentifier)
    {
        // A failed response leaves the flag as it was and is still passed on to the base class.
        if (result == AdActionResultType.Success)
            _isInterstitialAvailable = true;
        base.Invoke_OnAdRespond(delay, result, error, adIdentifier);
    }

    public override void Invoke_OnAdShow(AdActionResultType result, int delay, string error, string adIdentifier)
    {
        // One load serves one show: the flag stays down until the hide has scheduled another load
        // and that load has responded.
        if (result == AdActionResultType.Success)
            _isInterstitialAvailable = false;
        base.Invoke_OnAdShow(result, delay, error, adIdentifier);
    }
}

/// <summary>The development rewarded video.</summary>
public sealed class AdvertisingEditorRewardedVideoModuleImplementor : RewardedVideoModuleImplementor
{
    private readonly AdvertisingEditorSettings _settings;
    private readonly EditorFormat _format;
    private bool _isVideoAvailable;

    public AdvertisingEditorRewardedVideoModuleImplementor(
        IAdvertisingService service,
        AdvertisingEditorSettings settings
    )
        : base(service)
    {
        _settings = settings;
        _format = new EditorFormat(AdModule.RewardedVideo, settings.rewardedVideoModuleSettings, this);
        _format.FollowHides();
    }

    public override bool IsVideoAvailable => _isVideoAvailable;

    public void Initialize() => _format.Load(_settings.rewardedVideoModuleSettings.FirstLoadDelay);

    /// <summary>
    /// The close button is there from the start. Closing before the countdown ends gives Skip and
    /// is reported as canceled; closing afterwards gives Success and is reported as watched. A
    /// close key brings its own configured result instead.
    /// </summary>
    public override void ShowVideo(string placementName)
    {
        AdvertisingEditorCanvas.Instance.ShowRewardedVideo(
            placementName,
            _settings.videoSettings,
            _settings.rewardedVideoModuleSettings,
            () => Invoke_OnAdShow(AdActionResultType.Success, 0, "", EditorAdvertisingServiceImplementor.AdIdentifier)
        );
        Invoke_OnAdStarted(AdActionResultType.Success, 0, "", placementName, null);
    }

    public override void Invoke_OnAdRespond(int delay, AdActionResultType result, string error, string adIdentifier)
    {
        // The flag goes up before the base class passes the response on, so a show requested in
        // reaction finds the video available.
        if (result == AdActionResultType.Success)
            _isVideoAvailable = true;
        base.Invoke_OnAdRespond(delay, result, error, adIdentifier);
    }

    public override void Invoke_OnAdShow(AdActionResultType result, int delay, string error, string adIdentifier)
    {
        if (result == AdActionResultType.Success)
            _isVideoAvailable = false;
        base.Invoke_OnAdShow(result, delay, error, adIdentifier);
    }
}
