namespace Dolcetta.Art.Models.Kit;

/// <summary>
/// A corner of a profile or an outline, written (x, y) or (x, y, rounding radius). A radius too large for its corner
/// takes all the room there is, so a run of those makes one flowing curve.
/// </summary>
public readonly record struct Knot(Vector2 Position, double Rounding)
{
    /// <summary>A radius that is too large for any corner.</summary>
    public const double Flowing = 99;

    public static implicit operator Knot((double X, double Y) knot) => (knot.X, knot.Y, 0);

    public static implicit operator Knot((double X, double Y, double Rounding) knot) =>
        new(new Vector2((float)knot.X, (float)knot.Y), knot.Rounding);
}
