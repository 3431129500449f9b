/*
 * Builds the world that Showcase.Launch loads beside the Menu: one root with a light, a camera,
 * bars, loaded models and two ropes. Bar shapes its mesh once through Skin, while each Rope goes
 * on rewriting its own. View hangs the background on the camera, so the two stay together.
 */
using Dolcetta.UI.Styling;

namespace Dolcetta.TestScene;

/// <summary>The test scene's world: desserts under the piping bag, as a level shows them.</summary>
public static class Kitchen
{
    private static readonly Vector3 Eye = new(-6.2f, 7.4f, -9.6f);
    private static readonly Vector3 Focus = new(-0.15f, 0.85f, 0);

    /// <summary>
    /// The second rope ends at height 1.5, a little above the piping bag's origin at 1.4, so the
    /// topping seems to come out of the bag.
    /// </summary>
    public static SceneObject Create() =>
        new SceneObject(nameof(Kitchen))
            .With(new SceneLight())
            .Containing(
                View(),
                Bar("Belt", Palette.Belt, new Vector2(0.7f, 0.1f)).At(0, -0.1f, 0),
                Bar("NearRail", Palette.Cream, new Vector2(0.13f, 0.3f)).At(0, -0.26f, -0.8f),
                Bar("FarRail", Palette.Cream, new Vector2(0.13f, 0.3f)).At(0, -0.26f, 0.8f),
                Bar("Stripe", Palette.Berry, new Vector2(0.03f, 0.06f)).At(0, -0.28f, -0.92f),
                Place("Desserts/Waffle").At(-2.1f, 0, 0),
                Place("Desserts/Cake"),
                Place("Desserts/Waffle").At(2.1f, 0, 0),
                Kit.Sparkles().At(0, 1.2f, -0.5f).Scaled(0.004f),
                Place("Nozzles/PipingBag").At(0, 1.4f, 0),
                Rope.Create(new Vector3(-3, 0.55f, 0), new Vector3(-2.1f, 0.55f, 0), new Vector3(-1.25f, 0.55f, 0)),
                Rope.Create(new Vector3(-0.85f, 0.56f, 0), new Vector3(0.1f, 0.4f, 0), new Vector3(0, 1.5f, 0))
            );

    private static SceneObject Place(string model) => Resources.Load<Model>($"Models/{model}").Build();

    /// <summary>A long bar with rounded edges, along x.</summary>
    private static SceneObject Bar(string name, Color color, Vector2 halfSize)
    {
        const float Length = 16;
        const float Rounding = 0.05f;
        // A straight bar needs just its two end rings, hence one segment along; the 32 points
        // around give each rounded corner eight.
        var mesh = new Skin(along: 1, around: 32).Cover(
            (along, around) =>
            {
                // The 1/64 is half a step of 1/32, so the first point lies at -5.625 degrees and
                // none falls on an axis. There a sine or cosine near zero would leave the choice
                // of corner below to rounding.
                var (sin, cos) = MathF.SinCos(-(around + 1f / 64) * MathF.Tau);
                var outwards = new Vector2(cos, sin);
                // Each point starts from the centre of its corner's arc and goes Rounding
                // outwards. A half size of 0.7 gives 0.65 + 0.05. One below Rounding, such as the
                // stripe's 0.03, is held at 0 and comes out as 0.05.
                var point =
                    Vector2.CopySign(Vector2.Max(halfSize - new Vector2(Rounding), Vector2.Zero), outwards)
                    + outwards * Rounding;
                // The profile's X becomes depth and its Y height, so halfSize reads as (depth,
                // height).
                return new Vector3((along - 0.5f) * Length, point.Y, point.X);
            }
        );
        return new SceneObject(name).With(new MeshRenderer(mesh, new Material { Color = color }));
    }

    private static SceneObject View()
    {
        var gradient = new Material("Background");
        gradient.SetColor("_ColorGradientBright", Color.Hex(0xCBF7E6));
        gradient.SetColor("_ColorGradientDark", Color.Hex(0x42C3D8));
        var background = new MeshRenderer(Primitives.Quad(), gradient) { CastsShadows = false };

        // The camera is placed before LookAt, which aims from where it stands.
        var view = new SceneObject("Camera").With(new Camera()).At(Eye);
        view.Transform.LookAt(Focus);
        return view.Containing(new SceneObject("Background").With(background).At(0, 0, 50));
    }
}
