/*
 * Passes crash metadata, the crash user id and exceptions straight to the Firebase SDK object,
 * looked up on each call; it has no start-up work, so Initialize completes at once.
 */
using Dolcetta.Services;

namespace Dolcetta.Analytics.Firebase;

/// <summary>The crash-report module.</summary>
public sealed class FirebaseCrashlyticsImplementation : IFirebaseCrashlytics
{
    public int InitializationPriority => 0;

    public Task Initialize(FirebaseSettings? settings) => Task.CompletedTask;

    public void SetUserMetadata(string key, string value) => Outside.Firebase.Value.SetCrashCustomKey(key, value);

    public void SetUserId(string id) => Outside.Firebase.Value.SetCrashUserId(id);

    public void LogException(Exception exception) => Outside.Firebase.Value.LogException(exception);
}
