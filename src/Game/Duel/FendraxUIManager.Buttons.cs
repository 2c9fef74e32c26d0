/*
 * Handles the presses that start a duel, raise the hero's level or leave for the home scene. A
 * fight press hides the upgrade controls, sends the button's face towards the health bars and
 * calls StartDuel when it lands. An upgrade is free the first time, then paid in gold, or earned
 * through an ad; each way ends in ApplyUpgrade. Leaving stops the duel first, then shows an ad if
 * the API exists, and GoHome loads the scene.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Monetization;
using Game.Screens;
using Vexlar;

namespace Game.Duel;

// The fight, upgrade and home buttons.
public sealed partial class FendraxUIManager
{
    /// <summary>The fight button's moving face: its first child (which may carry a skeleton graphic).</summary>
    private Transform? FightFace => fightButton != null && fightButton.Transform.Children.Count > 0 ? fightButton.Transform.Children[0] : null;

    private SkeletonComponent? FightGraphic => FightFace?.GetComponent<SkeletonComponent>();

    public void FightButtonClick()
    {
        // Blocks a second press while the face is still flying, which would otherwise start the
        // duel twice.
        if (fightButton != null && !fightButton.interactable)
        {
            return;
        }

        Quenlit.AudioManager.TryGetInstance()?.Shot("StartAttack");
        upgradePanel?.SetActive(false);
        handAttack?.SetActive(false);
        levelGameText?.GameObject.SetActive(false);
        if (fightButton != null)
        {
            fightButton.interactable = false;
        }

        if (FightGraphic is { IsValid: true } graphic && graphic.Skeleton.Data.FindAnimation("click") is not null)
        {
            graphic.AnimationState.SetAnimation(0, "click", false).TimeScale = 1f;
        }

        var face = FightFace;
        if (face == null)
        {
            StartDuel();
            return;
        }

        var y = HealthBarsY() - 50f;
        // Both tweens wait 1 s and last 0.2 s; StartDuel hangs on the move alone, so it runs once,
        // about 1.2 s after the press.
        face.TweenScale(new Vector3(0.25f, 0.25f, 1f), 0.2f).SetEase(Ease.Linear).SetDelay(1f);
        face.TweenMoveY(y, 0.2f).SetEase(Ease.Linear).SetDelay(1f).OnComplete(StartDuel);
    }

    public void UpgradeButtonClick(bool isAds)
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        if (isAds)
        {
            // The ad path spends no gold. An ad that is not earned changes nothing, and without
            // the API the press does nothing.
            API.TryGetInstance()?.ShowReward(earned =>
            {
                if (earned)
                {
                    ApplyUpgrade(manager);
                }
            }, AnalyticID.LocationTracking.FendraxUpgrade);
            return;
        }

        // The first upgrade is free and teaches the button; the price shows from then on.
        if (GameConfig.TutorialUpgrade)
        {
            var price = ArenaUpgradePrice;
            // Gold equal to the price is enough: 150 at a price of 150 leaves 0, while 149 opens
            // the request panel and spends nothing.
            if (GameConfig.Gold < price)
            {
                coinRequestPanel?.SetActive(true);
                return;
            }

            GameConfig.Gold -= price;
        }

        ApplyUpgrade(manager);
    }

    public void HomeBtnClick()
    {
        var loader = SceneMgr.TryGetInstance();
        if (loader != null && loader.isLoading)
        {
            return;
        }

        // The duel and this component's coroutines stop before the ad, so they can't run on behind
        // it. The time scale is global and would otherwise carry over into the home scene.
        Manager?.StopAll();
        StopAllCoroutines();
        Time.TimeScale = 1f;
        AnalyticsService.SetInterValue(InterPosition.ArenaHome, GameConfig.CurrentLevel.ToString(CultureInfo.InvariantCulture));
        var api = API.TryGetInstance();
        if (api == null)
        {
            GoHome();
            return;
        }

        // The ad's result is ignored: the player goes home either way.
        api.ShowFull(_ => GoHome(), AnalyticID.LocationTracking.FendraxBackHome, null, true, true, API.LoadingType.Inter);
    }

    private static void GoHome()
    {
        var loader = SceneMgr.TryGetInstance();
        if (loader != null)
        {
            loader.LoadAsyncScene(loader.nameSceneHome);
        }
        else
        {
            SceneManager.LoadSceneAsync("Home");
        }

        MainMenuManager.isHome = true;
    }

    /// <summary>The bars' height on the canvas; hidden objects are not laid out, so they are placed for the reading.</summary>
    private float HealthBarsY()
    {
        if (healthBarObj == null)
        {
            // The added 50 cancels the 50 the caller takes off, so without bars the face shrinks
            // in place: at 300 this gives 350, and the target is 300 again.
            return FightFace != null ? FightFace.Position.Y + 50f : 0f;
        }

        var shown = healthBarObj.ActiveSelf;
        healthBarObj.SetActive(true);
        healthBarObj.GetComponentInParent<Canvas>()?.UpdateLayout();
        var y = healthBarObj.Transform.Position.Y;
        // Restores the earlier state, so hidden bars stay hidden until StartDuel shows them.
        healthBarObj.SetActive(shown);
        return y;
    }

    /// <summary>One level up; the tutorial is done and the price, the hands and the coin displays follow.</summary>
    private void ApplyUpgrade(GameFendraxManager manager)
    {
        manager.Upgrade(1, false);
        // Ends the free upgrade, after an ad upgrade too, so the next coin press pays.
        GameConfig.TutorialUpgrade = true;
        UpdateUpgradeValueText();
        CheckTutorial();
        this.PostEvent(EventID.UpdateCoin);
    }

    private void StartDuel()
    {
        healthBarObj?.SetActive(true);
        Manager?.Fight();
    }
}
