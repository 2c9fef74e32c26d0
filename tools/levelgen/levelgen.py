#!/usr/bin/env python3
"""Builds the level scenes Level2 to Level9 from their maps in tools/levelgen/maps.

A map is a few header lines (`key: value`), a line `---`, then the rows of the level, top row first,
one character a tile of one unit. The bottom row is y = 0 and the first column x = 0.

  #  ground                 ~  water (a drowning pool; its surface is the top of the run)
  t  tree                   b  bush                   a  arrow sign
  D  start door             X  exit door              Z  rescue cage       K  the key
  C  checkpoint             L  a letter of the word
  o  coin   h  heart   m  magnet   ?  question block   c  chest   i  hint
  S  the first-sword point  E  the pet egg            1  patrol enemy (E1)  8  shooter (E8)

Pickups and enemies become markers ("Spot Coin", "Spot E1", ...) in the level's "Pickups" and
"Enemies" groups, which other parts of the game fill in. Once a group holds anything but markers it
belongs to whoever filled it: a new run keeps that group as it is in the scene file.

Things that stand (doors, cage, checkpoint, chest, egg, enemies, the sword point, bushes and signs)
are placed on the bottom of their cell; things that float (key, letters, coins, hearts, magnets,
question blocks, hints) at its centre. Run from the repository root: python3 tools/levelgen/levelgen.py
"""
import json
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "levellib"))

from levellib import SCENES, SKY, camera, map_files, pad, run_objects, start_door, terrain, write_scene  # noqa: E402
from riglib import ROOT  # noqa: E402

MAPS = os.path.join("tools", "levelgen", "maps")
TEMPLATE_DIR = os.path.join(ROOT, "content", "templates")

PICKUPS = {"o": "Coin", "h": "Heart", "m": "Magnet", "?": "QuestionBlock", "c": "Chest", "i": "Hint",
           "S": "SwordCollection", "E": "EggPets"}
ENEMIES = {"1": "E1", "8": "E8"}
STANDING = set("DXZCbtacSE18")

# The level's own objects, by the template that makes each.
TEMPLATES = {"X": "ExitDoor", "Z": "Cage", "K": "Key", "C": "CheckPoint", "L": "LetterInGame"}


def read_map(path):
    with open(path, encoding="utf-8") as f:
        text = f.read().rstrip("\n").split("\n")
    header, rows = {}, []
    it = iter(text)
    for line in it:
        if line.strip() == "---":
            break
        if ":" in line:
            k, v = line.split(":", 1)
            header[k.strip()] = v.strip()
    return header, pad([r.rstrip() for r in it])


def cells(rows):
    h = len(rows)
    for r, line in enumerate(rows):
        y = h - 1 - r
        for x, ch in enumerate(line):
            yield x, y, ch


def point(x, y, ch):
    return [x + 0.5, float(y)] if ch in STANDING else [x + 0.5, y + 0.5]


def water_runs(rows):
    """Rectangles of water: horizontal runs merged downward while the run below is the same."""
    h = len(rows)
    grid = {(x, y) for x, y, ch in cells(rows) if ch == "~"}
    used, rects = set(), []
    for y in range(h - 1, -1, -1):
        for x in range(len(rows[0])):
            if (x, y) not in grid or (x, y) in used:
                continue
            w = 1
            while (x + w, y) in grid and (x + w, y) not in used:
                w += 1
            bottom = y
            while all((xx, bottom - 1) in grid and (xx, bottom - 1) not in used for xx in range(x, x + w)):
                bottom -= 1
            for yy in range(bottom, y + 1):
                for xx in range(x, x + w):
                    used.add((xx, yy))
            rects.append((x, bottom, w, y - bottom + 1))
    return rects


def shape(name, pos, kind, size_or_radius, color, layer, order=0):
    c = {"type": "ShapeRenderer", "color": color, "sortingLayerName": layer}
    if kind == "Circle":
        c["shape"] = "Circle"
        c["radius"] = size_or_radius
    else:
        c["size"] = size_or_radius
    if order:
        c["sortingOrder"] = order
    return {"name": name, "position": pos, "components": [c]}


def background(width, height):
    objs = [shape("Sun", [width * 0.12, height - 3.2], "Circle", 1.1, "#ffd84d", "Background")]
    x, i = 6.0, 0
    while x < width + 10:
        r = 5 + (i % 3) * 1.3
        objs.append(shape(f"Hill{i + 1}", [x, -1.6 - (i % 2) * 0.8 + 2], "Circle", r,
                          "#b8e6a0" if i % 2 == 0 else "#a5dc8c", "Far"))
        x += 17 + (i % 4) * 3
        i += 1
    x, i = 10.0, 0
    while x < width:
        y = height - 2.2 - (i % 3) * 1.1
        parts = [shape("Puff", [dx, dy], "Circle", r, "#ffffff", "Background", 1)
                 for dx, dy, r in ((-0.8, 0, 0.55), (0, 0.25, 0.75), (0.85, 0, 0.5))]
        objs.append({"name": f"Cloud{i + 1}", "position": [x, y], "children": parts})
        x += 23 + (i % 3) * 6
        i += 1
    return objs


