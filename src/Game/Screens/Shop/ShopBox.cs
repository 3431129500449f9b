using System.Globalization;
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;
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
    public Button CloseButton = null!;

    [Authored]
    public Button OpenNowButton = null!;

    [Authored]
    public Image OpenNowButtonImage = null!;

    [Authored]
    public Sprite? OpenNowButtonSpriteOn;

    [Authored]
    public Sprite? OpenNowButtonSpriteOff;

    [Authored]
    public Text OpenNowPriceText = null!;

    [Authored]
    public VideoButton WatchAdButton = null!;

    [Authored]
    public Text WatchAdPrizeText = null!;

    /// <summary>The dessert progress, in a group that fades it and lets touches through.</summary>
    [Authored]
    public CanvasGroup ShapeProgress = null!;

    [Authored]
    public ShopTabsHandler TabsHandler = null!;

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
        _enableEventSystemCoroutine = new InputPause(this);
    }

    public void Init(ContentItemInfo? itemToHighlight)
    {
        _isOpenButtonEnabled = _isVideoButtonEnabled = _balanceDataProvider.IsRandomShopItemPurchase;
        OpenNowButton.SceneObject.SetActive(_isOpenButtonEnabled);
        WatchAdButton.SceneObject.SetActive(_isVideoButtonEnabled);
        if (_isVideoButtonEnabled)
            WatchAdButton.Init(AdModule.RewardedVideo, VideoPlacement, WatchAdButton_OnClick);
        TabsHandler.Init(itemToHighlight);
        UpdateButtons();
    }

    public void UpdateButtons()
    {
        var price = _balanceDataProvider.ShopItemCoinsPrice;
        OpenNowPriceText.Value = price.ToString(CultureInfo.InvariantCulture);
        WatchAdPrizeText.Value = "+" + _balanceDataProvider.ShopCoinsVideoReward.ToString(CultureInfo.InvariantCulture);
        WatchAdButton.SceneObject.SetActive(_isVideoButtonEnabled);

        var canBuy =
            TabsHandler.CanOpenItem() && _inventory.Bucks >= price && _balanceDataProvider.IsRandomShopItemPurchase;
        var isShapeTab = TabsHandler.CurrentTab?.AssetsType == Kind.Shape;
        ShapeProgress.SceneObject.SetActive(isShapeTab);
        var isFree = _foodRewardConfig.IsFoodForFreeEnabled;
        (ShapeProgress.Alpha, ShapeProgress.TakesHits) = (isFree ? 0 : 1, !isFree);
        // Unseen, it leaves the video button the middle of the row.
        if (ShapeProgress.TryGetComponent<LayoutElement>(out var place))
            place.IgnoreLayout = isFree;

        OpenNowButton.SceneObject.SetActive(!isShapeTab && _isOpenButtonEnabled);
        OpenNowButton.Interactable = canBuy;
        OpenNowButtonImage.Sprite = canBuy ? OpenNowButtonSpriteOn : OpenNowButtonSpriteOff;
        WatchAdButton.IsIteractable = true;
    }

    public void CloseButton_OnClick()
    {
        WatchAdButton.IsIteractable = false;
        _inventory.SetItemsKnown([.. TabsHandler.ShowedAssetTypes]);
        Close();
    }

    public void OpenNowButton_OnClick()
    {
        var price = _balanceDataProvider.ShopItemCoinsPrice;
        if (!TabsHandler.CanOpenItem() || !_inventory.TrySpendBucks(price, null, null, "buy_item", "random_item"))
        {
            UpdateButtons();
            return;
        }
        OpenNowButton.Interactable = false;
        TabsHandler.TryOpenRandomItem(OnOpened);
    }

    public void WatchAdButton_OnClick()
    {
        CloseButton.Interactable = false;
        WatchAdButton.Reset();
        _enableEventSystemCoroutine.Begin();
        _advertisingManager.TryShowAdByModule(AdModule.RewardedVideo, VideoPlacement, OnVideoEnded);
    }

    protected override void OnEnabled()
    {
        CloseButton.Clicked += CloseButton_OnClick;
        OpenNowButton.Clicked += OpenNowButton_OnClick;
        TabsHandler.OnTabChanged += OnTabChanged;
        _inventory.OnBucksCountUpdated += OnBucksCountUpdated;
    }

    protected override void OnDisabled()
    {
        CloseButton.Clicked -= CloseButton_OnClick;
        OpenNowButton.Clicked -= OpenNowButton_OnClick;
        TabsHandler.OnTabChanged -= OnTabChanged;
        _inventory.OnBucksCountUpdated -= OnBucksCountUpdated;
        _enableEventSystemCoroutine.End();
    }

    private void OnOpened()
    {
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
            _inventory.AddBucks(reward, WatchAdButton.Transform, null, "reward", "ad_watch");
        }
        UpdateButtons();
        CloseButton.Interactable = true;
        _enableEventSystemCoroutine.End();
    }

    private void OnTabChanged(ShopTabsHandler.ShopTabSettings tab)
    {
        UpdateButtons();
        _gameAnalytics.SendWindow("skins/" + tab.Title.ToLowerInvariant());
    }

    private void OnBucksCountUpdated(int amount, Transform? animationRoot, Action? callback) => UpdateButtons();
}
