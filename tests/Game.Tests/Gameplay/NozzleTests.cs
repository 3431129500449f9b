/*
 * Drives a SupplyAnimation through a simulated game and checks its pose and its Ready flag as it
 * is pressed, lifted, forced down and stilled. Each test opens its own TestLaunch before creating
 * the nozzle, and the animation then moves only as the launch is stepped. Where a test compares
 * with the resting pose, it reads that pose before the first request.
 */
using Dolcetta.Gameplay.Nozzle;

namespace Dolcetta.Tests.Gameplay;

public sealed class NozzleTests
{
    /// <summary>
    /// At sixty steps a second a press takes 0.08 * 60 = 4.8 steps and a lift 0.15 * 60 = 9, so 3
    /// steps end inside a press, while 6 end past it and 10 past a lift.
    /// </summary>
    private const float PressSeconds = 0.08f;
    private const float LiftSeconds = 0.15f;

    [Fact]
    public void APressLowersAndSqueezesTheNozzleAndALiftBringsItBack()
    {
        using var launch = new TestLaunch();
        var motion = Nozzle();
        var rest = (motion.Transform.Position, motion.Transform.LocalScale);

        motion.Animate(true);
        launch.Step(3);
        Assert.False(motion.Ready);
        launch.Step(3);
        Assert.True(motion.Ready);
        Assert.Equal(rest.Position.Y + motion.GetPushingHeight(), motion.Transform.Position.Y, 1e-4f);
        Assert.Equal(rest.LocalScale.X + motion._startScaleVal, motion.Transform.LocalScale.X, 1e-4f);

        // The same request again starts nothing.
        motion.Animate(true);
        Assert.True(motion.Ready);

        motion.Animate(false);
        launch.Step(10);
        Assert.True(motion.Ready);
        // Compared without a tolerance: the lift has to end on the resting pose itself, not merely
        // near it.
        Assert.Equal(rest, (motion.Transform.Position, motion.Transform.LocalScale));
    }

    [Fact]
    public void AForcedPressHoldsForGood()
    {
        using var launch = new TestLaunch();
        var motion = Nozzle();
        var rest = motion.Transform.Position;

        motion.ForcedDownAndStop();
        var pressed = motion.Transform.Position;
        Assert.Equal(rest.Y + motion.GetPushingHeight(), pressed.Y, 1e-4f);
        Assert.False(motion.Enabled);

        motion.Animate(true);
        launch.Step(30);
        Assert.True(motion.Ready);
        Assert.Equal(pressed, motion.Transform.Position);
    }

    [Fact]
    public void AStilledNozzleHoldsItsPoseUntilItsTimeRunsAgain()
    {
        using var launch = new TestLaunch();
        var motion = Nozzle();
        motion.Animate(true);
        launch.Step(2);
        // Two of the press's 4.8 steps have run, so the held pose lies partway down and would
        // change if time went on.
        motion.TimeScale = 0;
        var held = motion.Transform.Position;
        launch.Step(30);
        Assert.Equal(held, motion.Transform.Position);

        motion.TimeScale = 1;
        launch.Step(5);
        Assert.True(motion.Ready);
    }

    private static SupplyAnimation Nozzle() =>
        SceneObject
            .Create("Supply")
            .AddComponent(new SupplyAnimation { _animTime = PressSeconds, _animTimeStop = LiftSeconds });
}
