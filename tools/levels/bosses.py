"""The boss and its stage for a boss level: the start trigger, the boss rig with its hit boxes and stun
stars, its extras (boss 1's spikes, boss 2's posts, summon points and warning marks), the hidden coins
of the defeat, the fight's pools and the boss's health bar. Places come from the plan's header (the
settings legend.BOSSES names for each boss); the fight's tuning is written here."""

from boss7 import boss7
from legend import BOSSES

HEALTH, DAMAGE, STUN = 150, 10, 5


def art(sprite, layer, position=None, scale=None, name="Art"):
    o = {"name": name}
    if position is not None:
        o["position"] = position
    if scale is not None:
        o["scale"] = scale
    o["components"] = [{"type": "SpriteRenderer", "sprite": sprite, "sortingLayerName": layer}]
    return o


def stun(y):
    return {"id": "stun", "name": "Stun", "position": [0, y], "children": [
        art("boss/stun_star", "Effects", [dx, dy], [0.8, 0.8], f"Star{i}")
        for i, (dx, dy) in enumerate(((-0.35, 0), (0, 0.15), (0.35, 0)))]}


def trigger(x, kind, floor=0):
    return {"name": "StartBoss", "position": [x, num(floor + 2)],
            "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [0.6, 4]},
                           {"type": kind, "boss": "@boss"}]}


def hit_box(size):
    return {"type": "BoxCollider2D", "isTrigger": True, "size": size}, {"type": "TriggerAttackBoss2", "dameAttack": 2}


def coins(x, y):
    def coin(i, dx, dy):
        return {"name": f"Coin{i}", "position": [dx, dy],
                "components": [{"type": "CircleCollider2D", "isTrigger": True, "radius": 0.3},
                               {"type": "Animator", "controller": "BossCoin"}, {"type": "ItemCoinLevelBoss"}],
                "children": [art("ui/coin", "Items", scale=[0.6, 0.6])]}
    spots = ((-2.2, 0.0), (-1.1, 0.4), (0.0, 0.0), (1.1, 0.4), (2.2, 0.0))
    return {"id": "coins", "name": "Coins", "position": [x, y],
            "children": [coin(i + 1, dx, dy) for i, (dx, dy) in enumerate(spots)]}


def rig(name, skeleton, animation, position, body, collider, component, children):
    fields = {"type": name, "enemyName": "B" + name[-1], "skeletonAnimation": "@boss", "bossHeath": HEALTH,
              "playerDamage": DAMAGE, "heathValue": "@bossFill", "animator": "@boss", "rb2": "@boss",
              "timeCountDownStun": STUN, "stunObj": "@stun", "objCoinKillBoss": "@coins"}
    fields.update(component)
    return {"id": "boss", "name": name, "tag": "Enemy", "layer": "Boss", "position": position,
            "components": [{"type": "SkeletonAnimation", "skeletonData": skeleton, "startingAnimation": animation},
                           {"type": "SkeletonRenderer", "sortingLayerName": "Enemy"}, body, collider,
                           {"type": "Animator", "controller": "BossAnimator"}, fields],
            "children": children}


def spike(i, x, y, angle):
    return {"name": f"Spike{i}", "layer": "Bullet", "position": [x, y], "rotation": angle, "scale": [7, 7],
            "components": [{"type": "Rigidbody2D", "gravityScale": 1, "freezeRotation": True},
                           {"type": "BoxCollider2D", "isTrigger": True, "size": [0.22, 0.6]},
                           {"type": "BossArrow", "shootForce": 420}],
            "children": [art("boss/spike", "Effects")]}


