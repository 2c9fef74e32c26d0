/*
 * Turns mainObj while any of the three pressed flags is set. The trigger callbacks only write
 * those flags through PressFlags.Set; Update merges them into down, which picks both the gear's
 * speed and the marker the cap moves towards. canSound links the two sides: Update spends it on a
 * click, and an exit re-arms it.
 */
using Quenlit;

namespace Game.Levels.Switches;

/// <summary>A floor button that turns a gear at 50° a second while something stands on it, with one click per press.</summary>
public sealed class RotateItem : Component, ISceneDataCheck
{
    private const float PressedSpeed = 50f;
    private const float CapSpeed = 1f;

    public Transform? mainObj;
    public Transform? nutbam;
    public Transform? pos1nut;
    public Transform? pos2nut;
    public bool down1;
    public bool down2;
    public bool down3;
    public bool down;
    public float speed;
    public bool canSound = true;

    public (string Field, string Problem)? CheckSceneData() =>
        mainObj == null ? ("mainObj", "a gear button needs its gear")
        : nutbam != null && (pos1nut == null || pos2nut == null) ? (pos1nut == null ? "pos1nut" : "pos2nut", "a gear button's cap needs both markers")
        : null;

    protected override void Start()
    {
        // Unparented, the markers stay put when their former parent moves, so the cap's targets
        // don't shift with it.
        pos1nut?.SetParent(null, true);
        pos2nut?.SetParent(null, true);
    }

    protected override void OnTriggerStay2D(Collider2D other) => PressFlags.Set(other.GameObject.Tag, ref down1, ref down2, ref down3, true);

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (PressFlags.Set(other.GameObject.Tag, ref down1, ref down2, ref down3, false))
        {
            canSound = true;
        }
    }

    protected override void Update()
    {
        down = down1 || down2 || down3;
        speed = down ? PressedSpeed : 0f;
        var dt = Time.DeltaTime;
        if (down)
        {
            if (canSound)
            {
                AudioManager.TryGetInstance()?.Shot("pushbutton");
                canSound = false;
            }

            mainObj?.Rotate(speed * dt);
        }

        // Runs pressed or not, since the released cap must also travel back; a 0.02 s frame allows
        // a step of 0.02.
        PressFlags.Step(nutbam, down ? pos2nut : pos1nut, CapSpeed * dt);
    }
}
