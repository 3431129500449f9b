namespace Dolcetta.Gameplay.Collisions;

/// <summary>
/// A light stand-in for a collider that topping may land on: it keeps the collider's box from the last refresh, so
/// that the rings' many contact tests need not ask the collider.
/// </summary>
public class CollisionDetector
{
    private const float TouchingDistanceSquared = 0.0001f;

    public CollisionDetector(Collider? collider)
    {
        this.collider = collider;
        ID = collider?.InstanceId ?? 0;
        UpdateValues();
    }

    public readonly Collider? collider;

    /// <summary>The collider's instance id, under which the tape keeps this proxy.</summary>
    public int ID { get; }

    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public Vector3 Center { get; private set; }

    /// <summary>A box proxy for a box collider, a sphere proxy for a sphere collider, a plain one for anything else.</summary>
    public static CollisionDetector GetAuto(Collider? collider) =>
        collider switch
        {
            BoxCollider => new CollisionDetectorBox(collider),
            SphereCollider => new CollisionDetectorSphere(collider),
            _ => new CollisionDetector(collider),
        };

    /// <summary>Reads the collider's box in the world anew.</summary>
    public void UpdateValues()
    {
        if (!collider.IsAlive())
            return;

        var bounds = collider.Bounds;
        Min = bounds.Center - bounds.Extents;
        Max = bounds.Center + bounds.Extents;
        Center = (Min + Max) / 2;
    }

    /// <summary>Whether a ring at this height and place along the tape, of this radius, is worth testing.</summary>
    public virtual bool IsNear(float posx, float posy, float dist) =>
        !(posy - Max.Y > dist || Min.X - posx > dist || posx - Max.X > dist || Min.Y - posy > dist);

    public virtual bool IsPointInside(Vector3 point) =>
        collider.IsAlive() && (collider.ClosestPoint(point) - point).LengthSquared() < TouchingDistanceSquared;
}
