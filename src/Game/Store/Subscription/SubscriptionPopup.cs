using Dolcetta.Engine.Localization;
using Dolcetta.UI.Popups;

namespace Dolcetta.Store.Subscription;

/// <summary>
/// The subscription offer: subscribing buys the weekly subscription, restoring looks for one bought before, and
/// closing turns it down. It tells its caller once, when it has gone, how the offer ended.
/// </summary>
public sealed class SubscriptionPopup : BasePopup
{
    [Authored]
    public Button PurchaseButton = null!;

    [Authored]
    public Button RestoreButton = null!;

    /// <summary>Where the popups that answer its buttons go.</summary>
    [Authored]
    public Transform MessageRoot = null!;

    private Action<SubscriptionPopupResult>? _resultCallback;
    private SubscriptionPopupResult _result = SubscriptionPopupResult.SubscriptionClosed;
    private PopupManager _popupManager = null!;
    private IStoreManager? _storeManager;
    private IAPsItemsHandler? _itemsHandler;

    /// <summary>Whether it was offered as the game started.</summary>
    public bool IsStartSubscription { get; private set; }

    /// <summary>What led to the offer, for the reports.</summary>
    public string? Placement { get; private set; }

    public void Construct(
        PopupManager popupManager,
        IStoreManager? storeManager = null,
        IAPsItemsHandler? itemsHandler = null
    ) => (_popupManager, _storeManager, _itemsHandler) = (popupManager, storeManager, itemsHandler);

    public void Show(
        bool isStartSubscription,
        Action<SubscriptionPopupResult>? callback,
        string? placement = null,
        string? reason = null
    )
    {
        (IsStartSubscription, Placement) = (isStartSubscription, placement ?? reason);
        _resultCallback = callback;
        Show(_ => ReportResult());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PurchaseButton.Clicked += Purchase;
        RestoreButton.Clicked += Restore;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PurchaseButton.Clicked -= Purchase;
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
        var callback = _resultCallback;
        _resultCallback = null;
        callback?.Invoke(_result);
    }

    private void Purchase()
    {
        if (_storeManager is not { IsInitialized: true } || _itemsHandler?.WeeklySubscription is not { } subscription)
        {
            _popupManager.ShowNoInternetPopup(null, MessageRoot);
            return;
        }
        subscription.Purchase(result =>
        {
            if (result.IsSucceeded)
                Close(SubscriptionPopupResult.SubscriptionPurchased);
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
