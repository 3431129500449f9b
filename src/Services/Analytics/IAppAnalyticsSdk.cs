namespace Dolcetta.Services.Analytics;

/// <summary>How the app-analytics service is started.</summary>
public sealed record AppAnalyticsActivation(
    string ApiKey,
    int SessionTimeoutSec,
    bool Logs,
    bool FirstActivationAsUpdate,
    string UserProfileId,
    bool DataSendingEnabled,
    bool LocationTracking,
    bool RevenueAutoTracking
);

/// <summary>The app-analytics service that the game's own events go to.</summary>
public interface IAppAnalyticsSdk
{
    bool IsActivated { get; }

    void Activate(AppAnalyticsActivation activation);

    /// <param name="parametersJson">One JSON object.</param>
    void ReportEvent(string eventName, string parametersJson);

    void ReportError(string message, string? stackTrace);

    /// <summary>Sends what the service has collected now rather than on its own schedule.</summary>
    void SendEventsBuffer();

    /// <summary>While off, the service collects and sends nothing.</summary>
    void SetDataSendingEnabled(bool isEnabled);

    void PauseSession();

    void ResumeSession();
}
