namespace Dolcetta.Flow.Content;

/// <summary>The catalogue's mark on an item's template: which item it is and how it may be given.</summary>
public class ContentAsset : Component
{
    /// <summary>The kinds of catalogue item; <see cref="None"/> as a query stands for every kind.</summary>
    public enum AssetType
    {
        None = 0,
        Level = 1,
        Valve = 2,
        FroskSkin = 3,
        Shape = 4,
        Confiture = 5,
        InteriorObject = 6,
    }

    /// <summary>The item's name in the catalogue, which need not be its object's.</summary>
    [Authored]
    public new string Name = "";

    [Authored]
    public string SubCategory = "";

    [Authored]
    public bool CannotBeReceived;

    [Authored]
    public bool IsPremiumItem;

    [Authored]
    public int PriceOverride;

    public virtual AssetType GetAssetType() => AssetType.None;
}
