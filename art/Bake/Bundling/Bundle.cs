/*
 * Groups assets by their bundle group and the first folders of their addresses, and joins each
 * group's bytes behind a header line. Of forms the groups and runs the constructor on them in
 * parallel. The constructor notes where each asset lies while it writes; the file name holds the
 * hash of the finished bytes, so it is put into the entries last.
 */
using System.Text;

namespace Dolcetta.Art.Bake.Bundling;

/// <summary>The assets of one group in one folder, joined into a file that is named after its content.</summary>
internal sealed class Bundle
{
    private const int FolderDepth = 2;
    private const int HashLettersInName = 16;

    private Bundle(BundleGroup group, string folder, IEnumerable<BakedAsset> assets)
    {
        var name = string.Concat(
            $"{group.Name}-{folder}".Select(letter => char.IsAsciiLetterOrDigit(letter) ? char.ToLower(letter) : '-')
        );
        using var bytes = new MemoryStream();
        // With its name inside, no bundle is empty and no two are the same.
        bytes.Write(Encoding.UTF8.GetBytes($"Dolcetta bundle {group.Name} {folder}\n"));
        List<CatalogEntry> entries = [];
        foreach (var asset in assets)
        {
            // The stream's length before the write is where this asset begins, so the entry must
            // be made before its bytes go in.
            entries.Add(asset.Entry with { Offset = (int)bytes.Length, Length = asset.Bytes.Length });
            bytes.Write(asset.Bytes);
        }

        Group = group;
        Bytes = bytes.ToArray();
        var hash = Catalog.HashOf(Bytes);
        // Group "builtin" with folder "Sprites/ui" gives "builtin-sprites-ui_" and 16 letters of
        // the hash. An address without a folder would leave a dash at the end, hence the trim.
        var file = $"{name.TrimEnd('-')}_{hash[..HashLettersInName]}{CatalogBundle.Extension}";
        Listing = new CatalogBundle(file, Bytes.Length, hash, group.Delivery == Delivery.Local);
        Entries = entries.ConvertAll(entry => entry with { Bundle = file });
    }

    public BundleGroup Group { get; }
    public byte[] Bytes { get; }
    public CatalogBundle Listing { get; }
    public List<CatalogEntry> Entries { get; }

    /// <summary>
    /// AsOrdered keeps the bundles in the order in which their groups first appear, so the
    /// catalogue does not change with the timing of threads.
    /// </summary>
    public static Bundle[] Of(IEnumerable<BakedAsset> assets, BundleLayout layout) =>
        [
            .. assets
                .GroupBy(asset => (Group: layout.GroupOf(asset.Address), Folder: FolderOf(asset.Address)))
                .AsParallel()
                .AsOrdered()
                .Select(members => new Bundle(members.Key.Group, members.Key.Folder, members)),
        ];

    /// <summary>
    /// The last part is the asset's own name and is dropped: "Items/swords/iron/blade" gives
    /// "Items/swords".
    /// </summary>
    private static string FolderOf(string address) => string.Join('/', address.Split('/')[..^1].Take(FolderDepth));
}
