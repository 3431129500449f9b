using Dolcetta.Services.Testers;
using Dolcetta.Testing;

namespace Dolcetta.Workbench.Soak;

/// <summary>Now and then turns the network off or on, and has ads and purchases fail or succeed.</summary>
internal sealed class FailingServices(Driver game, Random random)
{
    /// <summary>The chance that a gesture comes with a change of the services' luck.</summary>
    private const double ChangeChance = 0.02;

    private const double OfflineChance = 0.25;
    private const double NoFillChance = 0.3;
    private const double DisplayFailureChance = 0.25;

    private static readonly PurchaseOutcome[] Outcomes = Enum.GetValues<PurchaseOutcome>();

    public void MaybeChange()
    {
        if (random.NextDouble() >= ChangeChance)
            return;
        game.Switch(
            new Switches
            {
                Offline = random.NextDouble() < OfflineChance,
                AdFill = random.NextDouble() >= NoFillChance,
                AdDisplayFails = random.NextDouble() < DisplayFailureChance,
                PurchaseResult = Outcomes[random.Next(Outcomes.Length)],
            }
        );
    }

    /// <summary>Back to a working network and services.</summary>
    public void Heal() => game.Switch(new Switches());
}
