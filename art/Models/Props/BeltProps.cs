/*
 * Builds the props of the belt, each method on its own. The obstacle and the fever gate are trees
 * of named parts, with pivots for the pieces that move, while the others are single solids. Most
 * are joined from ready solids, but the key is blended as a field and turned into triangles at the
 * end. Small pieces are sunk slightly into what carries them, so that no gap shows.
 */
using static Dolcetta.Art.Models.Shared.Baking;

namespace Dolcetta.Art.Models.Props;

/// <summary>What rides the belt without being food: hazards, the fever run and prizes.</summary>
public static class BeltProps
{
    /// <summary>A cross little spike ball on a warning plate, 1 long. "Body" pivots at its foot.</summary>
    [Model("Props")]
    public static Part Obstacle()
    {
        var ball = Ball(0.36, 0.32, 0.36, 20).Up(0.38);
        // Starts below zero, so the spike's root is buried in the ball's curve.
        var spike = Lathe(8, (0.085, -0.03), (0.018, 0.17, 0.02), (0, 0.17)).Upright().Paint(Cream);
        // Both rings leave the front free for the face: the lower runs from turn 0.92 to 1.58 and
        // the upper from 0.93 to 1.57, while the face is at 0.75. The last spike is turned back to
        // point up from the top.
        var spikes =
            Many(7, i => spike.OnSide(ball, 0.92 + i * 0.11, 0.36))
            + Many(5, i => spike.OnSide(ball, 0.93 + i * 0.16, 0.59))
            + spike.Turn(x: 90).Up(0.69);
        var eye = Dome(0.085, 0.03, 0.085).Upright() + Features.Eye(0.04).At(0, -0.01, -0.022);
        // The cross look comes from brows that fall toward the middle, 0.59 to 0.52, and a mouth
        // whose ends hang lower than its centre. They are drawn flat, then wrapped on the ball.
        var face =
            eye.OnFront(ball, 0.125, 0.46)
            + eye.OnFront(ball, -0.125, 0.46)
            + (
                Tube(0.028, V(0.04, 0.52, -0.02), V(0.21, 0.59, -0.02)).MirrorX()
                + Tube(0.018, V(-0.08, 0.3, 0), V(0, 0.335, 0), V(0.08, 0.3, 0))
            )
                .Paint(Ink)
                .WrappedOn(ball);
        return Box(1, 0.12, 1, 0.04)
            .Paint(Gold)
            .Stripes(Ink, p => p.X + p.Z, 0.36)
            .Named("Plate")
            .Holding((ball.Paint(Scarlet) + spikes + face).Glossy().Turn(y: 30).Named("Body", V(0, 0.1, 0)));
    }

    /// <summary>A starting gate, 1 long. Each half of its ribbon swings about its own post.</summary>
    [Model("Props")]
    public static Part FeverPlate()
    {
        const double PostZ = 0.55;
        const double RibbonY = 0.58;
        var arrow = Badge(
            Outline.Rounded(0.025, (0.14, 0), (-0.04, 0.3), (-0.17, 0.3), (0.01, 0), (-0.17, -0.3), (-0.04, -0.3)),
            0.025,
            0.012
        );
        var plate =
            Box(1, 0.07, 1.26, 0.03).Divide(0.4).Paint(Hex(0xA566F0)) + arrow.Row(3, 0.26).Up(0.065).Paint(Lemon);
        var post = Lathe(12, (0.1, 0.06), (0.1, 0.12, 0.03), (0.045, 0.14), (0.045, 0.74)) + Ball(0.085).Up(0.79);
        // Reaches from the near post at z = -0.55 to the middle at z = 0, where its mirror image
        // takes over. PostZ is both its length and the post's distance, so the halves still meet
        // if it changes.
        var band = Box(0.025, 0.2, PostZ, 0.01)
            .At(0, RibbonY - 0.1, -PostZ / 2)
            .Paint(Scarlet)
            .Band(Gold, RibbonY - 0.02, RibbonY + 0.02);
        var loop = Ring(0.08, 0.04, 12, 6)
            .Scale(1, 1.3, 1.4)
            .Lengthwise()
            .At(-0.03, RibbonY + 0.02, -0.14)
            .Paint(Scarlet);
        var half = (band + loop + Ball(0.06, 8).At(-0.035, RibbonY, -0.01).Paint(Scarlet)).Glossy();
        // The posts belong to the plate and stay put. Each ribbon half has its pivot at its own
        // post, so the gate opens from the middle.
        return (plate.Glossy() + post.At(0, 0, PostZ).MirrorZ().Paint(Gold).Metal())
            .Named("Plate")
            .Holding(
                half.Named("RibbonNear", V(0, RibbonY, -PostZ)),
                half.Scale(1, 1, -1).Named("RibbonFar", V(0, RibbonY, PostZ))
            );
    }

