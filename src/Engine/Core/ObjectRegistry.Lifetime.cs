/*
 * Covers how objects come to life and how they are destroyed. Copies are built inside a
 * construction scope and go live through RefreshActive once the tree is whole. Destroy requests go
 * into destroyQueue or, with a delay, into delayedDestroys; TickDelayedDestroys moves due entries
 * across and FlushDestroyQueue destroys them at the end of the frame. The destroyRequested set
 * spans both lists, so a target is requested once until it is gone. Immediate destruction and
 * scene teardown share the same DestroyObject and FinishComponent steps.
 */
using System.Numerics;

namespace Engine;

internal sealed partial class ObjectRegistry
{
    /// <summary>Objects made inside this scope stay inert until <see cref="EndConstruction"/>.</summary>
    public void BeginConstruction() => constructing++;

    public void EndConstruction(IEnumerable<GameObject> builtRoots)
    {
        constructing--;
        // Copied because it is walked twice, and the second walk can run game code that changes
        // the source.
        var list = builtRoots.ToList();
        // The flags of all the roots are cleared before any root is activated, so code woken in
        // the first can already find components in the others.
        foreach (var root in list)
        {
            ClearConstructing(root.Transform);
        }

        foreach (var root in list)
        {
            // Activating an earlier root may have destroyed this one.
            if (!root.IsDestroyed)
            {
                RefreshActive(root);
            }
        }
    }

    private static void ClearConstructing(Transform t)
    {
        t.GameObject.Constructing = false;
        foreach (var c in t.Children)
        {
            ClearConstructing(c);
        }
    }

    /// <summary>A second request for the same target keeps whichever of the two times comes first.</summary>
    public void RequestDestroy(EngineObject target, float delay)
    {
        if (!destroyRequested.Add(target))
        {
            Expedite(target, delay);
            return;
        }

        // Delays count in game time: at 10 s a delay of 2 is due at 12. Zero or negative means
        // this frame's queue.
        if (delay > 0f)
        {
            delayedDestroys.Add((target, host.Time.GameTime + delay));
        }
        else
        {
            target.DestroyQueued = true;
            destroyQueue.Add(target);
        }
    }

    /// <summary>
    /// Handles a repeated request, which can only bring the time forward. With destruction due at
    /// 12, a request at 11 with delay 0.5 moves it to 11.5, while delay 3 would give 14 and is
    /// ignored.
    /// </summary>
    private void Expedite(EngineObject target, float delay)
    {
        if (target.DestroyQueued)
        {
            return;
        }

        var i = delayedDestroys.Count - 1;
        while (i >= 0 && !ReferenceEquals(delayedDestroys[i].Target, target))
        {
            i--;
        }

        if (i < 0)
        {
            return;
        }

        var due = host.Time.GameTime + delay;
        if (delay <= 0f)
        {
            delayedDestroys.RemoveAt(i);
            target.DestroyQueued = true;
            destroyQueue.Add(target);
        }
        else if (due < delayedDestroys[i].Due)
        {
            delayedDestroys[i] = (target, due);
        }
    }

    public bool IsDestroyRequested(EngineObject target) => destroyRequested.Contains(target);

