/*
 * Shows one box and pays out what it is handed; it draws nothing itself. CloseBox puts it back to
 * its closed look, OpenBox starts the lid animation and the Pay coroutine, and Pay credits the
 * prize once that animation's length has passed. The box can be reused after each CloseBox, which
 * also brings back the open button that OpenBox hides.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Game.Core;
using Quenlit;
using Vexlar;

namespace Game.Rewards;

/// <summary>One lottery box: closed with its "?", it opens once for the prize its popup drew and credits it when the lid is off.</summary>
public sealed class LotterySlotController : Component
{
    /// <summary>The box's rig when its figure has none set.</summary>
    public const string Rig = "lottery_box";

    public TypeItemLottery typeItemLottery;
    public SkeletonGraphic? boxSkeleton;
    public GameObject? textQuestionMark;
    public Button? openButton;
    public List<Sprite?> listSkillSprite = [];
    public GameObject? rewardCoin;
    public Text? rewardCoinValueText;
    public GameObject? rewardHeart;
    public Text? rewardHeartValueText;
    public GameObject? rewardMagnet;
    public Text? rewardMagnetValueText;
    public GameObject? rewardSkin;
    public SkeletonGraphic? playerFire;
    public Image? rewardSkill;
    public string currentBoxAnimState = string.Empty;

    protected override void OnDisable() => StopAllCoroutines();

    public void CloseBox()
    {
        // Ends a Pay still waiting from before, which would otherwise reveal a prize on a box that
        // has just been closed.
        StopAllCoroutines();
        SetBoxAnimation("close", true, 1f);
        PrizeViews.Hide(rewardCoin, rewardHeart, rewardMagnet, rewardSkin, rewardSkill?.GameObject);
        textQuestionMark?.SetActive(true);
        openButton?.GameObject.SetActive(true);
    }

    public void OpenBox(TypeItemLottery type, int value)
    {
        typeItemLottery = type;
        // Hiding the button is what limits the box to one opening; no flag records it.
        openButton?.GameObject.SetActive(false);
        SetBoxAnimation("open", false, 1f);
        StartCoroutine(Pay(type, value));
    }

    public void SetBoxAnimation(string name, bool loop, float speed)
    {
        Game.Screens.LazyRig.Ensure(boxSkeleton, Rig);
        // Play gets the last state and returns the new one, so this field should change only here.
        // The rig is ensured first because Play needs a skeleton to act on.
        currentBoxAnimState = PrizeViews.Play(boxSkeleton, currentBoxAnimState, name, loop, speed);
    }

    public float GetTimeDurationBoxAnimation(string name) => PrizeViews.Duration(boxSkeleton, name);

    public void EnableAnimation()
    {
        foreach (var t in GameObject.GetComponentsInChildren<TweenAnimation>())
        {
            t.Restart();
        }
    }

    private IEnumerator Pay(TypeItemLottery type, int value)
    {
        // OpenBox has already called SetBoxAnimation, so the rig was ensured before its duration
        // is read here.
        yield return new WaitForSecondsRealtime(GetTimeDurationBoxAnimation("open"));
        textQuestionMark?.SetActive(false);
        AudioManager.TryGetInstance()?.Shot("OpenBox");
        // The lottery's kinds are the common prize kinds, value for value; a number that names none pays nothing.
        if (Enum.IsDefined(type))
        {
            PrizeViews.Credit(this, (TypeItem)type, value, new PrizeSpots(rewardCoin, rewardCoinValueText, rewardHeart, rewardHeartValueText,
                rewardMagnet, rewardMagnetValueText, rewardSkin, playerFire, rewardSkill, listSkillSprite));
        }

        // Both events go out for every kind, even one that paid nothing, and only after the
        // credit, so listeners that read the totals see them updated.
        this.PostEvent(EventID.UpdateCoin);
        this.PostEvent(EventID.UpdateMagnetTime);
    }
}
