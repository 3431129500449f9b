/*
 * Checks how request addresses are rewritten and when the main host is given up for the fallback.
 * Launch starts a game and then puts test paths into CdnPaths.Instance, which the rewrite and the
 * ping read. The choice itself rests on two static flags of AddressablesService: one picks staging
 * over production, the other the fallback host over the main one. The ping test gets its answers
 * from a LoopbackServer.
 */
using Dolcetta.Assets.Service;
using Dolcetta.Engine.Web;

namespace Dolcetta.Tests.Assets;

/// <summary>Where the asset system's requests go: the ping, and the rewrite after the switches.</summary>
public sealed class CdnSwitchingTests
{
    private const string Production = "https://content.test:8443/production";
    private const string Staging = "https://content.test:8443/staging";

    [Theory]
    [InlineData("https://old.test/v1/Android/catalog.json", false, false, Production + "/catalog.json")]
    [InlineData("http://old.test/bundles/a_12.bundle?x=1", false, false, Production + "/a_12.bundle?x=1")]
    [InlineData("https://old.test/v1/catalog.json", true, false, Staging + "/catalog.json")]
    [InlineData("https://old.test/v1/catalog.json", false, true, "https://backup.test:8443/production/catalog.json")]
    [InlineData("https://old.test/v1/catalog.json", true, true, "https://backup.test:8443/staging/catalog.json")]
    [InlineData("file:///game/content/catalog.json", true, true, "file:///game/content/catalog.json")]
    [InlineData("https://old.test/v1/", false, true, "https://old.test/v1/")]
    public void ARequestGoesFlatUnderTheChosenPathOnTheChosenHost(
        string url,
        bool notFoundOnProduction,
        bool mainHostFailed,
        string sent
    )
    {
        using var game = Launch(ping: "");
        AddressablesService.ProductionCatalogWasntFound = notFoundOnProduction;
        AddressablesService.ShouldFallbackCdn = mainHostFailed;

        var request = WebRequest.Get(url);
        CdnSwitching.ProductionLinkOverride(request);

        Assert.Equal(sent, request.Url);
    }

    [Fact]
    public void WithoutAFallbackHostTheMainHostStays()
    {
        using var game = Launch(ping: "");
        CdnPaths.Instance!.fallbackDomainPath = "";

        // With no fallback host to go to, setting the flag has no effect and it reads back false.
        AddressablesService.ShouldFallbackCdn = true;

        Assert.False(AddressablesService.ShouldFallbackCdn);
    }

    [Theory]
    [InlineData(200, "1", false)]
    [InlineData(200, "1\n", true)]
    [InlineData(200, " 1", true)]
    [InlineData(200, "0", true)]
    [InlineData(503, "1", true)]
    public void OnlyAPingThatAnswersExactlyOneKeepsTheMainHost(int status, string body, bool fallsBack)
    {
        using var server = new LoopbackServer(_ => new LoopbackServer.Reply(status, body));
        using var game = Launch(ping: $"{server.Url}/ping.txt");

        // Awaited in real time because the answer comes over a real connection, not from the
        // game's own clock.
        game.Await(CdnSwitching.PingMainCdn(), inRealTime: true);

        // The body is compared untrimmed, so "1" with a line break or a space counts as a failure,
        // as does a 503 with the right body.
        Assert.Equal(fallsBack, AddressablesService.ShouldFallbackCdn);
    }

    private static TestLaunch Launch(string ping)
    {
        var launch = new TestLaunch(options => options with { Assemblies = [typeof(AddressablesService).Assembly] });
        // The fallback is a bare host name. Scheme, port and path come from the main address,
        // which is why the expected fallback addresses keep ":8443/production" or ":8443/staging".
        CdnPaths.Instance = new CdnPaths
        {
            productionPath = Production,
            stagePath = Staging,
            fallbackDomainPath = "backup.test",
            pingCdnPath = ping,
        };
        return launch;
    }
}
