/*
 * Checks that the store's windows hold ads back while they are open and let them return once
 * closed, and that the no-ads offer follows an interstitial just once, in a later launch. StartAds
 * readies the player and returns the advertising manager, which the tests then ask for ads
 * directly instead of playing levels. WatchInterstitial and WatchVideo see an ad through to its
 * closing, so that whatever follows it can be found on the message stack.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Managers;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Player;
using Dolcetta.Services.Ads;
using Dolcetta.Store.NoAds;
using Dolcetta.Store.Subscription;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.Store;

/// <summary>What the store's screens keep away while they are open, and what comes back however they go.</summary>
public sealed class OfferAdLockTests
{
    /// <summary>
    /// The flag chooses how the offer goes: by a press on its own Close button, or by CloseAll,
    /// where that button is not pressed. The banner has to return both ways.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBannerStaysAwayWhileTheNoAdsOfferIsOpen(bool sweptAway)
    {
        using var game = Driver.Launch();
        var ads = StartAds(game);
        ads.TryShowAdByModule(AdModule.Banner, "Default", null);
        game.WaitUntil(() => ads.IsBannerShowing);
        var messages = game.Resolve<UIMessages>();

        messages.Show<NoAdsBox>(isPopup: true).Show("level_complete_screen");
        game.Play(0.5f);
        Assert.False(ads.IsBannerShowing);

        if (sweptAway)
            messages.CloseAll();
        else
            game.Click("NoAdsBox/Close");
        game.Play(0.5f);
        Assert.True(ads.IsBannerShowing);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoInterstitialComesWhileASubscriptionScreenIsOpen(bool sweptAway)
    {
        using var game = Driver.Launch();
        var ads = StartAds(game);
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
        var messages = game.Resolve<UIMessages>();
        bool? closed = null;

        messages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Subscription, result => closed = result);
        game.Play(0.5f);
        Assert.True(ads.IsSubscriptionShowing);
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));

        if (sweptAway)
            messages.CloseAll();
        else
            game.Click("SubscriptionPopup/Close");
        game.Play(0.5f);
        // Close answers the callback with false, while a sweep leaves it uncalled, so closed is
        // still null. The lock must lift even without that answer.
        Assert.Equal(sweptAway ? null : false, closed);
        Assert.False(ads.IsSubscriptionShowing);
        Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
    }

    [Fact]
    public void TheFirstInterstitialOfALaterLaunchOpensTheNoAdsOfferOnce()
    {
        using var game = Driver.Launch();
        var ads = StartAds(game);
        WatchInterstitial(game, ads);
        Assert.DoesNotContain(game.Resolve<UIMessages>().Stack, box => box is NoAdsBox);

        using var again = game.Relaunch();
        ads = StartAds(again);
        // A rewarded video comes first to show that it does not pass for the launch's first
        // interstitial.
        WatchVideo(again, ads);
        Assert.DoesNotContain(again.Resolve<UIMessages>().Stack, box => box is NoAdsBox);
        again.Play(30);
        WatchInterstitial(again, ads);
        var offer = Assert.IsType<NoAdsBox>(Assert.Single(again.Resolve<UIMessages>().Stack));
        Assert.Equal("after_first_interstitial", offer.Reason);
        again.Click("NoAdsBox/Close");

        again.Play(30);
        WatchInterstitial(again, ads);
        Assert.Empty(again.Resolve<UIMessages>().Stack);
    }

    /// <summary>
    /// Waits until the launch has written its key before it changes and saves the level. Call it
    /// again after a relaunch, because the new game has its own manager.
    /// </summary>
    private static AdvertisingManager StartAds(Driver game)
    {
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = 5;
        inventory.Save();
        return game.Resolve<AdvertisingManager>();
    }

    /// <summary>
    /// An interstitial may take up to 40 seconds to become available. The ad is played 0.2 seconds
    /// past its length before Close is pressed, and the last half second gives a following offer
    /// time to appear.
    /// </summary>
    private static void WatchInterstitial(Driver game, AdvertisingManager ads)
    {
        game.WaitUntil(() => ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"), 40);
        ads.TryShowAdByModule(AdModule.Interstitial, "BeforeResult", null);
        game.WaitFor("AdCard/Learn");
        game.Play(LocalAdMediation.InterstitialSeconds + 0.2f);
        game.Click("AdCard/Close");
        game.Play(0.5f);
    }

    private static void WatchVideo(Driver game, AdvertisingManager ads)
    {
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo));
        ads.TryShowAdByModule(AdModule.RewardedVideo, "shop", null);
        game.WaitFor("AdCard/Close");
        game.Play(LocalAdMediation.RewardedSeconds + 0.2f);
        game.Click("AdCard/Close");
        game.Play(0.5f);
    }
}
