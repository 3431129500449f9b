namespace Dolcetta.Engine.Input;

/// <summary>The keys in this step.</summary>
public static class Keyboard
{
    /// <summary>True from the step in which the key went down.</summary>
    public static bool IsHeld(Key key) => InputQueue.Current.Keys.IsHeld(key);

    public static bool WentDown(Key key) => InputQueue.Current.Keys.WentDown(key);
}
