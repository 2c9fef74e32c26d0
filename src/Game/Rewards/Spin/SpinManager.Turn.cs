/*
 * Runs one turn of the wheel, from the button press to the reward panel. StartSpin reaches Spin
 * directly for a free turn or through the ad callback, and Spin settles the winning sector and
 * stop angle before the wheel moves. While isStarted holds, Update eases the wheel to that angle,
 * then schedules ShowRewardSpin, which reads listType and listValue at the drawn index. Those
 * lists must be filled by then; OnEnable does so through TakeLists.
 */
using Engine;
using Game.Core;
using Game.Monetization;
using Quenlit;
using Vexlar;

namespace Game.Rewards;

public sealed partial class SpinManager
{
    public void StartSpin(bool ads)
    {
        if (isStarted)
        {
            return;
        }

        if (!ads)
        {
            btnSpin?.GameObject.SetActive(false);
            // Marks the turn as free so that the claim, or closing the page on the reward, stores
            // the time that starts the day's clock.
            justFreeSpin = true;
            Spin();
            return;
        }

        API.TryGetInstance()?.ShowReward(earned =>
        {
            if (earned)
            {
                Spin();
            }
        }, AnalyticID.LocationTracking.SpinAds);
    }

    private void Spin()
    {
        SetButtons(close: false, free: false, ads: false, wallet: false);
        currentLerpRotationTime = 0f;
        index = SpinRules.Draw(Weights(), Engine.Random.Range(0, 100));
        // Sector i spans sectorsAngles[i - 1] up to sectorsAngles[i], so index 3 stops between 108
        // and 144; sector 0 has no lower entry and starts at 0.
        var a = index == 0 ? Engine.Random.Range(0, 36) : Engine.Random.Range(sectorsAngles[index - 1], sectorsAngles[index]);
        // Ten whole turns are added and the sign flipped: a = 120 gives -3720.
        finalAngle = -(a + (SpinRules.FullCircles * 360));
        AudioManager.TryGetInstance()?.Shot("Spin");
        isStarted = true;
    }

    protected override void Update()
    {
        if (!isStarted)
        {
            return;
        }

        currentLerpRotationTime += Time.DeltaTime;
        // Two ways lead past this block: the time exceeds SpinSeconds, or the eased angle already
        // equals finalAngle. Otherwise the turn goes on next frame.
        if (currentLerpRotationTime <= SpinRules.SpinSeconds)
        {
            var angle = startAngle + ((finalAngle - startAngle) * SpinRules.Ease(currentLerpRotationTime / SpinRules.SpinSeconds));
            SetWheel(angle);
            if (angle != finalAngle)
            {
                return;
            }
        }

        currentLerpRotationTime = SpinRules.SpinSeconds;
        isStarted = false;
        // The remainder keeps its sign, so -3720 becomes -120: the same wheel position, from which
        // the next turn starts without a jump.
        startAngle = finalAngle % 360f;
        GameConfig.StartAngleSpin = startAngle;
        // Reward follows half a second after the stop; the buttons Spin disabled stay so
        // meanwhile.
        Invoke(nameof(ShowRewardSpin), 0.5f);
        if (rewardText != null)
        {
            rewardText.text = "SPIN REWARD";
        }

        // The last frame can overshoot the time without drawing the end position, so it is set
        // here exactly.
        SetWheel(finalAngle);
    }

    /// <summary>The stopped sector's reward on the panel.</summary>
    public void ShowRewardSpin()
    {
        GameConfig.CompleteSpin += 1;
        SetInteractable(closeButton, true);
        coinXRewardObj?.SetActive(false);
        heartXRewardObj?.SetActive(false);
        var n = listValue![index];
        switch (listType![index])
        {
            case 0:
                ShowAmount(Icon(0), n, " coins!", coinXRewardObj, valueCoinXRewardText);
                break;
            case 1:
                ShowAmount(Icon(1), n, " lives!", heartXRewardObj, valueHeartXRewardText);
                break;
            case 2:
                SetReward(Icon(2), NothingText);
                break;
            // The guarded cases must precede the shared one below: an owned skin, or no sword
            // left, falls through to a coin reward of n. ShowPrize raises the panel and plays the
            // sound itself, hence the returns.
            case 3 when !GameConfig.IsUnlockedSkin(5):
                ShowPrize(Icon(3), "NEW SKIN!!!");
                return;
            case 4 when !GameConfig.IsUnlockedSkin(16):
                ShowPrize(Icon(4), "NEW SKIN!!!");
                return;
            case 5 when idSwordReward != 0:
                ShowPrize(Game.Core.Widgets.ImgsManager.TryGetInstance()?.GetImgSwordByID(idSwordReward), "NEW SWORD!!!");
                return;
            case 3 or 4 or 5:
                SetReward(Icon(0), Num(n) + " coins!");
                break;
            default:
                SetReward(Icon(4), string.Empty);
                break;
        }

        RewardPanel?.SetActive(true);
        StartNoThanks();
        if (listType[index] is 2 or < 0 or > 5)
        {
            // Nothing to double: no ad is offered for it, the plain claim is there at once.
            CancelInvoke(nameof(ShowNoThanks));
            x2Btn?.GameObject.SetActive(false);
            ShowNoThanks();
        }

        AudioManager.TryGetInstance()?.Shot("Win");
    }

    private void ShowAmount(Sprite? icon, int n, string unit, GameObject? badge, Text? badgeText)
    {
        SetReward(icon, Num(n) + unit);
        badge?.SetActive(true);
        if (badgeText != null)
        {
            // The badge previews the doubled amount: n = 50 shows "+100".
            badgeText.text = "+" + Num(2 * n);
        }
    }

    private void SetReward(Sprite? icon, string text)
    {
        if (imgReward != null)
        {
            imgReward.sprite = icon;
        }

        if (txtReward != null)
        {
            txtReward.text = text;
        }
    }

    /// <summary>A skin or sword prize: the panel with its claim only.</summary>
    private void ShowPrize(Sprite? icon, string text)
    {
        SetReward(icon, text);
        x2Btn?.GameObject.SetActive(false);
        nothanksBtn?.GameObject.SetActive(false);
        getSkinBtn?.GameObject.SetActive(true);
        RewardPanel?.SetActive(true);
        AudioManager.TryGetInstance()?.Shot("Win");
    }

    /// <summary>The double offer at once, the plain claim three seconds later.</summary>
    private void StartNoThanks()
    {
        getSkinBtn?.GameObject.SetActive(false);
        x2Btn?.GameObject.SetActive(true);
        nothanksBtn?.GameObject.SetActive(false);
        // Drops a pending call from an earlier reward, which would otherwise reveal the plain
        // claim before its three seconds are up.
        CancelInvoke(nameof(ShowNoThanks));
        Invoke(nameof(ShowNoThanks), 3f);
    }

    public void ShowNoThanks() => nothanksBtn?.GameObject.SetActive(true);
}
