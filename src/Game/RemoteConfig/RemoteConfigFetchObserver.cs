using Dolcetta.Core.Networking;

namespace Dolcetta.RemoteConfig;

/// <summary>Lets start-up wait a bounded time for the first remote answer.</summary>
public sealed class RemoteConfigFetchObserver(
    NetworkReachabilityHandler networkReachabilityHandler,
    float fetchAwaitDuration
)
{
    private float _startTime = -1;

    public bool IsFetched { get; private set; }

    /// <summary>The wait counts from here, so a caller that comes late only waits for the rest of it.</summary>
    public void Initialize(RemoteConfigService remoteConfigService)
    {
        _startTime = Time.UnscaledSinceStart;
        remoteConfigService.FirebaseRemoteConfigsDataFetched += OnFetched;

        void OnFetched()
        {
            remoteConfigService.FirebaseRemoteConfigsDataFetched -= OnFetched;
            IsFetched = true;
        }
    }

    /// <summary>Does not wait while offline, and never fails.</summary>
    public async Task AwaitFetchAsync()
    {
        await Wait.While(() => _startTime < 0);
        if (networkReachabilityHandler.IsReachable)
            await Wait.While(() => !IsFetched && Time.UnscaledSinceStart - _startTime < fetchAwaitDuration);
    }
}
