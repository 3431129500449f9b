/*
 * Runs cross-promotion shows on top of AdvertisingController, which supplies the started services,
 * the callback and IsShowing. ShowInterstitial raises the stored count, and the service's show
 * event then stamps the time when that count is 1. UpdateInterstitialDailyData compares this time
 * with the clock to clear the count; both values live in CustomPlayerPrefs and are static, so
 * instances share them.
 */
using Dolcetta.Ads.Implementors;

namespace Dolcetta.Ads.Controllers;

/// <summary>Shows the cross-promotion interstitial and keeps its count of the day.</summary>
public sealed class CrossPromoController : AdvertisingController<CrossPromoModuleImplementor>
{
    public const string InterstitialTimesShownKey = "interstitialTimesShown";
    public const string InterstitialFirstShownKey = "interstitialFirstShown";

    private const int SecondsPerDay = 86400;
    private const int NeverShown = -1;

    /// <summary>Cross-promotion shows of the current day.</summary>
    public static int CountInterstitialShownPerDay
    {
        get => CustomPlayerPrefs.GetInt(InterstitialTimesShownKey);
        private set => CustomPlayerPrefs.SetInt(InterstitialTimesShownKey, value);
    }

    /// <summary>Unix seconds of the day's first cross-promotion show.</summary>
    public static int FirstInterstitialShownDataInSeconds
    {
        // With no stored show the value is -1, so the difference to now exceeds a day and the
        // count is set to 0.
        get => CustomPlayerPrefs.GetInt(InterstitialFirstShownKey, NeverShown);
        private set => CustomPlayerPrefs.SetInt(InterstitialFirstShownKey, value);
    }

    private static int NowInSeconds => (int)new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds();

    /// <summary>A day after its first show, the day's count starts again.</summary>
    public static void UpdateInterstitialDailyData()
    {
        // The day runs from the first show, not from midnight: after a show at 1000 the count
        // holds through 87400 and clears at 87401.
        if (unchecked(NowInSeconds - FirstInterstitialShownDataInSeconds) > SecondsPerDay)
            CountInterstitialShownPerDay = 0;
    }

    public bool IsInterstitialAvailable(string placement)
    {
        UpdateInterstitialDailyData();
        return FindService(element => element.IsInterstitialAvailable, lastAskedWhenNoneReady: false) != null;
    }

    public void ShowInterstitial(string placement, Action<AdActionResultType>? callback)
    {
        var ready = FindService(element => element.IsInterstitialAvailable, lastAskedWhenNoneReady: false);
        if (!IsShowing && ready != null)
        {
            advertisingPlacement = placement;
            advertisingHideCallback = callback;
            // Raised before the element is called, so that a show event arriving during that call
            // already finds the new count.
            CountInterstitialShownPerDay++;
            IsShowing = true;
            ready.controlledElement.ShowInterstitial();
            return;
        }
        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    public void SetSubscriptionPopupActive(bool active)
    {
        foreach (var info in advertisingServiceInfos)
            info.controlledElement.IsSubscriptionPopupActive = active;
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
        // A count of 2 or more leaves the stamp alone, so the day keeps its starting point.
        if (CountInterstitialShownPerDay == 1)
            FirstInterstitialShownDataInSeconds = NowInSeconds;
    }
}
