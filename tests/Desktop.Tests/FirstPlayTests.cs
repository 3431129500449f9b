using System.Diagnostics;
using System.Text.RegularExpressions;
using Dolcetta.Flow.Graph;

namespace Dolcetta.Desktop.Tests;

/// <summary>
/// A new player's first level in the real window, with the real mouse. The game shows the tests only its window, its
/// log and its journal; where to click comes from the route that the headless driver takes through the same screens.
/// </summary>
public partial class FirstPlayTests
{
    /// <summary>The game's events for a level's start and its end.</summary>
    private const string LevelStart = "level_start";
    private const string LevelFinish = "level_finish";

    /// <summary>The longest a level and its finish take, held through.</summary>
    private static readonly TimeSpan LevelPatience = TimeSpan.FromMinutes(3);

    /// <summary>How long a press is held while piping; between holds the jar takes the presses it needs.</summary>
    private static readonly TimeSpan HoldLength = TimeSpan.FromSeconds(3);

    /// <summary>Between two clicks, so that each lands on what the last one brought.</summary>
    private static readonly TimeSpan Beat = TimeSpan.FromMilliseconds(400);

    [Fact]
    public void ANewPlayerGoesFromTheTermsThroughLevelOneIntoTheCafeAndAfterARelaunchHasLevelTwoNextAndTheCoins()
    {
        var route = Route.Record();
        using var desk = new Desk();
        // The cafe's upgrades tutorial would hold back the start button that the relaunch presses, as it does headless.
        desk.OverrideRemoteValues(new() { [RemoteOverrides.CafeTutorialKey] = "false" });

        var game = desk.StartGame();
        // A new player goes from the terms straight into level 1.
        var accept = Assert.Single(route.First, press => press.Screen == Route.Terms).Point;
        game.WaitUntil(() => ClickUntil(game, accept, () => Count(desk, LevelStart) == 1));
        var levelStarted = desk.LogLines.Length;
        HoldThroughTheLevel(game, desk);
        var finished = desk.GameEvents.Last(entry => entry.Event == LevelFinish).Parameters;
        Assert.Equal((1, "win"), ((int)finished["level_number"]!, (string)finished["result"]!));

        // The screens after the level, each passed by its own buttons, lead into the cafe.
        PressOn(game, desk, levelStarted, route.First, until: () => ReadyRooms(desk) == 1);
        game.PressCloseButton();
        Assert.Equal(0, game.WaitForExitCode());
        var coins = (int)desk.GameEvents[^1].Parameters["soft_balance"]!;
        Assert.True(coins > 0, "Level 1 and its screens paid no coins.");

        var launched = desk.LogLines.Length;
        var again = desk.StartGame();
        PressOn(again, desk, launched, route.Returning, until: () => Count(desk, LevelStart) == 2);
        var started = desk.GameEvents.Last(entry => entry.Event == LevelStart).Parameters;
        Assert.Equal((2, coins), ((int)started["level_number"]!, (int)started["soft_balance"]!));
        again.PressCloseButton();
        Assert.Equal(0, again.WaitForExitCode());
        Assert.Empty(game.Errors.Concat(again.Errors));
    }

    /// <summary>Presses, holds and lets go at the screen's centre until the level has ended.</summary>
    private static void HoldThroughTheLevel(RunningProgram game, Desk desk)
    {
        game.PointAt(Vector2.Zero);
        game.WaitUntil(
            () =>
            {
                game.Xdotool("mousedown 1");
                Thread.Sleep(HoldLength);
                game.Xdotool("mouseup 1");
                Thread.Sleep(Beat);
                return Count(desk, LevelFinish) == 1;
            },
            LevelPatience,
            "the level to finish"
        );
    }

    /// <summary>
    /// Until the game has come where it should, clicks the route's presses for the screen that the log says is up, in
    /// their order and again: a button that is still on its way in lets the click pass, and takes the next. Only the
    /// log's lines from a line on count.
    /// </summary>
    private static void PressOn(RunningProgram game, Desk desk, int from, IReadOnlyList<Press> route, Func<bool> until)
    {
        var clock = Stopwatch.StartNew();
        while (!until())
        {
            var screen = ScreenShownLast(desk, from);
            Assert.True(
                clock.Elapsed < LevelPatience,
                $"The route led nowhere from {screen ?? "the launch"}. The log:\n{desk.LogText}"
            );
            var presses = route.Where(press => press.Screen == screen).ToList();
            if (presses.Count == 0)
                Thread.Sleep(Beat);
            foreach (var press in presses)
            {
                if (ClickUntil(game, press.Point, until))
                    return;
            }
        }
    }

    /// <summary>Clicks once unless the game is already there, and tells whether it is there after a beat.</summary>
    private static bool ClickUntil(RunningProgram game, Vector2 point, Func<bool> until)
    {
        if (until())
            return true;
        game.ClickAt(point);
        Thread.Sleep(Beat);
        return until();
    }

    /// <summary>The screen that the log names last since a line, or the meta room if that came after it.</summary>
    private static string? ScreenShownLast(Desk desk, int from)
    {
        foreach (var line in desk.LogLines.Skip(from).Reverse())
        {
            if (line.EndsWith(MetaGraphState.ReadyLine, StringComparison.Ordinal))
                return Route.MetaRoom;
            if (ShowingLine().Match(line) is { Success: true } showing)
                return showing.Groups[1].Value;
        }
        return null;
    }

    private static int ReadyRooms(Desk desk) =>
        desk.LogLines.Count(line => line.EndsWith(MetaGraphState.ReadyLine, StringComparison.Ordinal));

    private static int Count(Desk desk, string gameEvent) => desk.GameEvents.Count(entry => entry.Event == gameEvent);

    [GeneratedRegex(@"Showing (?:\S+\.)?(\w+) screen")]
    private static partial Regex ShowingLine();
}
