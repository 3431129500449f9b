namespace Dolcetta.Engine.Assets.Content;

/// <summary>The launch's catalogue, and the place of each of its bundles: installed, in a pack or in the cache.</summary>
internal sealed class BundleStore(string contentFolder) : IContentSource
{
    private static readonly PerLaunch<BundleStore> Store = new(() => new(GameHost.Current.Options.ContentFolder));

    private Catalog? _shipped;

    public static BundleStore Current => Store.Value;

    public string Folder => contentFolder;

    /// <summary>The catalogue that came with the game.</summary>
    public Catalog Shipped => _shipped ??= ReadShipped(contentFolder);

    public Catalog Catalog
    {
        get => field ??= Shipped;
        set;
    }

    /// <summary>Takes the shipped catalogue as it was read elsewhere, unless this store has already read its own.</summary>
    public bool TryTakeShipped(Catalog shipped)
    {
        if (_shipped != null)
            return false;

        _shipped = shipped;
        return true;
    }

    public byte[] Read(CatalogEntry entry)
    {
        var bundle = Catalog.BundleOf(entry)!;
        var path = FileOf(entry);
        if (!File.Exists(path))
            throw new ContentException($"The bundle {bundle.File} is not on the device.");
        using var file = File.OpenHandle(path);
        var bytes = new byte[entry.Length];
        if (RandomAccess.GetLength(file) != bundle.Size || RandomAccess.Read(file, bytes, entry.Offset) != bytes.Length)
            throw new ContentException("The bundle is damaged.");
        return bytes;
    }

    public string FileOf(CatalogEntry entry) =>
        Catalog.BundleOf(entry) is { IsLocal: false } bundle
            ? Addressables.AddressableSystem.Current.PlaceOf(bundle)
            : Path.Combine(contentFolder, entry.Bundle ?? "");

    /// <summary>The catalogue in a folder of baked content. It may run on any thread.</summary>
    /// <exception cref="ContentException">It cannot be read, or is damaged.</exception>
    public static Catalog ReadShipped(string contentFolder)
    {
        var path = Path.Combine(contentFolder, Catalog.FileName);
        try
        {
            return CatalogFile.Read(File.ReadAllBytes(path), path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"The catalogue {path} cannot be read: {failure.Message}", failure);
        }
    }
}
