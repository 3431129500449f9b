/*
 * Fits the shared full-screen ad flow of the base class to interstitials by supplying the format,
 * the readiness test and the call that puts one element on screen. The public calls pass the
 * caller's callback on to the base class's Show and Hide, and the show-begun hook records in
 * CustomPlayerPrefs that an interstitial has been shown.
 */
using Dolcetta.Ads.Implementors;

namespace Dolcetta.Ads.Controllers;

/// <summary>Shows interstitials; a closed interstitial always ends its request with <see cref="AdActionResultType.Skip"/>.</summary>
public sealed class InterstitialController : FullScreenAdvertisingController<InterstitialModuleImplementor>
{
    public const string FirstInterstitialShownKey = "FirstInterstitialShown";

    /// <summary>
    /// False when nothing is loaded, and also when the loaded element does not report itself ready.
    /// </summary>
    public bool IsInterstitialAvailable => FindLoaded() is { } info && IsReady(info.controlledElement);

    protected override AdModule Module => AdModule.Interstitial;

    public void ShowInterstitial(string placement, Action<AdActionResultType>? callback) => Show(placement, callback);

    /// <exception cref="NotSupportedException">Always, once the request has had its <see cref="AdActionResultType.Error"/>.</exception>
    public void HideInterstitial(Action<AdActionResultType>? callback) =>
        Hide(callback, "HideInterstitial method for IInterstitial not implemented");

    protected override bool IsReady(InterstitialModuleImplementor element) => element.IsInterstitialAvailable;

    protected override void Show(InterstitialModuleImplementor element, string placement) =>
        element.ShowInterstitial(placement);

    protected override void OnShowBegun() => CustomPlayerPrefs.SetBool(FirstInterstitialShownKey, true);
}
