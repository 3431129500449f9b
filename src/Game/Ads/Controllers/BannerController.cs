using Dolcetta.Ads.Availability;
using Dolcetta.Ads.Implementors;

namespace Dolcetta.Ads.Controllers;

/// <summary>Shows and hides the banner, which stays up until it is hidden.</summary>
public sealed class BannerController : AdvertisingController<BannerModuleImplementor>
{
    private AdvertisingServiceInfo<BannerModuleImplementor>? _activeBannerServiceInfo;

    /// <summary>A started service has a banner ready for the placement.</summary>
    public bool IsBannerAvailable(string placement)
    {
        foreach (var info in advertisingServiceInfos)
        {
            var isReady = info.controlledElement.IsBannerAvailable;
            ReportAvailability(
                info,
                AdModule.Banner,
                isReady,
                placement,
                isReady ? "" : AdAvailabilityErrorType.NoAdAvailable
            );
            if (isReady)
                return true;
        }
        return false;
    }

    /// <summary>
    /// A banner that begins to show answers the callback when it is displayed; one that shows already answers at
    /// once, and a request that finds no banner is told so.
    /// </summary>
    public void ShowBanner(string placement, Action<AdActionResultType>? callback)
    {
        if (!string.IsNullOrEmpty(placement))
            advertisingPlacement = placement;

        var ready = IsShowing ? null : FindService(element => element.IsBannerAvailable, lastAskedWhenNoneReady: false);
        if (ready != null)
        {
            advertisingHideCallback = callback;
            IsShowing = true;
            _activeBannerServiceInfo = ready;
            ready.controlledElement.ShowBanner(placement);
            return;
        }

        // A request that is answered here is not kept, so a later display cannot answer it a second time.
        callback?.Invoke(IsShowing ? AdActionResultType.Success : AdActionResultType.NotAvailable);
    }

    public void HideBanner(Action<AdActionResultType>? callback)
    {
        if (IsShowing)
        {
            if (_activeBannerServiceInfo == null)
            {
                callback?.Invoke(AdActionResultType.Error);
                CustomDebug.LogError("No active banner showing");
                return;
            }
            IsShowing = false;
            _activeBannerServiceInfo.controlledElement.HideBanner();
            _activeBannerServiceInfo = null;
        }
        callback?.Invoke(AdActionResultType.Success);
    }

    protected override void AdvertisingService_OnAdShow(
        IAdvertisingService service,
        AdModule module,
        AdActionResultType result,
        int delay,
        string error,
        string adIdentifier
    )
    {
        base.AdvertisingService_OnAdShow(service, module, result, delay, error, adIdentifier);
        AnswerCallback(result);
    }
}
