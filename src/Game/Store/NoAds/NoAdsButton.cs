using Dolcetta.Ads;
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Networking;
using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Config;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;

namespace Dolcetta.Store.NoAds;

/// <summary>
/// The menus' no-ads button. It is there only while the player can still buy the end of ads, and opens the no-ads
/// offer, or buys the item at once where the offer has no screen of its own.
/// </summary>
public sealed class NoAdsButton : Component
{
    public const string MenuReason = "main_menu";

    /// <summary>The button itself; it is hidden, never this component's object, so that it can come back.</summary>
    [Authored]
    public Button Button = null!;

    private BalanceDataProvider _balance = null!;
    private IAdvertisingNecessaryInfo _necessaryInfo = null!;
    private SubscriptionManager _subscriptionManager = null!;
    private IStoreManager _storeManager = null!;
    private IAPsItemsHandler _itemsHandler = null!;
    private NetworkReachabilityHandler _reachability = null!;
    private NoAdsConfig _config = null!;
    private PopupManager _popupManager = null!;
    private IAnalyticsSender _analyticsSender = null!;
    private bool _isBuying;

    public void Construct(
        BalanceDataProvider balance,
        IAdvertisingNecessaryInfo necessaryInfo,
        SubscriptionManager subscriptionManager,
        IStoreManager storeManager,
        IAPsItemsHandler itemsHandler,
        NetworkReachabilityHandler reachability,
        NoAdsConfig config,
        PopupManager popupManager,
        IAnalyticsSender analyticsSender
    )
    {
        (_balance, _necessaryInfo, _subscriptionManager) = (balance, necessaryInfo, subscriptionManager);
        (_storeManager, _itemsHandler, _reachability) = (storeManager, itemsHandler, reachability);
        (_config, _popupManager, _analyticsSender) = (config, popupManager, analyticsSender);
    }

    /// <summary>Whether the button shows: purchases are on, and neither no-ads nor the subscription is owned.</summary>
    public bool IsOffered =>
        _balance.InAppsEnabled && !_necessaryInfo.IsNoAdsActive && !_subscriptionManager.IsSubscriptionActive;

    public void UpdateState() => Button.SceneObject.SetActive(IsOffered);

    protected override void OnEnabled()
    {
        Button.Clicked += OnClick;
        _necessaryInfo.OnPurchasesListUpdate += UpdateState;
        UpdateState();
    }

    protected override void OnDisabled()
    {
        Button.Clicked -= OnClick;
        _necessaryInfo.OnPurchasesListUpdate -= UpdateState;
    }

    private void OnClick()
    {
        _analyticsSender.SendEvent("noads_button", [], sendBuffer: false);
        if (_isBuying)
            return;
        if (_reachability.IsNotReachable)
            _popupManager.ShowNoInternetPopup(null);
        else if (!_storeManager.IsInitialized || _itemsHandler.NoAds is not { } noAds)
            _popupManager.ShowMessagePopup((LocalizedString)"label_store_unavailable", null);
        else if (_config.ShowNoAdsPopup)
            _config.ShowNoAdsScreen(MenuReason);
        else
            Buy(noAds);
    }

    private void Buy(IStoreItem noAds)
    {
        _isBuying = true;
        noAds.Purchase(result =>
        {
            _isBuying = false;
            if (!result.IsSucceeded && !SceneObject.IsDestroyed)
                _popupManager.ShowMessagePopup((LocalizedString)"label_purchase_failed", null);
            return true;
        });
    }
}

/// <summary>The no-ads button's look: a round blue button with the crossed-out sign of ads.</summary>
public static class NoAdsButtonTemplate
{
    public static SceneObject Create() =>
        Ui.Box(nameof(NoAds.NoAdsButton), Kit.IconButton(out var button, "no_ads").Named("Button").Stretch())
            .Size(150, 160)
            .With(new NoAdsButton { Button = button });
}
