namespace Dolcetta.Engine.Physics;

/// <summary>A solid shape that follows its transform and answers queries. Nothing is simulated.</summary>
public abstract class Collider : Component
{
    private static readonly PerLaunch<List<Collider>> InPlay = new(() => []);
    private static readonly PerLaunch<int> LastId = new();

    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 Center;

    private protected Collider() { }

    /// <summary>Tells it from every other collider of the launch; never 0.</summary>
    public int InstanceId => field == 0 ? field = ++LastId.Value : field;

    /// <summary>The box around it in the world, also while it is inactive.</summary>
    public abstract Bounds Bounds { get; }

    private protected Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The nearest enabled collider on the layers that the ray enters. One that it starts in is not hit.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? layers = null
    )
    {
        hit = default;
        if (ray.Direction == Vector3.Zero)
            return false;

        var mask = layers ?? LayerMask.All;
        foreach (var collider in InPlay.Value)
        {
            if (!mask.Contains(collider.SceneObject.Layer) || collider.Entry(ray) is not { } distance)
                continue;
            if (distance <= maxDistance && (hit.Collider == null || distance < hit.Distance))
                hit = new RaycastHit(collider, ray.PointAt(distance), distance);
        }
        return hit.Collider != null;
    }

    /// <summary>The nearest point of the solid: the point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    protected override void OnEnabled() => InPlay.Value.Add(this);

    protected override void OnDisabled() => InPlay.Value.Remove(this);

    /// <summary>How far along the ray the shape begins; null if the ray misses it or starts inside.</summary>
    private protected abstract float? Entry(Ray ray);
}
