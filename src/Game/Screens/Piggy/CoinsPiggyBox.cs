using Dolcetta.Ads;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Piggy;

/// <summary>
/// The piggy bank: how full it is, and, once it is full, its coins paid out at face value or multiplied for a
/// video. It closes behind the overlay.
/// </summary>
public sealed class CoinsPiggyBox : UIMessageBox
{
    private const string Placement = "coins_piggy_box";
    private const string ConfettiSound = "ConfettiDrop";
    private const string AnalyticsEvent = "piggy_bank";

    [Authored]
    public Button GetButton = null!;

    [Authored]
    public Text GetButtonText = null!;

    [Authored]
    public Text VideoButtonText = null!;

    [Authored]
    public VideoButton VideoButton = null!;

    /// <summary>The multiplier in the video button's words.</summary>
    [Authored]
    public IntLocalizationParameter RewardXParameter = null!;

    [Authored]
    public Button CloseButton = null!;

    [Authored]
    public Transform PiggyIcon = null!;

    [Authored]
    public Image ProgressBar = null!;

    [Authored]
    public Text ProgressLabel = null!;

    [Authored]
    public string GetString = "label_get";

    [Authored]
    public string OkString = "label_ok";

    [Authored]
    public Transform CoinsRoot = null!;

    [Authored]
    public ParticleSystem Confetti = null!;

    [Authored]
    public SceneObject ChillConfetti = null!;

    [Authored]
    public List<ParticleSystem> BigConfetti = [];

    [Authored]
    public SceneObject WeakShine = null!;

    [Authored]
    public SceneObject StrongShine = null!;

    [Authored]
    public float ProgressBarMax = 1;

    [Authored]
    public float ClosingDelay = 0.5f;

    [Authored]
    public float ProgressDuration = 0.5f;

    [Authored]
    public Easing ProgressCurve = Ease.InOutQuad;

    [Authored]
    public float BigConfettiDelay = 0.2f;

    [Authored]
    public float AfterBigConfettiDelay = 0.3f;

    [Authored]
    public Easing IdleBounceCurve = Ease.InOutSine;

    [Authored]
    public float IdleBounceDuration = 1;

    [Authored]
    public float IdleIntensiveBounceDuration = 1.5f;

    [Authored]
    public float IdleBounceTarget = 1.1f;

    [Authored]
    public float PiggyCoinsBounceDuration = 0.2f;

    [Authored]
    public float PiggyCoinsBounceTarget = 1.2f;

    private Action? _onHide;
    private bool _isClosing;
    private UIOverlay _uiOverlay = null!;
    private UIMessages _uiMessages = null!;
    private SoundHelper _soundHelper = null!;
    private UserActivityChecker _userActivityChecker = null!;
    private Inventory _inventory = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private IAnalyticsSender _analyticsSender = null!;
    private BalanceDataProvider _balanceDataProvider = null!;

    public bool IsCoinsBoxFull => _inventory.IsBucksBoxFull;

    public int VideoRewardMultiplier =>
        _balanceDataProvider.IsCoinsBoxRewardOnlyForVideo ? 1 : _balanceDataProvider.CoinsBoxVideoMultiplier;

    private bool IsOnlyForVideo => _balanceDataProvider.IsCoinsBoxRewardOnlyForVideo;

    public void Construct(
        UIOverlay uiOverlay,
        UIMessages uiMessages,
        SoundHelper soundHelper,
        UserActivityChecker userActivityChecker,
        Inventory inventory,
        GameAnalytics gameAnalytics,
        IAdvertisingManager advertisingManager,
        IAnalyticsSender analyticsSender,
        BalanceDataProvider balanceDataProvider
    )
    {
        (_uiOverlay, _uiMessages, _soundHelper) = (uiOverlay, uiMessages, soundHelper);
        (_userActivityChecker, _inventory, _gameAnalytics) = (userActivityChecker, inventory, gameAnalytics);
        (_advertisingManager, _analyticsSender, _balanceDataProvider) = (
            advertisingManager,
            analyticsSender,
            balanceDataProvider
        );
    }

    public void Init(Action? onHide)
    {
        _onHide = onHide;
        VideoButton.Init(AdModule.RewardedVideo, Placement, VideoButton_OnClick);
        VideoButton.SceneObject.SetActive(IsCoinsBoxFull && (IsOnlyForVideo || VideoRewardMultiplier >= 2));
        if (IsOnlyForVideo)
        {
            GetButtonText.Translate(OkString);
            VideoButtonText.Translate(GetString);
        }
        else
        {
            GetButtonText.Translate(GetString);
            RewardXParameter.Value = VideoRewardMultiplier;
        }
        UnlockButtons();
        ShowProgress();

        var full = IsCoinsBoxFull;
        ChillConfetti.SetActive(full);
        WeakShine.SetActive(!full);
        StrongShine.SetActive(full);
        var bounce = full ? IdleIntensiveBounceDuration : IdleBounceDuration;
        PiggyIcon.ScaleTo(IdleBounceTarget, bounce / 2).Ease(IdleBounceCurve).Yoyo().Unscaled();

        _userActivityChecker.UpdateCoinsBoxOpenTime();
        _gameAnalytics.SendWindow(AnalyticsEvent);
    }

