using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Downloads.Handlers;
using Dolcetta.Assets.Packs.Common;
using Dolcetta.Assets.Packs.Data;
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Engine.Assets.Content;

namespace Dolcetta.Assets.Packs.Downloads;

/// <summary>
/// The head of the download chain when bundles come in asset packs: it finds the packs that hold the keys' bundles,
/// downloads those not on the device, and hands the next link every key that the packs do not serve. A pack that
/// did not arrive is not asked for again in the launch, and its keys go to the content network from then on.
/// </summary>
public sealed class PadDownloadHandler : IDownloadHandlerChain
{
    private readonly PacksDownloader _packsDownloader;
    private readonly PlayAssetDeliveryRuntimeData _padRuntimeData;
    private IDownloadHandler? _next;

    // The downloader serves one download at a time, so overlapping calls take turns.
    private Task _lastTurn = Task.CompletedTask;

    public PadDownloadHandler(PacksDownloader packsDownloader, PlayAssetDeliveryRuntimeData padRuntimeData)
    {
        _packsDownloader = packsDownloader;
        _padRuntimeData = padRuntimeData;
    }

    public void SetNext(IDownloadHandler next) => _next = next;

    public async Task<DownloadOperationStatus> Handle(
        IEnumerable<string> keys,
        DownloadAssetsOperation operation,
        CancellationToken cancellationToken
    )
    {
        // Each call keeps its own sets: calls may overlap while one waits for its packs.
        var call = new Call();
        var failedKeys = _padRuntimeData.FailedPadAssetKeys;
        foreach (var key in keys)
        {
            if (failedKeys.Contains(key))
                call.SkippedKeys.Add(key);
            else
                await ResolvePackName(key, call);
        }

        CollectPacksToDownload(call);
        if (call.PacksToDownload.Count > 0)
        {
            foreach (var pack in await DownloadInTurn(call.PacksToDownload, operation, cancellationToken))
            {
                if (!call.PackNameToKeys.TryGetValue(pack, out var packKeys))
                    continue;
                _padRuntimeData.FailedPadAssetPacks.Add(pack);
                call.SkippedKeys.UnionWith(packKeys);
            }
        }

        failedKeys.UnionWith(call.SkippedKeys);
        return await ForwardToNextHandlerOrFinish(call.SkippedKeys, operation, cancellationToken);
    }

    public async Task<DownloadOperationStatus> ForwardToNextHandlerOrFinish(
        HashSet<string> keys,
        DownloadAssetsOperation operation,
        CancellationToken cancellationToken
    )
    {
        if (keys.Count == 0)
            return new DownloadOperationStatus(OperationStatus.Succeeded, null);
        if (_next == null)
            return Failed("DownloadHandlerChain has more keys to handle, but there is no next handler set");
        if (cancellationToken.IsCancellationRequested)
            return Failed("DownloadHandlerChain has more keys to handle, but cancellation was requested");
        return await _next.Handle(keys, operation, cancellationToken);
    }

    /// <summary>The pack of a bundle location whose bundle is in the pack list.</summary>
    public bool TryGetPackNameFromLocation(ResourceLocation location, out string packName)
    {
        packName = "";
        if (location.ResourceType != typeof(CatalogBundle))
            return false;
        var bundleName = Path.GetFileNameWithoutExtension(Paths.GetFileName(location.InternalId));
        if (!_padRuntimeData.BundleNameToAssetPack.TryGetValue(bundleName, out var entry))
            return false;
        packName = entry.AssetPackName;
        return true;
    }

    private static DownloadOperationStatus Failed(string message) =>
        new(OperationStatus.Failed, new ContentException(message));

    /// <summary>
    /// A key is served by the packs once one bundle of one of its locations lies in a usable pack; a key of several
    /// locations can be counted for a pack and also skipped.
    /// </summary>
    private async Task ResolvePackName(string key, Call call)
    {
        var query = Addressables.LoadResourceLocationsAsync(key);
        try
        {
            var locations = await query;
            var found = false;
            foreach (var location in locations)
            {
                foreach (var dependency in location.Dependencies)
                {
                    if (!TryGetPackNameFromLocation(dependency, out var pack))
                        continue;
                    found = true;
                    if (_padRuntimeData.FailedPadAssetPacks.Contains(pack))
                        call.SkippedKeys.Add(key);
                    else
                        call.KeysOf(pack).Add(key);
                    break;
                }
            }
            if (!found)
                call.SkippedKeys.Add(key);
        }
        finally
        {
            query.Release();
        }
    }

    private void CollectPacksToDownload(Call call)
    {
        call.PacksToDownload.Clear();
        foreach (var (pack, keys) in call.PackNameToKeys)
        {
            if (_padRuntimeData.FailedPadAssetPacks.Contains(pack))
                call.SkippedKeys.UnionWith(keys);
            else if (!_padRuntimeData.CheckPackCache(pack))
                call.PacksToDownload.Add(pack);
        }
    }

    /// <summary>
    /// Waits for the downloads of earlier calls, then downloads and gives the packs that did not arrive. A pack that
    /// failed meanwhile is not asked for again.
    /// </summary>
    private async Task<List<string>> DownloadInTurn(
        List<string> packs,
        DownloadAssetsOperation operation,
        CancellationToken cancellationToken
    )
    {
        var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var earlier = _lastTurn;
        _lastTurn = turn.Task;
        try
        {
            await earlier;
            var skipped = packs.FindAll(_padRuntimeData.FailedPadAssetPacks.Contains);
            packs.RemoveAll(_padRuntimeData.FailedPadAssetPacks.Contains);
            if (packs.Count == 0)
                return skipped;
            operation.DownloadOperationHandle = new PadDownloadOperationHandle(_packsDownloader);
            await _packsDownloader.Download(packs, cancellationToken);
            skipped.AddRange(_packsDownloader.SkippedPacks);
            return skipped;
        }
        finally
        {
            turn.SetResult();
        }
    }

    /// <summary>What one call works out: the keys of each pack, the packs to download, and the keys for the next link.</summary>
    private sealed class Call
    {
        public Dictionary<string, HashSet<string>> PackNameToKeys { get; } = new(StringComparer.Ordinal);
        public List<string> PacksToDownload { get; } = [];
        public HashSet<string> SkippedKeys { get; } = new(StringComparer.Ordinal);

        public HashSet<string> KeysOf(string pack)
        {
            if (!PackNameToKeys.TryGetValue(pack, out var keys))
                PackNameToKeys[pack] = keys = new HashSet<string>(StringComparer.Ordinal);
            return keys;
        }
    }
}

/// <summary>A pack download's progress, as the download operation shows it.</summary>
public sealed class PadDownloadOperationHandle(PacksDownloader packsDownloader) : IDownloadOperationHandle
{
    public float PercentageComplete => packsDownloader.GetCompletePercentage();
}
