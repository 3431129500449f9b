namespace Dolcetta.UI.Styling;

/// <summary>Shows the state of its object's toggle: the knob slides over and the track lights up.</summary>
public sealed class ToggleSlide : RectComponent
{
    private const float Seconds = 0.12f;

    [Authored]
    public RectTransform Knob = null!;

    [Authored]
    public Image Lit = null!;

    private Toggle _toggle = null!;
    private float? _shown;

    protected override void OnCreated() => _toggle = RequireComponent<Toggle>();

    protected override void OnEnabled()
    {
        Show(Goal);

        // A value that the screen sets while it opens is not a change to be played.
        _shown = null;
    }

    protected override void OnLateUpdate() =>
        Show(Mathf.MoveTowards(_shown ?? Goal, Goal, Time.UnscaledDelta / Seconds));

    private float Goal => _toggle.IsOn ? 1 : 0;

    private void Show(float onness)
    {
        var reach = (RectTransform.Size.X - RectTransform.Size.Y) / 2;
        Knob.AnchoredPosition = new Vector2(Mathf.SmoothStep(-reach, reach, onness), 0);
        _shown = Lit.Alpha = onness;
    }
}
