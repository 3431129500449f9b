namespace Dolcetta.Engine.UI.Controls;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Control
{
    [Authored]
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Active only while the toggle is on.</summary>
    [Authored]
    public SceneObject? OnLook { get; set; }

    /// <summary>Active only while the toggle is off.</summary>
    [Authored]
    public SceneObject? OffLook { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;

            SetWithoutNotify(value);
            foreach (var listener in Delegate.EnumerateInvocationList(ValueChanged))
                Log.Guard(listener, value);
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        OnLook?.SetActive(isOn);
        OffLook?.SetActive(!isOn);
    }

    protected override void OnCreated() => SetWithoutNotify(_isOn);

    protected override void OnClicked() => IsOn = !IsOn;
}
