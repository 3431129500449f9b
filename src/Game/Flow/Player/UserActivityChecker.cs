/*
 * Decides from stored local dates whether the coins box owes a reward for time away. Initialize
 * subscribes to the box and focus events and seeds missing dates. Losing focus stamps the leave
 * date and re-arms the question; the next ask compares the time since that leave and since the
 * last payment with the configured wait. The caller reports a payment through
 * UpdateCoinsBoxPeriodicRewardTime, which restarts the second of those times.
 */
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;

namespace Dolcetta.Flow.Player;

/// <summary>
/// Keeps the coins box's dates: when the player last left, when the periodic reward was last paid, when the box was
/// last opened and when it last became full. From them it tells whether the reward for the time away is due.
/// </summary>
public sealed class UserActivityChecker(
    Inventory inventory,
    BalanceDataProvider balanceDataProvider,
    RemoteConfigsWrapper remoteConfigsWrapper,
    ApplicationEvents applicationEvents
) : IDisposable
{
    private const string LastLeaveDateKey = "last_leave_date";
    private const string LastCoinsBoxDateKey = "last_coins_box_date";
    private const string LastCoinsBoxOpenDateKey = "last_coins_box_open_date";
    private const string LastCoinsBoxFullDateKey = "last_coins_box_full_date";

    private int _lastBucksBoxValue;
    private bool _isPeriodicRewardAsked;

    public DateTime LastLeaveDate
    {
        get => CustomPlayerPrefs.GetDateTime(LastLeaveDateKey, Time.LocalNow);
        set => CustomPlayerPrefs.SetDateTime(LastLeaveDateKey, value, isSaveImmediately: true);
    }

    public DateTime LastCoinsBoxPeriodicRewardDate
    {
        get => CustomPlayerPrefs.GetDateTime(LastCoinsBoxDateKey, Time.LocalNow);
        set => CustomPlayerPrefs.SetDateTime(LastCoinsBoxDateKey, value, isSaveImmediately: true);
    }

    public DateTime LastCoinsBoxOpenDate
    {
        get => CustomPlayerPrefs.GetDateTime(LastCoinsBoxOpenDateKey);
        set => CustomPlayerPrefs.SetDateTime(LastCoinsBoxOpenDateKey, value, isSaveImmediately: true);
    }

    public DateTime LastCoinsBoxFullDate
    {
        get => CustomPlayerPrefs.GetDateTime(LastCoinsBoxFullDateKey);
        set => CustomPlayerPrefs.SetDateTime(LastCoinsBoxFullDateKey, value, isSaveImmediately: true);
    }

    public TimeSpan TimeSinceLastLeave => Time.LocalNow - LastLeaveDate;

    public TimeSpan TimeSinceLastCoinsBoxPeriodicReward => Time.LocalNow - LastCoinsBoxPeriodicRewardDate;

    /// <summary>Whether the reward for the time away is due. Asking uses the answer up until the player next leaves.</summary>
    public bool IsCoinsBoxPeriodicRewardAvailable
    {
        get
        {
            // Hours are rounded to one decimal before the comparison, so a wait of 4 is already
            // met at 3.96 hours, which rounds to 4.0.
            var sinceReward = MathF.Round(
                (float)TimeSinceLastCoinsBoxPeriodicReward.TotalHours,
                1,
                MidpointRounding.ToEven
            );
            var sinceLeave = MathF.Round((float)TimeSinceLastLeave.TotalHours, 1, MidpointRounding.ToEven);
            var waiting = remoteConfigsWrapper.coinsBoxOfflineTime;
            var isAvailable =
                balanceDataProvider.IsCoinsBoxEnabled
                && !_isPeriodicRewardAsked
                && sinceReward >= waiting
                && sinceLeave >= waiting;
            // Set even when the answer is no: a reward falling due while the player stays is not
            // reported until focus is lost and the wait has passed again since that leave.
            _isPeriodicRewardAsked = true;
            return isAvailable;
        }
    }

    public void Initialize()
    {
        inventory.OnBucksBoxValueUpdated += OnBucksBoxValueUpdated;
        applicationEvents.FocusChanged += OnFocusChanged;
        InitializeValues();
    }

    public void InitializeValues()
    {
        // The starting point for spotting the moment of filling; left at 0, the first update of an
        // already full box would look like a new fill.
        _lastBucksBoxValue = inventory.BucksBox;
        // Stored because the getter's fallback is the current time: without a saved date the time
        // since the last reward would stay near zero and never reach a positive wait.
        if (!CustomPlayerPrefs.HasKey(LastCoinsBoxDateKey))
            LastCoinsBoxPeriodicRewardDate = Time.LocalNow;
        if (!CustomPlayerPrefs.HasKey(LastCoinsBoxOpenDateKey))
            LastCoinsBoxOpenDate = Time.LocalNow;
    }

    public void Dispose()
    {
        inventory.OnBucksBoxValueUpdated -= OnBucksBoxValueUpdated;
        applicationEvents.FocusChanged -= OnFocusChanged;
    }

    /// <summary>When the periodic reward's coins have arrived.</summary>
    public void UpdateCoinsBoxPeriodicRewardTime() => LastCoinsBoxPeriodicRewardDate = Time.LocalNow;

    /// <summary>When the piggy bank's screen opens.</summary>
    public void UpdateCoinsBoxOpenTime() => LastCoinsBoxOpenDate = Time.LocalNow;

    private void OnBucksBoxValueUpdated(int amount, Transform? animationRoot, Action? callback)
    {
        var max = balanceDataProvider.CoinsBoxMaxAmount;
        // Only the crossing counts: with a capacity of 100, going from 90 to 100 stamps the date,
        // while a further update at 100 keeps the earlier one.
        if (_lastBucksBoxValue < max && inventory.BucksBox >= max)
            LastCoinsBoxFullDate = Time.LocalNow;
        _lastBucksBoxValue = inventory.BucksBox;
    }

    private void OnFocusChanged(bool isFocused)
    {
        if (isFocused)
            return;

        LastLeaveDate = Time.LocalNow;
        _isPeriodicRewardAsked = false;
    }
}