def boss1(plan, need):
    bx, by = plan.numbers("boss at", 2, [12, 10])
    lo, hi = need["range"]
    fan = ((-12.5, 12.75, 34), (-7.5, 13.25, 22), (-2.5, 13.75, 10), (2.5, 13.75, -10), (7.5, 13.25, -22), (12.5, 12.75, -34))
    arrows = {"id": "arrows", "name": "Arrows", "active": False,
              "children": [spike(i + 1, x, y, a) for i, (x, y, a) in enumerate(fan)]}
    feet = {"name": "Feet", "position": [0, 0.05], "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [1.5, 0.2]}]}
    hit = {"name": "HitBox", "position": [0, 0.8], "components": list(hit_box([1.2, 0.9]))}
    boss = rig("Boss_01", "boss_01", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "bodyType": "Kinematic", "mass": 30, "gravityScale": 1.5, "freezeRotation": True},
               {"type": "BoxCollider2D", "size": [2.1, 1.5], "offset": [0, 0.8], "friction": 1},
               {"arrows": "@arrows", "anim_Attack1": "attack1", "anim_Idle": "idle", "anim_Scream": "scream",
                "anim_Stun": "stun", "anim_StunHit": "stun_hit", "anim_JumpDown": "jump_down", "anim_JumpUp": "jump_up",
                "minX": lo, "maxX": hi, "jumpForce": [3.4, 9.5], "shake": "@cam", "posYSpawnCrack": 0},
               [feet, hit, stun(2.3)])
    return [trigger(num(plan.number("trigger")), "TriggerPlayerStartBoss1"), arrows, boss]


def boss2(plan, need):
    bx, by = plan.numbers("boss at", 2, [16, 0.05])
    places = [{"id": "postEnd", "name": "PostEnd", "position": [num(plan.number("post end")), 0]},
              {"id": "postStart", "name": "PostStart", "position": [num(plan.number("post start")), 0]},
              {"id": "spawn1", "name": "SpawnEnemy1", "position": [num(plan.number("spawn 1")), 1]},
              {"id": "spawn2", "name": "SpawnEnemy2", "position": [num(plan.number("spawn 2")), 1]}]
    marks = [{"id": f"noti{i}", "name": f"Noti{i}", "active": False, "position": [0, -0.2],
              "components": [{"type": "SpriteRenderer", "sprite": "boss/warning", "sortingLayerName": "Effects"}]}
             for i in (1, 2)]
    hit = {"name": "HitBox", "position": [0, 1.0], "components": list(hit_box([0.9, 1.5]))}
    target = {"id": "target", "name": "TargetAttack", "position": [-1.2, 1.0]}
    slash = {"name": "Slash", "position": [-1.25, 1.1],
             "components": [*hit_box([1.5, 1.8]), {"type": "SwordHitboxGate", "skeleton": "@boss"}]}
    boss = rig("Boss_02", "boss_02", "walk", [num(bx), num(by)],
               {"type": "Rigidbody2D", "mass": 30, "gravityScale": 1, "freezeRotation": True, "drag": 2},
               {"type": "BoxCollider2D", "size": [1.5, 2.2], "offset": [0, 1.1], "friction": 0.6},
               {"transStart": "@postStart", "transEnd": "@postEnd", "anim_Attack1": "attack1",
                "anim_Attack2": "attack2", "anim_Attack3": "attack3", "anim_Die": "die", "anim_Idle": "idle",
                "anim_Run": "run", "anim_Walk": "walk", "anim_Scream": "scream", "anim_Stun": "stun",
                "anim_StunLoop": "stun_loop", "anim_StunHit": "stun_hit", "maxSpeed": 2, "forceToApply": 10,
                "targetAttackPlayer": "@target", "ObjEnemy": ["E6", "E5"], "transSpawEnemy1": "@spawn1",
                "transSpawEnemy2": "@spawn2", "shake": "@cam", "noti1": "@noti1", "noti2": "@noti2"},
               [hit, target, slash, stun(2.9)])
    return places + marks + [trigger(num(plan.number("trigger")), "TriggerPlayerBoss2"), boss]


def warning(name, i):
    return {"id": f"{name}{i}", "name": f"Noti{i}", "active": False, "position": [0, -0.2],
            "components": [{"type": "SpriteRenderer", "sprite": "boss/warning", "sortingLayerName": "Effects"}]}


