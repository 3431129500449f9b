/*
 * Keeps the shop button's two marks in step with the inventory while the button is enabled, and
 * opens the shop on a click. OnEnabled subscribes to the click and to the balance event and
 * refreshes both marks; OnDisabled takes both handlers off again. A close delegate on the opened
 * shop refreshes the marks once more. Construct has to run before OnEnabled, which uses the
 * inventory. ShopButtons builds the button and wires its parts.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Widgets.Layout;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Shop;

/// <summary>
/// The menus' shop button. It opens the shop and carries two marks: new items not yet seen there, and, while that
/// one is off, that coins can open an item now.
/// </summary>
public sealed class ButtonToShop : Component
{
    /// <summary>
    /// Kind.Shape is left out, so the coin mark does not ask about desserts; the shop hides its
    /// open-now button on that tab too.
    /// </summary>
    private static readonly Kind[] BuyableKinds = [Kind.Confiture, Kind.Valve, Kind.FroskSkin];

    [Authored]
    public Button shopButton = null!;

    [Authored]
    public NewIconHelper? newShopItemsIconHelper;

    [Authored]
    public SceneObject itemAvailableNotification = null!;

    private UIMessages _uiMessages = null!;
    private Inventory _inventory = null!;
    private FoodRewardConfig _foodRewardConfig = null!;

    public void Construct(Inventory inventory, UIMessages uiMessages, FoodRewardConfig foodRewardConfig) =>
        (_inventory, _uiMessages, _foodRewardConfig) = (inventory, uiMessages, foodRewardConfig);

    public void UpdateState()
    {
        // The new-items mark goes first, because UpdateCanPurchaseIcon reads whether its object is
        // active.
        newShopItemsIconHelper?.Refresh(_inventory);
        UpdateCanPurchaseIcon();
    }

    public void UpdateCanPurchaseIcon()
    {
        if (newShopItemsIconHelper != null && newShopItemsIconHelper.SceneObject.ActiveSelf)
        {
            itemAvailableNotification.SetActive(false);
            return;
        }
        // A balance that buys something lights the mark only while IsNewShopEnabled is false; with
        // it true the inventory is not even asked.
        itemAvailableNotification.SetActive(
            !_foodRewardConfig.IsNewShopEnabled && _inventory.CanPurchaseSomething(BuyableKinds)
        );
    }

    public void OnMoneyChanged(int amount, Transform? anchor, Action? callback) => UpdateCanPurchaseIcon();

    public void ShopButton_OnClick() => ShowShopAsync().Forget();

    public async Task ShowShopAsync()
    {
        var shop = await _uiMessages.ShowShopBoxAsync(null);
        shop.AddOnCloseDelegate(() =>
        {
            // The menu may be gone by the time the shop closes, and its marks with it.
            if (IsDestroyed)
                return;
            newShopItemsIconHelper?.Refresh(_inventory);
            UpdateCanPurchaseIcon();
        });
    }

    protected override void OnEnabled()
    {
        shopButton.Clicked += ShopButton_OnClick;
        _inventory.OnBucksCountUpdated += OnMoneyChanged;
        UpdateState();
    }

    protected override void OnDisabled()
    {
        shopButton.Clicked -= ShopButton_OnClick;
        _inventory.OnBucksCountUpdated -= OnMoneyChanged;
    }
}

/// <summary>The kit's shop button, for the menus to place.</summary>
public static class ShopButtons
{
    public static SceneObject Create()
    {
        var badge = Kit.Badge()
            .Named("NewItems")
            .With(new NewIconHelper { ListeningTypes = [Kind.Valve, Kind.FroskSkin, Kind.Confiture] });
        var canBuy = Kit.Icon("plus").Named("CanBuy").Size(62).Anchored(Anchor.TopRight, -10, -10);
        var root = Kit.IconButton(out var button, "shop", ButtonColor.Berry).Named("Shop").Size(150, 160);
        root.Containing(badge, canBuy);
        return root.With(
            new ButtonToShop
            {
                shopButton = button,
                newShopItemsIconHelper = badge.RequireComponent<NewIconHelper>(),
                itemAvailableNotification = canBuy,
            }
        );
    }
}
