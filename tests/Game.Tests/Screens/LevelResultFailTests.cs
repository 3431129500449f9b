/*
 * Shows the zero-star result box over a stopped level and checks its score text, its Ok button and
 * the event it reports. The box is given a bare GraphState through Init, and a counting state
 * placed after it records how often the flow moves on. Buffered analytics are sent before the
 * result event is read.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Flow.Graph;
using Dolcetta.Gameplay.Level;
using Dolcetta.Screens.LevelFail;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Boxes;

namespace Dolcetta.Tests.Screens;

public sealed class LevelResultFailTests
{
    [Fact]
    public void TheZeroStarResultShowsTheScoreInBareDigitsAndOkMovesTheFlowOnOnceReportingAWinWithoutReward()
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        game.Hold();
        game.Play(2);
        game.Release();
        // The score reads in bare digits, however large.
        controller.ComboBonus!.ScoreValue += 12_000;
        // A lost level stands still under its result.
        GameplayController.IsGameplayActive = false;
        var state = new GraphState();
        var after = CountingState.After(game, state);
        var box = game.Await(game.Resolve<UIMessages>().ShowAsync<LevelResultFailBox>());
        box.Init(state);
        game.Play(1);

        Assert.Equal(controller.ComboBonus.ScoreValue.ToString(), game.TextOf("LevelResultFailBox/Score"));
        game.Click("LevelResultFailBox/Ok");
        // The second press must change nothing: Entries stays at 1, and Single below fails if a
        // second result_window was reported.
        game.Click("LevelResultFailBox/Ok");
        game.Play(1);

        Assert.Equal(1, after.Entries);
        game.Resolve<IAnalyticsSender>().SendBuffer();
        var window = game.GameEvents.Single(entry => entry.Event == "result_window").Parameters;
        Assert.Equal(
            ("win", "close", 0, 0),
            (
                (string?)window["level_result"],
                (string?)window["result"],
                (int?)window["soft_reward"],
                (int?)window["stars"]
            )
        );
    }
}
