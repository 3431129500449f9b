/*
 * Follows what a no-ads purchase or a subscription does to banners, interstitials and rewarded
 * videos. Start brings up the store and the ads and asks for the banner, Buy confirms a purchase
 * on the sheet, and the tests then ask the advertising manager what can still be shown. Start
 * comes first, since the absence of ads proves little unless they were there before.
 */
using Dolcetta.Ads;
using Dolcetta.Ads.Managers;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Player;
using Dolcetta.Services;
using Dolcetta.Store;

namespace Dolcetta.Tests.Store;

/// <summary>What buying the end of ads, or the subscription, does to the ads a player sees.</summary>
public sealed class PurchasedAdsTests
{
    [Fact]
    public void BoughtNoAdsTakesTheBannerAndInterstitialsAwayAtOnceAndForGoodButKeepsTheVideos()
    {
        using var game = Driver.Launch();
        var (ads, items) = Start(game);
        Assert.True(ads.IsBannerShowing);
        Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));

        Buy(game, items.NoAds!);
        Assert.False(ads.IsBannerShowing);
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
        Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "shop"));

        // Start asks for the banner again in the new launch, so its absence comes from the stored
        // purchase and not from a missing request.
        using var again = game.Relaunch();
        (ads, _) = Start(again);
        again.Play(3);
        Assert.False(ads.IsBannerShowing);
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
        Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.RewardedVideo, "shop"));
    }

    [Fact]
    public void ACancelledSubscriptionRunsOutAndTheAdsComeBack()
    {
        using var game = Driver.Launch();
        var (ads, items) = Start(game);
        Assert.True(ads.IsBannerShowing);

        Buy(game, items.WeeklySubscription!);
        Assert.False(ads.IsBannerShowing);
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));

        // Cancelling leaves the paid week running: after 3 days interstitials are still held back,
        // and 5 more make 8 days, past the week's end.
        Outside.Purchasing.Value.OpenSubscriptionManagement(IAPsItemsHandler.WeeklySubscriptionId);
        game.Click("PurchaseSheet/Confirm");
        game.Clock.Advance(TimeSpan.FromDays(3));
        game.Play(1);
        Assert.False(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));

        game.Clock.Advance(TimeSpan.FromDays(5));
        game.Play(1);
        Assert.True(ads.IsAdModuleByPlacementAvailable(AdModule.Interstitial, "BeforeResult"));
    }

    private static (AdvertisingManager, IAPsItemsHandler) Start(Driver game)
    {
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = 5;
        inventory.Save();
        var store = game.Resolve<StoreManager>();
        game.WaitUntil(() => store.IsInitialized);
        var ads = game.Resolve<AdvertisingManager>();
        // Asks IsVideoAvailable and not the placement check, because Start also runs once no-ads
        // is owned, when the interstitial's placement stays unavailable and the wait could not
        // end.
        game.WaitUntil(() =>
            ads.IsVideoAvailable(AdModule.Interstitial) && ads.IsVideoAvailable(AdModule.RewardedVideo)
        );
        ads.TryShowAdByModule(AdModule.Banner, "Default", null);
        game.Play(1);
        return (ads, game.Resolve<IAPsItemsHandler>());
    }

    private static void Buy(Driver game, IStoreItem item)
    {
        IPurchaseItemResult? result = null;
        item.Purchase(outcome => (result = outcome) != null);
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntil(() => result != null);
        Assert.True(result!.IsSucceeded);
        // The ads get two steps to react, which is as long as "at once" may take in these tests.
        game.Step(2);
    }
}
