#!/usr/bin/env python3
"""Writes the rigs and art of bosses 1 to 6 (5 and 6 in bosses56.py), 7 to 9 (bosses7.py, bosses8.py, bosses9.py) and 10 (bosses10.py), and the pooled effects of boss 3 (its crack and charge glow).

Run from the repository root:  python3 tools/bossgen/bossgen.py
No randomness: a second run changes nothing. Both bosses face smaller x at a positive x scale, stand
with their origin at their feet and are built from outlined flat parts (100 px a world unit).
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import INK, att, bone, key, part, skeleton, slot, write_json  # noqa: E402
# Here a timeline is written out at its call ({"rotate": rot(...)}), so these give the bare key lists.
from riglib import rotate_keys as rot, xy_keys as mov, xy_keys as scl  # noqa: E402

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from bosses56 import boss5, boss6  # noqa: E402
from bosses9 import boss9  # noqa: E402
from bosses7 import boss7  # noqa: E402
from bosses8 import boss8  # noqa: E402
from bosses10 import boss10  # noqa: E402


def art(name, w, h, body):
    return part("boss", name, w, h, body, stroke=4)


def rig(name, bones, slots, skin, animations, events):
    skeleton(f"content/skeletons/{name}.json", bones, slots, skin, animations, events, mix=0.06)


def eye(cx, cy, r, look=-3, brow=True):
    s = (f'    <circle cx="{cx}" cy="{cy}" r="{r}" fill="#ffffff"/>\n'
         f'    <circle cx="{cx + look}" cy="{cy + 1}" r="{r * 0.45:.1f}" fill="{INK}" stroke-width="0"/>\n')
    if brow:
        s += f'    <path d="M{cx - r - 3} {cy - r - 6} L{cx + r + 2} {cy - r + 2}" fill="none" stroke-width="6"/>\n'
    return s


# --- Boss 1: a round, thorny rock beast that leaps and sheds spikes --------------------------------

def boss1():
    body = art("b1_body", 250, 200,
               '    <path d="M60 40 L78 6 L96 36 L116 2 L134 34 L156 4 L170 38 L192 12 L200 50" fill="#b36bff"/>\n'
               '    <path d="M14 150 Q6 70 70 40 Q130 18 196 50 Q246 84 240 150 Q236 190 190 192 L50 192 Q16 190 14 150 Z" fill="#ff8a3d"/>\n'
               '    <path d="M30 160 Q40 110 96 104 Q150 104 160 150 Q160 184 120 186 L60 186 Q30 184 30 160 Z" fill="#ffd36b" stroke-width="0"/>\n'
               '    <path d="M150 70 Q190 64 214 96" fill="none" stroke="#ffb27a" stroke-width="8"/>\n'
               + eye(58, 92, 16) + eye(104, 86, 13) +
               '    <path d="M30 128 Q60 140 96 128" fill="none" stroke-width="5"/>\n'
               '    <path d="M40 130 L46 142 L52 132 M72 134 L78 146 L84 134" fill="#ffffff" stroke-width="3"/>\n')
    jaw = art("b1_jaw", 100, 46,
              '    <path d="M6 8 Q50 4 94 8 Q90 40 50 42 Q12 40 6 8 Z" fill="#d2533a"/>\n'
              '    <path d="M20 10 L26 22 L32 10 M56 10 L62 22 L68 10" fill="#ffffff" stroke-width="3"/>\n')
    horn = art("b1_horn", 44, 70, '    <path d="M22 66 Q4 40 14 4 Q30 26 38 62 Z" fill="#fff1c9"/>\n')
    leg = art("b1_leg", 74, 50, '    <path d="M10 4 L62 4 L64 30 Q72 46 50 46 L8 46 Q2 34 10 26 Z" fill="#e0692b"/>\n'
                                '    <path d="M14 44 L14 36 M28 45 L28 37 M42 45 L42 37" fill="none" stroke-width="3"/>\n')
    tail = art("b1_tail", 90, 50, '    <path d="M4 30 Q40 36 70 14 L86 6 L78 28 Q50 50 6 44 Z" fill="#ff8a3d"/>\n'
                                  '    <path d="M70 14 L86 6 L78 28 Z" fill="#b36bff"/>\n')
    swirl = art("b1_swirl", 40, 40, '    <path d="M20 20 m-4 0 a4 4 0 1 1 8 0 a8 8 0 1 1 -16 0 a12 12 0 1 1 24 0" fill="none" stroke="#ffffff" stroke-width="4"/>\n')

    bones = [bone("root"), bone("hip", "root", 0, 0.42), bone("body", "hip", 0, 0.0),
             bone("jaw", "body", -0.6, 0.33), bone("horn", "body", -0.55, 1.0, 20), bone("horn2", "body", -0.05, 1.12, -10),
             bone("tail", "body", 0.95, 0.35), bone("legF", "root", -0.45, 0.3), bone("legB", "root", 0.55, 0.3),
             bone("eyes", "body", -0.4, 0.5)]
    slots = [slot("tail", "tail"), slot("legB", "legB"), slot("legF", "legF"), slot("horn2", "horn2"), slot("body", "body"),
             slot("horn", "horn"), slot("jaw", "jaw"),
             {"name": "swirlL", "bone": "eyes", "attachment": None}, {"name": "swirlR", "bone": "eyes", "attachment": None}]
    skin = {"body": {"body": att(body, y=0.55)}, "jaw": {"jaw": att(jaw, y=-0.12)},
            "horn": {"horn": att(horn, y=0.3)}, "horn2": {"horn2": att(horn, y=0.3, scaleX=0.8, scaleY=0.8)},
            "tail": {"tail": att(tail, x=0.4)}, "legF": {"legF": att(leg, y=-0.04)}, "legB": {"legB": att(leg, y=-0.04)},
            "swirlL": {"swirl": att(swirl, x=-0.04, y=0.0)}, "swirlR": {"swirl": att(swirl, x=0.42, y=0.06)}}

    idle = {"duration": 1.2, "bones": {
        "body": {"scale": scl((0, 1, 1), (0.6, 1.03, 0.97), (1.2, 1, 1))},
        "tail": {"rotate": rot((0, 0), (0.6, 12), (1.2, 0))},
        "jaw": {"rotate": rot((0, 0), (0.6, -4), (1.2, 0))}}}
    scream = {"duration": 1.0, "bones": {
        "body": {"rotate": rot((0, 0), (0.2, -10), (0.8, -10), (1.0, 0)),
                 "translate": mov((0, 0, 0), (0.3, -0.04, 0.02), (0.4, 0.04, 0), (0.5, -0.04, 0.02), (0.6, 0.04, 0), (0.7, -0.04, 0.02), (1.0, 0, 0))},
        "jaw": {"rotate": rot((0, 0), (0.2, 35), (0.8, 35), (1.0, 0))},
        "tail": {"rotate": rot((0, 0), (0.3, 30), (0.8, 30), (1.0, 0))}}}
    jump_up = {"duration": 0.5, "bones": {
        "hip": {"scale": scl((0, 1, 1), (0.25, 1.18, 0.75), (0.35, 0.9, 1.15), (0.5, 1, 1)),
                "translate": mov((0, 0, 0), (0.25, 0, -0.12), (0.35, 0, 0.05), (0.5, 0, 0))},
        "legF": {"rotate": rot((0, 0), (0.35, 0), (0.45, -30), (0.5, -30))},
        "legB": {"rotate": rot((0, 0), (0.35, 0), (0.45, 30), (0.5, 30))},
        "tail": {"rotate": rot((0, 0), (0.25, -20), (0.4, 25))}},
        "events": [{"time": 0.3, "name": "jump"}]}
    jump_down = {"duration": 0.45, "bones": {
        "hip": {"scale": scl((0, 1.25, 0.7), (0.15, 0.95, 1.08), (0.3, 1.03, 0.97), (0.45, 1, 1)),
                "translate": mov((0, 0, -0.12), (0.15, 0, 0.02), (0.45, 0, 0))},
        "jaw": {"rotate": rot((0, 15), (0.3, 0))}}}
    attack1 = {"duration": 1.1, "bones": {
        "body": {"rotate": rot((0, 0), (0.4, -18), (0.55, 8), (0.8, 8), (1.1, 0)),
                 "translate": mov((0, 0, 0), (0.4, 0.1, 0.25), (0.55, 0, -0.08), (1.1, 0, 0))},
        "jaw": {"rotate": rot((0, 0), (0.4, 30), (0.55, 5), (1.1, 0))},
        "legF": {"rotate": rot((0, 0), (0.4, -35), (0.55, 0))},
        "tail": {"rotate": rot((0, 0), (0.4, 35), (0.55, -10), (1.1, 0))}},
        "events": [{"time": 0.55, "name": "attack"}]}
    stun = {"duration": 0.8, "bones": {
        "body": {"rotate": rot((0, -6), (0.4, 6), (0.8, -6))},
        "jaw": {"rotate": rot((0, 18), (0.8, 18))},
        "eyes": {"rotate": rot((0, 0), (0.8, -360))}},
        "slots": {"swirlL": {"attachment": [key(0, name="swirl")]}, "swirlR": {"attachment": [key(0, name="swirl")]}}}
    stun_hit = {"duration": 0.5, "bones": {
        "hip": {"scale": scl((0, 0.9, 1.1), (0.15, 1.1, 0.9), (0.3, 1, 1))},
        "body": {"rotate": rot((0, 12), (0.25, -4), (0.5, 0))},
        "jaw": {"rotate": rot((0, 25), (0.5, 0))}},
        "slots": {"swirlL": {"attachment": [key(0, name=None)]}, "swirlR": {"attachment": [key(0, name=None)]}}}
    for a in (idle, scream, jump_up, jump_down, attack1):
        a["slots"] = {"swirlL": {"attachment": [key(0, name=None)]}, "swirlR": {"attachment": [key(0, name=None)]}}
    rig("boss_01", bones, slots, skin,
        {"idle": idle, "scream": scream, "jump_up": jump_up, "jump_down": jump_down, "attack1": attack1,
         "stun": stun, "stun_hit": stun_hit},
        {"jump": {"int": 0, "float": 0, "string": ""}, "attack": {"int": 0, "float": 0, "string": ""}})


# --- Boss 2: a horned ogre with a cleaver that charges and calls its minions ------------------------

def boss2():
    torso = art("b2_torso", 150, 130,
                '    <path d="M20 120 Q6 50 40 16 Q76 -2 112 16 Q146 50 132 120 Z" fill="#5fbf6a"/>\n'
                '    <path d="M34 70 Q76 50 118 70 L114 118 L38 118 Z" fill="#9aa7c7"/>\n'
                '    <path d="M40 70 L112 70" fill="none" stroke="#d7def0" stroke-width="5"/>\n'
                '    <circle cx="76" cy="94" r="10" fill="#ffcf3f"/>\n')
    head = art("b2_head", 110, 110,
               '    <path d="M20 40 Q4 14 8 2 Q26 14 36 30 Z" fill="#fff1c9"/>\n'
               '    <path d="M90 40 Q106 14 102 2 Q84 14 74 30 Z" fill="#fff1c9"/>\n'
               '    <path d="M14 60 Q14 22 55 22 Q96 22 96 60 Q96 104 55 104 Q14 104 14 60 Z" fill="#6fd17a"/>\n'
               '    <path d="M12 56 Q55 30 98 56 L98 42 Q55 14 12 42 Z" fill="#9aa7c7"/>\n'
               + eye(36, 66, 10) + eye(66, 64, 8) +
               '    <path d="M28 88 Q48 80 70 90" fill="none" stroke-width="5"/>\n'
               '    <path d="M32 86 L34 76 L40 84 M60 86 L64 76 L68 88" fill="#ffffff" stroke-width="3"/>\n')
    arm = art("b2_arm", 44, 100, '    <path d="M8 6 Q22 0 36 6 L34 80 Q22 96 10 80 Z" fill="#5fbf6a"/>\n'
                                 '    <path d="M6 58 L38 58 L36 72 L8 72 Z" fill="#9aa7c7"/>\n')
    cleaver = art("b2_cleaver", 70, 170,
                  '    <path d="M30 170 L40 170 L40 110 L30 110 Z" fill="#8a5128"/>\n'
                  '    <path d="M14 114 L62 114 Q70 60 58 8 L18 4 Q6 60 14 114 Z" fill="#d7def0"/>\n'
                  '    <path d="M20 20 Q14 60 20 104" fill="none" stroke="#ffffff" stroke-width="5"/>\n')
    leg = art("b2_leg", 52, 90, '    <path d="M8 4 L44 4 L42 64 L50 84 L4 84 L10 64 Z" fill="#6b4a9c"/>\n'
                                '    <path d="M4 84 L50 84 L48 70 L8 70 Z" fill="#3d3a5c"/>\n')
    stars = art("b2_stars", 80, 40, '    <path d="M10 20 L14 10 L18 20 L28 22 L18 26 L14 36 L10 26 L0 22 Z" fill="#ffe14d" stroke-width="2"/>\n'
                                    '    <path d="M52 14 L56 4 L60 14 L70 16 L60 20 L56 30 L52 20 L42 16 Z" fill="#ffe14d" stroke-width="2"/>\n')

    bones = [bone("root"), bone("hip", "root", 0, 0.82), bone("torso", "hip", 0, 0.05), bone("head", "torso", -0.08, 1.1),
             bone("armF", "torso", -0.42, 0.95, 0), bone("cleaver", "armF", 0, -0.75, 0), bone("armB", "torso", 0.45, 0.95),
             bone("legF", "hip", -0.26, 0.0), bone("legB", "hip", 0.28, 0.0), bone("stars", "head", 0, 0.75)]
    slots = [slot("armB", "armB"), slot("legB", "legB"), slot("legF", "legF"), slot("torso", "torso"),
             slot("head", "head"), slot("cleaver", "cleaver"), slot("armF", "armF"),
             {"name": "stars", "bone": "stars", "attachment": None}]
    skin = {"torso": {"torso": att(torso, y=0.6)}, "head": {"head": att(head, y=0.35)},
            "armF": {"armF": att(arm, y=-0.4)}, "armB": {"armB": att(arm, y=-0.4)},
            "cleaver": {"cleaver": att(cleaver, y=0.35, rotation=0.0)},
            "legF": {"legF": att(leg, y=-0.42)}, "legB": {"legB": att(leg, y=-0.42)},
            "stars": {"stars": att(stars)}}
    no_stars = {"stars": {"attachment": [key(0, name=None)]}}

    def walkcycle(d, swing, bob):
        return {"duration": d, "bones": {
            "legF": {"rotate": rot((0, swing), (d / 2, -swing), (d, swing))},
            "legB": {"rotate": rot((0, -swing), (d / 2, swing), (d, -swing))},
            "armF": {"rotate": rot((0, -swing * 0.6), (d / 2, swing * 0.6), (d, -swing * 0.6))},
            "armB": {"rotate": rot((0, swing * 0.6), (d / 2, -swing * 0.6), (d, swing * 0.6))},
            "hip": {"translate": mov((0, 0, 0), (d / 4, 0, bob), (d / 2, 0, 0), (3 * d / 4, 0, bob), (d, 0, 0))}},
            "slots": no_stars}

    idle = {"duration": 1.2, "bones": {"torso": {"scale": scl((0, 1, 1), (0.6, 1.02, 0.98), (1.2, 1, 1))},
                                       "armF": {"rotate": rot((0, 0), (0.6, -5), (1.2, 0))}}, "slots": no_stars}
    walk = walkcycle(0.8, 18, 0.05)
    run = walkcycle(0.45, 32, 0.09)
    run["bones"]["torso"] = {"rotate": rot((0, 10), (0.45, 10))}
    scream = {"duration": 0.9, "bones": {
        "head": {"rotate": rot((0, 0), (0.2, -18), (0.7, -18), (0.9, 0))},
        "torso": {"rotate": rot((0, 0), (0.2, -8), (0.7, -8), (0.9, 0))},
        "armF": {"rotate": rot((0, 0), (0.2, -40), (0.7, -40), (0.9, 0))},
        "armB": {"rotate": rot((0, 0), (0.2, 40), (0.7, 40), (0.9, 0))}}, "slots": no_stars}
    attack3 = {"duration": 1.1, "bones": {
        "armF": {"rotate": rot((0, 0), (0.3, -150), (0.45, 40), (0.6, -130), (0.72, 50), (1.1, 0))},
        "torso": {"rotate": rot((0, 0), (0.3, -10), (0.45, 12), (0.6, -8), (0.72, 14), (1.1, 0))},
        "hip": {"translate": mov((0, 0, 0), (0.45, -0.2, -0.05), (0.72, -0.35, -0.05), (1.1, 0, 0))}},
        "events": [{"time": 0.36, "name": "hit_on"}, {"time": 0.45, "name": "attack"}, {"time": 0.52, "name": "hit_off"},
                   {"time": 0.64, "name": "hit_on"}, {"time": 0.72, "name": "attack"}, {"time": 0.8, "name": "hit_off"}], "slots": no_stars}
    attack2 = {"duration": 0.8, "bones": {"armF": {"rotate": rot((0, 0), (0.3, -120), (0.45, 30), (0.8, 0))}}, "slots": no_stars}
    attack1 = {"duration": 1.2, "bones": {
        "armF": {"rotate": rot((0, 0), (0.4, -170), (0.9, -170), (1.2, 0))},
        "armB": {"rotate": rot((0, 0), (0.4, 160), (0.9, 160), (1.2, 0))},
        "head": {"rotate": rot((0, 0), (0.4, -20), (0.9, -20), (1.2, 0))},
        "hip": {"translate": mov((0, 0, 0), (0.4, 0, 0.1), (0.9, 0, 0.1), (1.0, 0, -0.06), (1.2, 0, 0))}}, "slots": no_stars}
    # Slumped on bent knees: the hip sinks a little, the legs splay, the torso sags forward.
    slump = {"hip": -0.14, "torso": -14, "head": -18, "armF": 35, "legF": -22, "legB": 22}

    def toward(d, frac=1.0, start=None):
        return {b: ({"translate": mov((0, 0, 0 if start is None else start[b]), (d, 0, v * frac))} if b == "hip"
                    else {"rotate": rot((0, 0 if start is None else start[b]), (d, v * frac))}) for b, v in slump.items()}

    stun = {"duration": 0.5, "bones": toward(0.5), "slots": no_stars}
    stun_loop = {"duration": 1.0, "bones": {
        "hip": {"translate": mov((0, 0, slump["hip"]), (1.0, 0, slump["hip"]))},
        "torso": {"rotate": rot((0, slump["torso"]), (0.5, slump["torso"] - 5), (1.0, slump["torso"]))},
        "head": {"rotate": rot((0, slump["head"]), (0.5, slump["head"] + 10), (1.0, slump["head"]))},
        "armF": {"rotate": rot((0, slump["armF"]), (1.0, slump["armF"]))},
        "legF": {"rotate": rot((0, slump["legF"]), (1.0, slump["legF"]))},
        "legB": {"rotate": rot((0, slump["legB"]), (1.0, slump["legB"]))},
        "stars": {"rotate": rot((0, 0), (1.0, 360))}},
        "slots": {"stars": {"attachment": [key(0, name="stars")]}}}
    stun_hit = {"duration": 0.6, "bones": {
        b: ({"translate": mov((0, 0, v), (0.6, 0, 0))} if b == "hip" else {"rotate": rot((0, v), (0.25, -v * 0.3), (0.6, 0))})
        for b, v in slump.items()}, "slots": no_stars}
    die = {"duration": 0.8, "bones": {"torso": {"rotate": rot((0, 0), (0.8, 80))}}, "slots": no_stars}
    rig("boss_02", bones, slots, skin,
        {"idle": idle, "walk": walk, "run": run, "scream": scream, "attack1": attack1, "attack2": attack2,
         "attack3": attack3, "stun": stun, "stun_loop": stun_loop, "stun_hit": stun_hit, "die": die},
        {"attack": {"int": 0, "float": 0, "string": ""}, "hit_on": {"int": 0, "float": 0, "string": ""},
         "hit_off": {"int": 0, "float": 0, "string": ""}})


EV = {"int": 0, "float": 0, "string": ""}


def events(*names):
    return {n: dict(EV) for n in names}


# --- Boss 3: a horned flyer that dives, strikes the ground and fires volleys -------------------------

def boss3():
    body = art("b3_body", 170, 140,
               '    <path d="M30 20 Q20 2 10 0 Q16 22 34 40 Z" fill="#fff1c9"/>\n'
               '    <path d="M120 20 Q132 2 144 0 Q136 22 116 40 Z" fill="#fff1c9"/>\n'
               '    <path d="M18 80 Q14 26 80 22 Q150 26 152 84 Q150 132 84 136 Q20 132 18 80 Z" fill="#7a4fd6"/>\n'
               '    <path d="M40 96 Q84 78 128 96 Q120 128 84 130 Q48 128 40 96 Z" fill="#b99cff" stroke-width="0"/>\n'
               + eye(52, 66, 14) + eye(92, 62, 11) +
               '    <path d="M40 104 L48 116 L56 104 L64 116 L72 104" fill="none" stroke-width="4"/>\n')
    wing = art("b3_wing", 150, 90,
               '    <path d="M6 80 Q30 10 144 6 Q116 30 120 46 Q96 44 92 62 Q70 58 62 80 Z" fill="#4fc3f7"/>\n'
               '    <path d="M30 70 Q60 30 120 18" fill="none" stroke="#b3ecff" stroke-width="5"/>\n')
    claw = art("b3_claw", 40, 60, '    <path d="M10 4 L30 4 L28 40 L36 56 L20 48 L6 56 L12 40 Z" fill="#ffb74d"/>\n')
    glow = art("b3_glow", 60, 60, '    <circle cx="30" cy="30" r="24" fill="#7fe7ff" stroke-width="0" opacity="0.55"/>\n'
                                  '    <circle cx="30" cy="30" r="13" fill="#ffffff" stroke-width="0"/>\n')
    crack = art("crack", 160, 50,
                '    <path d="M4 46 L40 30 L56 40 L80 10 L100 38 L122 26 L156 46 Z" fill="#5a3b2e"/>\n'
                '    <path d="M80 10 L78 2 M40 30 L30 18 M122 26 L134 14" fill="none" stroke="#ffb74d" stroke-width="5"/>\n')
    stars = art("b3_stars", 80, 40, '    <path d="M10 20 L14 10 L18 20 L28 22 L18 26 L14 36 L10 26 L0 22 Z" fill="#ffe14d" stroke-width="2"/>\n'
                                    '    <path d="M52 14 L56 4 L60 14 L70 16 L60 20 L56 30 L52 20 L42 16 Z" fill="#ffe14d" stroke-width="2"/>\n')
    bones = [bone("root"), bone("body", "root", 0, 0.75), bone("wingF", "body", 0.1, 0.25), bone("wingB", "body", 0.3, 0.35),
             bone("clawF", "body", -0.3, -0.55), bone("clawB", "body", 0.3, -0.55), bone("stars", "body", 0, 0.8)]
    slots = [slot("wingB", "wingB"), slot("clawB", "clawB"), slot("body", "body"), slot("clawF", "clawF"),
             slot("wingF", "wingF"), {"name": "stars", "bone": "stars", "attachment": None}]
    skin = {"body": {"body": att(body)}, "wingF": {"wingF": att(wing, x=0.55, y=0.2)}, "wingB": {"wingB": att(wing, x=0.55, y=0.25, scaleX=0.85, scaleY=0.85)},
            "clawF": {"clawF": att(claw, y=-0.2)}, "clawB": {"clawB": att(claw, y=-0.2)}, "stars": {"stars": att(stars)}}
    no_stars = {"stars": {"attachment": [key(0, name=None)]}}

    def flap(d, up, down):
        return {"wingF": {"rotate": rot((0, up), (d / 2, down), (d, up))}, "wingB": {"rotate": rot((0, up * 0.8), (d / 2, down * 0.8), (d, up * 0.8))},
                "body": {"translate": mov((0, 0, 0.75), (d / 2, 0, 0.85), (d, 0, 0.75))}}

    idle = {"duration": 0.8, "bones": flap(0.8, 25, -20), "slots": no_stars}
    run = {"duration": 0.4, "bones": flap(0.4, 35, -30), "slots": no_stars}
    attack1 = {"duration": 0.9, "bones": {**flap(0.9, 40, -10),
               "body": {"rotate": rot((0, 0), (0.35, -25), (0.45, 20), (0.9, 0)), "translate": mov((0, 0, 0.75), (0.35, 0, 1.0), (0.45, 0, 0.5), (0.9, 0, 0.75))},
               "clawF": {"rotate": rot((0, 0), (0.35, -40), (0.45, 30), (0.9, 0))}},
               "events": [{"time": 0.3, "name": "hit_on"}, {"time": 0.45, "name": "attack"}, {"time": 0.6, "name": "hit_off"}], "slots": no_stars}
    attack2 = {"duration": 1.5, "bones": {**flap(0.5, 30, -25),
               "body": {"rotate": rot((0, 0), (0.3, -10), (0.5, 6), (0.8, 6), (1.1, 6), (1.5, 0))}},
               "events": [{"time": 0.5, "name": "attack1"}, {"time": 0.8, "name": "attack2"}, {"time": 1.1, "name": "attack3"}], "slots": no_stars}
    stun = {"duration": 0.5, "bones": {"body": {"rotate": rot((0, 0), (0.5, 25)), "translate": mov((0, 0, 0.75), (0.5, 0, 0.45))},
                                       "wingF": {"rotate": rot((0, 0), (0.5, -60))}, "wingB": {"rotate": rot((0, 0), (0.5, -60))}}, "slots": no_stars}
    stun_loop = {"duration": 1.0, "bones": {"body": {"rotate": rot((0, 25), (0.5, 20), (1.0, 25)), "translate": mov((0, 0, 0.45), (1.0, 0, 0.45))},
                                            "wingF": {"rotate": rot((0, -60), (1.0, -60))}, "wingB": {"rotate": rot((0, -60), (1.0, -60))},
                                            "stars": {"rotate": rot((0, 0), (1.0, 360))}},
                 "slots": {"stars": {"attachment": [key(0, name="stars")]}}}
    stun_hit = {"duration": 0.6, "bones": {"body": {"rotate": rot((0, 25), (0.6, 0)), "translate": mov((0, 0, 0.45), (0.6, 0, 0.75))},
                                           "wingF": {"rotate": rot((0, -60), (0.3, 40), (0.6, 25))}, "wingB": {"rotate": rot((0, -60), (0.3, 40), (0.6, 20))}},
                "slots": no_stars}
    rig("boss_03", bones, slots, skin,
        {"idle": idle, "run": run, "attack1": attack1, "attack2": attack2, "stun": stun, "stun_loop": stun_loop, "stun_hit": stun_hit},
        events("attack", "attack1", "attack2", "attack3", "hit_on", "hit_off"))

    # Pooled effects of the fight: the ground crack (hurts for its first moment) and the muzzle's charge glow.
    write_json("content/templates/Crack.json", {"objects": [{
        "name": "Crack", "layer": "Bullet",
        "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [1.4, 0.5], "offset": [0, 0.25]},
                       {"type": "CrackDamage", "dameAttack": 2, "harmTime": 0.25, "lifetime": 1.0}],
        "children": [{"name": "Art", "position": [0, 0.1],
                      "components": [{"type": "SpriteRenderer", "sprite": crack["art"], "sortingLayerName": "Effects"}]}]}]})
    write_json("content/templates/EnchanctB3.json", {"objects": [{
        "name": "EnchanctB3",
        "components": [{"type": "ParticleSystem", "sprite": "enemies/spark_blue", "sortingLayerName": "Effects", "sortingOrder": 2,
                        "maxParticles": 24, "burst": 10, "rate": 20, "duration": 1.0, "lifetime": 0.45, "speed": 1.6,
                        "size": 0.35, "endSize": 0.3, "endAlpha": 0, "hideWhenDone": True}],
        "children": [{"name": "Glow", "components": [{"type": "SpriteRenderer", "sprite": glow["art"], "sortingLayerName": "Effects", "sortingOrder": 1}]}]}]})


# --- Boss 4: a frost ogre that swings, runs, throws a wind slash and rains axes ----------------------

def boss4():
    torso = art("b4_torso", 160, 140,
                '    <path d="M20 130 Q4 50 44 16 Q80 0 116 16 Q156 50 140 130 Z" fill="#8fd8f0"/>\n'
                '    <path d="M36 76 Q80 56 124 76 L120 128 L40 128 Z" fill="#e8f7ff"/>\n'
                '    <path d="M50 20 L60 44 L70 18 L82 44 L92 16 L102 42 L112 20" fill="#ffffff" stroke-width="3"/>\n')
    head = art("b4_head", 110, 110,
               '    <path d="M22 40 Q6 12 12 0 Q28 16 38 32 Z" fill="#d7def0"/>\n'
               '    <path d="M88 40 Q104 12 98 0 Q82 16 72 32 Z" fill="#d7def0"/>\n'
               '    <path d="M14 62 Q14 22 55 22 Q96 22 96 62 Q96 104 55 104 Q14 104 14 62 Z" fill="#a6e4f7"/>\n'
               + eye(36, 62, 10) + eye(66, 60, 8) +
               '    <path d="M26 84 Q55 100 84 84 L80 96 Q55 108 30 96 Z" fill="#ffffff" stroke-width="3"/>\n')
    arm = art("b4_arm", 46, 104, '    <path d="M8 6 Q23 0 38 6 L36 84 Q23 100 10 84 Z" fill="#8fd8f0"/>\n')
    axe = art("b4_axe", 90, 150,
              '    <path d="M40 150 L50 150 L50 30 L40 30 Z" fill="#8a5128"/>\n'
              '    <path d="M50 14 Q90 20 86 62 Q70 52 50 56 Z" fill="#d7def0"/>\n'
              '    <path d="M40 14 Q0 20 4 62 Q20 52 40 56 Z" fill="#d7def0"/>\n')
    leg = art("b4_leg", 56, 90, '    <path d="M8 4 L48 4 L46 64 L54 84 L4 84 L10 64 Z" fill="#4f6fa8"/>\n')
    stars = art("b4_stars", 80, 40, '    <path d="M10 20 L14 10 L18 20 L28 22 L18 26 L14 36 L10 26 L0 22 Z" fill="#ffe14d" stroke-width="2"/>\n'
                                    '    <path d="M52 14 L56 4 L60 14 L70 16 L60 20 L56 30 L52 20 L42 16 Z" fill="#ffe14d" stroke-width="2"/>\n')
    bones = [bone("root"), bone("hip", "root", 0, 0.84), bone("torso", "hip", 0, 0.05), bone("head", "torso", -0.08, 1.2),
             bone("armF", "torso", -0.45, 1.0), bone("axeF", "armF", 0, -0.8), bone("armB", "torso", 0.48, 1.0), bone("axeB", "armB", 0, -0.8),
             bone("legF", "hip", -0.28, 0.0), bone("legB", "hip", 0.3, 0.0), bone("stars", "head", 0, 0.75)]
    slots = [slot("axeB", "axeB"), slot("armB", "armB"), slot("legB", "legB"), slot("legF", "legF"), slot("torso", "torso"),
             slot("head", "head"), slot("axeF", "axeF"), slot("armF", "armF"), {"name": "stars", "bone": "stars", "attachment": None}]
    skin = {"torso": {"torso": att(torso, y=0.65)}, "head": {"head": att(head, y=0.35)}, "armF": {"armF": att(arm, y=-0.4)},
            "armB": {"armB": att(arm, y=-0.4)}, "axeF": {"axeF": att(axe, y=0.3)}, "axeB": {"axeB": att(axe, y=0.3, scaleX=0.85, scaleY=0.85)},
            "legF": {"legF": att(leg, y=-0.42)}, "legB": {"legB": att(leg, y=-0.42)}, "stars": {"stars": att(stars)}}
    no_stars = {"stars": {"attachment": [key(0, name=None)]}}

    def walkcycle(d, swing):
        return {"legF": {"rotate": rot((0, swing), (d / 2, -swing), (d, swing))}, "legB": {"rotate": rot((0, -swing), (d / 2, swing), (d, -swing))},
                "armF": {"rotate": rot((0, -swing * 0.6), (d / 2, swing * 0.6), (d, -swing * 0.6))},
                "armB": {"rotate": rot((0, swing * 0.6), (d / 2, -swing * 0.6), (d, swing * 0.6))}}

    idle = {"duration": 1.2, "bones": {"torso": {"scale": scl((0, 1, 1), (0.6, 1.02, 0.98), (1.2, 1, 1))}}, "slots": no_stars}
    run = {"duration": 0.5, "bones": walkcycle(0.5, 28), "slots": no_stars}
    scream = {"duration": 0.9, "bones": {"head": {"rotate": rot((0, 0), (0.2, -18), (0.7, -18), (0.9, 0))},
                                         "armF": {"rotate": rot((0, 0), (0.2, -60), (0.7, -60), (0.9, 0))},
                                         "armB": {"rotate": rot((0, 0), (0.2, 60), (0.7, 60), (0.9, 0))}}, "slots": no_stars}
    attack1 = {"duration": 1.0, "bones": {"armF": {"rotate": rot((0, 0), (0.4, -160), (0.55, 50), (1.0, 0))},
                                          "torso": {"rotate": rot((0, 0), (0.4, -10), (0.55, 12), (1.0, 0))}},
               "events": [{"time": 0.45, "name": "hit_on"}, {"time": 0.55, "name": "attack"}, {"time": 0.7, "name": "hit_off"}], "slots": no_stars}
    attack2 = {"duration": 1.0, "bones": {"armF": {"rotate": rot((0, 0), (0.4, -150), (0.6, 70), (1.0, 0))},
                                          "armB": {"rotate": rot((0, 0), (0.4, 150), (0.6, -40), (1.0, 0))}},
               "events": [{"time": 0.55, "name": "attack2"}, {"time": 0.6, "name": "attack2_end"}], "slots": no_stars}
    throw = ((0.3, 0.4), (0.9, 1.0), (1.5, 1.6))
    attack3 = {"duration": 2.0, "bones": {"armB": {"rotate": rot((0, 0), *[(t, v) for a, b in throw for t, v in ((a, 60), (b, -150))], (2.0, 0))}},
               "events": [{"time": b, "name": "attack_axe"} for _, b in throw], "slots": no_stars}
    slump = {"torso": -16, "head": -18, "armF": 40, "armB": 30}
    stun = {"duration": 0.5, "bones": {b: {"rotate": rot((0, 0), (0.5, v))} for b, v in slump.items()}, "slots": no_stars}
    stun_loop = {"duration": 1.0, "bones": {**{b: {"rotate": rot((0, v), (1.0, v))} for b, v in slump.items()},
                                            "stars": {"rotate": rot((0, 0), (1.0, 360))}},
                 "slots": {"stars": {"attachment": [key(0, name="stars")]}}}
    stun_hit = {"duration": 0.6, "bones": {b: {"rotate": rot((0, v), (0.25, -v * 0.3), (0.6, 0))} for b, v in slump.items()}, "slots": no_stars}
    rig("boss_04", bones, slots, skin,
        {"idle": idle, "run": run, "scream": scream, "attack1": attack1, "attack2": attack2, "attack3": attack3,
         "stun": stun, "stun_loop": stun_loop, "stun_hit": stun_hit},
        events("attack", "attack2", "attack2_end", "attack_axe", "hit_on", "hit_off"))


if __name__ == "__main__":
    boss1()
    boss2()
    boss3()
    boss4()
    boss5()
    boss6()
    boss9()
    boss7()
    boss8()
    boss10()
