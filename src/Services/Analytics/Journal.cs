using System.Text;
using Dolcetta.Engine.Json;
using Dolcetta.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Services.Analytics;

/// <summary>
/// What the analytics services received, in services/journal.jsonl: one line an event, the oldest dropped once the file
/// would pass its cap. Lines are written within a second, and on quit, by the launch's file writer. The first lines
/// wait their second too, so that the burst of a launch's start takes one write.
/// </summary>
public sealed class Journal
{
    public const string FileName = "journal.jsonl";
    public const int MaxBytes = 512 * 1024;

    private static readonly PerLaunch<Journal> Slot = new(() => new Journal());

    private readonly Queue<string> _lines = [];
    private readonly string _path = ServiceFiles.PathOf(FileName);
    private int _bytes;
    private bool _isDirty;
    private double _lastWrite = Time.RealSinceStart;

    private Journal()
    {
        foreach (var line in SafeFile.TryReadText(_path)?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [])
            Keep(line);
        GameHost.Current.Add(StepPhase.End, WriteNowAndThen);
        GameHost.Current.Quitting += Flush;
    }

    public static Journal Current => Slot.Value;

    /// <summary>One line of the journal, made from parameters that were serialised when the service received them.</summary>
    public static string LineOf(string service, string eventName, JToken parameters) =>
        GeneralJson.Write(
            new JObject
            {
                ["service"] = service,
                ["event"] = eventName,
                ["parameters"] = parameters,
            }
        );

    /// <summary>The parameters as they are now, for a caller that will reuse its map. Never throws.</summary>
    public static JObject Snapshot<T>(IEnumerable<KeyValuePair<string, T>>? parameters)
    {
        var values = new JObject();
        foreach (var (key, value) in parameters ?? [])
            values[key] = Snapshot(value);
        return values;
    }

    private static JToken Snapshot(object? value)
    {
        try
        {
            return value == null ? JValue.CreateNull() : JToken.FromObject(value);
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException)
        {
            return new JValue(value!.ToString());
        }
    }

    public void Add(string service, string eventName, JToken parameters) => Add(LineOf(service, eventName, parameters));

    public void Add(string line)
    {
        Keep(line);
        _isDirty = true;
    }

    /// <summary>Writes what has come in now, as a service does when it is asked to send its buffer.</summary>
    public void Flush()
    {
        if (!_isDirty)
            return;

        var text = new StringBuilder(_bytes);
        foreach (var line in _lines)
            text.Append(line).Append('\n');
        _isDirty = false;
        _lastWrite = Time.RealSinceStart;
        FileWriter.Current.Write(_path, Encoding.UTF8.GetBytes(text.ToString()), written: OnWritten);
    }

    /// <summary>What failed to reach the disk goes with the next write.</summary>
    private void OnWritten(bool isWritten) => _isDirty |= !isWritten;

    private void Keep(string line)
    {
        _lines.Enqueue(line);
        _bytes += Encoding.UTF8.GetByteCount(line) + 1;
        while (_bytes > MaxBytes && _lines.Count > 1)
            _bytes -= Encoding.UTF8.GetByteCount(_lines.Dequeue()) + 1;
    }

    private void WriteNowAndThen()
    {
        if (_isDirty && Time.RealSinceStart - _lastWrite >= 1)
            Flush();
    }
}
