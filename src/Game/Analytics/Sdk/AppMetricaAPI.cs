/*
 * Forwards the game's events to the platform's analytics SDK as compact JSON and keeps the SDK's
 * session in step with the game's focus. CreateTemplate copies the settings onto a new component;
 * InitializeAsync then activates the SDK with sending off, and SetHasUserConsent later switches
 * sending by the player's answer. While enabled, the component can also listen to the host's log
 * and report exceptions.
 */
using Dolcetta.Analytics.Aggregator;
using Dolcetta.Core.Identity;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;
using Newtonsoft.Json;

namespace Dolcetta.Analytics.Sdk;

/// <summary>The app-analytics service that the game's events go to. Nothing leaves the device until consent.</summary>
public sealed class AppMetricaAPI : Component, IAnalyticsSender
{
    private const string PlayerRecordKey = "inventory";

    private static readonly JsonSerializerSettings CompactJson = new() { Formatting = Formatting.None };

    [Authored]
    public string ApiKey = "";

    [Authored]
    public bool ExceptionsReporting = true;

    [Authored]
    public int SessionTimeoutSec = 10;

    [Authored]
    public bool LocationTracking;

    [Authored]
    public bool Logs;

    [Authored]
    public bool RevenueAutoTrackingEnabled;

    /// <summary>
    /// The last pause state seen, so that a repeated focus message does not pause or resume the
    /// session twice.
    /// </summary>
    private bool _actualPauseStatus;
    private GameHost? _host;

    private static IAppAnalyticsSdk Sdk => Outside.AppAnalytics.Value;

    /// <summary>A template with the settings' options.</summary>
    public static AppMetricaAPI CreateTemplate(AppMetricaSettings settings)
    {
        var api = new SceneObject(nameof(AppMetricaAPI)).AddComponent<AppMetricaAPI>();
        (api.ApiKey, api.ExceptionsReporting, api.SessionTimeoutSec) = (
            settings.ApiKey,
            settings.ExceptionsReporting,
            settings.SessionTimeoutSec
        );
        (api.LocationTracking, api.Logs, api.RevenueAutoTrackingEnabled) = (
            settings.LocationTracking,
            settings.Logs,
            settings.RevenueAutoTrackingEnabled
        );
        return api;
    }

    /// <summary>Activates the service with data sending off.</summary>
    public async Task InitializeAsync()
    {
        // A saved record under this key marks a returning player, whose first activation is then
        // passed on as an update.
        var isReturningPlayer = CustomPlayerPrefs.HasKey(PlayerRecordKey);
        // Activation waits for this, as the profile id is part of it; no id gives an empty text.
        var identity = await ApplicationIdentity.RequestAsync();
        Sdk.Activate(
            new AppAnalyticsActivation(
                ApiKey,
                SessionTimeoutSec,
                Logs,
                FirstActivationAsUpdate: isReturningPlayer,
                UserProfileId: identity.Result ?? "",
                DataSendingEnabled: false,
                LocationTracking,
                RevenueAutoTrackingEnabled
            )
        );
        Sdk.ResumeSession();
    }

    public void SendEvent(string eventName, Dictionary<string, object> parameters, bool sendBuffer)
    {
        Sdk.ReportEvent(eventName, JsonConvert.SerializeObject(parameters, CompactJson));
        if (sendBuffer)
            Sdk.SendEventsBuffer();
    }

    public void SendBuffer() => Sdk.SendEventsBuffer();

    public void SetHasUserConsent(bool hasConsent) => Sdk.SetDataSendingEnabled(hasConsent);

    protected override void OnEnabled()
    {
        if (!ExceptionsReporting)
            return;
        _host = GameHost.Current;
        _host.Logged += OnLogged;
    }

    protected override void OnDisabled()
    {
        // Unsubscribes from the host kept by OnEnabled, since GameHost.Current may be another one
        // by now. With exception reporting off there is none to leave.
        if (_host != null)
            _host.Logged -= OnLogged;
        _host = null;
    }

    protected override void OnFocusChanged(bool hasFocus) => OnPause(!hasFocus);

    private void OnPause(bool isPaused)
    {
        if (isPaused == _actualPauseStatus)
            return;

        // Recorded even before activation, when no session call is made, so later changes are
        // compared with the real state.
        _actualPauseStatus = isPaused;
        if (!Sdk.IsActivated)
            return;
        if (isPaused)
            Sdk.PauseSession();
        else
            Sdk.ResumeSession();
    }

    private void OnLogged(LogEntry entry)
    {
        // Reports exceptions alone, and only while the running host is the one this component
        // subscribed to.
        if (entry.Level == LogLevel.Exception && GameHost.Running == _host)
            Sdk.ReportError(entry.Message, entry.Exception?.StackTrace);
    }
}
