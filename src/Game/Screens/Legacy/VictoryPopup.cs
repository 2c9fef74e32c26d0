/*
 * Drives the end-of-level coin offer from opening to the return home. OnEnable reads the level's
 * coins, starts the effects and the delayed No thanks button, and sets the arrow moving. Update
 * moves the arrow and then calls WatchSlot, which turns its position into valueXCoin and the
 * offered amount. Either button pays through Fly and calls CloseButtonClick 2 s later, which goes
 * home directly or after an interstitial. StopSlider and StartArrow hold and resume the sweep
 * around the rewarded ad.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Game.Levels;
using Game.Monetization;
using Game.Rewards;
using static Game.Monetization.AnalyticID;

namespace Game.Screens.Legacy;

/// <summary>
/// The end-of-level coin popup: an arrow sweeps over five multiplier slots; the player takes the coins times the
/// slot under the arrow for a rewarded ad, or the plain coins, then goes home.
/// </summary>
public sealed partial class VictoryPopup : Component
{
    /// <summary>The coins offered at least, also when no level is running.</summary>
    public const int MinCoins = 100;

    /// <summary>The arrow's sweep speed, in canvas units a second.</summary>
    public const float ArrowSpeed = 400f;

    /// <summary>
    /// Indexed by the result of SlotAt. Five slots need six edges in listLimitPosXSlotSlider.
    /// </summary>
    public static readonly int[] Multipliers = [2, 3, 5, 3, 2];

    public Button? rewardCoinButton;
    public Button? noThanksButton;
    public Text? valueRewardCoinText;
    public Text? valueCoinCollectedValueText;
    public List<ParticleSystem?> listEffectWin = [];
    public GameObject? blockClickObj;
    public RectTransform? arrowRect;
    public List<float> listLimitPosXSlotSlider = [];
    public List<Text?> listTextSlotSlider = [];
    public bool arrowMoveLeft;
    public int valueCoin;
    public int valueXCoin = 2;
    public int indexSlotSlider;

    private bool bound;
    /// <summary>
    /// Gates the arrow's movement only; WatchSlot runs each frame regardless.
    /// </summary>
    private bool sweeping;
    private float sweepFrom;
    private float sweepTo;
    private float sweepTime;
    private float sweepDuration;
    /// <summary>
    /// The slot WatchSlot last reacted to, so the label, text and haptics change only when the
    /// arrow enters another slot.
    /// </summary>
    private int watchedSlot = -1;
    private Coroutine? noThanksTimer;

    /// <summary>The coins of the running level, raised to the minimum; without a level, the minimum (no level is made for it).</summary>
    public static int CoinsOfLevel() =>
        Math.Max(GameManager.TryGetInstance()?.coinCollectOfLevel ?? 0, MinCoins);

    protected override void Start()
    {
        // Keeps the listeners from being added twice, which would run the payout twice for one
        // click.
        if (bound)
        {
            return;
        }

        bound = true;
        noThanksButton?.onClick.AddListener(NoThanksButtonClick);
        rewardCoinButton?.onClick.AddListener(RewardCoinButtonClick);
    }

    /// <summary>
    /// Runs at every showing, so the coins, buttons and effects are set afresh here, while the
    /// arrow goes on from its last place and direction.
    /// </summary>
    protected override void OnEnable()
    {
        valueCoin = CoinsOfLevel();
        rewardCoinButton?.GameObject.SetActive(true);
        blockClickObj?.SetActive(false);
        SetText(valueCoinCollectedValueText, valueCoin);
        SetText(valueRewardCoinText, valueCoin * valueXCoin);
        if (noThanksTimer != null)
        {
            StopCoroutine(noThanksTimer);
        }

        noThanksTimer = StartCoroutine(ShowNoThanks());
        foreach (var fx in listEffectWin)
        {
            fx?.Stop(true);
        }

        StartCoroutine(PlayEffects());
        // Counts the current slot as already handled, so opening the popup causes no pulse or
        // haptic until the arrow reaches another slot.
        watchedSlot = indexSlotSlider;
        StartArrow();
    }

    protected override void OnDisable()
    {
        StopAllCoroutines();
        // The coroutine has just been stopped, so its handle is dropped and the next OnEnable does
        // not stop it again.
        noThanksTimer = null;
        sweeping = false;
    }

    protected override void Update()
    {
        if (sweeping && arrowRect != null)
        {
            sweepTime += Time.DeltaTime;
            // A sweep of no length counts as finished, which avoids dividing 0 by 0 when the arrow
            // already stands at its target.
            var t = sweepDuration <= 0f ? 1f : Math.Min(sweepTime / sweepDuration, 1f);
            arrowRect.anchoredPosition = arrowRect.anchoredPosition with { X = sweepFrom + ((sweepTo - sweepFrom) * InOutQuad(t)) };
            if (t >= 1f)
            {
                arrowMoveLeft = !arrowMoveLeft;
                Sweep();
            }
        }

        WatchSlot();
    }

    public void StopSlider() => sweeping = false;

    /// <summary>
    /// Stopping the arrow first holds valueXCoin at the chosen slot while the ad runs. Without an
    /// API, or when the ad is not earned, the block is lifted and the arrow moves on, so the player
    /// can choose again.
    /// </summary>
    public void RewardCoinButtonClick()
    {
        blockClickObj?.SetActive(true);
        StopSlider();
        var api = API.TryGetInstance();
        if (api is null)
        {
            blockClickObj?.SetActive(false);
            StartArrow();
            return;
        }

        api.ShowReward(earned =>
        {
            if (!earned)
            {
                blockClickObj?.SetActive(false);
                StartArrow();
                return;
            }

            // If the ad was taken within the first 3 s, this timer would otherwise bring the No
            // thanks button back during the wait before closing.
            if (noThanksTimer != null)
            {
                StopCoroutine(noThanksTimer);
                noThanksTimer = null;
            }

            rewardCoinButton?.GameObject.SetActive(false);
            noThanksButton?.GameObject.SetActive(false);
            // With 120 coins and the arrow in the middle slot this pays 120 * 5 = 600.
            Fly(valueCoin * valueXCoin);
            Invoke(nameof(CloseButtonClick), 2f);
        }, LocationTracking.X2RewardVictory);
    }

    public void NoThanksButtonClick()
    {
        blockClickObj?.SetActive(true);
        Fly(valueCoin);
        Invoke(nameof(CloseButtonClick), 2f);
    }

    public void CloseButtonClick()
    {
        // With a remote level of 5, level 4 goes straight home and level 5 shows the ad first,
        // then loads home from its callback. Without an API the ad is skipped.
        if (!AsksInterstitial(GameConfig.CurrentLevel, LevelRemote.Game.LevelShowInter) || API.TryGetInstance() is not { } api)
        {
            LevelLoader.LoadHome();
            return;
        }

        api.ShowFull(_ => LevelLoader.LoadHome(), LocationTracking.Victory, null, true, true, API.LoadingType.Inter);
    }

    /// <summary>Whether leaving at this level asks for an interstitial first (from the remote level on).</summary>
    public static bool AsksInterstitial(int level, int levelShowInter) => level >= levelShowInter;

    /// <summary>The slot whose edges hold x, or -1 outside every slot.</summary>
    public static int SlotAt(IReadOnlyList<float> edges, float x)
    {
        // Edges must ascend. Each slot includes its left edge but not its right: with edges 0, 10,
        // 20, x = 10 gives slot 1 and x = 20 gives -1.
        for (var k = 0; k + 1 < edges.Count && k < Multipliers.Length; k++)
        {
            if (edges[k] <= x && x < edges[k + 1])
            {
                return k;
            }
        }

        return -1;
    }

    private void WatchSlot()
    {
        if (arrowRect == null)
        {
            return;
        }

        var k = SlotAt(listLimitPosXSlotSlider, arrowRect.anchoredPosition.X);
        // Outside the slots, as when the arrow rests exactly on the last edge, the previous
        // multiplier stays in force.
        if (k < 0)
        {
            return;
        }

        indexSlotSlider = k;
        valueXCoin = Multipliers[k];
        if (k == watchedSlot)
        {
            return;
        }

        if (Label(watchedSlot) is { } old)
        {
            old.color = Color.White;
        }

        if (Label(k) is { } label)
        {
            label.color = new Color(0f, 1f, 0f, 1f);
            // Ends a pulse still running and resets the scale, so the new one starts from 1 and,
            // after growing to 1.5 and back, returns there.
            label.Transform.KillTweens();
            label.Transform.LocalScale = Vector3.One;
            label.Transform.TweenScale(1.5f, 0.2f).SetLoops(2, LoopType.Yoyo).SetEase(Ease.InOutQuad);
        }

        SetText(valueRewardCoinText, valueCoin * valueXCoin);
        Haptics.Play(HapticTypes.MediumImpact);
        watchedSlot = k;
    }

    private Text? Label(int k) => k >= 0 && k < listTextSlotSlider.Count ? listTextSlotSlider[k] : null;

    private void StartArrow()
    {
        sweeping = true;
        Sweep();
    }

    /// <summary>
    /// Starts from the arrow's present position, so it serves both a turn at the end and a resume
    /// midway. The duration follows the distance: 800 units take 2 s, 200 take 0.5 s. Without an
    /// arrow or edges the sweep is switched off.
    /// </summary>
    private void Sweep()
    {
        if (arrowRect == null || listLimitPosXSlotSlider.Count == 0)
        {
            sweeping = false;
            return;
        }

        sweepFrom = arrowRect.anchoredPosition.X;
        sweepTo = arrowMoveLeft ? listLimitPosXSlotSlider[0] : listLimitPosXSlotSlider[^1];
        sweepDuration = Math.Abs(sweepTo - sweepFrom) / ArrowSpeed;
        sweepTime = 0f;
    }

    /// <summary>
    /// Eases in up to the midpoint and out after it: 0.25 gives 0.125, 0.5 gives 0.5 and 0.75 gives
    /// 0.875.
    /// </summary>
    private static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f);

    /// <summary>
    /// Gold is raised here only when there is no AddingItemsAds; otherwise the amount is handed to
    /// ShowFlying.
    /// </summary>
    private void Fly(int coins)
    {
        if (AddingItemsAds.TryGetInstance() is { } fly)
        {
            fly.ShowFlying(FLyingItemType.Coin, coins);
        }
        else
        {
            GameConfig.Gold += coins;
        }
    }

    private IEnumerator ShowNoThanks()
    {
        noThanksButton?.GameObject.SetActive(false);
        yield return new WaitForSeconds(3f);
        noThanksButton?.GameObject.SetActive(true);
    }

    /// <summary>
    /// Counted from opening, effects 0 and 1 play with the sound at 0.5 s and effect 2 at 1.5 s; a
    /// shorter list just plays fewer.
    /// </summary>
    private IEnumerator PlayEffects()
    {
        yield return new WaitForSeconds(0.5f);
        Quenlit.AudioManager.TryGetInstance()?.Shot("Win");
        Effect(0);
        Effect(1);
        yield return new WaitForSeconds(1f);
        Effect(2);
    }

    private void Effect(int i)
    {
        if (i < listEffectWin.Count)
        {
            listEffectWin[i]?.Play();
        }
    }

    private static void SetText(Text? t, int value)
    {
        if (t != null)
        {
            t.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
