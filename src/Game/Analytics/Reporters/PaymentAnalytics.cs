/*
 * Builds one "payment_succeed" event from a store item and the global parameters and hands it to
 * the sender without asking for a flush.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Analytics.Game;
using Dolcetta.Store;

namespace Dolcetta.Analytics.Reporters;

/// <summary>Reports each completed store purchase.</summary>
public sealed class PaymentAnalytics(IAnalyticsGlobalParameters globalParameters, IAnalyticsSender analyticsSender)
{
    public void SendPaymentSucceed(IInAppItem item)
    {
        var parameters = new Dictionary<string, object>
        {
            ["inapp_id"] = item.ID,
            ["currency"] = item.ISO,
            ["price"] = (float)item.LocalizedPrice,
            ["inapp_type"] = item.Type,
        };
        // Globals are written last, so one with the same key replaces the purchase's value.
        foreach (var (key, value) in globalParameters.GetGlobalParameters(0))
            parameters[key] = value;
        analyticsSender.SendEvent("payment_succeed", parameters, sendBuffer: false);
    }
}
