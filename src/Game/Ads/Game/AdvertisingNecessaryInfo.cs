using Dolcetta.Flow.Player;
using Dolcetta.Store;

namespace Dolcetta.Ads.Game;

/// <summary>The player's facts for the ad rules: the level, the no-ads item and the subscription.</summary>
public sealed class AdvertisingNecessaryInfo(
    Inventory inventory,
    IStoreManager storeManager,
    IAPsItemsHandler iapsItemsHandler
) : IAdvertisingNecessaryInfo
{
    private readonly Inventory _inventory = inventory;
    private readonly IStoreManager _storeManager = storeManager;
    private readonly IAPsItemsHandler _iapsItemsHandler = iapsItemsHandler;

    public event Action? OnPurchasesListUpdate;

    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsSubscriptionActive => _storeManager.HasAnyActiveSubscription;

    /// <summary>The item is bought, or the testers' switch stands in for it: the item counts either as owned.</summary>
    public bool IsNoAdsActive => _iapsItemsHandler.NoAds?.IsPurchased == true;

    public bool IsPersonalDataDeleted => false;

    /// <summary>The first level is 1.</summary>
    public int CurrentPlayerLevel => _inventory.CurrentLevelIndex + 1;

    /// <summary>Called once, after the ad manager has started.</summary>
    public void InitListeners()
    {
        _storeManager.RestorePurchasesComplete += _ => OnPurchasesListUpdate?.Invoke();
        _storeManager.PurchaseComplete += OnPurchaseComplete;
        _inventory.OnLevelChanged += () => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
    }

    // The purchase is not consumed here.
    private bool OnPurchaseComplete(IPurchaseItemResult result)
    {
        OnPurchasesListUpdate?.Invoke();
        return false;
    }
}
