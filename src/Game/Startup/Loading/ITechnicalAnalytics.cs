namespace Dolcetta.Startup.Loading;

/// <summary>Takes the events that tell how start-up went.</summary>
public interface ITechnicalAnalytics
{
    void SendTechnicalEvent(string eventName, bool firstLaunch);

    void SendTechnicalEvent(string eventName, Dictionary<string, object> parameters);
}

/// <summary>The names in the start-up events.</summary>
public static class AnalyticEnvironment
{
    public const string Preload = "preload";
    public const string Technical = "technical";
}

/// <summary>Reports how long a piece of start-up took.</summary>
public static class TechnicalAnalyticsExtensions
{
    /// <summary>From a reading of the real-time clock and a frame number until now.</summary>
    public static void SendStepLoaded(
        this ITechnicalAnalytics analytics,
        string stepName,
        double startLoadSeconds,
        int startLoadFrames
    ) =>
        analytics.SendStepLoaded(
            stepName,
            (int)((Time.RealSinceStart - startLoadSeconds) * 1000),
            Time.Frame - startLoadFrames
        );

    public static void SendStepLoaded(
        this ITechnicalAnalytics analytics,
        string stepName,
        int elapsedMilliseconds,
        int elapsedFrames
    ) =>
        analytics.SendTechnicalEvent(
            AnalyticEnvironment.Technical,
            new Dictionary<string, object>
            {
                ["step_name"] = stepName,
                ["step_time"] = elapsedMilliseconds,
                ["elapsed_frames"] = elapsedFrames,
                ["first_launch"] = GameLoadingService.FirstLaunch,
            }
        );
}
