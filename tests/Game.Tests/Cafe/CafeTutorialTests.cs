/*
 * Checks when the cafe's tutorial starts, what it lets the player press, and how it ends. The
 * tests read its progress from TutorialManager.CanvasInstance: null means that no step is showing,
 * and a Background.Alpha of 1 means that the dimming is complete and the highlighted control can
 * be tapped. A run leads from the bar's Upgrades button to a free Counter upgrade, then to the
 * gift bar, and finally to a payment for an old room if one is due. The starting conditions are
 * set through the launch setup, the stored grades, the level index and CafeRemoteConfig.
 */
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Tutorial;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Testing.Cafe;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Cafe;

public sealed class CafeTutorialTests
{
    /// <summary>
    /// An interior level of 3 is paid 150 coins, which adds a Collect step; level 0 is paid nothing
    /// and that step is skipped.
    /// </summary>
    [Theory]
    [InlineData(3, 150)]
    [InlineData(0, 0)]
    public void TheTutorialLeadsToOneFreeUpgradeAndPaysTheOldRoomThenNeverReturns(int interiorLevel, int compensation)
    {
        using var game = Driver.Launch(new Setup { CafeTutorial = true });
        game.Play(seconds: 1);
        game.Resolve<Inventory>().InteriorLevel = interiorLevel;
        var visit = CafeVisit.Open(game);
        var manager = game.Find<TutorialManager>();
        var screen = visit.Controller.CafeUpgradesUI;

        // The way to the upgrades is lifted over the dimming, and nothing else can be pressed.
        game.WaitUntil(() => manager.CanvasInstance is { Background.Alpha: 1 });
        Assert.False(game.CanClick("Play"));
        Assert.False(game.CanClick("Premium"));
        game.Click("Upgrades");

        // Only the tutorial's card is left, already selected, and free; its own buy button takes the tap.
        game.WaitUntil(() => screen.SceneObject.ActiveInHierarchy && game.Shows("Hint"), 10);
        var counter = screen.SelectedWidget!;
        Assert.Equal("Counter", counter.Element.Id);
        Assert.Equal(0, counter.Element.UpgradePrice);
        // Its buy button says so in words, not with a price of nothing.
        Assert.True((counter.upgradeButtonFree!.ActiveSelf, counter.upgradeButtonPaid!.ActiveSelf) == (true, false));
        // The other widgets still exist but are locked, so the test filters by IsLocked instead of
        // counting widgets.
        Assert.Equal(["Counter"], screen.Widgets.Where(widget => !widget.IsLocked).Select(w => w.Element.Id));
        Assert.False(game.CanClick("Back"));
        game.Click(counter.upgrade.SceneObject);
        game.WaitUntil(() => !screen.IsUpgrading, 10);
        Assert.Equal(1, counter.Element.GradeIndex);

        // The gift bar over the dimming, until a tap anywhere.
        game.WaitUntil(() => manager.CanvasInstance is { Background.Alpha: 1 } && game.Shows("TapToContinue"), 10);
        game.Play(seconds: 1);
        Assert.True(game.Shows("GiftHighlight"));
        // The tap goes to the dimming itself, which covers the screen, to show that no particular
        // button has to be hit.
        game.Click(manager.CanvasInstance!.Background.SceneObject);
        if (compensation > 0)
        {
            game.Click("Collect", 10);
            game.Play(seconds: 1);
        }
        // The canvas goes only when the last step is done, so the checks below see the cafe as the
        // tutorial leaves it.
        game.WaitUntil(() => manager.CanvasInstance == null, 10);
        Assert.False(game.Shows("GiftHighlight"));

        var inventory = game.Resolve<Inventory>();
        // The balance equals the compensation exactly, which shows both that the Counter cost
        // nothing and that the room was paid for once.
        Assert.Equal(compensation, inventory.Bucks);
        Assert.Equal(
            ["CoffeeMachine", "Showcase", "MenuBoard"],
            screen.Widgets.Where(widget => !widget.IsLocked).Select(widget => widget.Element.Id)
        );
        game.Click("Back");
        game.Play(seconds: 1);

        // After a relaunch the grade and the coins must come from storage. The price of 220 for
        // the Counter's second grade shows that the free price covered the first grade only, and
        // the unchanged balance shows that the compensation is not paid twice.
        game.Relaunch();
        var again = CafeVisit.Open(game);
        game.Play(seconds: 3);
        Assert.Null(game.Find<TutorialManager>().CanvasInstance);
        Assert.True(game.CanClick("Upgrades"));
        var element = again.Controller.cafeUpgradesController.Elements.First(element => element.Id == "Counter");
        Assert.Equal((1, 220), (element.GradeIndex, element.UpgradePrice));
        Assert.Equal(compensation, game.Resolve<Inventory>().Bucks);
    }

