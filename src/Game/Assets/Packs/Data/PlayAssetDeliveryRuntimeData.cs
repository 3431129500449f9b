using Dolcetta.Services;

namespace Dolcetta.Assets.Packs.Data;

/// <summary>
/// What the launch knows of its asset packs: which pack holds each bundle, where the packs on the device lie, which
/// bundle files passed their check, and which packs and keys the packs no longer serve.
/// </summary>
public sealed class PlayAssetDeliveryRuntimeData
{
    private static readonly PerLaunch<PlayAssetDeliveryRuntimeData> Slot = new(() =>
        new PlayAssetDeliveryRuntimeData()
    );

    private readonly Dictionary<string, HashSet<string>> _assetPackToValidatedBundlePaths = new(StringComparer.Ordinal);
    private readonly HashSet<string> _validatedPadBundlePaths = new(StringComparer.Ordinal);

    private PlayAssetDeliveryRuntimeData() { }

    public static PlayAssetDeliveryRuntimeData Instance => Slot.Value;

    public Dictionary<string, CustomAssetPackDataEntry> BundleNameToAssetPack { get; } = new(StringComparer.Ordinal);
    public AssetPackDownloadInfo AssetPackDownloadInfo { get; } = new();

    /// <summary>Packs not to be used again in this launch: a bad bundle file, or a download that did not finish.</summary>
    public HashSet<string> FailedPadAssetPacks { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys that the packs do not serve; they go straight to the content network.</summary>
    public HashSet<string> FailedPadAssetKeys { get; } = new(StringComparer.Ordinal);

    public static bool IsPackPathAvailable(string packName, string? packPath) =>
        !string.IsNullOrWhiteSpace(packPath) && Directory.Exists(packPath);

    /// <summary>Looks once for every bundle's pack, so that the packs already on the device are known.</summary>
    public void CacheDownloadedPacks()
    {
        foreach (var entry in BundleNameToAssetPack.Values)
            CheckPackCache(entry.AssetPackName);
    }

    public bool CheckPackCache(string packName) =>
        !FailedPadAssetPacks.Contains(packName) && TryGetAvailablePackPath(packName, out _);

    /// <summary>The folder of a usable pack on the device; a remembered folder that has gone is forgotten.</summary>
    public bool TryGetAvailablePackPath(string packName, out string packPath)
    {
        packPath = "";
        if (FailedPadAssetPacks.Contains(packName))
            return false;
        if (AssetPackDownloadInfo.TryGetPackPath(packName, out var cached))
        {
            if (IsPackPathAvailable(packName, cached))
            {
                packPath = cached;
                return true;
            }
            AssetPackDownloadInfo.RemovePack(packName);
        }

        var answer = Outside.AssetPacks.Value.GetPackPath(packName);
        if (!IsPackPathAvailable(packName, answer))
            return false;
        AssetPackDownloadInfo.SetPackPath(packName, answer);
        packPath = answer;
        return true;
    }

    public bool IsBundleValidated(string bundlePath) => _validatedPadBundlePaths.Contains(bundlePath);

    public void MarkBundleValidated(string packName, string bundlePath)
    {
        _validatedPadBundlePaths.Add(bundlePath);
        if (!_assetPackToValidatedBundlePaths.TryGetValue(packName, out var paths))
            _assetPackToValidatedBundlePaths[packName] = paths = new HashSet<string>(StringComparer.Ordinal);
        paths.Add(bundlePath);
    }

    /// <summary>The pack's bundles come from the content network for the rest of the launch.</summary>
    /// <param name="reason">Why, for the log.</param>
    public void InvalidatePack(string packName, string? reason)
    {
        if (!FailedPadAssetPacks.Add(packName))
            return;
        Log.Warning($"{PadDebug.FormatMessage($"Pack {packName} is not used: {reason}", null)}");
        AssetPackDownloadInfo.RemovePack(packName);
        if (_assetPackToValidatedBundlePaths.Remove(packName, out var paths))
            _validatedPadBundlePaths.ExceptWith(paths);
    }
}
