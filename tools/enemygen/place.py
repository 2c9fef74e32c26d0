#!/usr/bin/env python3
"""Fills a level's "Enemies" group from its marker spots, fitting each patrol to the ground under it.

Run from the repository root:  python3 tools/enemygen/place.py content/scenes/Level2.json [...]
"Spot E1" becomes a patroller whose ends stay on the floor tiles under the spot (no walking off ledges or
into walls, at most 2.5 units each side); "Spot E8" becomes a shooter facing the level's start (smaller x).
Markers already turned into enemies are kept as they are, so a second run changes nothing.
"""
import json
import math
import sys

REACH = 2.5   # most a patroller walks from its spot
MARGIN = 0.5  # keep the ends this far from a ledge or a wall


def terrain_of(scene):
    for o in scene["objects"]:
        for c in o.get("components", []):
            if c.get("type") == "TileTerrain":
                ox, oy = (o.get("position") or [0, 0])[:2]
                solid = {e["symbol"] for e in c.get("legend", []) if e.get("layer", "Ground") != "Water"}
                rows = c["rows"]
                return ox, oy, rows, solid
    raise SystemExit("no TileTerrain in the scene")


def fits(x, y, ter):
    ox, oy, rows, solid = ter
    h = len(rows)

    def at(col, row):  # row counted from the bottom
        if row < 0 or row >= h or col < 0:
            return False
        line = rows[h - 1 - row]
        return col < len(line) and line[col] in solid

    col = int(math.floor(x - ox))
    floor = int(round(y - oy)) - 1
    if not at(col, floor):
        return 0.0, 0.0
    left = col
    while at(left - 1, floor) and not at(left - 1, floor + 1):
        left -= 1
    right = col
    while at(right + 1, floor) and not at(right + 1, floor + 1):
        right += 1
    lo = max(ox + left + MARGIN, x - REACH)
    hi = min(ox + right + 1 - MARGIN, x + REACH)
    return round(min(0.0, lo - x), 2), round(max(0.0, hi - x), 2)


def place(path):
    with open(path) as f:
        scene = json.load(f)
    ter = terrain_of(scene)
    group = next(o for o in scene["objects"] if o.get("name") == "Enemies")
    out, counts = [], {}
    for child in group.get("children", []):
        name = child.get("name", "")
        kind = name[5:] if name.startswith("Spot ") else None
        if kind not in ("E1", "E8"):
            out.append(child)
            continue
        counts[kind] = counts.get(kind, 0) + 1
        x, y = child["position"][:2]
        if kind == "E1":
            a, b = fits(x, y, ter)
            inst = {"template": "E1", "name": f"E1 {counts[kind]}", "position": [x, y]}
            if a == 0.0 and b == 0.0:
                inst["overrides"] = {"Enemy": {"components": [{"type": "E1Controller", "speed": 0}]}}
            else:
                inst["overrides"] = {"Start": {"position": [a, 0]}, "End": {"position": [b, 0]}}
        else:
            inst = {"template": "E8", "name": f"E8 {counts[kind]}", "position": [x, y]}
        out.append(inst)
    group["children"] = out
    with open(path, "w", newline="\n") as f:
        json.dump(scene, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    for p in sys.argv[1:]:
        place(p)
