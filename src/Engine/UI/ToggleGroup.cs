/*
 * Keeps the registered toggles without duplicates and switches off the others when one reports
 * being on. Nothing here picks a toggle to turn on.
 */
namespace Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed).</summary>
public sealed class ToggleGroup : Component
{
    public bool allowSwitchOff;

    private readonly List<Toggle> toggles = [];

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
        {
            if (t.isOn)
            {
                return true;
            }
        }

        return false;
    }

    public void SetAllTogglesOff()
    {
        // The flag is raised just for the loop and then put back, so the group's own setting
        // outlasts the call.
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in toggles)
        {
            t.SetIsOn(false);
        }

        allowSwitchOff = keep;
    }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
        {
            toggles.Add(t);
        }
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles)
        {
            if (!ReferenceEquals(t, on))
            {
                // The toggle is told not to notify the group, so this change does not come back
                // here.
                t.SetIsOn(false, notifyGroup: false);
            }
        }
    }
}
