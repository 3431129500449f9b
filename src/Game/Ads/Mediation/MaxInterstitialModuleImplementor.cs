/*
 * Adapts the shared waterfall to interstitials. The constructor hands it the SDK's interstitial
 * callbacks, load call and log texts, after which the waterfall drives loading, retries and most
 * reports to this owner. Initialize supplies the ad units and makes the first request; before it,
 * StartLoad does nothing and ShowInterstitial finds nothing to show.
 */
using Dolcetta.Ads.Implementors;
using Dolcetta.Services;
using Dolcetta.Services.Ads;

namespace Dolcetta.Ads.Mediation;

/// <summary>The mediation service's interstitials, from a waterfall of ad units. A closed interstitial is a skip.</summary>
public sealed class MaxInterstitialModuleImplementor : InterstitialModuleImplementor
{
    private static readonly MaxWaterfall.Texts Texts = new(
        nameof(MaxInterstitialModuleImplementor),
        "InterstitialLoaded",
        "[MaxInterstitialModuleImplementor - LoadFailed] {0}: {1}",
        "---> Inter1 revenue paid {0}",
        "[MaxInterstitialModuleImplementor - LoadFailed] Load next "
    );

    private readonly MaxWaterfall _waterfall;

    public MaxInterstitialModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService) =>
        _waterfall = new MaxWaterfall(this, Sdk.Interstitial, Sdk.LoadInterstitial, Texts, OnHidden);

    public override bool IsInterstitialAvailable => _waterfall.IsLoaded;

    private static IAdMediationSdk Sdk => Outside.AdMediation.Value;

    public void Initialize(AppLovinBiddingFloorConfig biddingFloorConfig) =>
        _waterfall.Initialize(biddingFloorConfig.Interstitials, AppLovinConfig.Instance.InterstitialId);

    public void StartLoad() => _waterfall.StartLoad();

    public override void ShowInterstitial(string placementName) =>
        _waterfall.Show(placementName, id => Sdk.ShowInterstitial(id, placementName), "ShowInterstitial");

    /// <summary>
    /// Runs after the waterfall has begun the next load. EndText still describes the closed ad,
    /// because only the next successful Show resets the click flag: "clicked" after a click,
    /// otherwise "watched".
    /// </summary>
    private void OnHidden(string id, AdInfo ad) =>
        Invoke_OnAdHide(AdActionResultType.Skip, "", id, ad.Placement, _waterfall.EndText, MaxWaterfall.InfoRecord(ad));
}
