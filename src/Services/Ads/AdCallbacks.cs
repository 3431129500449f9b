namespace Dolcetta.Services.Ads;

/// <summary>
/// The callbacks of one ad format, each with the ad unit's id. The service raises them on the main thread through the
/// service callback queue; a banner raises only loaded, load failed, clicked and revenue paid.
/// </summary>
public sealed class AdCallbacks
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, AdErrorInfo>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;

    /// <summary>The ad could not be shown; the ad info is that of the ad that was asked for.</summary>
    public event Action<string, AdErrorInfo, AdInfo>? DisplayFailed;

    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdInfo>? RevenuePaid;

    /// <summary>Rewarded ads only: the player watched to the end. It comes before <see cref="Hidden"/>.</summary>
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    public void ReportLoaded(AdInfo ad) => Loaded?.Invoke(ad.AdUnitIdentifier, ad);

    public void ReportLoadFailed(string adUnitId, AdErrorInfo error) => LoadFailed?.Invoke(adUnitId, error);

    public void ReportDisplayed(AdInfo ad) => Displayed?.Invoke(ad.AdUnitIdentifier, ad);

    public void ReportDisplayFailed(AdInfo ad, AdErrorInfo error) =>
        DisplayFailed?.Invoke(ad.AdUnitIdentifier, error, ad);

    public void ReportClicked(AdInfo ad) => Clicked?.Invoke(ad.AdUnitIdentifier, ad);

    public void ReportHidden(AdInfo ad) => Hidden?.Invoke(ad.AdUnitIdentifier, ad);

    public void ReportRevenuePaid(AdInfo ad) => RevenuePaid?.Invoke(ad.AdUnitIdentifier, ad);

    public void ReportRewardReceived(AdInfo ad, AdReward reward) =>
        RewardReceived?.Invoke(ad.AdUnitIdentifier, reward, ad);
}
