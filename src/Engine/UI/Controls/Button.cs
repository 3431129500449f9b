namespace Dolcetta.Engine.UI.Controls;

/// <summary>Is clicked when a press begins and ends on a graphic of its object or of those below.</summary>
public class Button : Control
{
    /// <summary>A listener that throws is logged, and the others still hear of the click.</summary>
    public event Action? Clicked;

    public void RemoveAllListeners() => Clicked = null;

    protected override void OnClicked()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Clicked))
            Log.Guard(listener);
    }
}