def boss3(plan, need):
    floor = need["floor"]
    bx, by = plan.numbers("boss at", 2, [10.5, 2])
    post_y = plan.number("post y") or 3
    places = [{"id": "postLeft", "name": "PostLeft", "position": [num(plan.number("post left")), num(post_y)]},
              {"id": "postRight", "name": "PostRight", "position": [num(plan.number("post right")), num(post_y)]}]
    hit = {"name": "HitBox", "position": [0, 0.75], "components": list(hit_box([0.9, 0.9]))}
    claws = {"name": "Claws", "position": [-0.3, 0.2],
             "components": [*hit_box([1.2, 0.6]), {"type": "SwordHitboxGate", "skeleton": "@boss"}]}
    # The muzzle aims down and ahead, so a volley lands mid-arena and the post it is fired from stays clear.
    muzzle = [{"id": "shot1", "name": "ShotFrom", "position": [0, 1.05]},
              {"id": "shot2", "name": "ShotAt", "position": [-0.55, 0.5]}]
    boss = rig("Boss_03", "boss_03", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "bodyType": "Kinematic", "mass": 20, "gravityScale": 0, "freezeRotation": True},
               {"type": "BoxCollider2D", "size": [1.5, 1.2], "offset": [0, 0.75]},
               {"transAttack2Right": "@postRight", "transAttack2Left": "@postLeft",
                "posYStun": num(floor + plan.number("stun height")), "posYFlyMax": num(plan.number("fly height")),
                "posAttack2_1": "@shot1", "posAttack2_2": "@shot2", "anim_Attack1": "attack1", "anim_Attack2": "attack2",
                "anim_Idle": "idle", "anim_Run": "run", "anim_Stun": "stun", "anim_StunLoop": "stun_loop",
                "anim_StunHit": "stun_hit", "speed": 0.5, "shake": "@cam"},
               [hit, claws, *muzzle, stun(1.9)])
    return places + [trigger(num(plan.number("trigger")), "TriggerPlayerBoss3", floor), boss]


def boss4(plan, need):
    bx, by = plan.numbers("boss at", 2, [15, 0.05])
    lo, hi = plan.number("end min"), plan.number("end max")
    axe_y = plan.number("axes from") or 8
    places = [{"id": "axe1", "name": "AxeFrom", "position": [num(lo), num(axe_y)]},
              {"id": "axe2", "name": "AxeTo", "position": [num(hi), num(axe_y)]}]
    hit = {"name": "HitBox", "position": [0, 1.0], "components": list(hit_box([0.9, 1.5]))}
    swing = {"name": "Swing", "position": [-1.2, 1.1],
             "components": [*hit_box([1.4, 1.8]), {"type": "SwordHitboxGate", "skeleton": "@boss"}]}
    hand = {"id": "hand", "name": "Hand", "position": [-0.5, 2.2]}
    # The charge's ground sensor stays hidden: the cycle never charges.
    ground = {"id": "sensor", "name": "ChargeSensor", "active": False, "position": [-0.9, 0.2],
              "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [0.5, 0.4]},
                             {"type": "CheckGroundBoss04", "boss": "@boss", "m_WhatIsGround": 2048}]}
    boss = rig("Boss_04", "boss_04", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "mass": 30, "gravityScale": 1, "freezeRotation": True},
               {"type": "BoxCollider2D", "size": [1.5, 2.3], "offset": [0, 1.15], "friction": 0},
               {"posAttack3": "@hand", "posAttackAxe1": "@axe1", "posAttackAxe2": "@axe2",
                "posXAttack2_Max": num(hi), "posXAttack2_Min": num(lo), "anim_Attack1": "attack1",
                "anim_Attack2": "attack2", "anim_Attack3": "attack3", "anim_Idle": "idle", "anim_Run": "run",
                "anim_Stun": "stun", "anim_StunLoop": "stun_loop", "anim_StunHit": "stun_hit", "anim_Scream": "scream",
                "forceToApply": 10, "triggerAttackGround": "@sensor", "shake": "@cam", "forceBoom": 5,
                "noti1": "@noti1", "noti2": "@noti2", "noti3": "@noti3", "speedMax": num(plan.number("walk speed") or 2)},
               [hit, swing, hand, ground, stun(3.0)])
    return places + [warning("noti", i) for i in (1, 2, 3)] + [trigger(num(plan.number("trigger")), "TriggerPlayerBoss4"), boss]


