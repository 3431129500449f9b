/*
 * Drives the shop's tab bar and the list of cells under it. Construct must supply the services
 * before Init, which wires the buttons and opens the first tab. Changes of tab go through
 * ChangeTab, whether they come from a click, from Init or from ShowItem; it sets the current tab,
 * and the scroll, the layout and the item to open all follow from that field. Opening with coins
 * runs from TryOpenRandomItem through FirstToOpen to the inventory, and then back to ShowItem to
 * bring the cell into view.
 */
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Localization;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Shop;

/// <summary>
/// The shop's tabs, one per kind of item: which is current, the items it lists (owned ones first, in the order they
/// came, premium ones before all), its title, and the next item that coins can open on it.
/// </summary>
public sealed class ShopTabsHandler : Component
{
    private const string RespawnSound = "ShopRespanwObjects";

    [Authored]
    public Text tabTitle = null!;

    [Authored]
    public ShopItemsScroll itemsScroll = null!;

    [Authored]
    public ShopItemsScroll? itemsScrollWithIcon;

    [Authored]
    public SceneObject? viewWithIcon;

    [Authored]
    public SceneObject? viewWithoutIcon;

    [Authored]
    public List<SceneObject> buyItemsSupportedObjects = [];

    [Authored]
    public List<SceneObject> buyItemsDisabledObjects = [];

    [Authored]
    public Kind initialTabType = Kind.Valve;

    [Authored]
    public List<ShopTabSettings> tabsSettings = [];

    /// <summary>Kinds that coins cannot open; their tabs are hidden while the new shop is on.</summary>
    [Authored]
    public List<Kind> bannedOpenningTypes = [];

    /// <summary>Kinds always shown in the layout without the large picture.</summary>
    [Authored]
    public List<Kind> viewIconBlacklist = [];

    /// <summary>
    /// Grows with each kind whose tab is opened and is not cleared here, so it covers the whole
    /// life of the component.
    /// </summary>
    private readonly HashSet<Kind> _showedAssetTypes = [];
    /// <summary>
    /// Replaced by a fresh list on each ChangeTab and not re-sorted when an item is received, so
    /// cells keep their places while the tab stays open.
    /// </summary>
    private List<ContentItemInfo> _availableItems = [];
    /// <summary>
    /// Null until the first ChangeTab; the coin methods then find nothing to open.
    /// </summary>
    private ShopTabSettings? _currentTabSettings;
    private AudioSourceWrapper? _cellsSpawnSound;
    private ContentManager _contentManager = null!;
    private SoundHelper _soundHelper = null!;
    private Inventory _inventory = null!;
    private FoodRewardConfig _foodRewardConfig = null!;

    /// <summary>Raised after every change of tab, with the new one.</summary>
    public event Action<ShopTabSettings>? OnTabChanged;

    public IReadOnlySet<Kind> ShowedAssetTypes => _showedAssetTypes;

    public IReadOnlyList<ContentItemInfo> AvailableItems => _availableItems;

    public ShopTabSettings? CurrentTab => _currentTabSettings;

    public void Construct(
        ContentManager contentManager,
        SoundHelper soundHelper,
        Inventory inventory,
        FoodRewardConfig foodRewardConfig
    )
    {
        (_contentManager, _soundHelper) = (contentManager, soundHelper);
        (_inventory, _foodRewardConfig) = (inventory, foodRewardConfig);
    }

    public void Init(ContentItemInfo? itemToHighlight)
    {
        var isNewShop = _foodRewardConfig.IsNewShopEnabled;
        foreach (var tab in tabsSettings)
        {
            // With the new shop off, every tab is shown. With it on, banned kinds are hidden and
            // the others keep the state they already had.
            if (!isNewShop)
                tab.buttonHandler.SceneObject.SetActive(true);
            else if (bannedOpenningTypes.Contains(tab.assetsType))
                tab.buttonHandler.SceneObject.SetActive(false);
            tab.buttonHandler.button.Clicked += () => TabButton_OnClick(tab);
        }
        foreach (var supported in buyItemsSupportedObjects)
            supported.SetActive(!isNewShop);
        foreach (var disabled in buyItemsDisabledObjects)
            disabled.SetActive(isNewShop);

        // A tab opened before Init is kept. Otherwise the item to highlight wins over
        // initialTabType, and if no tab has that item's kind, none is opened.
        if (_currentTabSettings == null)
        {
            if (itemToHighlight != null)
                ShowItem(itemToHighlight, null);
            else if (tabsSettings.Find(tab => tab.assetsType == initialTabType) is { } initial)
                ChangeTab(initial);
        }
        // Needed for the paths above that skip ChangeTab, which refreshes the buttons itself.
        UpdateTabsButtons();
    }

