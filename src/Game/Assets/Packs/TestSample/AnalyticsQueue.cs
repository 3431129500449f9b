/*
 * Holds unsent events in a first-in, first-out list that is turned into JSON under one settings
 * key. Load rebuilds the list, Enqueue adds at the end, and TryPeek and Dequeue work at the front.
 * These changes stay in memory until Save writes them, so a caller must save after adding or
 * removing events for the change to outlast the launch. Parameter values are split into typed
 * fields on the way in and rebuilt from their type name on the way out.
 */
using System.Globalization;

namespace Dolcetta.Assets.Packs.TestSample;

/// <summary>
/// The asset-pack test's events that could not be sent, oldest first, kept in the settings store across launches with
/// their parameters' value types.
/// </summary>
public sealed class AnalyticsQueue
{
    public const string PrefsKey = PadTestController.PlayerPrefsKeyPrefix + "_pending_analytics_events";
    /// <summary>
    /// These type names are written into the saved text. After a rename, parameters saved under the
    /// old name would no longer match in GetValue and would come back as their StringValue.
    /// </summary>
    public const string AnalyticsValueTypeBool = "bool";
    public const string AnalyticsValueTypeInt = "int";
    public const string AnalyticsValueTypeLong = "long";
    public const string AnalyticsValueTypeFloat = "float";
    public const string AnalyticsValueTypeDouble = "double";
    public const string AnalyticsValueTypeString = "string";

    private PadTestLogger? _logger;

    public List<SerializedEvent>? events = [];

    public int Count => events?.Count ?? 0;

    public static AnalyticsQueue Load(PadTestLogger? logger)
    {
        var text = SettingsStore.Current.GetString(PrefsKey);
        if (text.Length == 0)
            return CreateEmpty(logger);
        AnalyticsQueue? queue;
        try
        {
            queue = FieldJson.Read<AnalyticsQueue>(text);
        }
        catch (Exception)
        {
            // Unreadable text costs the saved events but does not stop the caller. The text itself
            // stays in the store until the next Save replaces or deletes it.
            return CreateEmpty(logger);
        }
        if (queue?.events == null)
            return CreateEmpty(logger);
        // Runs only after the null check above, because it uses the list without testing it.
        queue.DropHoles();
        queue._logger = logger;
        return queue;
    }

    // A text written by other means may hold nulls where events or parameters belong; kept, such an event would
    // fail every handover and hold back all the events behind it.
    private void DropHoles()
    {
        // Null events go first, since the loop below writes to the fields of each one left.
        events!.RemoveAll(saved => saved == null);
        foreach (var saved in events)
        {
            saved.EventName ??= "";
            saved.SerializedParameters ??= [];
            // Catches both a null parameter and one with a null key, which the dictionary built in
            // Parameters would reject with an exception.
            saved.SerializedParameters.RemoveAll(parameter => parameter?.Key == null);
        }
    }

    public static AnalyticsQueue CreateEmpty(PadTestLogger? logger) => new() { _logger = logger };

    public void Enqueue(string eventName, IReadOnlyDictionary<string, object?> parameters) =>
        (events ??= []).Add(CreateSerializedEvent(eventName, parameters));

    /// <summary>
    /// Leaves the event in the queue, so one whose sending fails can be tried again; Dequeue
    /// removes it once it is handled. When the result is false the out value is null despite its
    /// type.
    /// </summary>
    public bool TryPeek(out SerializedEvent serializedEvent)
    {
        serializedEvent = null!;
        if (Count == 0)
            return false;
        serializedEvent = events![0];
        return true;
    }

    public void Dequeue()
    {
        if (Count > 0)
            events!.RemoveAt(0);
    }

    public void Save()
    {
        // An empty queue deletes its key, so the next Load takes the short path for empty text.
        if (Count > 0)
            SettingsStore.Current.SetString(PrefsKey, FieldJson.Write(this));
        else
            SettingsStore.Current.DeleteKey(PrefsKey);
        SettingsStore.Current.Save();
    }

    public static SerializedEvent CreateSerializedEvent(
        string eventName,
        IReadOnlyDictionary<string, object?> parameters
    )
    {
        var serialized = new SerializedEvent { EventName = eventName };
        foreach (var (key, value) in parameters)
            serialized.SerializedParameters.Add(CreateSerializedParameter(key, value));
        return serialized;
    }

    /// <summary>
    /// The value's runtime type picks the field. A long 5 is kept as type "long" with LongValue 5,
    /// while IntValue stays 0.
    /// </summary>
    public static SerializedParameter CreateSerializedParameter(string key, object? value)
    {
        var parameter = new SerializedParameter { Key = key, Type = AnalyticsValueTypeString };
        switch (value)
        {
            // Null keeps the preset string type and the empty StringValue, so it comes back as an
            // empty string and not as null.
            case null:
                break;
            case bool flag:
                (parameter.Type, parameter.BoolValue) = (AnalyticsValueTypeBool, flag);
                break;
            case int number:
                (parameter.Type, parameter.IntValue) = (AnalyticsValueTypeInt, number);
                break;
            case long number:
                (parameter.Type, parameter.LongValue) = (AnalyticsValueTypeLong, number);
                break;
            case float number:
                (parameter.Type, parameter.FloatValue) = (AnalyticsValueTypeFloat, number);
                break;
            case double number:
                (parameter.Type, parameter.DoubleValue) = (AnalyticsValueTypeDouble, number);
                break;
            default:
                // Other types, strings among them, are kept as text. The invariant culture keeps
                // the result independent of the device's language: a decimal 1.5 is stored as
                // "1.5" and comes back as a string.
                parameter.StringValue = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                break;
        }
        return parameter;
    }

    /// <summary>One kept event: its name and its parameters in the order they were added.</summary>
    public sealed class SerializedEvent
    {
        public string EventName = "";
        public List<SerializedParameter> SerializedParameters = [];

        /// <summary>The parameters as they were first built; a later equal key wins.</summary>
        public Dictionary<string, object> Parameters
        {
            get
            {
                // A new dictionary is built on each read, so changing it does not alter the kept
                // event.
                var parameters = new Dictionary<string, object>(StringComparer.Ordinal);
                foreach (var parameter in SerializedParameters)
                    parameters[parameter.Key] = parameter.GetValue();
                return parameters;
            }
        }
    }

    /// <summary>One kept parameter. Every value member is written; the one named by its type holds the value.</summary>
    public sealed class SerializedParameter
    {
        public string Key = "";
        public string Type = AnalyticsValueTypeString;
        public string StringValue = "";
        public int IntValue;
        public long LongValue;
        public float FloatValue;
        public double DoubleValue;
        public bool BoolValue;

        /// <summary>
        /// Each value is boxed in its own type, so an int comes back as an int and a float as a
        /// float. An unrecognised type name falls back to StringValue.
        /// </summary>
        public object GetValue() =>
            Type switch
            {
                AnalyticsValueTypeBool => BoolValue,
                AnalyticsValueTypeInt => IntValue,
                AnalyticsValueTypeLong => LongValue,
                AnalyticsValueTypeFloat => FloatValue,
                AnalyticsValueTypeDouble => DoubleValue,
                _ => StringValue,
            };
    }
}
