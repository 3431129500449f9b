/*
 * Defines the contracts through which FirebaseManager starts and calls its modules. Each derived
 * interface doubles as the key of its module in the manager's registry, so callers depend on the
 * interface and the implementation behind it can be swapped.
 */
namespace Dolcetta.Analytics.Firebase;

/// <summary>One part of the Firebase service, started in order of priority.</summary>
public interface IFirebaseModule
{
    /// <summary>Higher starts earlier; equal ones start together.</summary>
    int InitializationPriority { get; }

    /// <summary>
    /// The manager awaits this task before it starts any lower priority; settings may be null.
    /// </summary>
    Task Initialize(FirebaseSettings? settings);
}

public interface IFirebaseAnalytics : IFirebaseModule
{
    void SetUserConsent(bool hasConsent);

    void LogEvent(string eventName, Dictionary<string, object>? parameters);

    void SetUserProperty(string name, string? value);

    void SetScreenName(string screenName, string screenClass);

    void SetUserId(string id);
}

public interface IFirebaseCrashlytics : IFirebaseModule
{
    void SetUserMetadata(string key, string value);

    void SetUserId(string id);

    void LogException(Exception exception);
}

/// <summary>
/// Adds no members: the type itself is what the registry needs as a key.
/// </summary>
public interface IFirebaseInitialization : IFirebaseModule;

public interface IFirebaseRemoteConfig : IFirebaseModule
{
    event Action<bool>? OnRemoteConfigFetch;

    bool IsDataFetched { get; }

    float GetRemoteSettingsFloat(string key);

    int GetRemoteSettingsInt(string key);

    bool GetRemoteSettingsBool(string key);

    string GetRemoteSettingsString(string key);
}
