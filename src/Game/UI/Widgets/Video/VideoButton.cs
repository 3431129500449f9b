using System.Globalization;
using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Core.Networking;
using Dolcetta.Flow.Config;

namespace Dolcetta.UI.Widgets.Video;

/// <summary>
/// The button of every rewarded offer. It shows by itself whether a video can be watched now, waits with a spinner
/// and a countdown while none can, and on a press with a video ready runs its owner's action, which asks for the ad.
/// </summary>
public sealed class VideoButton : Component
{
    public const int COUNTDOWN_SECONDS = 7;

    private const string NotAvailableEvent = "video_ads_available";

    [Authored]
    public Button ButtonSelf = null!;

    [Authored]
    public Spinner Spinner = null!;

    [Authored]
    public Text Counter = null!;

    [Authored]
    public Image VideoIconImage = null!;

    /// <summary>The block of icon and words, laid out anew while a reward comes without a video.</summary>
    [Authored]
    public RectTransform Content = null!;

    [Authored]
    public Vector2 ContentPositionWithoutIcon;

    [Authored]
    public Vector2 ContentSizeDeltaWithoutIcon;

    /// <summary>Presses are ignored while false; a bound button rewrites it every frame.</summary>
    public bool IsIteractable { get; set; } = true;

    /// <summary>Set by an owner whose reward is given without a video; the button never clears it.</summary>
    public bool IsFreeRewardAvailable { get; set; }

    private Action? _onSuccess = static () => { };
    private bool _needCountdown = true;
    private bool _spinnerAlways = true;
    private AdModule _adModule = AdModule.RewardedVideo;
    private float? _counterStartTime;
    private string? _placement;
    private bool _analyticsSend;
    private AdvertisingManagerDolcetta _advertisingManager = null!;
    private BalanceDataProvider _balanceDataProvider = null!;
    private NetworkReachabilityHandler _networkReachabilityHandler = null!;

    public Image VideoIcon => VideoIconImage;

    /// <summary>A free reward counts as available offline and without an ad.</summary>
    public bool IsVideoAvailable =>
        (
            _networkReachabilityHandler.IsReachable
            && _advertisingManager.IsAdModuleByPlacementAvailable(_adModule, _placement!)
        ) || IsFreeRewardAvailable;

    public void Construct(
        AdvertisingManagerDolcetta advertisingManager,
        BalanceDataProvider balanceDataProvider,
        NetworkReachabilityHandler networkReachabilityHandler
    )
    {
        _advertisingManager = advertisingManager;
        _balanceDataProvider = balanceDataProvider;
        _networkReachabilityHandler = networkReachabilityHandler;
    }

    /// <param name="placement">Empty until the owner knows it; the button then waits for <see cref="Reset(string)"/>.</param>
    public void Init(AdModule adModule, string placement, Action? onSuccess)
    {
        (_adModule, _placement, _onSuccess) = (adModule, placement, onSuccess);
        ButtonSelf.Interactable = true;
        _needCountdown = _balanceDataProvider.WatchAdNeedCountdown;
        _spinnerAlways = _balanceDataProvider.WatchAdSpinnerAlways;
        var isAvailable = IsVideoAvailable;
        Spinner.Hide();
        SetShown(Counter, false);
        SetShown(VideoIconImage, false);
        _counterStartTime = null;
        if (!_spinnerAlways)
            return;

        if (!isAvailable)
            Spinner.Show();
        SetShown(VideoIconImage, !Spinner.IsShown);
        if (!_needCountdown)
            return;

        SetShown(Counter, !isAvailable);
        if (!isAvailable)
            _counterStartTime = 0;
    }

    public void Reset() => Init(_adModule, _placement ?? "", _onSuccess);

    public void Reset(string newPlacement) => Init(_adModule, newPlacement, _onSuccess);

    public void OnButtonClick()
    {
        if (!IsIteractable)
            return;

        if (IsVideoAvailable)
        {
            ButtonSelf.Interactable = false;
            _onSuccess?.Invoke();
            _analyticsSend = false;
            IsIteractable = false;
            return;
        }

        if (!_analyticsSend)
        {
            SendNotAvailable();
            _analyticsSend = true;
        }
        Spinner.Show();
        SetShown(VideoIconImage, false);
        if (!IsShown(Counter) && _counterStartTime == null && _needCountdown)
            _counterStartTime = 0;
        if (_needCountdown)
            SetShown(Counter, true);
    }

    protected override void OnCreated() => ButtonSelf.Clicked += OnButtonClick;

    protected override void OnUpdate()
    {
        if (string.IsNullOrEmpty(_placement))
            return;

        var isAvailable = IsVideoAvailable;
        if (isAvailable && Spinner.IsShown)
            Spinner.Hide();
        SetShown(VideoIconImage, !Spinner.IsShown);
        if (isAvailable && IsShown(Counter))
            SetShown(Counter, false);
        if (IsShown(Counter))
            ShowCountdown();
        if (IsFreeRewardAvailable)
        {
            // A reward without a video shows no sign of one.
            SetShown(VideoIconImage, false);
            (Content.AnchoredPosition, Content.SizeDelta) = (ContentPositionWithoutIcon, ContentSizeDeltaWithoutIcon);
        }
        ButtonSelf.Interactable = IsIteractable = isAvailable;
    }

    private void ShowCountdown()
    {
        _counterStartTime += Time.Delta;
        var left = COUNTDOWN_SECONDS - (int)(_counterStartTime ?? 0);
        if (left < 0)
            SetShown(Counter, false);
        else
            Counter.Value = left.ToString(CultureInfo.InvariantCulture);
    }

    // The ad manager adds the global parameters and the state of the connection.
    private void SendNotAvailable() =>
        _advertisingManager.SendAnalytics(NotAvailableEvent, _placement ?? "", "not_available", "rewarded");

    private static bool IsShown(Component part) => part.SceneObject.ActiveSelf;

    private static void SetShown(Component part, bool shown) => part.SceneObject.SetActive(shown);
}
