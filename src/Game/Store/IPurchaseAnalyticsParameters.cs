namespace Dolcetta.Store;

/// <summary>Named parameters of the purchase payload, each made at the moment it is needed.</summary>
public interface IPurchaseAnalyticsParameters
{
    IReadOnlyDictionary<string, Func<string>> Parameters { get; }
}
