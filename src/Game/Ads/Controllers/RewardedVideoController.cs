using Dolcetta.Ads.Implementors;

namespace Dolcetta.Ads.Controllers;

/// <summary>Shows rewarded videos; a request ends with <see cref="AdActionResultType.Success"/> only when it paid.</summary>
public sealed class RewardedVideoController : FullScreenAdvertisingController<RewardedVideoModuleImplementor>
{
    public bool IsRewardedVideoAvailable => FindLoaded() is { } info && IsReady(info.controlledElement);

    protected override AdModule Module => AdModule.RewardedVideo;

    public void ShowVideo(string placement, Action<AdActionResultType>? callback) => Show(placement, callback);

    /// <exception cref="NotSupportedException">Always, once the request has had its <see cref="AdActionResultType.Error"/>.</exception>
    public void HideRewardedVideo(Action<AdActionResultType>? callback) =>
        Hide(callback, "HideRewardedVideo method for IRewardedVideo not implemented");

    protected override bool IsReady(RewardedVideoModuleImplementor element) => element.IsVideoAvailable;

    protected override void Show(RewardedVideoModuleImplementor element, string placement) =>
        element.ShowVideo(placement);
}
