using Dolcetta.Assets.Packs.Telemetry;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// Writes the asset-pack telemetry to the log and keeps the last breadcrumbs and every key, for the asset-pack test
/// to attach to what it reports.
/// </summary>
public sealed class PadTestTelemetrySink(PadTestLogger logger) : IPadTelemetry
{
    public const int MaxTrailEntries = 40;

    private const string TrailSeparator = " | ";

    private readonly PadTestLogger _logger = logger;
    private readonly Queue<string> _trail = new();
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> Keys => _keys;

    public void Breadcrumb(string message, PadTelemetryLevel level)
    {
        switch (level)
        {
            case PadTelemetryLevel.Warning:
                _logger.LogTestWarning(message);
                break;
            case PadTelemetryLevel.Error:
                _logger.LogTestError(message);
                break;
            default:
                _logger.LogTest(message);
                break;
        }
        _trail.Enqueue(message);
        while (_trail.Count > MaxTrailEntries)
            _trail.Dequeue();
    }

    public void SetKey(string key, string value)
    {
        _keys[key] = value;
        _logger.LogTest($"{PadTelemetry.Prefix} key {key}={value}");
    }

    public void RecordEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        _logger.LogTest($"{PadTelemetry.Prefix} event {name} ({parameters.Count} params)");

    /// <summary>The kept breadcrumbs, oldest first.</summary>
    public string GetTrailSnapshot() => string.Join(TrailSeparator, _trail);
}
