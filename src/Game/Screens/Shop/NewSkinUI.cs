/*
 * Runs the reward popup for one pending item, a skin or a sword depending on isSwordPanel.
 * OnEnable resets the buttons, dresses the figure from the pending id in GameConfig and starts a
 * looping showcase, which index steps through as each animation completes. A claim unlocks and
 * selects the item, then Claimed hides the claim buttons and schedules ClosePopup one second
 * later. Declining goes through the same ClosePopup, but asks for a full-screen ad first. Both
 * ways end in Finish, which zeroes the pending id, so anything that needs that id must read it
 * before then.
 */
using System.Collections;
using Engine;
using Game.Core;
using Game.Monetization;
using Quenlit;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

/// <summary>
/// The popup after a level that rescued a skin or picked up a sword: the hero shows the item off and the
/// player claims it by an ad (free in the first levels when the remote allows) or declines by the back button.
/// </summary>
public sealed class NewSkinUI : Component
{
    /// <summary>
    /// Indexed by index, 0 to 3. OnComplete compares with the literal 3, so a change in length has
    /// to be made there too.
    /// </summary>
    public static readonly string[] PlayerAnim = ["attack1", "attack2", "attack1", "attack3"];

    public bool isSwordPanel;
    /// <summary>
    /// Set by each kind of claim, the free one included. ClosePopup reads it to skip the
    /// full-screen ad.
    /// </summary>
    public bool watchedAds;
    /// <summary>
    /// Showcase position: -2 is the opening idle, 0 to 3 the running entry of PlayerAnim, -1 the
    /// closing idle.
    /// </summary>
    public int index;
    public string boyAnim = "win";

    public SkeletonGraphic? playerFire;
    public GameObject? headB25;
    public GameObject? backButton;
    public GameObject? adsButton;
    public GameObject? freeButton;
    public SkeletonGraphic? petSkeleton;
    public PetsScriptableObject? dataPets;

    /// <summary>
    /// Keeps the animation handlers to one set. OnEnable starts Showcase on each opening, and a
    /// second subscription would advance index twice per animation.
    /// </summary>
    private bool hooked;

    private string Idle => isSwordPanel ? "idle_sword" : "idle";

    protected override void OnEnable()
    {
        watchedAds = false;
        // Free needs both a current level of 2 or lower and the remote flag. At level 3 the ad
        // button shows whatever the flag says.
        var free = GameConfig.CurrentLevel <= 2 && HomeRemote.Game.FreeSkinRescue3;
        adsButton?.SetActive(!free);
        freeButton?.SetActive(free);
        backButton?.SetActive(false);
        CheckPet();
        DressFigure();
        StartCoroutine(Showcase());
        // The back button stays hidden for the first three seconds, so declining is not offered at
        // once.
        Invoke(nameof(ShowBackButton), 3f);
    }

    /// <summary>
    /// Drops the pending ShowBackButton, BeginAttacks and ClosePopup calls, which would otherwise
    /// act on a closed page or on its next opening.
    /// </summary>
    protected override void OnDisable() => CancelInvoke();

    public void ShowBackButton() => backButton?.SetActive(true);

    public void GetSkin()
    {
        AnalyticsService.ButtonClick(ChannelID.Home, Game.Monetization.ButtonID.GetSkinInNewSkin);
        // The click alone grants nothing: the unlock sits in the callback handed to RewardedGrant.
        RewardedGrant.Show(LocationTracking.GetSkinInNewSkin, () =>
        {
            ClaimSkin();
            // NewSkinID still holds the skin here, because ClaimSkin only schedules the ClosePopup
            // that leads to clearing it.
            AnalyticsService.SkinTrackingNewSkinPopup(GameConfig.NewSkinID);
            if (GameConfig.CurrentLevel == 3)
            {
                AnalyticsService.SkinTrackingNewSkinLevel3Popup(GameConfig.NewSkinID);
            }
        });
    }

    public void GetFreeSkin() => ClaimSkin();

    public void GetSword()
    {
        AnalyticsService.ButtonClick(ChannelID.Home, Game.Monetization.ButtonID.GetSwordInNewSword);
        RewardedGrant.Show(LocationTracking.GetSwordInNewSword, () =>
        {
            Claimed();
            // Read once into a local so that both tracking calls, the unlock and the selection use
            // the same id.
            var sword = GameConfig.NewSwordID;
            AnalyticsService.SwordTracking(SkinType.Get, sword);
            AnalyticsService.SwordTracking(SkinType.Use, sword);
            GameConfig.UnlockSkill(sword);
            GameConfig.SelectedSkill = sword;
        });
    }

    /// <summary>
    /// Back to the home screen, clearing only this page's pending item: a sword won with the skin then gets
    /// its own page from the chain, rather than being dropped unseen.
    /// </summary>
    public void ClosePopup()
    {
        if (watchedAds)
        {
            Finish();
            return;
        }

        var api = API.TryGetInstance();
        if (api == null)
        {
            Finish();
            return;
        }

        // The callback ignores its argument, so the page finishes whatever result is passed to it.
        api.ShowFull(_ => Finish(), LocationTracking.NewSkin, null, true, true, API.LoadingType.Inter);
    }

    public void SetWinAnimation()
    {
        if (!MainMenuManager.isWin || playerFire == null || !playerFire.IsValid)
        {
            return;
        }

        // The cheer counts as a step of the showcase: its completion moves the showcase on.
        playerFire.AnimationState.SetAnimation(0, boyAnim, false);
    }

