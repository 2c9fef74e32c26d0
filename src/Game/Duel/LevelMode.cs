namespace Game.Duel;

/// <summary>The kind of the current duel step.</summary>
public enum LevelMode
{
    NORMAL = 0,
    BOSS = 1,
}
