/*
 * Runs the daily cycle of the quests: checkTimeReset asks QuestBook whether a day has passed, then
 * the stored states are cleared, new quests are drawn, and the buttons and texts are set to match.
 * The draw and progress live in QuestBook's preferences, and the labels belong to UIQuest, reached
 * through its Instance. Opening a gift box is a separate path, where QuestBook.OpenBox checks and
 * pays before any view changes.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.Screens.Legacy;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Rewards.Quests;

/// <summary>Draws the day's quests and clears the day's counters once a day, writes the quest texts, and opens the gift boxes.</summary>
public sealed class dailyMission : Component
{
    public static dailyMission? Instance { get; private set; }

    /// <summary>
    /// Element n of each list is the text for item n of that track's table in QuestBook, so the
    /// order must match the table.
    /// </summary>
    public List<string> textQuestE = [];
    public List<string> textQuestN = [];
    public List<string> textQuestH = [];
    public List<string> textDetailE = [];
    public List<string> textDetailN = [];
    public List<string> textDetailH = [];
    public List<GameObject?> panelbox = [];
    public DateTime timeResetQuest;

    public dailyMission() => Instance = this;

    protected override void Start()
    {
        // The tables are scene data: each needs a title and a detail for every item a track can draw.
        string[] names = ["textQuestE", "textQuestN", "textQuestH", "textDetailE", "textDetailN", "textDetailH"];
        List<string>[] lists = [textQuestE, textQuestN, textQuestH, textDetailE, textDetailN, textDetailH];
        for (var i = 0; i < lists.Length; i++)
        {
            // Titles and details repeat the same three tracks, so i % 3 finds the track: i = 5,
            // the hard details, gives 2 and needs 14 entries.
            var need = QuestBook.DrawEnd[i % 3];
            if (lists[i].Count < need)
            {
                Log.Error($"scenes/{GameObject.Scene.Name}.json: dailyMission.{names[i]} has {lists[i].Count} entries, the track draws {need}");
            }
        }
    }

    public void checkTimeReset()
    {
        // The draw is stored as midnight of its day, so one made at 23:00 is due again from the
        // next midnight, an hour later.
        if (QuestBook.DueForReset(LegacyPrefs.Now, out var first))
        {
            resetQuest(first);
        }
    }

    public void resetQuest() => resetQuest(false);

    public void nhanQuest()
    {
        var ui = UIQuest.Instance;
        // The draw must come before changeText, which reads the stored item numbers back.
        QuestBook.Draw(LegacyPrefs.Now);
        timeResetQuest = LegacyPrefs.Now.Date;
        for (var t = 0; t < 3; t++)
        {
            ui?.ShowTrackState(t, 0);
        }

        changeText();
    }

    public void changeText()
    {
        if (UIQuest.Instance is not { } ui)
        {
            return;
        }

        List<string>[] titles = [textQuestE, textQuestN, textQuestH];
        List<string>[] details = [textDetailE, textDetailN, textDetailH];
        for (var t = 0; t < 3; t++)
        {
            var item = QuestBook.Drawn(t);
            // Without a matching entry the title keeps its old text, while the detail below falls
            // back to the progress alone.
            if (ui.Title(t) is { } title && item >= 0 && item < titles[t].Count)
            {
                title.text = titles[t][item];
            }

            if (ui.Detail(t) is { } detail)
            {
                var line = item >= 0 && item < details[t].Count ? details[t][item] : string.Empty;
                var progress = QuestBook.Progress(t);
                // With two diamonds collected, a quest for more than 3 adds "2/4" after the detail
                // line.
                detail.text = progress.Length > 0 ? line + "  " + progress : line;
            }
        }
    }

    public void watchAds() =>
        RewardedGrant.Show(LocationTracking.DailyMission, static () => Preferences.SetInt("watchAds", Preferences.GetInt("watchAds", 0) + 1));

    public void hopQua(int index)
    {
        // OpenBox refuses an unknown, unreached or already opened box; otherwise it has paid and
        // saved by the time the views are updated.
        if (!QuestBook.OpenBox(index))
        {
            return;
        }

        this.PostEvent(EventID.UpdateCoin);
        Stamina.Instance?.HideBox(index);
        At(index)?.SetActive(true);
        Stamina.Instance?.checkPoint();
        Stamina.Instance?.checkBoxqua();
    }

    public void okPanelBox(int index) => At(index)?.SetActive(false);

    private void resetQuest(bool first)
    {
        // Counters are cleared before the draw because nhanQuest writes the progress texts, which
        // would otherwise show the previous day's counts. On a first draw ResetDay clears only the
        // track states and keeps the counters.
        QuestBook.ResetDay(first);
        nhanQuest();
    }

    private GameObject? At(int i) => i >= 0 && i < panelbox.Count ? panelbox[i] : null;
}
