namespace Game.Levels.Exits;

/// <summary>A door dressed for the level's theme.</summary>
public sealed class DoorController : Component
{
    public DoorType doorType;
    public PartDoorSprite[] listPartDoorSprite = [];
    public SpriteRenderer?[] partDoorSpriteRender = [];

    /// <summary>The door's opening mask; it takes the theme's second picture.</summary>
    public SpriteRenderer? partDoorSpriteMask;

    /// <summary>Every entry of the level's theme dresses the parts; the last matching entry wins.</summary>
    public void SetSpriteForPartDoor()
    {
        var theme = GameManager.TryGetInstance()?.levelTheme ?? LevelTheme.Theme1;
        foreach (var entry in listPartDoorSprite)
        {
            if (entry is null || entry.levelTheme != theme)
            {
                continue;
            }

            for (var k = 0; k < partDoorSpriteRender.Length && k < entry.partDoorSprite.Length; k++)
            {
                if (partDoorSpriteRender[k] is { } renderer)
                {
                    renderer.sprite = entry.partDoorSprite[k];
                }
            }

            if (partDoorSpriteMask != null && entry.partDoorSprite.Length > 1)
            {
                partDoorSpriteMask.sprite = entry.partDoorSprite[1];
            }
        }
    }
}
