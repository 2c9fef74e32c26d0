using System.Numerics;

namespace Game.Rewards.Letters;

/// <summary>
/// One copy of a picked letter that flies to its slot: its object, a kept flight tween and the slot it lands
/// on, so a flight after the first makes no garbage.
/// </summary>
internal sealed class LetterFlight
{
    private readonly GameObject fake;
    private readonly Action land;
    private Tweener tween;
    private LetterSlotController? slot;

    /// <summary>The flight tween is made here, paused, so even the first flight makes none.</summary>
    public LetterFlight(GameObject fake)
    {
        this.fake = fake;
        land = Land;
        tween = Make(fake.Transform.LocalPosition);
        tween.Pause();
    }

    public GameObject Fake => fake;

    /// <summary>From where the copy stands now (read when the flight starts, next frame) to <paramref name="to"/>; it lands on <paramref name="target"/>.</summary>
    public void Fly(Vector3 to, LetterSlotController target)
    {
        slot = target;
        if (!tween.PlayAgainTo(to, WordInGameManager.FlightSeconds))
        {
            tween = Make(to);
        }
    }

    private Tweener Make(Vector3 to) =>
        fake.Transform.TweenLocalMove(to, WordInGameManager.FlightSeconds).SetEase(Ease.InCirc).SetAutoKill(false).OnComplete(land);

    private void Land()
    {
        fake.SetActive(false);
        var target = slot;
        slot = null;
        if (target != null)
        {
            target.CheckCollected();
        }
    }
}
