using Dolcetta.Engine.Assets.Content;

namespace Dolcetta.Engine.Assets.Addressables;

/// <summary>Where the asset system finds something: an asset at its address, or a bundle on the device or the network.</summary>
public sealed class ResourceLocation
{
    internal ResourceLocation(
        string internalId,
        string primaryKey,
        Type resourceType,
        IReadOnlyList<ResourceLocation> dependencies
    )
    {
        InternalId = internalId;
        PrimaryKey = primaryKey;
        ResourceType = resourceType;
        Dependencies = dependencies;
    }

    /// <summary>An asset's address; a bundle's file in the game's folder, or its address on the content network.</summary>
    public string InternalId { get; }

    /// <summary>An asset's address; a bundle's file name.</summary>
    public string PrimaryKey { get; }

    /// <summary>What loading the location gives; <see cref="CatalogBundle"/> for a bundle.</summary>
    public Type ResourceType { get; }

    /// <summary>Of an asset, the bundles that loading it reads.</summary>
    public IReadOnlyList<ResourceLocation> Dependencies { get; }

    /// <summary>Of a bundle, the size in bytes that its file must have; 0 for anything else.</summary>
    public long BundleSize => Bundle?.Size ?? 0;

    internal CatalogEntry? Entry { get; init; }
    internal CatalogBundle? Bundle { get; init; }

    /// <summary>The same location read from elsewhere, as one transform hands it to the next.</summary>
    public ResourceLocation WithInternalId(string internalId) =>
        new(internalId, PrimaryKey, ResourceType, Dependencies) { Entry = Entry, Bundle = Bundle };

    public override string ToString() => InternalId;
}

/// <summary>A request of the asset system that the network did not answer as asked.</summary>
/// <param name="responseCode">The HTTP status, or 0 when no answer came.</param>
public sealed class RemoteContentException(string url, long responseCode, string reason, Exception? cause = null)
    : Exception($"Request to {url} failed, ResponseCode : {responseCode}, {reason}", cause)
{
    public string Url { get; } = url;
    public long ResponseCode { get; } = responseCode;
}
