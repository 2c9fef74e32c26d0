#!/usr/bin/env python3
"""Writes the art, animators and the turret rig of the movers and traps (springs, crates, platforms,
spinners, spikes, lasers, rocks, turrets, throwers, spiders, elevators, bridges and fans) and of the moving
hazards (tools/trapgen/hazards.py).

Run from the repository root: python3 tools/trapgen/trapgen.py
Flat outlined shapes at 100 px a world unit; no randomness, so a second run changes nothing.
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import anim, att, bone, part, rot, skeleton, slot, tr, write_json  # noqa: E402
from hazards import hazards_art  # noqa: E402

FOLDER = "traps"
ANIM = "content/animators"

WOOD, WOOD_DARK, STEEL, STEEL_DARK = "#c98a4b", "#9a6434", "#b7c0cf", "#7d8798"
RED, LASER, ROCK, ROCK_DARK = "#e8463c", "#ff3b5c", "#9d8f84", "#7a6d63"


def art(name, w, h, body, stroke=3):
    return part(FOLDER, name, w, h, body, stroke)


def spikes(n, w, h, base, fill=STEEL):
    """n upward spikes across w pixels, their feet at y = base, tips at h above it."""
    step = w / n
    return "".join(f'    <path d="M{i * step:.1f} {base} L{(i + 0.5) * step:.1f} {base - h} L{(i + 1) * step:.1f} {base} Z" fill="{fill}"/>\n'
                   for i in range(n))


def movers_art():
    art("spring_base", 90, 24, '    <rect x="3" y="3" width="84" height="18" rx="5" fill="#5a6478"/>\n')
    art("spring_coil", 60, 30, "".join(f'    <path d="M6 {4 + 7 * i} L54 {8 + 7 * i}" stroke="#b7c0cf" stroke-width="5"/>\n' for i in range(4)))
    art("spring_pad", 90, 20, f'    <rect x="3" y="3" width="84" height="14" rx="6" fill="{RED}"/>\n'
                              '    <rect x="12" y="6" width="30" height="4" rx="2" fill="#ff9a8a" stroke="none"/>\n')
    art("crate", 100, 100, f'    <rect x="3" y="3" width="94" height="94" rx="4" fill="{WOOD}"/>\n'
                           f'    <rect x="12" y="12" width="76" height="76" fill="none" stroke="{WOOD_DARK}" stroke-width="6"/>\n'
                           f'    <path d="M14 14 L86 86 M86 14 L14 86" stroke="{WOOD_DARK}" stroke-width="8"/>\n')
    art("rolling_box", 100, 100, '    <rect x="3" y="3" width="94" height="94" rx="18" fill="#6fa8dc"/>\n'
                                 '    <circle cx="50" cy="50" r="30" fill="#9fc5e8"/>\n'
                                 '    <path d="M50 20 L50 80 M20 50 L80 50" stroke="#3d6e9e" stroke-width="7"/>\n')
    art("plank", 100, 40, f'    <rect x="2" y="3" width="96" height="34" rx="4" fill="{WOOD}"/>\n'
                          f'    <path d="M10 14 L44 14 M56 26 L90 26" stroke="{WOOD_DARK}" stroke-width="4"/>\n')
    art("blade", 160, 36, f'    <path d="M4 18 Q10 4 40 6 L156 10 L156 26 L40 30 Q10 32 4 18 Z" fill="#f4f1e8"/>\n'
                          f'    <path d="M40 18 L150 18" stroke="{WOOD_DARK}" stroke-width="3"/>\n')
    art("hub", 50, 50, f'    <circle cx="25" cy="25" r="20" fill="{RED}"/>\n    <circle cx="25" cy="25" r="7" fill="#ffd23f"/>\n')
    art("mill", 120, 200, '    <path d="M30 198 L44 40 L76 40 L90 198 Z" fill="#e9dcc3"/>\n'
                          f'    <path d="M34 40 L60 6 L86 40 Z" fill="{RED}"/>\n'
                          f'    <rect x="50" y="150" width="20" height="46" rx="3" fill="{WOOD_DARK}"/>\n')
    art("pin_post", 40, 60, f'    <rect x="14" y="10" width="12" height="48" fill="{WOOD_DARK}"/>\n    <circle cx="20" cy="10" r="8" fill="#ffd23f"/>\n')
    art("rope", 12, 100, '    <rect x="3" y="-2" width="6" height="104" fill="#c49a5c" stroke-width="2"/>\n'
                         '    <path d="M3 10 L9 30 M3 60 L9 80" stroke="#8a6a3c" stroke-width="2"/>\n', stroke=2)
    art("chain", 100, 20, "".join(f'    <rect x="{4 + 25 * i}" y="4" width="20" height="12" rx="6" fill="none" stroke="{STEEL_DARK}" stroke-width="4"/>\n'
                                  for i in range(4)), stroke=4)
    art("wheel", 100, 100, f'    <circle cx="50" cy="50" r="45" fill="{STEEL}"/>\n    <circle cx="50" cy="50" r="30" fill="none" stroke="{STEEL_DARK}" stroke-width="6"/>\n'
                           + "".join(f'    <path d="M50 50 L{50 + 42 * math.cos(a):.1f} {50 + 42 * math.sin(a):.1f}" stroke="{STEEL_DARK}" stroke-width="5"/>\n'
                                     for a in [i * math.pi / 3 for i in range(6)])
                           + '    <circle cx="50" cy="50" r="8" fill="#ffd23f"/>\n')
    art("lift", 200, 30, f'    <rect x="3" y="3" width="194" height="24" rx="4" fill="{STEEL}"/>\n'
                         f'    <path d="M20 15 L180 15" stroke="{STEEL_DARK}" stroke-width="4"/>\n')
    art("bridge_plank", 60, 24, f'    <rect x="3" y="3" width="54" height="18" rx="3" fill="{WOOD}"/>\n'
                                f'    <circle cx="12" cy="12" r="3" fill="{WOOD_DARK}" stroke="none"/><circle cx="48" cy="12" r="3" fill="{WOOD_DARK}" stroke="none"/>\n')
    art("bridge_post", 30, 120, f'    <rect x="5" y="3" width="20" height="114" rx="3" fill="{WOOD_DARK}"/>\n')
    art("fan_base", 140, 40, '    <rect x="3" y="10" width="134" height="27" rx="6" fill="#5a6478"/>\n'
                             '    <path d="M20 10 L20 4 M120 10 L120 4" stroke="#5a6478" stroke-width="6"/>\n')
    art("fan_blades", 120, 30, f'    <ellipse cx="34" cy="15" rx="30" ry="10" fill="{STEEL}"/>\n    <ellipse cx="86" cy="15" rx="30" ry="10" fill="{STEEL}"/>\n'
                               '    <circle cx="60" cy="15" r="8" fill="#ffd23f"/>\n')
    art("air", 140, 100, "".join(f'    <path d="M{20 + 25 * i} 96 Q{8 + 25 * i} 50 {20 + 25 * i} 4" fill="none" stroke="#ffffff" stroke-opacity="0.55" stroke-width="5"/>\n'
                                 for i in range(5)), stroke=5)
    art("spiked_wheel", 140, 140, "".join(
        f'    <path d="M{70 + 48 * math.cos(a - 0.2):.1f} {70 + 48 * math.sin(a - 0.2):.1f} L{70 + 68 * math.cos(a):.1f} {70 + 68 * math.sin(a):.1f} '
        f'L{70 + 48 * math.cos(a + 0.2):.1f} {70 + 48 * math.sin(a + 0.2):.1f} Z" fill="{STEEL}"/>\n'
        for a in [i * math.pi / 4 for i in range(8)])
        + f'    <circle cx="70" cy="70" r="50" fill="{STEEL_DARK}"/>\n    <circle cx="70" cy="70" r="14" fill="#ffd23f"/>\n')


def traps_art():
    art("thorn_block", 100, 100, f'    <rect x="14" y="14" width="72" height="72" rx="6" fill="#6b4f8a"/>\n'
        + '    <path d="M14 14 L26 2 L38 14 L50 2 L62 14 L74 2 L86 14" fill="#b7c0cf"/>\n'
        '    <path d="M14 86 L26 98 L38 86 L50 98 L62 86 L74 98 L86 86" fill="#b7c0cf"/>\n'
        '    <path d="M14 14 L2 26 L14 38 L2 50 L14 62 L2 74 L14 86" fill="#b7c0cf"/>\n'
        '    <path d="M86 14 L98 26 L86 38 L98 50 L86 62 L98 74 L86 86" fill="#b7c0cf"/>\n'
        '    <circle cx="50" cy="50" r="12" fill="#ffd23f"/>\n')
    art("spike_bed", 100, 40, spikes(4, 100, 30, 36) + '    <rect x="2" y="33" width="96" height="6" fill="#5a6478"/>\n')
    art("spike_down", 50, 70, f'    <path d="M4 4 L46 4 L25 66 Z" fill="{STEEL}"/>\n    <rect x="2" y="2" width="46" height="8" fill="#5a6478"/>\n')
    art("stalactite", 50, 80, f'    <path d="M4 4 Q25 0 46 4 L28 76 L22 76 Z" fill="{ROCK}"/>\n    <path d="M16 10 L24 50" stroke="{ROCK_DARK}" stroke-width="3"/>\n')
    art("laser_emitter", 50, 50, '    <rect x="3" y="8" width="34" height="34" rx="5" fill="#5a6478"/>\n'
                                 f'    <rect x="34" y="17" width="13" height="16" rx="3" fill="{STEEL}"/>\n    <circle cx="20" cy="25" r="6" fill="{LASER}"/>\n')
    art("laser_beam", 20, 20, f'    <rect x="0" y="0" width="20" height="20" fill="{LASER}" fill-opacity="0.5" stroke="none"/>\n'
                              '    <rect x="0" y="7" width="20" height="6" fill="#ffd6de" stroke="none"/>\n', stroke=0)
    art("rock", 120, 100, f'    <path d="M10 60 Q4 26 34 12 Q62 0 92 14 Q118 30 112 64 Q104 96 62 96 Q18 96 10 60 Z" fill="{ROCK}"/>\n'
                          f'    <path d="M36 40 Q50 30 62 40 M70 64 Q84 56 92 66" fill="none" stroke="{ROCK_DARK}" stroke-width="4"/>\n')
    art("rock_chip", 30, 26, f'    <path d="M4 18 L10 4 L24 6 L26 20 L12 24 Z" fill="{ROCK}"/>\n')
    art("snowman", 90, 130, '    <circle cx="45" cy="92" r="34" fill="#f4f8ff"/>\n    <circle cx="45" cy="38" r="26" fill="#f4f8ff"/>\n'
                            '    <circle cx="36" cy="32" r="4" fill="#2b2340" stroke="none"/><circle cx="54" cy="32" r="4" fill="#2b2340" stroke="none"/>\n'
                            '    <path d="M42 42 L20 46 L42 48 Z" fill="#ff8c2b"/>\n    <path d="M20 14 L70 14 L62 2 L28 2 Z" fill="#3d6e9e"/>\n')
    art("snow_arm", 70, 16, f'    <path d="M2 8 L66 8" stroke="{WOOD_DARK}" stroke-width="6"/>\n    <path d="M52 8 L62 0 M56 8 L66 14" stroke="{WOOD_DARK}" stroke-width="4"/>\n')
    art("snowball", 44, 44, '    <circle cx="22" cy="22" r="19" fill="#eef6ff"/>\n    <circle cx="15" cy="15" r="5" fill="#ffffff" stroke="none"/>\n')
    art("spider", 80, 60, "".join(f'    <path d="M40 32 Q{40 + s * 24} {12 + 8 * i} {40 + s * 36} {20 + 12 * i}" fill="none" stroke-width="4"/>\n'
                                  for s in (-1, 1) for i in range(3))
        + '    <ellipse cx="40" cy="32" rx="18" ry="15" fill="#4a3a6a"/>\n'
        '    <circle cx="34" cy="38" r="4" fill="#ffffff" stroke="none"/><circle cx="46" cy="38" r="4" fill="#ffffff" stroke="none"/>\n')
    art("thread", 6, 100, '    <rect x="2" y="-2" width="2" height="104" fill="#f4f4f4" stroke="none"/>\n', stroke=0)
    art("drip", 30, 40, '    <path d="M15 4 Q26 22 26 28 Q26 37 15 37 Q4 37 4 28 Q4 22 15 4 Z" fill="#7fd1ff"/>\n')
    art("strip", 100, 12, f'    <rect x="2" y="2" width="96" height="8" fill="{ROCK_DARK}" stroke="none"/>\n', stroke=0)


def clip(length, curves, loop=False, events=None):
    c = {"length": length, "curves": curves}
    if loop:
        c["loop"] = True
    if events:
        c["events"] = events
    return c


def curve(path, prop, keys, **kw):
    c = {"path": path, "property": prop, "keys": keys}
    c.update(kw)
    return c


def animators():
    write_json(f"{ANIM}/Spring.json", {
        "parameters": {"Bounce": "trigger"},
        "clips": {
            "Idle": clip(1, [curve("Pad", "position", [[0, [0, 0.3]]]), curve("Coil", "scale", [[0, [1, 1]]])]),
            "Bounce": clip(0.35, [curve("Pad", "position", [[0, [0, 0.3]], [0.06, [0, 0.55]], [0.2, [0, 0.26]], [0.35, [0, 0.3]]]),
                                  curve("Coil", "scale", [[0, [1, 1]], [0.06, [1, 1.9]], [0.2, [1, 0.85]], [0.35, [1, 1]]])])},
        "layers": [{"name": "Base", "default": "Idle", "states": {
            "Idle": {"clip": "Idle", "transitions": [{"to": "Bounce", "conditions": [{"parameter": "Bounce"}]}]},
            "Bounce": {"clip": "Bounce", "transitions": [{"to": "Idle", "exitTime": 1}]}}}]})
    shake = [[round(t * 0.05, 2), [0.05 * (1 if t % 2 else -1) if t % 4 else 0, 0]] for t in range(9)]
    write_json(f"{ANIM}/FallingRock.json", {
        "clips": {
            "FallingRock_Idle": clip(1, [curve("Art", "position", [[0, [0, 0]]])], loop=True),
            "FallingRock_Vibra": clip(0.4, [curve("Art", "position", shake)], loop=True),
            "FallingRock_Falling": clip(0.2, [curve("Art", "position", [[0, [0, 0]]])])}})
    write_json(f"{ANIM}/SpikeDrop.json", {
        "parameters": {"Down": "trigger"},
        "clips": {
            "Up": clip(1, [curve("", "position.y", [[0, -0.35]])]),
            "Down": clip(1.1, [curve("", "position.y", [[0, -0.35], [0.12, -1.85], [0.5, -1.85], [1.1, -0.35]])])},
        "layers": [{"name": "Base", "default": "Up", "states": {
            "Up": {"clip": "Up", "transitions": [{"to": "Down", "conditions": [{"parameter": "Down"}]}]},
            "Down": {"clip": "Down", "transitions": [{"to": "Up", "exitTime": 1}]}}}]})
    write_json(f"{ANIM}/LaserBlink.json", {
        "clips": {"Blink": clip(3, [curve("", "enabled", [[0, True], [1.6, False]], component="SpriteLaser", interpolation="step")], loop=True)}})
    write_json(f"{ANIM}/SnowThrower.json", {
        "clips": {"Throw": clip(2, [curve("Arm", "rotation", [[0, 200], [0.9, 100], [1.0, 170], [1.4, 190], [2, 200]])], loop=True,
                                events=[{"time": 1.0, "function": "pNemTuyet"}])}})
    write_json(f"{ANIM}/Spider.json", {
        "clips": {"Walk": clip(0.5, [curve("Art", "rotation", [[0, -6], [0.25, 6], [0.5, -6]])], loop=True)}})
    write_json(f"{ANIM}/FanSpin.json", {
        "clips": {"Spin": clip(0.3, [curve("Blades", "scale", [[0, [1, 1]], [0.15, [-1, 1]], [0.3, [1, 1]]])], loop=True)}})


def turret_rig():
    base = art("turret_base", 80, 40, '    <path d="M4 38 L12 6 L68 6 L76 38 Z" fill="#5a6478"/>\n')
    head = art("turret_head", 60, 50, f'    <path d="M4 46 Q4 4 30 4 Q56 4 56 46 Z" fill="{RED}"/>\n    <circle cx="30" cy="26" r="7" fill="#ffd23f"/>\n')
    barrel = art("turret_barrel", 30, 60, f'    <rect x="5" y="3" width="20" height="54" rx="4" fill="{STEEL}"/>\n    <rect x="2" y="3" width="26" height="10" rx="3" fill="{STEEL_DARK}"/>\n')
    bones = [bone("root"), bone("head", "root", 0, 0.35), bone("barrel", "head", 0, 0.05)]
    slots = [slot("barrel", "barrel"), slot("head", "head"), slot("base", "root", "base")]
    skin = {"base": {"base": att(base, y=0.2)}, "head": {"head": att(head, y=0.2)}, "barrel": {"barrel": att(barrel, y=0.45)}}
    idle = anim(1.2, {"head": rot((0, 0), (0.6, 0), (1.2, 0)) | tr((0, 0, 0), (0.6, 0, 0.02), (1.2, 0, 0))})
    shoot = anim(0.4, {"barrel": tr((0, 0, 0), (0.08, 0, -0.14), (0.4, 0, 0)),
                       "head": tr((0, 0, 0), (0.08, 0, -0.04), (0.4, 0, 0))})
    skeleton("content/skeletons/trap_turret.json", bones, slots, skin, {"idle": idle, "shoot": shoot}, {}, 0)


if __name__ == "__main__":
    movers_art()
    traps_art()
    animators()
    turret_rig()
    hazards_art(art)
