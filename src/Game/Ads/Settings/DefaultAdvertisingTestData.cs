/*
 * Answers the pacing interface with plain values that can be overwritten one by one, so an
 * untouched instance is already usable. Flags without an initializer start as false and numbers as
 * 0.
 */
namespace Dolcetta.Ads.Settings;

/// <summary>The ad module's own pacing, for a game that brings none.</summary>
public sealed class DefaultAdvertisingTestData : IInGameAdvertisingAbTestData
{
    /// <summary>
    /// Showing begins at the level after the limit, so the default 0 in these three limits lets
    /// level 1 through.
    /// </summary>
    public int MinLevelForBannerShowing { get; set; }
    public int MinLevelForGadsmeShowing { get; set; }
    public int MinLevelForInterstitialShowing { get; set; }
    public float DelayBetweenInterstitials { get; set; } = 30;
    public float FirstInterstitialCooldown { get; set; }
    public bool IsNeedShowInterstitialBeforeResult { get; set; } = true;
    public bool IsNeedShowInterstitialAfterResult { get; set; }
    public bool IsNeedShowInterstitialAfterBackground { get; set; } = true;
    public bool IsNeedShowInactivityInterstitial { get; set; } = true;
    public float DelayBetweenInactivityInterstitials { get; set; } = 60;
    public bool IsNeedShowSettingsOpenInterstitials { get; set; }
    public bool IsNeedShowSettingsCloseInterstitials { get; set; }
    public bool IsNeedShowGalleryOpenInterstitials { get; set; }
    public bool IsNeedShowGalleryCloseInterstitials { get; set; }
    public bool IsNeedShowInGameRestartInterstitial { get; set; }
    public bool IsNeedShow9ChestInterstitial { get; set; } = true;
    public bool IsNeedShowInterstitialAfterSegment { get; set; } = true;
    /// <summary>
    /// Has no setter, unlike the others, so it stays false for this class however the instance is
    /// configured.
    /// </summary>
    public bool IsNeedShowInterBeforeLevelResult => false;
}
