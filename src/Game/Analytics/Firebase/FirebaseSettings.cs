namespace Dolcetta.Analytics.Firebase;

/// <summary>Whether the game's analytics go to Firebase, and the options of its other services.</summary>
public sealed class FirebaseSettings : ScriptableSingleton<FirebaseSettings>
{
    /// <summary>Off: only the user id reaches the analytics service.</summary>
    public bool ShouldSendGameAnalytics;
    public long CacheExpiration = 3600;
    public List<DefaultValueStruct> DefaultValues = [];
    public int FirebaseIdFetchRetryDelay = 250;

    public sealed class DefaultValueStruct
    {
        public string Key = "";
        public string Value = "";
        public string Description = "";
    }
}
