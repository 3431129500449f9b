/*
 * Exercises the diagnostics helpers, the static telemetry channel and the sinks behind it. Calls
 * go through PadTelemetry to whichever sink is registered, and the results are read from the sink
 * itself or from the lines the launch logged. The registered sink is shared state, so the tests
 * that use it install their own first. The launch-kind test instead carries its state from one
 * launch to the next in a data folder.
 */
using Dolcetta.Assets.Packs;
using Dolcetta.Assets.Packs.Telemetry;
using Dolcetta.Assets.Packs.TestSample;

namespace Dolcetta.Tests.Assets.Packs;

/// <summary>What the asset-pack code tells its telemetry, and what the test sink keeps and writes of it.</summary>
public sealed class PadTelemetryTests
{
    private const string TestTag = "[PadAddressablesManager] PadTestController";

    /// <summary>
    /// The lower bound belongs to the higher class: 2047 is still "low" and 2048 is "mid". Zero and
    /// negative sizes count as "unknown" rather than "low".
    /// </summary>
    [Theory]
    [InlineData(0, "unknown")]
    [InlineData(-5, "unknown")]
    [InlineData(2047, "low")]
    [InlineData(2048, "mid")]
    [InlineData(4095, "mid")]
    [InlineData(4096, "high")]
    public void MemoryFallsIntoItsClass(int megabytes, string ramClass) =>
        Assert.Equal(ramClass, PadDiagnostics.ClassifyRam(megabytes));

    [Fact]
    public void TheLaunchKindFollowsTheStoredVersionAndHoldsForTheLaunch()
    {
        var folder = Directory.CreateTempSubdirectory("dolcetta-player-").FullName;
        // Makes one launch on the shared folder and asks twice. The second answer must equal the
        // first, even though the version stored by then would make a new launch "normal".
        string KindAt(string version, out string again)
        {
            using var launch = new TestLaunch(options => options with { DataFolder = folder, Version = version });
            var kind = PadDiagnostics.DetectLaunchType();
            again = PadDiagnostics.DetectLaunchType();
            return kind;
        }

        // The order matters, since each launch compares itself with what the one before stored:
        // nothing, then 1.0.0 twice, then 1.1.0.
        Assert.Equal("fresh_install", KindAt("1.0.0", out var repeated));
        Assert.Equal("fresh_install", repeated);
        Assert.Equal("normal", KindAt("1.0.0", out _));
        Assert.Equal("update", KindAt("1.1.0", out repeated));
        Assert.Equal("update", repeated);
        Assert.Equal("normal", KindAt("1.1.0", out _));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ASinkThatThrowsCostsOneWarningAndTheNextCallStillReachesIt()
    {
        using var launch = new TestLaunch();
        var sink = new FaultySink();
        PadExtension.SetTelemetry(sink);

        PadTelemetry.SetKey("pad_pack_count", "2");
        PadTelemetry.Breadcrumb("download start packs=2");

        // The exception is swallowed and logged once with the method's name and the exception's
        // message, so telemetry cannot break its caller.
        Assert.Single(launch.Lines, line => line == "[PAD] telemetry sink threw in SetKey: full");
        Assert.Equal(["[PAD] download start packs=2"], sink.Breadcrumbs);

        // No sink silences the channel again.
        PadTelemetry.Register(null);
        PadTelemetry.Breadcrumb("gone");
        Assert.Single(sink.Breadcrumbs);
    }

    [Fact]
    public void TheTestSinkKeepsTheLastBreadcrumbsAndWritesEverything()
    {
        using var launch = new TestLaunch();
        // Installing twice must not repeat the setup; the single pad_os line checked below would
        // otherwise appear twice.
        PadTestDiagnostics.Install();
        PadTestDiagnostics.Install();
        var sink = PadTestDiagnostics.Sink;

        // The bound is inclusive, so this sends one crumb more than the trail holds. With the
        // stall below that makes two too many, crumbs 0 and 1 drop out, and the trail starts at
        // "crumb 2".
        for (var crumb = 0; crumb <= PadTestTelemetrySink.MaxTrailEntries; crumb++)
            PadTelemetry.Breadcrumb($"crumb {crumb}");
        PadTelemetry.SetKey("pad_pack_count", "1");
        PadTelemetry.SetKey("pad_pack_count", "3");
        PadTelemetry.RecordEvent("pad_download_started", new Dictionary<string, object> { ["a"] = 1, ["b"] = 2 });
        PadTelemetry.Breadcrumb("a stall", PadTelemetryLevel.Warning);
        new PadTestLogger(null).LogTest("  ");

        var trail = sink.GetTrailSnapshot().Split(" | ");
        Assert.Equal(PadTestTelemetrySink.MaxTrailEntries, trail.Length);
        Assert.Equal("[PAD] crumb 2", trail[0]);
        Assert.Equal("[PAD] a stall", trail[^1]);
        Assert.Equal("3", sink.Keys["pad_pack_count"]);
        // Both writes of the key are logged, while Keys holds the latest value.
        Assert.Equal(2, launch.Lines.Count(line => line.StartsWith($"{TestTag}: [PAD] key pad_pack_count=")));
        Assert.Single(launch.Lines, line => line.StartsWith($"{TestTag}: [PAD] key pad_os="));
        Assert.Contains($"{TestTag}: [PAD] event pad_download_started (2 params)", launch.Lines);
        Assert.Contains($"{TestTag}: [PAD] a stall", launch.Lines);
        // A blank message with no source leaves the bare tag, without a colon or trailing spaces.
        Assert.Equal(TestTag, launch.Lines[^1]);
    }

    /// <summary>
    /// A message that already starts with the tag is not tagged again, and a blank source is left
    /// out. An empty message drops the colon after the source.
    /// </summary>
    [Theory]
    [InlineData(null, null, "[PadAddressablesManager]")]
    [InlineData("[PadAddressablesManager] as it is", " ", "[PadAddressablesManager] as it is")]
    [InlineData("a pack arrived", null, "[PadAddressablesManager] a pack arrived")]
    [InlineData("a pack arrived", "Handler", "[PadAddressablesManager] Handler: a pack arrived")]
    [InlineData("", "Handler", "[PadAddressablesManager] Handler")]
    public void DiagnosticLinesCarryTheTag(string? message, string? source, string line) =>
        Assert.Equal(line, PadDebug.FormatMessage(message, source));

    /// <summary>
    /// Throws from SetKey alone, so a breadcrumb sent afterwards shows that the sink is still in
    /// use.
    /// </summary>
    private sealed class FaultySink : IPadTelemetry
    {
        public List<string> Breadcrumbs { get; } = [];

        public void Breadcrumb(string message, PadTelemetryLevel level) => Breadcrumbs.Add(message);

        public void SetKey(string key, string value) => throw new IOException("full");

        public void RecordEvent(string name, IReadOnlyDictionary<string, object> parameters) { }
    }
}
