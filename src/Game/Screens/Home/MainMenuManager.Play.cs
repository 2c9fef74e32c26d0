using System.Collections;
using System.Globalization;
using Engine;
using Game.Core;
using Game.Monetization;
using Game.Rewards;
using Quenlit;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

public sealed partial class MainMenuManager
{
    public const string FendraxScene = "FendraxModeScene";
    public const string ComingSoon = "Comming Soon";

    /// <summary>Starts the level <c>CurrentLevel</c>, after an interstitial from level 4 on when asked and allowed.</summary>
    public void PlayGame(bool showInter)
    {
        isHome = false;
        var level = GameConfig.CurrentLevel;
        if (level > GameConfig.TotalLevel)
        {
            this.PostEvent(EventID.ShowToast, [ComingSoon]);
            return;
        }

        if (level > 3 && showInter && HomeRemote.Game.StartLevelInter && API.TryGetInstance() is { } api)
        {
            api.ShowFull(_ => LoadLevel(GameConfig.CurrentLevel), LocationTracking.PlayGame, null, true, true, API.LoadingType.Inter);
            return;
        }

        LoadLevel(level);
    }

    /// <summary>The home's play and tap-to-play buttons.</summary>
    public void PlayGameClick()
    {
        if (SceneMgr.TryGetInstance() is { isLoading: true })
        {
            return;
        }

        PlayGame(true);
    }

    private static void LoadLevel(int level) => Levels.LevelLoader.LoadLevel(level);

    /// <summary>The duel mode, once its scene is in the build; until then a toast.</summary>
    public void PlayFendraxMode()
    {
        if (EngineHost.Current.Scenes.Exists(FendraxScene) is false)
        {
            this.PostEvent(EventID.ShowToast, [ComingSoon]);
            return;
        }

        isHome = false;
        Preferences.SetInt("ArenaPlayed", 1);
        if (SceneMgr.TryGetInstance() is { } loader)
        {
            loader.LoadSceneWithName(FendraxScene);
        }
        else
        {
            SceneManager.LoadScene(FendraxScene);
        }
    }

    public void SelectLevelButtonClick() => UIManager.TryGetInstance()?.ShowPage("SelectLevelPage");

    public void GetCoinsAds() => RewardedGrant.Show(LocationTracking.CoinInHome, () => Fly(FLyingItemType.Coin, HomeRemote.Game.RequestCoinCount));

    public void GetHeartAds() => RewardedGrant.Show(LocationTracking.LiveInHome, () => Fly(FLyingItemType.Heart, GameConfig.HeartAdReward));

    public void GetMagnetAds() => RewardedGrant.Show(LocationTracking.MagnetInHome, () => Fly(FLyingItemType.Magnet, HomeRemote.Game.MagnetTime));

    /// <summary>
    /// Skips the next level for a rewarded ad. Past the last level it offers nothing: no ad is spent and no
    /// level beyond the last is marked won.
    /// </summary>
    public void SkipLevelAds()
    {
        if (GameConfig.CurrentLevel > GameConfig.TotalLevel)
        {
            return;
        }

        RewardedGrant.Show(LocationTracking.SkipInHome, SkipLevel);
    }

    private void SkipLevel()
    {
        var level = GameConfig.CurrentLevel;
        GameConfig.LevelUnlocked = Math.Max(GameConfig.LevelUnlocked, level);
        var text = level.ToString(CultureInfo.InvariantCulture);
        AnalyticsService.LogEvent("Lv_Com" + text);
        LevelEnd(text);
        GameConfig.CurrentLevel = level + 1;
        PlayGame(false);
    }

    /// <summary>Doubles the win coins on top of those already flown in.</summary>
    public void DoubleRewardAds() => RewardedGrant.Show(LocationTracking.X2Bonus, () =>
    {
        Show(playButton, true);
        RestartTween(playButton);
        CancelInvoke(nameof(ActiveTapToPlay));
        Show(tapToPlayButton, false);
        Show(DoubleBox, false);
        Fly(FLyingItemType.Coin, 2 * collectedWinGold);
    });

    /// <summary>Opens or closes the side button group; presses within 0.3 s of the last are ignored.</summary>
    public void BoxGroupButtonClick()
    {
        if (!isBoxGroupButtonCanClick)
        {
            return;
        }

        isBoxGroupButtonCanClick = false;
        StartCoroutine(EnableBoxGroupButton());
        boxGroupPanel?.GetComponent<Animator>()?.Play(isBoxGroupOpen ? "BoxGroupClose" : "BoxGroupOpen", 0, 0f);
        isBoxGroupOpen = !isBoxGroupOpen;
    }

    private IEnumerator EnableBoxGroupButton()
    {
        yield return new WaitForSeconds(0.3f);
        isBoxGroupButtonCanClick = true;
    }

    public void OpenURL(string url) => Platform.UrlOpener.Of(GameObject.Host).Open(url);

    public string GetSceneIndex()
    {
        var n = GameConfig.GetlevelUnlock();
        var text = (int v) => v.ToString(CultureInfo.InvariantCulture);
        return n <= 30 ? "Forest" + text(n) : n <= 50 ? "Frozen" + text(n - 30) : n <= 70 ? "Desert" + text(n - 50) : "Home";
    }

    private static void Fly(FLyingItemType type, int count) => AddingItemsAds.TryGetInstance()?.ShowFlying(type, count);
}
