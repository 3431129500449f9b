/*
 * Gives the receiver from Init one conversion answer after Start, and sends events and ad revenue
 * straight to the journal. Init must come before Start; events need neither, and no switch holds
 * them back.
 */
using Dolcetta.Services.Testers;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Services.Analytics;

/// <summary>
/// Answers the conversion data once after start, organic unless the testers' <c>mediaSource</c> is set, and writes what
/// it is told to the journal.
/// </summary>
public sealed class LocalAttribution : IAttributionSdk
{
    public const string ServiceName = "Appsflyer";

    private IAttributionReceiver? _receiver;
    private bool _isStarted;

    public string UserId { get; } = "local-" + Outside.Identity.Value.DeviceUniqueIdentifier;

    public void Init(
        string devKey,
        string? appId,
        IAttributionReceiver receiver,
        string customerUserId,
        IReadOnlyDictionary<string, string> additionalData
    ) => _receiver = receiver;

    public void Start()
    {
        // Without a receiver the call leaves _isStarted unset, so a Start after Init still works.
        // Once started, further calls do nothing, which keeps the answer to one.
        if (_isStarted || _receiver is not { } receiver)
            return;

        _isStarted = true;
        // The receiver is fixed here, but the media source is read when the callback runs.
        ServiceCallbacks.Post(() => receiver.OnConversionDataSuccess(ConversionData(Switches.Current.MediaSource)));
    }

    public void StartPurchaseConnector(IPurchaseRevenueDataSource dataSource) { }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        Journal.Current.Add(ServiceName, eventName, Journal.Snapshot(parameters));

    public void LogAdRevenue(string monetizationNetwork, string mediationNetwork, string currency, double revenue) =>
        Journal.Current.Add(
            ServiceName,
            "ad_revenue",
            new JObject
            {
                ["monetization_network"] = monetizationNetwork,
                ["mediation_network"] = mediationNetwork,
                ["currency"] = currency,
                ["revenue"] = revenue,
            }
        );

    /// <summary>
    /// Null or "" gives "Organic" with an empty source and campaign; "abc" gives "Non-organic",
    /// source "abc" and campaign "local".
    /// </summary>
    private static string ConversionData(string? mediaSource) =>
        new JObject
        {
            ["af_status"] = string.IsNullOrEmpty(mediaSource) ? "Organic" : "Non-organic",
            ["media_source"] = mediaSource ?? "",
            ["campaign"] = string.IsNullOrEmpty(mediaSource) ? "" : "local",
        }.ToString(Newtonsoft.Json.Formatting.None);
}
