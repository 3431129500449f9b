namespace Dolcetta.Flow.Graph;

/// <summary>One state of the game's flow: a screen or a room that the flow moves into and out of.</summary>
public interface IGraphState
{
    /// <summary>Plays the first transition that may be played now.</summary>
    IGraphStateTransition GoNext();

    /// <summary>Plays the first transition to a <typeparamref name="T"/> that may be played now.</summary>
    IGraphStateTransition GoTo<T>()
        where T : IGraphState;

    /// <summary>Whether the state can be entered now; a state may choose its content here.</summary>
    bool CanEnter();

    Task Enter();

    Task Exit();
}

/// <summary>A way out of a state, played behind the overlay.</summary>
public interface IGraphStateTransition
{
    /// <summary>None for a transition that only leaves a state.</summary>
    IGraphState? TargetState { get; }

    bool CanPlay();

    /// <summary>Starts the transition; the state changes on later frames.</summary>
    void Play();
}
