using Dolcetta.Cafe.Bar;
using Dolcetta.Core.Persistence;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Workbench.Benches;

/// <summary>The cafe fully upgraded, its line waiting at the counter: steady frames that must allocate nothing.</summary>
internal sealed class CafeBench : IBench
{
    /// <summary>A player whose every element stands at its last grade.</summary>
    public static Setup FullyUpgraded =>
        new()
        {
            Given = _ =>
            {
                foreach (var id in CafeScene.Elements)
                    CustomPlayerPrefs.SetInt(id, CafeScene.GradesPerElement - 1);
            },
        };

    public void Measure(Meter meter)
    {
        using var game = Driver.Launch(FullyUpgraded);
        CafeVisit.Open(game);
        meter.Play("cafe", () => game.Step());
    }
}
