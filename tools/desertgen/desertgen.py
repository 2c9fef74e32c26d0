#!/usr/bin/env python3
"""Writes the desert block's art: the desert tile set, the backdrop layers and their template, the Theme3
doors, the ruins and dunes the levels stand among, and the oasis water the level tool lays over desert pools.

Run from the repository root:  python3 tools/desertgen/desertgen.py
No randomness: running it twice changes nothing.
"""
import os
import sys

sys.dont_write_bytecode = True
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "riglib"))
sys.path.insert(0, os.path.join(HERE, "..", "bggen"))

from bggen import page, ridge, ridge_height  # noqa: E402
from riglib import INK, svg, write, write_json  # noqa: E402

# One palette with the forest and the frozen sets: the same ink, flat fills, a lighter cap on top.
SAND, SAND_SHADE, SAND_PALE = "#f4cf7a", "#dfae55", "#fbe6ad"
STONE, STONE_DARK, STONE_DEEP = "#d9955a", "#b8733e", "#95572c"
SKY, SKY_LOW, SUN = "#ffe3a6", "#ffd28a", "#fff4c9"
MESA, MESA_FAR = "#e8a86a", "#f1c48e"
CACTUS, CACTUS_DARK = "#5cae4f", "#3f8a3a"
WOOD, WOOD_DARK = "#9a5a2c", "#74401d"
PALM = "#4cae5a"
OASIS, OASIS_DEEP = "#33c2b0", "#1d8f8c"


def tile(name, body):
    write(f"content/art/tiles/desert_{name}.svg",
          f'<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n{body}</svg>\n')


def tiles():
    """The forest set's seven shapes in sandstone: layered rock, a drifted sand cap, worn edges."""
    tile("fill", f'  <rect x="0" y="0" width="100" height="100" fill="{STONE}"/>\n'
                 f'  <path d="M0 34 Q26 28 50 34 Q76 40 100 34" fill="none" stroke="{STONE_DARK}" stroke-width="4"/>\n'
                 f'  <path d="M0 72 Q24 78 50 72 Q74 66 100 72" fill="none" stroke="{STONE_DARK}" stroke-width="4"/>\n'
                 f'  <circle cx="30" cy="54" r="4" fill="{STONE_DEEP}"/>\n  <circle cx="76" cy="16" r="3" fill="{SAND_SHADE}"/>\n'
                 f'  <circle cx="68" cy="88" r="4" fill="{SAND_SHADE}"/>\n')
    tile("top", f'  <path d="M0 0 L100 0 L100 24 Q90 34 78 27 Q66 20 54 28 Q42 36 30 27 Q18 20 8 28 Q4 31 0 28 Z" fill="{SAND}"/>\n'
                f'  <path d="M0 28 Q4 31 8 28 Q18 20 30 27 Q42 36 54 28 Q66 20 78 27 Q90 34 100 24" fill="none" stroke="{SAND_SHADE}" stroke-width="4"/>\n'
                f'  <path d="M14 12 Q22 8 30 12 M58 14 Q66 10 74 14" fill="none" stroke="{SAND_PALE}" stroke-width="3"/>\n'
                f'  <path d="M0 2 L100 2" stroke="{INK}" stroke-width="4"/>\n')
    tile("left", f'  <path d="M2 0 L2 100" stroke="{INK}" stroke-width="4"/>\n'
                 f'  <path d="M4 0 L12 0 L12 100 L4 100 Z" fill="{STONE_DARK}"/>\n')
    tile("right", f'  <path d="M98 0 L98 100" stroke="{INK}" stroke-width="4"/>\n'
                  f'  <path d="M88 0 L96 0 L96 100 L88 100 Z" fill="{STONE_DARK}"/>\n')
    tile("bottom", f'  <path d="M0 88 L100 88 L100 96 L0 96 Z" fill="{STONE_DEEP}"/>\n'
                   f'  <path d="M0 98 L100 98" stroke="{INK}" stroke-width="4"/>\n')
    tile("corner_tl", f'  <path d="M0 30 Q0 0 30 0 L36 0 L36 30 Z" fill="{SAND}" stroke="{INK}" stroke-width="4"/>\n')
    tile("corner_tr", f'  <path d="M100 30 Q100 0 70 0 L64 0 L64 30 Z" fill="{SAND}" stroke="{INK}" stroke-width="4"/>\n')


