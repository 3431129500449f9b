namespace Dolcetta.Flow.Config;

/// <summary>How food shapes, the shop and item progress work, as remote switches.</summary>
public sealed class FoodRewardConfig
{
    /// <summary>Food comes with the levels, and a level's coins follow its stars; off, new players get start shapes.</summary>
    [RemoteConfig("IsFoodForFreeEnable")]
    public bool IsFoodForFreeEnabled { get; set; }

    /// <summary>The tabbed shop and item progress.</summary>
    [RemoteConfig("IsNewShopEnable")]
    public bool IsNewShopEnabled { get; set; }

    /// <summary>Stars fill a progress toward the next food shape.</summary>
    [RemoteConfig("IsSkinProgressEnable")]
    public bool IsSkinProgressEnabled { get; set; }

    /// <summary>The item-progress screen offers to double a step for a video.</summary>
    [RemoteConfig("IsSkinPercentRewardEnable")]
    public bool IsItemProgressX2Enabled { get; set; }

    [RemoteConfig("CanShowSkinClaimRewardAfterSkinPercentReward")]
    public bool CanShowSkinClaimRewardAfterSkinPercentReward { get; set; }
}
