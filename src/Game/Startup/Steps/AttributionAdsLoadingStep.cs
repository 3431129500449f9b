using Dolcetta.Ads.Overrides;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Starts the install source's ad overrides in the background; they may take up to a minute.</summary>
public sealed class AttributionAdsLoadingStep : GameLoadingStep
{
    private AdDataOverridesManager _adDataOverridesManager = null!;

    public void Construct(AdDataOverridesManager adDataOverridesManager) =>
        _adDataOverridesManager = adDataOverridesManager;

    protected override Task LoadStepInternal()
    {
        _adDataOverridesManager.Initialize().Forget();
        return Task.CompletedTask;
    }
}
