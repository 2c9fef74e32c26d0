#!/usr/bin/env python3
"""Writes the pickup and pet art, their skeletons and the pickup animators.

Run from the repository root: python3 tools/pickupgen/gen.py
Pets are colour and ear variants of one small rig; pickups are flat shapes in the game palette.
The output is deterministic: running it twice gives the same files.
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import INK, key, rotate_keys, write, xy_keys  # noqa: E402
from riglib import svg as page, write_json as dump  # noqa: E402

ART = os.path.join("content", "art")
SKEL = os.path.join("content", "skeletons")
ANIM = os.path.join("content", "animators")


def svg(name, w, h, body):
    """An outlined page under content/art/ from a list of shape lines."""
    write(os.path.join(ART, name + ".svg"), page(w, h, "".join("    " + line + "\n" for line in body)))


# ---------------------------------------------------------------- pickup art
def pickup_art():
    svg("pickups/coin", 50, 50, [
        '<circle cx="25" cy="25" r="22" fill="#f7b731"/>',
        '<circle cx="25" cy="25" r="14" fill="none" stroke="#ffe08a" stroke-width="4"/>',
        '<rect x="21" y="14" width="8" height="22" rx="4" fill="#ffe08a" stroke="none"/>',
    ])
    svg("pickups/glow", 90, 90, [
        '<circle cx="45" cy="45" r="40" fill="#fff3b0" fill-opacity="0.45" stroke="none"/>',
        '<circle cx="45" cy="45" r="28" fill="#fff8d6" fill-opacity="0.6" stroke="none"/>',
    ])
    svg("pickups/heart", 60, 54, [
        '<path d="M30 50 C10 36 3 26 3 16 C3 8 10 3 17 3 C23 3 27 6 30 11 C33 6 37 3 43 3 C50 3 57 8 57 16 C57 26 50 36 30 50 Z" fill="#ff5d7a"/>',
        '<ellipse cx="17" cy="15" rx="6" ry="4" fill="#ffc2cd" stroke="none"/>',
    ])
    svg("pickups/magnet", 60, 60, [
        '<path d="M8 6 H22 V32 A8 8 0 0 0 38 32 V6 H52 V32 A22 22 0 0 1 8 32 Z" fill="#ff5d7a"/>',
        '<rect x="8" y="6" width="14" height="10" fill="#eef3ff"/>',
        '<rect x="38" y="6" width="14" height="10" fill="#eef3ff"/>',
    ])
    svg("pickups/ad_badge", 40, 30, [
        '<rect x="2" y="2" width="36" height="26" rx="7" fill="#3ddc84"/>',
        '<path d="M16 9 L27 15 L16 21 Z" fill="#ffffff"/>',
    ])
    svg("pickups/block_question", 100, 100, [
        '<rect x="3" y="3" width="94" height="94" rx="8" fill="#ffc93c"/>',
        '<rect x="12" y="12" width="76" height="76" rx="5" fill="#ffd966" stroke="none"/>',
        '<path d="M36 38 C36 24 64 24 64 38 C64 48 52 48 52 60" fill="none" stroke="#d98a0b" stroke-width="9"/>',
        '<circle cx="52" cy="76" r="6" fill="#d98a0b" stroke="none"/>',
        '<circle cx="14" cy="14" r="3" fill="#d98a0b" stroke="none"/>',
        '<circle cx="86" cy="14" r="3" fill="#d98a0b" stroke="none"/>',
        '<circle cx="14" cy="86" r="3" fill="#d98a0b" stroke="none"/>',
        '<circle cx="86" cy="86" r="3" fill="#d98a0b" stroke="none"/>',
    ])
    svg("pickups/block_broken", 100, 100, [
        '<rect x="3" y="3" width="94" height="94" rx="8" fill="#a9713d"/>',
        '<rect x="12" y="12" width="76" height="76" rx="5" fill="#bf8650" stroke="none"/>',
        '<circle cx="14" cy="14" r="3" fill="#7a4a22" stroke="none"/>',
        '<circle cx="86" cy="14" r="3" fill="#7a4a22" stroke="none"/>',
        '<circle cx="14" cy="86" r="3" fill="#7a4a22" stroke="none"/>',
        '<circle cx="86" cy="86" r="3" fill="#7a4a22" stroke="none"/>',
    ])
    svg("pickups/chest_base", 90, 50, [
        '<rect x="3" y="3" width="84" height="44" rx="6" fill="#d08a3c"/>',
        '<rect x="3" y="18" width="84" height="8" fill="#8a5128"/>',
        '<rect x="38" y="14" width="14" height="16" rx="3" fill="#ffd23f"/>',
    ])
    svg("pickups/chest_lid", 90, 36, [
        '<path d="M3 33 V18 C3 8 12 3 22 3 H68 C78 3 87 8 87 18 V33 Z" fill="#e4a35a"/>',
        '<rect x="14" y="3" width="10" height="30" fill="#ffd23f"/>',
        '<rect x="66" y="3" width="10" height="30" fill="#ffd23f"/>',
    ])
    svg("pickups/egg_bottom", 70, 50, [
        '<path d="M3 8 L14 2 L24 10 L35 2 L46 10 L57 2 L67 8 C70 30 56 47 35 47 C14 47 0 30 3 8 Z" fill="#fff6e0"/>',
        '<circle cx="22" cy="28" r="6" fill="#ffb5c2" stroke="none"/>',
        '<circle cx="48" cy="34" r="5" fill="#9ad7ff" stroke="none"/>',
    ])
    svg("pickups/egg_top", 70, 50, [
        '<path d="M3 44 L14 50 L24 42 L35 50 L46 42 L57 50 L67 44 C68 20 54 3 35 3 C16 3 2 20 3 44 Z" fill="#fff6e0"/>',
        '<circle cx="44" cy="22" r="7" fill="#b5e48c" stroke="none"/>',
        '<circle cx="22" cy="32" r="4" fill="#ffb5c2" stroke="none"/>',
    ])
    svg("pickups/gem", 44, 50, [
        '<path d="M22 3 L41 18 L22 47 L3 18 Z" fill="#b388ff"/>',
        '<path d="M3 18 H41 M22 3 L15 18 L22 47 L29 18 Z" fill="#d7c2ff"/>',
    ])
    svg("pickups/hint_up", 64, 64, [
        '<rect x="3" y="3" width="58" height="50" rx="12" fill="#ffffff"/>',
        '<path d="M24 53 L32 61 L40 53" fill="#ffffff"/>',
        '<path d="M32 42 V16 M20 27 L32 15 L44 27" fill="none" stroke="#ff7b00" stroke-width="7"/>',
    ])
    svg("pickups/wing", 70, 50, [
        '<path d="M6 40 C6 18 26 4 64 6 C58 12 52 14 46 16 C54 18 58 22 60 26 C50 26 44 26 38 28 C44 32 46 36 46 40 Z" fill="#e0f4ff"/>',
        '<path d="M18 36 C24 24 34 18 48 14" fill="none" stroke="#9ad7ff" stroke-width="3"/>',
    ])
    svg("pickups/coin_bag", 64, 64, [
        '<path d="M22 16 C14 24 6 36 6 46 C6 56 16 61 32 61 C48 61 58 56 58 46 C58 36 50 24 42 16 Z" fill="#c58b4a"/>',
        '<path d="M22 16 L18 6 L26 9 L32 4 L38 9 L46 6 L42 16 Z" fill="#d9a066"/>',
        '<rect x="20" y="14" width="24" height="5" rx="2" fill="#8a5128"/>',
        '<circle cx="32" cy="42" r="10" fill="#f7b731"/>',
    ])
    svg("pickups/star_burst", 80, 80, [
        '<path d="M40 4 L48 30 L76 30 L53 46 L62 74 L40 57 L18 74 L27 46 L4 30 L32 30 Z" fill="#ffe66d"/>',
    ])
    svg("pickups/chest_open", 120, 120, [
        '<path d="M60 6 L68 44 L104 22 L80 54 L116 62 L78 70 L100 104 L64 80 L56 116 L50 78 L16 100 L42 68 L4 58 L42 50 L20 16 L52 42 Z" fill="#fff3b0"/>',
        '<circle cx="60" cy="60" r="16" fill="#ffd23f"/>',
    ])
    svg("pickups/sword_hit", 100, 60, [
        '<path d="M4 52 C30 20 62 6 96 6 C70 14 44 30 22 56 Z" fill="#ffffff"/>',
        '<path d="M14 50 C36 26 60 14 86 10" fill="none" stroke="#9ad7ff" stroke-width="3"/>',
    ])
    svg("pickups/pedestal", 100, 40, [
        '<path d="M10 36 L18 8 H82 L90 36 Z" fill="#9b5de5"/>',
        '<rect x="4" y="3" width="92" height="10" rx="4" fill="#c39bff"/>',
    ])
    svg("pickups/try_ring", 90, 90, [
        '<circle cx="45" cy="45" r="40" fill="#ffffff" fill-opacity="0.85"/>',
        '<circle cx="45" cy="45" r="32" fill="none" stroke="#ffd23f" stroke-width="6" stroke-dasharray="10 8"/>',
    ])
    svg("pickups/sword_glow", 110, 110, [
        '<circle cx="55" cy="55" r="50" fill="#9ad7ff" fill-opacity="0.35" stroke="none"/>',
        '<circle cx="55" cy="55" r="34" fill="#e0f4ff" fill-opacity="0.55" stroke="none"/>',
    ])
    svg("pickups/sparkle", 30, 30, [
        '<path d="M15 2 L18 12 L28 15 L18 18 L15 28 L12 18 L2 15 L12 12 Z" fill="#ffffff"/>',
    ])


# ---------------------------------------------------------------- pickup skeletons
def bob(bone, amp=0.06, dur=1.2):
    return {"translate": xy_keys((0, 0, 0), (dur / 2, 0, amp), (dur, 0, 0))}


def floating_pickup(name, art, w, h):
    dump(os.path.join(SKEL, name + ".json"), {
        "bones": [{"name": "root"}, {"name": "float", "parent": "root", "y": 0.05}],
        "slots": [
            {"name": "glow", "bone": "float", "attachment": "glow"},
            {"name": "item", "bone": "float", "attachment": "item"},
            {"name": "badge", "bone": "float"},
        ],
        "skins": {"default": {
            "glow": {"glow": {"art": "pickups/glow", "width": w * 1.5, "height": w * 1.5}},
            "item": {"item": {"art": art, "width": w, "height": h}},
            "badge": {"badge": {"art": "pickups/ad_badge", "width": 0.34, "height": 0.26, "x": w * 0.42, "y": h * 0.45}},
        }},
        "animations": {
            "collect": {"duration": 1.2, "bones": {"float": bob("float")},
                        "slots": {"badge": {"attachment": [key(0, name=None)]}}},
            "free": {"duration": 1.2, "bones": {"float": bob("float")},
                     "slots": {"badge": {"attachment": [key(0, name="badge")]},
                               "glow": {"color": [key(0, color="#ffffffff"), key(0.6, color="#ffffff80"), key(1.2, color="#ffffffff")]}}},
        },
    })


def chest():
    dump(os.path.join(SKEL, "chest.json"), {
        "bones": [{"name": "root"}, {"name": "base", "parent": "root", "y": 0.25},
                  {"name": "lid", "parent": "base", "x": -0.42, "y": 0.22}],
        "slots": [{"name": "base", "bone": "base", "attachment": "base"},
                  {"name": "lid", "bone": "lid", "attachment": "lid"},
                  {"name": "shine", "bone": "base"}],
        "skins": {"default": {
            "base": {"base": {"art": "pickups/chest_base", "width": 0.9, "height": 0.5}},
            "lid": {"lid": {"art": "pickups/chest_lid", "width": 0.9, "height": 0.36, "x": 0.42, "y": 0.17}},
            "shine": {"shine": {"art": "pickups/star_burst", "width": 0.7, "height": 0.7, "y": 0.45}},
        }},
        "animations": {
            "idle": {"duration": 1.6, "bones": {
                "lid": {"rotate": rotate_keys((0, 0), (0.7, 0), (0.8, 6), (0.9, 0), (1.6, 0))},
                "base": {"scale": xy_keys((0, 1, 1), (0.8, 1.03, 0.97), (1.6, 1, 1))}},
                "slots": {"shine": {"attachment": [key(0, name=None)]}}},
            "break": {"duration": 0.7, "bones": {
                "base": {"translate": xy_keys((0, 0, 0), (0.05, 0.05, 0), (0.1, -0.05, 0), (0.15, 0.04, 0), (0.2, 0, 0)),
                         "scale": xy_keys((0, 1, 1), (0.2, 1.1, 0.9), (0.3, 0.95, 1.08), (0.45, 1, 1))},
                "lid": {"rotate": rotate_keys((0, 0), (0.2, 0), (0.4, 115), (0.7, 100)),
                        "translate": xy_keys((0, 0, 0), (0.2, 0, 0), (0.4, 0, 0.12), (0.7, 0, 0.08))}},
                "slots": {"shine": {"attachment": [key(0, name=None), key(0.35, name="shine")],
                                    "color": [key(0.35, color="#ffffffff"), key(0.7, color="#ffffff00")]}}},
        },
    })


def egg():
    dump(os.path.join(SKEL, "egg.json"), {
        "bones": [{"name": "root"}, {"name": "egg", "parent": "root", "y": 0.25},
                  {"name": "top", "parent": "egg", "y": 0.1}],
        "slots": [{"name": "bottom", "bone": "egg", "attachment": "bottom"},
                  {"name": "top", "bone": "top", "attachment": "top"},
                  {"name": "flash", "bone": "egg"}],
        "skins": {"default": {
            "bottom": {"bottom": {"art": "pickups/egg_bottom", "width": 0.7, "height": 0.5, "y": -0.1}},
            "top": {"top": {"art": "pickups/egg_top", "width": 0.7, "height": 0.5, "y": 0.25}},
            "flash": {"flash": {"art": "pickups/star_burst", "width": 1.1, "height": 1.1, "y": 0.2}},
        }},
        "events": {"spawn": {}},
        "animations": {
            "idle": {"duration": 2, "bones": {"egg": {"rotate": rotate_keys(
                (0, 0), (1.2, 0), (1.35, 7), (1.5, -7), (1.65, 4), (1.8, 0), (2, 0))}},
                "slots": {"flash": {"attachment": [key(0, name=None)]}}},
            "crack": {"duration": 1.2, "bones": {
                "egg": {"rotate": rotate_keys((0, 0), (0.1, 10), (0.2, -10), (0.3, 12), (0.4, -12), (0.5, 0))},
                "top": {"translate": xy_keys((0, 0, 0), (0.5, 0, 0), (0.75, 0.35, 0.6), (1.2, 0.7, -0.2)),
                        "rotate": rotate_keys((0, 0), (0.5, 0), (1.2, -140))}},
                "slots": {"flash": {"attachment": [key(0, name=None), key(0.5, name="flash")],
                                    "color": [key(0.5, color="#ffffffff"), key(0.9, color="#ffffff00")]},
                          "bottom": {"color": [key(0, color="#ffffffff"), key(0.9, color="#ffffffff"), key(1.2, color="#ffffff00")]},
                          "top": {"color": [key(0, color="#ffffffff"), key(0.9, color="#ffffffff"), key(1.2, color="#ffffff00")]}},
                "events": [{"time": 0.55, "name": "spawn"}]},
        },
    })


def try_pickup():
    dump(os.path.join(SKEL, "try_pickup.json"), {
        "bones": [{"name": "root"}, {"name": "pedestal", "parent": "root", "y": 0.2}, {"name": "ring", "parent": "root", "y": 0.95}],
        "slots": [{"name": "pedestal", "bone": "pedestal", "attachment": "pedestal"},
                  {"name": "ring", "bone": "ring", "attachment": "ring"},
                  {"name": "badge", "bone": "ring", "attachment": "badge"}],
        "skins": {"default": {
            "pedestal": {"pedestal": {"art": "pickups/pedestal", "width": 1.0, "height": 0.4}},
            "ring": {"ring": {"art": "pickups/try_ring", "width": 0.9, "height": 0.9}},
            "badge": {"badge": {"art": "pickups/ad_badge", "width": 0.36, "height": 0.27, "x": 0.36, "y": 0.36}},
        }},
        "animations": {"try": {"duration": 1.4, "bones": {
            "ring": {"translate": xy_keys((0, 0, 0), (0.7, 0, 0.1), (1.4, 0, 0)),
                     "scale": xy_keys((0, 1, 1), (0.7, 1.06, 1.06), (1.4, 1, 1))}}}},
    })


# ---------------------------------------------------------------- animators
def animators():
    dump(os.path.join(ANIM, "coin.json"), {
        "clips": {
            "Shine": {"length": 1.0, "loop": True, "curves": [
                {"path": "Glow", "property": "scale", "keys": [[0, [0.9, 0.9]], [0.5, [1.1, 1.1]], [1.0, [0.9, 0.9]]]}]},
            "CoinInGame": {"length": 1.2, "loop": True, "curves": [
                {"path": "Art", "property": "scale", "keys": [[0, [1, 1]], [0.3, [0.2, 1]], [0.6, [1, 1]], [1.2, [1, 1]]]},
                {"path": "Art", "property": "position", "keys": [[0, [0, 0]], [0.6, [0, 0.06]], [1.2, [0, 0]]]},
                {"path": "Art", "property": "alpha", "keys": [[0, 1]]},
                {"path": "Glow", "property": "active", "keys": [[0, True]]}]},
            "coinCollect": {"length": 0.6, "curves": [
                {"path": "", "property": "enabled", "component": "CircleCollider2D", "keys": [[0, False]]},
                {"path": "Art", "property": "position", "keys": [[0, [0, 0]], [0.4, [0, 0.8]]]},
                {"path": "Art", "property": "scale", "keys": [[0, [1, 1]], [0.1, [0.2, 1]], [0.2, [1, 1]], [0.3, [0.2, 1]], [0.4, [1, 1]]]},
                {"path": "Art", "property": "alpha", "keys": [[0, 1], [0.3, 1], [0.5, 0]]},
                {"path": "Glow", "property": "active", "keys": [[0, False]]},
                {"path": "Text", "property": "active", "keys": [[0, True]]},
                {"path": "Text", "property": "position", "keys": [[0, [0, 0.4]], [0.6, [0, 1.1]]]}]},
        },
        "layers": [
            {"name": "Glow", "default": "Shine", "states": {"Shine": {"clip": "Shine"}}},
            {"name": "Coin", "default": "CoinInGame", "states": {"CoinInGame": {"clip": "CoinInGame"}, "coinCollect": {"clip": "coinCollect"}}},
        ],
    })
    dump(os.path.join(ANIM, "eff_value_coin.json"), {
        "clips": {"Rise": {"length": 0.8, "curves": [
            {"path": "", "property": "scale", "keys": [[0, [0.6, 0.6]], [0.15, [1.15, 1.15]], [0.3, [1, 1]]]},
            {"path": "Text", "property": "position", "keys": [[0, [0, 0]], [0.8, [0, 0.9]]]},
            {"path": "Icon", "property": "position", "keys": [[0, [-0.45, 0]], [0.8, [-0.45, 0.9]]]},
            {"path": "Icon", "property": "alpha", "keys": [[0, 1], [0.6, 1], [0.8, 0]]}],
            "events": [{"time": 0.8, "function": "DespawObject"}]}},
    })
    dump(os.path.join(ANIM, "fx_burst.json"), {
        "clips": {"Burst": {"length": 0.5, "curves": [
            {"path": "", "property": "scale", "keys": [[0, [0.3, 0.3]], [0.25, [1.2, 1.2]], [0.5, [1.4, 1.4]]]},
            {"path": "", "property": "alpha", "keys": [[0, 1], [0.25, 1], [0.5, 0]]},
            {"path": "", "property": "rotation", "keys": [[0, 0], [0.5, 40]]}]}},
    })
    dump(os.path.join(ANIM, "fx_slash.json"), {
        "clips": {"Slash": {"length": 0.35, "curves": [
            {"path": "", "property": "scale", "keys": [[0, [0.4, 1]], [0.15, [1.2, 1]], [0.35, [1.3, 0.6]]]},
            {"path": "", "property": "alpha", "keys": [[0, 1], [0.15, 1], [0.35, 0]]}]}},
    })
    dump(os.path.join(ANIM, "pickup_bob.json"), {
        "clips": {"Bob": {"length": 1.2, "loop": True, "curves": [
            {"path": "Art", "property": "position", "keys": [[0, [0, 0]], [0.6, [0, 0.1]], [1.2, [0, 0]]]},
            {"path": "Glow", "property": "scale", "keys": [[0, [0.9, 0.9]], [0.6, [1.1, 1.1]], [1.2, [0.9, 0.9]]]}]}},
    })


# ---------------------------------------------------------------- pets
PETS = [
    # id, body, belly, ear shape, accent, wings
    (0, "#ff9f43", "#ffe0b8", "point", "#ff6b35", False),   # ember cub, the hatchling
    (1, "#4d96ff", "#cfe2ff", "round", "#ff5d7a", False),   # magnet pup
    (2, "#ff5d7a", "#ffd1dc", "point", "#ffd23f", True),    # mender chick, the reviver
    (3, "#6bcb77", "#d8f5c8", "leaf", "#3c9d4e", False),    # sprout
]


def pet_art(i, body, belly, ear, accent, wings):
    d = f"pets/p{i}_"
    svg(d + "body", 70, 56, [
        f'<ellipse cx="35" cy="28" rx="32" ry="25" fill="{body}"/>',
        f'<ellipse cx="35" cy="34" rx="18" ry="15" fill="{belly}" stroke="none"/>',
    ])
    svg(d + "head", 64, 58, [
        f'<ellipse cx="32" cy="30" rx="29" ry="26" fill="{body}"/>',
        '<ellipse cx="22" cy="28" rx="6" ry="7" fill="#ffffff"/>',
        '<ellipse cx="42" cy="28" rx="6" ry="7" fill="#ffffff"/>',
        f'<circle cx="23" cy="29" r="3" fill="{INK}" stroke="none"/>',
        f'<circle cx="43" cy="29" r="3" fill="{INK}" stroke="none"/>',
        '<ellipse cx="14" cy="40" rx="5" ry="3" fill="#ffb5c2" stroke="none"/>',
        '<ellipse cx="50" cy="40" rx="5" ry="3" fill="#ffb5c2" stroke="none"/>',
        f'<path d="M28 41 Q32 45 36 41" fill="none"/>',
    ])
    if ear == "point":
        ear_body = [f'<path d="M6 40 L14 4 L28 38 Z" fill="{body}"/>', f'<path d="M12 34 L15 14 L22 34 Z" fill="{accent}" stroke="none"/>']
    elif ear == "round":
        ear_body = [f'<ellipse cx="17" cy="22" rx="13" ry="18" fill="{body}"/>', f'<ellipse cx="17" cy="24" rx="7" ry="11" fill="{accent}" stroke="none"/>']
    else:
        ear_body = [f'<path d="M17 40 C2 28 6 8 17 3 C28 8 32 28 17 40 Z" fill="{accent}"/>', '<path d="M17 36 V10" fill="none" stroke-width="2"/>']
    svg(d + "ear", 34, 44, ear_body)
    svg(d + "tail", 50, 36, [
        f'<path d="M4 30 C12 30 22 26 30 16 C34 10 40 4 46 6 C44 14 40 24 30 30 C22 34 12 34 4 30 Z" fill="{accent}"/>',
    ])
    svg(d + "foot", 24, 16, [f'<ellipse cx="12" cy="8" rx="10" ry="6" fill="{accent}"/>'])
    if wings:
        svg(d + "wing", 50, 40, [
            f'<path d="M4 34 C4 16 20 4 46 4 C40 10 36 14 32 16 C38 18 40 22 42 26 C34 26 28 26 22 28 C26 32 26 34 24 36 Z" fill="{belly}"/>',
        ])


def pet_skeleton(i, wings):
    d = f"pets/p{i}_"
    bones = [
        {"name": "root"},
        {"name": "body", "parent": "root", "y": 0.32},
        {"name": "tail", "parent": "body", "x": -0.26, "y": -0.04},
        {"name": "head", "parent": "body", "x": 0.1, "y": 0.3},
        {"name": "ear_back", "parent": "head", "x": -0.12, "y": 0.2},
        {"name": "ear_front", "parent": "head", "x": 0.13, "y": 0.2},
        {"name": "foot_back", "parent": "root", "x": -0.13, "y": 0.06},
        {"name": "foot_front", "parent": "root", "x": 0.13, "y": 0.06},
    ]
    slots = [
        {"name": "tail", "bone": "tail", "attachment": "tail"},
        {"name": "ear_back", "bone": "ear_back", "attachment": "ear", "color": "#dddddd"},
        {"name": "foot_back", "bone": "foot_back", "attachment": "foot"},
        {"name": "body", "bone": "body", "attachment": "body"},
    ]
    skin = {
        "tail": {"tail": {"art": d + "tail", "width": 0.42, "height": 0.3, "x": -0.16, "y": 0.1}},
        "ear_back": {"ear": {"art": d + "ear", "width": 0.26, "height": 0.34, "y": 0.12, "rotation": 14}},
        "foot_back": {"foot": {"art": d + "foot", "width": 0.2, "height": 0.13}},
        "body": {"body": {"art": d + "body", "width": 0.6, "height": 0.48}},
        "foot_front": {"foot": {"art": d + "foot", "width": 0.2, "height": 0.13}},
        "head": {"head": {"art": d + "head", "width": 0.56, "height": 0.5, "y": 0.1}},
        "ear_front": {"ear": {"art": d + "ear", "width": 0.26, "height": 0.34, "y": 0.12, "rotation": -14}},
    }
    if wings:
        bones.append({"name": "wing", "parent": "body", "x": -0.05, "y": 0.12})
        slots.append({"name": "wing", "bone": "wing", "attachment": "wing"})
        skin["wing"] = {"wing": {"art": d + "wing", "width": 0.42, "height": 0.34, "x": -0.14, "y": 0.12}}
    slots += [
        {"name": "foot_front", "bone": "foot_front", "attachment": "foot"},
        {"name": "head", "bone": "head", "attachment": "head"},
        {"name": "ear_front", "bone": "ear_front", "attachment": "ear"},
    ]
    idle = {
        "body": {"translate": xy_keys((0, 0, 0), (0.5, 0, 0.05), (1, 0, 0)),
                 "scale": xy_keys((0, 1, 1), (0.5, 0.97, 1.04), (1, 1, 1))},
        "tail": {"rotate": rotate_keys((0, -8), (0.5, 14), (1, -8))},
        "head": {"rotate": rotate_keys((0, 0), (0.5, 4), (1, 0))},
        "ear_front": {"rotate": rotate_keys((0, 0), (0.6, -8), (1, 0))},
        "ear_back": {"rotate": rotate_keys((0, 0), (0.6, 8), (1, 0))},
    }
    if wings:
        idle["wing"] = {"rotate": rotate_keys((0, 0), (0.25, 30), (0.5, 0), (0.75, 30), (1, 0))}
    dump(os.path.join(SKEL, f"pet_{i}.json"), {
        "bones": bones, "slots": slots, "skins": {"default": skin},
        "animations": {"idle": {"duration": 1, "bones": idle}},
    })


def main():
    pickup_art()
    floating_pickup("pickup_heart", "pickups/heart", 0.6, 0.54)
    floating_pickup("pickup_magnet", "pickups/magnet", 0.6, 0.6)
    chest()
    egg()
    try_pickup()
    animators()
    for pet in PETS:
        pet_art(*pet)
        pet_skeleton(pet[0], pet[5])


if __name__ == "__main__":
    main()
