namespace Dolcetta.Store;

/// <summary>How restoring the earlier purchases ended.</summary>
public interface IRestorePurchasesResult
{
    bool IsSucceeded { get; }
}
