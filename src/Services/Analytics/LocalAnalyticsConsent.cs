namespace Dolcetta.Services.Analytics;

/// <summary>Keeps what the game said about the player's consent, for testers and tests to look at.</summary>
public sealed class LocalAnalyticsConsent : IAnalyticsConsentSdk
{
    public IReadOnlyDictionary<ConsentType, ConsentSignal> Consent { get; private set; } =
        new Dictionary<ConsentType, ConsentSignal>();

    public bool IsCollectionEnabled { get; private set; }

    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentSignal> consent)
    {
        // The caller may reuse its map.
        Consent = new Dictionary<ConsentType, ConsentSignal>(consent);
        Log.Info($"Analytics consent: {string.Join(", ", Consent.Select(entry => $"{entry.Key}={entry.Value}"))}");
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => IsCollectionEnabled = enabled;
}
