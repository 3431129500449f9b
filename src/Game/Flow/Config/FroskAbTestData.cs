namespace Dolcetta.Flow.Config;

/// <summary>Built-in switches of the result screens and the nine chests.</summary>
public sealed class FroskAbTestData
{
    /// <summary>The nine chests may follow a level.</summary>
    public bool isNeedShowKeysChests = true;

    /// <summary>The coins multiplier of the level-complete screen's video.</summary>
    public int videoCoinsMultiplierOnComplete = 2;
    public bool inAppsEnabled = true;
    public bool isNoAdsButtonOnResultsScreenEnabled = true;

    /// <summary>Follows its remote key; the no-ads offer keeps its own period.</summary>
    [RemoteConfig("frequencyNoAdsShowing")]
    public int levelsPeriodToShowNoAds = 5;
}
