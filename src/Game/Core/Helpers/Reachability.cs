namespace Game.Core;

/// <summary>
/// How the device reaches the network. A desktop counts as connected over its local network until the
/// platform's device facts (or a test) supply their own answer.
/// </summary>
public static class Reachability
{
    private static Func<NetworkReachability>? provider;

    static Reachability() => StaticState.Register(() => provider = null);

    public static NetworkReachability Current => provider?.Invoke() ?? NetworkReachability.ReachableViaLocalAreaNetwork;

    public static void SetProvider(Func<NetworkReachability>? source) => provider = source;
}
