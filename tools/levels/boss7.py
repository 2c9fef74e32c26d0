"""Boss 7's stage for a boss level: the flying drake with its hit boxes, its flight area, and the fire
rain's warnings and balls with their patterns. The plan names the flight area (`flight min`, `flight max`
in x, `flight low`, `flight high` in y), where the balls fall from (`fire from`, y) and the patterns
(`fire 1`, `fire 2`, ...: the x of each ball, all patterns as long as each other)."""

# The warnings and balls of one rain (every pattern gives each its own point).
BALLS = 7


def patterns(plan):
    out, n = [], 1
    while f"fire {n}" in plan.header:
        value, line = plan.header[f"fire {n}"]
        try:
            xs = [float(v) for v in value.split()]
        except ValueError:
            xs = []
        if len(xs) != BALLS:
            raise plan.error(line, f"'fire {n}' takes the x of each of the {BALLS} fire balls, not '{value}'")
        out.append(xs)
        n += 1
    if not out:
        raise plan.error(plan.header["boss"][1], "boss 7 needs its fire-rain patterns: 'fire 1: X ...' and on")
    return out


def boss7(plan, need):
    import bosses as b

    num = b.num
    bx, by = plan.numbers("boss at", 2, [10.5, 4])
    lo, hi = plan.number("flight min"), plan.number("flight max")
    low, high = plan.number("flight low") or 2.5, plan.number("flight high") or 5
    fire_y = plan.number("fire from") or 6.2
    rain = [{"listVector2": [[num(x), num(fire_y)] for x in xs]} for xs in patterns(plan)]
    warnings = {"id": "fireWarnings", "name": "FireWarnings", "active": False,
                "children": [{"template": "NotifiBoss7", "name": f"Warning{i + 1}"} for i in range(BALLS)]}
    balls = {"id": "fireBalls", "name": "FireBalls",
             "children": [{"template": "FireBoss7", "name": f"Fire{i + 1}", "active": False} for i in range(BALLS)]}
    # The body's core hurts on touch; the claws in front only while a dive's attack is on (the rig's
    # "hit_on"/"hit_off"), low and long enough to reach a hero who stays beside the dive's end.
    hit = {"name": "HitBox", "components": list(b.hit_box([0.9, 0.7]))}
    claws = {"name": "Claws", "position": [-1, -0.8],
             "components": [*b.hit_box([2, 1.2]), {"type": "SwordHitboxGate", "skeleton": "@boss"}]}
    boss = b.rig("Boss_07", "boss_07", "idle", [num(bx), num(by)],
                 {"type": "Rigidbody2D", "bodyType": "Kinematic", "mass": 20, "gravityScale": 0, "freezeRotation": True},
                 {"type": "BoxCollider2D", "size": [1.8, 1.1]},
                 {"posYFlyMax": num(high), "posYFlyMin": num(low), "posXFlyMin": num(lo), "posXFlyMax": num(hi),
                  "anim_Attack1": "attack1", "anim_Attack2": "attack2", "anim_AttackNormal": "attack_normal",
                  "anim_Idle": "idle", "anim_Run": "run", "anim_Stun": "stun", "anim_StunLoop": "stun_loop",
                  "anim_StunHit": "stun_hit", "speedFlyNormal": 1, "speedFlyRun": 3, "posSpawFires": rain,
                  "perentSetPos": "@fireBalls", "perentNotifis": "@fireWarnings"},
                 [hit, claws])
    # Its stun shows no marker.
    del boss["components"][-1]["stunObj"]
    return [warnings, balls, b.trigger(num(plan.number("trigger")), "TriggerPlayerBoss"), boss]
