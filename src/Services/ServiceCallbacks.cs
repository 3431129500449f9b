using Dolcetta.Services.Testers;

namespace Dolcetta.Services;

/// <summary>
/// The queue through which every stand-in answers: in order, on a later step, whatever the time scale, and as late as
/// the testers' latency says.
/// </summary>
public static class ServiceCallbacks
{
    private static readonly PerLaunch<Queue<(double Due, Action Callback)>> Pending = new(CreateQueue);

    public static void Post(Action callback)
    {
        var latency = Math.Max(Switches.Current.LatencyMs / 1000.0, Time.UnscaledDelta / 2);
        Pending.Value.Enqueue((Time.RealSinceStart + latency, callback));
    }

    /// <summary>A task that ends, when its turn comes, with what the function gives then.</summary>
    public static Task<T> Answer<T>(Func<T> answer)
    {
        var completion = new TaskCompletionSource<T>();
        Post(() => completion.SetResult(answer()));
        return completion.Task;
    }

    private static Queue<(double, Action)> CreateQueue()
    {
        Queue<(double Due, Action Callback)> queue = [];
        GameHost.Current.Add(
            StepPhase.ServiceCallbacks,
            () =>
            {
                while (queue.TryPeek(out var next) && next.Due <= Time.RealSinceStart)
                    Log.Guard(queue.Dequeue().Callback);
            }
        );
        return queue;
    }
}
