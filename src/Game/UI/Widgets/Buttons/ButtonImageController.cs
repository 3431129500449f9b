/*
 * Polls the button's Interactable every frame and swaps the sprite of the image beside it only
 * when that value changes.
 */
namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>Shows another picture on a button while it cannot be pressed.</summary>
public sealed class ButtonImageController : Component
{
    [Authored]
    public Sprite? NonInteractableImage;

    private Sprite? _defaultImage;
    private Button? _button;
    private Image? _image;
    private bool _lastInteractableCheck;

    protected override void OnFirstFrame()
    {
        (_button, _image) = (GetComponent<Button>(), GetComponent<Image>());
        if (_button == null)
            return;

        // Read before the first Refresh, which may already replace the authored sprite with
        // NonInteractableImage; it is what Refresh restores later.
        _defaultImage = _image?.Sprite;
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (_button != null && _button.Interactable != _lastInteractableCheck)
            Refresh();
    }

    private void Refresh()
    {
        _lastInteractableCheck = _button!.Interactable;
        if (_image != null)
            _image.Sprite = _lastInteractableCheck ? _defaultImage : NonInteractableImage;
    }
}
