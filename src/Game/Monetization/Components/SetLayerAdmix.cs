using Vexlar.FirebaseService;

namespace Game.Monetization;

/// <summary>Removes its object (an in-game ad placement) when ads are removed or the remote switch is off.</summary>
public sealed class SetLayerAdmix : Component
{
    protected override void Start()
    {
        var useAdmix = FirebaseRemote.TryGetInstance()?.Getlarkspan_apiInfor_android().useAdmix ?? false;
        if (API.IsRemoveAds || !useAdmix)
        {
            Destroy(GameObject);
        }
    }
}
