/*
 * Checks how input queued between steps turns into the state that a step shows. Events go into the
 * current launch's InputQueue, and each launch.Step takes from it what Touches and Keyboard then
 * report. The cases are several clicks within one step, loss of focus with fingers and a key down,
 * and a key pressed and released before any step.
 */
namespace Dolcetta.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void ClicksShorterThanAStepAreAllSeenWhereTheyHappened()
    {
        using var launch = new TestLaunch();
        for (var x = 0; x < 2; x++)
        {
            InputQueue.Current.PointerDown(new Vector2(x, 0));
            InputQueue.Current.PointerMove(new Vector2(x, 5));
            InputQueue.Current.PointerUp(new Vector2(x, 9));
        }

        // Both clicks are queued before the first step, yet each press and release gets a step of
        // its own. The move to height 5 is not seen separately, as the release at 9 already
        // carries the final place.
        Touch?[] expected =
        [
            new(Mouse.PointerId, new Vector2(0, 0), TouchPhase.Began),
            new(Mouse.PointerId, new Vector2(0, 9), TouchPhase.Ended),
            new(Mouse.PointerId, new Vector2(1, 0), TouchPhase.Began),
            new(Mouse.PointerId, new Vector2(1, 9), TouchPhase.Ended),
            null,
        ];
        foreach (var touch in expected)
        {
            launch.Step();
            Assert.Equal(touch, Touches.First);
        }
    }

    [Fact]
    public void LosingTheFocusReleasesEverything()
    {
        using var launch = new TestLaunch();
        InputQueue.Current.PointerDown(Vector2.One, id: 3);
        InputQueue.Current.PointerDown(Vector2.One, id: 4);
        InputQueue.Current.KeyDown(Key.Space);
        launch.Step(2);
        Assert.Equal([3, 4], Touches.All.ToArray().Select(touch => touch.Id));
        Assert.True(Keyboard.IsHeld(Key.Space));

        // Nobody sends the matching releases, so the host must make them. They show as going up in
        // the next step and are gone in the one after.
        launch.Host.SetFocus(false);
        launch.Step();
        Assert.True(Touches.WentUp);
        Assert.False(Keyboard.IsHeld(Key.Space));
        launch.Step();
        Assert.Null(Touches.First);
    }

    [Fact]
    public void AKeyGoesDownOnceHoweverShortOrRepeated()
    {
        using var launch = new TestLaunch();
        InputQueue.Current.KeyDown(Key.Escape);
        // A second press without a release, as key repeat sends it, must not count as another.
        InputQueue.Current.KeyDown(Key.Escape);
        InputQueue.Current.KeyUp(Key.Escape);

        launch.Step();
        Assert.True(Keyboard.WentDown(Key.Escape));
        launch.Step();
        Assert.False(Keyboard.WentDown(Key.Escape) || Keyboard.IsHeld(Key.Escape));
    }
}
