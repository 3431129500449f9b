namespace Dolcetta.Workbench.Soak;

/// <summary>
/// Kills the game at random moments, each time starting it again on the same folder: the save always loads, at most
/// the last second is lost, and no purchase is lost or owed coins paid twice.
/// </summary>
internal sealed class Kills(SoakPlan plan)
{
    /// <summary>A fresh player now and then, so that more than one purchase is tried.</summary>
    private const int KillsPerPlayer = 10;

    /// <summary>The longest a launch lives; a start takes about two seconds, so some are killed while starting.</summary>
    private const double MostLifeSeconds = 8;

    private const string LostSave = "soak.lost_saves";
    private const string LostPurchase = "soak.lost_purchases";
    private const string WrongPayment = "soak.owed_coins_paid_wrongly";
    private const string Crash = "soak.crashed_launches";

    public void Run(Figures figures)
    {
        var random = new Random(plan.Seed);
        var tally = new Tally();
        var (whileStarting, levels, purchases) = (0, 0, 0);
        DirectoryInfo? folder = null;
        Life? previous = null;
        for (var kill = 0; kill < plan.Kills; kill++)
        {
            if (kill % KillsPerPlayer == 0)
            {
                folder?.Delete(recursive: true);
                (folder, previous) = (Directory.CreateTempSubdirectory("dolcetta-soak-"), null);
            }

            var lifetime = TimeSpan.FromSeconds(random.NextDouble() * MostLifeSeconds);
            var life = Life.Live(folder!.FullName, random.Next(), lifetime);
            if (life.EndedByItself)
                tally.Add(Crash, life.Errors);
            if (life.Loaded is { } loaded && previous != null && !previous.CouldHaveLeft(loaded))
                tally.Add(LostSave, $"loaded {loaded}, but the launch before had {Last(previous)}");
            if (life.HasLostPurchase)
                tally.Add(LostPurchase, $"a receipt without the item, after {Last(life)}");
            if (!life.PaidOwedCoinsRightly())
                tally.Add(WrongPayment, string.Join(", ", life.Steps));

            if (life.HasBought)
                purchases++;
            if (life.Loaded == null)
                whileStarting++;
            else
                levels += life.Steps[^1].State.Level - life.Loaded.Level;
            // A launch killed before it loaded may have written since the one before, so it breaks the chain.
            previous = life.Loaded != null ? life : null;
        }
        folder?.Delete(recursive: true);

        figures.Report("soak.kills", plan.Kills);
        figures.Report("soak.kills_while_starting", whileStarting);
        figures.Report("soak.levels_between_kills", levels);
        figures.Report("soak.purchases_between_kills", purchases);
        foreach (var kind in (string[])[LostSave, LostPurchase, WrongPayment, Crash])
            figures.ReportFailures(kind, tally[kind]);
    }

    private static string Last(Life life) => string.Join(", ", life.Steps.TakeLast(3));
}
