namespace Game.Monetization;

/// <summary>The tracking-permission flag; the desktop asks no permission, so the facade sets it at creation.</summary>
public static class ATT
{
    public static bool attTrackingDone;

    static ATT() => Game.Core.StaticState.Register(() => attTrackingDone = false);
}
