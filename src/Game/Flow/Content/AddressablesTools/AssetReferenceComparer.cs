namespace Dolcetta.Flow.Content.AddressablesTools;

/// <summary>Two content references are equal when they name the same GUID.</summary>
public sealed class AssetReferenceComparer : IEqualityComparer<AssetReference>
{
    public bool Equals(AssetReference? x, AssetReference? y) =>
        x == null || y == null ? x == y : string.Equals(x.AssetGUID, y.AssetGUID, StringComparison.Ordinal);

    public int GetHashCode(AssetReference obj) => StringComparer.Ordinal.GetHashCode(obj.AssetGUID);
}
