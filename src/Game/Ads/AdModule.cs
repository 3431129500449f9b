namespace Dolcetta.Ads;

/// <summary>An ad format. The values are bit positions, so there is no 3.</summary>
public enum AdModule
{
    None = 0,
    RewardedVideo = 1,
    Interstitial = 2,
    Banner = 4,
}
