/*
 * Run counts the levels, then for each game walks the chosen range, where PlayLevel fills a Row
 * with one run per style. The Row judges itself in Fault and prints itself in Line. Both look runs
 * up by style, so a Row is ready only once PlayLevel has played them all. Each play has a launch
 * of its own, disposed before the next begins.
 */
using System.Globalization;
using Dolcetta.Flow.Levels;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;

namespace Dolcetta.Workbench.Levels;

/// <summary>
/// Has the bot play every level in every way, in the shipped game and in the classic one, and prints the stars each
/// play earned beside its combo score. A level whose stars break the rules is marked and fails the command.
/// </summary>
internal sealed class LevelsCommand : ICommand
{
    /// <summary>
    /// A style added to the enum is played and gets a column by itself, but is held to no rule
    /// until Fault checks it.
    /// </summary>
    private static readonly PlayStyle[] Styles = Enum.GetValues<PlayStyle>();

    private static readonly (string Name, Func<Setup> Setup)[] Games =
    [
        ("shipped", () => new Setup()),
        ("classic", () => PlayerStart.Classic),
    ];

    public string Usage => "[FIRST [LAST]]  the bot's stars for every level, played clean, sloppy, holding and idle";

    public bool Run(string[] arguments)
    {
        var count = LevelCount();
        // Levels count from 1 and both ends are played: "3 5" plays 3, 4 and 5, and "3" plays from
        // 3 to the last.
        var first = arguments.Length > 0 ? int.Parse(arguments[0], CultureInfo.InvariantCulture) : 1;
        var last = arguments.Length > 1 ? int.Parse(arguments[1], CultureInfo.InvariantCulture) : count;
        var faults = 0;
        foreach (var (name, setup) in Games)
        {
            Console.WriteLine($"{name}: stars (combo score), ! for each obstacle hit");
            Console.WriteLine(
                $"{"level", 5} {"type", -11} {"min", 3} " + string.Join(" ", Styles.Select(style => $"{style, -16}"))
            );
            for (var level = first; level <= last; level++)
            {
                var row = PlayLevel(setup, level);
                var fault = row.Fault();
                // Counted per game, so a level that breaks a rule in both adds two.
                if (fault != null)
                    faults++;
                Console.WriteLine(row.Line() + (fault == null ? "" : $"  << {fault}"));
            }
            Console.WriteLine();
        }
        Console.WriteLine(faults == 0 ? "Every level keeps the star rules." : $"{faults} levels break the star rules.");
        return faults == 0;
    }

    private static int LevelCount()
    {
        using var game = Driver.Launch();
        game.Play(seconds: 1);
        return game.Resolve<LevelsGraph>().Configuration.levels.Count;
    }

    private static Row PlayLevel(Func<Setup> setup, int level)
    {
        var row = new Row(level);
        foreach (var style in Styles)
        {
            using var game = Driver.Launch(setup());
            // Open takes an index from 0, so level 1 is opened as 0.
            var play = LevelPlay.Open(game, level - 1);
            var context = play.Controller.Context!;
            (row.Type, row.Minimum) = (context.LevelSettings.levelType, context.LevelAsset!.MinStarsCount);
            row.Runs[style] = play.PlayThrough(game, style);
        }
        return row;
    }

    /// <summary>One level's plays.</summary>
    private sealed class Row(int level)
    {
        public string Type = "";
        public int Minimum;
        public Dictionary<PlayStyle, LevelRun> Runs { get; } = [];

        public string Line() =>
            $"{level, 5} {Type, -11} {Minimum, 3} "
            + string.Join(" ", Styles.Select(style => $"{Cell(Runs[style]), -16}"));

        /// <summary>Which rule the level breaks, if any.</summary>
        public string? Fault()
        {
            // The rules are checked in order and only the first one broken is named. A lost run
            // breaks this one whatever its stars.
            if (Runs[PlayStyle.Clean] is not { Lost: false, Stars: 3 })
                return "clean play must earn 3";
            if (Runs[PlayStyle.Sloppy] is not { Lost: false, Stars: 2 })
                return "sloppy play must earn 2";
            // Losing is allowed here: a lost run passes with any stars, while a finished one with
            // 2 is a fault.
            if (Runs[PlayStyle.NeverLettingGo] is { Lost: false, Stars: > 1 })
                return "never letting go must earn at most 1";
            // Only the stars are compared, whether or not the run was lost.
            if (Runs[PlayStyle.NoPiping].Stars != Minimum)
                return "no piping must earn the level's minimum";
            return null;
        }

        /// <summary>The stars, the score, and a mark for every obstacle hit.</summary>
        private static string Cell(LevelRun run) =>
            (run.Lost ? "lost" : $"{run.Stars}") + $" ({run.Score})" + new string('!', run.Obstacles);
    }
}
