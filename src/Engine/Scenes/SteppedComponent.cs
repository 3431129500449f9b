namespace Dolcetta.Engine.Scenes;

/// <summary>An engine component that advances in a phase of its own while it is enabled.</summary>
public abstract class SteppedComponent : Component
{
    private static readonly PerLaunch<Dictionary<StepPhase, List<SteppedComponent>>> Members = new(() => []);

    private readonly StepPhase _phase;
    private bool _isListed;

    private protected SteppedComponent(StepPhase phase) => _phase = phase;

    /// <summary>Runs on while game time stands still.</summary>
    [Authored]
    public bool IgnoresTimeScale { get; set; }

    protected override void OnEnabled()
    {
        if (_isListed)
            return;

        _isListed = true;
        MembersOf(_phase).Add(this);
    }

    private protected abstract void Step(float seconds);

    private static List<SteppedComponent> MembersOf(StepPhase phase)
    {
        if (!Members.Value.TryGetValue(phase, out var members))
            Members.Value[phase] = members = Join(phase);
        return members;
    }

    private static List<SteppedComponent> Join(StepPhase phase)
    {
        List<SteppedComponent> members = [];
        GameHost.Current.Add(phase, () => StepAll(members));
        return members;
    }

    private static void StepAll(List<SteppedComponent> members)
    {
        // Those that are enabled along the way wait for the next step.
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i].IsActiveAndEnabled)
                Log.Guard(
                    static self => self.Step(self.IgnoresTimeScale ? Time.UnscaledDelta : Time.Delta),
                    members[i]
                );
        }
        members.RemoveAll(static member => !(member._isListed = member.IsActiveAndEnabled));
    }
}
