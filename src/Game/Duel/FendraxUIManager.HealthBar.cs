using System.Collections;
using System.Numerics;

namespace Game.Duel;

// The two health bars: they drain in 4 or 5 ticks over the duel's attack time; the loser's empties and the
// winner's loses the opponent's share of its own strength.
public sealed partial class FendraxUIManager
{
    private const float TickTime = 0.2f;

    private float playerDrainTotal;
    private float enemyDrainTotal;

    public void GetHealthBarInfo()
    {
        if (playerHealthBarFillRect != null)
        {
            sizeHealthBarFill = playerHealthBarFillRect.sizeDelta;
            startPosHealthBarFill = playerHealthBarFillRect.anchoredPosition;
        }
    }

    public void ChangeHealthBar()
    {
        var m = Manager;
        if (m == null)
        {
            return;
        }

        countChangePlayerHealthBar = 0;
        countChangeEnemyHealthBar = 0;
        maxCountChangeHealthBar = Random.Range(4, 6);
        var (player, enemy) = DrainWidths(sizeHealthBarFill.X, m.characterStrength, m.enemyStrength, out percentFill);
        currentSizeDeltaPlayerHealthBar = playerDrainTotal = player;
        currentSizeDeltaEnemyHealthBar = enemyDrainTotal = enemy;
        var tick = m.timeCheckWin / maxCountChangeHealthBar;
        StartCoroutine(ChangePlayerHealthBar(tick));
        StartCoroutine(ChangeEnemyHealthBar(tick));
    }

    /// <summary>
    /// How much of a bar of width <paramref name="width"/> each side loses: the loser all of it, the winner
    /// (the hero on ties) the share of the loser's strength in its own. <paramref name="percent"/> is the strength gap in percent.
    /// </summary>
    public static (float Player, float Enemy) DrainWidths(float width, int hero, int enemy, out float percent)
    {
        if (hero < enemy)
        {
            percent = (enemy - hero) / (float)enemy * 100f;
            return (width, width - (width / 100f * percent));
        }

        percent = hero > 0 ? (hero - enemy) / (float)hero * 100f : 0f;
        return (width - (width / 100f * percent), width);
    }

    public IEnumerator ChangePlayerHealthBar(float nextTimeMove) => Drain(playerHealthBarFillRect, true, nextTimeMove);

    public IEnumerator ChangeEnemyHealthBar(float nextTimeMove) => Drain(enemyHealthBarFillRect, false, nextTimeMove);

    public void ResetHealthBar()
    {
        foreach (var fill in new[] { playerHealthBarFillRect, enemyHealthBarFillRect })
        {
            if (fill != null)
            {
                fill.KillTweens();
                fill.anchoredPosition = startPosHealthBarFill;
                fill.sizeDelta = sizeHealthBarFill;
            }
        }
    }

    private IEnumerator Drain(RectTransform? fill, bool player, float nextTimeMove)
    {
        while (true)
        {
            var count = player ? ++countChangePlayerHealthBar : ++countChangeEnemyHealthBar;
            if (count > maxCountChangeHealthBar)
            {
                yield break;
            }

            var left = player ? currentSizeDeltaPlayerHealthBar : currentSizeDeltaEnemyHealthBar;
            var d = count < maxCountChangeHealthBar ? Random.Range(0.1f * left, 0.5f * left) : left;
            left -= d;
            if (player)
            {
                currentSizeDeltaPlayerHealthBar = left;
            }
            else
            {
                currentSizeDeltaEnemyHealthBar = left;
            }

            if (fill != null)
            {
                // Targets come from the total drained so far, so a tick that starts before the last one ends loses nothing.
                var drained = (player ? playerDrainTotal : enemyDrainTotal) - left;
                fill.TweenSizeDelta(new Vector2(Math.Max(0f, sizeHealthBarFill.X - drained), fill.sizeDelta.Y), TickTime).SetEase(Ease.OutSine);
                if (player)
                {
                    fill.TweenAnchorPosX(startPosHealthBarFill.X - drained, TickTime).SetEase(Ease.OutSine);
                }
            }

            yield return new WaitForSeconds(nextTimeMove);
        }
    }
}
