using Dolcetta.Ads.InScene;
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Platform;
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
using Dolcetta.Services.Haptics;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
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
    private FinishingFlowConfig? _finishingFlow;
    private float _finishingTimer;
    private Vector3 _finishingCameraOffset;
    private bool _screenWasPressed = true;
    private int _jarSteps;
    private MeshSurfacePoints? _meshSurfacePoints;
    private FinalJar? _finalJar;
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

    private const float FinishingTurnSpeed = 30;
    private const float JarTurnSpeed = 35;
    private const float MoveAwayDepth = 10;
    private const float NozzleLift = 4;
    private const float FinishingViewX = -0.28f;
    private const float SlideRate = 1.1f;
    private const float BoxHeight = 0.3f;

    private FinishingFlowConfig FinishingFlow => _finishingFlow ??= FinishTemplates.Flow();

    private Shape LastShape => Conveyour!.Shapes[^1];

    /// <summary>The level's last shape reaches the nozzle: the scene makes way for the finish.</summary>
    private void OnPrefinish()
    {
        CurrentValveState = ValveState.Off;
        State = GameplayState.CameraFinishMoving;
        SpeedScale = 1;
        speedParticles?.SetActive(false);
        var pivot = SceneObject.Create("RTF", LastShape.Transform);
        pivot.Transform.LocalPosition = Vector3.Zero;
        pivot.Transform.LocalRotation = Quaternion.Identity;
        pivot.Transform.LocalScale = Vector3.One;
        if (SceneVisual != null)
        {
            SceneVisual.Transform.SetParent(pivot.Transform);
            _finishingCameraOffset = SceneVisual.Transform.LocalPosition;
        }
        BreforeFinishPreparing();
    }

    /// <summary>The rope stays on the finished shape, everything else leaves, and the nozzle changes its skin.</summary>
    private void BreforeFinishPreparing()
    {
        var shapes = Conveyour!.Shapes;
        var carrier = shapes.Count > 1 ? shapes[^2] : shapes[^1];
        var emitter = Valve!.GetFroskCreator()!;
        emitter.DetachFroskMesh().Transform.SetParent(carrier.Transform);
        emitter.TurnOff();
        emitter.Deactivate();
        emitter.StopSound();

        var away = FinishingFlow.SceneItemsMoveOutGraph;
        for (var i = 0; i < shapes.Count - 1; i++)
            MoveBy(shapes[i].SceneObject, away, -MoveAwayDepth);
        if (GetComponentInChildren<ConveyourRoot>() is { } root)
            MoveBy(root.SceneObject, away, -MoveAwayDepth);

        if (Valve._supplyAnimation is { } supply)
        {
            var valve = Valve;
            MoveBy(
                supply.SceneObject,
                away,
                NozzleLift,
                () =>
                {
                    valve.SwapToUnderstudySkin();
                    MoveBy(
                        supply.SceneObject,
                        FinishingFlow.SceneItemsMoveInGraph,
                        -NozzleLift,
                        valve.ForcedDownAndStop
                    );
                }
            );
        }
        LevelProgressAvailable = false;
        ComboBonusIncreaseAvailable = false;
        ComboBonus?.DisableComboBonus();
    }

    private static void MoveBy(SceneObject target, AnimationCurve curve, float up, Action? onFinish = null) =>
        MovingAnimation.AddTo(target, curve, target.Transform.Position + Vector3.UnitY * up, onFinish);

    /// <summary>The view slides onto the finished shape with a gentle start and end.</summary>
    private void SlideToFinishingView()
    {
        _finishingTimer += Time.Delta;
        var t = Math.Clamp(SlideRate * _finishingTimer, 0, 1);
        var e = (1 - MathF.Cos(MathF.PI * t)) / 2;
        var c = Math.Clamp(e, 0, 1);
        if (SceneVisual != null)
        {
            var (x0, z0) = (_finishingCameraOffset.X, _finishingCameraOffset.Z);
            SceneVisual.Transform.LocalPosition = new Vector3(
                x0 + c * (FinishingViewX - x0),
                SceneVisual.Transform.Position.Y,
                z0 + c * (0 - z0)
            );
        }
        if (e < 0.9999999f)
            return;
        State = GameplayState.WaitingForValve;
        if (Context is { LevelSettings.useSpecifiedFrosk: false } && Context.FinishFroskSkin is { } skin)
            SwitchToFinishingSkin(skin).Forget();
    }

    private async Task SwitchToFinishingSkin(ContentItem skin)
    {
        if (await _contentManager!.LoadContentAsset<FroskSkinAsset>(skin) is { } asset)
            Valve!.GetFroskCreator()?.SetFroskSkin(asset);
    }

    private void TurnPivot(float degreesPerSecond)
    {
        if (SceneVisual?.Transform.Parent is { } pivot)
            pivot.Rotate(Vector3.UnitY * (degreesPerSecond * Time.Delta));
    }

    /// <summary>The dessert is done: the nozzle lifts away and the jar comes, or the box closes.</summary>
    private void SwitchToFinishingAnimation()
    {
        State = GameplayState.PreFinishingAnimation;
        CurrentValveState = ValveState.Off;
        FinalShapeInstance = LastShape;
        Valve!.GetFroskCreator()?.StopSound();
        _soundHelper?.Value.PlaySound(AudioKeys.UI.Win);
        Conveyour!.Stop();
        var supply = Valve._supplyAnimation;
        if (supply == null)
        {
            AfterNozzleLift();
            return;
        }
        MoveBy(supply.SceneObject, FinishingFlow.SceneItemsMoveOutGraph, NozzleLift, AfterNozzleLift);
    }

    private void AfterNozzleLift()
    {
        if (_finalJar == null)
        {
            FinishAnimations().Forget();
            return;
        }
        State = GameplayState.FinishingAnimation;
        _finalJar.Transform.SetParent(FinalShapeInstance!.Transform);
        _finalJar.Transform.LocalPosition = Vector3.Zero;
        _finalJar.Transform.LocalRotation = Quaternion.Identity;
        _finalJar.Transform.LocalScale = Vector3.One;
        _finalJar.SceneObject.SetActive(true);
        OnReadyToFinalize?.Invoke();
    }

    /// <summary>Each new press presses the jar: the first pours the jam, the second crowns the dessert.</summary>
    private async Task MakeFinishingAnimation()
    {
        TurnPivot(JarTurnSpeed);
        var rope = Valve!.GetFroskCreator()!.FroskMeshObject!;
        _meshSurfacePoints ??= new MeshSurfacePoints(rope.RequireComponent<MeshRenderer>().Mesh!);
        var newPress = UserTouchGameplay && !_screenWasPressed;
        _screenWasPressed = UserTouchGameplay;
        if (!newPress || _finalJar == null)
            return;
        _finalJar.Press(delegate { });
        _jarSteps++;
        var shape = LastShape;
        var layer = shape.SceneObject.Layer;
        if (_jarSteps == 1)
        {
            ConfitureFalling.Create(shape.Transform, layer, FinishingFlow);
            Confiture.Create(rope.Transform, layer, FinishingFlow, _meshSurfacePoints);
        }
        else if (_jarSteps == 2)
        {
            var small = await ConfitureFallingPieces.Create(
                true,
                true,
                rope.Transform,
                layer,
                FinishingFlow,
                rope,
                _meshSurfacePoints,
                _contentManager!,
                _inventory!
            );
            var delay = small ? 1 : 0;
            var jar = _finalJar;
            AutonomousTimer.Create(delay + JarOutDelay, jar.GetOut);
            AutonomousTimer.Create(delay + BoxDelay, () => FinishAnimations().Forget());
            OnFinalized?.Invoke();
        }
    }

    private const float JarOutDelay = 1;
    private const float BoxDelay = 1.7f;

    /// <summary>The box closes over the dessert; then the level is complete.</summary>
    private async Task FinishAnimations()
    {
        FinalShapeInstance = LastShape;
        var level = _currentLevel!;
        var wait = BoxWaitSeconds(FinalAnimatedBox.BoxType.Unknown);
        if (level.FinishAnimationObject is { } template)
        {
            var box = template.Instantiate(FinalShapeInstance.Transform);
            box.Transform.LocalPosition = Vector3.UnitY * BoxHeight;
            box.Transform.LocalScale = Vector3.One;
            box.Transform.LocalRotation = Quaternion.Identity;
            if (box.GetComponent<FinalAnimatedBox>() is { } closing)
            {
                closing.ApplyRandomColors();
                if (BoxSound(closing.TypeOfBox) is { } sound)
                    _soundHelper?.Value.PlaySound(sound);
                wait = BoxWaitSeconds(closing.TypeOfBox);
            }
        }
        await Wait.Seconds(wait);
        _soundHelper?.Value.FadeOutCurrentlyPlayingMusic(1);
        OnLevelComplete();
    }

    private static string? BoxSound(FinalAnimatedBox.BoxType type) =>
        type switch
        {
            FinalAnimatedBox.BoxType.Common => "Box",
            FinalAnimatedBox.BoxType.Plastic => "BoxPlastic",
            FinalAnimatedBox.BoxType.Metall => "BoxGold",
            FinalAnimatedBox.BoxType.FastFood => "BoxBurger",
            _ => null,
        };

    private static float BoxWaitSeconds(FinalAnimatedBox.BoxType type) =>
        type == FinalAnimatedBox.BoxType.Metall ? 3.25f : 2.25f;

    /// <summary>The level is won: its result is paid and stored, and the flow moves on.</summary>
    private void OnLevelComplete()
    {
        if (_isOver)
            return;
        _isOver = true;
        IsGameplayActive = false;
        LevelFinish!.Finish(_levelsGraph!, ComboBonus!);
        _gameplayGraphState!.LevelFinish = LevelFinish;
        CompleteLevel?.Invoke();
        TrackLevelFinish(completed: true);
        _inventory!.CurrentLevelIndex += 1;
        CustomPlayerPrefs.SetInt(DayLevelIndexKey, CustomPlayerPrefs.GetInt(DayLevelIndexKey, 0) + 1);
        _inventory.Save();
        GoNextAfterOffers().Forget();
    }

    /// <summary>Every few levels the subscription is offered first; the flow moves on once it has gone.</summary>
    private async Task GoNextAfterOffers()
    {
        if (_subscriptionScreenController != null)
            await _subscriptionScreenController.OnLevelFinishedAsync();
        _gameplayGraphState!.GoNext();
    }

    private const string DayLevelIndexKey = "CurrentDayLevelIndexData";

    private void TrackLevelFinish(bool completed) =>
        _gameAnalytics?.SendFinish(
            completed ? "win" : "lose",
            LevelFinish?.StarsCount ?? 0,
            _obstacles.Count,
            (int)((Score?.ProgressWithOffset ?? 0) * 100),
            LevelFinish?.MoneyCount ?? 0
        );

    /// <summary>A chunk of shapes has passed the nozzle with the given share of it covered.</summary>
    private void Conveyour_OnChunkFinished(ShapesChunk chunk, float filling)
    {
        if (!_isStarted)
            return;
        // The first chunk after the start was mostly laid before it.
        if (!_isResultCalculation)
        {
            _isResultCalculation = true;
            return;
        }
        var passed = PerfectsController?.AddResult(filling, true) ?? false;
        if (!IsTubeInFeverZone)
        {
            if (passed)
                speedFXController?.TryToIncrease();
            else
                speedFXController?.TryToDecrease();
        }
        if (chunk.IsFeverChunk)
        {
            FeverModeHelper.OnChunkFinished(chunk, filling, out var caption);
            if (caption != null && _gameplayRules?.FeverNumbers.Value == true)
                chunk.GetFirstShape().ShowText(caption);
            if (!string.IsNullOrEmpty(caption))
                Conveyour?.AddShine(chunk);
        }
        if (chunk.isLastFeverChunk)
            OnFeverModeFinished();
    }

    /// <summary>The nozzle enters the fever window: colours, streaks and the fever sound.</summary>
    private void OnFeverModeActuallyStarted(Collider gate)
    {
        if (IsTubeInFeverZone)
            return;
        IsTubeInFeverZone = true;
        gate.SceneObject.GetComponentInParent<RibbonController>()?.StartRibbonAnimation();
        speedFXController?.SetMax();
        speedFXController?.SetFeverColor();
        Conveyour?.SetFeverColor();
        if (SceneVisual != null)
            SceneVisual.ApplyColorScheme(SceneVisual.FeverModeScheme);
        _gameplayRoom?.UI?.OnFeverModeStarts();
        _feverModeSound = _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.FeverMode_intrigue);
    }

    /// <summary>The fever window's last chunk has passed: the good chunks pay into the coins box.</summary>
    private void OnFeverModeFinished()
    {
        IsTubeInFeverZone = false;
        speedFXController?.SetNormalColor();
        Conveyour?.SetNormalColor();
        if (SceneVisual != null && _levelScheme != null)
            SceneVisual.ApplyColorScheme(_levelScheme);
        FeverModeHelper.Finish(out var prize, out var isPerfect);
        if (_inventory != null)
        {
            _inventory.CurrentLevelFeverCompletions += 1;
            _inventory.IncreaseBucksBoxValue((_remoteConfigsWrapper?.FeverCoinsMultiplier ?? 0) * prize);
        }
        _gameplayRoom?.UI?.OnFeverModeFinished(prize, isPerfect);
        StopSound();
        if (prize >= 1)
            _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.FeverMode_off);
    }

    private void Conveyour_OnKeyTouched(SceneObject key)
    {
        _vibrationService?.Vibrate(HapticTypes.MediumImpact);
        _inventory?.CurrentLevelPickedUpKeys += 1;
        _soundHelper?.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        key.Transform.SetParent(Transform);
        _inventory?.AddKeys(1, key.Transform, () => key.Destroy());
    }

    private void Conveyour_OnCoinTouched(SceneObject coin)
    {
        _vibrationService?.Vibrate(HapticTypes.MediumImpact);
        _inventory?.CurrentLevelPickedUpCoins += 1;
        _soundHelper?.Value.PlaySound(AudioKeys.UI.ConfettiDrop);
        coin.Destroy();
        if (_balanceDataProvider != null)
            _inventory?.IncreaseBucksBoxValue(_balanceDataProvider.CoinsBoxExchange);
    }

    /// <summary>A topping ring touches something for the first time.</summary>
    private void FroskCollisionHandler(Collider collider, FroskParticle particle, Vector3 point)
    {
        if (collider.SceneObject.Tag == "tape" && collider.Transform.Position.X > LostToppingX)
        {
            Score?.ResetCombos();
            if (ComboBonus is { MultiplierValue: <= LostToppingMultiplier })
                OnFroskLost?.Invoke();
            PerfectsController?.AddResult(0, false);
            if (!IsTubeInFeverZone)
                speedFXController?.TryToDecrease();
            ComboBonus?.DecreaseMultiplierProgressAtMissing();
        }
        if (collider.SceneObject.GetComponentInParent<Shape>() is { } shape)
        {
            Conveyour?.OnShapeCollidedByFrosk(shape, point);
            if (ComboBonusIncreaseAvailable)
            {
                ComboBonus?.IncreaseComboMultiplier();
                ComboBonus?.IncreaseComboScore();
            }
        }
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

    /// <summary>Places the level and readies its tape, nozzle, score and combo; play is active at its end.</summary>
    private async Task CreateScene()
    {
        // The display is made beside the controller in the same scene; both are alive from the next frame.
        await Wait.Until(() => Context?.LevelAsset != null && _gameplayRoom?.UI != null);
        var context = Context!;
        var settings = context.LevelSettings;
        _currentLevel = _levelFactory!.Create(context.LevelAsset!, spawnPoint ?? Transform);
        CurrentLevelAsset = _currentLevel;
        LevelFinish = _levelFinishFactory!.Create(settings, context.LevelAsset!);
        var timeToFinish = _balanceDataProvider!.GetTimeToFinish(_inventory!.CurrentLevelIndex, _currentLevel);
        SpeedScale = _balanceDataProvider.GameplaySpeed;
        speedParticles?.SetActive(_enableEffects && SpeedScale > FastSpeedThreshold);

        var valve = Valve!;
        var emitter = valve.GetFroskCreator()!;
        var generator = _currentLevel.RequireComponent<ShapeGenerator>();
        generator.FeverRunStarted += count => FeverModeHelper.Start(count);
        var content = new TapeContent
        {
            FoodShapes = context.FoodShapes,
            Finish = _levelsGraph!.GetFinishShapeSettings(settings.finishShapeType),
        };
        await Conveyour!.InitializeAsync(
            generator,
            settings,
            content,
            emitter,
            Conveyour_OnChunkFinished,
            Conveyour_OnKeyTouched,
            Conveyour_OnCoinTouched,
            _enableEffects
        );
        if (Camera != null)
            Billboards?.Initialize(Camera);

        var nozzle = await _contentManager!.LoadContentAsset<ValveAsset>(context.Valve);
        var finishNozzle = await _contentManager.LoadContentAsset<ValveAsset>(context.FinishValve) ?? nozzle;
        await valve.Init(Conveyour, nozzle!, finishNozzle!, FroskCollisionHandler, settings, _enableEffects);

        if (SceneVisual != null)
        {
            if (settings.useSpecifiedBackground && settings.specifiedSettings.colorSchemes.Count > 0)
                SceneVisual.ApplyRandomColorScheme(settings.specifiedSettings.colorSchemes);
            else
                SceneVisual.ApplyNextColorSchemeWithPeriod(SceneVisual.COLOR_SCHEMES_PERIOD);
            _levelScheme = SceneVisual.CurrentScheme;
        }
        var rules = _gameplayRules!;
        var scorePerTick = rules.FastGame.Value ? rules.ScorePerTickFastGame.Value : rules.ScorePerTickNormalGame.Value;
        Score = new Score(timeToFinish, scorePerTick, SpeedScale);

        if (await _contentManager.LoadContentAsset<FroskSkinAsset>(context.FroskSkin) is { } skin)
            emitter.SetFroskSkin(skin);
        valve._supplyAnimation?.StopFailAnimation();
        State = GameplayState.Process;
        if (_currentLevel.FinalJar is { } jar)
        {
            _finalJar = jar.Instantiate();
            _finalJar.SceneObject.SetActive(false);
        }
        _soundHelper?.Value.PlayMusic(AudioKeys.Music.MusicGameplay);
        generator.preStartGenerationAvailable = true;

        var ui = _gameplayRoom!.UI!;
        var view = ui.comboBonusView;
        ComboBonus = new GameplayComboBonus(this, view, view.comboBonusConfiguration);
        PerfectsController = new PerfectsController(ComboBonus, negativeEmojiCoolDown, MinFillingForGoodResult);
        await ui.OnStart();
        IsGameplayActive = true;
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

    private void OnObstacle(ObstacleHits.Outcome outcome)
    {
        if (outcome == ObstacleHits.Outcome.Fatal)
            ProcessFatalObstacle();
        else if (outcome == ObstacleHits.Outcome.NonFatal)
            ProcessNoFatalObstacle();
    }

    /// <summary>The nozzle breaks: play stops, and the fail popup offers to go on for a video or to give up.</summary>
    private void ProcessFatalObstacle()
    {
        var valve = Valve!;
        _soundHelper?.Value.StopMusic();
        valve._supplyAnimation?.PlayFailAnimation();
        _camShake?.Play(ShakeSeconds);
        IsGameplayActive = false;
        speedFXController?.TryToDecrease();
        valve.Supply(false, false);
        valve.SetSupplyAnimationTimeScale(0);
        _breakSound = _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.BreakStick);
        _uiMessages?.ShowLevelFailAsync(0, 0, ContinueAfterFail, AbortAfterFail).Forget();
    }

    /// <summary>A paid continue: the nozzle mends and play goes on, though every further obstacle is fatal.</summary>
    private void ContinueAfterFail()
    {
        StopFailFeedback();
        _soundHelper?.Value.PlayMusic(AudioKeys.Music.MusicGameplay);
        ProcessNoFatalObstacle();
        IsGameplayActive = true;
    }

    /// <summary>The level is given up: it counts as lost and the flow moves on without a result.</summary>
    private void AbortAfterFail()
    {
        if (_isOver)
            return;
        _isOver = true;
        IsGameplayActive = false;
        TrackLevelFinish(completed: false);
        StopFailFeedback();
        _metagameRoomContext?.GameplayResult = MetagameRoomContext.GameplaySessionResult.Failed;
        _gameplayGraphState!.GoNext();
    }

    private void StopFailFeedback()
    {
        if (_breakSound is { IsValid: true })
            _soundHelper?.Value.StopSound(_breakSound);
        _breakSound = null;
        Valve?._supplyAnimation?.StopFailAnimation();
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
            _soundHelper?.Value.PlaySound(AudioKeys.Gameplay.Block);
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
