using Dolcetta.Flow.Content;
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;
using static Dolcetta.Testing.Tape.LevelTape;
using State = Dolcetta.Gameplay.Level.GameplayController.GameplayState;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The last dessert's decoration, piped by holding through the finish of a short level: while it is piped, and the
/// finished pile as the jar comes, from the finishing view and from close by. The skin is the one named by
/// DOLCETTA_FINISH_SKIN, else the level's own pick.
/// </summary>
internal sealed class FinishPileTour : ITour
{
    private const int StepsToSettle = 40;

    /// <summary>Where the close shots look from, and at, beside the finished dessert.</summary>
    private static readonly Vector3 CloseEye = new(-2.1f, 2.9f, -3.0f);
    private static readonly Vector3 CloseFocus = new(0, 0.55f, 0);

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var controller = LevelPlay.Open(game, 1, settings => settings.shapesList = [Entry(), Entry()]).Controller;
        game.Step(StepsToSettle);
        game.Hold();
        game.WaitUntil(() => controller.State == State.FinishingSupplying, 60);
        if (Environment.GetEnvironmentVariable("DOLCETTA_FINISH_SKIN") is { Length: > 0 } name)
        {
            var skin = game.Await(
                game.Resolve<ContentManager>().LoadContentAsset<FroskSkinAsset>(ContentAsset.AssetType.FroskSkin, name)
            );
            if (skin != null)
                controller.Valve!.GetFroskCreator()!.SetFroskSkin(skin);
        }
        game.Play(seconds: 1);
        photographer.Shoot("finish-pile-piping");

        game.WaitUntil(() => controller.State == State.FinishingAnimation, 30);
        game.Release();
        game.Step(StepsToSettle);
        photographer.Shoot("finish-pile");
        var camera = controller.Camera!.Transform;
        var dessert = controller.Conveyour!.Shapes[^1].Transform.Position;
        camera.Position = dessert + CloseEye;
        camera.LookAt(dessert + CloseFocus);
        photographer.Shoot("finish-pile-close");
    }
}
