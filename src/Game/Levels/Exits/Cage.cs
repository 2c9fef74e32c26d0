/*
 * Runs the rescue ending from the key to the cheer. Start chooses the skin and dresses the
 * character; the hero's touch then sends the key flying, with KeyArrived as the callback.
 * KeyArrived sets OpenDoor.openFire before it calls GameManager.CheckWin, which calls back into
 * SetCageOpenAnimation when the skin is not 0. That method schedules SetPlayerAnimation by name.
 */
using System.Globalization;
using Game.Core;
using Game.Screens;
using Vexlar;
using Vexlar.FirebaseService;

namespace Game.Levels.Exits;

/// <summary>
/// The rescue cage of a rescue level: the hero carrying the key sends it from the key slot to the lock,
/// which wins the level; with a skin to give, the cage opens and the rescued character cheers.
/// </summary>
public sealed class Cage : SingletonBehaviour<Cage>
{
    public int remoteIndex;
    public int skinID;
    public GameObject? fireKey;
    public GameObject? fireHead;
    public SkeletonAnimation? fireSkeleton;
    public SkeletonAnimation? cageAnimation;
    public bool haveOpen;
    public bool haveMoveKeyFire;

    protected override void Start()
    {
        var list = FirebaseRemote.TryGetInstance()?.Getgame_remote().RescueSkinList ?? [];
        // The remote list overrides the scene's skinID only where remoteIndex falls inside it; a
        // missing service gives an empty list, so the scene's value stays.
        if (remoteIndex >= 0 && remoteIndex < list.Length)
        {
            // A remote entry that names no skin of the game would dress the character in nothing.
            if (IsKnownSkin(list[remoteIndex]))
            {
                skinID = list[remoteIndex];
            }
            else
            {
                Log.Warning($"Cage: remote rescue skin {list[remoteIndex]} is not a skin of the game; keeping skin {skinID}");
            }
        }

        // These flags are static and outlive a scene; a leftover openFire would let CheckWin
        // accept a win before this level's key is used.
        OpenDoor.openFire = false;
        openDoorIce.openIce = false;
        DressCharacter();
    }

    public static bool IsKnownSkin(int id) =>
        Array.IndexOf(GameConfig.skinPremiumDefaults, id) >= 0
        || Array.IndexOf(GameConfig.skinRescueDefaults, id) >= 0
        || Array.IndexOf(GameConfig.skinCoinDefaults, id) >= 0;

    private void DressCharacter()
    {
        if (fireSkeleton is { IsValid: true })
        {
            fireSkeleton.Skeleton.SetSkin(MixSkinsManager.BodyPrefix + skinID.ToString(CultureInfo.InvariantCulture));
            // Slots still show the old skin's attachments until they are reset, and Apply then
            // puts the current pose back on top.
            fireSkeleton.Skeleton.SetSlotsToSetupPose();
            fireSkeleton.AnimationState.Apply(fireSkeleton.Skeleton);
        }

        if (fireHead != null)
        {
            fireHead.SetActive(skinID == 25);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D collision)
    {
        // haveMoveKeyFire makes this a one-time step: a second touch while the key is in flight
        // must not launch another.
        if (!collision.GameObject.CompareTag("Player") || haveMoveKeyFire || GameManager.TryGetInstance() is { win: true })
        {
            return;
        }

        if ((collision.GetComponentInParent<FireController>() ?? FireController.TryGetInstance()) is not { hasKeyBossDoor: true })
        {
            return;
        }

        haveMoveKeyFire = true;
        var canvas = GamePlayCanvasController.TryGetInstance();
        if (canvas is null)
        {
            // With no canvas there is no flight to wait for, so the key arrives at once and the
            // level can still be won.
            KeyArrived();
            return;
        }

        canvas.HideSkipGamePanel();
        var from = canvas.KeySlotWorldPosition;
        // The key flies to the lock's key object, or to the cage's own position if none is set.
        var to = fireKey != null ? fireKey.Transform.Position.XY() : Transform.Position.XY();
        canvas.SetPosKey(true, from, to, KeyArrived, true);
    }

    protected override void OnTriggerExit2D(Collider2D collision)
    {
        if (collision.GameObject.CompareTag("Player") && FireController.TryGetInstance() is { } hero)
        {
            hero.isDoor = false;
        }
    }

    private void KeyArrived()
    {
        // Must come before CheckWin, which returns without a win while this flag is false and the
        // level is not yet won.
        OpenDoor.openFire = true;
        var doors = CharacterState.Doors;
        FireController.TryGetInstance()?.SetDoorAnimation(doors[Engine.Random.Range(0, doors.Length)]);
        if (fireKey != null)
        {
            fireKey.SetActive(true);
        }

        // A skinID of 0 still wins the level, but CheckWin then leaves the cage shut.
        GameManager.TryGetInstance()?.CheckWin(skinID);
    }

    /// <summary>Once: the cage opens and, half a second later, the rescued character cheers.</summary>
    public void SetCageOpenAnimation()
    {
        if (haveOpen)
        {
            return;
        }

        haveOpen = true;
        // The method is looked up by this string, so renaming SetPlayerAnimation means changing it
        // here too.
        Invoke("SetPlayerAnimation", 0.5f);
        if (cageAnimation is { IsValid: true })
        {
            var open = cageAnimation.AnimationState.SetAnimation(0, "open", false);
            open.TimeScale = 1f;

            // The key sits in the lock of the bars; it goes with them.
            open.Complete += _ =>
            {
                if (fireKey != null)
                {
                    fireKey.SetActive(false);
                }
            };
        }
    }

    public void SetPlayerAnimation()
    {
        if (fireSkeleton is not { IsValid: true })
        {
            return;
        }

        fireSkeleton.AnimationState.SetAnimation(0, CharacterState.Win, false).TimeScale = 1f;
        fireSkeleton.AnimationState.Complete += _ => fireSkeleton.AnimationState.SetAnimation(0, CharacterState.Idle, true).TimeScale = 1f;
    }
}
