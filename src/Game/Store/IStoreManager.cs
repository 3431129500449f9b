namespace Dolcetta.Store;

/// <summary>The store: what it sells, what was bought, and buying and restoring.</summary>
public interface IStoreManager
{
    /// <summary>The store can sell now.</summary>
    bool IsInitialized { get; }

    bool WasInitializationFailed { get; }

    /// <summary>A subscription is active, or the testers' fake subscription is on.</summary>
    bool HasAnyActiveSubscription { get; }

    /// <summary>Every finished purchase, whatever its result.</summary>
    event Func<IPurchaseItemResult, bool>? PurchaseComplete;

    /// <summary>Every finished restore, whatever its result.</summary>
    event Action<IRestorePurchasesResult>? RestorePurchasesComplete;

    /// <summary>The product with that game id; null before the store has started or when it sells no such product.</summary>
    IStoreItem? GetStoreItem(string identifier);

    bool IsStoreItemPurchased(string identifier);

    void RestorePurchases(Action<IRestorePurchasesResult> callback);
}
