namespace Dolcetta.Ads.Settings;

/// <summary>Gives the reward settings of the rewarded placements it knows.</summary>
public interface IAbTestRewardSettingsData : IAdvertisingAbTestData
{
    List<RvPlacementAbTestData> GetRewardsSettings();
}

/// <summary>A rewarded placement's reward settings.</summary>
public sealed class RvPlacementAbTestData(string placementName, AbTestRvSettings rvSettings)
{
    public string PlacementName { get; } = placementName;

    public AbTestRvSettings RvSettings { get; } = rvSettings;
}

/// <summary>What a rewarded placement offers level by level, and how much it pays.</summary>
public sealed class AbTestRvSettings
{
    /// <summary>One offer per player level from level 1.</summary>
    public RewardedVideoShowingAdsState[] RewardedMain { get; set; } =
    [
        RewardedVideoShowingAdsState.None,
        RewardedVideoShowingAdsState.FreeReward,
        RewardedVideoShowingAdsState.None,
        RewardedVideoShowingAdsState.Rewarded,
    ];

    /// <summary>Repeated once the main offers are used up; empty means no offer after them.</summary>
    public RewardedVideoShowingAdsState[] RewardedLoop { get; set; } =
    [RewardedVideoShowingAdsState.Rewarded, RewardedVideoShowingAdsState.None];

    public float RewardValue { get; set; } = 50;
}
