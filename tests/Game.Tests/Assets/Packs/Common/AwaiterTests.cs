/*
 * Tests small shared tools: an awaitable barrier, awaiters that turn failures into default values,
 * a factory that chooses by platform, and operation results that compare by value. Tests that
 * expect a logged error start a TestLaunch and collect it with TakeErrors.
 */
using Dolcetta.Assets.Packs.Common;
using Dolcetta.Assets.Packs.Common.Async.Awaiters;
using Dolcetta.Assets.Packs.Common.Async.Barriers;
using Dolcetta.Assets.Packs.Common.Factories;
using Dolcetta.Core.Operations;

namespace Dolcetta.Tests.Assets.Packs.Common;

public sealed class AwaiterTests
{
    [Fact]
    public async Task ABarrierHoldsItsAwaitersWhileLocked()
    {
        var barrier = new AsyncBarrier();
        Assert.True(barrier.GetAwaiter().IsCompleted);

        barrier.Lock();
        var passed = false;
        // Runs on a pool thread, so the await can be held there while the test goes on to unlock
        // the barrier.
        var waiting = Task.Run(async () =>
        {
            await barrier;
            passed = true;
        });
        // A slow machine cannot fail this check, since a task that has not started yet leaves the
        // flag false too.
        await Task.Delay(50);
        Assert.False(passed);
        barrier.Unlock();
        // The limit turns a barrier that never lets go into a TimeoutException instead of a test
        // run that hangs.
        await waiting.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(passed);
    }

    [Fact]
    public void AwaitingFailedWorkGivesTheDefault()
    {
        using var launch = new TestLaunch();
        var awaiter = new AsyncAwaiter<int>(Task.FromException<int>(new IOException("burnt")));
        Assert.True(awaiter.IsCompleted);
        // GetResult does not rethrow the IOException: it gives the default of int, and the failure
        // shows up only as a logged error.
        Assert.Equal(0, awaiter.GetResult());
        Assert.Single(launch.TakeErrors());
    }

    private sealed class Recipe;

    [Fact]
    public void AResourceOfAnotherKindGivesNullAndOneLoggedError()
    {
        using var launch = new TestLaunch();
        Resources.Api = new Answering("a text, not a recipe");
        Assert.Null(launch.Await(Awaited(Resources.LoadRequest<Recipe>("recipe").ToTask<Recipe>())));
        Assert.Single(launch.TakeErrors());

        Resources.Api = new Answering(new Recipe());
        Assert.NotNull(launch.Await(Awaited(Resources.LoadRequest<Recipe>("recipe").ToTask<Recipe>())));
    }

    /// <summary>
    /// Wraps the custom awaitable in an ordinary Task, which the launch can await.
    /// </summary>
    private static async Task<Recipe?> Awaited(
        Dolcetta.Assets.Packs.Common.Async.Wrappers.ResourceRequestTask<Recipe> request
    ) => await request;

    /// <summary>
    /// Gives the same answer for any path and type, so a wrong type has to be noticed by the
    /// caller.
    /// </summary>
    private sealed class Answering(object answer) : ResourcesApi
    {
        public override Task<object?> LoadAsync(string path, Type systemTypeInstance) =>
            Task.FromResult<object?>(answer);
    }

    [Fact]
    public void PlatformFactoryAsksOnlyTheAndroidFactory()
    {
        var asked = new List<string>();
        // The name is noted when Create runs, not when the factory is built, so the list shows
        // which factory was really used.
        IFactory<string> Named(string name) =>
            new LambdaFactory<string>(() =>
            {
                asked.Add(name);
                return name;
            });
        Assert.Equal("android", new PlatformFactory<string>(Named("android"), Named("ios"), Named("editor")).Create());
        Assert.Equal(["android"], asked);
    }

    [Fact]
    public void OperationResultsReadAndCompareAsValues()
    {
        Assert.Equal("IsSuccess: True, Message: ", OperationResult.Success.ToString());
        Assert.Equal(
            "OperationResult { IsSuccess = True, Message = , Result = 5 }",
            new OperationResult<int>(5).ToString()
        );
        Assert.Equal(OperationResult.Failure("late"), OperationResult.Failure("late"));
        Assert.Equal(OperationResult.Failure(null), OperationResult.Failure(null));
        // Flag and message are equal here, so it is the differing types that keep the two apart.
        Assert.NotEqual<object>(new OperationResult(false, "x"), new OperationResult<int>(0, false, "x"));
    }
}
