/*
 * Sends real requests from EngineHttpClient to a LoopbackServer and checks what arrives there and
 * what comes back. The server answers on other threads, so a test lets its TestLaunch step in real
 * time until the response is in, and then reads server.Requests for what was sent. The download
 * tests also look at the disk: a file may remain after a complete 200 answer, and after no other
 * outcome here.
 */
using Dolcetta.Core.Http;
using Reply = Dolcetta.Testing.LoopbackServer.Reply;

namespace Dolcetta.Tests.Core.Http;

public sealed class HttpClientTests
{
    [Fact]
    public void AGetCarriesItsHeadersAndQueryToAnAddressUnderTheEndpoint()
    {
        // The server sends back the path, query and headers it saw, so one body shows what really
        // went over the wire.
        using var server = new LoopbackServer(request =>
            new(200, $"{request.Path}?{request.Query} {request.Header("X-Level")} {request.Header("Authorization")}")
        );
        using var launch = new TestLaunch();
        // The slash at the end of the endpoint must not be doubled when "/levels" is joined to it.
        var client = new EngineHttpClient(server.Url + "/");
        client.SetBasicAuthorizationToken("dG9rZW4=");
        // A header set on the client does not go out with this request. The token does, on a
        // request that calls UseAuthorizationHeader.
        client.SetHeader("X-Never", "sent");

        var request = client
            .Get("/levels")
            .SetParameter("a", 1)
            .SetParameter("b", "x")
            .SetHeader("X-Level", "3")
            .SetHeader("X-Level", null)
            .UseAuthorizationHeader();
        var response = launch.Await(request.SendAsync(), inRealTime: true);

        Assert.Equal(server.Url + "/levels", request.Url);
        Assert.Equal((200, "/levels?a=1&b=x 3 Basic dG9rZW4="), (response.ResponseCode, response.Body));
        Assert.Null(server.Requests.Single().Header("X-Never"));
        // A complete address is returned as it is, and the false says that it does not lie under
        // the endpoint.
        Assert.Equal(("http://elsewhere/x", false), client.GetCompleteUrl("http://elsewhere/x"));
        Assert.Equal(server.Url + "/plain", client.Get("/plain").Url);
        // A null value is ignored, which is why X-Level stayed 3 above, but a null key is refused.
        Assert.Throws<ArgumentNullException>("key", () => request.SetHeader(null!, "1"));
    }

    [Theory]
    [InlineData(null, "application/json")]
    [InlineData("text/plain", "text/plain")]
    public void APostGoesOutAsJsonUnlessItSaysOtherwise(string? contentType, string sentType)
    {
        using var server = new LoopbackServer(request => new(201, $"{request.Header("Content-Type")} {request.Body}"));
        using var launch = new TestLaunch();
        var client = new EngineHttpClient(server.Url);

        var response = launch.Await(
            client.Post("/scores", "{\"stars\":3}").SetHeader("Content-Type", contentType).SendAsync(),
            inRealTime: true
        );

        Assert.Equal((201, $"{sentType} {{\"stars\":3}}"), (response.ResponseCode, response.Body));
    }

