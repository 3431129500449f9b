using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.QA;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Analytics.Sdk;

/// <summary>The Firebase analytics service as a target of the aggregator.</summary>
public sealed class FirebaseAPI : IAnalyticsSender
{
    private static IFirebaseSdk Sdk => Outside.Firebase.Value;

    public void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer)
    {
        var data = QAIdentity.ApplyToParameters(parameters);
        var converted = new List<EventParameter>(data.Count);
        foreach (var (key, value) in data)
        {
            converted.Add(
                value switch
                {
                    null => EventParameter.Of(key, "null"),
                    long whole => EventParameter.Of(key, whole),
                    double fraction => EventParameter.Of(key, fraction),
                    _ => EventParameter.Of(key, value.ToString() ?? ""),
                }
            );
        }
        Sdk.LogEvent(eventName, converted);
    }

    public void SendBuffer() { }

    public void SetHasUserConsent(bool hasConsent)
    {
        FirebaseDefaultParameters.ApplyQAIdentity();
        Sdk.SetAnalyticsCollectionEnabled(hasConsent);
    }
}
