/*
 * Runs one gift card from face down, through its turn, to the claim of its skin. UpdateItem binds
 * a skin to the card and restores its saved state, and SetProgressData then decides which buttons,
 * bar and highlight show. RotateCardFunc starts the turning coroutine, AdsButtonClick asks for a
 * rewarded ad, and GetSkinClick pays with the watched count and unlocks the skin. The cards share
 * GameConfig.rewardCount, so a change made by one is announced with UpdateData, which enabled
 * cards answer by redrawing. The skin and the opened flag are kept in Preferences under the keys
 * of PersonalShopMgr.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Monetization;
using Platform;
using Quenlit;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

/// <summary>One gift card: face down until turned, then its skin with the ads watched against its need.</summary>
public sealed class PersonalItem : Component
{
    public const float BarWidth = 150f;

    public int itemIndex;
    public int skinIndex;
    /// <summary>
    /// Position of skinIndex in the offer list, the index PersonalSkins.Need expects. It must be
    /// looked up again whenever skinIndex changes.
    /// </summary>
    public int indexList;
    /// <summary>
    /// True while the card's skin is still hidden; SetProgressData then keeps both buttons and the
    /// highlight off.
    /// </summary>
    public bool facedUp = true;

    /// <summary>Its first child is the card's ready highlight.</summary>
    public Image? cardImage;
    public Sprite? faceSprite;
    public Sprite? backSprite;
    public Sprite? unlockedSprite;
    public Sprite? getSprite;
    public Text? progressText;
    public RectTransform? progressImage;
    public GameObject? adsButton;

    /// <summary>Its first child holds its label.</summary>
    public GameObject? getButton;
    public SkeletonGraphic? playerFire;

    /// <summary>
    /// Held in a field because the listener must be removed with the same delegate it was
    /// registered with; a fresh lambda in OnDisable would not match.
    /// </summary>
    private readonly Action<object?, object[]?> onUpdateData;
    /// <summary>
    /// The running turn, or null when the card is at rest; it blocks a second turn and lets
    /// RotateCardBack stop the first.
    /// </summary>
    private Coroutine? turning;

    public PersonalItem() => onUpdateData = (_, _) => SetProgressData(false);

    private Transform? Holder => cardImage != null ? cardImage.Transform.Parent : null;

    protected override void OnEnable()
    {
        GameConfig.TutorialClickBtnGifts = true;
        SetProgressData(false);
        DressFigure();
        EventDispatcher.RegisterListener(EventID.UpdateData, onUpdateData);
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.UpdateData, onUpdateData);

    /// <summary>The bar's width for a count against a need: whole steps of 150 / need (plus one unless the need is 15), at most 150.</summary>
    public static float BarFor(int count, int need)
    {
        // Integer division drops the remainder, and the extra one makes up for it: a need of 4
        // gives 37 + 1 = 38, so two ads draw 76 and four reach 152, cut to 150. A need of 15
        // divides evenly into steps of 10 and takes no extra.
        var step = need <= 0 ? 1 : (150 / need) + (need == 15 ? 0 : 1);
        return Math.Clamp(count * step, 0, BarWidth);
    }

    public void UpdateItem(int skin, bool forceDisableButton)
    {
        adsButton?.SetActive(false);
        // A saved skin wins over the argument, so a card keeps its skin between visits; 0 means
        // none is saved, and the argument is then stored and shown face down.
        var stored = Preferences.GetInt(PersonalShopMgr.ItemKey(itemIndex), 0);
        if (stored != 0)
        {
            skinIndex = stored;
            if (Preferences.GetInt(PersonalShopMgr.OpenedKey(itemIndex), 0) == 1)
            {
                ShowTurned();
                Highlight?.SetActive(true);
                adsButton?.SetActive(true);
                facedUp = false;
            }
        }
        else
        {
            skinIndex = skin;
            Preferences.SetInt(PersonalShopMgr.ItemKey(itemIndex), skin);
            facedUp = true;
        }

        // Must come before SetProgressData, which reads the need through indexList.
        indexList = PersonalSkins.IndexOf(skinIndex);
        SetProgressData(forceDisableButton);
        DressFigure();
    }

    /// <summary>
    /// Picks one of three states in order: face down, skin already owned, or still collecting.
    /// While collecting, the get button and the ads button exclude each other: at 3 of 5 only the
    /// ads button shows, at 5 of 5 only the get button. forceDisableButton is applied last so that
    /// it overrides whichever state was chosen.
    /// </summary>
    public void SetProgressData(bool forceDisableButton)
    {
        var need = PersonalSkins.Need(indexList);
        var count = GameConfig.rewardCount;
        if (facedUp)
        {
            adsButton?.SetActive(false);
            getButton?.SetActive(false);
            Highlight?.SetActive(false);
        }
        else if (GameConfig.IsUnlockedSkin(skinIndex))
        {
            getButton?.SetActive(true);
            SetGetLook("Unlocked", unlockedSprite);
            progressImage?.Parent?.GameObject.SetActive(false);
            adsButton?.SetActive(false);
            Highlight?.SetActive(false);
        }
        else
        {
            SetGetLook("Get Skin", getSprite);
            progressImage?.Parent?.GameObject.SetActive(true);
            if (progressText != null)
            {
                progressText.text = count.ToString(CultureInfo.InvariantCulture) + "/" + need.ToString(CultureInfo.InvariantCulture);
            }

            if (progressImage != null)
            {
                progressImage.sizeDelta = new Vector2(BarFor(count, need), 40f);
            }

            var ready = count >= need;
            Highlight?.SetActive(ready);
            getButton?.SetActive(ready);
            adsButton?.SetActive(!ready);
        }

        if (forceDisableButton)
        {
            adsButton?.SetActive(false);
            getButton?.SetActive(false);
        }
    }

    public void RotateCardFunc()
    {
        if (facedUp && turning is null)
        {
            turning = StartCoroutine(RotateCard());
        }
    }

    public void AdsButtonClick() => RewardedGrant.Show(LocationTracking.AddAdsCount, () =>
    {
        this.PostEvent(EventID.UpdateData);
        SetProgressData(false);
    });

    public void GetSkinClick()
    {
        // The button of an owned skin stays visible with the label "Unlocked", so a press there
        // has to end before the count is charged again.
        if (GameConfig.IsUnlockedSkin(skinIndex))
        {
            return;
        }

        // Takes only the need from the shared count, so the surplus goes to the other cards: 7
        // watched against a need of 5 leaves 2. Count and unlock are changed before the events go
        // out because the listeners read both.
        GameConfig.rewardCount -= PersonalSkins.Need(indexList);
        GameConfig.UnlockSkin(skinIndex);
        GameConfig.SelectedSkin = skinIndex;
        AnalyticsService.SkinTracking(SkinType.GetProgress, skinIndex);
        this.PostEvent(EventID.UpdateShopSkin);
        this.PostEvent(EventID.UpdateData);
        // A new set is asked for only once the skins of all cards are owned; the first one still
        // missing ends the method.
        for (var i = 0; i < PersonalShopMgr.Cards; i++)
        {
            if (!GameConfig.IsUnlockedSkin(Preferences.GetInt(PersonalShopMgr.ItemKey(i), 0)))
            {
                return;
            }
        }

        PersonalShopMgr.TryGetInstance()?.Refresh();
    }

    public void Reset()
    {
        Highlight?.SetActive(false);
        // Zero marks the card as unassigned. PersonalShopMgr.SetData draws new skins only when it
        // finds card 0 in this state.
        Preferences.SetInt(PersonalShopMgr.ItemKey(itemIndex), 0);
        Preferences.SetInt(PersonalShopMgr.OpenedKey(itemIndex), 0);
        adsButton?.SetActive(false);
        getButton?.SetActive(false);
        RotateCardBack();
        DressFigure();
    }

    private GameObject? Highlight => cardImage != null && cardImage.Transform.ChildCount > 0 ? cardImage.Transform.GetChild(0).GameObject : null;

    private IEnumerator RotateCard()
    {
        AudioManager.TryGetInstance()?.Shot("OpenCard");
        if (Preferences.GetInt("HasTutCard", 0) == 0)
        {
            Preferences.SetInt("HasTutCard", 1);
            PersonalShopMgr.TryGetInstance()?.handTut?.SetActive(false);
        }

        facedUp = false;
        // Nineteen steps, from 0 to 180 by tens, with a wait after each one. The opened flag is
        // saved from the second step on, so a card left in mid-turn comes back turned.
        for (var angle = 0; angle <= 180; angle += 10)
        {
            if (angle > 0)
            {
                Preferences.SetInt(PersonalShopMgr.OpenedKey(itemIndex), 1);
            }

            Turn(angle);
            // At 90 degrees the card is at its narrowest, which hides the change of sprite.
            if (angle == 90)
            {
                ShowTurned();
            }

            yield return new WaitForSeconds(0.01f);
        }

        turning = null;
        // The buttons and the bar were not refreshed when facedUp changed, so the finished card
        // gets them here.
        SetProgressData(false);
    }

    private void RotateCardBack()
    {
        // A turn left running would go on to save the card as opened and undo the reset.
        if (turning is not null)
        {
            StopCoroutine(turning);
            turning = null;
        }

        Turn(0);
        if (cardImage != null)
        {
            cardImage.Transform.SetSiblingIndex(3);
            cardImage.sprite = faceSprite;
        }

        facedUp = true;
    }

    /// <summary>The turn about the card's upright axis, drawn as the card's width narrowing and widening.</summary>
    private void Turn(int angle)
    {
        if (Holder is { } holder)
        {
            var s = holder.LocalScale;
            // Width follows the absolute cosine: 1 at 0, 0.5 at 60, and 1 again at 180, so the
            // picture is never mirrored. The floor of 0.02 keeps the width from reaching zero at
            // 90.
            holder.LocalScale = new Vector3(MathF.Max(MathF.Abs(MathF.Cos(angle * MathF.PI / 180f)), 0.02f), s.Y, s.Z);
        }
    }

    private void ShowTurned()
    {
        if (cardImage != null)
        {
            cardImage.Transform.SetAsFirstSibling();
            cardImage.sprite = backSprite;
        }
    }

    private void SetGetLook(string label, Sprite? sprite)
    {
        if (getButton == null)
        {
            return;
        }

        if (getButton.Transform.ChildCount > 0 && getButton.Transform.GetChild(0).GetComponent<Text>() is { } text)
        {
            text.text = label;
        }

        if (sprite != null && getButton.GetComponent<Image>() is { } image)
        {
            image.sprite = sprite;
        }
    }

    private void DressFigure()
    {
        if (playerFire == null || skinIndex == 0)
        {
            return;
        }

        // The rig has to be ready before its skeleton data is searched; if it is not, or has no
        // skin of that name, the figure keeps its present look. Resetting the slots afterwards
        // makes them take their attachments from the new skin.
        if (LazyRig.Ensure(playerFire, SkinShopItem.FigureRig) && playerFire.Skeleton.Data.FindSkin(MixSkinsManager.BodyPrefix + skinIndex) is { } skin)
        {
            playerFire.Skeleton.SetSkin(skin);
            playerFire.Skeleton.SetSlotsToSetupPose();
        }
    }
}
