using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Config;
using Dolcetta.Startup.Steps;
using Dolcetta.UI.Popups;

namespace Dolcetta.Store.Subscription;

/// <summary>
/// The subscription offer: subscribing buys the weekly subscription, restoring looks for one bought before, and
/// closing turns it down. It tells its caller once, when it has gone, how the offer ended.
/// </summary>
public sealed class SubscriptionPopup : BasePopup
{
    /// <summary>The purchase reports say which offer sold the subscription; the store keeps the last one that did.</summary>
    private const string PlacementPath = "placement";

    private const string LaunchPlacement = "application_first_launch";
    private const string MainMenuPlacement = "application_main_menu";

    [Authored]
    public Button PurchaseButton = null!;

    /// <summary>None on an offer that another screen carries inside it.</summary>
    [Authored]
    public Button? RestoreButton;

    /// <summary>The weekly price, or while the store does not know it, that the club renews weekly.</summary>
    [Authored]
    public Text? PriceLabel;

    /// <summary>The coins of each day, where the offer tells them.</summary>
    [Authored]
    public Text? RewardLabel;

    /// <summary>Where the popups that answer its buttons go.</summary>
    [Authored]
    public Transform MessageRoot = null!;

    private Action<SubscriptionPopupResult>? _resultCallback;
    private SubscriptionPopupResult _result = SubscriptionPopupResult.SubscriptionClosed;
    private PopupManager _popupManager = null!;
    private IStoreManager? _storeManager;
    private IAPsItemsHandler? _itemsHandler;
    private BalanceDataProvider? _balance;
    private DataStateService? _dataState;

    /// <summary>Whether it was offered as the game started.</summary>
    public bool IsStartSubscription { get; private set; }

    /// <summary>What led to the offer, for the reports.</summary>
    public string? Placement { get; private set; }

    public void Construct(
        PopupManager popupManager,
        IStoreManager? storeManager = null,
        IAPsItemsHandler? itemsHandler = null,
        BalanceDataProvider? balance = null,
        DataStateService? dataState = null
    ) =>
        (_popupManager, _storeManager, _itemsHandler, _balance, _dataState) = (
            popupManager,
            storeManager,
            itemsHandler,
            balance,
            dataState
        );

    public void Show(
        bool isStartSubscription,
        Action<SubscriptionPopupResult>? callback,
        string? placement = null,
        string? reason = null
    )
    {
        (IsStartSubscription, Placement) = (isStartSubscription, placement ?? reason);
        _resultCallback = callback;
        // The launch offer counts among the start-up's numbered checkpoints, showing and going.
        if (isStartSubscription)
            TechnicalAnalyticsStep.SendEvent("show_start_subscription");
        ShowTerms();
        Show(_ => ReportResult());
    }

    private void ShowTerms()
    {
        if (PriceLabel != null)
            PriceLabel.Value = (_itemsHandler?.WeeklySubscription as StoreItemDolcetta)?.LocalizedPriceText
                is { Length: > 0 } price
                ? new LocalizedString("label_vip_price_week").With("price", price).Resolve()
                : new LocalizedString("label_vip_renews").Resolve();
        if (RewardLabel != null)
            RewardLabel.Value = new LocalizedString("label_vip_daily_reward")
                .With("coins", Amount.Format(_balance?.SubscriptionCoinsReward ?? 0))
                .Resolve();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PurchaseButton.Clicked += Purchase;
        if (RestoreButton != null)
            RestoreButton.Clicked += Restore;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PurchaseButton.Clicked -= Purchase;
        if (RestoreButton != null)
            RestoreButton.Clicked -= Restore;
    }

    protected override void CloseButton_OnClick() => Close(SubscriptionPopupResult.SubscriptionClosed);

    private void Close(SubscriptionPopupResult result)
    {
        _result = result;
        Hide(result != SubscriptionPopupResult.SubscriptionClosed);
    }

    private void ReportResult()
    {
        if (IsStartSubscription)
            TechnicalAnalyticsStep.SendEvent("hide_start_subscription");
        var callback = _resultCallback;
        _resultCallback = null;
        callback?.Invoke(_result);
    }

    private void Purchase()
    {
        var placement = IsStartSubscription ? LaunchPlacement : MainMenuPlacement;
        _dataState?.Set(PlacementPath, placement, writeToPrefs: false);
        if (_storeManager is not { IsInitialized: true } || _itemsHandler?.WeeklySubscription is not { } subscription)
        {
            _popupManager.ShowNoInternetPopup(null, MessageRoot);
            return;
        }
        subscription.Purchase(result =>
        {
            if (result.IsSucceeded)
            {
                _dataState?.Set(PlacementPath, placement);
                Close(SubscriptionPopupResult.SubscriptionPurchased);
            }
            else
                _popupManager.ShowMessagePopup((LocalizedString)"label_purchase_failed", null, MessageRoot);
            return true;
        });
    }

    private void Restore()
    {
        if (_storeManager is not { IsInitialized: true } store)
        {
            _popupManager.ShowNoInternetPopup(null, MessageRoot);
            return;
        }
        store.RestorePurchases(result =>
        {
            if (result.IsSucceeded && store.HasAnyActiveSubscription)
                Close(SubscriptionPopupResult.SubscriptionRestored);
            else
                _popupManager.ShowMessagePopup((LocalizedString)"label_nothing_to_restore", null, MessageRoot);
        });
    }
}
