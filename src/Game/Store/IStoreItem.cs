namespace Dolcetta.Store;

/// <summary>One product of the store.</summary>
public interface IStoreItem
{
    /// <summary>The game's id of the product, such as "noads".</summary>
    string Identifier { get; }

    bool IsPurchased { get; }

    /// <summary>A purchase of this item has finished; the handlers' answers are the store's to read.</summary>
    event Func<IPurchaseItemResult, bool>? PurchaseComplete;

    /// <summary>This item was found among the restored purchases.</summary>
    event Action<IPurchaseItemResult>? PurchaseRestored;

    /// <summary>Starts buying the item; the callback gets the result and answers true.</summary>
    void Purchase(Func<IPurchaseItemResult, bool> callback);
}
