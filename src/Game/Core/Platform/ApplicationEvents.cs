namespace Dolcetta.Core.Platform;

/// <summary>Tells of changes of focus and of the screen's size.</summary>
public sealed class ApplicationEvents : ITickable
{
    private Vector2 _resolution;

    public ApplicationEvents() => GameHost.Current.FocusChanged += isFocused => FocusChanged?.Invoke(isFocused);

    public delegate void FocusChange(bool isFocused);

    public event FocusChange? FocusChanged;

    /// <summary>Also raised once, on the first tick.</summary>
    public event Action? ScreenChanged;

    public void Tick()
    {
        if (_resolution == Screen.Size)
            return;

        _resolution = Screen.Size;
        ScreenChanged?.Invoke();
    }
}
