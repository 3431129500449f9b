namespace Dolcetta.Cafe.Widgets;

/// <summary>Turns a click on any interface object into a plain event, for targets that have no button.</summary>
public sealed class PointerClickListener : Component, IPointerClickHandler
{
    public event Action? Clicked;

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();
}
