namespace Dolcetta.Engine.Animation;

/// <summary>
/// Runs the state machine of a controller, taking at most one transition in a step. Parameters that no transition
/// asks for are ignored.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    private static readonly AnimatorState NoState = new("");

    private readonly Dictionary<string, int> _parameters = [];
    private AnimatorState? _state;

    /// <summary>Giving a running animator another one starts it over.</summary>
    [Authored]
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Rebind();
        }
    }

    /// <summary>During a blend, the state that is being entered. A nameless one without a controller.</summary>
    public AnimatorState State => _state ?? Controller?.FirstState ?? NoState;

    private protected override bool KeepsPose => Controller?.KeepsPose ?? false;

    public bool GetBool(string name) => GetInteger(name) != 0;

    public int GetInteger(string name) => _parameters.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public void SetInteger(string name, int value)
    {
        if (Controller?.HasParameter(name) == true)
            _parameters[name] = value;
    }

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetBool(name, true);

    public void ResetTrigger(string name) => SetBool(name, false);

    /// <summary>Jumps to a state, or to a point in it, without a blend. Does nothing without a controller.</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (Controller != null)
            Enter(Controller.Require(state), normalizedTime, blendSeconds: 0);
    }

    /// <summary>Returns to the first state with all parameters cleared, and looks for the parts anew.</summary>
    public void Rebind()
    {
        _parameters.Clear();
        if (_state == null)
            return;

        _state = null;
        Rig.ForgetNames();
        if (IsActiveAndEnabled)
            Enter(State, 0, blendSeconds: 0);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_state == null)
            Enter(State, 0, blendSeconds: 0);
    }

    private protected override void Step(float seconds)
    {
        if (Controller == null)
            return;

        foreach (var transition in Controller.Transitions)
        {
            if (!IsOpen(transition))
                continue;

            foreach (var condition in transition.Conditions)
            {
                if (condition.IsTrigger)
                    ResetTrigger(condition.Parameter);
            }
            Enter(transition.To, 0, Controller.BlendSeconds);
            break;
        }
        AdvanceClip(seconds * Speed);
    }

    private bool IsOpen(AnimatorController.Transition transition)
    {
        if (!transition.Leaves(State) || (transition.WaitsForEnd && NormalizedTime < 1))
            return false;

        foreach (var condition in transition.Conditions)
        {
            if (GetInteger(condition.Parameter) != condition.Value)
                return false;
        }
        return true;
    }

    private void Enter(AnimatorState state, float normalizedTime, float blendSeconds)
    {
        _state = state;
        Start(state.Clip, normalizedTime, blendSeconds);
    }
}
