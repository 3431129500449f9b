using Dolcetta.Core.Sound;
using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Nozzle;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Gameplay.Level;

/// <summary>Plays one level.</summary>
public sealed class GameplayController : Component
{
    private static readonly PerLaunch<bool> Active = new();
    private static readonly PerLaunch<bool> PreviousActive = new();

    /// <summary>The nozzle.</summary>
    [Authored]
    public Valve? Valve;

    /// <summary>The speed streaks, which the judged chunks and the combo's stages raise and lower.</summary>
    [Authored]
    public SpeedFXController? speedFXController;

    /// <summary>Shown under the tape while the combo is at its highest stage.</summary>
    [Authored]
    public SceneObject? transparentOutlinePlatform;

    private SoundHelper? _soundHelper;
    private AudioSourceWrapper? _feverModeSound;
    private bool _isStarted;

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

    public void Construct(SoundHelper soundHelper) => _soundHelper = soundHelper;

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
