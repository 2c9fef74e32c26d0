/*
 * Gathers the step trackers below its object once, at Start, and keeps that list, so trackers
 * added later are neither numbered nor switched back on.
 */
using Vexlar;

namespace Game.Monetization;

/// <summary>Numbers the level's active step trackers in hierarchy order and switches them all on again at every revive.</summary>
public sealed class ManagerOfStepTrackers : Component
{
    public StepTracker[] _stepTrackers = [];

    /// <summary>
    /// Set only once Start has registered the listener, so an object destroyed before it started
    /// does not remove a listener it never added.
    /// </summary>
    private bool listening;

    protected override void Start()
    {
        _stepTrackers = [.. GetComponentsInChildren<StepTracker>()];
        for (var i = 0; i < _stepTrackers.Length; i++)
        {
            // Steps count from 1: the first tracker found gets 1, the third gets 3.
            _stepTrackers[i].SetIndexStep(i + 1);
        }

        ActivateAll();
        EventDispatcher.RegisterListener(EventID.RevivePlayer, OnRevive);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            EventDispatcher.RemoveListener(EventID.RevivePlayer, OnRevive);
            listening = false;
        }
    }

    private void OnRevive(object? sender, object[]? payload) => ActivateAll();

    private void ActivateAll()
    {
        foreach (var tracker in _stepTrackers)
        {
            // A tracker may be gone by the time of a revive, so its slot is skipped and the rest
            // are still switched on.
            if (tracker != null)
            {
                tracker.GameObject.SetActive(true);
            }
        }
    }
}
