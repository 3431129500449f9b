namespace Dolcetta.Engine.Animation;

/// <summary>
/// The states and transitions of an <see cref="Animator"/>, written as one chain: the states first, beginning with
/// the one to start in. Of the transitions that are open, the one written first is taken.
/// </summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorState> _states = [];
    private readonly HashSet<string> _parameters = [];

    /// <summary>How long a change of state takes to blend from one pose into the next.</summary>
    public float BlendSeconds { get; init; } = 0.1f;

    /// <summary>What a state's clip does not key stays as earlier states left it, instead of returning to rest.</summary>
    public bool KeepsPose { get; init; }

    internal AnimatorState? FirstState => _states.FirstOrDefault();
    internal List<Transition> Transitions { get; } = [];

    /// <summary>A state named after its clip.</summary>
    public AnimatorController State(AnimationClip clip, string tag = "") => State(clip.Name, clip, tag);

    public AnimatorController State(string name, AnimationClip? clip = null, string tag = "")
    {
        _states.Add(new AnimatorState(name, clip, tag));
        return this;
    }

    /// <summary>Changes state as soon as all the conditions hold.</summary>
    public AnimatorController Go(string from, string to, params When[] conditions) =>
        Add(new Transition(Require(from), Require(to), conditions, WaitsForEnd: false));

    /// <summary>Changes state once the clip has been played through and all the conditions, if any, hold.</summary>
    public AnimatorController After(string from, string to, params When[] conditions) =>
        Add(new Transition(Require(from), Require(to), conditions, WaitsForEnd: true));

    /// <summary>Changes from whatever state. Only a trigger starts the state over while it is running.</summary>
    public AnimatorController FromAny(string to, params When[] conditions) =>
        Add(new Transition(null, Require(to), conditions, WaitsForEnd: false));

    internal bool HasParameter(string name) => _parameters.Contains(name);

    internal AnimatorState Require(string name) =>
        _states.Find(state => state.Name == name)
        ?? throw new ArgumentException($"The animator has no state \"{name}\".", nameof(name));

    private AnimatorController Add(Transition transition)
    {
        Transitions.Add(transition);
        _parameters.UnionWith(transition.Conditions.Select(condition => condition.Parameter));
        return this;
    }

    internal sealed record Transition(AnimatorState? From, AnimatorState To, When[] Conditions, bool WaitsForEnd)
    {
        private readonly bool _isTriggered = Conditions.Any(condition => condition.IsTrigger);

        public bool Leaves(AnimatorState state) =>
            From is null ? _isTriggered || !ReferenceEquals(state, To) : ReferenceEquals(state, From);
    }
}
