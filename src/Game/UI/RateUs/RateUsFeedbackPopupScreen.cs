using Dolcetta.Ads;
using Dolcetta.UI.Boxes;

namespace Dolcetta.UI.RateUs;

/// <summary>The box that holds the star popup; no interstitial comes while it is open.</summary>
public sealed class RateUsFeedbackPopupScreen : UIMessageBox
{
    public const string LockReason = "RateUs";

    /// <summary>Where the star popup is placed.</summary>
    [Authored]
    public Transform rootTransform = null!;

    private IAdvertisingManager _advertisingManager = null!;

    public void Construct(IAdvertisingManager advertisingManager) => _advertisingManager = advertisingManager;

    /// <summary>Shows the prompt without asking whether it is due; returns before it is shown.</summary>
    public static void ShowRatePopupIfCan(UIMessages uiMessages, RateUsPopup popupTemplate) =>
        ShowRatePopup(uiMessages, popupTemplate).Forget();

    public void CloseSelf()
    {
        _advertisingManager.UnlockAd(AdModule.Interstitial, LockReason);
        Close();
    }

    private static async Task ShowRatePopup(UIMessages uiMessages, RateUsPopup popupTemplate)
    {
        var screen = await uiMessages.ShowAsync<RateUsFeedbackPopupScreen>(isPopup: true);
        screen._advertisingManager.LockAd(AdModule.Interstitial, LockReason);
        RateUsPopup.Show(popupTemplate, screen.rootTransform, screen.CloseSelf);
    }
}
