using Dolcetta.Testing;
using Dolcetta.Testing.Hud;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Workbench.Tours;

/// <summary>The level's head-up display over topping on the belt: waiting for the first press, in play, in a fever run.</summary>
internal sealed class HudTour : ITour
{
    private const int StepsToSettle = 40;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle", "Cake", "Waffle");
        var hud = LevelHud.Open(game);
        game.Step(StepsToSettle);
        photographer.Shoot("hud-start");

        game.Hold();
        bench.Holding = true;
        hud.Pipe(200);
        hud.Controller.PerfectsController!.AddResult(1, aggregate: true);
        game.Step(StepsToSettle);
        photographer.Shoot("hud-combo");

        hud.UI.OnFeverModeStarts();
        game.Step(StepsToSettle);
        photographer.Shoot("hud-fever");
    }
}
