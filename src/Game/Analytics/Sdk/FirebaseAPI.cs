using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Firebase;
using Dolcetta.Analytics.QA;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Analytics.Sdk;

/// <summary>The Firebase analytics service as a target of the aggregator.</summary>
public sealed class FirebaseAPI : IAnalyticsSender
{
    private static IFirebaseSdk Sdk => Outside.Firebase.Value;

    /// <summary>Only 64-bit whole numbers and doubles stay numbers; <paramref name="sendBuffer"/> means nothing here.</summary>
    public void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer) =>
        Sdk.LogEvent(eventName, FirebaseParameters.From(parameters, narrowNumbers: false));

    public void SendBuffer() { }

    public void SetHasUserConsent(bool hasConsent)
    {
        FirebaseDefaultParameters.ApplyQAIdentity();
        Sdk.SetAnalyticsCollectionEnabled(hasConsent);
    }
}
