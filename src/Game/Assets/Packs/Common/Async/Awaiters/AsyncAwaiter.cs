using System.Runtime.CompilerServices;

namespace Dolcetta.Assets.Packs.Common.Async.Awaiters;

/// <summary>Something that can be awaited with an <see cref="AsyncAwaiter"/>.</summary>
public interface IAwaitable
{
    AsyncAwaiter GetAwaiter();
}

/// <summary>Something that can be awaited with an <see cref="AsyncAwaiter{T}"/>.</summary>
public interface IAwaitable<T>
{
    AsyncAwaiter<T> GetAwaiter();
}

/// <summary>
/// Awaits work that never fails the awaiting code: errors are logged and dropped. The code after the await resumes
/// on the scheduler of the moment, not in a captured context.
/// </summary>
public readonly struct AsyncAwaiter : INotifyCompletion
{
    private readonly Task _task;

    /// <summary>Completes once the condition is false, checked at once and then every 16 milliseconds.</summary>
    public AsyncAwaiter(Func<bool> waiter)
        : this(Tasks.WaitWhile(waiter)) { }

    public AsyncAwaiter(Task task) => _task = Tasks.Catch(task);

    public bool IsCompleted => _task.IsCompleted;

    public void OnCompleted(Action continuation) => ContinueOnCurrentScheduler(_task, continuation);

    /// <summary>Not on a captured context: on the scheduler of the moment, which outside a task is the pool.</summary>
    internal static void ContinueOnCurrentScheduler(Task task, Action continuation) =>
        task.ContinueWith(
            _ => continuation(),
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Current
        );

    /// <summary>Blocks until the work has ended, which the await pattern makes sure of first.</summary>
    public void GetResult() => _task.GetAwaiter().GetResult();
}

/// <inheritdoc cref="AsyncAwaiter"/>
public readonly struct AsyncAwaiter<T> : INotifyCompletion
{
    private readonly Task<T?> _task;

    public AsyncAwaiter(Task<T> task) => _task = Tasks.Catch(task);

    public bool IsCompleted => _task.IsCompleted;

    public void OnCompleted(Action continuation) => AsyncAwaiter.ContinueOnCurrentScheduler(_task, continuation);

    /// <returns>The work's value, or the default after an error.</returns>
    public T? GetResult() => _task.GetAwaiter().GetResult();
}
