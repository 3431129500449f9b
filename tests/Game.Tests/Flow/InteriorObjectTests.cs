/*
 * Drives the arrival and removal of room objects and measures scale, position, overlay and
 * callbacks at chosen moments. InteriorObjectAsset starts the show on its scene object, and
 * InteriorUpgradeAnimation on a child moves that child and writes to the material of the renderer
 * below it. Objects are built by hand, and time passes only through game.Play, so each expected
 * value follows from the seconds played.
 */
using Dolcetta.Cafe.Upgrades;
using Dolcetta.Flow.Content;
using State = Dolcetta.Cafe.Upgrades.InteriorUpgradeAnimation.State;

namespace Dolcetta.Tests.Flow;

public sealed class InteriorObjectTests
{
    private const string Power = InteriorUpgradeAnimation.MaterialDescription.OVERLAPPED_POWER_FIELD_NAME;

    [Fact]
    public void AnObjectWithoutEffectOrAnimationCallsBackAtOnce()
    {
        using var game = Driver.Launch();
        var asset = SceneObject.Create("Chair").AddComponent(new InteriorObjectAsset());
        var calls = 0;
        asset.PlayCreating(() => calls++);
        asset.PlayDestroying(() => calls++);
        // No frame is played between the calls and this line, so both callbacks must have run
        // inside them.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void AnArrivingObjectGrowsFromItsPivotAsItsOverlayFadesAndCallsBackOnceWhenTheCurveRunsOut()
    {
        using var game = Driver.Launch();
        var room = SceneObject.Create("Room");
        var asset = room.AddComponent(new InteriorObjectAsset());
        var material = new Material();
        var grown = SceneObject.Create("Grown", room.Transform);
        var animation = grown.AddComponent(
            new InteriorUpgradeAnimation
            {
                pivot = new Vector3(0, 1, 0),
                CreatingScaleCurve = AnimationCurve.Linear((0, 0), (1, 1)),
            }
        );
        var renderer = SceneObject.Create("Body", grown.Transform).AddComponent(new MeshRenderer(null, material));
        var calls = 0;

        asset.PlayCreating(() => calls++);
        // The growth's first values are set inside PlayCreating, before a frame is played, so the
        // object is never shown at full size first.
        Assert.Equal(
            (new Vector3(1, 0.000001f, 1), new Vector3(0, 1, 0)),
            (grown.Transform.LocalScale, grown.Transform.LocalPosition)
        );
        game.Play(0.5f);
        var scale = grown.Transform.LocalScale.Y;
        // The linear curve gives about 0.5 after half a second; the range leaves room for the
        // length of a frame, and the checks below use the scale actually reached.
        Assert.InRange(scale, 0.4f, 0.6f);
        // The offset is the pivot times what is still missing from the scale, and the overlay's
        // power is that remainder squared: at 0.5 they are 0.5 and 0.25.
        Assert.Equal(1 - scale, grown.Transform.LocalPosition.Y, 0.0001f);
        Assert.Equal((1 - scale) * (1 - scale), renderer.Material.GetFloat(Power), 0.0001f);
        Assert.Equal(
            Color.White,
            renderer.Material.GetColor(InteriorUpgradeAnimation.MaterialDescription.OVERLAPPED_COLOR_FIELD_NAME)
        );
        Assert.Equal(0, calls);

        game.Play(0.6f);
        Assert.Equal((1, 0f, 1f), (calls, renderer.Material.GetFloat(Power), grown.Transform.LocalScale.Y));
        // Moved by hand after the curve's end at one second: a finished animation that still wrote
        // its position would pull the object back.
        grown.Transform.LocalPosition = new Vector3(3, 0, 0);
        game.Play(0.5f);
        Assert.Equal((1, new Vector3(3, 0, 0)), (calls, grown.Transform.LocalPosition));

        // Adding 10 here tells the two callbacks apart: 11 means one arrival and one removal, each
        // heard once.
        animation.Play(State.Destroying, () => calls += 10);
        game.Play(0.6f);
        Assert.Equal((11, 1f), (calls, renderer.Material.GetFloat(Power)));
        Assert.Equal(0, grown.Transform.LocalScale.Y, 0.0001f);
    }

    [Fact]
    public void TheArrivalsEffectPlaysWhereItBeganAndGoesAfterTwoSecondsLeavingItsHolder()
    {
        using var game = Driver.Launch();
        var room = SceneObject.Create("Chair");
        var fxObject = SceneObject.Create("Sparkles", room.Transform);
        fxObject.Transform.Position = new Vector3(2, 1, 0);
        var asset = room.AddComponent(new InteriorObjectAsset { FX = fxObject.AddComponent(new ParticleSystem()) });
        Assert.False(fxObject.ActiveSelf);

        asset.PlayCreating(null);
        var holder = fxObject.Transform.Parent!.SceneObject;
        Assert.Equal(
            ("FX", null, new Vector3(2, 1, 0)),
            (holder.Name, holder.Transform.Parent, fxObject.Transform.Position)
        );
        Assert.True(fxObject.ActiveSelf);
        // Slightly more than the effect's two seconds, so that its removal has surely come.
        game.Play(2.2f);
        Assert.True(fxObject.IsDestroyed);
        Assert.False(holder.IsDestroyed);
    }
}