# Boss 5's head lamp in the boss's own units (its rig puts the lamp there): the beam turns about it.
LAMP5 = (-0.35, 2)
# Ground (11) and Player (8): the beam stops at the floor, the walls and the hero.
BEAM_MASK = (1 << 11) | (1 << 8)


def particles(sprite, **fields):
    return {"type": "ParticleSystem", "sprite": sprite, "sortingLayerName": "Effects", "sortingOrder": 3, **fields}


def beam5(sweep, seconds):
    """The lamp's pivot with its beam: the beam points along the boss's facing at rest (the pivot at 0)
    and each sweep turns the pivot from `sweep` degrees to minus that and back."""
    flare = {"id": "beamHit", "name": "HitEffect",
             "components": [{"type": "SpriteRenderer", "sprite": "boss/b5_flare", "sortingLayerName": "Effects", "sortingOrder": 4},
                            particles("boss/b5_spark", maxParticles=24, burst=4, rate=30, loop=True, lifetime=0.35,
                                      speed=1.8, size=0.16, endSize=0.05, endAlpha=0, spread=180)]}
    glow = {"name": "LampGlow", "components": [particles("boss/b5_spark", maxParticles=16, burst=2, rate=18, loop=True,
                                                         lifetime=0.3, speed=0.6, size=0.2, endSize=0.05, endAlpha=0)]}
    beam = {"id": "beam", "name": "Beam", "rotation": 180,
            "components": [{"type": "LineRenderer", "texture": "boss/b5_beam", "width": 0.32, "color": "#ffffff",
                            "sortingLayerName": "Effects", "sortingOrder": 2, "positions": [[0, 0, 0], [0, 0, 0]]},
                           {"type": "LaserBeam", "HitEffect": "@beamHit", "HitOffset": 0.05, "MaxLength": 30,
                            "Laser": "@beam", "MainTextureLength": 1.5, "NoiseTextureLength": 1, "mask": BEAM_MASK}],
            "children": [glow, flare]}
    return {"id": "lazer", "name": "LaserPivot", "position": list(LAMP5),
            "components": [{"type": "LazerBoss5", "lazer2": "@beam", "anglesStart1": -sweep, "anglesEnd1": sweep,
                            "anglesStart2": sweep, "anglesEnd2": -sweep, "timeMove": seconds}],
            "children": [beam]}


def boss5(plan, need):
    bx, by = plan.numbers("boss at", 2, [15, 0.05])
    places = [{"id": "endLeft", "name": "JumpEndLeft", "position": [num(plan.number("end left")), 0]},
              {"id": "endRight", "name": "JumpEndRight", "position": [num(plan.number("end right")), 0]}]
    hit = {"name": "HitBox", "position": [0, 1.0], "components": list(hit_box([0.9, 1.5]))}
    swing = {"name": "Swing", "position": [-1.2, 1.1],
             "components": [*hit_box([1.4, 1.8]), {"type": "SwordHitboxGate", "skeleton": "@boss"}]}
    sweep = plan.number("sweep") or 20
    boss = rig("Boss_05", "boss_05", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "mass": 30, "gravityScale": 1, "freezeRotation": True},
               {"type": "BoxCollider2D", "size": [1.5, 2.2], "offset": [0, 1.1], "friction": 0},
               {"anim_Attack1": "attack1", "anim_Attack1_2": "attack1_2", "anim_Attack1_end": "attack1_end",
                "anim_Attack1_loop": "attack1_loop", "anim_Attack2": "attack2", "anim_Idle": "idle", "anim_Run": "run",
                "anim_Stun": "stun", "anim_StunLoop": "stun_loop", "anim_StunHit": "stun_hit", "anim_Scream": "scream",
                "anim_JumpUp": "jump_up", "anim_JumpDown": "jump_down", "m_MovementSmoothing": 0.2, "speedMax": 4,
                "lazer": "@lazer", "transLeft": "@endLeft", "transRight": "@endRight", "JumpPower": 5},
               [hit, swing, beam5(num(sweep), num(plan.number("sweep time") or 2.5)), stun(2.9)])
    return places + [trigger(num(plan.number("trigger")), "TriggerPlayerBoss5"), boss]


