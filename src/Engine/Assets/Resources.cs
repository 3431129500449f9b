using Dolcetta.Engine.Assets.Content;

namespace Dolcetta.Engine.Assets;

/// <summary>
/// Loads content that is on the device, within the call. Every load of an address gives the same asset for as long as
/// anything uses it.
/// </summary>
public static class Resources
{
    private static readonly PerLaunch<ResourcesApi> Installed = new(() => new ResourcesApi());

    /// <summary>Answers every load, and can be replaced to answer some of them differently.</summary>
    public static ResourcesApi Api
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    /// <summary>A component type gives that component of the template's root, and <c>string</c> a file's text.</summary>
    /// <exception cref="ContentException">There is no such asset, or it is damaged.</exception>
    public static T Load<T>(string address)
        where T : class => Find<T>(address) ?? throw ContentLoader.Missing(address, typeof(T));

    /// <summary>Null when the address names nothing, or something of another type.</summary>
    public static T? Find<T>(string address)
        where T : class => (T?)Api.Load(address, typeof(T));

    /// <summary>
    /// Loads an asset that may first have to come from elsewhere. What is on the device is loaded within the call.
    /// </summary>
    /// <returns>A task that fails with a <see cref="ContentException"/> when there is no such asset.</returns>
    public static async Task<T> LoadAsync<T>(string address)
        where T : class =>
        (T?)await Api.LoadAsync(address, typeof(T)) ?? throw ContentLoader.Missing(address, typeof(T));

    /// <summary>The same load as an operation that tells of its end, for code that is written around those.</summary>
    public static ResourceRequest LoadRequest<T>(string address)
        where T : class => new(address, Api.LoadAsync(address, typeof(T)));

    /// <summary>The addresses below a folder such as "Items/Desserts", in the order in which they are written.</summary>
    public static IEnumerable<string> AddressesIn(string folder) =>
        ContentLoader
            .Current.Catalog.Entries.Select(entry => entry.Address)
            .Where(address => address.StartsWith($"{folder}/", StringComparison.Ordinal));
}

/// <summary>The loading behind <see cref="Resources"/>.</summary>
public class ResourcesApi
{
    public virtual object? Load(string path, Type systemTypeInstance) =>
        ContentLoader.Current.Find(path, systemTypeInstance);

    /// <summary>Null when the address names nothing of that type. Bundles from the network come into the cache first.</summary>
    public virtual Task<object?> LoadAsync(string path, Type systemTypeInstance)
    {
        if (Addressables.AddressableSystem.Current.DownloadSize([path]) > 0)
            return FetchThenLoad(path, systemTypeInstance);
        try
        {
            return Task.FromResult(Load(path, systemTypeInstance));
        }
        catch (ContentException failure)
        {
            return Task.FromException<object?>(failure);
        }
    }

    private async Task<object?> FetchThenLoad(string path, Type systemTypeInstance)
    {
        var download = Addressables.Addressables.DownloadDependenciesAsync([path]);
        await download;
        download.Release();
        if (download.OperationException is { } failure)
            throw new ContentException($"\"{path}\" could not be fetched: {failure.Message}", failure);
        return Load(path, systemTypeInstance);
    }
}
