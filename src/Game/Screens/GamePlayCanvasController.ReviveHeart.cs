using Engine;

namespace Game.Screens;

public sealed partial class GamePlayCanvasController
{
    // The heart's flight to the revive point, kept and flown again revive after revive, as the heart object is.
    private Tweener? heartFlight;
    private GameObject? heartFlying;

    private void FlyToRevivePoint(GameObject heart)
    {
        var to = WorldToCanvas(RevivePoint().XY());
        if (ReferenceEquals(heart, heartFlying) && heartFlight.PlayAgainTo(to, 1f))
        {
            return;
        }

        heartFlying = heart;
        // The landing only hides the heart: killing its tweens would end the kept flight.
        heartFlight = heart.Transform.TweenMove(to, 1f).SetEase(Ease.InCirc).SetAutoKill(false).OnComplete(() => heart.SetActive(false));
    }
}
