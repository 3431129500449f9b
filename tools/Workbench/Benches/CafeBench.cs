using Dolcetta.Cafe.Bar;
using Dolcetta.Core.Persistence;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Workbench.Benches;

/// <summary>The cafe fully upgraded, its line waiting at the counter: steady frames that must allocate nothing.</summary>
internal sealed class CafeBench : IBench
{
    public void Measure(Meter meter)
    {
        using var game = Driver.Launch(
            new Setup
            {
                Given = _ =>
                {
                    foreach (var id in CafeScene.Elements)
                        CustomPlayerPrefs.SetInt(id, CafeScene.GradesPerElement - 1);
                },
            }
        );
        CafeVisit.Open(game);
        meter.Play("cafe", () => game.Step());
    }
}
