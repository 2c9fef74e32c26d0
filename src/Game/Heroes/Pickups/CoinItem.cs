using System.Numerics;

namespace Vexlar;

/// <summary>
/// A coin of the level: the hero, its pet or its sword takes it on touch, the hero's magnet pulls it in.
/// Each coin pays the level's tally and fills one step of the star bar, once.
/// </summary>
public sealed class CoinItem : Component
{
    /// <summary>Pulled per rendered frame, whatever the frame rate.</summary>
    public const float PullStep = 0.15f;

    public const float CollectDistance = 0.1f;

    public bool isMove;
    public Animator? animator;
    public Collider2D? collider;
    public GameObject? textObject;
    public Transform? targetMove;
    public Vector3 offset = new(0f, 0.2f, 0f);

    // A touch, a pull and the collect clip can all reach a coin in the same step; it pays for the first.
    [NonSerialized]
    private bool paid;

    public bool Paid => paid;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        collider ??= GetComponent<Collider2D>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || paid)
        {
            return;
        }

        if (!isMove && (other.CompareTag("Pet") || other.CompareTag("Player") || LayerMask.LayerToName(other.GameObject.Layer) == "sword"))
        {
            Transform.SetParent(null, true);
            Transform.Rotation = 0f;
            Pay();
            return;
        }

        if (other.CompareTag("Magnet") && targetMove == null)
        {
            isMove = true;
            targetMove = other.Transform.Parent;
        }
    }

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        if (targetMove == null || paid)
        {
            isMove = false;
            return;
        }

        var point = targetMove.Position + offset;
        Transform.Position = VectorMath.MoveTowards(Transform.Position, point, PullStep);
        if (Vector3.Distance(Transform.Position, point) <= CollectDistance)
        {
            isMove = false;
            Pay();
        }
    }

    private void Pay()
    {
        paid = true;
        if (collider != null)
        {
            collider.Enabled = false;
        }

        PickupFeel.Shot("Diamon");
        animator?.Play("coinCollect");
        PickupFeel.Buzz();
        PickupFeel.PayCoinItem();
        Invoke(nameof(DisableObject), 1f);
    }

    /// <summary>A coin out of a question block: fresh, then a short hop up.</summary>
    public void ShowWithQuestionBlock()
    {
        SetUpStart();
        Transform.TweenMoveY(Transform.Position.Y + 0.5f, 0.15f).SetEase(Ease.InQuad);
    }

    public void SetUpStart()
    {
        CancelInvoke();
        animator?.Play("CoinInGame", 1, 0f);
        targetMove = null;
        paid = false;
        if (collider != null)
        {
            collider.Enabled = true;
        }

        if (textObject != null)
        {
            textObject.SetActive(false);
        }
    }

    public void DisableObject() => PickupFeel.Hide(GameObject);
}
