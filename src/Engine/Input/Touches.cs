namespace Dolcetta.Engine.Input;

/// <summary>
/// The touches of this step, wherever they land and whatever the interface makes of them. There are none while a
/// system sheet such as an ad takes the input.
/// </summary>
public static class Touches
{
    /// <summary>Oldest first.</summary>
    public static ReadOnlySpan<Touch> All => InputQueue.Current.Pointers.ForGame;

    /// <summary>Touch 0.</summary>
    public static Touch? First => All is [var first, ..] ? first : null;

    /// <summary>Touch 0 began in this step.</summary>
    public static bool WentDown => First is { Phase: TouchPhase.Began };

    /// <summary>Touch 0 is down, from the step in which it began.</summary>
    public static bool IsHeld => First is { Phase: not TouchPhase.Ended };

    /// <summary>Touch 0 ended in this step.</summary>
    public static bool WentUp => First is { Phase: TouchPhase.Ended };
}
