namespace Dolcetta.Ads.Implementors;

/// <summary>A started ad service, its implementor of one format and the identifier of that implementor's last load.</summary>
public sealed class AdvertisingServiceInfo<T>(IAdvertisingService advertisingService, T controlledElement)
    where T : EventAdsImplementor
{
    public readonly IAdvertisingService advertisingService = advertisingService;

    public readonly T controlledElement = controlledElement;

    /// <summary>Empty until the implementor's first successful load.</summary>
    public string unitId = "";
}
