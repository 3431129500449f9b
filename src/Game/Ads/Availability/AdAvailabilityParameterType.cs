/*
 * Holds the string keys that tie placements to their rules, and the error texts sent with
 * availability checks. A rule is stored in AdAvailabilityParametersLib under its format and name;
 * AdPlacementBuilder looks up each key an AdPlacementModel lists and throws KeyNotFoundException
 * when that format has no such rule. The error texts come from the controllers and go to analytics
 * through AdvertisingController.ReportAvailability.
 */
namespace Dolcetta.Ads.Availability;

/// <summary>The names of the ad module's own rules.</summary>
public static class AdAvailabilityParameterType
{
    /// <summary>
    /// Its text equals AdPlacementType.DefaultPlacement, but rules and placements are looked up in
    /// separate dictionaries, so the two do not clash.
    /// </summary>
    public const string DefaultParameter = "Default";
    /// <summary>
    /// nameof makes the key the identifier itself, so renaming such a constant changes the string
    /// that registrations and lookups must share.
    /// </summary>
    public const string NoActiveSubscription = nameof(NoActiveSubscription);
    public const string NoShowingSubscription = nameof(NoShowingSubscription);
    public const string NoActiveNoAds = nameof(NoActiveNoAds);
    public const string PersonalDataNotDeleted = nameof(PersonalDataNotDeleted);
    public const string DelayBetweenInterstitials = nameof(DelayBetweenInterstitials);
    public const string MinLevelForIntestitialShowing = nameof(MinLevelForIntestitialShowing);
    public const string GalleryOpenInterstitialAvailable = nameof(GalleryOpenInterstitialAvailable);
    public const string GalleryCloseInterstitialAvailable = nameof(GalleryCloseInterstitialAvailable);
    public const string SettingsOpenInterstitialAvailable = nameof(SettingsOpenInterstitialAvailable);
    public const string SettingsCloseInterstitialAvailable = nameof(SettingsCloseInterstitialAvailable);
    public const string AfterBackgroundInterstitialAvailable = nameof(AfterBackgroundInterstitialAvailable);

    /// <summary>No rule is registered under this name.</summary>
    public const string CanShowInactivityInterstitial = nameof(CanShowInactivityInterstitial);

    public const string BeforeResultInterstitialAvailable = nameof(BeforeResultInterstitialAvailable);
    public const string AfterResultInterstitialAvailable = nameof(AfterResultInterstitialAvailable);
    public const string InGameRestartInterstitialAvailable = nameof(InGameRestartInterstitialAvailable);
    public const string NineChestInterstitialAvailable = nameof(NineChestInterstitialAvailable);
    public const string InactivityInterstitialAvailable = nameof(InactivityInterstitialAvailable);
    public const string InterstitialBetweenLevelSegmentsAvailable = nameof(InterstitialBetweenLevelSegmentsAvailable);
    public const string DelayBetweenInactivityInterstitials = nameof(DelayBetweenInactivityInterstitials);
    public const string CrossPromoAbTestDataExist = nameof(CrossPromoAbTestDataExist);
    public const string UpdateCrossPromoDailyData = nameof(UpdateCrossPromoDailyData);
    public const string CrossPromoPresentationOffset = nameof(CrossPromoPresentationOffset);
    public const string CrossPromoDailyLimit = nameof(CrossPromoDailyLimit);
    public const string DefaultCrossPromoAvailability = nameof(DefaultCrossPromoAvailability);
    public const string MinLevelForBannerShowing = nameof(MinLevelForBannerShowing);
}

/// <summary>Why an availability check found no ad.</summary>
public static class AdAvailabilityErrorType
{
    /// <summary>
    /// Full-screen shows use this last, when a service has started but none has an ad ready and
    /// nothing is showing.
    /// </summary>
    public const string NoAdAvailable = nameof(NoAdAvailable);
    /// <summary>
    /// Checked first: while an ad is up, a second full-screen request reports this even if another
    /// ad is ready.
    /// </summary>
    public const string AdIsShowing = nameof(AdIsShowing);
    public const string NoAdServiceAvailable = nameof(NoAdServiceAvailable);
    public const string NoInternet = nameof(NoInternet);
}
