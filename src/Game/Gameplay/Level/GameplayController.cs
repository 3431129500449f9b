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
using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Tape;
using Dolcetta.Gameplay.Topping;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Services;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// Plays one level: every frame it reads the finger, drives the nozzle and the tape, and reacts to what lies on the
/// tape under the nozzle. Its collaborators build the scene, judge what the tape and the topping report, meet the
/// obstacles, run the finish and end the level.
/// </summary>
public sealed class GameplayController : Component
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

    /// <summary>Stands behind a key as it flies to the player's keys; hidden until then.</summary>
    [Authored]
    public SceneObject? keyShineEffectRoot;

    /// <summary>The coins' own shine, which stays hidden.</summary>
    [Authored]
    public SceneObject? coinShineEffectRoot;

    /// <summary>Moved to a key or coin as it is picked up, to throw the confetti from there.</summary>
    [Authored]
    public Transform? keyConfettiRoot;

    [Authored]
    public ParticleSystem? keyConfettiEffect;

    /// <summary>How long the negative feedback waits before it is shown again.</summary>
    [Authored]
    public float negativeEmojiCoolDown;

    /// <summary>The speed streaks, which the judged chunks and the combo's stages raise and lower.</summary>
    [Authored]
    public SpeedFXController? speedFXController;

    /// <summary>Lights the tape's rails while the combo is at its highest stage.</summary>
    [Authored]
    public SceneObject? transparentOutlinePlatform;

    /// <summary>Shakes the camera at an obstacle.</summary>
    [Authored]
    public CamShake? _camShake;

    private const float RayLift = 1;
    private const float RayLength = 5;

    private readonly LevelRun _run = new();
    private Lazy<SoundHelper>? _soundHelper;
    private Lazy<PopupManager>? _popupManager;
    private LevelFactory? _levelFactory;
    private LevelFinish.IFactory? _levelFinishFactory;
    private GameplayRules? _gameplayRules;
    private Inventory? _inventory;
    private ContentManager? _contentManager;
    private BalanceDataProvider? _balanceDataProvider;
    private PassLevelInfo? _passLevelInfo;
    private GameplayRoomConfig _roomConfig = new();
    private bool _enableEffects = true;
    private GameplayRoom? _gameplayRoom;
    private GameplayGraphState? _gameplayGraphState;
    private RemoteConfigsWrapper? _remoteConfigsWrapper;
    private GameAnalytics? _gameAnalytics;
    private LevelsGraph? _levelsGraph;
    private ApplicationEvents? _applicationEvents;
    private VibrationService? _vibrationService;
    private UIMessages? _uiMessages;
    private MetagameRoomContext? _metagameRoomContext;
    private bool _pausedByFocusLoss;
    private float _maxLevelDistance;

    // Made once a level is there to play; the tape and the nozzle report to them through the handlers below.
    private ChunkJudge? _chunkJudge;
    private FeverWindow? _fever;
    private Pickups? _pickups;
    private ToppingContacts? _toppingContacts;
    private ObstacleReactions? _obstacleReactions;
    private LevelEnd? _end;
    private LevelFinishing? _finishing;
    private JarStep? _jarStep;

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

    /// <summary>How the nozzle is driven this frame.</summary>
    public enum ValveState
    {
        None = 0,
        FinishingTimelaps = 1,
        Off = 2,
        Manual = 3,
    }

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

    public GameplayState State => _run.State;

    public ValveState CurrentValveState => _run.ValveState;

    public bool IsStarted => _run.IsStarted;

    /// <summary>The finger is down; the HUD's touch surface writes it too.</summary>
    public bool UserTouchGameplay
    {
        get => _run.UserTouchGameplay;
        set => _run.UserTouchGameplay = value;
    }

    /// <summary>The game speed of the tape and the topping; the combo's stage sets it while the finger is up.</summary>
    public float SpeedScale
    {
        get => _run.SpeedScale;
        set => _run.SpeedScale = value;
    }

    /// <summary>The HUD shows the level's progress only while this holds.</summary>
    public bool LevelProgressAvailable => _run.LevelProgressAvailable;

    /// <summary>Topping on shapes raises the combo only while this holds.</summary>
    public bool ComboBonusIncreaseAvailable => _run.ComboBonusIncreaseAvailable;

    public bool IsTubeInFeverZone => _run.IsTubeInFeverZone;

    public Score? Score
    {
        get => _run.Score;
        set => _run.Score = value;
    }

    public LevelFinish? LevelFinish => _run.LevelFinish;

    public PerfectsController? PerfectsController
    {
        get => _run.PerfectsController;
        set => _run.PerfectsController = value;
    }

    public GameplayComboBonus? ComboBonus
    {
        get => _run.ComboBonus;
        set => _run.ComboBonus = value;
    }

    public FeverModeHelper FeverModeHelper => _run.FeverModeHelper;

    /// <summary>The shape that carries the finished dessert.</summary>
    public Shape? FinalShapeInstance => _run.FinalShapeInstance;

    /// <summary>The placed level, for the display; none until set-up has placed it.</summary>
    public LevelAsset? CurrentLevelAsset { get; set; }

    public SpeedFXController? FXController => speedFXController;

    public SceneObject? TransparentOutlinePlatform => transparentOutlinePlatform;

    /// <summary>The level's obstacle hits, reported as its mistakes.</summary>
    public int ObstaclesCollisionCounter => _run.Obstacles.Count;

    /// <summary>The share of the level's time that its score has run through, with the score's offset.</summary>
    public float ProgressWithOffset => _run.Score?.ProgressWithOffset ?? 0;

    /// <summary>The player has had the free chest.</summary>
    public bool IsFreeSingleChestReceived => SingleChestGraphState.IsFreeSingleChestReceived;

    /// <summary>The level's context, a plain component's while no level is being played.</summary>
    public GameplayRoomContext? Context => _gameplayRoom?.Context;

    /// <summary>Places a level's template under a parent in the level's scene.</summary>
    public class LevelFactory
    {
        public virtual LevelAsset Create(LevelAsset template, Transform parent) =>
            template.Instantiate(Vector3.Zero, Quaternion.Identity, parent);
    }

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
        UIMessages uiMessages,
        MetagameRoomContext metagameRoomContext,
        Lazy<PopupManager> popupManager
    )
    {
        _uiMessages = uiMessages;
        _metagameRoomContext = metagameRoomContext;
        _remoteConfigsWrapper = remoteConfigsWrapper;
        _gameplayGraphState = gameplayGraphState;
        _gameAnalytics = gameAnalytics;
        _levelFactory = levelFactory;
        _gameplayRoom = gameplayRoom;
        // A room without its settings plays on the defaults.
        _roomConfig = gameplayRoom.Config as GameplayRoomConfig ?? new GameplayRoomConfig();
        _gameplayRules = gameplayRules;
        _enableEffects = gameplayRules.Effects.Value;
        _inventory = inventory;
        _contentManager = contentManager;
        _passLevelInfo = passLevelInfo;
        _balanceDataProvider = balanceDataProvider;
        _levelFinishFactory = levelFinishFactory;
        _soundHelper = soundHelper;
        _popupManager = popupManager;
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
            _run.Obstacles = new ObstacleHits(_levelsGraph.Configuration.obstaclesForFailed);
        }
        keyShineEffectRoot?.SetActive(false);
        coinShineEffectRoot?.SetActive(false);
        _applicationEvents?.FocusChanged += OnApplicationFocusChanged;
        if (_gameplayRoom != null)
            CreateScene().Forget();
    }

    protected override void OnDestroyed()
    {
        IsGameplayActive = false;
        _applicationEvents?.FocusChanged -= OnApplicationFocusChanged;
    }

    /// <summary>Once the level's context has its template, builds the scene; play is active at its end.</summary>
    private async Task CreateScene()
    {
        // The display is made beside the controller in the same scene; both are alive from the next frame.
        await Wait.Until(() => Context?.LevelAsset != null && _gameplayRoom?.UI != null);
        var context = Context!;
        var ui = _gameplayRoom!.UI!;
        MakeCollaborators(context, ui);
        await new LevelSceneSetup(
            _run,
            context,
            Conveyour!,
            Valve!,
            Billboards,
            Camera,
            SceneVisual,
            spawnPoint ?? Transform,
            speedParticles,
            _levelFactory!,
            _levelFinishFactory!,
            _balanceDataProvider!,
            _inventory!,
            _levelsGraph!,
            _contentManager!,
            _gameplayRules!,
            _soundHelper!,
            _popupManager!,
            _enableEffects
        ).CreateScene(
            Conveyour_OnChunkFinished,
            Conveyour_OnKeyTouched,
            Conveyour_OnCoinTouched,
            FroskCollisionHandler
        );
        CurrentLevelAsset = _run.Level;

        var view = ui.comboBonusView;
        ComboBonus = new GameplayComboBonus(this, view, view.comboBonusConfiguration);
        var minFilling = _roomConfig.minFillingForGoodResult;
        PerfectsController = new PerfectsController(ComboBonus, negativeEmojiCoolDown, minFilling);
        await ui.OnStart();
        IsGameplayActive = true;
    }

    private void MakeCollaborators(GameplayRoomContext context, Hud.GameplayRoomUI ui)
    {
        var (conveyor, valve, sound) = (Conveyour!, Valve!, _soundHelper!);
        var end = _end = new LevelEnd(
            _run,
            this,
            _levelsGraph!,
            _inventory!,
            _gameplayGraphState!,
            _gameAnalytics!,
            _metagameRoomContext!,
            () => CompleteLevel?.Invoke()
        );
        _fever = new FeverWindow(
            _run,
            conveyor,
            SceneVisual,
            speedFXController,
            ui,
            sound,
            _inventory!,
            _gameplayRules!,
            _remoteConfigsWrapper!
        );
        _chunkJudge = new ChunkJudge(_run, speedFXController, _fever);
        _pickups = new Pickups(
            Transform,
            sound,
            _vibrationService!,
            _inventory!,
            _balanceDataProvider!,
            new Pickups.Effects(_enableEffects, Camera, keyShineEffectRoot, keyConfettiRoot, keyConfettiEffect)
        );
        _toppingContacts = new ToppingContacts(_run, conveyor, speedFXController, () => OnFroskLost?.Invoke());
        _obstacleReactions = new ObstacleReactions(
            _run,
            valve,
            _camShake,
            speedFXController,
            sound,
            _vibrationService!,
            _uiMessages!,
            end
        );

        var finishingFlow = _roomConfig.finishingFlowConfig;
        var closingBox = new ClosingBox(_run, conveyor, sound, _metagameRoomContext!, end);
        _finishing = new LevelFinishing(
            _run,
            conveyor,
            valve,
            SceneVisual,
            speedParticles,
            GetComponentInChildren<ConveyourRoot>(),
            context.LevelSettings,
            finishingFlow,
            sound,
            closingBox,
            () => OnReadyToDecorate?.Invoke(),
            () => OnReadyToFinalize?.Invoke()
        );
        _jarStep = new JarStep(
            _run,
            conveyor,
            valve,
            SceneVisual,
            finishingFlow,
            _contentManager!,
            _inventory!,
            closingBox,
            () => OnFinalized?.Invoke()
        );
    }

    protected override void OnUpdate()
    {
        if (_run.Level == null || Valve == null || Conveyour == null)
            return;
        if (_run.Level.GetComponent<ShapeGenerator>() is { preStartGenerationAvailable: true })
            Conveyour.MovePreStartShapes(SpeedScale);
        if (!IsStarted)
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
        {
            _run.Obstacles.ClearPenalty();
            // The nozzle stays open through the pass, but with the finger up the tape and the rope stand still.
            if (Valve.GetFroskCreator() is { } emitter)
            {
                if (touching)
                    emitter.StartSound();
                else
                    emitter.StopSound();
            }
        }
        if (State == GameplayState.CameraFinishMoving)
            Valve.Supply(false, false);
        if (State is GameplayState.CameraFinishMoving or GameplayState.WaitingForValve)
            (open, advance) = (false, true);
        if (_run.Obstacles.Tick(Time.Delta))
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
        // The spray shows only while topping flows onto a moving tape.
        Valve.TurnParticles(open && advance);

        switch (State)
        {
            case GameplayState.CameraFinishMoving:
                _finishing!.SlideToFinishingView();
                break;
            case GameplayState.FinishingSupplying or GameplayState.PreFinishingAnimation:
                LevelFinishing.TurnPivot(SceneVisual, LevelFinishing.FinishingTurnSpeed);
                break;
            case GameplayState.FinishingAnimation:
                _jarStep!.MakeFinishingAnimation().Forget();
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
                _fever!.OnFeverModeActuallyStarted(hit.Collider);
                break;
            case TapeTemplates.ObstacleTag:
                _obstacleReactions!.OnObstacle();
                break;
            case TapeTemplates.PrefinishTag when State == GameplayState.Process:
                _finishing!.OnPrefinish();
                break;
            case TapeTemplates.FinishTag when State != GameplayState.FinishingSupplying:
                _finishing!.OnFinish();
                break;
            case TapeTemplates.CompleteTag when CurrentValveState != ValveState.Off:
                _finishing!.SwitchToFinishingAnimation();
                break;
        }
    }

    /// <summary>A chunk of shapes has passed the nozzle with the given share of it covered.</summary>
    private void Conveyour_OnChunkFinished(ShapesChunk chunk, float filling) =>
        _chunkJudge!.OnChunkFinished(chunk, filling);

    private void Conveyour_OnKeyTouched(SceneObject key) => _pickups!.OnKeyTouched(key);

    private void Conveyour_OnCoinTouched(SceneObject coin) => _pickups!.OnCoinTouched(coin);

    /// <summary>A topping ring touches something for the first time.</summary>
    private void FroskCollisionHandler(Collider collider, FroskParticle particle, Vector3 point) =>
        _toppingContacts!.OnContact(collider, point);

    /// <summary>A level that leaving the window paused, which waits for the player's tap to go on.</summary>
    public bool IsPausedByFocusLoss => _pausedByFocusLoss;

    /// <summary>
    /// Leaving the window pauses a running level. Coming back resumes at once only a level not yet started; one under
    /// way waits for the player, so that nothing rides past before the player is back. A level paused by the player
    /// stays paused.
    /// </summary>
    private void OnApplicationFocusChanged(bool isFocused)
    {
        if (!isFocused)
        {
            if (!_pausedByFocusLoss && IsGameplayActive)
            {
                _pausedByFocusLoss = true;
                IsGameplayActive = false;
            }
        }
        else if (!IsStarted)
        {
            ResumeAfterFocusLoss();
        }
    }

    /// <summary>Goes on with a level that leaving the window paused.</summary>
    public void ResumeAfterFocusLoss()
    {
        if (!_pausedByFocusLoss)
            return;
        _pausedByFocusLoss = false;
        IsGameplayActive = true;
    }

    /// <summary>The player's first press: the tape starts to run the level, and progress and combo count from now.</summary>
    public void StartGame()
    {
        _run.IsStarted = true;
        if (_run.Level?.GetComponent<ShapeGenerator>() is { } generator)
            generator.preStartGenerationAvailable = false;
        if (_passLevelInfo != null && _inventory != null)
            _passLevelInfo.lastLevelIndex = _inventory.CurrentLevelIndex;
        Conveyour?.Go();
        _maxLevelDistance = DistanceToLastShape();
        _run.LevelProgressAvailable = true;
        _run.ComboBonusIncreaseAvailable = true;
    }

    /// <summary>Ends a level that is set up at once as won, with the stars its score has earned so far.</summary>
    public void ForceComplete()
    {
        if (LevelFinish != null && ComboBonus != null)
            _end?.Complete();
    }

    /// <summary>Gives a level that is set up up at once, as the fail popup's way out does.</summary>
    public void ForceFail()
    {
        if (LevelFinish != null)
            _obstacleReactions?.GiveUp();
    }

    /// <summary>Stops and forgets the looping fever sound.</summary>
    public void StopSound() => _fever?.StopSound();

    /// <summary>The stars that the combo's score has earned so far.</summary>
    public int GetLevelStarsCount() => _levelsGraph?.GetStarsCountForScore(ComboBonus?.ScoreValue ?? 0) ?? 0;

    /// <summary>The share of the level that has passed the nozzle.</summary>
    public float GetLevelProgress() =>
        _maxLevelDistance > 0 ? Math.Clamp(1 - DistanceToLastShape() / _maxLevelDistance, 0, 1) : 0;

    /// <summary>How far the level's last shape still is from the nozzle's side of the scene.</summary>
    private float DistanceToLastShape() =>
        _run.Level?.GetComponent<ShapeGenerator>()?.ShapesGameObjects is [.., var last] && last.IsAlive()
            ? Vector3.Distance(Transform.Position, last.Transform.Position)
            : 0;
}
