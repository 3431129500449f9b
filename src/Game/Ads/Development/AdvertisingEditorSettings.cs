using Dolcetta.Ads.Settings;
using static Dolcetta.Ads.Settings.CustomBannerSettings;

namespace Dolcetta.Ads.Development;

/// <summary>The development ad service's formats, load delays, close keys, banner and full-screen timings.</summary>
public sealed class AdvertisingEditorSettings : ScriptableSingleton<AdvertisingEditorSettings>
{
    public AdModule supportedModules = AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public CustomBannerSettings customBannerSettings = new(
        BannerSizeType.BannerType_320x50,
        BannerPosition.Bottom,
        Vector2.Zero,
        useNotchArea: true,
        notchAreaSize: 63,
        useHomeButtonArea: true,
        homeButtonAreaSize: 44,
        DeviceDPI.IphoneX,
        customDeviceDPI: 0
    );

    public VideoSettings videoSettings = new();
    public InterstitialSettings interstitialModuleSettings = new();
    public RewardedVideoSettings rewardedVideoModuleSettings = new();

    /// <summary>The settings of the supported formats, banner first, then interstitial, then rewarded.</summary>
    public IEnumerable<AdModuleSettings> SupportedModuleSettings()
    {
        AdModuleSettings[] all = [customBannerSettings, interstitialModuleSettings, rewardedVideoModuleSettings];
        return all.Where(settings => (supportedModules & settings.ModuleType) != 0);
    }
}
