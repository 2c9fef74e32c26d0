"""Boss 9 for bossgen: a storm djinn (its rig, art and boss icon), its lightning bolt, the bolt's impact
and the hanging summon signs. Same conventions as bossgen (facing smaller x at a positive x scale, 100 px
a world unit), except that this flyer's origin is the centre of its body."""
from riglib import INK, att, bone, part, skeleton, slot, write_json
from riglib import rotate_keys as rot, xy_keys as mov, xy_keys as scl

EV = {"int": 0, "float": 0, "string": ""}

# Where the bolt leaves the djinn's raised hand, in the boss's own units (front is -x): the arena puts
# the boss's bolt start here.
HAND = (-0.75, 0.55)

# Units of bolt art at a length scale of 1 (the bolt component stretches it to the distance it spans).
BOLT_ART = 0.4


def art(name, w, h, body, stroke=4):
    return part("boss", name, w, h, body, stroke=stroke)


def eye(cx, cy, r):
    return (f'    <circle cx="{cx}" cy="{cy}" r="{r}" fill="#fffbe0"/>\n'
            f'    <circle cx="{cx - 3}" cy="{cy + 1}" r="{r * 0.45:.1f}" fill="{INK}" stroke-width="0"/>\n'
            f'    <path d="M{cx - r - 3} {cy - r - 5} L{cx + r + 2} {cy - r + 3}" fill="none" stroke-width="5"/>\n')


def ease_to(start, end, d):
    out = {}
    for b in list(start) + [b for b in end if b not in start]:
        a, z = start.get(b, 0), end.get(b, 0)
        out[b] = {"translate": mov((0, 0, a), (d, 0, z))} if b == "body" else {"rotate": rot((0, a), (d, z))}
    return out


def hold(pose, d):
    return {b: ({"translate": mov((0, 0, v), (d, 0, v))} if b == "body" else {"rotate": rot((0, v), (d, v))}) for b, v in pose.items()}


def float_bob(d, lift, tail):
    return {"body": {"translate": mov((0, 0, 0), (d / 2, 0, lift), (d, 0, 0))},
            "tail": {"rotate": rot((0, -tail), (d / 2, tail), (d, -tail))}}


