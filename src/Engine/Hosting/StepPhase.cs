namespace Dolcetta.Engine.Hosting;

/// <summary>The parts of one step, in the order in which they run.</summary>
public enum StepPhase
{
    ServiceCallbacks,
    Scheduler,
    Pointer,
    FirstFrame,

    /// <summary>Colliders that listen hear what they have begun or stopped touching.</summary>
    Contacts,
    Update,
    Tweens,
    Animators,
    Particles,
    Tasks,
    LateUpdate,
    Destroy,
    Layout,

    /// <summary>The step's state is final: the place to save it or hand it on.</summary>
    End,
}
