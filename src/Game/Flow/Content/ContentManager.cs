using Dolcetta.Assets.Keys;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Content.AddressablesTools;
using Dolcetta.Flow.Content.Downloads;
using Dolcetta.Flow.Player;
using Row = Dolcetta.Flow.Content.ContentItemsLibrary.ContentItemsCollectionElement;

namespace Dolcetta.Flow.Content;

/// <summary>
/// Finds catalogue items by kind, name, group and test, most of them in <c>order</c> sequence, and loads their
/// templates and icons, behind the download dialog when they are not on the device yet. Every ordered query sorts a
/// fresh copy, since an item's order can change while the game runs. A load is kept until its reference is released;
/// one release drops every load of that asset, so all users of an item share its lifetime.
/// </summary>
public sealed class ContentManager(
    ContentItemsLibrary library,
    Lazy<Inventory> inventory,
    RemoteConfigsWrapper remoteConfigsWrapper,
    AssetBundlesDownloadHandler downloadHandler
)
{
    private const string ContentAssetId = "contentasset_{0}:{1}";
    private const string IconId = "icon:{0}:{1}";
    private const string AlternativeIconId = "alternativeicon:{0}:{1}";

    private readonly ContentItemsLibrary _library = library;
    private readonly Lazy<Inventory> _inventory = inventory;
    private readonly RemoteConfigsWrapper _remoteConfigsWrapper = remoteConfigsWrapper;
    private readonly AddressablesManager _addressablesManager = new();
    private readonly AssetBundlesDownloadHandler _downloadHandler = downloadHandler;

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
                && !(downloadedOnly && IsDownloadNeeded(row.contentItem))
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

    /// <summary>Whether the item's main or alternative template is still to be downloaded.</summary>
    public bool IsDownloadNeeded(ContentItem contentItem) =>
        NeedsDownload(contentItem.AdditionalAssetReference) | NeedsDownload(contentItem.AssetReference);

    /// <summary>The template to load: the alternative one while the new nozzle skins are on and the item has one.</summary>
    public AssetReference<SceneObject>? GetTargetReference(ContentItem? contentItem) =>
        contentItem == null ? null
        : _remoteConfigsWrapper.useNewNozzleSkins && IsSet(contentItem.AdditionalAssetReference)
            ? contentItem.AdditionalAssetReference
        : contentItem.AssetReference;

    /// <summary>The icon to load, by the same switch; false when the item has none.</summary>
    public bool TryGetIconReference(ContentItemInfo contentItemInfo, out AssetReference<Sprite> targetReference)
    {
        var icons = contentItemInfo.IconsContainer;
        targetReference =
            _remoteConfigsWrapper.useNewNozzleSkins && IsSet(icons.additionIcon) ? icons.additionIcon : icons.icon;
        return IsSet(targetReference);
    }

    /// <summary>The asset, downloaded first if need be; none for an empty reference.</summary>
    /// <remarks>A failed or cancelled download does not stop the load: the asset system reports what it lacks.</remarks>
    public async Task<T?> LoadAsset<T>(AssetReference? assetReference, string? analyticsId)
        where T : class
    {
        if (assetReference.IsEmpty())
            return null;
        if (NeedsDownload(assetReference))
            await _downloadHandler.DownloadWithPopup(assetReference, canClose: false, analyticsId: analyticsId);
        return await _addressablesManager.LoadAssetAsync<T>(assetReference);
    }

    /// <summary>The catalogue mark on the item's loaded template; none when there is nothing to load.</summary>
    public async Task<ContentAsset?> LoadContentAsset(ContentItem? contentItem)
    {
        var reference = GetTargetReference(contentItem);
        if (contentItem == null || reference.IsEmpty())
            return null;
        var template = await LoadAsset<SceneObject>(reference, Id(ContentAssetId, contentItem.Info));
        return template?.GetComponent<ContentAsset>();
    }

    public async Task<ContentAsset?> LoadContentAsset(ContentAsset.AssetType assetType, string name) =>
        GetContentItem(assetType, name) is { } item ? await LoadContentAsset(item) : null;

    public async Task<T?> LoadContentAsset<T>(ContentItem? contentItem)
        where T : ContentAsset => await LoadContentAsset(contentItem) as T;

    public Task<T?> LoadContentAsset<T>(ContentAsset.AssetType assetType, Func<ContentItemInfo, bool> checker)
        where T : ContentAsset => LoadContentAsset<T>(GetContentItem(assetType, checker));

    public Task<T?> LoadContentAsset<T>(ContentAsset.AssetType assetType, string? name)
        where T : ContentAsset =>
        string.IsNullOrWhiteSpace(name)
            ? Task.FromResult<T?>(null)
            : LoadContentAsset<T>(GetContentItem(assetType, name));

    /// <summary>All loads start before the first is awaited; an absent item gives an absent entry.</summary>
    public Task<ContentAsset?[]> LoadContentAssets(IEnumerable<ContentItem?> contentItems) =>
        Wait.ForAll([.. contentItems.Select(LoadContentAsset)]);

    public Task<Sprite?> LoadAssetIcon(ContentItemInfo? contentItemInfo) =>
        contentItemInfo != null && TryGetIconReference(contentItemInfo, out var reference)
            ? LoadAsset<Sprite>(reference, Id(IconId, contentItemInfo))
            : Task.FromResult<Sprite?>(null);

    /// <summary>None when no item of the kind has that name.</summary>
    public Task<Sprite?> LoadAssetIcon(ContentAsset.AssetType assetType, string name) =>
        LoadAssetIcon(GetContentItem(assetType, name)?.Info);

    /// <summary>The second picture, or the icon when the item has none; the new-nozzle switch does not apply.</summary>
    public Task<Sprite?> LoadAssetAlternativeIcon(ContentItemInfo? contentItemInfo)
    {
        if (contentItemInfo?.IconsContainer is not { } icons)
            return Task.FromResult<Sprite?>(null);
        return icons.alternativeIcon.IsEmpty()
            ? LoadAssetIcon(contentItemInfo)
            : LoadAsset<Sprite>(icons.alternativeIcon, Id(AlternativeIconId, contentItemInfo));
    }

    /// <summary>Drops every load of the asset made here. Never throws: a failure is logged.</summary>
    public void ReleaseAsset(AssetReference assetReference)
    {
        try
        {
            _addressablesManager.ReleaseAsset(assetReference);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Releases the reference that a load would take now.</summary>
    public void ReleaseContentAsset(ContentItem? contentItem)
    {
        if (GetTargetReference(contentItem) is { } reference && !reference.IsEmpty())
            ReleaseAsset(reference);
    }

    public void ReleaseContentAssets(IEnumerable<ContentItem?> contentItems)
    {
        foreach (var item in contentItems)
            ReleaseContentAsset(item);
    }

    private static string Id(string format, ContentItemInfo info) => string.Format(format, info.assetType, info.name);

    private bool NeedsDownload(AssetReference reference) =>
        !reference.IsEmpty() && _downloadHandler.IsDownloadNeeded(reference);

    private static bool IsSet(AssetReference reference) => !reference.IsEmpty();

    private List<Row> Ordered(ContentAsset.AssetType assetType)
    {
        var rows = GetItems(assetType);
        SortByOrder(rows);
        return rows;
    }

    private static void SortByOrder(List<Row> rows) => rows.Sort((a, b) => a.Info.order.CompareTo(b.Info.order));
}
