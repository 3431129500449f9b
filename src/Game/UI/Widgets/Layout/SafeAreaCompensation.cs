namespace Dolcetta.UI.Widgets.Layout;

/// <summary>
/// Shortens a bar by what the safe area takes from the top or the bottom of the screen, so that the bar's content
/// stays where it was meant to be while its background still reaches the edge; never below a least height.
/// </summary>
public sealed class SafeAreaCompensation : RectComponent
{
    public enum CompensateBehaviour
    {
        ReduceTop = 0,
        ReduceBottom = 1,
    }

    [Authored]
    public CompensateBehaviour Behaviour;

    [Authored]
    public SafeArea SafeArea = null!;

    [Authored]
    public float MinHeight;

    private float _maxHeight;
    private ApplicationEvents _applicationEvents = null!;

    public void Construct(ApplicationEvents applicationEvents) => _applicationEvents = applicationEvents;

    protected override void OnEnabled()
    {
        _maxHeight = RectTransform.Size.Y;
        _applicationEvents.ScreenChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => _applicationEvents.ScreenChanged -= Refresh;

    public void Refresh() => RectTransform.SetSize(Axis.Vertical, GetTargetHeight());

    public float GetTargetHeight()
    {
        var safeArea = SafeArea.RectTransform;
        var height = Behaviour switch
        {
            CompensateBehaviour.ReduceTop => _maxHeight + safeArea.OffsetMax.Y,
            CompensateBehaviour.ReduceBottom => _maxHeight - safeArea.OffsetMin.Y,
            _ => throw new NotSupportedException($"No compensation is known as {Behaviour}."),
        };
        return Math.Clamp(height, MinHeight, _maxHeight);
    }
}
