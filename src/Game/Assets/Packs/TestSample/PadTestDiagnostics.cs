/*
 * Gives the asset-pack telemetry a sink that writes to the test's log, and exposes the same
 * instance so that what it has kept can be read back.
 */
using Dolcetta.Assets.Packs.Telemetry;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>Installs the asset-pack test's telemetry sink, once per launch.</summary>
public static class PadTestDiagnostics
{
    private static readonly PerLaunch<PadTestTelemetrySink> SinkSlot = new(() =>
        new PadTestTelemetrySink(new PadTestLogger(null))
    );
    private static readonly PerLaunch<bool> Installed = new();

    internal static PadTestTelemetrySink Sink => SinkSlot.Value;

    public static void Install()
    {
        if (Installed.Value)
            return;
        // Set first, so a repeated call returns early even when a call below throws.
        Installed.Value = true;
        PadExtension.SetTelemetry(Sink);
        PadDiagnostics.CaptureSessionContext();
    }
}
