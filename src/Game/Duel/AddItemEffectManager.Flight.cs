/*
 * Splits a reward over icons, launches them one after another and credits each share when its icon
 * lands. The coroutine takes the badge that ShowItemsUI popped, waits out the last flight, returns
 * the badge to its pool and runs the callback. Icons come from itemsUIQueue and go back to it on
 * landing, while countShowUI tracks how many reward runs still need the shared panel.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Duel;

// The badge's icons: one every 0.1 s along a curved path into the bar, each crediting its share on arrival.
public sealed partial class AddItemEffectManager
{
    public IEnumerator AnimateAddItemToMainBar(TypeItem itemType, GameObject? itemRewardShow, Vector3 startPos, int amount, int valueItem, Action? callback)
    {
        // No more icons than units of value, so each carries at least 1: amount 10 with value 3
        // launches 3 icons. A count of 0 skips both the division and the loop, yet the clean-up
        // and callback still run.
        var count = Math.Max(0, Math.Min(amount, valueItem));
        var share = count > 0 ? valueItem / count : 0;

        // The last icon carries the remainder, so exactly the badge's number is credited.
        var remainder = count > 0 ? valueItem - (share * count) : 0;
        // For amount 5 and value 12 the share is 2 and the remainder 2, so four icons carry 2 and
        // the last carries 4.
        for (var i = 0; i < count; i++)
        {
            LaunchIcon(itemType, startPos, i == count - 1 ? share + remainder : share);
            yield return new WaitForSeconds(0.1f);
        }

        yield return new WaitForSeconds(0.1f);
        // With the 0.1 s waits before it, this outlasts the last icon's 1 s flight, so the
        // callback comes after the final credit.
        yield return new WaitForSeconds(1f);
        if (itemRewardShow != null)
        {
            itemRewardShow.SetActive(false);
            itemsRewardUIQueue.Enqueue(itemRewardShow);
        }

        countShowUI = Math.Max(0, countShowUI - 1);
        // Overlapping rewards share the panel and heart bar, so only the last run to finish hides
        // them.
        if (countShowUI == 0)
        {
            rewardItemPanel?.SetActive(false);
            heartBarObject?.SetActive(false);
        }

        callback?.Invoke();
    }

    private void LaunchIcon(TypeItem itemType, Vector3 startPos, int value)
    {
        var icon = Take(itemsUIQueue, itemUIPrefab, itemRewardUIRect);
        var target = TargetOf(itemType);
        var end = target != null ? target.Position : startPos;
        if (icon == null)
        {
            // Without an icon to fly, the share is credited at once so the reward isn't lost.
            Credit(itemType, value, end);
            return;
        }

        icon.Transform.Position = startPos;
        // A reused icon comes back at half size from its previous flight.
        icon.Transform.LocalScale = Vector3.One;
        if (icon.GetComponent<Image>() is { } picture)
        {
            picture.sprite = SpriteOf(itemType);
        }

        icon.SetActive(true);
        // The middle point bends the path: up to 0.2 sideways, and between the start and half the
        // height to the target.
        var mid = new Vector3(
            startPos.X + Random.Range(-0.2f, 0.2f),
            startPos.Y + Random.Range(0f, (end.Y - startPos.Y) / 2f),
            startPos.Z);
        icon.Transform.TweenScale(0.5f, 1f).SetEase(Ease.Linear);
        icon.Transform.TweenPath([startPos, mid, end], 1f, PathType.CatmullRom).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            Credit(itemType, value, end);
            // Stops tweens still on the icon before it is pooled, so they can't act on its next
            // use.
            icon.Transform.KillTweens();
            icon.SetActive(false);
            itemsUIQueue.Enqueue(icon);
        });
    }

    private Transform? TargetOf(TypeItem type) => type switch
    {
        TypeItem.HEART => heartBarTarget,
        TypeItem.MAGNET => magnetBarTarget,
        _ => coinBarTarget,
    };

    private void Credit(TypeItem itemType, int value, Vector3 at)
    {
        var (effect, scale) = itemType switch
        {
            TypeItem.MAGNET => (NamePrefabPool.MagnetItemCollectVFX, 1f),
            TypeItem.HEART => (NamePrefabPool.HeartItemCollectVFX, 0.6f),
            _ => (NamePrefabPool.CoinItemCollectVFX, 0.6f),
        };
        // The effect is optional; the balance below changes even without a pool or effect.
        if (PoolingManager.TryGetInstance()?.GetVFX(effect, at, canvasForUI) is { } vfx)
        {
            vfx.Transform.LocalScale = new Vector3(scale, scale, scale);
            foreach (var tween in vfx.GetComponentsInChildren<TweenAnimation>(true))
            {
                tween.Restart();
            }
        }

        switch (itemType)
        {
            case TypeItem.MAGNET:
                GameConfig.MagnetTime += value;
                Shot("HeartCollect");
                break;
            case TypeItem.HEART:
                GameConfig.Heart += value;
                Shot("HeartCollect");
                break;
            default:
                GameConfig.Gold += value;
                Shot("Diamon");
                break;
        }

        // Posted after the balance changes, so listeners that read it see the new total.
        this.PostEvent(EventID.UpdateCoin);
    }
}
