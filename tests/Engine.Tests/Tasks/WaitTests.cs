/*
 * Checks waits for time, frames and conditions, how they end or fail, and how work from other
 * threads enters a launch. Time moves only when a test steps its launch, at 60 steps a second, so
 * each wait can be checked on the exact step where it ends.
 */
namespace Dolcetta.Engine.Tests.Tasks;

public sealed class WaitTests
{
    [Fact]
    public void GameTimeStopsWithTheScaleAndRealTimeDoesNot()
    {
        using var launch = new TestLaunch();
        var (game, real) = (Wait.Seconds(1), Wait.RealSeconds(1));
        Time.Scale = 0;
        launch.Step(59);
        Assert.False(real.IsCompleted);
        launch.Step();
        Assert.Equal((false, true), (game.IsCompleted, real.IsCompleted));

        Time.Scale = 2;
        // At double scale, 30 steps of a sixtieth make the one game second that the stopped clock
        // had held back.
        launch.Step(30);
        Assert.True(game.IsCompleted);
    }

    [Fact]
    public void AWaitEndsQuietlyWithItsOwnerWhileAFailureIsLogged()
    {
        using var launch = new TestLaunch();
        var (doomed, survivor) = (SceneObject.Create("Doomed"), SceneObject.Create("Survivor"));
        Burn(doomed).Forget();
        Burn(survivor).Forget();

        doomed.Destroy();
        launch.Step(5);

        // Both would throw after three frames, but the destroyed owner's lifetime ends its wait
        // first, so only the survivor reaches the throw.
        Assert.Contains("Survivor", Assert.Single(launch.TakeErrors()));

        static async Task Burn(SceneObject owner)
        {
            await Wait.Frames(3, owner.Lifetime);
            throw new InvalidOperationException(owner.Name);
        }
    }

    [Fact]
    public void WaitingForAllEndsAtTheFirstFailureWhileTheRestRunOn()
    {
        using var launch = new TestLaunch();
        var slow = Wait.Frames(10);
        // The condition throws at frame 2, which fails the combined wait while the slow one still
        // has eight frames to go.
        var all = Wait.ForAll(slow, Wait.Until(() => Time.Frame < 2 ? false : throw new FormatException()));

        launch.Step(2);
        Assert.IsType<FormatException>(all.Exception?.InnerException);
        Assert.False(slow.IsCompleted);

        launch.Step(8);
        Assert.True(slow.IsCompletedSuccessfully);
    }

    [Fact]
    public void OtherThreadsReachALaunchInItsNextStepAndNeverOnceItHasEnded()
    {
        List<int> frames = [];
        GameHost ended;
        using (var first = new TestLaunch())
        {
            ended = first.Host;
            PostFromAnotherThread(first.Host);
            first.Step(2);
        }
        using var second = new TestLaunch();
        PostFromAnotherThread(ended);
        second.Step(2);

        // The first launch runs its posted action in frame 1. The action posted to the ended host
        // runs in neither launch.
        Assert.Equal([1], frames);

        void PostFromAnotherThread(GameHost host)
        {
            var thread = new Thread(() => host.Post(() => frames.Add(Time.Frame)));
            thread.Start();
            // Joining ensures that Post has returned before the launch steps, so the result does
            // not hang on thread timing.
            thread.Join();
        }
    }
}
