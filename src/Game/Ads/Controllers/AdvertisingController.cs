using Dolcetta.Ads.Analytics;
using Dolcetta.Ads.Implementors;
using Dolcetta.Analytics.Reporting;
using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Ads.Controllers;

/// <summary>
/// One format's side of the ad module: the started services that offer it, the placement and callback of the running
/// show, and the services' events turned into the controller's own.
/// </summary>
public abstract class AdvertisingController<T>
    where T : EventAdsImplementor
{
    public const string EmptyPlacement = "EMPTY_PLACEMENT";

    protected readonly List<AdvertisingServiceInfo<T>> advertisingServiceInfos = [];
    protected AdAnalyticsTracker analyticsTracker = null!;
    protected string advertisingPlacement = EmptyPlacement;
    protected Action<AdActionResultType>? advertisingHideCallback;

    /// <summary>(format, delay in ms, result, error text, ad identifier).</summary>
    public event Action<AdModule, int, AdActionResultType, string, string>? OnAdRespond;

    /// <summary>(format, result, delay in ms, error text, ad identifier, placement).</summary>
    public event Action<AdModule, AdActionResultType, int, string, string, string>? OnAdShow;

    public event Action<AdStart>? OnAdStarted;

    public event Action<AdEnd>? OnAdHide;

    /// <summary>(format, ad identifier, placement).</summary>
    public event Action<AdModule, string, string>? OnAdClick;

    /// <summary>An ad of this controller is on screen.</summary>
    public bool IsShowing { get; protected set; }

    /// <summary>The placement of the running or the last show.</summary>
    public string Placement
    {
        get => advertisingPlacement;
        set => advertisingPlacement = value;
    }

    /// <summary>A service becomes usable for showing only once it reports a successful start.</summary>
    public void Initialize(IReadOnlyList<IAdvertisingService> services, AdAnalyticsTracker tracker)
    {
        analyticsTracker = tracker;
        CommonEvents.LoadFbEventsBuffer();
        foreach (var service in services)
        {
            var element = ElementOf(service);
            if (element == null)
                continue;
            service.OnServiceInitialized += Service_OnServiceInitialized;
            SubscribeOnServiceEvents(element);
        }
    }

    protected virtual void SubscribeOnServiceEvents(T element)
    {
        element.OnAdClick += AdvertisingService_OnAdClick;
        element.OnAdShow += AdvertisingService_OnAdShow;
        element.OnAdStarted += AdvertisingService_OnAdStarted;
        element.OnAdHide += AdvertisingService_OnAdHide;
        element.OnAdRespond += AdvertisingService_OnAdRespond;
        element.OnImpressionDataReceive += AdvertisingService_OnImpressionDataReceive;
    }

    /// <summary>The first started service whose element is ready; otherwise the last one asked, if asked so.</summary>
    protected AdvertisingServiceInfo<T>? FindService(Func<T, bool> isReady, bool lastAskedWhenNoneReady)
    {
        AdvertisingServiceInfo<T>? asked = null;
        foreach (var info in advertisingServiceInfos)
        {
            asked = info;
            if (isReady(info.controlledElement))
                return info;
        }
        return lastAskedWhenNoneReady ? asked : null;
    }

    /// <summary>Gives the running request its one outcome; later events of the same show find no callback.</summary>
    protected void AnswerCallback(AdActionResultType result)
    {
        var callback = advertisingHideCallback;
        advertisingHideCallback = null;
        callback?.Invoke(result);
    }

    protected void ReportAvailability(
        AdvertisingServiceInfo<T>? info,
        AdModule module,
        bool isAvailable,
        string placement,
        string error
    )
    {
        if (info != null)
            analyticsTracker.SendAdAvailabilityCheck(info.advertisingService, module, isAvailable, placement, error);
    }

    protected virtual void AdvertisingService_OnAdStarted(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        int delay,
        string error,
        string adIdentifier,
        IReadOnlyDictionary<string, object>? info
    ) => OnAdStarted?.Invoke(new AdStart(module, result, delay, error, adIdentifier, advertisingPlacement, info));

    protected virtual void AdvertisingService_OnAdShow(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        int delay,
        string error,
        string adIdentifier
    )
    {
        if (result == AdActionResultType.Error)
        {
            IsShowing = false;
            AnswerCallback(AdActionResultType.Error);
        }
        CustomDebug.Log(
            string.Format("On {0} AdShow: AdType = {1}; ", service.ServiceName, module)
                + string.Format("AdId = {0}; Result = {1}; ", adIdentifier, result)
                + string.Format("Error: {0}; Delay = {1}", error, delay)
        );
        OnAdShow?.Invoke(module, result, delay, error, adIdentifier, advertisingPlacement);
    }

    private T? ElementOf(IAdvertisingService service)
    {
        foreach (var element in service.SupportedAdsModules)
        {
            if (element is T typed)
                return typed;
        }
        return null;
    }

    private void Service_OnServiceInitialized(IInitializable initializable, InitializationStatus status)
    {
        if (status != InitializationStatus.Success || initializable is not IAdvertisingService service)
            return;
        service.OnServiceInitialized -= Service_OnServiceInitialized;
        advertisingServiceInfos.Add(new AdvertisingServiceInfo<T>(service, ElementOf(service)!));
    }

    private void AdvertisingService_OnImpressionDataReceive(
        IAdvertisingService service,
        AdModule module,
        string adNetworkName,
        string impressionJsonData,
        string adIdentifier,
        float revenue
    )
    {
        analyticsTracker.SendImpressionDataReceive(
            service,
            module,
            adNetworkName,
            impressionJsonData,
            adIdentifier,
            revenue
        );
        CustomDebug.Log(
            "On "
                + service.ServiceName
                + " ImpressionDataReceive: "
                + string.Format("AdType = {0}; AdId = {1};", module, adIdentifier)
        );
    }

    private void AdvertisingService_OnAdRespond(
        IAdvertisingService service,
        AdModule module,
        int delay,
        AdActionResultType result,
        string error,
        string adIdentifier
    )
    {
        if (result == AdActionResultType.Success)
        {
            var entry = advertisingServiceInfos.Find(info => info.advertisingService == service);
            if (entry != null)
                entry.unitId = adIdentifier;
        }
        CustomDebug.Log(
            string.Format("On {0} AdRespond: AdType = {1}; ", service.ServiceName, module)
                + string.Format("AdId = {0}; Result = {1}; ", adIdentifier, result)
                + string.Format("Error: {0}; Delay = {1}", error, delay)
        );
        OnAdRespond?.Invoke(module, delay, result, error, adIdentifier);
    }

    private void AdvertisingService_OnAdHide(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        string error,
        string adIdentifier,
        string placement,
        string endText,
        IReadOnlyDictionary<string, object>? info
    )
    {
        // A network that pays while its ad is still up may report the close as a second ending; the request has
        // had its outcome, and the reward must not be paid twice. A banner reports its hide after the controller has
        // taken it down, and that ending is its own.
        if (!IsShowing && module != AdModule.Banner)
        {
            CustomDebug.LogWarning($"{service.ServiceName} hid a {module} that was not showing; ignored");
            return;
        }

        IsShowing = false;
        CustomDebug.Log(
            string.Format("On {0} AdHide: AdType = {1}; ", service.ServiceName, module)
                + string.Format("AdId = {0}; Result = {1}; Error: {2};", adIdentifier, result, error)
        );
        OnAdHide?.Invoke(new AdEnd(module, result, error, adIdentifier, placement, endText, info));
        AnswerCallback(result);
    }

    private void AdvertisingService_OnAdClick(IAdvertisingService service, AdModule module, string adIdentifier)
    {
        CustomDebug.Log(
            string.Format("On {0} AdClick: AdType = {1}; ", service.ServiceName, module)
                + "AdId = "
                + adIdentifier
                + ";"
        );
        OnAdClick?.Invoke(module, adIdentifier, advertisingPlacement);
    }
}
