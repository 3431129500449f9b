/*
 * Brings Firebase up before the other modules by way of the remote configuration service, then
 * turns collection on and follows the signed-in user. Each newly seen, non-empty user starts
 * on-device conversion measurement once.
 */
using Dolcetta.Analytics.QA;
using Dolcetta.Services;
using Dolcetta.Services.Analytics;

namespace Dolcetta.Analytics.Firebase;

/// <summary>Starts Firebase through remote configuration, which checks that the service can be used.</summary>
public sealed class FirebaseInitializationImplementation : IFirebaseInitialization
{
    private IFirebaseSdk? _sdk;
    private string? _user;

    public int InitializationPriority => 100;

    public async Task Initialize(FirebaseSettings? settings)
    {
        if (BuildInfo.IsDebugBuild)
        {
            CustomPlayerPrefs.SetString("/google/firebase/debug_mode", "true");
            CustomPlayerPrefs.SetString("/google/measurement/debug_mode", "true");
        }

        // On failure the SDK is left untouched and no sign-in is followed, yet the task ends
        // normally, so the manager goes on to the next priority.
        if (!await RemoteConfigService.Instance.InitializeWithFirebaseAsync())
            return;

        _sdk = Outside.Firebase.Value;
        FirebaseDefaultParameters.ApplyQAIdentity();
        _sdk.SetAnalyticsCollectionEnabled(true);
        _sdk.AuthStateChanged += OnAuthStateChanged;
    }

    private void OnAuthStateChanged()
    {
        Log.Info("[FirebaseInitialization] auth state changed");
        // The field is set by now, since this handler is attached only after the assignment.
        var user = _sdk!.SignedInUser;
        if (user == _user)
            return;

        // Stored before the empty check, so a sign-out is remembered and the same user signing in
        // again is measured again.
        _user = user;
        if (string.IsNullOrEmpty(user))
            return;
        _sdk.InitiateOnDeviceConversionMeasurement(user);
        Log.Info("[FirebaseInitialization] InitiateOnDeviceConversionMeasurementWithEmailAddress");
    }
}
