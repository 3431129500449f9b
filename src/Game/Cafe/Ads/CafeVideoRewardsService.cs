using Dolcetta.Flow.Player;

namespace Dolcetta.Cafe.Ads;

/// <summary>
/// Whether an upgrade may be offered for a video: after enough upgrades, and, when the limits apply, at most so many
/// per level and so many within a window that opens with the first of them.
/// </summary>
public sealed class CafeVideoRewardsService(Inventory inventory)
{
    private static readonly DateTime WindowClosed = DateTime.UnixEpoch;

    /// <summary>Whether the per-level and per-window limits apply.</summary>
    [RemoteConfig("IsBlockRewardCafe")]
    public bool CanBlockRewards { get; set; }

    [RemoteConfig("NumberRewardsToBlock")]
    public int CountOfRewardsToAllow { get; set; }

    /// <summary>Seconds from the first rewarded upgrade of a window to its end.</summary>
    [RemoteConfig("BlockRewardDelay")]
    public float BlockedRewardsDelay { get; set; }

    /// <summary>Bound, and without effect.</summary>
    [RemoteConfig("LevelsDelayRewardCafe")]
    public int LevelsDelay { get; set; }

    [RemoteConfig("RewardAvailablePerLevelsDelay")]
    public int MaxRewardsPerLevel { get; set; }

    /// <summary>The elements' grades must add up to this first.</summary>
    [RemoteConfig("CafeRewardAfterUpgrade")]
    public int MinLevelForRewardedUpgrades { get; set; }

    public StorableInt LastLevelWhenRewardShown { get; } = new("cafe_video_reward_last_level", -1);

    public StorableInt ShownRewardsPerLevel { get; } = new("cafe_video_reward_shown_per_level", 0);

    public StorableInt ShownRewardsCount { get; } = new("cafe_video_reward_shown_count", 0);

    public StorableDateTime BlockDelayStart { get; } = new("cafe_video_reward_delay_start", WindowClosed);

    public bool IsRewardedVideoAllowed(int upgradesCount)
    {
        if (upgradesCount < MinLevelForRewardedUpgrades)
            return false;
        if (!CanBlockRewards)
            return true;
        if (LastLevelWhenRewardShown.Value != inventory.CurrentLevelIndex)
            ShownRewardsPerLevel.Value = 0;
        return ShownRewardsPerLevel.Value < MaxRewardsPerLevel && ShownRewardsCount.Value < CountOfRewardsToAllow;
    }

    public void OnUpgradeRewardedShown()
    {
        if (ShownRewardsCount.Value == 0)
            BlockDelayStart.Value = Time.UtcNow;
        ShownRewardsPerLevel.Value += 1;
        ShownRewardsCount.Value += 1;
        LastLevelWhenRewardShown.Value = inventory.CurrentLevelIndex;
    }

    /// <summary>Closes each window once its time is up, for as long as the caller lets it run.</summary>
    public async Task LaunchUpdateStateLoopAsync(Action refreshCallback, CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            await Wait.While(() => ShownRewardsCount.Value == 0, cancellation);
            refreshCallback();
            var end = BlockDelayStart.Value.PlusClamped(TimeSpan.FromSeconds(BlockedRewardsDelay));
            // By the clock, so that a window that ran out while the game was closed ends at once.
            await Wait.Until(() => Time.UtcNow >= end, cancellation);
            BlockDelayStart.Value = WindowClosed;
            ShownRewardsCount.Value = 0;
            refreshCallback();
            await Wait.NextFrame(cancellation);
        }
    }
}
