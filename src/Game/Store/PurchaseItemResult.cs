namespace Dolcetta.Store;

/// <summary>How a purchase ended, in the game's terms.</summary>
public enum PurchaseItemResultCode
{
    Ok = 0,
    Failed = 1,
    ValidationFailed = 2,
    InvalidState = 3,
}

/// <summary>The end of one purchase of a store item.</summary>
public sealed record PurchaseItemResult(IStoreItem Item, PurchaseItemResultCode Code, string TransactionId = "")
    : IPurchaseItemResult
{
    public bool IsSucceeded => Code == PurchaseItemResultCode.Ok;
}

/// <summary>The end of one restore, with the items found owned.</summary>
public sealed record RestorePurchasesResult(bool IsSucceeded, IReadOnlyList<IStoreItem> Restored)
    : IRestorePurchasesResult;
