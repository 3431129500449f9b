namespace Dolcetta.Gameplay.Level;

/// <summary>How the player started a level.</summary>
public enum LevelStartType
{
    Free = 0,
    Reward = 1,
    NoAds = 2,
}
