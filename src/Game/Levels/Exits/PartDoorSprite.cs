namespace Game.Levels.Exits;

/// <summary>The pictures of a door's parts for one level theme, in the order of the door's renderers.</summary>
[Serializable]
public sealed class PartDoorSprite
{
    public LevelTheme levelTheme;
    public Sprite?[] partDoorSprite = [];
}
