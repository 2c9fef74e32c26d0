/*
 * Stepping on the button only notifies the group through MoveTruckle; the button itself moves when
 * PressButton or ResetButton is called. PressButton turns the trigger off before sinking, and
 * ResetButton turns it on again once the rise is complete. Both share Slide, which drives
 * buttonObject between the two markers.
 */
namespace Game.Levels.Switches;

/// <summary>A truckle group's button: the hero or a box stepping on it drops the group; it sinks, its trigger off, until the group raises it.</summary>
public sealed class PushButtonTruckleController : Component, ISceneDataCheck
{
    public TrucklePushButtonItemController? trucklePushButtonItemController;
    public Collider2D? myCollider;
    public Transform? buttonObject;
    public Transform? posMove1;
    public Transform? posMove2;
    public float timeMove = 0.2f;
    public Ease easeMove = Ease.OutQuart;
    public Ease easeMoveBack = Ease.Linear;

    public (string Field, string Problem)? CheckSceneData() =>
        trucklePushButtonItemController == null ? ("trucklePushButtonItemController", "a truckle button needs its group") : null;

    /// <summary>
    /// A collider already assigned is kept; the lookup only fills a gap.
    /// </summary>
    protected override void Awake() => myCollider ??= GetComponent<Collider2D>();

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The older second hero does not work these.
        if (other.GameObject.Tag is "Player" or "box")
        {
            trucklePushButtonItemController?.MoveTruckle();
        }
    }

    public void PressButton()
    {
        if (myCollider != null)
        {
            myCollider.Enabled = false;
        }

        Slide(posMove2, easeMove, null);
    }

    /// <summary>
    /// The collider comes back in the completion callback, so the button cannot be pressed while it
    /// is still rising.
    /// </summary>
    public void ResetButton() => Slide(posMove1, easeMoveBack, () =>
    {
        if (myCollider != null)
        {
            myCollider.Enabled = true;
        }
    });

    private void Slide(Transform? marker, Ease ease, Action? done)
    {
        if (buttonObject == null || marker == null)
        {
            // With nothing to slide, the callback runs at once; otherwise ResetButton would leave
            // the trigger off.
            done?.Invoke();
            return;
        }

        // Ends a slide still under way, so a press and a rise never pull the button towards
        // different markers.
        buttonObject.KillTweens();
        var tween = buttonObject.TweenMove(marker.Position, timeMove).SetEase(ease);
        if (done is not null)
        {
            tween.OnComplete(done);
        }
    }
}
