namespace Dolcetta.Assets.Packs.Common;

/// <summary>Releases its resources exactly once, however many threads ask.</summary>
public abstract class Disposable : IDisposable
{
    /// <summary>Holds nothing to release.</summary>
    public static readonly IDisposable Empty = new EmptyDisposable();

    private readonly Lock _lock = new();
    private bool _disposed;

    /// <summary>A failure of <see cref="OnDispose"/> reaches the caller, and the object counts as disposed.</summary>
    public virtual void Dispose()
    {
        lock (_lock)
        {
            if (_disposed)
                return;
            try
            {
                OnDispose();
            }
            finally
            {
                _disposed = true;
            }
        }
        GC.SuppressFinalize(this);
    }

    protected abstract void OnDispose();

    public sealed record EmptyDisposable : IDisposable
    {
        public void Dispose() { }
    }
}
