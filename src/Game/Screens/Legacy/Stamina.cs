/*
 * Runs the login bonus tab and the panel's buttons. checkDailyBonus, called at start and whenever
 * the bonus tab is opened, compares the stored day with the present time and sets canGetBonus and
 * dayCount. Those two decide whether the claim button or the countdown shows, and canGetBonus is
 * what lets clam pay out. The stored count itself lives in LoginBonus and Preferences, so the
 * fields here are a copy refreshed by each check or claim.
 */
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Screens.Legacy;

/// <summary>
/// The older daily panel: the seven-day login bonus on one tab, the daily missions on the other, and the
/// shortcuts to the older shop.
/// </summary>
public sealed partial class Stamina : Component
{
    public static Stamina? Instance { get; private set; }

    public Animator? animatorBtn;
    public GameObject? popDaily;
    public GameObject? popOutStamina;
    public GameObject? btnClam;
    public GameObject? popDailyBonus;
    public GameObject? popDailymission;
    public GameObject? btndailybonus;
    public GameObject? btndailymission;
    public GameObject? imadailybonus;
    public GameObject? imadailymission;
    public List<GameObject?> day = [];
    public List<GameObject?> imalock = [];
    public Transform? partical;
    public Text? textCDBonus;
    public bool canGetBonus;
    public int dayCount;
    public DateTime DayLate;
    public DateTime DayNext;
    public TimeSpan x;

    /// <summary>
    /// Set on construction, before Start, so the object constructed last is the one other screens
    /// reach.
    /// </summary>
    public Stamina() => Instance = this;

    protected override void Start() => checkDailyBonus();

    protected override void FixedUpdate()
    {
        if (textCDBonus != null && textCDBonus.GameObject.ActiveInHierarchy)
        {
            textCDBonus.text = LoginBonus.Countdown(LegacyPrefs.UtcNow);
        }
    }

    /// <summary>
    /// Three cases: no stored day opens a claim and stores a count of 0; a stored count above 0
    /// opens one only if DayPassed says so; a stored day with a count of 0 stamps the time again
    /// and opens a claim.
    /// </summary>
    public void checkDailyBonus()
    {
        var now = LegacyPrefs.UtcNow;
        var stored = LoginBonus.DayCount;
        if (!LoginBonus.HasLastDay)
        {
            LoginBonus.StampNow(now);
            Preferences.SetInt(LoginBonus.DayCountKey, 0);
            Preferences.Save();
            ShowBonusTab();
            dayCount = 0;
            MakeReady();
        }
        else if (stored != 0)
        {
            DayLate = (LoginBonus.LastDay ?? now).Date;
            dayCount = stored;
            if (LoginBonus.DayPassed(now))
            {
                MakeReady();
            }
            else
            {
                canGetBonus = false;
                // The count starts at 1 and the cells at 0, so a stored count of 3 highlights
                // day[2], the cell claimed last.
                Highlight(stored - 1);
                btnClam?.SetActive(false);
                textCDBonus?.GameObject.SetActive(true);
            }

            Preferences.Save();
        }
        else
        {
            dayCount = 0;
            LoginBonus.StampNow(now);
            Preferences.Save();
            animatorBtn?.SetBool("Noti", true);
            ShowBonusTab();
            MakeReady();
        }

        // Has to follow the branches above, which set both arguments. A result of 3 shows
        // imalock[0] to imalock[2] and hides the rest.
        var ticks = LoginBonus.Ticks(dayCount, canGetBonus);
        for (var i = 0; i < imalock.Count; i++)
        {
            imalock[i]?.SetActive(i < ticks);
        }
    }

    public void clam()
    {
        // Cleared again at the end of a claim, so a second press on the same day does nothing.
        if (!canGetBonus)
        {
            return;
        }

        animatorBtn?.SetBool("Noti", false);
        // Read before Claim, so it tests the count as it stood until now; after a full round the
        // old ticks go dark before the new one is lit.
        if (LoginBonus.DayCount >= LoginBonus.Days)
        {
            foreach (var tick in imalock)
            {
                tick?.SetActive(false);
            }
        }

        dayCount = LoginBonus.Claim(LegacyPrefs.UtcNow);
        // Claim's result counts from 1, so day 1 lights imalock[0]; the index relies on that
        // result being at least 1.
        if (dayCount - 1 < imalock.Count)
        {
            imalock[dayCount - 1]?.SetActive(true);
        }

        this.PostEvent(EventID.UpdateCoin);
        this.PostEvent(EventID.UpdateHeath);
        canGetBonus = false;
        btnClam?.SetActive(false);
        textCDBonus?.GameObject.SetActive(true);
    }

    public void DailyBounus()
    {
        popDaily?.SetActive(true);
        btnDailybonus();
    }

    public void btnDailybonus()
    {
        ShowBonusTab();
        // Checking on each opening lets a day that passed while the game kept running become
        // claimable.
        checkDailyBonus();
    }

    public void xdaily()
    {
        LegacyPrefs.Click();
        popDaily?.SetActive(false);
    }

    public void BuyStamina() => OpenShop(4);

    public void buyGold() => OpenShop(3);

    public void buyItemSkip() => OpenShop(1);

    public void xOutStamina() => popOutStamina?.SetActive(false);

    public void okOutStamina()
    {
        BuyStamina();
        popOutStamina?.SetActive(false);
    }

    private void OpenShop(int tab)
    {
        LegacyPrefs.Show("ShopPage");
        // SC is read only after the page is shown; if it is still null, the tab choice is dropped.
        shopController.SC?.btnShopSelect(tab);
    }

    private void MakeReady()
    {
        canGetBonus = true;
        btnClam?.SetActive(true);
        textCDBonus?.GameObject.SetActive(false);
        // Uses the stored count, not the dayCount field, so a caller that resets the count must
        // store it before calling this.
        Highlight(LoginBonus.ClaimCell(LoginBonus.DayCount));
    }

    /// <summary>
    /// A cell outside the list, such as -1, or an empty entry leaves the effect where it was.
    /// </summary>
    private void Highlight(int cell)
    {
        if (partical != null && cell >= 0 && cell < day.Count && day[cell] is { } target)
        {
            partical.Position = target.Transform.Position;
        }
    }

    private void ShowBonusTab() => SwitchTab(bonus: true);

    /// <summary>
    /// The open tab shows its image and the other tab its button, so just the tab that is not open
    /// can be pressed.
    /// </summary>
    private void SwitchTab(bool bonus)
    {
        popDailyBonus?.SetActive(bonus);
        popDailymission?.SetActive(!bonus);
        imadailybonus?.SetActive(bonus);
        imadailymission?.SetActive(!bonus);
        btndailybonus?.SetActive(!bonus);
        btndailymission?.SetActive(bonus);
    }
}
