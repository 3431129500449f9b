using System.Globalization;
using System.Text;
using Dolcetta.Assets.Downloads;
using Dolcetta.Assets.Keys;
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.Loading;

/// <summary>
/// One location loaded as one type, shared by every holder: it owns the load, waits for the downloads that the load
/// needs, counts its holders and releases the load when the last one gives its reference back.
/// </summary>
public abstract class AssetAccess
{
    private readonly LinkedList<DownloadAssetsOperation> _downloadOperations = [];
    private int _referencesCount;

    private protected AssetAccess(IAssetKey? assetKey, ResourceLocation? resourceLocation)
    {
        AssetKey = assetKey;
        ResourceLocation = resourceLocation;
        ResourceType = resourceLocation?.ResourceType ?? typeof(object);
        IsValid = resourceLocation != null;
    }

    /// <summary>Raised whenever a load completes, failed or not, and again when a later start finds it complete.</summary>
    public event Action<AssetAccess>? Loaded;

    public bool IsLoaded { get; private set; }
    public bool IsValid { get; }
    public ResourceLocation? ResourceLocation { get; }
    public IAssetKey? AssetKey { get; }
    public AssetOperation? LoadHandle { get; protected set; }
    public IReadOnlyCollection<DownloadAssetsOperation> DownloadDependencies => _downloadOperations;

    public bool IsLoadInProgress =>
        IsValid && (_downloadOperations.Count > 0 || LoadHandle is { IsValid: true, IsDone: false });

    public bool IsFailed => LoadHandle is { IsValid: true, Status: OperationStatus.Failed };

    /// <summary>Setting it to 0 from another value releases the asset.</summary>
    public int ReferencesCount
    {
        get => _referencesCount;
        set
        {
            if (value == _referencesCount)
                return;
            _referencesCount = value;
            if (value == 0)
                ReleaseAsset();
        }
    }

    internal Type ResourceType { get; }

    public abstract void StartLoad(DownloadAssetsOperation? dependency);

    public abstract void LoadImmediate();

    /// <summary>The loaded asset; a load still running is waited for within the call.</summary>
    public object? GetAsset()
    {
        if (LoadHandle is { IsDone: false } running)
        {
            Log.Warning("Trying to get asset that is not loaded yet");
            running.WaitForCompletion();
        }
        return (LoadHandle ?? throw new InvalidOperationException("The asset has no load.")).Result;
    }

    /// <summary>Releases the asset now whatever the count, while a load is held.</summary>
    public void TryRelease()
    {
        if (LoadHandle is { IsValid: true })
            ReleaseAsset();
    }

    /// <summary>Writes what a handle and, indented beneath it, the handles it depends on have come to.</summary>
    internal static void LogHandle(AssetOperation handle, StringBuilder builder, int indent)
    {
        var margin = new string(' ', indent * 2);
        builder.Append(margin).Append("name:").AppendLine(handle.DebugName);
        builder.Append(margin).Append("status:").AppendLine(handle.Status.ToString());
        builder.Append(margin).Append("exception:").AppendLine(handle.OperationException?.ToString());
        builder
            .Append(margin)
            .Append("downloaded bytes:")
            .AppendLine(handle.GetDownloadStatus().DownloadedBytes.ToString(CultureInfo.InvariantCulture));
        builder.Append(margin).Append("toString:").AppendLine(handle.ToString());
        foreach (var dependency in handle.Dependencies)
            LogHandle(dependency, builder, indent + 1);
    }

    protected void AddDownloadOperation(DownloadAssetsOperation operation)
    {
        _downloadOperations.AddLast(operation);
        if (!operation.IsInProgress)
            OnStatusChanged(operation);
        else
            operation.StatusChanged += OnStatusChanged;
    }

    protected void OnLoadComplete(AssetOperation handle)
    {
        handle.Completed -= OnLoadComplete;
        if (LoadHandle is not { IsValid: true } current || current != handle)
            return;
        if (
            current.Status == OperationStatus.Failed
            && AddressablesService.CatalogUpdateStatus == CatalogUpdateStatus.Succeeded
        )
            Log.Error("Failed to load asset. " + current.OperationException);
        IsLoaded = true;
        Loaded?.Invoke(this);
    }

    private void OnStatusChanged(DownloadAssetsOperation operation)
    {
        if (operation.IsInProgress)
            return;
        operation.StatusChanged -= OnStatusChanged;
        var wasListed = _downloadOperations.Remove(operation);
        if (operation.Status.IsSuccess)
        {
            if (wasListed)
                StartLoad(null);
            return;
        }
        var message = $"{ResourceLocation?.InternalId} asset download status is {operation.Status}";
        if (operation.Status.IsError)
            Log.Error(message);
        else
            Log.Warning(message);
    }

    private void ReleaseAsset()
    {
        AddressablesService.AssetInstances.RemoveInstances(this);
        if (LoadHandle is { IsValid: true } handle)
        {
            handle.Completed -= OnLoadComplete;
            handle.Release();
        }
        IsLoaded = false;
        LoadHandle = null;
    }
}

/// <summary>An entry loaded as <typeparamref name="T"/>; a component type loads the template that carries it.</summary>
internal sealed class AssetAccess<T> : AssetAccess
{
    public AssetAccess(IAssetKey assetKey, ResourceLocation resourceLocation)
        : base(assetKey, resourceLocation) { }

    /// <summary>The placeholder of a key that has no location.</summary>
    public AssetAccess()
        : base(null, null) { }

    public override void StartLoad(DownloadAssetsOperation? dependency)
    {
        if (dependency != null)
            AddDownloadOperation(dependency);
        else
            CreateLoadHandle();
    }

    public override void LoadImmediate()
    {
        if (LoadHandle is not { IsValid: true } || IsFailed)
            CreateLoadHandle();
        LoadHandle?.WaitForCompletion();
    }

    private void CreateLoadHandle()
    {
        if (!IsValid)
            return;
        if (LoadHandle is { IsValid: true } current && current.Status != OperationStatus.Failed)
        {
            if (current.IsDone)
                OnLoadComplete(current);
            return;
        }

        if (LoadHandle is { IsValid: true } failed)
            failed.Release();
        var handle = typeof(T).IsAssignableTo(typeof(Component))
            ? (AssetOperation)Addressables.LoadAssetAsync<SceneObject>(ResourceLocation!)
            : Addressables.LoadAssetAsync<T>(ResourceLocation!);
        LoadHandle = handle;
        if (handle.IsDone)
            OnLoadComplete(handle);
        else
            handle.Completed += OnLoadComplete;
    }
}
