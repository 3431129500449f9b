using System.Runtime.CompilerServices;

namespace Dolcetta.Assets.Loading;

/// <summary>A load of a <typeparamref name="T"/>; awaiting it gives the asset, or null when none could be loaded.</summary>
public sealed class AssetLoadRequest<T> : AssetLoadRequest
    where T : class
{
    internal AssetLoadRequest() { }

    internal AssetLoadRequest(Keys.IAssetKey assetKey)
        : base(assetKey) { }

    internal AssetLoadRequest(Keys.IAssetKey assetKey, CancellationToken cancellationToken)
        : base(assetKey, cancellationToken) { }

    public static implicit operator Task<T?>(AssetLoadRequest<T> request) =>
        request.IsValid ? request.ToAwaitable() : Task.FromResult<T?>(null);

    public static implicit operator Task(AssetLoadRequest<T> request) => (Task<T?>)request;

    public T? GetAsset()
    {
        AssertDisposed();
        return IsValid ? Cast(AssetAccess?.GetAsset()) : null;
    }

    public async Task<T?> ToAwaitable()
    {
        if (!IsValid)
            return null;
        AssertCanceled();
        if (AssetAccess is { IsLoaded: true, IsLoadInProgress: false })
            return GetAsset();
        await WaitForEntry(checkCancelled: true);
        if (IsDisposed || !IsValid)
            return null;
        ReportFailedLoad();
        return GetAsset();
    }

    public TaskAwaiter<T?> GetAwaiter() => ToAwaitable().GetAwaiter();

    internal static T? Cast(object? asset) =>
        typeof(T).IsAssignableTo(typeof(Component)) ? ((SceneObject?)asset)?.GetComponent<T>() : (T?)asset;
}

/// <summary>The loads of several keys, owned together.</summary>
public sealed class CollectionLoadRequest<T> : IDisposable
    where T : class
{
    private readonly List<AssetLoadRequest<T>> _loadRequests;
    private readonly List<AssetLoadRequest<T>> _loadedObjects = [];
    private Action<AssetLoadRequest<T>>? _assetLoaded;

    public CollectionLoadRequest(List<AssetLoadRequest<T>> loadRequests)
    {
        _loadRequests = loadRequests;
        foreach (var request in loadRequests)
        {
            if (request.IsLoaded)
                _loadedObjects.Add(request);
            else
                request.Loaded += OnMemberLoaded;
        }
    }

    /// <summary>Raised once, when the last member becomes loaded.</summary>
    public event Action<CollectionLoadRequest<T>>? Loaded;

    /// <summary>A new subscriber hears at once of every member already loaded.</summary>
    public event Action<AssetLoadRequest<T>> AssetLoaded
    {
        add
        {
            _assetLoaded += value;
            foreach (var loaded in _loadedObjects.ToArray())
                value(loaded);
        }
        remove => _assetLoaded -= value;
    }

    public IReadOnlyList<AssetLoadRequest<T>> LoadRequests => _loadRequests;
    public bool IsLoaded => _loadedObjects.Count == _loadRequests.Count;
    public bool IsDisposed { get; private set; }

    public async Task<IEnumerable<T?>> ToAwaitable() =>
        await Wait.ForAll(_loadRequests.Select(request => request.ToAwaitable()));

    public TaskAwaiter<IEnumerable<T?>> GetAwaiter() => ToAwaitable().GetAwaiter();

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        Loaded = null;
        _assetLoaded = null;
        foreach (var request in _loadRequests)
            request.Dispose();
    }

    private void OnMemberLoaded(AssetLoadRequest member)
    {
        member.Loaded -= OnMemberLoaded;
        var typed = (AssetLoadRequest<T>)member;
        _loadedObjects.Add(typed);
        _assetLoaded?.Invoke(typed);
        if (IsLoaded)
            Loaded?.Invoke(this);
    }
}
