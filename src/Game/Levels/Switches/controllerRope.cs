using Game.Core;
using Quenlit;

namespace Game.Levels.Switches;

/// <summary>
/// A red pressure gate: every red button shares one set of pressed flags, so standing on any of them opens
/// every red gate, with one click per press.
/// </summary>
public sealed class controllerRope : RopeGate
{
    public static bool down;
    public static bool down1;
    public static bool down2;
    public static bool down3;

    public GameObject? Rope2;
    public bool canSound = true;

    static controllerRope() => StaticState.Register(Clear);

    protected override GameObject? SecondGate => Rope2;

    private static void Clear() => down = down1 = down2 = down3 = false;

    protected override void Start()
    {
        DetachMarkers();
        Clear();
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
        var dt = Time.DeltaTime;
        if (!down)
        {
            Close(dt);
            return;
        }

        if (canSound && FarFromOpen())
        {
            AudioManager.TryGetInstance()?.Shot("pushbutton");
            canSound = false;
        }

        Open(dt);
    }
}
