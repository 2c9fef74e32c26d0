/*
 * Chooses the set of gift cards and keeps it until all its skins are owned. SetData either reads
 * the saved set back or draws a new one, then passes each skin to its PersonalItem, and it is
 * UpdateItem there that saves a new draw. When the last skin of a set is claimed, PersonalItem
 * calls Refresh, which clears the cards and draws again. UpdateData events bring the home's gift
 * button and badge up to date, the badge being worked out from dataList.
 */
using Game.Core;
using Platform;
using Vexlar;

namespace Game.Screens;

/// <summary>
/// The personal-gift cards' set: five skins the player lacks, drawn from the remote list, each claimed once
/// the rewarded ads watched anywhere reach its need. It also keeps the home's gift button and badge.
/// </summary>
public sealed class PersonalShopMgr : SingletonBehaviour<PersonalShopMgr>
{
    public const int Cards = 5;

    public List<PersonalItem> personalItems = [];
    public List<int> lockSkinList = [];
    /// <summary>
    /// The current skins by card position, with 0 for a card that has none saved. The badge check
    /// reads this list, so SetData has to fill it first.
    /// </summary>
    public List<int> dataList = [];
    public GameObject? buttonIcon;
    public GameObject? handTut;
    public GameObject? persionalShopNotif;

    private readonly Action<object?, object[]?> onUpdateData;

    public PersonalShopMgr() => onUpdateData = (_, _) =>
    {
        buttonIcon?.SetActive(CheckSkinEnough(1));
        CheckPersionalNotif();
    };

    protected override void Awake()
    {
        base.Awake();
        SetData(false);
        CheckPersionalNotif();
        CheckTut();
    }

    protected override void OnEnable() => EventDispatcher.RegisterListener(EventID.UpdateData, onUpdateData);

    protected override void OnDisable() => EventDispatcher.RemoveListener(EventID.UpdateData, onUpdateData);

    public static string ItemKey(int card) => "PersonalItem" + card.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string OpenedKey(int card) => "PersonalItemOpened" + card.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void SetData(bool forceDisableButton)
    {
        // Card 0 stands for the whole set: if it has a skin saved, all the cards are read back and
        // nothing is drawn.
        if (Preferences.GetInt(ItemKey(0), 0) != 0)
        {
            dataList.Clear();
            for (var i = 0; i < Cards; i++)
            {
                dataList.Add(Preferences.GetInt(ItemKey(i), 0));
            }
        }
        else
        {
            lockSkinList.Clear();
            var offered = PersonalSkins.Offered;
            // Starts at 1 because the first offered entry is left out of the draw; CheckSkinEnough
            // skips it too, and the two must agree.
            for (var i = 1; i < offered.Length; i++)
            {
                if (!GameConfig.IsUnlockedSkin(offered[i]))
                {
                    lockSkinList.Add(offered[i]);
                }
            }

            // With fewer than five skins to draw from, dataList stays as it was.
            if (lockSkinList.Count > 4)
            {
                dataList.Clear();
                for (var i = 0; i < Cards; i++)
                {
                    var pick = Engine.Random.Range(0, lockSkinList.Count);
                    dataList.Add(lockSkinList[pick]);
                    // Removing the pick keeps it from being drawn twice in a set: seven candidates
                    // shrink to six, five, four, three and finally two. Range leaves out its upper
                    // bound, so the shrinking count is always a valid limit.
                    lockSkinList.RemoveAt(pick);
                }
            }
        }

        for (var i = 0; i < personalItems.Count && i < dataList.Count; i++)
        {
            personalItems[i]?.UpdateItem(dataList[i], forceDisableButton);
        }
    }

    /// <summary>At least <paramref name="count"/> offered skins (past the first entry) are not owned.</summary>
    public static bool CheckSkinEnough(int count)
    {
        var offered = PersonalSkins.Offered;
        var n = 0;
        for (var i = 1; i < offered.Length; i++)
        {
            if (!GameConfig.IsUnlockedSkin(offered[i]))
            {
                n++;
            }
        }

        return n >= count;
    }

    public void Refresh()
    {
        // Tested before any card is reset, so that the finished set stays on show when too few
        // skins remain for another.
        if (!CheckSkinEnough(Cards))
        {
            return;
        }

        foreach (var item in personalItems)
        {
            item?.Reset();
        }

        // The resets above cleared the saved skins, which makes SetData draw instead of reading
        // back. Passing true keeps the buttons of the new cards hidden.
        SetData(true);
    }

    public void CheckPersionalNotif()
    {
        var show = false;
        foreach (var skin in dataList)
        {
            // One affordable skin is enough for the badge. Cards still face down count as well,
            // since the opened flag is not looked at.
            if (skin != 0 && !GameConfig.IsUnlockedSkin(skin) && GameConfig.rewardCount >= PersonalSkins.Need(PersonalSkins.IndexOf(skin)))
            {
                show = true;
                break;
            }
        }

        if (persionalShopNotif != null)
        {
            persionalShopNotif.SetActive(show);
            if (show)
            {
                foreach (var t in persionalShopNotif.GetComponentsInChildren<TweenAnimation>())
                {
                    t.Restart();
                }
            }
        }
    }

    public void CheckTut() => handTut?.SetActive(Preferences.GetInt("HasTutCard", 0) == 0);
}
