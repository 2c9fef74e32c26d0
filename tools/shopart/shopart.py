#!/usr/bin/env python3
"""Writes content/art/shop/*.svg: the frames, tabs and lock of the home pages (shop, unlock popup, level select).

Flat shapes in the home palette; no text (the game draws all text). Run from anywhere: python3 tools/shopart/shopart.py
"""
import json
import os

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "art", "shop")

DARK = "#2a2340"


def svg(w, h, body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n%s\n</svg>\n' % (w, h, w, h, body))


def frame(fill, rim, inner):
    return svg(128, 128, '  <rect x="2" y="2" width="124" height="124" rx="22" fill="%s"/>\n'
                         '  <rect x="10" y="10" width="108" height="108" rx="16" fill="%s"/>\n'
                         '  <rect x="10" y="10" width="108" height="40" rx="16" fill="#ffffff" opacity="0.18"/>' % (rim, fill if inner else fill))


ART = {
    # a cell's normal frame and its highlighted (previewed) frame
    "cell": frame("#5b4f8c", "#3b3160", True),
    "cell_on": frame("#6d60a8", "#ffd23f", True),
    # the level select's reachable and unreachable cells
    "level_green": frame("#5fd35b", "#2f8f3a", True),
    "level_gray": frame("#9aa3c0", "#5d6480", True),
    "tab_on": svg(256, 96, '  <rect x="0" y="0" width="256" height="96" rx="26" fill="#ffd23f"/>\n'
                           '  <rect x="0" y="0" width="256" height="40" rx="20" fill="#ffffff" opacity="0.25"/>'),
    "tab_off": svg(256, 96, '  <rect x="0" y="0" width="256" height="96" rx="26" fill="#5b4f8c"/>'),
    "lock": svg(64, 64, '  <path d="M20 28 V20 a12 12 0 0 1 24 0 V28" fill="none" stroke="%s" stroke-width="7"/>\n'
                        '  <rect x="12" y="27" width="40" height="30" rx="7" fill="#ffd23f" stroke="%s" stroke-width="4"/>\n'
                        '  <circle cx="32" cy="41" r="5" fill="%s"/>' % (DARK, DARK, DARK)),
    # the popup frame: a panel with a darker rim, sliced at 40
    "frame": svg(160, 160, '  <rect x="0" y="0" width="160" height="160" rx="40" fill="#2a2340"/>\n'
                           '  <rect x="8" y="8" width="144" height="144" rx="34" fill="#4a3f78"/>\n'
                           '  <rect x="8" y="8" width="144" height="48" rx="30" fill="#ffffff" opacity="0.10"/>'),
    # a gift card face down (a wrapped box on a patterned back) and turned (a bright stage for the skin)
    "card_face": svg(220, 420, '  <rect x="0" y="0" width="220" height="420" rx="26" fill="#ff5a6e"/>\n'
                               '  <rect x="12" y="12" width="196" height="396" rx="18" fill="#ff7a8a"/>\n'
                               '  <rect x="100" y="12" width="20" height="396" fill="#ffd23f"/>\n'
                               '  <rect x="60" y="160" width="100" height="90" rx="10" fill="#ffd23f" stroke="%s" stroke-width="5"/>\n'
                               '  <rect x="104" y="160" width="12" height="90" fill="#ff5a6e"/>\n'
                               '  <circle cx="110" cy="155" r="16" fill="#ffd23f" stroke="%s" stroke-width="5"/>' % (DARK, DARK)),
    "card_back": svg(220, 420, '  <rect x="0" y="0" width="220" height="420" rx="26" fill="#2a2340"/>\n'
                               '  <rect x="8" y="8" width="204" height="404" rx="20" fill="#8fd3ff"/>\n'
                               '  <ellipse cx="110" cy="300" rx="80" ry="22" fill="#5fd35b"/>'),
}


SKEL = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "skeletons")


def keys(kind, *rows):
    """Timeline keys: (time, x, y) for translate and scale, (time, angle) for rotate."""
    if kind == "rotate":
        return [{"time": t, "angle": a} for t, a in rows]
    return [{"time": t, "x": x, "y": y} for t, x, y in rows]


