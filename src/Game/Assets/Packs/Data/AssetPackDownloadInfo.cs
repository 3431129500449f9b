/*
 * Remembers in memory which folder holds each pack; it does not check that a folder still exists,
 * so its users do that and remove stale entries. Names match by exact case.
 */
using System.Diagnostics.CodeAnalysis;

namespace Dolcetta.Assets.Packs.Data;

/// <summary>The folders of the packs that were found on the device, by pack name.</summary>
public sealed class AssetPackDownloadInfo
{
    private readonly Dictionary<string, string> _packNameToDownloadPath = new(StringComparer.Ordinal);

    public bool HasPack(string packName) => _packNameToDownloadPath.ContainsKey(packName);

    /// <summary>
    /// A second call for the same pack replaces its folder, with no error.
    /// </summary>
    public void SetPackPath(string packName, string path) => _packNameToDownloadPath[packName] = path;

    public string? GetPackPath(string packName) => _packNameToDownloadPath.GetValueOrDefault(packName);

    public bool TryGetPackPath(string packName, [NotNullWhen(true)] out string? path) =>
        _packNameToDownloadPath.TryGetValue(packName, out path);

    public bool RemovePack(string packName) => _packNameToDownloadPath.Remove(packName);

    public void Clear() => _packNameToDownloadPath.Clear();
}
