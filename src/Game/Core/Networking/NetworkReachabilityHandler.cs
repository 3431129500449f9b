using Dolcetta.Engine.Web;

namespace Dolcetta.Core.Networking;

/// <summary>Whether the network can be reached, and a way to wait until it can.</summary>
public sealed class NetworkReachabilityHandler
{
    private const float NetworkReachabilityCheckFrequency = 1;

    private NetworkReachability _networkStatus;

    public NetworkReachabilityHandler()
    {
        if (IsNotReachable)
            Poll().Forget();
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

    private async Task Poll()
    {
        while (true)
        {
            var lastSeen = _networkStatus;
            if (NetworkStatus != lastSeen)
                NetworkReachabilityStatusChanged?.Invoke(_networkStatus);
            await Wait.Seconds(NetworkReachabilityCheckFrequency);
        }
    }
}
