using Dolcetta.Ads.Availability;
using Dolcetta.Ads.Implementors;

namespace Dolcetta.Ads.Controllers;

/// <summary>Shows one full-screen ad at a time, from the first service that has one ready.</summary>
public abstract class FullScreenAdvertisingController<T> : AdvertisingController<T>
    where T : EventAdsImplementor
{
    protected abstract AdModule Module { get; }

    /// <summary>The first started service with an ad ready, else the last one asked; none without a started service.</summary>
    public AdvertisingServiceInfo<T>? FindLoaded() => FindService(IsReady, lastAskedWhenNoneReady: true);

    /// <summary>Reports a check through the service that would show, if there is one.</summary>
    public void SendAvailabilityCheck(bool isAvailable, string placement, string error) =>
        ReportAvailability(FindLoaded(), Module, isAvailable, placement, error);

    protected abstract bool IsReady(T element);

    protected abstract void Show(T element, string placement);

    protected virtual void OnShowBegun() { }

    protected void Show(string placement, Action<AdActionResultType>? callback)
    {
        var info = FindLoaded();
        if (!IsShowing && info != null && IsReady(info.controlledElement))
        {
            advertisingPlacement = placement;
            advertisingHideCallback = callback;
            IsShowing = true;
            ReportAvailability(info, Module, true, placement, "");
            Show(info.controlledElement, placement);
            OnShowBegun();
            return;
        }

        // A refused request leaves a running show its placement and callback.
        var error =
            IsShowing ? AdAvailabilityErrorType.AdIsShowing
            : info == null ? AdAvailabilityErrorType.NoAdServiceAvailable
            : AdAvailabilityErrorType.NoAdAvailable;
        ReportAvailability(info, Module, false, placement, error);
        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    protected void Hide(Action<AdActionResultType>? callback, string notSupported)
    {
        IsShowing = false;
        callback?.Invoke(AdActionResultType.Error);
        throw new NotSupportedException(notSupported);
    }
}
