using Dolcetta.Ads.Implementors;
using Dolcetta.Services;
using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>
/// The mediation service's rewarded ads, from a waterfall of ad units. The reward ends the ad as a success; a close
/// without it is a skip.
/// </summary>
public sealed class MaxRewardedAdModuleImplementor : RewardedVideoModuleImplementor
{
    private const string Tag = nameof(MaxRewardedAdModuleImplementor);

    private readonly MaxWaterfall _waterfall;
    private IReadOnlyDictionary<string, object> _adDataDictionary = new Dictionary<string, object>();
    private bool _clicked;
    private bool _isWatched;

    public MaxRewardedAdModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
        _waterfall = new MaxWaterfall(Tag, Sdk.LoadRewardedAd, Invoke_OnAdRequested);
        var callbacks = Sdk.Rewarded;
        callbacks.Loaded += OnLoaded;
        callbacks.LoadFailed += OnLoadFailed;
        callbacks.Displayed += (id, _) => Invoke_OnAdShow(AdActionResultType.Success, _waterfall.ShowDelay, "", id);
        callbacks.Clicked += OnClicked;
        callbacks.RevenuePaid += OnRevenuePaid;
        callbacks.Hidden += OnHidden;
        callbacks.DisplayFailed += OnDisplayFailed;
        callbacks.RewardReceived += OnRewardReceived;
    }

    public override bool IsVideoAvailable => _waterfall.IsLoaded;

    private static IAdMediationSdk Sdk => Outside.AdMediation.Value;

    public void Initialize(AppLovinBiddingFloorConfig biddingFloorConfig) =>
        _waterfall.Initialize(
            biddingFloorConfig.UseRewardedBiddingFloor,
            biddingFloorConfig.RewardedAdUnits,
            AppLovinConfig.Instance.RewardedId
        );

    public void StartLoad() => _waterfall.StartLoad();

    public override void ShowVideo(string placementName)
    {
        if (_waterfall.FirstLoaded is not { } unit)
            return;
        Log.Info($"[{Tag} - ShowVideo] {unit.ID}");
        (_isWatched, _clicked) = (false, false);
        Sdk.ShowRewardedAd(unit.ID, placementName);
        Invoke_OnAdStarted(AdActionResultType.Success, _waterfall.ShowDelay, "", placementName, _adDataDictionary);
    }

    private void OnLoaded(string id, AdInfo ad)
    {
        Log.Info($"[{Tag} - AdLoaded] {id}");
        _waterfall.OnLoaded(id);
        _adDataDictionary = MaxWaterfall.InfoRecord(ad);
        EventDataContainer.Data = _adDataDictionary;
        Invoke_OnAdRespond(_waterfall.ResponseDelay, AdActionResultType.Success, "", id);
    }

    private void OnLoadFailed(string id, AdErrorInfo error)
    {
        Log.Info($"[{Tag} - AdLoadFailed] {id} {error.Message}");
        _waterfall.OnAnswered();
        Invoke_OnAdRespond(_waterfall.ResponseDelay, AdActionResultType.Error, MaxUtils.Describe(error), id);
        _waterfall.OnLoadFailed(id);
    }

    private void OnClicked(string id, AdInfo ad)
    {
        Invoke_OnAdClick(id);
        _clicked = true;
    }

    // The reward has already ended a watched ad.
    private void OnHidden(string id, AdInfo ad)
    {
        _waterfall.StartLoad();
        if (!_isWatched)
            Invoke_OnAdHide(AdActionResultType.Skip, "", id, ad.Placement, "canceled", MaxWaterfall.InfoRecord(ad));
    }

    private void OnRewardReceived(string id, AdReward reward, AdInfo ad)
    {
        _isWatched = true;
        var endText = _clicked ? "clicked" : "watched";
        Invoke_OnAdHide(AdActionResultType.Success, "", id, ad.Placement, endText, MaxWaterfall.InfoRecord(ad));
    }

    private void OnDisplayFailed(string id, AdErrorInfo error, AdInfo ad)
    {
        _waterfall.StartLoad();
        Invoke_OnAdShow(AdActionResultType.Error, _waterfall.ShowDelay, MaxUtils.Describe(error), id);
    }

    private void OnRevenuePaid(string id, AdInfo ad)
    {
        Log.Info($"---> Rewarded1 revenue {ad.Revenue}");
        Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule, ad), ad.NetworkName, id, (float)ad.Revenue);
    }
}
