/*
 * Runs the result screen as a small state machine over two reward widgets, one for stars and one
 * for coins. Init prepares both widgets hidden and starts ShowSequence, which waits for
 * StartShowBlocker, plays the celebration and enters the first phase through SetState. A press on
 * the video button or the way out decides the phase, and NextPhase then goes from stars to coins,
 * or from coins to the closing interstitial and the flow's next step. With free food enabled the
 * stars phase is skipped and the screen starts at the coins. Construct must run before the box is
 * enabled, as OnEnabled subscribes to objects made there.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Networking;
using Dolcetta.Core.Sound;
using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Store;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Services;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Effects;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The screen after a won level. Its stars land, then fly into the dessert progress (the stars phase), then its
/// coins are paid (the coins phase); a video can add three stars or multiply the coins. It then asks for the
/// interstitial after the result and moves the flow on.
/// </summary>
public sealed class LevelCompleteBox : UIMessageBox
{
    /// <summary>
    /// Chooses the colour scheme through ApplyColorScheme and is also passed to the money widget;
    /// it has no part in the order of phases.
    /// </summary>
    public enum LevelCompleteBoxType
    {
        Default = 0,
        Extra = 1,
    }

    /// <summary>
    /// The numbers don't give the order of play: Shapes (1) comes before Bucks (0) when both phases
    /// run.
    /// </summary>
    public enum LevelCompleteBoxState
    {
        Bucks = 0,
        Shapes = 1,
    }

    /// <summary>
    /// The authored fields are filled by the screen's template. Those it leaves out, such as
    /// claimDelay and autoCloseDelay, keep the defaults written here.
    /// </summary>
    [Authored]
    public List<ParticleSystem> confettiParticles = [];

    [Authored]
    public ParticleSystem? transitionalConfetti;

    [Authored]
    public Transform headerLabelRoot = null!;

    [Authored]
    public LocalizedText headerLabel = null!;

    [Authored]
    public VideoButton videoButton = null!;

    [Authored]
    public Image videoButtonBack = null!;

    [Authored]
    public ButtonScaleBehaviour videoButtonScaleBehaviour = null!;

    [Authored]
    public Button noAdsButton = null!;

    [Authored]
    public Spinner noAdsSpinner = null!;

    [Authored]
    public GlowController? noAdsGlow;

    [Authored]
    public LocalizedText noThanksLabel = null!;

    [Authored]
    public Button noThanksButton = null!;

    [Authored]
    public CanvasGroup noThanksCanvasGroup = null!;

    [Authored]
    public Image noThanksImage = null!;

    [Authored]
    public Image headerImage = null!;

    [Authored]
    public Image backgroundImage = null!;

    [Authored]
    public Sprite? freeVideoButtonBack;

    [Authored]
    public LocalizedString storeInitErrorMessage = "label_purchase_failed";

    [Authored]
    public Color defaultHeaderColor = Color.White;

    [Authored]
    public Color defaultBackColor = Color.White;

    [Authored]
    public Sprite? defaultVideoButtonBack;

    [Authored]
    public SceneObject? defaultBackground;

    [Authored]
    public Color extraHeaderColor = Color.White;

    [Authored]
    public Color extraBackColor = Color.White;

    [Authored]
    public Sprite? extraVideoButtonBack;

    [Authored]
    public SceneObject? extraBackground;

    [Authored]
    public float initialAnimationDelay = 0.5f;

    [Authored]
    public Easing scaleAnimationCurve = Ease.OutBack;

    /// <summary>
    /// The template replaces this default with 0.8.
    /// </summary>
    [Authored]
    public float starsAppearanceDelay = 1.5f;

    /// <summary>
    /// Passed with the two fields below it to the reward controls in Init, so a change made after
    /// Init does not reach them.
    /// </summary>
    [Authored]
    public float baseElementAnimationDuration = 0.2f;

    [Authored]
    public float noThanksButtonDelay = 1;

    /// <summary>
    /// Handed to the money widget whether the coins are multiplied or not, together with NextPhase
    /// as the step to take afterwards.
    /// </summary>
    [Authored]
    public float claimDelay = 0.25f;

    /// <summary>
    /// Added to the length of the bonus stars' animation before the stars phase ends; the coins
    /// phase does not use it.
    /// </summary>
    [Authored]
    public float autoCloseDelay = 0.25f;

    [Authored]
    public float confettiDelay = 0.2f;

    [Authored]
    public Text totalScoreTextValue = null!;

    [Authored]
    public ShapesRewardWidget shapesRewardWidget = null!;

    [Authored]
    public MoneyRewardWidget moneyRewardWidget = null!;

    [Authored]
    public StarsRewardWidget starsRewardWidget = null!;

    // The header praises as much as the level earned: one, two or three stars.
    private static readonly string[] HeaderKeys = ["label_result_good", "label_result_great", "label_delicious"];

    /// <summary>
    /// Kept because the colours are applied again on every change of phase.
    /// </summary>
    private LevelCompleteBoxType _currentType;
    private LevelCompleteBoxState _currentState = LevelCompleteBoxState.Shapes;
    private IGraphState _graphState = null!;
    private FroskAbTestData _abTestData = null!;
    private GameplayRoom _gameplayRoom = null!;
    private UIMessages _uiMessages = null!;
    private Inventory _inventory = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private FoodRewardConfig _foodRewardConfig = null!;
    private ResultNoAdsOffer _noAdsOffer = null!;
    private LevelCompleteCelebration _celebration = null!;
    private LevelCompleteColors _colors = null!;
    private ShapeReceivedAnnouncement _shapeAnnouncement = null!;

    // Set once the player has chosen in this phase, by the way out or by a watched video: the other button must not
    // pay or move on as well.
    private bool _isPhaseDecided;
    private bool _isLeaving;

    /// <summary>
    /// When false, the coins phase skips the no-ads offer and goes straight to its buttons.
    /// </summary>
    public bool CanShowNoAds { get; set; } = true;

    /// <summary>
    /// Holds back the celebration until it is unlocked. Set it before Init: ShowSequence starts
    /// waiting on the blocker it finds during that call, so a later replacement would not delay
    /// anything.
    /// </summary>
    public BlockableObject StartShowBlocker { get; set; } = new(null);

    /// <summary>
    /// Follows the current phase, so _currentState must be updated before this is read for colours
    /// or for a click.
    /// </summary>
    public RewardedVideoShowingAdsState ShowAdsState =>
        _currentState == LevelCompleteBoxState.Shapes
            ? shapesRewardWidget.ShowAdsState
            : moneyRewardWidget.ShowAdsState;

    public LevelCompleteBoxState CurrentState => _currentState;

    /// <summary>
    /// Stores the services and builds the helpers. The authored fields must be filled by then,
    /// since the no-ads offer is given the button, spinner, glow and message as they are at this
    /// moment.
    /// </summary>
    public void Construct(
        GameplayRoom gameplayRoom,
        ContentManager contentManager,
        GameplayRules gameplayRules,
        UIOverlay uiOverlay,
        UIMessages uiMessages,
        SoundHelper soundHelper,
        Inventory inventory,
        IAdvertisingManager advertisingManager,
        IStoreManager storeManager,
        IAPsItemsHandler itemsHandler,
        PopupManager popupManager,
        FoodRewardConfig foodRewardConfig,
        MetagameRoomContext metagameRoomContext,
        IAnalyticsSender analyticsSender,
        NoAdsConfig noAdsConfig,
        NetworkReachabilityHandler networkReachabilityHandler
    )
    {
        (_gameplayRoom, _uiMessages, _inventory) = (gameplayRoom, uiMessages, inventory);
        (_advertisingManager, _foodRewardConfig) = (advertisingManager, foodRewardConfig);
        // One instance serves for the box's whole life: Init passes it to the reward controls, and
        // OnFirstFrame and OnDestroyed bind and unbind it.
        _abTestData = new FroskAbTestData();
        _celebration = new LevelCompleteCelebration(this, soundHelper, gameplayRules);
        _colors = new LevelCompleteColors(this);
        _shapeAnnouncement = new ShapeReceivedAnnouncement(
            this,
            uiOverlay,
            uiMessages,
            contentManager,
            metagameRoomContext
        );
        _noAdsOffer = new ResultNoAdsOffer(
            noAdsButton,
            noAdsSpinner,
            noAdsGlow,
            storeInitErrorMessage,
            Transform,
            new(
                analyticsSender,
                noAdsConfig,
                uiOverlay,
                uiMessages,
                networkReachabilityHandler,
                storeManager,
                itemsHandler,
                popupManager
            )
        );
    }

    public async Task Init(IGraphState graphState, LevelFinish levelFinish, LevelCompleteBoxType type)
    {
        (_graphState, _currentType) = (graphState, type);
        var foodForFree = _foodRewardConfig.IsFoodForFreeEnabled;
        // Set ahead of the first SetState because ApplyColorScheme below already reads
        // ShowAdsState, which depends on the phase.
        _currentState = foodForFree ? LevelCompleteBoxState.Bucks : LevelCompleteBoxState.Shapes;
        videoButton.SceneObject.SetActive(false);
        headerLabelRoot.LocalScale = Vector3.Zero;
        // Clamped to 1..3 before indexing: 0 stars gives index 0 (good), 2 gives index 1 (great),
        // and 5 would give index 2 (delicious).
        headerLabel.String = HeaderKeys[Math.Clamp(levelFinish.StarsCount, 1, HeaderKeys.Length) - 1];

        // Both widgets get this one set of controls, because the phases share the same video
        // button and way out.
        var controls = new LevelRewardControls(
            videoButton,
            noThanksButton,
            videoButtonScaleBehaviour,
            noThanksCanvasGroup,
            _abTestData,
            noAdsButton,
            noThanksLabel,
            noThanksImage,
            baseElementAnimationDuration,
            noThanksButtonDelay,
            scaleAnimationCurve
        );
        starsRewardWidget.Initialize(levelFinish.StarsCount);
        shapesRewardWidget.Initialize(controls, levelFinish.StarsCount);
        // With free food there is no stars phase for the stars to fly in, so the coin widget is
        // told to animate with them.
        moneyRewardWidget.Initialize(type, levelFinish, 0, controls, animateWithStars: foodForFree);
        shapesRewardWidget.ResetStarsConfiguration();
        moneyRewardWidget.ResetBucksConfiguration();
        // Both phases stay off until the celebration calls SetState, which turns one of them on.
        shapesRewardWidget.DisableConfiguration();
        moneyRewardWidget.DisableConfiguration();
        noAdsButton.SceneObject.SetActive(false);
        ApplyColorScheme();
        // A missing controller or combo bonus counts as a score of 0.
        var score = _gameplayRoom.Controller?.ComboBonus?.ScoreValue ?? 0;
        totalScoreTextValue.SetNumber(score, grouped: false);

        if (IsDestroyed)
            return;
        // Not awaited: the sequence may wait a long time on the blocker, and Init should return
        // after one frame. A caller that unlocks only after Init would otherwise never get there.
        ShowSequence().Forget();
        await Wait.NextFrame();
    }

    /// <summary>Asks for the interstitial before the result; whether it was seen decides the stars phase's offer.</summary>
    public void ShowBeforeResultInter() =>
        _advertisingManager.TryShowAdByModule(
            AdModule.Interstitial,
            "BeforeResult",
            result =>
                shapesRewardWidget.SawAdsBeforeResults = result is AdActionResultType.Success or AdActionResultType.Skip
        );

    /// <summary>
    /// Mirrors OnDisabled line for line; a handler missing there would be added again at the next
    /// enabling and run twice per event.
    /// </summary>
    protected override void OnEnabled()
    {
        noThanksButton.Clicked += NoThanks_OnClick;
        noAdsButton.Clicked += _noAdsOffer.Press;
        _inventory.OnShapeReceived += _shapeAnnouncement.Announce;
    }

    protected override void OnDisabled()
    {
        noThanksButton.Clicked -= NoThanks_OnClick;
        noAdsButton.Clicked -= _noAdsOffer.Press;
        _inventory.OnShapeReceived -= _shapeAnnouncement.Announce;
    }

    protected override void OnFirstFrame()
    {
        // The placement for the ad itself is picked at click time, since it depends on the phase.
        videoButton.Init(AdModule.RewardedVideo, "", VideoButton_OnClick);
        RemoteConfigService.Instance.Bind(_abTestData);
    }

    protected override void OnDestroyed()
    {
        // Completing the tweens can still run their callbacks, which is one reason why NextPhase
        // checks IsDestroyed.
        Tweens.Kill(this, complete: true);
        RemoteConfigService.Instance.Unbind(_abTestData);
        StartShowBlocker.Dispose();
        base.OnDestroyed();
    }

    private async Task ShowSequence()
    {
        await StartShowBlocker.WaitForUnlock();
        // The box may have been destroyed while it waited for the unlock.
        if (IsDestroyed)
            return;
        // The header and the confetti, then the stars and the first phase.
        _celebration.Play(() =>
        {
            starsRewardWidget.StarsAnimation();
            SetState(
                _foodRewardConfig.IsFoodForFreeEnabled ? LevelCompleteBoxState.Bucks : LevelCompleteBoxState.Shapes
            );
        });
    }

    /// <summary>
    /// Enters a phase. Both widgets are switched off first so that nothing of the old phase stays,
    /// and the state is set before the colours and the video button are updated, because these read
    /// it. Clearing _isPhaseDecided makes the buttons count again.
    /// </summary>
    private void SetState(LevelCompleteBoxState next)
    {
        moneyRewardWidget.DisableConfiguration();
        shapesRewardWidget.DisableConfiguration();
        _currentState = next;
        _isPhaseDecided = false;
        if (next == LevelCompleteBoxState.Shapes)
            shapesRewardWidget.EnableStarsConfiguration();
        else
            StartBucks().Forget();
        ApplyColorScheme();
        UpdateVideoButtons();
    }

    /// <summary>
    /// Shows the coins, then offers no-ads if allowed, and turns on the phase's own buttons only
    /// after that offer is over. SetState does not await this, so its colour and button updates can
    /// run while the offer is still open.
    /// </summary>
    private async Task StartBucks()
    {
        moneyRewardWidget.Show();
        if (CanShowNoAds)
            await moneyRewardWidget.TryShowNoAdsButton();
        if (!IsDestroyed)
            moneyRewardWidget.EnableBucksConfiguration();
    }

    /// <summary>
    /// Both widgets are told on every update, so that the one whose phase is over lets go of the
    /// shared button.
    /// </summary>
    private void UpdateVideoButtons()
    {
        shapesRewardWidget.UpdateVideoButton(_currentState == LevelCompleteBoxState.Shapes);
        moneyRewardWidget.UpdateVideoButton(_currentState == LevelCompleteBoxState.Bucks);
    }

    private void VideoButton_OnClick()
    {
        if (_isPhaseDecided)
            return;
        // Locked while the ad is being shown, so that the way out can't be taken before its result
        // arrives; a failed ad unlocks it again.
        noThanksButton.Interactable = false;
        // In any state but Rewarded no video is needed, so the bonus is given at once through the
        // same path as a watched ad.
        if (ShowAdsState != RewardedVideoShowingAdsState.Rewarded)
        {
            RewardedVideo_OnShown(AdActionResultType.Success);
            return;
        }
        var placement =
            _currentState == LevelCompleteBoxState.Bucks
                ? moneyRewardWidget.GetVideoPlacement()
                : shapesRewardWidget.GetVideoPlacement();
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, placement, RewardedVideo_OnShown);
    }

    private void RewardedVideo_OnShown(AdActionResultType result)
    {
        // The ad answers later: by then the box may be gone, or the phase already decided.
        if (IsDestroyed || _isPhaseDecided)
            return;
        // Nothing is decided on failure. The way out works again and the video button is reset, so
        // the player can retry or leave; only a missing connection gets a message.
        if (result != AdActionResultType.Success)
        {
            noThanksButton.Interactable = true;
            videoButton.Reset();
            if (result == AdActionResultType.NoInternet)
                _uiMessages.ShowInfoBox("label_no_video", static () => { });
            UpdateVideoButtons();
            return;
        }

        _isPhaseDecided = true;
        videoButton.SceneObject.SetActive(false);
        if (_currentState == LevelCompleteBoxState.Bucks)
        {
            moneyRewardWidget.MultiplyReward();
            moneyRewardWidget.OnRewardedSuccess(claimDelay, NextPhase);
            return;
        }
        shapesRewardWidget.MultiplyReward();
        var bonus = shapesRewardWidget.BonusStarsAnimation();
        // Waits for the bonus stars to land. If their animation took 1.2 seconds, the default
        // delay of 0.25 would end the phase after 1.45.
        Tweens.Sequence(this).InsertCallback(bonus.TotalSeconds + autoCloseDelay, NextPhase);
    }

    /// <summary>
    /// Declines the phase's bonus. The stars phase moves on at once, while the coins phase lets the
    /// money widget finish first and call NextPhase.
    /// </summary>
    private void NoThanks_OnClick()
    {
        if (_isPhaseDecided)
            return;
        _isPhaseDecided = true;
        videoButton.ButtonSelf.Interactable = false;
        videoButton.IsIteractable = false;
        noThanksButton.Interactable = false;
        // Done before the alpha is set: a completed tween jumps to its end value and could bring
        // the button back if it came second.
        Tweens.Kill(this, complete: true);
        noThanksCanvasGroup.Alpha = 0;
        if (_currentState == LevelCompleteBoxState.Shapes)
            NextPhase();
        else
            moneyRewardWidget.OnSkipRewarded(claimDelay, NextPhase);
    }

    /// <summary>
    /// Reached when a phase is finished: from Shapes it opens Bucks, from Bucks it leaves.
    /// _isLeaving keeps a second call from asking for another ad and advancing the flow twice.
    /// </summary>
    private void NextPhase()
    {
        if (IsDestroyed || _isLeaving)
            return;
        if (_currentState == LevelCompleteBoxState.Shapes)
        {
            _celebration.PlayTransition();
            SetState(LevelCompleteBoxState.Bucks);
            return;
        }
        _isLeaving = true;
        // The result is ignored, so the flow goes on whether the ad was shown, skipped or failed.
        _advertisingManager.TryShowAdByModule(
            AdModule.Interstitial,
            "AfterResult",
            _ => AutonomousTimer.Create(0, () => _graphState.GoNext())
        );
        // Sets the stored sum to 0, so the meta room finds nothing left to pay for this level.
        LevelBucks.Clear();
    }

    private void ApplyColorScheme() => _colors.Apply(_currentType, ShowAdsState);
}
