namespace Dolcetta.Engine.Physics;

/// <summary>A solid sphere in the world.</summary>
internal readonly record struct Ball(Vector3 Center, float Radius)
{
    public Bounds Bounds => new(Center, new Vector3(2 * Radius));

    public bool Contains(Vector3 point) => Vector3.DistanceSquared(point, Center) <= Radius * Radius;

    public Vector3 ClosestPoint(Vector3 point) =>
        Contains(point) ? point : Center + (point - Center).Normalized * Radius;

    /// <summary>In lengths of the direction, which need not be a unit; null for a miss or a start inside.</summary>
    public float? Entry(Vector3 origin, Vector3 direction)
    {
        var squaredSpeed = direction.LengthSquared();
        if (squaredSpeed == 0)
            return null;

        var nearest = Vector3.Dot(Center - origin, direction) / squaredSpeed;
        var squaredHalfChord = Radius * Radius - Vector3.DistanceSquared(origin + direction * nearest, Center);
        var entry = nearest - MathF.Sqrt(squaredHalfChord / squaredSpeed);
        return squaredHalfChord >= 0 && entry >= 0 ? entry : null;
    }
}
