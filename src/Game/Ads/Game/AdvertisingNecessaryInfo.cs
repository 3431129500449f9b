using Dolcetta.Flow.Player;
using Dolcetta.Store;

namespace Dolcetta.Ads.Game;

/// <summary>The player's facts for the ad rules: the level, the no-ads item and the subscription.</summary>
/// <param name="storeManager">Null while the game has no store: then nothing is bought and nobody subscribes.</param>
public sealed class AdvertisingNecessaryInfo(
    Inventory inventory,
    IStoreManager? storeManager = null,
    IAPsItemsHandler? iapsItemsHandler = null
) : IAdvertisingNecessaryInfo
{
    private readonly Inventory _inventory = inventory;
    private readonly IStoreManager? _storeManager = storeManager;
    private readonly IAPsItemsHandler? _iapsItemsHandler = iapsItemsHandler;

    public event Action? OnPurchasesListUpdate;

    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsSubscriptionActive => _storeManager?.HasAnyActiveSubscription ?? false;

    public bool IsNoAdsActive => _iapsItemsHandler?.NoAds?.IsPurchased ?? false;

    public bool IsPersonalDataDeleted => false;

    /// <summary>The first level is 1.</summary>
    public int CurrentPlayerLevel => _inventory.CurrentLevelIndex + 1;

    /// <summary>Called once, after the ad manager has started.</summary>
    public void InitListeners()
    {
        if (_storeManager != null)
        {
            _storeManager.RestorePurchasesComplete += _ => OnPurchasesListUpdate?.Invoke();
            _storeManager.PurchaseComplete += OnPurchaseComplete;
        }
        _inventory.OnLevelChanged += () => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
    }

    // The purchase is not consumed here.
    private bool OnPurchaseComplete(IPurchaseItemResult result)
    {
        OnPurchasesListUpdate?.Invoke();
        return false;
    }
}
