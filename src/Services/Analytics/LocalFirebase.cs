/*
 * Merges each event with the default parameters, makes it a journal line and passes it to
 * HeldLines, which starts off and so keeps events until SetAnalyticsCollectionEnabled(true).
 * Exceptions skip that switch and go straight to the journal. User properties, the user id and
 * consent are only kept for reading and are not added to events.
 */
using Newtonsoft.Json.Linq;

namespace Dolcetta.Services.Analytics;

/// <summary>Writes the Firebase events, with the default parameters, to the journal; holds them while collection is off.</summary>
public sealed class LocalFirebase : IFirebaseSdk
{
    public const string ServiceName = "Firebase";

    private readonly HeldLines _lines = new();
    private readonly Dictionary<string, string> _defaults = [];
    private readonly Dictionary<string, string?> _userProperties = [];

    /// <summary>
    /// Empty accessors, as the signed-in user here is always null and never changes.
    /// </summary>
    public event Action? AuthStateChanged
    {
        add { }
        remove { }
    }

    public string? SignedInUser => null;
    public string? UserId { get; private set; }
    public IReadOnlyDictionary<string, string> DefaultEventParameters => _defaults;
    public IReadOnlyDictionary<string, string?> UserProperties => _userProperties;
    public bool IsCollecting => _lines.IsSending;

    /// <summary>What the game said about the player's consent last.</summary>
    public IReadOnlyDictionary<ConsentType, ConsentSignal> Consent { get; private set; } =
        new Dictionary<ConsentType, ConsentSignal>();

    public void SetAnalyticsCollectionEnabled(bool isEnabled) => _lines.SetSending(isEnabled);

    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentSignal> consent)
    {
        // The caller may reuse its map.
        Consent = new Dictionary<ConsentType, ConsentSignal>(consent);
        Log.Info($"{ServiceName} consent: {string.Join(", ", Consent.Select(entry => $"{entry.Key}={entry.Value}"))}");
    }

    /// <summary>
    /// Defaults go in first, so the event's own parameter wins a shared name: default level "3"
    /// with event level 4 writes 4. The line is built now, so a held event keeps the defaults of
    /// its own moment, whatever is set later.
    /// </summary>
    public void LogEvent(string eventName, IReadOnlyList<EventParameter> parameters)
    {
        var values = new JObject();
        foreach (var (key, value) in _defaults)
            values[key] = value;
        foreach (var parameter in parameters)
            values[parameter.Name] = JToken.FromObject(parameter.Value);

        _lines.Add(Journal.LineOf(ServiceName, eventName, values));
    }

    /// <summary>
    /// A null value is stored under its name; it does not remove the entry.
    /// </summary>
    public void SetUserProperty(string name, string? value) => _userProperties[name] = value;

    public void SetUserId(string? id) => UserId = id;

    /// <summary>
    /// Replaces the whole set rather than adding to it. Pairs go by index up to the shorter array,
    /// so three keys with two values give two pairs, and a repeated key keeps its last value.
    /// </summary>
    public void SetDefaultEventParameters(string[] keys, string[] values)
    {
        _defaults.Clear();
        for (var i = 0; i < Math.Min(keys.Length, values.Length); i++)
            _defaults[keys[i]] = values[i];
    }

    public void ClearDefaultEventParameters() => _defaults.Clear();

    public void InitiateOnDeviceConversionMeasurement(string emailAddress) { }

    public void SetCrashCustomKey(string key, string value) { }

    public void SetCrashUserId(string id) { }

    public void LogException(Exception exception) =>
        Journal.Current.Add(ServiceName, "exception", new JObject { ["message"] = exception.Message });
}
