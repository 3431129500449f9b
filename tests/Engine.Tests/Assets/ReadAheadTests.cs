/*
 * Checks that work done before a launch, on content classes and on a content folder, gives the
 * results that the launch itself would give, and that its failures surface only on use. The folder
 * tests write a small catalogue and two bundles to a temporary directory, read ahead, then start
 * launches on that directory. Changing the folder between those steps shows whether a picture came
 * from the earlier read or from the disk. The class test instead feeds single JSON documents
 * through Document.
 */
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Testing;
using SkiaSharp;

namespace Dolcetta.Engine.Tests.Assets;

public sealed class ReadAheadTests
{
    /// <summary>
    /// The last pixel has colour but zero alpha, so a premultiplied step anywhere on the way would
    /// turn its blue to 0 and fail the comparison.
    /// </summary>
    private static readonly Color32[] Pixels = [new(255, 0, 0), new(10, 200, 30, 128), new(0, 0, 255, 0)];

    [Fact]
    public async Task AClassThatContentCannotSetLeavesTheRestOfTheContractsToBeWorkedOut()
    {
        // This assembly contains ClashingNames, so the await also shows that a class whose
        // contract cannot be made does not make the whole read-ahead throw.
        await ContentTypes.ReadAhead([typeof(ReadAheadTests).Assembly]);

        // As without reading ahead, the class fails where a document of it is read.
        var failure = Assert.Throws<ContentException>(() =>
            Document($$"""{"kind": "{{nameof(ClashingNames)}}", "count": 1}""")
        );
        Assert.Contains("count", failure.Message);
        Assert.Equal(2, ((Counted)Document($$"""{"kind": "{{nameof(Counted)}}", "count": 2}""")).Count);
    }

    [Fact]
    public async Task TheNextLaunchOnAFolderTakesItsCatalogueAndFirstPicturesReadAheadAndTheOneAfterReadsThemAgain()
    {
        var content = Directory.CreateTempSubdirectory("dolcetta-content-").FullName;
        try
        {
            WriteContent(content);
            // The second address is not in the catalogue that WriteContent makes; reading ahead
            // has to pass over it without throwing.
            await ContentLoader.ReadAhead(content, "Sprites/Splash", "Sprites/Missing");
            // The picture is gone from the device once it has been read ahead.
            File.Delete(Path.Combine(content, "pictures.bundle"));

            // The picture's bundle no longer exists, so these pixels can only come from the
            // read-ahead.
            using (new TestLaunch(options => options with { ContentFolder = content }))
                Assert.Equal(Pixels, Resources.Load<Sprite>("Sprites/Splash").Texture.Pixels);

            // The same folder a second time: what was read ahead served one launch only, so this
            // one goes to the disk and fails on the deleted bundle.
            using (new TestLaunch(options => options with { ContentFolder = content }))
            {
                var failure = Assert.Throws<ContentException>(() => Resources.Load<Sprite>("Sprites/Splash"));
                Assert.Contains("pictures.bundle", failure.Message);
            }
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    [Fact]
    public async Task ADamagedCatalogueReadAheadFailsWhereTheLaunchReadsIt()
    {
        var content = Directory.CreateTempSubdirectory("dolcetta-content-").FullName;
        try
        {
            // A lone opening brace is cut-off JSON. Neither the read-ahead nor the start of the
            // launch may throw on it; the first load reports it.
            File.WriteAllText(Path.Combine(content, Catalog.FileName), "{");
            await ContentLoader.ReadAhead(content, "Sprites/Splash");

            using var launch = new TestLaunch(options => options with { ContentFolder = content });
            var failure = Assert.Throws<ContentException>(() => Resources.Load<Sprite>("Sprites/Splash"));
            Assert.Contains("damaged", failure.Message);
        }
        finally
        {
            Directory.Delete(content, recursive: true);
        }
    }

    /// <summary>
    /// Loads one JSON text as a document, in a launch whose options name this assembly so that the
    /// classes below can be found by their kind. A failure to read it reaches the caller as the
    /// loader's exception.
    /// </summary>
    private static DataAsset Document(string json)
    {
        using var launch = new TestLaunch(options => options with { Assemblies = [typeof(ReadAheadTests).Assembly] });
        var source = new OneDocument(json);
        return (DataAsset)
            new ContentLoader(source, new ContentTypes(launch.Host.Options.Assemblies)).Load(source.Entry);
    }

    /// <summary>A catalogue, a bundle with the sprite's layout and another with its picture.</summary>
    private static void WriteContent(string folder)
    {
        // The sprite's rectangle covers the whole picture, 3 by 1 pixels, so its texture can be
        // compared with Pixels directly.
        byte[] layout = new SpriteLayout(
            "Atlases/Splash",
            new Rect(0, 0, Pixels.Length, 1),
            new Vector2(3, 1),
            default,
            false
        ).ToBytes();
        var picture = Png();
        File.WriteAllBytes(Path.Combine(folder, "layouts.bundle"), layout);
        File.WriteAllBytes(Path.Combine(folder, "pictures.bundle"), picture);
        // Each bundle holds a single asset, so an entry's length equals its bundle's length and no
        // offset is set. The sprite names the picture as its dependency, which is how loading it
        // leads from the first bundle to the second.
        var catalog = new Catalog(
            [
                Entry("Sprites/Splash", AssetFormat.Sprite, "layouts.bundle", layout.Length, "Atlases/Splash"),
                Entry("Atlases/Splash", AssetFormat.Image, "pictures.bundle", picture.Length),
            ],
            [
                new CatalogBundle("layouts.bundle", layout.Length, "", IsLocal: true),
                new CatalogBundle("pictures.bundle", picture.Length, "", IsLocal: true),
            ],
            ""
        );
        File.WriteAllBytes(Path.Combine(folder, Catalog.FileName), CatalogFile.Write(catalog));
    }

    private static CatalogEntry Entry(
        string address,
        AssetFormat format,
        string bundle,
        int length,
        params string[] dependencies
    ) =>
        new()
        {
            Address = address,
            Format = format,
            Bundle = bundle,
            Length = length,
            Dependencies = dependencies,
        };

    private static byte[] Png()
    {
        // Unpremultiplied pixels keep the colour of see-through ones, which the comparison with
        // Pixels relies on.
        using var bitmap = new SKBitmap(new SKImageInfo(Pixels.Length, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var x = 0; x < Pixels.Length; x++)
            bitmap.SetPixel(x, 0, new SKColor(Pixels[x].R, Pixels[x].G, Pixels[x].B, Pixels[x].A));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>
    /// Serves the same JSON for whatever entry is asked for, with a catalogue of that one document
    /// and no bundles.
    /// </summary>
    private sealed class OneDocument(string json) : IContentSource
    {
        public CatalogEntry Entry { get; } = new() { Address = "Documents/One", Format = AssetFormat.Document };

        public Catalog Catalog => new([Entry], [], "");

        public byte[] Read(CatalogEntry entry) => System.Text.Encoding.UTF8.GetBytes(json);

        public string FileOf(CatalogEntry entry) => "documents.bundle";
    }
}

/// <summary>Two members that content would name alike.</summary>
public sealed class ClashingNames : DataAsset
{
    /// <summary>
    /// Differs from the property below only in its first letter's case; the test expects the
    /// failure message to contain this name.
    /// </summary>
    public int count;

    public int Count { get; set; }
}

/// <summary>
/// The counterpart without a clash: the JSON name "count" reaches Count, which shows that the
/// failure of ClashingNames stays its own.
/// </summary>
public sealed class Counted : DataAsset
{
    public int Count { get; set; }
}
