/*
 * Checks the scene's visual effects one by one: the background's colour schemes, the camera shake,
 * the speed streaks and the ribbon. Each test builds a bare scene object with the component under
 * test, calls it as the game would, steps the launch where the effect needs time, and reads the
 * result back. The background keeps its progress through the schemes in the settings store and its
 * permission to change in a static flag, so neither belongs to one SceneVisual.
 */
using Dolcetta.Engine.Storage;
using Dolcetta.Gameplay.Visuals;

namespace Dolcetta.Tests.Gameplay;

public sealed class SceneVisualsTests
{
    private static readonly ColorScheme Mint = new()
    {
        BackgroundBright = Color.Hex(0xCBF7E6),
        BackgroundDark = Color.Hex(0x42C3D8),
    };
    private static readonly ColorScheme Plum = new()
    {
        BackgroundBright = Color.Hex(0xB9A7E8),
        BackgroundDark = Color.Hex(0x4A2545),
    };

    [Fact]
    public void TheBackgroundChangesSchemeEveryThirdLevelAndEasesIntoIt()
    {
        using var launch = new TestLaunch();
        var material = new Material("Background");
        var visual = SceneObject
            .Create("SceneVisual")
            .AddComponent(
                new SceneVisual { Schemes = [Mint, Plum], _rend = new MeshRenderer(Primitives.Quad(), material) }
            );

        var used = new List<ColorScheme?>();
        for (var start = 0; start < 4; start++)
        {
            // With a period of 3, calls 0, 1 and 2 fall to the first scheme and call 3 to the
            // second, which is why the stored index reads 3 after four calls.
            visual.ApplyNextColorSchemeWithPeriod(SceneVisual.COLOR_SCHEMES_PERIOD);
            used.Add(visual.CurrentScheme);
        }
        Assert.Equal([Mint, Mint, Mint, Plum], used);
        Assert.Equal(3, SettingsStore.Current.GetInt(SceneVisual.SchemeIndexKey));

        // A tenth of the way each frame: nine tenths of the gap closed after 22 frames.
        launch.Step(22);
        // No step ran between the four calls, so the easing starts from a red of 1, not from Mint.
        // The quotient is the share of the way to Plum: 1 - 0.9^22 is about 0.902.
        var dark = visual.GetBackgroundColor2();
        Assert.InRange((dark.R - 1) / (Plum.BackgroundDark.R - 1), 0.9f, 0.92f);
    }

    [Fact]
    public void WithChangesHeldTheFeverSchemeLeavesTheBackgroundAsItWas()
    {
        using var launch = new TestLaunch();
        var visual = SceneObject.Create("SceneVisual").AddComponent(new SceneVisual { FeverModeScheme = Plum });
        visual.ApplyColorScheme(Mint);
        // Set only after Mint is applied, so that Mint is still accepted and the fever scheme is
        // the one held back.
        SceneVisual.AllowToChangeBackgroundColors = false;

        visual.ApplyColorScheme(visual.FeverModeScheme);
        // Long enough to show a change: had Plum been taken, the dark blue would have gone from
        // 0xD8 / 255 = 0.85 to about 0.27.
        launch.Step(120);

        Assert.Equal(Mint.BackgroundDark.B, visual.GetBackgroundColor2().B, 0.01f);
    }

    [Fact]
    public void AShakeDuringAShakeLastsFromTheSecondAndComesToRestWhereTheFirstBegan()
    {
        using var launch = new TestLaunch();
        var camera = SceneObject.Create("Camera");
        camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        var shake = camera.AddComponent(new CamShake());

        shake.Play(1.5f);
        launch.Step(30);
        Assert.NotEqual(new Vector3(1, 2, 3), camera.Transform.LocalPosition);
        // The camera is off its place now, so this second call must not take the present position
        // for the resting one. A shake lasts 1.5 * 60 = 90 steps: 85 more are past the first
        // shake's end but inside the second's, and 95 are past both.
        shake.Play(1.5f);
        launch.Step(85);
        Assert.True(shake.IsShaking);
        launch.Step(10);

        Assert.False(shake.IsShaking);
        Assert.Equal(new Vector3(1, 2, 3), camera.Transform.LocalPosition);
    }

    [Fact]
    public void StreaksRunFullInTheFeverAndFollowTheCombosTopStage()
    {
        using var launch = new TestLaunch();
        var holder = SceneObject.Create("Streaks");
        var particles = holder.AddComponent(new ParticleSystem());
        var streaks = holder.AddComponent(new SpeedFXController { ownParticleSystem = particles });

        streaks.SetMax();
        launch.Step(60);
        Assert.Equal(60, particles.RateOverTime, 0.5f);

        // A combo that climbs to its top stage from calm raises the streaks one stage, which is still calm.
        streaks.TryToDecrease2();
        streaks.TryToIncrease2();
        launch.Step(60);
        Assert.Equal(1, streaks.CurrentStage);
        Assert.Equal(0, particles.RateOverTime, 0.5f);
    }

    [Fact]
    public void TheRibbonOpensOnce()
    {
        using var launch = new TestLaunch();
        var animator = SceneObject.Create("Ribbon").AddComponent(new Animator());
        var ribbon = animator.SceneObject.AddComponent(new RibbonController { animator = animator });

        ribbon.StartRibbonAnimation();
        // Clears the mark that the first start left, so that a trigger found set below could come
        // only from the second.
        animator.ResetTrigger(RibbonController.GoTrigger);
        ribbon.StartRibbonAnimation();

        Assert.True(ribbon.AnimationStarted);
        Assert.False(animator.GetBool(RibbonController.GoTrigger));
    }
}
