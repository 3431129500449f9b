/*
 * Checks tweens and sequences: when they read their start, when they end, what their callbacks
 * hear, and how they are paused, killed, completed, looped and awaited. A tween is started by a
 * call on a transform or on Tweens and then advances only as the launch steps, 60 times a second.
 * The expected values are therefore step counts turned into progress, such as 30 steps for half a
 * second.
 */
namespace Dolcetta.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void ReadsItsStartAfterTheDelayAndEndsOnTheExactStepWhileInactive()
    {
        using var launch = new TestLaunch();
        var box = SceneObject.Create("Box").Inactive().Transform;
        var completions = 0;
        // The delay takes 30 steps and the move 18, so the tween ends on step 48.
        box.LocalMoveAxesTo(0.3f, x: 10).Delay(0.5f).OnComplete(() => completions++);

        launch.Step(20);
        box.LocalPosition = new Vector3(2, 5, 0);
        launch.Step(19);
        // Step 39 is 9 of 18 steps into the move. The start was read as 2, after the box was moved
        // during the delay, and the default ease has covered three quarters of the way by then: 2
        // + 0.75 * 8 = 8.
        Assert.Equal(8, box.LocalPosition.X, 1e-3);
        launch.Step(8);
        Assert.Equal(0, completions);
        launch.Step();
        // Only x was animated, so y keeps the 5 that was set during the delay.
        Assert.Equal((1, new Vector3(10, 5, 0)), (completions, box.LocalPosition));
    }

    [Fact]
    public void AnInstantTweenWaitsForTheStepAndMayBeFollowedFromItsCallback()
    {
        using var launch = new TestLaunch();
        var box = SceneObject.Create("Box").Transform;
        // A tween of no length still waits for a step. The one started from the callback waits for
        // the step after that, so the scale is 2 and then 3.
        box.ScaleTo(2, 0).OnComplete(() => box.ScaleTo(3, 0));

        Assert.Equal(1, box.LocalScale.X);
        launch.Step();
        Assert.Equal(2, box.LocalScale.X);
        launch.Step();
        Assert.Equal(3, box.LocalScale.X);
    }

    [Theory]
    [InlineData(false, 1.5f, "killed")]
    [InlineData(true, 2, "completed killed")]
    public void IsPausedAndKilledByItsTarget(bool complete, float scale, string heard)
    {
        using var launch = new TestLaunch();
        var (box, owner, calls) = (SceneObject.Create("Box").Transform, new object(), new List<string>());
        box.ScaleTo(2, 1)
            .Ease(Ease.Linear)
            .For(owner)
            .OnComplete(() => calls.Add("completed"))
            .OnKill(() => calls.Add("killed"));

        // The tween was handed to another target with For, so killing by the box must not touch
        // it.
        Tweens.Kill(box);
        Tweens.Pause(owner);
        launch.Step(10);
        Tweens.Play(owner);
        // The 10 paused steps count for nothing and these 30 are half of the second, so the linear
        // scale stands at 1.5. Killing leaves it there, or with complete set takes it to 2 and
        // calls OnComplete before OnKill.
        launch.Step(30);
        Tweens.Kill(owner, complete);
        // A further second shows that the killed tween neither moves nor calls back again.
        launch.Step(60);

        Assert.Equal(scale, box.LocalScale.X, 1e-4);
        Assert.Equal(heard, string.Join(' ', calls));
    }

    [Fact]
    public void AwaitingEndsWithTheTweenButNeverResumesForADestroyedObject()
    {
        using var launch = new TestLaunch();
        var (kept, doomed) = (SceneObject.Create("Kept"), SceneObject.Create("Doomed"));
        List<string> resumed = [];
        Grow(kept).Forget();
        Grow(doomed).Forget();

        doomed.Destroy();
        launch.Step(30);
        // The tween of the destroyed box never resumes its awaiter, so the line after the await
        // runs for the kept box only.
        Assert.Equal(["Kept"], resumed);

        async Task Grow(SceneObject box)
        {
            await box.Transform.ScaleTo(2, 0.5f);
            resumed.Add(box.Name);
        }
    }

    [Fact]
    public void ASequenceRunsItsPartsInOrderAndWindsThemBackForEachLoop()
    {
        using var launch = new TestLaunch();
        var box = SceneObject.Create("Box").Transform;
        List<string> calls = [];
        Tweens
            .Sequence()
            .AppendCallback(() => Note("start"))
            .Append(box.LocalMoveBy(Vector3.Right, 0.1f).OnComplete(() => Note("moved")))
            .Join(box.ScaleTo(2, 0.2f))
            .Append(box.LocalMoveBy(Vector3.Right, 0.1f))
            .InsertCallback(0.3f, () => Note("end"))
            .Loop(2)
            .OnComplete(() => Note("done"));

        launch.Step(60);
        // Each entry holds a name, the frame and the rounded x. One loop takes 18 steps; on step
        // 18 the end is heard at x 2, then the box is wound back to 0 and the second loop starts
        // in the same step. Its first move ends on step 18 + 6 = 24.
        Assert.Equal(
            "start 1 0, moved 6 1, end 18 2, start 18 0, moved 24 1, end 36 2, done 36 2",
            string.Join(", ", calls)
        );

        void Note(string what) => calls.Add($"{what} {Time.Frame} {box.LocalPosition.X:0}");
    }

    [Theory]
    [InlineData(false, "grown done")]
    [InlineData(true, "grown timed done")]
    public void CompletingASequenceFromInsideFinishesItOnce(bool withCallbacks, string heard)
    {
        using var launch = new TestLaunch();
        var box = SceneObject.Create("Box").Transform;
        List<string> calls = [];
        // The first callback completes the sequence that is running it. The tween's own OnComplete
        // is heard either way, while the later callback in the sequence is heard only when
        // callbacks are asked for.
        Tweens
            .Sequence(box)
            .AppendCallback(() => Tweens.Complete(box, withCallbacks))
            .Append(box.ScaleTo(2, 1).OnComplete(() => calls.Add("grown")))
            .AppendCallback(() => calls.Add("timed"))
            .OnComplete(() => calls.Add("done"));

        // The second step would reveal a sequence that finished again.
        launch.Step(2);
        Assert.Equal((2, heard), (box.LocalScale.X, string.Join(' ', calls)));
    }

    [Fact]
    public void YoyosPunchesShakesAndJumpsMoveAndComeBack()
    {
        using var launch = new TestLaunch();
        Func<Transform, Tween>[] motions =
        [
            box => box.ScaleTo(2, 0.25f).Yoyo(2),
            box => Tweens.Sequence().Append(box.ScaleTo(2, 0.1f)).Append(box.ScaleTo(3, 0.15f)).Yoyo(2),
            box => box.PunchScale(Vector3.One, 0.1f),
            box => box.ShakePosition(20, 0.5f),
            box => box.ShakeRotation(Vector3.Forward * 90, 0.5f),
            box => box.LocalJumpTo(box.LocalPosition, 3, 0.5f),
        ];
        Assert.All(
            motions,
            motion =>
            {
                var box = SceneObject.Create("Box").At(1, 2, 3).Transform;
                var rest = box.LocalToWorld;
                motion(box);
                // Three steps must show movement, and with the 27 that follow they make half a
                // second, by which each motion has ended. The yoyos take 0.25 seconds out and 0.25
                // back. The rest matrix is compared without a tolerance, so no drift may remain.
                launch.Step(3);
                Assert.NotEqual(rest, box.LocalToWorld);
                launch.Step(27);
                Assert.Equal(rest, box.LocalToWorld);
            }
        );
    }

    [Fact]
    public void ABezierWalkKeepsAnEvenPaceAndArrivesFacingAlongThePath()
    {
        using var launch = new TestLaunch();
        var walker = SceneObject.Create("Walker").Transform;
        var end = new Vector3(4, 0, 4);
        // The first control point lies only 0.5 from the start, so the curve's own parameter would
        // move eight times as fast at the end as at the start. An even pace needs steps measured
        // by length. The linear ease keeps the easing from altering the strides.
        walker.BezierTo(end, new Vector3(0, 0, 0.5f), new Vector3(0, 0, 4), 1, looksAhead: true).Ease(Ease.Linear);

        List<float> strides = [];
        for (var i = 0; i < 10; i++)
        {
            var before = walker.Position;
            launch.Step(6);
            strides.Add(Vector3.Distance(before, walker.Position));
        }
        Assert.InRange(strides.Max() / strides.Min(), 1, 1.03f);
        Assert.Equal(0, Vector3.Distance(end, walker.Position), 1e-4);
        // The last control point and the end share z = 4, so the path arrives along x, which is a
        // yaw of 90 degrees.
        Assert.Equal(90, walker.EulerAngles.Y, 0.5);
    }

    [Fact]
    public void AFailingTweenIsLoggedOnceAndAnUnscaledOneOutrunsAPause()
    {
        using var launch = new TestLaunch();
        var (scaled, unscaled) = (0f, 0f);
        Time.Scale = 0;
        // It throws on its first update, and a single error after 60 steps shows that it was not
        // run again.
        Tweens.Float(0, 1, 1, _ => throw new InvalidOperationException("Broken")).Unscaled();
        Tweens.Float(0, 1, 1, value => scaled = value);
        Tweens.Float(0, 1, 1, value => unscaled = value).Unscaled();

        launch.Step(60);
        Assert.Equal((0, 1), (scaled, unscaled));
        Assert.Single(launch.TakeErrors());
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump() =>
        Assert.All(
            Enum.GetValues<Ease>(),
            ease =>
            {
                Easing easing = ease;
                Assert.Equal((0, 1), (easing.Evaluate(0), easing.Evaluate(1)));
                // Only the gap between neighbouring samples is bounded, so a curve may overshoot
                // between its exact ends.
                for (var i = 0; i < 1000; i++)
                    Assert.Equal(easing.Evaluate(i / 1000f), easing.Evaluate((i + 1) / 1000f), 0.05);
            }
        );
}
