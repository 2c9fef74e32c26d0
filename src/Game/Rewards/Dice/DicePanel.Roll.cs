/*
 * Carries one roll from throw to rest. RollTheDice picks the face from the weights of the next six
 * cells and plays it, then Hop and Land call each other, one cell at a time, until diceSideThrown
 * reaches 0. The face is fixed before any animation, so the animations only show a result already
 * decided. Passing the last cell counts a lap, runs LapCheck and sets isCompleteRound, which makes
 * Land swap in the next layout before the hops go on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Game.Core;
using Quenlit;

namespace Game.Rewards;

public sealed partial class DicePanel
{
    public const string JumpUpAnim = "jump_up";
    public const string JumpDownAnim = "jump_down";
    public const string WinAnim = "win";
    public const string IdleAnim = "idle";

    /// <summary>The face of a throw: the first k whose band of the running sum holds r; 1 when every weight is zero.</summary>
    public static int Throw(IReadOnlyList<int> weights, int r)
    {
        // Weights 0, 3, 0, 2 give face 2 for r of 0 to 2 and face 4 for r of 3 or 4; faces of zero
        // weight own no band and cannot come up.
        var sum = 0;
        for (var k = 0; k < weights.Count; k++)
        {
            if (weights[k] <= 0)
            {
                continue;
            }

            if (r >= sum && r < sum + weights[k])
            {
                return k + 1;
            }

            sum += weights[k];
        }

        return 1;
    }

    /// <summary>
    /// The next layout when the six cells ahead pass the end: another one drawn at random, or, with a single
    /// layout, that one again (the board still redraws its cells).
    /// </summary>
    public static int NextLayout(int current, int count)
    {
        // With a single layout the loop below could never find a different index and would not
        // end.
        if (count < 2)
        {
            return 0;
        }

        int next;
        do
        {
            next = Engine.Random.Range(0, count);
        }
        while (next == current);
        return next;
    }

    /// <summary>The weights of the six cells ahead: this layout's, then the next layout's from its first cell.</summary>
    public int[] WeightsAhead()
    {
        // True when the sixth cell ahead falls past the end. On 20 cells, from 13 it is cell 19
        // and still fits; from 14 it is 20, which wraps to 0. Any throw that can wrap therefore
        // has its next layout chosen here, and Land later lays out that same one.
        if (currentIndexMove + 7 > maxIndexMove)
        {
            nextDiceRewardIndex = NextLayout(GameConfig.DiceRewardIndex, layouts.Count);
        }

        var weights = new int[6];
        for (var k = 1; k <= 6; k++)
        {
            var cell = currentIndexMove + k;
            var layout = cell < maxIndexMove ? currentDiceRewardInfo : layouts[nextDiceRewardIndex];
            // Negative weights count as 0, so they can neither shrink the total nor upset the
            // running sum in Throw.
            weights[k - 1] = Math.Max(layout!.listRewardInfo[cell % maxIndexMove].probability, 0);
        }

        return weights;
    }

    public int GeDiceSideThrown()
    {
        var weights = WeightsAhead();
        var total = weights.Sum();
        // A zero total gives nothing to draw from; r stays 0 and Throw falls back to face 1.
        var r = total > 0 ? Engine.Random.Range(0, total) : 0;
        var k = Throw(weights, r);
        Log.Info("numberValueRandom: " + r.ToString(CultureInfo.InvariantCulture));
        Log.Info("totalPer: " + total.ToString(CultureInfo.InvariantCulture));
        foreach (var w in weights)
        {
            Log.Info("numberProbability: " + w.ToString(CultureInfo.InvariantCulture));
        }

        Log.Info("End: " + k.ToString(CultureInfo.InvariantCulture));
        return k;
    }

    public IEnumerator RollTheDice()
    {
        rolling = true;
        SetInteractable(rollButton, false);
        SetInteractable(closePanelButton, false);
        objNumberDice?.SetActive(false);
        diceSideThrown = GeDiceSideThrown();
        yield return WaitForSeconds.Of(0.3f);
        VFXGlow?.SetActive(true);
        AudioManager.TryGetInstance()?.Shot("Roll");
        // The die's animations are named by face number. If the rig or that animation is missing,
        // the wait is skipped and the hops start at once.
        if (skeletonDice != null && skeletonDice.IsValid && skeletonDice.SkeletonData?.FindAnimation(diceSideThrown.ToString(CultureInfo.InvariantCulture)) is { } face)
        {
            skeletonDice.AnimationState.SetAnimation(0, face, false);
            yield return WaitForSeconds.Of(face.Duration);
        }

        VFXGlow?.SetActive(false);
        Hop();
    }

    /// <summary>One hop to the next cell; with no steps left the roll ends.</summary>
    private void Hop()
    {
        // Reached after the last Land: unlocks what RollTheDice locked, with the roll button
        // usable only if dice remain.
        if (diceSideThrown <= 0)
        {
            rolling = false;
            SetInteractable(rollButton, GameConfig.Dice > 0);
            SetInteractable(closePanelButton, true);
            objNumberDice?.SetActive(true);
            PlayDieIdle();
            return;
        }

        diceSideThrown -= 1;
        currentIndexMove += 1;
        if (currentIndexMove >= maxIndexMove)
        {
            currentIndexMove = 0;
            GameConfig.Laps += 1;
            // LapCheck reads GameConfig.Laps, so the lap is added first; it may also set the count
            // back to 0, which is why Land refreshes the bar only later.
            LapCheck();
            isCompleteRound = true;
        }

        // Stored at each hop, so leaving the page mid-roll keeps the cell reached.
        GameConfig.CurrentDiceMoveIndex = currentIndexMove;
        shadow?.SetActive(false);
        PlayHero(JumpUpAnim, false);
        AudioManager.TryGetInstance()?.Shot("JumpRoll");
        if (charImage == null)
        {
            Land();
            return;
        }

        var from = charImage.anchoredPosition;
        var to = listRollDiceSlotItemAnchorPos[currentIndexMove];
        var marker = charImage;
        // A straight slide plus a parabola: 4t(1 - t) is 0 at both ends and 1 at t = 0.5, so the
        // hop peaks 100 above the line and lands exactly on the cell.
        Tween.To(() => 0f, t => marker.anchoredPosition = Vector2.Lerp(from, to, t) + new Vector2(0f, 100f * 4f * t * (1f - t)), 1f, 0.2f)
            .SetEase(Ease.Linear).SetTarget(marker).OnComplete(Land);
    }

    private void Land()
    {
        shadow?.SetActive(true);
        var cell = listRollDiceSlotItemControllers[currentIndexMove];
        if (isCompleteRound)
        {
            RefreshLapBar();
            Celebrate();
            Tween.DelayedCall(0.5f, () =>
            {
                // The hero already stands on cell 0, so the board is redrawn around it before any
                // remaining steps are taken.
                GameConfig.DiceRewardIndex = nextDiceRewardIndex;
                LayOutBoard();
                // No steps left means the throw ended exactly on the first cell, which is selected
                // only now, after the redraw.
                if (diceSideThrown == 0)
                {
                    listRollDiceSlotItemControllers[currentIndexMove].UpdateItemSelectedRolling(true);
                    AudioManager.TryGetInstance()?.Shot("RewardDice");
                }

                isCompleteRound = false;
                FaceNext();
                Hop();
            });
            // The delayed call above continues the roll; going on here would hop twice.
            return;
        }

        if (diceSideThrown > 0)
        {
            cell.Pulse();
        }
        else
        {
            Celebrate();
            cell.UpdateItemSelectedRolling(true);
            AudioManager.TryGetInstance()?.Shot("RewardDice");
        }

        FaceNext();
        Hop();
    }

    private void Celebrate()
    {
        PlayHero(JumpDownAnim, false);
        if (skeleton != null && skeleton.IsValid)
        {
            skeleton.AnimationState.AddAnimation(0, WinAnim, false, 0f);
            skeleton.AnimationState.AddAnimation(0, IdleAnim, true, 0f);
            // Records the last animation queued, so a later request for idle does not cut the
            // landing and win short.
            currentAnimationState = IdleAnim;
        }

        fireWork?.SetActive(true);
        Tween.DelayedCall(0.3f, () => AudioManager.TryGetInstance()?.Shot("YeahMale"));
    }

    /// <summary>The hero looks toward the cell after its own.</summary>
    private void FaceNext()
    {
        if (charImage == null || maxIndexMove == 0)
        {
            return;
        }

        // The modulo makes the last cell look toward cell 0.
        var next = listRollDiceSlotItemAnchorPos[(currentIndexMove + 1) % maxIndexMove];
        var s = charImage.LocalScale;
        // Only the sign of X changes, so the hero's size is kept; a next cell straight above or
        // below counts as to the right.
        charImage.LocalScale = new Vector3(next.X >= charImage.anchoredPosition.X ? Math.Abs(s.X) : -Math.Abs(s.X), s.Y, s.Z);
    }

    /// <summary>A request for the animation already playing is ignored.</summary>
    private void PlayHero(string anim, bool loop)
    {
        // Hops that follow each other without a celebration therefore do not restart jump_up.
        if (anim == currentAnimationState || skeleton == null || !skeleton.IsValid)
        {
            return;
        }

        currentAnimationState = anim;
        skeleton.AnimationState.SetAnimation(0, anim, loop);
    }
}
