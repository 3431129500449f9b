using Dolcetta.Engine.Assets.Content;
using Dolcetta.Engine.Web;

namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>
/// The addressable asset system: a catalogue maps addresses, GUIDs and labels to assets in bundles, some installed
/// with the game and some delivered by the content network into the player's cache/ folder. Content on the device
/// loads within the call; download sizes are answered within the call.
/// </summary>
public static class Addressables
{
    private static AddressableSystem System => AddressableSystem.Current;

    /// <summary>Sees, and may readdress, every request for the content network before it is sent.</summary>
    public static Action<WebRequest>? WebRequestOverride
    {
        get => System.WebRequestOverride;
        set => System.WebRequestOverride = value;
    }

    /// <summary>
    /// Says where a bundle is fetched from: a web address is downloaded into the cache, anything else is a file read in
    /// place (a bundle served from an asset pack). Without it, a bundle comes from its catalogue's place.
    /// </summary>
    public static Func<ResourceLocation, string>? InternalIdTransform
    {
        get => System.InternalIdTransform;
        set => System.InternalIdTransform = value;
    }

    /// <summary>What the first start of the launch starts too; add to it before that start.</summary>
    public static List<IInitializableObject> InitializationObjects => System.InitializationObjects;

    public static ResourceManager ResourceManager => System.ResourceManager;

    /// <summary>Where the asset system's files that came with the game lie.</summary>
    public static string RuntimePath => GameHost.Current.Options.ContentFolder;

    /// <summary>Told of every operation that fails. By default it logs the failure as an error.</summary>
    public static Action<AssetOperation, Exception>? ExceptionHandler
    {
        get => System.ExceptionHandler;
        set => System.ExceptionHandler = value;
    }

    /// <summary>How many load holders an address has: 0 once every load of it was released.</summary>
    public static int ReferencesOf(string address) => System.ReferencesOf(address);

    /// <summary>The holders of all loads: 0 once every load was released.</summary>
    public static int TotalReferences => System.TotalReferences;

    /// <summary>
    /// Reads the catalogue that an earlier update left in the cache and starts the initialisation objects. It ends
    /// when they have; a blocking wait finishes what is on the device within the call.
    /// </summary>
    public static AssetOperation InitializeAsync() => System.Initialize();

    /// <summary>Every location of an address, GUID or label, of a type if one is given. Ends within the call.</summary>
    public static AssetOperation<IList<ResourceLocation>> LoadResourceLocationsAsync(string key, Type? type = null)
    {
        var operation = new AssetOperation<IList<ResourceLocation>>($"Locations of {key}");
        operation.Succeed(System.Locate(key, type));
        return operation;
    }

    /// <summary>The bytes that the keys' bundles still need from the network. Ends within the call.</summary>
    public static AssetOperation<long> GetDownloadSizeAsync(params IEnumerable<string> keys)
    {
        var operation = new AssetOperation<long>("Download size");
        operation.Succeed(System.DownloadSize(keys));
        return operation;
    }

    /// <summary>Downloads every bundle that any of the keys needs into the cache, with progress.</summary>
    public static AssetOperation DownloadDependenciesAsync(IEnumerable<string> keys) =>
        System.DownloadDependencies(keys);

    /// <summary>Loads an asset, after downloading its bundles when need be. On the device it loads within the call.</summary>
    public static AssetOperation<T> LoadAssetAsync<T>(ResourceLocation location) => System.Load<T>(location);

    /// <summary>Loads the asset that a key names; an unknown key fails the operation.</summary>
    public static AssetOperation<T> LoadAssetAsync<T>(string key) =>
        System.Locate(key, AssetTypes.StoredAs(typeof(T))) is [var location, ..]
            ? System.Load<T>(location)
            : Failed<T>(key, new ContentException($"No {typeof(T).Name} has the key \"{key}\"."));

    public static void Release(AssetOperation operation) => operation.Release();

    /// <summary>Loads a scene, brought to life at once or when its instance is activated.</summary>
    public static AssetOperation<SceneInstance> LoadSceneAsync(
        string key,
        LoadSceneMode mode = LoadSceneMode.Single,
        bool activateOnLoad = true,
        int priority = 100
    ) =>
        System.Locate(key, typeof(Scene)) is [var location, ..]
            ? System.LoadScene(location, mode, activateOnLoad, priority)
            : Failed<SceneInstance>(key, new ContentException($"No scene has the key \"{key}\"."));

    /// <summary>Unloads the scene of a load, and releases the load.</summary>
    public static AssetOperation UnloadSceneAsync(AssetOperation<SceneInstance> load) => System.UnloadScene(load);

    /// <summary>The catalogues of which the network has a newer version.</summary>
    public static AssetOperation<List<string>> CheckForCatalogUpdates() => System.CheckForCatalogUpdates();

    /// <summary>Loads the newer catalogues and keeps them in the cache for the next launches.</summary>
    public static AssetOperation UpdateCatalogs(IEnumerable<string> catalogs) => System.UpdateCatalogs(catalogs);

    /// <summary>Removes every downloaded bundle. Ends within the call.</summary>
    public static AssetOperation<bool> CleanBundleCache()
    {
        var operation = new AssetOperation<bool>("Clean the bundle cache");
        operation.Succeed(BundleCache.ClearCache());
        return operation;
    }

    private static AssetOperation<T> Failed<T>(string key, Exception failure)
    {
        var operation = new AssetOperation<T>(key);
        operation.Fail(failure);
        return operation;
    }
}
