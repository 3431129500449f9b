using System.Globalization;

namespace Dolcetta.Workbench.Soak;

/// <summary>How long each part of the soak lasts. The short one is for every test run, the full one for a night.</summary>
/// <param name="MeasuredLevel">The level up to which the long play takes the counts that the last levels are held to.</param>
/// <param name="TriesEveryKey">Whether garbage goes into every stored and remote key, besides those of mended faults.</param>
/// <param name="TriesEveryInteger">Whether every stored integer goes to its extremes, besides those of mended faults.</param>
/// <param name="HoldsGrowth">Whether the counts' growth fails the soak: a short play is still warming up.</param>
/// <param name="FullDiskRounds">Levels played on a full disk, each with a quit; every other one gets room back for it.</param>
/// <param name="ListsCopies">Whether the long play names the graphics card's copies at each count, to tell what they are.</param>
/// <param name="RewardKills">The kills on the screens after a level and in the chests, each a moment after it came.</param>
internal sealed record SoakPlan(
    int Seed,
    int Levels,
    int MeasuredLevel,
    bool HoldsGrowth,
    int RandomSteps,
    int Kills,
    int RewardKills,
    bool TriesEveryKey,
    int FullDiskRounds,
    bool TriesEveryInteger,
    string Part,
    bool ListsCopies
)
{
    /// <summary>Whether the part of that name runs: all of them unless one was asked for.</summary>
    public bool Runs(string part) => part.Contains(Part, StringComparison.OrdinalIgnoreCase);

    private const int DefaultSeed = 1;
    private const string ShortFlag = "--short";
    private const string CopiesFlag = "--copies";

    public static SoakPlan From(string[] arguments)
    {
        var seed = DefaultSeed;
        var part = "";
        foreach (var argument in arguments.Where(argument => argument is not (ShortFlag or CopiesFlag)))
        {
            if (int.TryParse(argument, CultureInfo.InvariantCulture, out var number))
                seed = number;
            else
                part = argument;
        }
        return arguments.Contains(ShortFlag)
            ? new SoakPlan(
                seed,
                Levels: 6,
                MeasuredLevel: 2,
                HoldsGrowth: false,
                RandomSteps: 20_000,
                Kills: 4,
                RewardKills: 3,
                TriesEveryKey: false,
                FullDiskRounds: 2,
                TriesEveryInteger: false,
                part,
                arguments.Contains(CopiesFlag)
            )
            : new SoakPlan(
                seed,
                Levels: 200,
                MeasuredLevel: 40,
                HoldsGrowth: true,
                RandomSteps: 1_000_000,
                Kills: 200,
                RewardKills: 120,
                TriesEveryKey: true,
                FullDiskRounds: 10,
                TriesEveryInteger: true,
                part,
                arguments.Contains(CopiesFlag)
            );
    }
}
