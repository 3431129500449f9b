namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>A surface that tells when a pointer goes down on it and when that pointer comes up.</summary>
public sealed class CustomButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? PointerDown;
    public event Action? PointerUp;

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke();

    public void OnPointerUp(PointerEvent pointer) => PointerUp?.Invoke();
}
