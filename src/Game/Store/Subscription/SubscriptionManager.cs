using Dolcetta.Flow.Player;

namespace Dolcetta.Store.Subscription;

/// <summary>Whether the player subscribes, and the daily reward that a subscription brings: one for each whole day.</summary>
public sealed class SubscriptionManager : ISubscriptionRewardManager
{
    private const string LastRewardDateKey = "subscription_reward_date";

    private readonly IStoreManager? _storeManager;
    private readonly TimeProvider _clock;
    private readonly StorableDateTime _lastRewardDate;

    /// <param name="storeManager">Null while the game has no store: then nobody subscribes.</param>
    public SubscriptionManager(IStoreManager? storeManager = null)
    {
        _storeManager = storeManager;
        _clock = GameHost.Current.Options.Clock;
        _lastRewardDate = new StorableDateTime(LastRewardDateKey, DateTime.MinValue);
    }

    public bool IsSubscriptionActive => _storeManager?.HasAnyActiveSubscription ?? false;

    /// <summary>A subscription is active and a day has passed since the last reward, or none was ever claimed.</summary>
    public bool IsRewardPopupAvailable => IsSubscriptionActive && DaysDue >= 1;

    public void ClaimReward()
    {
        var days = DaysDue;
        // The whole days move the date on, so that a reward claimed late in the day does not shift the next one.
        _lastRewardDate.Value =
            IsSubscriptionActive && _lastRewardDate.Value != DateTime.MinValue && days >= 1
                ? _lastRewardDate.Value.AddDays(days)
                : Now;
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>The whole days since the last reward; one when none was ever claimed.</summary>
    public int DaysDue =>
        _lastRewardDate.Value == DateTime.MinValue ? 1 : (int)Math.Floor((Now - _lastRewardDate.Value).TotalDays);
}
