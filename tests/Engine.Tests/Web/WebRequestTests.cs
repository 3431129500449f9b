/*
 * Checks the life of a WebRequest from Send to the completion of its WebOperation, against a
 * LoopbackServer that answers, stays silent or drops the connection. Network work happens on other
 * threads, but its result is handed over only in a step of the launch, so tests call Finish or
 * StepUntil rather than simply wait. Each test creates the server before the launch, and so the
 * launch is disposed first. WebHooks can change or answer a request before it reaches the network.
 */
using System.Text;
using Dolcetta.Engine.Web;
using Reply = Dolcetta.Testing.LoopbackServer.Reply;

namespace Dolcetta.Engine.Tests.Web;

public sealed class WebRequestTests
{
    [Fact]
    public void AnAnswerArrivesOnTheLaunchThreadInALaterStep()
    {
        // Echoes the method, target, custom header and body, so one text comparison shows that all
        // four arrived.
        using var server = new LoopbackServer(request =>
            Reply.Tagged(201, $"{request.Method} {request.Target} {request.Header("X-Kind")} {request.Body}", "v1")
        );
        using var launch = new TestLaunch();
        var request = WebRequest.Post($"{server.Url}/scores?top=3", Encoding.UTF8.GetBytes("{}"), "application/json");
        request.Headers["X-Kind"] = "daily";
        (int Thread, int Frame)? completed = null;

        var operation = request.Send();
        operation.Completed += _ => completed = (Environment.CurrentManagedThreadId, Time.Frame);
        // Even a very quick answer cannot complete the operation here, because no step has run
        // since Send.
        Assert.False(operation.IsDone);
        launch.Finish(operation);

        Assert.Equal((WebOutcome.Succeeded, 201L), (operation.Outcome, operation.ResponseCode));
        Assert.Equal("POST /scores?top=3 daily {}", operation.Text);
        Assert.Equal("\"v1\"", operation.ResponseHeaders["etag"]);
        Assert.Equal("application/json", server.Requests.Single().Header("Content-Type"));
        Assert.Equal(Environment.CurrentManagedThreadId, completed?.Thread);
        Assert.True(completed?.Frame >= 1);

        var late = false;
        // A handler added after completion is called at once, so a late subscriber does not wait
        // forever.
        operation.Completed += _ => late = true;
        Assert.True(late);
    }

