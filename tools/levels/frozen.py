"""The frozen levels' own pieces (legend kind "frozen"): vanishing floes, crumbling bricks, appearing ice
steps, portals and hidden terrain, the theme binding every level starts with (the theme, the terrain's
tile set, the doors' dressing), the water pools with their scrolling surface and sound that frozen and desert
levels have, and what the timed ground adds to the hero's reach.

A floe `*` is drawn in a pool's top row (its top level with the banks), two cells a floe (a run of `*` pairs
off from the left, an odd one out is a floe on its own cell), a brick `%` fills its cell, a step
`e` shows at its cell's top and then two right and one up; portals `O` pair off left to right.
"""
# The theme entries every level carries: the build index picks the theme, the entry its dressing.
TERRAIN_THEMES = [("Theme1", "tiles/forest"), ("Theme2", "tiles/frozen"), ("Theme3", "tiles/desert")]
START_DOOR = [("Theme1", ["props/door_start"]), ("Theme2", ["props/door_start_frozen"]),
              ("Theme3", ["props/door_start_desert"])]
EXIT_DOOR = [("Theme1", ["level/door_exit_frame", "level/door_exit_leaf"]),
             ("Theme2", ["level/door_exit_frame_frozen", "level/door_exit_leaf_frozen"]),
             ("Theme3", ["level/door_exit_frame_desert", "level/door_exit_leaf_desert"])]
# The oasis: the pool's surface and body in the desert's own art.
POOL_ART = {"desert": ("desert/oasis_surface", "desert/oasis_body")}
STEP_B = (2, 1)     # the step's second spot from its first (the template's SpotB)
STEP_TOP = 0.2      # the step's top over its centre


def r2(v):
    return round(v, 2)


def num(v):
    return int(v) if float(v).is_integer() else r2(v)


def has_pools(plan):
    """Frozen and desert water is a `WaterPool` (a scrolling surface, wading and drowning zones, its sound)."""
    return plan.get("theme", "forest") in ("frozen", "desert")


def water_chars(plan):
    """A floe floats in its pool, so its cell is water too."""
    return ("~", "*") if has_pools(plan) else ("~",)


def cell(grid, t):
    from checks import cell_of
    return cell_of(grid, t)


def floors(grid, things):
    """The timed ground as groups of cells a hero stands in (a portal pair is one group: a ride between)."""
    out = []
    portals = []
    for t in things:
        if t.kind != "frozen":
            continue
        c, j = cell(grid, t)
        if t.what in ("IceFloe", "FlyBrick"):
            out.append({(c, j + 1)})
        elif t.what == "IceStep":
            out.append({(c, j + 1)})
            out.append({(c + STEP_B[0], j + 1 + STEP_B[1])})
        elif t.what == "Portal":
            portals.append((t.x, (c, j)))
    portals.sort()
    for k in range(0, len(portals) - 1, 2):
        out.append({portals[k][1], portals[k + 1][1]})
    return out


def drawn_floe(things, col, row):
    return next((t for t in things if t.drawn and t.what == "IceFloe" and (t.col, t.row) == (col, row)), None)


def paired_off(things, t):
    """Whether the floe is the right half of a pair drawn with the `*` on its left."""
    if not (t.drawn and t.what == "IceFloe"):
        return False
    run = 0
    while drawn_floe(things, t.col - run - 1, t.row):
        run += 1
    return run % 2 == 1


def objects(plan, grid, things, numbered):
    """The scene objects of the frozen pieces, left to right."""
    items = sorted((t for t in things if t.kind == "frozen" and not paired_off(things, t)), key=lambda t: (t.x, t.y))
    portals = [t for t in items if t.what == "Portal"]
    if len(portals) % 2:
        raise plan.error(portals[-1].line, "a portal 'O' needs a partner: portals pair off left to right")
    ids = {id(t): f"portal{k + 1}" for k, t in enumerate(portals)}
    out = []
    for t in items:
        o = {"template": t.what, "name": numbered.name(t, t.what), "position": [num(t.x), num(t.y)]}
        if t.what == "IceFloe":
            x = t.x + 0.5 if t.drawn and drawn_floe(things, t.col + 1, t.row) else t.x
            o["position"] = [num(x), num(grid.oy + cell(grid, t)[1] + 1)]
        elif t.what == "IceStep":
            o["position"] = [num(t.x), r2(grid.oy + cell(grid, t)[1] + 1 - STEP_TOP)]
        elif t.what == "FlyBrick" and "delay" in t.settings:
            o["components"] = [{"type": "FlyBrick", "timeDelay": float(t.settings["delay"])}]
        elif t.what == "Portal":
            k = portals.index(t)
            partner = portals[k + 1 if k % 2 == 0 else k - 1]
            o["id"] = ids[id(t)]
            o["components"] = [{"type": "TeleportItem", "teleportItem2": "@" + ids[id(partner)],
                                "moveToLeft": t.settings.get("left") in ("1", "on")}]
        elif t.what == "TutorialHint":
            o["components"] = [{"type": "ActiveTutorial", "tran": f"@{t.settings.get('watch', 'GearButton')}/Gear"}]
        elif t.what == "SecretCover":
            c, j = cell(grid, t)
            o["position"] = [num(grid.ox + c), num(grid.oy + j)]
        out.append(o)
    return out