    public void CheckPet()
    {
        if (petSkeleton == null)
        {
            return;
        }

        // A negative SelectedPet means no pet. The pet table is loaded on first need and kept in
        // dataPets; a missing table, entry or skeleton gives null and hides the pet object.
        var data = GameConfig.SelectedPet < 0 ? null : (dataPets ??= PetsScriptableObject.Load())?.Get(GameConfig.SelectedPet)?.skeletonDataPet;
        petSkeleton.GameObject.SetActive(data is not null);
        if (data is not null)
        {
            petSkeleton.Initialize(data);
            // Falls back to the skeleton's first animation when it has none named "idle".
            petSkeleton.AnimationState.SetAnimation(0, data.FindAnimation("idle") is not null ? "idle" : data.Animations[0].Name, true);
        }
    }

    private void ClaimSkin()
    {
        Claimed();
        var skin = GameConfig.NewSkinID;
        AnalyticsService.SkinTracking(SkinType.Get, skin);
        AnalyticsService.SkinTracking(SkinType.Use, skin);
        GameConfig.UnlockSkin(skin);
        GameConfig.SelectedSkin = skin;
    }

    private void Claimed()
    {
        // Must be set before the delayed ClosePopup runs, or a player who has just claimed would
        // be sent through the full-screen ad.
        watchedAds = true;
        adsButton?.SetActive(false);
        freeButton?.SetActive(false);
        SetWinAnimation();
        AudioManager.TryGetInstance()?.Shot("YeahMale");
        Invoke(nameof(ClosePopup), 1f);
    }

    private void Finish()
    {
        // Clears one id only. With skin 12 and sword 4 both pending, closing the skin page leaves
        // sword 4 for ShowDefaultPage to find.
        if (isSwordPanel)
        {
            GameConfig.NewSwordID = 0;
        }
        else
        {
            GameConfig.NewSkinID = 0;
        }

        UIManager.TryGetInstance()?.ShowDefaultPage();
        MainMenuManager.TryGetInstance()?.SetElements();
    }

    private void DressFigure()
    {
        if (!LazyRig.Ensure(playerFire, SkinShopItem.FigureRig))
        {
            return;
        }

        if (isSwordPanel)
        {
            // Runs when the page is shown, not on a claim, so declining the sword does not skip
            // it. The shop checks IsCollectedSkill when it chooses the button for an unowned
            // sword.
            GameConfig.CollectedSkill(GameConfig.NewSwordID);
            MixSkinsManager.Compose(playerFire, GameConfig.SelectedSkin, GameConfig.NewSwordID, true);
            headB25?.SetActive(GameConfig.SelectedSkin == 25);
        }
        else
        {
            // The new skin is shown holding the selected sword, but only when one is selected and
            // swords are unlocked.
            MixSkinsManager.Compose(playerFire, GameConfig.NewSkinID, GameConfig.SelectedSkill, GameConfig.SelectedSkill > 0 && GameConfig.UnlockUseSwordSkill);
            headB25?.SetActive(GameConfig.NewSkinID == 25);
        }

        playerFire!.Skeleton.SetToSetupPose();
    }

    private IEnumerator Showcase()
    {
        // The rig may not be ready in the first frame, and AnimationState is needed below, so this
        // waits a frame at a time.
        while (playerFire == null || !playerFire.IsValid)
        {
            yield return null;
        }

        var state = playerFire.AnimationState;
        if (!hooked)
        {
            hooked = true;
            state.Complete += OnComplete;
            state.Event += (_, e) =>
            {
                if (e.Data.Name == "attack")
                {
                    AudioManager.TryGetInstance()?.Shot("AttackNone");
                }
            };
        }

        Restart();
    }

    private void Restart()
    {
        // Must be negative while idling: the idle loops and completes repeatedly, and with index
        // at 0 or more each loop would count as a finished attack.
        index = -2;
        playerFire!.AnimationState.SetAnimation(0, Idle, true);
        Invoke(nameof(BeginAttacks), 2f);
    }

    public void BeginAttacks()
    {
        if (playerFire == null || !playerFire.IsValid)
        {
            return;
        }

        index = 0;
        playerFire.AnimationState.SetAnimation(0, PlayerAnim[0], false);
    }

    private void OnComplete(TrackEntry entry)
    {
        // Ignores completions while the page is hidden, so they cannot move index or start
        // animations.
        if (!GameObject.ActiveInHierarchy || playerFire == null)
        {
            return;
        }

        // A cheer that ends during either idle phase returns to idle. After phase -1, the next
        // finished idle loop then restarts the cycle.
        if (index < 0)
        {
            // -2: idling before the attacks; -1: the idle after them, whose first loop starts it all again
            if (index == -1 && entry.Animation.Name == Idle)
            {
                Restart();
            }
            else if (entry.Animation.Name == boyAnim)
            {
                playerFire.AnimationState.SetAnimation(0, Idle, true);
            }

            return;
        }

        // Starting at 0, completions raise index to 1, 2 and 3 and play those entries. The fourth
        // makes it 4, which ends the attacks and switches to the closing idle.
        index++;
        if (index <= 3)
        {
            playerFire.AnimationState.SetAnimation(0, PlayerAnim[index], false);
        }
        else
        {
            index = -1;
            playerFire.AnimationState.SetAnimation(0, Idle, true);
        }
    }
}
