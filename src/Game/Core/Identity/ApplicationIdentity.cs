/*
 * Obtains the user's id by trying the platform source a limited number of times and, when every
 * attempt fails, falling back to the device's unique id. RequestAsync passes the final result to
 * the Completed listeners before its caller gets it, so listeners hear of a fallback as a success
 * too. The platform source and the listeners are held per launch, while the fallback is one shared
 * object without state.
 */
using Dolcetta.Core.Operations;

namespace Dolcetta.Core.Identity;

/// <summary>The id by which the ad, attribution and analytics services know the user. Getting it never fails.</summary>
public static class ApplicationIdentity
{
    private static readonly PerLaunch<IApplicationIdentity> Identity = new(() => new PlatformIdentity());
    private static readonly PerLaunch<Action<IOperationResult<string>>?> Listeners = new();
    private static readonly IApplicationIdentity Default = new RegularIdentity();

    public static event Action<IOperationResult<string>>? Completed
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static Version Version { get; } = new(3, 1, 0);

    /// <summary>Asks anew at every call.</summary>
    public static async Task<IOperationResult<string>> RequestAsync(Options? options = null)
    {
        var result = await Retrieve(options ?? new Options());
        Listeners.Value?.Invoke(result);
        return result;
    }

    private static async Task<IOperationResult<string>> Retrieve(Options options)
    {
        // At least one attempt is made, even when the options ask for 0 or fewer.
        var attempts = Math.Max(options.RetryAttempts, 1);
        var start = Time.RealSinceStart;
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            var result = await Identity.Value.RequestAsync(options.Token, options.Timeout);
            if (result.IsSuccess)
            {
                Write(result.Result);
                Write(
                    $"Time to retrieve identity: {TimeSpan.FromMilliseconds((long)((Time.RealSinceStart - start) * 1000))}"
                );
                return result;
            }

            Write($"({attempt}) {result.Message}");
            // No pause follows the last attempt: with the default options, three timeouts take
            // about 3 × 0.5 + 2 × 0.1 = 1.7 seconds before the fallback.
            if (attempt < attempts)
                await Wait.RealSeconds((float)options.RetryInterval.TotalSeconds);
        }

        Write(
            $"Failed to request application identity after {attempts} attempts. "
                + $"[{Default.GetType().Name}] was requested as fallback"
        );
        return await Default.RequestAsync(options.Token, options.Timeout);
    }

    private static void Write(string message) => Log.Info($"[{nameof(ApplicationIdentity)}]: {message}");
}
