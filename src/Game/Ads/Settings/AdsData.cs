/*
 * Holds the base pacing values that AdsDataOverride falls back on. The public fields are the
 * storage, and their initial values stand until loaded or remote data replaces them. The
 * properties expose those fields through the pacing interface and are kept out of JSON. Remote
 * keys sit on the fields, except for the delay between interstitials, whose key sits on the
 * property so that an incoming value is rounded on its way into the whole-number field.
 */
using Newtonsoft.Json;

namespace Dolcetta.Ads.Settings;

/// <summary>The game's shipped ad pacing, which remote values overwrite whenever they are activated.</summary>
public sealed class AdsData : DataAsset, IInGameAdvertisingAbTestData
{
    public const string ResourcePath = "AsdBalance/AdsData";

    [RemoteConfig("minLevelForInterstitial")]
    public int minLevelForInterstitialShowing = 3;

    /// <summary>
    /// Also the storage behind MinLevelForGadsmeShowing, so a remote value for this key moves both
    /// limits.
    /// </summary>
    [RemoteConfig("minLevelForBanner")]
    public int minLevelForBannerShowing = 3;

    /// <summary>
    /// Whole seconds. The remote key is on DelayBetweenInterstitials instead, because its setter
    /// does the rounding.
    /// </summary>
    public int delayBetweenInterstitials = 30;
    /// <summary>
    /// Zero by default. It has no remote key, and its property has no setter.
    /// </summary>
    public int firstInterstitialCooldown;

    [RemoteConfig("showAfterResultInterstitial")]
    public bool isNeedShowInterstitialAfterResult;

    [RemoteConfig("showBeforeResultInterstitial")]
    public bool isNeedShowInterstitialBeforeResult = true;

    [RemoteConfig("showAfterBackgroundInterstitial")]
    public bool isNeedShowInterstitialAfterBackground;

    [RemoteConfig("showInactivityInterstitial")]
    public bool isNeedShowInactivityInterstitial;

    /// <summary>
    /// Seconds kept as a float, so unlike the delay between interstitials a value such as 40.5 is
    /// stored unrounded.
    /// </summary>
    [RemoteConfig("delayBetweenInactivityInterstitial")]
    public float delayBetweenInactivityInterstitials = 40;

    /// <summary>
    /// This switch and those down to the segment one carry no remote key and have read-only
    /// properties, so they change only through the field itself.
    /// </summary>
    public bool isNeedShowSettingsOpenInterstitials;
    public bool isNeedShowSettingsCloseInterstitials;
    public bool isNeedShowGalleryOpenInterstitials;
    public bool isNeedShowGalleryCloseInterstitials;
    public bool isNeedShowInGameRestartInterstitial;
    public bool isNeedShow9ChestInterstitial;
    /// <summary>
    /// On by default, unlike the other switches without a remote key.
    /// </summary>
    public bool isNeedShowInterstitialAfterSegment = true;

    [RemoteConfig("showInterBeforeLevelResult")]
    public bool isNeedShowInterBeforeLevelResult;

    /// <summary>
    /// Json.NET writes public fields and properties alike; without this attribute here and on the
    /// properties below, each value would appear twice, once under the field's name and once under
    /// the property's.
    /// </summary>
    [JsonIgnore]
    public int MinLevelForInterstitialShowing
    {
        get => minLevelForInterstitialShowing;
        set => minLevelForInterstitialShowing = value;
    }

    [JsonIgnore]
    public int MinLevelForBannerShowing
    {
        get => minLevelForBannerShowing;
        set => minLevelForBannerShowing = value;
    }

    /// <summary>The billboards share the banner's limit.</summary>
    [JsonIgnore]
    public int MinLevelForGadsmeShowing
    {
        get => minLevelForBannerShowing;
        // Writing 7 here makes MinLevelForBannerShowing 7 as well.
        set => minLevelForBannerShowing = value;
    }

    /// <summary>Kept in whole seconds; a written value is rounded half to even.</summary>
    [JsonIgnore]
    [RemoteConfig("delayBetweenInterstitial")]
    public float DelayBetweenInterstitials
    {
        get => delayBetweenInterstitials;
        // 29.6 is stored as 30, while the halves go to the even neighbour: 30.5 becomes 30 and
        // 31.5 becomes 32.
        set => delayBetweenInterstitials = (int)MathF.Round(value, MidpointRounding.ToEven);
    }

    [JsonIgnore]
    public float FirstInterstitialCooldown => firstInterstitialCooldown;

    [JsonIgnore]
    public bool IsNeedShowInterstitialAfterResult
    {
        get => isNeedShowInterstitialAfterResult;
        set => isNeedShowInterstitialAfterResult = value;
    }

    [JsonIgnore]
    public bool IsNeedShowInterstitialBeforeResult
    {
        get => isNeedShowInterstitialBeforeResult;
        set => isNeedShowInterstitialBeforeResult = value;
    }

    [JsonIgnore]
    public bool IsNeedShowInterstitialAfterBackground
    {
        get => isNeedShowInterstitialAfterBackground;
        set => isNeedShowInterstitialAfterBackground = value;
    }

    [JsonIgnore]
    public bool IsNeedShowInactivityInterstitial
    {
        get => isNeedShowInactivityInterstitial;
        set => isNeedShowInactivityInterstitial = value;
    }

    [JsonIgnore]
    public float DelayBetweenInactivityInterstitials
    {
        get => delayBetweenInactivityInterstitials;
        set => delayBetweenInactivityInterstitials = value;
    }

    [JsonIgnore]
    public bool IsNeedShowSettingsOpenInterstitials => isNeedShowSettingsOpenInterstitials;

    [JsonIgnore]
    public bool IsNeedShowSettingsCloseInterstitials => isNeedShowSettingsCloseInterstitials;

    [JsonIgnore]
    public bool IsNeedShowGalleryOpenInterstitials => isNeedShowGalleryOpenInterstitials;

    [JsonIgnore]
    public bool IsNeedShowGalleryCloseInterstitials => isNeedShowGalleryCloseInterstitials;

    [JsonIgnore]
    public bool IsNeedShowInGameRestartInterstitial => isNeedShowInGameRestartInterstitial;

    [JsonIgnore]
    public bool IsNeedShow9ChestInterstitial => isNeedShow9ChestInterstitial;

    [JsonIgnore]
    public bool IsNeedShowInterstitialAfterSegment => isNeedShowInterstitialAfterSegment;

    /// <summary>
    /// Backed by its own field and remote key, so it can differ from
    /// IsNeedShowInterstitialBeforeResult, which starts as true while this starts as false.
    /// </summary>
    [JsonIgnore]
    public bool IsNeedShowInterBeforeLevelResult
    {
        get => isNeedShowInterBeforeLevelResult;
        set => isNeedShowInterBeforeLevelResult = value;
    }
}
