/*
 * Checks when the cafe may show an interstitial by running a launched game and reading
 * AdvertisingManager.LastInterstitialShowDateTime. Each row sets the switch, the delay and the
 * saved level, asks for the ad, closes it if it came, and expects that time to move in the first
 * row and stay exactly as it was in the others.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Managers;
using Dolcetta.Cafe.Ads;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Player;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeAdsTests
{
    [Theory]
    [InlineData(true, 0, 5, true)]
    [InlineData(true, 30, 5, false)]
    [InlineData(false, 0, 5, false)]
    [InlineData(true, 0, 1, false)]
    public void ACafeInterstitialComesOnlyByTheCafesRulesAndTheLastShowTimeMovesOnlyWhenOneWasShown(
        bool enabled,
        float delaySeconds,
        int level,
        bool shown
    )
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = level;
        inventory.Save();
        var ads = game.Resolve<AdvertisingManager>();
        // Waiting for a loaded video keeps a missing ad from being the reason that nothing is
        // shown.
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.Interstitial));
        var cafeAds = new CafeAdsController(ads, null!, game.Resolve<UIMessages>())
        {
            IsCafeOutInterEnabled = enabled,
            DelayBetweenCafeInterstitials = delaySeconds,
        };
        var before = Time.LocalNow.AddSeconds(-10);
        // With the last show ten seconds back, a delay of 0 has passed and a delay of 30 has not.
        ads.LastInterstitialShowDateTime = before;

        cafeAds.TryShowAd(AdModule.Interstitial, CafeAdsController.PlacementType.CafeOut, null);
        game.Play(seconds: 3);
        // The card is there to close when an ad was shown, so the click depends on it.
        if (game.CanClick("AdCard/Close"))
            game.Click("AdCard/Close");
        game.Play(seconds: 1);

        Assert.Equal(shown, ads.LastInterstitialShowDateTime > before);
        if (!shown)
            Assert.Equal(before, ads.LastInterstitialShowDateTime);
    }
}