def marker_group(name, found):
    return {"name": name, "children": [{"name": f"Spot {kind}", "position": pos} for kind, pos in found]}


def kept_group(existing, name):
    """The group from the scene file when someone has filled it (anything but markers)."""
    for o in existing:
        if o.get("name") == name:
            kids = o.get("children", [])
            if any(not str(k.get("name", "")).startswith("Spot ") for k in kids) or o.get("components"):
                return o
    return None


def build(name, header, rows, existing):
    height, width = len(rows), len(rows[0])
    solid_rows = ["".join(ch if ch in "#" else " " for ch in r) for r in rows]
    objs = [camera(width, height, 3, header.get("sky", SKY))]
    objs += background(width, height)
    objs.append(terrain(solid_rows))

    pickups = [(PICKUPS[ch], point(x, y, ch)) for x, y, ch in cells(rows) if ch in PICKUPS]
    enemies = [(ENEMIES[ch], point(x, y, ch)) for x, y, ch in cells(rows) if ch in ENEMIES]
    pickups.sort(key=lambda p: (p[1][0], p[1][1]))
    enemies.sort(key=lambda p: (p[1][0], p[1][1]))
    objs.append(kept_group(existing, "Pickups") or marker_group("Pickups", pickups))

    for i, (x, y, w, h) in enumerate(water_runs(rows)):
        objs.append({"name": f"Water{i + 1}", "tag": "black", "layer": "Water", "position": [x + w / 2, y + h / 2],
                     "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [w, h - 0.3],
                                     "offset": [0, -0.15]},
                                    {"type": "TriggerAttackPlayer", "dameAttack": 3},
                                    ],
                     "children": [shape("Pool", [0, -0.1], "Box", [w, h - 0.2], "#3b9fe6d0", "Foreground"),
                                  shape("Surface", [0, h / 2 - 0.25], "Box", [w, 0.14], "#bfe8ffe0", "Foreground", 1)]})

    counts = {}
    for x, y, ch in cells(rows):
        pos = point(x, y, ch)
        if ch == "b":
            objs.append({"name": f"Bush{x}", "position": pos, "components": [
                {"type": "SpriteRenderer", "sprite": "props/bush", "sortingLayerName": "Default"}],
                "scale": [1, 1]})
            objs[-1]["position"] = [pos[0], pos[1] + 0.4]
        elif ch == "t":
            objs.append({"name": f"Tree{x}", "position": [pos[0], pos[1] + 1.15], "components": [
                {"type": "SpriteRenderer", "sprite": "demo/tree", "sortingLayerName": "Default"}]})
        elif ch == "a":
            objs.append({"name": f"Sign{x}", "position": [pos[0], pos[1] + 1.5], "components": [
                {"type": "SpriteRenderer", "sprite": "props/sign_arrow", "sortingLayerName": "Default"}]})
        elif ch == "D":
            objs.append(start_door(pos))
            start = pos
        elif ch in TEMPLATES:
            counts[ch] = counts.get(ch, 0) + 1
            base = {"X": "ExitDoor", "Z": "Cage", "K": "Key", "C": "CheckPoint", "L": "Letter"}[ch]
            label = base if ch in "XZK" else f"{base}{counts[ch]}"
            if os.path.exists(os.path.join(TEMPLATE_DIR, TEMPLATES[ch] + ".json")):
                objs.append({"template": TEMPLATES[ch], "name": label, "position": pos})
            else:
                objs.append({"name": f"Spot {label}", "position": pos})

    objs += run_objects([start[0], start[1] + 0.2], {"type": "LevelManager", "countCoinsAtStart": True})
    objs.append(kept_group(existing, "Enemies") or marker_group("Enemies", enemies))
    return {"objects": objs}


def main(names):
    for name, path in map_files(MAPS, names):
        header, rows = read_map(path)
        out = os.path.join(ROOT, SCENES, name + ".json")
        existing = []
        if os.path.exists(out):
            with open(out, encoding="utf-8") as f:
                existing = json.load(f).get("objects", [])
        write_scene(name, build(name, header, rows, existing))
        print(f"{name}: {len(rows[0])} x {len(rows)}")


if __name__ == "__main__":
    main(sys.argv[1:])
