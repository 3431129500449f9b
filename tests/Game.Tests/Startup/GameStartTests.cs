using Dolcetta.Cafe.Queue;
using Dolcetta.Core.Persistence;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Services.Testers;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Overlay;
using Dolcetta.UI.Widgets.Layout;

namespace Dolcetta.Tests.Startup;

public sealed class GameStartTests
{
    [Fact]
    public void TheSplashCoversTheStartUntilTheGameBeginsAndTheDevicesFiguresGoOutOnlyOnce()
    {
        using var game = Driver.Launch(Setup.Playing with { TermsAccepted = false });
        game.WaitFor("ConsentWindow/Accept");
        Assert.True(game.Shows("LoaderScreen/Back"));

        game.AcceptTerms();
        LevelPlay.Entered(game);
        game.WaitUntil(() => !game.Has<LoaderScreen>());
        game.Relaunch();
        LevelPlay.Entered(game);

        var techData = Assert.Single(game.GameEvents, entry => entry.Event == "tech_data").Parameters;
        Assert.Matches(@"^\d+x\d+$", (string)techData["resolution"]!);
        Assert.True((int)techData["cpu_cores"]! > 0);
    }

    [Fact]
    public void OfflineTheTermsAndThenLevelOneComeWithoutWaitingOutAnyTimeOut()
    {
        // Under the shortest wait that start-up could run out, two seconds.
        const float Quick = 1.9f;
        using var game = Driver.Launch(
            Setup.Playing with
            {
                TermsAccepted = false,
                BeforeGame = driver => driver.Switch(new Switches { Offline = true }),
            }
        );
        // The look-ups fail on other threads, so the steps keep to real time.
        game.WaitInRealTime(() => game.CanClick("ConsentWindow/Accept"), seconds: Quick);
        game.AcceptTerms();
        game.WaitInRealTime(() => game.CanClick("pause"), seconds: Quick);
        Assert.Equal(0, LevelPlay.Entered(game).LevelIndex);

        game.Relaunch();
        game.WaitInRealTime(() => game.CanClick("pause"), seconds: Quick);
        Assert.DoesNotContain(["reason=timeout", "timed out"], waitedOut => game.Log.Contains(waitedOut));
    }

    [Fact]
    public void AReturningPlayerComesBackToTheLevelTheyHadReachedWithTheCafesLineStartingThere()
    {
        using var game = Driver.Launch(Setup.Playing);
        LevelPlay.Entered(game);
        var inventory = game.Resolve<Inventory>();
        inventory.CurrentLevelIndex = 4;
        inventory.Save();

        game.Relaunch();
        Assert.Equal(4, LevelPlay.Entered(game).LevelIndex);
        // The cafe's customers wait with that level and the two after it.
        Assert.Equal([4, 5, 6], game.Resolve<CafeQueue>().Clients.Select(client => client.LevelIndex));
    }

    [Fact]
    public void ARecordDamagedToALevelBeforeTheFirstStartsAtTheFirst()
    {
        using var game = Driver.Launch(
            Setup.Playing with
            {
                Given = _ => CustomPlayerPrefs.SetString(Inventory.Key, """{"CurrentLevelIndex":-3,"Coins":12}"""),
            }
        );
        Assert.Equal(0, LevelPlay.Entered(game).LevelIndex);
        Assert.Equal(12, game.Resolve<Inventory>().Bucks);
    }

    [Fact]
    public void TheGraphStartsWithinItsCallAndItsFirstStateCoversTheScreenAtOnce()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        var graph = game.Resolve<GameGraph>();

        var start = graph.Initialize();
        Assert.True(start.IsCompletedSuccessfully);
        Assert.IsType<InitialGraphState>(graph.CurrentState);
        Assert.NotNull(game.Resolve<UIOverlay>().CurrentActiveOverlay);
        Assert.Equal(0, LevelPlay.Entered(game).LevelIndex);
    }
}
