using Dolcetta.Flow.Graph;

namespace Dolcetta.Testing.Flow;

/// <summary>A flow state that only counts its entries, for a test to see where the flow went.</summary>
public sealed class CountingState : GraphState
{
    public int Entries { get; private set; }

    /// <summary>Has the state lead here.</summary>
    public static CountingState After(Driver game, GraphState state)
    {
        var counting = new CountingState();
        state.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(counting));
        return counting;
    }

    public override Task Enter()
    {
        Entries++;
        return Task.CompletedTask;
    }
}
