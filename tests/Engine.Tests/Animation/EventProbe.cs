namespace Engine.Tests.Animation;

/// <summary>Receives clip events by name and notes what arrived.</summary>
public sealed class EventProbe : Component
{
    public List<string> Calls { get; } = [];

    public void Step(int value) => Calls.Add($"Step {value}");

    public void Landed(string where) => Calls.Add($"Landed {where}");

    public void DeActive() => GameObject.SetActive(false);
}
