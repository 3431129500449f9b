namespace Dolcetta.Engine.UI.Events;

/// <summary>What a pointer did. Positions are screen pixels from the bottom left.</summary>
/// <param name="PointerId">The finger's number, or <see cref="Mouse.PointerId"/>.</param>
public readonly record struct PointerEvent(int PointerId, Vector2 Position)
{
    /// <summary>The movement since the last step.</summary>
    public Vector2 Delta { get; init; }

    public Vector2 PressPosition { get; init; }
}
