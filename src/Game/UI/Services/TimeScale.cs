namespace Dolcetta.UI.Services;

/// <summary>
/// The one writer of the engine's time scale: stopped while anyone asks for a pause, else the product of the speed
/// modifiers.
/// </summary>
public static class TimeScale
{
    private static readonly PerLaunch<State> Launch = new(() => new State());

    public static void Pause(object requester)
    {
        var state = Launch.Value;
        if (state.PauseRequests.Add(requester) && state.PauseRequests.Count == 1)
            Time.Scale = 0;
    }

    /// <summary>Releases the requester's pause; time runs again once no pause is held.</summary>
    public static void Unpause(object requester)
    {
        var state = Launch.Value;
        if (state.PauseRequests.Remove(requester) && state.PauseRequests.Count == 0)
            Time.Scale = state.Scale;
    }

    public static void AddScaleModifier(object owner, float modifier)
    {
        Launch.Value.ScaleModifiers[owner] = modifier;
        Apply();
    }

    public static void RemoveScaleModifier(object owner)
    {
        if (Launch.Value.ScaleModifiers.Remove(owner))
            Apply();
    }

    private static void Apply()
    {
        var state = Launch.Value;
        state.Scale = 1;
        foreach (var modifier in state.ScaleModifiers.Values)
            state.Scale *= modifier;
        if (state.PauseRequests.Count == 0)
            Time.Scale = state.Scale;
    }

    private sealed class State
    {
        public HashSet<object> PauseRequests { get; } = new(ReferenceEqualityComparer.Instance);
        public Dictionary<object, float> ScaleModifiers { get; } = new(ReferenceEqualityComparer.Instance);
        public float Scale { get; set; } = 1;
    }
}
