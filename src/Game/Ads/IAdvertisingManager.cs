namespace Dolcetta.Ads;

/// <summary>
/// The one road to an ad. A request's callback receives exactly one outcome, on the main thread, possibly
/// before <see cref="TryShowAdByModule"/> returns.
/// </summary>
public interface IAdvertisingManager
{
    /// <summary>An ad of the format finished loading (<see cref="AdActionResultType.Success"/>) or failed to.</summary>
    event Action<AdModule, AdActionResultType>? OnAdRespond;

    /// <summary>An ad was displayed (<see cref="AdActionResultType.Success"/>) or failed to display.</summary>
    event Action<AdModule, AdActionResultType>? OnAdShow;

    /// <summary>An ad ended; the outcome is the one its request's callback received.</summary>
    event Action<AdModule, AdActionResultType>? OnAdHide;

    event Action<AdModule>? OnAdClick;

    /// <summary>The end of the last full-screen ad; the minimum date until the first one.</summary>
    DateTime LastInterstitialShowDateTime { get; set; }

    bool IsInterstitialDelayEnded();

    Task Initialize(
        IAdvertisingService[] services,
        IAdvertisingNecessaryInfo necessaryInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter>? customParameters,
        List<AdPlacementModel>? customPlacements
    );

    /// <summary>Whether a rewarded or interstitial ad is loaded in some service, without the rules.</summary>
    bool IsVideoAvailable(AdModule module);

    void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback);

    void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback);

    /// <summary>Whether the placement's rules allow an ad of the format now; false while a full-screen ad shows.</summary>
    bool IsAdModuleByPlacementAvailable(AdModule module, string placement);

    /// <summary>Kept for the warning window before an inactivity interstitial; no rule reads it.</summary>
    bool CanShowInactivityInterstitial { get; set; }

    /// <summary>A placement without settings gives new settings, which offer a rewarded video.</summary>
    RewardedVideoPlacementSettings GetPlacementSettings(string placement);

    void LockAd(AdModule module, string reason);

    /// <summary>Removes one lock reason; the format stays locked while others remain.</summary>
    void UnlockAd(AdModule module, string reason);

    bool IsSubscriptionShowing { get; set; }

    /// <summary>The started ad service of exactly this type, if there is one.</summary>
    T? GetService<T>()
        where T : class, IAdvertisingService;

    bool IsFullScreenAdShowing();

    /// <summary>Arms the inactivity interstitial, which runs only while the condition holds.</summary>
    void CreateInactivityTimer(Func<bool> runCondition);
}