    [Fact]
    public void AnAnswerThatHasNotChangedComesBackAs304()
    {
        using var server = new LoopbackServer(request =>
            request.Header("If-None-Match") == "\"v7\"" ? new(304) : Reply.Tagged(200, "catalog", "v7")
        );
        using var launch = new TestLaunch();
        var client = new EngineHttpClient(server.Url);
        var path = Path.Combine(launch.Folder, "catalog.json");

        // A null tag still sends the header, as an empty quoted tag that matches nothing, so the
        // server answers in full.
        var fresh = launch.Await(client.Get("/catalog").IfNonMatch(null).SendAsync(), inRealTime: true);
        var same = launch.Await(client.Get("/catalog").IfNonMatch(fresh.ETag).SendAsync(), inRealTime: true);
        var download = launch.Await(client.DownloadFile("/catalog", path).SendAsync(), inRealTime: true);
        var unchanged = launch.Await(
            client.DownloadFile("/catalog", path).IfNonMatch("v7").SendAsync(),
            inRealTime: true
        );

        Assert.Equal((200, "v7", "catalog"), (fresh.ResponseCode, fresh.ETag, fresh.Body));
        // In order of sending: the null tag, the known tag, the first download without the header,
        // and the second with it. Tags are quoted on the wire but come back without quotes in
        // ETag.
        Assert.Equal(
            ["\"\"", "\"v7\"", null, "\"v7\""],
            server.Requests.Select(request => request.Header("If-None-Match"))
        );
        Assert.Equal(304, same.ResponseCode);
        Assert.Equal((200, "v7", path), (download.ResponseCode, download.ETag, download.OutputPath));
        Assert.Equal((304, path), (unchanged.ResponseCode, unchanged.OutputPath));
        // The first download did store its file; the 304 answer then takes it away, although
        // OutputPath still names it. A caller that needs its copy must not download over it with a
        // tag.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void ADownloadWritesItsFile()
    {
        using var server = new LoopbackServer(_ => new(200, "bundle bytes"));
        using var launch = new TestLaunch();
        // The cache folder does not exist yet, so the download has to make it.
        var path = Path.Combine(launch.Folder, "cache", "level.bundle");

        var response = launch.Await(new EngineHttpClient(server.Url).DownloadFile("/level", path).SendAsync(), true);

        Assert.Equal(200, response.ResponseCode);
        Assert.Equal("bundle bytes", File.ReadAllText(path));
    }

    /// <summary>
    /// The first two rows are answers with an error status; in the other two no whole answer
    /// arrives, and status 0 stands for that.
    /// </summary>
    [Theory]
    [InlineData("bad request", 400)]
    [InlineData("not found", 404)]
    [InlineData("dropped", 0)]
    [InlineData("refused", 0)]
    public void AFailedDownloadLeavesNoFileBehind(string answer, int status)
    {
        using var server = new LoopbackServer(_ =>
            answer == "dropped" ? Reply.Dropped("half a bundle") : new(status, "{\"error\":\"" + answer + "\"}")
        );
        using var launch = new TestLaunch();
        var path = Path.Combine(launch.Folder, "level.bundle");
        // A copy from before must go as well, or a caller could take it for the file it just asked
        // for.
        File.WriteAllText(path, "an earlier copy");
        // Nothing listens at the closed address, so the connection itself fails.
        var client = new EngineHttpClient(answer == "refused" ? LoopbackServer.ClosedUrl() : server.Url);

        var response = launch.Await(client.DownloadFile("/level.bundle", path).SendAsync(), inRealTime: true);

        Assert.Equal((status, path), (response.ResponseCode, response.OutputPath));
        // The star also catches a partly written file kept under a longer name beside the target.
        Assert.Empty(Directory.GetFiles(launch.Folder, "level.bundle*"));
        // A failed connection is logged as an error, while an error status is left for the caller
        // to read.
        Assert.Equal(status == 0 ? ["Network exception"] : [], launch.TakeErrors());
    }

    [Fact]
    public void ADownloadThatCannotBeStoredFailsRatherThanAnswerOk()
    {
        using var server = new LoopbackServer(_ => Reply.Tagged(200, "bundle bytes", "v2"));
        using var launch = new TestLaunch();
        var cache = Path.Combine(launch.Folder, "cache");
        // A file now has the folder's name, so the folder cannot be made and storing the answer
        // fails after the server has said 200.
        File.WriteAllText(cache, "a file where the folder should be");
        var queue = new DownloadingQueue(new EngineHttpClient(server.Url));
        var request = new DownloadFileRequest("/level", Path.Combine(cache, "level.bundle"), "v1", default);

        queue.Enqueue(request);
        // Steps until the task has ended instead of awaiting it, since awaiting would throw the
        // failure this test wants to look at.
        launch.StepUntil(() => request.Task.IsCompleted);

        // The task wraps the failure in an AggregateException, and types derived from IOException
        // are accepted too.
        Assert.IsType<IOException>(request.Task.Exception?.InnerException, exactMatch: false);
        Assert.Empty(launch.TakeErrors());
    }

    [Fact]
    public void AnAnswerThatTakesTooLongIsAbandonedWithItsFile()
    {
        using var server = new LoopbackServer(_ => Reply.Silence);
        using var launch = new TestLaunch();
        var path = Path.Combine(launch.Folder, "level.bundle");
        using var timeOut = new CancellationTokenSource();
        // Started but not awaited, so that the test can cancel it while the server keeps silent.
        var download = new EngineHttpClient(server.Url).DownloadFile("/level.bundle", path).SendAsync(timeOut.Token);

        // The caller gives up only once the server holds the request, so that there is a connection to abandon.
        launch.StepUntil(() => server.Requests.Length == 1);
        timeOut.Cancel();

        Assert.Throws<TaskCanceledException>(() => launch.Await(download, inRealTime: true));
        // The server notices the closed connection a little later on its own thread, so this has
        // to be waited for.
        launch.StepUntil(() => server.Abandoned == 1);
        Assert.False(File.Exists(path));
    }
}