    protected override void OnEnabled()
    {
        ShowProgress();
        CloseButton.Clicked += CloseBox;
        GetButton.Clicked += GetButton_OnClick;
    }

    protected override void OnDisabled()
    {
        CloseButton.Clicked -= CloseBox;
        GetButton.Clicked -= GetButton_OnClick;
    }

    protected override void OnDestroyed()
    {
        Tweens.Kill(this);
        Tweens.Kill(PiggyIcon);
        base.OnDestroyed();
    }

    private void GetButton_OnClick()
    {
        if (IsOnlyForVideo)
        {
            CloseBox();
            return;
        }
        if (!_inventory.TryRecieveBucksBoxValue(1, CoinsRoot))
            return;

        _soundHelper.PlaySound(ConfettiSound);
        Confetti.Play();
        LockButtons();
        // Paid out, the bank is empty: its video has nothing left to multiply.
        VideoButton.SceneObject.SetActive(false);
        PlayRewardAnimation();
        SendPayout("get");
    }

    private void VideoButton_OnClick()
    {
        LockButtons();
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, Placement, OnVideoEnded);
    }

    private void OnVideoEnded(AdActionResultType result)
    {
        if (IsDestroyed)
            return;
        if (result != AdActionResultType.Success)
        {
            UnlockButtons();
            VideoButton.Reset();
            if (result == AdActionResultType.NoInternet)
                _uiMessages.ShowInfoBox("label_no_video");
            return;
        }
        if (!_inventory.TryRecieveBucksBoxValue(VideoRewardMultiplier, CoinsRoot))
        {
            // The bank was emptied while the video played: nothing is paid, and the player can still leave.
            UnlockButtons();
            VideoButton.SceneObject.SetActive(false);
            ShowProgress();
            return;
        }
        VideoButton.SceneObject.SetActive(false);
        PlayRewardAnimation();
        SendPayout("get_x2");
    }

    private void LockButtons() => CloseButton.Interactable = GetButton.Interactable = false;

    private void UnlockButtons()
    {
        CloseButton.Interactable = true;
        GetButton.Interactable = IsOnlyForVideo || IsCoinsBoxFull;
    }

    private void ShowProgress()
    {
        var capacity = _balanceDataProvider.CoinsBoxMaxAmount;
        var box = _inventory.BucksBox;
        ProgressBar.FillAmount = capacity > 0 ? ProgressBarMax * ((float)box / capacity) : 0;
        ProgressLabel.Value = $"{box}/{capacity}";
    }

    private void PlayRewardAnimation()
    {
        Tweens.Kill(PiggyIcon);
        PiggyIcon.LocalScale = Vector3.One;
        var capacity = _balanceDataProvider.CoinsBoxMaxAmount;
        var fill = ProgressBar.FillAmount;
        var drain = ProgressBarMax > 0 ? fill / ProgressBarMax * ProgressDuration : 0;
        var bounce = PiggyIcon
            .ScaleTo(PiggyCoinsBounceTarget, PiggyCoinsBounceDuration / 2)
            .Ease(IdleBounceCurve)
            .Yoyo(2);
        var bar = Tweens
            .To(
                () => ProgressBar.FillAmount,
                value =>
                {
                    ProgressBar.FillAmount = value;
                    var shown = (int)MathF.Round(value / ProgressBarMax * capacity, MidpointRounding.ToEven);
                    ProgressLabel.Value = $"{shown}/{capacity}";
                },
                0,
                drain
            )
            .Ease(ProgressCurve);
        Tweens
            .Sequence(this)
            .Insert(0, bounce)
            .Insert(0, bar)
            .InsertCallback(
                BigConfettiDelay,
                () =>
                {
                    _soundHelper.PlaySound(ConfettiSound);
                    foreach (var effect in BigConfetti)
                        effect.Play();
                }
            )
            .InsertCallback(BigConfettiDelay + AfterBigConfettiDelay, null)
            .Unscaled()
            .OnComplete(() => Tweens.After(ClosingDelay, CloseBox, this).Unscaled());
    }

    private void SendPayout(string action) =>
        _analyticsSender.SendEvent(AnalyticsEvent, new Dictionary<string, object> { ["action"] = action }, false);

    /// <summary>Closes behind the overlay, and then tells whoever opened it.</summary>
    private void CloseBox()
    {
        if (_isClosing)
            return;
        _isClosing = true;
        _uiOverlay.Set(
            this,
            overlay =>
            {
                overlay.Close();
                var onHide = _onHide;
                Close();
                onHide?.Invoke();
            }
        );
    }
}
