namespace Dolcetta.Gameplay.Level;

/// <summary>How a level ended, as its finish is reported.</summary>
public enum LevelResult
{
    Complete = 0,
    Fail = 1,
    Exit = 2,
    Reload = 3,
    Skip = 4,
}
