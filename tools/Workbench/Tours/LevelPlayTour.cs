using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing;
using Dolcetta.Testing.Level;
using static Dolcetta.Testing.Tape.LevelTape;
using Kind = Dolcetta.Flow.Config.LevelSettings.ShapeType;
using State = Dolcetta.Gameplay.Level.GameplayController.GameplayState;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// Level 2 in its own scene, played with the pointer over a tape that has a bit of everything: waiting for the first
/// press, the rope landing, a coin and a key picked up in confetti, an obstacle, a fever run with its streaks and its
/// shining tally, and the finish through its jar and box.
/// </summary>
internal sealed class LevelPlayTour : ITour
{
    private const int StepsToSettle = 40;

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var controller = LevelPlay
            .Open(
                game,
                1,
                settings =>
                {
                    settings.shapesList =
                    [
                        Entry(),
                        Entry(coin: true),
                        Entry(),
                        Entry(key: true),
                        Entry(Kind.Obstacle),
                        Entry(),
                        Entry(Kind.Fever),
                        Entry(),
                        Entry(),
                    ];
                    settings.feverModeSettings = new() { feverShapesCount = 3 };
                }
            )
            .Controller;
        game.Step(StepsToSettle);
        photographer.Shoot("level-start");

        var inventory = game.Resolve<Inventory>();
        game.Hold();
        game.Play(seconds: 2.5f);
        photographer.Shoot("level-piping");
        game.Play(seconds: 3.5f);
        photographer.Shoot("level-prizes");
        game.WaitUntil(() => inventory.CurrentLevelPickedUpCoins > 0, 10);
        game.Play(seconds: 0.15f);
        photographer.Shoot("level-coin");
        game.WaitUntil(() => inventory.CurrentLevelPickedUpKeys > 0, 10);
        game.Play(seconds: 0.3f);
        photographer.Shoot("level-key");
        game.Play(seconds: 0.4f);
        photographer.Shoot("level-key-flight");

        game.WaitUntil(() => controller.ObstaclesCollisionCounter > 0, 30);
        game.Play(seconds: 0.6f);
        photographer.Shoot("level-obstacle");

        game.WaitUntil(() => controller.IsTubeInFeverZone, 30);
        game.Play(seconds: 2.2f);
        photographer.Shoot("level-fever");
        game.WaitUntil(
            () => game.FindAll("ShapeTopText").Exists(caption => caption.Transform.Children[0].SceneObject.ActiveSelf),
            10
        );
        game.Play(seconds: 0.3f);
        photographer.Shoot("level-fever-tally");
        // The fever window leaves the streaks running in their own colour until the combo falls back.
        game.WaitUntil(() => !controller.IsTubeInFeverZone, 30);
        game.Play(seconds: 0.5f);
        photographer.Shoot("level-streaks");

        game.WaitUntil(() => controller.State == State.CameraFinishMoving, 30);
        game.Play(seconds: 0.5f);
        photographer.Shoot("finish-slide");
        game.WaitUntil(() => controller.State == State.FinishingSupplying, 30);
        game.Play(seconds: 1.5f);
        photographer.Shoot("finish-piping");

        game.WaitUntil(() => controller.State == State.FinishingAnimation, 30);
        game.Release();
        game.Step(StepsToSettle);
        photographer.Shoot("finish-jar");
        game.Tap();
        game.Play(seconds: 0.8f);
        photographer.Shoot("finish-jam");
        game.Tap();
        game.Play(seconds: 2.2f);
        photographer.Shoot("finish-pieces");
        game.Play(seconds: 1.2f);
        photographer.Shoot("finish-box");
    }
}
