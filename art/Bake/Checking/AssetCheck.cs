/*
 * Handed to the parts of one asset so that they can ask for the names they use. A miss goes
 * through Fail, which notes it and returns, so one pass reports all the asset's dangling names.
 */
using Dolcetta.Engine.Localization;

namespace Dolcetta.Art.Bake.Checking;

/// <summary>Looks up the names that one asset uses, and blames its file for those that dangle.</summary>
internal sealed class AssetCheck(BakedAsset asset, ContentLoader loader, Problems problems) : ContentCheck
{
    public override void Fail(string problem) => problems.Add(asset.SourceFile, $"\"{asset.Address}\": {problem}");

    public override void RequireAsset(string key, Type type)
    {
        // An address comes before a label; among the assets with a label, one that fits is enough.
        var candidates = loader.Catalog.Find(key) is { } entry ? [entry] : loader.Catalog.Labelled(key);
        if (!candidates.Any(candidate => Serves(candidate, type)))
            Fail(ContentLoader.Missing(key, type).Message);
    }

    public override void RequireText(string key) => Require(Locales.Find(key) != null, $"There is no text \"{key}\".");

    /// <summary>
    /// The stored type cannot tell which components an object has, so for a component type the
    /// asset is loaded and searched.
    /// </summary>
    private bool Serves(CatalogEntry entry, Type type) =>
        loader.Types.Of(entry).IsAssignableTo(AssetTypes.StoredAs(type))
        && (!type.IsAssignableTo(typeof(Component)) || AssetTypes.As(loader.Load(entry), type) != null);
}
