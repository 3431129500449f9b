using Dolcetta.Startup.Loading;

namespace Dolcetta.Startup.Steps;

/// <summary>Gives the first remote fetch a bounded time to arrive, so that what follows sees its values.</summary>
public sealed class AwaitRemoteConfigsLoadingStep : GameLoadingStep
{
    private RemoteConfigFetchObserver _fetchObserver = null!;

    public void Construct(RemoteConfigFetchObserver remoteConfigFetchObserver) =>
        _fetchObserver = remoteConfigFetchObserver;

    protected override Task LoadStepInternal() => _fetchObserver.AwaitFetchAsync();
}
