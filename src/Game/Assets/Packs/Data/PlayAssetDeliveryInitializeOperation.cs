using System.Text.Json;
using Dolcetta.Assets.Packs.Common;
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Web;

namespace Dolcetta.Assets.Packs.Data;

/// <summary>
/// Reads "CustomAssetPacksData.json" (beside the catalogue, else where older builds put it), notes the packs already
/// on the device, and from then on serves a bundle from its pack's folder when the pack is there and the file passes
/// its check. It always succeeds: without the file every bundle comes from its ordinary place.
/// </summary>
public sealed class PlayAssetDeliveryInitializeOperation() : CustomOperation<bool>("Read the asset packs")
{
    private bool _hasExecuted;
    private bool _isDone;
    private readonly Dictionary<string, string> _editorBundleBuildPaths = new(StringComparer.Ordinal);
    private WebOperation? _request;

    private static PlayAssetDeliveryRuntimeData RuntimeData => PlayAssetDeliveryRuntimeData.Instance;

    /// <summary>Of the development project: each bundle's build file, by bundle name.</summary>
    public IReadOnlyDictionary<string, string> EditorBundleBuildPaths => _editorBundleBuildPaths;

    public AssetOperation<bool> Start(ResourceManager resourceManager) => resourceManager.StartOperation(this);

    public void LoadFromAssetPacksIfAvailable() =>
        DownloadCustomAssetPacksData(CustomAssetPackUtility.CustomAssetPacksDataAddressablesRuntimePath);

    public void DownloadCustomAssetPacksData() =>
        DownloadCustomAssetPacksData(CustomAssetPackUtility.CustomAssetPacksDataAddressablesRuntimePath);

