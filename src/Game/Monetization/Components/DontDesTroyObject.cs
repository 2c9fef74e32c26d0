namespace Game.Monetization;

/// <summary>Keeps its object (the services object) across scene loads.</summary>
public sealed class DontDesTroyObject : Component
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
