/*
 * Builds the card of icon, bar, star and count, and gives the controller its shape, fill and
 * label; the faded and mask images stay null, which the controller allows for.
 */
namespace Dolcetta.UI.Widgets.Progress;

/// <summary>The kit's widget of the stars toward the next dessert.</summary>
public static class ShapeProgress
{
    public static SceneObject Create()
    {
        var icon = Kit.Icon(out var shape).Named("Shape").Size(170).At(0, 40);
        var bar = Kit.Bar(out var fill, "gold").Size(220, 44).At(10, -72);
        var star = Kit.Icon("star").Size(76).At(-110, -72);
        // Stands at the bar's own position, so the numbers read over the fill.
        var count = Kit.Label(out var text, fontSize: 40).Named("Count").Size(200, 60).At(10, -72);
        return Kit.Card(icon, bar, star, count)
            .Named("ShapeProgress")
            .Size(290, 260)
            .With(
                new ShapeProgressController
                {
                    ShapeImage = shape,
                    ProgressImage = fill,
                    Text = text,
                }
            );
    }
}
