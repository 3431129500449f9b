using Dolcetta.Flow.Content;
using Dolcetta.Testing;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Workbench.Tours;

/// <summary>Every topping skin in the catalogue piped onto a waffle, seen from close by, to set beside its shop icon.</summary>
internal sealed class ToppingSkinsTour : ITour
{
    private const int PressDown = 95;
    private const int Shot = 200;

    private static readonly Vector3 CloseEye = new(-2.6f, 2.4f, -3.9f);
    private static readonly Vector3 CloseFocus = new(-0.5f, 0.6f, 0);

    public void Play(Photographer photographer)
    {
        using var game = Driver.Launch();
        var content = game.Resolve<ContentManager>();
        foreach (var row in content.GetItems(ContentAsset.AssetType.FroskSkin))
        {
            var skin = game.Await(content.LoadContentAsset<FroskSkinAsset>(row.contentItem))!;
            var bench = ToppingBench.Open(game, skin.SceneObject, "Waffle", "Waffle");
            for (var frame = 0; frame < Shot; frame++)
            {
                bench.Holding = frame >= PressDown;
                game.Step();
            }
            bench.Camera.Transform.Position = CloseEye;
            bench.Camera.Transform.LookAt(CloseFocus);
            photographer.Shoot($"skin-{row.Info.Name}");
        }
    }
}
