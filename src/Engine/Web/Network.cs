namespace Dolcetta.Engine.Web;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>The network as the game sees it.</summary>
public static class Network
{
    private static readonly PerLaunch<NetworkReachability> Status = new(() =>
        NetworkReachability.ReachableViaLocalAreaNetwork
    );

    /// <summary>A switch, not a measurement: reachable until somebody says otherwise.</summary>
    public static NetworkReachability Reachability
    {
        get => Status.Value;
        set => Status.Value = value;
    }
}
