namespace Dolcetta.Services.Purchasing;

/// <summary>
/// The platform's store: it offers the game's products at its own prices, sells them, gives back what the player
/// owns, writes receipts and knows how each subscription stands. It answers through callbacks on the main thread.
/// </summary>
public interface IPurchasingService
{
    /// <summary>The store the desktop sells through, whose product ids apply.</summary>
    string StoreName { get; }

    /// <summary>Where the player manages subscriptions in the store.</summary>
    string SubscriptionManagementUrl { get; }

    /// <summary>The products, once the store has started; empty before.</summary>
    IReadOnlyList<Product> Products { get; }

    /// <summary>Starts the store on the game's products; the callback gets the error text, or null.</summary>
    void Initialize(IReadOnlyList<ProductDefinition> products, Action<string?> completed);

    /// <summary>Asks the player to confirm; the callback gets the outcome once.</summary>
    /// <param name="payload">The game's own words on the purchase, which the store keeps with it.</param>
    void Purchase(string productId, string payload, Action<PurchaseResult> completed);

    /// <summary>A purchase has been granted, so that it is no longer pending; a consumable is then forgotten.</summary>
    void ConfirmPendingPurchase(string productId);

    /// <summary>Gives back what the player owns; the callback gets whether it worked and the restored products.</summary>
    void RestorePurchases(Action<bool, IReadOnlyList<Product>> completed);

    /// <summary>The receipt's contents, or null when the store did not write it.</summary>
    ValidatedReceipt? Validate(string receipt);

    /// <summary>How the subscription stands now; null for a product that is not a subscription or was never bought.</summary>
    SubscriptionInfo? GetSubscriptionInfo(string productId);

    /// <summary>Opens the store's own subscription page, as the management address does.</summary>
    void OpenSubscriptionManagement(string productId);
}
