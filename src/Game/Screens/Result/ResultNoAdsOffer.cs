/*
 * Answers a press on the no-ads button by one of four routes: the no-ads screen, a no-internet
 * popup, a direct purchase or a store error message. A direct purchase locks the button and shows
 * the spinner until OnPurchased receives the result, which either removes the button or makes it
 * usable again.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Networking;
using Dolcetta.Engine.Localization;
using Dolcetta.Flow.Config;
using Dolcetta.Store;
using Dolcetta.Store.NoAds;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Widgets.Effects;
using Dolcetta.UI.Widgets.Video;

namespace Dolcetta.Screens.Result;

/// <summary>
/// The no-ads button of the level-complete screen: it opens the no-ads screen where there is one, else buys the
/// item at once, and says why when it cannot.
/// </summary>
public sealed class ResultNoAdsOffer(
    Button noAdsButton,
    Spinner noAdsSpinner,
    GlowController? noAdsGlow,
    LocalizedString storeInitErrorMessage,
    Transform messageRoot,
    ResultNoAdsOffer.Services services
)
{
    private const string Reason = "level_complete_screen";

    /// <summary>
    /// Set while a purchase is pending and null otherwise, so a result reported twice is handled
    /// once.
    /// </summary>
    private Action<IPurchaseItemResult>? _onPurchasedCallbackEvent;

    public void Press() => PressAsync().Forget();

    private async Task PressAsync()
    {
        // Sent before the route is chosen, so presses that end in an error popup count too.
        services.AnalyticsSender.SendEvent("noads_button", [], sendBuffer: false);
        if (services.NoAdsConfig.ShowNoAdsPopup)
        {
            var overlay = await services.Overlay.SetAsync(this);
            try
            {
                var box = await services.Messages.ShowAsync<NoAdsBox>(isPopup: true);
                box.Show(Reason);
            }
            finally
            {
                // Closes the overlay even if the box fails to open, so it cannot stay over the
                // screen.
                overlay.Close();
            }
        }
        else if (!services.Network.IsReachable)
            services.Popups.ShowNoInternetPopup(null, messageRoot);
        else if (services.Store.IsInitialized && services.Items.NoAds is { } noAds)
        {
            // Locked before the purchase starts, so a second press cannot begin another.
            noAdsButton.Interactable = false;
            noAdsGlow?.SceneObject.SetActive(false);
            noAdsSpinner.Show();
            // Set before Purchase, so even a result that comes back at once finds it.
            _onPurchasedCallbackEvent = OnPurchased;
            noAds.Purchase(result =>
            {
                _onPurchasedCallbackEvent?.Invoke(result);
                return true;
            });
        }
        else
            services.Popups.ShowMessagePopup(storeInitErrorMessage, null, messageRoot);
    }

    private void OnPurchased(IPurchaseItemResult result)
    {
        _onPurchasedCallbackEvent = null;
        // The screen may have closed while the store was busy, and then there are no widgets left
        // to update.
        if (noAdsButton.IsDestroyed)
            return;
        noAdsSpinner.Hide();
        if (result.IsSucceeded)
        {
            services.Messages.ShowInfoBox("label_purchase_complete");
            noAdsButton.SceneObject.SetActive(false);
            return;
        }
        // A purchase that did not succeed brings back the glow and the button for another try.
        noAdsGlow?.SceneObject.SetActive(true);
        noAdsButton.Interactable = true;
    }

    /// <summary>What the offer needs of the game.</summary>
    public sealed record Services(
        IAnalyticsSender AnalyticsSender,
        NoAdsConfig NoAdsConfig,
        UIOverlay Overlay,
        UIMessages Messages,
        NetworkReachabilityHandler Network,
        IStoreManager Store,
        IAPsItemsHandler Items,
        PopupManager Popups
    );
}
