/*
 * Puts the cafe into awkward states and checks that it ends in a sound one: unreadable settings,
 * stored values out of range, double taps, coins left unpaid, and a cafe destroyed while a screen
 * is opening. Most tests launch a game, open the cafe through CafeVisit, and then act on the
 * controller or on services resolved from the game. Saved state has to be in place before the cafe
 * reads it, so some tests write it in the Setup's Given step. Where something must happen once,
 * the action is repeated and the count or balance is compared.
 */
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.RemoteConfig;
using Dolcetta.Testing.Cafe;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeFaultTests
{
    [Fact]
    public void AnUnreadableUpgradesOrderIsReportedOnceAndTheOrderBeforeItStays()
    {
        using var game = Driver.Launch();
        game.Log.Allow("upgrades order cannot be read");
        // The text holds nothing but the order, so the 3 and the 10 checked at the end are values
        // the config supplies by itself.
        var config = new CafeRemoteConfig { UpgradesOrderString = """{"order":[{"id":"A","grade":1,"price":5}]}""" };
        var before = config.UpgradesOrder;

        config.UpgradesOrderString = "{ not json";
        // The broken text is read twice on purpose: the single log entry expected below proves
        // that the second read does not report it again.
        Assert.Same(before, config.UpgradesOrder);
        Assert.Same(before, config.UpgradesOrder);
        // A blank text also leaves the earlier order in place, and it adds no second report.
        config.UpgradesOrderString = "   ";
        Assert.Same(before, config.UpgradesOrder);

        Assert.Single(game.Log.Entries, entry => entry.Message.Contains("upgrades order cannot be read"));
        Assert.Equal((5, 3, 10), (before.order[0].price, before.maxVisibleUpgrades, before.skinGiftNum));
    }

    [Fact]
    public void AStoredGradeAboveTheLastIsShownAsTheLast()
    {
        using var game = Driver.Launch(new Setup { Given = _ => CustomPlayerPrefs.SetInt("Plant", 9) });
        var visit = CafeVisit.Open(game);
        var plant = visit.Controller.cafeUpgradesController.Elements.First(element => element.Id == "Plant");

        // The stored 9 is brought down to 3, the plant's last grade. No next grade may be offered
        // then, and the model shown must be that of grade 3.
        Assert.Equal((3, false), (plant.GradeIndex, plant.HasNextGrade));
        Assert.Equal("Plant3", plant.GradeObject!.Name);
    }

    [Fact]
    public void EveryVisitLetsGoOfTheRemoteValuesItBound()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game);
        var service = game.Resolve<RemoteConfigService>();
        // Counted while the first visit is open, so it includes that visit's own bindings. Each
        // later visit must release as many as it adds. Two more are made, so a binding left behind
        // by each would raise the count.
        var bound = service.BoundCount;

        CafeVisit.Enter(game);
        game.Play(seconds: 0.5f);
        CafeVisit.Enter(game);
        game.Play(seconds: 0.5f);

        Assert.Equal(bound, service.BoundCount);
    }

    [Fact]
    public void ASecondTapOnPlayWhileTheFirstIsUnderWayStartsTheLevelOnce()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game);
        var next = new CountingState();
        // Gives the cafe's state somewhere to go when Play is pressed, a state that does nothing
        // but count how often it is entered.
        game.Resolve<MetaGraphState>().AddTransitions(game.Resolve<GraphStateTransition.Factory>().Create(next));

        var play = game.Find("Play");
        // The point is taken before the first tap, so the second tap lands on the same spot even
        // if the first has already changed or hidden the button.
        var point = game.PointOf(play);
        game.Tap(point);
        game.Tap(point);
        game.Play(seconds: 2);

        Assert.Equal(1, next.Entries);
    }

    [Fact]
    public void CoinsTheResultScreenShowedAndNeverPaidArePaidInTheCafeOnce()
    {
        // The pref stands for 85 coins that a result screen promised and the game closed before
        // paying.
        using var game = Driver.Launch(new Setup { Given = _ => CustomPlayerPrefs.SetInt("LevelBucksData", 85) });
        CafeVisit.Open(game);
        Assert.Equal(85, game.Resolve<Inventory>().Bucks);
        game.Play(seconds: 1);
        // Exactly one currency event may be sent, so a second payment would fail here even if the
        // balance were put right afterwards.
        var paid = Assert.Single(game.GameEvents, entry => entry.Event == "soft_currency").Parameters;
        Assert.Equal(("", "", 85), ((string)paid["category"]!, (string)paid["item_id"]!, (int)paid["value"]!));

        // The debt must be cleared in the store and not just in memory: if it were not, this
        // second launch would pay again and the balance would be 170.
        game.Relaunch();
        CafeVisit.Open(game);
        Assert.Equal(85, game.Resolve<Inventory>().Bucks);
    }

    [Fact]
    public void ClosingTheUpgradesScreenPutsTheLineBackAndTheCoinsVideoShowsItsPrizeFromTheStart()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        var line = visit.Controller.cafeQueueView;
        // The array copies the positions now. Without it the query would run at the comparison and
        // set the final positions against themselves.
        var before = line.Customers.Select(customer => customer.Transform.Position).ToArray();

        game.Click("Upgrades");
        game.WaitUntil(() => visit.Controller.CafeUpgradesUI.SceneObject.ActiveInHierarchy);
        game.Play(seconds: 0.5f);
        var reward = game.Resolve<BalanceDataProvider>().ShopCoinsVideoReward;
        // Rules out a reward of zero, with which the prize text would prove little.
        Assert.True(reward > 0);
        Assert.Equal($"+{reward}", game.TextOf("Prize"));
        // The room's camera alone draws under the upgrades screen, the counter's alone under the display.
        var counterCamera = visit.Controller.CafeBarUI.uiCamera!.SceneObject;
        Assert.False(counterCamera.ActiveInHierarchy);
        game.Click("Back");
        game.WaitUntil(() => visit.Controller.CafeBarUI.SceneObject.ActiveInHierarchy);
        game.Play(seconds: 0.5f);
        Assert.True(counterCamera.ActiveInHierarchy);
        Assert.False(visit.Controller.CafeUpgradesUI.uiCamera.SceneObject.ActiveInHierarchy);

        Assert.Equal(before, line.Customers.Select(customer => customer.Transform.Position));
    }

    [Fact]
    public void AnUpgradesScreenAskedForAsTheCafeGoesOnlySaysSoAndLeavesTheScreenUncovered()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        const string warning = "Game level started before cafe was opened";
        game.Log.Allow(warning);

        // The bar is destroyed straight after the request, while the screen is still on its way,
        // so the request has to notice that its cafe has gone.
        visit.Controller.ShowUpgrades();
        visit.Controller.CafeBarUI.SceneObject.Destroy();
        // The overlay that covers the change of screens must go even though the upgrades never
        // open. If it stayed, the wait would run out.
        game.WaitUntil(() => game.Resolve<UIOverlay>().CurrentActiveOverlay == null);

        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains(warning));
        Assert.False(visit.Controller.CafeUpgradesUI.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Levels gained are the hundreds passed on the way up: 90 to 320 passes 100, 200 and 300 and
    /// gives three, and 75 to 100 gives one because reaching the hundred counts. A fall from 112 to
    /// 12 takes no level away.
    /// </summary>
    [Theory]
    [InlineData(90, 320, 3)]
    [InlineData(75, 100, 1)]
    [InlineData(112, 12, 0)]
    public void TheCafeLevelRisesOnceForEachHundredPassed(int from, int to, int levels)
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game);
        var cafe = game.Resolve<CafeService>();
        cafe.GiftProgress = from;
        var level = cafe.CafeLevelIndex.Value;
        var changes = 0;
        // Subscribed after the starting value is set, so just the two writes below can be counted.
        // The second writes the same value and must raise nothing, while the fall in the last row
        // still raises the event once.
        cafe.ProgressChanged += () => changes++;

        cafe.GiftProgress = to;
        cafe.GiftProgress = to;

        Assert.Equal((level + levels, 1), (cafe.CafeLevelIndex.Value, changes));
    }

    [Fact]
    public void AnUpgradeOnTheMostGiftProgressThatCanBeStoredKeepsTheMost()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        var cafe = game.Resolve<CafeService>();
        // One below the largest int, so adding a step such as the 25 of the shipped order would
        // wrap round to a negative number. The sum has to stop at the largest value instead.
        cafe.GiftProgress = int.MaxValue - 1;
        cafe.OnUpgraded(visit.Controller.cafeUpgradesController);
        Assert.Equal(int.MaxValue, cafe.GiftProgress);
    }

    [Fact]
    public void AllTwentyFourStepsOfTheShippedOrderPayItsSixGifts()
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game);
        var upgrades = visit.Controller.cafeUpgradesController;

        Assert.Equal(24, upgrades.PendingUpgrades.Count);
        // 24 steps of 25 make 600, and with a gift for each hundred that is six gifts with nothing
        // left over.
        Assert.Equal(25, game.Resolve<CafeService>().GetProgressPerUpgrade(upgrades));
        // The fallback price would show that the order has no entry for a grade, so each grade of
        // each element, from 1 to its last, must have a price of its own.
        Assert.All(
            upgrades.Elements,
            element =>
                Assert.All(
                    Enumerable.Range(1, element.MaxGrade),
                    grade =>
                        Assert.NotEqual(
                            CafeUpgradesController.FallbackUpgradePrice,
                            upgrades.GetUpgradePrice(grade, element.Id)
                        )
                )
        );
    }

    private sealed class CountingState : GraphState
    {
        public int Entries { get; private set; }

        public override Task Enter()
        {
            Entries++;
            return Task.CompletedTask;
        }
    }
}
