/*
 * Runs the soak's parts one after another, all on one plan parsed from the arguments and one
 * shared set of figures, whose failures decide the result. Naming a part runs it alone. Given the
 * player argument, a folder and a seed, it instead becomes the bot's game process and runs no
 * part.
 */
using System.Globalization;
using Dolcetta.Desktop.Graphics;
using Dolcetta.Desktop.Platform;

namespace Dolcetta.Workbench.Soak;

/// <summary>Plays the game long, roughly, killed and tampered with, and fails on anything that breaks.</summary>
internal sealed class SoakCommand : ICommand
{
    public string Usage =>
        "[SEED] [--short] [--copies] [long|hands|kills|rewards|garbage|disk|extremes]  the game played long, roughly, killed and spoiled; \"name value\" for each figure";

    public bool Run(string[] arguments)
    {
        // Checked before the plan is parsed, which would take the folder for a part's name.
        if (arguments is [SavingPlayer.Argument, var folder, var seed])
            return SavingPlayer.Play(folder, int.Parse(seed, CultureInfo.InvariantCulture));

        var plan = SoakPlan.From(arguments);
        var figures = new Figures();
        figures.Report("soak.seed", plan.Seed);
        if (plan.Runs("long"))
        {
            // Disposal runs in reverse, so the renderer goes before the window whose Gl it uses.
            using var window = new Window(isHidden: true);
            using var renderer = new GlRenderer(window.Gl);
            figures.Run("long play", () => new LongPlay(plan, renderer).Run(figures));
        }
        if (plan.Runs("hands"))
            figures.Run("random hands", () => new RandomHands(plan).Run(figures));
        if (plan.Runs("kills"))
            figures.Run("kills", () => new Kills(plan).Run(figures));
        if (plan.Runs("rewards"))
            figures.Run("reward kills", () => new RewardKills(plan).Run(figures));
        if (plan.Runs("garbage"))
            figures.Run("garbage", () => new Garbage(plan).Run(figures));
        // The requested name need only occur within this one, so "disk" selects it.
        if (plan.Runs("full disk"))
            figures.Run("full disk", () => new FullDiskPlay(plan).Run(figures));
        if (plan.Runs("extremes"))
            figures.Run("extremes", () => new Extremes(plan).Run(figures));
        return !figures.HasFailed;
    }
}
