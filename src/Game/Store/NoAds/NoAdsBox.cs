using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Cafe.Bar;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;

namespace Dolcetta.Store.NoAds;

/// <summary>
/// The no-ads offer: buying removes the ads for good and pays its coins; closing turns it down. The banner stays away
/// while it is open.
/// </summary>
public sealed class NoAdsBox : UIMessageBox
{
    public const string BannerLockReason = "no_ads_screen";

    [Authored]
    public Button BuyButton = null!;

    [Authored]
    public Button CloseButton = null!;

    [Authored]
    public Text PriceLabel = null!;

    [Authored]
    public Text RewardLabel = null!;

    /// <summary>Where the popups that answer its button go.</summary>
    [Authored]
    public Transform MessageRoot = null!;

    private IStoreManager _storeManager = null!;
    private IAPsItemsHandler _itemsHandler = null!;
    private NoAdsConfig _config = null!;
    private Inventory _inventory = null!;
    private PopupManager _popupManager = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private RoomManager _roomManager = null!;
    private AdLock? _bannerLock;
    private bool _isBuying;

    /// <summary>What led to the offer, for the reports.</summary>
    public string Reason { get; private set; } = "";

    public void Construct(
        IStoreManager storeManager,
        IAPsItemsHandler itemsHandler,
        NoAdsConfig config,
        Inventory inventory,
        PopupManager popupManager,
        GameAnalytics gameAnalytics,
        IAdvertisingManager advertisingManager,
        RoomManager roomManager
    )
    {
        (_storeManager, _itemsHandler, _config) = (storeManager, itemsHandler, config);
        (_inventory, _popupManager, _gameAnalytics) = (inventory, popupManager, gameAnalytics);
        (_advertisingManager, _roomManager) = (advertisingManager, roomManager);
    }

    // In the cafe the coins fly from its bar, where the player's coins are shown.
    private Transform CoinsOrigin =>
        _roomManager.CurrentRoom is CafeRoom { Controller: { IsDestroyed: false } cafe }
            ? cafe.CafeBarUI.CanvasGroup.Transform
            : BuyButton.Transform;

    public void Show(string reason)
    {
        Reason = reason;
        _bannerLock ??= new AdLock(_advertisingManager, AdModule.Banner, BannerLockReason);
        RewardLabel.Value = $"+{_config.RewardMoney}";
        PriceLabel.Value = (_itemsHandler.NoAds as StoreItemDolcetta)?.LocalizedPriceText is { Length: > 0 } price
            ? price
            : "—";
        _gameAnalytics.SendPopup("no_ads", reason, "show");
    }

    protected override void OnEnabled()
    {
        BuyButton.Clicked += Buy;
        CloseButton.Clicked += Close;
    }

    protected override void OnDisabled()
    {
        BuyButton.Clicked -= Buy;
        CloseButton.Clicked -= Close;
    }

    // However the box goes, closed or swept away with the others, the banner may come back.
    protected override void OnDestroyed()
    {
        _bannerLock?.Release();
        base.OnDestroyed();
    }

    private void Buy()
    {
        if (_isBuying)
            return;
        if (_storeManager is not { IsInitialized: true } || _itemsHandler.NoAds is not { } noAds)
        {
            _popupManager.ShowNoInternetPopup(null, MessageRoot);
            return;
        }
        _isBuying = true;
        noAds.Purchase(result =>
        {
            _isBuying = false;
            if (SceneObject.IsDestroyed)
                return true;
            if (!result.IsSucceeded)
            {
                _popupManager.ShowMessagePopup(
                    (Engine.Localization.LocalizedString)"label_purchase_failed",
                    null,
                    MessageRoot
                );
                return true;
            }
            if (_config.RewardMoney > 0)
                _inventory.AddBucks(_config.RewardMoney, CoinsOrigin, category: "reward", itemId: "no_ads");
            _gameAnalytics.SendPopup("no_ads", Reason, "purchase");
            Close();
            return true;
        });
    }
}

/// <summary>The no-ads offer's look: a panel with the promise, its coins, and the price on its button.</summary>
public static class NoAdsBoxTemplate
{
    [Template("UI/Boxes/NoAdsBox")]
    public static SceneObject NoAdsBox()
    {
        var messages = Ui.Box("Messages").Stretch();
        var popup = Kit.Popup(
            Kit.Panel(
                    Kit.Icon("no_ads").Size(240).Anchored(Anchor.Top, 0, 90),
                    Kit.Ribbon("label_noads_title").Anchored(Anchor.Top, 0, -200).Size(820, 150),
                    Kit.Body("label_noads_text")
                        .Anchored(Anchor.Top, 0, -370)
                        .Size(720, 140)
                        .Set<Text>(body => body.Alignment = Anchor.Center),
                    Kit.Well(
                            Kit.Icon("coin").Size(120).At(-110, 0),
                            Kit.Heading(out var reward, null, 90)
                                .At(80, 0)
                                .Size(260, 130)
                                .Set<Text>(text => text.Alignment = Anchor.Left)
                        )
                        .Size(560, 190)
                        .Anchored(Anchor.Bottom, 0, 320),
                    Kit.GoButton(out var buy, "label_noads_buy")
                        .Named("Buy")
                        .Size(560, 170)
                        .Anchored(Anchor.Bottom, 0, 110)
                        .ItsLabel(out var price),
                    Kit.CloseButton(out var close).Anchored(Anchor.TopRight, -20, -20)
                )
                .Size(880, 1000),
            messages
        );
        return popup
            .Named(nameof(NoAds.NoAdsBox))
            .With(
                new NoAdsBox
                {
                    OwnCamera = popup.RequireComponent<Camera>(),
                    IsPopup = true,
                    BuyButton = buy,
                    CloseButton = close,
                    PriceLabel = price,
                    RewardLabel = reward,
                    MessageRoot = messages.Transform,
                }
            );
    }
}
