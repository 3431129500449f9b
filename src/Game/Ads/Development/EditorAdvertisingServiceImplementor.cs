using Dolcetta.Ads.Settings;
using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Ads.Development;

/// <summary>
/// An ad service without a network, for development runs: ads "load" after fixed delays and show as plain panels.
/// It reports itself unsupported, so the game builds it and never starts it.
/// </summary>
public sealed class EditorAdvertisingServiceImplementor : IAdvertisingService
{
    public const string AdIdentifier = "adIdentifier";

    private readonly List<IEventAds> _supportedAdsModules = [];
    private readonly List<Action> _initializers = [];

    public EditorAdvertisingServiceImplementor(AdvertisingEditorSettings settings)
    {
        foreach (var moduleSettings in settings.SupportedModuleSettings())
        {
            switch (moduleSettings)
            {
                case CustomBannerSettings:
                    var banner = new AdvertisingEditorBannerModuleImplementor(this, settings);
                    Add(banner, banner.Initialize);
                    break;
                case InterstitialSettings:
                    var interstitial = new AdvertisingEditorInterstitialModuleImplementor(this, settings);
                    Add(interstitial, interstitial.Initialize);
                    break;
                case RewardedVideoSettings:
                    var rewarded = new AdvertisingEditorRewardedVideoModuleImplementor(this, settings);
                    Add(rewarded, rewarded.Initialize);
                    break;
            }
        }
    }

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public string ServiceName => "editor";

    // It does not keep the promise of one outcome per request, so no build of the game starts it.
    public bool IsSupportedByCurrentPlatform => false;
    public bool IsAsyncInitializationEnabled => true;
    public IReadOnlyList<IEventAds> SupportedAdsModules => _supportedAdsModules;

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) { }

    private void Add(IEventAds format, Action initialize)
    {
        _supportedAdsModules.Add(format);
        _initializers.Add(initialize);
    }

    public Task InitializeAsync()
    {
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
        foreach (var initialize in _initializers)
            initialize();
        return Task.CompletedTask;
    }
}
