using System.Numerics;
using Game.Core;
using Game.Screens;

namespace Vexlar;

/// <summary>The gem a gem enemy drops: it hops out, and once the hero touches it, it flies into the gem strip.</summary>
public sealed class GemItem : Component
{
    public const float FlyStep = 0.15f;

    public Rigidbody2D? rb2;
    public BoxCollider2D? boxCollider2D;
    public GameObject? vFX;
    public bool isMove;
    public Transform? targetMove;

    protected override void Awake()
    {
        rb2 ??= GetComponent<Rigidbody2D>();
        boxCollider2D ??= GetComponent<BoxCollider2D>();
    }

    protected override void OnEnable()
    {
        if (rb2 != null)
        {
            rb2.Velocity = Vector2.Zero;
            rb2.GravityScale = 1f;
        }

        if (boxCollider2D != null)
        {
            boxCollider2D.Enabled = true;
        }

        vFX?.SetActive(true);
        isMove = false;
        Invoke(nameof(AddForce), 0.1f);
    }

    // A copy switched off before its hop (a pool's spare) must not hop later.
    protected override void OnDisable() => CancelInvoke();

    public void AddForce()
    {
        if (rb2 != null)
        {
            rb2.Velocity = Random.Range(0, 2) == 0 ? new Vector2(-1.5f, 6f) : new Vector2(1.5f, 6f);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (isMove || collision == null || !collision.GameObject.CompareTag("Player"))
        {
            return;
        }

        if (boxCollider2D != null)
        {
            boxCollider2D.Enabled = false;
        }

        GameConfig.NumberGems += 1;
        GameConfig.AddLevelCollectGem(GameConfig.CurrentLevel);
        PickupFeel.Shot("KeyCollect");
        targetMove = GamePlayCanvasController.TryGetInstance()?.CollectGem();
        isMove = true;
        if (rb2 != null)
        {
            rb2.GravityScale = 0f;
            rb2.Velocity = Vector2.Zero;
        }

        PickupFeel.Buzz();
        vFX?.SetActive(false);
    }

    protected override void FixedUpdate()
    {
        if (!isMove)
        {
            return;
        }

        // Without a gem strip there is nowhere to fly: the gem is counted, so it just goes.
        if (targetMove == null)
        {
            Arrive();
            return;
        }

        var slot = SlotWorldPosition(targetMove);
        var p = Transform.Position;
        var next = VectorMath.MoveTowards(new Vector2(p.X, p.Y), slot, FlyStep);
        Transform.Position = new Vector3(next.X, next.Y, 0f);
        if (Vector2.Distance(next, slot) <= 0.1f)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        isMove = false;
        GamePlayCanvasController.TryGetInstance()?.ShowGemAdd();
        PickupFeel.Hide(GameObject);
    }

    /// <summary>The slot lives on the screen canvas; the gem flies in the world toward where it shows.</summary>
    private static Vector2 SlotWorldPosition(Transform slot) =>
        slot.GameObject.GetComponentInParent<Canvas>() is { } canvas
            ? canvas.CanvasToWorld(slot.Position.XY()).XY()
            : slot.Position.XY();
}
