namespace Dolcetta.Ads;

/// <summary>
/// What an ad format's implementor reports. Every event passes the owning service and the format first;
/// the info record describes the ad with keys the network chooses.
/// </summary>
public interface IEventAds
{
    /// <summary>(service, format, network name, impression JSON, ad identifier, revenue in US dollars).</summary>
    event Action<IAdvertisingService, AdModule, string, string, string, float>? OnImpressionDataReceive;

    /// <summary>(service, format, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, string>? OnAdRequested;

    /// <summary>(service, format, delay in ms, result, error text, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string>? OnAdRespond;

    /// <summary>(service, format, result, delay in ms, error text, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string>? OnAdShow;

    /// <summary>(service, format, result, delay in ms, error text, ad identifier, info record).</summary>
    event Action<
        IAdvertisingService,
        AdModule,
        AdActionResultType,
        int,
        string,
        string,
        IReadOnlyDictionary<string, object>?
    >? OnAdStarted;

    /// <summary>(service, format, result, error text, ad identifier, placement, end text, info record).</summary>
    event Action<
        IAdvertisingService,
        AdModule,
        AdActionResultType,
        string,
        string,
        string,
        string,
        IReadOnlyDictionary<string, object>?
    >? OnAdHide;

    /// <summary>(service, format, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, string>? OnAdClick;

    /// <summary>(service, format, delay in ms, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, int, string>? OnAdExpire;

    /// <summary>Raises <see cref="OnImpressionDataReceive"/>; note the two texts change places.</summary>
    void Invoke_OnImpressionDataReceive(
        string impressionJsonData,
        string adNetworkName,
        string adIdentifier,
        float revenue
    );

    void Invoke_OnAdRequested(string adIdentifier);

    void Invoke_OnAdRespond(
        int delay,
        AdActionResultType responseResultType,
        string errorDescription,
        string adIdentifier
    );

    void Invoke_OnAdShow(
        AdActionResultType responseResultType,
        int delay,
        string errorDescription,
        string adIdentifier
    );

    /// <param name="result">The end text: "clicked", "watched" or "canceled".</param>
    void Invoke_OnAdHide(
        AdActionResultType responseResultType,
        string errorDescription,
        string adIdentifier,
        string adPlacement,
        string result,
        IReadOnlyDictionary<string, object>? data
    );

    void Invoke_OnAdClick(string adIdentifier);

    void Invoke_OnAdExpire(int delay, string adIdentifier);
}
