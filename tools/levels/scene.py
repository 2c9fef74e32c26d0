"""Builds a level scene from a checked plan: camera, background, terrain, pickups, water, scenery, the
start door, the level's objects, the hero, the managers and canvases, and the enemies."""
import desert
import frozen
from beams import areas, beam, rectangles
from bosses import boss_objects, boss_ui, pooling
from checks import boss_of, cell_of
from legend import DECO_LIFT
from switches import Switches
from traps import trap

SKY = "#8fd3ff"
PATROL = 4  # how far a patroller walks each way from where it is drawn, at most, in tiles
THEMES = {"forest": {"tiles": "tiles/forest", "background": "BackgroundForest"},
          "frozen": {"tiles": "tiles/frozen", "background": "BackgroundFrozen", "door": "props/door_start_frozen",
                     "exit": ["level/door_exit_frame_frozen", "level/door_exit_leaf_frozen"]},
          "desert": desert.THEME}
LABELS = {"LetterInGame": "Letter", "demo/tree": "Tree", "props/bush": "Bush", "props/sign_arrow": "Sign",
          "props/pine_snowy": "Pine", "props/snowman": "Snowman", "props/ice_crystals": "Crystals"}


def r2(v):
    return round(v, 2)


def build(plan, grid, things):
    theme_name = plan.get("theme", "forest")
    if theme_name not in THEMES:
        raise plan.error(plan.header["theme"][1], f"unknown theme '{theme_name}' (known: {sorted(THEMES)})")
    theme = THEMES[theme_name]
    boss = boss_of(plan)
    start = next(t for t in things if t.kind == "start")
    numbered = Numbering()

    objects = [camera(plan, grid, boss), {"template": theme["background"], "name": "Background"},
               terrain(grid, theme["tiles"])]
    pickups = sorted((t for t in things if t.kind == "pickup"), key=lambda t: (t.x, t.y))
    objects.append({"name": "Pickups", "children": [pickup(t, numbered) for t in pickups]})
    rects = rectangles(grid, frozen.water_chars(plan))
    objects += frozen.pools(grid, rects, theme_name) if frozen.has_pools(plan) else water(grid, rects)
    objects += areas(grid)
    scenery = sorted((t for t in things if t.kind in ("deco", "text")), key=lambda t: (t.x, t.y))
    objects += [deco(t, numbered, theme_name) for t in scenery]
    objects.append(start_door([start.x, start.y], theme.get("door", "props/door_start")))
    if boss is not None:
        objects += boss_objects(plan, boss)
    level = sorted((t for t in things if t.kind in ("key", "exit", "cage", "level")), key=lambda t: (t.x, t.y))
    objects += [level_object(t, numbered, theme) for t in level]
    for t in sorted((t for t in things if t.kind == "trap"), key=lambda t: (t.x, t.y)):
        objects += trap(plan, grid, t, numbered)
    objects += Switches(plan, things, numbered).objects()
    objects += frozen.objects(plan, grid, things, numbered)
    objects += [beam(plan, t, numbered) for t in sorted((t for t in things if t.kind == "beam"), key=lambda t: (t.x, t.y))]
    objects.append({"id": "hero", "template": "Hero", "name": "Hero", "position": [start.x, r2(start.y + 0.2)]})
    if boss is not None:
        objects.append(pooling(boss))
    manager = {"type": "LevelManager"}
    if plan.get("coin bar", "on") == "on" and boss is None:
        manager["countCoinsAtStart"] = True
    objects.append({"name": "Level", "components": [{"type": "GameManager"}, manager]})
    objects.append({"template": "LevelCanvas", "name": "LevelCanvas"})
    if boss is None:
        objects.append({"template": "WordInGame", "name": "WordInGame"})
    if plan.get("pools") == "on":
        objects.append({"template": "LevelPools", "name": "LevelPools"})
    if boss is not None:
        objects.append(boss_ui())
    enemies = sorted((t for t in things if t.kind == "enemy"), key=lambda t: (t.x, t.y))
    objects.append({"name": "Enemies", "children": [enemy(plan, grid, t, numbered) for t in enemies]})
    objects += frozen.dress(plan, objects, bool(rects))
    return {"objects": objects}


