using Dolcetta.Core.Platform;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Levels;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Services.Haptics;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>Plays one level.</summary>
public sealed class GameplayController : Component
{
    private static readonly PerLaunch<bool> Active = new();
    private static readonly PerLaunch<bool> PreviousActive = new();

    /// <summary>The nozzle.</summary>
    [Authored]
    public Valve? Valve;

    /// <summary>The tape.</summary>
    [Authored]
    public Tape.Conveyor? Conveyour;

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

    private SoundHelper? _soundHelper;
    private GameplayRoom? _gameplayRoom;
    private LevelsGraph? _levelsGraph;
    private ApplicationEvents? _applicationEvents;
    private VibrationService? _vibrationService;
    private AudioSourceWrapper? _feverModeSound;
    private ObstacleHits _obstacles = new(0);
    private bool _isStarted;
    private bool _pausedByFocusLoss;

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

    /// <summary>The placed level's template.</summary>
    public LevelAsset? CurrentLevelAsset { get; set; }

    public SpeedFXController? FXController => speedFXController;

    public SceneObject? TransparentOutlinePlatform => transparentOutlinePlatform;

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

    public void Construct(
        GameplayRoom gameplayRoom,
        SoundHelper soundHelper,
        LevelsGraph levelsGraph,
        VibrationService vibrationService,
        ApplicationEvents applicationEvents
    )
    {
        _gameplayRoom = gameplayRoom;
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
    }

    protected override void OnDestroyed()
    {
        IsGameplayActive = false;
        _applicationEvents?.FocusChanged -= OnApplicationFocusChanged;
    }

    protected override void OnUpdate()
    {
        if (CurrentLevelAsset == null || Valve == null || Conveyour == null)
            return;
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
        if (hit.Collider.SceneObject.Tag == "obstacle")
            OnObstacle(_obstacles.Hit(Valve.IsSupplyingInProcess()));
    }

    private void OnObstacle(ObstacleHits.Outcome outcome)
    {
        if (outcome != ObstacleHits.Outcome.None)
            ProcessNoFatalObstacle();
    }

    /// <summary>The nozzle knocks against an obstacle: the combo breaks and the nozzle stays shut for a while.</summary>
    private void ProcessNoFatalObstacle()
    {
        var valve = Valve!;
        Score?.ResetCombos();
        _obstacles.StartPenalty();
        valve.Supply(false, false);
        speedFXController?.TryToDecrease();
        var animator = valve.Transform.Parent?.SceneObject.GetComponentInChildren<Animator>();
        if (animator != null)
        {
            _soundHelper?.PlaySound("Block");
            valve.SetSupplyAnimationTimeScale(0);
            valve.ProcessNoFatalObstacle();
            animator.SetTrigger("Go");
            AutonomousTimer.Create(
                PressResumeDelay,
                () =>
                {
                    _camShake?.Play(ShakeSeconds);
                    valve.SetSupplyAnimationTimeScale(1);
                    _vibrationService?.Vibrate(HapticTypes.Failure);
                }
            );
        }
        else
        {
            _camShake?.Play(ShakeSeconds);
            // A press stopped by an earlier knock must not stay stopped.
            valve.SetSupplyAnimationTimeScale(1);
            _vibrationService?.Vibrate(HapticTypes.Failure);
        }
        if (ComboBonus != null)
            ComboBonus.DecreaseMultiplierProgress(ComboBonus.ComboBonusConfiguration.decreaseAtObstacles);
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
        LevelProgressAvailable = true;
        ComboBonusIncreaseAvailable = true;
    }

    /// <summary>Stops and forgets the looping fever sound.</summary>
    public void StopSound()
    {
        _soundHelper?.StopSound(_feverModeSound);
        _feverModeSound = null;
    }

    /// <summary>The share of the level that has passed the nozzle.</summary>
    public float GetLevelProgress() => Score?.Progress ?? 0;
}
