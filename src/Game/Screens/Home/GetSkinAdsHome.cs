using Engine;
using Game.Core;
using Game.Monetization;
using Vexlar;
using static Game.Monetization.AnalyticID;

namespace Game.Screens;

/// <summary>
/// A home button that offers one special skin for a rewarded ad: skin 28 first, then the others of its
/// list at random; with all owned it gives its place to the heart button.
/// </summary>
public sealed class GetSkinAdsHome : Component
{
    public const int FirstSkin = 28;

    public int indexSkin = FirstSkin;
    public int[] skinList = [14, 10, 13, 15, 18, 21, 22, 23, 27];

    /// <summary>The special skin's preview.</summary>
    public SkeletonGraphic? playerFire;

    public GameObject? heathButton;

    protected override void OnEnable() => Offer();

    public void GetSkin()
    {
        if (GameConfig.IsUnlockedSkin(indexSkin))
        {
            GameObject.SetActive(false);
            return;
        }

        RewardedGrant.Show(LocationTracking.GetSpecialSkin, () =>
        {
            AnalyticsService.SkinTracking(SkinType.Get, indexSkin);
            AnalyticsService.SkinTracking(SkinType.Use, indexSkin);
            GameConfig.UnlockSkin(indexSkin);
            GameConfig.SelectedSkin = indexSkin;
            this.PostEvent(EventID.UpdateShopSkin);
            Offer();
        });
    }

    private void Offer()
    {
        if (GameConfig.IsUnlockedSkin(indexSkin))
        {
            if (!GameConfig.IsUnlockedSkin(FirstSkin))
            {
                indexSkin = FirstSkin;
            }
            else
            {
                var left = Array.FindAll(skinList, s => !GameConfig.IsUnlockedSkin(s));
                if (left.Length == 0)
                {
                    GameObject.SetActive(false);
                    heathButton?.SetActive(true);
                    return;
                }

                indexSkin = left[Engine.Random.Range(0, left.Length)];
            }
        }

        if (playerFire != null)
        {
            // The figure may be enabled after this button; it is built here then.
            playerFire.Initialize(overwrite: false);
            MixSkinsManager.Compose(playerFire, indexSkin, 0, false);
        }
    }
}
