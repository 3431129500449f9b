namespace Dolcetta.DevTools.DebugTool;

/// <summary>One button of the opening gesture. While it refuses taps they pass through to what lies below.</summary>
public sealed class TouchSequenceButton : Component
{
    [Authored]
    public Button _button = null!;

    [Authored]
    public Corner _corner;

    public Corner Corner => _corner;

    public void SetInteractable(bool interactable)
    {
        _button.Interactable = interactable;
        if (_button.TargetGraphic is { } image)
            image.TakesHits = interactable;
    }

    public void AddListener(Action action) => _button.Clicked += action;

    public void RemoveAllListeners() => _button.RemoveAllListeners();
}
