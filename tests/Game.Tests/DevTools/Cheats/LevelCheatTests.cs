using Dolcetta.Core.Persistence;
using Dolcetta.DevTools.Cheats;
using Dolcetta.DevTools.DebugTool;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.DevTools.Cheats;

/// <summary>The cheats that end the level being played, and the one that forgets the player.</summary>
public sealed class LevelCheatTests
{
    [Theory]
    // A won level leaves its outcome to the result screen that follows it.
    [InlineData(true, 2, null)]
    [InlineData(false, 1, MetagameRoomContext.GameplaySessionResult.Failed)]
    public void WinningOrLosingEndsARunningLevelAndMovesTheFlowOnOnce(
        bool win,
        int levelIndexAfter,
        MetagameRoomContext.GameplaySessionResult? result
    )
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        var state = game.Resolve<GameplayGraphState>();
        var after = CountingState.After(game, state);
        game.Hold();
        game.Play(2);
        var cheats = Cheats(game);

        if (win)
            cheats.WinLevel();
        else
            cheats.LoseLevel();
        game.Release();
        // A second press of the cheat finds no level to end.
        game.Log.Allow("No level is being played");
        cheats.WinLevel();
        // Once the flow has left the level, before it starts the next one.
        game.WaitUntil(() => after.Entries == 1);

        Assert.Equal(1, after.Entries);
        Assert.False(GameplayController.IsGameplayActive);
        Assert.Equal(win, state.LevelFinish != null);
        Assert.Equal(levelIndexAfter, game.Resolve<Inventory>().CurrentLevelIndex);
        if (result is { } outcome)
            Assert.Equal(outcome, game.Resolve<MetagameRoomContext>().GameplayResult);
        Assert.True(controller.ComboBonus!.ScoreValue > 0);
    }

    [Fact]
    public void ClearingTheProgressClosesTheGameAndTheNextLaunchStartsAfresh()
    {
        using var game = Driver.Launch();
        LevelPlay.Open(game, 4);
        game.Resolve<Inventory>().Save();

        Cheats(game).ClearProgress();
        Assert.True(game.Host.IsQuitRequested);
        Assert.False(CustomPlayerPrefs.HasKey("inventory"));

        game.Relaunch();
        // Everything is forgotten, the terms too.
        game.AcceptTerms();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        Assert.Equal(0, game.Resolve<Inventory>().CurrentLevelIndex);
    }

    // The test assembly has cheat providers of its own, so the tool's search would not find the game's.
    private static ICheatProvider Cheats(Driver game) => game.Resolve<Container>().New<CheatProvider>();
}
