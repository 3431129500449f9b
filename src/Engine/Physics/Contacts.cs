namespace Dolcetta.Engine.Physics;

/// <summary>
/// Once a step, before the updates, finds what each listening collider overlaps and tells it when a touch begins,
/// goes on or ends. A pair with a trigger in it overlaps; any other pair is in contact. Colliders of one object never
/// touch each other. A collider that is disabled or destroyed stops touching at the next step.
/// </summary>
internal sealed class Contacts
{
    // Two solids are taken to touch when they come this close, in world units.
    private const float Tolerance = 1e-4f;
    private const int MaxRounds = 32;

    private static readonly PerLaunch<Contacts> Running = new(() => new Contacts(GameHost.Current));

    private Dictionary<(Collider Listener, Collider Other), Touch> _touching = [];
    private Dictionary<(Collider Listener, Collider Other), Touch> _touched = [];

    private Contacts(GameHost host) => host.Add(StepPhase.Contacts, Step);

    /// <summary>Makes sure that the pass runs in this launch.</summary>
    public static void Start() => _ = Running.Value;

    /// <summary>
    /// Whether two solids share a point, and one of them. Projecting back and forth between two convex shapes closes
    /// in on a common point when they have one, and on the nearest pair of points when they do not.
    /// </summary>
    public static bool Overlap(Collider first, Collider second, out Vector3 point)
    {
        point = default;
        if (!first.Bounds.Intersects(second.Bounds))
            return false;

        var onSecond = second.WorldCenter;
        var gap = float.PositiveInfinity;
        for (var round = 0; round < MaxRounds; round++)
        {
            var onFirst = first.ClosestPoint(onSecond);
            onSecond = second.ClosestPoint(onFirst);
            var nextGap = Vector3.Distance(onFirst, onSecond);
            if (nextGap <= Tolerance)
            {
                point = (onFirst + onSecond) / 2;
                return true;
            }
            if (nextGap >= gap - Tolerance / 10)
                return false;
            gap = nextGap;
        }
        return false;
    }

    private void Step()
    {
        var colliders = Collider.AllEnabled;
        if (_touched.Count == 0 && !AnyListens(colliders))
            return;

        foreach (var listener in colliders)
        {
            if (listener.IsListening)
                FindTouches(listener, colliders);
        }

        // What has ended is told first. Listeners may enable, disable or destroy colliders; the next step sees to that.
        foreach (var (pair, touch) in _touched)
        {
            if (_touching.TryGetValue(pair, out var now) && now.IsTrigger == touch.IsTrigger)
                continue;
            if (touch.IsTrigger)
                pair.Listener.ReportTrigger(pair.Other, TriggerPhase.Exited);
            else
                pair.Listener.ReportContact(new Contact(pair.Listener, pair.Other, touch.Point), began: false);
        }
        foreach (var (pair, touch) in _touching)
        {
            // A collider that turns into a trigger, or back, ends one kind of touch and begins the other.
            var wasTouching = _touched.TryGetValue(pair, out var before) && before.IsTrigger == touch.IsTrigger;
            if (touch.IsTrigger)
                pair.Listener.ReportTrigger(pair.Other, wasTouching ? TriggerPhase.Stayed : TriggerPhase.Entered);
            else if (!wasTouching)
                pair.Listener.ReportContact(new Contact(pair.Listener, pair.Other, touch.Point), began: true);
        }

        (_touched, _touching) = (_touching, _touched);
        _touching.Clear();
    }

    private static bool AnyListens(List<Collider> colliders)
    {
        foreach (var collider in colliders)
        {
            if (collider.IsListening)
                return true;
        }
        return false;
    }

    private void FindTouches(Collider listener, List<Collider> colliders)
    {
        foreach (var other in colliders)
        {
            if (other.SceneObject != listener.SceneObject && Overlap(listener, other, out var point))
                _touching[(listener, other)] = new Touch(point, listener.IsTrigger || other.IsTrigger);
        }
    }

    private readonly record struct Touch(Vector3 Point, bool IsTrigger);
}