class Numbering:
    """A running number per label, so every name of a kind is its own: Coin, Coin 2, Coin 3..."""

    def __init__(self):
        self.counts = {}

    def name(self, t, label):
        if "name" in t.settings:
            return t.settings["name"]
        self.counts[label] = self.counts.get(label, 0) + 1
        n = self.counts[label]
        return label + (f" {n}" if n > 1 else "")


def camera(plan, grid, boss):
    x, y = plan.numbers("camera", 2, [6, 4])
    bounds = plan.numbers("camera bounds", 4, [grid.ox, grid.oy, grid.ox + grid.w, grid.oy + max(grid.h, 11)])
    cam = {"type": "Camera", "backgroundColor": plan.get("sky", SKY), "followTarget": "@hero",
           "followOffset": [0, 1.2], "smoothTime": 0.2, "useBounds": True,
           "boundsMin": [num(bounds[0]), num(bounds[1])], "boundsMax": [num(bounds[2]), num(bounds[3])]}
    # Every level can drop a rock ("SmallExplosion 1"); the arenas add the bosses' own shakes.
    presets = [("SmallExplosion 1", 0.15, 0.35, 28)]
    if boss is not None:
        cam["framing"] = "Arena"
        presets = [("Light", 0.08, 0.2, 30), ("Medium", 0.18, 0.3, 25), ("Heavy", 0.35, 0.5, 20),
                   ("SmallExplosion", 0.3, 0.35, 22), ("AttackBoss", 0.2, 0.25, 28)] + presets
    cam["shakePresets"] = [{"name": n, "amplitude": a, "duration": d, "frequency": f} for n, a, d, f in presets]
    return {"name": "Main Camera", "id": "cam", "tag": "MainCamera", "position": [num(x), num(y), -10],
            "components": [cam]}


def num(v):
    """Whole numbers as integers, the rest rounded to 2 places."""
    return int(v) if float(v).is_integer() else r2(v)


def terrain(grid, tiles):
    return {"name": "Terrain", "position": [num(grid.ox), num(grid.oy)],
            "components": [{"type": "TileTerrain", "sortingLayerName": "Ground", "rows": grid.ground_rows(),
                            "legend": [{"symbol": "#", "theme": tiles, "tag": "Ground", "layer": "Ground"}]}]}


def start_door(pos, sprite):
    return {"name": "DoorStart", "tag": "DoorStart", "position": [num(pos[0]), num(pos[1])],
            "children": [{"name": "Art", "position": [0, 0.85],
                          "components": [{"type": "SpriteRenderer", "sprite": sprite,
                                          "sortingLayerName": "Default"}]}]}


def placed(t, label, numbered):
    return {"template": t.what, "name": numbered.name(t, label), "position": [num(t.x), num(t.y)]}


def pickup(t, numbered):
    o = placed(t, t.what, numbered)
    if t.what == "TrySkin" and "skin" in t.settings:
        o["components"] = [{"type": "SkinInGame", "skinIndex": int(t.settings["skin"])}]
    elif t.what == "TrySword" and "sword" in t.settings:
        o["components"] = [{"type": "SkillInGame", "skillIndex": int(t.settings["sword"])}]
    elif t.what == "Hint" and "hide" in t.settings:
        o["components"] = [{"type": "DelayHideItem", "timeDelay": float(t.settings["hide"])}]
    return o


def level_object(t, numbered, theme):
    o = placed(t, LABELS.get(t.what, t.what), numbered)
    if t.kind == "exit" and "exit" in theme:
        # the theme's own door: its frame and leaf in the theme's look
        o["overrides"] = {part: {"components": [{"type": "SpriteRenderer", "sprite": sprite}]}
                          for part, sprite in zip(("Frame", "Leaf"), theme["exit"])}
    if t.kind == "cage" and ("index" in t.settings or "skin" in t.settings):
        o["components"] = [{"type": "Cage", "remoteIndex": int(t.settings.get("index", 0)),
                            "skinID": int(t.settings.get("skin", 1))}]
    return o


def deco(t, numbered, theme_name="forest"):
    if t.kind == "text":
        return {"name": numbered.name(t, "Text"), "position": [num(t.x), num(t.y)],
                "components": [{"type": "TextRenderer", "text": t.settings.get("text", ""), "fontSize": 0.42,
                                "color": "#2b2340", "sortingLayerName": "Default"}]}
    sprite, label, lift = t.what, LABELS[t.what], DECO_LIFT[t.what]
    if theme_name == "desert":
        sprite, label, lift = desert.DECO[t.what]
    return {"name": numbered.name(t, label), "position": [num(t.x), num(t.y + lift)],
            "components": [{"type": "SpriteRenderer", "sprite": sprite, "sortingLayerName": "Default"}]}


