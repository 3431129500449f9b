using Dolcetta.UI.Widgets.Effects;

namespace Dolcetta.UI.Styling;

/// <summary>
/// The kit's light and celebration. The particle effects are in design units; for a room, scale one down to fit and
/// they serve there too.
/// </summary>
public static class KitEffects
{
    // The glint is taller than what it crosses so that its slant reaches the corners.
    private const float GlintHeightShare = 1.3f;
    private const float GlintAspect = 0.7f;

    private static readonly AnimationCurve ShrinkAway = new((0, 0.4f), (0.08f, 1), (0.75f, 1), (1, 0));
    private static readonly AnimationCurve Twinkle = AnimationCurve.Through(1, 0, 1, 0);

    extension(Kit)
    {
        /// <summary>Slowly turning rays over a glow, to stand behind a prize.</summary>
        public static SceneObject Shine() => Kit.Shine(out _, playsOnEnable: true);

        /// <summary>A shine whose turning the screen starts.</summary>
        public static SceneObject Shine(out TweenAnimation turning, bool playsOnEnable = false)
        {
            turning = TweenAnimation.Spin(secondsPerTurn: 24, playsOnEnable: playsOnEnable);
            return Ui.Box(
                    "Shine",
                    Kit.Shape("rays").Colored(Palette.Butter.WithAlpha(0.5f)).Stretch(),
                    Kit.Shape("glow").Colored(Palette.Gold.WithAlpha(0.4f)).Spanning(0.22f, 0.22f, 0.78f, 0.78f)
                )
                .Size(1640)
                .With(turning);
        }

        /// <summary>A burst of sprinkles that fills the screen and flutters down. It waits to be played.</summary>
        public static SceneObject Confetti(out ParticleSystem effect)
        {
            effect = Sprinkles();
            effect.PlaysOnEnable = false;
            effect.Bursts = [new(50), new(30, Time: 0.1f)];
            effect.Shape = EmitterShape.Circle(radius: 80, arcDegrees: 250);
            effect.StartSpeed = (700, 2800);
            effect.StartLife = (2, 3);
            return Effect("Confetti", effect, "sprinkle", "sprinkle", "confetti");
        }

        /// <summary>Sprinkles that fall from above the screen for as long as it is shown.</summary>
        public static SceneObject ConfettiRain()
        {
            var effect = Sprinkles();
            effect.IsLooping = true;
            effect.RateOverTime = 12;
            effect.Shape = EmitterShape.Box(new Vector3(Screen.DesignSize.X, 0, 0), Vector3.Down);
            effect.StartSpeed = (0, 1200);
            effect.StartLife = (3, 5);
            return Effect("ConfettiRain", effect, "sprinkle", "sprinkle", "confetti")
                .At(0, Screen.DesignSize.Y / 2 + Kit.Margin);
        }

        /// <summary>Glints that come and go within a radius for as long as it is shown.</summary>
        public static SceneObject Sparkles(float radius = 300) =>
            Effect(
                "Sparkles",
                new ParticleSystem
                {
                    IsLooping = true,
                    RateOverTime = 7,
                    Shape = EmitterShape.Circle(radius, innerRadius: radius / 3),
                    StartSpeed = (5, 30),
                    StartLife = (0.7f, 1.2f),
                    StartSize = (40, 90),
                    Spin = (-40, 40),
                    RandomColors = Gradient.Through(Color.White, Palette.Butter),
                    SizeOverLife = Twinkle,
                },
                "sparkle"
            );

        /// <summary>A quick ring of little stars, for something that lands or is earned. It waits to be played.</summary>
        public static SceneObject StarBurst(out ParticleSystem effect)
        {
            effect = Ring(count: 16);
            effect.StartSpeed = (900, 1700);
            effect.StartSize = (36, 72);
            effect.RandomColors = Gradient.Through(Palette.Gold, Palette.Butter, Color.White);
            return Effect("StarBurst", effect, "star_white", "sparkle");
        }

        /// <summary>A cloud of icing sugar, for something that appears or vanishes. It waits to be played.</summary>
        public static SceneObject Puff(out ParticleSystem effect)
        {
            effect = Ring(count: 14);
            effect.StartSpeed = (500, 1200);
            effect.StartSize = (120, 220);
            effect.SizeOverLife = new AnimationCurve((0, 0.5f), (0.2f, 1), (1, 0));
            return Effect("Puff", effect, "puff");
        }
    }

    extension(SceneObject self)
    {
        /// <summary>Has it arrive with a small overshoot whenever it is shown.</summary>
        public SceneObject PoppingIn(float delay = 0) => self.With(new PopIn { Delay = delay });

        /// <summary>
        /// Has a glint cross its picture from left to right, within the picture's outline, and pause between crossings
        /// while it is shown. Give the object its size first. On a button the glint passes under the words.
        /// </summary>
        public SceneObject Glowing(out GlowController glow)
        {
            var picture = self.GetComponent<Image>() ?? self.GetComponentsInChildren<Image>(includeInactive: true)[0];
            var size = self.RectTransform.SizeDelta;
            var sweepHeight = size.Y * GlintHeightShare;
            var sweepWidth = sweepHeight * GlintAspect;
            var travel = (size.X + sweepWidth) / 2;
            glow = new GlowController
            {
                StartPosition = new Vector3(-travel, 0, 0),
                EndPosition = new Vector3(travel, 0, 0),
            };
            var glint = Kit.Shape("sweep").Named("Glint").Size(sweepWidth, sweepHeight).At(-travel, 0).With(glow);
            var outline = Ui.Image("Glow", picture.Sprite)
                .Set<Image>(image => image.BorderScale = picture.BorderScale)
                .Stretch()
                .IgnoringHits()
                .With(new Mask { ShowGraphic = false })
                .Containing(glint);
            picture.SceneObject.Containing(outline);
            // A button's face holds its words: the glint goes under them.
            if (picture.SceneObject != self)
                outline.Transform.SiblingIndex = 0;
            return self;
        }
    }

    private static ParticleSystem Sprinkles() =>
        new()
        {
            StartSize = (28, 42),
            StartAngle = (0, 360),
            Spin = (-300, 300),
            RandomColors = Palette.Sprinkles,
            Gravity = 950,
            Drag = 3.2f,
            SizeOverLife = ShrinkAway,
        };

    private static ParticleSystem Ring(int count) =>
        new()
        {
            PlaysOnEnable = false,
            Duration = 0.1f,
            Bursts = [new(count)],
            Shape = EmitterShape.Circle(radius: 50),
            StartLife = (0.45f, 0.75f),
            StartAngle = (0, 360),
            Spin = (-120, 120),
            Drag = 6,
            SizeOverLife = ShrinkAway,
        };

    private static SceneObject Effect(string name, ParticleSystem system, params string[] sprites)
    {
        system.IgnoresTimeScale = true;
        return Ui.Box(name).With(system, new ParticleRenderer { Sprites = Array.ConvertAll(sprites, Kit.Sprite) });
    }
}
