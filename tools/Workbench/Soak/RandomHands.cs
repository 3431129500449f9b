using Dolcetta.Flow.Player;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Soak;

/// <summary>
/// A careless player on a bad connection: random presses, holds, drags, focus changes and resizes while ads, purchases
/// and the network fail at random. Now and then, and at the end, the driver must still find its way into a level and
/// finish it.
/// </summary>
internal sealed class RandomHands(SoakPlan plan)
{
    private const int WaysBack = 10;
    private const string Exception = "soak.exceptions";
    private const string NegativeBalance = "soak.negative_balances";
    private const string DeadEnd = "soak.dead_ends";

    public void Run(Figures figures)
    {
        var random = new Random(plan.Seed);
        using var game = Driver.Launch(Setup.Playing with { Seed = plan.Seed, CafeTutorial = true });
        // Only the careless hand's steps count, not those of the way into a level.
        var (steps, isCareless) = (0, true);
        game.Stepped += () => steps += isCareless ? 1 : 0;
        var hand = new CarelessHand(game, random);
        var services = new FailingServices(game, random);
        var inventory = game.Resolve<Inventory>();
        var tally = new Tally();

        for (var wayBack = 1; wayBack <= WaysBack; wayBack++)
        {
            while (steps < plan.RandomSteps * wayBack / WaysBack)
            {
                Survive(hand.Act, Exception);
                Survive(services.MaybeChange, Exception);
                if (inventory.Bucks < 0 || inventory.Keys < 0 || inventory.Stars < 0)
                    tally.Add(
                        NegativeBalance,
                        $"{inventory.Bucks} coins, {inventory.Keys} keys, {inventory.Stars} stars"
                    );
            }
            services.Heal();
            isCareless = false;
            Survive(
                () =>
                {
                    if (!LevelWay.FinishALevel(game))
                        throw game.Failure("The way into a level and through it is lost.");
                },
                DeadEnd
            );
            isCareless = true;
        }

        figures.Report("soak.random_steps", steps);
        figures.Report("soak.controls_pressed", hand.Pressed.Count);
        foreach (var kind in (string[])[Exception, NegativeBalance, DeadEnd])
            figures.ReportFailures(kind, tally[kind]);

        void Survive(Action act, string kind)
        {
            try
            {
                act();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                tally.Add(kind, $"after {steps} random steps: {exception}");
            }
        }
    }
}