# --- backdrop ---------------------------------------------------------------------------------------

def column(x, ground, height, width, broken, fill):
    """A ruined column's silhouette: a shaft on a plinth, its top snapped off at a slant when broken."""
    half = width / 2
    top = ground - height
    cap = (f'L{x + half:.0f} {top + 14:.0f} L{x + half * 0.3:.0f} {top:.0f} L{x - half * 0.4:.0f} {top + 22:.0f} L{x - half:.0f} {top + 10:.0f}'
           if broken else
           f'L{x + half + 10:.0f} {top + 16:.0f} L{x + half + 10:.0f} {top:.0f} L{x - half - 10:.0f} {top:.0f} L{x - half - 10:.0f} {top + 16:.0f} L{x - half:.0f} {top + 16:.0f}')
    return (f'  <path d="M{x - half - 12:.0f} {ground:.0f} L{x - half - 12:.0f} {ground - 20:.0f} L{x - half:.0f} {ground - 20:.0f} '
            f'L{x - half:.0f} {top + 16:.0f} {cap} L{x + half:.0f} {ground - 20:.0f} L{x + half + 12:.0f} {ground - 20:.0f} '
            f'L{x + half + 12:.0f} {ground:.0f} Z" fill="{fill}"/>\n')


def backdrop():
    w, h = 1920, 1080
    body = (f'  <rect x="0" y="0" width="{w}" height="{h}" fill="{SKY}"/>\n'
            f'  <rect x="0" y="600" width="{w}" height="{h - 600}" fill="{SKY_LOW}"/>\n'
            f'  <circle cx="1500" cy="250" r="160" fill="{SUN}" opacity="0.5"/>\n'
            f'  <circle cx="1500" cy="250" r="110" fill="{SUN}"/>\n')
    # A few thin streaks of haze that drift slowly with the sky.
    body += "".join(f'  <rect x="{(i * 463) % w}" y="{120 + (i * 89) % 380}" width="{180 + (i * 37) % 160}" height="10" rx="5" fill="#ffffff" opacity="0.45"/>\n'
                    for i in range(9))
    write("content/art/bg/desert_sky.svg", page(w, h, body))

    w, h = 1920, 620
    mesas = ""
    for i, x in enumerate(range(120, w, 480)):
        top = 250 + (i * 71) % 120
        half = 150 + (i * 43) % 70
        mesas += (f'  <path d="M{x - half - 60} {h} L{x - half} {top} L{x + half} {top} L{x + half + 60} {h} Z" fill="{MESA_FAR}"/>\n'
                  f'  <path d="M{x - half} {top} L{x + half} {top} L{x + half + 8} {top + 16} L{x - half - 8} {top + 16} Z" fill="{MESA}"/>\n')
    write("content/art/bg/desert_far.svg", page(w, h,
          mesas + f'  <path d="{ridge(w, h, 170, [(26, 2, 0.5), (12, 7, 1.9)])}" fill="{MESA}"/>\n'))

    w, h = 2880, 720
    hill = [(50, 2, 1.1), (26, 5, 2.6), (10, 11, 0.3)]
    base = 220
    ruins = ""
    for i, x in enumerate(range(200, w, 420)):
        xx = x + ((i * 67) % 120) - 60
        ground = h - ridge_height(w, base, hill, xx) + 30
        for shift in (-w, 0, w):
            ruins += column(xx + shift, ground, 170 + (i * 53) % 140, 44, i % 3 != 1, "#cf8f58")
            if i % 2 == 0:
                ruins += column(xx + shift + 90, ground, 90 + (i * 29) % 60, 40, True, "#c6844d")
    write("content/art/bg/desert_near.svg", page(w, h,
          ruins + f'  <path d="{ridge(w, h, base, hill)}" fill="{SAND}"/>\n'
          f'  <path d="{ridge(w, h, base - 80, [(22, 4, 0.7), (10, 13, 2.2)])}" fill="{SAND_SHADE}"/>\n'))

    layer = lambda name, art, pos, speed, vspeed, sorting, order, drift=None: {  # noqa: E731
        "name": name, "position": pos, "components": [dict(
            {"type": "ParallaxLayer", "sprite": art, "speed": speed, "verticalSpeed": vspeed},
            **({"drift": drift} if drift else {}), sortingLayerName=sorting, sortingOrder=order)]}
    write_json("content/templates/BackgroundDesert.json", {"objects": [{"name": "BackgroundDesert", "children": [
        layer("Sky", "bg/desert_sky", [0, 0], 0.02, 0, "Background", 0, drift=0.04),
        layer("Mesas", "bg/desert_far", [0, -2.1], 0.18, 0.1, "Background", 1),
        layer("Dunes and Ruins", "bg/desert_near", [0, -2.7], 0.45, 0.25, "Far", 0)]}]})


