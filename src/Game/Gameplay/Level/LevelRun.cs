using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Combo;
using Dolcetta.Gameplay.Finish;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.Gameplay.Visuals;
using State = Dolcetta.Gameplay.Level.GameplayController.GameplayState;
using ValveState = Dolcetta.Gameplay.Level.GameplayController.ValveState;

namespace Dolcetta.Gameplay.Level;

/// <summary>
/// One play of a level: the objects its set-up makes and where the play stands. The controller and the parts that play
/// the level with it share it.
/// </summary>
public sealed class LevelRun
{
    /// <summary>The placed level; none until set-up has placed it.</summary>
    public LevelAsset? Level { get; set; }

    public Score? Score { get; set; }

    public LevelFinish? LevelFinish { get; set; }

    public GameplayComboBonus? ComboBonus { get; set; }

    public PerfectsController? PerfectsController { get; set; }

    public FeverModeHelper FeverModeHelper { get; } = new();

    /// <summary>The level's obstacle hits and the penalty after each one it survives.</summary>
    public ObstacleHits Obstacles { get; set; } = new(0);

    public State State { get; set; } = State.Process;

    public ValveState ValveState { get; set; } = ValveState.Manual;

    /// <summary>The game speed of the tape and the topping.</summary>
    public float SpeedScale { get; set; } = 1;

    /// <summary>The player has started the level.</summary>
    public bool IsStarted { get; set; }

    /// <summary>The finger is down.</summary>
    public bool UserTouchGameplay { get; set; }

    public bool IsTubeInFeverZone { get; set; }

    public bool LevelProgressAvailable { get; set; }

    public bool ComboBonusIncreaseAvailable { get; set; }

    /// <summary>The shape that carries the finished dessert.</summary>
    public Shape? FinalShapeInstance { get; set; }

    /// <summary>The background's colours chosen at set-up, which the end of a fever brings back.</summary>
    public ColorScheme? LevelScheme { get; set; }

    /// <summary>The level's jar, waiting hidden for the finish; none when the level has no jar step.</summary>
    public FinalJar? FinalJar { get; set; }

    /// <summary>The topping skin of the finishing pass; none when its item is not a topping skin.</summary>
    public FroskSkinAsset? FinishingSkin { get; set; }
}
