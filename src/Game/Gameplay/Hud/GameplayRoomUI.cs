/*
 * Turns the player's presses into touch state on the level's controller, and the controller's
 * events and progress into what the display shows. Construct has to come before OnCreated, which
 * announces the display to the room, and OnStart needs the room to have its controller by then.
 * OnStart subscribes to the controller and the input surface; from then on OnPress and OnRelease
 * steer the controller while OnUpdate refreshes the progress fill. A shared timer, armed by
 * presses, releases and the controller's finishing events, decides in CheckHint when the hint
 * comes back. OnDestroyed undoes the subscriptions.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.Settings;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Widgets.Buttons;
using Dolcetta.UI.Widgets.Keys;

namespace Dolcetta.Gameplay.Hud;

/// <summary>
/// The level's head-up display: its title and progress, the hint line, the fever texts, the combo panel and the
/// full-screen surface whose first press starts the level and whose presses then pipe.
/// </summary>
public sealed class GameplayRoomUI : Component
{
    private const string LevelKey = "label_level";
    private const string DecorateKey = "label_hold_to_decorate";
    private const string FinalizeKey = "label_tap_to_finalize";
    private const string UIEnabledKey = "isUIEnabled";

    [Authored]
    public Text[] _texts = [];

    /// <summary>
    /// Shown by the press that starts the level and hidden again by OnLevelComplete.
    /// </summary>
    [Authored]
    public SceneObject? _gamePanel;

    [Authored]
    public CanvasGroup? _gameCanvasGroup;

    [Authored]
    public OptionsPanel? _optionsPanel;

    [Authored]
    public Button? _optionsButton;

    /// <summary>Leaves the level for the meta room.</summary>
    [Authored]
    public Button? _quitButton;

    /// <summary>
    /// Used without a null check in OnStart and OnDestroyed, so it has to be assigned before either
    /// runs.
    /// </summary>
    [Authored]
    public CustomButton _backgroundButton = null!;

    [Authored]
    public Text? _level;

    [Authored]
    public Image? _progressFill;

    [Authored]
    public ProgressBarController? _progressBarController;

    [Authored]
    public CoinsBoxProgressController? _coinsBoxProgressController;

    [Authored]
    public Image? TopHeaderSprite;

    /// <summary>
    /// Parent of both hint labels. Its active state also tells OnPress that a hint is up, and in
    /// the Process state that the level has yet to start.
    /// </summary>
    [Authored]
    public SceneObject? _holdToRoot;

    [Authored]
    public SceneObject? _holdToPlayLabel;

    [Authored]
    public Text? _holdToDecorateLabel;

    /// <summary>Seconds without a press before the decorate hint shows.</summary>
    [Authored]
    public float _holdToDelay = 1;

    [Authored]
    public FeverUIHelper? feverUI;

    /// <summary>Handed to the combo when the level is built.</summary>
    [Authored]
    public GameplayComboBonusView comboBonusView = null!;

    /// <summary>
    /// Seconds counted toward the decorate hint; it grows only while _isHoldToTimerActive is set.
    /// </summary>
    private float _holdToTimer;
    private bool _isHoldToTimerActive;
    /// <summary>
    /// Set by OnFinalized and not cleared in this class; from then on a press no longer arms the
    /// hint timer.
    /// </summary>
    private bool _isFinilizing;
    private GameplayRoom _gameplayRoom = null!;
    private SoundHelper? _audio;
    private Inventory _inventory = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingManager? _advertisingManager;
    private BalanceDataProvider _balanceDataProvider = null!;
    private ContentManager _contentManager = null!;
    private GameplayGraphState? _gameplayGraphState;
    private MetagameRoomContext? _metagameRoomContext;
    private ApplicationEvents _applicationEvents = null!;
    /// <summary>
    /// Taken from the controller in OnStart and read when the player quits, to report how far the
    /// level got.
    /// </summary>
    private Score? _score;
    /// <summary>
    /// The controller OnStart subscribed to, kept so that OnDestroyed unsubscribes from that same
    /// object whatever the room's Controller returns by then.
    /// </summary>
    private GameplayController? _subscribedController;

    /// <summary>Whether the display is shown; the flow's level state reads and writes the same setting.</summary>
    public static bool IsUIEnabled
    {
        // Reads true until a value has been stored, so the display is shown by default.
        get => CustomPlayerPrefs.GetBool(UIEnabledKey, true);
        set => CustomPlayerPrefs.SetBool(UIEnabledKey, value, false);
    }

    /// <summary>
    /// Read from the room at each use and possibly null, which is why each caller checks it first.
    /// </summary>
    private GameplayController? Controller => _gameplayRoom.Controller;

    public void Construct(
        GameplayRoom gameplayRoom,
        SoundHelper audio,
        Inventory inventory,
        GameAnalytics gameAnalytics,
        IAdvertisingManager advertisingManager,
        BalanceDataProvider balanceDataProvider,
        ContentManager contentManager,
        GameplayGraphState gameplayGraphState,
        MetagameRoomContext metagameRoomContext,
        ApplicationEvents applicationEvents
    )
    {
        _gameplayRoom = gameplayRoom;
        _audio = audio;
        _inventory = inventory;
        _gameAnalytics = gameAnalytics;
        _advertisingManager = advertisingManager;
        _balanceDataProvider = balanceDataProvider;
        _contentManager = contentManager;
        _gameplayGraphState = gameplayGraphState;
        _metagameRoomContext = metagameRoomContext;
        _applicationEvents = applicationEvents;
    }

    /// <summary>Called once the level's scene is ready; the hint waits for the first press.</summary>
    public async Task OnStart()
    {
        // Without a controller there is nothing to subscribe to, so the start fails here before
        // any handler is attached.
        var controller = Controller ?? throw new InvalidOperationException("The level has no controller.");
        if (!_balanceDataProvider.IsCoinsBoxEnabled)
            _coinsBoxProgressController?.SceneObject.SetActive(false);
        _subscribedController = controller;
        // Attached before the icon is awaited, so events raised while it loads still reach the
        // display.
        controller.CompleteLevel += OnLevelComplete;
        controller.OnReadyToDecorate += OnReadyToDecorate;
        controller.OnReadyToFinalize += OnReadyToFinalize;
        controller.OnFinalized += OnFinalized;
        _score = controller.Score;
        // The stored index counts from zero: index 0 is shown as level 1.
        _level?.Translate(LevelKey, _inventory.CurrentLevelIndex + 1);

        if (controller.CurrentLevelAsset is { } level)
        {
            // The surface's handlers are attached further down, so with a level asset present a
            // press made during this load does nothing.
            var icon = await _contentManager.LoadAssetIcon(level.GetAssetType(), level.Name);
            _progressBarController?.InitProgressBar(icon, level.BaseUIColor);
            if (_progressFill != null)
                _progressFill.Color = level.BaseUIColor;
        }

        // Opens with the hold-to-play label alone; CheckHint later swaps the two labels under the
        // same root.
        _holdToRoot?.SetActive(true);
        _holdToPlayLabel?.SetActive(true);
        _holdToDecorateLabel?.SceneObject.SetActive(false);
        _backgroundButton.PointerDown += OnPress;
        _backgroundButton.PointerUp += OnRelease;
        _advertisingManager?.OnAdClick += OnAdClick;
        _applicationEvents.FocusChanged += OnApplicationFocusChanged;
        _gameAnalytics.SendStart();
        _gameAnalytics.Continues = 0;
    }

    public void OnFeverModeStarts() => feverUI?.PlayStart();

    /// <summary>
    /// A prize of zero shows no end text at all. FeverModeHelper.Finish gives zero when no chunk
    /// was covered by more than half, and also when no run was being tallied.
    /// </summary>
    public void OnFeverModeFinished(int prizeCoinsCount, bool isPerfect)
    {
        if (prizeCoinsCount == 0)
            return;
        feverUI?.PlayFinish(prizeCoinsCount, isPerfect, delegate { });
    }

    /// <summary>
    /// Changes the group's alpha alone: no object is deactivated and the stored setting is not
    /// written. UIVisibilityChangeHandler does both the storing and the toggling.
    /// </summary>
    public void ToggleUI(bool isOn)
    {
        if (_gameCanvasGroup != null)
            _gameCanvasGroup.Alpha = isOn ? 1 : 0;
    }

    public void UIVisibilityChangeHandler(bool isVisible)
    {
        IsUIEnabled = isVisible;
        ToggleUI(IsUIEnabled);
    }

    public void UpdateFontColors(Color color)
    {
        foreach (var text in _texts)
        {
            // An entry may have been destroyed while still in the array, so dead texts are
            // skipped.
            if (text.IsAlive())
                text.Color = color;
        }
    }

    public void FontColorChangeHandler(Color color) => UpdateFontColors(color);

    public void OnLevelComplete() => _gamePanel?.SetActive(false);

    protected override void OnCreated()
    {
        _gameplayRoom.OnUILoaded(this);
        _optionsButton?.Clicked += OnOptionsClicked;
        _quitButton?.Clicked += OnQuitClicked;
    }

    /// <summary>The level is left unfinished: the meta room follows, and the level counts as left.</summary>
    private void OnQuitClicked()
    {
        _audio?.FadeOutCurrentlyPlayingMusic(1);
        // Set before GoTo, so the result is already in the context when the flow changes state.
        _metagameRoomContext?.GameplayResult = MetagameRoomContext.GameplaySessionResult.Failed;
        if (Controller is { } controller)
        {
            controller.StopSound();
            controller.UserTouchGameplay = false;
        }
        _gameplayGraphState?.GoTo<MetaGraphState>();
        // The share of progress is sent as a whole percentage with the fraction cut off: 0.456
        // becomes 45. Without a score it is 0.
        _gameAnalytics.SendFinish("leave", 0, 0, (int)((_score?.ProgressWithOffset ?? 0) * 100), 0);
    }

    /// <summary>A tap on the banner takes the player away: the level pauses behind its settings.</summary>
    private void OnAdClick(AdModule module)
    {
        // Clicks on other kinds of ad leave the level running.
        if (module != AdModule.Banner)
            return;
        GameplayController.IsGameplayActive = false;
        _optionsPanel?.Show();
    }

    /// <summary>The level pauses while the settings are open; closing them resumes it.</summary>
    private void OnOptionsClicked()
    {
        // The flag is static, shared beyond this display; while it is false OnUpdate also leaves
        // the progress fill where it stands.
        GameplayController.IsGameplayActive = false;
        if (Controller is { } controller)
        {
            controller.StopSound();
            controller.UserTouchGameplay = false;
            // In FinishingSupplying the valve is left as it is; in the other states it is told
            // explicitly to stop, besides the touch being cleared.
            if (controller.State != GameplayController.GameplayState.FinishingSupplying)
                controller.Valve?.Supply(false, false);
        }
        _optionsPanel?.Show();
    }

    protected override void OnUpdate()
    {
        if (_isHoldToTimerActive)
        {
            _holdToTimer += Time.Delta;
            CheckHint();
        }
        // The pattern covers both a missing controller and one whose progress cannot be read yet;
        // in either case the fill keeps its last amount.
        if (GameplayController.IsGameplayActive && Controller is { LevelProgressAvailable: true } controller)
        {
            if (_progressFill != null)
                _progressFill.FillAmount = controller.GetLevelProgress();
        }
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was never added does nothing, so these lines also hold for a
        // display whose OnStart has not run.
        _optionsButton?.Clicked -= OnOptionsClicked;
        _quitButton?.Clicked -= OnQuitClicked;
        _advertisingManager?.OnAdClick -= OnAdClick;
        _backgroundButton.PointerDown -= OnPress;
        _backgroundButton.PointerUp -= OnRelease;
        _applicationEvents?.FocusChanged -= OnApplicationFocusChanged;
        if (_subscribedController is { } controller)
        {
            controller.CompleteLevel -= OnLevelComplete;
            controller.OnReadyToDecorate -= OnReadyToDecorate;
            controller.OnReadyToFinalize -= OnReadyToFinalize;
            controller.OnFinalized -= OnFinalized;
        }
    }

    private void OnPress()
    {
        if (Controller is not { } controller)
            return;
        // A visible hint is put away by any press, but only in the Process state does that press
        // start the level. A press on the decorate hint, shown in a finishing state, therefore
        // does not call StartGame again.
        if (_holdToRoot is { ActiveSelf: true })
        {
            _holdToRoot.SetActive(false);
            if (controller.State == GameplayController.GameplayState.Process)
            {
                _gamePanel?.SetActive(true);
                controller.StartGame();
            }
        }
        _holdToTimer = 0;
        // Armed only in FinishingAnimation and before finalizing. In FinishingSupplying a press
        // stops the count instead, and OnRelease starts it again, so the hint does not appear
        // while the player is holding.
        _isHoldToTimerActive =
            !_isFinilizing && controller.State == GameplayController.GameplayState.FinishingAnimation;
        controller.UserTouchGameplay = true;
    }

    private void OnRelease()
    {
        if (Controller is not { } controller)
            return;
        controller.UserTouchGameplay = false;
        if (controller.State == GameplayController.GameplayState.FinishingSupplying)
            _isHoldToTimerActive = true;
    }

    /// <summary>
    /// Runs on each counted frame. With the default delay of 1, the hint appears on the first frame
    /// at which the timer reaches one second, and the reset then stops the count so that it stays
    /// up until a press or OnFinalized hides it. Outside the two finishing states the count is
    /// dropped.
    /// </summary>
    private void CheckHint()
    {
        var state = Controller?.State;
        var finishing =
            state
            is GameplayController.GameplayState.FinishingAnimation
                or GameplayController.GameplayState.FinishingSupplying;
        if (finishing && _holdToTimer >= _holdToDelay)
        {
            _holdToRoot?.SetActive(true);
            _holdToDecorateLabel?.SceneObject.SetActive(true);
            _holdToPlayLabel?.SetActive(false);
            ResetHint();
        }
        else if (!finishing)
            ResetHint();
    }

    private void ResetHint()
    {
        _holdToTimer = 0;
        _isHoldToTimerActive = false;
    }

    /// <summary>
    /// A player already holding needs no prompt, so the label and timer are left alone.
    /// </summary>
    private void OnReadyToDecorate()
    {
        if (Controller is { UserTouchGameplay: true })
            return;
        _holdToDecorateLabel?.Translate(DecorateKey);
        _holdToTimer = 0;
        _isHoldToTimerActive = true;
    }

    /// <summary>
    /// Unlike OnReadyToDecorate, this applies even while the player is holding. Both prompts share
    /// one label, so a hint already on screen changes its words at once.
    /// </summary>
    private void OnReadyToFinalize()
    {
        _holdToDecorateLabel?.Translate(FinalizeKey);
        _holdToTimer = 0;
        _isHoldToTimerActive = true;
    }

    private void OnFinalized()
    {
        _holdToRoot?.SetActive(false);
        ResetHint();
        _isFinilizing = true;
    }

    /// <summary>
    /// Ends the hold as a release would, but without arming the hint. Regaining focus does not
    /// restore it: the player has to press again.
    /// </summary>
    private void OnApplicationFocusChanged(bool isFocused)
    {
        if (!isFocused && Controller is { } controller)
            controller.UserTouchGameplay = false;
    }
}
