using Dolcetta.Gameplay.Level;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;

namespace Dolcetta.Workbench.Tours;

/// <summary>Level 1 in its own scene: waiting for the first press, piping, and the finished dessert in its box.</summary>
internal sealed class LevelPlayTour : ITour
{
    private const int StepsToSettle = 40;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1).Controller;
        game.Step(StepsToSettle);
        photographer.Shoot("level-start");

        game.Hold();
        game.Play(seconds: 2.5f);
        photographer.Shoot("level-piping");

        game.WaitUntil(() => controller.State == GameplayController.GameplayState.FinishingAnimation, 30);
        game.Release();
        game.Step(StepsToSettle);
        photographer.Shoot("level-jar");
    }
}
