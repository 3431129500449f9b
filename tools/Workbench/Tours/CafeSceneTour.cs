using Dolcetta.Ads;
using Dolcetta.Ads.Game;
using Dolcetta.Cafe;
using Dolcetta.Cafe.Bar;
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Graph;
using Dolcetta.Flow.Player;
using Dolcetta.Flow.Rooms;
using Dolcetta.Services.Ads;
using Dolcetta.Testing;
using Dolcetta.Testing.Cafe;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The cafe as the player meets it: the line at the counter with the front customer's order, its settings, the
/// upgrades screen, an element changing grade, a card offered for a video, and a customer back from a won level with its box.
/// </summary>
internal sealed class CafeSceneTour : ITour
{
    private const int Second = 60;

    /// <summary>How far left of the bar's middle the glint may be for its picture.</summary>
    private const float GlintInView = 120;

    public void Play(Photographer photographer)
    {
        Visit(photographer);
        VideoUpgrade(photographer);
    }

    private static void Visit(Photographer photographer)
    {
        using var game = Driver.Launch();
        var visit = CafeVisit.Open(game, levelIndex: 2, coins: 900);
        game.Step(2 * Second);
        photographer.Shoot("cafe-scene-ordering");

        game.Click("CafeHud/Settings");
        game.WaitFor("CafeHud/OptionsPanel/sound");
        game.Step(Second);
        photographer.Shoot("cafe-scene-settings");
        game.Click("CafeHud/OptionsPanel/Close");
        game.WaitUntil(() => !game.Shows("CafeHud/OptionsPanel"));

        game.Click("Upgrades");
        var screen = visit.Controller.CafeUpgradesUI;
        game.WaitUntil(() => screen.SceneObject.ActiveInHierarchy && screen.SelectedWidget != null);
        game.Step(Second);
        photographer.Shoot("cafe-scene-upgrades");

        game.Click(screen.SelectedWidget!.upgrade.SceneObject);
        game.Step(Second / 4);
        photographer.Shoot("cafe-scene-upgrading");
        var glint = game.Find<CafeGiftProgressWidget>().glowController!.Transform;
        game.WaitUntil(() => glint.SceneObject.ActiveSelf && glint.LocalPosition.X > -GlintInView, 5);
        photographer.Shoot("cafe-scene-gift-glint");
        game.WaitUntil(() => !screen.IsUpgrading, 5);
        game.Step(Second);
        photographer.Shoot("cafe-scene-upgraded");

        Deliver(game, photographer, stars: 3, "cafe-scene-reaction");
        game.Step(2 * Second);
        photographer.Shoot("cafe-scene-going");
        game.Step(3 * Second);
        photographer.Shoot("cafe-scene-moved-up");
        Deliver(game, photographer, stars: 0, "cafe-scene-reaction-sad");
        game.Step(4 * Second);
        Deliver(game, photographer, stars: 2, "cafe-scene-reaction-neutral");
    }

    /// <summary>Short of coins after a first upgrade, the cheapest card is offered for a video, selected.</summary>
    private static void VideoUpgrade(Photographer photographer)
    {
        using var game = Driver.Launch();
        CafeVisit.OpenWithVideoUpgrade(game);
        game.Step(Second);
        photographer.Shoot("cafe-scene-video-upgrade");
    }

    /// <summary>Comes back to the cafe from a level won with that many stars, and catches the customer's reaction.</summary>
    private static void Deliver(Driver game, Photographer photographer, int stars, string shot)
    {
        var finish = game.Resolve<CafeBarCheats.CheatLevelFinishFactory>().Create();
        finish.StarsCount = stars;
        finish.IsFinished = true;
        game.Resolve<GameplayGraphState>().LevelFinish = finish;
        game.Resolve<Inventory>().CurrentLevelIndex += 1;
        var context = game.Resolve<MetagameRoomContext>();
        context.TypeOfDeliveredObject = Flow.Content.LevelAsset.DeliveredObjectType.CommonBox;
        context.DeliveredObjectColor1 = Color.Hex(0xFFB3CF);
        context.DeliveredObjectColor2 = Color.Hex(0xFF6FA5);
        CafeVisit.Enter(game);
        game.Step(Second / 2);
        photographer.Shoot(shot);
    }
}
