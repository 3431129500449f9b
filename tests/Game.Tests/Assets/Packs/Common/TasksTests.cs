/*
 * Fixes how the waiting helpers in Tasks end: by the condition, the time limit, the token or the
 * task's own failure, and which of these wins when several apply. Most checks read the pair of
 * flags or the exception that a helper gives back. The waits use real time, so the limits are
 * either short enough to run out or far longer than the test should take.
 */
using Dolcetta.Assets.Packs.Common.Async;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class TasksTests
{
    /// <summary>
    /// Short is meant to run out during a test. Long is only a ceiling: a wait that reached it
    /// would hold the test for a minute.
    /// </summary>
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(1);

    [Fact]
    public void AConditionThatNoLongerHoldsEndsTheWaitAtOnce()
    {
        var token = new CancellationToken(canceled: true);
        // The condition is looked at before the zero limit and before the cancelled token, and the
        // task is already complete when it is returned, so nothing needs awaiting.
        Assert.True(Tasks.WaitWhile(() => false, TimeSpan.Zero, token).IsCompletedSuccessfully);
        Assert.True(Tasks.WaitUntil(() => true, token).IsCompletedSuccessfully);
    }

    [Fact]
    public async Task AWaitTimesOutOrIsCancelled()
    {
        var error = await Assert.ThrowsAsync<TimeoutException>(() => Tasks.WaitWhile(() => true, Short));
        Assert.Equal("[WaitWhile]: Timeout threshold [00:00:00.0500000] reached", error.Message);
        // The first flag means timed out and the second cancelled. The same pair comes back the
        // other way round below, where the token ends the wait after 50 ms.
        Assert.Equal((true, false), await Tasks.WaitUntilOrTimeout(() => false, Short));

        using var source = new CancellationTokenSource(Short);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Tasks.WaitWhile(() => true, Long, source.Token));
        Assert.Equal((false, true), await Tasks.WaitWhileOrTimeout(() => true, Long, source.Token));
    }

    [Fact]
    public async Task AWaitWithoutATimeOutEndsWhenTheConditionChanges()
    {
        var checks = 0;
        // The calls see 1, 2 and 3, and the third is the first to be false. A negative limit means
        // no limit here, and the count of exactly three shows that the condition isn't asked again
        // once it has failed.
        await Tasks.WaitWhile(
            () => ++checks < 3,
            TimeSpan.FromMilliseconds(-5),
            pollingInterval: TimeSpan.FromMilliseconds(1)
        );
        Assert.Equal(3, checks);
    }

    [Fact]
    public async Task WithTimeoutSaysHowTheTaskEnded()
    {
        using var source = new CancellationTokenSource(TimeSpan.FromMilliseconds(10));
        // The first flag means that the wait was given up, and here the token does that after 10
        // ms, long before the limit. The second flag is kept for a task that was itself cancelled,
        // as in the next line.
        Assert.Equal((true, false), await new TaskCompletionSource().Task.WithTimeout(Long, source.Token));
        Assert.Equal((false, true), await Task.FromCanceled(new CancellationToken(true)).WithTimeout(Long));
        Assert.Equal((7, false, false), await Task.FromResult(7).WithTimeout(Long));
        // A failure has no flag: the task's own exception is thrown to the caller.
        await Assert.ThrowsAsync<IOException>(() => Task.FromException(new IOException()).WithTimeout(Long));
    }

    [Fact]
    public async Task WithCancellationLeavesAFinishedTaskAlone()
    {
        var cancelled = new CancellationToken(canceled: true);
        // A result that is already there wins over a token that is already cancelled.
        Assert.Equal(3, await Task.FromResult(3).WithCancellation(cancelled));

        using var source = new CancellationTokenSource(Short);
        var never = new TaskCompletionSource<int>().Task;
        var error = await Assert.ThrowsAnyAsync<OperationCanceledException>(() => never.WithCancellation(source.Token));
        // The exception carries the caller's token, so a handler can tell whose cancellation it
        // was.
        Assert.Equal(source.Token, error.CancellationToken);
    }

    [Fact]
    public async Task ALatePrimaryGivesWayToTheSecondary()
    {
        var late = new TaskCompletionSource<string>();
        var backup = new TaskCompletionSource<string>();
        var chosen = Tasks.PrimaryOrSecondary(late.Task, backup.Task, Short);
        backup.SetResult("secondary");

        // Only the time-out can end the wait, since the primary has not answered yet.
        Assert.Equal("secondary", await chosen);
        // Completed only after the choice was made, so the primary can't have influenced it.
        late.SetResult("primary");
        // Both tasks are finished by now, and the primary is the one that counts.
        Assert.Equal("on time", await Tasks.PrimaryOrSecondary(Task.FromResult("on time"), backup.Task, Long));
    }

    [Fact]
    public void CatchLogsErrorsButNotCancellations()
    {
        using var launch = new TestLaunch();
        // The error is logged instead of thrown, and the caller receives the default value, 0 for
        // an int.
        Assert.Equal(0, launch.Await(Tasks.Catch(Task.FromException<int>(new IOException("crumbled")))));
        launch.Await(Tasks.Catch(Task.FromCanceled(new CancellationToken(true))));
        // The list covers both calls, so its single entry also proves that the cancellation was
        // not logged.
        Assert.Equal(["IOException: crumbled"], launch.TakeErrors());
    }
}
