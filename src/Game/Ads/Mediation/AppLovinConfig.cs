using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>The mediation service's key and ad units. The key is a setting, never code, and is never logged.</summary>
public sealed class AppLovinConfig : ScriptableSingleton<AppLovinConfig>
{
    public string SdkKey = "";
    public bool IsBannerEnabled = true;
    public string BannerId = "";
    public bool IsInterstitialEnabled = true;
    public string InterstitialId = "";
    public bool IsRewardedEnabled = true;
    public string RewardedId = "";
    public BannerPosition BannerPosition = BannerPosition.BottomCenter;
    public bool EnableAdaptiveBanners;
    public bool ForceBanners;
    public bool ShouldStopAutoRefreshOnAdExpand = true;
    public List<string> consentApiClassesNamesIncludingAssemblies = [];

    public IReadOnlyList<string> ConsentApiClassesNamesIncludingAssemblies => consentApiClassesNamesIncludingAssemblies;
}
