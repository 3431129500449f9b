namespace Dolcetta.Engine.Tasks;

/// <summary>
/// Waits that the frame loop ends. Pass a component's <see cref="Component.Lifetime"/> to make a wait end quietly
/// with it: a cancelled wait never resumes normally.
/// </summary>
public static class Wait
{
    // Sixty steps must count as a second although their single-precision sum falls just short of it.
    private const double Tolerance = 1e-5;

    public static Task NextFrame(CancellationToken cancellation = default) => Poll(static () => true, cancellation);

    public static Task Frames(int count, CancellationToken cancellation = default)
    {
        var last = Time.Frame + count;
        return Poll(() => Time.Frame >= last, cancellation);
    }

    /// <summary>Waits in game time, and at least until the next step.</summary>
    public static Task Seconds(float seconds, CancellationToken cancellation = default)
    {
        var clock = GameHost.Current.Clock;
        var end = clock.GameTime + seconds - Tolerance;
        return Poll(() => clock.GameTime >= end, cancellation);
    }

    /// <summary>Waits whatever the time scale, and at least until the next step.</summary>
    public static Task RealSeconds(float seconds, CancellationToken cancellation = default)
    {
        var end = Time.RealSinceStart + seconds - Tolerance;
        return Poll(() => Time.RealSinceStart >= end, cancellation);
    }

    /// <summary>Asks at once and then in every step; a condition that already holds does not yield.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        !cancellation.IsCancellationRequested && condition() ? Task.CompletedTask : Poll(condition, cancellation);

    public static Task While(Func<bool> condition, CancellationToken cancellation = default) =>
        Until(() => !condition(), cancellation);

    /// <summary>Ends when all have succeeded, or with the first failure or cancellation while the rest run on.</summary>
    public static Task ForAll(params IEnumerable<Task> tasks)
    {
        Task[] all = [.. tasks];
        var outcome = new TaskCompletionSource();
        var left = all.Length;
        foreach (var task in all)
            Watch(task).Forget();
        return all.Length == 0 ? Task.CompletedTask : outcome.Task;

        async Task Watch(Task task)
        {
            await task.ConfigureAwait(
                ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
            );
            if (task.IsCompletedSuccessfully && --left > 0)
                return;

            // Nobody awaits a failure after the first, so it goes to the log.
            if (!outcome.TrySetFromTask(task))
                task.Forget();
        }
    }

    /// <inheritdoc cref="ForAll(IEnumerable{Task})"/>
    public static async Task<T[]> ForAll<T>(params IEnumerable<Task<T>> tasks)
    {
        Task<T>[] all = [.. tasks];
        await ForAll(all.AsEnumerable<Task>());
        return Array.ConvertAll(all, task => task.Result);
    }

    private static Task Poll(Func<bool> isOver, CancellationToken cancellation) =>
        cancellation.IsCancellationRequested
            ? Task.FromCanceled(cancellation)
            : GameHost.Current.Tasks.Add(new PendingWait(isOver, cancellation));
}
