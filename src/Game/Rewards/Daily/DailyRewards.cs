/*
 * Pays one day of the calendar and moves it on. OnEnable takes the day index from GameConfig.Day,
 * and ShowDailyReward paints the cells and chooses the buttons. Claim and ClaimX2 both pay through
 * DailyPay and meet in AfterClaim, which stores the next day and schedules Close. The claimed
 * flag, cleared on each opening, is shared by both claims and by the delayed plain button, so one
 * opening pays once.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Game.Core;
using Game.Screens;
using Vexlar;
using static Game.Monetization.AnalyticID;
using static Game.Monetization.TwoBannerLevelPlayManager;

namespace Game.Rewards;

/// <summary>
/// The seven-day welcome calendar: one claim a calendar day, plain (shown after 3 s) or doubled for a rewarded
/// ad; days 2 and 5 carry a skin and a sword, paid as coins once owned. It closes itself after a claim.
/// </summary>
public sealed class DailyRewards : SingletonBehaviour<DailyRewards>
{
    public const int Days = 7;

    public List<DayOfReward> listDay = [];
    public GameObject? btnClaim;
    public GameObject? btnClaimX2;
    public GameObject? btnClaimSkin;
    public Animator? animator;
    public bool isShowBanner;

    private bool claimed;

    protected override void OnEnable()
    {
        isShowBanner = HomePopupBanners.Shown();
        HomePopupBanners.Set(TypeShowBanner.DisableAll);
        // Until the first claim the start date moves to today at each opening; after that
        // AfterClaim sets it.
        if (GameConfig.Day == 0)
        {
            GameConfig.FirstDay = DailyDate.Today;
        }

        claimed = false;
        SetClickable(true);
        ShowDailyReward(GameConfig.Day);
    }

    protected override void OnDisable()
    {
        // Drops the pending 3 s reveal and the 0.5 s close, so neither acts on a popup that is
        // already hidden.
        StopAllCoroutines();
        CancelInvoke();
        HomePopupBanners.Restore(isShowBanner);
    }

    public void ShowDailyReward(int d)
    {
        if (d != DailyPay.LastDay)
        {
            // True only on an item day whose item is not yet owned; the item button then takes the
            // place of the double button.
            var itemLeft = d == DailyPay.ItemSkinDay ? !GameConfig.IsUnlockedSkin(DailyPay.ItemSkin)
                : d == DailyPay.ItemSwordDay && !GameConfig.IsUnlockedSkill(DailyPay.ItemSword);
            btnClaimSkin?.SetActive(itemLeft);
            btnClaimX2?.SetActive(!itemLeft);
            btnClaim?.SetActive(false);
        }

        foreach (var cell in listDay)
        {
            // With d = 2, cells 0 and 1 get -1, cell 2 gets 0 and the rest get 1.
            cell?.ADayShow(cell.idDay < d ? -1 : cell.idDay == d ? 0 : 1);
        }

        StartCoroutine(ShowPlainClaim());
    }

    public void Claim()
    {
        if (claimed)
        {
            return;
        }

        Quenlit.AudioManager.TryGetInstance()?.Shot("Click");
        var d = GameConfig.Day;
        Log.Info("Daily reward day " + d.ToString(CultureInfo.InvariantCulture));
        DailyPay.Of(d, doubled: false).Grant();
        AfterClaim();
    }

    public void ClaimX2()
    {
        if (claimed)
        {
            return;
        }

        Quenlit.AudioManager.TryGetInstance()?.Shot("Click");
        RewardedGrant.Show(LocationTracking.X2DailyReward, () =>
        {
            // The plain button can appear and be used before the ad's callback arrives, so the
            // flag is tested again here.
            if (claimed)
            {
                return;
            }

            DailyPay.Of(GameConfig.Day, doubled: true).Grant();
            this.PostEvent(EventID.UpdateShopSkin);
            AfterClaim();
        });
    }

    public void AfterClaim()
    {
        claimed = true;
        var d = GameConfig.Day;
        // Uses the day just paid, read before GameConfig.Day moves on.
        listDay.Find(c => c != null && c.idDay == d)?.ADayShow(-1);
        GameConfig.FirstDay = DailyDate.Today;
        GameConfig.Day = d + 1;

        // The achievements read the days claimed from here.
        GameConfig.DailyRewardDay = GameConfig.Day;
        this.PostEvent(EventID.UpdateCoin);
        this.PostEvent(EventID.UpdateHeath);
        SetClickable(false);
        Invoke(nameof(Close), 0.5f);
    }

    public void Close()
    {
        MainMenuManager.TryGetInstance()?.SetHomeData();
        if (animator != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            ClosePanelAnim();
        }
    }

    public void ClosePanelAnim() => GameObject.SetActive(false);

    private IEnumerator ShowPlainClaim()
    {
        yield return new WaitForSecondsRealtime(3f);
        Log.Info("LevelPlay:ShowBanner:disable Dailyreward1");
        HomePopupBanners.Set(TypeShowBanner.DisableAll);
        // A claim made during the wait must not bring the plain button back.
        if (!claimed)
        {
            btnClaim?.SetActive(true);
        }
    }

    private void SetClickable(bool on)
    {
        foreach (var b in new[] { btnClaim, btnClaimX2, btnClaimSkin })
        {
            if (b?.GetComponent<Button>() is { } button)
            {
                button.interactable = on;
            }
        }
    }
}
