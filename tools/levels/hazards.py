"""Moving hazards in a level scene: the plan's settings for a column, a pair, a fire jet, a saw on its rail
or its loop, a spiked rock and a turning rock, written into the template's fields and its point markers.
Settings the game would refuse at load (a speed of 0, rail ends the wrong way round) are refused here,
with the plan's line, so a level never loses a hazard to a typo."""
from checks import cell_of

# plan setting -> the controller's field, for each template
FIELDS = {
    "SpikeColumn": ("ColumnSpikeController", {"start": "delayTimeStartMove", "rest": "delayTimeMoveBack",
                                              "out": "delayTimeNextMove", "thrust": "speedMoveBack",
                                              "back": "speedMove"}),
    "FireJet": ("FireMoveController", {"move": "timeMove", "pause": "timeDelayMove", "start": "timeStartDelayMove"}),
    "SawRail": ("Saw", {"speed": "speedMove", "spin": "speedRotate"}),
    "SawLoop": ("SawMoveItemController", {"speed": "speedMove", "pause": "timeDelayMoveOfTurn",
                                          "start": "timeStartDelayMove", "spin": "speedRotate"}),
    "SpikedRock": ("RockSpikeMoveItemController", {"speed": "speedMove", "start": "timeStartDelayMove"}),
    "TurningRock": ("RockMoveRotate", {"start": "startIndex", "interval": "rotateInterval", "turn": "rotateSpeed"}),
}
FIELDS["SpikeColumnPair"] = ("TwoColumnSpikeController", FIELDS["SpikeColumn"][1])
# settings that are speeds or lengths of time a leg takes: 0 or below never ends a leg
POSITIVE = {"thrust", "back", "speed", "move", "turn", "spin"}
TURNING_ROCK_TOP = 0.8  # half the rock's side: its top over its centre
COLUMN_HALF = 0.95


def num(v):
    return int(v) if float(v).is_integer() else round(v, 2)


def value(plan, t, key):
    try:
        v = float(t.settings[key])
    except ValueError:
        raise plan.error(t.line, f"'{key}' takes a number, not '{t.settings[key]}'") from None
    if key in POSITIVE and v <= 0:
        raise plan.error(t.line, f"'{key}' must be above 0, not {t.settings[key]}: the hazard would never finish a move")
    return num(v)


def points(plan, t, key, count):
    """A setting `key=DX,DY/DX,DY/...` of `count` offsets (one of the allowed counts)."""
    try:
        out = [[num(float(v)) for v in p.split(",")] for p in t.settings[key].split("/")]
    except ValueError:
        out = []
    if len(out) not in count or any(len(p) != 2 for p in out):
        raise plan.error(t.line, f"'{key}' takes {' or '.join(map(str, count))} points DX,DY/DX,DY..., "
                                 f"not '{t.settings[key]}'")
    return out


def hazard(plan, grid, t, o):
    """The template's own fields and its children's overrides for hazard t, placed as object o."""
    kind, names = FIELDS[t.what]
    fields = {"type": kind}
    for key, field in names.items():
        if key in t.settings:
            fields[field] = value(plan, t, key)
    overrides = {}
    s = t.settings
    if t.what == "SpikeColumn":
        c, j = cell_of(grid, t)
        if not grid.solid(c, j - 1) and grid.solid(c, j + 1):
            # drawn under a ceiling: hung from it, thrusting down
            o["position"][1] = num(t.y + 1)
            o["rotation"] = 180
        if "reach" in s:
            # how far the tip gets out of its floor (1.95: the column's half length 0.95 over its thrust point)
            overrides["Out"] = {"position": [0, num(value(plan, t, "reach") - COLUMN_HALF)]}
    elif t.what == "SawRail":
        overrides = rail(plan, t, fields)
    elif t.what == "FireJet" and "to" in s:
        overrides["Pos2"] = {"position": points(plan, t, "to", (1,))[0]}
    elif t.what == "SawLoop" and "path" in s:
        path = points(plan, t, "path", (1, 3))
        if len(path) == 1:
            # there and back: the far point twice, home twice, each pause kept
            path = [path[0], path[0], [0, 0]]
        overrides = {f"P{i + 1}": {"position": p} for i, p in enumerate(path)}
    elif t.what == "SpikedRock" and "path" in s:
        overrides = {f"P{i}": {"position": p} for i, p in enumerate(points(plan, t, "path", (4,)))}
    if t.what == "FireJet" and len(fields) > 1:
        # the jet's controller sits on its child `Jet`, not on the root
        overrides["Jet"] = {"components": [fields]}
        return [], overrides
    out = [fields] if len(fields) > 1 else []
    return out, overrides


def rail(plan, t, fields):
    """A saw's rail from `from=DX,DY` to `to=DX,DY` (±3 on x unless set): level, or upright when both ends
    share their x. Its far end must lie beyond its near one along the rail, as the saw turns at each."""
    lo = points(plan, t, "from", (1,))[0] if "from" in t.settings else [-3, 0]
    hi = points(plan, t, "to", (1,))[0] if "to" in t.settings else [3, 0]
    upright = lo[0] == hi[0]
    if (upright and hi[1] <= lo[1]) or (not upright and (hi[0] <= lo[0] or hi[1] != lo[1])):
        raise plan.error(t.line, f"a rail runs level or upright with its 'to' end beyond its 'from' end, "
                                 f"not from {lo} to {hi}")
    length = (hi[1] - lo[1]) if upright else (hi[0] - lo[0])
    middle = [num((lo[0] + hi[0]) / 2), num((lo[1] + hi[1]) / 2)]
    track = {"position": middle, "components": [{"type": "SpriteRenderer", "size": [num(length + 0.6), 0.12]}]}
    if upright:
        fields["moveY"] = True
        track["rotation"] = 90
    return {"Pos1": {"position": lo}, "Pos2": {"position": hi}, "Rail": track}


def rock_floors(grid, things):
    """The cells a hero stands in on top of each turning rock (as drawn, before its first turn)."""
    out = set()
    for t in things:
        if t.what == "TurningRock":
            top = t.y + TURNING_ROCK_TOP - grid.oy
            c = int(t.x - grid.ox)
            out.add((c, int(round(top))))
    return out
