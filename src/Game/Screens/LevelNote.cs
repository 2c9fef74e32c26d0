using Engine;

namespace Game.Screens;

/// <summary>One step of the level progress bar: child 0 for coin levels, 1 for rescue, 2 for bonus.</summary>
public sealed class LevelNote : Component
{
    public const int Done = 0;
    public const int Current = 1;
    public const int Ahead = 2;

    /// <summary>Sprites by state (done, current, ahead) for each kind of step.</summary>
    public List<Sprite> normal = [];
    public List<Sprite> rescue = [];
    public List<Sprite> coin = [];

    public void UpdateImage(LevelType levelType, int levelState)
    {
        var children = Transform.Children;
        for (var i = 0; i < Math.Min(3, children.Count); i++)
        {
            children[i].GameObject.SetActive(false);
        }

        var (child, sprites) = levelType switch
        {
            LevelType.Rescue => (1, rescue),
            LevelType.Coin => (0, normal),
            LevelType.Bonus => (2, coin),
            _ => (-1, normal),
        };
        if (child < 0 || child >= children.Count)
        {
            return;
        }

        var shown = children[child].GameObject;
        shown.SetActive(true);
        if (shown.GetComponent<Image>() is { } image && levelState >= 0 && levelState < sprites.Count)
        {
            image.sprite = sprites[levelState];
        }
    }
}
