namespace Dolcetta.Flow.Config;

/// <summary>The remote side of the no-ads offer: whether it has a screen of its own, what it pays, how often it shows.</summary>
public sealed class NoAdsConfig
{
    [RemoteConfig("IsNewNoAdsUI")]
    public bool ShowNoAdsPopup { get; set; }

    /// <summary>Coins that come with the no-ads purchase.</summary>
    [RemoteConfig("NoAdsRewardMoney")]
    public int RewardMoney { get; set; }

    /// <summary>Every how many levels the result screen offers no-ads.</summary>
    [RemoteConfig("ShowNoAdsButtonLevels")]
    public int LevelsPeriodToShowNoAds { get; set; } = 5;
}
