using Engine;

namespace Zembrane;

/// <summary>Marks its object to survive scene loads, then removes itself.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        Destroy(this);
    }
}