def boss6(plan, need):
    bx, by = plan.numbers("boss at", 2, [16, 0.05])
    # Low enough for one jump to clear it, standing or surfing.
    hit = {"name": "HitBox", "position": [0, 0.65], "components": list(hit_box([1.1, 1.3]))}
    swing = {"name": "Swing", "position": [-1.2, 1.0],
             "components": [*hit_box([1.4, 1.6]), {"type": "SwordHitboxGate", "skeleton": "@boss"}]}
    boss = rig("Boss_06", "boss_06", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "mass": 30, "gravityScale": 1, "freezeRotation": True},
               {"type": "BoxCollider2D", "size": [1.4, 1.4], "offset": [0, 0.7], "friction": 0},
               {"posXMove_Max": num(plan.number("flight max")), "posXMove_Min": num(plan.number("flight min")),
                "anim_Attack1": "attack1", "anim_Attack2": "attack2", "anim_AttackNormal": "attack_normal",
                "anim_Fly": "fly", "anim_Fly1": "fly1", "anim_Fly2": "fly2", "anim_Idle": "idle", "anim_Run": "run",
                "anim_Stun1": "stun1", "anim_Stun2": "stun2", "anim_Stun3": "stun3", "anim_StunLoop": "stun_loop",
                "anim_StunHit": "stun_hit", "m_MovementSmoothing": 0.05, "speedMax": 4, "speedAttack3": 4},
               [hit, swing])
    # Its stun shows no marker.
    del boss["components"][-1]["stunObj"]
    return [trigger(num(plan.number("trigger")), "TriggerPlayerBoss"), boss]


# Boss 10's visor lamp in the boss's own units (its rig puts the lamp there): the laser turns about it.
LAMP10 = (-0.4, 2)


def lazer10():
    """The visor lamp's pivot with its beam, which at rest (the pivot at 0) points the way the boss faces and
    passes over a standing hero; the darkness it shows is the arena's, not the boss's."""
    flare = {"id": "beam10Hit", "name": "HitEffect",
             "components": [{"type": "SpriteRenderer", "sprite": "boss/b10_flare", "sortingLayerName": "Effects", "sortingOrder": 4},
                            particles("boss/b10_spark", maxParticles=24, burst=4, rate=30, loop=True, lifetime=0.35,
                                      speed=1.8, size=0.16, endSize=0.05, endAlpha=0, spread=180)]}
    beam = {"id": "beam", "name": "Beam", "rotation": 180,
            "components": [{"type": "LineRenderer", "texture": "boss/b10_beam", "width": 0.3, "color": "#ffffff",
                            "sortingLayerName": "Effects", "sortingOrder": 2, "positions": [[0, 0, 0], [0, 0, 0]]},
                           {"type": "LaserBeam", "HitEffect": "@beam10Hit", "HitOffset": 0.05, "MaxLength": 30,
                            "Laser": "@beam", "MainTextureLength": 1.5, "NoiseTextureLength": 1, "mask": BEAM_MASK}],
            "children": [flare]}
    return {"id": "lazer", "name": "LaserPivot", "position": list(LAMP10),
            "components": [{"type": "LazerBoss10", "lazer2": "@beam", "objDarkness": "@darkness", "transBoss": "@boss"}],
            "children": [beam]}


