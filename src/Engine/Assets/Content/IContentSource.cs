namespace Dolcetta.Engine.Assets.Content;

/// <summary>Where the loader gets its bytes: the bundles in the game, and its own work in the bake.</summary>
public interface IContentSource
{
    Catalog Catalog { get; }

    byte[] Read(CatalogEntry entry);

    /// <summary>The file to blame when the asset cannot be loaded.</summary>
    string FileOf(CatalogEntry entry);
}
