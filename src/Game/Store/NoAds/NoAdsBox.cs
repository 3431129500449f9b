using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Cafe.Bar;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;

namespace Dolcetta.Store.NoAds;

/// <summary>
/// The no-ads offer: buying removes the ads for good and pays its coins; closing turns it down. Beneath it the
/// subscription is offered too, to whoever does not subscribe yet. The banner stays away while it is open.
/// </summary>
public sealed class NoAdsBox : UIMessageBox
{
    public const string BannerLockReason = "no_ads_screen";

    /// <summary>Where the subscription bought from this box is reported to come from.</summary>
    public const string SubscriptionPlacement = "no_ads_screen";

    /// <summary>How far the no-ads panel rises to make room for the subscription's card beneath it.</summary>
    public static readonly Vector2 RaisedPanel = new(0, 225);

    [Authored]
    public Button BuyButton = null!;

    [Authored]
    public Button CloseButton = null!;

    [Authored]
    public Text PriceLabel = null!;

    [Authored]
    public Text RewardLabel = null!;

    /// <summary>The coins' hollow, left out when the purchase pays none.</summary>
    [Authored]
    public SceneObject RewardWell = null!;

    /// <summary>Where the popups that answer its button go.</summary>
    [Authored]
    public Transform MessageRoot = null!;

    /// <summary>The no-ads offer itself, above the subscription's card.</summary>
    [Authored]
    public RectTransform Panel = null!;

    /// <summary>The subscription's own offer, with its price, its daily coins and its button.</summary>
    [Authored]
    public SubscriptionPopup SubscriptionOffer = null!;

    private IStoreManager _storeManager = null!;
    private IAPsItemsHandler _itemsHandler = null!;
    private NoAdsConfig _config = null!;
    private Inventory _inventory = null!;
    private PopupManager _popupManager = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private RoomManager _roomManager = null!;
    private UIMessages _uiMessages = null!;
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
        RoomManager roomManager,
        UIMessages uiMessages
    )
    {
        (_storeManager, _itemsHandler, _config) = (storeManager, itemsHandler, config);
        (_inventory, _popupManager, _gameAnalytics) = (inventory, popupManager, gameAnalytics);
        (_advertisingManager, _roomManager, _uiMessages) = (advertisingManager, roomManager, uiMessages);
    }

    /// <summary>Whether the subscription is offered beneath: nobody subscribes yet, and the store sells it now.</summary>
    public bool IsSubscriptionOffered =>
        !_storeManager.HasAnyActiveSubscription
        && _itemsHandler.WeeklySubscription is StoreItemDolcetta { Product.IsAvailableToPurchase: true };

    // In the cafe the coins fly from its bar, where the player's coins are shown.
    private Transform CoinsOrigin =>
        _roomManager.CurrentRoom is CafeRoom { Controller: { IsDestroyed: false } cafe }
            ? cafe.CafeBarUI.CanvasGroup.Transform
            : BuyButton.Transform;

    public void Show(string reason)
    {
        Reason = reason;
        _bannerLock ??= new AdLock(_advertisingManager, AdModule.Banner, BannerLockReason);
        RewardLabel.SetNumber(_config.RewardMoney, "+");
        RewardWell.SetActive(_config.RewardMoney > 0);
        PriceLabel.Value = (_itemsHandler.NoAds as StoreItemDolcetta)?.LocalizedPriceText is { Length: > 0 } price
            ? price
            : "—";
        ShowSubscriptionOffer();
        _gameAnalytics.SendPopup("no_ads", reason, "show");
    }

    private void ShowSubscriptionOffer()
    {
        var isOffered = IsSubscriptionOffered;
        Panel.AnchoredPosition = isOffered ? RaisedPanel : Vector2.Zero;
        SubscriptionOffer.SceneObject.SetActive(isOffered);
        if (isOffered)
            SubscriptionOffer.Show(false, OnSubscriptionOfferEnded, SubscriptionPlacement, Reason);
    }

    // A new subscriber has no more use for the no-ads offer, and is welcomed to the club as from any other offer.
    private void OnSubscriptionOfferEnded(SubscriptionPopupResult result)
    {
        if (
            result
            is not (SubscriptionPopupResult.SubscriptionPurchased or SubscriptionPopupResult.SubscriptionRestored)
        )
            return;
        _gameAnalytics.SendPopup("no_ads", Reason, "subscription");
        if (!SceneObject.IsDestroyed)
            Close();
        _uiMessages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.SuccessfulSubscription, placement: "");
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
                _inventory.AddBucks(_config.RewardMoney, CoinsOrigin);
            _gameAnalytics.SendPopup("no_ads", Reason, "purchase");
            Close();
            return true;
        });
    }
}

/// <summary>The no-ads offer's look: a panel with the promise, its coins and the price on its button, over the club's card.</summary>
public static class NoAdsBoxTemplate
{
    [Template("UI/Boxes/NoAdsBox")]
    public static SceneObject NoAdsBox()
    {
        var messages = Ui.Box("Messages").Stretch();
        var well = Kit.CoinsWell(out var reward).Named("Well").Size(560, 190).Anchored(Anchor.Bottom, 0, 320);
        var panel = Kit.Panel(
                Kit.Icon("no_ads").Size(240).Anchored(Anchor.Top, 0, 90),
                Kit.Ribbon("label_noads_title").Anchored(Anchor.Top, 0, -200).Size(820, 150),
                Kit.Body("label_noads_text")
                    .Anchored(Anchor.Top, 0, -370)
                    .Size(720, 140)
                    .Set<Text>(body => body.Alignment = Anchor.Center),
                well,
                Kit.GoButton(out var buy, "label_noads_buy")
                    .Named("Buy")
                    .Size(560, 170)
                    .Anchored(Anchor.Bottom, 0, 110)
                    .ItsLabel(out var price),
                Kit.CloseButton(out var close).Anchored(Anchor.TopRight, -20, -20)
            )
            .Size(880, 900);
        var subscription = SubscriptionPopupTemplates.Card(messages.Transform).At(0, -505);
        var popup = Kit.Popup(panel, subscription, messages);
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
                    RewardWell = well,
                    MessageRoot = messages.Transform,
                    Panel = panel.RectTransform,
                    SubscriptionOffer = subscription.RequireComponent<SubscriptionPopup>(),
                }
            );
    }
}
