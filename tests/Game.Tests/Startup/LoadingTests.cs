/*
 * Checks how GameLoadingService runs groups of steps, what progress and analytics it reports, and
 * how a failure ends it. Apart from the first test, which loads the real game, they use a bare
 * TestLaunch and steps that last a chosen number of frames. Load starts the service without
 * awaiting it, the test steps the frames, and Recorder and the progress list show what happened in
 * which order.
 */
using Dolcetta.Core.Persistence;
using Dolcetta.Startup.Loading;

namespace Dolcetta.Tests.Startup;

public sealed class LoadingTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so both records start empty.
    /// </summary>
    private readonly Recorder _analytics = new();
    private readonly List<float> _progress = [];

    [Fact]
    public void TheGameLoadsThroughItsGroupsAndOnlyTheFirstLaunchCountsAsOne()
    {
        using var game = Driver.Launch();
        game.WaitUntil(() => CustomPlayerPrefs.HasKey("flaunch"));
        Assert.True(GameLoadingService.FirstLaunch);
        Assert.True(game.Log.Contains("Game loading progress : 1<"));

        game.Relaunch();
        Assert.False(GameLoadingService.FirstLaunch);
    }

    [Fact]
    public void GroupsRunByTheirPolicyAndOnlyAwaitedStepsMoveTheProgress()
    {
        using var game = new TestLaunch();
        // The awaited steps weigh 1 + 1 + 5 + 1 = 8. Progress therefore goes to 1/8 after a and
        // 2/8 after b; d ends before the longer c and gives 3/8, then c adds its five. The step in
        // the forgotten group is left out of the total.
        var loading = Load(
            Group("turns", LoadingPolicy.Sync, new Step("a", frames: 3), new Step("b", frames: 1)),
            new LoadingStepGroup
            {
                name = "aside",
                isGroupForgotten = true,
                loadingSteps = [new Step("late", frames: 50)],
            },
            Group(
                "together",
                LoadingPolicy.Async,
                new Step("c", frames: 3) { StepWeight = 5 },
                new Step("d", frames: 1)
            )
        );

        // Enough frames for the awaited groups but not for the 50 of "late", so the loading must
        // complete while that group is still running.
        game.Step(20);
        Assert.True(loading.IsCompletedSuccessfully);
        Assert.Equal(["step_a", "step_b", "group_turns", "step_d", "step_c", "group_together"], _analytics.Names);

        game.Step(50);
        Assert.Equal("group_aside", _analytics.Names[^1]);
        Assert.Equal([1 / 8f, 2 / 8f, 3 / 8f, 1], _progress);
    }

    /// <summary>
    /// The failure comes after one frame, yet "slow", already running beside it, is still reported.
    /// The group itself is not, the second group does not start, and the key that marks a first
    /// launch as done is not written.
    /// </summary>
    [Fact]
    public void AFailedStepEndsTheLoadingAndLeavesTheNextLaunchAFirstOne()
    {
        using var game = new TestLaunch();
        var loading = Load(
            Group("first", LoadingPolicy.Async, new Step("bad", frames: 1, fails: true), new Step("slow", frames: 5)),
            Group("second", LoadingPolicy.Sync, new Step("never", frames: 1))
        );

        game.Step(20);
        Assert.True(loading.IsFaulted);
        Assert.Equal(["step_slow"], _analytics.Names);
        Assert.False(CustomPlayerPrefs.HasKey("flaunch"));
    }

    [Fact]
    public void AGroupThatEndsWithinAFrameReportsAtLeastTheTimeOfItsSteps()
    {
        using var game = new TestLaunch();
        // Moves the clock without a frame passing, so two steps of 40 ms must still add up to a
        // group of 80.
        var spend = () => game.Clock.Advance(TimeSpan.FromMilliseconds(40));
        Load(Group("quick", LoadingPolicy.Sync, new Step("a", frames: 0, spend), new Step("b", frames: 0, spend)));

        game.Step(5);
        Assert.Equal(["step_a 40", "step_b 40", "group_quick 80"], _analytics.Times);
    }

    [Fact]
    public void TheCapGivesUpOneFrameOnceItsBudgetIsUsed()
    {
        using var game = new TestLaunch();
        var cap = new FrameTimeCap(1000);
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Step();

        Assert.True(cap.WaitIfNecessary().IsCompleted);
        // Asked twice in the same frame, the cap lets the first call through and makes the second
        // wait; one step later a call passes at once again.
        Assert.False(cap.WaitIfNecessary().IsCompleted);
        game.Step();
        Assert.True(cap.WaitIfNecessary().IsCompleted);
    }

    /// <summary>
    /// Builds a group that the loading waits for; a forgotten one is written out by hand.
    /// </summary>
    private static LoadingStepGroup Group(string name, LoadingPolicy policy, params GameLoadingStep[] steps) =>
        new()
        {
            name = name,
            stepsLoadingPolicy = policy,
            loadingSteps = steps,
        };

    private Task<bool> Load(params LoadingStepGroup[] groups) =>
        new GameLoadingService(groups, _analytics).LoadGame(_progress.Add, null);

    private sealed class Step : GameLoadingStep
    {
        private readonly int _frames;
        private readonly bool _fails;
        private readonly Action? _work;

        public Step(string name, int frames, bool fails = false) => (Name, _frames, _fails) = (name, frames, fails);

        /// <param name="work">Done at once, within the step's first frame.</param>
        public Step(string name, int frames, Action work)
            : this(name, frames) => _work = work;

        /// <summary>
        /// The work runs before the wait and the failure comes after it, so a failing step lasts
        /// its full number of frames first.
        /// </summary>
        protected override async Task LoadStepInternal()
        {
            _work?.Invoke();
            await Wait.Frames(_frames);
            if (_fails)
                throw new IOException();
        }
    }

    /// <summary>
    /// Groups and steps share one list, which keeps the order between them. Times is filled only by
    /// the overload that carries parameters.
    /// </summary>
    private sealed class Recorder : ITechnicalAnalytics
    {
        public List<object> Names { get; } = [];
        public List<string> Times { get; } = [];

        public void SendTechnicalEvent(string eventName, bool firstLaunch) => Names.Add(eventName);

        public void SendTechnicalEvent(string eventName, Dictionary<string, object> parameters)
        {
            Names.Add(parameters["step_name"]);
            Times.Add($"{parameters["step_name"]} {parameters["step_time"]}");
        }
    }
}
