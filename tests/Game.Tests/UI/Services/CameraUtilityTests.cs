/*
 * Checks the camera helpers inside a launched game: named views that store and restore a tree of
 * transforms, a blender that mixes camera presets, a keeper of the horizontal field of view, and
 * the request to restart. The view tests share Rig, which records three views by moving a camera
 * and capturing it, and then attaches the component that applies them. The chosen view's name
 * lives in the CameraView setting, so the tests write it first, let frames run or apply a view,
 * and then read both the component and the setting.
 */
using Dolcetta.Flow.Player;
using Dolcetta.Gameplay.Level;
using Dolcetta.Testing.Level;
using Dolcetta.UI.Utilities;
using Dolcetta.UI.Utilities.Cameras;
using static Dolcetta.UI.Utilities.Cameras.TransformsTreeSerializer;

namespace Dolcetta.Tests.UI.Services;

public class CameraUtilityTests
{
    [Theory]
    [InlineData("0", "0", new[] { 0f, 2 })]
    [InlineData("far", "far", new[] { 5f, 9 })]
    [InlineData("gone", "close", new[] { 1f, 3 })]
    public void TheRigTakesTheStoredViewOrElseItsFirstAndRemembersIt(string stored, string applied, float[] at)
    {
        using var game = Driver.Launch();
        var rules = game.Resolve<GameplayRules>();
        // The setting is written before the rig is built, so the component finds the stored name
        // when it starts.
        rules.CameraView.Value = stored;
        var (views, camera) = Rig(game, rules);

        // Nothing in the test applies a view; the component does so by itself within these two
        // frames.
        game.Step(2);
        // "gone" matches none of the rig's views, so the first in the list, "close", is taken,
        // with the camera at (1, 3).
        Assert.Equal(applied, views.CurrentVariantName);
        Assert.Equal(new Vector3(at[0], at[1], 0), camera.LocalPosition);
        // A newly made GameplayRules has to report the applied name, so the choice must have been
        // stored and not just held by the resolved instance. For "gone" this means the unknown
        // name was overwritten with "close".
        Assert.Equal(applied, new GameplayRules().CameraView.Value);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("a view of an older version")]
    public void TheLevelsCameraStandsAtThePicturedViewWhateverTheSettingHeldAndRemembersIt(string stored)
    {
        using var game = Driver.Launch();
        game.StartPlayer();
        game.Resolve<GameplayRules>().CameraView.Value = stored;
        var level = LevelPlay.Open(game, levelIndex: 1);
        var views = game.Find<TransformsTreeSerializerComponent>();
        var camera = level.Controller.Camera!.Transform;
        // Knocked off its place, as a shake would leave it, before the view is taken.
        camera.LocalPosition += Vector3.UnitY;
        // An unknown name still ends at view "0" here. As the camera was moved up by one unit, the
        // position check passes only if applying the view really writes the transform.
        views.ApplyVariant(stored);

        Assert.Equal(("0", "0"), (views.CurrentVariantName, game.Resolve<GameplayRules>().CameraView.Value));
        Assert.Equal(LevelScene.Eye, camera.Position);
        // The view must refer to the level's own camera by identity; an equal-looking transform
        // elsewhere would leave the real one unmoved.
        Assert.Contains(views.Variants[0].Data, info => ReferenceEquals(info.Transform, camera));
    }

    [Fact]
    public void TheNextViewComesInTurnAndWrapsToTheFirst()
    {
        using var game = Driver.Launch();
        var (views, _) = Rig(game, game.Resolve<GameplayRules>());
        // The rig settles on its starting view "0" in these frames, and the sequence below is
        // counted from there.
        game.Step(2);
        List<string?> seen = [];
        for (var i = 0; i < 3; i++)
        {
            views.ApplyNextVariant();
            seen.Add(views.CurrentVariantName);
        }
        // The views were added as "close", "0", "far", so after "0" comes "far", then the wrap to
        // "close", then "0" again.
        Assert.Equal(["far", "close", "0"], seen);
    }

