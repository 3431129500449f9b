/*
 * Layers optional overrides on top of an AdsData instance. Each pacing property is worked out on
 * every read as the override if it is set, else the fallback's current value, so nothing is cached
 * and a change to either side shows at the next read. AdDataOverridesManager sets or clears four
 * of the overrides: the three minimum levels and the delay between interstitials.
 */
using Dolcetta.Ads.Settings;

namespace Dolcetta.Ads.Overrides;

/// <summary>The pacing with the install source's values laid over the shipped ones; each unset value falls through.</summary>
public sealed class AdsDataOverride(AdsData fallback) : IInGameAdvertisingAbTestData
{
    /// <summary>
    /// Null means unset here and in the fields below. Zero and false are real values that win over
    /// the shipped ones.
    /// </summary>
    public int? OverrideMinLevelForBannerShowing;
    /// <summary>
    /// Independent of the banner override, although the fallback keeps one limit for both. With a
    /// shipped limit of 3, overriding only the banner to 5 leaves this one at 3.
    /// </summary>
    public int? OverrideMinLevelForGadsmeShowing;
    public int? OverrideMinLevelForInterstitialShowing;
    /// <summary>
    /// Seconds. The manager stores whole numbers here, but the type allows fractions and this class
    /// does not round them.
    /// </summary>
    public float? OverrideDelayBetweenInterstitials;
    public float? OverrideFirstInterstitialCooldown;
    /// <summary>
    /// The switches from here on are nullable so that an override can turn a shipped true off as
    /// well as a shipped false on.
    /// </summary>
    public bool? OverrideIsNeedShowInterstitialBeforeResult;
    public bool? OverrideIsNeedShowInterstitialAfterResult;
    public bool? OverrideIsNeedShowInterstitialAfterBackground;
    public bool? OverrideIsNeedShowInactivityInterstitial;
    public float? OverrideDelayBetweenInactivityInterstitials;
    public bool? OverrideIsNeedShowSettingsOpenInterstitials;
    public bool? OverrideIsNeedShowSettingsCloseInterstitials;
    public bool? OverrideIsNeedShowGalleryOpenInterstitials;
    public bool? OverrideIsNeedShowGalleryCloseInterstitials;
    public bool? OverrideIsNeedShowInGameRestartInterstitial;
    public bool? OverrideIsNeedShow9ChestInterstitial;
    public bool? OverrideIsNeedShowInterstitialAfterSegment;
    public bool? OverrideIsNeedShowInterBeforeLevelResult;

    /// <summary>
    /// The very instance the properties fall through to, so writing to it changes every value that
    /// has no override.
    /// </summary>
    public AdsData Fallback => fallback;

    /// <summary>
    /// With a shipped 3, an override of 5 gives 5, an override of 0 gives 0 and null gives 3.
    /// </summary>
    public int MinLevelForBannerShowing => OverrideMinLevelForBannerShowing ?? fallback.MinLevelForBannerShowing;
    public int MinLevelForGadsmeShowing => OverrideMinLevelForGadsmeShowing ?? fallback.MinLevelForGadsmeShowing;
    public int MinLevelForInterstitialShowing =>
        OverrideMinLevelForInterstitialShowing ?? fallback.MinLevelForInterstitialShowing;
    /// <summary>
    /// The fallback holds whole seconds, so a fraction can only come from the override.
    /// </summary>
    public float DelayBetweenInterstitials => OverrideDelayBetweenInterstitials ?? fallback.DelayBetweenInterstitials;
    public float FirstInterstitialCooldown => OverrideFirstInterstitialCooldown ?? fallback.FirstInterstitialCooldown;
    /// <summary>
    /// Shipped as true by default, so an override of false is what switches it off here.
    /// </summary>
    public bool IsNeedShowInterstitialBeforeResult =>
        OverrideIsNeedShowInterstitialBeforeResult ?? fallback.IsNeedShowInterstitialBeforeResult;
    public bool IsNeedShowInterstitialAfterResult =>
        OverrideIsNeedShowInterstitialAfterResult ?? fallback.IsNeedShowInterstitialAfterResult;
    public bool IsNeedShowInterstitialAfterBackground =>
        OverrideIsNeedShowInterstitialAfterBackground ?? fallback.IsNeedShowInterstitialAfterBackground;
    /// <summary>
    /// Separate from the delay below: overriding the delay alone does not switch inactivity
    /// interstitials on.
    /// </summary>
    public bool IsNeedShowInactivityInterstitial =>
        OverrideIsNeedShowInactivityInterstitial ?? fallback.IsNeedShowInactivityInterstitial;
    public float DelayBetweenInactivityInterstitials =>
        OverrideDelayBetweenInactivityInterstitials ?? fallback.DelayBetweenInactivityInterstitials;
    public bool IsNeedShowSettingsOpenInterstitials =>
        OverrideIsNeedShowSettingsOpenInterstitials ?? fallback.IsNeedShowSettingsOpenInterstitials;
    public bool IsNeedShowSettingsCloseInterstitials =>
        OverrideIsNeedShowSettingsCloseInterstitials ?? fallback.IsNeedShowSettingsCloseInterstitials;
    public bool IsNeedShowGalleryOpenInterstitials =>
        OverrideIsNeedShowGalleryOpenInterstitials ?? fallback.IsNeedShowGalleryOpenInterstitials;
    public bool IsNeedShowGalleryCloseInterstitials =>
        OverrideIsNeedShowGalleryCloseInterstitials ?? fallback.IsNeedShowGalleryCloseInterstitials;
    public bool IsNeedShowInGameRestartInterstitial =>
        OverrideIsNeedShowInGameRestartInterstitial ?? fallback.IsNeedShowInGameRestartInterstitial;
    public bool IsNeedShow9ChestInterstitial =>
        OverrideIsNeedShow9ChestInterstitial ?? fallback.IsNeedShow9ChestInterstitial;
    public bool IsNeedShowInterstitialAfterSegment =>
        OverrideIsNeedShowInterstitialAfterSegment ?? fallback.IsNeedShowInterstitialAfterSegment;
    /// <summary>
    /// Resolved apart from IsNeedShowInterstitialBeforeResult; overriding one leaves the other as
    /// it was.
    /// </summary>
    public bool IsNeedShowInterBeforeLevelResult =>
        OverrideIsNeedShowInterBeforeLevelResult ?? fallback.IsNeedShowInterBeforeLevelResult;
}
