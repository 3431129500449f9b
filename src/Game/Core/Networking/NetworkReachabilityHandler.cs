using Dolcetta.Engine.Web;

namespace Dolcetta.Core.Networking;

/// <summary>Whether the network can be reached, and a way to wait until it can.</summary>
public sealed class NetworkReachabilityHandler
{
    private const float NetworkReachabilityCheckFrequency = 1;

    private CancellationTokenSource? _cancellationTokenSource;
    private NetworkReachability _networkStatus;

    /// <summary>Only a handler made while offline watches for the network; it does so until the launch ends.</summary>
    public NetworkReachabilityHandler()
    {
        if (!IsNotReachable)
            return;

        _cancellationTokenSource = new CancellationTokenSource();
        Poll(_cancellationTokenSource.Token).Forget();
    }

    /// <summary>Raised only in a launch that began offline, and only for a change that nobody has read yet.</summary>
    public event Action<NetworkReachability>? NetworkReachabilityStatusChanged;

    public NetworkReachability NetworkStatus => _networkStatus = Network.Reachability;
    public bool IsReachable => NetworkStatus != NetworkReachability.NotReachable;
    public bool IsNotReachable => !IsReachable;

    /// <param name="recheckDelay">Seconds of game time between looks; 0 looks in every step.</param>
    public async Task AwaitForReachability(float recheckDelay = 0)
    {
        while (IsNotReachable)
            await Wait.Seconds(recheckDelay < 0 ? NetworkReachabilityCheckFrequency : recheckDelay);
    }

    private async Task Poll(CancellationToken cancellation)
    {
        while (!cancellation.IsCancellationRequested)
        {
            var lastSeen = _networkStatus;
            if (NetworkStatus != lastSeen)
                NetworkReachabilityStatusChanged?.Invoke(_networkStatus);
            await Wait.Seconds(NetworkReachabilityCheckFrequency, cancellation);
        }
    }

    /// <summary>Ends the watch. The game never calls it, so a watch once begun lasts as long as its launch.</summary>
    private void StopChecking()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource = null;
    }
}
