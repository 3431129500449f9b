/*
 * Fans one paid ad impression out to three services: Firebase gets a purchase and an ad_impression
 * event, the social service gets full-screen impressions only, and the attribution service gets
 * the raw revenue. Social impressions also collect in a buffer, and every ninth one is turned into
 * a single purchase for their summed revenue. That buffer, its file path and the availability
 * listeners share one per-launch state. LoadFbEventsBuffer has to run before revenue arrives,
 * because it sets the path that saving needs and replaces the list in memory.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Firebase;
using Dolcetta.Services;
using Newtonsoft.Json;

namespace Dolcetta.Analytics.Reporting;

/// <summary>
/// Writes the revenue of every paid ad impression straight to Firebase, the social service and the attribution
/// service, without waiting for consent.
/// </summary>
public static class CommonEvents
{
    /// <summary>
    /// Impressions gathered before one social purchase is logged; the same number is sent as its
    /// item count.
    /// </summary>
    public const int FBPurchaseEventsBufferSize = 9;
    public const string FbDataFileName = "fb.data";

    private const string Currency = "USD";
    private const double LeastSocialRevenue = 0.01;

    /// <summary>
    /// Lower case, because module names are lowered before the search: "Rewarded" matches and
    /// "banner" does not.
    /// </summary>
    public static readonly string[] FBFullscrenAdModules = ["interstitial", "rewarded"];

    private static readonly PerLaunch<State> Slot = new(() => new State());

    /// <summary>Told of every availability check: the module, the placement and whether an ad was there.</summary>
    public static event Action<AdModule, string, bool>? AvailabilityCheck
    {
        add => Slot.Value.AvailabilityCheck += value;
        remove => Slot.Value.AvailabilityCheck -= value;
    }

    /// <summary>The full-screen impressions counted toward the next social purchase.</summary>
    public static IReadOnlyList<FBPurchaseEvent> FbPurchaseEvents => Slot.Value.FbPurchaseEvents;

    public static void SendImpressionData(
        string serviceName,
        string adNetworkName,
        string? impressionJsonData,
        string adIdentifier,
        double revenue
    )
    {
        // Zero still goes through; only a negative revenue is dropped, before any service hears of
        // it.
        if (revenue < 0)
            return;

        var impression = ParseImpression(impressionJsonData);
        Log.Info($"[AdRevenue] Try to send: adNetworkName = {adNetworkName};  revenue = {revenue};");

        var purchase = new Dictionary<string, object>
        {
            ["adUnitIdentifier"] = adIdentifier,
            ["currency"] = Currency,
            ["networkName"] = adNetworkName,
            ["value"] = revenue,
        };
        // Optional: the key is left out altogether when the impression data has no country.
        if (impression.TryGetValue("country_code", out var countryCode))
            purchase["location"] = countryCode;
        FirebaseManager.LogEvent("purchase", purchase);
        Log.Info($"[AdRevenue - Firebase] Event purchase logged with data: {GeneralJson.Write(purchase)};");

        var adImpression = new Dictionary<string, object>
        {
            ["ad_platform"] = "AppLovin",
            ["ad_source"] = adNetworkName,
            ["ad_unit_name"] = adIdentifier,
        };
        if (impression.TryGetValue("ad_format", out var adFormat))
            adImpression["ad_format"] = adFormat;
        adImpression["value"] = revenue;
        adImpression["currency"] = Currency;
        FirebaseManager.LogEvent("ad_impression", adImpression);
        Log.Info($"[AdImpression - Firebase] Event purchase logged with data: {GeneralJson.Write(adImpression)};");

        // The service name goes in as the module name, so it decides whether the social service
        // counts this impression.
        TrackAdRevenueForFacebook(revenue, serviceName, adNetworkName);

        Outside.Attribution.Value.LogAdRevenue(adNetworkName, "applovinmax", Currency, revenue);
        Log.Info(
            "[AdRevenue - Appsflyer] Event af_ad_revenue logged with data: "
                + $"adNetworkName = {adNetworkName};  revenue = {revenue}; revenueCurrency = USD"
        );
    }

    /// <summary>The short form, for revenue that did not come through the mediation service.</summary>
    public static void TrackAdRevenueForFirebase(string adIdentifier, string adNetworkName, double revenue)
    {
        // The same "purchase" event as in SendImpressionData, without a location; the other
        // services are not told.
        var purchase = new Dictionary<string, object>
        {
            ["adUnitIdentifier"] = adIdentifier,
            ["currency"] = Currency,
            ["networkName"] = adNetworkName,
            ["value"] = revenue,
        };
        FirebaseManager.LogEvent("purchase", purchase);
        Log.Info($"[AdRevenue - Firebase] Event purchase logged with data: {GeneralJson.Write(purchase)};");
    }

    public static void SendAdAvailabilityCheck(
        string serviceName,
        AdModule adModule,
        bool adAvailabilityStatus,
        string adPlacement,
        string? errorDescription
    ) => Slot.Value.AvailabilityCheck?.Invoke(adModule, adPlacement, adAvailabilityStatus);

    /// <summary>Reads the impressions kept since the last purchase. A damaged file starts an empty buffer.</summary>
    public static void LoadFbEventsBuffer()
    {
        var state = Slot.Value;
        state.FbDataPath = PlayerFolder.PathOf(FbDataFileName);
        // SaveFbEventsBuffer writes the list as one compact line, so the first line is the whole
        // buffer. A missing text becomes an empty one, which parses to an empty list.
        var firstLine = SafeFile.TryReadText(state.FbDataPath)?.Split('\n')[0] ?? "";
        state.FbPurchaseEvents = ReadBuffer(firstLine);
    }

    public static void SaveFbEventsBuffer()
    {
        var state = Slot.Value;
        // Until LoadFbEventsBuffer has run there is no path, so the buffer stays in memory only.
        if (state.FbDataPath == null)
            return;
        SafeFile.TryWrite(
            state.FbDataPath,
            JsonConvert.SerializeObject(state.FbPurchaseEvents, Formatting.None) + "\n"
        );
    }

    private static void TrackAdRevenueForFacebook(double revenue, string? moduleName, string adNetworkName)
    {
        var social = Outside.Social.Value;
        // This return comes before the buffer, so an impression met while the service is not ready
        // is not counted toward the next purchase either.
        if (!social.IsInitialized)
        {
            Log.Error("FB is not initialized!");
            return;
        }

        var module = moduleName?.ToLowerInvariant();
        if (module == null || Array.IndexOf(FBFullscrenAdModules, module) < 0)
            return;

        // Only this event is raised to the minimum: a revenue of 0.004 is sent as 0.01, while the
        // buffer below keeps 0.004.
        var value = Math.Max(revenue, LeastSocialRevenue);
        social.LogAppEvent(
            "ad_revenue_max",
            (float)value,
            new Dictionary<string, object>
            {
                ["value"] = value,
                ["fb_num_items"] = 1,
                ["fb_currency"] = Currency,
                ["fb_content_type"] = moduleName!,
                ["fb_content_id"] = adNetworkName,
            }
        );
        Log.Info(
            $"[AdRevenue - Facebook] Event ad_revenue_max for module {moduleName} logged with: value =  {value} "
                + $"(before round was: {revenue}); currency = USD; fb_content_id = {adNetworkName};"
        );

        var events = Slot.Value.FbPurchaseEvents;
        events.Add(new FBPurchaseEvent { Revenue = revenue });
        // The list grows by one a call and is emptied here, so with eight kept the next makes nine
        // and triggers the purchase. Nine impressions of 0.004 give 0.036, not nine times the
        // minimum.
        if (events.Count == FBPurchaseEventsBufferSize)
        {
            var sum = events.Sum(impression => impression.Revenue);
            social.LogPurchase(
                (float)sum,
                Currency,
                new Dictionary<string, object>
                {
                    ["fb_num_items"] = FBPurchaseEventsBufferSize,
                    ["fb_currency"] = Currency,
                    ["fb_content_type"] = "ad_revenue",
                }
            );
            Log.Info(
                $"[AdRevenue - Facebook] Event Purchase for module {moduleName} logged with: "
                    + $"fb_num_items = {FBPurchaseEventsBufferSize}; value =  {sum}; currency = USD; fb_content_type = ad_revenue;"
            );
            events.Clear();
        }
        else
        {
            Log.Info(
                $"[AdRevenue - Facebook] Ad impressions collected: {events.Count}. Buffer size is: {FBPurchaseEventsBufferSize}"
            );
        }
        // Saved after both branches: a partial count survives a restart, and a purchase leaves an
        // empty list on disk so its impressions are not counted again.
        SaveFbEventsBuffer();
    }

    /// <summary>The impression's texts; missing or unreadable data gives none, and the events go without them.</summary>
    private static Dictionary<string, string> ParseImpression(string? json)
    {
        try
        {
            // Null would throw an ArgumentNullException, which the catch below does not take; an
            // empty text parses to null and becomes an empty map.
            return JsonConvert.DeserializeObject<Dictionary<string, string>>(json ?? "") ?? [];
        }
        catch (JsonException exception)
        {
            Log.Warning($"[AdRevenue] Unreadable impression data: {exception.Message}");
            return [];
        }
    }

    private static List<FBPurchaseEvent> ReadBuffer(string line)
    {
        try
        {
            // Entries may be null in the file, and OfType drops them: [{"revenue":0.02},null]
            // gives one event.
            var events = JsonConvert.DeserializeObject<List<FBPurchaseEvent?>>(line) ?? [];
            return [.. events.OfType<FBPurchaseEvent>()];
        }
        catch (JsonException exception)
        {
            Log.Warning($"Ignoring {FbDataFileName}: {exception.Message}");
            return [];
        }
    }

    private sealed class State
    {
        public string? FbDataPath;
        public List<FBPurchaseEvent> FbPurchaseEvents = [];
        public Action<AdModule, string, bool>? AvailabilityCheck;
    }
}

/// <summary>One full-screen impression's revenue, in US dollars, as it was received.</summary>
public sealed class FBPurchaseEvent
{
    /// <summary>
    /// The name used in the saved file; with another name, buffers already on disk would load with
    /// zero revenue.
    /// </summary>
    [JsonProperty("revenue")]
    public double Revenue;
}
