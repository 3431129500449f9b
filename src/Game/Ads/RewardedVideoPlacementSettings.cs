namespace Dolcetta.Ads;

/// <summary>What a rewarded placement offers at the player's current level, and how much.</summary>
public sealed class RewardedVideoPlacementSettings
{
    public RewardedVideoShowingAdsState showAdsState = RewardedVideoShowingAdsState.Rewarded;

    public float reward;
}
