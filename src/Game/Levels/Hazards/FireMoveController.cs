using System.Collections;

namespace Game.Levels.Hazards;

/// <summary>
/// A fire jet that swings between two points: a pause, an in-out leg to <see cref="posMove2"/>, straight
/// back to <see cref="posMove1"/>, and again. Its tweens die with it, without completing.
/// </summary>
public sealed class FireMoveController : Component, ISceneDataCheck
{
    public float timeMove = 1f;
    public float timeDelayMove;
    public float timeStartDelayMove;
    public Transform? posMove1;
    public Transform? posMove2;

    // One kept tween for both legs, played again each leg: the jet swings all level long.
    private Tweener? swing;
    private Action? onSwung;
    private bool outbound;

    public (string Field, string Problem)? CheckSceneData() =>
        posMove1 == null ? ("posMove1", "a fire jet needs both its points")
        : posMove2 == null ? ("posMove2", "a fire jet needs both its points")
        : timeMove <= 0f ? ("timeMove", "a leg of no time flicks the jet between its points every frame")
        : null;

    protected override void Start() => StartCoroutine(StartDelayMove());

    protected override void OnDestroy() => Transform.KillTweens();

    public IEnumerator StartDelayMove()
    {
        yield return new WaitForSeconds(timeStartDelayMove);
        Move();
    }

    public void Move()
    {
        if (posMove2 != null)
        {
            outbound = true;
            Swing(posMove2.Position, timeDelayMove);
        }
    }

    private void MoveBack()
    {
        if (posMove1 != null)
        {
            outbound = false;
            Swing(posMove1.Position, 0f);
        }
    }

    private void Swing(System.Numerics.Vector3 to, float pause)
    {
        if (!swing.PlayAgainTo(to, timeMove))
        {
            swing = Transform.TweenMove(to, timeMove).SetEase(Ease.InOutQuad).SetAutoKill(false).OnComplete(onSwung ??= Swung);
        }

        swing!.SetDelay(pause);
    }

    private void Swung()
    {
        if (outbound)
        {
            MoveBack();
        }
        else
        {
            Move();
        }
    }
}
