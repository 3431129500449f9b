/*
 * Builds small desserts around the origin, resting on y = 0, and sets them out in threes. Trio
 * picks one by its method name, builds it once and places three copies, while the other methods
 * also serve as models of their own.
 */
using static Dolcetta.Art.Models.Shared.Baking;
using static Dolcetta.Art.Models.Shared.Garnish;

namespace Dolcetta.Art.Models.Desserts;

/// <summary>The small desserts that ride in groups of three, each 0.6 long and a third as detailed.</summary>
public static class Bites
{
    /// <summary>
    /// The names are the method names themselves. An unknown name gives cookies, so a new bite
    /// needs both an Icon line and an arm in the switch.
    /// </summary>
    [Icon(Name = nameof(PetitFour), Arguments = [nameof(PetitFour)])]
    [Icon(Name = nameof(Donut), Arguments = [nameof(Donut)])]
    [Icon(Name = nameof(Macaron), Arguments = [nameof(Macaron)])]
    [Icon(Name = nameof(Cupcake), Arguments = [nameof(Cupcake)])]
    [Icon(Name = nameof(Cookie), Arguments = [nameof(Cookie)])]
    public static Solid Trio(string name)
    {
        var bite = name switch
        {
            nameof(PetitFour) => PetitFour(),
            nameof(Donut) => Donut(),
            nameof(Macaron) => Macaron(),
            nameof(Cupcake) => Cupcake(),
            _ => Cookie(),
        };
        // Two stand at x = -0.33 and 0.33, the third behind them in z at 0.68, so the group is not
        // centred on the origin in z.
        return bite.Row(2, 0.66) + bite.At(0, 0, 0.68);
    }

    [Model("Desserts")]
    public static Solid PetitFour()
    {
        var outline = Outline.Rect(0.53, 0.62, 0.08);
        return Stack(outline, (Sponge, 0.08), (Berry, 0.04), (Sponge, 0.17))
            + Icing(outline, Top - 0.01, Hex(0x8FEBD0), 0.07, 0.26)
            + Badge(Outline.Flower(0.15, 5, 0.25), 0.025, 0.012).Up(Top - 0.01)
            + Dome(0.05, 0.03, 0.05, 8).Up(Top + 0.01).Paint(Gold);
    }

    [Model("Desserts")]
    public static Solid Donut()
    {
        // Stretching makes the tube 0.115 * 1.38 = 0.159 high from its middle, so a lift of 0.16
        // rests it on the ground.
        var ring = Ring(0.185, 0.115, 20, 10).Scale(1, 1.38, 1.1).Up(0.16);
        // Icing covers what lies above a wavy line at 0.185, with seven drips of 0.022.
        var iced = ring.Baked().Paint(Berry, p => 0.185 + 0.022 * Sin(Turns(p) * Tau * 7) - p.Y, Finish.Glossy);
        // Sprinkles alternate between radius 0.195 and 0.24, then drop onto the ring's surface.
        return iced
            + Many(12, i => Sprinkle(i + 1).Scale(0.8).Turn(y: i * 77).At(Orbit(i / 12.0, 0.195 + i % 2 * 0.045)))
                .DrapedOn(ring);
    }

    [Model("Desserts")]
    public static Solid Macaron()
    {
        var shell =
            Lathe(20, (0.25, 0.06), (0.31, 0.07, Flowing), (0.26, 0.165, Flowing), (0, 0.165))
            + Ring(0.262, 0.026, 20, 4).Up(0.05);
        // One shell is flipped to make the lower one, so the macaron is built around y = 0 and
        // lifted by a shell's height, 0.165, at the end.
        return (
            (shell + shell.Scale(1, -1, 1)).Paint(Lilac)
            + Ring(0.23, 0.045, 20, 6).Paint(Cream)
            + Drizzle(0.3, 0.24, 4, Cream, 0.012).DrapedOn(shell)
        ).Up(0.165);
    }

    [Model("Desserts")]
    public static Solid Cupcake() =>
        Case(0.275, 0.2, Sky)
        + Lathe(18, (0.24, 0.18), (0.33, 0.22, Flowing), (0.22, 0.33, Flowing), (0, 0.335))
            .Paint(Crust)
            .Paint(Cream, p => 0.262 + 0.016 * Sin(Turns(p) * Tau * 6) - p.Y, Finish.Glossy)
            .Strew(10, 0.32, 0.32, i => Sprinkle(i).Scale(0.75));

    [Model("Desserts")]
    public static Solid Cookie()
    {
        var cookie = Puck(0.285, 0.11, 0.05, 18).Flute(5, 0.02).Baked(0.1);
        var chip = Dome(0.042, 0.03, 0.035, 6).Paint(Chocolate).Glossy();
        // Steps of 0.618 of a turn with a square-root radius spread the chips evenly without
        // lining them up; the last lies at 0.216, inside the rim. Only the upper cookie carries
        // them.
        return cookie
            + Puck(0.26, 0.13, 0.05, 16).Up(0.09).Paint(Cream)
            + (cookie + Many(9, i => chip.Turn(y: i * 50).At(Orbit(i * 0.618, 0.075 * Sqrt(i + 0.3), 0.105)))).Up(
                0.205
            );
    }
}
