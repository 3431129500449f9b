/*
 * Maps a test's references to the names of the asset packs that hold them, then either counts how
 * many of those packs are on the device or removes the ones that are. Both jobs first resolve each
 * reference to its catalog locations, pick out the bundles and look up each bundle's pack in the
 * runtime data. In both, cancellation passes out to the caller, while other failures end in a
 * result or are swallowed.
 */
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Packs.Data;
using Dolcetta.Assets.References;
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Services;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>Finds the asset packs behind a test's references, removes them before a test and counts them after it.</summary>
public sealed class PadTestPackHelper(PadTestLogger logger)
{
    public PadTestLogger Logger { get; } = logger;

    private static PlayAssetDeliveryRuntimeData RuntimeData => PlayAssetDeliveryRuntimeData.Instance;

    public async Task<PadPackAvailabilityReport> GetPadPackAvailabilityReportAsync(
        string testName,
        IReadOnlyCollection<IAssetKey> downloadReferences,
        CancellationToken cancellationToken
    )
    {
        try
        {
            var names = await ResolvePadPackNamesAsync(testName, downloadReferences, cancellationToken);
            var available = 0;
            foreach (var name in names)
            {
                cancellationToken.ThrowIfCancellationRequested();
                if (IsAvailable(name))
                    available++;
            }
            // The rest count as missing: 5 names with 3 available give 5, 3 and 2. No names at all
            // still make a resolved report, with three zeros.
            return PadPackAvailabilityReport.CreateResolved(names.Count, available, names.Count - available);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Reached when resolving the names fails; a failure on one pack is caught in
            // IsAvailable and only makes that pack count as missing.
            return PadPackAvailabilityReport.CreateCheckFailed();
        }
    }

    public async Task RemoveAlreadyDownloadedPacksAsync(
        string testName,
        IReadOnlyCollection<IAssetKey> downloadReferences,
        CancellationToken cancellationToken
    )
    {
        HashSet<string> names;
        try
        {
            names = await ResolvePadPackNamesAsync(testName, downloadReferences, cancellationToken);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            // Without names there is nothing to remove, so the test goes on with the packs as they
            // are.
            return;
        }
        foreach (var name in names)
        {
            cancellationToken.ThrowIfCancellationRequested();
            try
            {
                // A pack without a path is not on the device, so no removal is requested and there
                // is no answer to wait for.
                if (!RuntimeData.TryGetAvailablePackPath(name, out _))
                    continue;
                var removal = new PackRemoval();
                Outside.AssetPacks.Value.RemovePack(name, removal.End);
                // The answer comes through the End callback, so packs are removed one at a time;
                // if it never comes, only the token ends this wait.
                await Wait.Until(() => removal.IsDone, cancellationToken);
                // Runs whatever the answer was; only the lookup below depends on a successful
                // removal.
                RuntimeData.AssetPackDownloadInfo.RemovePack(name);
                if (removal.IsSuccess)
                    RuntimeData.TryGetAvailablePackPath(name, out _);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                // The pack stays where it is; the others are still removed.
            }
        }
    }

    public async Task<HashSet<string>> ResolvePadPackNamesAsync(
        string testName,
        IReadOnlyCollection<IAssetKey> downloadReferences,
        CancellationToken cancellationToken
    )
    {
        // Several references often share a pack, and the set keeps it from being counted or
        // removed twice. Names are compared with case.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var reference in downloadReferences)
        {
            cancellationToken.ThrowIfCancellationRequested();
            // Only addressable references carry the runtime key the catalog lookup needs; other
            // keys add no name.
            if (reference is not AddressableReferenceBase addressable)
                continue;
            var lookup = Addressables.LoadResourceLocationsAsync(addressable.RuntimeKey);
            try
            {
                var locations = await lookup.AwaitResult().WaitAsync(cancellationToken);
                // A lookup that did not succeed adds nothing and raises no error here, so its
                // reference is simply absent from the names.
                if (lookup.IsValid && lookup.Status == OperationStatus.Succeeded)
                {
                    foreach (var location in locations)
                        CollectPadPackNames(location, names);
                }
            }
            finally
            {
                // In a finally block, so the handle is released also when the wait is cancelled or
                // a location cannot be read.
                if (lookup.IsValid)
                    lookup.Release();
            }
        }
        return names;
    }

    public void CollectPadPackNames(ResourceLocation? location, HashSet<string> packNames)
    {
        if (location == null)
            return;
        // The location itself may be a bundle, but an asset's bundles are found among its
        // dependencies. Only this one level is walked.
        TryAddPadPackName(location, packNames);
        foreach (var dependency in location.Dependencies)
            TryAddPadPackName(dependency, packNames);
    }

    public void TryAddPadPackName(ResourceLocation location, HashSet<string> packNames)
    {
        if (location.ResourceType != typeof(CatalogBundle))
            return;
        // The map is keyed by the bundle's file name without folder or extension, so
        // "x/ui_main.bundle" is looked up as "ui_main". A bundle missing from the map belongs to
        // no known pack and is left out.
        var bundleName = Path.GetFileNameWithoutExtension(location.InternalId);
        if (
            !string.IsNullOrWhiteSpace(bundleName)
            && RuntimeData.BundleNameToAssetPack.TryGetValue(bundleName, out var pack)
        )
            packNames.Add(pack.AssetPackName);
    }

    private static bool IsAvailable(string name)
    {
        try
        {
            return RuntimeData.TryGetAvailablePackPath(name, out _);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>The delivery service's answer to one removal.</summary>
    private sealed class PackRemoval
    {
        public bool IsDone { get; private set; }
        public bool IsSuccess { get; private set; }

        /// <summary>
        /// Sets both values in one call, so whoever sees IsDone as true also has the answer in
        /// IsSuccess.
        /// </summary>
        public void End(bool isSuccess) => (IsDone, IsSuccess) = (true, isSuccess);
    }
}
