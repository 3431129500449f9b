namespace Dolcetta.Gameplay.Level;

/// <summary>Plays one level.</summary>
public sealed class GameplayController : Component
{
    private static readonly PerLaunch<bool> Active = new();
    private static readonly PerLaunch<bool> PreviousActive = new();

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
}
