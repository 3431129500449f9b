/*
 * Acts as the callback target of the attribution SDK. Both success callbacks parse their JSON and
 * share Take, which copies the facts into the properties; the failure callbacks only note that an
 * answer came. Conversion data also goes on to remote configuration and Firebase, while the
 * receipt and revenue callbacks just log. Before the first readable answer the properties describe
 * an organic install with empty sources.
 */
using Dolcetta.Analytics.QA;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Newtonsoft.Json;

namespace Dolcetta.Analytics.Attribution;

/// <summary>Receives the attribution service's answers and keeps what the last one said.</summary>
public sealed class AppsFlyerMarker : Component, IAttributionReceiver, IPurchaseRevenueDataSource
{
    /// <summary>
    /// Set by a failed or unreadable answer as well, so true means that waiting is over, not that
    /// the other properties came from the service. Nothing here sets it back.
    /// </summary>
    public bool HasReceivedAttribution { get; private set; }
    public bool IsOrganic { get; private set; } = true;
    public string AdNetworkSource { get; private set; } = "";
    public string CampaignSource { get; private set; } = "";

    public void OnConversionDataSuccess(string json)
    {
        Log.Info("[AppsFlyer] onConversionDataSuccess " + json);
        // The answer's three facts are the same for remote configuration and for the marker.
        var data = Parse(json);
        // Done before Take raises HasReceivedAttribution, so code that waits for the flag finds
        // the media source already handed over. An unreadable answer skips both calls.
        if (data != null)
        {
            RemoteConfigService.Instance.SetMediaSource(data);
            // Straight to the service: the campaign is set also when the game's analytics stay away from it.
            Outside.Firebase.Value.SetUserProperty("media_campaign", data.Campaign);
        }
        Take(data);
    }

    public void OnAppOpenAttribution(string json)
    {
        Log.Info("[AppsFlyer] onAppOpenAttribution " + json);
        // Replaces the facts held here, but unlike conversion data does not reach remote
        // configuration or the user property.
        Take(Parse(json));
    }

    public void OnConversionDataFail(string error)
    {
        Log.Info("[AppsFlyer] onConversionDataFail " + error);
        // Facts from an earlier answer stay in place; only the flag changes.
        HasReceivedAttribution = true;
    }

    public void OnAppOpenAttributionFailure(string error)
    {
        Log.Info("[AppsFlyer] onAppOpenAttributionFailure " + error);
        HasReceivedAttribution = true;
    }

    public void DidFinishValidateReceipt(string result) => Log.Info("[AppsFlyer] didFinishValidateReceipt " + result);

    public void DidFinishValidateReceiptWithError(string error) =>
        Log.Error("[AppsFlyer] didFinishValidateReceiptWithError " + error);

    public void DidReceivePurchaseRevenueValidationInfo(string info) =>
        Log.Info("[AppsFlyer] didReceivePurchaseRevenueValidationInfo " + info);

    public void DidReceivePurchaseRevenueError(string error) =>
        Log.Error("[AppsFlyer] didReceivePurchaseRevenueError " + error);

    /// <summary>
    /// The result does not depend on the products or transactions passed in; it comes from
    /// QAIdentity alone.
    /// </summary>
    public IReadOnlyDictionary<string, object> GetAdditionalParameters(
        IReadOnlyCollection<string> products,
        IReadOnlyCollection<string> transactions
    ) => QAIdentity.CreateParametersWithIdentity<object>();

    /// <summary>
    /// Malformed JSON becomes a warning and null, which callers pass on to Take; other kinds of
    /// exception go up to the caller.
    /// </summary>
    private static MediaSourceAttributionData? Parse(string json)
    {
        try
        {
            return GeneralJson.Read<MediaSourceAttributionData>(json);
        }
        catch (JsonException exception)
        {
            Log.Warning($"[AppsFlyer] Unreadable attribution answer: {exception.Message}");
            return null;
        }
    }

    private void Take(MediaSourceAttributionData? data)
    {
        // Null keeps the values of an earlier answer. Otherwise all three are replaced together,
        // with missing names turned into empty strings so that the text properties do not become
        // null.
        if (data != null)
            (IsOrganic, AdNetworkSource, CampaignSource) = (
                data.IsOrganic,
                data.MediaSource ?? "",
                data.Campaign ?? ""
            );
        // Raised last, after the values are in place, and for null data too.
        HasReceivedAttribution = true;
    }
}
