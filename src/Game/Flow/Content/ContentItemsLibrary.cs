using Newtonsoft.Json;

namespace Dolcetta.Flow.Content;

/// <summary>The catalogue: one row per item, in catalogue order, and the rows of each kind.</summary>
public sealed class ContentItemsLibrary : DataAsset, ICheckedContent
{
    /// <summary>What content lists; the rows are made from it when the catalogue is loaded.</summary>
    public List<ContentItem> items = [];

    [JsonIgnore]
    public List<ContentItemsCollectionElement> Elements { get; set; } = [];

    [JsonIgnore]
    public Dictionary<ContentAsset.AssetType, List<ContentItemsCollectionElement>> ItemsByType { get; set; } = [];

    protected override void OnLoaded()
    {
        SetElements(items.Select(item => KeyValuePair.Create(item, item.Address)));
        SegregateTypes();
    }

    /// <summary>A copy of the rows of a kind, or of every row for <see cref="ContentAsset.AssetType.None"/>.</summary>
    public List<ContentItemsCollectionElement> GetItems(ContentAsset.AssetType kind) =>
        kind == ContentAsset.AssetType.None ? [.. Elements]
        : ItemsByType.TryGetValue(kind, out var rows) ? [.. rows]
        : [];

    public List<ContentItemsCollectionElement> GetItems(ContentAsset.AssetType kind, string[] tags) =>
        GetItems(kind).FindAll(row => row.Info.TagEquals(tags));

    public List<ContentItemsCollectionElement> GetItems(ContentAsset.AssetType kind, IEnumerable<string> names)
    {
        var wanted = names.ToHashSet(StringComparer.Ordinal);
        return GetItems(kind).FindAll(row => wanted.Contains(row.Info.name));
    }

    /// <summary>The kind of the first row of that name; none for an empty name or one that no row has.</summary>
    public ContentAsset.AssetType GetItemsType(string? itemName) =>
        string.IsNullOrEmpty(itemName)
            ? ContentAsset.AssetType.None
            : Elements.Find(row => row.Info.name == itemName)?.Info.assetType ?? ContentAsset.AssetType.None;

    public int GetCount() => Elements.Count;

    public int GetCount(ContentAsset.AssetType kind) => GetItems(kind).Count;

    /// <summary>Replaces the rows with one per item, each with its own copy of the item's descriptor.</summary>
    public void SetElements(IEnumerable<KeyValuePair<ContentItem, string>> itemsWithPaths) =>
        Elements = [
            .. itemsWithPaths.Select(pair => new ContentItemsCollectionElement
            {
                contentItem = pair.Key,
                RelativePath = pair.Value,
                Info = new ContentItemInfo(pair.Key.info) { IconsContainer = pair.Key.info.IconsContainer },
            }),
        ];

    /// <summary>Indexes the rows by kind; a name repeated within a kind is an error to log, and its first row wins.</summary>
    public void SegregateTypes()
    {
        ItemsByType = [];
        foreach (var row in Elements)
        {
            if (!ItemsByType.TryGetValue(row.Info.assetType, out var rows))
                ItemsByType[row.Info.assetType] = rows = [];
            rows.Add(row);
        }

        foreach (var rows in ItemsByType.Values)
        {
            HashSet<string> names = [];
            foreach (var row in rows.Where(row => !names.Add(row.Info.name)))
                Log.Error($"Duplicated item Name found: {row.Info.name}");
        }
    }

    void ICheckedContent.Check(ContentCheck check)
    {
        foreach (var (name, count) in Elements.CountBy(row => row.Info.name).Where(pair => pair.Value > 1))
            check.Fail($"{count} items are named \"{name}\"; a name may be used once in the whole catalogue.");
        foreach (var (kind, rows) in ItemsByType)
        foreach (var (order, count) in rows.CountBy(row => row.Info.order).Where(pair => pair.Value > 1))
            check.Fail($"{count} items of the kind {kind} have the order {order}; each needs its own.");
        foreach (var name in ContentNames.Required.Where(name => Elements.TrueForAll(row => row.Info.name != name)))
            check.Fail($"The game asks for the item \"{name}\", which the catalogue lacks.");
    }

    /// <summary>One row of the catalogue.</summary>
    public sealed class ContentItemsCollectionElement
    {
        public ContentItem contentItem = null!;

        /// <summary>Where the item was found when the catalogue was filled.</summary>
        public string RelativePath = "";

        /// <summary>The row's own copy of the item's descriptor, which every query reads.</summary>
        public ContentItemInfo Info = new();
    }
}
