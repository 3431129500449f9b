using System.Security.Cryptography;

namespace Dolcetta.Engine.Assets.Content;

/// <summary>Maps addresses, GUIDs and labels to assets, and assets to their bundles.</summary>
public sealed class Catalog
{
    public const string FileName = "catalog.json";
    public const string HashFileName = "catalog.hash";

    private readonly Dictionary<string, CatalogEntry> _byAddress;
    private readonly Dictionary<string, CatalogBundle> _bundles;

    public Catalog(IReadOnlyList<CatalogEntry> entries, IReadOnlyList<CatalogBundle> bundles, string remoteUrl)
    {
        Entries = entries;
        Bundles = bundles;
        RemoteUrl = remoteUrl;
        _byAddress = entries.ToDictionary(entry => entry.Address);
        _bundles = bundles.ToDictionary(bundle => bundle.File);
    }

    public IReadOnlyList<CatalogEntry> Entries { get; }
    public IReadOnlyList<CatalogBundle> Bundles { get; }

    /// <summary>The folder on the content network that holds newer catalogues and the bundles that are not local.</summary>
    public string RemoteUrl { get; }

    /// <summary>The hash of the file that it was read from.</summary>
    public string Hash { get; init; } = "";

    private Dictionary<Guid, CatalogEntry> ByGuid =>
        field ??= Entries.ToDictionary(entry => Guid.Parse(AssetGuids.Of(entry.Address)));

    /// <summary>SHA-256 in lower-case hexadecimal.</summary>
    public static string HashOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>The asset with that address or GUID. A part's name in square brackets after it is passed over.</summary>
    public CatalogEntry? Find(string key)
    {
        if (key.EndsWith(']') && key.IndexOf('[') is > 0 and var bracket)
            key = key[..bracket];
        return _byAddress.GetValueOrDefault(key)
            ?? (Guid.TryParse(key, out var guid) ? ByGuid.GetValueOrDefault(guid) : null);
    }

    public IEnumerable<CatalogEntry> Labelled(string label) => Entries.Where(entry => entry.Labels.Contains(label));

    public CatalogBundle? BundleOf(CatalogEntry entry) => entry.Bundle == null ? null : _bundles[entry.Bundle];

    /// <summary>The bundles of an asset and of all that it loads, its own first.</summary>
    public List<CatalogBundle> BundlesFor(CatalogEntry entry)
    {
        List<CatalogEntry> needed = [entry];
        HashSet<string> seen = [entry.Address];
        for (var i = 0; i < needed.Count; i++)
            needed.AddRange(needed[i].Dependencies.Where(seen.Add).Select(Find).OfType<CatalogEntry>());
        return [.. needed.Select(BundleOf).OfType<CatalogBundle>().Distinct()];
    }

    /// <summary>
    /// The installed assets of this catalogue and all the others of a newer one. What is installed never changes, so
    /// the game can always start without the network.
    /// </summary>
    public Catalog UpdatedBy(Catalog newer)
    {
        var installed = Entries.Where(entry => BundleOf(entry)?.IsLocal ?? true);
        var delivered = newer.Entries.Where(entry => newer.BundleOf(entry) is { IsLocal: false });
        var bundles = Bundles.Where(bundle => bundle.IsLocal).Concat(newer.Bundles.Where(bundle => !bundle.IsLocal));
        return new Catalog(
            [.. installed.Concat(delivered).DistinctBy(entry => entry.Address)],
            [.. bundles.DistinctBy(bundle => bundle.File)],
            RemoteUrl
        )
        {
            Hash = newer.Hash,
        };
    }
}
