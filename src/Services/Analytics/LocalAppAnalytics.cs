/*
 * Turns each event or error into one journal line and hands it to HeldLines, which writes it or
 * keeps it. Sending starts off, so reports made before Activate wait, and go out in order once
 * Activate or SetDataSendingEnabled turns it on.
 */
using Newtonsoft.Json.Linq;

namespace Dolcetta.Services.Analytics;

/// <summary>Writes the app-analytics events to the journal, holding them while data sending is off.</summary>
public sealed class LocalAppAnalytics : IAppAnalyticsSdk
{
    public const string ServiceName = "AppMetrica";

    private readonly HeldLines _lines = new();

    public bool IsActivated { get; private set; }

    /// <summary>How often the session has been paused and resumed.</summary>
    public int SessionPauses { get; private set; }
    public int SessionResumes { get; private set; }

    public void Activate(AppAnalyticsActivation activation)
    {
        IsActivated = true;
        _lines.SetSending(activation.DataSendingEnabled);
    }

    public void ReportEvent(string eventName, string parametersJson) => Receive(eventName, Parse(parametersJson));

    public void ReportError(string message, string? stackTrace) =>
        Receive("error", new JObject { ["message"] = message, ["stacktrace"] = stackTrace });

    /// <summary>
    /// Reaches only lines already in the journal; those held while sending is off stay held.
    /// </summary>
    public void SendEventsBuffer() => Journal.Current.Flush();

    public void SetDataSendingEnabled(bool isEnabled) => _lines.SetSending(isEnabled);

    public void PauseSession() => SessionPauses++;

    public void ResumeSession() => SessionResumes++;

    /// <summary>
    /// Text that is not valid JSON becomes a plain JSON string, so an event with broken parameters
    /// still gets its line.
    /// </summary>
    private static JToken Parse(string json)
    {
        try
        {
            return JToken.Parse(json);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return new JValue(json);
        }
    }

    private void Receive(string eventName, JToken parameters) =>
        _lines.Add(Journal.LineOf(ServiceName, eventName, parameters));
}
