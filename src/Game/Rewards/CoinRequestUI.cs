using System.Globalization;
using Engine;
using Game.Core;
using Game.Monetization;
using static Game.Monetization.AnalyticID;

namespace Game.Rewards;

/// <summary>
/// The not-enough-coins popup: a fixed amount of coins for a rewarded ad. Granting leaves it open; its
/// close button plays the closing animation, whose end hides it.
/// </summary>
public sealed class CoinRequestUI : Component
{
    public Text? coinText;
    public Animator? animator;

    protected override void OnEnable()
    {
        if (coinText != null)
        {
            coinText.text = "+" + RequestCoinCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static int RequestCoinCount =>
        Vexlar.FirebaseService.FirebaseRemote.TryGetInstance()?.Getgame_remote().RequestCoinCount ?? 0;

    public void GetCoinsAdsHome() => Game.Screens.RewardedGrant.Show(LocationTracking.CoinInRequest, () =>
        AddingItemsAds.TryGetInstance()?.ShowFlying(FLyingItemType.Coin, RequestCoinCount));

    /// <summary>The duel scene credits through its own fly-in: ten icons for the amount.</summary>
    public void GetCoinAdsFendrax() => Game.Screens.RewardedGrant.Show(LocationTracking.CoinInRequest, () =>
        Game.Duel.AddItemEffectManager.TryGetInstance()?.ShowItemsUI(TypeItem.COIN, 10, RequestCoinCount, null));

    public void ClosePanel()
    {
        if (animator != null)
        {
            animator.SetTrigger("TriggerClose");
        }
        else
        {
            ClosePanelAnim();
        }

        AnalyticsService.ButtonClick(ChannelID.RequestCoin, Game.Monetization.ButtonID.ClosePopup);
    }

    public void ClosePanelAnim() => GameObject.SetActive(false);
}
