#!/usr/bin/env python3
"""Writes the frozen block's art and rigs: the frozen tile set, the frozen backdrop layers, the frozen doors,
snowy props, the water surface, the vanishing ice floe and its animator, the crumbling brick rig and its fake,
ice steps, portals, the second hero's skeleton in its own skin, its effects, and the templates that use them.

Run from the repository root:  python3 tools/frozengen/frozengen.py   (after tools/herogen, whose rig it reuses)
No randomness: running it twice changes nothing.
"""
import math
import os
import sys

sys.dont_write_bytecode = True
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "riglib"))
sys.path.insert(0, os.path.join(HERE, "..", "herogen"))
sys.path.insert(0, os.path.join(HERE, "..", "bggen"))

import herogen  # noqa: E402
import templates  # noqa: E402
from bggen import page, ridge, ridge_height  # noqa: E402
from riglib import INK, anim, bone, rot, sc, slot, svg, tr, write, write_json  # noqa: E402

SNOW, SNOW_SHADE = "#f7fbff", "#cfe3f5"
ICE, ICE_DEEP, ICE_PALE = "#8fd0f0", "#4f9fd1", "#c9ecfb"
ROCK, ROCK_DARK = "#7d8fb3", "#5b6c92"
SKY = "#bfe3fb"
WATER, WATER_DEEP = "#3aa6e0", "#1f78b8"
PINE, PINE_DARK = "#2f8f6a", "#23745a"
WOOD = "#8a5128"


