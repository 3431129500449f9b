/*
 * Follows a subscriber through the whole game: joining, the daily reward, cancelling and running
 * out, and what is reported and stored about the offer that led there. The popups are opened
 * directly or from the shop, the store's sheet is answered by clicks, and a reward is measured as
 * the change in the inventory's Bucks. Where the message stack or the events are compared, the
 * start is waited out first so that its own windows do not mix in. The reward tests move time by
 * hand, with the driver's clock or with SetClock.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Engine.Json;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Screens.Shop;
using Dolcetta.Services;
using Dolcetta.Services.Purchasing;
using Dolcetta.Store;
using Dolcetta.Store.Subscription;
using Dolcetta.Testing.Store;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;

namespace Dolcetta.Tests.Store;

public sealed class SubscriptionTests
{
    [Fact]
    public void ASubscriberIsPaidOnceForEachDayAndACancelledSubscriptionRunsOut()
    {
        using var game = Driver.Launch();
        var store = game.Resolve<StoreManager>();
        // Once the launch's own offer has been and gone.
        game.WaitUntil(() => CustomPlayerPrefs.GetBool("FirstGameplayStarted"));
        var messages = game.Resolve<UIMessages>();
        var inventory = game.Resolve<Inventory>();
        Assert.True(game.Subscribe());
        Assert.True(store.HasAnyActiveSubscription);
        game.Play(0.5f);
        Assert.Empty(messages.Stack);

        List<int> paid = [];
        // The steps add up, so the claims fall on days 0, 1 and 4. Each day is worth 100, and days
        // left unclaimed are saved up, which makes the last claim 3 * 100 = 300.
        foreach (var days in new[] { 0, 1, 3 })
        {
            game.Clock.Advance(TimeSpan.FromDays(days));
            var before = inventory.Bucks;
            bool? claimed = null;
            messages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Reward, result => claimed = result);
            game.Click("RewardPopup/label_claim");
            game.WaitUntil(() => claimed != null);
            game.Play(0.5f);
            paid.Add(inventory.Bucks - before);
            Assert.Empty(messages.Stack);
        }
        // Claimed straight after subscribing, then a day later, then three days later.
        Assert.Equal([100, 100, 300], paid);

        bool? again = null;
        messages.ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Reward, result => again = result);
        // With nothing left to claim, the popup answers false by itself, without a click.
        game.WaitUntil(() => again != null);
        Assert.False(again);

        messages.Show<CancelSubscriptionBox>(isPopup: true);
        game.Click("CancelSubscriptionBox/OpenStore");
        game.Click("PurchaseSheet/Confirm");
        game.Play(0.5f);
        // Cancelling on day 4 leaves the paid time running. Seven more days lead to day 11, past
        // the week that began on day 0, and the daily reward ends with it.
        Assert.True(store.HasAnyActiveSubscription);
        game.Clock.Advance(TimeSpan.FromDays(7));
        Assert.False(store.HasAnyActiveSubscription);
        Assert.False(game.Resolve<SubscriptionManager>().IsRewardPopupAvailable);
    }

    [Fact]
    public void AClockSetFarAheadPaysAWeekAtMostAndBackAtTheRightDateTheDailyRewardGoesOn()
    {
        var start = new DateTimeOffset(2026, 3, 2, 12, 0, 0, TimeSpan.Zero);
        // Handed to the game in place of its usual clock, because this test has to set the date
        // back as well as forward.
        var clock = new SetClock { Now = start };
        using var game = Driver.Launch(new Setup { Options = options => options with { Clock = clock } });
        game.WaitUntil(() => CustomPlayerPrefs.GetBool("FirstGameplayStarted"));
        Assert.True(game.Subscribe());
        game.Play(0.5f);

        List<int?> paid = [Claim(game)];
        // A hundred years ahead, the claim is capped at 7 * 100 = 700, and a second one on the
        // same date finds nothing due.
        clock.Now = start.AddYears(100);
        paid.Add(Claim(game));
        paid.Add(Claim(game));
        // Back within the first day, which has already been paid, so the claim after the relaunch
        // gives null. A day later 100 is due again: the claim made in the far future must not keep
        // the player waiting for that date.
        clock.Now = start.AddHours(1);
        // The count goes on across launches, so it is taken before the relaunch and a rise shows
        // that the new start has reached that step.
        var looked = game.StartsThatLookedForTheOffer();
        game.Relaunch();
        // The start's own look for a reward comes first, before the clock moves on.
        game.WaitUntil(() => game.StartsThatLookedForTheOffer() > looked);
        game.WaitUntil(() => game.Resolve<StoreManager>().IsInitialized);
        game.Play(0.5f);
        paid.Add(Claim(game));
        clock.Now = start.AddDays(1).AddHours(1);
        paid.Add(Claim(game));

        // Null where no reward was due.
        Assert.Equal([100, 700, null, null, 100], paid);
    }

    [Fact]
    public void TheOfferAndTheCancelWindowAreReportedWithWhatLedToThem()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.GetBool("FirstGameplayStarted"));
        var messages = game.Resolve<UIMessages>();
        var before = game.GameEvents.Count(entry => entry.Event == "subscription");

        bool? joined = null;
        messages.ShowSubscriptionPopup(
            SubscriptionBox.SubscriptionBoxType.Subscription,
            result => joined = result,
            placement: "click_vip_item"
        );
        game.Click("SubscriptionPopup/Close");
        game.WaitUntil(() => joined != null);
        messages.Show<CancelSubscriptionBox>(isPopup: true);
        // This press is enough for the cancel to be reported; no subscription is held in this test
        // and no sheet is confirmed.
        game.Click("CancelSubscriptionBox/OpenStore");
        game.Quit();

        // Skip drops the subscription events that were there before the test opened its own
        // windows. Of the balance just its presence is compared, not its value.
        var reported = game
            .GameEvents.Where(entry => entry.Event == "subscription")
            .Skip(before)
            .Select(entry =>
                (
                    (string)entry.Parameters["subscription_id"]!,
                    (string)entry.Parameters["placement"]!,
                    (string)entry.Parameters["action"]!,
                    entry.Parameters.ContainsKey("soft_balance")
                )
            );
        Assert.Equal([("vip", "click_vip_item", "show", true), ("vip", "settings", "cancel", true)], reported);
    }

    [Fact]
    public void ASubscriberJoinedFromALockedPremiumCellOwnsThePremiumItemsAndEquipsThemWithATap()
    {
        using var game = Driver.Launch();
        var inventory = game.StartPlayer();
        game.ShowMenu(ShopButtons.Create());
        game.Click("Menu/Shop");
        game.WaitFor("ShopBox/OpenNow");
        game.Click("TabConfiture");
        game.Play(1);
        var shop = game.Find<ShopBox>();
        // Relies on the tab's first cell holding a premium item; the checks that follow stop the
        // test early if the shop's order changes.
        var premium = shop.tabsHandler.itemsScroll.ActiveGrids.SelectMany(grid => grid.availableItems).First();
        Assert.True(premium.IsPremium);
        Assert.True(premium.premiumLock.ActiveSelf);
        Assert.Equal("0/8", game.TextOf("ShopBox/Owned"));

        Assert.Equal("+100", shop.watchAdPrizeText.Value);

        game.Click(premium.SceneObject);
        game.Click("SubscriptionPopup/label_subscribe");
        game.Click("PurchaseSheet/Confirm");
        // Joining brings up the first daily reward at once, over the shop, so it is claimed before
        // the shop is looked at again.
        game.Click("RewardPopup/label_claim");
        game.Play(1);
        // Joining neither changes nor forgets what a shop video pays.
        Assert.Equal(100, game.Resolve<BalanceDataProvider>().ShopCoinsVideoReward);
        Assert.Equal("+100", game.Find<ShopBox>().watchAdPrizeText.Value);
        Assert.False(premium.premiumLock.ActiveSelf);
        // The count goes from 0 to 1 without the item being bought: the subscription alone makes
        // it owned.
        Assert.Equal("1/8", game.TextOf("ShopBox/Owned"));

        // The same tap that opened the offer while the cell was locked now equips the item.
        game.Click(premium.SceneObject);
        game.Play(0.5f);
        Assert.Equal(premium.ItemInfo!.name, inventory.CurrentConfiture);
    }

    [Theory]
    [InlineData(true, "application_first_launch")]
    [InlineData(false, "application_main_menu")]
    public void TheOfferThatSoldTheSubscriptionGoesWithThePurchaseAndIsKeptOnceItSucceeds(
        bool isLaunchOffer,
        string placement
    )
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => game.Resolve<StoreManager>().IsInitialized);
        var popups = game.Resolve<PopupManager>();
        // The expected placement follows isLaunchOffer; the click_vip_item passed here is not what
        // ends up under the placement key.
        popups.ShowSubscription(_ => { }, isLaunchOffer, popups.PopupParent, "click_vip_item");
        game.Play(0.5f);

        game.Click("SubscriptionPopup/label_subscribe");
        game.Click("PurchaseSheet/Cancel");
        game.Play(0.5f);
        // Turned down, the offer is remembered for this run only.
        Assert.Equal(placement, game.Resolve<DataStateService>().Get<string>("placement"));
        Assert.False(CustomPlayerPrefs.HasKey("placement"));

        // The cancel left a message over the offer. It has to be dismissed first, and the offer
        // beneath is still open for a second try.
        game.Click("MessagePopup/label_ok");
        game.Click("SubscriptionPopup/label_subscribe");
        game.Click("PurchaseSheet/Confirm");
        game.WaitUntil(() => !popups.IsSubscriptionPopupActive());

        var ledger = File.ReadAllText(Path.Combine(game.Folder, ServiceFiles.Folder, Ledger.FileName));
        // Single holds because the cancelled try leaves no transaction. The payload is JSON inside
        // JSON, hence the two reads.
        var payload = GeneralJson.Read<Dictionary<string, string>>(
            GeneralJson.Read<LedgerFile>(ledger)!.Transactions.Single().Payload
        )!;
        Assert.Equal(placement, payload["placement"]);
        Assert.Equal(placement, CustomPlayerPrefs.GetString("placement"));
    }

    /// <summary>The coins that claiming the daily reward pays, or null when none is offered.</summary>
    private static int? Claim(Driver game)
    {
        var inventory = game.Resolve<Inventory>();
        var before = inventory.Bucks;
        bool? claimed = null;
        game.Resolve<UIMessages>()
            .ShowSubscriptionPopup(SubscriptionBox.SubscriptionBoxType.Reward, result => claimed = result);
        game.Play(0.5f);
        // When no reward is due there is no button to press and the popup answers by itself, so
        // the click is conditional and the wait below ends either way.
        if (game.CanClick("RewardPopup/label_claim"))
            game.Click("RewardPopup/label_claim");
        game.WaitUntil(() => claimed != null);
        game.Play(0.5f);
        // Nothing may stay open, or the next claim would start with a window in its way.
        Assert.Empty(game.Resolve<UIMessages>().Stack);
        return claimed == true ? inventory.Bucks - before : null;
    }

    /// <summary>A system clock that the player sets by hand, back as well as forward.</summary>
    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        /// <summary>
        /// Time stands still between settings, even while the game plays on, so the half-second
        /// pauses do not shift the dates.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => Now;
    }

    private sealed record LedgerFile(List<Transaction> Transactions);
}
