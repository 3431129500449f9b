/*
 * Runs three widget effects in a launched game and checks the transform each leaves after a set
 * amount of played time. Each test launches its own driver and puts the effect on a bare scene
 * object, then lets Play advance it.
 */
using Dolcetta.UI.Widgets.Effects;

namespace Dolcetta.Tests.UI.Widgets;

public class EffectTests
{
    [Fact]
    public void ACurveScaleKeepsTheAxesItLacksAtOneAndHidesItsElementInRealTime()
    {
        using var game = Driver.Launch();
        // Only the Y curve is given. Its line runs from 0 to 2 over half a second, so at 0.25 s Y
        // passes through 1, the value the absent X and Z must hold.
        var fever = SceneObject
            .Create("Fever")
            .AddComponent(new CurveAnimatedScale { ScaleYCurve = AnimationCurve.Linear((0, 0), (0.5f, 2)) });
        // With scaled time stopped, only an effect that counts real time can move on.
        Time.Scale = 0;
        fever.Play();
        game.Play(0.25f);
        Assert.Equal(new Vector3(1, 1, 1), fever.Transform.LocalScale, new ToleranceOf(0.05f));

        game.Play(0.3f);
        Assert.False(fever.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5f, 90)]
    [InlineData(1.5f, 270)]
    public void AClockHandGoesOnRoundTheCircleCycleAfterCycle(float seconds, float degrees)
    {
        using var game = Driver.Launch();
        var hand = SceneObject.Create("Hand").AddComponent(new ClocksSpinner());
        game.Play(seconds);
        // Adding 360 before the remainder brings a negative angle into the positive range, so -90
        // compares as 270.
        Assert.Equal(degrees, (hand.Transform.LocalEulerAngles.Z + 360) % 360, 2f);
    }

    [Fact]
    public void AGlowSweepsAsOftenAsAskedAndStopsAtTheEnd()
    {
        using var game = Driver.Launch();
        var glow = SceneObject
            .Create("Glow")
            .AddComponent(
                new GlowController { StartPosition = new Vector3(-300, 0, 0), EndPosition = new Vector3(300, 0, 0) }
            );
        game.Step();
        var sweeps = glow.LaunchSequence(2);
        game.Play(2 * (glow.Duration + glow.DelayBetweenLoops) + 0.1f);

        Assert.False(sweeps.IsActive);
        Assert.Equal(new Vector3(300, 0, 0), glow.Transform.LocalPosition);
    }

    private sealed class ToleranceOf(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Two vectors within the tolerance count as equal, so they must share a hash; a constant
        /// is the simple way to keep that.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}
