#!/usr/bin/env python3
"""Writes the hero rig, its 39 body skins and their HUD avatars, 12 swords, the hero's effects and the yard tiles.

Run from the repository root:  python3 tools/herogen/herogen.py
The output is fully determined by this file and tools/riglib (no randomness), so running it twice changes nothing.
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import INK, anim, key, merge, rot, svg, tr, write, write_json  # noqa: E402

SKIN_TONES = ["#ffd3a0", "#f5c08a", "#d99a6c", "#b97a4f", "#8d5a3b", "#ffe0bd"]
SHIRTS = ["#e8463c", "#3b82f6", "#22b573", "#ffb627", "#9b5de5", "#ff6fb5", "#00b8d9", "#f97316",
          "#84cc16", "#ef4444", "#14b8a6", "#6366f1", "#eab308"]
PANTS = ["#3b4a8c", "#4b3621", "#2f855a", "#1f2937", "#7c3aed", "#9a3412", "#0e7490"]
HAIRS = ["#3a2418", "#f4c430", "#c2410c", "#111827", "#f9fafb", "#db2777", "#2563eb", "#65a30d"]
HATS = ["none", "cap", "band", "helmet", "crown", "hood", "spiky"]
TRIMS = ["#ffc83d", "#ffffff", "#2b2340", "#fde68a", "#a7f3d0"]


def body_look(i):
    return {
        "skin": SKIN_TONES[(i * 5) % len(SKIN_TONES)],
        "shirt": SHIRTS[i % len(SHIRTS)],
        "pants": PANTS[(i * 3) % len(PANTS)],
        "hair": HAIRS[(i * 7 + 1) % len(HAIRS)],
        "hat": HATS[(i // 2) % len(HATS)] if i % 3 else HATS[(i + 3) % len(HATS)],
        "trim": TRIMS[(i * 2) % len(TRIMS)],
        "belt": i % 2 == 0,
        "cape": i % 4 == 1,
    }


# --- body parts (drawn along +x for limbs; pixel sizes are 100 a world unit) ---

def torso_svg(lk):
    cape = f'    <path d="M6 10 L2 52 L16 48 Z" fill="{lk["trim"]}"/>\n' if lk["cape"] else ""
    belt = (f'    <rect x="6" y="34" width="32" height="6" fill="{INK}" stroke-width="0"/>\n'
            f'    <rect x="19" y="33" width="7" height="8" fill="{lk["trim"]}" stroke-width="1.5"/>\n') if lk["belt"] else \
        f'    <path d="M8 12 L22 28 L36 12" fill="none" stroke="{lk["trim"]}" stroke-width="3"/>\n'
    return svg(44, 50, cape +
               f'    <path d="M6 8 Q22 0 38 8 L36 46 Q22 50 8 46 Z" fill="{lk["shirt"]}"/>\n' + belt)


def head_svg(lk, with_neck=True):
    return svg(54, 52, head_parts(lk))


def head_parts(lk):
    s, h = lk["skin"], lk["hair"]
    parts = [f'    <circle cx="26" cy="30" r="19" fill="{s}"/>\n',
             f'    <circle cx="34" cy="28" r="3" fill="{INK}" stroke-width="0"/>\n',
             f'    <path d="M30 38 Q35 41 39 37" fill="none" stroke-width="2"/>\n',
             f'    <circle cx="38" cy="34" r="3" fill="#ff8a8a" stroke-width="0" opacity="0.6"/>\n']
    hat = lk["hat"]
    if hat == "none":
        parts.append(f'    <path d="M8 26 Q10 8 28 9 Q44 10 44 22 Q30 16 16 24 Z" fill="{h}"/>\n')
    elif hat == "cap":
        parts.append(f'    <path d="M8 24 Q10 8 28 8 Q42 9 43 20 L52 22 L50 25 L8 27 Z" fill="{lk["shirt"]}"/>\n')
    elif hat == "band":
        parts.append(f'    <path d="M8 26 Q10 8 28 9 Q44 10 44 22 Q30 16 16 24 Z" fill="{h}"/>\n')
        parts.append(f'    <path d="M8 22 Q26 14 45 20 L45 25 Q26 19 8 27 Z" fill="{lk["trim"]}"/>\n')
        parts.append(f'    <path d="M8 24 L1 20 L2 30 Z" fill="{lk["trim"]}"/>\n')
    elif hat == "helmet":
        parts.append(f'    <path d="M6 30 Q6 6 27 6 Q47 6 47 28 L40 28 Q38 16 27 16 Q14 16 12 30 Z" fill="#c7d2de"/>\n')
        parts.append(f'    <path d="M26 6 L26 0 L34 4 Z" fill="{lk["shirt"]}"/>\n')
    elif hat == "crown":
        parts.append(f'    <path d="M8 26 Q10 8 28 9 Q44 10 44 22 Q30 16 16 24 Z" fill="{h}"/>\n')
        parts.append(f'    <path d="M12 14 L14 2 L20 9 L26 0 L32 9 L38 2 L40 14 Z" fill="#ffc83d"/>\n')
    elif hat == "hood":
        parts.append(f'    <path d="M5 36 Q2 6 27 5 Q50 6 47 30 L42 30 Q42 16 27 15 Q12 16 11 38 Z" fill="{lk["shirt"]}"/>\n')
    else:
        parts.append(f'    <path d="M8 26 L4 10 L14 16 L16 2 L24 12 L30 0 L34 12 L44 6 L42 22 Q30 16 16 24 Z" fill="{h}"/>\n')
    return "".join(parts)


def avatar_svg(lk):
    """The HUD's round portrait of a skin: its head over its shirt, on the avatar's sky disc and white ring."""
    head = "".join("    " + line + "\n" for line in head_parts(lk).splitlines())
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">\n'
        '  <defs><clipPath id="disc"><circle cx="64" cy="64" r="56"/></clipPath></defs>\n'
        '  <circle cx="64" cy="64" r="58" fill="#6ec6ff"/>\n'
        f'  <g clip-path="url(#disc)" stroke="{INK}" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">\n'
        f'    <path d="M20 132 Q24 96 64 94 Q104 96 108 132 Z" fill="{lk["shirt"]}"/>\n'
        f'    <path d="M50 96 L64 110 L78 96" fill="none" stroke="{lk["trim"]}" stroke-width="4"/>\n'
        '    <g transform="translate(20 12) scale(1.6)" stroke-width="2">\n'
        f'{head}'
        '    </g>\n'
        '  </g>\n'
        '  <circle cx="64" cy="64" r="58" fill="none" stroke="#ffffff" stroke-width="8"/>\n'
        '</svg>\n')


def arm_svg(lk):
    return svg(34, 16, f'    <rect x="2" y="3" width="24" height="10" rx="5" fill="{lk["shirt"]}"/>\n'
                       f'    <circle cx="26" cy="8" r="6" fill="{lk["skin"]}"/>\n')


def leg_svg(lk):
    return svg(44, 18, f'    <rect x="2" y="3" width="30" height="12" rx="5" fill="{lk["pants"]}"/>\n'
                       f'    <path d="M30 2 L40 2 Q43 9 40 16 L30 16 Z" fill="#8a5128"/>\n')


SWORDS = [
    # blade colour, edge colour, guard colour, shape
    ("#dde6f0", "#ffffff", "#ffc83d", "straight"),
    ("#9ad7ff", "#e0f4ff", "#3b82f6", "wide"),
    ("#ff8a5b", "#ffd166", "#9a3412", "flame"),
    ("#b4f8c8", "#ffffff", "#22b573", "leaf"),
    ("#c4b5fd", "#ede9fe", "#6d28d9", "crystal"),
    ("#fde68a", "#fffbeb", "#b45309", "curved"),
    ("#9ca3af", "#e5e7eb", "#1f2937", "cleaver"),
    ("#ff6fb5", "#ffd6ec", "#be185d", "straight"),
    ("#5eead4", "#ccfbf1", "#0f766e", "curved"),
    ("#f87171", "#fecaca", "#111827", "saw"),
    ("#fef08a", "#ffffff", "#ca8a04", "crystal"),
    ("#93c5fd", "#dbeafe", "#f97316", "flame"),
]


def sword_svg(blade, edge, guard, shape):
    # hilt at the left, blade along +x; 80 x 24 px
    if shape == "wide":
        b = "M22 5 L70 7 L78 12 L70 17 L22 19 Z"
    elif shape == "flame":
        b = "M22 8 L34 4 L44 9 L56 4 L66 9 L78 12 L66 15 L56 20 L44 15 L34 20 L22 16 Z"
    elif shape == "leaf":
        b = "M22 10 Q50 0 78 12 Q50 24 22 14 Z"
    elif shape == "crystal":
        b = "M22 9 L44 4 L60 8 L78 12 L60 16 L44 20 L22 15 Z"
    elif shape == "curved":
        b = "M22 9 Q52 8 78 2 Q60 16 22 16 Z"
    elif shape == "cleaver":
        b = "M22 6 L74 4 L76 18 L22 17 Z"
    elif shape == "saw":
        b = "M22 8 L78 10 L74 14 L68 12 L62 16 L56 12 L50 16 L44 12 L38 16 L32 12 L22 16 Z"
    else:
        b = "M22 9 L72 9 L78 12 L72 15 L22 15 Z"
    return svg(80, 24,
               f'    <rect x="2" y="9" width="16" height="6" rx="2" fill="#8a5128"/>\n'
               f'    <path d="{b}" fill="{blade}"/>\n'
               f'    <path d="M26 12 L70 12" fill="none" stroke="{edge}" stroke-width="2"/>\n'
               f'    <rect x="16" y="3" width="7" height="18" rx="2" fill="{guard}"/>\n')


# --- the rig ---

BONES = [
    {"name": "root"},
    {"name": "hip", "parent": "root", "y": 0.42},
    {"name": "torso", "parent": "hip", "y": 0.02, "length": 0.42},
    {"name": "head", "parent": "torso", "y": 0.44},
    {"name": "armB", "parent": "torso", "x": -0.04, "y": 0.36, "rotation": -100, "length": 0.26},
    {"name": "armF", "parent": "torso", "x": 0.05, "y": 0.36, "rotation": -80, "length": 0.26},
    {"name": "handF", "parent": "armF", "x": 0.26},
    {"name": "sword", "parent": "handF", "rotation": 130, "length": 0.7},
    {"name": "blade", "parent": "sword", "x": 0.45},
    {"name": "legB", "parent": "hip", "x": -0.07, "rotation": -95, "length": 0.4},
    {"name": "legF", "parent": "hip", "x": 0.07, "rotation": -85, "length": 0.4},
]

SLOTS = [
    {"name": "shadow", "bone": "root", "attachment": "shadow"},
    {"name": "legB", "bone": "legB", "attachment": "leg", "color": "#d8d8e0"},
    {"name": "armB", "bone": "armB", "attachment": "arm", "color": "#d8d8e0"},
    {"name": "body", "bone": "torso", "attachment": "body"},
    {"name": "legF", "bone": "legF", "attachment": "leg"},
    {"name": "head", "bone": "head", "attachment": "head"},
    {"name": "weapon", "bone": "sword", "attachment": "weapon"},
    {"name": "armF", "bone": "armF", "attachment": "arm"},
]


def body_skin(i):
    p = f"hero/b{i}_"
    skin = {
        "legB": {"leg": {"art": p + "leg", "width": 0.44, "height": 0.18, "x": 0.2}},
        "legF": {"leg": {"art": p + "leg", "width": 0.44, "height": 0.18, "x": 0.2}},
        "armB": {"arm": {"art": p + "arm", "width": 0.34, "height": 0.16, "x": 0.14}},
        "armF": {"arm": {"art": p + "arm", "width": 0.34, "height": 0.16, "x": 0.14}},
        "body": {"body": {"art": p + "torso", "width": 0.44, "height": 0.5, "y": 0.22}},
    }
    # Skin 25's head is a separate object beside the skeleton.
    if i != 25:
        skin["head"] = {"head": {"art": p + "head", "width": 0.54, "height": 0.52, "y": 0.2, "x": 0.02}}
    return skin


def walk_cycle(d, swing, arm_swing, bob, sword_arm=None):
    h = d / 2
    q = d / 4
    bones = {
        "legF": rot((0, swing), (h, -swing), (d, swing)),
        "legB": rot((0, -swing), (h, swing), (d, -swing)),
        "hip": tr((0, 0, 0), (q, 0, bob), (h, 0, 0), (h + q, 0, bob), (d, 0, 0)),
        "torso": rot((0, -6), (d, -6)),
        "armB": rot((0, arm_swing), (h, -arm_swing), (d, arm_swing)),
    }
    bones["armF"] = sword_arm if sword_arm else rot((0, -arm_swing), (h, arm_swing), (d, -arm_swing))
    return bones


def swing(d, start, end, hit_from, hit_to, body=8, extra=None):
    bones = {
        "armF": rot((0, start), (d * 0.35, end), (d, end * 0.6)),
        "torso": rot((0, -body * 0.5), (d * 0.35, body), (d, 0)),
        "sword": rot((0, 0), (d * 0.35, -20), (d, -10)),
    }
    if extra:
        bones = merge(bones, extra)
    ev = [key(d * hit_from, name="hit_on"), key(d * 0.3, name="attack"), key(d * hit_to, name="hit_off")]
    return anim(d, bones, sorted(ev, key=lambda e: e["time"]))


def animations():
    A = {}
    A["idle"] = anim(1.2, {"hip": tr((0, 0, 0), (0.6, 0, -0.015), (1.2, 0, 0)),
                           "torso": rot((0, 0), (0.6, 2), (1.2, 0)),
                           "armF": rot((0, 0), (0.6, -4), (1.2, 0)),
                           "armB": rot((0, 0), (0.6, 4), (1.2, 0)),
                           "head": rot((0, 0), (0.6, -2), (1.2, 0))})
    A["idle_sword"] = anim(1.2, merge(A["idle"]["bones"], {"armF": rot((0, 40), (0.6, 36), (1.2, 40)),
                                                          "sword": rot((0, -40), (1.2, -40))}))
    A["run"] = anim(0.5, walk_cycle(0.5, 35, 40, 0.05))
    A["run_sword"] = anim(0.5, walk_cycle(0.5, 35, 40, 0.05, sword_arm=rot((0, 60), (0.25, 50), (0.5, 60))))
    A["push"] = anim(0.7, merge(walk_cycle(0.7, 22, 0, 0.02), {"torso": rot((0, -22), (0.7, -22)),
                                                                "armF": rot((0, 80), (0.7, 80)),
                                                                "armB": rot((0, 90), (0.7, 90))}))
    A["push2"] = anim(0.7, merge(walk_cycle(0.7, 22, 0, 0.02), {"torso": rot((0, 18), (0.7, 18)),
                                                                 "armF": rot((0, -60), (0.7, -60)),
                                                                 "armB": rot((0, -50), (0.7, -50))}))
    tuck = {"legF": rot((0, 20), (0.2, 45)), "legB": rot((0, -10), (0.2, 30)),
            "armF": rot((0, 60), (0.2, 80)), "armB": rot((0, 70), (0.2, 100))}
    A["jump_up"] = anim(0.4, tuck)
    A["jump"] = anim(0.5, merge(tuck, {"hip": tr((0, 0, 0), (0.25, 0, 0.2), (0.5, 0, 0))}))
    A["jump_up3"] = anim(0.5, merge(tuck, {"torso": rot((0, 0), (0.5, -360)),
                                          "hip": tr((0, 0, 0), (0.25, 0, 0.25), (0.5, 0, 0))}))
    A["jump_up2"] = anim(0.4, merge(tuck, {"torso": rot((0, 0), (0.4, 360)),
                                          "hip": tr((0, 0, 0), (0.2, 0, 0.25), (0.4, 0, 0))}))
    A["jump_up2_loop"] = anim(0.3, merge(tuck, {"torso": rot((0, 0), (0.3, 360))}))
    land = {"hip": tr((0, 0, -0.1), (0.2, 0, 0)), "legF": rot((0, 30), (0.2, 0)), "legB": rot((0, -30), (0.2, 0)),
            "armF": rot((0, 30), (0.2, 0)), "armB": rot((0, -30), (0.2, 0))}
    A["jump_down"] = anim(0.25, land)
    A["jump_up2_down"] = anim(0.3, land)
    A["jump_up3_down"] = anim(0.3, land)
    A["air_on"] = anim(0.4, {"legF": rot((0, 15), (0.2, 25), (0.4, 15)), "legB": rot((0, -15), (0.2, -5), (0.4, -15)),
                             "armF": rot((0, 110), (0.2, 120), (0.4, 110)), "armB": rot((0, 120), (0.2, 130), (0.4, 120))})
    A["air_off"] = anim(0.2, land)
    A["attack1"] = swing(0.3, 150, -30, 0.15, 0.6)
    A["attack2"] = swing(0.3, -20, 140, 0.15, 0.6, body=-6,
                         extra={"sword": rot((0, 180), (0.1, 180), (0.3, 170))})
    A["attack3"] = swing(0.42, 170, -50, 0.2, 0.7, body=14,
                         extra={"hip": tr((0, 0, 0), (0.15, 0.12, 0.08), (0.42, 0, 0)),
                                "legF": rot((0, 0), (0.15, 30), (0.42, 0))})
    A["jump_attack"] = swing(0.35, 160, -60, 0.15, 0.7, body=20,
                             extra={"legF": rot((0, 30), (0.35, 20)), "legB": rot((0, -20), (0.35, -10))})
    settle = {"armF": rot((0, -10), (0.25, 0)), "torso": rot((0, 4), (0.25, 0)), "sword": rot((0, -10), (0.25, 0))}
    A["attack_end"] = anim(0.25, settle)
    A["run_sword_end"] = anim(0.25, merge(walk_cycle(0.25, 25, 30, 0.03), settle))
    A["jump_down_sword_end"] = anim(0.3, merge(land, {"armF": rot((0, -40), (0.3, 0))}))
    A["pickup"] = anim(1.2, {"torso": rot((0, 0), (0.3, -25), (0.6, 0)),
                             "armF": rot((0, 0), (0.3, -30), (0.7, 160), (1.2, 170)),
                             "sword": rot((0, 0), (0.7, -130), (1.2, -130))},
                       events=[key(0.3, name="sword_pull"), key(0.55, name="sword_spawn"), key(0.8, name="sword_raise")],
                       slots={"weapon": {"attachment": [key(0, name=None), key(0.55, name="weapon")]}})
    cheer = {"hip": tr((0, 0, 0), (0.3, 0, 0.15), (0.6, 0, 0), (0.9, 0, 0.15), (1.2, 0, 0)),
             "armF": rot((0, 0), (0.3, 170), (0.6, 150), (0.9, 170), (1.2, 0)),
             "armB": rot((0, 0), (0.3, -170), (0.6, -150), (0.9, -170), (1.2, 0)),
             "head": rot((0, 0), (0.3, 8), (0.9, -8), (1.2, 0))}
    A["win"] = anim(1.2, cheer)
    A["win_sword"] = anim(1.2, merge(cheer, {"sword": rot((0, -130), (1.2, -130))}))
    A["sword_show"] = anim(1.0, {"armF": rot((0, 0), (0.4, 150), (1.0, 150)),
                                 "sword": rot((0, 0), (0.4, -120), (0.7, -110), (1.0, -120))})
    A["lose"] = anim(1.0, {"torso": rot((0, 0), (0.5, -30), (1.0, -30)), "head": rot((0, 0), (0.5, -20), (1.0, -20)),
                           "hip": tr((0, 0, 0), (0.5, 0, -0.12), (1.0, 0, -0.12)),
                           "armF": rot((0, 0), (0.5, -15)), "armB": rot((0, 0), (0.5, 15))})
    A["die"] = anim(0.5, {"torso": rot((0, 0), (0.5, 90)), "hip": tr((0, 0, 0), (0.5, 0, -0.3))})
    return A


def skeleton():
    skins = {"default": {"shadow": {"shadow": {"shape": "circle", "radius": 0.28, "scaleY": 0.25, "color": "#00000044"}}}}
    for i in range(39):
        skins[f"Char/B{i}"] = body_skin(i)
    for s in range(1, 13):
        skins[f"Weapon/S{s}"] = {"weapon": {"weapon": {"art": f"hero/sword_s{s}", "width": 0.8, "height": 0.24, "x": 0.3}}}
    return {
        "defaultMix": 0.06,
        "mixes": [{"from": "run", "to": "idle", "duration": 0.1}],
        "bones": BONES,
        "slots": SLOTS,
        "skins": skins,
        "events": {n: {} for n in ["attack", "sword_pull", "sword_spawn", "sword_raise", "hit_on", "hit_off"]},
        "animations": animations(),
    }


# --- effects and yard art ---

def effects():
    write("content/art/fx/smoke_puff.svg", svg(60, 40,
          '    <circle cx="18" cy="24" r="12" fill="#f4f1ea"/>\n    <circle cx="32" cy="16" r="13" fill="#ffffff"/>\n'
          '    <circle cx="44" cy="25" r="11" fill="#ece7dc"/>\n'))
    write("content/art/fx/dead_fire.svg", svg(80, 80,
          '    <path d="M40 4 L48 28 L72 20 L56 40 L76 56 L50 52 L40 76 L30 52 L4 56 L24 40 L8 20 L32 28 Z" fill="#ff7a1a"/>\n'
          '    <circle cx="40" cy="42" r="12" fill="#ffd23d"/>\n'))
    write("content/art/fx/revive_star.svg", svg(80, 80,
          '    <path d="M40 4 L50 30 L78 30 L56 48 L64 76 L40 60 L16 76 L24 48 L2 30 L30 30 Z" fill="#ffe14d"/>\n'
          '    <circle cx="40" cy="42" r="8" fill="#ffffff"/>\n'))
    write("content/art/hero/push_hand.svg", svg(20, 20, '    <circle cx="10" cy="10" r="7" fill="#ffd3a0"/>\n'))
    write("content/art/hero/magnet_ring.svg", svg(120, 120,
          '    <circle cx="60" cy="60" r="54" fill="#7dd3fc" fill-opacity="0.18" stroke="#38bdf8" stroke-width="4"/>\n'))


def tiles():
    grass, grass_d, dirt, dirt_d, stone = "#5cc74a", "#3f9e33", "#b9783e", "#8f5a2b", "#d9a066"
    pebbles = (f'    <circle cx="26" cy="62" r="6" fill="{dirt_d}" stroke-width="0"/>\n'
               f'    <circle cx="70" cy="40" r="5" fill="{stone}" stroke-width="0"/>\n'
               f'    <circle cx="64" cy="80" r="4" fill="{dirt_d}" stroke-width="0"/>\n')
    write("content/art/tiles/forest_fill.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <rect x="0" y="0" width="100" height="100" fill="{dirt}"/>\n{pebbles}</svg>\n')
    write("content/art/tiles/forest_top.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <path d="M0 0 L100 0 L100 26 Q88 34 76 26 Q64 34 50 26 Q36 34 24 26 Q12 34 0 26 Z" fill="{grass}"/>\n'
          f'  <path d="M0 26 Q12 34 24 26 Q36 34 50 26 Q64 34 76 26 Q88 34 100 26" fill="none" stroke="{grass_d}" stroke-width="4"/>\n'
          f'  <path d="M0 2 L100 2" stroke="{INK}" stroke-width="4"/>\n</svg>\n')
    write("content/art/tiles/forest_left.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <path d="M2 0 L2 100" stroke="{INK}" stroke-width="4"/>\n'
          f'  <path d="M4 0 L12 0 L12 100 L4 100 Z" fill="{dirt_d}"/>\n</svg>\n')
    write("content/art/tiles/forest_right.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <path d="M98 0 L98 100" stroke="{INK}" stroke-width="4"/>\n'
          f'  <path d="M88 0 L96 0 L96 100 L88 100 Z" fill="{dirt_d}"/>\n</svg>\n')
    write("content/art/tiles/forest_bottom.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <path d="M0 88 L100 88 L100 96 L0 96 Z" fill="{dirt_d}"/>\n'
          f'  <path d="M0 98 L100 98" stroke="{INK}" stroke-width="4"/>\n</svg>\n')
    write("content/art/tiles/forest_corner_tl.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <path d="M0 30 Q0 0 30 0 L36 0 L36 30 Z" fill="{grass}" stroke="{INK}" stroke-width="4"/>\n</svg>\n')
    write("content/art/tiles/forest_corner_tr.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <path d="M100 30 Q100 0 70 0 L64 0 L64 30 Z" fill="{grass}" stroke="{INK}" stroke-width="4"/>\n</svg>\n')
    write("content/art/props/crate.svg", svg(100, 100,
          '    <rect x="3" y="3" width="94" height="94" rx="6" fill="#d08a3c"/>\n'
          '    <rect x="14" y="14" width="72" height="72" fill="#e4a35a"/>\n'
          '    <path d="M14 14 L86 86 M86 14 L14 86" fill="none" stroke-width="7"/>\n'
          '    <path d="M14 14 L86 86 M86 14 L14 86" fill="none" stroke="#d08a3c" stroke-width="3"/>\n'))
    write("content/art/props/door_start.svg", svg(120, 170,
          '    <path d="M10 168 L10 60 Q10 6 60 6 Q110 6 110 60 L110 168 Z" fill="#8a8fa8"/>\n'
          '    <path d="M24 168 L24 64 Q24 22 60 22 Q96 22 96 64 L96 168 Z" fill="#6b3e22"/>\n'
          '    <path d="M60 22 L60 168 M24 96 L96 96" fill="none" stroke="#4a2814" stroke-width="4"/>\n'
          '    <circle cx="84" cy="110" r="5" fill="#ffc83d"/>\n'))
    write("content/art/props/sign_arrow.svg", svg(90, 100,
          '    <rect x="40" y="40" width="10" height="58" fill="#8a5128"/>\n'
          '    <path d="M6 14 L66 14 L84 30 L66 46 L6 46 Z" fill="#f3c77a"/>\n'))
    write("content/art/props/bush.svg", svg(160, 80,
          '    <path d="M6 78 Q0 44 30 40 Q36 10 70 18 Q92 0 116 22 Q152 20 154 78 Z" fill="#47b53a"/>\n'
          '    <circle cx="60" cy="42" r="5" fill="#ff6fb5" stroke-width="0"/>\n'
          '    <circle cx="108" cy="50" r="5" fill="#ffe14d" stroke-width="0"/>\n'))


def main():
    avatars = {}
    for i in range(39):
        lk = body_look(i)
        write(f"content/art/hero/b{i}_torso.svg", torso_svg(lk))
        write(f"content/art/hero/b{i}_head.svg", head_svg(lk))
        write(f"content/art/hero/b{i}_arm.svg", arm_svg(lk))
        write(f"content/art/hero/b{i}_leg.svg", leg_svg(lk))
        write(f"content/art/ui/avatars/avatar_{i}.svg", avatar_svg(lk))
        avatars[str(i)] = f"ui/avatars/avatar_{i}"
    write_json("content/data/SkinAvatarConfigs.json", {"skinListConfig": avatars})
    for s, spec in enumerate(SWORDS, start=1):
        write(f"content/art/hero/sword_s{s}.svg", sword_svg(*spec))
    effects()
    tiles()
    write_json("content/skeletons/hero.json", skeleton())


if __name__ == "__main__":
    main()
