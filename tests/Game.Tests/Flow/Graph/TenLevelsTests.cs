using Dolcetta.Flow.Player;
using Dolcetta.Testing.Level;

namespace Dolcetta.Tests.Flow.Graph;

/// <summary>The game played on through its own flow, level after level, as a player who never stops.</summary>
public sealed class TenLevelsTests
{
    private const int Levels = 10;

    public static TheoryData<string> Games => ["shipped", "classic"];

    /// <summary>
    /// In the shipped game and in the classic one, which has the interior room in the cafe's place, the bot pipes ten
    /// levels cleanly one after another, pressing on past every screen between them: each level is won with all its
    /// stars, the next one is the level after it, and the coins only grow.
    /// </summary>
    [Theory]
    [MemberData(nameof(Games))]
    public void TheBotPlaysTenLevelsInARowThroughEveryScreenBetweenThem(string name)
    {
        var setup = name == "classic" ? PlayerStart.Classic with { Flow = true } : Setup.Playing;
        using var game = Driver.Launch(setup);
        var inventory = game.Resolve<Inventory>();
        List<string> played = [];
        var play = LevelPlay.Entered(game);
        for (var i = 0; i < Levels; i++)
        {
            var (index, coins) = (play.LevelIndex, inventory.Bucks);
            var run = play.PlayThrough(game, PlayStyle.Clean);
            play = LevelPlay.Entered(game, after: play.Controller);
            played.Add($"{index + 1}: {(run.Lost ? "lost" : $"{run.Stars} stars")}, then {play.LevelIndex + 1}");
            Assert.True(inventory.Bucks >= coins, $"Level {index + 1} and the screens after it took coins.");
        }

        Assert.Equal(Enumerable.Range(1, Levels).Select(level => $"{level}: 3 stars, then {level + 1}"), played);
    }
}
