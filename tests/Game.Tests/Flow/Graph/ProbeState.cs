using Dolcetta.Flow.Graph;

namespace Dolcetta.Tests.Flow.Graph;

/// <summary>A flow state that notes what it was asked, and can refuse entry or fail on the way in or out.</summary>
internal sealed class ProbeState(string name, List<string> log) : GraphState
{
    public bool Enterable { get; set; } = true;
    public string? FailsOn { get; set; }

    /// <summary>Holds the entry until the test lets it end.</summary>
    public TaskCompletionSource? EnterGate { get; set; }

    public override bool CanEnter()
    {
        log.Add($"{name} can enter");
        return Enterable;
    }

    public override async Task Enter()
    {
        log.Add($"{name} enter");
        if (EnterGate != null)
            await EnterGate.Task;
        if (FailsOn == "enter")
            throw new InvalidOperationException($"{name} could not be entered");
    }

    public override Task Exit()
    {
        log.Add($"{name} exit");
        return FailsOn == "exit"
            ? Task.FromException(new InvalidOperationException($"{name} could not be left"))
            : Task.CompletedTask;
    }

    public override string ToString() => name;
}
