#!/usr/bin/env python3
"""Writes content/scenes/Level11.json .. Level19.json from the drawn maps in tools/levels2/maps.

A map is the level drawn in characters, top row first, one character a tile of one unit; the
terrain's bottom-left corner is the world origin, so tile column i, row j (from the bottom) covers
x in [i, i+1], y in [j, j+1]. '#' is ground; every other character places an object and leaves
the tile empty. Standing objects (doors, checkpoints, enemies) put their feet on the tile's floor,
floating ones (coins, keys, pickups) sit at the tile's centre.

Run `python3 tools/levels2/levels2.py` from anywhere; a second run changes nothing.
"""

import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "levellib"))

from levellib import camera, map_files, pad, run_objects, start_door, terrain, write_scene  # noqa: E402

MAPS = os.path.join("tools", "levels2", "maps")

# What each character places: (group, name, standing). group "pickups" goes under the "Pickups"
# object, "enemies" under "Enemies", "level" at the top level, "deco" is drawn scenery.
SYMBOLS = {
    "S": ("start", "DoorStart", True),
    "D": ("level", "OpenDoor", True),
    "C": ("level", "Cage", True),
    "K": ("level", "KeyFItem", False),
    "P": ("level", "CheckPoint", True),
    "o": ("pickups", "Coin", False),
    "h": ("pickups", "Heart", False),
    "m": ("pickups", "Magnet", False),
    "x": ("pickups", "ChestInGame", True),
    "k": ("pickups", "SkinInGame", True),
    "w": ("pickups", "SkillInGame", True),
    "W": ("pickups", "SwordInGame", False),
    "1": ("enemies", "E1", True),
    "a": ("enemies", "E1 Gem", True),
    "3": ("enemies", "E3", False),
    "b": ("enemies", "E3 Gem", False),
    "4": ("enemies", "E4", False),
    "8": ("enemies", "E8", True),
    "9": ("enemies", "E8 Right", True),
    "u": ("deco", "props/bush", True),
    "s": ("deco", "props/sign_arrow", True),
}

# Template names by spot name, filled in as the templates land; a spot without one stays a marker.
TEMPLATES = {
    "OpenDoor": "ExitDoor", "Cage": "Cage", "KeyFItem": "Key", "CheckPoint": "CheckPoint",
    "Coin": "Coin", "Heart": "HeartFree", "Magnet": "MagnetFree", "ChestInGame": "Chest",
    "SkinInGame": "TrySkin", "SkillInGame": "TrySword", "SwordInGame": "SwordPrize",
    "E1": "E1", "E1 Gem": "E1", "E3": "E3", "E3 Gem": "E3", "E4": "E4", "E8": "E8", "E8 Right": "E8",
}

# How far a patroller walks each way from where it is drawn, at most, in tiles.
PATROL = 4


def read_map(path):
    meta, rows, in_rows = {}, [], False
    with open(path, encoding="utf-8") as f:
        for line in f:
            line = line.rstrip("\n")
            if in_rows:
                if line.startswith("|"):
                    rows.append(line[1:].rstrip("|"))
                continue
            if line.strip() == "map:":
                in_rows = True
            elif ":" in line and not line.startswith("#"):
                k, v = line.split(":", 1)
                meta[k.strip()] = v.strip()
    return meta, pad(rows)


def r2(v):
    return round(v, 2)


