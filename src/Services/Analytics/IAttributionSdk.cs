namespace Dolcetta.Services.Analytics;

/// <summary>The install-attribution service.</summary>
public interface IAttributionSdk
{
    /// <summary>The service's own id of this install.</summary>
    string UserId { get; }

    /// <param name="receiver">Gets the conversion answer, once, on a later step after <see cref="Start"/>.</param>
    void Init(
        string devKey,
        string? appId,
        IAttributionReceiver receiver,
        string customerUserId,
        IReadOnlyDictionary<string, string> additionalData
    );

    void Start();

    /// <summary>Also watches the store's transactions and reports subscription revenue by itself.</summary>
    void StartPurchaseConnector(IPurchaseRevenueDataSource dataSource);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> parameters);

    void LogAdRevenue(string monetizationNetwork, string mediationNetwork, string currency, double revenue);
}

/// <summary>Takes the attribution service's answers.</summary>
public interface IAttributionReceiver
{
    void OnConversionDataSuccess(string json);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string json);

    void OnAppOpenAttributionFailure(string error);
}

/// <summary>Adds the game's parameters to the purchases that the attribution service reports by itself.</summary>
public interface IPurchaseRevenueDataSource
{
    IReadOnlyDictionary<string, object> GetAdditionalParameters(
        IReadOnlyCollection<string> products,
        IReadOnlyCollection<string> transactions
    );
}
