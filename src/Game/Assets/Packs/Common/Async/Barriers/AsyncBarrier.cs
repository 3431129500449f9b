using Dolcetta.Assets.Packs.Common.Async.Awaiters;

namespace Dolcetta.Assets.Packs.Common.Async.Barriers;

/// <summary>Holds whoever awaits it while it is locked; an unlocked barrier lets them through at once.</summary>
public sealed class AsyncBarrier : IAwaitable
{
    private readonly Lock _lock = new();

    public bool IsLocked { get; private set; }

    public void Lock()
    {
        lock (_lock)
            IsLocked = true;
    }

    public void Unlock()
    {
        lock (_lock)
            IsLocked = false;
    }

    /// <summary>Lets the awaiter through within one check, every 16 milliseconds, after the barrier opens.</summary>
    public AsyncAwaiter GetAwaiter() => new(() => IsLocked);
}
