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
    private const int ShownFailures = 5;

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
        var (exceptions, negativeBalances, deadEnds) = (0, 0, 0);

        for (var wayBack = 1; wayBack <= WaysBack; wayBack++)
        {
            while (steps < plan.RandomSteps * wayBack / WaysBack)
            {
                if (!Survives(() => hand.Act()) | !Survives(services.MaybeChange))
                    exceptions++;
                if (inventory.Bucks < 0 || inventory.Keys < 0 || inventory.Stars < 0)
                    negativeBalances++;
            }
            services.Heal();
            isCareless = false;
            var reached = false;
            if (!Survives(() => reached = LevelWay.FinishALevel(game)) | !reached)
                deadEnds++;
            isCareless = true;
        }

        figures.Report("soak.random_steps", steps);
        figures.Report("soak.controls_pressed", hand.Pressed.Count);
        figures.ReportFailures("soak.exceptions", exceptions);
        figures.ReportFailures("soak.negative_balances", negativeBalances);
        figures.ReportFailures("soak.dead_ends", deadEnds);

        bool Survives(Action act)
        {
            try
            {
                act();
                return true;
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                if (exceptions + deadEnds < ShownFailures)
                    Console.Error.WriteLine($"After {steps} random steps: {exception}");
                return false;
            }
        }
    }
}
