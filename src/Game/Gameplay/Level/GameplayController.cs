using Dolcetta.Ads.InScene;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>Plays one level.</summary>
public sealed partial class GameplayController : Component
{
    private static readonly PerLaunch<bool> Active = new();
    private static readonly PerLaunch<bool> PreviousActive = new();

    /// <summary>The nozzle.</summary>
    [Authored]
    public Valve? Valve;

    /// <summary>The tape.</summary>
    [Authored]
    public Conveyor? Conveyour;

    /// <summary>Puts the level's billboards on the tape once it is ready.</summary>
    [Authored]
    public ConveyorBillboards? Billboards;

    /// <summary>The background and the camera, which the finish moves.</summary>
    [Authored]
    public SceneVisual? SceneVisual;

    [Authored]
    public Camera? Camera;

    /// <summary>Where the level is placed.</summary>
    [Authored]
    public Transform? spawnPoint;

    /// <summary>Streaks shown while the game runs faster than its base speed.</summary>
    [Authored]
    public SceneObject? speedParticles;

    /// <summary>How long the negative feedback waits before it is shown again.</summary>
    [Authored]
    public float negativeEmojiCoolDown;

    /// <summary>The speed streaks, which the judged chunks and the combo's stages raise and lower.</summary>
    [Authored]
    public SpeedFXController? speedFXController;

    /// <summary>Shown under the tape while the combo is at its highest stage.</summary>
    [Authored]
    public SceneObject? transparentOutlinePlatform;

    /// <summary>Shakes the camera at an obstacle.</summary>
    [Authored]
    public CamShake? _camShake;

    private const float RayLift = 1;
    private const float RayLength = 5;
    private const float ShakeSeconds = 1.5f;
    private const float PressResumeDelay = 1;

    private const float FastSpeedThreshold = 1.0001f;

    private float MinFillingForGoodResult =>
        _roomConfig?.minFillingForGoodResult ?? new GameplayRoomConfig().minFillingForGoodResult;

    private Lazy<SoundHelper>? _soundHelper;
    private LevelFactory? _levelFactory;
    private LevelFinish.IFactory? _levelFinishFactory;
    private GameplayRules? _gameplayRules;
    private Inventory? _inventory;
    private ContentManager? _contentManager;
    private BalanceDataProvider? _balanceDataProvider;
    private PassLevelInfo? _passLevelInfo;
    private GameplayRoomConfig? _roomConfig;
    private bool _enableEffects = true;
    private LevelAsset? _currentLevel;
    private GameplayRoom? _gameplayRoom;
    private GameplayGraphState? _gameplayGraphState;
    private RemoteConfigsWrapper? _remoteConfigsWrapper;
    private ColorScheme? _levelScheme;
    private GameAnalytics? _gameAnalytics;
    private SubscriptionScreenController? _subscriptionScreenController;
    private LevelsGraph? _levelsGraph;
    private ApplicationEvents? _applicationEvents;
    private VibrationService? _vibrationService;
    private AudioSourceWrapper? _feverModeSound;
    private ObstacleHits _obstacles = new(0);
    private bool _isStarted;
    private bool _isResultCalculation;
    private float _maxLevelDistance;
    private const float LostToppingX = -2;
    private const int LostToppingMultiplier = 4;
    private bool _pausedByFocusLoss;
    private UIMessages? _uiMessages;
    private MetagameRoomContext? _metagameRoomContext;
    private AudioSourceWrapper? _breakSound;
    private bool _isOver;

    /// <summary>Where the level stands between its start and its closing box.</summary>
    public enum GameplayState
    {
        Process = 0,
        CameraFinishMoving = 1,
        WaitingForValve = 2,
        FinishingSupplying = 3,
        PreFinishingAnimation = 4,
        FinishingAnimation = 5,
    }

    // The level's frame loop and its finishing sequence raise these; until they play, nothing does.
#pragma warning disable CS0067
    /// <summary>The finishing topping pass begins.</summary>
    public event Action? OnReadyToDecorate;

    /// <summary>The jar is in place.</summary>
    public event Action? OnReadyToFinalize;

    /// <summary>The jar step is done.</summary>
    public event Action? OnFinalized;

    /// <summary>Topping fell on the bare tape.</summary>
    public event Action? OnFroskLost;

    /// <summary>The level's result is final.</summary>
    public event Action? CompleteLevel;
#pragma warning restore CS0067

    /// <summary>Whether a level is being played; while it is not, the level's frame loop and the topping stand still.</summary>
    public static bool IsGameplayActive
    {
        get => Active.Value;
        set
        {
            PreviousActive.Value = Active.Value;
            Active.Value = value;
        }
    }

    public GameplayState State { get; set; } = GameplayState.Process;

    public bool IsStarted => _isStarted;

    /// <summary>The finger is down; the HUD's touch surface writes it too.</summary>
    public bool UserTouchGameplay { get; set; }

    /// <summary>The game speed of the tape and the topping; the combo's stage sets it while the finger is up.</summary>
    public float SpeedScale { get; set; } = 1;

