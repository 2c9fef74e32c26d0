using Vexlar;

namespace Game.Monetization;

/// <summary>The in-game native ad network's holder; it has no behaviour.</summary>
public sealed class PubScaleNativeAdManager : SingletonBehaviour<PubScaleNativeAdManager>
{
    public GameObject? pubscaleManager;
}
