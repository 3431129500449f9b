namespace Dolcetta.UI.Widgets.Layout;

/// <summary>Fits its rectangle to the part of the screen that nothing covers, such as a camera's cut-out.</summary>
public sealed class SafeArea : RectComponent
{
    // Absent where a kit screen is shown outside the game's container, as the test scene's samples are: the area then
    // still fits itself, and follows its own size, without hearing of the screen's changes.
    private ApplicationEvents? _applicationEvents;
    private bool _isRefreshing;
    private Vector2 _lastSize;

    public void Construct(ApplicationEvents applicationEvents) => _applicationEvents = applicationEvents;

    protected override void OnEnabled()
    {
        _isRefreshing = true;
        Transform.LocalScale = Vector3.One;
        _isRefreshing = false;
        _applicationEvents?.ScreenChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => _applicationEvents?.ScreenChanged -= Refresh;

    protected override void OnLateUpdate()
    {
        if (RectTransform.Size != _lastSize)
            Refresh();
    }

    public void Refresh()
    {
        if (_isRefreshing)
            return;

        _isRefreshing = true;
        // Screen canvases are laid out in design units, whatever the size of the screen in pixels.
        var factor = Screen.DesignSize / Screen.Size;
        var safe = Screen.SafeArea;
        var rect = RectTransform;
        rect.OffsetMax = factor * (safe.Max - Screen.Size);
        rect.OffsetMin = factor * safe.Min;
        rect.LocalPosition = rect.LocalPosition with { Z = 0 };
        _lastSize = rect.Size;
        _isRefreshing = false;
    }
}
