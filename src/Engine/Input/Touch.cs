namespace Dolcetta.Engine.Input;

public enum TouchPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>A finger, or the left mouse button, in one step. It is seen to begin and to end, however short it is.</summary>
/// <param name="Id">The finger's number, or <see cref="Mouse.PointerId"/>.</param>
/// <param name="Position">In screen pixels from the bottom left.</param>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase)
{
    /// <summary>It ended because the window lost the focus, not because the player let go.</summary>
    public bool IsCancelled { get; init; }
}
