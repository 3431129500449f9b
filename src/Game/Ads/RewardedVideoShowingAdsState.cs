namespace Dolcetta.Ads;

/// <summary>What a rewarded placement offers the player at their level.</summary>
public enum RewardedVideoShowingAdsState
{
    /// <summary>No offer.</summary>
    None = 0,

    /// <summary>The offer sits behind a rewarded video.</summary>
    Rewarded = 1,

    /// <summary>The reward is given without a video.</summary>
    FreeReward = 2,
}
