namespace Game.Levels;

/// <summary>The look of a level: forest, frozen mountains or desert ruins.</summary>
public enum LevelTheme
{
    Theme1 = 0,
    Theme2 = 1,
    Theme3 = 2,
}
