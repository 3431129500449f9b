using System.Runtime.CompilerServices;

namespace Dolcetta.Engine.Assets.Addressables;

public enum OperationStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>Bytes of a download: how many are wanted and how many have come.</summary>
public readonly record struct DownloadStatus(long TotalBytes, long DownloadedBytes)
{
    public float Percent => TotalBytes <= 0 ? 1 : (float)DownloadedBytes / TotalBytes;
}

/// <summary>
/// Something that the asset system does and that ends once: a load, a download, a query. Its holder releases it when
/// done with it; a released operation is no longer valid and its result cannot be read.
/// </summary>
public class AssetOperation
{
    private readonly TaskCompletionSource<object?> _completion = new();
    private Action<AssetOperation>? _completed;
    private Action? _released;
    private object? _result;
    private int _holders = 1;
    private long _downloadedBytes;

    internal AssetOperation(string debugName, IReadOnlyList<AssetOperation>? dependencies = null)
    {
        DebugName = debugName;
        Dependencies = dependencies ?? [];
    }

    /// <summary>Raised once when the operation ends; a handler added afterwards is called at once.</summary>
    public event Action<AssetOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public string DebugName { get; }
    public OperationStatus Status { get; private set; }
    public bool IsDone => Status != OperationStatus.None;
    public bool IsValid => _holders > 0;
    public Exception? OperationException { get; private set; }
    public IReadOnlyList<AssetOperation> Dependencies { get; }

    /// <exception cref="InvalidOperationException">The operation was released.</exception>
    public object? Result =>
        IsValid ? _result : throw new InvalidOperationException($"The operation {DebugName} was released.");

    public float PercentComplete => IsDone ? 1 : GetDownloadStatus().Percent;

    /// <summary>Ends with the operation; a failure of the operation does not fail it.</summary>
    public Task<object?> Task => _completion.Task;

    internal long TotalBytes { get; set; }

    /// <summary>Written by whichever thread receives the bytes.</summary>
    internal long DownloadedBytes
    {
        get => Interlocked.Read(ref _downloadedBytes);
        set => Interlocked.Exchange(ref _downloadedBytes, value);
    }

    /// <summary>Called when a blocking wait finds the operation unfinished; it may finish it within the call.</summary>
    internal Action? FinishNow { get; set; }

    public DownloadStatus GetDownloadStatus() => new(TotalBytes, DownloadedBytes);

    public TaskAwaiter<object?> GetAwaiter() => Task.GetAwaiter();

    /// <summary>Finishes the operation within the call. Only what is on the device can be waited for so.</summary>
    /// <exception cref="InvalidOperationException">It needs the network or the frame loop to finish.</exception>
    public void WaitForCompletion()
    {
        if (!IsDone)
            FinishNow?.Invoke();
        if (!IsDone)
            throw new InvalidOperationException($"{DebugName} cannot finish without the frame loop.");
    }

    /// <summary>Another holder; each one releases it once.</summary>
    public void Acquire()
    {
        ObjectDisposedException.ThrowIf(!IsValid, this);
        _holders++;
    }

    /// <summary>Gives up the holder's share; the last release frees what the operation holds.</summary>
    public void Release()
    {
        if (!IsValid)
            throw new InvalidOperationException($"The operation {DebugName} was already released.");
        if (--_holders == 0)
            Log.Guard(_released);
    }

    public override string ToString() => $"{DebugName} ({Status})";

    internal void OnReleased(Action released) => _released += released;

    internal void Succeed(object? result)
    {
        if (IsDone)
            return;
        _result = result;
        Status = OperationStatus.Succeeded;
        End();
    }

    internal void Fail(Exception exception)
    {
        if (IsDone)
            return;
        OperationException = exception;
        Status = OperationStatus.Failed;
        AddressableSystem.ReportFailure(this, exception);
        End();
    }

    private void End()
    {
        _completion.TrySetResult(_result);
        var completed = _completed;
        _completed = null;
        foreach (var handler in Delegate.EnumerateInvocationList(completed))
            Log.Guard(handler, this);
    }
}

/// <summary>An operation whose result is of a known type.</summary>
public sealed class AssetOperation<T> : AssetOperation
{
    internal AssetOperation(string debugName, IReadOnlyList<AssetOperation>? dependencies = null)
        : base(debugName, dependencies) { }

    public new T Result => (T)base.Result!;

    public new TaskAwaiter<T> GetAwaiter() => AwaitResult().GetAwaiter();

    /// <summary>The result once it has succeeded; a failure comes as its exception.</summary>
    public async Task<T> AwaitResult()
    {
        await Task;
        return Status == OperationStatus.Succeeded ? Result : throw OperationException!;
    }
}
