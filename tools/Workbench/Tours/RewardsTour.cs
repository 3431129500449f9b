using Dolcetta.TestScene;
using Dolcetta.UI.Styling;

namespace Dolcetta.Workbench.Tours;

/// <summary>
/// The reward screens' models on the reward screens' ground: each chest shut and open, the nine chests as they
/// stand on their screen, the lottery's cards face down and turned, and the piggy bank taking a coin.
/// </summary>
internal sealed class RewardsTour : ITour
{
    private const int StepsToSettle = 3;
    private const string Folder = "Models/Rewards";

    /// <summary>How far the lid swings back on its hinge when the chest stands open.</summary>
    private const float OpenLid = 112;

    public void Play(Photographer photographer)
    {
        using var launch = new ShowcaseLaunch();
        void Shoot(string name, Vector3 middle, float distance, params SceneObject[] models)
        {
            var world = World(middle, distance, models);
            SceneManager.Load(new Scene(name, world));
            var ground = Kit.Screen(Kit.Backdrop(), Kit.Shine().At(0, 120)).Instantiate();
            launch.Step(StepsToSettle);
            photographer.Shoot(name);
            Console.WriteLine($"{name}: {Stage.Triangles(world)} triangles");
            ground.Destroy();
        }

        foreach (var chest in new[] { "Chest", "ChestNineGolden", "GiftChest" })
            Shoot(
                $"rewards-{chest}",
                new Vector3(0, 0.9f, 0),
                6.2f,
                Chest(chest, open: false).At(0, 1.55f, 0),
                Chest(chest, open: true).At(0, -0.6f, 0)
            );
        Shoot("rewards-chests-nine", new Vector3(0, 0.5f, 0), 14.5f, NineChests());
        Shoot("rewards-cards", new Vector3(0, 0.6f, 0), 11, Cards());
        Shoot(
            "rewards-card",
            new Vector3(0, 0, 0),
            4.6f,
            Card(turned: false).At(-0.42f, 0, 0),
            Card(turned: true).At(0.42f, 0, 0)
        );
        Shoot(
            "rewards-piggy",
            new Vector3(0, 0.9f, 0),
            5.6f,
            Turned(Stage.Place($"{Folder}/PiggyBank"), 28),
            Turned(Stage.Place("Models/Props/Key"), -20).At(-0.9f, -0.9f, -0.6f),
            Turned(Stage.Place("Models/Props/Coin"), 20).At(0.9f, -0.85f, -0.6f)
        );
    }

    /// <summary>A chest shut, or open with its light and its coins showing.</summary>
    private static SceneObject Chest(string name, bool open)
    {
        var chest = Stage.Place($"{Folder}/{name}");
        Stage.Find(chest, "Lid").Transform.LocalRotation = Quaternion.Euler(open ? OpenLid : 0, 0, 0);
        Stage.Find(chest, "Glow").SetActive(open);
        if (chest.Transform.FindDescendant("Coins") is { } coins)
            coins.SceneObject.SetActive(open);
        return Turned(chest, 24);
    }

    /// <summary>Three rows of three, the golden one in the middle, two opened already.</summary>
    private static SceneObject[] NineChests() =>
        [
            .. Enumerable
                .Range(0, 9)
                .Select(i =>
                    Chest(i == 4 ? "ChestNineGolden" : "ChestNine", open: i is 2 or 6)
                        .At((i % 3 - 1) * 1.75f, (1 - i / 3) * 2.1f, 0)
                ),
        ];

    /// <summary>Five cards: above face down, below with the second and fourth turned, one a coin card.</summary>
    private static SceneObject[] Cards() =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i =>
                {
                    var turned = i / 5 == 1 && i % 2 == 1;
                    var card = Card(turned, coins: i != 8).At((i % 5 - 2) * 0.82f, i < 5 ? 1.25f : 0, 0);
                    return card;
                }),
        ];

    private static SceneObject Card(bool turned, bool coins = true)
    {
        var card = Stage.Place($"{Folder}/LotteryCard");
        card.Transform.LocalRotation = Quaternion.Euler(0, turned ? 180 : 0, 0);
        Stage.Find(card, "CoinsIcon").SetActive(coins);
        return card;
    }

    private static SceneObject Turned(SceneObject model, float yaw)
    {
        model.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0) * model.Transform.LocalRotation;
        return model;
    }

    /// <summary>The models seen from a little above, drawn over the screen that lies behind them.</summary>
    private static SceneObject World(Vector3 middle, float distance, SceneObject[] models)
    {
        var eye = middle + new Vector3(0, 0.42f, -1).Normalized * distance;
        var camera = new SceneObject("Camera")
            .With(
                new Camera
                {
                    Depth = Kit.ScreenDepth + 1,
                    Clear = CameraClear.Depth,
                    FieldOfView = 40,
                }
            )
            .At(eye);
        camera.Transform.Rotation = Quaternion.LookRotation(middle - eye);
        var light = new SceneObject("Light").With(new SceneLight { ShadowRadius = 5 }).At(middle);
        return new SceneObject("World").Containing([light, camera, .. models]);
    }
}
