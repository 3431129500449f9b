using Dolcetta.Screens.Result;
using Dolcetta.Testing;
using Dolcetta.Testing.Flow;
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
        // The screens after level 1 and the cafe come first; the new dessert is announced as level 2 starts.
        while (!ShowsNewFood(game))
        {
            game.WaitUntil(() => ShowsNewFood(game) || game.IsWaitingAfterLevel(), what: "the new dessert");
            if (!ShowsNewFood(game))
                game.PressOnAfterLevel();
        }
        game.Play(SecondsToSettle);
        photographer.Shoot("launch-new-food");

        LevelPlay.Entered(game, after: first.Controller);
        game.Play(SecondsToSettle);
        photographer.Shoot("launch-level-2");
    }

    private static bool ShowsNewFood(Driver game) =>
        game.Has<NewFoodBox>() && !game.Resolve<UI.Overlay.UIOverlay>().IsShowing;
}
