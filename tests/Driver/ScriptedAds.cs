using Dolcetta.Ads;

namespace Dolcetta.Testing;

/// <summary>Ads whose availability a test decides, for widgets that only ask whether a video could be shown.</summary>
public sealed class ScriptedAds : IAdvertisingManager
{
    public event Action<AdModule, AdActionResultType>? OnAdHide;

    // Nothing loads, shows or is clicked here.
    public event Action<AdModule, AdActionResultType>? OnAdRespond
    {
        add { }
        remove { }
    }

    public event Action<AdModule, AdActionResultType>? OnAdShow
    {
        add { }
        remove { }
    }

    public event Action<AdModule>? OnAdClick
    {
        add { }
        remove { }
    }

    /// <summary>Whether every rewarded placement has a video ready.</summary>
    public bool HasVideo { get; set; }

    /// <summary>Placements that have no video even while the others have.</summary>
    public HashSet<string> Empty { get; } = [];

    /// <summary>The placements that were asked about, most recent last.</summary>
    public List<string> Asked { get; } = [];

    public DateTime LastInterstitialShowDateTime { get; set; }
    public bool CanShowInactivityInterstitial { get; set; } = true;
    public bool IsSubscriptionShowing { get; set; }

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placement)
    {
        Asked.Add(placement);
        return module == AdModule.RewardedVideo && HasVideo && !Empty.Contains(placement);
    }

    public bool IsInterstitialDelayEnded() => true;

    public Task Initialize(
        IAdvertisingService[] services,
        IAdvertisingNecessaryInfo necessaryInfo,
        IAdvertisingAbTestData[] abTestData,
        List<AdAvailabilityParameter>? customParameters,
        List<AdPlacementModel>? customPlacements
    ) => Task.CompletedTask;

    public bool IsVideoAvailable(AdModule module) => module == AdModule.RewardedVideo && HasVideo;

    public void TryShowAdByModule(AdModule module, string placement, Action<AdActionResultType>? callback)
    {
        var result = IsAdModuleByPlacementAvailable(module, placement)
            ? AdActionResultType.Success
            : AdActionResultType.NotAvailable;
        OnAdHide?.Invoke(module, result);
        callback?.Invoke(result);
    }

    public void TryHideAdByModule(AdModule module, Action<AdActionResultType>? callback) =>
        callback?.Invoke(AdActionResultType.Error);

    public RewardedVideoPlacementSettings GetPlacementSettings(string placement) => new();

    public void LockAd(AdModule module, string reason) { }

    public void UnlockAd(AdModule module, string reason) { }

    public T? GetService<T>()
        where T : class, IAdvertisingService => null;

    public bool IsFullScreenAdShowing() => false;

    public void CreateInactivityTimer(Func<bool> runCondition) { }
}
