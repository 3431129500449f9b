/*
 * Checks the shared Scheduler's timing and how a ServicesInitializer gathers its services'
 * reports. The timer tests schedule the pair of this fixture and Count, then read _calls after a
 * set number of steps. The group test feeds Service stubs to Group, which records what was
 * announced.
 */
using System.Collections.Specialized;
using Dolcetta.Core.Lifecycle;
using Dolcetta.Core.Timers;

namespace Dolcetta.Tests.Core;

public sealed class SchedulerTests
{
    private int _calls;

    private static Scheduler Timers => Scheduler.Instance;

    [Fact]
    public void ALateTaskCatchesUpOneFiringPerStepAndGameTimeCanBeStopped()
    {
        using var launch = new TestLaunch();
        Timers.ScheduleMethod(this, Count, 1);
        // At 60 steps a second, one step now covers 3.5 seconds of game time. The one-second task
        // fires once in it and makes up two more firings while the scale is 0; the half second
        // left over is too short for a fourth.
        Time.Scale = 3.5f * 60;
        launch.Step();
        Assert.Equal(1, _calls);

        Time.Scale = 0;
        launch.Step(200);
        Assert.Equal(3, _calls);

        Timers.CallMethodWithDelay(this, Count, 0.5f, isNeedUnscaledDeltaTime: true);
        launch.Step(200);
        Assert.Equal(4, _calls);
    }

    [Fact]
    public void SchedulingAPairAgainRestartsItsTaskUnlessThatWasUnscheduled()
    {
        using var launch = new TestLaunch();
        Timers.CallMethodWithDelay(this, Count, 10);
        // The pending task takes the new interval of 0 but stays a single call, so five steps add
        // one.
        Timers.ScheduleMethod(this, Count, 0);
        launch.Step(5);
        Assert.Equal(1, _calls);

        Timers.ScheduleMethod(this, Count, 10);
        launch.Step();
        Timers.UnscheduleMethod(this, Count);
        // After an unschedule the pair starts afresh as a repeating task and fires on each of the
        // three steps, taking the count from 1 to 4.
        Timers.ScheduleMethod(this, Count);
        launch.Step(3);
        Assert.Equal(4, _calls);

        Timers.PauseAllMethodForTarget(this);
        launch.Step(3);
        Assert.Equal(4, _calls);
    }

    [Fact]
    public void AServiceGroupReportsOneUpdateAfterItsLastServiceAndLeavesOutFailures()
    {
        using var launch = new TestLaunch();
        var (prompt, broken, late) = (
            new Service(InitializationStatus.Warning),
            new Service(InitializationStatus.Failed),
            new Service(null)
        );
        var group = new Group();
        List<InitializationStatus> reports = [];
        group.OnInitialized += reports.Add;

        // The service passed twice is announced once. A warning still counts as available and a
        // failure does not, yet the failure sets the status of the one report.
        group.Start(prompt, broken, late, prompt);
        launch.Step(3);
        late.Report(InitializationStatus.Success);
        // Even the last service's report is passed on only by the next step.
        Assert.Empty(reports);

        launch.Step();
        Assert.Equal([InitializationStatus.Failed], reports);
        Assert.Equal([prompt, late], group.Announced);
    }

    private void Count() => _calls++;

    private sealed class Group : ServicesInitializer
    {
        public List<object?> Announced { get; } = [];

        public void Start(params IInitializable[] services) => Initialize(services).Forget();

        protected override void AvailableServices_OnCollectionChanged(
            object? sender,
            NotifyCollectionChangedEventArgs args
        ) => Announced.Add(args.NewItems?[0]);
    }

    private sealed class Service(InitializationStatus? reportsAtOnce) : IInitializable
    {
        public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

        public bool IsAsyncInitializationEnabled => false;

        public void Report(InitializationStatus status) => OnServiceInitialized?.Invoke(this, status);

        public void PreInitialize() { }

        public void SetUserConsent(bool isConsentAvailable) { }

        public Task InitializeAsync()
        {
            if (reportsAtOnce is { } status)
                Report(status);
            // The task completes even when nothing was reported, so the group has to wait for the
            // event.
            return Task.CompletedTask;
        }
    }
}
