namespace Game.Levels.Hazards;

/// <summary>
/// Turns its object in quarter turns, the shortest way, each after a pause. The next target is taken
/// before the count moves on, so the turn after the first one aims at the angle already reached: one
/// cycle stands still, then every cycle turns a further 90 degrees.
/// </summary>
public sealed class RockMoveRotate : Component, ISceneDataCheck
{
    public Transform? objectRotate;
    public float rotateSpeed;
    public float rotateInterval;
    public int startIndex;

    private Action? onTurned;
    private Tweener? turn;

    public (string Field, string Problem)? CheckSceneData() =>
        objectRotate == null ? ("objectRotate", "a turning object needs the transform it turns") : null;

    protected override void Start()
    {
        if (objectRotate == null)
        {
            return;
        }

        objectRotate.Rotation = startIndex * 90f;
        startIndex++;
        Rotate();
    }

    /// <summary>The next quarter turn after its pause; the one kept turn is played again each time.</summary>
    public void Rotate()
    {
        if (objectRotate == null || turn.PlayAgainTo(startIndex * 90f, rotateSpeed))
        {
            return;
        }

        turn = objectRotate.TweenRotate(startIndex * 90f, rotateSpeed).SetDelay(rotateInterval).SetAutoKill(false).OnComplete(onTurned ??= Turned);
    }

    private void Turned()
    {
        Rotate();
        startIndex++;
    }
}
