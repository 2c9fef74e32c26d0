namespace Game.Levels.Switches;

/// <summary>A tilted one-way platform is solid from every side: a slope one could pass up through would drop the hero.</summary>
public sealed class RopeMoveCheckPlatform : Component
{
    public BoxCollider2D? boxCollider;

    protected override void Awake()
    {
        boxCollider ??= GetComponent<BoxCollider2D>();
        if (boxCollider != null && gatCan.RotationZ(Transform.Rotation) != 0f)
        {
            boxCollider.usedByEffector = false;
        }
    }
}
