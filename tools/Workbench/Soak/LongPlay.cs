using System.Runtime.CompilerServices;
using Dolcetta.Desktop.Graphics;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// Plays level after level in one launch, drawing now and then as the window would, and holds what the launch holds
/// after the last level to what it held after an early one.
/// </summary>
internal sealed class LongPlay(SoakPlan plan, GlRenderer renderer)
{
    private const double MostGrowthPercent = 10;
    private const int StepsBetweenPictures = 60;
    private const int LevelsBetweenProgressLines = 20;

    /// <summary>
    /// How many levels' counts make one figure, each counted as the next level starts: what is running then depends on
    /// the kind of level, and five levels see every kind.
    /// </summary>
    private const int LevelsMeasured = 5;
    private const int Width = 540;
    private const int Height = 960;

    // Mostly played well, as players who get far do; now and then badly enough to lose.
    private static readonly PlayStyle[] Styles =
    [
        PlayStyle.Clean,
        PlayStyle.Clean,
        PlayStyle.Sloppy,
        PlayStyle.NeverLettingGo,
    ];

    public void Run(Figures figures)
    {
        var random = new Random(plan.Seed);
        using var game = Driver.Launch(Setup.Playing with { Seed = plan.Seed, CafeTutorial = true });
        var steps = 0;
        game.Stepped += () =>
        {
            if (++steps % StepsBetweenPictures == 0)
                renderer.Draw(Width, Height);
        };

        List<Census> early = [];
        List<Census> late = [];
        var play = LevelPlay.Entered(game);
        for (var level = 1; level <= plan.Levels; level++)
        {
            play = PlayOn(game, play, Styles[random.Next(Styles.Length)]);
            if (plan.MeasuredLevel - level is >= 0 and < LevelsMeasured)
                early.Add(Count(level));
            if (plan.Levels - level < LevelsMeasured)
                late.Add(Count(level));
            if (level % LevelsBetweenProgressLines == 0)
                Console.Error.WriteLine($"Played {level} of {plan.Levels} levels.");
        }
        var (measured, last) = (Census.Median(early), Census.Median(late));

        figures.Report("soak.levels", plan.Levels);
        figures.Report("soak.steps", steps);
        foreach (var ((name, then), (_, now)) in measured.Counts.Zip(last.Counts))
        {
            figures.Report($"soak.{name}.level_{plan.MeasuredLevel}", then);
            figures.Report($"soak.{name}.level_{plan.Levels}", now);
        }
        // Not held to the growth: the launch keeps the documents and templates it has loaded, and later levels bring
        // desserts, toppings and nozzles that the early ones did not.
        figures.Report($"soak.loaded_assets.level_{plan.MeasuredLevel}", measured.LoadedAssets);
        figures.Report($"soak.loaded_assets.level_{plan.Levels}", last.LoadedAssets);
        var growth = last.GrowthPercentSince(measured);
        figures.Report("soak.growth_percent", growth);
        if (plan.HoldsGrowth && growth > MostGrowthPercent)
            figures.Fail(
                $"What the launch holds grew by {growth:0.#} % from level {plan.MeasuredLevel} to {plan.Levels}."
            );
    }

    private Census Count(int level)
    {
        var census = Census.Take(renderer, Width, Height);
        if (plan.ListsCopies)
            Console.Error.WriteLine($"Copies after level {level}: {census.GpuCopies}, {NameCopies()}.");
        return census;
    }

    // Each asset's name once, with how many of that name the card holds: models share part names.
    private string NameCopies() =>
        string.Join(
            ", ",
            renderer
                .CopiedAssets.CountBy(asset => asset.ToString())
                .OrderBy(named => named.Key, StringComparer.Ordinal)
                .Select(named => named.Value == 1 ? named.Key : $"{named.Key} x{named.Value}")
        );

    /// <summary>Plays the level through into the next one.</summary>
    /// <remarks>Apart, so that the level that is over stays on no stack while the next one is counted.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static LevelPlay PlayOn(Driver game, LevelPlay play, PlayStyle style)
    {
        play.PlayThrough(game, style);
        return LevelPlay.Entered(game, after: play.Controller);
    }
}
