using Dolcetta.Engine.Web;

namespace Dolcetta.Core.Http;

/// <summary>Waits and posts for the network code, all on the launch's clock.</summary>
public static class TaskExtensions
{
    private const float ReachabilityCheckSeconds = 1;
    private const float MillisecondsPerSecond = 1000;
    private const string NoContextLine = "Current SynchronizationContext is null.";

    /// <summary>Waits in unscaled game time and ends normally however the wait ends.</summary>
    public static async Task DelayWithoutException(int millisecondsTimeout, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested)
            return;
        try
        {
            await Wait.RealSeconds(millisecondsTimeout / MillisecondsPerSecond, cancellation);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException) { }
    }

    /// <summary>Ends once the network is reachable, looking again every second; at once when it already is.</summary>
    public static async Task WaitForInternetReachableAsync(CancellationToken cancellation)
    {
        while (Network.Reachability == NetworkReachability.NotReachable)
            await Wait.RealSeconds(ReachabilityCheckSeconds, cancellation);
    }

    public static SynchronizationContext GetSynchronizationContext()
    {
        if (SynchronizationContext.Current is { } context)
            return context;
        Log.Error(NoContextLine);
        throw new NullReferenceException(NoContextLine);
    }

    /// <summary>
    /// Runs the action later on the calling thread's context: the launch's thread, when called from it.
    /// </summary>
    public static void PostToOnEngineThread<T>(Action<T>? action, T argument)
    {
        if (action != null)
            GetSynchronizationContext().Post(_ => action(argument), null);
    }

    /// <inheritdoc cref="PostToOnEngineThread{T}(Action{T}, T)"/>
    public static void PostToOnEngineThread<T1, T2>(Action<T1, T2>? action, T1 first, T2 second)
    {
        if (action != null)
            GetSynchronizationContext().Post(_ => action(first, second), null);
    }
}
