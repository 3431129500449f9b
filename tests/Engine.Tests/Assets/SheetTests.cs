/*
 * Checks that sprites cut from shared pictures load alike whether or not the pictures were read
 * ahead. The test puts its own ContentLoader in place of the launch's, so that Resources.Load goes
 * through the in-memory Source. Source holds a valid PNG, three bytes that are no picture, and
 * sprite layouts that refer to one or the other. The same two checks run with and without
 * ReadAheadSheets.
 */
using Dolcetta.Engine.Assets.Content;
using SkiaSharp;

namespace Dolcetta.Engine.Tests.Assets;

public sealed class SheetTests
{
    private const string Bundle = "sheets.bundle";

    /// <summary>
    /// Opaque, half see-through and fully see-through colours, so that a loss of colour under low
    /// alpha shows up in the comparison.
    /// </summary>
    private static readonly Color32[] Pixels = [new(255, 0, 0), new(10, 200, 30, 128), new(0, 0, 255, 0)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASheetReadAheadOrNotGivesItsSpritesTheirPixelsAndADamagedOneFailsWhereItIsLoaded(bool readsAhead)
    {
        using var launch = new TestLaunch();
        var loader = new ContentLoader(new Source(), new ContentTypes([]));
        // Must come after the launch has started and before the first Resources.Load, which takes
        // its content from the current loader.
        ContentLoader.Current = loader;

        // The damaged sheet is among those in the catalogue, yet the call itself may not throw:
        // the error belongs to the load of a sprite that needs the sheet.
        if (readsAhead)
            loader.ReadAheadSheets();

        Assert.Equal(Pixels, Resources.Load<Sprite>("Sprites/Good").Texture.Pixels);
        var failure = Assert.Throws<ContentException>(() => Resources.Load<Sprite>("Sprites/Bad"));
        // The message names the sheet at fault, not just the sprite that was asked for.
        Assert.Contains("Atlases/Damaged", failure.Message);
    }

    private static byte[] Png()
    {
        // Unpremultiplied, since the fully see-through blue pixel would otherwise come back as
        // black.
        using var bitmap = new SKBitmap(new SKImageInfo(Pixels.Length, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var x = 0; x < Pixels.Length; x++)
        {
            var (r, g, b, a) = (Pixels[x].R, Pixels[x].G, Pixels[x].B, Pixels[x].A);
            bitmap.SetPixel(x, 0, new SKColor(r, g, b, a));
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    /// <summary>A good sheet and a damaged one, with two sprites cut from each.</summary>
    private sealed class Source : IContentSource
    {
        /// <summary>
        /// Keyed by address, so that Read needs no offsets or lengths. The two "Too" sprites are
        /// never loaded by the test; they make each sheet a dependency of two sprites.
        /// </summary>
        private readonly Dictionary<string, byte[]> _bytes = new()
        {
            ["Atlases/Good"] = Png(),
            ["Atlases/Damaged"] = [1, 2, 3],
            ["Sprites/Good"] = Layout("Atlases/Good"),
            ["Sprites/Bad"] = Layout("Atlases/Damaged"),
            ["Sprites/GoodToo"] = Layout("Atlases/Good"),
            ["Sprites/BadToo"] = Layout("Atlases/Damaged"),
        };

        /// <summary>
        /// The dependency of each sprite entry has to match the sheet named in its layout above.
        /// The bundle's length can be 0 here because Read never looks at it.
        /// </summary>
        public Catalog Catalog { get; } =
            new(
                [
                    Entry("Atlases/Good", AssetFormat.Image),
                    Entry("Atlases/Damaged", AssetFormat.Image),
                    Entry("Sprites/Good", AssetFormat.Sprite, "Atlases/Good"),
                    Entry("Sprites/Bad", AssetFormat.Sprite, "Atlases/Damaged"),
                    Entry("Sprites/GoodToo", AssetFormat.Sprite, "Atlases/Good"),
                    Entry("Sprites/BadToo", AssetFormat.Sprite, "Atlases/Damaged"),
                ],
                [new CatalogBundle(Bundle, 0, "", IsLocal: true)],
                ""
            );

        public byte[] Read(CatalogEntry entry) => _bytes[entry.Address];

        public string FileOf(CatalogEntry entry) => Bundle;

        /// <summary>
        /// The rectangle spans the whole sheet, so a sprite's texture has exactly the sheet's three
        /// pixels.
        /// </summary>
        private static byte[] Layout(string sheet) =>
            new SpriteLayout(
                sheet,
                new Rect(0, 0, Pixels.Length, 1),
                new Vector2(Pixels.Length, 1),
                default,
                false
            ).ToBytes();

        /// <summary>
        /// Pictures pass no sheet and so get an empty list of dependencies.
        /// </summary>
        private static CatalogEntry Entry(string address, AssetFormat format, params string[] sheet) =>
            new()
            {
                Address = address,
                Format = format,
                Bundle = Bundle,
                Dependencies = sheet,
            };
    }
}
