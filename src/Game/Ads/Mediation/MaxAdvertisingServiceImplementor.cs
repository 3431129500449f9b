/*
 * Offers the mediation SDK's banner, interstitial and rewarded formats to the ad manager as one
 * service. The constructor creates a module for each format that is enabled and has a unit id;
 * InitializeAsync then sets those modules going and reports success. The modules exist from
 * construction, so their events can be subscribed to before anything loads.
 */
using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Ads.Mediation;

/// <summary>The ad service "max": the mediation service's banner, interstitials and rewarded ads.</summary>
public sealed class MaxAdvertisingServiceImplementor : IAdvertisingService
{
    /// <summary>
    /// Holds just the modules that were created. A format that is off is missing here and its field
    /// below stays null, hence the null checks in InitializeAsync.
    /// </summary>
    private readonly List<IEventAds> _supportedAdsModules = [];
    private readonly MaxBannerModuleImplementor? _bannerModuleImplementor;
    private readonly MaxInterstitialModuleImplementor? _interstitialModuleImplementor;
    private readonly MaxRewardedAdModuleImplementor? _rewardedAdModuleImplementor;
    private readonly AppLovinBiddingFloorConfig _biddingFloorConfig;

    public MaxAdvertisingServiceImplementor(AppLovinBiddingFloorConfig biddingFloorConfig)
    {
        _biddingFloorConfig = biddingFloorConfig;
        if (!AppLovinConfig.DoesInstanceExist)
        {
            Log.Error("[MaxAdvertisingServiceImplementor] Need AppLovinConfig to init AppLovin");
            // Leaves the service without formats: the module list stays empty and InitializeAsync
            // has nothing to load.
            return;
        }
        MaxUtils.Initialize();

        // A format without its own unit stays off, whatever remote waterfall there is.
        var config = AppLovinConfig.Instance;
        // Creates the module, keeps it in its field and lists it in one step, so the field and the
        // list can't disagree.
        if (config.IsBannerEnabled && !string.IsNullOrEmpty(config.BannerId))
            _supportedAdsModules.Add(_bannerModuleImplementor = new MaxBannerModuleImplementor(this));
        if (config.IsInterstitialEnabled && !string.IsNullOrEmpty(config.InterstitialId))
            _supportedAdsModules.Add(_interstitialModuleImplementor = new MaxInterstitialModuleImplementor(this));
        if (config.IsRewardedEnabled && !string.IsNullOrEmpty(config.RewardedId))
            _supportedAdsModules.Add(_rewardedAdModuleImplementor = new MaxRewardedAdModuleImplementor(this));
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public string ServiceName => "max";
    public bool IsSupportedByCurrentPlatform => true;
    public bool IsAsyncInitializationEnabled => false;
    public IReadOnlyList<IEventAds> SupportedAdsModules => _supportedAdsModules;

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) =>
        Services.Outside.AdMediation.Value.SetHasUserConsent(isConsentAvailable);

    /// <summary>
    /// Success means the modules were set going, not that an ad is loaded. The banner's load result
    /// comes later through its module's respond event.
    /// </summary>
    public Task InitializeAsync()
    {
        _interstitialModuleImplementor?.Initialize(_biddingFloorConfig);
        _rewardedAdModuleImplementor?.Initialize(_biddingFloorConfig);
        _bannerModuleImplementor?.LoadBanner();
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
        return Task.CompletedTask;
    }
}
