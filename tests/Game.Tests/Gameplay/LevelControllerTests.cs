/*
 * Checks two rules that interrupt play: the pause when the window loses focus, and the count of
 * obstacle hits. The first test wires a GameplayController by hand and drives it through the
 * host's focus events, with no level entered. The second needs no game at all: it calls
 * ObstacleHits directly and passes it the time of each frame.
 */
using Dolcetta.Analytics.Game;
using Dolcetta.Core.Platform;
using Dolcetta.Core.Sound;
using Dolcetta.Flow.Balance;
using Dolcetta.Flow.Config;
using Dolcetta.Flow.Content;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Gameplay.Level;
using Dolcetta.Gameplay.Shapes;
using Dolcetta.UI.Boxes;
using Dolcetta.UI.Popups;
using Dolcetta.UI.Services;

namespace Dolcetta.Tests.Gameplay;

public sealed class LevelControllerTests
{
    /// <summary>The level was <paramref name="before"/>, then became <paramref name="running"/>.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void LeavingTheWindowPausesTheLevelAndComingBackResumesOnlyWhatLeavingPaused(bool before, bool running)
    {
        using var game = Driver.Launch();
        var level = SceneObject.Create("Level");
        // The object is inactive while the component is added, so that the controller wakes only
        // after Construct has given it what it needs.
        level.SetActive(false);
        var controller = level.AddComponent(new GameplayController());
        // No level is entered, so the controller has none to place.
        controller.Construct(
            game.Resolve<GameplayController.LevelFactory>(),
            game.Resolve<GameplayRoom>(),
            game.Resolve<GameplayRules>(),
            game.Resolve<Inventory>(),
            game.Resolve<ContentManager>(),
            new Lazy<SoundHelper>(() => null!),
            game.Resolve<LevelsGraph>(),
            game.Resolve<PassLevelInfo>(),
            game.Resolve<BalanceDataProvider>(),
            game.Resolve<VibrationService>(),
            game.Resolve<ApplicationEvents>(),
            game.Resolve<GameplayGraphState>(),
            game.Resolve<GameAnalytics>(),
            game.Resolve<RemoteConfigsWrapper>(),
            game.Resolve<LevelFinish.IFactory>(),
            game.Resolve<UIMessages>(),
            game.Resolve<MetagameRoomContext>(),
            new Lazy<PopupManager>(() => null!)
        );
        level.SetActive(true);
        // The flag is static, so the test sets it explicitly. The two writes make a real change of
        // state: true and then false is a level that was already paused for another reason, and
        // returning focus must not start it.
        GameplayController.IsGameplayActive = before;
        GameplayController.IsGameplayActive = running;

        game.Host.SetFocus(false);
        Assert.False(GameplayController.IsGameplayActive);
        game.Host.SetFocus(true);
        Assert.Equal(running, GameplayController.IsGameplayActive);
        // A second round trip does the same, whatever the first left behind.
        game.Host.SetFocus(false);
        game.Host.SetFocus(true);
        Assert.Equal(running, GameplayController.IsGameplayActive);
    }

    [Fact]
    public void AnObstacleCountsOnceWhileTheNozzleIsHeldShutAndTheHitAfterTheAllowedOnesIsFatal()
    {
        // One hit is allowed, so the second counted one is fatal.
        var hits = new ObstacleHits(obstaclesForFailed: 1);
        // With the nozzle shut, an obstacle does no harm and is not counted.
        Assert.Equal(ObstacleHits.Outcome.None, hits.Hit(supplying: false));

        Assert.Equal(ObstacleHits.Outcome.NonFatal, hits.Hit(supplying: true));
        hits.StartPenalty();
        // The nozzle may refuse to close at once and still flow under the same obstacle, frame after frame.
        for (var frame = 0; frame < 60; frame++)
        {
            // Sixty ticks make one second, and the penalty is still running. Hits under it return
            // None, so one long touch cannot use up the allowance.
            Assert.True(hits.Tick(1 / 60f));
            Assert.Equal(ObstacleHits.Outcome.None, hits.Hit(supplying: true));
        }
        Assert.True(hits.Tick(1 / 60f));
        // The body is empty because Tick in the condition does the work. It stops when the penalty
        // ends, or after 60 more ticks, so a penalty that never ended would fail the next check
        // instead of hanging the test.
        for (var frame = 0; frame < 60 && hits.Tick(1 / 60f); frame++) { }
        Assert.False(hits.IsPenalised);

        // Tuple items are evaluated from left to right, so Count is read after this hit. It is 2,
        // as neither the hit with the nozzle shut nor those under the penalty were added.
        Assert.Equal((ObstacleHits.Outcome.Fatal, 2), (hits.Hit(supplying: true), hits.Count));
    }
}
