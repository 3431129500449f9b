/*
 * Checks the local services and the journal they write to: parameters are fixed at the call, the
 * file stays under its cap, and events are held while sending is off. The tests add entries
 * through a service in Outside or through Journal.Current, then dispose the host or finish the
 * FileWriter before they read the file, because writing does not happen within the call.
 */
using Dolcetta.Engine.Storage;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Tests.Analytics;

public sealed class StandInTests
{
    [Fact]
    public void ServicesKeepTheParametersAsTheyWereWhenCalled()
    {
        using var game = new TestLaunch();
        var parameters = new Dictionary<string, string> { ["flavour"] = "lemon" };
        Outside.Attribution.Value.SendEvent("af_purchase", parameters);
        // Changed while the line may still be waiting to be written; a service that kept the
        // caller's dictionary would journal "changed".
        parameters["flavour"] = "changed";
        game.Host.Dispose();

        var line = Assert.Single(File.ReadAllLines(JournalPath(game)));
        Assert.Equal("""{"service":"Appsflyer","event":"af_purchase","parameters":{"flavour":"lemon"}}""", line);
    }

    [Fact]
    public void TheJournalDropsItsOldestLinesPastItsCapAndGoesOnAfterARelaunch()
    {
        var folder = "";
        // The folder is created here and remembered outside the launch, so that the second launch
        // can carry on with the same journal.
        using (
            var first = new TestLaunch(options =>
                options with
                {
                    DataFolder = folder = Directory.CreateTempSubdirectory("dolcetta-").FullName,
                }
            )
        )
        {
            // 600 lines of just over 1000 characters exceed 600,000 bytes. This has to stay above
            // Journal.MaxBytes, or nothing is dropped.
            var padding = new string('x', 1000);
            for (var i = 0; i < 600; i++)
                Journal.Current.Add("Test", $"event_{i}", new JObject { ["padding"] = padding });
        }
        using var game = new TestLaunch(options => options with { DataFolder = folder });
        Journal.Current.Add("Test", "after", new JObject());
        game.Host.Dispose();

        var lines = File.ReadAllLines(Path.Combine(folder, ServiceFiles.Folder, Journal.FileName));
        // The text is plain ASCII, so characters equal bytes, and the 1 is the line break. The
        // margin of 1100 is a little more than one line, so no more is dropped than needed.
        Assert.InRange(lines.Sum(line => line.Length + 1), Journal.MaxBytes - 1100, Journal.MaxBytes);
        Assert.Contains("\"event_599\"", lines[^2]);
        Assert.Contains("\"after\"", lines[^1]);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheAnalyticsServiceHoldsEventsWhileSendingIsOff()
    {
        using var game = new TestLaunch();
        var analytics = Outside.AppAnalytics.Value;
        analytics.Activate(
            new AppAnalyticsActivation("key", 10, false, false, "id", DataSendingEnabled: false, false, false)
        );
        analytics.ReportEvent("held", "{}");
        analytics.SendEventsBuffer();
        // Waits for the writer without closing the game, so the missing file means that nothing
        // was sent, not that it was late.
        FileWriter.Current.Finish();
        Assert.False(File.Exists(JournalPath(game)));

        analytics.SetDataSendingEnabled(true);
        analytics.ReportEvent("sent", """{"n":1}""");
        analytics.SendEventsBuffer();
        FileWriter.Current.Finish();
        // Two lines: the held event was kept through the earlier SendEventsBuffer and went out
        // along with the new one.
        Assert.Equal(2, File.ReadAllLines(JournalPath(game)).Length);
    }

    private static string JournalPath(TestLaunch game) =>
        Path.Combine(game.Folder, ServiceFiles.Folder, Journal.FileName);
}