def build(name, meta, rows):
    h, w = len(rows), len(rows[0])
    ground, spots = [], []
    for r, row in enumerate(rows):
        j = h - 1 - r
        line = []
        for i, ch in enumerate(row):
            if ch == "#":
                line.append("#")
                continue
            line.append(" ")
            if ch in (" ", "."):
                continue
            if ch not in SYMBOLS:
                sys.exit(f"{name}: unknown character '{ch}' in row {r + 1}")
            group, what, standing = SYMBOLS[ch]
            spots.append((group, what, r2(i + 0.5), r2(j if standing else j + 0.5), i, j))
        ground.append("".join(line))

    spots.sort(key=lambda s: (s[2], s[3]))
    starts = [s for s in spots if s[0] == "start"]
    if len(starts) != 1:
        sys.exit(f"{name}: needs exactly one start door")
    sx, sy = starts[0][2], starts[0][3]

    objects = [camera(w, h, 4), sun(), *hills(w)]
    objects.append(terrain(ground))
    solid = lambda i, j: 0 <= j < h and 0 <= i < w and rows[h - 1 - j][i] == "#"
    speed = float(meta.get("patrol speed", "1.2"))
    # "hanging delays: 26=1.5, 47=3": the first wait of the hanging enemy drawn in that column
    delays = {int(k): float(v) for k, v in (p.split("=") for p in meta.get("hanging delays", "").split(",") if p.strip())}
    objects.append({"name": "Pickups", "children": [pickup(s, n, meta, solid) for s, n in numbered(spots, "pickups")]})
    n = 0
    for s in spots:
        if s[0] == "deco":
            n += 1
            objects.append({"name": f"Deco{n}", "position": [s[2], r2(s[3] + 0.4)],
                            "components": [{"type": "SpriteRenderer", "sprite": s[1],
                                            "sortingLayerName": "Default"}]})
    objects.append(start_door([sx, sy]))
    for s, n in numbered(spots, "level"):
        o = spot(s, n)
        if s[1] == "Cage" and "template" in o:
            o["components"] = [{"type": "Cage", "remoteIndex": int(meta.get("cage index", "0")),
                                "skinID": int(meta.get("cage skin", "1"))}]
        objects.append(o)
    objects += run_objects([sx, r2(sy + 0.2)], {"type": "LevelManager"})
    objects.append({"template": "LevelPools", "name": "LevelPools"})
    objects.append({"name": "Enemies", "children": [enemy(s, solid, speed, n, delays) for s, n in numbered(spots, "enemies")]})
    return {"objects": objects}


def patrol_ends(i, j, solid):
    """The walkable run of floor around tile (i, j), at most PATROL tiles each way, as x offsets."""
    lo = hi = i
    while lo - 1 >= i - PATROL and not solid(lo - 1, j) and solid(lo - 1, j - 1):
        lo -= 1
    while hi + 1 <= i + PATROL and not solid(hi + 1, j) and solid(hi + 1, j - 1):
        hi += 1
    return lo - i + 0.2, hi - i - 0.2


def pickup(s, index, meta, solid):
    o = spot(s, index)
    i, j = s[4], s[5]
    if s[1] == "Coin" and not solid(i, j - 1) and solid(i, j - 2):
        # a coin drawn one tile over the floor hangs at chest height, so a run along the floor takes it
        o["position"] = [o["position"][0], r2(j)]
    if o.get("template") == "TrySkin":
        o["components"] = [{"type": "SkinInGame", "skinIndex": int(meta["skin"])}]
    elif o.get("template") == "TrySword":
        o["components"] = [{"type": "SkillInGame", "skillIndex": int(meta["sword"])}]
    return o


def numbered(spots, group):
    """The spots of a group with a running number per kind, so every name in a group is its own."""
    counts = {}
    for s in spots:
        if s[0] == group:
            counts[s[1]] = counts.get(s[1], 0) + 1
            yield s, counts[s[1]]


def enemy(s, solid, speed, index, delays):
    o = spot(s, index)
    if "template" not in o:
        return o
    what, i, j = s[1], s[4], s[5]
    if what.startswith("E1"):
        a, b = patrol_ends(i, j, solid)
        fields = {"type": "E1Controller", "speed": speed}
        if what.endswith("Gem"):
            fields["isEnemyGem"] = True
        o["overrides"] = {"Start": {"position": [r2(a), 0]}, "End": {"position": [r2(b), 0]},
                          "Enemy": {"components": [fields]}}
    elif what.startswith("E3"):
        # drawn in the air: the holder stands on the floor below, the flight keeps the drawn height
        floor = j
        while floor > 0 and not solid(i, floor - 1):
            floor -= 1
        lo = hi = i
        while lo - 1 >= i - PATROL + 1 and not solid(lo - 1, j) and not solid(lo - 1, j - 1):
            lo -= 1
        while hi + 1 <= i + PATROL - 1 and not solid(hi + 1, j) and not solid(hi + 1, j - 1):
            hi += 1
        height = r2(s[3] - floor)
        o["position"] = [s[2], floor]
        fields = {"type": "E3Controllor"}
        if what.endswith("Gem"):
            fields["isEnemyGem"] = True
        o["overrides"] = {"Start": {"position": [r2(lo - i), height]}, "End": {"position": [r2(hi - i), height]},
                          "Enemy": {"position": [r2(lo - i), height], "components": [fields]}}
    elif what == "E4":
        # drawn under the ceiling: the holder hangs from it and the body drops to just over the floor
        top = j + 1
        floor = j
        while floor > 0 and not solid(i, floor - 1):
            floor -= 1
        o["position"] = [s[2], top]
        o["overrides"] = {"End": {"position": [0, r2(floor + 1.0 - top)]}}
        delay = delays.get(i)
        if delay:
            o["overrides"]["Enemy"] = {"components": [{"type": "E4Controller", "delayStart": delay}]}
    elif what == "E8 Right":
        o["scale"] = [-1, 1]
        o["components"] = [{"type": "E8Controller", "fireLeft": False}]
    return o


