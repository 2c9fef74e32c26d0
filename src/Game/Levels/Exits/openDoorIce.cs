/*
 * Awake publishes the door as Instance, clears openIce and starts the coroutine that closes it.
 * The coroutine checks for the win once a frame, then waits 2.5 seconds before playing the
 * animation and sound.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Quenlit;

namespace Game.Levels.Exits;

/// <summary>The older second hero's exit door: it only closes after the win.</summary>
public sealed class openDoorIce : Component
{
    public static openDoorIce? Instance;

    public static bool openIce;

    public bool isOpen;
    public GameObject? IceDoor;

    [NonSerialized]
    public Animator? anim;

    /// <summary>
    /// Static fields outlive a scene, so their reset is registered with StaticState.
    /// </summary>
    static openDoorIce() => StaticState.Register(() =>
    {
        Instance = null;
        openIce = false;
    });

    protected override void Awake()
    {
        Instance = this;
        anim = GetComponent<Animator>();
        openIce = false;
        StartCoroutine(CloseAfterWin());
    }

    public Vector3 GetVictoryPos()
    {
        var p = IceDoor != null ? IceDoor.Transform.Position : Transform.Position;
        // Half a unit below the door's centre, with depth flattened: a centre at height 2 gives
        // 1.5.
        return new Vector3(p.X, p.Y - 0.5f, 0f);
    }

    public static bool isRescueLevel() => OpenDoor.isRescueLevel();

    private IEnumerator CloseAfterWin()
    {
        while (GameManager.TryGetInstance() is not { win: true })
        {
            yield return null;
        }

        yield return WaitForSeconds.Of(2.5f);
        anim?.Play("DoorIceClose");
        AudioManager.TryGetInstance()?.Shot("CloseDoor");
    }
}
