using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Storage;

namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>
/// The downloaded bundles, in the player's cache/ folder. A bundle enters only whole and only when its size and hash
/// are the catalogue's, and no name can lead outside the folder.
/// </summary>
public static class BundleCache
{
    /// <summary>The asset system's own folder in the player's folder, and the only one that it may clear.</summary>
    public const string Folder = "cache";

    private const string BundlesFolder = "bundles";

    /// <summary>The cache can be read and cleared. It always can here; a port may have to wait for it.</summary>
    public static bool Ready => true;

    internal static string Root => PlayerFolder.PathOf(Folder);

    /// <summary>Removes every downloaded bundle.</summary>
    public static bool ClearCache()
    {
        var folder = Path.Combine(Root, BundlesFolder);
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"Could not clear the bundle cache: {exception.Message}");
            return false;
        }
    }

    internal static bool Holds(CatalogBundle bundle)
    {
        var path = PathOf(bundle);
        return File.Exists(path) && new FileInfo(path).Length == bundle.Size;
    }

    /// <summary>The file of a cached bundle.</summary>
    /// <exception cref="ContentException">The catalogue names a file that could lie outside the cache.</exception>
    internal static string PathOf(CatalogBundle bundle)
    {
        if (!CatalogBundle.IsSafeName(bundle.File))
            throw new ContentException($"\"{bundle.File}\" is not a bundle's name.");
        return Path.Combine(Root, BundlesFolder, bundle.File);
    }

    /// <exception cref="ContentException">The bytes are not the bundle that the catalogue describes.</exception>
    internal static void Store(CatalogBundle bundle, byte[] bytes)
    {
        if (bytes.Length != bundle.Size)
            throw new ContentException($"{bundle.File} came with {bytes.Length} bytes instead of {bundle.Size}.");
        if (!bundle.Matches(bytes))
            throw new ContentException($"{bundle.File} came damaged: its hash is not the catalogue's.");
        SafeFile.Write(PathOf(bundle), bytes);
    }
}
