namespace Game.Tests.Heroes;

/// <summary>Stands in for an enemy or a chest: records what the sword sent.</summary>
public sealed class HitRecorder : Component
{
    public List<object?> Received { get; } = [];

    public void TakeDameByPlayer(object? payload) => Received.Add(payload);
}
