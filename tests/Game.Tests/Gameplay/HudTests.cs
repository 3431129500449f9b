/*
 * Plays the level screen as a user would and checks what it shows: the start prompt, keys and
 * coins, the fever verdict, the pictures that answer each chunk and the topping warning. Each test
 * launches the whole game through Driver, sets any player data or configuration before the level
 * opens, then holds, releases and steps. Most open only the HUD with LevelHud.Open, while the
 * warning test plays a real level.
 */
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Hud;
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing.Hud;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Widgets.Counters;
using Dolcetta.UI.Widgets.Keys;
using static Dolcetta.Gameplay.Judging.PerfectsController;

namespace Dolcetta.Tests.Gameplay;

public sealed class HudTests
{
    [Fact]
    public void TheFirstPressStartsTheLevelAndThenPressesPipe()
    {
        using var game = Driver.Launch();
        // The index counts from zero, so 6 is shown as Level 7.
        game.Resolve<Inventory>().CurrentLevelIndex = 6;
        var hud = LevelHud.Open(game);
        Assert.Contains("Level 7", game.Texts);
        Assert.True(game.Find("HoldTo").ActiveSelf);
        Assert.Empty(game.FindAll("GamePanel"));
        Assert.False(hud.Controller.IsStarted);

        // One press does both jobs: it starts the level, swapping the prompt for the game panel,
        // and already counts as piping.
        game.Hold();
        Assert.True(hud.Controller.IsStarted && hud.Controller.UserTouchGameplay);
        game.Find("GamePanel");
        Assert.Empty(game.FindAll("HoldTo"));
        game.Release();
        Assert.False(hud.Controller.UserTouchGameplay);

        game.Hold();
        Assert.True(hud.Controller.UserTouchGameplay);
        // Losing focus must end the hold, although no release arrives.
        game.Host.SetFocus(false);
        Assert.False(hud.Controller.UserTouchGameplay);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheHudShowsTheKeysHeldInTheirSlotsAndTheCoinsBoxButLeavesTheCoinsCounterToTheResults(
        bool coinsBox,
        bool shown
    )
    {
        using var game = Driver.Launch();
        game.Resolve<BalanceData>().isCoinsBoxEnabled = coinsBox;
        game.Resolve<Inventory>().AddKeys(2);
        var hud = LevelHud.Open(game);
        // One key display only: each takes the key that flies in.
        Assert.Empty(hud.UI.GetComponentsInChildren<KeysCounterController>(includeInactive: true));
        Assert.Single(hud.UI.GetComponentsInChildren<KeysProgressController>(includeInactive: true));
        // Keys fill the slots from the first: two held light two of the three.
        Assert.Equal([true, true, false], new[] { "Key1", "Key2", "Key3" }.Select(game.Shows));
        Assert.Empty(hud.UI.GetComponentsInChildren<BucksCounterController>(includeInactive: true));
        // The coins box exists whether or not it is enabled. The flag only switches its object on
        // or off, hence the search among inactive ones.
        var bank = Assert.Single(hud.UI.GetComponentsInChildren<CoinsBoxProgressController>(includeInactive: true));
        Assert.Equal(shown, bank.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(3, false, "Good")]
    [InlineData(5, true, "Perfect")]
    public void AFeverRunEndsWithItsVerdictOnlyWhenItPaid(int prize, bool perfect, string? verdict)
    {
        using var game = Driver.Launch();
        var hud = LevelHud.Open(game);
        hud.UI.OnFeverModeFinished(prize, perfect);
        game.Step();
        // A prize of 0 brings up no verdict at all. Otherwise the perfect flag, not the size of
        // the prize, picks which of the two is active.
        Assert.Equal(verdict != null, game.FindAll("FeverEnd").Count == 1);
        if (verdict != null)
            Assert.True(game.Find(verdict).ActiveSelf);
    }

    [Fact]
    public void EachJudgedChunkIsAnsweredByAPictureThatAResultOfTheOtherKindReplaces()
    {
        using var game = Driver.Launch();
        var hud = LevelHud.Open(game);
        var view = hud.UI.GetComponentsInChildren<PerfectsView>(includeInactive: true).Single();
        var judge = hud.Controller.PerfectsController!;
        // The level must be started before chunks are judged, and the first press does that.
        game.Hold();

        judge.AddResult(1, aggregate: true);
        game.Play(seconds: 0.6f);
        Assert.Equal(ChunkResultType.Positive, view.CurrentType);
        judge.AddResult(0.5f, aggregate: true);
        // The new result does not cut in at once. After 0.2 seconds the positive picture is still
        // up, and by 0.5 seconds the negative one has replaced it.
        game.Play(seconds: 0.2f);
        Assert.Equal(ChunkResultType.Positive, view.CurrentType);
        game.Play(seconds: 0.3f);
        Assert.Equal(ChunkResultType.Negative, view.CurrentType);

        // The answer ends by itself.
        game.Play(seconds: 2);
        Assert.Equal(ChunkResultType.None, view.CurrentType);
    }

    [Fact]
    public void TheWarningToKeepToppingOnTheTreatsGoesOnceTheLevelSlidesToItsFinish()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        // Held all through, the topping also falls between the desserts.
        game.Hold();
        game.Step();
        var warning = game.Find<DontLooseFroskController>().dontLooseFrosk!.SceneObject;
        var (shownWhilePlaying, shownAfterSlideBegan) = (false, false);
        var slideBegan = -1;
        var step = 0;
        // The handler samples the warning on every step that WaitUntil runs below, so a brief
        // appearance is caught too.
        game.Stepped += () =>
        {
            step++;
            // The first step seen outside Process is taken as the start of the slide, so the level
            // has to be in Process before the handler is attached. The warning then has 30 steps
            // to disappear before its presence counts against it.
            if (controller.State == GameplayController.GameplayState.Process)
                shownWhilePlaying |= warning.ActiveSelf;
            else if (slideBegan < 0)
                slideBegan = step;
            // Past the warning's own scale-out.
            else if (step - slideBegan > 30)
                shownAfterSlideBegan |= warning.ActiveSelf;
        };

        // States are compared by order, so a level that has already moved beyond this one also
        // ends the wait.
        game.WaitUntil(() => controller.State >= GameplayController.GameplayState.FinishingSupplying, 60);
        Assert.True(shownWhilePlaying, "Topping on the bare tape never raised the warning.");
        Assert.False(shownAfterSlideBegan, "The warning showed while the view slid to the finished dessert.");
    }
}
