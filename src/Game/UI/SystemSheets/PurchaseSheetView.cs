/*
 * Holds the caller's callback from Open until one of the two buttons, wired at creation, passes it
 * the choice.
 */
namespace Dolcetta.UI.SystemSheets;

/// <summary>The store's sheet: it gives back once whether the player confirmed.</summary>
public sealed class PurchaseSheetView : Component
{
    [Authored]
    public Button ConfirmButton = null!;

    [Authored]
    public Button CancelButton = null!;

    private Action<bool>? _answered;

    public void Open(Action<bool> answered) => _answered = answered;

    protected override void OnCreated()
    {
        ConfirmButton.Clicked += () => Answer(true);
        CancelButton.Clicked += () => Answer(false);
    }

    private void Answer(bool confirmed)
    {
        // The field is cleared before the call, so a second click finds null and reports nothing.
        var answered = _answered;
        _answered = null;
        SceneObject.Destroy();
        answered?.Invoke(confirmed);
    }
}
