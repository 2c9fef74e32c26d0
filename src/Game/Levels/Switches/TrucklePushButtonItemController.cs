/*
 * Runs a set of TruckleItemController blocks and their buttons as one unit. Start has each block
 * work out its times and keeps the longest total in maxTimeTruckleMove. MoveTruckle then starts a
 * coroutine that presses the buttons, releases the blocks together and uses that longest total to
 * time the buttons' reset.
 */
using System.Collections;

namespace Game.Levels.Switches;

/// <summary>
/// A group of blocks hanging on chains and the buttons that drop them: a press sinks every button, drops
/// every block and, when the group moves back, raises the buttons again once the slowest block is home.
/// </summary>
public sealed class TrucklePushButtonItemController : Component, ISceneDataCheck
{
    public TruckleItemController[] truckleItemControl = [];
    public PushButtonTruckleController[] pushButtonTruckleControllers = [];
    public bool isMoveBack = true;
    public float maxTimeTruckleMove;
    public Ease easeMove = Ease.OutQuart;
    public Ease easeMoveBack = Ease.Linear;

    public (string Field, string Problem)? CheckSceneData()
    {
        if (truckleItemControl.Length == 0)
        {
            return ("truckleItemControl", "a truckle group needs its blocks");
        }

        if (Array.Exists(truckleItemControl, b => b == null))
        {
            return ("truckleItemControl", "a truckle group's block is missing");
        }

        return Array.Exists(pushButtonTruckleControllers, b => b == null) ? ("pushButtonTruckleControllers", "a truckle group's button is missing") : null;
    }

    protected override void Start() => SetUpTruckleItem();

    public void SetUpTruckleItem()
    {
        // Cleared first so that a repeated setup can also lower the maximum; block totals of 5 and
        // 7.5 give 7.5.
        maxTimeTruckleMove = 0f;
        foreach (var block in truckleItemControl)
        {
            block.CalculateTimeMove();
            block.Init(isMoveBack);
            maxTimeTruckleMove = MathF.Max(maxTimeTruckleMove, block.totalTimeMove);
        }
    }

    public void MoveTruckle() => StartCoroutine(nameof(SetMoveTruckle));

    public IEnumerator SetMoveTruckle()
    {
        foreach (var button in pushButtonTruckleControllers)
        {
            button.PressButton();
        }

        yield return new WaitForSeconds(0.2f);
        foreach (var block in truckleItemControl)
        {
            block.SetEaseMove(easeMove, easeMoveBack);
            // Returns at once, as the block runs its own coroutine, so the blocks move side by
            // side rather than in turn.
            block.MoveTruckle();
        }

        // Without a return the buttons stay pressed.
        if (!isMoveBack)
        {
            yield break;
        }

        // Counted from the blocks' start; their totals already include both pauses, so a maximum
        // of 7.5 resets the buttons after 7.7 s.
        yield return new WaitForSeconds(maxTimeTruckleMove + 0.2f);
        foreach (var button in pushButtonTruckleControllers)
        {
            button.ResetButton();
        }
    }
}
