using Dolcetta.Store;

namespace Dolcetta.Ads.NecessaryInfo;

/// <summary>The player facts the ad rules need, read from the store and the player's statistics.</summary>
public sealed class AdsNecessaryInfoServiceImplementation(
    string noAdsIdentifier,
    IStoreManager? storeManager,
    IStatisticsManager? statisticsManager
) : IAdvertisingNecessaryInfo
{
    private const int UnknownLevel = -1;

    public event Action? OnPurchasesListUpdate;

    public event Action<int>? OnPlayerLevelUpdate;

    public bool IsSubscriptionActive => storeManager?.HasAnyActiveSubscription ?? false;

    public bool IsNoAdsActive => storeManager?.IsStoreItemPurchased(noAdsIdentifier) ?? false;

    public bool IsPersonalDataDeleted => false;

    public int CurrentPlayerLevel => statisticsManager?.CurrentLevelNumber ?? UnknownLevel;

    /// <summary>For the store's purchase notification; the purchase is not consumed here.</summary>
    public bool StoreManager_OnPurchaseComplete(IPurchaseItemResult result)
    {
        OnPurchasesListUpdate?.Invoke();
        return false;
    }

    public void StoreManager_OnRestorePurchasesComplete(IRestorePurchasesResult result) =>
        OnPurchasesListUpdate?.Invoke();

    /// <summary>Reports the level as read now, which may differ from the one the change reported.</summary>
    public void StatisticsManager_OnCurrentLevelChanged(int level) => OnPlayerLevelUpdate?.Invoke(CurrentPlayerLevel);
}
