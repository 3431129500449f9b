using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;
using Dolcetta.UI.Overlay;

namespace Dolcetta.Workbench.Benches;

/// <summary>The upgrades screen over the fully upgraded room, with every seat taken: its steady frames.</summary>
internal sealed class CafeUpgradesBench : IBench
{
    public void Measure(Meter meter)
    {
        using var game = Driver.Launch(CafeBench.FullyUpgraded);
        var visit = CafeVisit.Open(game);
        game.Click("Upgrades");
        game.WaitUntil(() =>
            visit.Controller.CafeUpgradesUI.SceneObject.ActiveInHierarchy
            && game.Resolve<UIOverlay>().CurrentActiveOverlay == null
        );
        game.Play(seconds: 1);
        meter.Play("cafe.upgrades", () => game.Step());
    }
}
