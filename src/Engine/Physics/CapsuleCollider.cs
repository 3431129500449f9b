/*
 * Treats the capsule as the space swept by a ball between two end centres, which are worked out
 * afresh from the transform. Closest points come from the ball on that segment beside the point. A
 * ray is tried against the straight side first, then against the two end balls.
 */
namespace Dolcetta.Engine.Physics;

/// <summary>A cylinder with round ends, along its object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    public float Radius = 0.5f;

    /// <summary>From tip to tip.</summary>
    [Authored]
    public float Height = 2;

    public override Bounds Bounds
    {
        get
        {
            var (bottom, top) = Ends;
            return bottom.Bounds.Including(top.Bounds);
        }
    }

    private (Ball Bottom, Ball Top) Ends
    {
        get
        {
            var scale = Vector3.Abs(Transform.WorldScale);
            var radius = Radius * MathF.Max(scale.X, scale.Z);
            // Radius 0.5 and height 2 at scale 1 give a reach of 0.5; a height below the diameter
            // gives 0, leaving one ball.
            var reach = Transform.Up * MathF.Max(Height * scale.Y / 2 - radius, 0);
            var center = WorldCenter;
            return (new Ball(center - reach, radius), new Ball(center + reach, radius));
        }
    }

    public override Vector3 ClosestPoint(Vector3 point) => BallBeside(point).ClosestPoint(point);

    private protected override float? Entry(Ray ray)
    {
        if (BallBeside(ray.Origin).Contains(ray.Origin))
            return null;

        // Seen along the axis, the side is a circle.
        var (bottom, top) = Ends;
        var axis = Transform.Up;
        // Dropping the axis part of both origin and direction keeps distances in lengths of the
        // full direction.
        var side = new Ball(Vector3.Zero, bottom.Radius).Entry(
            Across(ray.Origin - bottom.Center, axis),
            Across(ray.Direction, axis)
        );
        // The circle stands for an endless cylinder, so a hit beyond the end centres doesn't
        // count.
        if (side is { } distance && IsBetween(ray.PointAt(distance), bottom.Center, top.Center, axis))
            return distance;

        var (first, second) = (bottom.Entry(ray.Origin, ray.Direction), top.Entry(ray.Origin, ray.Direction));
        // A comparison with null is false, so a lone hit wins from either ball.
        return first == null || second < first ? second : first;
    }

    private static Vector3 Across(Vector3 vector, Vector3 axis) => vector - axis * Vector3.Dot(vector, axis);

    private static bool IsBetween(Vector3 point, Vector3 bottom, Vector3 top, Vector3 axis) =>
        Vector3.Dot(point - bottom, axis) >= 0 && Vector3.Dot(point - top, axis) <= 0;

    private Ball BallBeside(Vector3 point)
    {
        var (bottom, top) = Ends;
        var axis = top.Center - bottom.Center;
        // For an axis 2 long and a point 1 along it, 2 out of 4 gives 0.5.
        var along = Mathf.InverseLerp(0, axis.LengthSquared(), Vector3.Dot(point - bottom.Center, axis));
        return bottom with { Center = bottom.Center + axis * along };
    }
}
