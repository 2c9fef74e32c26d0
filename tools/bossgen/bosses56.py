"""Bosses 5 and 6 for bossgen: a frost brute with a head lamp (its beam's look too) and a yeti on an ice
board, each with its boss icon for the level table. Same conventions as bossgen: facing smaller x at a
positive x scale, origin at the feet, 100 px a world unit."""
from riglib import INK, att, bone, part, skeleton, slot
from riglib import rotate_keys as rot, xy_keys as mov, xy_keys as scl

EV = {"int": 0, "float": 0, "string": ""}

# Where boss 5's lamp shines from, in the boss's own units (front is -x): the arena's beam pivot sits here.
LAMP = (-0.35, 2.0)


def art(name, w, h, body):
    return part("boss", name, w, h, body, stroke=4)


def events(*names):
    return {n: dict(EV) for n in names}


def eye(cx, cy, r):
    return (f'    <circle cx="{cx}" cy="{cy}" r="{r}" fill="#ffffff"/>\n'
            f'    <circle cx="{cx - 3}" cy="{cy + 1}" r="{r * 0.45:.1f}" fill="{INK}" stroke-width="0"/>\n')


def walkcycle(d, swing):
    return {"legF": {"rotate": rot((0, swing), (d / 2, -swing), (d, swing))},
            "legB": {"rotate": rot((0, -swing), (d / 2, swing), (d, -swing))},
            "armF": {"rotate": rot((0, -swing * 0.6), (d / 2, swing * 0.6), (d, -swing * 0.6))},
            "armB": {"rotate": rot((0, swing * 0.6), (d / 2, -swing * 0.6), (d, swing * 0.6))}}


def hold(bones, d):
    """A pose held still for d seconds: each bone's rotation (or the hip's drop) kept."""
    out = {}
    for b, v in bones.items():
        out[b] = {"translate": mov((0, 0, v), (d, 0, v))} if b == "hip" else {"rotate": rot((0, v), (d, v))}
    return out


def ease_to(start, end, d):
    out = {}
    for b in list(start) + [b for b in end if b not in start]:
        a, z = start.get(b, 0), end.get(b, 0)
        out[b] = {"translate": mov((0, 0, a), (d, 0, z))} if b == "hip" else {"rotate": rot((0, a), (d, z))}
    return out


# --- Boss 5: a frost brute whose head lamp sweeps a beam across the arena ----------------------------

