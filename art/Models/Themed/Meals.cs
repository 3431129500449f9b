/*
 * Builds the food pieces for the belt, either by passing sizes to a shared recipe or by stacking
 * painted solids here. Heights are worked out by hand, with a layer usually placed at or a little
 * below the top of the one beneath, so a change of thickness has to be carried up the stack.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;
using static Dolcetta.Art.Models.Shared.Savouries;

namespace Dolcetta.Art.Models.Themed;

/// <summary>What rides the belt in the pizza, maple syrup and sushi levels.</summary>
public static class Meals
{
    [Model("Themed", Icon = View.Above)]
    public static Solid PizzaSlab() => Pizza(Length, Width, Top, 0.22);

    [Model("Themed", Icon = View.Above)]
    public static Solid HotDog()
    {
        // The squash comes before the lift, because it also scales the rod's height: 0.16 becomes
        // about 0.141, the radius 0.176, and the lift of 0.03 brings the underside back to roughly
        // zero.
        var bun =
            Rod(V(-0.6, 0.16, 0.25), V(0.6, 0.16, 0.25), 0.2, sides: 14).Scale(1, 0.88, 1).Up(0.03).MirrorZ()
            + Box(1.4, 0.14, 0.5, 0.06);
        // A thin spiral stands in for a frilled leaf: 44 radians make about seven turns along a
        // length of 1.35.
        var lettuce = Tube(
                t => V((t - 0.5) * 1.35, 0.295 + 0.022 * Sin(t * 44), 0.15 + 0.025 * Cos(t * 44)),
                _ => 0.045,
                36,
                6
            )
            .MirrorZ();
        return bun.Paint(Sponge).Fade(Hex(0xF0A040), 0.05, 0.3)
            + lettuce.Paint(Hex(0x7BD04B))
            + Rod(V(-0.76, 0.2, 0), V(0.76, 0.2, 0), 0.145, sides: 14).Paint(Hex(0xD9573B)).Glossy();
    }

    [Model("Themed", Icon = View.Above)]
    public static Solid Pancakes() => PancakeStack(0.44, 3, Top - 0.01).Row(2, 0.89);

    [Model("Themed", Icon = View.Above)]
    public static Solid FrenchToast()
    {
        var outline = Outline.Of(
            (-0.38, -0.44, 0.08),
            (0.38, -0.44, 0.08),
            (0.36, 0.14, 0.04),
            (0.5, 0.26, Flowing),
            (0.36, 0.46, Flowing),
            (-0.36, 0.46, Flowing),
            (-0.5, 0.26, Flowing),
            (-0.36, 0.14, 0.04)
        );
        // Two slices of 0.15 put the top at 0.3, where the butter goes. The pale face lies at 0.29
        // with the same 6 degree turn as the upper slice, and its 0.85 scale leaves a rim of
        // crust.
        var slice = Slab(outline, 0.15, 0.04).Paint(Caramel);
        var toast =
            slice
            + slice.Turn(y: 6).Up(0.15)
            + Badge(outline, 0.02, 0.01).Scale(0.85, 1, 0.85).Turn(y: 6).Up(0.29).Paint(Sponge);
        return (toast + Butter.Up(0.3) + Blueberry(0.06, 8).At(0.2, 0.3, 0.28)).Row(2, 0.9);
    }

    [Model("Themed", Icon = View.Above)]
    public static Solid Nigiri()
    {
        var rice = Field.Box(Length - 0.2, 0.24, 0.72, 0.11).Up(0.12).Swell(0.016, p => Lumps(p, 0.06)).ToSolid(1100);
        // Adding 0.45 of Z to X slants the stripes: one unit across the fish shifts them 0.45
        // along it.
        var fish = Badge(Outline.Rect(Length, 0.84, 0.25), 0.11, 0.06)
            .Paint(Salmon)
            .Stripes(Hex(0xFFD9C2), p => p.X + 0.45 * p.Z, 0.25, 0.2);
        // The nori band is 0.335 high and centred at 0.167, so it goes from the belt to just over
        // the fish, whose top is at 0.21 + 0.11 = 0.32.
        return rice
            + fish.Up(0.21).Glossy()
            + Slab(Outline.Rect(0.335, 0.87, 0.07), 0.3, 0.01).Lengthwise().At(-0.15, 0.167, 0).Paint(Nori);
    }

    /// <summary>
    /// Rolls of radius 0.295 stand 0.6 apart, which leaves a gap of 0.01 between them.
    /// </summary>
    [Model("Themed", Icon = View.Above)]
    public static Solid MakiRolls() =>
        Maki(0.295, Top, Gold) + Maki(0.295, Top, Salmon).At(0.6, 0, 0) + Maki(0.295, Top, Scarlet).At(-0.6, 0, 0);
}
