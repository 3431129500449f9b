namespace Dolcetta.Store.Subscription;

/// <summary>Whether the player subscribes, and the daily reward that a subscription brings.</summary>
public interface ISubscriptionRewardManager
{
    bool IsSubscriptionActive { get; }

    /// <summary>A subscription is active and at least one daily reward is due.</summary>
    bool IsRewardPopupAvailable { get; }

    void ClaimReward();
}
