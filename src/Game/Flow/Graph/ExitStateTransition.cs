using Dolcetta.UI.Overlay;

namespace Dolcetta.Flow.Graph;

/// <summary>
/// Leaves a state that stands beside the graph, behind the overlay, and leaves the graph's current state as it was.
/// </summary>
public sealed class ExitStateTransition(
    IGraphState stateToClose,
    ExitStateTransition.OnExitDelegate? onExitDelegate,
    UIOverlay uiOverlay
) : IGraphStateTransition
{
    private readonly IGraphState _stateToClose = stateToClose;
    private readonly OnExitDelegate? _onExitDelegate = onExitDelegate;
    private readonly UIOverlay _uiOverlay = uiOverlay;
    private Color? _color;

    /// <summary>Told once the screen is covered, before the state is left.</summary>
    public delegate void OnExitDelegate();

    public IGraphState? TargetState => null;

    public ExitStateTransition SetColor(Color color)
    {
        _color = color;
        return this;
    }

    public bool CanPlay() => true;

    public void Play() => _uiOverlay.Set(this, _color, immediately: false, request => Leave(request).Forget());

    private async Task Leave(UIOverlay.OverlayInstance request)
    {
        try
        {
            _onExitDelegate?.Invoke();
            await _stateToClose.Exit();
        }
        finally
        {
            request.Close();
        }
    }

    /// <summary>Makes exit transitions with the one overlay.</summary>
    public sealed class Factory(UIOverlay uiOverlay)
    {
        public ExitStateTransition Create(IGraphState stateToClose, OnExitDelegate? onExitDelegate) =>
            new(stateToClose, onExitDelegate, uiOverlay);
    }
}
