/*
 * Passes a store purchase, with its Android receipt fields, unchanged to the attribution service
 * object, and exposes the user id and application id that go with it; nothing is checked,
 * converted or kept here.
 */
using Dolcetta.Store;

namespace Dolcetta.Analytics.Attribution;

/// <summary>Reports the store's purchases to the attribution service.</summary>
public sealed class AppsFlyerPurchaseAnalyticsImplementor(AppsFlyerAnalyticsServiceImplementor appsFlyerAnalytics)
    : IPurchaseAnalytics
{
    public string AnalyticsUserId => appsFlyerAnalytics.UserId;
    /// <summary>
    /// Read from the settings singleton on each call, not from the service object.
    /// </summary>
    public string AnalyticsAppId => AppsFlyerSettings.AppID();

    public void LogPurchase(
        string productId,
        string currencyCode,
        string price,
        string transactionId,
        string androidPurchaseDataJson,
        string androidPurchaseSignature,
        string androidPublicKey
    ) =>
        appsFlyerAnalytics.LogPurchase(
            productId,
            currencyCode,
            price,
            transactionId,
            androidPurchaseDataJson,
            androidPurchaseSignature,
            androidPublicKey
        );
}
