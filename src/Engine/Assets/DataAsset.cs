using Dolcetta.Engine.Assets.Documents;

namespace Dolcetta.Engine.Assets;

/// <summary>
/// A JSON document under content/, whose "kind" is the name of the subclass. A member of an asset type is written as
/// an address and loaded with the document; an <see cref="AssetReference"/> is written alike and stays a key.
/// </summary>
public abstract class DataAsset : Asset
{
    /// <summary>Empty for a document that is written inside another, or made in code.</summary>
    public string Address { get; internal set; } = "";

    /// <summary>Runs once the members have their values, in a copy too.</summary>
    protected internal virtual void OnLoaded() { }
}

public static class DataAssets
{
    /// <summary>A document with its own lists and records, which shares the assets that this one names.</summary>
    public static T Copy<T>(this T original)
        where T : DataAsset => (T)DocumentCopier.Copy(original);
}
