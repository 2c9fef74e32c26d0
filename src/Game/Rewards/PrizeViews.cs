using System.Numerics;
using Engine;
using Game.Core;
using Game.Screens;
using Vexlar;

namespace Game.Rewards;

/// <summary>The prize shown over an opened box (lottery, word box): an amount rises a little, an item higher.</summary>
internal static class PrizeViews
{
    public static readonly Vector2 AmountAt = new(0, -20);
    public static readonly Vector2 ItemAt = new(0, -80);

    /// <summary>
    /// Pays a prize and shows it at its spot: coins, lives and magnet seconds as an amount; a skin or sword is
    /// unlocked and selected. <paramref name="from"/> posts the updates.
    /// </summary>
    public static void Credit(Component from, TypeItem kind, int value, in PrizeSpots spots)
    {
        var amount = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (kind)
        {
            case TypeItem.HEART:
                Show(spots.Heart, AmountAt, spots.HeartText, "+" + amount);
                GameConfig.Heart += value;
                from.PostEvent(EventID.UpdateHeath);
                break;
            case TypeItem.MAGNET:
                Show(spots.Magnet, AmountAt, spots.MagnetText, amount + "s");
                GameConfig.MagnetTime += value;
                break;
            case TypeItem.SKIN:
                Show(spots.Skin, ItemAt);
                Dress(spots.SkinFigure, value);
                GameConfig.UnlockSkin(value);
                GameConfig.SelectedSkin = value;
                from.PostEvent(EventID.UpdateShopSkin);
                break;
            case TypeItem.SKILL:
                ShowSword(spots.Sword, spots.SwordSprites, value);
                Show(spots.Sword?.GameObject, ItemAt);
                GameConfig.UnlockSkill(value);
                GameConfig.SelectedSkill = value;
                from.PostEvent(EventID.UpdateShopSkin);
                break;
            default:
                Show(spots.Coin, AmountAt, spots.CoinText, "+" + amount);
                GameConfig.Gold += value;
                break;
        }
    }

    public static void Hide(params GameObject?[] views)
    {
        foreach (var v in views)
        {
            v?.SetActive(false);
        }
    }

    /// <summary>Shows the view at its spot with its label and restarts its pop tween.</summary>
    public static void Show(GameObject? view, Vector2 at, Text? label = null, string? value = null)
    {
        if (view == null)
        {
            return;
        }

        if (view.GetComponent<RectTransform>() is { } rt)
        {
            rt.anchoredPosition = at;
        }

        if (label != null && value != null)
        {
            label.text = value;
        }

        view.SetActive(true);
        foreach (var t in view.GetComponentsInChildren<TweenAnimation>())
        {
            t.Restart();
        }
    }

    /// <summary>The figure wearing the skin, with the selected sword in hand.</summary>
    public static void Dress(SkeletonGraphic? figure, int skin)
    {
        if (LazyRig.Ensure(figure, SkinShopItem.FigureRig))
        {
            MixSkinsManager.Compose(figure!, skin, GameConfig.SelectedSkill, false);
            figure!.AnimationState.SetAnimation(0, "idle", true);
        }
    }

    /// <summary>Sword n's picture is element n - 1.</summary>
    public static void ShowSword(Image? picture, IReadOnlyList<Sprite?> sprites, int id)
    {
        if (picture != null && id >= 1 && id <= sprites.Count && sprites[id - 1] is { } sprite)
        {
            picture.sprite = sprite;
        }
    }

    /// <summary>The swords not owned, in the sword list's order.</summary>
    public static List<int> SwordsLeft() => [.. GameConfig.skillDefaults.Where(s => !GameConfig.IsUnlockedSkill(s))];

    /// <summary>The named animation's length on the figure's rig, 0 without one.</summary>
    public static float Duration(SkeletonGraphic? figure, string name) =>
        figure is { IsValid: true } && figure.Skeleton.Data.FindAnimation(name) is { } a ? a.Duration : 0f;

    /// <summary>Starts the named animation unless it is the one playing; returns the name now playing.</summary>
    public static string Play(SkeletonGraphic? figure, string current, string name, bool loop, float speed = 1f)
    {
        if (current == name || figure is not { IsValid: true })
        {
            return figure is { IsValid: true } ? current : name;
        }

        figure.AnimationState.SetAnimation(0, name, loop).TimeScale = speed;
        return name;
    }
}
