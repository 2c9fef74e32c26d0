using System.Numerics;

namespace Game.Enemies.Bosses;

/// <summary>
/// What the flying bosses share: their flight area, the roaming in it until the arena trigger starts the
/// fight (from then on the sword counts), the flights to the end on the boss's own side and to the centre,
/// and the end of a flight that carries the cycle on. Each flies its own way (<see cref="Fly"/>).
/// </summary>
public abstract class FlyingBoss : BossBase
{
    public float posYFlyMax;
    public float posYFlyMin;
    public float posXFlyMin;
    public float posXFlyMax;

    public string anim_Attack2 = "attack2";
    public string anim_AttackNormal = "attack_normal";
    public string anim_Run = "run";
    public string anim_Stun = "stun";
    public string anim_StunLoop = "stun_loop";

    /// <summary>Roaming and sinking speed, units per second.</summary>
    public float speedFlyNormal = 1f;

    /// <summary>Fight flight speed, units per second.</summary>
    public float speedFlyRun = 3f;

    /// <summary>The fight has started: sword hits are taken.</summary>
    public bool takeDameByPlayer;

    /// <summary>Target of the current flight.</summary>
    public Vector2 posFlyTarget;

    /// <summary>x of the current dive, strike or end.</summary>
    public float posXTarget;

    // Boxed once: a routine's argument travels as an object.
    private static readonly object FirstRoamDelay = 0.2f;
    private static readonly object RoamDelay = 0.5f;

    // Made once, so a fight makes no garbage as it goes.
    private Action? roamed;
    private Action? atOwnEnd;
    private Action? flightDone;
    private Action? afterFlight;

    /// <summary>The centre of the flight area.</summary>
    public Vector2 FlightCentre => new((posXFlyMin + posXFlyMax) / 2f, (posYFlyMin + posYFlyMax) / 2f);

    /// <summary>
    /// The x of a dive for a hero at <paramref name="heroX"/>: <paramref name="offset"/> right of it, or left
    /// when the right spot leaves the flight area and the left one does not.
    /// </summary>
    public static float DiveX(float heroX, float offset, float minX, float maxX) =>
        heroX + offset > maxX && heroX - offset >= minX ? heroX - offset : heroX + offset;

    /// <summary>The cycle's opening, from the arena trigger and after each stun.</summary>
    public abstract void BeforAttack1();

    /// <summary>The attack that follows the wait at the boss's own end.</summary>
    public abstract void Attack2();

    /// <summary>The boss appears idle, hearing its rig, and starts roaming a moment later.</summary>
    protected override void Start()
    {
        SetAnimation(anim_Idle, true, 1f, null);
        StartData();
        ListenToRig(HandleAnimationStateEvent);

        StartCoroutine(nameof(FlyRandomStart), FirstRoamDelay);
    }

    /// <summary>The rig's events that drive the boss's cycle.</summary>
    protected abstract void HandleAnimationStateEvent(TrackEntry entry, SkeletonEvent e);

    /// <summary>The roaming before the fight: after <paramref name="timeDelay"/>, to a random point of the flight area, and again.</summary>
    public System.Collections.IEnumerator FlyRandomStart(float timeDelay)
    {
        yield return WaitForSeconds.Of(timeDelay);
        var x = Random.Range(posXFlyMin, posXFlyMax);
        var y = Random.Range(posYFlyMin, posYFlyMax);
        CheckFlipToPosTarget(x);
        Fly(new Vector2(x, y), speedFlyNormal, false, roamed ??= Roamed);
    }

    private void Roamed() => StartCoroutine(nameof(FlyRandomStart), RoamDelay);

    /// <summary>The arena trigger: the roaming stops and the opening starts; from now on the sword counts.</summary>
    public override void SetTriggerPlayerTarget()
    {
        if (isDefeated || takeDameByPlayer)
        {
            return;
        }

        takeDameByPlayer = true;
        Transform.KillTweens();
        StopCoroutine(nameof(FlyRandomStart));
        BeforAttack1();
    }

    /// <summary>Hits count only once the fight is on; one in the stun ends it at once.</summary>
    public override void TakeDameByPlayer(object[] _value)
    {
        if (takeDameByPlayer)
        {
            HitEndingStun(_value);
        }
    }

    /// <summary>Up to the end of the flight area on the boss's own side of the hero; <see cref="Attack2"/> follows.</summary>
    protected void FlyToOwnEnd()
    {
        posXTarget = Transform.Position.X < HeroX ? posXFlyMin : posXFlyMax;
        CheckFlipToPosTarget(posXTarget);
        SetAnimation(anim_Run, true, 1f, null);
        Fly(new Vector2(posXTarget, posYFlyMax), speedFlyRun, false, atOwnEnd ??= AtOwnEnd);
    }

    /// <summary>
    /// At its end the boss looks back over its flight area (toward the centre, whatever the arena's
    /// place in the world) and hovers 1 s before <see cref="Attack2"/>.
    /// </summary>
    private void AtOwnEnd()
    {
        CheckFlipToPosTarget(FlightCentre.X);
        SetAnimation(anim_Idle, true, 1f, null);
        Invoke(nameof(Attack2), 1f);
    }

    /// <summary>To the centre of the flight area at fight speed, then <paramref name="arrived"/>.</summary>
    protected void FlyToCentre(Action arrived)
    {
        var centre = FlightCentre;
        CheckFlipToPosTarget(centre.X);
        SetAnimation(anim_Run, true, 1f, null);
        Fly(centre, speedFlyRun, false, arrived);
    }

    /// <summary>A speed-based flight to <paramref name="to"/> (linear or with the default ease), then <paramref name="arrived"/>.</summary>
    protected abstract void Fly(Vector2 to, float unitsPerSecond, bool linear, Action? arrived);

    /// <summary>
    /// Records a flight's target and what follows it; the returned call, for the tween's end, carries the
    /// cycle on unless the boss was beaten on the way.
    /// </summary>
    protected Action BeginFlight(Vector2 to, Action? arrived)
    {
        posFlyTarget = to;
        afterFlight = arrived;
        return flightDone ??= FlightDone;
    }

    private void FlightDone()
    {
        if (!isDefeated)
        {
            afterFlight?.Invoke();
        }
    }
}
