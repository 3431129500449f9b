namespace Dolcetta.Services.Analytics;

/// <summary>One parameter of an event of the Firebase analytics service: a whole number, a fraction or a text.</summary>
public readonly record struct EventParameter(string Name, object Value)
{
    public static EventParameter Of(string name, long value) => new(name, value);

    public static EventParameter Of(string name, double value) => new(name, value);

    public static EventParameter Of(string name, string value) => new(name, value);
}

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

/// <summary>The Firebase analytics, crash-report and sign-in services, beside its remote configuration.</summary>
public interface IFirebaseSdk
{
    /// <summary>The signed-in user changed. Nothing in the game signs a user in.</summary>
    event Action? AuthStateChanged;

    /// <summary>The e-mail address of the signed-in user, or null.</summary>
    string? SignedInUser { get; }

    /// <summary>While off, events are kept and not sent.</summary>
    /// <exception cref="InvalidOperationException">The service has not started yet.</exception>
    void SetAnalyticsCollectionEnabled(bool isEnabled);

    /// <summary>What the player allows the data to be used for.</summary>
    /// <exception cref="InvalidOperationException">The service has not started yet.</exception>
    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentSignal> consent);

    void LogEvent(string eventName, IReadOnlyList<EventParameter> parameters);

    void SetUserProperty(string name, string? value);

    void SetUserId(string? id);

    /// <summary>Pairs that go with every later event; empty arrays remove them.</summary>
    void SetDefaultEventParameters(string[] keys, string[] values);

    void ClearDefaultEventParameters();

    void InitiateOnDeviceConversionMeasurement(string emailAddress);

    void SetCrashCustomKey(string key, string value);

    void SetCrashUserId(string id);

    void LogException(Exception exception);
}
