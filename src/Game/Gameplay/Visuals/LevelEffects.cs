using Dolcetta.Gameplay.Animations;
using Dolcetta.Gameplay.Level;
using Dolcetta.UI.Styling;

namespace Dolcetta.Gameplay.Visuals;

/// <summary>
/// The level's own light and celebration, in world units: the streaks of top speed, the confetti of a prize picked
/// up, the shine behind a flying key and the flash over a fever run's well-piped dessert.
/// </summary>
public static class LevelEffects
{
    /// <summary>How far from the camera the streaks fly, and how far to the right of its middle they start.</summary>
    private const float StreaksDepth = 14;
    private const float StreaksLead = 1.5f;

    /// <summary>How far the confetti leans from straight up towards the camera, as a slope.</summary>
    private const float ConfettiLean = 0.7f;

    /// <summary>Where the belt runs, from behind the oven to past the view's edge, and how far out its rails are.</summary>
    private const float BeltStart = -9;
    private const float BeltEnd = 6;
    private const float BeltEdge = 0.76f;

    /// <summary>How wide a band of light along a rail is, and how high it floats, just over the rail.</summary>
    private const float OutlineWidth = 0.34f;
    private const float OutlineLift = 0.08f;

    /// <summary>How far above a prize's foot its middle is.</summary>
    private const float PrizeMiddle = 0.42f;

    /// <summary>How high over the dessert's foot the flash stands, and how far towards the camera.</summary>
    private const float FlashHeight = 0.5f;
    private const float FlashLead = 0.9f;

    /// <summary>The way the level's camera looks; shines turn their faces to it.</summary>
    private static readonly Vector3 Sight = (LevelScene.Focus - LevelScene.Eye).Normalized;

    /// <summary>The box the streaks start in: the view's width and height at their depth, and some depth either side.</summary>
    private static readonly Vector3 StreaksSpan = new(7, 10, 9);

    private static readonly AnimationCurve ShrinkAway = new((0, 0.5f), (0.06f, 1), (0.7f, 1), (1, 0));
    private static readonly Gradient FadeInAndOut = new(
        (0, Color.White.WithAlpha(0)),
        (0.12f, Color.White),
        (0.8f, Color.White),
        (1, Color.White.WithAlpha(0))
    );

    /// <summary>
    /// Thin lines that rush across the view the way the tape runs, some in front of it and most behind. They stand
    /// still until their controller's stage gives them a speed and a rate.
    /// </summary>
    public static SceneObject SpeedStreaks(out SpeedFXController controller)
    {
        // Laid out in the camera's own space, so that they fill the view whatever it looks at.
        var view = Quaternion.LookRotation(Sight, Vector3.Up);
        var system = new ParticleSystem
        {
            IsLooping = true,
            SimulatesInWorld = true,
            MaxParticles = 120,
            Shape = EmitterShape.Box(StreaksSpan, Quaternion.Conjugate(view) * Vector3.Left),
            StartLife = (0.3f, 0.55f),
            StartSize = (0.04f, 0.07f),
            ColorOverLife = FadeInAndOut,
        };
        var renderer = new ParticleRenderer { Sprites = [Kit.Sprite("streak")] };
        controller = new SpeedFXController
        {
            baseColor = Color.White.WithAlpha(0.75f),
            feverColor = Palette.Butter.WithAlpha(0.85f),
            ownParticleSystem = system,
            ownParticleSystemRenderer = renderer,
        };
        var streaks = new SceneObject("SpeedStreaks")
            .With(system, renderer, controller)
            .At(LevelScene.Eye + view * new Vector3(StreaksLead, 0, StreaksDepth));
        streaks.Transform.LocalRotation = view;
        return streaks;
    }

    /// <summary>
    /// Soft golden bands of light along both rails of the belt, lit while the combo is at its top. It starts switched
    /// off.
    /// </summary>
    public static SceneObject OutlinePlatform()
    {
        var outline = new SceneObject("TransparentOutlinePlatform").Containing(
            OutlineEdge("Near", -BeltEdge),
            OutlineEdge("Far", BeltEdge)
        );
        outline.SetActive(false);
        return outline;
    }

    private static SceneObject OutlineEdge(string name, float z)
    {
        var band = Sprite(name, "streak", OutlineWidth, Palette.Gold.WithAlpha(0.9f), BlendMode.Alpha);
        // The streak stands upright; stretched, it runs the belt's length, and laid down along it, it faces up.
        var height = band.RequireComponent<SpriteRenderer>().Size.Y;
        band.Transform.LocalScale = new Vector3(1, (BeltEnd - BeltStart) / height, 1);
        band.Transform.LocalRotation = Quaternion.LookRotation(Vector3.Down, Vector3.Right);
        return band.At((BeltStart + BeltEnd) / 2, OutlineLift, z);
    }

