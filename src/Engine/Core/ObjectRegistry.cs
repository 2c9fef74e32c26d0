/*
 * Drives components through Awake, OnEnable, Start and OnDisable as their objects turn active or
 * inactive. A change of activity or parent enters at RefreshActive, which walks down the subtree,
 * wakes components and hands them to RefreshComponent; that compares the wanted state with
 * LiveEnabled and calls TurnOn or TurnOff. TurnOn joins the update lists and queues the component
 * in pendingStart, which RunPendingStarts drains later; until then UpdateList skips it. Callbacks
 * go through Call, which logs exceptions, and they may change the hierarchy in mid-walk, so these
 * walks run over copies.
 */
namespace Engine;

/// <summary>
/// Every live object of one host: activation and the life cycle, the per-frame lists,
/// destruction at the end of the frame, and the finds.
/// </summary>
internal sealed partial class ObjectRegistry(EngineHost host)
{
    /// <summary>
    /// Indexed by each object's RegistryIndex. Entries can be null, so a walk must skip them and
    /// LiveObjectCount subtracts allHoles.
    /// </summary>
    private readonly List<GameObject?> all = [];
    private readonly List<Transform> roots = [];
    private readonly List<Component> pendingStart = [];
    private readonly HashSet<EngineObject> destroyRequested = new(ReferenceEqualityComparer.Instance);
    private readonly List<(EngineObject Target, double Due)> delayedDestroys = [];
    private readonly List<EngineObject> destroyQueue = [];
    private readonly ScratchLists<Component> componentScratch = new();
    private readonly ScratchLists<Transform> transformScratch = new();
    private readonly ScratchLists<EngineObject> objectScratch = new();
    private int allHoles;

    /// <summary>Changes whenever a component that hears contact stays comes or goes, so the physics world can keep who listens.</summary>
    internal int StayListenerVersion { get; private set; } = 1;

    internal void StayListenersMayChange(Component c)
    {
        if ((c.ContactHandlers & (ContactHandlers.CollisionStay | ContactHandlers.TriggerStay)) != 0)
        {
            StayListenerVersion++;
        }
    }

    public UpdateList Updates { get; } = new(UpdateKind.Update);

    public UpdateList FixedUpdates { get; } = new(UpdateKind.FixedUpdate);

    public UpdateList LateUpdates { get; } = new(UpdateKind.LateUpdate);

    public int LiveObjectCount => all.Count - allHoles;

    public IReadOnlyList<Transform> Roots => roots;

    private Logger Log => host.Log;

    private int constructing;

    /// <summary>
    /// The index is taken before the add, so it equals the slot. ActiveInHierarchy is set directly,
    /// so no callback runs from here, and while constructing is above zero the object stays
    /// inactive whatever ActiveSelf says.
    /// </summary>
    public void Register(GameObject go)
    {
        go.Constructing = constructing > 0;
        go.RegistryIndex = all.Count;
        all.Add(go);
        go.SceneHandle = host.Scenes.ActiveHandle;
        roots.Add(go.Transform);
        go.ActiveInHierarchy = go.ActiveSelf && !go.Constructing;
    }

    public void AddRoot(Transform t) => roots.Add(t);

    public void RemoveRoot(Transform t) => roots.Remove(t);

    /// <summary>Room for as many roots again as the loaded scenes have, so objects unparented in play (a coin leaving its group) grow no list.</summary>
    public void ReserveRoots() => roots.EnsureCapacity((roots.Count * 2) + 64);

    /// <summary>
    /// Counts only the roots of the same scene that come before t: with A in scene 1, B in scene 2
    /// and C in scene 1, C gets 1. A transform that is not a root gets -1.
    /// </summary>
    public int RootIndex(Transform t)
    {
        var index = 0;
        foreach (var r in roots)
        {
            if (ReferenceEquals(r, t))
            {
                return index;
            }

            if (r.GameObject.SceneHandle == t.GameObject.SceneHandle)
            {
                index++;
            }
        }

        return -1;
    }

    public void OnParentChanged(GameObject go)
    {
        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            // Done before RefreshActive, so callbacks it triggers already see the new scene. An
            // object that becomes a root keeps the handle it had.
            SetSceneHandle(go.Transform, parent.GameObject.SceneHandle);
        }

