using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Judging;
using Dolcetta.Testing;
using Dolcetta.Testing.Hud;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Workbench.Tours;

/// <summary>The level's head-up display over topping on the belt: waiting for the first press, in play, in a fever run.</summary>
internal sealed class HudTour : ITour
{
    private const int StepsToSettle = 40;

    /// <summary>Play time before the picture in play, which fills part of the level's progress.</summary>
    private const float PlayingSeconds = 2.5f;

    /// <summary>A short level, so that a few seconds of play show on its progress.</summary>
    private const float LevelSeconds = 6;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var bench = ToppingBench.Open(game, "Waffle", "Cake", "Waffle");
        game.Resolve<Inventory>().AddKeys(2);
        var hud = LevelHud.Open(game);
        hud.Controller.Score = new Score(LevelSeconds, 1, 1);
        game.Step(StepsToSettle);
        photographer.Shoot("hud-start");

        game.Hold();
        bench.Holding = true;
        hud.Pipe(200);
        Play(game, hud, PlayingSeconds);
        hud.Controller.PerfectsController!.AddResult(1, aggregate: true);
        Play(game, hud, StepsToSettle / 60f);
        photographer.Shoot("hud-combo");

        hud.UI.OnFeverModeStarts();
        Play(game, hud, StepsToSettle / 60f);
        photographer.Shoot("hud-fever");
    }

    /// <summary>Counts play time as the level does each frame of normal play; the tape stands still meanwhile.</summary>
    private static void Play(Driver game, LevelHud hud, float seconds)
    {
        for (var step = 0; step < seconds * 60; step++)
        {
            hud.Controller.Score!.Update();
            game.Step();
        }
    }
}
