/*
 * Runs a drop from its pop to its reward, with itemType choosing the label, the hop and the grant.
 * ShowWithQuestionBlock shuts the collider, redoes the look and starts a tween; when the tween
 * completes the collider opens and, for all but sword drops, isMove lets Update chase the hero.
 * Touching the "Player" tag stops the motion, grants the value and hides the object. Copies can
 * come from a pool, so each showing has to reset what the last one left.
 */
using System.Globalization;
using System.Numerics;
using Game.Core;
using Game.Screens;

namespace Vexlar;

/// <summary>
/// A typed drop out of a question block or a chest: it pops out, homes in on the hero and grants lives,
/// magnet seconds or a coin pack on touch. A sword drop only lies there with its ad badge.
/// </summary>
public sealed class NormalItemController : Component
{
    public TypeItem itemType;
    public int valueItem = 5;
    public TextRenderer? valueText;
    public TweenAnimation? dotweenAnimation;
    public SpriteRenderer? itemShowSpriteRender;
    public SpriteRenderer? adsIcon;
    public Collider2D? myCollider;
    public Sprite[] listSwordSprite = [];
    public float speedMove = 0.5f;
    public Vector3 offsetMove;
    public bool isMove;

    protected override void Awake() => myCollider ??= GetComponent<Collider2D>();

    protected override void Start() => SetUpStart();

    /// <summary>The "+N" label of the type, or the sword picture with the ad badge.</summary>
    public void SetUpStart()
    {
        switch (itemType)
        {
            case TypeItem.HEART:
                SetLabel("+" + valueItem.ToString(CultureInfo.InvariantCulture));
                ShowBadge(false);
                break;
            case TypeItem.MAGNET:
                SetLabel("+" + valueItem.ToString(CultureInfo.InvariantCulture) + "s");
                ShowBadge(false);
                break;
            case TypeItem.SKILL:
                ShowBadge(true);
                if (valueText != null)
                {
                    valueText.GameObject.SetActive(false);
                }

                // Sword ids count from 1 while the array counts from 0: with three pictures, id 1
                // takes index 0 and id 3 takes index 2. Id 0 or 4 keeps the picture already there.
                if (itemShowSpriteRender != null && valueItem >= 1 && valueItem <= listSwordSprite.Length)
                {
                    itemShowSpriteRender.sprite = listSwordSprite[valueItem - 1];
                }

                break;
            // Coin packs land here: the label is switched on but keeps its present text, as
            // valueItem is not written to it.
            default:
                ShowBadge(false);
                if (valueText != null)
                {
                    valueText.GameObject.SetActive(true);
                }

                break;
        }
    }

    public void ShowWithQuestionBlock()
    {
        isMove = false;
        // The drop can't be taken during its hop; the tween's completion opens the collider again.
        SetTrigger(false);
        dotweenAnimation?.Pause();
        Transform.KillTweens();
        // Start has no say in later showings, and valueItem may have just changed:
        // ChestInGame.CheckShowSwordSkill sets the sword id right before calling this.
        SetUpStart();
        var local = Transform.LocalPosition;
        if (itemType == TypeItem.SKILL)
        {
            // The sword lands on the side away from the hero: with the hero at 2 and the drop at
            // 3, it goes 0.75 to the right. Without a hero both values are equal, so it goes left.
            var heroX = FireController.TryGetInstance()?.Transform.Position.X ?? Transform.Position.X;
            var x = heroX < Transform.Position.X ? local.X + 0.75f : local.X - 0.75f;
            var y = Transform.Parent is { } parent ? parent.InverseTransformPoint(Transform.Position).Y : Transform.Position.Y;
            Transform.TweenLocalJump(new Vector3(x, y, 0f), 0.2f, 1, 0.5f).SetEase(Ease.Linear).OnComplete(() => SetTrigger(true));
            return;
        }

        // Homing waits for the end of the hop, since Update writes the position too and would pull
        // against the tween.
        Transform.TweenLocalMoveY(local.Y + 0.5f, 0.15f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            SetTrigger(true);
            isMove = true;
        });
    }

    protected override void Update()
    {
        if (!isMove || FireController.TryGetInstance() is not { } hero)
        {
            return;
        }

        // Scaled by frame time, so speedMove is units per second: at 0.5, a 0.02 s frame moves the
        // drop 0.01. MoveTowards stops at the target instead of passing it.
        Transform.Position = VectorMath.MoveTowards(Transform.Position, hero.Transform.Position + offsetMove, speedMove * Time.DeltaTime);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !other.CompareTag("Player"))
        {
            return;
        }

        dotweenAnimation?.Pause();
        Transform.KillTweens();
        isMove = false;
        Grant();
        // Posted after Grant, so listeners that read the totals see the new ones.
        this.PostEvent(EventID.UpdateCoin);
        PickupFeel.Hide(GameObject);
    }

    private void Grant()
    {
        switch (itemType)
        {
            case TypeItem.HEART:
                PickupFeel.Shot("HeartCollect");
                PickupFeel.Buzz();
                GameConfig.Heart += valueItem;
                GamePlayCanvasController.TryGetInstance()?.SetPosHeart(Transform.Position.XY());
                break;
            case TypeItem.COINPACKCHEST:
                PickupFeel.Shot("HeartCollect");
                PickupFeel.Buzz();
                PickupFeel.AddToLevelTally(valueItem);
                // The label is a pooled object of its own, so it stays visible when the drop is
                // hidden right after.
                if (PoolingManager.TryGetInstance()?.GetObject(NamePrefabPool.EffValueCoin, Transform.Position, null) is { } label)
                {
                    label.GetComponent<EffValueCoin>()?.SetValue(valueItem);
                }

                break;
            case TypeItem.MAGNET:
                PickupFeel.Shot("MagnetCollect");
                PickupFeel.Buzz();
                GameConfig.MagnetTime += valueItem;
                GamePlayCanvasController.TryGetInstance()?.SetPosMagnet(Transform.Position.XY());
                break;
        }
    }

    private void SetLabel(string text)
    {
        if (valueText != null)
        {
            valueText.text = text;
            valueText.GameObject.SetActive(true);
        }
    }

    private void ShowBadge(bool shown)
    {
        if (adsIcon != null)
        {
            adsIcon.Enabled = shown;
        }
    }

    private void SetTrigger(bool on)
    {
        if (myCollider != null)
        {
            myCollider.Enabled = on;
        }
    }
}
