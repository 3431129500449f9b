namespace Dolcetta.Store;

/// <summary>Where the store reports each completed purchase, and whose id it puts in its payload.</summary>
public interface IPurchaseAnalytics
{
    string AnalyticsUserId { get; }
    string AnalyticsAppId { get; }

    /// <param name="androidPurchaseDataJson">The receipt, its signature and the app's public key, for services that check them.</param>
    void LogPurchase(
        string productId,
        string currencyCode,
        string price,
        string transactionId,
        string androidPurchaseDataJson,
        string androidPurchaseSignature,
        string androidPublicKey
    );
}
