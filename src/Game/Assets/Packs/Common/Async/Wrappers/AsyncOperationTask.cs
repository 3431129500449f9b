using Dolcetta.Assets.Packs.Common.Async.Awaiters;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Packs.Common.Async.Wrappers;

/// <summary>Makes the engine's work that takes time awaitable, with its typed result.</summary>
public abstract class AsyncOperationTask<TOperation, TOperationResult> : IAwaitable<TOperationResult>
    where TOperation : AssetOperation
{
    private readonly AssetOperation _operation;
    private volatile bool _completed;

    protected AsyncOperationTask(TOperation operation)
    {
        _operation = operation;
        operation.Completed += OnComplete;
    }

    /// <summary>Each await checks on its own; an error of the result is logged and gives the default.</summary>
    public AsyncAwaiter<TOperationResult> GetAwaiter() => new(CreateTask());

    protected abstract TOperationResult GetResult(TOperation operation);

    private void OnComplete(AssetOperation operation) => _completed = true;

    private async Task<TOperationResult> CreateTask()
    {
        while (!_completed)
        {
            // The engine tells of the end only through the event, so the wrapper looks again when it next may.
#pragma warning disable RS0030
            await Task.Yield();
#pragma warning restore RS0030
        }
        return GetResult((TOperation)_operation);
    }
}
