using System.Numerics;
using Game.Core;
using Quenlit;

namespace Game.Enemies.Bosses;

/// <summary>
/// One reward coin of a beaten boss: 2 s after it shows it flies to the hero and pays; touched before
/// that, it pays at once. Either way it pays once.
/// </summary>
public sealed class ItemCoinLevelBoss : Component
{
    public bool isMove;

    public Animator? animator;

    public Transform? targetMove;

    public Vector3 offset = new(0f, 0.2f, 0f);

    /// <summary>Paid already; a touch also cancels the pending flight, so the coin never pays twice.</summary>
    [NonSerialized]
    public bool collected;

    protected override void Awake() => animator ??= GetComponent<Animator>();

    protected override void OnEnable()
    {
        collected = false;
        isMove = false;
        Invoke(nameof(SetMoveToPlayer), 2f);
    }

    public void SetMoveToPlayer()
    {
        if (collected)
        {
            return;
        }

        isMove = true;
        targetMove = BossLinks.Player?.Transform;
    }

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        if (targetMove == null)
        {
            isMove = false;
            return;
        }

        // A fixed step per frame, so a coin already flying keeps flying while the game is paused.
        var goal = targetMove.Position + offset;
        Transform.Position = VectorMath.MoveTowards(Transform.Position, goal, 0.15f);
        if (Vector3.Distance(Transform.Position, goal) <= 0.1f)
        {
            isMove = false;
            Collect(viaManager: true);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!isMove && !collected && other != null && other.CompareTag("Player"))
        {
            CancelInvoke(nameof(SetMoveToPlayer));
            Collect(viaManager: false);
        }
    }

    private void Collect(bool viaManager)
    {
        collected = true;
        AudioManager.TryGetInstance()?.Shot("Diamon");
        PlayCollect();
        BossLinks.CollectCoin(GameConfig.coinValue);
        if (viaManager && VibrationManager.TryGetInstance() is { } haptics)
        {
            haptics.Vibrate(HapticTypes.MediumImpact);
        }
        else
        {
            Vibration.Vibrate(HapticTypes.MediumImpact);
        }

        Invoke(nameof(DisableObject), 1f);
    }

    private void PlayCollect()
    {
        var state = Animator.StringToHash("coinCollect");
        if (animator != null && animator.Controller is not null && animator.HasState(0, state))
        {
            animator.Play(state, 0, 0f);
        }
    }

    public void DisableObject() => GameObject.SetActive(false);
}
