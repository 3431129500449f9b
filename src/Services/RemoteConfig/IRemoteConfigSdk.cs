namespace Dolcetta.Services.RemoteConfig;

public enum DependencyStatus
{
    Available,
    Unavailable,
}

public enum LastFetchStatus
{
    Pending,
    Success,
    Failure,
}

/// <summary>How the last fetch went, and when one last succeeded.</summary>
public readonly record struct ConfigInfo(LastFetchStatus LastFetchStatus, DateTime FetchTime);

/// <summary>The remote-configuration service. Its tasks end, and its event is raised, on the main thread.</summary>
public interface IRemoteConfigSdk
{
    /// <summary>New values have arrived by themselves and wait to be activated.</summary>
    event Action? OnConfigUpdateListener;

    ConfigInfo Info { get; }

    /// <summary>The activated values.</summary>
    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }

    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Ends normally also when the fetch failed: <see cref="Info"/> tells.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Puts the fetched values in force; false when there were no new ones.</summary>
    Task<bool> ActivateAsync();

    /// <summary>An empty text for an unknown key.</summary>
    ConfigValue GetValue(string key) => AllValues.GetValueOrDefault(key, new ConfigValue(""));
}
