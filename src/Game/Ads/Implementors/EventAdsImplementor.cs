/*
 * Turns a network's bare reports into events that also say where they came from. A subclass
 * supplies AdModule and calls the Invoke_ methods, which put the service and the format in front
 * and raise the matching event. Handlers run synchronously, on the caller's thread, before the
 * Invoke_ method returns. Nothing is remembered between reports, so their order and number are up
 * to the caller.
 */
namespace Dolcetta.Ads.Implementors;

/// <summary>Raises a format's events on behalf of the ad service that owns it, with the service and format first.</summary>
public abstract class EventAdsImplementor : IEventAds
{
    protected readonly IAdvertisingService advertisingService;

    protected EventAdsImplementor(IAdvertisingService advertisingService) =>
        this.advertisingService = advertisingService;

    /// <summary>
    /// The Invoke_ methods raise the delegates held by this class. A subclass that overrides an
    /// event with a plain one of its own gets a separate delegate, so it must override the matching
    /// Invoke_ method too.
    /// </summary>
    public virtual event Action<IAdvertisingService, AdModule, string, string, string, float>? OnImpressionDataReceive;

    public virtual event Action<IAdvertisingService, AdModule, string>? OnAdRequested;

    public virtual event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string>? OnAdRespond;

    public virtual event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string>? OnAdShow;

    public virtual event Action<
        IAdvertisingService,
        AdModule,
        AdActionResultType,
        int,
        string,
        string,
        IReadOnlyDictionary<string, object>?
    >? OnAdStarted;

    public virtual event Action<
        IAdvertisingService,
        AdModule,
        AdActionResultType,
        string,
        string,
        string,
        string,
        IReadOnlyDictionary<string, object>?
    >? OnAdHide;

    public virtual event Action<IAdvertisingService, AdModule, string>? OnAdClick;

    public virtual event Action<IAdvertisingService, AdModule, int, string>? OnAdExpire;

    /// <summary>
    /// Read again at each raise. It need not be unique to a class: interstitial and cross-promotion
    /// implementors both answer Interstitial.
    /// </summary>
    public abstract AdModule AdModule { get; }

    /// <summary>
    /// Both texts are strings, so the compiler accepts a mix-up. A call with ("{}", "net", "id",
    /// 0.01f) reaches handlers as (service, format, "net", "{}", "id", 0.01f).
    /// </summary>
    public virtual void Invoke_OnImpressionDataReceive(
        string impressionJsonData,
        string adNetworkName,
        string adIdentifier,
        float revenue
    ) =>
        OnImpressionDataReceive?.Invoke(
            advertisingService,
            AdModule,
            adNetworkName,
            impressionJsonData,
            adIdentifier,
            revenue
        );

    public virtual void Invoke_OnAdRequested(string adIdentifier) =>
        OnAdRequested?.Invoke(advertisingService, AdModule, adIdentifier);

    public virtual void Invoke_OnAdClick(string adIdentifier) =>
        OnAdClick?.Invoke(advertisingService, AdModule, adIdentifier);

    public virtual void Invoke_OnAdExpire(int delay, string adIdentifier) =>
        OnAdExpire?.Invoke(advertisingService, AdModule, delay, adIdentifier);

    /// <summary>
    /// The delay precedes the result here, the reverse of Invoke_OnAdShow.
    /// </summary>
    public virtual void Invoke_OnAdRespond(
        int delay,
        AdActionResultType responseResultType,
        string errorDescription,
        string adIdentifier
    ) => OnAdRespond?.Invoke(advertisingService, AdModule, delay, responseResultType, errorDescription, adIdentifier);

    public virtual void Invoke_OnAdShow(
        AdActionResultType responseResultType,
        int delay,
        string errorDescription,
        string adIdentifier
    ) => OnAdShow?.Invoke(advertisingService, AdModule, responseResultType, delay, errorDescription, adIdentifier);

    /// <summary>
    /// IEventAds declares the event but not this method, so a caller needs a reference of the class
    /// type.
    /// </summary>
    public virtual void Invoke_OnAdStarted(
        AdActionResultType responseResultType,
        int delay,
        string errorDescription,
        string adIdentifier,
        IReadOnlyDictionary<string, object>? data
    ) =>
        OnAdStarted?.Invoke(
            advertisingService,
            AdModule,
            responseResultType,
            delay,
            errorDescription,
            adIdentifier,
            data
        );

    /// <summary>
    /// Four strings stand in a row, so only their order tells them apart. The end text, such as
    /// "watched", goes in result, while the outcome travels in responseResultType.
    /// </summary>
    public virtual void Invoke_OnAdHide(
        AdActionResultType responseResultType,
        string errorDescription,
        string adIdentifier,
        string adPlacement,
        string result,
        IReadOnlyDictionary<string, object>? data
    ) =>
        OnAdHide?.Invoke(
            advertisingService,
            AdModule,
            responseResultType,
            errorDescription,
            adIdentifier,
            adPlacement,
            result,
            data
        );
}
