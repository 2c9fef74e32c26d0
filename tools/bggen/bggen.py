#!/usr/bin/env python3
"""Writes the forest background layers: sky, clouds, far hills and near trees, each a band that repeats
sideways without a seam (every wave's period divides the band's width).

Run from the repository root:  python3 tools/bggen/bggen.py
No randomness: running it twice changes nothing.
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import write  # noqa: E402

SKY = "#8fd3ff"        # the levels' camera colour, so the band's top edge never shows
HAZE = ["#a6dcff", "#bde6ff"]
SUN = "#ffd84d"
SUN_GLOW = "#ffe98f"
CLOUD = "#ffffff"
CLOUD_SHADE = "#e3f3ff"
FAR = ["#b4e3a8", "#9fd592"]
NEAR_HILL = "#6cc45a"
NEAR_DARK = "#56b04a"
CANOPY = ["#3fa34a", "#4cb556", "#379442"]
TRUNK = "#8a5128"


def page(w, h, body):
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'{body}</svg>\n')


def ridge(w, h, base, waves, step=24):
    """A filled ridge: height above the bottom at x is base plus sine waves (amplitude, repeats per band, phase)."""
    pts = []
    for i in range(0, w + step, step):
        x = min(i, w)
        y = base + sum(a * math.sin(2 * math.pi * (n * x / w) + p) for a, n, p in waves)
        pts.append(f"{x} {h - y:.1f}")
    return f"M0 {h} L" + " L".join(pts) + f" L{w} {h} Z"


def ridge_height(w, base, waves, x):
    return base + sum(a * math.sin(2 * math.pi * (n * x / w) + p) for a, n, p in waves)


def sky():
    w, h = 1920, 1080
    body = (f'  <rect x="0" y="0" width="{w}" height="{h}" fill="{SKY}"/>\n'
            f'  <rect x="0" y="640" width="{w}" height="{h - 640}" fill="{HAZE[0]}"/>\n'
            f'  <rect x="0" y="840" width="{w}" height="{h - 840}" fill="{HAZE[1]}"/>\n'
            f'  <circle cx="380" cy="300" r="150" fill="{SUN_GLOW}" opacity="0.55"/>\n'
            f'  <circle cx="380" cy="300" r="108" fill="{SUN}"/>\n')
    write("content/art/bg/forest_sky.svg", page(w, h, body))


def cloud(cx, cy, s):
    """Puffs on a flat base, with a paler copy a little lower for shade."""
    puffs = [(-70, 10, 42), (-30, -18, 52), (22, -28, 58), (70, -4, 46), (100, 16, 34), (-100, 22, 30)]
    shade = "".join(f'    <circle cx="{cx + dx * s:.0f}" cy="{cy + dy * s + 8:.0f}" r="{r * s:.0f}"/>\n' for dx, dy, r in puffs)
    top = "".join(f'    <circle cx="{cx + dx * s:.0f}" cy="{cy + dy * s:.0f}" r="{r * s:.0f}"/>\n' for dx, dy, r in puffs)
    base = f'    <rect x="{cx - 110 * s:.0f}" y="{cy:.0f}" width="{220 * s:.0f}" height="{44 * s:.0f}" rx="{22 * s:.0f}"/>\n'
    return (f'  <g fill="{CLOUD_SHADE}">\n{shade}{base}  </g>\n'
            f'  <g fill="{CLOUD}">\n{top}  </g>\n')


def clouds():
    w, h = 1800, 330
    body = cloud(240, 130, 1.25) + cloud(840, 220, 0.95) + cloud(1420, 120, 1.35)
    write("content/art/bg/forest_clouds.svg", page(w, h, body))


def far_hills():
    w, h = 1920, 620
    back = [(70, 2, 0.4), (40, 5, 1.3), (18, 11, 2.0)]
    front = [(60, 3, 2.2), (30, 7, 0.2), (12, 13, 1.1)]
    body = (f'  <path d="{ridge(w, h, 430, back)}" fill="{FAR[0]}"/>\n'
            f'  <path d="{ridge(w, h, 300, front)}" fill="{FAR[1]}"/>\n')
    write("content/art/bg/forest_far.svg", page(w, h, body))


def tree(x, ground, height, i):
    r = 46 + (i * 17) % 30
    top = ground - height
    canopy = CANOPY[i % len(CANOPY)]
    return (f'  <rect x="{x - 9:.0f}" y="{top + r:.0f}" width="18" height="{ground - top - r + 30:.0f}" fill="{TRUNK}"/>\n'
            f'  <circle cx="{x:.0f}" cy="{top + r:.0f}" r="{r}" fill="{canopy}"/>\n'
            f'  <circle cx="{x - r * 0.55:.0f}" cy="{top + r * 1.45:.0f}" r="{r * 0.7:.0f}" fill="{canopy}"/>\n'
            f'  <circle cx="{x + r * 0.6:.0f}" cy="{top + r * 1.4:.0f}" r="{r * 0.72:.0f}" fill="{canopy}"/>\n')


def near_trees():
    w, h = 2880, 720
    hill = [(70, 2, 1.7), (36, 5, 0.6), (14, 9, 2.4)]
    base = 250
    trees = ""
    for i, x in enumerate(range(90, w, 230)):
        xx = x + ((i * 53) % 90) - 45
        ground = h - ridge_height(w, base, hill, xx) + 20
        # Copies a band to each side, so a tree across an edge carries on at the other one.
        for shift in (-w, 0, w):
            trees += tree(xx + shift, ground, 190 + (i * 37) % 120, i)
    body = (trees +
            f'  <path d="{ridge(w, h, base, hill)}" fill="{NEAR_HILL}"/>\n'
            f'  <path d="{ridge(w, h, base - 90, [(30, 4, 0.9), (16, 11, 2.7)])}" fill="{NEAR_DARK}"/>\n')
    write("content/art/bg/forest_near.svg", page(w, h, body))


def main():
    sky()
    clouds()
    far_hills()
    near_trees()


if __name__ == "__main__":
    main()
