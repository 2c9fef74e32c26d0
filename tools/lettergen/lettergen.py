#!/usr/bin/env python3
"""Writes the letter art of the word collection: every capital letter as thick strokes, in the
collected (green) and missing (gray) looks, plus the bubble a letter floats in inside a level and
the slot plate of the word bar; and the templates that use them (the word bar with its alphabet
table, a slot, the flying letter and the level pickup).

Letters are drawn as shapes, not text, so the art needs no font. Output is fixed: a second run
changes nothing. Run from the repository root: python3 tools/lettergen/lettergen.py
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import INK, write_json  # noqa: E402
from riglib import write as write_file  # noqa: E402

OUT = os.path.join("content", "art", "letters")
TEMPLATES = os.path.join("content", "templates")
SIZE = 200
LOOKS = {"green": ("#58c24a", "#8fe07a"), "gray": ("#a9a6b8", "#c9c6d6")}


def arc(cx, cy, rx, ry, a0, a1, steps=14):
    """Points of an elliptic arc on the 4 x 6 glyph grid (y down), angles in degrees, counter-clockwise."""
    pts = []
    for i in range(steps + 1):
        a = math.radians(a0 + (a1 - a0) * i / steps)
        pts.append((cx + rx * math.cos(a), cy - ry * math.sin(a)))
    return pts


P_BOWL = [(0, 6), (0, 0), (2.6, 0), (3.5, 0.5), (3.9, 1.6), (3.5, 2.7), (2.6, 3.2), (0, 3.2)]

# Each glyph is a list of strokes on a grid 4 wide and 6 tall, top-left origin.
GLYPHS = {
    "A": [[(0, 6), (2, 0), (4, 6)], [(0.8, 3.9), (3.2, 3.9)]],
    "B": [[(0, 3), (0, 0), (2.6, 0), (3.4, 0.4), (3.7, 1.5), (3.4, 2.6), (2.6, 3), (0, 3), (0, 6), (2.8, 6),
           (3.6, 5.6), (4, 4.5), (3.6, 3.4), (2.8, 3)]],
    "C": [arc(2, 3, 2, 3, 40, 320)],
    "D": [[(0, 0), (1.8, 0), (3.4, 0.9), (4, 3), (3.4, 5.1), (1.8, 6), (0, 6), (0, 0)]],
    "E": [[(4, 0), (0, 0), (0, 6), (4, 6)], [(0, 3), (3, 3)]],
    "F": [[(4, 0), (0, 0), (0, 6)], [(0, 3), (3, 3)]],
    "G": [arc(2, 3, 2, 3, 40, 360), [(4, 3), (2.2, 3)]],
    "H": [[(0, 0), (0, 6)], [(4, 0), (4, 6)], [(0, 3), (4, 3)]],
    "I": [[(2, 0), (2, 6)], [(0.8, 0), (3.2, 0)], [(0.8, 6), (3.2, 6)]],
    "J": [[(3.2, 0), (3.2, 4.5), (2.8, 5.6), (1.8, 6), (0.8, 5.6), (0.4, 4.6)]],
    "K": [[(0, 0), (0, 6)], [(4, 0), (0, 3.6)], [(1.4, 2.4), (4, 6)]],
    "L": [[(0, 0), (0, 6), (4, 6)]],
    "M": [[(0, 6), (0, 0), (2, 3.6), (4, 0), (4, 6)]],
    "N": [[(0, 6), (0, 0), (4, 6), (4, 0)]],
    "O": [arc(2, 3, 2, 3, 0, 360, 24)],
    "P": [P_BOWL],
    "Q": [arc(2, 3, 2, 3, 0, 360, 24), [(2.6, 4.3), (4, 6.2)]],
    "R": [P_BOWL, [(2, 3.2), (4, 6)]],
    "S": [[(3.8, 0.9), (3, 0.1), (2, 0), (1, 0.1), (0.3, 0.8), (0.3, 1.9), (1.2, 2.7), (2.8, 3.3), (3.7, 4.1),
           (3.7, 5.2), (3, 5.9), (2, 6), (1, 5.9), (0.2, 5.1)]],
    "T": [[(0, 0), (4, 0)], [(2, 0), (2, 6)]],
    "U": [[(0, 0), (0, 4.2), (0.5, 5.5), (2, 6), (3.5, 5.5), (4, 4.2), (4, 0)]],
    "V": [[(0, 0), (2, 6), (4, 0)]],
    "W": [[(0, 0), (1, 6), (2, 2.4), (3, 6), (4, 0)]],
    "X": [[(0, 0), (4, 6)], [(4, 0), (0, 6)]],
    "Y": [[(0, 0), (2, 3), (4, 0)], [(2, 3), (2, 6)]],
    "Z": [[(0, 0), (4, 0), (0, 6), (4, 6)]],
}


def to_px(p):
    return (50 + p[0] * 25, 25 + p[1] * 25)


def path(stroke):
    pts = [to_px(p) for p in stroke]
    return "M" + " L".join(f"{x:.1f} {y:.1f}" for x, y in pts)


def letter_svg(strokes, fill, shine):
    d = " ".join(path(s) for s in strokes)
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">\n'
        f'  <g fill="none" stroke-linecap="round" stroke-linejoin="round">\n'
        f'    <path d="{d}" stroke="{INK}" stroke-width="36"/>\n'
        f'    <path d="{d}" stroke="{fill}" stroke-width="22"/>\n'
        f'    <path d="{d}" stroke="{shine}" stroke-width="7" transform="translate(-3 -4)"/>\n'
        f'  </g>\n'
        f'</svg>\n'
    )


def bubble_svg():
    return (
        f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">\n'
        f'  <circle cx="100" cy="100" r="92" fill="#fff6c9" fill-opacity="0.85" stroke="{INK}" stroke-width="6"/>\n'
        f'  <circle cx="100" cy="100" r="80" fill="none" stroke="#ffd84d" stroke-width="8"/>\n'
        f'  <path d="M52 62 Q70 36 100 32" fill="none" stroke="#ffffff" stroke-width="10" stroke-linecap="round"/>\n'
        f'</svg>\n'
    )


def slot_svg():
    return (
        '<svg xmlns="http://www.w3.org/2000/svg" width="60" height="60" viewBox="0 0 60 60">\n'
        f'  <rect x="3" y="3" width="54" height="54" rx="12" fill="#fffaf0" fill-opacity="0.9" stroke="{INK}" stroke-width="4"/>\n'
        '</svg>\n'
    )


def write(name, text):
    write_file(os.path.join(OUT, name), text)


def rect(anchor=(0.5, 0.5), pos=(0, 0), size=(50, 50), pivot=(0.5, 0.5)):
    return {"type": "RectTransform", "anchorMin": list(anchor), "anchorMax": list(anchor), "pivot": list(pivot),
            "anchoredPosition": list(pos), "sizeDelta": list(size)}


def ui(name, components, children=None, oid=None, active=True):
    o = {"name": name}
    if oid:
        o["id"] = oid
    if not active:
        o["active"] = False
    o["transform"] = "RectTransform"
    o["components"] = components
    if children:
        o["children"] = children
    return o


def image(sprite, color="#ffffff"):
    return {"type": "Image", "sprite": sprite, "color": color, "raycastTarget": False, "preserveAspect": True}


def word_bar():
    table = [{"letter": ch, "letterSpriteGreen": f"letters/{ch}_green", "letterSpriteGray": f"letters/{ch}_gray"}
             for ch in sorted(GLYPHS)]
    back = ui("Back", [{"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1],
                        "offsetMin": [-16, -12], "offsetMax": [16, 12]},
                       {"type": "Image", "sprite": "ui/panel", "imageType": "Sliced", "sliceBorder": 24,
                        "color": "#2b2340aa", "raycastTarget": False}])
    bar = ui("Word Bar", [rect((0.5, 1), (0, -270), (290, 50)), ], [back], oid="WordBar", active=False)
    root = ui("WordInGame", [
        {"type": "RectTransform"},
        {"type": "Canvas", "sortingOrder": 12},
        {"type": "CanvasScaler", "referenceResolution": [1920, 1080], "matchWidthOrHeight": 1},
        {"type": "WordInGameManager", "letterSlotPrefab": "LetterSlot", "letterFakePrefab": "LetterFake",
         "wordParentRect": "@WordBar", "alphabetSprite": table},
    ], [bar])
    return {"objects": [root]}


def slot():
    pop_anim = {"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.8, 1.8], "isFrom": True,
                "duration": 0.3, "ease": "OutBack", "autoPlay": False}
    dance = {"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.3, 1.3], "duration": 0.15,
             "loops": 2, "loopType": "Yoyo", "ease": "OutQuad", "autoPlay": False}
    root = ui("LetterSlot", [
        rect(),
        {"type": "LetterSlotController", "letterDisplayBG": "@Gray", "letterDisplay": "@Green",
         "letterDisplayFake": "@Pop", "letterDisplayFakeAnim": "@Pop", "completeAnim": "@LetterSlot"},
        dance,
    ], [
        ui("Plate", [rect(size=(56, 56)), image("letters/slot")]),
        ui("Gray", [rect(), image("letters/A_gray")], oid="Gray"),
        ui("Green", [rect(), image("letters/A_green")], oid="Green", active=False),
        ui("Pop", [rect(), image("letters/A_green"), pop_anim], oid="Pop", active=False),
    ], oid="LetterSlot")
    return {"objects": [root]}


def fake():
    root = ui("LetterFake", [rect()], [ui("Art", [rect(), image("letters/A_green")])])
    return {"objects": [root]}


def pickup():
    art = {"name": "Art", "id": "art", "scale": [0.75, 0.75],
           "components": [{"type": "SpriteRenderer", "sprite": "letters/A_green", "sortingLayerName": "Items",
                           "sortingOrder": 1}]}
    bubble = {"name": "Bubble", "scale": [0.45, 0.45],
              "components": [{"type": "SpriteRenderer", "sprite": "letters/bubble", "sortingLayerName": "Items"},
                             {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, 0.15],
                              "isRelative": True, "duration": 0.8, "loops": -1, "loopType": "Yoyo",
                              "ease": "InOutSine"}],
              "children": [art]}
    root = {"name": "LetterInGame", "layer": "Item",
            "components": [{"type": "LetterIngameController", "displayLetterSpriteRender": "@art"},
                           {"type": "CircleCollider2D", "isTrigger": True, "radius": 0.45}],
            "children": [bubble]}
    return {"objects": [root]}


def write_template(name, data):
    write_json(os.path.join(TEMPLATES, name + ".json"), data)


def main():
    for ch, strokes in sorted(GLYPHS.items()):
        for look, (fill, shine) in LOOKS.items():
            write(f"{ch}_{look}.svg", letter_svg(strokes, fill, shine))
    write("bubble.svg", bubble_svg())
    write("slot.svg", slot_svg())
    write_template("WordInGame", word_bar())
    write_template("LetterSlot", slot())
    write_template("LetterFake", fake())
    write_template("LetterInGame", pickup())


if __name__ == "__main__":
    main()
