namespace Dolcetta.Store.Subscription;

/// <summary>How a subscription offer ended.</summary>
public enum SubscriptionPopupResult
{
    None = 0,
    SubscriptionPurchased = 1,
    SubscriptionRestored = 2,
    SubscriptionClosed = 3,
}

/// <summary>What became of the subscription's daily reward.</summary>
public enum SubscriptionRewardResult
{
    None = 0,
    Claimed = 1,
    Skipped = 2,
    RewardNotAvailable = 3,
}
