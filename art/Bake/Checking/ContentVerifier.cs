/*
 * Tries out the baked assets before they are bundled. Verify starts a host and a ContentLoader
 * that gets its catalogue and bytes from this class, in memory. Check loads an asset and lets the
 * parts that AssetParts finds look up their names through an AssetCheck. The loads that the loader
 * reports on the way become the dependencies. Failures are only collected, so the caller must look
 * at the problems before it uses the result.
 */
using System.Reflection;

namespace Dolcetta.Art.Bake.Checking;

/// <summary>Loads the documents and builds the templates with the game's own loader, noting what each one loads.</summary>
internal sealed class ContentVerifier(List<BakedAsset> assets) : IContentSource
{
    /// <summary>
    /// Addresses must be unique by now, or ToDictionary throws; Baker stops on clashes before it
    /// calls Verify.
    /// </summary>
    private readonly Dictionary<string, BakedAsset> _assets = assets.ToDictionary(asset => asset.Address);

    /// <summary>
    /// The entries have no bundle yet, and need none, because Read finds the bytes by address.
    /// </summary>
    public Catalog Catalog { get; } = new([.. assets.Select(asset => asset.Entry)], [], "");

    /// <summary>Gives the assets with their dependencies filled in.</summary>
    public static List<BakedAsset> Verify(
        List<BakedAsset> assets,
        IReadOnlyList<Assembly> assemblies,
        Problems problems
    )
    {
        using var host = new GameHost(new HostOptions { DataFolder = Path.GetTempPath(), Seed = 0 });
        var loader = ContentLoader.Current = new ContentLoader(
            new ContentVerifier(assets),
            new ContentTypes(assemblies)
        );
        // A set, since an asset may use another one several times and should list it once. The
        // handler is attached before the first load so that none is missed.
        HashSet<(string User, string Used)> loads = [];
        loader.DependencyLoaded += (user, used) => loads.Add((user, used));

        foreach (var asset in assets.Where(asset => CanNameOthers(asset.Entry.Format)))
        {
            // A sprite's layout names its image, so that dependency is read from the bytes without
            // loading the sprite.
            if (asset.Entry.Format == AssetFormat.Sprite)
                loads.Add((asset.Address, SpriteLayout.FromBytes(asset.Bytes).Image));
            else
                problems.Try(asset.SourceFile, () => Check(asset, loader, problems));
        }

        // A lookup gives an empty sequence for an unknown key, so assets that loaded nothing get
        // an empty list.
        var dependencies = loads.ToLookup(load => load.User, load => load.Used);
        return assets.ConvertAll(asset =>
            asset with
            {
                Entry = asset.Entry with { Dependencies = [.. dependencies[asset.Address]] },
            }
        );
    }

    public byte[] Read(CatalogEntry entry) => _assets[entry.Address].Bytes;

    public string FileOf(CatalogEntry entry) => Path.GetFileName(_assets[entry.Address].SourceFile);

    private static bool CanNameOthers(AssetFormat format) =>
        format is not (AssetFormat.Text or AssetFormat.Image or AssetFormat.Model or AssetFormat.Sound);

    private static object Check(BakedAsset asset, ContentLoader loader, Problems problems)
    {
        var loaded = loader.Load(asset.Entry);
        // Copying finds what would go wrong only when the template is instantiated.
        (loaded as SceneObject)?.Copy();

        var check = new AssetCheck(asset, loader, problems);
        foreach (var part in AssetParts.Of(loaded))
        {
            // A reference with an empty target is passed over. A part can be both a reference and
            // checked content, so the second test is no alternative to the first.
            if (part is ILazyReference { Target.Length: > 0 } reference)
                check.RequireAsset(reference.Target, reference.TargetType);
            (part as ICheckedContent)?.Check(check);
        }
        return loaded;
    }
}