def shape(name, pos, size, color, order=0):
    c = {"type": "ShapeRenderer", "color": color, "sortingLayerName": "Foreground", "size": size}
    if order:
        c["sortingOrder"] = order
    return {"name": name, "position": pos, "components": [c]}


def water(grid, rects):
    """Pools (rectangles of '~') as drowning triggers."""
    out = []
    for c, bottom, w, h in rects:
        out.append({
            "name": f"Water{len(out) + 1}", "tag": "black", "layer": "Water",
            "position": [num(grid.ox + c + w / 2), num(grid.oy + bottom + h / 2)],
            "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [w, r2(h - 0.3)], "offset": [0, -0.15]},
                           {"type": "TriggerAttackPlayer", "dameAttack": 3}],
            "children": [shape("Pool", [0, -0.1], [w, r2(h - 0.2)], "#3b9fe6d0"),
                         shape("Surface", [0, r2(h / 2 - 0.25)], [w, 0.14], "#bfe8ffe0", 1)]})
    return out


def enemy(plan, grid, t, numbered):
    label = {"a": "E1 Gem", "b": "E3 Gem", "9": "E8 Right"}.get(t.ch, t.what)
    o = placed(t, label, numbered)
    c, j = cell_of(grid, t)
    s = t.settings
    if t.what == "E1":
        lo, hi = patrol_ends(grid, c, j)
        fields = {"type": "E1Controller"}
        if "speed" in s or plan.get("patrol speed"):
            fields["speed"] = float(s.get("speed", plan.get("patrol speed")))
        if t.ch == "a":
            fields["isEnemyGem"] = True
        o["overrides"] = {"Start": {"position": [num(float(s.get("start", lo))), 0]},
                          "End": {"position": [num(float(s.get("end", hi))), 0]}}
        if len(fields) > 1:
            o["overrides"]["Enemy"] = {"components": [fields]}
    elif t.what == "E3":
        # drawn in the air: the holder stands on the floor below, the flight keeps the drawn height
        floor = floor_under(grid, c, j)
        lo = hi = c
        while lo - 1 >= c - PATROL + 1 and not grid.solid(lo - 1, j) and not grid.solid(lo - 1, j - 1):
            lo -= 1
        while hi + 1 <= c + PATROL - 1 and not grid.solid(hi + 1, j) and not grid.solid(hi + 1, j - 1):
            hi += 1
        height = r2(t.y - grid.oy - floor)
        o["position"] = [num(t.x), num(grid.oy + floor)]
        fields = {"type": "E3Controllor"}
        if t.ch == "b":
            fields["isEnemyGem"] = True
        o["overrides"] = {"Start": {"position": [lo - c, height]}, "End": {"position": [hi - c, height]},
                          "Enemy": {"position": [lo - c, height], "components": [fields]}}
    elif t.what == "E4":
        # drawn under the ceiling: the holder hangs from it and the body drops to just over the floor
        top = j + 1
        o["position"] = [num(t.x), num(grid.oy + top)]
        o["overrides"] = {"End": {"position": [0, r2(floor_under(grid, c, j) + 1.0 - top)]}}
        if float(s.get("delay", 0)):
            o["overrides"]["Enemy"] = {"components": [{"type": "E4Controller", "delayStart": float(s["delay"])}]}
    elif t.ch == "9":
        o["scale"] = [-1, 1]
        o["components"] = [{"type": "E8Controller", "fireLeft": False}]
    return o


def floor_under(grid, c, j):
    floor = j
    while floor > 0 and not grid.solid(c, floor - 1):
        floor -= 1
    return floor


def patrol_ends(grid, c, j):
    """The walkable run of floor around tile (c, j), at most PATROL tiles each way, as x offsets."""
    lo = hi = c
    while lo - 1 >= c - PATROL and not grid.solid(lo - 1, j) and grid.solid(lo - 1, j - 1):
        lo -= 1
    while hi + 1 <= c + PATROL and not grid.solid(hi + 1, j) and grid.solid(hi + 1, j - 1):
        hi += 1
    return r2(lo - c + 0.2), r2(hi - c - 0.2)
