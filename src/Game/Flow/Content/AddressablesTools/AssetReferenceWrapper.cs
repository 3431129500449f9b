using Dolcetta.Assets.Keys;

namespace Dolcetta.Flow.Content.AddressablesTools;

/// <summary>
/// Lets the asset service take a content reference as its key. One wrapper serves every reference of the same
/// runtime key, so that downloads and loads of one asset meet under one key object.
/// </summary>
public sealed class AssetReferenceWrapper : IAssetKey
{
    private static readonly PerLaunch<Dictionary<string, AssetReferenceWrapper>> CacheSlot = new(() => []);

    private readonly AssetReference _assetReference;

    private AssetReferenceWrapper(AssetReference assetReference) => _assetReference = assetReference;

    /// <summary>The wrappers made so far, by runtime key; it only grows, for the length of the launch.</summary>
    public static IReadOnlyDictionary<string, AssetReferenceWrapper> Cache => CacheSlot.Value;

    public string RuntimeKey => _assetReference.RuntimeKey;

    public static AssetReferenceWrapper Create(AssetReference assetReference, bool cache)
    {
        var key = assetReference.RuntimeKey;
        if (CacheSlot.Value.TryGetValue(key, out var known))
            return known;

        var wrapper = new AssetReferenceWrapper(assetReference);
        if (cache)
            CacheSlot.Value[key] = wrapper;
        return wrapper;
    }

    public static void ClearCache() => CacheSlot.Value.Clear();

    public bool IsRuntimeKeyValid() => _assetReference.RuntimeKeyIsValid();

    public override string ToString() => _assetReference.ToString();
}

public static class AssetReferenceExtensions
{
    public static AssetReferenceWrapper Wrap(this AssetReference assetReference) =>
        AssetReferenceWrapper.Create(assetReference, cache: true);
}
