namespace Dolcetta.Services.Purchasing;

/// <summary>How a product is bought: used up, owned for good, or renewed each period.</summary>
public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product the game sells, by its own id, with the id each store knows it by.</summary>
/// <param name="StoreIds">By store name; a store that is not named knows the product by <paramref name="Id"/>.</param>
public sealed record ProductDefinition(
    string Id,
    ProductType Type,
    IReadOnlyDictionary<string, string>? StoreIds = null
)
{
    /// <summary>
    /// The name the product is listed under. A store's listing normally holds it; the stand-in, which has no
    /// listing of its own, shows this one, and the id when it is empty.
    /// </summary>
    public string Title { get; init; } = "";

    public string IdIn(string store) => StoreIds?.GetValueOrDefault(store) ?? Id;
}

/// <summary>A product as the store offers it.</summary>
public sealed record Product(
    ProductDefinition Definition,
    string Title,
    string LocalizedPriceText,
    decimal LocalizedPrice,
    string IsoCurrencyCode,
    bool IsAvailableToPurchase
)
{
    /// <summary>The receipt of the player's own purchase, while the store holds one; empty otherwise.</summary>
    public string Receipt { get; init; } = "";

    public bool HasReceipt => Receipt.Length > 0;

    /// <summary>Bought, and not yet confirmed as granted by the game.</summary>
    public bool IsPendingDelivery { get; init; }
}

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailureReason
{
    PurchasingUnavailable,
    ExistingPurchasePending,
    ProductUnavailable,
    SignatureInvalid,
    UserCancelled,
    PaymentDeclined,
    DuplicateTransaction,
    Unknown,
}

/// <summary>How one purchase ended: the product with its receipt, or the reason it failed.</summary>
public sealed record PurchaseResult(Product Product, PurchaseFailureReason? Failure, string TransactionId)
{
    public bool IsSucceeded => Failure == null;
}

/// <summary>A subscription as the store sees it now; a value, since the game asks for it in every idle frame.</summary>
public readonly record struct SubscriptionInfo(
    string ProductId,
    DateTime PurchaseDate,
    DateTime ExpireDate,
    bool IsSubscribed,
    bool IsExpired,
    bool IsCancelled,
    bool IsAutoRenewing,
    TimeSpan SubscriptionPeriod
)
{
    public TimeSpan RemainingTime(DateTime now) => IsExpired ? TimeSpan.Zero : ExpireDate - now;
}

/// <summary>What a receipt proves: the product, when it was bought and under which transaction.</summary>
public sealed record ValidatedReceipt(string ProductId, string TransactionId, DateTime PurchaseDate);
