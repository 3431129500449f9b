/*
 * Shows the piggy bank's fill and pays it out, either once at face value or multiplied after a
 * video. Construct has to come first, then Init sets the buttons, words and effects for one of two
 * modes: in the video-only mode the get button merely closes the box. Both payouts go through the
 * inventory, which can refuse, and then through PlayRewardAnimation, which drains the bar and ends
 * in CloseBox. The buttons stay locked from a payout until that closing.
 */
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
    public Button getButton = null!;

    [Authored]
    public Text getButtonText = null!;

    [Authored]
    public Text videoButtonText = null!;

    [Authored]
    public VideoButton videoButton = null!;

    /// <summary>The multiplier in the video button's words.</summary>
    [Authored]
    public IntLocalizationParameter rewardXParameter = null!;

    [Authored]
    public Button closeButton = null!;

    [Authored]
    public Transform piggyIcon = null!;

    [Authored]
    public Image progressBar = null!;

    [Authored]
    public Text progressLabel = null!;

    [Authored]
    public string getString = "label_get";

    [Authored]
    public string okString = "label_ok";

    [Authored]
    public Transform coinsRoot = null!;

    [Authored]
    public ParticleSystem confetti = null!;

    [Authored]
    public SceneObject chillConfetti = null!;

    [Authored]
    public List<ParticleSystem> bigConfetti = [];

    [Authored]
    public SceneObject weakShine = null!;

    [Authored]
    public SceneObject strongShine = null!;

    /// <summary>
    /// The fill amount that stands for a full bank; ShowProgress scales by it and the drain
    /// animation divides by it.
    /// </summary>
    [Authored]
    public float progressBarMax = 1;

    [Authored]
    public float closingDelay = 0.5f;

    [Authored]
    public float progressDuration = 0.5f;

    [Authored]
    public Easing progressCurve = Ease.InOutQuad;

    [Authored]
    public float bigConfettiDelay = 0.2f;

    [Authored]
    public float afterBigConfettiDelay = 0.3f;

    [Authored]
    public Easing idleBounceCurve = Ease.InOutSine;

    [Authored]
    public float idleBounceDuration = 1;

    [Authored]
    public float idleIntensiveBounceDuration = 1.5f;

    [Authored]
    public float idleBounceTarget = 1.1f;

    [Authored]
    public float piggyCoinsBounceDuration = 0.2f;

    [Authored]
    public float piggyCoinsBounceTarget = 1.2f;

    private Action? _onHide;
    /// <summary>
    /// Set by the first call to CloseBox and not cleared, so the box closes once however many ways
    /// out are triggered.
    /// </summary>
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

    /// <summary>
    /// In the video-only mode the video is the way to the plain amount, so it pays once over and
    /// the configured multiplier is ignored.
    /// </summary>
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
        videoButton.Init(AdModule.RewardedVideo, Placement, VideoButton_OnClick);
        // Outside the video-only mode a multiplier below 2 hides the video, since it would give no
        // more than the get button does for nothing.
        videoButton.SceneObject.SetActive(IsCoinsBoxFull && (IsOnlyForVideo || VideoRewardMultiplier >= 2));
        if (IsOnlyForVideo)
        {
            // In this mode the words swap roles: the get button says OK and closes, and the video
            // button carries the word for getting.
            getButtonText.Translate(okString);
            videoButtonText.Translate(getString);
        }
        else
        {
            getButtonText.Translate(getString);
            rewardXParameter.Value = VideoRewardMultiplier;
        }
        UnlockButtons();
        ShowProgress();

        var full = IsCoinsBoxFull;
        chillConfetti.SetActive(full);
        weakShine.SetActive(!full);
        strongShine.SetActive(full);
        var bounce = full ? idleIntensiveBounceDuration : idleBounceDuration;
        // Half the duration goes each way: a full bank's 1.5 makes 0.75 out and 0.75 back. The
        // tween belongs to the icon, not to this box, so it has to be killed separately.
        piggyIcon.ScaleTo(idleBounceTarget, bounce / 2).Ease(idleBounceCurve).Yoyo().Unscaled();

        _userActivityChecker.UpdateCoinsBoxOpenTime();
        _gameAnalytics.SendWindow(AnalyticsEvent);
    }

    /// <summary>
    /// Reads the inventory and the balance through ShowProgress, so Construct must have run before
    /// the box is enabled.
    /// </summary>
    protected override void OnEnabled()
    {
        ShowProgress();
        closeButton.Clicked += CloseBox;
        getButton.Clicked += GetButton_OnClick;
    }

    /// <summary>
    /// Mirrors OnEnabled; without it, each time the box was enabled again a press would be handled
    /// once more.
    /// </summary>
    protected override void OnDisabled()
    {
        closeButton.Clicked -= CloseBox;
        getButton.Clicked -= GetButton_OnClick;
    }

    protected override void OnDestroyed()
    {
        // Covers the payout sequence and the delayed closing, both tied to this box; the icon's
        // bounce needs the next call.
        Tweens.Kill(this);
        Tweens.Kill(piggyIcon);
        base.OnDestroyed();
    }

    private void GetButton_OnClick()
    {
        if (IsOnlyForVideo)
        {
            CloseBox();
            return;
        }
        // A refusal leaves the box as it was: no sound, no lock and no analytics.
        if (!_inventory.TryRecieveBucksBoxValue(1, coinsRoot))
            return;

        _soundHelper.PlaySound(ConfettiSound);
        confetti.Play();
        // From here the end of the animation closes the box, so the buttons are not unlocked again
        // on this path.
        LockButtons();
        // Paid out, the bank is empty: its video has nothing left to multiply.
        videoButton.SceneObject.SetActive(false);
        PlayRewardAnimation();
        SendPayout("get");
    }

    private void VideoButton_OnClick()
    {
        // Keeps the player from leaving or taking the plain amount while the video's result is
        // pending. OnVideoEnded unlocks when nothing is paid; after a payout the lock stays.
        LockButtons();
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, Placement, OnVideoEnded);
    }

    private void OnVideoEnded(AdActionResultType result)
    {
        if (IsDestroyed)
            return;
        if (result != AdActionResultType.Success)
        {
            // Without a finished video the bank is untouched, so every choice is offered again.
            UnlockButtons();
            videoButton.Reset();
            if (result == AdActionResultType.NoInternet)
                _uiMessages.ShowInfoBox("label_no_video");
            return;
        }
        // The bank is asked only now, after the video, so the payout rests on what it holds at
        // this moment.
        if (!_inventory.TryRecieveBucksBoxValue(VideoRewardMultiplier, coinsRoot))
        {
            // The bank was emptied while the video played: nothing is paid, and the player can still leave.
            UnlockButtons();
            videoButton.SceneObject.SetActive(false);
            ShowProgress();
            return;
        }
        videoButton.SceneObject.SetActive(false);
        PlayRewardAnimation();
        SendPayout("get_x2");
    }

    private void LockButtons() => closeButton.Interactable = getButton.Interactable = false;

    private void UnlockButtons()
    {
        closeButton.Interactable = true;
        // In the video-only mode this is the OK button and must work at any fill; otherwise it
        // needs a full bank.
        getButton.Interactable = IsOnlyForVideo || IsCoinsBoxFull;
    }

    private void ShowProgress()
    {
        var capacity = _balanceDataProvider.CoinsBoxMaxAmount;
        var box = _inventory.BucksBox;
        // The cast avoids whole-number division: 250 of 1000 gives 0.25 of progressBarMax, where
        // integers would give 0. A capacity of zero shows an empty bar instead of dividing by it.
        progressBar.FillAmount = capacity > 0 ? progressBarMax * ((float)box / capacity) : 0;
        progressLabel.Value = $"{box}/{capacity}";
    }

    /// <summary>
    /// Plays the emptying of the bank after the inventory has paid. The bar still shows the old
    /// amount, as ShowProgress is not called after a successful payout, and that is where the drain
    /// starts.
    /// </summary>
    private void PlayRewardAnimation()
    {
        // The idle bounce would fight the new one over the scale, and it may stop at any size, so
        // the icon goes back to 1 first.
        Tweens.Kill(piggyIcon);
        piggyIcon.LocalScale = Vector3.One;
        var capacity = _balanceDataProvider.CoinsBoxMaxAmount;
        var fill = progressBar.FillAmount;
        // The time shrinks with the fill, so the bar drains at the same average pace: with 0.5 for
        // a full bar, a half-full one takes 0.25.
        var drain = progressBarMax > 0 ? fill / progressBarMax * progressDuration : 0;
        var bounce = piggyIcon
            .ScaleTo(piggyCoinsBounceTarget, piggyCoinsBounceDuration / 2)
            .Ease(idleBounceCurve)
            .Yoyo(2);
        var bar = Tweens
            .To(
                () => progressBar.FillAmount,
                value =>
                {
                    progressBar.FillAmount = value;
                    // The label follows the bar rather than the inventory: with a capacity of
                    // 1000, a bar at half its maximum reads 500/1000.
                    var shown = (int)MathF.Round(value / progressBarMax * capacity, MidpointRounding.ToEven);
                    progressLabel.Value = $"{shown}/{capacity}";
                },
                0,
                drain
            )
            .Ease(progressCurve);
        // Bounce and drain start together and the big confetti follows at 0.2. The empty callback
        // at 0.2 + 0.3 = 0.5 holds the sequence open that long even if the drain is shorter, and
        // closing comes closingDelay after its end.
        Tweens
            .Sequence(this)
            .Insert(0, bounce)
            .Insert(0, bar)
            .InsertCallback(
                bigConfettiDelay,
                () =>
                {
                    _soundHelper.PlaySound(ConfettiSound);
                    foreach (var effect in bigConfetti)
                        effect.Play();
                }
            )
            .InsertCallback(bigConfettiDelay + afterBigConfettiDelay, null)
            .Unscaled()
            .OnComplete(() => Tweens.After(closingDelay, CloseBox, this).Unscaled());
    }

    private void SendPayout(string action) =>
        _analyticsSender.SendEvent(AnalyticsEvent, new Dictionary<string, object> { ["action"] = action }, false);

    /// <summary>Closes behind the overlay, and then tells whoever opened it.</summary>
    private void CloseBox()
    {
        // The close button, the OK button and the end of the payout animation can all lead here.
        if (_isClosing)
            return;
        _isClosing = true;
        _uiOverlay.Set(
            this,
            overlay =>
            {
                overlay.Close();
                // The callback is read before Close and run after it, so the opener is told only
                // once the box has been closed.
                var onHide = _onHide;
                Close();
                onHide?.Invoke();
            }
        );
    }
}
