namespace Dolcetta.Engine.UI.Controls;

/// <summary>Something that the player presses, and that can be switched off.</summary>
public abstract class Control : RectComponent, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>The control's own switch; see <see cref="IsInteractable"/>.</summary>
    [Authored]
    public bool Interactable { get; set; } = true;

    /// <summary>Is tinted while the control is pressed or switched off.</summary>
    [Authored]
    public Graphic? TargetGraphic { get; set; }

    [Authored]
    public Color PressedTint { get; set; } = new(0.9f, 0.88f, 0.92f);

    [Authored]
    public Color DisabledTint { get; set; } = new(0.7f, 0.68f, 0.76f);

    /// <summary>Switched on, and in no group that is switched off.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.AllowsInteraction(Transform);

    public bool IsPressed { get; private set; }

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsActiveAndEnabled && IsInteractable)
            OnClicked();
    }

    protected abstract void OnClicked();

    protected override void OnEnabled() => ShowState();

    protected override void OnLateUpdate() => ShowState();

    protected override void OnDisabled() => IsPressed = false;

    private void ShowState() =>
        TargetGraphic?.Tint =
            !IsInteractable ? DisabledTint
            : IsPressed ? PressedTint
            : Color.White;
}
