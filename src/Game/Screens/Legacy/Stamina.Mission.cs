/*
 * Draws the missions tab of the daily panel: the track states, the point total with its bar, and
 * the reward boxes. btnDailymission is the full refresh: it switches the tab, updates the quest
 * data and then runs the check methods, which redraw one part each from Preferences or QuestBook.
 * Missing widgets are skipped.
 */
using System.Globalization;
using Engine;
using Game.Core;
using Game.Rewards.Quests;

namespace Game.Screens.Legacy;

public sealed partial class Stamina
{
    public List<GameObject?> box = [];
    public List<Animator?> animbox = [];
    public Text? textPoint;
    public Image? line2;

    /// <summary>The track state keys, easy, normal and hard.</summary>
    public List<string> Quest = ["questE", "questN", "questH"];

    public void DailyMission()
    {
        popDaily?.SetActive(true);
        btnDailymission();
    }

    /// <summary>
    /// checkAnimHopQua skips animators that are inactive in the hierarchy, so it runs last, once
    /// the tab switch and checkBoxqua have settled what is visible.
    /// </summary>
    public void btnDailymission()
    {
        SwitchTab(bonus: false);
        var ui = UIQuest.Instance;
        ui?.UpdateQuestE();
        ui?.UpdateQuestH();
        ui?.UpdateQuestN();
        dailyMission.Instance?.checkTimeReset();
        checkQuest();
        checkPoint();
        dailyMission.Instance?.changeText();
        dailyMission.Instance?.checkTimeReset();
        checkBoxqua();
        checkAnimHopQua();
    }

    public void checkQuest()
    {
        for (var i = 0; i < Quest.Count && i < 3; i++)
        {
            UIQuest.Instance?.ShowTrackState(i, Preferences.GetInt(Quest[i], 0));
        }
    }

    public void checkPoint()
    {
        var points = QuestBook.Point;
        if (textPoint != null)
        {
            textPoint.text = points.ToString(CultureInfo.InvariantCulture);
        }

        if (line2 != null)
        {
            // The bar is full at 50 points: 20 points fill 0.4 of it, and 60 are clamped to 1.
            line2.fillAmount = Math.Clamp(points / 50f, 0f, 1f);
        }
    }

    public void checkBoxqua()
    {
        for (var i = 0; i < box.Count; i++)
        {
            box[i]?.SetActive(!QuestBook.BoxOpened(i));
        }
    }

    public void checkAnimHopQua()
    {
        var points = QuestBook.Point;
        for (var i = 0; i < animbox.Count; i++)
        {
            if (animbox[i] is { } anim && anim.GameObject.ActiveInHierarchy)
            {
                anim.SetBool("Open", QuestBook.BoxReached(i, points));
            }
        }
    }

    public void resetPoint()
    {
        // Only the text and bar are redrawn; the boxes keep their look until checkBoxqua and
        // checkAnimHopQua run again.
        Preferences.SetInt(QuestBook.PointKey, 0);
        checkPoint();
    }

    public void HideBox(int index)
    {
        if (index >= 0 && index < box.Count)
        {
            box[index]?.SetActive(false);
        }
    }
}