    /// <summary>Moves delayed destructions that are due into this frame's queue.</summary>
    public void TickDelayedDestroys()
    {
        var now = host.Time.GameTime;
        // Walks backwards so that RemoveAt does not shift entries still to be visited. The small
        // tolerance keeps rounding in the clock from pushing an entry that is due to the next
        // frame.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due <= now + 1e-9)
            {
                delayedDestroys[i].Target.DestroyQueued = true;
                destroyQueue.Add(delayedDestroys[i].Target);
                delayedDestroys.RemoveAt(i);
            }
        }
    }

    /// <summary>Destroys what this frame asked for; the end of the frame calls it.</summary>
    public void FlushDestroyQueue()
    {
        // OnDestroy code may queue more targets, which the next round picks up in the same frame.
        // The limit of 16 rounds stops an endless chain; whatever is left stays queued for the
        // next flush.
        for (var guard = 0; destroyQueue.Count > 0 && guard < 16; guard++)
        {
            var batch = objectScratch.Copy(destroyQueue);
            destroyQueue.Clear();
            foreach (var target in batch)
            {
                DestroyNow(target);
            }

            objectScratch.Return(batch);
        }

        // Compacts only when holes are many and exceed a quarter of the list: with 400 slots, 100
        // holes are left alone and 101 are removed. RemoveAll keeps creation order, but the
        // objects move, so each index is rewritten.
        if (allHoles > 64 && allHoles > all.Count / 4)
        {
            all.RemoveAll(static g => g is null);
            for (var i = 0; i < all.Count; i++)
            {
                all[i]!.RegistryIndex = i;
            }

            allHoles = 0;
        }
    }

    public void DestroyNow(EngineObject target)
    {
        // A target can be destroyed by another route while its request is still listed, for
        // example along with its parent; the late request then ends here.
        if (target.IsDestroyed)
        {
            destroyRequested.Remove(target);
            return;
        }

        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            // Tested before Component because a transform is one too. An object cannot exist
            // without its transform, so the whole object goes.
            case Transform t:
                DestroyObject(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsPrototype)
        {
            return;
        }

        // Children go first so that a parent's OnDestroy still sees a consistent world above it.
        if (go.ActiveInHierarchy)
        {
            // Switches the tree off while it is still whole, before any OnDestroy runs.
            go.SetActiveInternalForDestroy();
            RefreshActive(go);
        }

        // Works on a copy, since each destroyed child removes itself from this transform's
        // children.
        var children = transformScratch.Copy(go.Transform.Children);
        foreach (var child in children)
        {
            DestroyObject(child.GameObject);
        }

        transformScratch.Return(children);
        var components = componentScratch.Copy(go.Components);
        foreach (var c in components)
        {
            if (c is not Transform)
            {
                FinishComponent(c);
            }
        }

        componentScratch.Return(components);

        // The transform goes last, so the OnDestroy of the other components can still use it.
        FinishComponent(go.Transform);
        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildRaw(go.Transform);
            go.Transform.ClearParentRaw();
        }
        else
        {
            roots.Remove(go.Transform);
        }

        // Marked only after the components are finished; until then their callbacks do not see the
        // object as equal to null.
        go.IsDestroyed = true;
        destroyRequested.Remove(go);
        var index = go.RegistryIndex;
        if (index >= 0 && index < all.Count && ReferenceEquals(all[index], go))
        {
            // Leaves a hole instead of removing the slot, so the RegistryIndex of other objects
            // stays right; FlushDestroyQueue closes the holes later.
            all[index] = null;
            allHoles++;
        }

        go.RegistryIndex = -1;
    }

    private void DestroyComponent(Component c)
    {
        if (c.LiveEnabled)
        {
            TurnOff(c);
        }

        FinishComponent(c);
        // Remove goes by Equals, which compares references, so it still finds the component now
        // that it is marked destroyed.
        c.GameObject.Components.Remove(c);
        StayListenersMayChange(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.LiveEnabled)
        {
            TurnOff(c);
        }

        // Routines and delayed calls stop before OnDestroy, so none started earlier outlives the
        // component. OnDestroy itself runs only if the component was awoken.
        host.Routines.StopAll(c);
        host.Invokes.Cancel(c, null);
        if (c.Awoken)
        {
            Call(c, "OnDestroy", static x => x.CallOnDestroy());
        }

        c.IsDestroyed = true;
        destroyRequested.Remove(c);
    }

    /// <summary>Destroys every root object of a scene (or all but the kept ones when handle is null).</summary>
    public void DestroyScene(int? handle)
    {
        // Iterates over a copy because DestroyObject takes each root out of the list. A callback
        // may also have destroyed a later root, hence the IsDestroyed test.
        foreach (var root in roots.ToArray())
        {
            var go = root.GameObject;
            if (go.KeepAcrossLoads || go.IsDestroyed)
            {
                continue;
            }

            if (handle is null || go.SceneHandle == handle)
            {
                DestroyObject(go);
            }
        }

        // Drops requests whose targets went with the scene, so the lists do not hold on to dead
        // objects.
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Target.IsDestroyed)
            {
                delayedDestroys.RemoveAt(i);
            }
        }

        destroyQueue.RemoveAll(static t => t.IsDestroyed);
    }

    public GameObject Instantiate(GameObject original, Vector3? position, float? rotation, Transform? parent, bool worldPositionStays)
    {
        if (original is null || original.IsDestroyed)
        {
            throw new ArgumentNullException(nameof(original), "cannot copy a missing or destroyed object");
        }

        BeginConstruction();
        GameObject clone;
        try
        {
            clone = ObjectCloner.Clone(host, original);
            clone.Name = original.Name + "(Clone)";
            if (parent is not null)
            {
                // Parenting keeps the copy's local values, which may move it in the world.
                // Position and rotation are therefore set afterwards; set earlier, they would be
                // shifted by the parent.
                clone.Transform.SetParent(parent, false);
                // The original's world pose is restored only when no position was given; an
                // explicit position or rotation is applied below.
                if (worldPositionStays && position is null)
                {
                    clone.Transform.Position = original.Transform.Position;
                    clone.Transform.Rotation = original.Transform.Rotation;
                }
            }

            if (position is { } p)
            {
                clone.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                clone.Transform.Rotation = r;
            }
        }
        finally
        {
            // Life cycle starts only once the copy is whole, even when the copy failed part way.
            constructing--;
        }

        // Name, parent and pose are final by now, so the first life cycle code to run sees the
        // copy in its place.
        ClearConstructing(clone.Transform);
        RefreshActive(clone);
        return clone;
    }
}
