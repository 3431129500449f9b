namespace Dolcetta.Flow.Graph;

/// <summary>The game's flow: which state is current.</summary>
public sealed class GameGraph
{
    /// <summary>Written by the transitions, between the old state's exit and the new state's entry.</summary>
    public IGraphState? CurrentState { get; set; }
}
