using System.Diagnostics;

namespace Dolcetta.Assets.Packs.Telemetry;

/// <summary>
/// The asset-pack code's telemetry channel: it hands every call to the one registered sink, and a sink that throws
/// never disturbs the caller. Calls are compiled only in builds with the asset-pack diagnostics.
/// </summary>
public static class PadTelemetry
{
    public const string Prefix = "[PAD]";

    private static readonly PerLaunch<IPadTelemetry> Sink = new(() => new PadDebugTelemetry());

    [Conditional("PAD_DIAGNOSTICS")]
    public static void Register(IPadTelemetry? sink) => Sink.Value = sink ?? new PadDebugTelemetry();

    [Conditional("PAD_DIAGNOSTICS"), Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void Breadcrumb(string message, PadTelemetryLevel level = PadTelemetryLevel.Info)
    {
        try
        {
            Sink.Value.Breadcrumb($"{Prefix} {message}", level);
        }
        catch (Exception exception)
        {
            Log.Warning($"{Prefix} telemetry sink threw in Breadcrumb: {exception.Message}");
        }
    }

    [Conditional("PAD_DIAGNOSTICS"), Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void SetKey(string key, string value)
    {
        try
        {
            Sink.Value.SetKey(key, value);
        }
        catch (Exception exception)
        {
            Log.Warning($"{Prefix} telemetry sink threw in SetKey: {exception.Message}");
        }
    }

    [Conditional("PAD_DIAGNOSTICS"), Conditional("PAD_LOGS"), Conditional("PAD_VERBOSE_LOGS")]
    public static void RecordEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        try
        {
            Sink.Value.RecordEvent(name, parameters);
        }
        catch (Exception exception)
        {
            Log.Warning($"{Prefix} telemetry sink threw in RecordEvent: {exception.Message}");
        }
    }
}
