/*
 * Turns each folder of SVG files into page images and one sprite layout per picture. The outer
 * Bake hands every folder to the inner one, which asks the cache for that folder's bytes; the
 * callback it passes runs Draw and Pack, and Unpack turns the bytes back into assets. Pack and
 * Unpack share one byte layout, so they must change together, and Recipe with them.
 */
using Dolcetta.Art.Bake.Sources;

namespace Dolcetta.Art.Bake.Sprites;

/// <summary>Packs each folder of SVG files into its own atlas, which the game decodes when it first needs one of them.</summary>
internal static class SpriteFolders
{
    /// <summary>Change it with the way sprites are drawn or packed, so that cached atlases are made anew.</summary>
    private const string Recipe = "atlas 1";

    /// <summary>
    /// AsOrdered keeps the results in the order of the folders, whichever finishes first.
    /// </summary>
    public static List<BakedAsset> Bake(ContentFolder content, BakeCache cache, Problems problems) =>
        [
            .. content
                .Files[".svg"]
                .GroupBy(file => Path.GetDirectoryName(file)!)
                .AsParallel()
                .AsOrdered()
                .SelectMany(files => Bake(content, files, cache, problems)),
        ];

    private static List<BakedAsset> Bake(
        ContentFolder content,
        IGrouping<string, string> files,
        BakeCache cache,
        Problems problems
    )
    {
        try
        {
            // Paths count as well as text, because the sprites' addresses come from them: a
            // renamed file must not find its old bytes.
            var ingredients = files.Select(content.Relative).Concat(files.Select(File.ReadAllText)).Append(Recipe);
            return Unpack(cache.Get(ingredients, () => Pack(Draw(content, files))), files.Key);
        }
        catch (BakeException failure)
        {
            foreach (var (file, message) in failure.Problems)
                problems.Add(file, message);
            return [];
        }
    }

    private static IEnumerable<BakedAsset> Draw(ContentFolder content, IGrouping<string, string> files)
    {
        // A list for this folder alone, so that all its files are tried and reported together
        // before any page is packed.
        var problems = new Problems();
        SvgPicture[] pictures =
        [
            .. files.Select(file => problems.Try(file, () => SvgPicture.Read(content.AddressOf(file), file))!),
        ];
        problems.ThrowIfAny();

        foreach (var (index, page) in AtlasPage.Pack(pictures).Index())
        {
            var image = $"Atlases/{content.AddressOf(Path.Combine(files.Key, $"page{index}"))}";
            yield return new BakedAsset(image, AssetFormat.Image, page.ToPng(), files.Key);
            foreach (var (picture, pixels) in page.Placed)
            {
                var region = new Rect(pixels.Left, pixels.Top, pixels.Width, pixels.Height);
                var layout = new SpriteLayout(image, region, picture.Size, picture.Border, picture.Repeats);
                yield return new BakedAsset(picture.Address, AssetFormat.Sprite, layout.ToBytes(), files.Key);
                // The page image was encoded before the first sprite was yielded, so these pixels
                // have served their purpose.
                picture.Pixels.Dispose();
            }
        }
    }

    private static byte[] Pack(IEnumerable<BakedAsset> assets)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // Sorting by address keeps the bytes independent of the order in which pictures were
        // packed.
        foreach (var asset in assets.OrderBy(asset => asset.Address, StringComparer.Ordinal))
        {
            writer.Write(asset.Address);
            writer.Write((int)asset.Entry.Format);
            writer.Write(asset.Bytes.Length);
            writer.Write(asset.Bytes);
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Reads in the order Pack writes: address, format, length, then that many bytes. The folder is
    /// not in the bytes, so the caller supplies it.
    /// </summary>
    private static List<BakedAsset> Unpack(byte[] bytes, string folder)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        List<BakedAsset> assets = [];
        while (reader.BaseStream.Position < bytes.Length)
        {
            var (address, format) = (reader.ReadString(), (AssetFormat)reader.ReadInt32());
            assets.Add(new BakedAsset(address, format, reader.ReadBytes(reader.ReadInt32()), folder));
        }
        return assets;
    }
}
