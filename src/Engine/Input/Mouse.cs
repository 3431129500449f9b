namespace Dolcetta.Engine.Input;

/// <summary>The mouse in this step. Its left button is also one of the <see cref="Touches"/>.</summary>
public static class Mouse
{
    public const int PointerId = -1;

    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 Position => InputQueue.Current.Pointers.MousePosition ?? default;

    /// <summary>How far the wheel turned in this step, in notches; up and right are positive.</summary>
    public static Vector2 Wheel => InputQueue.Current.Pointers.Wheel;

    public static bool IsHeld
    {
        get
        {
            foreach (var touch in Touches.All)
            {
                if (touch is { Id: PointerId, Phase: not TouchPhase.Ended })
                    return true;
            }
            return false;
        }
    }
}
