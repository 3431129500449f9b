namespace Dolcetta.Assets.Packs.Common.Async.Wrappers;

/// <summary>Awaits a load of content on the device; the await gives null when nothing of the type was loaded.</summary>
public sealed class ResourceRequestTask<T>(ResourceRequest operation)
    : AsyncOperationTask<ResourceRequest, T?>(operation)
    where T : class
{
    /// <exception cref="InvalidCastException">The asset is of another kind.</exception>
    protected override T? GetResult(ResourceRequest operation) => (T?)operation.Asset;
}
