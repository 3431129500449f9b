namespace Dolcetta.Services.Ads;

/// <summary>
/// The ad-mediation service: it starts with a key, learns the player's consent, loads and shows interstitial and
/// rewarded ads by ad-unit id, keeps one banner per unit, and answers through the callbacks of each format.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Raised once after <see cref="InitializeSdk"/>, offline too.</summary>
    event Action<AdSdkConfiguration>? Initialized;

    /// <summary>Null until the service has started.</summary>
    AdSdkConfiguration? Configuration { get; }

    AdCallbacks Interstitial { get; }
    AdCallbacks Rewarded { get; }
    AdCallbacks Banner { get; }

    void SetSdkKey(string sdkKey);
    void SetUserId(string userId);
    void SetVerboseLogging(bool isEnabled);
    void SetExtraParameter(string key, string value);

    /// <param name="adUnitIds">Every ad unit that the game will ask for.</param>
    void InitializeSdk(IReadOnlyCollection<string> adUnitIds);

    void SetHasUserConsent(bool hasConsent);
    void SetCreativeDebuggerEnabled(bool isEnabled);
    void ShowMediationDebugger();

    void SetInterstitialExtraParameter(string adUnitId, string key, string value);
    void LoadInterstitial(string adUnitId);
    void ShowInterstitial(string adUnitId, string placement);

    void LoadRewardedAd(string adUnitId);
    void ShowRewardedAd(string adUnitId, string placement);

    /// <summary>Among them "ad_refresh_seconds", how often the banner loads anew.</summary>
    void SetBannerExtraParameter(string adUnitId, string key, string value);

    /// <summary>Makes the banner, hidden; it loads at once and again at each refresh.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);

    void SetBannerBackgroundColor(string adUnitId, Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
    void DestroyBanner(string adUnitId);
}
