using System.Numerics;
using Engine;

namespace Game.Screens;

/// <summary>
/// The trips of one fly-in object to the head-up display: its kept moves (one in world space, one in its
/// parent's) and what its landing does, so flying it again makes no garbage.
/// </summary>
internal sealed class FlyInTrip
{
    private readonly Action arrive;
    private Tweener? local;
    private Tweener? world;
    private Action<FlyInTrip>? landed;

    /// <summary>Both moves are made here, paused, so even the first trip makes none.</summary>
    public FlyInTrip(GameObject obj)
    {
        Obj = obj;
        arrive = Arrive;
        local = Make(obj.Transform.LocalPosition, 1f, inWorld: false);
        local.Pause();
        world = Make(obj.Transform.Position, 1f, inWorld: true);
        world.Pause();
    }

    public GameObject Obj { get; }

    /// <summary>What the caller asked to run on landing (a cage opening), for this trip.</summary>
    public Action? Call { get; set; }

    /// <summary>A key flown out to a cage rather than in to its slot, for this trip.</summary>
    public bool ToCage { get; set; }

    /// <summary>Moves the object to <paramref name="to"/> from where it stands when the move starts, next frame; <paramref name="onLanded"/> runs at the end.</summary>
    public void Fly(Vector3 to, float seconds, Ease ease, bool inWorld, Action<FlyInTrip> onLanded)
    {
        landed = onLanded;
        ref var kept = ref inWorld ? ref world : ref local;
        if (kept.PlayAgainTo(to, seconds))
        {
            kept!.SetEase(ease);
            return;
        }

        kept = Make(to, seconds, inWorld).SetEase(ease);
    }

    private Tweener Make(Vector3 to, float seconds, bool inWorld) =>
        (inWorld ? Obj.Transform.TweenMove(to, seconds) : Obj.Transform.TweenLocalMove(to, seconds)).SetAutoKill(false).OnComplete(arrive);

    private void Arrive()
    {
        var then = landed;
        landed = null;
        then?.Invoke(this);
    }
}
