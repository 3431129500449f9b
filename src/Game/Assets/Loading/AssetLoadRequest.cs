using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Loading;

/// <summary>
/// One caller's load: it holds one reference on the shared entry from the moment the entry is known until it is
/// disposed, cancelled with its token, or reclaimed after its holder dropped it.
/// </summary>
public class AssetLoadRequest : IDisposable
{
    private const string DebugHint = "Enable DEBUG_ADDRESSABLES for additional stacktraces";

    private readonly int _hashCode;
    private readonly bool _isValid;
    private readonly GameHost? _host;
    private bool _isKeptForGarbageCollector;
    private CancellationTokenRegistration _cancellation;

    internal AssetLoadRequest() { }

    internal AssetLoadRequest(IAssetKey assetKey)
    {
        AssetKey = assetKey;
        _hashCode = assetKey.GetHashCode();
        _isValid = true;
        _host = GameHost.Running;
    }

    internal AssetLoadRequest(IAssetKey assetKey, CancellationToken cancellationToken)
        : this(assetKey) => _cancellation = cancellationToken.Register(OnCancelled);

    ~AssetLoadRequest()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        if (_isValid && AssetAccess is { IsValid: true } entry)
            _host?.Post(() => entry.ReferencesCount--);
    }

    public event Action<AssetLoadRequest>? Loaded;

    public bool IsDisposed { get; private set; }
    public bool IsCanceled { get; private set; }
    public IAssetKey? AssetKey { get; }
    public bool IsLoaded { get; protected set; }
    public bool IsValid => _isValid && AssetAccess is null or { IsValid: true };
    public bool IsFailed => _isValid && AssetAccess is { IsValid: true, IsFailed: true };

    public IReadOnlyCollection<DownloadAssetsOperation> DownloadDependencies => AssetAccess?.DownloadDependencies ?? [];

    internal AssetAccess? AssetAccess { get; private set; }

    /// <summary>Set while the loader looks for the key's locations, so that an await can wait for the search.</summary>
    internal Task? ResourceLocationTask { get; set; }

    /// <summary>Set when the start-up task has started the entry's load, or has failed.</summary>
    internal Task? StartupTask { get; set; }

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => _hashCode;

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        GC.SuppressFinalize(this);
        // The token may outlive the request by far, and its registration would hold the request until then.
        _cancellation.Unregister();
        if (_isKeptForGarbageCollector)
            AddressablesService.Loader.ReleaseRequest(this);
        Loaded = null;
        if (!_isValid || AssetAccess is not { IsValid: true } entry || entry.IsLoadInProgress)
            return;
        entry.Loaded -= OnLoaded;
        entry.ReferencesCount--;
    }

    /// <summary>The asset, or null; a failed load or a missing location gives null, a failed download fails.</summary>
    public async Task<object?> ToAwaitableObject()
    {
        if (!IsValid)
            return null;
        await WaitForEntry(checkCancelled: false);
        AssertCanceled();
        if (!IsValid)
            return null;
        ReportFailedLoad();
        return GetObject();
    }

    public object? GetObject()
    {
        AssertDisposed();
        return _isValid && AssetAccess is { IsValid: true } entry ? entry.GetAsset() : null;
    }

    public T? GetAsset<T>()
        where T : class
    {
        AssertDisposed();
        return IsValid ? AssetAccess?.GetAsset() as T : null;
    }

    internal void SetAssetAccess(AssetAccess assetAccess)
    {
        if (IsDisposed)
            return;
        AssetAccess = assetAccess;
        assetAccess.ReferencesCount++;
        assetAccess.Loaded += OnLoaded;
    }

    internal void SetKept() => _isKeptForGarbageCollector = true;

    protected void AssertDisposed()
    {
        if (IsDisposed)
            throw new ObjectDisposedException(
                nameof(AssetLoadRequest),
                $"AssetLoadRequest is already disposed. IsCanceled:{IsCanceled}. {DebugHint}"
            );
    }

    protected void AssertCanceled()
    {
        if (IsDisposed)
            throw new OperationCanceledException(
                $"AssetLoadRequest for {AssetKey?.RuntimeKey} is disposed. IsCanceled: {IsCanceled}. {DebugHint}"
            );
    }

    /// <summary>
    /// Waits for the entry and its load. A failed search for the locations, or a failed start-up, fails the wait; a
    /// disposal ends it, as a cancellation when <paramref name="checkCancelled"/>.
    /// </summary>
    protected async Task WaitForEntry(bool checkCancelled)
    {
        if (ResourceLocationTask is { IsCompleted: false } search)
            await search;
        else if (ResourceLocationTask is { IsFaulted: true } failed)
            await failed;

        await Wait.Until(() =>
        {
            if (checkCancelled)
                AssertCanceled();
            if (ResourceLocationTask is { IsFaulted: true } || StartupTask is { IsFaulted: true })
                return true;
            return IsDisposed
                || (StartupTask is null or { IsCompleted: true } && AssetAccess is { IsLoadInProgress: false });
        });
        if (ResourceLocationTask is { IsFaulted: true } location)
            await location;
        if (StartupTask is { IsFaulted: true } startup)
            await startup;
        if (checkCancelled)
            AssertCanceled();
    }

    /// <summary>A download that failed or was cancelled leaves the entry with no load: that fails the await.</summary>
    protected void ThrowIfNotDownloaded()
    {
        if (AssetAccess is { IsValid: true, LoadHandle: null } && !IsDisposed)
            throw new InvalidOperationException($"The content of {AssetKey?.RuntimeKey} could not be downloaded.");
    }

    protected void ReportFailedLoad()
    {
        ThrowIfNotDownloaded();
        if (AssetAccess is { LoadHandle: { IsValid: true, Status: OperationStatus.Failed } handle })
        {
            Log.Error($"{handle.OperationException}");
            AddressablesService.ErrorsHandler.ReportError(handle.OperationException!);
        }
    }

    private void OnLoaded(AssetAccess entry)
    {
        entry.Loaded -= OnLoaded;
        if (IsDisposed)
        {
            entry.ReferencesCount--;
            return;
        }
        IsLoaded = true;
        Loaded?.Invoke(this);
    }

    private void OnCancelled()
    {
        IsCanceled = true;
        Dispose();
    }
}