def boss5():
    torso = art("b5_torso", 170, 130,
                '    <path d="M18 124 Q4 44 46 14 Q86 -2 126 14 Q166 44 150 124 Z" fill="#6fa8c9"/>\n'
                '    <path d="M38 70 Q86 50 132 70 L128 122 L42 122 Z" fill="#d9f1ff"/>\n'
                '    <path d="M48 18 L58 40 L70 14 L82 40 L94 12 L106 38 L118 16" fill="#ffffff" stroke-width="3"/>\n')
    head = art("b5_head", 100, 90,
               '    <path d="M12 52 Q12 12 50 12 Q88 12 88 52 Q88 86 50 86 Q12 86 12 52 Z" fill="#8cc3de"/>\n'
               '    <path d="M8 34 Q50 2 92 34 L92 24 Q50 -6 8 24 Z" fill="#3d5a80"/>\n'
               + eye(34, 50, 9) + eye(60, 48, 7) +
               '    <path d="M26 70 L34 62 L42 70 L50 62 L58 70 L66 62 L74 70" fill="#ffffff" stroke-width="3"/>\n')
    lamp = art("b5_lamp", 44, 36,
               '    <rect x="10" y="6" width="30" height="24" rx="6" fill="#3d3a5c"/>\n'
               '    <circle cx="12" cy="18" r="10" fill="#fff6a8"/>\n'
               '    <circle cx="12" cy="18" r="5" fill="#ffffff" stroke-width="0"/>\n')
    arm = art("b5_arm", 50, 104, '    <path d="M8 6 Q25 0 42 6 L40 80 Q25 102 10 80 Z" fill="#6fa8c9"/>\n'
                                 '    <path d="M6 78 Q25 104 44 78 L44 92 Q25 112 6 92 Z" fill="#d9f1ff"/>\n')
    leg = art("b5_leg", 58, 84, '    <path d="M8 4 L50 4 L48 58 L56 80 L4 80 L10 58 Z" fill="#3d5a80"/>\n')
    beam = art("b5_beam", 64, 24,
               '    <rect x="0" y="2" width="64" height="20" fill="#ff5a7a" stroke-width="0" opacity="0.55"/>\n'
               '    <rect x="0" y="8" width="64" height="8" fill="#fff0f4" stroke-width="0"/>\n'
               '    <path d="M0 5 Q16 2 32 5 T64 5 M0 19 Q16 22 32 19 T64 19" fill="none" stroke="#ffb3c4" stroke-width="2"/>\n')
    art("b5_flare", 60, 60, '    <circle cx="30" cy="30" r="26" fill="#ff5a7a" stroke-width="0" opacity="0.45"/>\n'
                            '    <circle cx="30" cy="30" r="12" fill="#fff0f4" stroke-width="0"/>\n')
    art("b5_spark", 20, 20, '    <circle cx="10" cy="10" r="8" fill="#ffd0dc" stroke-width="0"/>\n')
    icon("boss_05", "#6fa8c9", "#3d5a80", lamp=True)

    head_y = LAMP[1] - 0.2 - 0.85
    bones = [bone("root"), bone("hip", "root", 0, 0.8), bone("torso", "hip", 0, 0.05), bone("head", "torso", -0.1, head_y),
             bone("lamp", "head", -0.25, 0.2), bone("armF", "torso", -0.5, 1.0), bone("armB", "torso", 0.5, 1.0),
             bone("legF", "hip", -0.3, 0.0), bone("legB", "hip", 0.3, 0.0)]
    slots = [slot("armB", "armB"), slot("legB", "legB"), slot("legF", "legF"), slot("torso", "torso"),
             slot("head", "head"), slot("lamp", "lamp"), slot("armF", "armF")]
    skin = {"torso": {"torso": att(torso, y=0.62)}, "head": {"head": att(head, y=0.3)}, "lamp": {"lamp": att(lamp)},
            "armF": {"armF": att(arm, y=-0.4)}, "armB": {"armB": att(arm, y=-0.4)},
            "legF": {"legF": att(leg, y=-0.4)}, "legB": {"legB": att(leg, y=-0.4)}}
    slump = {"torso": -18, "head": -20, "armF": 40, "armB": 30, "hip": -0.12}
    aim = {"head": -6, "armF": -30, "armB": 25}
    animations = {
        "idle": {"duration": 1.2, "bones": {"torso": {"scale": scl((0, 1, 1), (0.6, 1.02, 0.98), (1.2, 1, 1))}}},
        "run": {"duration": 0.5, "bones": {**walkcycle(0.5, 30), "torso": {"rotate": rot((0, 8), (0.5, 8))}}},
        "scream": {"duration": 0.9, "bones": {"head": {"rotate": rot((0, 0), (0.2, -20), (0.7, -20), (0.9, 0))},
                                              "armF": {"rotate": rot((0, 0), (0.2, -70), (0.7, -70), (0.9, 0))},
                                              "armB": {"rotate": rot((0, 0), (0.2, 70), (0.7, 70), (0.9, 0))}},
                   "events": [{"time": 0.2, "name": "sound"}]},
        "attack2": {"duration": 1.0, "bones": {"armF": {"rotate": rot((0, 0), (0.4, -160), (0.55, 50), (1.0, 0))},
                                               "torso": {"rotate": rot((0, 0), (0.4, -10), (0.55, 14), (1.0, 0))}},
                    "events": [{"time": 0.45, "name": "hit_on"}, {"time": 0.55, "name": "attack"}, {"time": 0.7, "name": "hit_off"}]},
        "jump_up": {"duration": 0.5, "bones": {"hip": {"translate": mov((0, 0, 0), (0.3, 0, -0.18), (0.5, 0, 0.05))},
                                               "armF": {"rotate": rot((0, 0), (0.3, 40), (0.5, -60))},
                                               "armB": {"rotate": rot((0, 0), (0.3, -40), (0.5, 60))}},
                    "events": [{"time": 0.3, "name": "jump"}]},
        "jump_down": {"duration": 0.45, "bones": {"hip": {"translate": mov((0, 0, -0.2), (0.2, 0, 0.03), (0.45, 0, 0))},
                                                  "armF": {"rotate": rot((0, 30), (0.45, 0))}, "armB": {"rotate": rot((0, -30), (0.45, 0))}}},
        "attack1": {"duration": 0.6, "bones": ease_to({}, aim, 0.6)},
        "attack1_loop": {"duration": 1.0, "bones": {**hold(aim, 1.0), "lamp": {"scale": scl((0, 1, 1), (0.5, 1.12, 1.12), (1.0, 1, 1))}}},
        "attack1_end": {"duration": 0.5, "bones": ease_to(aim, {}, 0.5)},
        "attack1_2": {"duration": 0.6, "bones": ease_to({}, aim, 0.6)},
        "stun": {"duration": 0.5, "bones": ease_to({}, slump, 0.5)},
        "stun_loop": {"duration": 1.0, "bones": {**hold(slump, 1.0), "head": {"rotate": rot((0, -20), (0.5, -12), (1.0, -20))}}},
        "stun_hit": {"duration": 0.6, "bones": ease_to(slump, {}, 0.6)},
    }
    skeleton("content/skeletons/boss_05.json", bones, slots, skin, animations,
             events("attack", "jump", "sound", "hit_on", "hit_off"), mix=0.06)
    return beam


