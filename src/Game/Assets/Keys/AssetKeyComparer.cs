namespace Dolcetta.Assets.Keys;

/// <summary>Keys are equal when their runtime keys are.</summary>
public sealed class AssetKeyComparer : IEqualityComparer<IAssetKey>
{
    public static readonly AssetKeyComparer Instance = new();

    public bool Equals(IAssetKey? x, IAssetKey? y) =>
        x == null || y == null ? x == y : string.Equals(x.RuntimeKey, y.RuntimeKey, StringComparison.Ordinal);

    public int GetHashCode(IAssetKey obj) => obj.RuntimeKey?.GetHashCode(StringComparison.Ordinal) ?? 0;
}

/// <summary>
/// GUID keys are equal when their GUIDs are, whatever part they name; other keys by their runtime keys. A GUID key
/// first equals only another GUID key.
/// </summary>
public sealed class GuidAssetKeyComparer : IEqualityComparer<IAssetKey>
{
    public static readonly GuidAssetKeyComparer Instance = new();

    public bool Equals(IAssetKey? x, IAssetKey? y)
    {
        if (x == null || y == null)
            return x == y;
        if (x is IGuidAssetKey guidKey)
            return y is IGuidAssetKey other
                && string.Equals(guidKey.AssetGuid, other.AssetGuid, StringComparison.Ordinal);
        return string.Equals(x.RuntimeKey, y.RuntimeKey, StringComparison.Ordinal);
    }

    public int GetHashCode(IAssetKey obj) =>
        (obj is IGuidAssetKey guidKey ? guidKey.AssetGuid : obj.RuntimeKey)?.GetHashCode(StringComparison.Ordinal) ?? 0;
}
