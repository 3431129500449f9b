using Dolcetta.Flow.Content;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;
using Dolcetta.UI.Widgets.Start;

namespace Dolcetta.Workbench.Tours;

/// <summary>The cafe's start control for a level with a new dessert, a common level, a hop, and a bonus level's video.</summary>
internal sealed class StartButtonsTour : ITour
{
    private const int Second = 60;

    /// <summary>Every fifth level is a themed bonus level; the one after it is common.</summary>
    private const int BonusLevelIndex = 4;
    private const int CommonLevelIndex = 5;

    public void Play(Photographer photographer)
    {
        using (var game = Driver.Launch())
        {
            CafeVisit.Open(game, levelIndex: 2);
            game.Step(2 * Second);
            photographer.Shoot("start-new-food");
        }
        using (var game = Driver.Launch())
        {
            game.Play(1);
            game.Resolve<Flow.Player.Inventory>().UnlockAll(ContentAsset.AssetType.Shape);
            CafeVisit.Open(game, levelIndex: CommonLevelIndex);
            var animator = game.Find("StartButtons/CommonLevel/Start").RequireComponent<Animator>();
            game.WaitUntil(() => animator.State.Name == StartLevelButton.JumpAnimationBool, 10);
            game.Step(9);
            photographer.Shoot("start-hop");
            game.Step(2 * Second);
            photographer.Shoot("start-common");
        }
        using (var game = Driver.Launch())
        {
            CafeVisit.Open(game, levelIndex: BonusLevelIndex);
            game.Step(5 * Second);
            photographer.Shoot("start-bonus");
        }
    }
}