        RefreshActive(go);
    }

    public void OnComponentAdded(Component c)
    {
        var go = c.GameObject;
        // A component on an inactive object is left asleep; RefreshActive wakes it when the object
        // turns active.
        if (go.IsPrototype || go.Constructing || !go.ActiveInHierarchy)
        {
            return;
        }

        Wake(c);
        RefreshComponent(c);
    }

    /// <summary>Re-evaluates one component after its enabled flag changed.</summary>
    public void RefreshComponent(Component c)
    {
        // Awoken is part of the test, so enabling a component that has not been through Wake fires
        // no OnEnable. Comparing with LiveEnabled makes a repeated call do nothing.
        var shouldRun = c.Enabled && c.GameObject.ActiveInHierarchy && !c.IsDestroyed && c.Awoken;
        if (shouldRun == c.LiveEnabled)
        {
            return;
        }

        if (shouldRun)
        {
            TurnOn(c);
        }
        else
        {
            TurnOff(c);
        }
    }

    /// <summary>Re-evaluates an object and its children after activation or parenting changed.</summary>
    public void RefreshActive(GameObject go)
    {
        var parent = go.Transform.Parent;
        var active = go.ActiveSelf && !go.IsDestroyed && !go.IsPrototype && !go.Constructing
            && (parent is null || parent.GameObject.ActiveInHierarchy);
        // The children's state derives from this flag, so an unchanged result ends the walk
        // without visiting them.
        if (active == go.ActiveInHierarchy)
        {
            return;
        }

        // Set before the callbacks, because RefreshComponent and the refresh of the children read
        // it.
        go.ActiveInHierarchy = active;
        var components = componentScratch.Copy(go.Components);
        if (active)
        {
            foreach (var c in components)
            {
                // An Awake or OnEnable may switch the object off again; the components not yet
                // reached must then stay asleep.
                if (!go.ActiveInHierarchy)
                {
                    break;
                }

                Wake(c);
                RefreshComponent(c);
            }
        }
        else
        {
            host.Routines.StopAllOn(go);
            foreach (var c in components)
            {
                RefreshComponent(c);
            }
        }

        componentScratch.Return(components);
        // Copied only now, so children that the component callbacks added or moved away are taken
        // as they stand.
        var children = transformScratch.Copy(go.Transform.Children);
        foreach (var child in children)
        {
            RefreshActive(child.GameObject);
        }

        transformScratch.Return(children);
    }

    private void Wake(Component c)
    {
        if (c.Awoken || c.IsDestroyed)
        {
            return;
        }

        // Set before the call, so an Awake that leads back here does not run twice and one that
        // throws is not tried again.
        c.Awoken = true;
        Call(c, "Awake", static x => x.CallAwake());
    }

    private void TurnOn(Component c)
    {
        // Set before the callbacks, so an OnEnable that disables its own component reaches TurnOff
        // instead of being seen as no change.
        c.LiveEnabled = true;
        var info = c.TypeInfo;
        if (info.HasUpdate)
        {
            Updates.Add(c);
        }

        if (info.HasFixedUpdate)
        {
            FixedUpdates.Add(c);
        }

        if (info.HasLateUpdate)
        {
            LateUpdates.Add(c);
        }

        // StartQueued keeps a component that goes off and on before its Start from being queued
        // twice.
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            pendingStart.Add(c);
        }

        Call(c, "EngineEnable", static x => x.EngineEnable());
        Call(c, "OnEnable", static x => x.CallOnEnable());
    }

    private void TurnOff(Component c)
    {
        c.LiveEnabled = false;
        // No check of the type is needed: a list ignores a component whose slot is negative.
        Updates.Remove(c);
        FixedUpdates.Remove(c);
        LateUpdates.Remove(c);
        Call(c, "OnDisable", static x => x.CallOnDisable());
        Call(c, "EngineDisable", static x => x.EngineDisable());
    }

    /// <summary>Calls Start on every component that turned on since the last call, new ones included.</summary>
    public void RunPendingStarts()
    {
        // Each round takes the starts queued by the round before. After 64 rounds the rest waits
        // in pendingStart for the next call, so components that keep creating others cannot hang
        // the frame.
        for (var guard = 0; pendingStart.Count > 0 && guard < 64; guard++)
        {
            var batch = componentScratch.Copy(pendingStart);
            pendingStart.Clear();
            foreach (var c in batch)
            {
                // Cleared before the checks, so a component skipped for being off can be queued
                // again by its next TurnOn.
                c.StartQueued = false;
                // A component (or object) destroyed before its first frame never starts, as one destroyed in Awake.
                if (c.Started || c.IsDestroyed || !c.LiveEnabled || c.DestroyQueued || c.GameObject.DestroyQueued)
                {
                    continue;
                }

                // Set even when the type has no Start, because UpdateList runs only components
                // with this flag.
                c.Started = true;
                if (c.TypeInfo.HasStart)
                {
                    Call(c, "Start", static x => x.CallStart());
                }
            }

            componentScratch.Return(batch);
        }
    }

    public void Call(Component c, string what, Action<Component> action)
    {
        if (AllocationProbe.On)
        {
            AllocationProbe.Enter(c, what);
        }

        try
        {
            action(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{what} of {c.GetType().Name} on '{UpdateList.SafeName(c)}'");
        }
        finally
        {
            if (AllocationProbe.On)
            {
                AllocationProbe.Exit();
            }
        }
    }

    public void BroadcastApplication(bool pause, bool value)
    {
        // Walks a copy, so objects created by a callback are not told, while the checks below
        // still skip those switched off by an earlier one.
        foreach (var go in all.ToArray())
        {
            if (go is null || !go.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var c in go.Components.ToArray())
            {
                if (!c.LiveEnabled || !c.TypeInfo.HasPauseOrFocus)
                {
                    continue;
                }

                if (pause)
                {
                    Call(c, "OnApplicationPause", x => x.CallOnApplicationPause(value));
                }
                else
                {
                    Call(c, "OnApplicationFocus", x => x.CallOnApplicationFocus(value));
                }
            }
        }
    }

    private static void SetSceneHandle(Transform t, int handle)
    {
        t.GameObject.SceneHandle = handle;

        // By index: a foreach over the read-only list boxes an enumerator for every node, on every parent change.
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            SetSceneHandle(children[i], handle);
        }
    }

    /// <summary>
    /// Changes only the scene handles of the subtree; its place in roots and its active state stay
    /// as they are.
    /// </summary>
    public void MoveToScene(GameObject root, int handle) => SetSceneHandle(root.Transform, handle);
}
