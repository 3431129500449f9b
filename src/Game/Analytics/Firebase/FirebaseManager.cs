/*
 * Holds one Firebase module per interface type and forwards each static call to the module
 * registered for it, doing nothing or giving a default when there is none. SetUserConsent has to
 * come before Initialize, which otherwise logs an error and asks the game to quit. Initialize
 * picks the analytics module from the settings, starts the modules by falling priority and then
 * raises OnInitialize. The modules, the consent flag and the subscribers share one state object
 * per launch.
 */
namespace Dolcetta.Analytics.Firebase;

/// <summary>The registry of the Firebase modules, and the one door to them.</summary>
public static class FirebaseManager
{
    private static readonly PerLaunch<State> Slot = new(() => new State());

    public static event Action? OnInitialize
    {
        add => Slot.Value.Initialized += value;
        remove => Slot.Value.Initialized -= value;
    }

    public static IReadOnlyDictionary<Type, IFirebaseModule> FirebaseModules => Slot.Value.Modules;

    public static bool IsConsentSpecified => Slot.Value.IsConsentSpecified;

    /// <summary>
    /// Looks up the exact type asked for, so T must be the interface used as the key; asking for an
    /// implementing class gives null.
    /// </summary>
    public static T? GetModule<T>()
        where T : class, IFirebaseModule => Slot.Value.Modules.GetValueOrDefault(typeof(T)) as T;

    public static void SetUserConsent(bool hasConsent)
    {
        GetModule<IFirebaseAnalytics>()?.SetUserConsent(hasConsent);
        // Records that a choice was made, not which one: a refusal also lets Initialize go on.
        Slot.Value.IsConsentSpecified = true;
    }

    public static async Task Initialize(FirebaseSettings? settings)
    {
        var state = Slot.Value;
        if (!state.IsConsentSpecified)
        {
            Log.Error("You should call SetUserConsent method before Initialize!");
            GameHost.Current.RequestQuit();
            return;
        }

        // Null settings count as off too. The swap comes before the list is built, so the
        // replacement is the module that gets started, and later events and properties end in its
        // empty methods.
        if (settings is not { ShouldSendGameAnalytics: true })
            state.Modules[typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsAttribution();

        // Modules of one priority start together; the next priority waits for them.
        var modules = state.Modules.Values.OrderByDescending(module => module.InitializationPriority).ToList();
        // With the registered priorities 100, 0 and 0, the first pass takes one module and moves
        // first to 1; the second takes both others and moves it to 3, which ends the loop.
        for (var first = 0; first < modules.Count; )
        {
            var priority = modules[first].InitializationPriority;
            var group = modules.Skip(first).TakeWhile(module => module.InitializationPriority == priority).ToList();
            await Wait.ForAll(group.Select(module => module.Initialize(settings)));
            first += group.Count;
        }
        // Reached only after the last group has been awaited, so subscribers may rely on the
        // modules having run their Initialize.
        state.Initialized?.Invoke();
    }

    public static void LogEvent(string eventName, Dictionary<string, object>? parameters) =>
        GetModule<IFirebaseAnalytics>()?.LogEvent(eventName, parameters);

    public static void SetUserProperty(string name, string? value) =>
        GetModule<IFirebaseAnalytics>()?.SetUserProperty(name, value);

    public static void SetScreenName(string screenName, string screenClass) =>
        GetModule<IFirebaseAnalytics>()?.SetScreenName(screenName, screenClass);

    public static void SetUserId(string id) => GetModule<IFirebaseAnalytics>()?.SetUserId(id);

    public static void SetCrashlyticsUserMetadata(string key, string value) =>
        GetModule<IFirebaseCrashlytics>()?.SetUserMetadata(key, value);

    public static void SetCrashlyticsUserId(string id) => GetModule<IFirebaseCrashlytics>()?.SetUserId(id);

    public static void LogException(Exception exception) => GetModule<IFirebaseCrashlytics>()?.LogException(exception);

    /// <summary>No remote-config module is registered, so these give the type's default.</summary>
    public static float GetRemoteSettingsFloat(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsFloat(key) ?? 0;

    public static int GetRemoteSettingsInt(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsInt(key) ?? 0;

    public static bool GetRemoteSettingsBool(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsBool(key) ?? false;

    public static string GetRemoteSettingsString(string key) =>
        GetModule<IFirebaseRemoteConfig>()?.GetRemoteSettingsString(key) ?? "";

    private sealed class State
    {
        /// <summary>
        /// The keys are the interfaces that GetModule is asked for; a module stored under its own
        /// class would not be found.
        /// </summary>
        public readonly Dictionary<Type, IFirebaseModule> Modules = new()
        {
            [typeof(IFirebaseAnalytics)] = new FirebaseAnalyticsImplementation(),
            [typeof(IFirebaseCrashlytics)] = new FirebaseCrashlyticsImplementation(),
            [typeof(IFirebaseInitialization)] = new FirebaseInitializationImplementation(),
        };

        public bool IsConsentSpecified;
        public Action? Initialized;
    }
}
