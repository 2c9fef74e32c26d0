/*
 * Carries a rock round a closed list of points, each leg timed by its length and speedMove. Setup
 * puts the rock on its start point, aims at the next one and waits out the start delay; after that
 * each leg's end picks the next index, times the leg and starts it. That order matters, since the
 * time is measured from where the rock stands to the point the index names.
 */
using System.Collections;

namespace Game.Levels.Hazards;

/// <summary>
/// A spiked rock that travels its points in list order, then from the first again, without pausing.
/// With a single point it keeps re-targeting the point it stands on with legs of no length.
/// </summary>
public sealed class RockSpikeMoveItemController : Component, ISceneDataCheck
{
    public float speedMove;
    public float timeStartDelayMove;
    public List<Transform?> listPosMove = [];
    public Transform? rockTransform;
    public int indexTransformMove;
    public bool isMove;
    public float timeMove;
    public bool isMoveLerp;
    public Ease moveEase;

    private Action? onArrived;
    private Tweener? move;

    public (string Field, string Problem)? CheckSceneData() =>
        rockTransform == null ? ("rockTransform", "a spiked rock needs its rock")
        : listPosMove.Count == 0 ? ("listPosMove", "a spiked rock needs at least one point")
        : PointLoop.MissingPoint(listPosMove, "listPosMove")
        ?? (speedMove <= 0f ? ("speedMove", "a speed of 0 or below never ends a leg") : null);

    protected override void Start() => SetUpStart();

    public void SetUpStart()
    {
        if (rockTransform == null || listPosMove.Count == 0)
        {
            return;
        }

        // An index past the end leaves the rock where the scene put it; with 3 points, 7 then
        // wraps to 0 as the first target.
        if (indexTransformMove >= 0 && indexTransformMove < listPosMove.Count)
        {
            rockTransform.Position = listPosMove[indexTransformMove]!.Position;
        }

        CheckIndexMove();
        CalculateTimeMove();
        StartCoroutine(SetStartDelayMove());
    }

    /// <summary>Only the next index; the leg's time is computed apart.</summary>
    public void CheckIndexMove() => indexTransformMove = PointLoop.Next(indexTransformMove, listPosMove.Count);

    public void CalculateTimeMove()
    {
        if (rockTransform != null && listPosMove[indexTransformMove] is { } target)
        {
            // Points 6 units apart at a speedMove of 2 give a leg of 3 seconds; z does not count.
            timeMove = PointLoop.LegTime(rockTransform.Position, target.Position, speedMove);
        }
    }

    public IEnumerator SetStartDelayMove()
    {
        yield return new WaitForSeconds(timeStartDelayMove);
        isMove = true;
        Move();
    }

    public void Move()
    {
        if (!isMove || rockTransform == null || listPosMove[indexTransformMove] is not { } target)
        {
            return;
        }

        // The target's position is read once per leg, so a point that moves during the leg is not
        // followed.
        move = PointLoop.Leg(move, rockTransform, target.Position, timeMove, isMoveLerp ? moveEase : Ease.Linear, onArrived ??= Arrived);
    }

    private void Arrived()
    {
        CheckIndexMove();
        CalculateTimeMove();
        Move();
    }
}
