/*
 * Shows one goal as a row and pays out its reward. Init binds the goal and fills texts and icons;
 * UpdateAchievement then measures the counter against the target, and CheckAchievementComplete
 * picks what is visible. The lasting state is two flags in GameConfig, completed and collected,
 * stored under the goal's infomation text, so changing that text makes the goal start over. Button
 * presses run through CollectRewardButtonClick to Collect, which starts the fly-in, stores the
 * collected flag and refreshes the row.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Monetization;
using Game.Screens;

namespace Game.Rewards;

/// <summary>One goal's row: its counter against the target with a bar, then its reward to collect once (twice it for an ad).</summary>
public sealed class AchievementItemController : Component
{
    public const float maxWidthLineProgress = 234f;

    public Text? titleText;
    public Text? infomationText;
    public Image? displayIconImage;
    public Text? progressValueText;
    public RectTransform? progressFillImage;
    public GameObject? progressParrentObj;
    public GameObject? checkIconObj;
    public Image? frameDisplayImage;
    public Sprite? grayFrameSprite;
    public Sprite? blueFrameSprite;
    public GameObject? showRewardObject;
    public Image? rewardIconImage;
    public Text? rewardValueText;
    public GameObject? completedText;
    public Button? collectRewardButton;
    public Image? rewardIconButtonCollectImage;
    public Text? rewardValueButtonCollectText;
    public Button? collectX2RewardButton;
    public Image? rewardIconButtonX2RewardImage;
    public Text? rewardValueButtonX2RewardText;
    public Sprite? coinSprite;
    public Sprite? heartSprite;
    public Sprite? magnetSprite;

    public AchievementInfo? achievementInfo;
    /// <summary>
    /// Progress as a fraction of the target. It may pass 1, as 12 of 10 gives 1.2; only the bar's
    /// width is capped.
    /// </summary>
    public float fillAmount;

    /// <summary>
    /// Awake can run twice, from the engine and from Init. Without this flag each button would get
    /// two listeners.
    /// </summary>
    private bool bound;

    protected override void Awake()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        collectRewardButton?.onClick.AddListener(() => CollectRewardButtonClick(false));
        collectX2RewardButton?.onClick.AddListener(() => CollectRewardButtonClick(true));
    }

    public void Init(AchievementInfo info)
    {
        // The row may be initialised before the engine has woken it, so the buttons are bound here
        // if they are not yet.
        Awake();
        achievementInfo = info;
        if (displayIconImage != null && info.displaySprite != null)
        {
            // the row's icon box keeps its size: the art is drawn large, for any screen
            displayIconImage.sprite = info.displaySprite;
        }

        SetText(titleText, info.title);
        SetText(infomationText, info.infomation);
        var icon = info.typeItemReward switch
        {
            TypeItem.COIN => coinSprite,
            TypeItem.HEART => heartSprite,
            TypeItem.MAGNET => magnetSprite,
            _ => null,
        };
        // A reward of another kind has no icon here and leaves the images as they were.
        if (icon != null)
        {
            foreach (var image in new[] { rewardIconImage, rewardIconButtonCollectImage, rewardIconButtonX2RewardImage })
            {
                if (image != null)
                {
                    image.sprite = icon;
                }
            }
        }

        SetText(rewardValueText, Num(info.valueReward));
        SetText(rewardValueButtonCollectText, "+" + Num(info.valueReward));
        // The doubled amount must match the Collect(2) call made after the ad.
        SetText(rewardValueButtonX2RewardText, "+" + Num(2 * info.valueReward));
        UpdateAchievement();
    }

    /// <summary>
    /// Without a goal this is false, and so is IsRewardCollected; CanCollect therefore fails on an
    /// unbound row.
    /// </summary>
    public bool IsRewardCompleted() => achievementInfo is { } a && GameConfig.IsCompleteAchievement(a.infomation);

    public bool IsRewardCollected() => achievementInfo is { } a && GameConfig.IsRewardCollectedAchievement(a.infomation);

    public void UpdateAchievement()
    {
        if (achievementInfo is not { } info)
        {
            return;
        }

        // The fraction has to be set before CheckAchievementComplete runs at the end, since that
        // method decides completion from it. When no counter is available it stays 0 and the goal
        // can't complete on this pass.
        fillAmount = 0f;
        // A paid goal shows a full bar without reading its counter. One that is completed but
        // unpaid still shows its numbers.
        if (IsRewardCompleted() && IsRewardCollected())
        {
            SetText(progressValueText, "COMPLETED");
            fillAmount = 1f;
        }
        else if (HomeSkinUI.Progress((int)info.typeAchievement) is { } counter)
        {
            SetText(progressValueText, Num(counter) + "/" + Num(info.valueToComplete));
            // The cast avoids integer division, which would turn 3 of 10 into 0. The divisor is
            // above 0 for goals bound by AchievementsPanel, because AchievementAsset.Problem
            // rejects other targets.
            fillAmount = counter / (float)info.valueToComplete;
        }

        if (progressFillImage != null)
        {
            // With 45 of 60 the fraction is 0.75 and the bar is 175.5 wide; the height is kept.
            progressFillImage.sizeDelta = new Vector2(Math.Min(fillAmount, 1f) * maxWidthLineProgress, progressFillImage.sizeDelta.Y);
        }

        CheckAchievementComplete();
    }

    public void CheckAchievementComplete()
    {
        if (achievementInfo is not { } info)
        {
            return;
        }

        // The row is first put back to its unfinished look, so that a refresh does not inherit
        // parts from an earlier state. The branches below change only what differs.
        progressParrentObj?.SetActive(true);
        showRewardObject?.SetActive(true);
        rewardIconImage?.GameObject.SetActive(true);
        rewardValueText?.GameObject.SetActive(true);
        completedText?.SetActive(false);
        ShowButtons(false);
        // The stored flag decides here, not the counter: once completed, a goal stays completed
        // even if its counter later reads lower.
        if (IsRewardCompleted())
        {
            progressParrentObj?.SetActive(false);
            checkIconObj?.SetActive(true);
            SetFrame(blueFrameSprite);
            ShowButtons(true);
            if (IsRewardCollected())
            {
                SetText(progressValueText, "COMPLETED");
                rewardIconImage?.GameObject.SetActive(false);
                rewardValueText?.GameObject.SetActive(false);
                completedText?.SetActive(true);
                ShowButtons(false);
            }

            return;
        }

        progressParrentObj?.SetActive(true);
        checkIconObj?.SetActive(false);
        SetFrame(grayFrameSprite);
        // This is where completion is recorded, the first time a refresh finds the target reached.
        // Later passes find the flag set and take the branch above.
        if (fillAmount >= 1f)
        {
            GameConfig.SetCompleteAchievement(info.infomation, 1);
            showRewardObject?.SetActive(false);
            ShowButtons(true);
        }
    }

    /// <summary>Pays once: a second press, or an ad that ends after the goal was paid, finds it collected and does nothing.</summary>
    public void CollectRewardButtonClick(bool isAds)
    {
        if (!CanCollect())
        {
            return;
        }

        if (!isAds)
        {
            Collect(1);
            return;
        }

        // The ad's result arrives later, so nothing is paid or marked here. An ad that was not
        // earned leaves the reward open for either button.
        API.TryGetInstance()?.ShowReward(earned =>
        {
            if (earned && CanCollect())
            {
                Collect(2);
            }
        }, AnalyticID.LocationTracking.X2RewardAchievement);
    }

    private bool CanCollect() => IsRewardCompleted() && !IsRewardCollected();

    private void Collect(int times)
    {
        // Both callers test CanCollect first, which is false without a goal, so the goal is not
        // null here.
        var info = achievementInfo!;
        FLyingItemType? fly = info.typeItemReward switch
        {
            TypeItem.COIN => FLyingItemType.Coin,
            TypeItem.HEART => FLyingItemType.Heart,
            TypeItem.MAGNET => FLyingItemType.Magnet,
            _ => null,
        };
        if (fly is { } type)
        {
            // AddingItemsAds credits the balance as the icons land, so adding the amount here too
            // would pay twice. A reward of 50 with times 2 is passed as 100.
            AddingItemsAds.TryGetInstance()?.ShowFlying(type, info.valueReward * times);
        }

        // The flag must be stored before the two refreshes below: the row reads it to hide its
        // buttons and show the completed text.
        GameConfig.SetRewardCollectedAchievement(info.infomation, 1);
        CheckAchievementComplete();
        HomeSkinUI.TryGetInstance()?.CheckAchievementNotif();
    }

    private void ShowButtons(bool on)
    {
        collectRewardButton?.GameObject.SetActive(on);
        collectX2RewardButton?.GameObject.SetActive(on);
    }

    private void SetFrame(Sprite? sprite)
    {
        if (frameDisplayImage != null && sprite != null)
        {
            frameDisplayImage.sprite = sprite;
        }
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null)
        {
            t.text = value;
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