    /// <summary>The HUD shows the level's progress only while this holds.</summary>
    public bool LevelProgressAvailable { get; set; }

    /// <summary>Topping on shapes raises the combo only while this holds.</summary>
    public bool ComboBonusIncreaseAvailable { get; set; }

    public bool IsTubeInFeverZone { get; set; }

    public Score? Score { get; set; }

    public LevelFinish? LevelFinish { get; set; }

    public PerfectsController? PerfectsController { get; set; }

    public GameplayComboBonus? ComboBonus { get; set; }

    public FeverModeHelper FeverModeHelper { get; } = new();

    /// <summary>The shape that carries the finished dessert.</summary>
    public Shape? FinalShapeInstance { get; private set; }

    /// <summary>The placed level's template.</summary>
    public LevelAsset? CurrentLevelAsset { get; set; }

    public SpeedFXController? FXController => speedFXController;

    public SceneObject? TransparentOutlinePlatform => transparentOutlinePlatform;

    /// <summary>Places a level's template under a parent in the level's scene.</summary>
    public class LevelFactory
    {
        public virtual LevelAsset Create(LevelAsset template, Transform parent) =>
            template.Instantiate(Vector3.Zero, Quaternion.Identity, parent);
    }

    /// <summary>How the nozzle is driven this frame.</summary>
    public enum ValveState
    {
        None = 0,
        FinishingTimelaps = 1,
        Off = 2,
        Manual = 3,
    }

    public ValveState CurrentValveState { get; set; } = ValveState.Manual;

    /// <summary>The level's obstacle hits, reported as its mistakes.</summary>
    public int ObstaclesCollisionCounter => _obstacles.Count;

    /// <summary>The level's context, a plain component's while no level is being played.</summary>
    public GameplayRoomContext? Context => _gameplayRoom?.Context;

    public void Construct(
        LevelFactory levelFactory,
        GameplayRoom gameplayRoom,
        GameplayRules gameplayRules,
        Inventory inventory,
        ContentManager contentManager,
        Lazy<SoundHelper> soundHelper,
        LevelsGraph levelsGraph,
        PassLevelInfo passLevelInfo,
        BalanceDataProvider balanceDataProvider,
        VibrationService vibrationService,
        ApplicationEvents applicationEvents,
        GameplayGraphState gameplayGraphState,
        GameAnalytics gameAnalytics,
        RemoteConfigsWrapper remoteConfigsWrapper,
        LevelFinish.IFactory levelFinishFactory,
        SubscriptionScreenController subscriptionScreenController,
        UIMessages uiMessages,
        MetagameRoomContext metagameRoomContext
    )
    {
        _subscriptionScreenController = subscriptionScreenController;
        _uiMessages = uiMessages;
        _metagameRoomContext = metagameRoomContext;
        _remoteConfigsWrapper = remoteConfigsWrapper;
        _gameplayGraphState = gameplayGraphState;
        _gameAnalytics = gameAnalytics;
        _levelFactory = levelFactory;
        _gameplayRoom = gameplayRoom;
        _roomConfig = gameplayRoom.Config as GameplayRoomConfig;
        _gameplayRules = gameplayRules;
        _enableEffects = gameplayRules.Effects.Value;
        _inventory = inventory;
        _contentManager = contentManager;
        _passLevelInfo = passLevelInfo;
        _balanceDataProvider = balanceDataProvider;
        _levelFinishFactory = levelFinishFactory;
        _soundHelper = soundHelper;
        _levelsGraph = levelsGraph;
        _vibrationService = vibrationService;
        _applicationEvents = applicationEvents;
    }

    protected override void OnCreated()
    {
        _gameplayRoom?.OnGameplayLoaded(this);
        if (_levelsGraph != null)
        {
            _levelsGraph.Init();
            _obstacles = new ObstacleHits(_levelsGraph.Configuration.obstaclesForFailed);
        }
        _applicationEvents?.FocusChanged += OnApplicationFocusChanged;
        if (_gameplayRoom != null)
            CreateScene().Forget();
    }

    protected override void OnDestroyed()
    {
        IsGameplayActive = false;
        _applicationEvents?.FocusChanged -= OnApplicationFocusChanged;
    }

