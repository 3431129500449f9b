using Dolcetta.Ads.Implementors;
using Dolcetta.Services;
using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>The mediation service's interstitials, from a waterfall of ad units. A closed interstitial is a skip.</summary>
public sealed class MaxInterstitialModuleImplementor : InterstitialModuleImplementor
{
    private const string Tag = nameof(MaxInterstitialModuleImplementor);

    private readonly MaxWaterfall _waterfall;
    private IReadOnlyDictionary<string, object> _adDataDictionary = new Dictionary<string, object>();
    private bool _clicked;

    public MaxInterstitialModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
        _waterfall = new MaxWaterfall(Tag, Sdk.LoadInterstitial, Invoke_OnAdRequested);
        var callbacks = Sdk.Interstitial;
        callbacks.Loaded += OnLoaded;
        callbacks.LoadFailed += OnLoadFailed;
        callbacks.Displayed += (id, _) => Invoke_OnAdShow(AdActionResultType.Success, _waterfall.ShowDelay, "", id);
        callbacks.Clicked += OnClicked;
        callbacks.Hidden += OnHidden;
        callbacks.DisplayFailed += OnDisplayFailed;
        callbacks.RevenuePaid += OnRevenuePaid;
    }

    public override bool IsInterstitialAvailable => _waterfall.IsLoaded;

    private static IAdMediationSdk Sdk => Outside.AdMediation.Value;

    public void Initialize(AppLovinBiddingFloorConfig biddingFloorConfig) =>
        _waterfall.Initialize(
            biddingFloorConfig.UseInterstitialsBiddingFloor,
            biddingFloorConfig.InterstitialAdUnits,
            AppLovinConfig.Instance.InterstitialId
        );

    public void StartLoad() => _waterfall.StartLoad();

    public override void ShowInterstitial(string placementName)
    {
        _clicked = false;
        if (_waterfall.FirstLoaded is not { } unit)
            return;
        Log.Info($"[{Tag} - ShowInterstitial] {unit.ID}");
        Sdk.ShowInterstitial(unit.ID, placementName);
        Invoke_OnAdStarted(AdActionResultType.Success, _waterfall.ShowDelay, "", placementName, _adDataDictionary);
    }

    private void OnLoaded(string id, AdInfo ad)
    {
        Log.Info($"[{Tag} - InterstitialLoaded] {id}");
        _waterfall.OnLoaded(id);
        _adDataDictionary = MaxWaterfall.InfoRecord(ad);
        EventDataContainer.Data = _adDataDictionary;
        Invoke_OnAdRespond(_waterfall.ResponseDelay, AdActionResultType.Success, "", id);
    }

    private void OnLoadFailed(string id, AdErrorInfo error)
    {
        Log.Info($"[{Tag} - LoadFailed] {id}: {error.Message}");
        _waterfall.OnAnswered();
        Invoke_OnAdRespond(_waterfall.ResponseDelay, AdActionResultType.Error, MaxUtils.Describe(error), id);
        _waterfall.OnLoadFailed(id);
    }

    private void OnClicked(string id, AdInfo ad)
    {
        Invoke_OnAdClick(id);
        _clicked = true;
    }

    private void OnHidden(string id, AdInfo ad)
    {
        _waterfall.StartLoad();
        var endText = _clicked ? "clicked" : "watched";
        Invoke_OnAdHide(AdActionResultType.Skip, "", id, ad.Placement, endText, MaxWaterfall.InfoRecord(ad));
    }

    private void OnDisplayFailed(string id, AdErrorInfo error, AdInfo ad)
    {
        _waterfall.StartLoad();
        Invoke_OnAdShow(AdActionResultType.Error, _waterfall.ShowDelay, MaxUtils.Describe(error), id);
    }

    private void OnRevenuePaid(string id, AdInfo ad)
    {
        Log.Info($"---> Inter1 revenue paid {ad.Revenue}");
        Invoke_OnImpressionDataReceive(MaxUtils.GetRevenueInfo(AdModule, ad), ad.NetworkName, id, (float)ad.Revenue);
    }
}