def pools(grid, rects, theme="frozen"):
    """Frozen and desert water: a `WaterPool` per rectangle, its surface, wading zone and drowning zone fitted
    to it; the desert's in the oasis art."""
    out = []
    art = POOL_ART.get(theme)
    for c, bottom, w, h in rects:
        top = grid.oy + bottom + h
        surface = {"type": "SpriteRenderer", "size": [w, 0.4]}
        body = {"type": "SpriteRenderer", "size": [w, r2(h + 0.8)]}
        if art:
            surface["sprite"], body["sprite"] = art
        out.append({"template": "WaterPool", "name": f"WaterPool{len(out) + 1}",
                    "position": [num(grid.ox + c + w / 2), num(top)],
                    "overrides": {
                        "Surface": {"components": [surface]},
                        # the body reaches a unit under the pool, over the view's bottom edge
                        "Body": {"position": [0, r2(-(h + 1.2) / 2)], "components": [body]},
                        "Water": {"position": [0, r2(-h / 2)],
                                  "components": [{"type": "BoxCollider2D", "size": [w, r2(h - 0.2)]}]},
                        "Drown": {"position": [0, r2(-(h - 0.4))],
                                  "components": [{"type": "BoxCollider2D", "size": [w, 0.8]}]}}})
    return out


def entries(key, rows):
    return [{"levelTheme": theme, key: value} for theme, value in rows]


def door_controller(renderers, rows):
    return {"type": "DoorController", "partDoorSpriteRender": renderers,
            "listPartDoorSprite": entries("partDoorSprite", rows)}


def dress(plan, scene_objects, has_water):
    """Gives a level its theme binding, the terrain's theme entries, the doors' dressing and, with pooled
    water, its sound. Changes the built objects in place and returns the ones to add."""
    has_water = has_water and has_pools(plan)
    doors = []
    for o in scene_objects:
        if o.get("name") == "DoorStart" and "template" not in o:
            art = o["children"][0]
            art["id"] = "doorArt"
            art["components"].append(door_controller(["@doorArt"], START_DOOR))
            doors.append("doorArt")
        elif o.get("template") == "ExitDoor":
            o["id"] = "exitDoor"
            o.setdefault("components", []).append(
                door_controller(["@exitDoor/Frame", "@exitDoor/Leaf"], EXIT_DOOR))
            doors.append("exitDoor")
        elif "components" in o and any(c.get("type") == "GameManager" for c in o["components"]):
            o["id"] = "level"
            if has_water:
                next(c for c in o["components"] if c["type"] == "GameManager")["waterAudioSource"] = "@waterSound"
    calls = [{"target": "@level", "component": "GameManager", "method": "SetTheme"},
             {"target": "@terrainTheme", "component": "TerrainController", "method": "SetMaterialTheme"}]
    calls += [{"target": "@" + d, "component": "DoorController", "method": "SetSpriteForPartDoor"} for d in doors]
    out = [{"id": "terrainTheme", "name": "TerrainTheme",
            "components": [{"type": "TerrainController",
                            "terrainMaterialTheme": entries("materialForTheme", TERRAIN_THEMES)}]}]
    if has_water:
        out.append({"id": "waterSound", "name": "WaterSound",
                    "components": [{"type": "AudioSource", "enabled": False, "clip": "WaterLoop", "loop": True,
                                    "playOnAwake": True, "volume": 0.6}]})
    out.append({"name": "ThemeBinding", "components": [{"type": "StartBinding", "onStart": {"calls": calls}}]})
    return out