def spot(s, index=0):
    _, what, x, y = s[:4]
    template = TEMPLATES.get(what)
    if template is None:
        label = f"Spot {what}" + (f" {index}" if index > 1 else "")
        return {"name": label, "position": [x, y]}
    label = what if what.startswith("E") else template
    o = {"template": template, "name": label + (f" {index}" if index > 1 else ""), "position": [x, y]}
    return o


def sun():
    return {"name": "Sun", "position": [8, 10],
            "components": [{"type": "ShapeRenderer", "shape": "Circle", "radius": 1.1,
                            "color": "#ffd84d", "sortingLayerName": "Background"}]}


def hills(w):
    out, x, k = [], 10, 0
    while x < w:
        k += 1
        big = k % 2 == 0
        out.append({"name": f"Hill{k}", "position": [x, 0.8 if big else 1.4],
                    "components": [{"type": "ShapeRenderer", "shape": "Circle",
                                    "radius": 6.5 if big else 5,
                                    "color": "#a5dc8c" if big else "#b8e6a0",
                                    "sortingLayerName": "Far"}]})
        x += 17 if big else 13
    return out


def stands(rows, i, j):
    h, w = len(rows), len(rows[0])
    solid = lambda a, b: b < 0 or (0 <= a < w and b < h and rows[h - 1 - b][a] == "#")
    return 0 <= i < w and 0 <= j < h and not solid(i, j) and not solid(i, j + 1) and solid(i, j - 1)


def moves(rows, i, j):
    """Where the hero can get from standing on tile (i, j): walks, drops, jumps (the double jump rises 3)."""
    h, w = len(rows), len(rows[0])
    solid = lambda a, b: b < 0 or (0 <= a < w and b < h and rows[h - 1 - b][a] == "#")
    for d in (-1, 1):
        a = i + d
        if 0 <= a < w and not solid(a, j) and not solid(a, j + 1):
            b = j
            while not solid(a, b - 1):
                b -= 1
            yield a, b
    for d in range(-8, 9):
        for up in range(0, 4):
            reach = 8 if up == 0 else (5 if up <= 2 else 3)
            if d == 0 or abs(d) > reach:
                continue
            a, b = i + d, j + up
            if not stands(rows, a, b):
                continue
            # headroom over the take-off and the landing
            if all(not solid(i, j + k) for k in range(up + 2)) and all(not solid(a, b + k) for k in range(2)):
                yield a, b


def check_ways(name, rows, start, goal):
    """Every floor the hero can reach must still lead to the goal: no hole without a way out."""
    from collections import deque
    seen, todo = {start}, deque([start])
    while todo:
        c = todo.popleft()
        for n in moves(rows, *c):
            if n not in seen:
                seen.add(n)
                todo.append(n)
    if goal not in seen:
        sys.exit(f"{name}: the goal at {goal} cannot be reached from the start")
    back = {c: set() for c in seen}
    for c in seen:
        for n in moves(rows, *c):
            if n in back:
                back[n].add(c)
    ok, todo = {goal}, deque([goal])
    while todo:
        c = todo.popleft()
        for p in back[c]:
            if p not in ok:
                ok.add(p)
                todo.append(p)
    stuck = sorted(seen - ok)
    if stuck:
        sys.exit(f"{name}: no way on from the floors at {stuck[:8]}")


def main():
    for name, path in map_files(MAPS):
        meta, rows = read_map(path)
        scene = build(name, meta, rows)
        h = len(rows)
        cells = {ch: (i, h - 1 - r) for r, row in enumerate(rows) for i, ch in enumerate(row) if ch in "SDC"}
        clean = [r.translate(str.maketrans({c: " " for c in set("".join(rows)) if c != "#"})) for r in rows]
        check_ways(name, clean, cells["S"], cells.get("D") or cells["C"])
        write_scene(name, scene)
        print(f"{name}: {len(rows[0])} x {len(rows)}")


if __name__ == "__main__":
    main()
