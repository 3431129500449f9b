/*
 * Checks which level an index leads to and how many stars a score earns. Most tests build a small
 * graph through Levels, with ids and a remote order of their own, while one takes the orders that
 * the game ships from the player's economy data. An order counts only if it can place the levels;
 * otherwise the graph logs a message and plays the levels' own order, so the tests read the log as
 * well as the ids.
 */
using Dolcetta.Flow.Levels;
using Dolcetta.Flow.Player;

namespace Dolcetta.Tests.Gameplay;

public sealed class LevelOrderTests
{
    /// <summary>
    /// Past the end, play repeats only the stretch from the restart on. With 30 levels and a
    /// restart at 10 that stretch is 20 long: index 49 is 19 into it, so position 29 in loop 1, and
    /// index 50 begins loop 2 at position 10. A negative index gives position 0 in loop 0.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 29, 29, 0)]
    [InlineData(30, 10, 30, 10, 1)]
    [InlineData(30, 10, 49, 29, 1)]
    [InlineData(30, 10, 50, 10, 2)]
    [InlineData(5, 0, 7, 2, 1)]
    [InlineData(30, 10, -1, 0, 0)]
    public void AfterTheLastLevelPlayLoopsFromTheRestart(int count, int restart, int index, int position, int loop)
    {
        using var game = Driver.Launch();
        var graph = Levels.Graph(game, Levels.Configuration(Enumerable.Range(1, count), restart));
        Assert.Equal((position, loop), graph.GetLevelSettingsIndex(index));
    }

    [Fact]
    public void TheRemoteOrderDecidesWhichLevelComesNext()
    {
        using var game = Driver.Launch();
        var graph = Levels.Graph(game, Levels.Configuration([1, 2, 3]), """{"levelsIndexesOrder":[3,1,2]}""");
        game.Resolve<Inventory>().CurrentLevelIndex = 0;
        // The order holds level ids, not positions, so index 0 leads to the level whose id is 3.
        Assert.Equal(3, graph.GetCurrentLevelSettings().levelId);
        Assert.Equal([3, 1, 2], Enumerable.Range(0, 3).Select(index => graph.GetLevelSettings(index).levelId));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 101)]
    public void EachShippedOrderPlaysEveryLevelOfItsConfigurationThenLoopsFromTheEleventh(bool additional, int first)
    {
        using var game = Driver.Launch();
        var player = game.StartPlayerData();
        player.Economy.useAdditionalLevelsOrder = additional;
        var graph = new LevelsGraph(new LevelsGraph.Constructor(), new(), player.Inventory, player.Economy);
        // Thirty-one indexes are read, one more than there are levels, so the last shows the loop:
        // id 11 after 30, or 111 after 130.
        Assert.Equal(
            [.. Enumerable.Range(first, 30), first + 10],
            Enumerable.Range(0, 31).Select(index => graph.GetLevelSettings(index).levelId)
        );
        // A refused order would fall back to the levels' own and might give the same ids, so the
        // log has to show that none was refused.
        Assert.False(game.Log.Contains("cannot place every level"));
    }

    /// <summary>
    /// Among the cases are text that is no JSON, an empty list, a list one level short, an id that
    /// no level has, and a null list. They must all end in the levels' own order and a line in the
    /// log.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not an order")]
    [InlineData("""{"levelsIndexesOrder":[]}""")]
    [InlineData("""{"levelsIndexesOrder":[2,1]}""")]
    [InlineData("""{"levelsIndexesOrder":[3,1,9]}""")]
    [InlineData("""{"levelsIndexesOrder":null}""")]
    public void ABadRemoteOrderGivesWayToTheLevelsOwnOrder(string order)
    {
        using var game = Driver.Launch();
        var graph = Levels.Graph(game, Levels.Configuration([1, 2, 3]), order);
        Assert.Equal([1, 2, 3], Enumerable.Range(0, 3).Select(index => graph.GetLevelSettings(index).levelId));
        Assert.True(game.Log.Contains("cannot place every level"));
    }

    /// <summary>
    /// The thresholds of 100, 400 and 700 come from Levels.Configuration. Reaching one is enough,
    /// so 99 gives no star and 100 gives one, and a score far above the last stays at three.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(400, 2)]
    [InlineData(699, 2)]
    [InlineData(700, 3)]
    [InlineData(5000, 3)]
    public void StarsFollowTheLevelsThresholds(int score, int stars)
    {
        using var game = Driver.Launch();
        var graph = Levels.Graph(game, Levels.Configuration([1]));
        Assert.Equal(stars, graph.GetStarsCountForScore(score));
    }
}