    /// <summary>
    /// The server reads the captured drop flag on each request: first it sends the whole body, then
    /// it breaks off partway. The second download must leave the first file as it was.
    /// </summary>
    [Fact]
    public void ADownloadReplacesItsFileOnlyOnceTheBodyHasArrivedWhole()
    {
        var body = new string('x', 200_000);
        var drop = false;
        using var server = new LoopbackServer(_ => drop ? Reply.Dropped("partial") : new(200, body));
        using var launch = new TestLaunch();
        var path = Path.Combine(launch.Folder, "bundles", "a.bundle");

        var whole = launch.Finish(new WebRequest($"{server.Url}/a.bundle") { OutputPath = path }.Send());
        Assert.Equal((WebOutcome.Succeeded, 1f, 200_000L), (whole.Outcome, whole.Progress, whole.DownloadedBytes));
        // The body went to the file and is not kept in memory as well.
        Assert.Null(whole.Bytes);
        Assert.Equal(body, File.ReadAllText(path));

        drop = true;
        var broken = launch.Finish(new WebRequest($"{server.Url}/a.bundle") { OutputPath = path }.Send());
        Assert.Equal((WebOutcome.NoAnswer, 0L), (broken.Outcome, broken.ResponseCode));
        Assert.Equal(body, File.ReadAllText(path));
        // The failed download may leave no partial file beside the old one.
        Assert.Equal(["a.bundle"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first rewrite turns /old/catalog into /new/catalog and the second adds "-flat" for the
    /// purpose "assets". Handlers then see the rewritten address. The first returns null and so
    /// passes the request on; the second answers /geo, which never reaches the server. Url on the
    /// operation shows the address after rewriting.
    /// </summary>
    [Fact]
    public void RewritesRunInOrderBeforeTheLocalHandlers()
    {
        using var server = new LoopbackServer(request => new(200, request.Path));
        using var launch = new TestLaunch();
        WebHooks.Rewrites.Add(request => request.Url = request.Url.Replace("/old/", "/new/"));
        WebHooks.Rewrites.Add(request => request.Url += request.Purpose == "assets" ? "-flat" : "");
        WebHooks.Handlers.Add(request => null);
        WebHooks.Handlers.Add(request =>
            request.Url.EndsWith("/geo") ? WebAnswer.Text("{\"country_code\":\"de\"}") : null
        );

        var fromNetwork = new WebRequest($"{server.Url}/old/catalog") { Purpose = "assets" }.Send();
        var fromHandler = new WebRequest($"{server.Url}/old/geo").Send();
        // A local answer is also held back until a step, so callers see the same order of events
        // as with the network.
        Assert.False(fromHandler.IsDone);
        launch.Finish(fromNetwork);
        launch.Finish(fromHandler);

        Assert.Equal(("/new/catalog-flat", $"{server.Url}/new/catalog-flat"), (fromNetwork.Text, fromNetwork.Url));
        Assert.Equal("{\"country_code\":\"de\"}", fromHandler.Text);
        Assert.Equal(["/new/catalog-flat"], server.Requests.Select(request => request.Path));
    }

    [Fact]
    public void AbortingEndsTheRequestAtOnceAndDropsWhatComesLater()
    {
        using var server = new LoopbackServer(_ => Reply.Silence);
        using var launch = new TestLaunch();
        var path = Path.Combine(launch.Folder, "a.bundle");
        var completions = 0;
        var operation = new WebRequest($"{server.Url}/a.bundle") { OutputPath = path }.Send();
        operation.Completed += _ => completions++;
        // Waits until the server holds the request, so that Abort meets one in flight and not one
        // still unsent.
        launch.StepUntil(() => server.Requests.Length == 1);

        operation.Abort();
        Assert.Equal(
            (true, WebOutcome.NoAnswer, "Aborted", 1),
            (operation.IsDone, operation.Outcome, operation.Error, completions)
        );

        // The server seeing the connection let go means the other thread has been stopped. The
        // extra steps then give a late result the chance to raise Completed again, which must not
        // happen.
        launch.StepUntil(() => server.Abandoned == 1);
        launch.Step(5);
        Assert.Equal(1, completions);
        Assert.Empty(Directory.GetFiles(launch.Folder, "a.bundle*"));
    }

    [Fact]
    public void ATimeOutCountsStepsAndNotTheWallClock()
    {
        using var server = new LoopbackServer(_ => Reply.Silence);
        using var launch = new TestLaunch();
        var operation = new WebRequest(server.Url) { TimeoutSeconds = 1 }.Send();
        // A stopped game clock must not stop the time-out, which counts steps: with a limit of 1 s
        // it falls exactly on step StepsPerSecond.
        Time.Scale = 0;

        launch.Step(GameHost.StepsPerSecond - 1);
        Assert.False(operation.IsDone);
        launch.Step();
        Assert.Equal((WebOutcome.NoAnswer, "Timed out after 1 s"), (operation.Outcome, operation.Error));
    }

    [Fact]
    public void NoRequestReachesTheNetworkWhileItIsSwitchedOffButFilesStillAnswer()
    {
        using var server = new LoopbackServer(_ => new(200, "online"));
        using var launch = new TestLaunch();
        var file = Path.Combine(launch.Folder, "packs.json");
        File.WriteAllText(file, "[]");
        // Set before any request is sent. The server's empty list shows that the remote request
        // was stopped before the network, while a plain file path is still read.
        Network.Reachability = NetworkReachability.NotReachable;

        var remote = launch.Finish(WebRequest.Get(server.Url).Send());
        var local = launch.Finish(WebRequest.Get(file).Send());
        var refused = launch.Finish(WebRequest.Get(LoopbackServer.ClosedUrl()).Send());

        Assert.Equal(WebOutcome.NoAnswer, remote.Outcome);
        Assert.Empty(server.Requests);
        Assert.Equal((WebOutcome.Succeeded, "[]"), (local.Outcome, local.Text));
        Assert.Equal(WebOutcome.NoAnswer, refused.Outcome);
    }

    /// <summary>
    /// For a file, WaitForCompletion does the work and raises Completed before it returns true. For
    /// the network it returns false without finishing, and steps are still needed. The two further
    /// steps check that the file's completion is not raised a second time.
    /// </summary>
    [Fact]
    public void ABlockingWaitFinishesAFileWithinTheCallAndLeavesTheNetworkToTheSteps()
    {
        using var server = new LoopbackServer(_ => new(200, "online"));
        using var launch = new TestLaunch();
        var file = Path.Combine(launch.Folder, "packs.json");
        File.WriteAllText(file, "[]");
        var completions = 0;

        var local = WebRequest.Get(file).Send();
        local.Completed += _ => completions++;
        var remote = WebRequest.Get(server.Url).Send();

        Assert.True(local.WaitForCompletion());
        Assert.Equal((WebOutcome.Succeeded, "[]", 1), (local.Outcome, local.Text, completions));
        Assert.False(remote.WaitForCompletion());
        launch.Finish(remote);
        launch.Step(2);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A 404 counts as an error but its text stays readable. A 304 counts as success and has no
    /// body by the rules of HTTP, so its text is empty and not "missing".
    /// </summary>
    [Theory]
    [InlineData(404, WebOutcome.ErrorStatus)]
    [InlineData(304, WebOutcome.Succeeded)]
    public void AnErrorStatusKeepsItsBody(int status, WebOutcome outcome)
    {
        using var server = new LoopbackServer(_ => new(status, status == 304 ? "" : "missing"));
        using var launch = new TestLaunch();

        var operation = launch.Finish(WebRequest.Get(server.Url).Send());

        Assert.Equal((outcome, (long)status), (operation.Outcome, operation.ResponseCode));
        Assert.Equal(status == 304 ? "" : "missing", operation.Text);
    }

    [Fact]
    public void ALaunchThatEndsWhileARequestIsInFlightHearsNothingMore()
    {
        using var server = new LoopbackServer(_ => Reply.Silence);
        // Declared outside the launch's block, so its state can still be read after that launch
        // has ended.
        WebOperation operation;
        var completions = 0;
        using (var launch = new TestLaunch())
        {
            operation = new WebRequest(server.Url) { OutputPath = Path.Combine(launch.Folder, "late") }.Send();
            operation.Completed += _ => completions++;
            launch.StepUntil(() => server.Requests.Length == 1);
        }

        // The launch's end lets go of the connection, and what the other thread does then reaches no launch.
        using var next = new TestLaunch();
        next.StepUntil(() => server.Abandoned == 1);
        next.Step(10);
        Assert.Equal((false, 0), (operation.IsDone, completions));
    }
}
