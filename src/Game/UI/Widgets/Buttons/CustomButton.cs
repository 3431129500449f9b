namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>A button that also tells when a pointer goes down on it and when that pointer comes up.</summary>
public class CustomButton : Button
{
    public event Action? PointerDown;
    public event Action? PointerUp;

    public override void OnPointerDown(PointerEvent pointer)
    {
        PointerDown?.Invoke();
        base.OnPointerDown(pointer);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        PointerUp?.Invoke();
        base.OnPointerUp(pointer);
    }
}
