/*
 * Animates the coin, heart and magnet fly-ins that ShowFlying starts. Each routine takes an amount
 * off its FlyIn with Launch just before an icon moves, and the resulting Flight is credited
 * through Settle, hooked to both the completion and the kill of the tween; Settle ignores a second
 * call. When a routine has launched everything, Finish tells it whether it was the last one
 * running, and only then does it hide the shared badge. If the screen goes away midway, SettleAll
 * credits what is unlaunched or in the air.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Core;
using Vexlar;

namespace Game.Rewards;

public sealed partial class AddingItemsAds
{
    private IEnumerator ShowFlyingCoin(FlyIn run)
    {
        var count = run.Unlaunched;
        // Missing coins are dropped first, so that the last index is a real coin and the remainder
        // is sure to be launched.
        var coins = coinObjects.FindAll(c => c != null);

        // An even share a coin, the rest on the last one, so the badge's amount is what lands.
        var share = coins.Count > 0 ? count / coins.Count : 0;
        yield return new WaitForSeconds(0.5f);
        for (var i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            // For 10 over 4 coins the shares are 2, 2, 2 and 4; for 3 over 5 coins the first four
            // carry 0 and the last carries 3.
            var flight = Launch(run, i == coins.Count - 1 ? run.Unlaunched : share);

            // A coin still flying for an earlier fly-in hands its credit over before it is reused.
            coin.Transform.KillTweens();
            coin.Transform.LocalScale = Vector3.One;
            coin.SetActive(true);
            // Without a target the coin ends its path where it started, and its share is still
            // credited.
            var target = coinTarget != null ? coinTarget.Position : coin.Transform.Position;
            coin.Transform.TweenScale(0.5f, 1f).SetEase(Ease.Linear);
            coin.Transform.TweenPath([Bend(coin.Transform.Position, target), target], 1f).SetEase(Ease.InOutQuad)
                .OnComplete(() => LandCoin(coin, flight))
                .OnKill(() => Settle(flight));
            yield return new WaitForSeconds(0.1f);
        }

        // With no coin to fly, the whole amount is credited at once.
        if (coins.Count == 0 && run.Unlaunched != 0)
        {
            Settle(Launch(run, run.Unlaunched));
        }

        if (Finish(run))
        {
            // The last coin left 0.1 seconds ago and flies for 1 second, so it lands before the
            // badge is hidden.
            yield return new WaitForSeconds(1f);
            HideBadge();
        }
    }

    private void LandCoin(GameObject coin, Flight flight)
    {
        if (coinTarget != null)
        {
            PlayEffect(NamePrefabPool.CoinItemCollectVFX, coinTarget);
        }

        Shot("Diamon");
        coin.SetActive(false);
        // Settling comes before the KillTweens call below, so a kill callback finds the flight
        // already landed and credits nothing more.
        Settle(flight);
        if (content != null)
        {
            // The coin is parked at the badge, which is where its next flight will start.
            coin.Transform.Position = content.Transform.Position;
        }

        coin.Transform.LocalScale = Vector3.One;
        // The scale tween lasts as long as the path and may still be running; ending it keeps it
        // from overwriting the restored scale.
        coin.Transform.KillTweens();
    }

    private IEnumerator ShowFlyingHeart(FlyIn run)
    {
        var count = run.Unlaunched;
        yield return new WaitForSeconds(0.5f);
        for (var i = 0; i < count; i++)
        {
            // One heart is launched per unit. A reward of 3 sends them at about 0.5, 0.8 and 1.1
            // seconds, and those not yet sent stay in Unlaunched for SettleAll.
            var flight = Launch(run, 1);
            var start = content != null ? content.Transform.Position : Transform.Position;
            if (heartFlying == null || heartTarget == null)
            {
                // Without a template or a target the unit is credited directly, at the same pace.
                Settle(flight);
            }
            else
            {
                var heart = Instantiate(heartFlying, Transform);
                heart.Transform.Position = start;
                heart.Transform.LocalScale = Vector3.One;
                var target = heartTarget.Position;
                heart.Transform.TweenScale(0.6f, 1f).SetEase(Ease.Linear);
                heart.Transform.TweenPath([Bend(start, target), target], 1f).SetEase(Ease.InOutQuad)
                    .OnComplete(() =>
                    {
                        PlayEffect(NamePrefabPool.HeartItemCollectVFX, heartTarget);
                        Settle(flight);
                        Shot("HeartCollect");
                        Destroy(heart);
                    })
                    .OnKill(() => Settle(flight));
            }

            yield return new WaitForSeconds(0.3f);
        }

        if (Finish(run))
        {
            // The badge goes about 0.8 seconds after the last launch, while that heart is still on
            // its 1 second flight. Crediting does not depend on this routine any more; the tween
            // does it.
            yield return new WaitForSeconds(0.5f);
            HideBadge();
        }
    }

    private IEnumerator ShowFlyingMagnet(FlyIn run)
    {
        // A hide still pending from an earlier magnet would close the bar during this flight. It
        // is stopped by name, the same way it is started below.
        StopCoroutine(nameof(DelayDeactiveMagnet));
        MagnetBar?.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        // The whole amount travels on a single magnet.
        var flight = Launch(run, run.Unlaunched);
        var start = content != null ? content.Transform.Position : Transform.Position;
        Shot("Diamon");
        if (magnetFlying == null || magnetTarget == null)
        {
            Settle(flight);
        }
        else
        {
            var magnet = Instantiate(magnetFlying, Transform);
            magnet.Transform.Position = start;
            magnet.Transform.TweenMove(magnetTarget.Position, 0.5f)
                .OnComplete(() =>
                {
                    Settle(flight);
                    Destroy(magnet);
                })
                .OnKill(() => Settle(flight));
        }

        yield return new WaitForSeconds(0.1f);
        if (Finish(run))
        {
            // The magnet flies for 0.5 seconds and this wait ends 0.6 seconds after launch, so it
            // lands first. The bar then stays one more second to show the new value.
            yield return new WaitForSeconds(0.5f);
            HideBadge();
            StartCoroutine(nameof(DelayDeactiveMagnet));
        }
    }

    private IEnumerator DelayDeactiveMagnet()
    {
        yield return new WaitForSeconds(1f);
        MagnetBar?.SetActive(false);
    }

    private GameObject? MagnetBar => magnetTarget != null ? magnetTarget.Parent?.GameObject : null;

    private void HideBadge() => content?.SetActive(false);

    /// <summary>A point a little off the start, up toward the target's height, that bends the flight.</summary>
    private static Vector3 Bend(Vector3 from, Vector3 target)
    {
        var rx = Engine.Random.Range(-0.2f, 0.2f);
        // From height 1 to a target at height 5, the bend lies between 1 and 3. A target below the
        // start gives a negative range and bends the path downward.
        var ry = Engine.Random.Range(0f, (target.Y - from.Y) * 0.5f);
        return new Vector3(from.X + rx, from.Y + ry, from.Z);
    }

    private void PlayEffect(NamePrefabPool effect, Transform at)
    {
        var vfx = PoolingManager.TryGetInstance()?.GetVFX(effect, at.Position, Transform);
        if (vfx == null)
        {
            // A pool without this effect: a short-lived copy of its template instead.
            if (GameObject.Host.Resources.LoadTemplate(PoolingManager.NameOf(effect)) is not { } template)
            {
                // Without a template there is no effect; the callers settle the flight separately,
                // so the credit is unaffected.
                return;
            }

            vfx = Instantiate(template, Transform);
            Destroy(vfx, 1f);
        }

        // Placed after parenting: a canvas object's anchors would otherwise put it back.
        vfx.Transform.Position = at.Position;
        vfx.Transform.LocalScale = Vector3.One;
        vfx.GetComponent<TweenAnimation>()?.Restart();
    }

    private static void Shot(string clip) => Quenlit.AudioManager.TryGetInstance()?.Shot(clip);
}
