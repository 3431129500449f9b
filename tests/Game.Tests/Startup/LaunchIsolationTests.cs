/*
 * Checks that nothing of one launch reaches the next in the same process: singletons, saved keys,
 * scheduled calls or the time scale.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Core.Timers;
using Dolcetta.RemoteConfig;
using Dolcetta.Services;

namespace Dolcetta.Tests.Startup;

public sealed class LaunchIsolationTests
{
    [Fact]
    public void TwoLaunchesShareNothing()
    {
        object[] first;
        var fired = false;
        using (Driver.Launch())
        {
            first = Singletons();
            CustomPlayerPrefs.SetInt("left behind", 1);
            // Due with no delay, but the launch ends before a frame is stepped. Had it survived,
            // the second launch's two steps would run it.
            Scheduler.Instance.CallMethodWithDelay(this, () => fired = true, 0);
            Time.Scale = 0;
        }

        using var second = Driver.Launch();
        second.Step(2);
        Assert.Empty(Singletons().Intersect(first));
        Assert.Equal((false, false, 1), (CustomPlayerPrefs.HasKey("left behind"), fired, Time.Scale));

        static object[] Singletons() =>
            [Scheduler.Instance, RemoteConfigService.Instance, Container.Project, Outside.Identity.Value];
    }
}