def coin_pile():
    """The pets' coin pile: a heap that rests, and a coin that pops up out of it as the pets earn."""
    return {
        "bones": [{"name": "root"}, {"name": "heap", "parent": "root", "y": 0.2}, {"name": "coin", "parent": "heap", "y": 0.25}],
        "slots": [{"name": "coin", "bone": "coin", "attachment": "coin"}, {"name": "heap", "bone": "heap", "attachment": "heap"}],
        "skins": {"default": {
            "heap": {"heap": {"art": "pickups/coin", "width": 0.8, "height": 0.8}},
            "coin": {"coin": {"art": "pickups/coin", "width": 0.45, "height": 0.45}},
        }},
        "animations": {
            "idle": {"duration": 1.6, "bones": {"heap": {"scale": keys("scale", (0, 1, 1), (0.8, 1.04, 0.97), (1.6, 1, 1))},
                                                "coin": {"translate": keys("translate", (0, 0, 0), (1.6, 0, 0))}}},
            "coin_up": {"duration": 0.8, "bones": {"coin": {"translate": keys("translate", (0, 0, 0), (0.35, 0, 0.6), (0.8, 0, 0)),
                                                             "rotate": keys("rotate", (0, 0), (0.8, 360))}}},
        },
    }


def gem_chest():
    """The gem chest: shut, opening (the lid swings back), then open with a slow sway."""
    lid = {"art": "pickups/chest_lid", "width": 0.9, "height": 0.36, "x": 0.42, "y": 0.17}
    return {
        "bones": [{"name": "root"}, {"name": "base", "parent": "root", "y": 0.25}, {"name": "lid", "parent": "base", "x": -0.42, "y": 0.22}],
        "slots": [{"name": "base", "bone": "base", "attachment": "base"}, {"name": "lid", "bone": "lid", "attachment": "lid"}],
        "skins": {"default": {"base": {"base": {"art": "pickups/chest_base", "width": 0.9, "height": 0.5}}, "lid": {"lid": lid}}},
        "animations": {
            "close": {"duration": 1.2, "bones": {"base": {"scale": keys("scale", (0, 1, 1), (0.6, 1.03, 0.97), (1.2, 1, 1))},
                                                 "lid": {"rotate": keys("rotate", (0, 0), (1.2, 0))}}},
            "open": {"duration": 0.5, "bones": {"lid": {"rotate": keys("rotate", (0, 0), (0.3, 120), (0.5, 105))},
                                                "base": {"scale": keys("scale", (0, 1, 1), (0.15, 1.1, 0.9), (0.5, 1, 1))}}},
            "open_idle": {"duration": 1.6, "bones": {"lid": {"rotate": keys("rotate", (0, 105), (0.8, 98), (1.6, 105))}}},
        },
    }


ANIM = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "content", "animators")


def gems_ui():
    """The level's gem counter: a state per gems shown, and one per gem arriving (it pops into its slot)."""
    def shown(n):
        return [{"path": "Gem%d" % (i + 1), "property": "active", "keys": [[0, i < n]]} for i in range(3)]

    clips = {"GemsUI_None": {"length": 0.1, "curves": shown(0)}}
    for n in (1, 2):
        clips["GemsUI_%dGem" % n] = {"length": 0.1, "curves": shown(n)}
    for n in (1, 2, 3):
        clips["GemsUI_AddGem%d" % n] = {"length": 0.5, "curves": shown(n) + [
            {"path": "Gem%d" % n, "property": "scale", "keys": [[0, [0.2, 0.2]], [0.3, [1.3, 1.3]], [0.5, [1, 1]]]}]}
    return {"clips": clips, "layers": [{"name": "Base", "default": "GemsUI_None", "states": {k: {"clip": k} for k in clips}}]}


def main():
    with open(os.path.join(ANIM, "GemsUI.json"), "w", newline="\n") as f:
        f.write(json.dumps(gems_ui(), indent=1) + "\n")
    for name, data in [("coin_pile", coin_pile()), ("gem_chest", gem_chest())]:
        with open(os.path.join(SKEL, name + ".json"), "w", newline="\n") as f:
            f.write(json.dumps(data, indent=1) + "\n")
    os.makedirs(OUT, exist_ok=True)
    for name, text in sorted(ART.items()):
        with open(os.path.join(OUT, name + ".svg"), "w", newline="\n") as f:
            f.write(text)
    print("wrote", len(ART), "files to", os.path.normpath(OUT))


if __name__ == "__main__":
    main()
