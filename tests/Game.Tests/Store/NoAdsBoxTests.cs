/*
 * Checks the box that offers to remove ads, and the subscription card beneath it, by clicking
 * through them in a full launch. Most tests open the box directly through UIMessages, click its
 * buttons, answer the store's sheet and compare the store's ownership with the inventory's
 * balance. PaidCoins sets the coins reported to analytics beside that balance. The last test opens
 * the offer over a won level, where it also has to hold back the screen underneath.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Result;
using Dolcetta.Services.Testers;
using Dolcetta.Store;
using Dolcetta.Store.NoAds;
using Dolcetta.Testing.Results;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.Store;

public sealed class NoAdsBoxTests
{
    [Fact]
    public void ACancelledPurchaseLeavesTheOfferUsableAndABoughtOneRemovesAdsForGood()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        game.WaitUntil(() => store.IsInitialized);
        var inventory = game.Resolve<Inventory>();
        var reward = game.Resolve<NoAdsConfig>().RewardMoney;
        game.Resolve<UIMessages>().Show<NoAdsBox>(isPopup: true).Show("level_complete_screen");
        Assert.Contains("$2.99", game.Texts);

        game.Click("NoAdsBox/Buy");
        game.Click("PurchaseSheet/Cancel");
        // The cancelled purchase brings up a message over the box; once it is dismissed, the same
        // box must take another click on Buy.
        game.Click("MessagePopup/label_ok");
        Assert.False(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));
        // Taken after the cancelled attempt, so the difference below belongs to the confirmed
        // purchase alone.
        var before = inventory.Bucks;

        game.Click("NoAdsBox/Buy");
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntilGone("NoAdsBox");
        Assert.True(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));
        Assert.Equal(before + reward, inventory.Bucks);
        // Exactly one payment is reported, with an empty category and item; the cancelled attempt
        // reported none.
        Assert.Equal([("", "", reward)], PaidCoins(game));

        game.Relaunch();
        // Resolved again because the relaunch builds new objects, and the handler from before
        // would only show the old state.
        var items = game.Resolve<IAPsItemsHandler>();
        game.WaitUntil(() => items.NoAds != null);
        // Read from the stored ownership, before the store has answered.
        Assert.True(items.NoAds!.IsPurchased);
    }

    [Fact]
    public void TheClubsCardBeneathTheOfferSubscribesWelcomesTheNewMemberAndIsGoneForSubscribers()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        // Waits until the start has got as far as the first gameplay, so the box is opened on a
        // game that is already running.
        game.WaitUntil(() => CustomPlayerPrefs.GetBool("FirstGameplayStarted"));
        var messages = game.Resolve<UIMessages>();
        var inventory = game.Resolve<Inventory>();
        messages.Show<NoAdsBox>(isPopup: true).Show("level_complete_screen");
        game.Play(0.5f);
        Assert.True(game.Shows("NoAdsBox/SubscriptionOffer"));
        Assert.Contains("$4.99 a week, cancel at any time", game.Texts);
        Assert.Contains("No ads and +100 coins a day", game.Texts);

        game.Click("NoAdsBox/SubscriptionOffer/label_subscribe");
        game.Click("PurchaseSheet/Cancel");
        game.Click("MessagePopup/label_ok");
        Assert.False(store.HasAnyActiveSubscription);
        Assert.True(game.Shows("NoAdsBox/SubscriptionOffer"));

        game.Click("NoAdsBox/SubscriptionOffer/label_subscribe");
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntilGone("NoAdsBox");
        Assert.True(store.HasAnyActiveSubscription);
        // A subscription takes the box away too, but does not count as owning the separate item
        // that removes ads.
        Assert.False(store.IsStoreItemPurchased(IAPsItemsHandler.NoAdsId));
        // Taken after the purchase and before the claim, which shows that the welcome coins are
        // paid by the claim.
        var before = inventory.Bucks;
        game.Click("RewardPopup/label_claim");
        game.WaitUntil(() => messages.Stack.Count == 0);
        var reward = game.Resolve<BalanceDataProvider>().SubscriptionCoinsReward;
        Assert.Equal(before + reward, inventory.Bucks);
        // The subscription's coins are reported under their own category and item, unlike those
        // paid for removing ads.
        Assert.Equal([("reward", "subscription", reward)], PaidCoins(game));

        messages.Show<NoAdsBox>(isPopup: true).Show("level_complete_screen");
        game.Play(0.5f);
        // Opened again for a subscriber, the box still sells its own item; only the card is gone.
        Assert.True(game.Shows("NoAdsBox/Buy"));
        Assert.False(game.Shows("NoAdsBox/SubscriptionOffer"));
    }

    /// <summary>
    /// With 300 coins both the hollow and the text "+300" appear; with 0 neither does, so no "+0"
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData(300, true)]
    [InlineData(0, false)]
    public void TheCoinsHollowShowsOnlyWhenThePurchasePaysCoins(int coins, bool shows)
    {
        using var game = Driver.Launch();
        // After the start, whose remote values would overwrite the setting.
        game.WaitForTheStart();
        game.Resolve<NoAdsConfig>().RewardMoney = coins;
        game.Resolve<UIMessages>().Show<NoAdsBox>(isPopup: true).Show("main_menu");
        game.Play(0.5f);
        Assert.Equal(shows, game.Shows("NoAdsBox/Well"));
        Assert.Equal(shows, game.Texts.Contains($"+{coins}"));
    }

    [Fact]
    public void AStoreThatCannotSellLeavesTheClubsCardOut()
    {
        using var game = Driver.Launch(new Setup { Given = driver => driver.Switch(new Switches { Offline = true }) });
        var store = game.Resolve<StoreManager>();
        // The card's absence means something only after the store has given up, since it could
        // also be missing while the store is still starting.
        game.WaitUntil(() => store.WasInitializationFailed);
        game.Resolve<UIMessages>().Show<NoAdsBox>(isPopup: true).Show("level_complete_screen");
        game.Play(0.5f);
        // Shows that the box itself is on screen, so the next check is not passed by a box that
        // failed to open.
        Assert.True(game.Shows("NoAdsBox/Close"));
        Assert.False(game.Shows("NoAdsBox/SubscriptionOffer"));
    }

    [Fact]
    public void TheOfferOpenedOverAWonLevelHoldsItsShowUntilItGoesAndTakesTheCoinsPhasesOfferAway()
    {
        using var game = Driver.Launch(
            ResultFlow.WithRemote(("IsFoodForFreeEnable", "false"), ("IsNewNoAdsUI", "true"))
        );
        game.WinLevel(stars: 2, coins: 35);
        var after = game.Enter(game.Resolve<LevelResultGraphState>());
        game.WaitUntil(() => game.Has<LevelCompleteBox>());
        var screen = game.Find<LevelCompleteBox>();

        // Opened with the reason used after the first interstitial, while the result screen is
        // already there. The screen's StartShowBlocker must stay blocked until the box is closed,
        // and be released with that click.
        game.Resolve<NoAdsConfig>().ShowNoAdsScreen(NoAdsConfig.AfterFirstInterstitialReason);
        game.Play(1);
        Assert.True(screen.StartShowBlocker.IsBlocked());
        game.Click("NoAdsBox/Close");
        Assert.False(screen.StartShowBlocker.IsBlocked());

        game.Click("NoThanks");
        game.WaitUntil(() => screen.CurrentState == LevelCompleteBox.LevelCompleteBoxState.Bucks);
        game.Play(1);
        // The player has just seen the offer, so the coins phase must not show its own NoAds
        // button.
        Assert.False(game.Shows("NoAds"));
        // The second click leaves the coins phase, which proves that the earlier block does not
        // keep the player on this screen.
        game.Click("NoThanks");
        game.WaitUntil(() => game.HasMovedOnTo(after));
    }

    /// <summary>The coins that analytics heard of, as category, item and amount.</summary>
    private static List<(string, string, int)> PaidCoins(Driver game)
    {
        // Lets the game run for a second before reading, so payments reported in that time are
        // included. A caller's game therefore moves on as well.
        game.Play(seconds: 1);
        return
        [
            .. game
                .GameEvents.Where(entry => entry.Event == "soft_currency")
                .Select(entry =>
                    (
                        (string)entry.Parameters["category"]!,
                        (string)entry.Parameters["item_id"]!,
                        (int)entry.Parameters["value"]!
                    )
                ),
        ];
    }
}
