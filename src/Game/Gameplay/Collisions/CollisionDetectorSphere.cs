namespace Dolcetta.Gameplay.Collisions;

/// <summary>A sphere collider's proxy. Its radius is taken once; its centre follows the collider.</summary>
public sealed class CollisionDetectorSphere : CollisionDetector
{
    public CollisionDetectorSphere(Collider collider)
        : base(collider)
    {
        Radius = (Max.X - Min.X) / 2;
        RadiusSqr = Radius * Radius;
    }

    public float Radius { get; }
    public float RadiusSqr { get; }

    public override bool IsPointInside(Vector3 point) => (point - Center).LengthSquared() <= RadiusSqr;
}
