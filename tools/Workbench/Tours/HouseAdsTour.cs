/*
 * Launches the game once and drives the banner, rewarded ad, interstitial, billboards and store of
 * Outside one after the other, taking a picture whenever something is on screen. The steps share a
 * single session, so what would cover the next picture is cleared first: ad cards are closed by a
 * click and the posters are destroyed. The banner is not hidden again here.
 */
using Dolcetta.Services;
using Dolcetta.Services.Billboards;
using Dolcetta.Services.Purchasing;
using Dolcetta.Testing;
using Dolcetta.UI.SystemSheets;

namespace Dolcetta.Workbench.Tours;

/// <summary>The stand-in services over the game: a rewarded and an interstitial house ad, the banner, the store's sheets.</summary>
internal sealed class HouseAdsTour : ITour
{
    private const float SecondsToSettle = 1;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        game.Play(SecondsToSettle);
        var ads = Outside.AdMediation.Value;

        // The refresh interval is set before the banner is created. The first picture comes one
        // second after showing, the next three seconds later, so four seconds have passed and the
        // three-second interval is over.
        ads.SetBannerExtraParameter("banner", "ad_refresh_seconds", "3");
        ads.CreateBanner("banner", Services.Ads.BannerPosition.BottomCenter);
        ads.ShowBanner("banner");
        game.Play(SecondsToSettle);
        photographer.Shoot("house-ad-banner");
        game.Play(3);
        photographer.Shoot("house-ad-banner-refreshed");

        ads.LoadRewardedAd("rewarded");
        game.Play(SecondsToSettle);
        ads.ShowRewardedAd("rewarded", "tour");
        // The card is pictured two seconds in and again at six, and is closed only then, so that
        // the reward has been earned.
        game.Play(2);
        photographer.Shoot("house-ad-rewarded");
        game.Play(4);
        photographer.Shoot("house-ad-rewarded-earned");
        game.Click("AdCard/Close");

        ads.LoadInterstitial("interstitial");
        game.Play(SecondsToSettle);
        ads.ShowInterstitial("interstitial", "tour");
        game.Play(0.5f);
        photographer.Shoot("house-ad-interstitial");
        game.Play(2);
        game.Click("AdCard/Close");

        Outside.ImmersiveBillboards.Value.Load("billboard", 16, 9, ad => ShowPoster(ad, 0, 420));
        Outside.GadsmeBillboards.Value.Load("billboard", 1, 1, ad => ShowPoster(ad, 0, -300));
        game.Play(SecondsToSettle);
        photographer.Shoot("billboard-posters");
        // Both posters stand under the same canvas name, so one search finds them and clears the
        // screen for the store's sheets.
        foreach (var poster in game.FindAll("Posters"))
            poster.Destroy();

        var store = Outside.Purchasing.Value;
        store.Initialize(
            [new("noads", ProductType.NonConsumable), new("diamondweekly", ProductType.Subscription)],
            _ => { }
        );
        game.Play(SecondsToSettle);
        store.Purchase("diamondweekly", "", _ => { });
        game.Play(SecondsToSettle);
        photographer.Shoot("purchase-sheet");
        game.Click("PurchaseSheet/Confirm");
        game.Play(SecondsToSettle);
        store.OpenSubscriptionManagement("diamondweekly");
        game.Play(SecondsToSettle);
        photographer.Shoot("purchase-cancel-sheet");
        game.Click("PurchaseSheet/Cancel");
    }

    // A billboard shows its poster among the room's objects; here it stands on a screen of its own, to be seen whole.
    private static void ShowPoster(BillboardAd? ad, float x, float y)
    {
        // A load that brings no ad simply leaves its poster out of the picture.
        if (ad != null)
            Ui.Canvas("Posters", 50, BillboardPosterTemplate.Create(ad).At(x, y)).Instantiate();
    }
}
