using Dolcetta.Flow.Player;

namespace Dolcetta.Store.Subscription;

/// <summary>Whether the player subscribes, and the daily reward that a subscription brings: one for each whole day.</summary>
public sealed class SubscriptionManager : ISubscriptionRewardManager
{
    /// <summary>
    /// The subscription renews weekly, so no claim can stand for more days than that, however far the clock has moved
    /// since the last one.
    /// </summary>
    public const int MostDaysPerClaim = 7;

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
        var last = LastRewardDate;
        var days = DaysPassed(last);
        // All the whole days move the date on, also those past what a claim pays, so that a reward claimed late in
        // the day does not shift the next one and a long gap is not paid again at the next claim.
        _lastRewardDate.Value =
            IsSubscriptionActive && last != DateTime.MinValue && days >= 1 ? last.AddDays(days) : Now;
    }

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    /// <summary>The whole days that the next claim pays; one when none was ever claimed.</summary>
    public int DaysDue => Math.Min(DaysPassed(LastRewardDate), MostDaysPerClaim);

    /// <summary>
    /// The stored date, where one later than now, left by a clock that was once set ahead, is taken as now and kept
    /// so: the next reward is then a day away, not as far as the clock had gone.
    /// </summary>
    private DateTime LastRewardDate
    {
        get
        {
            if (_lastRewardDate.Value > Now)
                _lastRewardDate.Value = Now;
            return _lastRewardDate.Value;
        }
    }

    private int DaysPassed(DateTime last) => last == DateTime.MinValue ? 1 : (int)Math.Floor((Now - last).TotalDays);
}
