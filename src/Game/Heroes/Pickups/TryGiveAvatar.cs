namespace Vexlar;

/// <summary>The picture of an offered skin or sword: id k is entry k - 1.</summary>
internal static class TryGiveAvatar
{
    public static void Show(SpriteRenderer? renderer, Sprite[] sprites, int id)
    {
        if (renderer != null && id >= 1 && id <= sprites.Length)
        {
            renderer.sprite = sprites[id - 1];
        }
    }
}
