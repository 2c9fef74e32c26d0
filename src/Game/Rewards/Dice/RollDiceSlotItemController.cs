/*
 * Draws one reward cell and pays it out on request. Init stores the layout entry, settles which
 * skin or skill a prize cell holds and shows the matching view; UpdateItemSelectedRolling later
 * credits that same entry, so the cell pays what it displays. Both rely on rewardInfo and
 * idReward, and Init must come first, since payment does nothing while rewardInfo is null. Views,
 * images and labels may be unset, and a missing one is skipped without stopping the payment.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Widgets;
using Vexlar;

namespace Game.Rewards;

/// <summary>One cell of the dice board: its reward view, its background (reached, prize, plain) and its payment.</summary>
public sealed class RollDiceSlotItemController : Component
{
    public Image? startItemImage;
    public GameObject? rewardCoin;
    public GameObject? rewardHeath;
    public GameObject? rewardMaget;
    public GameObject? rewardSkin;
    public GameObject? rewardSword;
    public Text? rewardCoinValueText;
    public Text? rewardHeathValueText;
    public Text? rewardMagetValueText;
    public Image? rewardSkinIcon;
    public Image? rewardSwordIcon;
    public GameObject? rewardMoveObj;
    public Image? rewardMoveIcon;
    public Text? rewardMoveRewardValueText;
    public Animator? animator;

    public RewardInfo? rewardInfo;
    /// <summary>
    /// Id drawn by PickOrHearts; it is read only while the entry is a skin or skill, so a cell that
    /// falls back to hearts may keep an old value here.
    /// </summary>
    public int idReward;
    public List<int> listIds = [];

    public void Init(bool isSelected, RewardInfo info)
    {
        rewardInfo = info;
        foreach (var view in new[] { rewardCoin, rewardHeath, rewardMaget, rewardSkin, rewardSword })
        {
            view?.SetActive(false);
        }

        rewardMoveObj?.SetActive(false);
        var imgs = ImgsManager.TryGetInstance();
        // This switch must run before the background and view are chosen, because PickOrHearts may
        // change the entry's kind and both read typeItemReward afresh.
        switch (info.typeItemReward)
        {
            case TypeItemDice.SKINCOIN:
                PickOrHearts(info, GameConfig.skinCoinDefaults, GameConfig.IsUnlockedSkin, 20);
                break;
            case TypeItemDice.SKINPREMIUM:
                PickOrHearts(info, GameConfig.skinPremiumDefaults, GameConfig.IsUnlockedSkin, 30);
                break;
            case TypeItemDice.SKILL:
                PickOrHearts(info, GameConfig.skillDefaults, GameConfig.IsUnlockedSkill, 20);
                break;
        }

        // Kinds 3 to 5 (SKINCOIN to SKILL) count as prizes, so reordering the enum would change
        // which cells turn red. An unselected SKILL cell with nothing left to unlock is already
        // HEART here and gets the blue sprite.
        SetBackground(isSelected ? imgs?.buttonGraySprite : info.typeItemReward is >= TypeItemDice.SKINCOIN and <= TypeItemDice.SKILL ? imgs?.buttonRedSprite : imgs?.buttonBlueSprite);
        switch (info.typeItemReward)
        {
            case TypeItemDice.COIN:
                Show(rewardCoin, rewardCoinValueText, ShortNumber(info.valueReward), imgs?.coinIconSprite);
                break;
            case TypeItemDice.HEART:
                Show(rewardHeath, rewardHeathValueText, info.valueReward.ToString(CultureInfo.InvariantCulture), imgs?.heartIconSprite);
                break;
            case TypeItemDice.MAGNET:
                Show(rewardMaget, rewardMagetValueText, info.valueReward.ToString(CultureInfo.InvariantCulture), imgs?.magnetIconSprite);
                break;
            case TypeItemDice.SKINCOIN or TypeItemDice.SKINPREMIUM:
                rewardSkin?.SetActive(true);
                SetSprite(rewardSkinIcon, imgs?.GetImgSkinByID(idReward));
                break;
            case TypeItemDice.SKILL:
                rewardSword?.SetActive(true);
                SetSprite(rewardSwordIcon, imgs?.GetImgSwordByID(idReward));
                break;
        }
    }

    /// <summary>A random unowned prize of the list, or, with none left, the entry itself turns into hearts for this visit.</summary>
    private void PickOrHearts(RewardInfo info, int[] list, Func<int, bool> owned, int hearts)
    {
        // Refilled on each draw, so an item unlocked since the last Init can no longer come up.
        listIds.Clear();
        listIds.AddRange(list.Where(i => !owned(i)));
        if (listIds.Count > 0)
        {
            idReward = listIds[Engine.Random.Range(0, listIds.Count)];
            return;
        }

        // Writes into the object the caller passed to Init, so a caller that needs its layout
        // intact has to pass a copy, as DiceRewardAsset.UsableLayouts provides.
        info.typeItemReward = TypeItemDice.HEART;
        info.valueReward = hearts;
    }

    /// <summary>
    /// Fills the cell's own view and, ahead of payment, the floating label and icon that PlayMove
    /// raises; 3500000 coins give "3.5M" on the cell and "+3.5M" on the floating label.
    /// </summary>
    private void Show(GameObject? view, Text? label, string value, Sprite? icon)
    {
        view?.SetActive(true);
        if (label != null)
        {
            label.text = value;
        }

        if (rewardMoveRewardValueText != null)
        {
            rewardMoveRewardValueText.text = "+" + value;
        }

        SetSprite(rewardMoveIcon, icon);
    }

    /// <summary>The cell's reward, credited at once (no fly-in); a skin or sword is owned, not selected.</summary>
    public void UpdateItemSelectedRolling(bool isPay)
    {
        if (!isPay || rewardInfo is null)
        {
            return;
        }

        var v = rewardInfo.valueReward;
        switch (rewardInfo.typeItemReward)
        {
            case TypeItemDice.COIN:
                GameConfig.Gold += v;
                PlayMove();
                break;
            case TypeItemDice.HEART:
                GameConfig.Heart += v;
                PlayMove();
                break;
            case TypeItemDice.MAGNET:
                GameConfig.MagnetTime += v;
                PlayMove();
                break;
            // Skills and skins skip PlayMove because Init fills the floating label and icon only
            // for coins, hearts and magnet time.
            case TypeItemDice.SKILL:
                GameConfig.UnlockSkill(idReward);
                break;
            case TypeItemDice.SKINCOIN or TypeItemDice.SKINPREMIUM:
                GameConfig.UnlockSkin(idReward);
                this.PostEvent(EventID.UpdateShopSkin);
                break;
        }

        if (animator != null)
        {
            animator.Play("RollSlotEff", 0, 0f);
        }

        Pulse();
        this.PostEvent(EventID.UpdateCoin);
        this.PostEvent(EventID.UpdateData);
    }

    /// <summary>The reached-cell pulse: gray, down to 0.8 and back twice.</summary>
    public void Pulse()
    {
        SetBackground(ImgsManager.TryGetInstance()?.buttonGraySprite);
        // A pulse cut off midway would leave the cell shrunken and the next one would return to
        // that size, so tweens are killed and the scale reset first.
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(0.8f, 0.1f).SetEase(Ease.InOutCirc).SetLoops(2, LoopType.Yoyo);
    }

    private void PlayMove()
    {
        if (rewardMoveObj?.Transform is not RectTransform rt)
        {
            return;
        }

        // Stops a move still running and starts again from zero, so repeated payments do not drift
        // upwards.
        rt.KillTweens();
        rt.anchoredPosition = Vector2.Zero;
        rewardMoveObj.SetActive(true);
        rt.TweenAnchorPosY(90f, 0.8f).SetEase(Ease.OutQuad).OnComplete(() => rewardMoveObj.SetActive(false));
    }

    private void SetBackground(Sprite? sprite) => SetSprite(startItemImage, sprite);

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        // A missing sprite leaves the current picture in place, as when ImgsManager has no
        // instance.
        if (image != null && sprite != null)
        {
            image.sprite = sprite;
        }
    }

    /// <summary>1.25B, 3.5M, else the plain number; invariant.</summary>
    public static string ShortNumber(long n)
    {
        // The magnitude picks the unit but the signed value is printed: -3500000 gives "-3.5M",
        // 999999 stays as it is and 1000000 becomes "1M".
        var a = Math.Abs(n);
        if (a > 1_000_000_000)
        {
            return (n / 1e9).ToString("0.###", CultureInfo.InvariantCulture) + "B";
        }

        return a > 999_999 ? (n / 1e6).ToString("0.##", CultureInfo.InvariantCulture) + "M" : n.ToString(CultureInfo.InvariantCulture);
    }
}
