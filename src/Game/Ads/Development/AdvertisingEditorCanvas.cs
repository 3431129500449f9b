/*
 * Draws the pretend ads and turns the ways of closing them into one hide event. A show method
 * fills and activates a panel, then reports back a frame later; the close button or a close key
 * leads to HideAdView, which hides the panel and raises OnEditorAdHide a frame later with the
 * format and outcome. Full-screen ads share one panel, one countdown and the current format, so
 * each show overwrites what the previous one set. OnUpdate advances the timers and reads the keys.
 */
using Dolcetta.Ads.Settings;
using Dolcetta.Engine.Input;

namespace Dolcetta.Ads.Development;

/// <summary>
/// The development service's plain panels: a banner strip and a full-screen ad with a timer, closed with its button
/// or, while it shows, with a close key.
/// </summary>
public sealed class AdvertisingEditorCanvas : Component
{
    public const string Address = "AdvertisingEditorCanvas";

    /// <summary>
    /// The canvas reference and the hide subscribers live outside the component, so subscribers
    /// stay connected when a destroyed canvas is replaced by a new one.
    /// </summary>
    private static readonly PerLaunch<Slots> Launch = new(() => new Slots());

    [Authored]
    public Button closeButton = null!;

    [Authored]
    public BannerView bannerView = null!;

    [Authored]
    public SceneObject fullScreenAdView = null!;

    [Authored]
    public Text fullScreenAdText = null!;

    [Authored]
    public Text timerText = null!;

    [Authored]
    public Text placementText = null!;

    private readonly SimpleTimer _timer = new();
    /// <summary>
    /// Runs beside the ad's own countdown and only decides when an interstitial's close button
    /// appears.
    /// </summary>
    private readonly SimpleTimer _interstitialCloseButtonTimer = new();
    private readonly Dictionary<AdModule, List<AdModuleSettings.AdCloseStatusHotKey>> _moduleHotKeys = [];
    /// <summary>
    /// Keeps its value after a hide, which is why the key handling also asks whether that format is
    /// still showing.
    /// </summary>
    private AdModule _currentModule;
    private bool _shouldTimersUseUnscaledDeltaTime;

    /// <summary>A panel was hidden, one frame after the hide: the format and its outcome.</summary>
    public static event Action<AdModule, AdActionResultType>? OnEditorAdHide
    {
        add => Launch.Value.Hidden += value;
        remove => Launch.Value.Hidden -= value;
    }

    /// <summary>The one canvas, made again if it was destroyed.</summary>
    public static AdvertisingEditorCanvas Instance
    {
        get
        {
            if (Launch.Value.Canvas is { IsDestroyed: false } canvas)
                return canvas;
            var made = Resources.Load<SceneObject>(Address).Instantiate();
            made.KeepAcrossScenes();
            return Launch.Value.Canvas = made.RequireComponent<AdvertisingEditorCanvas>();
        }
    }

    private bool IsShowing(AdModule format) =>
        format == AdModule.Banner ? bannerView.SceneObject.ActiveSelf : fullScreenAdView.ActiveSelf;

    public void ShowBanner(string placementName, CustomBannerSettings bannerSettings, Action showCallback)
    {
        _currentModule = AdModule.Banner;
        _moduleHotKeys[AdModule.Banner] = bannerSettings.HotKeys;
        bannerView.Place(bannerSettings);
        bannerView.viewText.Value = $"BANNER: {placementName}";
        bannerView.SceneObject.SetActive(true);
        CallNextFrame(showCallback);
    }

    public void ShowInterstitial(
        string placementName,
        VideoSettings videoSettings,
        InterstitialSettings moduleSettings,
        Action showCallback
    )
    {
        ShowFullScreen(AdModule.Interstitial, placementName, videoSettings, moduleSettings.HotKeys);
        // The button must be hidden before the timer is set. With a delay of about 0 the timer
        // calls back at once and shows the button; hiding it afterwards would leave it hidden.
        closeButton.SceneObject.SetActive(false);
        _interstitialCloseButtonTimer.Set(
            videoSettings.InterstitialCloseButtonDelay,
            () => closeButton.SceneObject.SetActive(true)
        );
        CallNextFrame(showCallback);
    }

