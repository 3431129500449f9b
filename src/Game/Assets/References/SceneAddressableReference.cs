using Dolcetta.Engine.Assets.Addressables;

namespace Dolcetta.Assets.References;

/// <summary>
/// Names an addressable scene by GUID. Scenes do not go through the shared loader: the reference holds the engine's
/// handle of its own load, which the engine releases as soon as the scene is unloaded.
/// </summary>
public sealed class SceneAddressableReference : AddressableReferenceBase
{
    private AssetOperation<SceneInstance>? _sceneHandle;

    public SceneAddressableReference() { }

    public SceneAddressableReference(string addressOrGuid)
        : base(addressOrGuid) { }

    public new bool IsLoaded() => _sceneHandle is { IsValid: true, IsDone: true };

    public new bool IsLoadNeeded() => _sceneHandle is not { IsValid: true };

    public override Type GetAssetType() => typeof(object);

    /// <exception cref="ContentException">The scene cannot be loaded.</exception>
    public async Task<AddressableSceneInstance> LoadSceneAsync(
        LoadSceneMode loadMode = LoadSceneMode.Single,
        bool activateOnLoad = true,
        int priority = 100
    )
    {
        var handle = _sceneHandle = Addressables.LoadSceneAsync(RuntimeKey, loadMode, activateOnLoad, priority);
        var record = await handle;
        return new AddressableSceneInstance(record, activateOnLoad);
    }

    public async Task UnloadSceneAsync()
    {
        if (_sceneHandle is not { IsValid: true } handle)
            return;
        var unload = Addressables.UnloadSceneAsync(handle);
        await unload;
        if (unload.Status == OperationStatus.Failed)
            throw unload.OperationException!;
        _sceneHandle = null;
    }

    [Obsolete("ForceUnloadAsset is not suitable for SceneAddressableReference")]
    public new void ForceUnloadAsset() { }

    protected override AssetReference CreateAssetReference(string guid) => new SceneAssetReference(guid);
}

/// <summary>The engine's reference to a scene.</summary>
public sealed class SceneAssetReference(string guid) : AssetReference<Scene>(guid)
{
    public override bool ValidateAsset(object? asset) => false;

    public override bool ValidateAsset(string path) => false;
}

/// <summary>A loaded scene, which can be brought to life later when it was loaded without.</summary>
public sealed class AddressableSceneInstance
{
    internal AddressableSceneInstance(SceneInstance sceneHandle, bool isActivated)
    {
        SceneHandle = sceneHandle;
        IsActivated = isActivated;
        Scene = isActivated ? sceneHandle.Scene : null;
    }

    public bool IsActivated { get; private set; }

    /// <summary>The scene once it is active; null before.</summary>
    public Scene? Scene { get; private set; }

    internal SceneInstance SceneHandle { get; }

    public async Task ActivateAsync()
    {
        if (IsActivated)
            return;
        IsActivated = true;
        await SceneHandle.ActivateAsync();
        Scene = SceneHandle.Scene;
    }
}
