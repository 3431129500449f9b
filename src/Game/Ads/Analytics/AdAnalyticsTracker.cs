/*
 * Forwards impression data and availability results from the ad controllers to CommonEvents,
 * holding no state beyond a fixed table of format names.
 */
using Dolcetta.Analytics.Reporting;

namespace Dolcetta.Ads.Analytics;

/// <summary>The ad module's one road to analytics: ad revenue and availability checks.</summary>
public sealed class AdAnalyticsTracker
{
    /// <summary>
    /// A format without an entry here is reported with a null type rather than an exception, so a
    /// new AdModule value needs its own line.
    /// </summary>
    private static readonly Dictionary<AdModule, string> ModuleToType = new()
    {
        [AdModule.None] = "None",
        [AdModule.Banner] = "banner",
        [AdModule.Interstitial] = "interstitial",
        [AdModule.RewardedVideo] = "rewarded",
    };

    /// <summary>
    /// Impressions of every format pass, banners too; the service itself is not forwarded, only the
    /// network name given.
    /// </summary>
    public void SendImpressionDataReceive(
        IAdvertisingService service,
        AdModule adModule,
        string adNetworkName,
        string impressionJsonData,
        string adIdentifier,
        float revenue
    ) =>
        CommonEvents.SendImpressionData(
            ModuleToType.GetValueOrDefault(adModule)!,
            adNetworkName,
            impressionJsonData,
            adIdentifier,
            revenue
        );

    /// <summary>Banner checks are many and tell nothing, so they are dropped.</summary>
    public void SendAdAvailabilityCheck(
        IAdvertisingService service,
        AdModule adModule,
        bool adAvailabilityStatus,
        string placementName,
        string errorDescription
    )
    {
        if (adModule == AdModule.Banner)
            return;
        CommonEvents.SendAdAvailabilityCheck(
            service.ServiceName,
            adModule,
            adAvailabilityStatus,
            placementName,
            errorDescription
        );
    }
}
