using Dolcetta.Assets.Dialog;
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Downloads.Handlers;
using Dolcetta.Assets.Errors;
using Dolcetta.Assets.Instances;
using Dolcetta.Assets.Loading;
using Dolcetta.Assets.Packs.Data;
using Dolcetta.Engine.Assets.Addressables;
using Dolcetta.Engine.Web;

namespace Dolcetta.Assets.Service;

public enum CatalogUpdateStatus
{
    None = 0,
    Pending = 1,
    Succeeded = 2,
    Failed = 3,
}

/// <summary>
/// The one way into the asset manager. It owns the working parts, starts the asset system once, keeps the remote
/// catalogues current and decides where content comes from: the production path, or staging after a "not found",
/// and the fallback host after other failures. Both switches last for the launch.
/// </summary>
public sealed class AddressablesService
{
    public const string HttpScheme = "http://";
    public const string HttpsScheme = "https://";
    public const string LogTag = "[AddressablesManager]";
    public const string SavedVersionKey = "AddressablesCache_SavedVersion";

    private static readonly PerLaunch<AddressablesService> Slot = new(() => new AddressablesService());

    private AddressablesDownloader _downloader = null!;
    private AddressablesDownloaderWithPopup _downloaderWithPopup = null!;
    private AddressablesLoader _loader = null!;
    private AddressablesInstancesManager _instancesManager = null!;
    private ErrorsHandler _errorsHandler = null!;
    private readonly ServiceState _state = new();

    private AddressablesService()
    {
        SetupInstanceDependencies(new DefaultDownloadHandler());
        // Bundles in asset packs are served from the packs' folders once the asset system has started.
        Addressables.InitializationObjects.Add(new PlayAssetDeliveryInitialization());
        var earlier = Addressables.WebRequestOverride;
        Addressables.WebRequestOverride = earlier + CdnSwitching.ProductionLinkOverride;
    }

    public static AddressablesService Instance => Slot.Value;
    public static AddressablesLoader Loader => Instance._loader;
    public static AddressablesInstancesManager AssetInstances => Instance._instancesManager;
    public static AddressablesDownloader Downloader => Instance._downloader;
    public static AddressablesDownloaderWithPopup DownloaderWithPopup => Instance._downloaderWithPopup;
    public static ErrorsHandler ErrorsHandler => Instance._errorsHandler;

    /// <summary>Set once a catalogue or a bundle answered 404: from then on content comes from the staging path.</summary>
    public static bool ProductionCatalogWasntFound
    {
        get => State.ProductionCatalogWasntFound;
        set => State.ProductionCatalogWasntFound = value;
    }

    /// <summary>Leaves every request of the asset system as it is.</summary>
    public static bool ShouldIgnoreOverrideProductionLink
    {
        get => State.ShouldIgnoreOverrideProductionLink;
        set => State.ShouldIgnoreOverrideProductionLink = value;
    }

    public static CatalogUpdateStatus CatalogUpdateStatus
    {
        get => State.CatalogUpdateStatus;
        private set => State.CatalogUpdateStatus = value;
    }

    public static bool IsInitialized
    {
        get => State.IsInitialized;
        private set => State.IsInitialized = value;
    }

    /// <summary>True once the main host has failed; it can only be set while there is a fallback host.</summary>
    public static bool ShouldFallbackCdn
    {
        get => State.ShouldFallbackCdn && CanUseFallbackCdn();
        set
        {
            if (CanUseFallbackCdn())
                State.ShouldFallbackCdn = value;
        }
    }

    public static string SavedVersion
    {
        get => CustomPlayerPrefs.GetString(SavedVersionKey, "");
        set => CustomPlayerPrefs.SetString(SavedVersionKey, value);
    }

    /// <summary>A first launch, with no version stored, counts as a changed version.</summary>
    public static bool IsVersionUpdated => !string.Equals(SavedVersion, Application.Version, StringComparison.Ordinal);

    /// <summary>Reached through the instance, so that no use of the service skips the address rewrite.</summary>
    private static ServiceState State => Instance._state;

    public static bool CanUseFallbackCdn() => !string.IsNullOrEmpty(CdnPaths.Instance?.fallbackDomainPath);

    /// <summary>Rebuilds the working parts around a new head of the download chain.</summary>
    public static void SetupDependencies(IDownloadHandler downloadHandler) =>
        Instance.SetupInstanceDependencies(downloadHandler);

    public static void SendAlert(string message, string info) => Log.Error($"{LogTag} {message}; {info}");

