namespace Dolcetta.Engine.Tasks;

public static class Forgetting
{
    /// <summary>Lets a task run on unawaited. Its failure is logged; its cancellation is dropped.</summary>
    public static async void Forget(this Task task)
    {
        await task.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (task.Exception?.InnerException is { } failure and not OperationCanceledException)
            Log.Exception(failure);
    }
}
