/*
 * Checks what is wrapped around a plain request: the repeaters, the reachability waiter, the
 * DownloadingQueue and the TaskExtensions helpers. A LoopbackServer plays the other side, and its
 * list of requests shows how often something was really sent. Pauses are measured in steps of the
 * TestLaunch, 60 to the second, so they come out exact even though the answers take real time. The
 * queue tests follow requests through one queue, with a token for the whole queue and one for each
 * request.
 */
using Dolcetta.Core.Http;
using Dolcetta.Engine.Web;
using Reply = Dolcetta.Testing.LoopbackServer.Reply;
using TaskExtensions = Dolcetta.Core.Http.TaskExtensions;

namespace Dolcetta.Tests.Core.Http;

public sealed class HttpRetryTests
{
    /// <summary>
    /// Used in the scripts for a connection cut without an answer, and equal to the response code
    /// the client reports for it.
    /// </summary>
    private const int Dropped = 0;

    /// <summary>
    /// The uniform repeater tries once more after a second, even on a 404, and the growing one
    /// twice, after 1 and 2 seconds. The cap turns 120 steps into 90, and the endless one goes on
    /// until the 200. A 304 is not repeated, and the growing repeater stops at a lost connection.
    /// </summary>
    [Theory]
    [InlineData("uniform", "500 500", 500, "60")]
    [InlineData("uniform, endless, 500 ms", "500 503 404 200", 200, "30 30 30")]
    [InlineData("uniform", "404 200", 200, "60")]
    [InlineData("growing", "500 500 500", 500, "60 120")]
    [InlineData("growing, capped at 1500 ms", "500 500 500", 500, "60 90")]
    [InlineData("growing", "500 0", 0, "60")]
    [InlineData("growing", "0", 0, "")]
    [InlineData("uniform", "304", 304, "")]
    public void ARepeaterSendsAgainAfterItsPauseOnTheGamesClock(
        string repeater,
        string answers,
        int lastStatus,
        string pauseSteps
    )
    {
        // One status for each send. A send too many would find the queue empty, and one too few
        // leaves something for Assert.Empty below.
        var script = new Queue<int>(answers.Split(' ').Select(int.Parse));
        using var server = new LoopbackServer(_ =>
            script.Dequeue() is var status && status == Dropped ? Reply.Dropped("") : new(status)
        );
        using var launch = new TestLaunch();
        // Sits between the repeater and the request, so it sees each single try and not the whole
        // operation.
        var watched = new Watched<IHttpGetResponse>(new EngineHttpClient(server.Url).Get("/config"));
        IHttpOperation<IHttpGetResponse> operation = repeater switch
        {
            "uniform" => watched.AddUniformRepeater(),
            "uniform, endless, 500 ms" => watched.AddUniformRepeater().MakeInfinity().SetDelay(500),
            "growing" => watched.AddGrowingDelayRepeater(),
            _ => watched.AddGrowingDelayRepeater().SetMaxDelay(1500),
        };
        // With the time scale at zero, a pause counted in scaled time would never end.
        Time.Scale = 0;

        var response = launch.Await(operation.SendAsync(), inRealTime: true);

        Assert.Equal(lastStatus, response.ResponseCode);
        Assert.Empty(script);
        Assert.Equal(pauseSteps, string.Join(' ', watched.Pauses));
        Assert.Equal(watched.Pauses.Count, launch.Lines.Count(line => line.StartsWith("[BaseRepeater] Retry")));
        // Each cut connection logs one error, whereas an error status logs none.
        var unanswered = answers.Split(' ').Count(answer => answer == "0");
        Assert.Equal(Enumerable.Repeat("Network exception", unanswered), launch.TakeErrors());
    }

    [Fact]
    public void ARepeaterCanBeSentAgainAndPassesACancellationStraightThrough()
    {
        using var server = new LoopbackServer(_ => new(500));
        using var launch = new TestLaunch();
        // The same repeater is sent twice, and each time it must start its count afresh: two sends
        // of two tries make four requests.
        var repeater = new EngineHttpClient(server.Url).Get("/config").AddUniformRepeater();
        Assert.Equal(500, launch.Await(repeater.SendAsync(), inRealTime: true).ResponseCode);
        Assert.Equal(500, launch.Await(repeater.SendAsync(), inRealTime: true).ResponseCode);
        Assert.Equal(4, server.Requests.Length);

        using var cancellation = new CancellationTokenSource();
        var cancelled = repeater.SendAsync(cancellation.Token);
        launch.StepUntil(() => server.Requests.Length == 5);
        // Half a second leads into the one-second pause after the fifth request, so the
        // cancellation hits the wait and not a request under way.
        launch.Step(GameHost.StepsPerSecond / 2);
        cancellation.Cancel();

        Assert.Throws<TaskCanceledException>(() => launch.Await(cancelled));
        // Longer than the pause would have lasted, so a retry that slipped through would have
        // reached the server.
        launch.Step(2 * GameHost.StepsPerSecond);
        Assert.Equal(5, server.Requests.Length);
    }