    /// <summary>Starts the asset system once; later callers wait for the first.</summary>
    public static async Task InitializeAsync()
    {
        if (State.CatalogUpdate is { } update)
        {
            await update.Task;
            // An update whose start failed still ends with a status; its waiters must fail, not go on unstarted.
            if (IsInitialized)
                return;
        }
        await InitializeInternalAsync();
    }

    /// <summary>One update at a time: whoever asks while one runs gets its result.</summary>
    public static async Task<CatalogUpdateStatus> UpdateCatalogsAsync()
    {
        if (State.CatalogUpdate is { } running)
            return await running.Task;

        var completion = State.CatalogUpdate = new TaskCompletionSource<CatalogUpdateStatus>();
        CatalogUpdateStatus = CatalogUpdateStatus.Pending;
        var status = CatalogUpdateStatus.Failed;
        try
        {
            await InitializeInternalAsync();
            status = await CdnSwitching.UpdateCatalogsAsyncInternal();
            if (status == CatalogUpdateStatus.Succeeded)
                Downloader.ClearDownloadedStatusCache();
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            // A failed start fails the update too, for this caller and every waiting one.
            Log.Error($"{LogTag} Catalog update exception: {failure}");
        }
        finally
        {
            CatalogUpdateStatus = status;
            State.CatalogUpdate = null;
            completion.SetResult(status);
        }
        return status;
    }

    /// <summary>Removes every downloaded bundle and the catalogue that an update left.</summary>
    public static async Task ClearAllCacheAsync()
    {
        BundleCache.ClearCache();
        while (!BundleCache.Ready)
            await Wait.NextFrame();
        var folder = PlayerFolder.PathOf(BundleCache.Folder);
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            Log.Error($"{LogTag} Could not clear {folder}: {exception.Message}");
        }
    }

    internal static bool IsInternetReachable() => Network.Reachability != NetworkReachability.NotReachable;

    private static async Task InitializeInternalAsync()
    {
        if (State.Initialization is { } initialization)
        {
            await initialization.Task;
            return;
        }

        var completion = State.Initialization = new TaskCompletionSource();
        try
        {
            while (!BundleCache.Ready)
                await Wait.NextFrame();
            if (IsVersionUpdated)
            {
                // Stored first, so that a launch that ends during the clear does not clear again.
                SavedVersion = Application.Version;
                await ClearAllCacheAsync();
            }
            await CdnSwitching.PingMainCdn();
            Addressables.ExceptionHandler = OnAddressablesException;
            Log.Info($"{LogTag} Initializing Addressables Service");
            var start = Addressables.InitializeAsync();
            await start;
            start.Release();
            if (start.Status == OperationStatus.Failed)
                throw start.OperationException!;
            Log.Info($"{LogTag} Initialized Addressables Service");
            IsInitialized = true;
            completion.SetResult();
        }
        catch (Exception failure)
        {
            // Every waiter fails with the first caller, and a later call tries again.
            State.Initialization = null;
            completion.SetException(failure);
            throw;
        }
    }

    private static void OnAddressablesException(AssetOperation operation, Exception? exception)
    {
        if (operation.Status == OperationStatus.Failed)
            Log.Error($"{LogTag} {exception?.ToString() ?? "The asset system's exception is not identified."}");
    }

    /// <summary>
    /// Everything the earlier parts held is dropped, except the analytics sink and the dialog: they are set at
    /// composition, before the rebuild, and the dialog downloads would never end without them.
    /// </summary>
    private void SetupInstanceDependencies(IDownloadHandler downloadHandler)
    {
        var (analytics, popup) = (_downloader?.DownloadAnalytics, _downloaderWithPopup?.Popup);
        _errorsHandler = new ErrorsHandler();
        _downloader = new AddressablesDownloader(downloadHandler, _errorsHandler) { DownloadAnalytics = analytics };
        _downloaderWithPopup = new AddressablesDownloaderWithPopup(_downloader) { Popup = popup };
        _loader = new AddressablesLoader(_downloaderWithPopup);
        _instancesManager = new AddressablesInstancesManager(_loader);
    }

    /// <summary>What the launch knows of the content network and of the asset system's start.</summary>
    private sealed class ServiceState
    {
        public bool ProductionCatalogWasntFound;
        public bool ShouldIgnoreOverrideProductionLink;
        public bool ShouldFallbackCdn;
        public bool IsInitialized;
        public CatalogUpdateStatus CatalogUpdateStatus;
        public TaskCompletionSource<CatalogUpdateStatus>? CatalogUpdate;
        public TaskCompletionSource? Initialization;
    }
}
