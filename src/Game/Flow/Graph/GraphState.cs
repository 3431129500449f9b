namespace Dolcetta.Flow.Graph;

/// <summary>
/// A flow state with an ordered list of ways out. Whoever is done with the state's screen asks it to go on; the
/// state plays the first transition whose target can be entered and whose own conditions hold.
/// </summary>
public class GraphState : IGraphState
{
    private readonly List<IGraphStateTransition> _transitions = [];

    public IReadOnlyList<IGraphStateTransition> Transitions => _transitions;

    public GraphState AddTransitions(params IEnumerable<IGraphStateTransition> transitions)
    {
        _transitions.AddRange(transitions);
        return this;
    }

    /// <exception cref="InvalidOperationException">No transition may be played.</exception>
    public virtual IGraphStateTransition GoNext() =>
        PlayFirst(_ => true) ?? throw new InvalidOperationException("No suitable transition for state found");

    /// <inheritdoc cref="GoNext"/>
    public virtual IGraphStateTransition GoTo<T>()
        where T : IGraphState =>
        PlayFirst(target => target is T)
        ?? throw new InvalidOperationException($"No suitable transition for target {typeof(T).FullName} found");

    /// <inheritdoc cref="GoNext"/>
    public IGraphStateTransition GoTo(IGraphState state)
    {
        if (!state.CanEnter())
            throw new InvalidOperationException(string.Format("Cannot open state {0} {1}", state, state.GetType()));
        return PlayFirst(target => target == state)
            ?? throw new InvalidOperationException(
                string.Format("No suitable transition found for {0} {1}", state, state.GetType())
            );
    }

    public virtual bool CanEnter() => true;

    public virtual Task Enter() => Task.CompletedTask;

    public virtual Task Exit() => Task.CompletedTask;

    /// <summary>
    /// The wanted test sees the target, or none. A target's own test comes before the transition's, for every transition reached: a target that chooses its
    /// prize when asked has chosen it even when its transition is then passed over.
    /// </summary>
    private IGraphStateTransition? PlayFirst(Func<IGraphState?, bool> wanted)
    {
        foreach (var transition in _transitions)
        {
            // A transition without a target only leaves this state, and has nothing to ask.
            var target = transition.TargetState;
            if (!wanted(target) || target?.CanEnter() == false || !transition.CanPlay())
                continue;
            transition.Play();
            return transition;
        }
        return null;
    }
}
