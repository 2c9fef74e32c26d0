using Game.Core;
using Game.Levels;
using Quenlit;

namespace Vexlar;

/// <summary>The sound and the buzz every pickup gives, and the level's coin tally and star bar.</summary>
internal static class PickupFeel
{
    public static void Shot(string sound) => AudioManager.TryGetInstance()?.Shot(sound);

    public static void Buzz() => VibrationManager.TryGetInstance()?.Vibrate(HapticTypes.MediumImpact);

    /// <summary>Either hero's body: the fire hero ("Player") or the ice one ("PlayerIce").</summary>
    public static bool IsHero(Collider2D? other) => other != null && (other.CompareTag("Player") || other.CompareTag("PlayerIce"));

    /// <summary>Loops the pickup's idle animation at its own pace, once the skeleton is usable.</summary>
    public static void Loop(SkeletonAnimation? skeleton, string animation)
    {
        if (skeleton is { IsValid: true })
        {
            skeleton.AnimationState.SetAnimation(0, animation, true).TimeScale = 1f;
        }
    }

    /// <summary>
    /// Shows a two-way pickup: the free copy is there once per installation (it hides once its key is
    /// stored), the ad copy always. The skeleton on the pickup's own object loops "free" (ad) or "collect".
    /// </summary>
    public static void ShowTwoWay(Component item, bool isAds, string freeKey, ref SkeletonAnimation? skeleton)
    {
        if (!isAds && Preferences.GetInt(freeKey) == 1)
        {
            item.GameObject.SetActive(false);
            return;
        }

        skeleton ??= item.GetComponent<SkeletonAnimation>();
        Loop(skeleton, isAds ? "free" : "collect");
    }

    /// <summary>A coin item: its value to the level's tally and one step of the star bar.</summary>
    public static void PayCoinItem()
    {
        GameManager.TryGetInstance()?.CollectCoin(GameConfig.coinValue);
        LevelManager.TryGetInstance()?.CollectCoin();
    }

    /// <summary>Coins straight to the level's tally, without the star bar (coin packs).</summary>
    public static void AddToLevelTally(int value)
    {
        if (GameManager.TryGetInstance() is { } level)
        {
            level.coinCollectOfLevel += value;
        }
    }

    /// <summary>A uniform draw in [0, 1], both ends included, for the drop tables.</summary>
    public static float Draw() => Random.Range(0f, 1f);

    /// <summary>Switches an object off; a pooled copy goes back to its pool this way.</summary>
    public static void Hide(GameObject go)
    {
        if (go.ActiveSelf)
        {
            go.SetActive(false);
        }
    }
}
