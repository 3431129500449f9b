namespace Dolcetta.Assets.Packs.Common.Async;

/// <summary>
/// Waits on conditions, time-outs and races for tools, on the runtime's general-purpose tasks. Each resumes in the
/// context it was called from.
/// </summary>
public static class Tasks
{
    private static readonly TimeSpan PollingInterval = TimeSpan.FromMilliseconds(16);

    /// <summary>Ends once the predicate is false: evaluated at once, then once per interval.</summary>
    public static Task WaitWhile(
        Func<bool> predicate,
        CancellationToken token = default,
        TimeSpan? pollingInterval = null
    ) => WaitWhile(predicate, Timeout.InfiniteTimeSpan, token, pollingInterval);

    /// <summary>A zero, negative or infinite time-out sets none.</summary>
    /// <exception cref="TimeoutException">The predicate still held when the time-out ran out.</exception>
    public static async Task WaitWhile(
        Func<bool> predicate,
        TimeSpan timeout,
        CancellationToken token = default,
        TimeSpan? pollingInterval = null
    )
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
        if (timeout > TimeSpan.Zero)
            linked.CancelAfter(timeout);
        var interval = pollingInterval ?? PollingInterval;
        while (predicate())
        {
            try
            {
                await Task.Delay(interval, linked.Token);
            }
            catch (OperationCanceledException) when (!token.IsCancellationRequested)
            {
                throw new TimeoutException($"[{nameof(WaitWhile)}]: Timeout threshold [{timeout:c}] reached");
            }
        }
    }

    public static Task WaitUntil(
        Func<bool> predicate,
        CancellationToken token = default,
        TimeSpan? pollingInterval = null
    ) => WaitWhile(() => !predicate(), Timeout.InfiniteTimeSpan, token, pollingInterval);

    /// <summary>Says how the wait ended instead of failing; only the predicate's own error fails it.</summary>
    public static async Task<(bool IsTimeout, bool IsCancelled)> WaitWhileOrTimeout(
        Func<bool> predicate,
        TimeSpan timeout,
        CancellationToken token = default,
        TimeSpan? pollingInterval = null
    )
    {
        try
        {
            await WaitWhile(predicate, timeout, token, pollingInterval);
            return (false, false);
        }
        catch (TimeoutException)
        {
            return (true, false);
        }
        catch (OperationCanceledException)
        {
            return (false, true);
        }
    }

    public static Task<(bool IsTimeout, bool IsCancelled)> WaitUntilOrTimeout(
        Func<bool> predicate,
        TimeSpan timeout,
        CancellationToken token = default,
        TimeSpan? pollingInterval = null
    ) => WaitWhileOrTimeout(() => !predicate(), timeout, token, pollingInterval);

    /// <summary>
    /// Whether the task ended in time. A task that did not is left running; cancelling the token counts as a
    /// time-out.
    /// </summary>
    public static async Task<(bool IsTimeout, bool IsCanceled)> WithTimeout(
        this Task task,
        TimeSpan timeout,
        CancellationToken token = default
    )
    {
        var (_, isTimeout, isCanceled) = await WithTimeout(Valueless(task), timeout, token);
        return (isTimeout, isCanceled);
    }

    /// <inheritdoc cref="WithTimeout(Task, TimeSpan, CancellationToken)"/>
    public static async Task<(T? Result, bool IsTimeout, bool IsCanceled)> WithTimeout<T>(
        this Task<T> task,
        TimeSpan timeout,
        CancellationToken token = default
    )
    {
        using var timeoutSource = new CancellationTokenSource();
        using var combined = CancellationTokenSource.CreateLinkedTokenSource(token, timeoutSource.Token);
        var delay = Task.Delay(timeout, combined.Token);
        if (await Task.WhenAny(task, delay) != task)
            return (default, true, false);
        await timeoutSource.CancelAsync();
        try
        {
            return (await task, false, false);
        }
        catch (OperationCanceledException)
        {
            return (default, false, true);
        }
    }

    /// <summary>The task's outcome, or a cancellation as soon as the token is cancelled; the task is left running.</summary>
    public static async Task<T> WithCancellation<T>(
        this Task<T> task,
        CancellationToken token,
        bool continueOnCapturedContext = true
    )
    {
        if (task.IsCompleted)
            return await task.ConfigureAwait(continueOnCapturedContext);
        token.ThrowIfCancellationRequested();
        var cancelled = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        await using var registration = token.Register(() => cancelled.TrySetResult(true));
        if (await Task.WhenAny(task, cancelled.Task).ConfigureAwait(continueOnCapturedContext) != task)
            throw new OperationCanceledException(token);
        return await task.ConfigureAwait(continueOnCapturedContext);
    }

    /// <summary>The primary's outcome when it ends in time, else the secondary's. Both are the caller's to start.</summary>
    public static async Task<T> PrimaryOrSecondary<T>(
        Task<T> primary,
        Task<T> secondary,
        TimeSpan timeout,
        CancellationToken token = default
    )
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(token);
        var delay = Task.Delay(timeout, linked.Token);
        if (await Task.WhenAny(primary, delay) != primary)
            return await secondary;
        await linked.CancelAsync();
        return await primary;
    }

    /// <summary>Never fails: a cancellation is dropped quietly, any other error is logged.</summary>
    public static async Task Catch(Task task) => await Catch(Valueless(task));

    /// <inheritdoc cref="Catch(Task)"/>
    /// <returns>The task's value, or the default after an error.</returns>
    public static async Task<T?> Catch<T>(Task<T> task)
    {
        try
        {
            return await task;
        }
        catch (OperationCanceledException)
        {
            return default;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return default;
        }
    }

    private static async Task<bool> Valueless(Task task)
    {
        await task;
        return true;
    }
}
