using Dolcetta.UI.Overlay;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// Leads to a state behind the overlay: once the screen is covered, the current state is left and the target is
/// entered, and only then is the screen uncovered. A failing exit or entry still uncovers it, and is logged.
/// </summary>
public sealed class GraphStateTransition(IGraphState targetState, GameGraph gameGraph, UIOverlay uiOverlay)
    : IGraphStateTransition
{
    private readonly GameGraph _gameGraph = gameGraph;
    private readonly UIOverlay _uiOverlay = uiOverlay;
    private readonly List<Func<bool>> _predicates = [];
    private Color? _color;

    public IGraphState TargetState { get; } = targetState;

    IGraphState? IGraphStateTransition.TargetState => TargetState;

    public GraphStateTransition SetColor(Color color)
    {
        _color = color;
        return this;
    }

    public GraphStateTransition AddPredicates(params IEnumerable<Func<bool>> predicates)
    {
        _predicates.AddRange(predicates);
        return this;
    }

    /// <summary>Every condition holds; they are asked in order, up to the first that does not.</summary>
    public bool CanPlay()
    {
        foreach (var predicate in _predicates)
        {
            if (!predicate())
                return false;
        }
        return true;
    }

    public void Play() => _uiOverlay.Set(this, _color, immediately: false, request => ChangeState(request).Forget());

    private async Task ChangeState(UIOverlay.OverlayInstance request)
    {
        try
        {
            if (_gameGraph.CurrentState is { } current)
                await current.Exit();
            _gameGraph.CurrentState = TargetState;
            await TargetState.Enter();
        }
        finally
        {
            request.Close();
        }
    }

    /// <summary>Makes the transitions of the one graph, which makes its own through this factory.</summary>
    public sealed class Factory(Lazy<GameGraph> gameGraph, UIOverlay uiOverlay)
    {
        public GraphStateTransition Create(IGraphState target) => new(target, gameGraph.Value, uiOverlay);
    }
}
