using System.Collections;

namespace Game.Levels.Hazards;

/// <summary>
/// The rhythm of the spike column controllers: rest, thrust out (linear), hold, pull back (with
/// <see cref="easeMoveBack"/>), forever. The waits run beside the tweens, not after them, so a cycle lasts
/// <see cref="delayTimeMoveBack"/> + <see cref="timeMoveBackColumn"/> + <see cref="delayTimeNextMove"/> + <see cref="timeMoveColumn"/>,
/// with or without a column to move. Both legs take their length from the first column's two points.
/// </summary>
public abstract class SpikeColumnLoop : Component, ISceneDataCheck
{
    public float delayTimeStartMove;
    public float delayTimeMoveBack;
    public float delayTimeNextMove;
    public float speedMove;
    public float speedMoveBack;
    public float timeMoveColumn;
    public float timeMoveBackColumn;
    public bool isMoveBack;
    public Ease easeMoveBack;

    private readonly SecondsWait startWait = new();
    private readonly SecondsWait restWait = new();
    private readonly SecondsWait thrustWait = new();
    private readonly SecondsWait holdWait = new();
    private readonly SecondsWait returnWait = new();

    // Each column's move, played again every leg: the loop runs all level long.
    private readonly Tweener?[] moves = new Tweener?[2];

    /// <summary>The first column's rest and thrust points, which time both legs.</summary>
    protected abstract (Transform? From, Transform? To) TimingPoints { get; }

    /// <summary>Puts every column there is at its rest point.</summary>
    protected abstract void PlaceAtRest();

    /// <summary>Starts every column's tween to its thrust point (or back to its rest point).</summary>
    protected abstract void TweenColumns(bool thrust, float seconds, Ease ease);

    /// <summary>Why the columns there are cannot run (a missing point), if so.</summary>
    protected abstract (string Field, string Problem)? CheckColumns();

    public (string Field, string Problem)? CheckSceneData() =>
        speedMove <= 0f ? ("speedMove", "a speed of 0 or below never ends the return")
        : speedMoveBack <= 0f ? ("speedMoveBack", "a speed of 0 or below never ends the thrust")
        : CheckColumns();

    protected override void Start() => SetUpStart();

    public void SetUpStart()
    {
        PlaceAtRest();
        CalculateTimeMove();

        // The loop's waits are made with the level, not on its first cycle.
        restWait.For(delayTimeMoveBack);
        thrustWait.For(timeMoveBackColumn);
        holdWait.For(delayTimeNextMove);
        returnWait.For(timeMoveColumn);
        isMoveBack = true;
        StartCoroutine(StartDelayMove());
    }

    public void CalculateTimeMove()
    {
        var (rest, thrust) = TimingPoints;
        var d = rest != null && thrust != null ? Vector2Distance(rest, thrust) : 0f;
        timeMoveColumn = d / speedMove;
        timeMoveBackColumn = d / speedMoveBack;
    }

    public IEnumerator StartDelayMove()
    {
        yield return startWait.For(delayTimeStartMove);
        StartCoroutine(nameof(MoveColumn));
    }

    public IEnumerator MoveColumn()
    {
        // One routine for the whole loop: a leg's end goes straight on to the next leg, in the same frame.
        while (true)
        {
            if (isMoveBack)
            {
                yield return restWait.For(delayTimeMoveBack);
                TweenColumns(true, timeMoveBackColumn, Ease.Linear);
                yield return thrustWait.For(timeMoveBackColumn);
                isMoveBack = false;
            }
            else
            {
                yield return holdWait.For(delayTimeNextMove);
                TweenColumns(false, timeMoveColumn, easeMoveBack);
                yield return returnWait.For(timeMoveColumn);
                isMoveBack = true;
            }
        }
    }

    /// <summary>Tweens column <paramref name="index"/> (when there is one) to a point.</summary>
    protected void TweenColumn(int index, GameObject? column, Transform? to, float seconds, Ease ease)
    {
        if (column == null || to == null)
        {
            return;
        }

        var move = moves[index];
        if (move is { IsPlaying: true, IsComplete: false })
        {
            // The leg before ends this frame: it reaches its point before the next leg sets off from there.
            move.Complete();
        }

        if (move.PlayAgainTo(to.Position, seconds))
        {
            move!.SetEase(ease);
        }
        else
        {
            moves[index] = column.Transform.TweenMove(to.Position, seconds).SetEase(ease).SetAutoKill(false);
        }
    }

    protected static void Place(GameObject? column, Transform? at)
    {
        if (column != null && at != null)
        {
            column.Transform.Position = at.Position;
        }
    }

    /// <summary>A column that is there needs both its points.</summary>
    protected static (string Field, string Problem)? NeedPoints(GameObject? column, Transform? rest, string restField, Transform? thrust, string thrustField) =>
        column == null ? null
        : rest == null ? (restField, "a column needs its rest point")
        : thrust == null ? (thrustField, "a column needs its thrust point")
        : null;

    private static float Vector2Distance(Transform a, Transform b) => System.Numerics.Vector2.Distance(a.Position.XY(), b.Position.XY());
}
