/*
 * Loads each topping skin in turn, pipes it onto a fresh bench and names the picture after the
 * skin's row.
 */
using Dolcetta.Flow.Content;
using Dolcetta.Testing;
using Dolcetta.Testing.Topping;

namespace Dolcetta.Workbench.Tours;

/// <summary>Every topping skin in the catalogue piped onto a waffle, seen from close by, to set beside its shop icon.</summary>
internal sealed class ToppingSkinsTour : ITour
{
    /// <summary>
    /// The press starts at frame 95 and lasts through frame 199, so the picture is taken with the
    /// topping still flowing.
    /// </summary>
    private const int PressDown = 95;
    private const int Shot = 200;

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
            // The camera moves after the last step, so no frame runs between the move and the
            // picture.
            bench.Camera.Transform.Position = ToppingTour.CloseEye;
            bench.Camera.Transform.LookAt(ToppingTour.CloseFocus);
            photographer.Shoot($"skin-{row.Info.Name}");
        }
    }
}