    /// <summary>
    /// Returns null when no tab has the item's kind; the callback still runs then, so a caller
    /// waiting for it is not left hanging.
    /// </summary>
    public ShopItem? ShowItem(ContentItemInfo info, Action? onComplete)
    {
        var tab = FindTabForItem(info);
        if (tab == null)
        {
            onComplete?.Invoke();
            return null;
        }
        // Must be taken before ChangeTab, which makes the two equal; the scroll needs to know
        // whether its cells have just been rebuilt.
        var isTabChanged = tab != _currentTabSettings;
        if (isTabChanged)
            ChangeTab(tab);
        else
            UpdateTabsButtons();
        return CurrentScroll.ShowItem(info, isTabChanged, onComplete);
    }

    /// <summary>
    /// Calling it with the current tab rebuilds the list and raises the event again, only without
    /// the sound.
    /// </summary>
    public void ChangeTab(ShopTabSettings tab)
    {
        if (tab != _currentTabSettings)
            _cellsSpawnSound = _soundHelper.PlaySound(RespawnSound);
        _showedAssetTypes.Add(tab.assetsType);
        tabTitle.Translate(tab.title);

        // The old button goes inactive before the new one goes active, so reopening the same tab
        // leaves its button active.
        if (_currentTabSettings != null)
            _currentTabSettings.buttonHandler.State = ShopTabButtonState.Inactive;
        _currentTabSettings = tab;
        tab.buttonHandler.State = ShopTabButtonState.Active;

        var receivable = GetItemsInfosForTab(tab, info => !info.cannotBeReceived);
        // Premium items are pulled out and put in front one by one, which reverses their order:
        // [a, P, b, Q] leaves [a, b], then becomes [P, a, b] and at last [Q, P, a, b].
        var premium = receivable.FindAll(_inventory.IsPremiumItem);
        receivable.RemoveAll(_inventory.IsPremiumItem);
        foreach (var info in premium)
            receivable.Insert(0, info);
        _availableItems = receivable;

        var withIcon = IsWithIcon(tab);
        if (viewWithIcon != null && viewWithoutIcon != null)
        {
            viewWithIcon.SetActive(withIcon);
            viewWithoutIcon.SetActive(!withIcon);
        }
        // CurrentScroll depends on the current tab, so this must follow its assignment. Listeners
        // of OnTabChanged run last and find the cells already filled.
        CurrentScroll.Init(_availableItems);
        UpdateTabsButtons();
        OnTabChanged?.Invoke(tab);
    }

    public void UpdateTabsButtons()
    {
        foreach (var tab in tabsSettings)
            tab.buttonHandler.UpdateContent(_inventory.IsHasNewItems([tab.assetsType]));
    }

    /// <summary>Owned items first, in the order they came, then the others in catalogue order.</summary>
    public List<ContentItemInfo> GetItemsInfosForTab(ShopTabSettings tab, Func<ContentItemInfo, bool>? filter)
    {
        var infos = _contentManager.GetAvailableInfos(tab.assetsType, filter);
        List<ContentItemInfo> ordered = [];
        // Owned names that the filter left out are skipped, and repeated ones count once. With
        // infos [a, b, c, d] and owned names [c, a, c, x], this yields [c, a], and the rest adds b
        // and d.
        foreach (var name in _inventory.GetAvailableItems(tab.assetsType) ?? [])
        {
            if (infos.Find(info => info.name == name) is { } owned && !ordered.Contains(owned))
                ordered.Add(owned);
        }
        var ownedNames = _inventory.GetAvailableItems(tab.assetsType) ?? [];
        ordered.AddRange(infos.Where(info => !ownedNames.Contains(info.name)));
        return ordered;
    }