def boss9():
    torso = art("b9_torso", 150, 130,
                '    <path d="M14 60 Q14 8 75 8 Q136 8 136 60 Q136 112 96 124 L54 124 Q14 112 14 60 Z" fill="#5b6fd6"/>\n'
                '    <path d="M40 70 Q75 52 110 70 Q106 110 75 116 Q44 110 40 70 Z" fill="#9fb2ff" stroke-width="0"/>\n'
                '    <path d="M66 78 L82 78 L72 94 L86 94 L64 116 L70 98 L58 98 Z" fill="#ffe14d" stroke-width="3"/>\n')
    head = art("b9_head", 120, 110,
               '    <path d="M30 40 Q20 6 40 0 Q44 22 52 30 Z M90 40 Q100 6 80 0 Q76 22 68 30 Z" fill="#ffe14d"/>\n'
               '    <path d="M14 60 Q14 22 60 22 Q106 22 106 60 Q106 104 60 104 Q14 104 14 60 Z" fill="#7186f0"/>\n'
               + eye(42, 60, 11) + eye(74, 58, 9) +
               '    <path d="M34 84 Q58 96 84 82 L82 90 Q58 104 36 92 Z" fill="#ffffff" stroke-width="3"/>\n'
               '    <path d="M40 88 L40 96 M52 91 L52 99 M64 91 L64 99 M76 88 L76 96" fill="none" stroke-width="2"/>\n')
    tail = art("b9_tail", 110, 120,
               '    <path d="M20 4 Q100 4 96 40 Q92 80 56 96 Q30 108 46 118 Q6 110 22 84 Q40 60 34 36 Q28 18 20 4 Z" fill="#4a5bc2"/>\n'
               '    <path d="M40 30 Q70 40 60 70" fill="none" stroke="#9fb2ff" stroke-width="6"/>\n')
    arm = art("b9_arm", 46, 96, '    <path d="M8 6 Q23 0 38 6 L36 70 Q40 92 22 92 Q6 92 10 70 Z" fill="#6a7ee6"/>\n'
                                '    <path d="M10 62 L36 62 L36 72 L10 72 Z" fill="#ffe14d" stroke-width="3"/>\n')
    cloud = art("b9_cloud", 150, 60,
                '    <path d="M14 46 Q0 44 6 30 Q10 16 28 20 Q34 4 56 8 Q70 -2 88 8 Q110 0 118 18 Q144 16 144 36 Q146 52 126 52 L24 52 Q14 52 14 46 Z" fill="#c9d3ff"/>\n'
                '    <path d="M30 40 Q60 30 90 40 Q110 46 126 40" fill="none" stroke="#ffffff" stroke-width="5"/>\n')
    swirl = art("b9_swirl", 40, 40, '    <path d="M20 20 m-4 0 a4 4 0 1 1 8 0 a8 8 0 1 1 -16 0 a12 12 0 1 1 24 0" fill="none" stroke="#ffe14d" stroke-width="4"/>\n')
    icon()
    bolt_art()

    bones = [bone("root"), bone("body", "root", 0, 0), bone("tail", "body", 0.05, -0.45), bone("cloud", "body", 0.05, -0.95),
             bone("torso", "body", 0, 0.0), bone("head", "torso", -0.05, 0.6), bone("armF", "torso", -0.55, 0.3),
             bone("armB", "torso", 0.55, 0.3), bone("eyes", "head", -0.12, 0.1)]
    slots = [slot("cloud", "cloud"), slot("tail", "tail"), slot("armB", "armB"), slot("torso", "torso"), slot("head", "head"),
             slot("armF", "armF"), {"name": "swirlL", "bone": "eyes", "attachment": None},
             {"name": "swirlR", "bone": "eyes", "attachment": None}]
    skin = {"torso": {"torso": att(torso, y=0.05)}, "head": {"head": att(head, y=0.3)}, "tail": {"tail": att(tail, y=-0.35)},
            "cloud": {"cloud": att(cloud)}, "armF": {"armF": att(arm, y=-0.38)}, "armB": {"armB": att(arm, y=-0.38)},
            "swirlL": {"swirl": att(swirl, x=-0.05)}, "swirlR": {"swirl": att(swirl, x=0.3)}}
    no_swirl = {"swirlL": {"attachment": [{"time": 0, "name": None}]}, "swirlR": {"attachment": [{"time": 0, "name": None}]}}
    swirls = {"swirlL": {"attachment": [{"time": 0, "name": "swirl"}]}, "swirlR": {"attachment": [{"time": 0, "name": "swirl"}]}}
    # The raised hand the bolts leave from; the cast pose of the sweeps: both arms up, head back.
    raise_hand = {"armF": -150, "head": -8}
    cast = {"armF": -160, "armB": 160, "head": -15}
    slump = {"body": -0.1, "torso": 18, "head": 22, "armF": 40, "armB": 30, "tail": 20}

    def anim(d, bones, events=None, slots=None):
        a = {"duration": d, "bones": bones, "slots": slots or no_swirl}
        if events:
            a["events"] = [{"time": t, "name": n} for t, n in events]
        return a

    animations = {
        "idle": anim(1.2, {**float_bob(1.2, 0.08, 8), "armF": {"rotate": rot((0, 0), (0.6, -6), (1.2, 0))}}),
        "run": anim(0.5, {**float_bob(0.5, 0.05, 16), "torso": {"rotate": rot((0, 10), (0.5, 10))},
                          "armF": {"rotate": rot((0, 30), (0.5, 30))}, "armB": {"rotate": rot((0, 30), (0.5, 30))}}),
        "attack_normal": anim(0.8, {"head": {"rotate": rot((0, 0), (0.2, -18), (0.6, -18), (0.8, 0))},
                                    "armF": {"rotate": rot((0, 0), (0.2, -70), (0.6, -70), (0.8, 0))},
                                    "armB": {"rotate": rot((0, 0), (0.2, 70), (0.6, 70), (0.8, 0))},
                                    "torso": {"scale": scl((0, 1, 1), (0.2, 1.08, 1.08), (0.6, 1.08, 1.08), (0.8, 1, 1))}}),
        "attack1": anim(0.9, {**ease_to({}, raise_hand, 0.35), "armF": {"rotate": rot((0, 0), (0.35, -150), (0.45, -120), (0.7, -120), (0.9, 0))},
                              "torso": {"rotate": rot((0, 0), (0.35, -8), (0.45, 6), (0.9, 0))}},
                      events=[(0.45, "attack1")]),
        "attack2": anim(1.1, {"armF": {"rotate": rot((0, 0), (0.4, -170), (0.55, -60), (1.1, 0))},
                              "armB": {"rotate": rot((0, 0), (0.4, 170), (0.55, 60), (1.1, 0))},
                              "head": {"rotate": rot((0, 0), (0.4, -20), (0.8, -20), (1.1, 0))},
                              "body": {"translate": mov((0, 0, 0), (0.4, 0, 0.15), (0.55, 0, -0.1), (1.1, 0, 0))}},
                      events=[(0.55, "attack2")]),
        "stun": anim(0.4, ease_to({}, cast, 0.4)),
        "stun1": anim(0.4, {**hold(cast, 0.4), "torso": {"scale": scl((0, 1, 1), (0.2, 1.06, 1.06), (0.4, 1, 1))},
                            "tail": {"rotate": rot((0, -20), (0.2, 20), (0.4, -20))}}),
        "stun2": anim(0.4, ease_to(cast, {}, 0.4)),
        "stun_loop": anim(1.0, {**hold(slump, 1.0), "head": {"rotate": rot((0, 22), (0.5, 14), (1.0, 22))},
                                "eyes": {"rotate": rot((0, 0), (1.0, -360))}}, slots=swirls),
        "stun_hit": anim(0.5, ease_to(slump, {}, 0.5)),
    }
    skeleton("content/skeletons/boss_09.json", bones, slots, skin, animations,
             {"attack1": dict(EV), "attack2": dict(EV)}, mix=0.06)


