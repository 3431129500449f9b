/*
 * Reports each step of an in-scene ad's life, from load to click, as its own event. The public
 * handlers supply a name and any extra values, and the private SendEvent adds the placement's
 * details, sends the event and then flushes the sender's buffer. An impression does more: it first
 * logs the revenue to Firebase through CommonEvents, then sends its own event and a general
 * ad-watch event.
 */
using Dolcetta.Ads.InScene;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Reporting;
using Dolcetta.Engine.Web;

namespace Dolcetta.Analytics.Reporters;

/// <summary>Turns the life of the in-scene billboard ads into analytics events, and reports their revenue.</summary>
public sealed class GoogleImmersiveAnalytics(IAnalyticsSender analytics)
{
    /// <summary>
    /// Both load outcomes share this name and differ only in the "result" value.
    /// </summary>
    private const string LoadEvent = "google_immersive_ads_load";

    public void OnAdLoaded(GoogleImmersiveAdPlacement? placement) =>
        SendEvent(placement, LoadEvent, new() { ["result"] = "loaded" });

    public void OnAdLoadFailed(GoogleImmersiveAdPlacement? placement) =>
        SendEvent(placement, LoadEvent, new() { ["result"] = "failed" });

    /// <summary>A missing placement reports an empty ad unit id.</summary>
    public void OnAdImpression(GoogleImmersiveAdPlacement? placement, double revenue)
    {
        var adUnitId = placement?.androidAdUnitId ?? "";
        CommonEvents.TrackAdRevenueForFirebase(adUnitId, "Admob", revenue);
        SendEvent(placement, "google_immersive_ads_impression", new() { ["revenue"] = revenue });
        analytics.SendEvent(
            "video_ads_watch",
            new Dictionary<string, object>
            {
                ["ad_type"] = "google_immersive_ads",
                ["placement"] = adUnitId,
                ["result"] = "watched",
                ["connection"] = (Network.Reachability != NetworkReachability.NotReachable).ToString(),
            },
            sendBuffer: false
        );
    }

    public void OnAdViewable(GoogleImmersiveAdPlacement? placement) =>
        SendEvent(placement, "google_immersive_ads_viewable", []);

    public void OnAdVisible(GoogleImmersiveAdPlacement? placement) =>
        SendEvent(placement, "google_immersive_ads_visible", []);

    public void OnAdClicked(GoogleImmersiveAdPlacement? placement) =>
        SendEvent(placement, "google_immersive_ads_click", []);

    private void SendEvent(GoogleImmersiveAdPlacement? placement, string eventName, Dictionary<string, object> values)
    {
        // Without a placement the event still goes out, carrying only the caller's values. With
        // one, a ratio of x 16 and y 9 gives the format "16x9".
        var parameters =
            placement == null
                ? new Dictionary<string, object>()
                : new Dictionary<string, object>
                {
                    ["placement_name"] = placement.Name,
                    ["placement_id"] = placement.androidAdUnitId,
                    ["format"] = $"{placement.aspectRatio.x}x{placement.aspectRatio.y}",
                };
        // Written after the placement's details, so a caller's value wins if the keys are the
        // same.
        foreach (var (key, value) in values)
            parameters[key] = value;
        analytics.SendEvent(eventName, parameters, sendBuffer: false);
        analytics.SendBuffer();
    }
}
