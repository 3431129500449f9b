namespace Dolcetta.Engine.Physics;

/// <summary>
/// A solid shape that follows its transform and answers queries. Nothing is simulated, but a collider with listeners
/// hears, once a step, what it has begun or stopped touching.
/// </summary>
public abstract class Collider : Component
{
    private static readonly PerLaunch<List<Collider>> InPlay = new(() => []);
    private static readonly PerLaunch<int> LastId = new();

    /// <summary>In the object's own space.</summary>
    [Authored]
    public Vector3 Center;

    /// <summary>A volume that others pass through: what it overlaps is reported as triggers, never as contacts.</summary>
    [Authored]
    public bool IsTrigger;

    private protected Collider() { }

    /// <summary>It has begun to touch a solid collider.</summary>
    public event Action<Contact>? ContactBegan;

    /// <summary>It no longer touches a solid collider that it touched at the last step.</summary>
    public event Action<Contact>? ContactEnded;

    /// <summary>It has begun to overlap a collider, at least one of the two being a trigger.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>It still overlaps a collider, at every step after the one that it entered in.</summary>
    public event Action<Collider>? TriggerStayed;

    /// <summary>It no longer overlaps a collider that it overlapped at the last step.</summary>
    public event Action<Collider>? TriggerExited;

    /// <summary>Tells it from every other collider of the launch; never 0.</summary>
    public int InstanceId => field == 0 ? field = ++LastId.Value : field;

    /// <summary>The box around it in the world, also while it is inactive.</summary>
    public abstract Bounds Bounds { get; }

    internal static List<Collider> AllEnabled => InPlay.Value;

    internal Vector3 WorldCenter => Transform.TransformPoint(Center);

    internal bool IsListening =>
        ContactBegan != null
        || ContactEnded != null
        || TriggerEntered != null
        || TriggerStayed != null
        || TriggerExited != null;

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

    /// <summary>Whether the two solids share a point, whether or not they are enabled, and one such point.</summary>
    public bool Overlaps(Collider other, out Vector3 point) => Contacts.Overlap(this, other, out point);

    /// <summary>The nearest point of the solid: the point itself when it lies inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    protected override void OnEnabled()
    {
        Contacts.Start();
        InPlay.Value.Add(this);
    }

    protected override void OnDisabled() => InPlay.Value.Remove(this);

    internal void ReportContact(in Contact contact, bool began)
    {
        var listeners = began ? ContactBegan : ContactEnded;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener, contact);
    }

    internal void ReportTrigger(Collider other, TriggerPhase phase)
    {
        var listeners = phase switch
        {
            TriggerPhase.Entered => TriggerEntered,
            TriggerPhase.Stayed => TriggerStayed,
            _ => TriggerExited,
        };
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Log.Guard(listener, other);
    }

    /// <summary>How far along the ray the shape begins; null if the ray misses it or starts inside.</summary>
    private protected abstract float? Entry(Ray ray);
}
