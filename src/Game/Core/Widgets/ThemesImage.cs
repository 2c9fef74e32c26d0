using Engine;

namespace Game.Core.Widgets;

/// <summary>A theme picture per range of thirty levels (the third one for every level beyond 60).</summary>
public sealed class ThemesImage : Component
{
    public List<Sprite> themesImages = [];
    public Image? targetImage;

    protected override void Awake()
    {
        targetImage ??= GetComponent<Image>();
        var index = Index(GameConfig.CurrentLevel);
        if (targetImage != null && index < themesImages.Count)
        {
            targetImage.sprite = themesImages[index];
        }
    }

    public static int Index(int level) => Math.Clamp(level - 1, 0, 89) / 30;
}
