/*
 * Shows one skin or sword in a shop tab and passes clicks on it to SkinShopMgr. SetData binds the
 * cell to an item once. After that CheckItem redraws the lock, badge, frame and selected mark from
 * GameConfig and the shop's previewed ids each time UpdateShopSkin is posted. A click does not
 * select anything: it asks the shop to preview the item, and the shop posts that event back to the
 * enabled cells.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;
using Quenlit;
using Vexlar;

namespace Game.Screens;

/// <summary>One cell of a shop tab: the item on a small figure, its lock, selected mark and badge.</summary>
public sealed class SkinShopItem : Component
{
    public SkinShopType skinShopType;
    public int skinIndex;
    /// <summary>
    /// Guards against redrawing before SetData has supplied an id, and against binding a second
    /// time.
    /// </summary>
    public bool checkHasSetData;

    /// <summary>The rig a cell's figure takes when it has none of its own.</summary>
    public const string FigureRig = "hero";

    public SkeletonGraphic? playerFire;
    public Image? frameImage;
    public Sprite? lockSprite;
    public Sprite? clickSprite;

    /// <summary>Its first child is the lock icon.</summary>
    public GameObject? lockObject;
    public GameObject? checkObject;
    public GameObject? headB25;
    public GameObject? notificationImage;
    public Text? unlockLevelInfoText;

    /// <summary>
    /// Held in a field so that OnDisable removes the same delegate instance that OnEnable
    /// registered.
    /// </summary>
    private readonly Action<object?, object[]?> onUpdate;

    public SkinShopItem() => onUpdate = (_, _) => CheckItem();

    protected override void OnEnable()
    {
        EventDispatcher.RegisterListener(EventID.UpdateShopSkin, onUpdate);
        // Events posted while the cell was disabled were missed, so a bound cell catches up here.
        // On its first enabling it has no id yet and waits for SetData.
        if (checkHasSetData)
        {
            CheckItem();
        }
    }

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.UpdateShopSkin, onUpdate);

    /// <summary>
    /// Only the first call counts. The shop repeats it on each tab change, and a cell keeps its
    /// first id and type.
    /// </summary>
    public void SetData(int id, SkinShopType type)
    {
        if (checkHasSetData)
        {
            return;
        }

        checkHasSetData = true;
        skinIndex = id;
        skinShopType = type;
        CheckItem();
        SetSkin();
    }

    public void CheckItem()
    {
        // Marks and icon position go back to their defaults first, since the branches below mostly
        // switch things on and the cell may carry its last state.
        checkObject?.SetActive(false);
        notificationImage?.SetActive(false);
        var lockIcon = lockObject != null && lockObject.Transform.ChildCount > 0 ? lockObject.Transform.GetChild(0) as RectTransform : null;
        if (lockIcon != null)
        {
            lockIcon.anchoredPosition = Vector2.Zero;
        }

        var shop = SkinShopMgr.TryGetInstance();
        if (skinShopType == SkinShopType.Skill)
        {
            if (GameConfig.IsUnlockedSkill(skinIndex))
            {
                lockObject?.SetActive(false);
            }
            else
            {
                // An unowned sword gets the badge once collected, the same condition on which the
                // shop offers to get it by an ad.
                notificationImage?.SetActive(GameConfig.IsCollectedSkill(skinIndex));
                lockObject?.SetActive(true);
                SetFrame(lockSprite);
            }
        }
        else
        {
            unlockLevelInfoText?.GameObject.SetActive(false);
            if (GameConfig.IsUnlockedSkin(skinIndex))
            {
                lockObject?.SetActive(false);
            }
            else
            {
                lockObject?.SetActive(true);
                SetFrame(lockSprite);
                if (skinShopType == SkinShopType.Rescue)
                {
                    var level = SkinShopMgr.RescueLevel(skinIndex);
                    // With an unlock level of 12, a player at LevelUnlocked 11 sees the level text
                    // and a raised lock icon; at 12 the badge shows instead.
                    if (GameConfig.LevelUnlocked < level)
                    {
                        if (lockIcon != null)
                        {
                            lockIcon.anchoredPosition = new Vector2(0, 15);
                        }

                        if (unlockLevelInfoText != null)
                        {
                            unlockLevelInfoText.GameObject.SetActive(true);
                            unlockLevelInfoText.text = "Unlock At Level" + level.ToString(CultureInfo.InvariantCulture);
                        }
                    }
                    else
                    {
                        notificationImage?.SetActive(true);
                    }
                }
            }
        }

        var selected = skinShopType == SkinShopType.Skill ? GameConfig.SelectedSkill : GameConfig.SelectedSkin;
        // Without a shop, -1 stands for no preview. Skins and swords are numbered separately, so
        // the id must be compared with the one of the cell's own kind.
        var previewed = shop == null ? -1 : skinShopType == SkinShopType.Skill ? shop.skillIndex : shop.skinIndex;
        // The selected item wins over the previewed one: it keeps the plain frame and gets the
        // check mark even while it is being previewed.
        if (skinIndex == selected)
        {
            SetFrame(lockSprite);
            checkObject?.SetActive(true);
        }
        else
        {
            SetFrame(skinIndex == previewed ? clickSprite : lockSprite);
        }
    }

    public void ItemClick()
    {
        var shop = SkinShopMgr.TryGetInstance();
        // Clicks are dropped during a random draw, because the draw is itself moving the shop's
        // preview.
        if (shop == null || shop.randoming)
        {
            return;
        }

        AudioManager.TryGetInstance()?.Shot("Click");
        SetFrame(clickSprite);
        shop.CheckSkin(skinIndex, skinShopType);
    }

    public void SetSkin()
    {
        if (playerFire == null)
        {
            return;
        }

        if (!LazyRig.Ensure(playerFire, FigureRig))
        {
            return;
        }

        // The rig names its skins by prefix and id, so a sword cell shows only the weapon skin and
        // the others only the body skin.
        var skin = skinShopType == SkinShopType.Skill ? MixSkinsManager.WeaponPrefix + skinIndex : MixSkinsManager.BodyPrefix + skinIndex;
        // An id the rig has no skin for leaves the figure as it was.
        if (playerFire.Skeleton.Data.FindSkin(skin) is { } found)
        {
            playerFire.Skeleton.SetSkin(found);
            playerFire.Skeleton.SetSlotsToSetupPose();
        }

        headB25?.SetActive(skinShopType != SkinShopType.Skill && skinIndex == 25);
    }

    private void SetFrame(Sprite? sprite)
    {
        // A null sprite keeps the current frame rather than blanking it.
        if (frameImage != null && sprite != null)
        {
            frameImage.sprite = sprite;
        }
    }
}
