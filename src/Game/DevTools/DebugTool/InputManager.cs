namespace Dolcetta.DevTools.DebugTool;

/// <summary>Raises an event on every frame while all keys of a combination are held.</summary>
public sealed class InputManager(params Key[] combination)
{
    private readonly List<Key> _combination = [.. combination];

    public event Action? CombinationClicked;

    public void HandleInput()
    {
        foreach (var key in _combination)
        {
            if (!Keyboard.IsHeld(key))
                return;
        }
        CombinationClicked?.Invoke();
    }
}