    protected override void OnUpdate()
    {
        if (_currentLevel == null || Valve == null || Conveyour == null)
            return;
        if (_currentLevel.GetComponent<ShapeGenerator>() is { preStartGenerationAvailable: true })
            Conveyour.MovePreStartShapes(SpeedScale);
        if (!_isStarted)
        {
            Conveyour.UpdateSelf(SpeedScale);
            return;
        }
        if (!IsGameplayActive)
            return;

        UserTouchGameplay = Touches.First switch
        {
            null => false,
            { Phase: TouchPhase.Began } => true,
            { Phase: TouchPhase.Ended } => false,
            _ => UserTouchGameplay,
        };
        var touching = UserTouchGameplay;
        var (open, advance, pushing) = CurrentValveState switch
        {
            ValveState.Manual => (touching, true, true),
            ValveState.Off => (false, true, true),
            ValveState.FinishingTimelaps => (true, touching, false),
            _ => (false, false, true),
        };
        if (CurrentValveState == ValveState.FinishingTimelaps)
            _obstacles.ClearPenalty();
        if (State == GameplayState.CameraFinishMoving)
            Valve.Supply(false, false);
        if (State is GameplayState.CameraFinishMoving or GameplayState.WaitingForValve)
            (open, advance) = (false, true);
        if (_obstacles.Tick(Time.Delta))
            open = false;

        if (advance)
        {
            Conveyour.UpdateSelf(SpeedScale);
            if (!IsTubeInFeverZone)
                Score?.Update();
            RaycastTheTape();
            Valve.Supply(open, pushing);
        }
        else
        {
            RaycastTheTape();
        }
        Valve.TurnParticles(true);

        switch (State)
        {
            case GameplayState.CameraFinishMoving:
                SlideToFinishingView();
                break;
            case GameplayState.FinishingSupplying or GameplayState.PreFinishingAnimation:
                TurnPivot(FinishingTurnSpeed);
                break;
            case GameplayState.FinishingAnimation:
                MakeFinishingAnimation().Forget();
                break;
        }

        if (ComboBonusIncreaseAvailable)
            ComboBonus?.Update(UserTouchGameplay);
        PerfectsController?.Update();
    }

    /// <summary>What lies on the tape under the nozzle.</summary>
    private void RaycastTheTape()
    {
        var ray = new Ray(Valve!.SpawnPos + Vector3.UnitY * RayLift, -Vector3.UnitY);
        if (!Collider.Raycast(ray, out var hit, RayLength, Layer.Gameplay))
            return;
        switch (hit.Collider.SceneObject.Tag)
        {
            case TapeTemplates.FeverStarterTag:
                OnFeverModeActuallyStarted(hit.Collider);
                break;
            case TapeTemplates.ObstacleTag:
                OnObstacle(_obstacles.Hit(Valve.IsSupplyingInProcess()));
                break;
            case TapeTemplates.PrefinishTag when State == GameplayState.Process:
                OnPrefinish();
                break;
            case TapeTemplates.FinishTag when State != GameplayState.FinishingSupplying:
                CurrentValveState = ValveState.FinishingTimelaps;
                State = GameplayState.FinishingSupplying;
                Valve.GetFroskCreator()?.SceneObject.SetActive(true);
                OnReadyToDecorate?.Invoke();
                break;
            case TapeTemplates.CompleteTag when CurrentValveState != ValveState.Off:
                SwitchToFinishingAnimation();
                break;
        }
    }

    /// <summary>
    /// Leaving the window pauses a running level; coming back resumes only a level that leaving paused, so a level
    /// paused by the player stays paused.
    /// </summary>
    private void OnApplicationFocusChanged(bool isFocused)
    {
        if (!isFocused)
        {
            _pausedByFocusLoss = IsGameplayActive;
            if (_pausedByFocusLoss)
                IsGameplayActive = false;
        }
        else if (_pausedByFocusLoss)
        {
            _pausedByFocusLoss = false;
            IsGameplayActive = true;
        }
    }

    /// <summary>The player's first press: the tape starts to run the level, and progress and combo count from now.</summary>
    public void StartGame()
    {
        _isStarted = true;
        if (_currentLevel?.GetComponent<ShapeGenerator>() is { } generator)
            generator.preStartGenerationAvailable = false;
        if (_passLevelInfo != null && _inventory != null)
            _passLevelInfo.lastLevelIndex = _inventory.CurrentLevelIndex;
        Conveyour?.Go();
        _maxLevelDistance = DistanceToLastShape();
        LevelProgressAvailable = true;
        ComboBonusIncreaseAvailable = true;
    }

    /// <summary>Ends a level that is set up at once as won, with the stars its score has earned so far.</summary>
    public void ForceComplete()
    {
        if (LevelFinish != null && ComboBonus != null)
            OnLevelComplete();
    }

    /// <summary>Gives a level that is set up up at once, as the fail popup's way out does.</summary>
    public void ForceFail()
    {
        if (LevelFinish != null)
            AbortAfterFail();
    }

    /// <summary>Stops and forgets the looping fever sound.</summary>
    public void StopSound()
    {
        _soundHelper?.Value.StopSound(_feverModeSound);
        _feverModeSound = null;
    }

    /// <summary>The stars that the combo's score has earned so far.</summary>
    public int GetLevelStarsCount() => _levelsGraph?.GetStarsCountForScore(ComboBonus?.ScoreValue ?? 0) ?? 0;

    /// <summary>The share of the level that has passed the nozzle.</summary>
    public float GetLevelProgress() =>
        _maxLevelDistance > 0 ? Math.Clamp(1 - DistanceToLastShape() / _maxLevelDistance, 0, 1) : 0;

    /// <summary>How far the level's last shape still is from the nozzle's side of the scene.</summary>
    private float DistanceToLastShape() =>
        _currentLevel?.GetComponent<ShapeGenerator>()?.ShapesGameObjects is [.., var last] && last.IsAlive()
            ? Vector3.Distance(Transform.Position, last.Transform.Position)
            : 0;
}
