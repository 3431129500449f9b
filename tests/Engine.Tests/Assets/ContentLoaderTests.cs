/*
 * Checks how long a ContentLoader keeps what it loaded, by dropping some results, forcing a
 * garbage collection and comparing read counts. The in-memory source Icons supplies both the
 * catalogue and the bytes, and adds one to a count per address on each read. A count that stays at
 * 1 therefore means that the loader handed back the object it had, and a count of 2 that it went
 * to the source again.
 */
using System.Runtime.CompilerServices;
using Dolcetta.Engine.Assets.Content;
using SkiaSharp;

namespace Dolcetta.Engine.Tests.Assets;

public sealed class ContentLoaderTests
{
    [Fact]
    public void APictureIsKeptWhileItOrItsTextureIsUsedAndReadAgainOnceNothingIs()
    {
        var icons = new Icons("Icons/Cupcake", "Icons/Waffle", "Icons/Tart");
        var loader = new ContentLoader(icons, new ContentTypes([]));
        // Three kinds of holding: the cupcake by its sprite, the waffle by its texture alone, the
        // tart by a weak reference only. The first two locals are used again after the collection,
        // which keeps them reachable through it.
        var cupcake = loader.Load(icons.Entry("Icons/Cupcake"));
        var waffleTexture = AssetTypes.As(loader.Load(icons.Entry("Icons/Waffle")), typeof(Texture));
        var tart = LoadAndDrop(loader, icons.Entry("Icons/Tart"));

        Collect();

        Assert.False(tart.TryGetTarget(out _));
        Assert.Equal(2, loader.LoadedCount);
        Assert.Same(cupcake, loader.Load(icons.Entry("Icons/Cupcake")));
        Assert.Same(waffleTexture, ((Sprite)loader.Load(icons.Entry("Icons/Waffle"))).Texture);
        Assert.Equal((1, 1), (icons.ReadsOf("Icons/Cupcake"), icons.ReadsOf("Icons/Waffle")));

        Assert.IsType<Sprite>(loader.Load(icons.Entry("Icons/Tart")));
        Assert.Equal(2, icons.ReadsOf("Icons/Tart"));
    }

    /// <summary>Apart, so that nothing on the test's stack holds what it loaded.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> LoadAndDrop(ContentLoader loader, CatalogEntry entry) =>
        new(loader.Load(entry));

    private static void Collect()
    {
        // The first pass queues finalizers for unreachable objects, and the second reclaims what
        // those finalizers let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>Two-pixel pictures at the given addresses, counting how often each is read.</summary>
    private sealed class Icons : IContentSource
    {
        private readonly Dictionary<string, int> _reads = [];
        private readonly byte[] _png = Png();

        public Icons(params string[] addresses) =>
            Catalog = new(
                [.. addresses.Select(address => new CatalogEntry { Address = address, Format = AssetFormat.Image })],
                [],
                ""
            );

        public Catalog Catalog { get; }

        public CatalogEntry Entry(string address) => Catalog.Find(address)!;

        /// <summary>
        /// An address that was never read counts as 0, so Read can add one without a first-time
        /// case.
        /// </summary>
        public int ReadsOf(string address) => _reads.GetValueOrDefault(address);

        public byte[] Read(CatalogEntry entry)
        {
            _reads[entry.Address] = ReadsOf(entry.Address) + 1;
            return _png;
        }

        public string FileOf(CatalogEntry entry) => "icons.bundle";

        private static byte[] Png()
        {
            using var bitmap = new SKBitmap(2, 1);
            bitmap.SetPixel(0, 0, SKColors.HotPink);
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}
