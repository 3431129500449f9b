using Dolcetta.Screens.Result;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;

namespace Dolcetta.Workbench.Tours;

/// <summary>A first launch: the terms over the splash, level 1, the new dessert that level 2 brings, and level 2.</summary>
internal sealed class LaunchTour : ITour
{
    private const float SecondsToSettle = 1;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch(Setup.Playing with { TermsAccepted = false });
        game.WaitFor("ConsentWindow/Accept");
        game.Play(SecondsToSettle);
        photographer.Shoot("launch-terms");

        game.AcceptTerms();
        var first = LevelPlay.Entered(game);
        game.Play(SecondsToSettle);
        photographer.Shoot("launch-level-1");

        first.Complete(game);
        game.WaitUntil(() => game.Has<NewFoodBox>() && !game.Resolve<UI.Overlay.UIOverlay>().IsShowing);
        game.Play(SecondsToSettle);
        photographer.Shoot("launch-new-food");

        LevelPlay.Entered(game, after: first.Controller);
        game.Play(SecondsToSettle);
        photographer.Shoot("launch-level-2");
    }
}
