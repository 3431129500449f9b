/*
 * Replaces the catalogue in use, either from the copy in the cache or from the network. A check
 * fetches the remote hash and remembers it; an update downloads the catalogue, compares it with
 * that hash if there is one, parses it, writes it to the cache and then applies it. Both return
 * their operation at once and end it later from a forgotten task, so an expected failure reaches
 * the caller through the operation, not as a thrown exception.
 */
using System.Text;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Storage;

namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>
/// Keeps the catalogue current: asks the network for the hash of its catalogue, loads a changed one, and keeps it in
/// the cache so that later launches start with it, offline too. What is installed with the game never changes.
/// </summary>
internal sealed class CatalogUpdates(AddressableSystem system)
{
    private const string CatalogFolder = "catalog";

    /// <summary>
    /// Set by a check that got its answer. While it is null, an update has nothing to compare the
    /// download with and goes on without that comparison.
    /// </summary>
    private string? _offeredHash;

    private static BundleStore Store => BundleStore.Current;
    private static string CachedCatalog => Path.Combine(BundleCache.Root, CatalogFolder, Catalog.FileName);

    public AssetOperation<List<string>> Check()
    {
        var operation = new AssetOperation<List<string>>("Check for catalogue updates");
        CheckAsync(operation).Forget();
        return operation;
    }

    public AssetOperation Update(IEnumerable<string> catalogs)
    {
        var operation = new AssetOperation("Update catalogues");
        // Only whether there are names matters, not what they are: an empty list succeeds without
        // a request, and any other fetches the one remote catalogue.
        if (!catalogs.Any())
            operation.Succeed(null);
        else
            UpdateAsync(operation).Forget();
        return operation;
    }

    /// <summary>Takes the catalogue that an earlier update left; a damaged one is passed over with a warning.</summary>
    public void ApplyCached()
    {
        var path = CachedCatalog;
        if (!File.Exists(path))
            return;
        try
        {
            Apply(CatalogFile.Read(File.ReadAllBytes(path), path));
        }
        catch (Exception failure) when (failure is ContentException || SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"Using the shipped catalogue: {failure.Message}");
        }
    }

    private static string RemoteFile(string name) => $"{Store.Catalog.RemoteUrl.TrimEnd('/')}/{name}";

    private static void Apply(Catalog newer)
    {
        var earlier = Store.Catalog;
        // Builds on the shipped catalogue, not the one in use, so a second update replaces the
        // first instead of stacking on it. The one in use is read beforehand because the loader
        // compares against it.
        Store.Catalog = Store.Shipped.UpdatedBy(newer);
        ContentLoader.Current.ForgetChangedSince(earlier);
    }

    private async Task CheckAsync(AssetOperation<List<string>> operation)
    {
        try
        {
            var hash = Encoding.UTF8.GetString(await system.Fetch(RemoteFile(Catalog.HashFileName))).Trim();
            _offeredHash = hash;
            operation.Succeed(hash == Store.Catalog.Hash ? [] : new List<string> { Catalog.FileName });
        }
        catch (RemoteContentException failure)
        {
            operation.Fail(failure);
        }
    }

    private async Task UpdateAsync(AssetOperation operation)
    {
        try
        {
            var url = RemoteFile(Catalog.FileName);
            var bytes = await system.Fetch(url);
            if (_offeredHash != null && Catalog.HashOf(bytes) != _offeredHash)
                throw new ContentException($"The catalogue at {url} does not match its hash.");
            var newer = CatalogFile.Read(bytes, url);
            // Written only after parsing, so an unreadable download cannot replace the cached
            // copy, and before applying, so a failed write leaves the catalogue in use unchanged.
            SafeFile.Write(CachedCatalog, bytes);
            Apply(newer);
            operation.Succeed(null);
        }
        catch (Exception failure)
            when (failure is RemoteContentException or ContentException || SafeFile.IsDiskFailure(failure))
        {
            operation.Fail(failure);
        }
    }
}
