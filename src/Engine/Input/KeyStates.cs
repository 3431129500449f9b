namespace Dolcetta.Engine.Input;

/// <summary>Which keys are down. A change that this step cannot show any more is refused, and offered again in the next.</summary>
internal sealed class KeyStates
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _changed = [];

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WentDown(Key key) => _held.Contains(key) && _changed.Contains(key);

    public void BeginStep() => _changed.Clear();

    public bool TrySet(Key key, bool isDown)
    {
        if (IsHeld(key) == isDown)
            return true;
        if (!_changed.Add(key))
            return false;

        return isDown ? _held.Add(key) : _held.Remove(key);
    }

    public bool TryReleaseAll()
    {
        if (_changed.Count > 0)
            return false;

        _held.Clear();
        return true;
    }
}
