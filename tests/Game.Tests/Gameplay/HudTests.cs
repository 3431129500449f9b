using Dolcetta.Flow.Config;
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Hud;
using Dolcetta.Testing.Hud;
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
        game.Resolve<Inventory>().CurrentLevelIndex = 6;
        var hud = LevelHud.Open(game);
        Assert.Contains("Level 7", game.Texts);
        Assert.True(game.Find("HoldTo").ActiveSelf);
        Assert.Empty(game.FindAll("GamePanel"));
        Assert.False(hud.Controller.IsStarted);

        game.Hold();
        Assert.True(hud.Controller.IsStarted && hud.Controller.UserTouchGameplay);
        game.Find("GamePanel");
        Assert.Empty(game.FindAll("HoldTo"));
        game.Release();
        Assert.False(hud.Controller.UserTouchGameplay);

        game.Hold();
        Assert.True(hud.Controller.UserTouchGameplay);
        game.Host.SetFocus(false);
        Assert.False(hud.Controller.UserTouchGameplay);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheHudHasOneKeyCounterAndTheCoinsBoxButLeavesTheCoinsCounterToTheResults(bool coinsBox, bool shown)
    {
        using var game = Driver.Launch();
        game.Resolve<BalanceData>().isCoinsBoxEnabled = coinsBox;
        var hud = LevelHud.Open(game);
        Assert.Single(hud.UI.GetComponentsInChildren<KeysCounterController>(includeInactive: true));
        Assert.Empty(hud.UI.GetComponentsInChildren<BucksCounterController>(includeInactive: true));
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
        game.Hold();

        judge.AddResult(1, aggregate: true);
        game.Play(seconds: 0.6f);
        Assert.Equal(ChunkResultType.Positive, view.CurrentType);
        judge.AddResult(0.5f, aggregate: true);
        game.Play(seconds: 0.2f);
        Assert.Equal(ChunkResultType.Positive, view.CurrentType);
        game.Play(seconds: 0.3f);
        Assert.Equal(ChunkResultType.Negative, view.CurrentType);

        // The answer ends by itself.
        game.Play(seconds: 2);
        Assert.Equal(ChunkResultType.None, view.CurrentType);
    }
}
