/*
 * Connects the gesture's buttons to one event that carries the tapped corner. Enabling wires each
 * button to that event and to its blink, and leaves the buttons refusing taps until
 * SetButtonsInteractable(true) is called. Disabling drops the listeners again.
 */
namespace Dolcetta.DevTools.DebugTool;

/// <summary>The gesture's buttons at the corners and the middles of the top and bottom edges.</summary>
public sealed class TouchSequenceView : Component
{
    [Authored]
    public List<TouchSequenceButton> _buttons = [];

    private readonly List<ImageAnimator> _images = [];

    public event Action<Corner>? ButtonClicked;

    public int ButtonsCount => _buttons.Count;

    public void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in _buttons)
            button.SetInteractable(interactable);
    }

    /// <summary>The gesture stays a secret: there is nothing to show.</summary>
    public void PlayHintAnimation() { }

    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    protected override void OnEnabled()
    {
        _images.Clear();
        foreach (var button in _buttons)
        {
            if (button.GetComponent<ImageAnimator>() is { } image)
                _images.Add(image);
        }
        SetButtonsInteractable(false);
        foreach (var button in _buttons)
        {
            var corner = button.Corner;
            // The event is read at the moment of the tap, so handlers subscribed after this point
            // are called too.
            button.AddListener(() => ButtonClicked?.Invoke(corner));
            if (button.GetComponent<ImageAnimator>() is { } image)
                button.AddListener(image.Fade);
        }
    }

    protected override void OnDisabled()
    {
        // Without this, each further enabling would add a second set of listeners and one tap
        // would count twice.
        foreach (var button in _buttons)
            button.RemoveAllListeners();
    }
}