# --- Boss 6: a yeti that flies up on its ice board and surfs across the arena ------------------------

def boss6():
    body = art("b6_body", 160, 150,
               '    <path d="M14 140 Q0 50 40 18 Q80 -4 120 18 Q160 50 146 140 Z" fill="#f4f8ff"/>\n'
               '    <path d="M40 60 Q80 44 120 60 Q122 100 80 108 Q38 100 40 60 Z" fill="#b8d4ff" stroke-width="0"/>\n'
               + eye(60, 72, 10) + eye(92, 70, 8) +
               '    <path d="M56 92 Q76 104 98 92" fill="none" stroke-width="5"/>\n'
               '    <path d="M62 94 L66 102 L70 95 M86 95 L90 103 L94 94" fill="#ffffff" stroke-width="3"/>\n'
               '    <path d="M20 30 L30 44 M140 30 L130 44" fill="none" stroke="#d7def0" stroke-width="6"/>\n')
    arm = art("b6_arm", 46, 100, '    <path d="M6 6 Q23 0 40 6 L38 78 Q23 100 8 78 Z" fill="#e6eefc"/>\n'
                                 '    <path d="M8 80 L14 96 M22 84 L24 100 M36 80 L32 96" fill="none" stroke-width="4"/>\n')
    leg = art("b6_leg", 52, 60, '    <path d="M6 4 L46 4 L46 44 L52 56 L2 56 L6 44 Z" fill="#e6eefc"/>\n')
    board = art("b6_board", 180, 34, '    <path d="M10 14 Q2 14 6 6 L40 4 L170 4 Q180 10 170 24 L20 28 Q6 26 10 14 Z" fill="#5ec8f2"/>\n'
                                     '    <path d="M30 14 L160 14" fill="none" stroke="#d7f4ff" stroke-width="5"/>\n')
    icon("boss_06", "#f4f8ff", "#5ec8f2", lamp=False)

    bones = [bone("root"), bone("board", "root", 0, 0.12), bone("hip", "root", 0, 0.7), bone("body", "hip", 0, 0.0),
             bone("armF", "body", -0.55, 1.05), bone("armB", "body", 0.55, 1.05),
             bone("legF", "hip", -0.3, 0.0), bone("legB", "hip", 0.3, 0.0)]
    slots = [slot("board", "board"), slot("armB", "armB"), slot("legB", "legB"), slot("legF", "legF"),
             slot("body", "body"), slot("armF", "armF")]
    skin = {"board": {"board": att(board)}, "body": {"body": att(body, y=0.72)}, "armF": {"armF": att(arm, y=-0.4)},
            "armB": {"armB": att(arm, y=-0.4)}, "legF": {"legF": att(leg, y=-0.3)}, "legB": {"legB": att(leg, y=-0.3)}}
    # On the board, crouched: the whole figure stays under 1.5 so one jump clears it.
    crouch = {"hip": -0.45, "body": -8, "armF": -70, "armB": 70, "legF": -70, "legB": 70}
    squat = (1.05, 0.75)  # the body squashed on the board: its top at about 1.35
    up = {"hip": 1.2, "armF": -120, "armB": 120}
    slump = {"hip": -0.3, "body": 22, "armF": 50, "armB": 40}
    animations = {
        "idle": {"duration": 1.2, "bones": {"body": {"scale": scl((0, 1, 1), (0.6, 1.03, 0.97), (1.2, 1, 1))}}},
        "run": {"duration": 0.45, "bones": {**walkcycle(0.45, 30), "body": {"rotate": rot((0, 8), (0.45, 8))}}},
        "attack1": {"duration": 0.9, "bones": {"armF": {"rotate": rot((0, 0), (0.35, -150), (0.5, 60), (0.9, 0))},
                                               "body": {"rotate": rot((0, 0), (0.35, -10), (0.5, 12), (0.9, 0))}},
                    "events": [{"time": 0.4, "name": "hit_on"}, {"time": 0.5, "name": "attack"}, {"time": 0.65, "name": "hit_off"}]},
        "attack2": {"duration": 1.0, "bones": {"armF": {"rotate": rot((0, 0), (0.4, -170), (0.55, 40), (1.0, 0))},
                                               "armB": {"rotate": rot((0, 0), (0.4, 170), (0.55, -40), (1.0, 0))},
                                               "hip": {"translate": mov((0, 0, 0), (0.4, 0, 0.25), (0.55, 0, -0.1), (1.0, 0, 0))}},
                    "events": [{"time": 0.3, "name": "sound"}, {"time": 0.45, "name": "hit_on"}, {"time": 0.55, "name": "attack"},
                               {"time": 0.7, "name": "hit_off"}]},
        "attack_normal": {"duration": 0.8, "bones": {"body": {"rotate": rot((0, 0), (0.2, -12), (0.6, -12), (0.8, 0))},
                                                     "armF": {"rotate": rot((0, 0), (0.2, -80), (0.6, -80), (0.8, 0))},
                                                     "armB": {"rotate": rot((0, 0), (0.2, 80), (0.6, 80), (0.8, 0))}}},
        "fly": {"duration": 0.5, "bones": {**ease_to({}, up, 0.5), "board": {"translate": mov((0, 0, 0.12), (0.5, 0, 1.3))}}},
        "fly1": {"duration": 0.6, "bones": {**hold(up, 0.6), "board": {"translate": mov((0, 0, 1.3), (0.3, 0, 1.4), (0.6, 0, 1.3))}}},
        "fly2": {"duration": 0.4, "bones": {**ease_to(up, {}, 0.4), "board": {"translate": mov((0, 0, 1.3), (0.4, 0, 0.12))}}},
        "stun1": {"duration": 0.4, "bones": ease_to({}, crouch, 0.4)},
        "stun2": {"duration": 0.5, "bones": {**hold(crouch, 0.5), "body": {"rotate": rot((0, -8), (0.25, -4), (0.5, -8))}}},
        "stun3": {"duration": 0.5, "bones": ease_to(crouch, slump, 0.5)},
        "stun_loop": {"duration": 1.0, "bones": {**hold(slump, 1.0), "body": {"rotate": rot((0, 22), (0.5, 28), (1.0, 22))}}},
        "stun_hit": {"duration": 0.6, "bones": ease_to(slump, {}, 0.6)},
    }
    animations["stun1"]["bones"]["body"]["scale"] = scl((0, 1, 1), (0.4, *squat))
    animations["stun2"]["bones"]["body"]["scale"] = scl((0, *squat), (0.5, *squat))
    animations["stun3"]["bones"]["body"]["scale"] = scl((0, *squat), (0.5, 1, 1))
    skeleton("content/skeletons/boss_06.json", bones, slots, skin, animations,
             events("attack", "jump", "sound", "hit_on", "hit_off"), mix=0.06)


def icon(name, fur, trim, lamp):
    """The boss's face for the level table: a round badge."""
    extra = ('    <rect x="54" y="16" width="26" height="18" rx="5" fill="#3d3a5c"/>\n'
             '    <circle cx="58" cy="25" r="8" fill="#fff6a8"/>\n') if lamp else \
            '    <path d="M14 40 L4 14 L26 30 Z M76 40 L86 14 L64 30 Z" fill="#ffffff"/>\n'
    part("ui", name, 90, 90,
         f'    <circle cx="45" cy="48" r="38" fill="{fur}"/>\n'
         f'    <path d="M12 40 Q45 8 78 40 L78 30 Q45 0 12 30 Z" fill="{trim}"/>\n'
         + extra + eye(32, 50, 9) + eye(58, 50, 8) +
         '    <path d="M28 68 Q45 78 62 68" fill="none" stroke-width="4"/>\n', stroke=4)