    /// <summary>
    /// The curve's value acts as a position in the preset list. 1.25 lies a quarter of the way from
    /// preset 1 (x 10, view 20) to preset 2 (x 20, view 30), giving 12.5 and 22.5. 3.4 lies past
    /// the last index, 2, and is held at that preset; -1 is held at the first.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 12.5f, 22.5f)]
    [InlineData(3.4f, 20, 30)]
    [InlineData(-1, 0, 10)]
    public void TheBlenderStandsBetweenThePresetsAroundItsCurvesValue(float curveValue, float x, float fov)
    {
        using var game = Driver.Launch();
        var blender = SceneObject.Create("Blender");
        var keeper = blender.AddComponent(new HorizontalCameraFOV());
        var presets = new List<CameraBlender.CameraPreset>();
        for (var i = 0; i < 3; i++)
        {
            var preset = SceneObject.Create($"Preset{i}");
            preset.Transform.Position = new Vector3(i * 10, 0, 0);
            presets.Add(
                new()
                {
                    Transform = preset.Transform,
                    HorizontalCameraFOV = new HorizontalCameraFOV { TargetFov = 10 + i * 10 },
                }
            );
        }
        // Both keys of the curve carry the same value, so the result does not depend on the ratio
        // at which the curve is read.
        blender.AddComponent(
            new CameraBlender
            {
                RatioToCameraBlend = new((0, curveValue), (1, curveValue)),
                SelfCameraFOV = keeper,
                Presets = presets,
            }
        );

        game.Step();
        Assert.Equal(x, blender.Transform.Position.X, 0.01f);
        Assert.Equal(fov, keeper.TargetFov, 0.01f);
    }

    [Fact]
    public void ANarrowerScreenGetsATallerViewForTheSameWidth()
    {
        using var game = Driver.Launch();
        var camera = SceneObject.Create("Camera").AddComponent(new Camera { CullingMask = Layer.Gameplay });
        camera.SceneObject.AddComponent(new HorizontalCameraFOV { TargetFov = 40 });
        game.Step();
        var tall = camera.FieldOfView;
        Screen.Size = new Vector2(1080, 1080);
        game.Step();

        // On a square screen the vertical and horizontal angles are equal, so the camera shows the
        // target 40 itself.
        Assert.Equal(40, camera.FieldOfView, 0.01f);
        // Half the width angle is 20 degrees; its tangent times 16/9 gives the tangent of half the
        // height angle on a 9:16 screen, so the full vertical view comes to about 65.8 degrees.
        Assert.Equal(
            2 * MathF.Atan(MathF.Tan(20 * Mathf.DegreesToRadians) * 16 / 9),
            tall * Mathf.DegreesToRadians,
            0.001f
        );
    }

    [Fact]
    public void RestartingEndsTheLaunchAndAsksForANewOne()
    {
        using var game = Driver.Launch();
        Assert.True(ApplicationFlow.RestartApplication());
        // A restart is a quit with a wish to be launched again, so both flags have to be up.
        Assert.True(game.Host.IsQuitRequested && game.Host.IsRestartRequested);
    }

    /// <summary>A rig of two transforms with three views: "close", "0" and "far".</summary>
    private static (TransformsTreeSerializerComponent, Transform) Rig(Driver game, GameplayRules rules)
    {
        var root = SceneObject.Create("Rig");
        var camera = SceneObject.Create("Camera", root.Transform).Transform;
        var views = new TransformsTreeSerializerComponent();
        foreach (var (name, x, y) in new[] { ("close", 1f, 3f), ("0", 0f, 2f), ("far", 5f, 9f) })
        {
            camera.LocalPosition = new Vector3(x, y, 0);
            var variant = new TransformVariant { Name = name };
            // The capture reads the transforms as they stand, so the camera has to be moved before
            // this call.
            FillVariantByCurrentState(variant, root.Transform);
            views.Variants.Add(variant);
        }
        // The origin belongs to none of the three views, so a camera found at a view's place was
        // put there by the component.
        camera.LocalPosition = Vector3.Zero;
        views.Construct(rules);
        root.AddComponent(views);
        return (views, camera);
    }
}
