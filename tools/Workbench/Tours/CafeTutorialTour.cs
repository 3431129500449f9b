/*
 * Plays the cafe's upgrades tutorial in one launched game and photographs each stage, then raises
 * the cafe's grades and comes back to photograph it furnished. The steps depend on each other:
 * each click needs the screen left by the one before.
 */
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Tutorial;
using Dolcetta.Flow.Player;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The cafe's upgrades tutorial step by step, for a player who had furnished the old room, and then the customers
/// seated at the tables of a cafe that is half built.
/// </summary>
internal sealed class CafeTutorialTour : ITour
{
    /// <summary>
    /// Counted in steps for Step, unlike Play, which takes seconds.
    /// </summary>
    private const int Second = 60;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch(new Setup { CafeTutorial = true });
        game.Play(seconds: 1);
        game.Resolve<Inventory>().InteriorLevel = 3;
        var visit = CafeVisit.Open(game);
        game.Step(Second);
        photographer.Shoot("cafe-tutorial-to-upgrades");

        game.Click("Upgrades");
        var screen = visit.Controller.CafeUpgradesUI;
        game.WaitUntil(() => game.Shows("Hint"), 10);
        game.Step(Second);
        photographer.Shoot("cafe-tutorial-upgrade");

        game.Click(screen.SelectedWidget!.upgrade.SceneObject);
        game.WaitUntil(() => !screen.IsUpgrading, 10);
        game.Step(Second * 2);
        photographer.Shoot("cafe-tutorial-gift");

        game.Click(game.Find<TutorialManager>().CanvasInstance!.Background.SceneObject);
        game.Step(Second);
        photographer.Shoot("cafe-tutorial-compensation");
        game.Click("Collect");
        game.Step(Second * 2);
        photographer.Shoot("cafe-tutorial-done");

        // Max only ever raises a grade: a table at 0 goes to 2 and any other element at 0 to 1,
        // while one already at 3 stays there.
        foreach (var element in visit.Controller.cafeUpgradesController.Elements)
            element.GradeIndex = Math.Max(element.GradeIndex, element.Id.StartsWith("Table") ? 2 : 1);
        game.Click("Back");
        game.Step(Second);
        // The cafe is entered afresh after Back, so the wait below reads this visit's controller
        // and not the first one's.
        var later = CafeVisit.Enter(game);
        game.Click("Upgrades");
        game.WaitUntil(() => later.Controller.CafeUpgradesUI.SceneObject.ActiveInHierarchy, 10);
        game.Step(Second * 2);
        photographer.Shoot("cafe-seats");
    }
}
