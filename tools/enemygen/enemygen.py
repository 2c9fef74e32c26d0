#!/usr/bin/env python3
"""Writes the normal enemies' rigs and art, and the art of their projectiles and bursts.

Run from the repository root:  python3 tools/enemygen/enemygen.py
No randomness: a second run changes nothing. Each kind has a rig of its own; they share only the
helpers below and in tools/riglib (outlined flat parts, 100 px a world unit, origin at the centre of
each part).
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import INK, att, bone, key, part, skeleton, slot, write  # noqa: E402
# Here a timeline is written out at its call ({"rotate": rot(...)}), so these give the bare key lists.
from riglib import rotate_keys as rot, xy_keys as mov, xy_keys as scl  # noqa: E402


def art(name, w, h, body):
    """An SVG part of w by h pixels under content/art/enemies/."""
    return part("enemies", name, w, h, body)


def eye(cx, cy, r=7, look=-2):
    return (f'    <circle cx="{cx}" cy="{cy}" r="{r}" fill="#ffffff"/>\n'
            f'    <circle cx="{cx + look}" cy="{cy}" r="{r * 0.45:.1f}" fill="{INK}" stroke-width="0"/>\n')


def fade(slots, t0, t1):
    return {s: {"color": [key(t0, color="#ffffff"), key(t1, color="#ffffff00")]} for s in slots}


def rig(name, bones, slots, skin, animations, events=None):
    skeleton(f"content/skeletons/{name}.json", bones, slots, skin, animations, events or {}, mix=0.08)


def die_anim(body_bone, slots, spin=-200):
    # Tumble and fade: the corpse is flung by physics, the rig only turns over and vanishes.
    return {"duration": 1.2, "bones": {body_bone: {"rotate": rot((0, 0), (0.6, spin * 0.6), (1.2, spin)),
                                                   "scale": scl((0, 1, 1), (0.1, 1.25, 0.75), (0.25, 1, 1))}},
            "slots": fade(slots, 0.5, 1.2)}


# --- E1: the patroller, a horned beetle on two legs; faces +x -------------------------------------

def e1():
    body = art("e1_body", 86, 64,
               '    <path d="M8 52 Q4 18 40 8 Q74 4 80 40 Q82 58 60 58 L20 58 Q8 58 8 52 Z" fill="#5cc45a"/>\n'
               '    <path d="M22 20 Q40 10 60 16" fill="none" stroke="#a6e88f" stroke-width="5"/>\n'
               '    <path d="M70 18 L84 4 L78 24" fill="#ffe27a"/>\n' + eye(62, 32, 8, 3) +
               '    <path d="M56 46 Q64 50 72 44" fill="none"/>\n')
    leg = art("e1_leg", 18, 30, '    <path d="M5 2 L13 2 L12 22 L17 28 L3 28 Z" fill="#3b8f3d"/>\n')
    bones = [bone("root"), bone("body", "root", 0, 0.36), bone("legL", "root", -0.16, 0.28),
             bone("legR", "root", 0.16, 0.28)]
    slots = [slot("legL", "legL"), slot("body", "body"), slot("legR", "legR")]
    skin = {"legL": {"legL": att(leg, y=-0.14)}, "legR": {"legR": att(leg, y=-0.14)},
            "body": {"body": att(body, y=0.0)}}
    run = {"duration": 0.5, "bones": {
        "legL": {"rotate": rot((0, 25), (0.25, -25), (0.5, 25))},
        "legR": {"rotate": rot((0, -25), (0.25, 25), (0.5, -25))},
        "body": {"translate": mov((0, 0, 0), (0.125, 0, 0.04), (0.25, 0, 0), (0.375, 0, 0.04), (0.5, 0, 0))}}}
    idle = {"duration": 1.0, "bones": {"body": {"scale": scl((0, 1, 1), (0.5, 1.04, 0.96), (1, 1, 1))}}}
    rig("enemy_e1", bones, slots, skin, {"run": run, "idle": idle, "die": die_anim("body", ["body", "legL", "legR"])})


# --- E3: the bomber, a round flyer with a hatch; faces -x ------------------------------------------

def e3():
    body = art("e3_body", 96, 80,
               '    <ellipse cx="48" cy="42" rx="42" ry="32" fill="#9b5de5"/>\n'
               '    <path d="M16 40 Q48 58 80 40" fill="none" stroke="#c9a7f5" stroke-width="5"/>\n'
               + eye(28, 34, 10, -3) + eye(52, 30, 8, -3) +
               '    <rect x="38" y="66" width="20" height="12" rx="3" fill="#5a3a8a"/>\n')
    wing = art("e3_wing", 50, 30, '    <path d="M4 26 Q10 2 46 4 Q40 22 4 26 Z" fill="#e0f2ff" fill-opacity="0.9"/>\n')
    bones = [bone("root"), bone("body", "root", 0, 0), bone("wingB", "body", 0.12, 0.3, 20),
             bone("wingF", "body", 0.02, 0.32, 0)]
    slots = [slot("wingB", "wingB"), slot("body", "body"), slot("wingF", "wingF")]
    skin = {"wingB": {"wingB": att(wing, x=0.2)}, "wingF": {"wingF": att(wing, x=0.2)}, "body": {"body": att(body)}}
    flap = {"wingB": {"rotate": rot((0, 0), (0.1, 35), (0.2, 0))}, "wingF": {"rotate": rot((0, 0), (0.1, 40), (0.2, 0))}}
    run = {"duration": 0.8, "bones": dict(flap, body={"translate": mov((0, 0, 0), (0.4, 0, 0.08), (0.8, 0, 0))})}
    run["bones"]["wingB"]["rotate"] = rot((0, 0), (0.1, 35), (0.2, 0), (0.3, 35), (0.4, 0), (0.5, 35), (0.6, 0), (0.7, 35), (0.8, 0))
    run["bones"]["wingF"]["rotate"] = rot((0, 0), (0.1, 40), (0.2, 0), (0.3, 40), (0.4, 0), (0.5, 40), (0.6, 0), (0.7, 40), (0.8, 0))
    attack = {"duration": 0.8, "bones": {
        "body": {"scale": scl((0, 1, 1), (0.3, 1.15, 0.85), (0.45, 0.9, 1.12), (0.8, 1, 1)),
                 "translate": mov((0, 0, 0), (0.3, 0, 0.12), (0.45, 0, -0.05), (0.8, 0, 0))},
        "wingB": {"rotate": rot((0, 0), (0.2, 45), (0.4, 0), (0.6, 45), (0.8, 0))},
        "wingF": {"rotate": rot((0, 0), (0.2, 50), (0.4, 0), (0.6, 50), (0.8, 0))}},
        "events": [{"time": 0.45, "name": "bomb"}]}
    rig("enemy_e3", bones, slots, skin,
        {"run": run, "run2": run, "attack": attack, "die": die_anim("body", ["body", "wingB", "wingF"], 240)},
        {"bomb": {"int": 0, "float": 0, "string": ""}})


# --- E4: the hanging spider; origin at its body's centre, the thread is a separate tiled sprite ----

def e4():
    body = art("e4_body", 70, 64,
               '    <ellipse cx="35" cy="34" rx="28" ry="26" fill="#3d3a5c"/>\n'
               '    <path d="M20 18 Q35 8 50 18" fill="none" stroke="#7a74b8" stroke-width="4"/>\n'
               + eye(25, 36, 7, 0) + eye(45, 36, 7, 0) +
               '    <path d="M28 50 L31 56 L34 50 M36 50 L39 56 L42 50" fill="#ffffff" stroke-width="2"/>\n')
    leg = art("e4_leg", 40, 14, '    <path d="M2 7 Q20 0 38 10" fill="none" stroke-width="5"/>\n')
    bones = [bone("root"), bone("body", "root")]
    slots, skin = [], {}
    for i, (x, y, r) in enumerate([(-0.2, 0.05, 160), (-0.22, -0.08, 195), (0.2, 0.05, 20), (0.22, -0.08, -15)]):
        n = f"leg{i}"
        bones.append(bone(n, "body", x, y, r))
        slots.append(slot(n, n))
        skin[n] = {n: att(leg, x=0.18)}
    slots.append(slot("body", "body"))
    skin["body"] = {"body": att(body)}
    wiggle = lambda amp, d: {f"leg{i}": {"rotate": rot((0, 0), (d / 2, amp if i % 2 else -amp), (d, 0))} for i in range(4)}
    idle = {"duration": 1.2, "bones": dict(wiggle(6, 1.2), body={"scale": scl((0, 1, 1), (0.6, 1.03, 0.97), (1.2, 1, 1))})}
    down = {"duration": 0.4, "bones": wiggle(20, 0.4)}
    up = {"duration": 0.6, "bones": dict(wiggle(12, 0.6), body={"translate": mov((0, 0, 0), (0.3, 0, 0.03), (0.6, 0, 0))})}
    rig("enemy_e4", bones, slots, skin,
        {"idle": idle, "down": down, "up": up, "die": die_anim("body", ["body"] + [f"leg{i}" for i in range(4)], 180)})
    write("content/art/enemies/e4_thread.svg",
          '<svg xmlns="http://www.w3.org/2000/svg" width="10" height="30" viewBox="0 0 10 30">\n'
          f'  <rect x="3" y="0" width="4" height="30" fill="#5b5470"/>\n  <rect x="4" y="0" width="1.5" height="30" fill="#d9d4f0"/>\n</svg>\n')


# --- E5: the chasing bomb, a fused ball on stubby feet; faces -x -----------------------------------

def e5():
    body = art("e5_body", 76, 76,
               '    <circle cx="38" cy="40" r="32" fill="#3a3f4f"/>\n'
               '    <path d="M18 28 Q26 16 40 14" fill="none" stroke="#8a93ad" stroke-width="5"/>\n'
               + eye(24, 40, 9, -3) + eye(46, 40, 9, -3) +
               '    <path d="M22 56 Q34 50 46 58" fill="none" stroke="#ff5a4a" stroke-width="4"/>\n')
    fuse = art("e5_fuse", 30, 40, '    <path d="M16 38 Q8 22 18 8" fill="none" stroke="#c49a5c" stroke-width="5"/>\n'
                                  '    <path d="M18 2 L24 8 L18 14 L12 8 Z" fill="#ffb020"/>\n')
    foot = art("e5_foot", 26, 14, '    <ellipse cx="13" cy="7" rx="11" ry="5" fill="#ff8c3a"/>\n')
    bones = [bone("root"), bone("body", "root", 0, 0.42), bone("fuse", "body", 0.06, 0.34),
             bone("footL", "root", -0.14, 0.06), bone("footR", "root", 0.14, 0.06)]
    slots = [slot("footL", "footL"), slot("fuse", "fuse"), slot("body", "body"), slot("footR", "footR")]
    skin = {"footL": {"footL": att(foot)}, "footR": {"footR": att(foot)}, "fuse": {"fuse": att(fuse, y=0.12)},
            "body": {"body": att(body)}}
    idle = {"duration": 1.0, "bones": {"fuse": {"rotate": rot((0, -8), (0.5, 8), (1, -8))},
                                       "body": {"scale": scl((0, 1, 1), (0.5, 1.03, 0.97), (1, 1, 1))}}}
    run = {"duration": 0.4, "bones": {
        "footL": {"translate": mov((0, 0, 0), (0.2, 0, 0.08), (0.4, 0, 0))},
        "footR": {"translate": mov((0, 0, 0.08), (0.2, 0, 0), (0.4, 0, 0.08))},
        "body": {"rotate": rot((0, -6), (0.2, 6), (0.4, -6))},
        "fuse": {"rotate": rot((0, -15), (0.2, 15), (0.4, -15))}}}
    attack = {"duration": 0.9, "bones": {"body": {"scale": scl((0, 1, 1), (0.3, 1.15, 1.15), (0.45, 1.05, 1.05),
                                                            (0.7, 1.3, 1.3), (0.9, 1.45, 1.45))}},
              "slots": {"body": {"color": [key(0, color="#ffffff"), key(0.15, color="#ff6a5a"), key(0.3, color="#ffffff"),
                                           key(0.45, color="#ff6a5a"), key(0.6, color="#ffffff"), key(0.9, color="#ff3a2a")]}}}
    rig("enemy_e5", bones, slots, skin,
        {"idle": idle, "run": run, "attack": attack, "die": die_anim("body", ["body", "fuse", "footL", "footR"], 220)})


# --- E6: the jumper, a round frog with long legs; faces -x -----------------------------------------

def e6():
    body = art("e6_body", 84, 60,
               '    <path d="M6 46 Q6 10 42 8 Q78 10 78 46 Q78 56 42 56 Q6 56 6 46 Z" fill="#ff8a3d"/>\n'
               '    <path d="M16 44 Q42 52 68 44" fill="none" stroke="#ffd08a" stroke-width="5"/>\n'
               + eye(22, 16, 10, -3) + eye(48, 14, 9, -3) +
               '    <path d="M10 34 Q20 40 30 34" fill="none"/>\n')
    leg = art("e6_leg", 24, 40, '    <path d="M6 2 L18 2 L16 30 L22 38 L2 38 L8 30 Z" fill="#d9622a"/>\n')
    bones = [bone("root"), bone("body", "root", 0, 0.5), bone("legL", "root", -0.2, 0.38),
             bone("legR", "root", 0.2, 0.38)]
    slots = [slot("legL", "legL"), slot("legR", "legR"), slot("body", "body")]
    skin = {"legL": {"legL": att(leg, y=-0.18)}, "legR": {"legR": att(leg, y=-0.18)}, "body": {"body": att(body)}}
    idle = {"duration": 1.0, "bones": {"body": {"scale": scl((0, 1, 1), (0.5, 1.05, 0.95), (1, 1, 1))}}}
    run = {"duration": 0.36, "bones": {
        "legL": {"rotate": rot((0, 30), (0.18, -30), (0.36, 30))},
        "legR": {"rotate": rot((0, -30), (0.18, 30), (0.36, -30))},
        "body": {"translate": mov((0, 0, 0), (0.09, 0, 0.06), (0.18, 0, 0), (0.27, 0, 0.06), (0.36, 0, 0))}}}
    jump_up = {"duration": 0.3, "bones": {"legL": {"rotate": rot((0, 0), (0.15, -40))}, "legR": {"rotate": rot((0, 0), (0.15, 40))},
                                          "body": {"scale": scl((0, 0.9, 1.15), (0.3, 1, 1.05))}}}
    jump_down = {"duration": 0.3, "bones": {"legL": {"rotate": rot((0, -40), (0.3, 10))}, "legR": {"rotate": rot((0, 40), (0.3, -10))},
                                            "body": {"scale": scl((0, 1, 1.05), (0.3, 1.08, 0.94))}}}
    rig("enemy_e6", bones, slots, skin,
        {"idle": idle, "run": run, "jump_up": jump_up, "jump_down": jump_down,
         "die": die_anim("body", ["body", "legL", "legR"], 200)})


# --- E8: the shooter, a snapping plant pod on a stalk; faces -x -------------------------------------

def e8():
    pod = art("e8_pod", 90, 70,
              '    <path d="M86 36 Q80 4 44 6 Q10 8 6 30 L40 36 L6 42 Q10 64 44 66 Q80 68 86 36 Z" fill="#e8463c"/>\n'
              '    <path d="M60 14 Q74 20 76 34" fill="none" stroke="#ff9a8a" stroke-width="5"/>\n'
              + eye(52, 22, 8, -3) +
              '    <circle cx="66" cy="50" r="4" fill="#ffd23f"/><circle cx="54" cy="56" r="3" fill="#ffd23f"/>\n')
    stalk = art("e8_stalk", 24, 60, '    <path d="M8 58 Q4 30 12 2 L18 2 Q12 30 16 58 Z" fill="#3f9f4a"/>\n')
    leaf = art("e8_leaf", 50, 24, '    <path d="M2 20 Q20 0 48 6 Q30 24 2 20 Z" fill="#5cc45a"/>\n')
    bones = [bone("root"), bone("stalk", "root", 0, 0.3), bone("head", "stalk", 0, 0.3),
             bone("leafL", "root", -0.02, 0.06, 160), bone("leafR", "root", 0.02, 0.06, 20)]
    slots = [slot("leafL", "leafL"), slot("leafR", "leafR"), slot("stalk", "stalk"), slot("head", "head")]
    skin = {"stalk": {"stalk": att(stalk)}, "head": {"head": att(pod, y=0.12)},
            "leafL": {"leafL": att(leaf, x=0.22)}, "leafR": {"leafR": att(leaf, x=0.22)}}
    idle = {"duration": 1.6, "bones": {"stalk": {"rotate": rot((0, -3), (0.8, 3), (1.6, -3))},
                                       "head": {"rotate": rot((0, 2), (0.8, -4), (1.6, 2))}}}
    attack = {"duration": 0.7, "bones": {
        "head": {"translate": mov((0, 0, 0), (0.3, 0.12, 0.02), (0.4, -0.12, 0), (0.7, 0, 0)),
                 "scale": scl((0, 1, 1), (0.3, 0.85, 1.15), (0.4, 1.2, 0.85), (0.7, 1, 1))},
        "stalk": {"rotate": rot((0, 0), (0.3, -8), (0.4, 6), (0.7, 0))}},
        "events": [{"time": 0.4, "name": "fire"}]}
    rig("enemy_e8", bones, slots, skin,
        {"idle": idle, "attack": attack, "die": die_anim("stalk", ["head", "stalk", "leafL", "leafR"], 90)},
        {"fire": {"int": 0, "float": 0, "string": ""}})


# --- projectiles and bursts (plain sprites) -------------------------------------------------------

def props():
    art("bullet_e8", 30, 30, '    <circle cx="15" cy="15" r="11" fill="#ffd23f"/>\n    <circle cx="11" cy="11" r="4" fill="#ffffff" stroke-width="0"/>\n')
    art("bullet_b3", 34, 34, '    <circle cx="17" cy="17" r="13" fill="#5ad1ff"/>\n    <circle cx="12" cy="12" r="4" fill="#ffffff" stroke-width="0"/>\n')
    art("bullet_trap", 34, 20, '    <path d="M2 4 L24 4 Q32 10 24 16 L2 16 Z" fill="#9aa3b5"/>\n')
    art("bomb_e3", 36, 40, '    <circle cx="18" cy="24" r="14" fill="#5a3a8a"/>\n'
                          '    <path d="M18 10 L18 4" stroke="#c49a5c" stroke-width="4"/>\n    <circle cx="18" cy="3" r="2.5" fill="#ffb020"/>\n')
    art("axe", 56, 56, '    <path d="M26 6 L30 6 L30 52 L26 52 Z" fill="#8a5a2b"/>\n'
                      '    <path d="M30 8 Q52 10 52 26 Q40 24 30 26 Z" fill="#cfd6e3"/>\n')
    art("wind_slash", 80, 40, '    <path d="M4 36 Q40 -4 76 20 Q44 10 4 36 Z" fill="#bff3ff" fill-opacity="0.85"/>\n')
    art("burst", 100, 100, ''.join(
        f'    <path d="M50 50 L{50 + 46 * c:.1f} {50 + 46 * s:.1f}" stroke="#ffb020" stroke-width="8"/>\n'
        for c, s in [(1, 0), (0.707, 0.707), (0, 1), (-0.707, 0.707), (-1, 0), (-0.707, -0.707), (0, -1), (0.707, -0.707)])
        + '    <circle cx="50" cy="50" r="26" fill="#fff3b0"/>\n    <circle cx="50" cy="50" r="14" fill="#ffffff" stroke-width="0"/>\n')
    art("poison_burst", 100, 100,
        '    <circle cx="36" cy="56" r="22" fill="#9be564"/>\n    <circle cx="60" cy="40" r="24" fill="#b8f07a"/>\n'
        '    <circle cx="64" cy="66" r="18" fill="#7fd04f"/>\n    <circle cx="44" cy="34" r="8" fill="#e6ffd0"/>\n')
    art("spark_blue", 60, 60, '    <path d="M30 4 L36 24 L56 30 L36 36 L30 56 L24 36 L4 30 L24 24 Z" fill="#bfefff"/>\n')
    art("spark_yellow", 60, 60, '    <path d="M30 4 L36 24 L56 30 L36 36 L30 56 L24 36 L4 30 L24 24 Z" fill="#fff08a"/>\n')


if __name__ == "__main__":
    e1()
    e3()
    e4()
    e5()
    e6()
    e8()
    props()
