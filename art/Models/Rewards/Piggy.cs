using static Dolcetta.Art.Models.Rewards.Chests;
using static Dolcetta.Art.Models.Shared.Features;

namespace Dolcetta.Art.Models.Rewards;

/// <summary>The piggy bank that saves the coins picked up on the tape.</summary>
public static class Piggy
{
    private const double SlotY = 1.36;

    /// <summary>
    /// A plump pink pig that faces -z and stands on the origin, where "Body" pivots, so that it can bounce. "Slot"
    /// is the mouth of the coin slot across its back, and "Coin" stands upright above it, ready to drop in.
    /// </summary>
    [Model(Folder, Icon = View.Above)]
    public static Part PiggyBank()
    {
        var (skin, deep) = (Hex(0xFF9CC2), Hex(0xF06A9C));
        var snout = Field.Slab(Outline.Oval(0.46, 0.36, 24), 0.3, 0.08).Turn(x: 90).At(0, 0.76, -0.84);
        var ear = Field.Rod(V(0.3, 1.22, -0.3), V(0.46, 1.56, -0.4), 0.17, 0.05);
        var hollow = Field.Rod(V(0.33, 1.3, -0.42), V(0.45, 1.52, -0.5), 0.08, 0.025);
        var leg = Field.Rod(V(0.36, 0.1, -0.3), V(0.38, 0.4, -0.28), 0.14);
        var legs = leg.MirrorX().Blend(leg.At(0, 0, 0.62).MirrorX(), 0);
        var slot = Field.Box(0.46, 0.3, 0.08, 0.035).Up(SlotY);
        var body = Field
            .Ball(0.72, 0.66, 0.8)
            .Up(0.78)
            .Blend(snout, 0.12)
            .Blend(ear.Carve(hollow, 0.02).MirrorX(), 0.08)
            .Blend(legs, 0.1)
            .Carve(slot, 0.03)
            .Carve(Field.Ball(0.045, 0.075, 0.06).At(0.085, 0.77, -0.99).MirrorX(), 0.02);
        var solid = body.ToSolid(3200);
        var painted = solid
            .Paint(skin)
            .Paint(deep, Field.Box(0.5, 0.4, 0.1).At(0, 0.76, -0.99), 0.03)
            .Paint(deep, hollow.Swell(0.03).MirrorX(), 0.03)
            .Paint(Hex(0xFF7FB0), Field.Ball(0.12, 0.08, 0.3).At(0.44, 0.86, -0.6).MirrorX(), 0.03)
            .Paint(deep, Field.Box(1.2, 0.1, 1.2).Up(0.02).Blend(Field.Box(1.2, 0.05, 1.2), 0), 0.03)
            .Paint(Ink, slot.Swell(0.015), 0.02)
            .Glossy();
        var face = Eyes(solid, 0.25, 1.1, 0.085);
        var tail = Tube(
                0.035,
                V(0, 0.8, 0.78),
                V(0.08, 0.88, 0.88),
                V(0.16, 0.8, 0.9),
                V(0.1, 0.72, 0.86),
                V(0.06, 0.8, 0.93),
                V(0.14, 0.92, 0.98)
            )
            .Paint(deep)
            .Glossy();
        var heart = Garnish.Heart(0.18, Berry).Upright();
        var coin = Props.BeltProps.Coin().Scale(0.62).Up(SlotY + 0.06);
        return (painted + face + tail + heart.OnSide(solid, 0.08, 0.62))
            .Named("Body")
            .Holding(new Part("Slot") { Pivot = V(0, SlotY, 0) })
            .Within(coin.Named("Coin", V(0, SlotY + 0.06, 0)));
    }
}
