using Dolcetta.Flow.Graph;

namespace Dolcetta.Testing.Flow;

/// <summary>A flow state that only counts its entries, for a test to see where the flow went.</summary>
public sealed class CountingState : GraphState
{
    public int Entries { get; private set; }

    /// <summary>
    /// Counts each move of the flow out of the state. A state of the test's own leads here; a state of the game's graph,
    /// whose own ways out come first, is watched as the graph leaves it.
    /// </summary>
    public static CountingState After(Driver game, GraphState state)
    {
        var counting = new CountingState();
        if (state.Transitions.Count == 0)
        {
            state.AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(counting));
            return counting;
        }
        var graph = game.Resolve<GameGraph>();
        var wasCurrent = graph.CurrentState == state;
        game.Stepped += () =>
        {
            var isCurrent = graph.CurrentState == state;
            if (wasCurrent && !isCurrent)
                counting.Entries++;
            wasCurrent = isCurrent;
        };
        return counting;
    }

    public override Task Enter()
    {
        Entries++;
        return Task.CompletedTask;
    }
}
