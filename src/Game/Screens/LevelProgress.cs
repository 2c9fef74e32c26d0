using Engine;

namespace Game.Screens;

/// <summary>One level's entry in the level table.</summary>
[Serializable]
public sealed class LevelProgress
{
    public string scene = string.Empty;
    public LevelType levelType;
    public Sprite? iconLevel;
    public bool customIcon;
    public int idSkinRescue;

    public bool isBoss() => levelType == LevelType.Boss;
}
