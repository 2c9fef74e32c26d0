using System.Numerics;
using Game.Enemies;
using Game.Enemies.Bosses;
using Game.Levels.Exits;
using Vexlar;

namespace Game.Tests.Bosses;

/// <summary>
/// What a person sees of a boss fight on one frame, and nothing more: where the hero, the boss, its
/// minions and what it throws are and how they move (from frame to frame), the animation the boss shows,
/// which way it faces, whether its stun stars show, and the arena between the two doors.
/// </summary>
public sealed class BossSight(BossBase boss)
{
    private readonly Dictionary<GameObject, Vector2> lastShots = [];
    private Vector2? lastBoss;

    /// <summary>The boss itself, for a test's reports; a strategy decides from the sights below.</summary>
    public BossBase Boss { get; } = boss;

    public Vector2 Hero { get; private set; }

    public bool HeroOnGround { get; private set; }

    /// <summary>The hero looks toward larger x.</summary>
    public bool HeroFacesRight { get; private set; }

    public Vector2 BossAt { get; private set; }

    public Vector2 BossVelocity { get; private set; }

    /// <summary>The animation the boss's rig plays now ("" when it shows none).</summary>
    public string Animation { get; private set; } = "";

    /// <summary>The art faces smaller x.</summary>
    public bool BossFacesLeft { get; private set; }

    public bool StunStars { get; private set; }

    /// <summary>The boss has gone from the arena (beaten).</summary>
    public bool BossGone { get; private set; }

    /// <summary>Projectiles in flight: where each is and how it moves.</summary>
    public List<(Vector2 At, Vector2 Velocity)> Shots { get; } = [];

    /// <summary>Straight flyers (bullets, wind slashes): where each is and how it moves; gravity leaves them alone.</summary>
    public List<(Vector2 At, Vector2 Velocity)> Flyers { get; } = [];

    /// <summary>The x of each ground warning showing now.</summary>
    public List<float> Warnings { get; } = [];

    /// <summary>Seconds the boss has shown its current animation.</summary>
    public float AnimationAge { get; private set; }

    /// <summary>Living minions in the arena.</summary>
    public List<Vector2> Minions { get; } = [];

    /// <summary>The start door's x: the arena's left end.</summary>
    public float ArenaLeft { get; private set; }

    /// <summary>The exit door's x: the arena's right end.</summary>
    public float ArenaRight { get; private set; }

    /// <summary>Where the dropped key lies while it is there to take.</summary>
    public Vector2? Key { get; private set; }

    /// <summary>The player's own thumb is on the jump button.</summary>
    public bool JumpHeld { get; set; }

    /// <summary>x from the hero to the boss.</summary>
    public float Dx => BossAt.X - Hero.X;

    /// <summary>Takes in the frame; false when there is no hero to play.</summary>
    public bool Look(float dt)
    {
        if (FireController.TryGetInstance() is not { } hero)
        {
            return false;
        }

        Hero = hero.Transform.Position.XY();
        HeroOnGround = hero.m_Grounded;
        HeroFacesRight = hero.m_FacingRight;
        BossGone = !Boss.GameObject.ActiveInHierarchy;
        var at = Boss.Transform.Position.XY();
        BossVelocity = lastBoss is { } before && dt > 0f ? (at - before) / dt : Vector2.Zero;
        lastBoss = at;
        BossAt = at;
        BossFacesLeft = Boss.Transform.LocalScale.X > 0f != Boss.flipRight;
        var animation = Boss.skeletonAnimation is { IsValid: true } rig && rig.AnimationState.GetCurrent(0) is { } track ? track.Animation.Name : "";
        AnimationAge = animation == Animation ? AnimationAge + dt : 0f;
        Animation = animation;
        StunStars = Boss.stunObj is { ActiveInHierarchy: true };
        ArenaLeft = GameObject.FindWithTag("DoorStart")?.Transform.Position.X ?? Hero.X;
        ArenaRight = OpenDoor.Instance is { } door ? door.Transform.Position.X : ArenaLeft + 18f;
        Key = EngineObject.FindObjectsOfType<KeyLevelBoss>().FirstOrDefault(k => k.GameObject.ActiveInHierarchy)?.Transform.Position.XY();
        SeeShots(dt);
        SeeMinions();
        SeeWarnings();
        return true;
    }

    private void SeeShots(float dt)
    {
        Shots.Clear();
        Flyers.Clear();
        var seen = new Dictionary<GameObject, Vector2>();
        See(EngineObject.FindObjectsOfType<BossArrow>(), Shots);
        See(EngineObject.FindObjectsOfType<AxeController>(), Shots);
        See(EngineObject.FindObjectsOfType<FireBoss7>(), Shots);
        See(EngineObject.FindObjectsOfType<BulletController>(), Flyers);
        See(EngineObject.FindObjectsOfType<WindEff>(), Flyers);
        See(EngineObject.FindObjectsOfType<BananaAttack2_Boss8>(), Flyers);

        void See<T>(IEnumerable<T> shots, List<(Vector2 At, Vector2 Velocity)> into)
            where T : Component
        {
            foreach (var shot in shots)
            {
                if (!shot.GameObject.ActiveInHierarchy)
                {
                    continue;
                }

                var p = shot.Transform.Position.XY();
                var v = lastShots.TryGetValue(shot.GameObject, out var before) && dt > 0f ? (p - before) / dt : Vector2.Zero;
                into.Add((p, v));
                seen[shot.GameObject] = p;
            }
        }

        lastShots.Clear();
        foreach (var (k, v) in seen)
        {
            lastShots[k] = v;
        }
    }

    /// <summary>The warning marks on the ground, by their art.</summary>
    private void SeeWarnings()
    {
        Warnings.Clear();
        foreach (var mark in EngineObject.FindObjectsOfType<SpriteRenderer>())
        {
            if (mark.GameObject.ActiveInHierarchy && mark.SpriteName == "boss/warning")
            {
                Warnings.Add(mark.Transform.Position.X);
            }
        }
    }

    private void SeeMinions()
    {
        Minions.Clear();
        foreach (var e5 in EngineObject.FindObjectsOfType<E5Controller>())
        {
            if (e5.GameObject.ActiveInHierarchy && !e5.IsDead)
            {
                Minions.Add(e5.Transform.Position.XY());
            }
        }

        foreach (var e6 in EngineObject.FindObjectsOfType<E6Controller>())
        {
            if (e6.GameObject.ActiveInHierarchy && !e6.isDie)
            {
                Minions.Add(e6.Transform.Position.XY());
            }
        }
    }
}
