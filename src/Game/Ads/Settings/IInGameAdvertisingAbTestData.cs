namespace Dolcetta.Ads.Settings;

/// <summary>The pacing of interstitials and banners: level limits, pauses and which moments show an interstitial.</summary>
public interface IInGameAdvertisingAbTestData : IAdvertisingAbTestData
{
    /// <summary>Banners show from the level after this one.</summary>
    int MinLevelForBannerShowing { get; }

    /// <summary>In-scene billboards show from the level after this one.</summary>
    int MinLevelForGadsmeShowing { get; }

    /// <summary>Interstitials show from the level after this one.</summary>
    int MinLevelForInterstitialShowing { get; }

    /// <summary>Seconds after a full-screen ad's end before the next interstitial.</summary>
    float DelayBetweenInterstitials { get; }

    /// <summary>Seconds of play on a fresh install before the first interstitial.</summary>
    float FirstInterstitialCooldown { get; }

    bool IsNeedShowInterstitialBeforeResult { get; }

    bool IsNeedShowInterstitialAfterResult { get; }

    bool IsNeedShowInterstitialAfterBackground { get; }

    bool IsNeedShowInactivityInterstitial { get; }

    /// <summary>Seconds without a touch before the inactivity interstitial.</summary>
    float DelayBetweenInactivityInterstitials { get; }

    bool IsNeedShowSettingsOpenInterstitials { get; }

    bool IsNeedShowSettingsCloseInterstitials { get; }

    bool IsNeedShowGalleryOpenInterstitials { get; }

    bool IsNeedShowGalleryCloseInterstitials { get; }

    bool IsNeedShowInGameRestartInterstitial { get; }

    bool IsNeedShow9ChestInterstitial { get; }

    bool IsNeedShowInterstitialAfterSegment { get; }

    bool IsNeedShowInterBeforeLevelResult { get; }
}
