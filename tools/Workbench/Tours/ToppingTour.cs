using Dolcetta.Flow.Content;
using Dolcetta.Flow.Player;
using Dolcetta.Testing;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The new player's topping piped onto desserts riding a plain belt, seen from the level's camera and from close by.
/// </summary>
internal sealed class ToppingTour : ITour
{
    /// <summary>Frames from the start at which the finger goes down and comes up, one press for each dessert.</summary>
    private static readonly (int Down, int Up)[] Presses = [(95, 215), (290, 407), (485, 600)];

    /// <summary>Frames at which pictures are taken.</summary>
    private static readonly (int Frame, string Name)[] Shots =
    [
        (150, "topping-landing"),
        (214, "topping-piping"),
        (250, "topping-released"),
        (380, "topping-second"),
        (560, "topping-third"),
        (760, "topping-rides-away"),
    ];

    /// <summary>Where the close shots look from, and at: the rope where it leaves the nozzle and lands.</summary>
    internal static readonly Vector3 CloseEye = new(-2.6f, 2.4f, -3.9f);
    internal static readonly Vector3 CloseFocus = new(-0.5f, 0.6f, 0);

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var skin = game.Await(
            game.Resolve<ContentManager>()
                .LoadContentAsset<FroskSkinAsset>(ContentAsset.AssetType.FroskSkin, GameplayRules.DefaultFroskSkin)
        )!;
        var bench = ToppingBench.Open(game, skin.SceneObject, "Waffle", "Cake", "Waffle");
        for (var frame = 0; frame <= Shots[^1].Frame; frame++)
        {
            bench.Holding = Array.Exists(Presses, press => frame >= press.Down && frame < press.Up);
            game.Step();
            foreach (var (at, name) in Shots)
            {
                if (at == frame)
                    Shoot(photographer, bench.Camera.Transform, name);
            }
        }
    }

    /// <summary>The level's view, then the same moment from close by.</summary>
    private static void Shoot(Photographer photographer, Transform camera, string name)
    {
        photographer.Shoot(name);
        var (position, rotation) = (camera.Position, camera.Rotation);
        camera.Position = CloseEye;
        camera.LookAt(CloseFocus);
        photographer.Shoot($"{name}-close");
        (camera.Position, camera.Rotation) = (position, rotation);
    }
}