    public ShopTabSettings? FindTabForItem(ContentItemInfo info) =>
        tabsSettings.Find(tab => tab.assetsType == info.assetType);

    /// <summary>Gives the next item of the current tab, which then unlocks in its cell; false when none is left.</summary>
    public bool TryOpenRandomItem(Action? onComplete)
    {
        var item = GetRandomItemToOpen();
        // The item is received before its cell is shown, so the cell's update below reads the new
        // ownership. When nothing is left or the inventory refuses, only the callback runs.
        if (item == null || !_inventory.TryReceiveItem(item.assetType, item.name, isSoundRequired: false))
        {
            onComplete?.Invoke();
            return false;
        }
        ShowItem(item, onComplete)?.UpdateContent();
        _inventory.SendCustomizeEvent(item.name, item.assetType.ToString().ToLowerInvariant());
        return true;
    }

    public ContentItemInfo? GetRandomItemToOpen()
    {
        // The list holds one item at most, so the pick is the first openable one, not a draw among
        // several.
        var items = GetAvailableItemsOfType();
        return items.Count == 0 ? null : items[Rng.Range(0, items.Count)];
    }

    public bool CanOpenItem() => GetAvailableItemsOfType().Count > 0;

    /// <summary>The first item of the current tab that coins can open, alone in a list; empty when there is none.</summary>
    public List<ContentItemInfo> GetAvailableItemsOfType() => _currentTabSettings is { } tab ? FirstToOpen(tab) : [];

    /// <summary>
    /// Gives at most one item per tab: of three tabs, one banned and one fully owned, only the
    /// third adds its item.
    /// </summary>
    public List<ContentItemInfo> GetAllAvailableToOpenItems()
    {
        List<ContentItemInfo> all = [];
        foreach (var tab in tabsSettings)
            all.AddRange(FirstToOpen(tab));
        return all;
    }

    public void TabButton_OnClick(ShopTabSettings tab)
    {
        if (tab != _currentTabSettings)
            ChangeTab(tab);
    }

    /// <summary>
    /// Subscribed only while enabled, so a disabled shop is neither called nor kept alive by the
    /// event.
    /// </summary>
    protected override void OnEnabled() => ShopItemNotificationInfo.OnHighlightNewChanged += OnHighlightNewChanged;

    protected override void OnDisabled() => ShopItemNotificationInfo.OnHighlightNewChanged -= OnHighlightNewChanged;

    protected override void OnDestroyed()
    {
        if (_soundHelper.InstanceIfExist && _cellsSpawnSound != null)
            _soundHelper.StopSound(_cellsSpawnSound);
    }

    /// <summary>
    /// Falls back to the plain scroll when no icon scroll is authored, no tab is open yet, or the
    /// kind has no large picture.
    /// </summary>
    private ShopItemsScroll CurrentScroll =>
        itemsScrollWithIcon != null && _currentTabSettings != null && IsWithIcon(_currentTabSettings)
            ? itemsScrollWithIcon
            : itemsScroll;

    private bool IsWithIcon(ShopTabSettings tab) =>
        !bannedOpenningTypes.Contains(tab.assetsType) && !viewIconBlacklist.Contains(tab.assetsType);

    /// <summary>
    /// Owned items lead the list but are skipped here, so the result is the first unowned one in
    /// catalogue order that is neither premium nor unreceivable. Banned kinds give an empty list
    /// whether or not the new shop is on.
    /// </summary>
    private List<ContentItemInfo> FirstToOpen(ShopTabSettings tab)
    {
        if (bannedOpenningTypes.Contains(tab.assetsType))
            return [];
        var first = GetItemsInfosForTab(tab, null)
            .Find(info =>
                !_inventory.IsPremiumItem(info)
                && !info.cannotBeReceived
                && !_inventory.IsItemAvailable(info.assetType, info.name)
            );
        return first == null ? [] : [first];
    }

    private void OnHighlightNewChanged(bool shouldHighlight) => UpdateTabsButtons();

    /// <summary>One tab: its kind, its button and the key of its title.</summary>
    [Authored]
    public sealed class ShopTabSettings
    {
        public Kind assetsType;
        public ShopTabButtonHandler buttonHandler = null!;
        public string title = "";
    }
}
