using Dolcetta.Services.Testers;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dolcetta.Services.RemoteConfig;

/// <summary>
/// Serves the overrides in services/remote-config.json. An answer always names a group and a test, so that it is never
/// empty and taking an override away brings the shipped value back.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfigSdk
{
    public const string FileName = "remote-config.json";
    public const string GroupKey = "ab_group_name";
    public const string TestKey = "ab_test_name";

    private readonly WatchedFile<Dictionary<string, JToken?>> _overrides = new(FileName);
    private Dictionary<string, ConfigValue>? _fetched;
    private bool _isUpdateWaiting;

    public LocalRemoteConfig()
    {
        _overrides.Changed += () =>
        {
            _isUpdateWaiting = true;
            PushUpdate();
        };
        Switches.Changed += PushUpdate;
    }

    public event Action? OnConfigUpdateListener;

    public ConfigInfo Info { get; private set; }
    public IReadOnlyDictionary<string, ConfigValue> AllValues { get; private set; } =
        new Dictionary<string, ConfigValue>();

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        ServiceCallbacks.Answer(() => DependencyStatus.Available);

    public Task FetchAsync(TimeSpan cacheExpiration) => ServiceCallbacks.Answer(Fetch);

    public Task<bool> ActivateAsync() =>
        ServiceCallbacks.Answer(() =>
        {
            var isNew = _fetched != null && _fetched != AllValues;
            AllValues = _fetched ?? AllValues;
            return isNew;
        });

    private bool Fetch()
    {
        if (Switches.Current.Offline)
        {
            // What could not be fetched arrives as an update once the network is back.
            _isUpdateWaiting = true;
            Info = Info with { LastFetchStatus = LastFetchStatus.Failure };
            return false;
        }

        _isUpdateWaiting = false;
        _fetched = new() { [GroupKey] = new("Base"), [TestKey] = new("None") };
        foreach (var (key, value) in _overrides.Value)
        {
            // A tester need not wrap numbers and documents in quotes.
            if (value is { Type: not JTokenType.Null })
                _fetched[key] = new(value.Type == JTokenType.String ? (string)value! : value.ToString(Formatting.None));
        }
        Info = new ConfigInfo(LastFetchStatus.Success, Time.UtcNow);
        return true;
    }

    private void PushUpdate()
    {
        if (_isUpdateWaiting && OnConfigUpdateListener != null && Fetch())
            ServiceCallbacks.Post(() => OnConfigUpdateListener?.Invoke());
    }
}
