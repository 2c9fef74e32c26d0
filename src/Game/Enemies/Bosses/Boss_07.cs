using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// Boss 7, a flyer: roams its flight area until the hero walks in, ignoring the sword. Then each cycle
/// it screams, dives beside the hero, flies to the end on its own side, dives again, flies to the centre
/// of its flight area, calls a fire rain announced by warnings and sinks into a stun (no marker, no
/// sound). Its kill posts no event.
/// Its stun ends without <see cref="BossBase.anim_StunHit"/>.
/// </summary>
public sealed partial class Boss_07 : FlyingBoss, ISceneDataCheck
{
    /// <summary>The fire-rain patterns: each a point per fire ball (and per warning).</summary>
    public List<ListVector2> posSpawFires = [];

    /// <summary>Parent of the fire balls.</summary>
    public GameObject? perentSetPos;

    /// <summary>Parent of the fire warnings.</summary>
    public GameObject? perentNotifis;

    /// <summary>The pattern of the current rain.</summary>
    public int indexListPosSpaw;

    // The cycle's steps as delegates made once, so a fight makes no garbage as it goes.
    private Action? opened;
    private Action? dived1;
    private Action? attacked1;
    private Action? dived2;
    private Action? attacked2;
    private Action? atCentre;
    private Action? screamed;
    private Action? fell;
    private Tweener? flight;
    private Ease defaultEase;

    public (string Field, string Problem)? CheckSceneData() =>
        posXFlyMin > posXFlyMax ? (nameof(posXFlyMin), "the flight area's left end (min) lies right of its right end (max)")
        : posYFlyMin > posYFlyMax ? (nameof(posYFlyMin), "the flight area's bottom (min) lies above its top (max)")
        : perentSetPos == null ? (nameof(perentSetPos), "the fire rain needs the parent of its fire balls")
        : perentNotifis == null ? (nameof(perentNotifis), "the fire rain needs the parent of its warnings")
        : CheckPatterns()
        ?? BossRig.MissingAnimation(skeletonAnimation,
            (nameof(anim_Attack1), anim_Attack1), (nameof(anim_Attack2), anim_Attack2), (nameof(anim_AttackNormal), anim_AttackNormal),
            (nameof(anim_Idle), anim_Idle), (nameof(anim_Run), anim_Run), (nameof(anim_Stun), anim_Stun),
            (nameof(anim_StunLoop), anim_StunLoop))
        ?? BossRig.RepeatedStep(
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Idle), anim_Idle),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_StunLoop), anim_StunLoop),
            (nameof(anim_AttackNormal), anim_AttackNormal, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack1), anim_Attack1, nameof(anim_Run), anim_Run),
            (nameof(anim_Attack2), anim_Attack2, nameof(anim_Run), anim_Run),
            (nameof(anim_Stun), anim_Stun, nameof(anim_AttackNormal), anim_AttackNormal));

    /// <summary>Every pattern must give a point to each warning and each fire ball; a rain with none would have nothing to fall.</summary>
    private (string Field, string Problem)? CheckPatterns()
    {
        if (posSpawFires.Count == 0)
        {
            return (nameof(posSpawFires), "the fire rain has no pattern");
        }

        var need = Math.Max(perentSetPos!.Transform.ChildCount, perentNotifis!.Transform.ChildCount);
        for (var i = 0; i < posSpawFires.Count; i++)
        {
            var points = posSpawFires[i]?.listVector2.Count ?? 0;
            if (points < need)
            {
                return ($"{nameof(posSpawFires)}[{i}].{nameof(ListVector2.listVector2)}",
                    $"{points} points for {perentSetPos.Transform.ChildCount} fire balls and {perentNotifis.Transform.ChildCount} warnings: each needs its own point");
            }
        }

        return null;
    }

    /// <summary>The opening: a scream, then the first dive.</summary>
    public override void BeforAttack1()
    {
        Invoke(nameof(PlaySoundScream), 0.2f);
        SetAnimation(anim_AttackNormal, false, 1f, opened ??= Attack1);
    }

    protected override void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (isDefeated)
        {
            return;
        }

        if (e.Name == "attack end")
        {
            Transform.TweenRotate(0f, 0.5f);
        }
        else if (e.Name == "attack" && currentAnimName == anim_Attack1)
        {
            Audio?.Shot("Boss_Lv70_Attack1");
        }
    }

    /// <summary>Flights, pending calls and shown warnings stop with the boss.</summary>
    public override void DefeatBoss()
    {
        if (!isDefeated)
        {
            Transform.KillTweens();
            CancelInvoke();
            StopCoroutine(nameof(FlyRandomStart));
            if (perentNotifis != null)
            {
                perentNotifis.SetActive(false);
            }
        }

        base.DefeatBoss();
    }

    public void PlaySoundScream() => Shot("Boss_Lv70_Scream");

    public void PlaySoundAttack2() => Shot("Boss_Lv70_Attack2");

    public void PlaySoundBoom() => Shot("Boss_Lv70_Boom");

    private void Shot(string sound)
    {
        if (!isDefeated)
        {
            Audio?.Shot(sound);
        }
    }

    /// <summary>
    /// A speed-based flight to <paramref name="to"/>; its arrival continues the cycle (never once defeated).
    /// One kept tween serves every flight, so a fight makes no garbage as it goes.
    /// </summary>
    protected override void Fly(Vector2 to, float unitsPerSecond, bool linear, Action? arrived)
    {
        var done = BeginFlight(to, arrived);
        var target = new Vector3(to, 0f);
        if (!flight.PlayAgainTo(target, unitsPerSecond))
        {
            flight = Transform.TweenMove(target, unitsPerSecond).SetSpeedBased().SetAutoKill(false).OnComplete(done);
            defaultEase = flight.Ease;
        }

        flight!.SetEase(linear ? Ease.Linear : defaultEase);
    }
}