def boss10(plan, need):
    bx, by = plan.numbers("boss at", 2, [16, 0.05])
    # The body and its core no higher than 1.5, so one jump clears the dash.
    hit = {"name": "HitBox", "position": [0, 0.65], "components": list(hit_box([1.1, 1.3]))}
    swing = {"name": "Swing", "position": [-1.2, 1.0],
             "components": [*hit_box([1.4, 1.6]), {"type": "SwordHitboxGate", "skeleton": "@boss"}]}
    # The eyes glow above the darkness, on the rig's eye bone.
    eyes = {"name": "Eyes", "components": [{"type": "BoneFollower", "skeleton": "@boss", "boneName": "eyes", "followRotation": True},
                                           {"type": "SpriteRenderer", "sprite": "boss/b10_eyes", "sortingLayerName": "Effects", "sortingOrder": 1}]}
    sound = {"id": "dashSound", "name": "DashSound", "components": [{"type": "AudioSource", "clip": "Boss_Lv100_Dash", "volume": 0.8}]}
    boss = rig("Boss_10", "boss_10", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "mass": 30, "gravityScale": 1, "freezeRotation": True},
               {"type": "BoxCollider2D", "size": [1.4, 1.5], "offset": [0, 0.75], "friction": 0},
               {"enemyName": "B10", "posXMove_Max": num(plan.number("end max")), "posXMove_Min": num(plan.number("end min")),
                "anim_Attack1": "attack1", "anim_Attack2": "attack2", "anim_AttackNormal": "attack_normal", "anim_Idle": "idle",
                "anim_Run": "run", "anim_Stun": "stun", "anim_Stun1": "stun1", "anim_Stun2": "stun2", "anim_StunLoop": "stun_loop",
                "anim_StunHit": "stun_hit", "m_MovementSmoothing": 0.05, "speedMax": 4, "lazerBoss": "@lazer",
                "timeMoveAttack3": num(plan.number("dash time") or 2), "audioSource": "@dashSound"},
               [hit, swing, lazer10(), eyes, sound])
    # Its stun shows no marker.
    del boss["components"][-1]["stunObj"]
    # A view-wide night over the terrain and the boss's body (the boss draws on "Enemy"), under the eyes, the beam
    # and the HUD; the laser lifts the hero above it while it shows.
    darkness = {"id": "darkness", "name": "Darkness", "active": False, "position": [10.5, 4], "scale": [80, 40],
                "components": [{"type": "SpriteRenderer", "sprite": "boss/b10_dark", "sortingLayerName": "Enemy", "sortingOrder": 50}]}
    return [trigger(num(plan.number("trigger")), "TriggerPlayerBoss"), darkness, boss]


# Boss 9's raised hand in its own units (its rig's hand is there): its own bolts start from it.
HAND9 = (-0.75, 0.55)


def boss9(plan, need):
    floor = need["floor"]
    x_lo, x_hi = plan.numbers("flight x", 2)
    y_lo, y_hi = plan.numbers("flight y", 2)
    bx, by = plan.numbers("boss at", 2, [(x_lo + x_hi) / 2, (y_lo + y_hi) / 2])
    places = [{"id": f"spawn{i}", "name": f"SpawnEnemy{i}", "position": [num(plan.number(f"spawn {i}")), num(floor + 0.05)]}
              for i in (1, 2)]
    # The summon warnings hang over their points (the boss puts them at y = -0.2) as signs.
    signs = [{"id": f"noti{i}", "name": f"Noti{i}", "active": False, "position": [0, -0.2],
              "components": [{"type": "SpriteRenderer", "sprite": "boss/b9_sign", "sortingLayerName": "Effects"}]}
             for i in (1, 2)]
    bolt = {"id": "bolt", "template": "VFXLightningBoss9", "name": "BossBolt"}
    hit = {"name": "HitBox", "position": [0, 0.05], "components": list(hit_box([0.8, 0.9]))}
    hand = {"id": "hand", "name": "Hand", "position": list(HAND9)}
    boss = rig("Boss_09", "boss_09", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "bodyType": "Kinematic", "mass": 20, "gravityScale": 0, "freezeRotation": True},
               {"type": "BoxCollider2D", "size": [1.3, 1.5], "offset": [0, 0.1]},
               {"posYFlyMax": num(y_hi), "posYFlyMin": num(y_lo), "posXFlyMin": num(x_lo), "posXFlyMax": num(x_hi),
                "anim_Attack1": "attack1", "anim_Attack2": "attack2", "anim_AttackNormal": "attack_normal",
                "anim_Idle": "idle", "anim_Run": "run", "anim_Stun": "stun", "anim_Stun1": "stun1", "anim_Stun2": "stun2",
                "anim_StunLoop": "stun_loop", "anim_StunHit": "stun_hit", "speedFlyNormal": 1, "speedFlyRun": 3,
                "transSpawFire": "@hand", "lightningFire": "@bolt", "posYGround": num(floor), "ObjEnemy": ["E6", "E5"],
                "transSpawEnemy1": "@spawn1", "transSpawEnemy2": "@spawn2", "noti1": "@noti1", "noti2": "@noti2",
                "timeDelaySpawVFXAttack3": 0.2},
               [hit, hand])
    # Its stun shows no marker.
    del boss["components"][-1]["stunObj"]
    return places + signs + [bolt, trigger(num(plan.number("trigger")), "TriggerPlayerBoss", floor), boss]