    /// <summary>
    /// The first row meets all the conditions and each of the others breaks one: the switch, an
    /// element already built, or the level. Only level index 0 hides the button to the upgrades as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("on", 1, null, true, true)]
    [InlineData("off", 1, null, false, true)]
    [InlineData("on", 1, "Plant", false, true)]
    [InlineData("on", 0, null, false, false)]
    public void TheTutorialStartsOnlyWhileNothingIsBuiltAndThePlayerHasComeFarEnough(
        string remoteSwitch,
        int levelIndex,
        string? built,
        bool runs,
        bool buttonShown
    )
    {
        // Any built element is enough to keep the tutorial away: the Plant row stops it although
        // the Counter is still unbuilt. With nothing built, a 0 is stored under a key of its own.
        using var game = Driver.Launch(
            new Setup
            {
                // Switched off through the remote overrides, so that no late fetch can switch it back on.
                CafeTutorial = remoteSwitch == "on",
                Given = _ => CustomPlayerPrefs.SetInt(built ?? "Unbuilt", built == null ? 0 : 1),
            }
        );
        game.Play(seconds: 1);
        if (remoteSwitch == "on")
            game.Resolve<CafeRemoteConfig>().IsTutorialEnabled = true;
        CafeVisit.Open(game, levelIndex: levelIndex);
        game.Play(seconds: 2);

        Assert.Equal(runs, game.Find<TutorialManager>().CanvasInstance != null);
        Assert.Equal(buttonShown, game.Find<CafeTutorial>().openCafeButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The first visit takes place before the switch is turned on, so the second is the one where
    /// the tutorial can start.
    /// </summary>
    [Fact]
    public void TheTutorialWaitsUntilTheFrontCustomerHasReactedToTheLevel()
    {
        using var game = Driver.Launch();
        CafeVisit.Open(game);
        // A finished level with three stars is put straight into the graph state, which gives the
        // front customer something to react to without a level being played.
        var finish = game.Resolve<CafeBarCheats.CheatLevelFinishFactory>().Create();
        finish.StarsCount = 3;
        finish.IsFinished = true;
        game.Resolve<GameplayGraphState>().LevelFinish = finish;
        game.Resolve<Inventory>().CurrentLevelIndex += 1;
        game.Resolve<CafeRemoteConfig>().IsTutorialEnabled = true;

        var visit = CafeVisit.Enter(game);
        var manager = game.Find<TutorialManager>();
        var queue = visit.Controller.cafeQueueView;
        // Checked before the loop, because a reaction that never began would let the loop pass
        // without testing anything.
        Assert.True(queue.IsInCharacterReactionState);
        // Looking after every single step catches a canvas that shows even briefly during the
        // reaction; afterwards it has two seconds to appear.
        while (queue.IsInCharacterReactionState)
        {
            Assert.Null(manager.CanvasInstance);
            game.Step();
        }
        game.WaitUntil(() => manager.CanvasInstance != null, 2);
    }

    [Fact]
    public void AHighlightedButtonThatGoesAwayEndsItsWaitAndIsPutBackWhereItWas()
    {
        using var game = Driver.Launch(new Setup { CafeTutorial = true });
        game.Play(seconds: 1);
        var visit = CafeVisit.Open(game);
        var manager = game.Find<TutorialManager>();
        var button = game.Find<CafeTutorial>().openCafeButton.Transform;
        game.WaitUntil(() => manager.CanvasInstance is { Background.Alpha: 1 });
        // Highlighting moves the button under the tutorial's canvas, above the dimming. It
        // therefore has to be given back to the bar, or it would be lost with the canvas.
        Assert.True(button.IsChildOf(manager.CanvasInstance!.Transform));

        // A hidden button can no longer be tapped, so a step that went on waiting for the tap
        // would leave the dimming up for good.
        button.SceneObject.SetActive(false);
        game.WaitUntil(() => manager.CanvasInstance == null, 2);
        Assert.True(button.IsChildOf(visit.Controller.cafeBarUI.Transform));
        Assert.False(game.Shows("Hint"));
    }

    [Fact]
    public void ANewPlayerOnTheWayFromTheFirstLevelToTheNextIsLedThroughTheFreeUpgrade()
    {
        using var game = Driver.Launch(Setup.Playing with { CafeTutorial = true });
        var first = LevelPlay.Entered(game);
        var coins = game.Resolve<Inventory>().Bucks;

        var second = first.Finish(game);

        Assert.Equal(1, second.LevelIndex);
        // The stored grade is the trace of the free upgrade made on the way between the two
        // levels. The coins are compared with at least the former sum, since finishing a level may
        // add some but the upgrade must not take any.
        Assert.Equal(1, CustomPlayerPrefs.GetInt("Counter"));
        Assert.True(game.Resolve<Inventory>().Bucks >= coins);
    }
}
