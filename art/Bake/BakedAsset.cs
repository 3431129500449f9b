namespace Dolcetta.Art.Bake;

/// <summary>An asset that is ready for a bundle.</summary>
/// <param name="SourceFile">The file to name when something is wrong with it.</param>
public sealed record BakedAsset(CatalogEntry Entry, byte[] Bytes, string SourceFile)
{
    public BakedAsset(string address, AssetFormat format, byte[] bytes, string sourceFile)
        : this(new CatalogEntry { Address = address, Format = format }, bytes, sourceFile) { }

    public string Address => Entry.Address;
}
