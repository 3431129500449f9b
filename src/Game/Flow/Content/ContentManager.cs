using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Player;
using Row = Dolcetta.Flow.Content.ContentItemsLibrary.ContentItemsCollectionElement;

namespace Dolcetta.Flow.Content;

/// <summary>
/// Finds catalogue items by kind, name, group and test, most of them in <c>order</c> sequence. Every ordered
/// query sorts a fresh copy, since an item's order can change while the game runs.
/// </summary>
public sealed class ContentManager(
    ContentItemsLibrary library,
    Lazy<Inventory> inventory,
    RemoteConfigsWrapper remoteConfigsWrapper
)
{
    private readonly ContentItemsLibrary _library = library;
    private readonly Lazy<Inventory> _inventory = inventory;
    private readonly RemoteConfigsWrapper _remoteConfigsWrapper = remoteConfigsWrapper;

    /// <summary>How <see cref="GetItem(List{Row}, int, Restriction)"/> treats an index outside the list.</summary>
    public enum Restriction
    {
        Clamp = 0,
        Mod = 1,
    }

    public List<Row> GetItems(ContentAsset.AssetType assetType) => _library.GetItems(assetType);

    public int GetItemsCount(ContentAsset.AssetType assetType) => _library.GetCount(assetType);

    public ContentAsset.AssetType GetItemsType(string? itemName) => _library.GetItemsType(itemName);

    /// <summary>The first item in order sequence that passes the test.</summary>
    public ContentItem? GetContentItem(ContentAsset.AssetType assetType, Func<ContentItemInfo, bool> checker) =>
        Ordered(assetType).Find(row => checker(row.Info))?.contentItem;

    public ContentItem? GetContentItem(ContentAsset.AssetType assetType, string name) =>
        GetContentItem(assetType, info => string.Equals(info.name, name, StringComparison.Ordinal));

    /// <summary>The item of that name with the lowest order, of any kind.</summary>
    public ContentItem? GetContentItem(string name)
    {
        foreach (var kind in Enum.GetValues<ContentAsset.AssetType>())
        {
            if (GetContentItem(kind, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first row of that name in catalogue order, not sorted.</summary>
    public ContentItem? GetItem(ContentAsset.AssetType assetType, string name) =>
        GetItems(assetType).Find(row => string.Equals(row.Info.name, name, StringComparison.Ordinal))?.contentItem;

    public List<ContentItem?> GetContentItems(ContentAsset.AssetType assetType, IEnumerable<string> names) =>
        _library.GetItems(assetType, names).ConvertAll(row => GetContentItem(row.Info.assetType, row.Info.name));

    public List<ContentItemInfo> GetAvailableInfos(
        ContentAsset.AssetType assetType,
        Func<ContentItemInfo, bool>? filter = null
    ) => [.. Ordered(assetType).Select(row => row.Info).Where(info => filter?.Invoke(info) != false)];

    public List<Row> GetItemsOfSubcategory(ContentAsset.AssetType assetType, string? subcategory) =>
        GetItems(assetType).FindAll(row => string.Equals(row.Info.subCategory, subcategory, StringComparison.Ordinal));

    /// <summary>
    /// A random item of the kind that this player may get and that is not excluded; none when no item is left.
    /// Items that still need a download are not yet told apart, so <paramref name="downloadedOnly"/> keeps them all.
    /// </summary>
    public ContentItem? GetRandomContentItem(
        ContentAsset.AssetType assetType,
        bool excludeCanNotBeReceived,
        bool downloadedOnly,
        string[]? excludeNames = null
    )
    {
        var candidates = GetItems(assetType)
            .FindAll(row =>
                !_inventory.Value.IsPremiumItem(row.Info)
                && !(excludeCanNotBeReceived && row.Info.cannotBeReceived)
                && excludeNames?.Contains(row.Info.name) != true
            );
        return candidates.Count == 0 ? null : GetItem(candidates, Rng.Range(0, candidates.Count), Restriction.Clamp);
    }

    /// <summary>Sorts the rows in place in order sequence, and gives the item at the index.</summary>
    public ContentItem? GetItem(List<Row> elements, int index, Restriction restriction)
    {
        // Counted round from the end too, so that a step back from the first gives the last.
        if (restriction == Restriction.Mod && elements.Count > 0)
            index = (index % elements.Count + elements.Count) % elements.Count;
        else if (restriction == Restriction.Clamp)
            index = Math.Clamp(index, 0, Math.Max(elements.Count - 1, 0));

        SortByOrder(elements);
        return index >= 0 && index < elements.Count
            ? GetContentItem(elements[index].Info.assetType, elements[index].Info.name)
            : null;
    }

    /// <summary>The template to load: the alternative one while the new nozzle skins are on and the item has one.</summary>
    public AssetReference<SceneObject>? GetTargetReference(ContentItem? contentItem) =>
        contentItem == null ? null
        : _remoteConfigsWrapper.UseNewNozzleSkins && IsSet(contentItem.AdditionalAssetReference)
            ? contentItem.AdditionalAssetReference
        : contentItem.AssetReference;

    /// <summary>The icon to load, by the same switch; false when the item has none.</summary>
    public bool TryGetIconReference(ContentItemInfo contentItemInfo, out AssetReference<Sprite> targetReference)
    {
        var icons = contentItemInfo.IconsContainer;
        targetReference =
            _remoteConfigsWrapper.UseNewNozzleSkins && IsSet(icons.additionIcon) ? icons.additionIcon : icons.icon;
        return IsSet(targetReference);
    }

    private static bool IsSet(AssetReference reference) => reference.Target.Length > 0;

    private List<Row> Ordered(ContentAsset.AssetType assetType)
    {
        var rows = GetItems(assetType);
        SortByOrder(rows);
        return rows;
    }

    private static void SortByOrder(List<Row> rows) => rows.Sort((a, b) => a.Info.order.CompareTo(b.Info.order));
}
