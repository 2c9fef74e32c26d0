using System.Numerics;
using Vexlar;

namespace Game.Levels.Movers;

/// <summary>
/// Goes back and forth between two points at a speed, optionally pausing at each; without points it
/// spins by a fixed step each frame. A revived hero finds it back at its second point.
/// </summary>
public sealed class aroundMe : Component, ISceneDataCheck
{
    private const float ArrivedSq = 1e-10f;

    public bool visible;
    public bool isMove = true;
    public bool delayMove;
    public int z;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos;
    public float speed = 1f;

    private Action<object?, object[]?>? revive;
    private DelayedCall? pauseAtEnd;

    public (string Field, string Problem)? CheckSceneData() =>
        pos1 != null && pos2 == null ? ("pos2", "a mover with pos1 needs pos2") : null;

    // Made with the level, so the first pause costs no more than the later ones.
    protected override void Awake() => _ = PauseAtEnd;

    protected override void Start()
    {
        if (pos1 == null)
        {
            return;
        }

        // The end points stay put while the mover travels.
        pos1.SetParent(null, true);
        pos2?.SetParent(null, true);
        pos = pos1;
    }

    protected override void OnEnable() => this.RegisterListener(EventID.RevivePlayer, revive ??= RevivePlayerListener);

    protected override void OnDisable()
    {
        if (revive is not null)
        {
            this.RemoveListener(EventID.RevivePlayer, revive);
        }
    }

    public void RevivePlayerListener(object? sender, object[]? param) => ResetPos();

    public void ResetPos()
    {
        if (pos2 != null)
        {
            Transform.Position = pos2.Position;
        }
    }

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        if (pos1 == null)
        {
            // A step per frame, not per second: the spin's pace follows the frame rate.
            Transform.Rotate(z);
            return;
        }

        if (pos == null)
        {
            return;
        }

        Transform.Position = VectorMath.MoveTowards(Transform.Position, pos.Position, speed * Time.DeltaTime);
        if (Vector3.DistanceSquared(Transform.Position, pos1.Position) < ArrivedSq)
        {
            pos = pos2;
            if (delayMove)
            {
                Pause();
            }
        }

        if (pos2 != null && Vector3.DistanceSquared(Transform.Position, pos2.Position) < ArrivedSq)
        {
            pos = pos1;
            if (delayMove)
            {
                Pause();
            }
        }
    }

    /// <summary>Half a second's stop at an end, on a kept routine: the mover turns at its ends all level long.</summary>
    private void Pause() => PauseAtEnd.Start(0.5f);

    private DelayedCall PauseAtEnd => pauseAtEnd ??= new DelayedCall(this, nameof(Pause), GoOn, Halt);

    private void Halt() => isMove = false;

    private void GoOn() => isMove = true;
}
