#!/usr/bin/env python3
"""Writes the rigs and art of bosses 1 and 2.

Run from the repository root:  python3 tools/bossgen/bossgen.py
No randomness: a second run changes nothing. Both bosses face smaller x at a positive x scale, stand
with their origin at their feet and are built from outlined flat parts (100 px a world unit).
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import INK, att, bone, key, part, skeleton, slot  # noqa: E402
# Here a timeline is written out at its call ({"rotate": rot(...)}), so these give the bare key lists.
from riglib import rotate_keys as rot, xy_keys as mov, xy_keys as scl  # noqa: E402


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


if __name__ == "__main__":
    boss1()
    boss2()
