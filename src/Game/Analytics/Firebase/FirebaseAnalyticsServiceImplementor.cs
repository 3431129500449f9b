/*
 * Adapts the analytics processor's service contract to FirebaseManager, which does the real work.
 * SetUserConsent must come before InitializeAsync, because the manager refuses to start without
 * it. A device id that arrives early is held until the manager reports its modules started, and is
 * then sent as the user id.
 */
using Dolcetta.Analytics.Processor;
using Dolcetta.Core.Identity;
using Dolcetta.Core.Lifecycle;

namespace Dolcetta.Analytics.Firebase;

/// <summary>The Firebase analytics service as the analytics processor starts it. It always reports success.</summary>
public sealed class FirebaseAnalyticsServiceImplementor(FirebaseSettings settings) : IAnalyticsService
{
    private bool _isInitialized;
    private string? _savedDeviceId;

    public event Action<IInitializable, InitializationStatus>? OnServiceInitialized;

    public bool IsAsyncInitializationEnabled => false;
    public bool IsAsyncWorkAvailable => true;

    public void PreInitialize() { }

    public void SetUserConsent(bool isConsentAvailable) => FirebaseManager.SetUserConsent(isConsentAvailable);

    public void SetDeviceId(string id)
    {
        _savedDeviceId = id;
        if (_isInitialized)
            FirebaseManager.SetUserId(id);
    }

    public async Task InitializeAsync()
    {
        // Subscribed before the start because the manager raises this event inside Initialize; a
        // later subscription would miss it.
        FirebaseManager.OnInitialize += OnFirebaseInitialized;
        await FirebaseManager.Initialize(settings);
    }

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        var values = new Dictionary<string, object>();
        // A null map counts as empty, so the manager gets a map of its own either way.
        foreach (var (key, value) in parameters ?? [])
            values[key] = value;
        FirebaseManager.LogEvent(eventName, values);
    }

    public void SetUserProperty(string name, string value) => FirebaseManager.SetUserProperty(name, value);

    public void SetScreenName(string screenName, string screenClass) =>
        FirebaseManager.SetScreenName(screenName, screenClass);

    private void OnFirebaseInitialized()
    {
        FirebaseManager.OnInitialize -= OnFirebaseInitialized;
        // Must be set before the id is handed over below, or SetDeviceId would only store it.
        _isInitialized = true;
        if (_savedDeviceId != null)
            SetDeviceId(_savedDeviceId);
        else
            DeviceInfo.RequestDeviceId(SetDeviceId);
        OnServiceInitialized?.Invoke(this, InitializationStatus.Success);
    }
}