def boss8(plan, need):
    floor = need["floor"]
    bx, by = plan.numbers("boss at", 2, [16, floor + 0.05])
    lo, hi = plan.number("run min"), plan.number("run max")
    # The wave's bananas evenly from the right run end (index 0) to the left one (index 10), standing on the floor.
    wave = {"id": "wave", "name": "BananaWave", "components": [{"type": "BananaAttack1Manager", "bananas": [f"@banana{i}" for i in range(11)],
                                                                 "timeDelayShowNext": 0.5}],
            "children": [{"template": "BananaBoss8Wave", "id": f"banana{i}", "name": f"Banana{i}", "active": False,
                          "position": [num(hi - i * (hi - lo) / 10), num(floor)]} for i in range(11)]}
    warning = {"id": "warning", "name": "WarningJump", "active": False, "position": [num(bx), num(floor)],
               "children": [art("boss/warning", "Effects", [0, 0.2])]}
    # Low in its belly, so a jump clears it.
    hit = {"name": "HitBox", "position": [0, 0.9], "components": list(hit_box([0.8, 1.0]))}

    # The slam reaches 1.5 in front of the boss's centre, the crash 2 to either side; each hides 0.3 s after it shows.
    def blow(key, name, x, size):
        return {"id": key, "name": name, "active": False, "position": [x, size[1] / 2],
                "components": [*hit_box(size), {"type": "DelayDespawVFX", "timeDelay": 0.3}]}
    sensor = {"id": "sensor", "name": "LandingSensor", "active": False, "position": [0, 0.1],
              "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [0.8, 0.3]},
                             {"type": "TriggerGroundJump_Boss8", "boss": "@boss"}]}
    hand = {"id": "hand", "name": "Hand", "position": [-1.0, 2.6]}
    boss = rig("Boss_08", "boss_08", "idle", [num(bx), num(by)],
               {"type": "Rigidbody2D", "mass": 30, "gravityScale": 1, "freezeRotation": True},
               {"type": "CapsuleCollider2D", "size": [2, 3], "offset": [0, 1.5], "friction": 0},
               {"posXMove_Max": num(hi), "posXMove_Min": num(lo), "anim_Attack1": "attack1", "anim_Attack2": "attack2",
                "anim_AttackNormal": "attack_normal", "anim_Idle": "idle", "anim_Run": "run", "anim_Stun": "stun",
                "anim_Stun1": "stun1", "anim_Stun2": "stun2", "anim_StunLoop": "stun_loop", "anim_StunHit": "stun_hit",
                "m_MovementSmoothing": 0.05, "speedMax": 4, "attack1Manager": "@wave", "triggerAttack1": "@slam",
                "shake": "@cam", "posSpawBananaAttack2": "@hand", "posYJumpMax": num(floor + plan.number("jump height")),
                "speedJumpUp": 6, "notifiJump": "@warning", "triggerGround": "@sensor", "coll2D": "@boss",
                "triggerAttack3": "@crash", "landingOffsetX": LANDING8},
               [hit, blow("slam", "Slam", -0.75, [1.5, 1.6]), blow("crash", "Crash", 0, [4, 1.2]), sensor, hand])
    # Its stun shows no marker.
    del boss["components"][-1]["stunObj"]
    return [wave, warning, trigger(num(plan.number("trigger")), "TriggerPlayerBoss", floor), boss]


