/*
 * Turns a placement name and a player level into one offer and its pay. GetPlacementSettings
 * rejects an unknown placement, the lookup behind it rejects a level below 1, and StateAt then
 * picks the offer: the main list is walked once, the loop list over and over. The dictionary is
 * the caller's own instance, so later changes to it show in the answers.
 */
namespace Dolcetta.Ads.Settings;

/// <summary>Picks what a rewarded placement offers at a player level.</summary>
public sealed class AdsRewardedVideoPlacementsController(Dictionary<string, AbTestRvSettings> remoteRewardsSettings)
{
    private readonly Dictionary<string, AbTestRvSettings> _remoteRewardsSettings = remoteRewardsSettings;

    public static AbTestRvSettings DefaultRewardSettings => new();

    public bool HasPlacement(string placement) => _remoteRewardsSettings.ContainsKey(placement);

    /// <exception cref="ArgumentException">The placement has no settings, or the level is below 1.</exception>
    public RewardedVideoPlacementSettings GetPlacementSettings(string placement, int level)
    {
        IsValidPlacement(placement);
        return GetPlacementSettingsResult(placement, level);
    }

    private void IsValidPlacement(string placement)
    {
        if (!_remoteRewardsSettings.ContainsKey(placement))
            throw new ArgumentException("Placement " + placement + " is not valid");
    }

    private RewardedVideoPlacementSettings GetPlacementSettingsResult(string placement, int level)
    {
        if (!_remoteRewardsSettings.TryGetValue(placement, out var settings))
            throw new ArgumentException("No RewardSettings for " + placement);
        if (level <= 0)
            throw new ArgumentException("Not valid level for " + placement);

        return new RewardedVideoPlacementSettings
        {
            showAdsState = StateAt(settings, level),
            reward = settings.RewardValue,
        };
    }

    private static RewardedVideoShowingAdsState StateAt(AbTestRvSettings settings, int level)
    {
        var main = settings.RewardedMain;
        if (level <= main.Length)
            return main[level - 1];

        var loop = settings.RewardedLoop;
        // The index starts at 0 on the first level past the main list: with 4 main and 2 loop
        // offers, level 5 gives (5 - 4 - 1) % 2 = 0 and level 8 gives 3 % 2 = 1. The empty check
        // comes first, because a remainder by zero throws.
        return loop.Length == 0 ? RewardedVideoShowingAdsState.None : loop[(level - main.Length - 1) % loop.Length];
    }
}
