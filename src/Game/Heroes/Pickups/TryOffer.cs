using Game.Core;
using Game.Monetization;
using Game.Screens;
using Vexlar.Analytics;
using static Game.Monetization.AnalyticID;

namespace Vexlar;

/// <summary>
/// The steps the skin try and the sword try share: shown as an offer, a touch asks for a rewarded video,
/// and a watched video grants the try and takes the offer away.
/// </summary>
internal static class TryOffer
{
    /// <summary>Reports the offer as shown, loops its "try" animation and puts the offered item's picture up.</summary>
    public static void Show(RewardID reward, SkeletonAnimation? itemSkeleton, SpriteRenderer? avatar, Sprite[] sprites, int id)
    {
        AnalyticsService.AdsDisplay(reward, ChannelID.Game);
        PickupFeel.Loop(itemSkeleton, "try");
        TryGiveAvatar.Show(avatar, sprites, id);
    }

    /// <summary>A hero's touch stops its run and asks for the video.</summary>
    public static void Touch(Collider2D? other, Action<bool> onReward, LocationTracking location)
    {
        if (!PickupFeel.IsHero(other))
        {
            return;
        }

        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        PickupFeel.Buzz();
        PickupAds.ShowReward(onReward, location);
    }

    /// <summary>After the video: on success <paramref name="grant"/> stores the try, the shop hears of it and the offer goes.</summary>
    public static void Reward(Component offer, bool success, Action grant)
    {
        if (success)
        {
            PickupFeel.Shot("HeartCollect");
            TrackingManager.TryGetInstance()?.TrackEvent("reward_all_ingame");
            grant();
        }

        GamePlayCanvasController.TryGetInstance()?.ResetControl();
        if (success)
        {
            offer.PostEvent(EventID.UpdateShopSkin);
            PickupFeel.Hide(offer.GameObject);
        }
    }
}
