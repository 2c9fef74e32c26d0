using System.Collections;
using System.Numerics;
using Game.Core;
using Vexlar;

namespace Game.Duel;

/// <summary>
/// The duel scene's reward animation, and where rewards of that scene are credited: world icons that only
/// show a gain (<see cref="ShowItemsSprite"/>), and a "+N" badge whose screen icons fly into the coin, heart
/// or magnet bar and credit the reward icon by icon (<see cref="ShowItemsUI"/>). Its three kinds of animated
/// objects come from pools made at start.
/// </summary>
public sealed partial class AddItemEffectManager : SingletonBehaviour<AddItemEffectManager>
{
    public Sprite?[] itemSprites = [];
    public GameObject? itemSpritePrefab;
    public GameObject? itemUIPrefab;
    public GameObject? itemRewardUIPrefab;
    public RectTransform? itemRewardUIRect;
    public Transform? coinBarTarget;
    public Transform? heartBarTarget;
    public Transform? magnetBarTarget;
    public GameObject? heartBarObject;
    public GameObject? coinBarObject;
    public GameObject? magnetBarObject;
    public GameObject? rewardItemPanel;
    public Transform? canvasForUI;
    public int countShowUI;
    public int maxItems = 20;
    public float minAnimDuration = 0.5f;
    public float maxAnimDuration = 0.9f;
    public Ease easeType = Ease.InQuad;

    [NonSerialized]
    public Queue<GameObject> itemsSpriteQueue = new();

    [NonSerialized]
    public Queue<GameObject> itemsUIQueue = new();

    [NonSerialized]
    public Queue<GameObject> itemsRewardUIQueue = new();

    protected override void Awake()
    {
        if (CheckInstance())
        {
            PrepareItems();
        }
    }

    public void PrepareItems()
    {
        for (var i = 0; i < maxItems; i++)
        {
            Enqueue(itemsSpriteQueue, Make(itemSpritePrefab, Transform));
            Enqueue(itemsUIQueue, Make(itemUIPrefab, itemRewardUIRect));
            Enqueue(itemsRewardUIQueue, Make(itemRewardUIPrefab, itemRewardUIRect));
        }
    }

    /// <summary>Icons that hop and fly from <paramref name="collectedPos"/> to <paramref name="targetPos"/> for show; credits nothing.</summary>
    public void ShowItemsSprite(TypeItem itemType, Vector3 collectedPos, Vector3 targetPos, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var icon = Take(itemsSpriteQueue, itemSpritePrefab, Transform);
            if (icon == null)
            {
                return;
            }

            if (icon.GetComponent<SpriteRenderer>() is { } renderer)
            {
                renderer.sprite = SpriteOf(itemType);
            }

            if (itemType == TypeItem.COIN)
            {
                icon.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
            }

            icon.Transform.Position = collectedPos;
            icon.SetActive(true);
            var dx = Random.Range(-0.3f, 0.3f);
            var duration = Random.Range(minAnimDuration, maxAnimDuration);
            var hop = new Vector3(collectedPos.X + dx, collectedPos.Y - 0.1f, collectedPos.Z);
            var flight = Tween.Sequence();
            flight.Append(icon.Transform.TweenJump(hop, 0.5f, 1, 0.5f).SetEase(Ease.InOutBounce));
            flight.Append(icon.Transform.TweenMove(targetPos, duration).SetEase(easeType));
            flight.OnComplete(() =>
            {
                Shot(itemType == TypeItem.COIN ? "Diamon" : "HeartCollect");
                icon.SetActive(false);
                itemsSpriteQueue.Enqueue(icon);
            });
        }
    }

    /// <summary>
    /// Pops a "+<paramref name="valueReward"/>" badge, flies up to <paramref name="amountItem"/> icons into the
    /// kind's bar and credits the reward as they land; <paramref name="callBack"/> runs once at the end.
    /// </summary>
    public void ShowItemsUI(TypeItem itemType, int amountItem, int valueReward, Action? callBack)
    {
        countShowUI++;
        var badge = Take(itemsRewardUIQueue, itemRewardUIPrefab, itemRewardUIRect);
        var start = itemRewardUIRect != null ? itemRewardUIRect.Position : Vector3.Zero;
        if (badge == null)
        {
            StartCoroutine(AnimateAddItemToMainBar(itemType, null, start, amountItem, valueReward, callBack));
            return;
        }

        badge.Transform.LocalScale = Vector3.Zero;
        badge.Transform.Position = start;
        if (badge.GetComponent<Image>() is { } picture)
        {
            picture.sprite = SpriteOf(itemType);
        }

        var label = itemType == TypeItem.MAGNET ? "+" + valueReward + "s" : "+" + valueReward;
        if (badge.Transform.Children.Count > 0 && badge.Transform.Children[0].GetComponent<Text>() is { } text)
        {
            text.text = label;
        }

        if (itemType == TypeItem.HEART)
        {
            heartBarObject?.SetActive(true);
        }

        badge.SetActive(true);
        rewardItemPanel?.SetActive(true);
        badge.Transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            StartCoroutine(AnimateAddItemToMainBar(itemType, badge, start, amountItem, valueReward, callBack));
            badge.Transform.KillTweens();
        });
    }

    private void Shot(string sound) => Quenlit.AudioManager.TryGetInstance()?.Shot(sound);

    private Sprite? SpriteOf(TypeItem type)
    {
        var i = (int)type;
        return i >= 0 && i < itemSprites.Length ? itemSprites[i] : null;
    }

    private static void Enqueue(Queue<GameObject> queue, GameObject? made)
    {
        if (made != null)
        {
            queue.Enqueue(made);
        }
    }

    private static GameObject? Make(GameObject? template, Transform? parent)
    {
        if (template == null)
        {
            return null;
        }

        var made = parent != null ? Instantiate(template, parent) : Instantiate(template);
        made.SetActive(false);
        return made;
    }

    /// <summary>An idle object of the pool, or a new one from its template when the pool runs empty.</summary>
    private static GameObject? Take(Queue<GameObject> queue, GameObject? template, Transform? parent)
    {
        while (queue.Count > 0)
        {
            var item = queue.Dequeue();
            if (item != null)
            {
                return item;
            }
        }

        return Make(template, parent);
    }
}
