/*
 * Writes the label for the current tab, and rewrites it on a tab change or a selected item while
 * enabled. The items come from ShopTabsHandler and are checked against the inventory or the
 * subscription.
 */
using Dolcetta.Flow.Player;
using Dolcetta.Store;

namespace Dolcetta.Screens.Shop;

/// <summary>How many of the current tab's items the player can use, out of how many the tab has.</summary>
public sealed class ShopAvailableItemsCounter : Component
{
    [Authored]
    public Text label = null!;

    [Authored]
    public ShopTabsHandler shopTabsHandler = null!;

    private Inventory _inventory = null!;
    private IStoreManager _storeManager = null!;

    public void Construct(Inventory inventory, IStoreManager storeManager) =>
        (_inventory, _storeManager) = (inventory, storeManager);

    public void UpdateLabel()
    {
        if (shopTabsHandler.CurrentTab == null)
            return;
        var items = shopTabsHandler.AvailableItems;
        var subscribed = _storeManager.HasAnyActiveSubscription;
        var count = 0;
        foreach (var info in items)
        {
            // A premium item counts by subscription alone, others by the inventory. With 9 items,
            // 2 premium and 3 others available, the label is 3/9, or 5/9 for a subscriber.
            if (_inventory.IsPremiumItem(info) ? subscribed : _inventory.IsItemAvailable(info.assetType, info.name))
                count++;
        }
        label.Value = $"{count}/{items.Count}";
    }

    protected override void OnEnabled()
    {
        shopTabsHandler.OnTabChanged += OnTabChanged;
        ShopItem.OnShopItemSelected += OnSelected;
        UpdateLabel();
    }

    protected override void OnDisabled()
    {
        shopTabsHandler.OnTabChanged -= OnTabChanged;
        // The event is static and can outlive this component, so a handler left on it would keep
        // the component reachable and still be called.
        ShopItem.OnShopItemSelected -= OnSelected;
    }

    private void OnTabChanged(ShopTabsHandler.ShopTabSettings tab) => UpdateLabel();

    private void OnSelected(ShopItem cell) => UpdateLabel();
}
