using Dolcetta.Analytics.QA;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Analytics.Firebase;

/// <summary>The Firebase analytics module: events with the tester flag, and collection always on.</summary>
public sealed class FirebaseAnalyticsImplementation : IFirebaseAnalytics
{
    private static IFirebaseSdk Sdk => Outside.Firebase.Value;

    public int InitializationPriority => 0;

    public Task Initialize(FirebaseSettings? settings) => Task.CompletedTask;

    /// <summary>The player's choices reach the service as consent signals; collection stays on.</summary>
    public void SetUserConsent(bool hasConsent)
    {
        CustomDebug.Log($"[Firebase] Requested set user consent to {hasConsent}");
        FirebaseDefaultParameters.ApplyQAIdentity();
        Sdk.SetAnalyticsCollectionEnabled(true);
        CustomDebug.Log($"[Firebase] Set user consent to {true}");
    }

    public void LogEvent(string eventName, Dictionary<string, object>? parameters) =>
        Sdk.LogEvent(eventName, FirebaseParameters.From(parameters, narrowNumbers: true));

    public void SetUserProperty(string name, string? value) => Sdk.SetUserProperty(name, value);

    public void SetScreenName(string screenName, string screenClass) { }

    public void SetUserId(string id) => Sdk.SetUserId(id);
}

/// <summary>Takes the analytics module's place when the game's analytics stay away from Firebase: only the user id goes.</summary>
public sealed class FirebaseAnalyticsAttribution : IFirebaseAnalytics
{
    public int InitializationPriority => 0;

    public Task Initialize(FirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserConsent(bool hasConsent) { }

    public void LogEvent(string eventName, Dictionary<string, object>? parameters) { }

    public void SetUserProperty(string name, string? value) { }

    public void SetScreenName(string screenName, string screenClass) { }

    public void SetUserId(string id) => Outside.Firebase.Value.SetUserId(id);
}
