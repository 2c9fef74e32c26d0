namespace Game.Core;

public static class Utilities
{
    /// <summary>True when the device reaches the network over its local network or its mobile carrier.</summary>
    public static bool IsInternetAvailable() =>
        Reachability.Current is NetworkReachability.ReachableViaLocalAreaNetwork or NetworkReachability.ReachableViaCarrierDataNetwork;
}
