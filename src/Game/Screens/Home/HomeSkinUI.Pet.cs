using System.Collections;
using System.Numerics;
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Screens;

public sealed partial class HomeSkinUI
{
    /// <summary>Whether the pet's wander routine is running.</summary>
    public bool isPetMoving;

    // Wander bounds and speed, in anchored-position units.
    public float minXMove = -100f;
    public float maxXMove = 100f;
    public float minYMove = -100f;
    public float maxYMove = 10f;
    public float speedMovePet = 20f;

    public SkeletonGraphic? petSkeleton;

    /// <summary>The pet list; each entry carries the pet's preview skeleton. Unset, the stored list is read when a pet is shown.</summary>
    public PetsScriptableObject? dataPets;

    private Coroutine? petRoutine;

    /// <summary>Shows the selected pet beside the hero, wandering; a stored pet outside the list counts as none.</summary>
    public void CheckPet()
    {
        var data = PetSkeleton(GameConfig.SelectedPet);
        if (data is null || petSkeleton == null)
        {
            StopPet();
            return;
        }

        petSkeleton.GameObject.SetActive(true);
        petSkeleton.Initialize(data);
        petSkeleton.AnimationState.SetAnimation(0, data.FindAnimation("idle") is not null ? "idle" : FirstAnimation(data), true);
        if (!isPetMoving && petSkeleton.GameObject.ActiveInHierarchy)
        {
            isPetMoving = true;
            petRoutine = StartCoroutine(MovePet());
        }
    }

    private void StopPet()
    {
        if (petRoutine is not null)
        {
            StopCoroutine(petRoutine);
            petRoutine = null;
        }

        isPetMoving = false;
        if (petSkeleton != null)
        {
            petSkeleton.Transform.KillTweens();
            petSkeleton.GameObject.SetActive(false);
        }
    }

    private IEnumerator MovePet()
    {
        while (petSkeleton != null && petSkeleton.GameObject.ActiveInHierarchy && petSkeleton.Transform is RectTransform rt)
        {
            var x = Engine.Random.Value <= 0.5f
                ? Engine.Random.Range(minXMove, minXMove + 10f)
                : Engine.Random.Range(maxXMove - 10f, maxXMove);
            var target = new Vector2(x, Engine.Random.Range(minYMove, maxYMove));
            var time = speedMovePet > 0f ? Vector2.Distance(rt.anchoredPosition, target) / speedMovePet : 0f;
            yield return new WaitForSeconds(Engine.Random.Range(1f, 3f));
            var scale = rt.LocalScale;
            rt.LocalScale = new Vector3(target.X < rt.anchoredPosition.X ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
            var tween = rt.TweenAnchorPos(target, time).SetEase(Ease.InOutBack);
            yield return tween.WaitForCompletion();
        }

        isPetMoving = false;
        petRoutine = null;
    }

    /// <summary>Entry <paramref name="pet"/>'s preview skeleton; null for no pet, an index outside the list, or no list.</summary>
    private SkeletonData? PetSkeleton(int pet) => pet < 0 ? null : (dataPets ??= PetsScriptableObject.Load())?.Get(pet)?.skeletonDataPet;

    private static string FirstAnimation(SkeletonData data) => data.Animations.Count > 0 ? data.Animations[0].Name : "idle";
}
