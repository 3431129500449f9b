namespace Dolcetta.UI.Overlay;

/// <summary>
/// The one full-screen surface behind the overlay. It fades toward its target colour and swallows every touch for as
/// long as it exists, see-through or not.
/// </summary>
public class UIOverlayBackground : Component
{
    /// <summary>Below this share of the distance, or 8 of the smallest floats, a colour counts as reached.</summary>
    private const float ReachedShare = 0.000001f;

    [Authored]
    public Camera OwnCamera = null!;

    [Authored]
    public Image OwnImage = null!;

    private Action? _onReached;
    private bool _isTargetReached;
    private Color _targetColor;
    private float _overlayCameraDepth;
    private float _overlayChangingSpeed;

    protected Color CurrentColor { get; set; }

    public Color ShownColor => CurrentColor;

    public void Construct(UIConfig uiConfig) =>
        (_overlayCameraDepth, _overlayChangingSpeed) = (uiConfig.OverlayCameraDepth, uiConfig.OverlayChangingSpeed);

    public void SetTarget(Color color, bool raycastable, bool immediately, Action? onReached)
    {
        _onReached = onReached;
        _targetColor = color;
        OwnImage.TakesHits = raycastable;
        _isTargetReached = false;
        if (immediately)
        {
            CurrentColor = _targetColor;
            OnColorChanged();
        }
    }

    protected override void OnCreated()
    {
        OnBackgroundCreated();
        OwnImage.Color = CurrentColor;
        OwnCamera.Depth = _overlayCameraDepth;
    }

    protected override void OnUpdate() => UpdateSelf(Time.Delta);

    protected virtual void OnBackgroundCreated()
    {
        CurrentColor = Color.Clear;
        OnColorChanged();
    }

    protected virtual void OnColorChanged() { }

    protected virtual void UpdateSelf(float deltaTime)
    {
        if (_isTargetReached)
            return;

        var difference = _targetColor - CurrentColor;
        var distance = MathF.Max(
            MathF.Max(MathF.Abs(difference.R), MathF.Abs(difference.G)),
            MathF.Max(MathF.Abs(difference.B), MathF.Abs(difference.A))
        );
        var step =
            distance < MathF.Max(ReachedShare * distance, 8 * float.Epsilon)
                ? 1
                : _overlayChangingSpeed * deltaTime / distance;
        // A last step longer than the distance left would overshoot the colour asked for.
        var moved = CurrentColor + difference * MathF.Min(step, 1);
        CurrentColor = new Color(
            Mathf.Clamp01(moved.R),
            Mathf.Clamp01(moved.G),
            Mathf.Clamp01(moved.B),
            Mathf.Clamp01(moved.A)
        );
        OnColorChanged();
        if (step >= 1)
        {
            _isTargetReached = true;
            _onReached?.Invoke();
        }
    }
}