    /// <summary>A pop of sprinkles thrown up from where a key or a coin was picked up. It waits to be played.</summary>
    public static SceneObject Confetti(out ParticleSystem effect)
    {
        effect = new ParticleSystem
        {
            PlaysOnEnable = false,
            Duration = 0.1f,
            SimulatesInWorld = true,
            Bursts = [new(44), new(20, Time: 0.06f)],
            Shape = EmitterShape.Cone(62, radius: 0.15f),
            StartLife = (0.9f, 1.4f),
            StartSpeed = (3, 6.5f),
            StartSize = (0.15f, 0.24f),
            StartAngle = (0, 360),
            Spin = (-420, 420),
            RandomColors = Palette.Sprinkles,
            Gravity = 9,
            Drag = 2.4f,
            SizeOverLife = ShrinkAway,
        };
        var sprites = new[] { Kit.Sprite("sprinkle"), Kit.Sprite("sprinkle"), Kit.Sprite("confetti") };
        var confetti = new SceneObject("Confetti")
            .With(effect, new ParticleRenderer { Sprites = sprites })
            .At(0, PrizeMiddle, 0);
        // Thrown up and a little towards the camera, so that the nozzle over the prize hides little of it.
        var towardsCamera = -(Sight with { Y = 0 }).Normalized;
        confetti.Transform.LocalRotation = Quaternion.FromToRotation(
            Vector3.Up,
            (Vector3.Up + towardsCamera * ConfettiLean).Normalized
        );
        return confetti;
    }

    /// <summary>Slowly turning golden rays over a glow, to stand behind a prize as it flies to its counter.</summary>
    public static SceneObject PrizeShine(string name)
    {
        var rays = Sprite("Rays", "rays", 2.2f, Palette.Gold.WithAlpha(0.8f), BlendMode.Alpha);
        rays.With(new RotationAnimationAuto { speed = 1.2f, axis = Vector3.Forward });
        return new SceneObject(name).Containing(
            new SceneObject("Light")
                .At(0, PrizeMiddle, 0)
                .Containing(rays, Sprite("Glow", "glow", 1.4f, Palette.Butter.WithAlpha(0.85f), BlendMode.Alpha))
        );
    }

    /// <summary>
    /// A flash of light over a dessert: rays and a glint that grow, turn a little and are gone within a second, with a
    /// few sparkles thrown off. It starts when it is put on the dessert.
    /// </summary>
    public static ShineAnimation ShapeShine()
    {
        var flash = new SceneObject("Flash").Containing(
            Sprite("Rays", "rays", 2.6f, Palette.Gold.WithAlpha(0.7f), BlendMode.Alpha),
            Sprite("Glow", "glow", 1.5f, Palette.Butter.WithAlpha(0.5f), BlendMode.Alpha),
            Sprite("Glint", "sparkle", 1.1f, Palette.Butter, BlendMode.Alpha)
        );
        var shine = new ShineAnimation
        {
            scaleCurve = new AnimationCurve((0, 0), (0.12f, 1.15f), (0.3f, 1), (0.75f, 0.85f), (1, 0)),
            rotationCurve = AnimationCurve.Linear((0, 0), (1, 0.2f)),
            shineSprite = flash.Transform,
        };
        var facing = new SceneObject("Facing").At(-Sight * FlashLead + Vector3.Up * FlashHeight).Containing(flash);
        facing.Transform.LocalRotation = Quaternion.LookRotation(Sight, Vector3.Up);
        return new SceneObject("ShapeShine")
            .With(shine)
            .Containing(facing, Sparkles())
            .RequireComponent<ShineAnimation>();
    }

    private static SceneObject Sparkles() =>
        new SceneObject("Sparkles")
            .With(
                new ParticleSystem
                {
                    Duration = 0.1f,
                    Bursts = [new(12)],
                    SimulatesInWorld = true,
                    Shape = EmitterShape.Sphere(0.3f),
                    StartLife = (0.5f, 0.8f),
                    StartSpeed = (1.2f, 2.6f),
                    StartSize = (0.14f, 0.26f),
                    Spin = (-120, 120),
                    Drag = 3,
                    RandomColors = Gradient.Through(Palette.Butter, Palette.Gold),
                    SizeOverLife = ShrinkAway,
                },
                new ParticleRenderer { Sprites = [Kit.Sprite("sparkle")] }
            )
            .At(0, FlashHeight, 0);

    private static SceneObject Sprite(string name, string sprite, float width, Color color, BlendMode blend)
    {
        var picture = Kit.Sprite(sprite);
        return new SceneObject(name).With(
            new SpriteRenderer
            {
                Sprite = picture,
                Color = color,
                Blend = blend,
                PixelsPerUnit = picture.Size.X / width,
            }
        );
    }
}
