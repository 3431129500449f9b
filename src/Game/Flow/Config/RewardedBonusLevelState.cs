namespace Dolcetta.Flow.Config;

/// <summary>What starting a bonus level asks of the player.</summary>
public enum RewardedBonusLevelState
{
    Free = 0,
    Rewarded = 1,

    /// <summary>The video for this very level was watched, so a restart asks none.</summary>
    RewardedVideoWatched = 2,

    /// <summary>The player would be asked for a video but bought their way out of ads.</summary>
    NoAds = 3,
}
