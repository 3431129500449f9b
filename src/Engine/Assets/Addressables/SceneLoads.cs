/*
 * Ties a load operation to the life of its scene. Loading downloads the bundles, reads the scene,
 * activates it if asked and then succeeds with the instance. The load's share is given up either
 * by the scene's Unloaded handler or by the unload path, so both test IsValid before they release.
 */
using Dolcetta.Engine.Assets.Content;

namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>Loads scenes, after fetching their bundles, and releases each load when its scene is unloaded.</summary>
internal static class SceneLoads
{
    public static AssetOperation<SceneInstance> Load(
        AddressableSystem system,
        ResourceLocation location,
        LoadSceneMode mode,
        bool activateOnLoad,
        int priority
    )
    {
        var operation = new AssetOperation<SceneInstance>($"Scene {location.PrimaryKey} at priority {priority}");
        Bring(system, operation, location, mode, activateOnLoad).Forget();
        return operation;
    }

    public static AssetOperation Unload(AssetOperation<SceneInstance> load)
    {
        var operation = new AssetOperation($"Unload {load.DebugName}");
        TakeDown(operation, load).Forget();
        return operation;
    }

    private static async Task Bring(
        AddressableSystem system,
        AssetOperation<SceneInstance> operation,
        ResourceLocation location,
        LoadSceneMode mode,
        bool activateOnLoad
    )
    {
        try
        {
            var download = system.DownloadDependencies([location.PrimaryKey]);
            await download;
            download.Release();
            // Awaiting a failed operation does not throw, so its failure is rethrown here to fail
            // the load. Status stays readable after the release; only Result does not.
            if (download.Status == OperationStatus.Failed)
                throw download.OperationException!;

            var scene = (Scene)ContentLoader.Current.Load(location.Entry!);
            var instance = new SceneInstance(scene, mode);
            // Covers a scene that is unloaded by other means than Unload. The guard is needed
            // because releasing an operation with no holders left throws.
            scene.Unloaded += () =>
            {
                if (operation.IsValid)
                    operation.Release();
            };
            if (activateOnLoad)
                await instance.ActivateAsync();
            // With activateOnLoad the operation ends only after activation; without it, the holder
            // gets an instance still to be activated.
            operation.Succeed(instance);
        }
        catch (Exception failure) when (failure is RemoteContentException or ContentException or InvalidCastException)
        {
            operation.Fail(failure);
        }
    }

    private static async Task TakeDown(AssetOperation operation, AssetOperation<SceneInstance> load)
    {
        // A failed load has no instance to unload, so it is only released.
        if (load.IsValid && load.Status == OperationStatus.Succeeded)
            await SceneManager.UnloadAsync(load.Result.Scene);
        // Tested again because the Unloaded handler may have released the load during the await.
        if (load.IsValid)
            load.Release();
        operation.Succeed(null);
    }
}
