using Dolcetta.Analytics.Game;
using Dolcetta.Gameplay.Visuals;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// Replaces each file of a player's folder, and each stored or remote value that a mended fault names, in turn by
/// garbage: the game still starts into a level and forgets nothing else. Then tries every other key once and lists
/// those that stop the game.
/// </summary>
internal sealed class Garbage(SoakPlan plan)
{
    private const string FailedStart = "soak.failed_starts";
    private const string Loss = "soak.lost_beside_garbage";
    private const string Error = "soak.errors_logged_over_garbage";

    /// <summary>Kept for the level being played, and written anew whichever level the launch starts.</summary>
    private static readonly string[] RewrittenWhenALevelStarts = [RunningLevelRecord.Key, SceneVisual.SchemeIndexKey];

    public void Run(Figures figures)
    {
        var random = new Random(plan.Seed);
        var played = PlayedFolder.Make(plan.Seed);
        try
        {
            // Whatever a launch changes of itself, such as counts and dates, is not lost when it changes.
            var changing = Launch(played, null).Changed(StoredValues.Read(played.FullName));
            changing.UnionWith(Launch(played, null).Changed(StoredValues.Read(played.FullName)));
            changing.UnionWith(RewrittenWhenALevelStarts);
            figures.Report("soak.keys_changed_by_a_launch", changing.Count);

            var tally = new Tally();
            var named = Spoilage.Named(played.FullName);
            foreach (var spoilage in named)
            {
                var outcome = Launch(played, spoilage, random);
                var lost = outcome.Lost(Expected(played, spoilage), spoilage.SpoiledKey, changing);
                if (!outcome.Started)
                    tally.Add(FailedStart, outcome.Describe(spoilage, lost));
                else if (lost.Count > 0)
                    tally.Add(Loss, outcome.Describe(spoilage, lost));
                if (outcome.Errors.Count > 0)
                    tally.Add(Error, outcome.Describe(spoilage, lost));
            }
            figures.Report("soak.spoiled_files_and_values", named.Count);
            figures.ReportFailures(FailedStart, tally[FailedStart]);
            figures.ReportFailures(Loss, tally[Loss]);
            // A value that cannot be read is worth an error in the log, where the game says what it did instead.
            figures.Report(Error, tally[Error]);

            if (plan.TriesEveryKey)
                TryEveryOtherKey(played, random, figures);
        }
        finally
        {
            played.Delete(recursive: true);
        }
    }

    private static void TryEveryOtherKey(DirectoryInfo played, Random random, Figures figures)
    {
        var others = Spoilage.Others(played.FullName);
        var stopping = 0;
        foreach (var spoilage in others)
        {
            var outcome = Launch(played, spoilage, random);
            if (!outcome.Started)
            {
                stopping++;
                Console.Error.WriteLine(outcome.Describe(spoilage, []));
            }
        }
        figures.Report("soak.other_keys_tried", others.Count);
        figures.Report("soak.other_keys_stopping_the_game", stopping);
    }

    /// <summary>What the folder stores that the spoiled launch must still have.</summary>
    private static Dictionary<string, string> Expected(DirectoryInfo played, Spoilage spoilage)
    {
        if (!spoilage.SpoilsTheSettings)
            return StoredValues.Read(played.FullName);
        // A damaged settings file gives way to its previous version, which is all that can be kept.
        var previous = Directory.CreateTempSubdirectory("dolcetta-soak-");
        File.Copy(StoredValues.PathIn(played.FullName) + ".previous", StoredValues.PathIn(previous.FullName));
        var values = StoredValues.Read(previous.FullName);
        previous.Delete(recursive: true);
        return values;
    }

    /// <summary>Starts the game on a copy of the folder, spoiled, and plays until a level is playing.</summary>
    /// <param name="reach">Where the launch must get to instead, and whether it did.</param>
    public static SpoiledLaunch Launch(
        DirectoryInfo played,
        Spoilage? spoilage,
        Random? random = null,
        Func<Driver, bool>? reach = null
    )
    {
        var folder = PlayedFolder.Copy(played);
        try
        {
            spoilage?.Spoil(folder.FullName, random!);
            var started = false;
            Exception? failure = null;
            Driver? game = null;
            try
            {
                // The game may well log what it makes of the garbage: that is counted, not thrown.
                game = Driver.Launch(
                    PlayedFolder.At(folder.FullName, seed: 1) with
                    {
                        BeforeGame = driver => driver.Log.Allow(""),
                    }
                );
                started = (reach ?? LevelWay.Reach)(game);
                game.Quit();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
            finally
            {
                game?.Dispose();
                GameHost.Running?.Dispose();
            }
            return new SpoiledLaunch(
                started && failure == null,
                failure,
                [
                    .. game?.Log.Entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Message)
                        ?? [],
                ],
                StoredValues.Read(folder.FullName)
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