    [Fact]
    public void TheReachabilityWaiterSendsOnlyOnceTheNetworkIsBack()
    {
        using var server = new LoopbackServer(_ => new(200, "geo"));
        using var launch = new TestLaunch();
        Network.Reachability = NetworkReachability.NotReachable;
        var sending = new EngineHttpClient(server.Url)
            .Get("/mycountry")
            .AddInternetReachabilityWaiter()
            .AddUniformRepeater()
            .SendAsync();

        // Ten seconds would be long enough for the repeater around the waiter to act, but waiting
        // for the network is not a failed try.
        launch.Step(10 * GameHost.StepsPerSecond);
        Assert.False(sending.IsCompleted);
        Network.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

        Assert.Equal("geo", launch.Await(sending, inRealTime: true).Body);
        // A single request shows that nothing was sent, or tried again, before the network came
        // back.
        Assert.Single(server.Requests);
    }

    [Fact]
    public void TheQueueDownloadsOneFileAtATimeAndAsksOnlyForWhatChanged()
    {
        var answering = 0;
        var overlapped = false;
        using var server = new LoopbackServer(request =>
        {
            // Handlers can run on several threads at once, so the counter is changed atomically.
            // The short sleep keeps a request open long enough for a second one to be caught
            // beside it.
            overlapped |= Interlocked.Increment(ref answering) > 1;
            Thread.Sleep(20);
            Interlocked.Decrement(ref answering);
            // File b is unchanged, c fails at each try, and anything else is sent whole with a new
            // tag.
            return request.Header("If-None-Match") == "\"b1\"" ? Reply.Tagged(304, "", "b1")
                : request.Path == "/c" ? new(500)
                : Reply.Tagged(200, request.Path, "a2");
        });
        using var launch = new TestLaunch();
        var queue = new DownloadingQueue(new EngineHttpClient(server.Url));
        var (a, b, c) = (
            Path.Combine(launch.Folder, "a"),
            Path.Combine(launch.Folder, "b"),
            Path.Combine(launch.Folder, "c")
        );
        DownloadFileRequest[] requests =
        [
            new("/a", a, "a1", default),
            new("/b", b, "b1", default),
            new("/c", c, null, default),
        ];

        foreach (var request in requests)
            queue.Enqueue(request);
        Assert.True(queue.InProgress);
        var responses = launch.Await(Wait.ForAll(requests.Select(request => request.Task)), inRealTime: true);

        // The responses keep the order of the requests. A path is given just for the stored file;
        // the 304 brings its tag alone and the 500 neither.
        Assert.Equal([new(200, a, "a2"), new(304, null, "b1"), new DownloadFileResponse(500, null, null)], responses);
        // The failed download is tried a second time before the queue gives up on it.
        Assert.Equal(["/a", "/b", "/c", "/c"], server.Requests.Select(request => request.Path));
        Assert.False(overlapped);
        Assert.Equal(("/a", false, false), (File.ReadAllText(a), File.Exists(b), File.Exists(c)));
        Assert.False(queue.InProgress);
    }

