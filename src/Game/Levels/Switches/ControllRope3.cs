/*
 * Opens the gate, its second gate and its cap while a hero, second hero or box is in a trigger,
 * and closes them otherwise. Trigger callbacks write the static flags; Update joins them and steps
 * the parts. As the flags are static, a press on one gate opens all gates of this class.
 */
using Game.Core;

namespace Game.Levels.Switches;

/// <summary>A blue pressure gate: like the red ones but a family of its own, and silent.</summary>
public sealed class ControllRope3 : RopeGate
{
    public static bool down;
    public static bool down1;
    public static bool down2;
    public static bool down3;

    public GameObject? Rope2;
    public float t;

    static ControllRope3() => StaticState.Register(Clear);

    protected override GameObject? SecondGate => Rope2;

    private static void Clear() => down = down1 = down2 = down3 = false;

    protected override void Start()
    {
        DetachMarkers();
        // Any gate that starts clears the presses for the whole class; the next stay callback sets
        // them again.
        Clear();
    }

    protected override void OnTriggerStay2D(Collider2D other) => PressFlags.Set(other.GameObject.Tag, ref down1, ref down2, ref down3, true);

    protected override void OnTriggerExit2D(Collider2D other) => PressFlags.Set(other.GameObject.Tag, ref down1, ref down2, ref down3, false);

    protected override void Update()
    {
        down = down1 || down2 || down3;
        if (down)
        {
            Open(Time.DeltaTime);
        }
        else
        {
            Close(Time.DeltaTime);
        }
    }
}
