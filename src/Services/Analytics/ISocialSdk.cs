namespace Dolcetta.Services.Analytics;

/// <summary>The social service, told of app activations and of ad revenue.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <param name="onInitialized">Called on a later step.</param>
    void Init(SocialInitOptions options, Action onInitialized);

    void ActivateApp();

    void LogAppEvent(string eventName, float valueToSum, IReadOnlyDictionary<string, object> parameters);

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>How the social service is started; the id and the token are settings.</summary>
public sealed record SocialInitOptions(
    string AppId,
    string ClientToken,
    bool Cookie,
    bool Logging,
    bool Status,
    bool Xfbml,
    bool FrictionlessRequests,
    string Locale
);