# --- doors and props -------------------------------------------------------------------------------

def doors_and_props():
    write("content/art/props/door_start_desert.svg", svg(120, 170,
          f'    <path d="M8 168 L8 56 Q8 6 60 6 Q112 6 112 56 L112 168 Z" fill="{STONE}"/>\n'
          f'    <path d="M8 90 L24 90 M96 90 L112 90 M8 130 L24 130 M96 130 L112 130 M36 14 L44 30 M84 14 L76 30" fill="none" stroke="{STONE_DARK}" stroke-width="4"/>\n'
          f'    <path d="M24 168 L24 62 Q24 22 60 22 Q96 22 96 62 L96 168 Z" fill="{WOOD}"/>\n'
          f'    <path d="M48 30 L48 168 M72 30 L72 168" fill="none" stroke="{WOOD_DARK}" stroke-width="4"/>\n'
          f'    <path d="M2 168 L118 168 L112 156 L8 156 Z" fill="{SAND}"/>\n'
          '    <circle cx="84" cy="110" r="5" fill="#ffd23d"/>\n'))
    write("content/art/level/door_exit_frame_desert.svg", svg(160, 220,
          f'    <path d="M8 218 L8 70 Q8 6 80 6 Q152 6 152 70 L152 218 L128 218 L128 76 Q128 30 80 30 Q32 30 32 76 L32 218 Z" fill="{STONE}"/>\n'
          f'    <path d="M8 110 L32 110 M128 110 L152 110 M8 160 L32 160 M128 160 L152 160 M28 26 L42 42 M132 26 L118 42 M80 6 L80 30" fill="none" stroke="{STONE_DARK}" stroke-width="4"/>\n'
          f'    <path d="M2 218 L158 218 L150 204 L10 204 Z" fill="{SAND}"/>\n'))
    write("content/art/level/door_exit_leaf_desert.svg", svg(96, 190,
          f'    <path d="M2 188 L2 48 Q2 2 48 2 Q94 2 94 48 L94 188 Z" fill="{WOOD}"/>\n'
          f'    <path d="M32 12 L32 188 M64 12 L64 188" stroke="{WOOD_DARK}" stroke-width="4"/>\n'
          '    <circle cx="16" cy="70" r="4" fill="#ffd23d"/>\n    <circle cx="80" cy="70" r="4" fill="#ffd23d"/>\n'
          '    <circle cx="16" cy="140" r="4" fill="#ffd23d"/>\n    <circle cx="80" cy="140" r="4" fill="#ffd23d"/>\n'))
    write("content/art/props/cactus.svg", svg(110, 170,
          f'    <path d="M44 168 L44 24 Q44 6 56 6 Q68 6 68 24 L68 168 Z" fill="{CACTUS}"/>\n'
          f'    <path d="M44 96 L24 96 Q12 96 12 84 L12 52 Q12 42 20 42 Q28 42 28 52 L28 80 L44 80 Z" fill="{CACTUS}"/>\n'
          f'    <path d="M68 76 L86 76 Q96 76 96 66 L96 40 Q96 30 88 30 Q80 30 80 40 L80 62 L68 62 Z" fill="{CACTUS}"/>\n'
          f'    <path d="M56 20 L56 160" fill="none" stroke="{CACTUS_DARK}" stroke-width="4"/>\n'
          '    <circle cx="56" cy="8" r="6" fill="#ff7aa8"/>\n'))
    write("content/art/props/dune.svg", svg(200, 80,
          f'    <path d="M2 78 Q40 20 96 14 Q150 10 198 78 Z" fill="{SAND}"/>\n'
          f'    <path d="M96 14 Q120 40 126 78" fill="none" stroke="{SAND_SHADE}" stroke-width="4"/>\n'
          f'    <path d="M40 52 Q60 40 80 44" fill="none" stroke="{SAND_PALE}" stroke-width="4"/>\n'))
    write("content/art/props/column_broken.svg", svg(90, 230,
          f'    <path d="M4 228 L4 206 L14 206 L14 40 L30 24 L46 46 L62 16 L76 34 L76 206 L86 206 L86 228 Z" fill="{STONE}"/>\n'
          f'    <path d="M30 40 L30 204 M46 56 L46 204 M62 30 L62 204" fill="none" stroke="{STONE_DARK}" stroke-width="4"/>\n'
          f'    <path d="M82 228 Q92 214 104 228 Z" fill="{SAND}" stroke-width="0"/>\n'
          f'    <path d="M-10 228 Q2 216 12 228 Z" fill="{SAND}" stroke-width="0"/>\n'))
    write("content/art/props/palm.svg", svg(200, 260,
          f'    <path d="M92 258 Q86 170 100 70 L112 72 Q100 170 110 258 Z" fill="{WOOD}"/>\n'
          f'    <path d="M104 70 Q60 30 8 60 Q56 52 104 80 Z" fill="{PALM}"/>\n'
          f'    <path d="M104 70 Q150 30 196 64 Q150 54 106 82 Z" fill="{PALM}"/>\n'
          f'    <path d="M104 70 Q80 6 30 14 Q78 26 100 78 Z" fill="{CACTUS_DARK}"/>\n'
          f'    <path d="M104 70 Q136 8 178 20 Q132 30 110 80 Z" fill="{CACTUS_DARK}"/>\n'
          '    <circle cx="96" cy="82" r="9" fill="#8a5128"/>\n    <circle cx="114" cy="84" r="9" fill="#8a5128"/>\n'))
    write("content/art/props/reeds.svg", svg(80, 70,
          f'    <path d="M14 68 Q12 30 6 10 Q20 30 24 68 Z" fill="{CACTUS}"/>\n'
          f'    <path d="M32 68 Q34 20 40 2 Q46 24 44 68 Z" fill="{CACTUS_DARK}"/>\n'
          f'    <path d="M52 68 Q58 34 72 16 Q64 40 62 68 Z" fill="{CACTUS}"/>\n'
          '    <rect x="36" y="12" width="8" height="18" rx="4" fill="#8a5128"/>\n'))


def oasis():
    """The oasis water the level tool lays over a desert pool: a green-blue surface that tiles every 100 px
    (so it scrolls without a seam) over a deeper body."""
    write("content/art/desert/oasis_surface.svg",
          '<svg xmlns="http://www.w3.org/2000/svg" width="100" height="40" viewBox="0 0 100 40">\n'
          f'  <path d="M0 14 Q25 4 50 14 Q75 24 100 14 L100 40 L0 40 Z" fill="{OASIS}"/>\n'
          '  <path d="M0 14 Q25 4 50 14 Q75 24 100 14" fill="none" stroke="#e4fff4" stroke-width="5"/>\n'
          '  <path d="M18 26 L30 26 M64 30 L80 30" stroke="#b9f2dc" stroke-width="3"/>\n</svg>\n')
    write("content/art/desert/oasis_body.svg",
          '<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">\n'
          f'  <rect x="0" y="0" width="100" height="100" fill="{OASIS_DEEP}" opacity="0.88"/>\n</svg>\n')


def main():
    tiles()
    backdrop()
    doors_and_props()
    oasis()


if __name__ == "__main__":
    main()
