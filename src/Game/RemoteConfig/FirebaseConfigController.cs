/*
 * Carries values from the outside config service into RemoteConfigService. Initialize reports
 * readiness, starts one fetch without waiting for it and listens for later updates. Both paths
 * activate first, then hand the whole value set to UpdateRemoteConfigValues, which calls back into
 * GetCurrentAbData for what is to be cached. The service must therefore hold this controller
 * before Initialize runs.
 */
using Dolcetta.Services;
using Dolcetta.Services.RemoteConfig;

namespace Dolcetta.RemoteConfig;

/// <summary>Fetches and activates the remote values once, and again whenever the outside service has new ones.</summary>
public sealed class FirebaseConfigController(RemoteConfigService service, RemoteConfigSettings settings)
    : IRemoteConfigController
{
    private readonly IRemoteConfigSdk _sdk = Outside.RemoteConfig.Value;

    public string? Token { get; set; }
    public string? Id { get; set; }

    public void Initialize(Action callback)
    {
        // Runs before the fetch starts, so user properties queued on the service's finish event
        // are set before values are requested.
        callback();
        FetchAndActivate().Forget();
        _sdk.OnConfigUpdateListener += () => ActivateUpdate().Forget();
    }

    public AbGroupData GetCurrentAbData()
    {
        var (groupKey, testKey) = (settings.DefaultGroupName.Key, settings.DefaultTestName.Key);
        // Only keys with a shipped default are kept; group and test have fields of their own.
        var elements = _sdk
            .AllValues.Where(pair =>
                service.DefaultValuesTable.ContainsKey(pair.Key) && pair.Key != groupKey && pair.Key != testKey
            )
            .Select(pair => new RemoteConfigTableElement { Key = pair.Key, Value = pair.Value.StringValue });
        return new AbGroupData
        {
            AbGroupName = _sdk.GetValue(groupKey).StringValue,
            AbTestName = _sdk.GetValue(testKey).StringValue,
            Configs = { Elements = [.. elements] },
        };
    }

    private async Task FetchAndActivate()
    {
        RemoteConfigService.Log("Fetching data...");
        var fetch = _sdk.FetchAsync(TimeSpan.Zero);
        await fetch.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        // The await above does not throw, so a failed or cancelled fetch shows only in its status,
        // and the values in force stay.
        if (!fetch.IsCompletedSuccessfully)
        {
            RemoteConfigService.LogError($"{nameof(_sdk.FetchAsync)} incomplete: Status '{fetch.Status}'");
            return;
        }

        var info = _sdk.Info;
        if (info.LastFetchStatus != LastFetchStatus.Success)
            return;

        await _sdk.ActivateAsync();
        service.UpdateRemoteConfigValues(_sdk.AllValues);
        // Comes after the update, so bound objects are already refilled when waiters on the first
        // fetch go on.
        service.ReportFetched();
        RemoteConfigService.Log($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
    }

    private async Task ActivateUpdate()
    {
        await _sdk.ActivateAsync();
        RemoteConfigService.Log("Keys from UpdateConfigsListener activated.");

        // A key that was added or taken away is a difference too.
        var (known, current) = (service.RemoteValuesTable, _sdk.AllValues);
        // A key on one side only is null on the other, so {a} against {a, b} yields b. No
        // difference yields null and skips the refill.
        var changedKey = known
            .Keys.Union(current.Keys)
            .FirstOrDefault(key => !Equals(known.GetValueOrDefault(key), current.GetValueOrDefault(key)));
        if (changedKey == null)
            return;

        service.UpdateRemoteConfigValues(current);
        RemoteConfigService.Log($"Key [{changedKey}] updated. New value: [{_sdk.GetValue(changedKey)}]");
    }
}
