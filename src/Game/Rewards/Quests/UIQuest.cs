/*
 * Shows the state of the three daily quest tracks and handles their buttons, while QuestBook keeps
 * the stored draw, state and points. An update goes through UpdateTrack, which lets
 * QuestBook.Refresh decide whether the quest holds and then asks dailyMission to rewrite the
 * texts. dailyMission in turn reaches the labels and buttons here through Instance. Tracks are
 * numbered 0 easy, 1 normal, 2 hard, and the button lists follow that order.
 */
using Engine;
using Game.Core;
using Game.Screens;
using Game.Screens.Legacy;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Rewards.Quests;

/// <summary>The three quest tracks of the mission tab: titles, progress, and each track's Go, Claim and claimed mark.</summary>
public sealed class UIQuest : Component
{
    public static UIQuest? Instance { get; private set; }

    public Text? textQuestE;
    public Text? textQuestN;
    public Text? textQuestH;
    public Text? textDetailQuestE;
    public Text? textDetailQuestN;
    public Text? textDetailQuestH;
    public List<GameObject?> btnGo = [];
    public List<GameObject?> btnClaim = [];
    public List<GameObject?> textClear = [];

    public UIQuest() => Instance = this;

    public void UpdateQuestE() => UpdateTrack(0);

    public void UpdateQuestN() => UpdateTrack(1);

    public void UpdateQuestH() => UpdateTrack(2);

    public Text? Detail(int track) => track switch { 0 => textDetailQuestE, 1 => textDetailQuestN, _ => textDetailQuestH };

    public Text? Title(int track) => track switch { 0 => textQuestE, 1 => textQuestN, _ => textQuestH };

    /// <summary>Shows one of the track's Go, Claim and claimed mark.</summary>
    public void ShowTrackState(int track, int state)
    {
        if (state is < 0 or > 2)
        {
            return;
        }

        At(btnGo, track)?.SetActive(state == 0);
        At(btnClaim, track)?.SetActive(state == 1);
        At(textClear, track)?.SetActive(state == 2);
    }

    public void BtnGo(int index)
    {
        if (index is < 0 or > 2)
        {
            return;
        }

        // The drawn item number decides the action, against a separate number per track: on the
        // hard track item 10 buys lives and 11 plays an ad, on the others 8 and 9.
        var item = QuestBook.Drawn(index);
        Stamina.Instance?.xdaily();
        if (item == QuestBook.BuyStaminaItem[index])
        {
            Stamina.Instance?.BuyStamina();
        }
        else if (item == QuestBook.WatchAdsItem[index])
        {
            // Raises the counter that the ad quests read; the easy quest holds above 0, so one ad
            // completes it, while the hard one needs three.
            RewardedGrant.Show(LocationTracking.UIQuest, static () => Preferences.SetInt("watchAds", Preferences.GetInt("watchAds", 0) + 1));
        }
        else
        {
            LegacyPrefs.Click();
        }
    }

    public void BtnClaim(int index)
    {
        // Only state 1 pays. QuestBook.Claim stores state 2, so a second press ends here.
        if (index is < 0 or > 2 || QuestBook.State(index) != 1)
        {
            return;
        }

        QuestBook.Claim(index);
        ShowTrackState(index, 2);
        this.PostEvent(EventID.UpdateCoin);
        Stamina.Instance?.checkPoint();
    }

    private void UpdateTrack(int track)
    {
        // Refresh itself stores state 1 when the quest holds; a claimed track stays at 2 and comes
        // back not ready, so its mark is left alone.
        if (!QuestBook.Refresh(track, out var ready, out _))
        {
            return;
        }

        if (ready)
        {
            ShowTrackState(track, 1);
        }

        dailyMission.Instance?.changeText();
    }

    private static GameObject? At(List<GameObject?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}
