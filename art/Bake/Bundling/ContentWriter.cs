/*
 * Builds the output folder from baked assets and a layout. Files has Bundle join the assets, then
 * yields the bundles, the catalogue that points into them and the small files that go with it;
 * Pages adds the browser's files. Write gathers all of these in memory before it touches the disk,
 * writes those that differ and then deletes what is not among them. ReadBack goes the other way
 * and cuts the assets out of the bundles again.
 */
using System.Text;
using Dolcetta.Engine.Json;

namespace Dolcetta.Art.Bake.Bundling;

/// <summary>
/// Lays assets out in a folder: the catalogue and the local bundles at the top, in remote/ what the content network
/// serves, and in packs/ a folder for each asset pack.
/// </summary>
public static class ContentWriter
{
    public const string PagesFolder = "pages";

    private const int OnDemandPack = 3;

    /// <summary>Whatever else lies in the output folder is removed.</summary>
    /// <param name="pagesFolder">Files for the player's browser, which are copied as they are.</param>
    public static void Write(List<BakedAsset> assets, BundleLayout layout, string output, string? pagesFolder = null)
    {
        // Full paths make the keys comparable with the directory listing below. Two files for one
        // path make ToDictionary throw here, before anything is written or deleted.
        var files = Files(assets, layout)
            .Concat(Pages(pagesFolder))
            .ToDictionary(file => Path.GetFullPath(Path.Combine(output, file.Path)), file => file.Bytes);
        foreach (var (path, bytes) in files)
            WholeFile.WriteIfDifferent(path, bytes);
        // Deleting comes last, so a failure while the files are made or written removes nothing.
        foreach (
            var stale in Directory
                .GetFiles(Path.GetFullPath(output), "*", SearchOption.AllDirectories)
                .Except(files.Keys)
        )
            File.Delete(stale);
    }

    /// <summary>The assets of a folder that was written with every group local, to be laid out another way.</summary>
    public static List<BakedAsset> ReadBack(string folder)
    {
        var path = Path.Combine(folder, Catalog.FileName);
        var catalog = CatalogFile.Read(File.ReadAllBytes(path), path);
        // Bundles are looked for beside the catalogue, where Files puts the local ones. A remote
        // bundle lies in a subfolder, so a catalogue that lists one fails here.
        var bundles = catalog.Bundles.ToDictionary(
            bundle => bundle.File,
            bundle => File.ReadAllBytes(Path.Combine(folder, bundle.File))
        );
        // The old entry is kept for its labels, kind and dependencies. Its bundle, offset and
        // length are replaced when the asset is bundled again.
        return
        [
            .. from entry in catalog.Entries
            let bytes = bundles[entry.Bundle!].AsSpan(entry.Offset, entry.Length).ToArray()
            select new BakedAsset(entry, bytes, path),
        ];
    }

    private static IEnumerable<(string Path, byte[] Bytes)> Files(List<BakedAsset> assets, BundleLayout layout)
    {
        var bundles = Bundle.Of(assets, layout);
        foreach (var bundle in bundles)
        {
            var file = bundle.Listing.File;
            // A bundle for a pack is not local, so it is yielded twice: under remote/ here and in
            // its pack's folder below.
            yield return (bundle.Listing.IsLocal ? file : $"{BakedLayout.RemoteFolder}/{file}", bundle.Bytes);
            if (bundle.Group.Delivery == Delivery.Pack)
                yield return ($"{BakedLayout.PacksFolder}/{bundle.Group.Name}/{file}", bundle.Bytes);
        }

        // Bundling has regrouped the entries; looking them up by address puts them back in the
        // order of the assets. An address that occurs twice throws here.
        var entries = bundles.SelectMany(bundle => bundle.Entries).ToDictionary(entry => entry.Address);
        var catalog = CatalogFile.Write(
            new Catalog(
                assets.ConvertAll(asset => entries[asset.Address]),
                Array.ConvertAll(bundles, bundle => bundle.Listing),
                layout.RemoteUrl
            )
        );
        // The same bytes go to both places, and the hash file is made from them too, so the three
        // agree.
        yield return (Catalog.FileName, catalog);
        yield return ($"{BakedLayout.RemoteFolder}/{Catalog.FileName}", catalog);
        yield return Text($"{BakedLayout.RemoteFolder}/{Catalog.HashFileName}", Catalog.HashOf(catalog));
        yield return Text($"{BakedLayout.RemoteFolder}/{BakedLayout.PingFile}", "1");
        yield return Text(BakedLayout.PackListFile, PackList(bundles));
    }

    /// <summary>
    /// Gives one entry for each pack group, however many bundles it has: two bundles of a group
    /// "levels" become one entry with two names, without their extensions.
    /// </summary>
    private static string PackList(Bundle[] bundles) =>
        GeneralJson.Write(
            new
            {
                Entries = from bundle in bundles
                where bundle.Group.Delivery == Delivery.Pack
                group Path.GetFileNameWithoutExtension(bundle.Listing.File) by bundle.Group.Name into pack
                select new
                {
                    AssetPackName = pack.Key,
                    DeliveryType = OnDemandPack,
                    AssetBundles = pack.ToArray(),
                },
            }
        );

    /// <summary>
    /// Directory.Exists is false for null, so without a folder there are simply no pages.
    /// </summary>
    private static IEnumerable<(string Path, byte[] Bytes)> Pages(string? folder) =>
        from file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : []
        select (Path.Combine(PagesFolder, Path.GetRelativePath(folder!, file)), File.ReadAllBytes(file));

    private static (string, byte[]) Text(string path, string text) => (path, Encoding.UTF8.GetBytes(text));
}
