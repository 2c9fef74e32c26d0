using System.Numerics;
using Engine;

namespace Game.Rewards;

/// <summary>The view of one wheel sector: its icon, and its amount unless the sector is a skin or a sword.</summary>
public sealed class ItemSpin : Component
{
    public Image? iconItem;
    public Text? amount;

    public void SetData(Sprite? sprite, string text)
    {
        if (iconItem != null)
        {
            iconItem.sprite = sprite;
        }

        amount?.GameObject.SetActive(false);
        if (amount != null)
        {
            amount.text = text;
        }

        var (scale, pos, shown) = text switch
        {
            "Skin" => (2.2f, new Vector2(0.8f, 17.5f), false),
            "Sword" => (2.8f, new Vector2(1f, 1f), false),
            _ => (1f, new Vector2(0f, 64f), true),
        };
        if (iconItem?.Transform is RectTransform rt)
        {
            rt.LocalScale = new Vector3(scale, scale, 1f);
            rt.anchoredPosition = pos;
        }

        amount?.GameObject.SetActive(shown);
    }
}