    /// <summary>
    /// The stripes are 0.165 wide but only 0.147 apart, so their rounded edges overlap and leave no
    /// gaps. Subtracting 2.5 centres the six, 0.9 across in all.
    /// </summary>
    [Model("Props")]
    public static Solid FeverRainbow() =>
        Many(6, i => Box(Length, Top, 0.165, 0.065).At(0, 0, (i - 2.5) * 0.147).Paint(Rainbow[i])).Glossy();

    [Model("Props")]
    public static Solid FeverStars() =>
        Box(Length, Top, Width, 0.08).Paint(Hex(0xA566F0)).Band(Gold, 0.11, 0.17).Glossy()
        + Garnish.Star(0.26, Gold).Scale(1, 0.45, 1).Row(3, 0.55).Up(Top - 0.005);

    /// <summary>Stands on the origin, like the coin.</summary>
    [Model("Props")]
    public static Solid Key()
    {
        // The inner heart is thicker than the outer, 0.3 against 0.12, so it cuts a hole right
        // through.
        var bow = Field
            .Slab(Outline.Heart(0.46), 0.12, 0.05)
            .Carve(Field.Slab(Outline.Heart(0.2), 0.3, 0.01), 0.05)
            .Turn(x: -90)
            .Up(0.62);
        var teeth = Field
            .Box(0.17, 0.075, 0.08, 0.03)
            .At(0.09, 0.1, 0)
            .Blend(Field.Box(0.14, 0.075, 0.08, 0.03).At(0.08, 0.22, 0), 0);
        // Blending needs fields, so the shapes are joined before ToSolid, and paint and metal
        // follow. The blend widths round the joints, while the 0 between the two teeth keeps
        // theirs sharp.
        return bow.Blend(Field.Rod(V(0, 0.07, 0), V(0, 0.42, 0), 0.055), 0.03)
            .Blend(teeth, 0.02)
            .Blend(Field.Ring(0.055, 0.03).Up(0.37), 0.01)
            .ToSolid(1000)
            .Paint(Gold)
            .Metal();
    }

    [Model("Props")]
    public static Solid Coin()
    {
        // Half a coin, open at y = 0 where the mirrored half closes it. The raised rim stands 0.06
        // high round a field at 0.045, into which the star sinks by 0.002.
        var side =
            Lathe(20, (0.3, 0), (0.3, 0.06, 0.025), (0.24, 0.06, 0.012), (0.225, 0.045), (0.19, 0.045), (0, 0.045))
                .Paint(Gold) + Garnish.Star(0.19, Lemon).Scale(1, 0.5, 1).Up(0.043);
        return side.Upright().MirrorZ().Up(0.33).Metal();
    }

    /// <summary>
    /// A sign that rides beside the belt, facing -z: a berry frame with marquee bulbs on two posts, 1.6 by 0.9 of cream
    /// face centred 0.8 above its foot and 0.06 before its posts, where the game puts up a poster.
    /// </summary>
    [Model("Props")]
    public static Solid Billboard()
    {
        const double FaceWidth = 1.6;
        const double FaceHeight = 0.9;
        const double Middle = 0.8;
        const double Rim = 0.09;
        var frame = Box(FaceWidth + 2 * Rim, FaceHeight + 2 * Rim, 0.1, 0.04).Up(Middle).Paint(Berry).Glossy();
        // Its front is at z = -0.04 - 0.02 = -0.06, 0.01 ahead of the frame's, so the two surfaces
        // don't fight.
        var face = Box(FaceWidth, FaceHeight, 0.04, 0.01).At(0, Middle, -0.04).Paint(Cream);
        var bulb = Ball(0.035, 8).Paint(Lemon).With(new Finish("Bulb", 0.7f) { Glow = Hex(0x806010) });
        var bulbs =
            Many(9, i => bulb.At((i - 4) * 0.2, Middle + FaceHeight / 2 + Rim / 2, -0.055))
            + Many(9, i => bulb.At((i - 4) * 0.2, Middle - FaceHeight / 2 - Rim / 2, -0.055));
        // Set back by 0.08, the shafts still reach 0.015 into the frame's back, which joins them
        // to it.
        var post = Lathe(12, (0.11, 0), (0.11, 0.05, 0.02), (0.045, 0.08), (0.045, Middle)).Paint(Cream);
        var posts = (post.At(-FaceWidth / 3, 0, 0.08) + post.At(FaceWidth / 3, 0, 0.08)).With(
            new Finish("Enamel", 0.45f)
        );
        return frame + face + bulbs + posts;
    }
}
