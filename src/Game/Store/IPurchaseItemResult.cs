namespace Dolcetta.Store;

/// <summary>How one purchase of a store item ended.</summary>
public interface IPurchaseItemResult
{
    bool IsSucceeded { get; }
}
