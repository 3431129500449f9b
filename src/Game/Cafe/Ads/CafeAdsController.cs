using Dolcetta.Ads;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Cafe.Ads;

/// <summary>
/// Decides whether the cafe may show one of its interstitials (leaving the upgrades screen, after an upgrade, after
/// a gift), and runs the rewarded video that makes an upgrade free.
/// </summary>
public sealed class CafeAdsController(
    IAdvertisingManager advertisingManager,
    CafeVideoRewardsService videoRewardsService,
    UIMessages uiMessages
)
{
    public const string UpgradeRewardPlacement = "cafe_upgrade";

    public static readonly IReadOnlyDictionary<PlacementType, string> Placements = new Dictionary<PlacementType, string>
    {
        [PlacementType.CafeOut] = "CafeExit",
        [PlacementType.Upgrade] = "CafeUpgrade",
        [PlacementType.Gift] = "CafeGift",
    };

    /// <summary>Seconds since the last interstitial anywhere before a cafe interstitial.</summary>
    [RemoteConfig("delayInterstitialCafe")]
    public float DelayBetweenCafeInterstitials { get; set; }

    [RemoteConfig("isCafeOutInterEnable")]
    public bool IsCafeOutInterEnabled { get; set; }

    [RemoteConfig("isCafeUpgradeInterEnable")]
    public bool IsCafeUpgradeInterEnabled { get; set; }

    [RemoteConfig("isCafeGiftInterEnable")]
    public bool IsCafeGiftInterEnabled { get; set; }

    /// <exception cref="NotSupportedException">For a kind of placement the cafe does not have.</exception>
    public bool CanShowPlacement(PlacementType kind)
    {
        var elapsed = (Time.LocalNow - advertisingManager.LastInterstitialShowDateTime).TotalSeconds;
        if (elapsed < DelayBetweenCafeInterstitials)
            return false;
        return kind switch
        {
            PlacementType.CafeOut => IsCafeOutInterEnabled,
            PlacementType.Upgrade => IsCafeUpgradeInterEnabled,
            PlacementType.Gift => IsCafeGiftInterEnabled,
            _ => throw new NotSupportedException($"Placement of type {kind} is not yet supported"),
        };
    }

    /// <summary>When the cafe's rules refuse, nothing happens and the callback is never called.</summary>
    public void TryShowAd(AdModule format, PlacementType kind, Action<AdActionResultType>? callback)
    {
        if (!CanShowPlacement(kind))
            return;
        // The cafe keeps its own pace: the ad manager's interval between interstitials must not refuse it.
        var remembered = advertisingManager.LastInterstitialShowDateTime;
        advertisingManager.LastInterstitialShowDateTime = DateTime.MinValue;
        advertisingManager.TryShowAdByModule(format, Placements[kind], callback);
        if (advertisingManager.LastInterstitialShowDateTime < remembered)
            advertisingManager.LastInterstitialShowDateTime = remembered;
    }

    /// <summary>A video through the card's own button; once watched, the element's next grade costs nothing.</summary>
    public void ShowUpgradeReward(CafeUpgradeWidget widget, Action<CafeUpgradeWidget> onSuccess)
    {
        var button = widget.VideoButton;
        button.Init(
            AdModule.RewardedVideo,
            UpgradeRewardPlacement,
            () =>
                advertisingManager.TryShowAdByModule(
                    AdModule.RewardedVideo,
                    UpgradeRewardPlacement,
                    result => OnUpgradeRewardResult(result, widget, onSuccess)
                )
        );
        button.OnButtonClick();
    }

    private void OnUpgradeRewardResult(
        AdActionResultType result,
        CafeUpgradeWidget widget,
        Action<CafeUpgradeWidget> onSuccess
    )
    {
        if (result == AdActionResultType.NoInternet)
        {
            uiMessages.ShowInfoBox("label_no_video", () => { });
        }
        else if (result == AdActionResultType.Success)
        {
            widget.Element.OverridePrice(0);
            onSuccess(widget);
            videoRewardsService.OnUpgradeRewardedShown();
        }
    }

    public enum PlacementType
    {
        CafeOut = 0,
        Upgrade = 1,
        Gift = 2,
    }
}
