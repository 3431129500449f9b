namespace Dolcetta.Flow.Content;

/// <summary>A confiture's template: the jam pressed over a finished dessert.</summary>
public sealed class ConfitureAsset : ContentAsset
{
    public override AssetType GetAssetType() => AssetType.Confiture;
}
