/*
 * Drives a level into obstacles until its fail popup opens, then checks what each way out does to
 * the level, the flow and the analytics. Both tests open the level through OpenWithObstacles, wait
 * for a rewarded video and hold until the popup appears. End then acts out the chosen ending, and
 * the assertions read the controller, the counting state and the recorded game events. The video
 * has to be loaded before the level is lost, because Continue is expected to be clickable as soon
 * as the popup stands.
 */
using Dolcetta.Ads;
using Dolcetta.Analytics.Game;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Services.Ads;
using Dolcetta.Services.Testers;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Screens;

/// <summary>A level lost on its third obstacle, and every way out of the popup that offers to go on.</summary>
public sealed class LevelFailTests
{
    private const string Popup = "LevelFailedBox";

    public enum Ending
    {
        Watched,
        Skipped,
        DisplayFails,
        Offline,
        CountdownRunsOut,
    }

    [Theory]
    [InlineData(Ending.Watched, true)]
    [InlineData(Ending.Skipped, false)]
    [InlineData(Ending.DisplayFails, false)]
    [InlineData(Ending.Offline, false)]
    [InlineData(Ending.CountdownRunsOut, false)]
    public void OnlyAWatchedVideoMendsTheNozzleAndAnythingElseGivesTheLevelUp(Ending ending, bool goesOn)
    {
        using var game = Driver.Launch();
        var (controller, after) = OpenWithObstacles(game);
        var ads = game.Resolve<IAdvertisingManager>();
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo));

        game.Hold();
        game.WaitFor(Popup);
        game.Release();
        // Play has already stopped when the popup stands, and the count of 3 is the base for the
        // count after a continue.
        Assert.Equal((false, 3), (GameplayController.IsGameplayActive, controller.ObstaclesCollisionCounter));
        Assert.True(game.CanClick($"{Popup}/Continue"));
        End(game, ending);
        // A level given up is left, and the flow starts it again later.
        if (goesOn)
            game.Play(1);
        else
            game.WaitUntil(() => after.Entries == 1);

        Assert.False(game.Shows(Popup));
        Assert.Equal(goesOn, GameplayController.IsGameplayActive);
        Assert.Equal(goesOn ? 0 : 1, after.Entries);
        Assert.Equal(goesOn ? 1 : 0, game.Resolve<GameAnalytics>().Continues);
        var finishes = game.GameEvents.Where(entry => entry.Event == "level_finish").ToList();
        // The whole sequence is compared: a continued level has reported no finish yet, and a
        // level given up reports exactly one, so a doubled event fails too.
        Assert.Equal(goesOn ? [] : ["lose"], finishes.Select(entry => (string?)entry.Parameters["result"]));
        Assert.Contains(game.GameEvents, entry => entry.Event == "result_window");
        var result = game.Resolve<MetagameRoomContext>().GameplayResult;
        Assert.Equal(
            goesOn ? MetagameRoomContext.GameplaySessionResult.None : MetagameRoomContext.GameplaySessionResult.Failed,
            result
        );
        // Neither going on nor giving up advances the player, so the level index stays at 1 for
        // each ending.
        Assert.Equal(1, game.Resolve<Inventory>().CurrentLevelIndex);
    }

    [Fact]
    public void AfterAContinueTheNextObstacleIsFatalAtOnceAndTheCountdownShowsEverySecond()
    {
        using var game = Driver.Launch();
        var (controller, _) = OpenWithObstacles(game);
        var ads = game.Resolve<IAdvertisingManager>();
        game.WaitUntil(() => ads.IsVideoAvailable(AdModule.RewardedVideo));
        game.Hold();
        game.WaitFor(Popup);
        game.Release();
        End(game, Ending.Watched);
        game.WaitUntil(() => GameplayController.IsGameplayActive);

        game.Hold();
        game.WaitFor(Popup);
        game.Release();
        // A continue does not reset the count: 3 collisions before it and 1 after it make 4, and
        // that one hit brings the popup back.
        Assert.Equal(4, controller.ObstaclesCollisionCounter);
        List<string> digits = [];
        // The sprite is read before each second is played, so the first reading is counter_5 and
        // the fifth, after four seconds, is counter_1.
        for (var second = 0; second < 5; second++)
        {
            digits.Add(game.Find("Digit").RequireComponent<Image>().Sprite!.Name);
            game.Play(1);
        }
        Assert.Equal(["counter_5", "counter_4", "counter_3", "counter_2", "counter_1"], digits);
    }

    private static void End(Driver game, Ending ending)
    {
        switch (ending)
        {
            case Ending.Watched or Ending.Skipped:
                game.Click($"{Popup}/Continue");
                game.WaitFor("AdCard/Close");
                // Watching runs just past the rewarded length before the card is closed, while
                // skipping closes it after one second, too early to earn the continue.
                game.Play(ending == Ending.Watched ? LocalAdMediation.RewardedSeconds + 0.2f : 1);
                game.Click("AdCard/Close");
                break;
            case Ending.DisplayFails or Ending.Offline:
                // The switch comes after the popup has opened with a loaded video, so Continue can
                // still be pressed and the trouble is met on the press itself.
                game.Switch(
                    new Switches { AdDisplayFails = ending == Ending.DisplayFails, Offline = ending == Ending.Offline }
                );
                game.Play(0.5f);
                game.Click($"{Popup}/Continue");
                if (ending == Ending.Offline)
                {
                    // The player learns why before the level ends.
                    game.WaitFor("InfoBox");
                    game.Tap();
                }
                break;
            case Ending.CountdownRunsOut:
                // The popup is still there at 4.5 seconds and gone within one more, which bounds
                // the countdown on both sides.
                game.Play(4.5f);
                Assert.True(game.Shows(Popup));
                game.WaitUntil(() => !game.Shows(Popup), 1);
                break;
        }
    }

    /// <summary>A level with many obstacles, and a state that notes the flow's move.</summary>
    private static (GameplayController, CountingState) OpenWithObstacles(Driver game)
    {
        var controller = LevelPlay.Open(game, 1, ObstacleTape.Apply).Controller;
        // The counting state follows the gameplay state, so its Entries go from 0 to 1 when the
        // flow leaves the level.
        return (controller, CountingState.After(game, game.Resolve<GameplayGraphState>()));
    }
}
