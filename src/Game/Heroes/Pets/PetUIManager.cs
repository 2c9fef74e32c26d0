/*
 * Opens the pet panel, pays out what the pets earned while it was closed and keeps the coin pile
 * counting while it is open. OnEnable selects a pet, fills the cells, then calls CheckCoinPerSec,
 * which sums the rates and passes on to CheckCoinCollect for the payment and the StartAddCoins
 * loop. OnDisable stamps lastTimes, from which the next opening measures its elapsed time. Earned
 * coins gather in GameConfig.CoinPetSaved until ClaimCoin moves them on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Monetization;
using Quenlit;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

/// <summary>
/// The pet panel: look through the pets, unlock one by rewarded ads, select or unselect the follower, and
/// claim the coins the unlocked pets earn while the app runs.
/// </summary>
public sealed partial class PetUIManager : SingletonBehaviour<PetUIManager>
{
    /// <summary>Game time (whole seconds) when the panel last closed; empty until then. Never stored.</summary>
    public static string lastTimes = string.Empty;

    public PetsScriptableObject? dataPets;
    public PetItemUI[] petItemUIs = [];
    public int indexIdPetSelect;
    public int coinsPerSec;

    public SkeletonGraphic? skeletonPets;
    public SkeletonGraphic? skeletonPlayer;
    public GameObject? headB25;
    public SkeletonGraphic? skeletonCoinPets;
    public string animCoinPet_Idle = "idle";
    public string animCoinPet_CoinUp = "coin_up";
    public string? currentAnimCoinPets;
    public Text? coinCanCollecText;
    public GameObject? btnHandTutorial;
    public Text? txt_NamePetProfile;
    public Text? txt_DescriptionProfile;
    public Text? txt_ValuePerCoins;
    public Text? txt_ValueAdsProfile;
    public GameObject? btn_Ads;
    public GameObject? btn_Select;
    public GameObject? btn_UnSelect;
    public GameObject? progress;
    public RectTransform? lineProgress;
    public float maxWithLine = 340f;
    public GameObject? objPerCoins;
    public GameObject? glowCircleVFX;
    public GameObject? vfx;
    public Animator? animator;

    /// <summary>
    /// The static outlives any one panel, so a reset to empty is registered for it.
    /// </summary>
    static PetUIManager() => StaticState.Register(static () => lastTimes = string.Empty);

    /// <summary>
    /// The cast drops the fraction: 12.9 s counts as 12.
    /// </summary>
    private static int Now => (int)Engine.Time.GameTime;

    private PetsScriptableObject? Pets => dataPets ??= PetsScriptableObject.Load();

    protected override void OnEnable()
    {
        // Both negative values, -1 and -2, mean no follower, so the profile opens on pet 0.
        SetSelectPet(GameConfig.SelectedPet < 0 ? 0 : GameConfig.SelectedPet);
        SetDataListPets();
        StartCoroutine(SetSkin());
        // On the first opening with pet 0 unlocked the clock starts now, so the payment below
        // covers zero seconds and not the play time before it. This has to come before
        // CheckCoinPerSec.
        if (GameConfig.IsUnlockedPet(0) && Preferences.GetInt("OpenPetUI", 0) == 0)
        {
            Preferences.SetInt("OpenPetUI", 1);
            lastTimes = Now.ToString(CultureInfo.InvariantCulture);
        }

        CheckCoinPerSec(true);
        // Clears an unlock effect left showing when the panel was last closed.
        HideVfx();
    }

    protected override void OnDisable() => lastTimes = Now.ToString(CultureInfo.InvariantCulture);

    public void SetDataListPets()
    {
        var list = Pets?.listPettInfo ?? [];
        for (var i = 0; i < petItemUIs.Length; i++)
        {
            if (petItemUIs[i] == null)
            {
                continue;
            }

            // Cells past the end of the list are hidden: with 6 cells and 4 pets, cells 4 and 5
            // go.
            petItemUIs[i].GameObject.SetActive(i < list.Length);
            if (i < list.Length)
            {
                petItemUIs[i].SetData(list[i].spritePets, i);
            }
        }
    }

    /// <summary>Every unlocked pet of the list earns its rate (the list's pets all show one).</summary>
    public void CheckCoinPerSec(bool isEnabled)
    {
        // The pile returns to rest before the rate is rebuilt from zero, so repeated calls do not
        // add up.
        SetAnimCoinPets(animCoinPet_Idle, true, null);
        coinsPerSec = 0;
        var list = Pets?.listPettInfo ?? [];
        for (var i = 0; i < list.Length; i++)
        {
            if (GameConfig.IsUnlockedPet(i))
            {
                coinsPerSec += list[i].coinPerSecValues;
            }
        }

        CheckCoinCollect(isEnabled);
    }

    public void CheckCoinCollect(bool isEnabled)
    {
        // Stops here when only the rate was wanted, or when no unlocked pet earns anything; then
        // neither payment nor loop starts.
        if (!isEnabled || coinsPerSec == 0)
        {
            return;
        }

        // With no stamp yet, the whole game time so far counts. With a stamp of 100, a clock of
        // 160 and a rate of 2, the saved coins grow by 120.
        var elapsed = lastTimes.Length == 0 ? Now : Now - int.Parse(lastTimes, CultureInfo.InvariantCulture);
        // A clock that reads less than the stamp gives a negative span, which pays nothing and
        // does not take coins away.
        GameConfig.CoinPetSaved += coinsPerSec * Math.Max(elapsed, 0);
        StartCoroutine(StartAddCoins());
    }

    public void CheckShowHand()
    {
        // At 500 coins or fewer the hand is left as it is; above that it shows until the first
        // claim sets ShowTutorialHand.
        if (GameConfig.CoinPetSaved > 500)
        {
            btnHandTutorial?.SetActive(!GameConfig.ShowTutorialHand);
        }
    }

    public void ClaimCoin()
    {
        var coins = GameConfig.CoinPetSaved;
        if (coins < 1)
        {
            return;
        }

        AudioManager.TryGetInstance()?.Shot("ClickCoinPet");
        glowCircleVFX?.SetActive(true);
        // From 1000 coins on, the amount goes to the flying-coin display; smaller sums go straight
        // into Gold.
        if (coins >= 1000)
        {
            Game.Rewards.AddingItemsAds.TryGetInstance()?.ShowFlying(Game.Core.FLyingItemType.Coin, coins);
        }
        else
        {
            GameConfig.Gold += coins;
        }

        // Emptied before SetCoinText so that the label reads 0, and after the amount was copied
        // into coins.
        GameConfig.CoinPetSaved = 0;
        GameConfig.ShowTutorialHand = true;
        btnHandTutorial?.SetActive(false);
        SetCoinText();
        this.PostEvent(EventID.UpdateCoin);
    }

    public void ClosePanel()
    {
        // With an animator only the closing trigger is set here, and the page change is left to
        // ClosePanelAnim; without one the page changes at once.
        if (animator != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            ClosePanelAnim();
        }
    }

    public void ClosePanelAnim() => UIManager.TryGetInstance()?.ShowDefaultPage();

    public void HideVfx() => vfx?.SetActive(false);

    public void SetAnimCoinPets(string name, bool loop, Action? callback)
    {
        // The same animation is not restarted. When the rig is not ready the name is not recorded
        // either, so a later call with it tries again.
        if (name == currentAnimCoinPets || !Game.Screens.LazyRig.Ensure(skeletonCoinPets, "coin_pile"))
        {
            return;
        }

        currentAnimCoinPets = name;
        var entry = skeletonCoinPets!.AnimationState.SetAnimation(0, name, loop);
        if (callback is not null)
        {
            entry.Complete += _ => callback();
        }
    }

    public void ShowEffUnlockPet(int idPet)
    {
        // An id with no cell to start from gets no effect; the unlock itself is already done by
        // then.
        if (vfx == null || idPet < 0 || idPet >= petItemUIs.Length || petItemUIs[idPet] == null)
        {
            return;
        }

        vfx.Transform.Position = petItemUIs[idPet].Transform.Position;
        vfx.SetActive(true);
        if (skeletonCoinPets != null)
        {
            // The effect flies from the cell to the coin pile in 1 s and is hidden 0.5 s after it
            // lands.
            vfx.Transform.TweenMove(skeletonCoinPets.Transform.Position, 1f).OnComplete(() => Invoke(nameof(HideVfx), 0.5f));
        }
    }

    private void SetCoinText()
    {
        if (coinCanCollecText != null)
        {
            coinCanCollecText.text = GameConfig.CoinPetSaved.ToString(CultureInfo.InvariantCulture);
        }
    }

    private IEnumerator SetSkin()
    {
        // Tries once per frame until the figure's rig is ready, since Compose can only dress a
        // valid skeleton. With no figure at all it goes straight on to the head.
        while (skeletonPlayer != null && !Game.Screens.LazyRig.Ensure(skeletonPlayer, Game.Screens.SkinShopItem.FigureRig))
        {
            yield return null;
        }

        if (skeletonPlayer != null)
        {
            // The weapon skin is asked for only with a skill above 0 that is unlocked. Otherwise
            // the body goes on alone, so a missing weapon skin cannot make Compose refuse the
            // whole look.
            MixSkinsManager.Compose(skeletonPlayer, GameConfig.SelectedSkin, GameConfig.SelectedSkill,
                GameConfig.SelectedSkill > 0 && GameConfig.UnlockUseSwordSkill);
        }

        headB25?.SetActive(GameConfig.SelectedSkin == 25);
    }

    private IEnumerator StartAddCoins()
    {
        while (true)
        {
            // Earning shows as a coin popping up, then the pile rests again.
            currentAnimCoinPets = null;
            SetAnimCoinPets(animCoinPet_CoinUp, false, () =>
            {
                currentAnimCoinPets = null;
                SetAnimCoinPets(animCoinPet_Idle, true, null);
            });
            // The first pass shows the total just credited by CheckCoinCollect; later passes show
            // what was added at the end of the one before.
            SetCoinText();
            CheckShowHand();
            yield return new Engine.WaitForSeconds(5f);
            // The rate is read anew on each pass, so a pet unlocked while the loop runs counts
            // from the next addition.
            GameConfig.CoinPetSaved += coinsPerSec;
        }
    }
}
