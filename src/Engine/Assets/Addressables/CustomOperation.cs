namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>
/// Work of the game's own that callers see as one of the asset system's operations. <see cref="ResourceManager"/>
/// starts it, which runs <see cref="Execute"/>; it ends when it calls <see cref="Complete"/>.
/// </summary>
public abstract class CustomOperation<T>(string debugName)
{
    private AssetOperation<T>? _handle;

    /// <summary>What callers hold; it exists once the operation has started.</summary>
    public AssetOperation<T> Handle =>
        _handle ?? throw new InvalidOperationException($"{debugName} has not been started.");

    public bool IsDone => _handle?.IsDone ?? false;

    /// <summary>Starts the work.</summary>
    protected abstract void Execute();

    /// <summary>A caller waits within its call: finish now if that can be done. Returns whether it is done.</summary>
    protected virtual bool InvokeWaitForCompletion() => IsDone;

    /// <summary>Ends the operation once; later calls change nothing.</summary>
    protected void Complete(T result, bool succeeded, string? error)
    {
        if (succeeded)
            Handle.Succeed(result);
        else
            Handle.Fail(new ContentException(error ?? $"{debugName} failed."));
    }

    internal AssetOperation<T> Start()
    {
        if (_handle != null)
            return _handle;
        _handle = new AssetOperation<T>(debugName) { FinishNow = () => InvokeWaitForCompletion() };
        Execute();
        return _handle;
    }
}

/// <summary>Runs the game's own operations within the asset system.</summary>
public sealed class ResourceManager
{
    internal ResourceManager() { }

    /// <summary>Starts the operation, once, and gives its handle.</summary>
    public AssetOperation<T> StartOperation<T>(CustomOperation<T> operation) => operation.Start();
}

/// <summary>Something that the asset system starts, once per launch, while it starts itself.</summary>
public interface IInitializableObject
{
    /// <summary>Work that needs no waiting; false fails the start.</summary>
    bool Initialize(string id, string data);

    /// <summary>Work that may take a while; the start ends when it has.</summary>
    AssetOperation InitializeAsync(ResourceManager resourceManager, string id, string data);
}