    public void ShowRewardedVideo(
        string placementName,
        VideoSettings videoSettings,
        RewardedVideoSettings moduleSettings,
        Action showCallback
    )
    {
        ShowFullScreen(AdModule.RewardedVideo, placementName, videoSettings, moduleSettings.HotKeys);
        closeButton.SceneObject.SetActive(true);
        CallNextFrame(showCallback);
    }

    public void HideAdView(AdModule format, AdActionResultType result)
    {
        if (format is AdModule.Interstitial or AdModule.RewardedVideo)
        {
            fullScreenAdView.SetActive(false);
            // Drops a reveal of the close button that is still pending, since the ad it belonged
            // to is gone.
            _interstitialCloseButtonTimer.Stop();
        }
        else if (format == AdModule.Banner)
            bannerView.SceneObject.SetActive(false);
        else
            return;
        // The format and result are captured now, but the subscribers are looked up when the call
        // runs. A format other than the three above has already returned and raises nothing.
        Scheduler.Instance.CallMethodWithDelay(this, () => Launch.Value.Hidden?.Invoke(format, result), 0);
    }

    protected override void OnCreated()
    {
        fullScreenAdView.SetActive(false);
        bannerView.SceneObject.SetActive(false);
        closeButton.Clicked += OnCloseClicked;
    }

    protected override void OnUpdate()
    {
        // Unscaled time lets the countdown go on while game time is slowed or stopped.
        var delta = _shouldTimersUseUnscaledDeltaTime ? Time.UnscaledDelta : Time.Delta;
        _timer.Advance(delta);
        _interstitialCloseButtonTimer.Advance(delta);
        // Rounds up, so 2.1 seconds left reads 3 and the text reaches 0 only when the time has run
        // out.
        timerText.Value = MathF
            .Ceiling(_timer.RemainingTime)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);

        // The keys belong to the ad on screen: once it has closed they must not close, and pay for, it again.
        if (!IsShowing(_currentModule) || !_moduleHotKeys.TryGetValue(_currentModule, out var keys))
            return;
        // The first key in list order that went down wins, and its own result is used whatever
        // time is left. Returning at once keeps a second key pressed in the same frame from
        // reporting another hide.
        foreach (var key in keys)
        {
            if (!Keyboard.WentDown(key.hotkey))
                continue;
            HideAdView(_currentModule, key.closeResultType);
            _timer.Stop();
            return;
        }
    }

    private void ShowFullScreen(
        AdModule format,
        string placementName,
        VideoSettings videoSettings,
        List<AdModuleSettings.AdCloseStatusHotKey> hotKeys
    )
    {
        _currentModule = format;
        _moduleHotKeys[format] = hotKeys;
        _shouldTimersUseUnscaledDeltaTime = videoSettings.ShouldUseUnscaledDeltaTime;
        // Nothing happens when the time runs out; the remaining time is only read, for the text
        // and for the result of a click.
        _timer.Set(videoSettings.FullScreenAdDuration, static () => { });
        fullScreenAdText.Value = format.ToString();
        placementText.Value = placementName;
        fullScreenAdView.SetActive(true);
    }

    private void OnCloseClicked()
    {
        // Must be read before Stop, which sets the remaining time to 0 and would turn every close
        // into Success. A 30-second ad closed after 12 seconds has 18 left and gives Skip.
        var result = _timer.RemainingTime <= 0 ? AdActionResultType.Success : AdActionResultType.Skip;
        _timer.Stop();
        HideAdView(_currentModule, result);
    }

    private void CallNextFrame(Action callback) => Scheduler.Instance.CallMethodWithDelay(this, callback, 0);

    private sealed class Slots
    {
        public AdvertisingEditorCanvas? Canvas;
        public Action<AdModule, AdActionResultType>? Hidden;
    }
}
