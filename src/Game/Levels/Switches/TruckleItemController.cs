/*
 * Drops truckleObject to posMove2 and, if isMoveBack is set, brings it back to posMove1.
 * MoveTruckle starts the chain of steps: a pause, the drop tween, then its completion callback
 * starts MoveBack, which has its own pause and tween. CalculateTimeMove has to run before that,
 * because the tweens take their durations from the timeMove and timeMoveBack it fills in. Update
 * works apart from all this, refitting the chain sprite to its two ends each frame.
 */
using System.Collections;
using System.Numerics;

namespace Game.Levels.Switches;

/// <summary>A block on a chain: drops to its lower marker and, when it moves back, returns after a pause; the chain sprite spans its two ends.</summary>
public sealed class TruckleItemController : Component, ISceneDataCheck
{
    private const float ChainWidth = 0.09f;

    public Transform? truckleObject;
    public SpriteRenderer? chainSpriteRender;
    public Transform? connectPointTrans1;
    public Transform? connectPointTrans2;
    public bool isMoveBack = true;
    public Transform? posMove1;
    public Transform? posMove2;
    public float delayTimeMoveBack;
    public float delayTimeNextMove;
    public float speedMove = 1f;
    public float speedMoveBack = 1f;
    public float timeMove;
    public float timeMoveBack;
    public float totalTimeMove;
    public Ease easeMove = Ease.OutQuart;
    public Ease easeMoveBack = Ease.Linear;

    /// <summary>
    /// The first failing test is the one reported, and null means no problem. Speeds of 0 or less
    /// are refused because CalculateTimeMove divides by them.
    /// </summary>
    public (string Field, string Problem)? CheckSceneData() =>
        truckleObject == null ? ("truckleObject", "a truckle needs the block it moves")
        : posMove1 == null ? ("posMove1", "a truckle needs its rest marker")
        : posMove2 == null ? ("posMove2", "a truckle needs its dropped marker")
        : connectPointTrans1 == null ? ("connectPointTrans1", "a truckle needs both chain ends")
        : connectPointTrans2 == null ? ("connectPointTrans2", "a truckle needs both chain ends")
        : speedMove <= 0f || speedMoveBack <= 0f ? (speedMove <= 0f ? "speedMove" : "speedMoveBack", "a truckle's speeds must be above 0")
        : null;

    public void Init(bool isMoveBack) => this.isMoveBack = isMoveBack;

    public void SetEaseMove(Ease easeMove, Ease easeMoveBack)
    {
        this.easeMove = easeMove;
        this.easeMoveBack = easeMoveBack;
    }

    public void CalculateTimeMove()
    {
        // The chain's length at the moment of the call serves as the travel distance. With length
        // 4, speeds 2 and 1, and pauses of 0.5 and 1, the times are 2 and 4 and the total is 7.5.
        var length = ChainLength();
        timeMove = length / speedMove;
        timeMoveBack = length / speedMoveBack;
        totalTimeMove = timeMove + timeMoveBack + delayTimeMoveBack + delayTimeNextMove;
    }

    protected override void Update()
    {
        if (chainSpriteRender == null || connectPointTrans1 == null || connectPointTrans2 == null)
        {
            return;
        }

        // The chain hangs from its first end: drawn flipped (a negative height) and, as our sprites pivot at their
        // centre, placed halfway between the ends.
        chainSpriteRender.size = new Vector2(ChainWidth, ChainLength());
        chainSpriteRender.flipY = true;
        var mid = (connectPointTrans1.Position + connectPointTrans2.Position) * 0.5f;
        // Only x and y follow the midpoint; the sprite keeps its own z, and so its depth in the
        // scene.
        chainSpriteRender.Transform.Position = new Vector3(mid.X, mid.Y, chainSpriteRender.Transform.Position.Z);
    }

    public void MoveTruckle() => StartCoroutine(nameof(SetMoveTruckle));

    public IEnumerator SetMoveTruckle()
    {
        yield return new WaitForSeconds(delayTimeNextMove);
        if (truckleObject == null || posMove2 == null)
        {
            yield break;
        }

        // Ends any tween still running on the block, so that an unfinished return can't pull
        // against the new drop.
        truckleObject.KillTweens();
        truckleObject.TweenMove(posMove2.Position, timeMove).SetEase(easeMove).OnComplete(() =>
        {
            // Read when the drop finishes, not when it starts, so a call to Init during the fall
            // still decides whether the block returns.
            if (isMoveBack)
            {
                StartCoroutine(nameof(MoveBack));
            }
        });
    }

    public IEnumerator MoveBack()
    {
        yield return new WaitForSeconds(delayTimeMoveBack);
        if (truckleObject == null || posMove1 == null)
        {
            yield break;
        }

        truckleObject.KillTweens();
        truckleObject.TweenMove(posMove1.Position, timeMoveBack).SetEase(easeMoveBack);
    }

    /// <summary>
    /// A missing end gives 0, which makes both travel times 0 as well.
    /// </summary>
    private float ChainLength() =>
        connectPointTrans1 == null || connectPointTrans2 == null ? 0f : PressFlags.Distance(connectPointTrans1, connectPointTrans2);
}