def bolt_art():
    """The bolt (two flicker frames along +x, BOLT_ART long), its impact and the hanging summon sign."""
    for name, path in (("b9_bolt", "M0 30 L10 22 L18 36 L28 20 L40 30"), ("b9_bolt2", "M0 30 L12 38 L20 24 L30 38 L40 30")):
        art(name, int(BOLT_ART * 100), 60,
            f'    <path d="{path}" fill="none" stroke="#fff06b" stroke-width="14" stroke-opacity="0.45"/>\n'
            f'    <path d="{path}" fill="none" stroke="#ffffff" stroke-width="5"/>\n', stroke=0)
    boom = art("b9_boom", 160, 80,
               '    <ellipse cx="80" cy="62" rx="74" ry="14" fill="#fff06b" fill-opacity="0.5" stroke-width="0"/>\n'
               '    <path d="M80 6 L92 40 L126 24 L104 52 L146 58 L14 58 L56 52 L34 24 L68 40 Z" fill="#ffe14d"/>\n'
               '    <circle cx="80" cy="50" r="12" fill="#ffffff" stroke-width="0"/>\n')
    sign = art("b9_sign", 90, 110,
               '    <path d="M22 2 L22 40 M68 2 L68 40" fill="none" stroke="#8a5128" stroke-width="5"/>\n'
               '    <rect x="6" y="38" width="78" height="66" rx="8" fill="#ffcf3f"/>\n'
               '    <rect x="14" y="46" width="62" height="50" rx="5" fill="#ff6b4d"/>\n'
               '    <path d="M45 52 L45 78" fill="none" stroke="#ffffff" stroke-width="10"/>\n'
               '    <circle cx="45" cy="88" r="5" fill="#ffffff" stroke-width="0"/>\n')

    bolt = {"name": "VFXLightningBoss9", "active": False,
            "components": [{"type": "LightningFire", "VFXrenderer": "@stretch", "posStart": "@start", "lenght": 13.8},
                           {"type": "Animator", "controller": "LightningFlicker"}],
            "children": [{"id": "stretch", "name": "Renderer",
                          "children": [{"name": "Art", "position": [BOLT_ART / 2, 0],
                                        "components": [{"type": "SpriteRenderer", "sprite": "boss/b9_bolt",
                                                        "sortingLayerName": "Effects", "sortingOrder": 5}]}]},
                         {"id": "start", "name": "PosStart"}]}
    write_json("content/templates/VFXLightningBoss9.json", {"objects": [bolt]})
    write_json("content/animators/LightningFlicker.json", {"clips": {"Flicker": {
        "length": 0.1, "loop": True,
        "curves": [{"path": "Renderer/Art", "property": "sprite", "interpolation": "step",
                    "keys": [[0, "boss/b9_bolt"], [0.05, "boss/b9_bolt2"], [0.1, "boss/b9_bolt"]]}]}}})
    # The impact: it hurts in its first moment only; its flash fades and hands it back to the pool.
    write_json("content/templates/VFXBoomBoss9.json", {"objects": [{
        "id": "boom", "name": "VFXBoomBoss9", "layer": "Bullet",
        "components": [{"type": "CircleCollider2D", "isTrigger": True, "radius": 0.45, "offset": [0, 0.35]},
                       {"type": "VFXBoomBoss9Trigger", "coll2D": "@boom"},
                       {"type": "PooledPuff", "lifetime": 0.45, "fadeTime": 0.45, "rise": 0, "grow": 0.4}],
        "children": [{"name": "Flash", "position": [0, 0.3],
                      "components": [{"type": "SpriteRenderer", "sprite": boom["art"], "sortingLayerName": "Effects", "sortingOrder": 6}]}]}]})
    return sign


def icon():
    """The boss's face for the level table: a round badge."""
    part("ui", "boss_09", 90, 90,
         '    <circle cx="45" cy="48" r="38" fill="#7186f0"/>\n'
         '    <path d="M26 22 Q20 4 32 0 Q34 14 40 20 Z M64 22 Q70 4 58 0 Q56 14 50 20 Z" fill="#ffe14d"/>\n'
         + eye(32, 50, 9) + eye(58, 50, 8) +
         '    <path d="M28 68 Q45 78 62 68" fill="none" stroke-width="4"/>\n'
         '    <path d="M70 58 L80 58 L73 68 L82 68 L68 84 L72 72 L64 72 Z" fill="#ffe14d" stroke-width="2"/>\n', stroke=4)
