using Engine;

namespace Game.Screens;

public sealed partial class GamePlayCanvasController
{
    // The heart's flight to the revive point, kept and flown again revive after revive, as the heart object is.
    private Tweener? heartFlight;
    private GameObject? heartFlying;

    // Made paused with the level's heart, so even the first revive's flight makes no garbage.
    private void MakeHeartFlight()
    {
        if (GetFakeObj(HeartFake) is { } heart)
        {
            heartFlight = NewHeartFlight(heart, heart.Transform.Position);
            heartFlight.Pause();
        }
    }

    private void FlyToRevivePoint(GameObject heart)
    {
        var to = WorldToCanvas(RevivePoint().XY());
        if (!ReferenceEquals(heart, heartFlying) || !heartFlight.PlayAgainTo(to, 1f))
        {
            heartFlight = NewHeartFlight(heart, to);
        }
    }

    private Tweener NewHeartFlight(GameObject heart, System.Numerics.Vector3 to)
    {
        heartFlying = heart;
        // The landing only hides the heart: killing its tweens would end the kept flight.
        return heart.Transform.TweenMove(to, 1f).SetEase(Ease.InCirc).SetAutoKill(false).OnComplete(() => heart.SetActive(false));
    }
}
