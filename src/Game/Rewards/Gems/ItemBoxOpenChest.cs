/*
 * Runs a single chest from closed to opened. OpenChest spends a gem through GemCompleted, asks it
 * for the prize and starts the Reward coroutine, which plays the opening, credits the prize after
 * a second and later settles into the open idle. OnEnable puts an opened chest back to closed, so
 * the same object serves the next showing. The popup reads hasOpen and the chest raises the
 * popup's openCount, which is why the steps in OpenChest have a fixed order.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Core.Widgets;
using Quenlit;
using Vexlar;

namespace Game.Rewards;

/// <summary>One gem chest: a tap spends a gem, the chest opens and its prize rises out and is credited.</summary>
public sealed class ItemBoxOpenChest : Component
{
    /// <summary>The chest's rig when its figure has none set.</summary>
    public const string Rig = "gem_chest";

    /// <summary>
    /// Blocks a second opening and is what GemCompleted.ClosedChests counts by; OnEnable clears it.
    /// </summary>
    public bool hasOpen;
    public string anim_Close = "close";
    public string anim_Open = "open";
    public string anim_OpenIdle = "open_idle";

    public SkeletonGraphic? skeletonBox;
    public RectTransform? objReward;
    public GameObject? objCoinReward;
    public GameObject? objHeartReward;
    public GameObject? objMagnetReward;
    public Image? objSkinReward;
    public Image? objSwordReward;

    protected override void OnEnable()
    {
        if (hasOpen)
        {
            if (objReward != null)
            {
                // The prize waits 23 units below zero, and Reward raises it from there.
                objReward.anchoredPosition = new Vector2(0, -23);
            }

            foreach (var o in new[] { objCoinReward, objHeartReward, objMagnetReward, objSkinReward?.GameObject, objSwordReward?.GameObject })
            {
                o?.SetActive(false);
            }

            hasOpen = false;
        }

        // If Ensure fails, only the animation is skipped: Reward checks the skeleton again for
        // itself and pays either way.
        if (Game.Screens.LazyRig.Ensure(skeletonBox, Rig))
        {
            skeletonBox!.AnimationState.SetAnimation(0, anim_Close, true);
        }
    }

    public void OpenChest()
    {
        var popup = GemCompleted.TryGetInstance();
        if (popup == null || GameConfig.NumberGems <= 0 || hasOpen)
        {
            return;
        }

        AudioManager.TryGetInstance()?.Shot("OpenBox");
        // Set before HideGem, which recounts the closed chests; if this one still counted, opening
        // the last chest with gems left would not bring up the close button.
        hasOpen = true;
        popup.HideGem();
        var prize = popup.NextPrize();
        StartCoroutine(Reward(prize.Kind, prize.Value));
        // Raised after NextPrize, which counts from 0: with three chests already opened it reads
        // 3, so the fourth gives the sword if one was drawn.
        popup.openCount++;
    }

    private IEnumerator Reward(ChestPrize kind, int value)
    {
        if (skeletonBox != null && skeletonBox.IsValid)
        {
            skeletonBox.AnimationState.SetAnimation(0, anim_Open, false);
        }

        // Realtime waits do not depend on the game's time scale, so the prize still arrives while
        // game time is stopped.
        yield return new WaitForSecondsRealtime(1f);
        objReward?.TweenAnchorPos(Vector2.Zero, 0.5f);
        var label = "+" + value.ToString(CultureInfo.InvariantCulture);
        switch (kind)
        {
            case ChestPrize.Coin:
                GameConfig.Gold += value;
                Show(objCoinReward, label);
                this.PostEvent(EventID.UpdateData);
                this.PostEvent(EventID.UpdateCoin);
                break;
            case ChestPrize.Heart:
                GameConfig.Heart += value;
                Show(objHeartReward, label);
                this.PostEvent(EventID.UpdateHeath);
                break;
            case ChestPrize.Magnet:
                GameConfig.MagnetTime += value;
                Show(objMagnetReward, label);
                this.PostEvent(EventID.UpdateMagnetTime);
                break;
            // For a skin or sword, value is an id rather than an amount, and the prize is also
            // selected at once, while the dice board only unlocks it.
            case ChestPrize.Skin:
                GameConfig.UnlockSkin(value);
                GameConfig.SelectedSkin = value;
                ShowPicture(objSkinReward, ImgsManager.TryGetInstance()?.GetImgSkinByID(value));
                this.PostEvent(EventID.UpdateShopSkin);
                break;
            case ChestPrize.Sword:
                GameConfig.UnlockSkill(value);
                GameConfig.SelectedSkill = value;
                ShowPicture(objSwordReward, ImgsManager.TryGetInstance()?.GetImgSwordByID(value));
                this.PostEvent(EventID.UpdateShopSkin);
                break;
        }

        yield return new WaitForSecondsRealtime(3f);
        if (skeletonBox != null && skeletonBox.IsValid)
        {
            skeletonBox.AnimationState.SetAnimation(0, anim_OpenIdle, true);
        }
    }

    private static void Show(GameObject? reward, string label)
    {
        if (reward == null)
        {
            return;
        }

        reward.SetActive(true);
        // The amount goes to the Text on the first child; a reward without one is still shown.
        if (reward.Transform.ChildCount > 0 && reward.Transform.GetChild(0).GetComponent<Text>() is { } text)
        {
            text.text = label;
        }
    }

    private static void ShowPicture(Image? picture, Sprite? sprite)
    {
        if (picture == null)
        {
            return;
        }

        picture.GameObject.SetActive(true);
        if (sprite != null)
        {
            picture.sprite = sprite;
        }
    }
}
