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
    private static readonly MaxWaterfall.Texts Texts = new(
        nameof(MaxRewardedAdModuleImplementor),
        "AdLoaded",
        "[MaxRewardedAdModuleImplementor - AdLoadFailed] {0} {1}",
        "---> Rewarded1 revenue {0}"
    );

    private readonly MaxWaterfall _waterfall;
    private bool _isWatched;

    public MaxRewardedAdModuleImplementor(IAdvertisingService advertisingService)
        : base(advertisingService)
    {
        _waterfall = new MaxWaterfall(this, Sdk.Rewarded, Sdk.LoadRewardedAd, Texts, OnHidden);
        Sdk.Rewarded.RewardReceived += OnRewardReceived;
    }

    public override bool IsVideoAvailable => _waterfall.IsLoaded;

    private static IAdMediationSdk Sdk => Outside.AdMediation.Value;

    public void Initialize(AppLovinBiddingFloorConfig biddingFloorConfig) =>
        _waterfall.Initialize(biddingFloorConfig.Rewarded, AppLovinConfig.Instance.RewardedId);

    public void StartLoad() => _waterfall.StartLoad();

    // Nothing loaded shows nothing and leaves the last ad's ending as it was.
    public override void ShowVideo(string placementName) =>
        _waterfall.Show(
            placementName,
            id =>
            {
                _isWatched = false;
                Sdk.ShowRewardedAd(id, placementName);
            },
            "ShowVideo"
        );

    // The reward has already ended a watched ad.
    private void OnHidden(string id, AdInfo ad)
    {
        if (!_isWatched)
            Invoke_OnAdHide(AdActionResultType.Skip, "", id, ad.Placement, "canceled", MaxWaterfall.InfoRecord(ad));
    }

    private void OnRewardReceived(string id, AdReward reward, AdInfo ad)
    {
        _isWatched = true;
        Invoke_OnAdHide(
            AdActionResultType.Success,
            "",
            id,
            ad.Placement,
            _waterfall.EndText,
            MaxWaterfall.InfoRecord(ad)
        );
    }
}
