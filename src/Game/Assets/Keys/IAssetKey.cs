using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Assets.Keys;

/// <summary>Names an addressable asset: every asset operation takes one.</summary>
public interface IAssetKey
{
    /// <summary>The key under which the asset system finds the asset: a GUID, perhaps with a part, or an address.</summary>
    string RuntimeKey { get; }

    bool IsRuntimeKeyValid();
}

/// <summary>A key that names its asset by GUID.</summary>
public interface IGuidAssetKey : IAssetKey
{
    /// <summary>The GUID as stored, without the name of a part.</summary>
    string AssetGuid { get; }
}

public static class AddressablesExtensions
{
    /// <summary>An absent key, or one whose runtime key is not valid, names nothing.</summary>
    public static bool IsEmpty([NotNullWhen(false)] this IAssetKey? key) => key == null || !key.IsRuntimeKeyValid();

    /// <summary>An absent reference, or one whose GUID is empty or all zeros, names nothing.</summary>
    public static bool IsEmpty([NotNullWhen(false)] this AssetReference? reference) =>
        reference == null || reference.AssetGUID.AsSpan().TrimStart('0').IsEmpty;
}
