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
    public Text TabTitle = null!;

    [Authored]
    public ShopItemsScroll ItemsScroll = null!;

    [Authored]
    public ShopItemsScroll? ItemsScrollWithIcon;

    [Authored]
    public SceneObject? ViewWithIcon;

    [Authored]
    public SceneObject? ViewWithoutIcon;

    [Authored]
    public List<SceneObject> BuyItemsSupportedObjects = [];

    [Authored]
    public List<SceneObject> BuyItemsDisabledObjects = [];

    [Authored]
    public Kind InitialTabType = Kind.Valve;

    [Authored]
    public List<ShopTabSettings> TabsSettings = [];

    /// <summary>Kinds that coins cannot open; their tabs are hidden while the new shop is on.</summary>
    [Authored]
    public List<Kind> BannedOpenningTypes = [];

    /// <summary>Kinds always shown in the layout without the large picture.</summary>
    [Authored]
    public List<Kind> ViewIconBlacklist = [];

    private readonly HashSet<Kind> _showedAssetTypes = [];
    private List<ContentItemInfo> _availableItems = [];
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
        foreach (var tab in TabsSettings)
        {
            if (!isNewShop)
                tab.ButtonHandler.SceneObject.SetActive(true);
            else if (BannedOpenningTypes.Contains(tab.AssetsType))
                tab.ButtonHandler.SceneObject.SetActive(false);
            tab.ButtonHandler.Button.Clicked += () => TabButton_OnClick(tab);
        }
        foreach (var supported in BuyItemsSupportedObjects)
            supported.SetActive(!isNewShop);
        foreach (var disabled in BuyItemsDisabledObjects)
            disabled.SetActive(isNewShop);

        if (_currentTabSettings == null)
        {
            if (itemToHighlight != null)
                ShowItem(itemToHighlight, null);
            else if (TabsSettings.Find(tab => tab.AssetsType == InitialTabType) is { } initial)
                ChangeTab(initial);
        }
        UpdateTabsButtons();
    }

    public ShopItem? ShowItem(ContentItemInfo info, Action? onComplete)
    {
        var tab = FindTabForItem(info);
        if (tab == null)
        {
            onComplete?.Invoke();
            return null;
        }
        var isTabChanged = tab != _currentTabSettings;
        if (isTabChanged)
            ChangeTab(tab);
        else
            UpdateTabsButtons();
        return CurrentScroll.ShowItem(info, isTabChanged, onComplete);
    }

    public void ChangeTab(ShopTabSettings tab)
    {
        if (tab != _currentTabSettings)
            _cellsSpawnSound = _soundHelper.PlaySound(RespawnSound);
        _showedAssetTypes.Add(tab.AssetsType);
        TabTitle.Translate(tab.Title);

        if (_currentTabSettings != null)
            _currentTabSettings.ButtonHandler.State = ShopTabButtonState.Inactive;
        _currentTabSettings = tab;
        tab.ButtonHandler.State = ShopTabButtonState.Active;

        var receivable = GetItemsInfosForTab(tab, info => !info.cannotBeReceived);
        var premium = receivable.FindAll(_inventory.IsPremiumItem);
        receivable.RemoveAll(_inventory.IsPremiumItem);
        foreach (var info in premium)
            receivable.Insert(0, info);
        _availableItems = receivable;

        var withIcon = IsWithIcon(tab);
        if (ViewWithIcon != null && ViewWithoutIcon != null)
        {
            ViewWithIcon.SetActive(withIcon);
            ViewWithoutIcon.SetActive(!withIcon);
        }
        CurrentScroll.Init(_availableItems);
        UpdateTabsButtons();
        OnTabChanged?.Invoke(tab);
    }

    public void UpdateTabsButtons()
    {
        foreach (var tab in TabsSettings)
            tab.ButtonHandler.UpdateContent(_inventory.IsHasNewItems([tab.AssetsType]));
    }

    /// <summary>Owned items first, in the order they came, then the others in catalogue order.</summary>
    public List<ContentItemInfo> GetItemsInfosForTab(ShopTabSettings tab, Func<ContentItemInfo, bool>? filter)
    {
        var infos = _contentManager.GetAvailableInfos(tab.AssetsType, filter);
        List<ContentItemInfo> ordered = [];
        foreach (var name in _inventory.GetAvailableItems(tab.AssetsType) ?? [])
        {
            if (infos.Find(info => info.name == name) is { } owned && !ordered.Contains(owned))
                ordered.Add(owned);
        }
        var ownedNames = _inventory.GetAvailableItems(tab.AssetsType) ?? [];
        ordered.AddRange(infos.Where(info => !ownedNames.Contains(info.name)));
        return ordered;
    }

    public ShopTabSettings? FindTabForItem(ContentItemInfo info) =>
        TabsSettings.Find(tab => tab.AssetsType == info.assetType);

    /// <summary>Gives the next item of the current tab, which then unlocks in its cell; false when none is left.</summary>
    public bool TryOpenRandomItem(Action? onComplete)
    {
        var item = GetRandomItemToOpen();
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
        var items = GetAvailableItemsOfType();
        return items.Count == 0 ? null : items[Rng.Range(0, items.Count)];
    }

    public bool CanOpenItem() => GetAvailableItemsOfType().Count > 0;

    /// <summary>The first item of the current tab that coins can open, alone in a list; empty when there is none.</summary>
    public List<ContentItemInfo> GetAvailableItemsOfType() => _currentTabSettings is { } tab ? FirstToOpen(tab) : [];

    public List<ContentItemInfo> GetAllAvailableToOpenItems()
    {
        List<ContentItemInfo> all = [];
        foreach (var tab in TabsSettings)
            all.AddRange(FirstToOpen(tab));
        return all;
    }

    public void TabButton_OnClick(ShopTabSettings tab)
    {
        if (tab != _currentTabSettings)
            ChangeTab(tab);
    }

    protected override void OnEnabled() => ShopItemNotificationInfo.OnHighlightNewChanged += OnHighlightNewChanged;

    protected override void OnDisabled() => ShopItemNotificationInfo.OnHighlightNewChanged -= OnHighlightNewChanged;

    protected override void OnDestroyed()
    {
        if (_soundHelper.InstanceIfExist && _cellsSpawnSound != null)
            _soundHelper.StopSound(_cellsSpawnSound);
    }

    private ShopItemsScroll CurrentScroll =>
        ItemsScrollWithIcon != null && _currentTabSettings != null && IsWithIcon(_currentTabSettings)
            ? ItemsScrollWithIcon
            : ItemsScroll;

    private bool IsWithIcon(ShopTabSettings tab) =>
        !BannedOpenningTypes.Contains(tab.AssetsType) && !ViewIconBlacklist.Contains(tab.AssetsType);

    private List<ContentItemInfo> FirstToOpen(ShopTabSettings tab)
    {
        if (BannedOpenningTypes.Contains(tab.AssetsType))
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
        public Kind AssetsType;
        public ShopTabButtonHandler ButtonHandler = null!;
        public string Title = "";
    }
}
