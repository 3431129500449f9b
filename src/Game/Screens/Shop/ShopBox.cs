/*
 * Runs the shop's buttons and leaves the tabs and their items to ShopTabsHandler. Init sets which
 * offers exist, sets up the tabs and calls UpdateButtons, which derives prices, visibility and the
 * affordable look from the configs, the inventory and the current tab. Tab changes, balance
 * changes, finished unlocks and ended videos lead back to it. A purchase spends coins first and
 * opens the item after; a video pauses input until its result arrives. Construct must come before
 * Init and enabling, because both use its services.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Localization;
using Dolcetta.UI.Utilities;
using Dolcetta.UI.Widgets.Video;
using Kind = Dolcetta.Flow.Content.ContentAsset.AssetType;

namespace Dolcetta.Screens.Shop;

/// <summary>
/// The cosmetics shop. Tapping an owned cell equips it; the open-now button spends a fixed price on the next item
/// of the current tab, which unlocks in its cell and is equipped; a video pays coins. Closing marks the owned items
/// of every visited tab as seen.
/// </summary>
public sealed class ShopBox : UIMessageBox
{
    private const string VideoPlacement = "shop";

    [Authored]
    public Button closeButton = null!;

    [Authored]
    public Button openNowButton = null!;

    [Authored]
    public Image openNowButtonImage = null!;

    [Authored]
    public Sprite? openNowButtonSpriteOn;

    [Authored]
    public Sprite? openNowButtonSpriteOff;

    [Authored]
    public Text openNowPriceText = null!;

    [Authored]
    public VideoButton watchAdButton = null!;

    [Authored]
    public Text watchAdPrizeText = null!;

    /// <summary>The dessert progress, in a group that fades it and lets touches through.</summary>
    [Authored]
    public CanvasGroup shapeProgress = null!;

    [Authored]
    public ShopTabsHandler tabsHandler = null!;

    /// <summary>
    /// Set in Init from the balance config; false hides the open-now button on each tab.
    /// </summary>
    private bool _isOpenButtonEnabled = true;
    private bool _isVideoButtonEnabled = true;

    /// <summary>The pause of every control while a video starts, and their delayed return.</summary>
    private InputPause _enableEventSystemCoroutine = null!;
    private Inventory _inventory = null!;
    private UIMessages _uiMessages = null!;
    private GameAnalytics _gameAnalytics = null!;
    private IAdvertisingManager _advertisingManager = null!;
    private BalanceDataProvider _balanceDataProvider = null!;
    private FoodRewardConfig _foodRewardConfig = null!;

    public void Construct(
        Inventory inventory,
        UIMessages uiMessages,
        GameAnalytics gameAnalytics,
        IAdvertisingManager advertisingManager,
        BalanceDataProvider balanceDataProvider,
        FoodRewardConfig foodRewardConfig
    )
    {
        (_inventory, _uiMessages, _gameAnalytics) = (inventory, uiMessages, gameAnalytics);
        (_advertisingManager, _balanceDataProvider, _foodRewardConfig) = (
            advertisingManager,
            balanceDataProvider,
            foodRewardConfig
        );
        // It takes this box, which a field initializer cannot refer to; OnDisabled relies on it
        // being set.
        _enableEventSystemCoroutine = new InputPause(this);
    }

    public void Init(ContentItemInfo? itemToHighlight)
    {
        // The flags come before the tabs are set up, since a tab change raised there would run
        // UpdateButtons, which reads them.
        _isOpenButtonEnabled = _isVideoButtonEnabled = _balanceDataProvider.IsRandomShopItemPurchase;
        openNowButton.SceneObject.SetActive(_isOpenButtonEnabled);
        watchAdButton.SceneObject.SetActive(_isVideoButtonEnabled);
        if (_isVideoButtonEnabled)
            watchAdButton.Init(AdModule.RewardedVideo, VideoPlacement, WatchAdButton_OnClick);
        tabsHandler.Init(itemToHighlight);
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        var price = _balanceDataProvider.ShopItemCoinsPrice;
        openNowPriceText.SetNumber(price, grouped: false);
        var reward = _balanceDataProvider.ShopCoinsVideoReward;
        // The label is a localized "+{amount}" too: a refresh of it, as when the shop comes back from the
        // subscription offer, must write the same reward and not the parameter's empty zero.
        if (watchAdPrizeText.TryGetComponent<IntLocalizationParameter>(out var amount))
            amount.Value = reward;
        watchAdPrizeText.SetNumber(reward, "+", grouped: false);
        watchAdButton.SceneObject.SetActive(_isVideoButtonEnabled);

        // All three must hold: an item the tabs handler can open, the price covered, and random
        // purchase on. At a price of 200, a balance of 200 is enough and 199 turns the button off.
        var canBuy =
            tabsHandler.CanOpenItem() && _inventory.Bucks >= price && _balanceDataProvider.IsRandomShopItemPurchase;
        var isShapeTab = tabsHandler.CurrentTab?.assetsType == Kind.Shape;
        shapeProgress.SceneObject.SetActive(isShapeTab);
        var isFree = _foodRewardConfig.IsFoodForFreeEnabled;
        (shapeProgress.Alpha, shapeProgress.TakesHits) = (isFree ? 0 : 1, !isFree);
        // Unseen, it leaves the video button the middle of the row.
        if (shapeProgress.TryGetComponent<LayoutElement>(out var place))
            place.IgnoreLayout = isFree;

        // The dessert tab has the progress in this button's place, whatever the balance.
        openNowButton.SceneObject.SetActive(!isShapeTab && _isOpenButtonEnabled);
        openNowButton.Interactable = canBuy;
        openNowButtonImage.Sprite = canBuy ? openNowButtonSpriteOn : openNowButtonSpriteOff;
        watchAdButton.IsIteractable = true;
    }

    public void CloseButton_OnClick()
    {
        watchAdButton.IsIteractable = false;
        // The types are marked before closing, so that a close delegate such as ButtonToShop's
        // finds them known when it refreshes the new-items mark.
        _inventory.SetItemsKnown([.. tabsHandler.ShowedAssetTypes]);
        Close();
    }

    public void OpenNowButton_OnClick()
    {
        var price = _balanceDataProvider.ShopItemCoinsPrice;
        // The check comes first, so no coins are spent when there is nothing to open: the spending
        // runs only if the check passes. A refusal just redraws the buttons.
        if (!tabsHandler.CanOpenItem() || !_inventory.TrySpendBucks(price, null, null, "buy_item", "random_item"))
        {
            UpdateButtons();
            return;
        }
        // Comes after the spending, because a balance event from it would run UpdateButtons and
        // could enable the button again. It stays off until OnOpened or another refresh.
        openNowButton.Interactable = false;
        tabsHandler.TryOpenRandomItem(OnOpened);
    }

    public void WatchAdButton_OnClick()
    {
        // Closing waits for OnVideoEnded, which enables the button again whatever the result, as
        // long as the box exists.
        closeButton.Interactable = false;
        watchAdButton.Reset();
        _enableEventSystemCoroutine.Begin();
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, VideoPlacement, OnVideoEnded);
    }

    protected override void OnEnabled()
    {
        closeButton.Clicked += CloseButton_OnClick;
        openNowButton.Clicked += OpenNowButton_OnClick;
        tabsHandler.OnTabChanged += OnTabChanged;
        _inventory.OnBucksCountUpdated += OnBucksCountUpdated;
    }

    protected override void OnDisabled()
    {
        closeButton.Clicked -= CloseButton_OnClick;
        openNowButton.Clicked -= OpenNowButton_OnClick;
        tabsHandler.OnTabChanged -= OnTabChanged;
        _inventory.OnBucksCountUpdated -= OnBucksCountUpdated;
        // The pause must not outlast the box: it stops every control, and OnVideoEnded does not
        // end it once the box is destroyed.
        _enableEventSystemCoroutine.End();
    }

    private void OnOpened()
    {
        // The unlock may finish after the shop is gone.
        if (!IsDestroyed)
            UpdateButtons();
    }

    private void OnVideoEnded(AdActionResultType result)
    {
        if (IsDestroyed)
            return;
        if (result == AdActionResultType.NoInternet)
            _uiMessages.ShowInfoBox("label_no_video");
        else if (result == AdActionResultType.Success)
        {
            var reward = _balanceDataProvider.ShopCoinsVideoReward;
            // Passes the video button as the place the coins come from, which a counter such as
            // CoinsCounter needs for its flight.
            _inventory.AddBucks(reward, watchAdButton.Transform, null, "reward", "ad_watch");
        }
        UpdateButtons();
        closeButton.Interactable = true;
        _enableEventSystemCoroutine.End();
    }

    private void OnTabChanged(ShopTabsHandler.ShopTabSettings tab)
    {
        UpdateButtons();
        // The title is the text key from the tab's settings, so the jams tab sends
        // skins/label_tab_jams in whatever language the player uses.
        _gameAnalytics.SendWindow("skins/" + tab.title.ToLowerInvariant());
    }

    private void OnBucksCountUpdated(int amount, Transform? animationRoot, Action? callback) => UpdateButtons();
}
