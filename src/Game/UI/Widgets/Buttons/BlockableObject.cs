namespace Dolcetta.UI.Widgets.Buttons;

/// <summary>Blocked for as long as anyone holds a blocker; told when the first arrives and when the last leaves.</summary>
public sealed class BlockableObject(BlockableObject.BlockStatusChanged? action) : IDisposable
{
    private readonly HashSet<object> _blockers = new(ReferenceEqualityComparer.Instance);

    public delegate void BlockStatusChanged(bool isBlocked);

    private BlockStatusChanged? _action = action;

    /// <summary>True when the first blocker arrives, false when the last one leaves.</summary>
    public event BlockStatusChanged? Action
    {
        add => _action += value;
        remove => _action -= value;
    }

    public bool AddBlocker(object blocker)
    {
        var added = _blockers.Add(blocker);
        if (added && _blockers.Count == 1)
            _action?.Invoke(true);
        return added;
    }

    public bool RemoveBlocker(object blocker)
    {
        var removed = _blockers.Remove(blocker);
        if (removed && _blockers.Count == 0)
            _action?.Invoke(false);
        return removed;
    }

    public void ChangeBlocker(object blocker, bool isBlocked)
    {
        if (isBlocked)
            AddBlocker(blocker);
        else
            RemoveBlocker(blocker);
    }

    public bool IsBlocked() => _blockers.Count > 0;

    /// <summary>Ends in the first frame in which nothing blocks.</summary>
    public Task WaitForUnlock() => Wait.Until(() => !IsBlocked());

    /// <summary>Drops the callback; the blockers stay.</summary>
    public void Dispose() => _action = null;
}
