using Dolcetta.Services.Testers;

namespace Dolcetta.Services;

/// <summary>
/// The queue through which every stand-in answers: in order, on a later step, whatever the time scale, and as late as
/// the testers' latency says.
/// </summary>
public static class ServiceCallbacks
{
    private static readonly PerLaunch<Queue<(double Posted, Action Callback)>> Pending = new(CreateQueue);

    public static void Post(Action callback) => Pending.Value.Enqueue((Time.RealSinceStart, callback));

    /// <summary>A task that ends, when its turn comes, with what the function gives then.</summary>
    public static Task<T> Answer<T>(Func<T> answer)
    {
        var completion = new TaskCompletionSource<T>();
        Post(() => completion.SetResult(answer()));
        return completion.Task;
    }

    // Read as the answers are let out, so that a latency the testers change holds the answers already waiting to it
    // as well; being the same for all of them, it keeps them in order.
    private static double Latency => Math.Max(Switches.Current.LatencyMs / 1000.0, Time.UnscaledDelta / 2);

    private static Queue<(double, Action)> CreateQueue()
    {
        Queue<(double Posted, Action Callback)> queue = [];
        GameHost.Current.Add(
            StepPhase.ServiceCallbacks,
            () =>
            {
                while (queue.TryPeek(out var next) && next.Posted + Latency <= Time.RealSinceStart)
                    Log.Guard(queue.Dequeue().Callback);
            }
        );
        return queue;
    }
}
