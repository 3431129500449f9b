using Dolcetta.Services.Billboards;
using Dolcetta.UI.Styling;

namespace Dolcetta.UI.SystemSheets;

/// <summary>
/// The poster that a billboard in the scene shows for a house ad: the sweet on its colours, its name and the sample's
/// tag, in the billboard's proportions. Put it in a canvas among the room's objects.
/// </summary>
public static class BillboardPosterTemplate
{
    /// <summary>The poster's height in its canvas's units; its width follows the billboard's shape.</summary>
    public const float Height = 600;

    public static SceneObject Create(BillboardAd ad)
    {
        var width = Height * ad.AspectX / ad.AspectY;
        var side = MathF.Min(width, Height);
        return Kit.Shape("rounded")
            .Named("Poster")
            .Colored(Color.White)
            .Size(width, Height)
            .Containing(
                Ui.Box(
                        "Face",
                        Kit.Backdrop(ad.Ad.Top, ad.Ad.Bottom),
                        Kit.Shine().Size(side * 1.4f).At(0, Height * 0.1f),
                        Kit.Icon(ad.Ad.Sprite).Size(side * 0.62f).At(0, Height * 0.1f)
                    )
                    .Stretch(12)
                    .With(new RectMask()),
                SheetParts.Label("Name", ad.Ad.Name, side * 0.1f, width * 0.9f, out _).At(0, -Height * 0.3f),
                SheetParts.SampleTag(MathF.Max(32, side * 0.05f)).Anchored(Anchor.TopLeft, side * 0.22f, -side * 0.08f)
            );
    }
}
