namespace Dolcetta.Store;

/// <summary>The game's two products, taken from the store once it has started.</summary>
public sealed class IAPsItemsHandler(IStoreManager storeManager)
{
    public const string NoAdsId = "noads";
    public const string WeeklySubscriptionId = "diamondweekly";

    /// <summary>Null until <see cref="Initialize"/>, and after it when the store does not sell it.</summary>
    public IStoreItem? NoAds { get; private set; }

    public IStoreItem? WeeklySubscription { get; private set; }

    /// <summary>The testers' switch that turns ads off stands in for the no-ads purchase.</summary>
    public bool IsNoAdsCheatActive => NoAds is StoreItemDolcetta { IsOwnedByCheat: true };

    public void Initialize()
    {
        NoAds = storeManager.GetStoreItem(NoAdsId);
        WeeklySubscription = storeManager.GetStoreItem(WeeklySubscriptionId);
    }
}