# Where boss 8's rig lies once it has crashed (its fallen torso reaches forward): its collider's x offset then.
LANDING8 = -0.8

BUILDERS = {1: boss1, 2: boss2, 3: boss3, 4: boss4, 5: boss5, 6: boss6,
            7: boss7, 8: boss8, 9: boss9, 10: boss10}

# What each fight takes from the pools beyond what every fight does: (name, VFX or not, copies made at load).
POOLS = {3: [("EnchanctB3", True, 1), ("ExplosionBulletB3", True, 3), ("Crack", False, 2), ("BulletB3", False, 3)],
         4: [("Axe_Boss", False, 3), ("WindSlash", False, 1)],
         7: [("VFXBoomBoss7", True, 7)],
         # A sweep has at most three bolts out at once; a bolt made on demand would size itself before it is placed.
         9: [("VFXLightningBoss9", True, 3), ("VFXBoomBoss9", True, 3)],
         8: [("BananaBoss8", False, 2), ("EffBanana", False, 4)]}


def boss_objects(plan, boss):
    cx, cy = plan.numbers("coins at", 2, [10.5, 3])
    return BUILDERS[boss](plan, BOSSES[boss]) + [coins(num(cx), num(cy))]


def num(v):
    return int(v) if float(v).is_integer() else round(v, 2)


def pooling(boss=None):
    def info(name, kind, count):
        return {"name": name, "prefabType": kind, "namePrefab": name, "prefab": name, "countStartSpawn": count}
    extra = POOLS.get(boss, [])
    return {"name": "PoolingManager", "components": [{
        "type": "PoolingManager",
        "vfxPoolingInfo": [info("SwordHit", "VFX", 2), info("BombVFX", "VFX", 1)]
        + [info(n, "VFX", c) for n, vfx, c in extra if vfx],
        "gameObjectPoolingInfo": [info("HeathAttack", "GAMEOBJECT", 3), info("KeyBoss", "GAMEOBJECT", 0)]
        + [info(n, "GAMEOBJECT", c) for n, vfx, c in extra if not vfx]}]}


def rect(**fields):
    return {"type": "RectTransform", **fields}


def bar_image(color):
    return {"type": "Image", "sprite": "ui/bar", "imageType": "Sliced", "sliceBorder": 20, "color": color,
            "raycastTarget": False}


def boss_ui():
    fill = {"id": "bossFill", "name": "Fill", "transform": "RectTransform",
            "components": [rect(anchorMin=[0, 0.5], anchorMax=[0, 0.5], pivot=[0, 0.5], anchoredPosition=[0, 0],
                                sizeDelta=[620, 51]), bar_image("#ff4d4d")]}
    frame = {"name": "Frame", "transform": "RectTransform",
             "components": [rect(anchorMin=[0.5, 0.5], anchorMax=[0.5, 0.5], anchoredPosition=[0, 0],
                                 sizeDelta=[620, 51]), bar_image("#3d3a5c")],
             "children": [fill]}
    icon = {"name": "Icon", "transform": "RectTransform",
            "components": [rect(anchorMin=[0, 0.5], anchorMax=[0, 0.5], anchoredPosition=[-30, 0], sizeDelta=[90, 90]),
                           {"type": "Image", "sprite": "ui/boss", "raycastTarget": False}]}
    bar = {"id": "bossBar", "name": "BossBar", "transform": "RectTransform",
           "components": [rect(anchorMin=[0.5, 1], anchorMax=[0.5, 1], pivot=[0.5, 1], anchoredPosition=[0, -250],
                               sizeDelta=[640, 80])],
           "children": [frame, icon]}
    return {"name": "BossHealth", "transform": "RectTransform",
            "components": [rect(anchorMin=[0, 0], anchorMax=[1, 1], offsetMin=[0, 0], offsetMax=[0, 0]),
                           {"type": "Canvas", "sortingOrder": 1}],
            "children": [bar]}
