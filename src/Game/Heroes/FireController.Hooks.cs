/*
 * Lets other code show, place and hold the hero's pet and switch the magnet, doing nothing where
 * the object is missing. Hatching takes two calls: SetShowOnEgg places the pet and stops its
 * follower, then PetOutEgg raises it and lets it move again.
 */
using System.Numerics;
using Game.Core;
using Game.Screens;

namespace Vexlar;

public sealed partial class FireController
{
    /// <summary>Shows the pet while one is selected.</summary>
    public void CheckPet()
    {
        if (pet != null)
        {
            // Pet 0 is a valid choice; a negative number means none.
            pet.SetActive(GameConfig.SelectedPet >= 0);
        }
    }

    public void GetPet(Vector3 position)
    {
        if (pet != null)
        {
            pet.Transform.Position = position;
        }

        CheckPet();
    }

    public void SetShowOnEgg(Vector3 position)
    {
        if (pet != null)
        {
            pet.Transform.Position = position;
        }

        if (PetFollower is { } follower)
        {
            follower.canMove = false;
        }

        CheckPet();
    }

    public void PetOutEgg()
    {
        if (pet == null)
        {
            return;
        }

        var t = pet.Transform;
        // A pet at height 2 rises to 2.8. The follower is looked up when the rise ends, so one
        // that is gone by then is skipped.
        t.TweenMoveY(t.Position.Y + 0.8f, 0.4f).OnComplete(() =>
        {
            if (PetFollower is { } follower)
            {
                follower.canMove = true;
            }
        });
    }

    /// <summary>Shows the magnet while the canvas has magnet time running.</summary>
    public void CheckMagnet()
    {
        // Without a canvas the pattern fails, which hides the magnet.
        SetMagnet(GamePlayCanvasController.TryGetInstance() is { useMagnet: > 0f });
    }

    public void SetMagnet(bool active)
    {
        if (Magnet != null)
        {
            Magnet.SetActive(active);
        }
    }
}
