using Dolcetta.Gameplay.Collisions;

namespace Dolcetta.Gameplay.Tape;

/// <summary>Moves everything that rides on the tape, from positive x toward the nozzle at 0 and on to its end.</summary>
public sealed class Conveyor : Component
{
    /// <summary>Where the tape ends: a segment wraps from here, a shape beyond it is dropped.</summary>
    public static int DestroyPoint => -8;

    /// <summary>Where a wrapped segment comes back.</summary>
    public static int StartPoint => 5;

    /// <summary>World units per second at speed scale 1.</summary>
    [Authored]
    public float Speed = 1;

    /// <summary>The proxy of every collider on the tape, by the collider's instance id.</summary>
    public Dictionary<int, CollisionDetector> Colliders { get; private set; } = [];

    /// <summary>Set once the tape has stopped; it does not start again in the level.</summary>
    public bool IsStopped { get; private set; }

    public void Stop() => IsStopped = true;
}
