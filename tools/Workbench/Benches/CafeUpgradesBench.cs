using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Workbench.Benches;

/// <summary>
/// The upgrades screen's steady frames: over the fully upgraded room, with every seat taken, and over a new cafe,
/// whose cards stand over their elements and keep apart.
/// </summary>
internal sealed class CafeUpgradesBench : IBench
{
    public void Measure(Meter meter)
    {
        using (var game = Driver.Launch(CafeBench.FullyUpgraded))
        {
            CafeVisit.Open(game).OpenUpgrades(game);
            game.Play(seconds: 0.5f);
            meter.Play("cafe.upgrades", () => game.Step());
        }

        using var fresh = Driver.Launch();
        CafeVisit.Open(fresh, coins: 1000).OpenUpgrades(fresh);
        fresh.Play(seconds: 0.5f);
        meter.Play("cafe.cards", () => fresh.Step());
    }
}
