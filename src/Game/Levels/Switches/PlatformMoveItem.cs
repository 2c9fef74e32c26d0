namespace Game.Levels.Switches;

/// <summary>
/// What push buttons move: a transform that slides to its end marker once <see cref="numberButton"/> buttons
/// are down and back to its start as soon as one of them comes up, at 1 unit a second.
/// </summary>
public sealed class PlatformMoveItem : Component, ISceneDataCheck
{
    private const float Speed = 1f;

    public Transform? ropeMove;
    public Transform? posStart;
    public Transform? posEnd;
    public bool checkMoveToEnd;
    public int numberButton = 1;
    public int _countNumberButton;

    public (string Field, string Problem)? CheckSceneData() =>
        ropeMove == null ? ("ropeMove", "a button platform needs the object it moves")
        : posStart == null ? ("posStart", "a button platform needs its start marker")
        : posEnd == null ? ("posEnd", "a button platform needs its end marker")
        : null;

    protected override void Start()
    {
        if (ropeMove != null && posStart != null)
        {
            ropeMove.Position = posStart.Position;
        }
    }

    public void MoveToEnd()
    {
        _countNumberButton++;
        if (_countNumberButton == numberButton && !checkMoveToEnd)
        {
            checkMoveToEnd = true;
            MoveTo(posEnd);
        }
    }

    public void MoveToStart()
    {
        _countNumberButton--;
        if (_countNumberButton == numberButton)
        {
            return;
        }

        if (checkMoveToEnd)
        {
            checkMoveToEnd = false;
            MoveTo(posStart);
        }
    }

    private void MoveTo(Transform? marker)
    {
        if (ropeMove == null || marker == null)
        {
            return;
        }

        ropeMove.KillTweens();
        ropeMove.TweenMove(marker.Position, Speed).SetSpeedBased();
    }
}