    [Fact]
    public void CancellingTheQueueEndsEveryRequestItHoldsUntilItIsGivenANewToken()
    {
        using var server = new LoopbackServer(request => request.Path == "/slow" ? Reply.Silence : new(200, "fast"));
        using var launch = new TestLaunch();
        var queue = new DownloadingQueue(new EngineHttpClient(server.Url));
        using var cancellation = new CancellationTokenSource();
        // Set before anything is queued, so that the token covers all three requests.
        queue.SetExecutionCancellationToken(cancellation.Token);
        var slow = Request("/slow");
        DownloadFileRequest[] waiting = [Request("/fast"), Request("/fast")];
        queue.Enqueue(slow);
        foreach (var request in waiting)
            queue.Enqueue(request);
        // At this point one request is with the server and two wait behind it, so the cancellation
        // has to end both kinds.
        launch.StepUntil(() => server.Requests.Length == 1);

        cancellation.Cancel();
        launch.StepUntil(() => !queue.InProgress);
        Assert.All(waiting.Append(slow), request => Assert.True(request.Task.IsCanceled));
        Assert.False(File.Exists(slow.Path));

        var late = Request("/fast");
        queue.Enqueue(late);
        // The old token is still cancelled, so a new request ends inside Enqueue, without a step.
        Assert.True(late.Task.IsCanceled);

        queue.SetExecutionCancellationToken(CancellationToken.None);
        var renewed = Request("/fast");
        queue.Enqueue(renewed);
        Assert.Equal(200, launch.Await(renewed.Task, inRealTime: true).ResponseCode);
        // The slow request and the renewed one; the three cancelled in between were never sent.
        Assert.Equal(2, server.Requests.Length);

        // The random part gives each request a path of its own, though several share an address.
        DownloadFileRequest Request(string url) =>
            new(url, Path.Combine(launch.Folder, $"{url[1..]}-{Guid.NewGuid():N}"), null, default);
    }

    [Fact]
    public void ARequestsOwnCancellationEndsOnlyItsWait()
    {
        using var server = new LoopbackServer(_ => new(200, "bundle"));
        using var launch = new TestLaunch();
        var queue = new DownloadingQueue(new EngineHttpClient(server.Url));
        using var mine = new CancellationTokenSource();
        var path = Path.Combine(launch.Folder, "bundle");
        var request = new DownloadFileRequest("/bundle", path, null, mine.Token);

        queue.Enqueue(request);
        mine.Cancel();

        // Cancelled at once, with no step in between, while the download goes on.
        Assert.True(request.Task.IsCanceled);
        launch.StepUntil(() => !queue.InProgress);
        // The queue finishes the work and stores the file, though nobody waits for it any more.
        Assert.Equal("bundle", File.ReadAllText(path));
    }

    [Fact]
    public void TheTaskHelpersWaitAndPostOnTheLaunch()
    {
        using var launch = new TestLaunch();
        using var cancellation = new CancellationTokenSource();
        // Far longer than the test runs, so it can end in time through the cancellation alone, and
        // then as completed, not cancelled.
        var delay = TaskExtensions.DelayWithoutException(5000, cancellation.Token);
        List<string> posted = [];
        TaskExtensions.PostToOnEngineThread(
            (string word, int frame) => posted.Add($"{word} {frame} {Time.Frame}"),
            "hi",
            Time.Frame
        );
        // A null action is ignored: nothing is thrown here and nothing is posted.
        TaskExtensions.PostToOnEngineThread<string>(null, "nothing");
        Assert.Empty(posted);

        launch.Step();
        cancellation.Cancel();
        launch.Step();
        // Posted in frame 0 and run in frame 1: the action waits for the next step and never runs
        // inside the call.
        Assert.Equal(["hi 0 1"], posted);
        Assert.True(delay.IsCompletedSuccessfully);

        // Kept so that the finally block can put it back; the test thread would otherwise go on
        // without a context to post to.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            // Without a context there is nowhere to post, so the call logs an error and throws.
            Assert.Throws<NullReferenceException>(() => TaskExtensions.PostToOnEngineThread(Console.WriteLine, 1));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
        Assert.Equal(["Current SynchronizationContext is null."], launch.TakeErrors());
    }

    /// <summary>Notes the steps at which each send began and ended.</summary>
    private sealed class Watched<T>(IHttpOperation<T> operation) : IHttpOperation<T>
    {
        /// <summary>
        /// The first and last frame of each finished send, in order. A send that throws is not
        /// noted.
        /// </summary>
        private readonly List<(int Start, int End)> _sends = [];

        /// <summary>
        /// Skipping the first send leaves index i on the one before, so each pause runs from that
        /// end to the next start: sends (0, 2) and (62, 63) give 60.
        /// </summary>
        public List<int> Pauses => [.. _sends.Skip(1).Select((send, i) => send.Start - _sends[i].End)];

        public async Task<T> SendAsync(CancellationToken cancellation)
        {
            var start = Time.Frame;
            var response = await operation.SendAsync(cancellation);
            _sends.Add((start, Time.Frame));
            return response;
        }
    }
}