def tile(name, body):
    write(f"content/art/tiles/frozen_{name}.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n{body}</svg>\n')


def tiles():
    """The forest set's shapes (herogen) in ice and snow: rock fill, a snow cap with drips, icy edges."""
    tile("fill", f'  <rect x="0" y="0" width="100" height="100" fill="{ROCK}"/>\n'
                 f'  <path d="M18 30 L30 22 L40 34 Z" fill="{ICE_PALE}" opacity="0.7"/>\n'
                 f'  <path d="M60 66 L74 58 L82 72 Z" fill="{ICE_PALE}" opacity="0.6"/>\n'
                 f'  <circle cx="70" cy="30" r="5" fill="{ROCK_DARK}"/>\n  <circle cx="28" cy="74" r="6" fill="{ROCK_DARK}"/>\n')
    tile("top", f'  <path d="M0 0 L100 0 L100 24 Q94 40 86 26 Q76 34 64 26 Q56 42 46 26 Q34 34 24 26 Q14 40 6 26 Q2 30 0 26 Z" fill="{SNOW}"/>\n'
                f'  <path d="M0 26 Q14 40 24 26 Q34 34 46 26 Q56 42 64 26 Q76 34 86 26 Q94 40 100 24" fill="none" stroke="{SNOW_SHADE}" stroke-width="4"/>\n'
                f'  <path d="M0 2 L100 2" stroke="{INK}" stroke-width="4"/>\n')
    tile("left", f'  <path d="M2 0 L2 100" stroke="{INK}" stroke-width="4"/>\n'
                 f'  <path d="M4 0 L12 0 L12 100 L4 100 Z" fill="{ICE_DEEP}"/>\n')
    tile("right", f'  <path d="M98 0 L98 100" stroke="{INK}" stroke-width="4"/>\n'
                  f'  <path d="M88 0 L96 0 L96 100 L88 100 Z" fill="{ICE_DEEP}"/>\n')
    tile("bottom", f'  <path d="M0 88 L100 88 L100 96 L0 96 Z" fill="{ROCK_DARK}"/>\n'
                   f'  <path d="M0 98 L100 98" stroke="{INK}" stroke-width="4"/>\n'
                   f'  <path d="M20 96 L26 100 L32 96 Z M62 96 L68 100 L74 96 Z" fill="{ICE_PALE}"/>\n')
    tile("corner_tl", f'  <path d="M0 30 Q0 0 30 0 L36 0 L36 30 Z" fill="{SNOW}" stroke="{INK}" stroke-width="4"/>\n')
    tile("corner_tr", f'  <path d="M100 30 Q100 0 70 0 L64 0 L64 30 Z" fill="{SNOW}" stroke="{INK}" stroke-width="4"/>\n')


# --- backdrop ---------------------------------------------------------------------------------------

def backdrop():
    w, h = 1920, 1080
    flakes = "".join(f'  <circle cx="{(i * 331) % w}" cy="{(i * 197) % 700}" r="{3 + i % 4}" fill="#ffffff" opacity="0.8"/>\n'
                     for i in range(40))
    write("content/art/bg/frozen_sky.svg", page(w, h,
          f'  <rect x="0" y="0" width="{w}" height="{h}" fill="{SKY}"/>\n'
          f'  <rect x="0" y="620" width="{w}" height="{h - 620}" fill="#d6eefc"/>\n'
          f'  <circle cx="1480" cy="260" r="120" fill="#fdfdf2" opacity="0.85"/>\n{flakes}'))

    w, h = 1920, 620
    peaks = []
    for i, x in enumerate(range(0, w + 1, 320)):
        top = 110 + (i * 83) % 140
        peaks.append((x, top))
    path = f"M0 {h} " + " ".join(f"L{x - 160} {h - 180} L{x} {top}" for x, top in peaks) + f" L{w} {h - 180} L{w} {h} Z"
    caps = "".join(f'  <path d="M{x - 52} {top + 70} L{x} {top} L{x + 52} {top + 70} L{x + 22} {top + 56} L{x} {top + 78} L{x - 24} {top + 58} Z" fill="{SNOW}"/>\n'
                   for x, top in peaks)
    write("content/art/bg/frozen_far.svg", page(w, h,
          f'  <path d="{path}" fill="#a9c6e8"/>\n{caps}'
          f'  <path d="{ridge(w, h, 150, [(30, 3, 0.7), (14, 8, 2.1)])}" fill="#c3daf0"/>\n'))

    w, h = 2880, 720
    hill = [(60, 2, 0.9), (30, 6, 2.2), (12, 11, 0.4)]
    base = 230
    pines = ""
    for i, x in enumerate(range(120, w, 260)):
        xx = x + ((i * 61) % 100) - 50
        ground = h - ridge_height(w, base, hill, xx) + 16
        for shift in (-w, 0, w):
            pines += pine(xx + shift, ground, 200 + (i * 41) % 110)
    write("content/art/bg/frozen_near.svg", page(w, h,
          pines + f'  <path d="{ridge(w, h, base, hill)}" fill="{SNOW}"/>\n'
          f'  <path d="{ridge(w, h, base - 80, [(24, 5, 1.4), (12, 12, 0.3)])}" fill="{SNOW_SHADE}"/>\n'))

    layer = lambda name, art, pos, speed, vspeed, sorting, order, drift=None: {  # noqa: E731
        "name": name, "position": pos, "components": [dict(
            {"type": "ParallaxLayer", "sprite": art, "speed": speed, "verticalSpeed": vspeed},
            **({"drift": drift} if drift else {}), sortingLayerName=sorting, sortingOrder=order)]}
    write_json("content/templates/BackgroundFrozen.json", {"objects": [{"name": "BackgroundFrozen", "children": [
        layer("Sky", "bg/frozen_sky", [0, 0], 0.02, 0, "Background", 0, drift=0.05),
        layer("Mountains", "bg/frozen_far", [0, -2.1], 0.18, 0.1, "Background", 1),
        layer("Snowy Pines", "bg/frozen_near", [0, -2.7], 0.45, 0.25, "Far", 0)]}]})


def pine(x, ground, height):
    tiers = ""
    for k in range(3):
        y0 = ground - height + k * height * 0.26
        half = 40 + k * 22
        tiers += (f'  <path d="M{x - half:.0f} {y0 + height * 0.34:.0f} L{x:.0f} {y0:.0f} L{x + half:.0f} {y0 + height * 0.34:.0f} Z" fill="{PINE if k % 2 == 0 else PINE_DARK}"/>\n'
                  f'  <path d="M{x - half * 0.5:.0f} {y0 + height * 0.17:.0f} L{x:.0f} {y0:.0f} L{x + half * 0.5:.0f} {y0 + height * 0.17:.0f} Z" fill="{SNOW}"/>\n')
    return f'  <rect x="{x - 8:.0f}" y="{ground - 40:.0f}" width="16" height="60" fill="{WOOD}"/>\n' + tiers


# --- doors and props -------------------------------------------------------------------------------

def doors_and_props():
    write("content/art/props/door_start_frozen.svg", svg(120, 170,
          f'    <path d="M10 168 L10 60 Q10 6 60 6 Q110 6 110 60 L110 168 Z" fill="{ROCK}"/>\n'
          f'    <path d="M24 168 L24 64 Q24 22 60 22 Q96 22 96 64 L96 168 Z" fill="{ICE_DEEP}"/>\n'
          f'    <path d="M60 22 L60 168 M24 96 L96 96" fill="none" stroke="#2c5f8a" stroke-width="4"/>\n'
          f'    <path d="M12 58 Q14 8 60 8 Q106 8 108 58 L96 50 L84 62 L70 48 L56 60 L42 48 L28 62 Z" fill="{SNOW}"/>\n'
          '    <circle cx="84" cy="110" r="5" fill="#ffffff"/>\n'))
    write("content/art/level/door_exit_frame_frozen.svg", svg(160, 220,
          f'    <path d="M8 218 L8 70 Q8 6 80 6 Q152 6 152 70 L152 218 L128 218 L128 76 Q128 30 80 30 Q32 30 32 76 L32 218 Z" fill="{ROCK}"/>\n'
          f'    <path d="M10 66 Q12 8 80 8 Q148 8 150 66 L136 56 L120 70 L104 54 L88 68 L72 54 L56 70 L40 54 L24 68 Z" fill="{SNOW}"/>\n'))
    write("content/art/level/door_exit_leaf_frozen.svg", svg(96, 190,
          f'    <path d="M2 188 L2 48 Q2 2 48 2 Q94 2 94 48 L94 188 Z" fill="{ICE_DEEP}"/>\n'
          f'    <path d="M20 40 L36 24 M60 60 L80 40 M24 120 L44 100" stroke="{ICE_PALE}" stroke-width="5"/>\n'))
    write("content/art/props/snowman.svg", svg(110, 150,
          f'    <circle cx="55" cy="108" r="38" fill="{SNOW}"/>\n    <circle cx="55" cy="50" r="28" fill="{SNOW}"/>\n'
          '    <path d="M55 50 L82 56 L55 58 Z" fill="#ff8a1f"/>\n'
          '    <circle cx="46" cy="42" r="3" fill="#2b2340"/>\n    <circle cx="62" cy="42" r="3" fill="#2b2340"/>\n'
          '    <path d="M30 72 Q55 84 80 72 L80 80 Q55 92 30 80 Z" fill="#e8463c"/>\n'
          '    <rect x="34" y="8" width="42" height="20" fill="#2b2340"/>\n    <rect x="26" y="26" width="58" height="6" fill="#2b2340"/>\n'))
    write("content/art/props/pine_snowy.svg", page(160, 240, pine(80, 230, 210)))
    write("content/art/props/ice_crystals.svg", svg(120, 80,
          f'    <path d="M10 78 L24 20 L38 78 Z" fill="{ICE}"/>\n    <path d="M34 78 L56 4 L78 78 Z" fill="{ICE_PALE}"/>\n'
          f'    <path d="M72 78 L92 30 L110 78 Z" fill="{ICE}"/>\n'))


# --- devices ---------------------------------------------------------------------------------------

def devices():
    # The surface repeats sideways every 100 px, so a tiled strip scrolls without a seam.
    write("content/art/frozen/water_surface.svg",
          '<svg xmlns="http://www.w3.org/2000/svg" width="100" height="40" viewBox="0 0 100 40">\n'
          f'  <path d="M0 14 Q25 2 50 14 Q75 26 100 14 L100 40 L0 40 Z" fill="{WATER}"/>\n'
          '  <path d="M0 14 Q25 2 50 14 Q75 26 100 14" fill="none" stroke="#e6f7ff" stroke-width="5"/>\n</svg>\n')
    write("content/art/frozen/water_body.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <rect x="0" y="0" width="100" height="100" fill="{WATER_DEEP}" opacity="0.85"/>\n</svg>\n')
    write("content/art/frozen/ice_floe.svg", svg(200, 60,
          f'    <path d="M4 14 Q10 4 30 6 L170 6 Q192 4 196 16 L186 50 Q150 58 100 56 Q40 58 14 50 Z" fill="{ICE_PALE}"/>\n'
          f'    <path d="M30 16 L70 16 M120 22 L160 22" stroke="#ffffff" stroke-width="5"/>\n'))
    write("content/art/frozen/brick.svg", svg(100, 100,
          f'    <rect x="3" y="3" width="94" height="94" rx="8" fill="{ICE}"/>\n'
          f'    <path d="M3 36 L97 36 M3 66 L97 66 M50 3 L50 36 M30 36 L30 66 M70 36 L70 66 M50 66 L50 97" fill="none" stroke="{ICE_DEEP}" stroke-width="4"/>\n'
          f'    <path d="M3 10 Q3 3 10 3 L90 3 Q97 3 97 10 L97 18 L3 18 Z" fill="{SNOW}"/>\n'))
    write("content/art/frozen/brick_fake.svg", svg(100, 100,
          f'    <rect x="3" y="3" width="94" height="94" rx="8" fill="{ICE_PALE}" fill-opacity="0.25" stroke-dasharray="10 8"/>\n'))
    write("content/art/frozen/ice_step.svg", svg(120, 40,
          f'    <rect x="3" y="3" width="114" height="34" rx="10" fill="{ICE}"/>\n'
          f'    <path d="M14 12 L40 12 M70 12 L100 12" stroke="#ffffff" stroke-width="4"/>\n'))
    write("content/art/frozen/portal.svg", svg(100, 200,
          '    <ellipse cx="50" cy="100" rx="44" ry="94" fill="#7b5cff"/>\n'
          '    <ellipse cx="50" cy="100" rx="30" ry="72" fill="#b49cff"/>\n'
          '    <ellipse cx="50" cy="100" rx="14" ry="40" fill="#f2ecff"/>\n'))
    write("content/art/frozen/hint_gear.svg", svg(90, 90,
          '    <path d="M45 6 L54 6 L56 18 L68 22 L76 14 L84 22 L76 32 L80 44 L90 46 L90 54 L78 56 L74 68 L82 76 L74 84 L64 76 L54 80 L52 90 L40 90 L38 80 L26 76 L18 84 L10 76 L18 66 L14 54 L2 52 L2 42 L14 40 L18 28 L10 20 L18 12 L28 20 L38 16 L40 6 Z" fill="#ffd23d"/>\n'
          '    <circle cx="46" cy="48" r="14" fill="#ffffff"/>\n'))
    write("content/art/fx/dead_ice.svg", svg(80, 80,
          f'    <path d="M40 4 L46 30 L72 14 L54 38 L78 46 L52 50 L62 76 L40 56 L18 76 L28 50 L2 46 L26 38 L8 14 L34 30 Z" fill="{ICE}"/>\n'
          '    <circle cx="40" cy="42" r="10" fill="#ffffff"/>\n'))
    write("content/art/fx/revive_star_ice.svg", svg(80, 80,
          f'    <path d="M40 4 L50 30 L78 30 L56 48 L64 76 L40 60 L16 76 L24 48 L2 30 L30 30 Z" fill="{ICE_PALE}"/>\n'
          '    <circle cx="40" cy="42" r="8" fill="#ffffff"/>\n'))


def floe_animator():
    """Stands, melts away (its collider off at the end, where the event holds it for 7 s), then comes back."""
    art = "Art"
    write_json("content/animators/IceFloe.json", {
        "parameters": {"isBienMat": {"type": "bool", "default": True}},
        "clips": {
            "Stand": {"length": 2.5, "curves": [
                {"path": art, "property": "alpha", "keys": [[0, 1]]},
                {"path": art, "property": "scale", "keys": [[0, [1, 1]]]},
                {"path": "", "property": "enabled", "component": "BoxCollider2D", "keys": [[0, True]]}]},
            "Melt": {"length": 1.2, "curves": [
                {"path": art, "property": "position", "keys": [[0, [0, 0]], [0.1, [0.04, 0]], [0.2, [-0.04, 0]], [0.3, [0.04, 0]],
                                                              [0.4, [-0.04, 0]], [0.5, [0, 0]], [1.2, [0, -0.2]]]},
                {"path": art, "property": "alpha", "keys": [[0, 1], [0.5, 1], [1.2, 0.08]]},
                {"path": art, "property": "scale", "keys": [[0, [1, 1]], [1.2, [0.8, 0.6]]]},
                {"path": "", "property": "enabled", "component": "BoxCollider2D", "interpolation": "step",
                 "keys": [[0, True], [0.9, False]]}],
                "events": [{"time": 1.15, "function": "pBienMat"}]},
            "Back": {"length": 0.5, "curves": [
                {"path": art, "property": "position", "keys": [[0, [0, -0.2]], [0.5, [0, 0]]]},
                {"path": art, "property": "alpha", "keys": [[0, 0.08], [0.5, 1]]},
                {"path": art, "property": "scale", "keys": [[0, [0.8, 0.6]], [0.5, [1, 1]]]},
                {"path": "", "property": "enabled", "component": "BoxCollider2D", "interpolation": "step", "keys": [[0, False], [0.4, True]]}]},
        },
        "layers": [{"name": "Base", "default": "Stand", "states": {
            "Stand": {"clip": "Stand", "transitions": [{"to": "Melt", "exitTime": 1}]},
            "Melt": {"clip": "Melt", "transitions": [{"to": "Back", "exitTime": 1,
                                                      "conditions": [{"parameter": "isBienMat", "mode": "IfNot"}]}]},
            "Back": {"clip": "Back", "transitions": [{"to": "Stand", "exitTime": 1}]}}}]})


def brick_rig():
    """One bone and one slot: it idles, shakes in warning, drops away and rises back."""
    bones = [bone("root"), bone("brick", "root", 0.0, 0.5)]
    slots = [slot("brick", "brick")]
    skin = {"brick": {"brick": {"art": "frozen/brick", "width": 1.0, "height": 1.0}}}
    shake = [(i * 0.05, (-4 if i % 2 else 4) if i % 4 else 0) for i in range(9)]
    animations = {
        "idle": anim(1.0, {"brick": dict(**tr((0, 0, 0)), **rot((0, 0)), **sc((0, 1, 1)))}),
        "shake": anim(0.4, {"brick": dict(**rot(*shake), **tr((0, 0, 0), (0.1, 0.03, 0), (0.2, -0.03, 0), (0.3, 0.03, 0), (0.4, 0, 0)))}),
        "out": anim(0.5, {"brick": dict(**tr((0, 0, 0), (0.5, 0, -3)), **sc((0, 1, 1), (0.5, 0.3, 0.3)), **rot((0, 0), (0.5, 40)))}),
        "in": anim(0.4, {"brick": dict(**tr((0, 0, -0.8), (0.4, 0, 0)), **sc((0, 0.3, 0.3), (0.4, 1, 1)), **rot((0, 0), (0.4, 0)))}),
    }
    write_json("content/skeletons/fly_brick.json", {"defaultMix": 0.05, "bones": bones, "slots": slots,
                                                    "skins": {"default": skin}, "events": {}, "animations": animations})


# --- the second hero -------------------------------------------------------------------------------

ICE_LOOK = {"skin": "#ffe0bd", "shirt": "#7dd3fc", "pants": "#1e5b8f", "hair": "#f9fafb", "hat": "hood",
            "trim": "#ffffff", "belt": True, "cape": True}


def ice_hero():
    """The hero rig in one look of its own. Every body skin of the rig names that look, so the shop's skin
    choice, which dresses any hero rig, leaves this one as it is; it has no swords."""
    write("content/art/hero/ice_torso.svg", herogen.torso_svg(ICE_LOOK))
    write("content/art/hero/ice_head.svg", herogen.head_svg(ICE_LOOK))
    write("content/art/hero/ice_arm.svg", herogen.arm_svg(ICE_LOOK))
    write("content/art/hero/ice_leg.svg", herogen.leg_svg(ICE_LOOK))
    rig = herogen.skeleton()
    own = herogen.body_skin(0)
    for k, slot_skin in own.items():
        for a in slot_skin.values():
            a["art"] = a["art"].replace("hero/b0_", "hero/ice_")
    skins = {"default": rig["skins"]["default"]}
    for name in rig["skins"]:
        if name.startswith("Char/B"):
            skins[name] = own
        elif name.startswith("Weapon/S"):
            skins[name] = {}
    rig["skins"] = skins
    write_json("content/skeletons/hero_ice.json", rig)


def main():
    tiles()
    backdrop()
    doors_and_props()
    devices()
    floe_animator()
    brick_rig()
    ice_hero()
    templates.main()


if __name__ == "__main__":
    main()
