/*
 * Gives the player pet 0 through a short scene started by the hero's touch. The trigger sends the
 * hero to a spot beside the egg, and its arrival starts CollectPet, which records the pet and
 * plays the crack. The animation then drives the rest: its spawn event brings the pet out, and its
 * end calls Hatched to return the controls and remove the egg.
 */
using System.Collections;
using Game.Core;
using Game.Screens;

namespace Vexlar;

/// <summary>
/// The egg of the first pet, there only for a player who never had one: the hero walks up to it, it
/// cracks, and the pet hops out and follows from then on.
/// </summary>
public sealed class EggPets : Component
{
    public Collider2D? myColiider;
    public SkeletonAnimation? skeleton;

    [NonSerialized]
    private bool taken;

    protected override void Awake()
    {
        myColiider ??= GetComponent<Collider2D>();
        skeleton ??= GetComponent<SkeletonAnimation>();
    }

    protected override void Start()
    {
        // Only -1 keeps the egg. The pet panel stores -2 when a pet is unselected, so that player
        // does not meet the egg again.
        if (GameConfig.SelectedPet != -1)
        {
            SetCollider(false);
            GameObject.SetActive(false);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // The flag lets the scene start once, even if another player contact arrives before the
        // hero reaches the egg.
        if (taken || other == null || !other.CompareTag("Player"))
        {
            return;
        }

        taken = true;
        SetCollider(false);
        // The hero is sent 1.2 units to the left of the egg: for an egg at X 10, to 8.8.
        FireController.TryGetInstance()?.RunToPos(Transform.Position.X - 1.2f, () => StartCoroutine("CollectPet"), 1f);
    }

    public IEnumerator CollectPet()
    {
        if (FireController.TryGetInstance() is { } hero)
        {
            hero.canMove = false;
        }

        SetCollider(false);
        // The pet is recorded before the wait and the animation, so it does not depend on either
        // finishing.
        GameConfig.SelectedPet = 0;
        GameConfig.SetPetProgress(0, 0);
        yield return new WaitForSeconds(1f);

        PickupFeel.Shot("EggCrack");
        // With no usable skeleton there are no animation events to wait for, so both steps run at
        // once; otherwise the hero would stay locked.
        if (skeleton is not { IsValid: true })
        {
            Spawn();
            Hatched();
            yield break;
        }

        var entry = skeleton.AnimationState.SetAnimation(0, "crack", false);
        entry.Event += (_, e) =>
        {
            if (e.Data.Name == "spawn")
            {
                Spawn();
            }
        };
        entry.Complete += _ => Hatched();
    }

    private void Spawn()
    {
        if (FireController.TryGetInstance() is { } hero)
        {
            hero.SetShowOnEgg(Transform.Position);
            hero.PetOutEgg();
        }
    }

    private void Hatched()
    {
        GamePlayCanvasController.TryGetInstance()?.SetActiveControlUIGameplay(true);
        if (FireController.TryGetInstance() is { } hero)
        {
            hero.canMove = true;
            hero.canJump = true;
            hero.playerAnimationControl.SetAnimation(CharacterState.Idle, true, 1f);
        }

        GameObject.SetActive(false);
    }

    private void SetCollider(bool on)
    {
        if (myColiider != null)
        {
            myColiider.Enabled = on;
        }
    }
}
