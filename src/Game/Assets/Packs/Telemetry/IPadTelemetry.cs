namespace Dolcetta.Assets.Packs.Telemetry;

public enum PadTelemetryLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}

/// <summary>Hears what the asset-pack code does: leveled breadcrumbs, facts that keep their latest value, and events.</summary>
public interface IPadTelemetry
{
    void Breadcrumb(string message, PadTelemetryLevel level);

    void SetKey(string key, string value);

    void RecordEvent(string name, IReadOnlyDictionary<string, object> parameters);
}

/// <summary>The sink until another is registered: it drops everything.</summary>
public sealed class PadDebugTelemetry : IPadTelemetry
{
    public const string Source = "PadTelemetry";

    public void Breadcrumb(string message, PadTelemetryLevel level) { }

    public void SetKey(string key, string value) { }

    public void RecordEvent(string name, IReadOnlyDictionary<string, object> parameters) { }
}
