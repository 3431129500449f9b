namespace Dolcetta.Gameplay.Level;

/// <summary>Plays one level.</summary>
public sealed class GameplayController : Component
{
    private static readonly PerLaunch<bool> Active = new();
    private static readonly PerLaunch<bool> PreviousActive = new();

    /// <summary>Shown under the tape while the combo is at its highest stage.</summary>
    [Authored]
    public SceneObject? transparentOutlinePlatform;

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

    /// <summary>The game speed of the tape and the topping; the combo's stage sets it while the finger is up.</summary>
    public float SpeedScale { get; set; } = 1;

    public SceneObject? TransparentOutlinePlatform => transparentOutlinePlatform;
}
