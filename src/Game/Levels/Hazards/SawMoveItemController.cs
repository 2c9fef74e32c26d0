/*
 * Runs two motions on one transform: an endless spin, started once by setup, and a travel round
 * the points that setup starts only when the list holds two or more. The travel is a chain: the
 * start delay ends in Move, the leg's end calls Arrived, which picks and times the next leg, and
 * after the pause MoveOn starts it. isMove gates Move, so it has to be true before a leg is asked
 * for.
 */
using System.Collections;

namespace Game.Levels.Hazards;

/// <summary>
/// A saw that spins <see cref="directionRotate"/> whole turns every <see cref="speedRotate"/> seconds and
/// travels its points in list order (then from the first again), pausing at each. With one point or none it only spins.
/// </summary>
public sealed class SawMoveItemController : Component, ISceneDataCheck
{
    /// <summary>
    /// Seconds for one spin cycle, so a larger value turns the saw slower, while speedMove is in
    /// units a second.
    /// </summary>
    public float speedRotate;
    /// <summary>
    /// The sign sets the way round: 2 turns 720 degrees a cycle, -1 turns 360 the other way.
    /// </summary>
    public int directionRotate;
    public float speedMove;
    public float timeStartDelayMove;
    public float timeDelayMoveOfTurn;
    public List<Transform?> listPosMove = [];
    public Transform? sawTransform;
    public int indexTransformMove;
    public bool isMove;
    public float timeMove;
    public bool isMoveLerp;
    public Ease moveLerpEase;

    private Action? onArrived;
    private Tweener? move;
    private DelayedCall? pause;

    public (string Field, string Problem)? CheckSceneData() =>
        sawTransform == null ? ("sawTransform", "a saw on a loop needs its saw")
        : PointLoop.MissingPoint(listPosMove, "listPosMove")
        ?? (listPosMove.Count > 1 && speedMove <= 0f ? ("speedMove", "a speed of 0 or below never ends a leg") : null);

    protected override void Start() => SetUpStart();

    public void SetUpStart()
    {
        if (sawTransform == null)
        {
            return;
        }

        if (indexTransformMove >= 0 && indexTransformMove < listPosMove.Count)
        {
            sawTransform.Position = listPosMove[indexTransformMove]!.Position;
        }

        // CheckIndexMove goes on to read the list at the new index, so an empty list must not
        // reach it.
        if (listPosMove.Count > 1)
        {
            CheckIndexMove();
            StartCoroutine(SetStartDelayMove());
        }
        else
        {
            isMove = false;
        }

        Rotate();
    }

    /// <summary>The endless spin: whole turns, past 360 degrees, linear.</summary>
    public void Rotate() =>
        sawTransform?.TweenRotate(directionRotate * 360f, speedRotate, RotateMode.Beyond360).SetEase(Ease.Linear).SetLoops(-1);

    public void CheckIndexMove()
    {
        indexTransformMove = PointLoop.Next(indexTransformMove, listPosMove.Count);
        CalculateTimeMove();
    }

    public void CalculateTimeMove()
    {
        if (sawTransform != null && listPosMove[indexTransformMove] is { } target)
        {
            timeMove = PointLoop.LegTime(sawTransform.Position, target.Position, speedMove);
        }
    }

    public IEnumerator SetStartDelayMove()
    {
        isMove = false;
        yield return new WaitForSeconds(timeStartDelayMove);
        isMove = true;
        Move();
    }

    public void Move()
    {
        if (!isMove || sawTransform == null || listPosMove[indexTransformMove] is not { } target)
        {
            return;
        }

        move = PointLoop.Leg(move, sawTransform, target.Position, timeMove, isMoveLerp ? moveLerpEase : Ease.Linear, onArrived ??= Arrived);
    }

    /// <summary>The pause at a point, then the next leg.</summary>
    private void PauseThenMove() =>
        (pause ??= new DelayedCall(this, nameof(PauseThenMove), MoveOn, () => isMove = false)).Start(timeDelayMoveOfTurn);

    private void MoveOn()
    {
        isMove = true;
        Move();
    }

    private void Arrived()
    {
        // The next leg is timed here, before the pause, from the place just reached; the saw only
        // spins until the pause ends.
        CheckIndexMove();
        PauseThenMove();
    }
}
