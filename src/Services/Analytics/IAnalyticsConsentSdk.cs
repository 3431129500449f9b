namespace Dolcetta.Services.Analytics;

/// <summary>The kinds of data use that the player's consent rules on.</summary>
public enum ConsentType
{
    AnalyticsStorage,
    AdStorage,
    AdUserData,
    AdPersonalization,
}

public enum ConsentSignal
{
    Granted,
    Denied,
}

/// <summary>The consent calls of the app-analytics service.</summary>
public interface IAnalyticsConsentSdk
{
    /// <exception cref="InvalidOperationException">The service has not started yet.</exception>
    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentSignal> consent);

    /// <exception cref="InvalidOperationException">The service has not started yet.</exception>
    void SetAnalyticsCollectionEnabled(bool enabled);
}
