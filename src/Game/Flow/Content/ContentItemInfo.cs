using Newtonsoft.Json;

namespace Dolcetta.Flow.Content;

/// <summary>What the catalogue knows of one item: its name, kind, order, group, flags and pictures.</summary>
public sealed class ContentItemInfo
{
    public string name = "";

    /// <summary>Never a prize, a progress reward or a random pick.</summary>
    public bool cannotBeReceived;

    /// <summary>Belongs to the subscription, for the players to whom that applies.</summary>
    public bool isPremiumItem;

    /// <summary>Replaces the default price when positive.</summary>
    public int priceOverride;
    public ContentAsset.AssetType assetType;
    public List<string> tags = [];
    public int order;

    /// <summary>A group inside the kind: food shapes of one subcategory are received together.</summary>
    public string subCategory = "";

    /// <summary>The key of the item's name in the table of texts; empty where no name is shown.</summary>
    public string displayName = "";

    [Authored]
    private ContentItemIcons _iconsContainer = new();

    public ContentItemInfo() { }

    /// <summary>Copies everything but the pictures.</summary>
    public ContentItemInfo(ContentItemInfo? source)
    {
        if (source == null)
            return;

        name = source.name;
        tags = [.. source.tags];
        order = source.order;
        assetType = source.assetType;
        cannotBeReceived = source.cannotBeReceived;
        isPremiumItem = source.isPremiumItem;
        priceOverride = source.priceOverride;
        subCategory = source.subCategory;
        displayName = source.displayName;
    }

    [JsonIgnore]
    public string Name
    {
        get => name;
        set => name = value;
    }

    [JsonIgnore]
    public string SubCategory
    {
        get => subCategory;
        set => subCategory = value;
    }

    [JsonIgnore]
    public bool IsPremiumItem
    {
        get => isPremiumItem;
        set => isPremiumItem = value;
    }

    [JsonIgnore]
    public bool CannotBeReceived
    {
        get => cannotBeReceived;
        set => cannotBeReceived = value;
    }

    [JsonIgnore]
    public int PriceOverride
    {
        get => priceOverride;
        set => priceOverride = value;
    }

    [JsonIgnore]
    public ContentAsset.AssetType AssetType
    {
        get => assetType;
        set => assetType = value;
    }

    [JsonIgnore]
    public List<string> Tags
    {
        get => tags;
        set => tags = value;
    }

    [JsonIgnore]
    public int Order
    {
        get => order;
        set => order = value;
    }

    [JsonIgnore]
    public ContentItemIcons IconsContainer
    {
        get => _iconsContainer;
        set => _iconsContainer = value;
    }

    public bool TryToAddTag(string tag)
    {
        if (tags.Contains(tag))
            return false;

        tags.Add(tag);
        return true;
    }

    /// <summary>Holds exactly as many tags as given, and each of them.</summary>
    public bool TagEquals(string[] equalsTo) =>
        tags.Count == equalsTo.Length && Array.TrueForAll(equalsTo, tag => tags.Contains(tag, StringComparer.Ordinal));
}
