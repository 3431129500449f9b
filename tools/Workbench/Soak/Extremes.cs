using Dolcetta.Flow.Player;
using Dolcetta.Screens.Result;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// Starts the game on a played folder with one stored integer at the least and then at the greatest value that its
/// type holds, each in turn: every start still reaches the room. Only the room, for a value at its end may hold the
/// player there: a gift progress at its greatest keeps them at the cafe's gifts until every prize is theirs.
/// </summary>
internal sealed class Extremes(SoakPlan plan)
{
    private const string FailedStart = "soak.failed_starts";

    /// <summary>The integers that the mended faults name: the short soak tries these alone.</summary>
    private static readonly string[] NamedRecords = [Inventory.Key, LevelBucks.Key];

    private static readonly long[] Ends = [int.MinValue, int.MaxValue];

    public void Run(Figures figures)
    {
        var played = PlayedFolder.Make(plan.Seed);
        try
        {
            var integers = StoredIntegers.In(played.FullName);
            if (!plan.TriesEveryInteger)
                integers.RemoveAll(integer => !NamedRecords.Contains(integer.Name.Split(' ')[0]));
            var tally = new Tally();
            foreach (var (name, set) in integers)
            foreach (var end in Ends)
            {
                var spoilage = new Spoilage(
                    $"{name} at {end}",
                    SpoiledKey: name.Split(' ')[0],
                    SpoilsTheSettings: false,
                    (folder, _) => set(folder, end)
                );
                var outcome = Garbage.Launch(played, spoilage, reach: LevelWay.ReachTheRoom);
                if (!outcome.Started)
                    tally.Add(FailedStart, outcome.Describe(spoilage, []));
            }
            figures.Report("soak.stored_integers_at_extremes", integers.Count);
            figures.ReportFailures(FailedStart, tally[FailedStart]);
        }
        finally
        {
            played.Delete(recursive: true);
        }
    }
}
