using Game.Core;

namespace Zembrane.Promo;

/// <summary>
/// The yard's stand-in for the remote feed nothing in the game supplies: fetches the promotion list from the
/// web root into the promo manager, then plays the yard's player once its location is ready.
/// </summary>
public sealed class PromoYardFeeder : Component
{
    public string promoListUrl = string.Empty;

    public APromoPlayer? player;

    public bool fullscreenOnReady;

    private bool played;

    protected override void Start()
    {
        if (promoListUrl.Length > 0)
        {
            StartCoroutine(APICallWebController.GetRequest(promoListUrl, (ok, request) =>
            {
                if (ok)
                {
                    APromoManager.I.OnReceivePromoData(request.text);
                }
            }));
        }
    }

    protected override void Update()
    {
        if (played || player == null || !APromoManager.I.IsDataReady(player.location))
        {
            return;
        }

        played = true;
        player.Play();
        if (fullscreenOnReady)
        {
            APromoManager.I.PlayVideoFullscreen(player.location, () => Log.Info("promo: the full-screen movie ended"), 0f);
        }
    }
}
