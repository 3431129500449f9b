using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Services.Testers;
using Dolcetta.Testing.Flow;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Flow.Graph;

/// <summary>The screens that the shipped configuration brings after each of a new player's first levels.</summary>
public sealed class AfterLevelScreensTests
{
    private const string Lottery = nameof(LotteryGraphState);
    private const string Single = nameof(SingleChestGraphState);
    private const string Result = nameof(LevelResultGraphState);
    private const string Progress = nameof(ItemProgressGraphState);
    private const string Nine = nameof(NineChestsGraphState);

    /// <summary>
    /// A player who pipes every level cleanly, and so collects each level's key, plays the first ten levels through the
    /// game's own flow and the cafe, pressing on past each screen. With a video loaded the lottery comes after 1, 4, 7
    /// and 10, the free first chest after 2 and paid ones after 5 and 8, the nine chests after 3, 6 and 9; without one
    /// only the first chest, which needs no video, and the nine chests, which need none to start, are left.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFreshPlayerMeetsTheLotteryAndTheChestsAfterTheLevelsTheirRulesName(bool adLoaded)
    {
        using var game = Driver.Launch(
            Setup.Playing with
            {
                Given = given => given.Switch(new Switches { AdFill = adLoaded }),
            }
        );
        var (graph, inventory) = (game.Resolve<GameGraph>(), game.Resolve<Inventory>());
        var (level, single) = (game.Resolve<GameplayGraphState>(), game.Resolve<SingleChestGraphState>());
        List<List<string>> screens = [];
        List<int> keys = [];
        // Each single chest met: its prize, and whether it opened without a video.
        List<(string? Prize, bool Free)> singles = [];
        var current = graph.CurrentState;
        game.Stepped += () =>
        {
            if (current == single && !singles[^1].Free && game.CanClick("SingleChestBox/Open"))
                singles[^1] = singles[^1] with { Free = true };
            if (graph.CurrentState == current)
                return;
            if (current == level)
                screens.Add([]);
            current = graph.CurrentState;
            if (current == single)
                singles.Add((single.PrizeItem?.Info.name, false));
            if (
                screens.Count > 0
                && current
                    is LotteryGraphState
                        or SingleChestGraphState
                        or LevelResultGraphState
                        or ItemProgressGraphState
                        or NineChestsGraphState
            )
                screens[^1].Add(current.GetType().Name);
        };

        // The levels played, counted from 1: without a video a bonus level is passed in the cafe.
        List<int> played = [];
        for (var play = LevelPlay.Entered(game); play.LevelIndex < 10; )
        {
            played.Add(play.LevelIndex + 1);
            Assert.False(play.PlayThrough(game, PlayStyle.Clean).Lost);
            keys.Add(inventory.Keys);
            play = LevelPlay.Entered(game, after: play.Controller);
        }

        // Each level carries a key: the third comes with levels 3, 6 and 9, and the nine chests spend them. A bonus
        // level needs its video, so without one levels 5 and 10 are passed in the cafe.
        (int Level, int Keys, string[] Screens)[] expected = adLoaded
            ?
            [
                (1, 1, [Lottery, Result, Progress]),
                (2, 2, [Single, Result, Progress]),
                (3, 3, [Result, Progress, Nine]),
                (4, 1, [Lottery, Result, Progress]),
                (5, 2, [Single, Result, Progress]),
                (6, 3, [Result, Progress, Nine]),
                (7, 1, [Lottery, Result, Progress]),
                (8, 2, [Single, Result, Progress]),
                (9, 3, [Result, Progress, Nine]),
                (10, 1, [Lottery, Result, Progress]),
            ]
            :
            [
                (1, 1, [Result, Progress]),
                (2, 2, [Single, Result, Progress]),
                (3, 3, [Result, Progress, Nine]),
                (4, 1, [Result, Progress]),
                (6, 2, [Result, Progress]),
                (7, 3, [Result, Progress, Nine]),
                (8, 1, [Result, Progress]),
                (9, 2, [Result, Progress]),
            ];
        Assert.Equal(
            expected.Select(after => $"{after.Level}: {after.Keys} keys, {string.Join(", ", after.Screens)}"),
            played.Select((number, i) => $"{number}: {keys[i]} keys, {string.Join(", ", screens[i])}")
        );
        Assert.Equal(("choco", true), singles[0]);
        // Only the first single chest is free.
        Assert.Equal(adLoaded ? [true, false, false] : [true], singles.Select(chest => chest.Free));
    }
}