    /// <summary>The packaged files are read as web requests, as they may lie inside the installed archive.</summary>
    public void DownloadCustomAssetPacksData(string? url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            if (!TryFallbackToLegacyCustomAssetPacksDataPath(url, "No path"))
                CompleteOverride();
            return;
        }
        var request = _request = WebRequest.Get(url).Send();
        request.Completed += done => ProcessAssetPacksDataCallback(done, url);
    }

    public bool TryFallbackToLegacyCustomAssetPacksDataPath(string? currentUrl, string? error)
    {
        var legacy = CustomAssetPackUtility.CustomAssetPacksDataLegacyRuntimePath;
        if (string.Equals(currentUrl, legacy, StringComparison.Ordinal))
            return false;
        DownloadCustomAssetPacksData(legacy);
        return true;
    }

    /// <summary>Fills the map from bundle name to pack; text that is not the file's JSON leaves it empty.</summary>
    public static void InitializeBundleToAssetPackMap(string? contents)
    {
        var map = RuntimeData.BundleNameToAssetPack;
        map.Clear();
        CustomAssetPackData? data;
        try
        {
            data = string.IsNullOrWhiteSpace(contents) ? null : FieldJson.ReadExact<CustomAssetPackData>(contents);
        }
        catch (JsonException exception)
        {
            // The game goes on without packs rather than stop its start.
            Log.Warning(PadDebug.FormatMessage($"The asset-pack list is damaged: {exception.Message}", null));
            return;
        }
        foreach (var entry in data?.Entries ?? [])
        foreach (var bundle in entry?.AssetBundles ?? [])
        {
            if (entry != null && bundle != null)
                map[bundle] = entry;
        }
    }

    /// <summary>The location's file in its pack's folder when the pack serves it, or else its own place.</summary>
    public string AppBundleTransformFunc(ResourceLocation location)
    {
        var id = location.InternalId;
        if (location.ResourceType != typeof(CatalogBundle))
            return id;
        var bundleName = Path.GetFileNameWithoutExtension(Paths.GetFileName(id));
        if (
            string.IsNullOrWhiteSpace(bundleName)
            || !RuntimeData.BundleNameToAssetPack.TryGetValue(bundleName, out var entry)
        )
            return id;

        var pack = entry.AssetPackName;
        if (
            RuntimeData.FailedPadAssetPacks.Contains(pack) || !RuntimeData.TryGetAvailablePackPath(pack, out var folder)
        )
            return id;
        var fileName = Paths.GetFileName(id);
        if (
            string.IsNullOrWhiteSpace(folder)
            || fileName.Length == 0
            || Paths.Combine(folder, fileName) is not { } bundlePath
        )
            return id;
        if (RuntimeData.IsBundleValidated(bundlePath))
            return bundlePath;
        if (!TryValidatePackBundleFile(location, bundlePath, out var validationError))
        {
            RuntimeData.InvalidatePack(pack, validationError);
            return id;
        }
        RuntimeData.MarkBundleValidated(pack, bundlePath);
        return bundlePath;
    }

    public static bool TryValidatePackBundleFile(
        ResourceLocation location,
        string bundlePath,
        out string? validationError
    )
    {
        validationError = null;
        var file = new FileInfo(bundlePath);
        if (!file.Exists)
        {
            validationError = $"Bundle file does not exist at path \"{bundlePath}\"";
            return false;
        }
        if (file.Length <= 0)
        {
            validationError = $"Bundle file at \"{bundlePath}\" is empty";
            return false;
        }
        if (location.BundleSize > 0 && file.Length != location.BundleSize)
        {
            validationError =
                $"Bundle size mismatch for \"{bundlePath}\". Expected {location.BundleSize} bytes, got {file.Length} bytes";
            return false;
        }
        return true;
    }

    /// <summary>Of the development project only: reads where the bake put each bundle; a bad file leaves what was read.</summary>
    public void InitializeEditorBundleBuildPaths()
    {
        _editorBundleBuildPaths.Clear();
        try
        {
            var path = CustomAssetPackUtility.ResolveProjectPath(CustomAssetPackUtility.BuildProcessorDataPath);
            if (path == null || !File.Exists(path))
                return;
            var data = FieldJson.ReadExact<EditorBuildProcessorData>(File.ReadAllText(path));
            foreach (var entry in data?.Entries ?? [])
            {
                if (string.IsNullOrWhiteSpace(entry?.BundleBuildPath))
                    continue;
                var name = Path.GetFileNameWithoutExtension(Paths.GetFileName(entry.BundleBuildPath));
                if (
                    !string.IsNullOrWhiteSpace(name)
                    && CustomAssetPackUtility.ResolveProjectPath(entry.BundleBuildPath) is { } resolved
                )
                    _editorBundleBuildPaths[name] = resolved;
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning(PadDebug.FormatMessage($"Could not read the bundles' build paths: {exception.Message}", null));
        }
    }

    /// <summary>The data file is installed with the game, and what is on the device is read within the call.</summary>
    protected override void Execute()
    {
        DownloadCustomAssetPacksData(CustomAssetPackUtility.CustomAssetPacksDataAddressablesRuntimePath);
        _hasExecuted = true;
        FinishLocalRequests();
    }

    protected override bool InvokeWaitForCompletion()
    {
        if (!_hasExecuted)
            Execute();
        FinishLocalRequests();
        return _isDone;
    }

    /// <summary>Finishes the request, and the legacy one that its failure may start, within the call.</summary>
    private void FinishLocalRequests()
    {
        while (!_isDone && _request is { } request && request.WaitForCompletion())
        {
            if (ReferenceEquals(request, _request))
                break;
        }
    }

    private void ProcessAssetPacksDataCallback(WebOperation operation, string url)
    {
        var (succeeded, text, error) = (operation.Outcome == WebOutcome.Succeeded, operation.Text, operation.Error);
        operation.Dispose();
        if (succeeded)
        {
            InitializeBundleToAssetPackMap(text);
            RuntimeData.CacheDownloadedPacks();
            var earlier = Addressables.InternalIdTransform;
            Addressables.InternalIdTransform =
                earlier == null
                    ? AppBundleTransformFunc
                    : location => AppBundleTransformFunc(location.WithInternalId(earlier(location)));
            CompleteOverride();
        }
        else if (!TryFallbackToLegacyCustomAssetPacksDataPath(url, error))
            CompleteOverride();
    }

    private void CompleteOverride()
    {
        if (_isDone)
            return;
        Complete(true, succeeded: true, error: "");
        _isDone = true;
    }

    /// <summary>The bake's record of where it built each bundle, in the development project.</summary>
    public sealed class EditorBuildProcessorData
    {
        public EditorBuildProcessorDataEntry[] Entries = [];
    }

    public sealed class EditorBuildProcessorDataEntry
    {
        public string BundleBuildPath = "";
    }
}
