"""Buttons, gates, levers, the gear, truckles, the platform wheel, one-way ledges, beam gates and chains in a
level scene (legend kind "switch"), and what they change of the hero's reach: a gate is solid until a
button or lever that opens it is within reach, a push button's bridge is a floor along its slide once its
button is, a one-way ledge is a floor the hero jumps up through, the wheel's platforms are one ride.

Links go by name: a gate drawn with `G ... of=NAME` belongs to the button or lever named NAME (its first
such gate is the button's own, a second one its second gate), a push button `with=NAME` drives NAME's bridge.
"""
import math

GATE_HEIGHT = 2.4   # the gate bar, its origin at its centre
GATE_OPEN = 2.3     # how far up a gate opens
BUTTONS = {"GateButtonRed": "red", "GateButtonBlue": "blue", "GateButtonAmber": None}
WHEEL_RADIUS = 2.6
GEAR_ARM = 2.25     # the gear's arms reach this far from its centre


def r2(v):
    return round(v, 2)


def num(v):
    return int(v) if float(v).is_integer() else r2(v)


def pair(plan, t, key, default):
    if key not in t.settings:
        return default
    try:
        dx, dy = (float(v) for v in t.settings[key].split(","))
    except ValueError:
        raise plan.error(t.line, f"'{key}' takes two numbers DX,DY, not '{t.settings[key]}'") from None
    return dx, dy


def number(plan, t, key, default):
    if key not in t.settings:
        return default
    try:
        return float(t.settings[key])
    except ValueError:
        raise plan.error(t.line, f"'{key}' takes a number, not '{t.settings[key]}'") from None


def on(t, key):
    return t.settings.get(key) in ("1", "on")


def template(t):
    return "LeverMirror" if t.what == "Lever" and "mirror" in t.settings else t.what


class Switches:
    """The level's switches with their names and links, read once for the scene and the checks."""

    def __init__(self, plan, things, numbered=None):
        from scene import Numbering
        self.plan = plan
        numbered = numbered or Numbering()
        items = sorted((t for t in things if t.kind == "switch"), key=lambda t: (t.x, t.y))
        self.items = [t for t in items if t.what != "Gate"]
        self.names = {id(t): numbered.name(t, template(t)) for t in self.items}
        self.by_name = {self.names[id(t)]: t for t in self.items}
        self.gates = {}  # owner name -> the 'G's drawn for it, left to right
        for t in (t for t in items if t.what == "Gate"):
            owner = t.settings.get("of")
            if owner not in self.by_name or self.by_name[owner].what not in (*BUTTONS, "Lever"):
                raise plan.error(t.line, f"a gate 'G' needs of=NAME, a gate button or lever of this level "
                                         f"(named here: {sorted(n for n, o in self.by_name.items() if o.what in (*BUTTONS, 'Lever'))})")
            self.gates.setdefault(owner, []).append(t)
            if len(self.gates[owner]) > 2:
                raise plan.error(t.line, f"'{owner}' moves two gates at most")
        for t in self.items:
            target = t.settings.get("with")
            if t.what == "PushButton" and target is not None and (
                    target not in self.by_name or self.by_name[target].what != "PushButton"):
                raise plan.error(t.line, f"with={target}: no push button of that name in this level")

        for t in self.items:
            by = t.settings.get("by")
            if t.what == "Chain" and "block" in t.settings and (
                    by not in self.by_name or self.by_name[by].what not in (*BUTTONS, "Lever")):
                raise plan.error(t.line, f"a hung block needs by=NAME, the button or lever that starts the chains (named "
                                         f"here: {sorted(n for n, o in self.by_name.items() if o.what in (*BUTTONS, 'Lever'))})")

    def name(self, t):
        return self.names[id(t)]

    def gate_places(self, t):
        """The feet of the gates a button or lever moves: its own, then a second one."""
        drawn = self.gates.get(self.name(t), [])
        if drawn:
            return [(g.x, g.y) for g in drawn]
        dx, dy = pair(self.plan, t, "gate", (3, 0))
        return [(t.x + dx, t.y + dy)]

    # --- the scene -------------------------------------------------------------------------------

    def objects(self):
        out = []
        for t in self.items:
            out += self.scene_object(t)
        return out

    def scene_object(self, t):
        plan, s, name = self.plan, t.settings, self.name(t)
        what = template(t)
        o = {"template": what, "name": name, "position": [num(t.x), num(t.y)]}
        own, overrides, extra = [], {}, []
        if what == "PushButton":
            bx, by = pair(plan, t, "bridge", (1, 0))
            tx, ty = pair(plan, t, "to", (2.5, 0))
            overrides = {"Bridge": {"position": [num(bx), num(by)]}, "Bridge/Plank": {"position": [0, 0]},
                         "Bridge/Start": {"position": [0, 0]}, "Bridge/End": {"position": [num(tx), num(ty)]}}
            fields = {"type": "PushButton"}
            if "buttons" in s:
                overrides["Bridge"]["components"] = [{"type": "PlatformMoveItem", "numberButton": int(number(plan, t, "buttons", 1))}]
            if "with" in s:
                fields["platform"] = f"@{s['with']}/Bridge"
                overrides = {"Bridge": {"active": False}}
            if on(t, "cinematic"):
                shown = s.get("with", name)
                own.append({"type": "CameraCinematic", "targets": [f"@{shown}/Bridge/End"]})
                fields["camera2DCinematics"] = f"@{name}"
            if len(fields) > 1:
                own.append(fields)
        elif what in BUTTONS or what == "Lever":
            places = self.gate_places(t)
            aside, rise = opening(plan, t)
            gx, gy = places[0][0] - t.x, places[0][1] - t.y
            mid = gy + GATE_HEIGHT / 2
            overrides = {"Gate": {"position": [num(gx), num(mid)]}, "GateShut": {"position": [num(gx), num(mid)]},
                         "GateOpen": {"position": [num(gx + aside), num(mid + rise)]}}
            if on(t, "stop"):
                # a hung block rests on this gate: the chains move once it slides away
                overrides["Gate"]["tag"] = "pos"
            cls = {"GateButtonRed": "controllerRope", "GateButtonBlue": "ControllRope3",
                   "GateButtonAmber": "controllerRope2", "Lever": "gatCan"}[what]
            fields = {"type": cls}
            if len(places) > 1:
                x2, y2 = places[1]
                gate = f"{name} Gate 2"
                extra = [{"template": "Gate", "name": gate, "position": [num(x2), num(y2)]},
                         {"name": gate + " Shut", "position": [num(x2), num(y2 + GATE_HEIGHT / 2)]},
                         {"name": gate + " Open", "position": [num(x2 + aside), num(y2 + GATE_HEIGHT / 2 + rise)]}]
                fields["Rope_2" if what == "GateButtonAmber" else "Rope2"] = f"@{gate}"
                if what != "Lever":
                    fields["pos1_2"], fields["pos2_2"] = f"@{gate} Shut", f"@{gate} Open"
                else:
                    raise plan.error(self.gates[name][1].line, "a lever moves one gate")
            if what == "GateButtonAmber" and "time" in s:
                fields["timeOpen"] = number(plan, t, "time", 5)
                overrides["Timer"] = {"components": [{"type": "Slider", "maxValue": fields["timeOpen"]}]}
            if what == "Lever":
                if "speed" in s:
                    fields["speedMove"] = number(plan, t, "speed", 1)
                if on(t, "cinematic"):
                    own.append({"type": "CameraCinematic", "targets": [f"@{name}/GateOpen"]})
                    fields.update(showCinematics=True, camera2DCinematics=f"@{name}")
                if len(fields) > 1:
                    overrides["Stick"] = {"components": [fields]}
            elif len(fields) > 1:
                own.append(fields)
        elif what == "LeverMirror":
            mx, my = pair(plan, t, "mirror", (2, 1.6))
            overrides = {"Mirror": {"position": [num(mx), num(my)]}}
        elif what == "GearButton" and "gear" in s:
            gx, gy = pair(plan, t, "gear", (4, 2.2))
            overrides = {"Gear": {"position": [num(gx), num(gy)]}}
        elif what == "TruckleGroup":
            if "button" in s:
                bx, by = pair(plan, t, "button", (0, -5))
                overrides["Button"] = {"position": [num(bx), num(by)]}
            if s.get("back") in ("0", "off"):
                # the group's flag governs: it sets every block's own at start, and keeps the button down
                own.append({"type": "TrucklePushButtonItemController", "isMoveBack": False})
        elif what == "PlatformWheel":
            fields = {"type": "Rotate4ItemController"}
            if "speed" in s:
                fields["speedRotate"] = number(plan, t, "speed", 10)
            if "dir" in s:
                fields["direction"] = int(number(plan, t, "dir", -1))
            if len(fields) > 1:
                own.append(fields)
        elif what == "OneWayPlatform":
            o["position"][0] = num(t.x + 0.5)
            if "rotation" in s:
                o["rotation"] = num(number(plan, t, "rotation", 0))
        elif what == "Chain" and "block" in s:
            return [self.hung_chain(t)]
        elif what == "BeamGate" and "open" in s:
            ox, oy = pair(plan, t, "open", (0, 2.3))
            overrides = {"Open": {"position": [num(ox), num(oy)]}}
        if own:
            o["components"] = own
        if overrides:
            o["overrides"] = overrides
        return [o] + extra

    def hung(self):
        """The chains with a block, and how far every one of them moves: they move together until the first
        reaches its limit (a growing chain 5 long, a shrinking one 0.35)."""
        chains = [t for t in self.items if t.what == "Chain" and "block" in t.settings]
        travel = min((CHAIN_LONG - chain_length(self.plan, t) if not on(t, "lift") else chain_length(self.plan, t) - CHAIN_SHORT
                      for t in chains), default=0)
        return chains, travel

    def hung_chain(self, t):
        plan, s = self.plan, t.settings
        w, h = pair(plan, t, "block", (2, 1))
        length = chain_length(plan, t)
        if not on(t, "lift") and length >= CHAIN_LONG or on(t, "lift") and length <= CHAIN_SHORT:
            raise plan.error(t.line, f"a chain of length {length} cannot {'shrink' if on(t, 'lift') else 'grow'}")
        what = "ChainLift" if on(t, "lift") else "ChainBlock"
        # drawn a little longer than the block hangs, so a block at rest on its stop is not held off it
        drawn = length + SLACK
        return {"template": what, "name": self.name(t), "position": [num(t.x), num(t.y)], "overrides": {
            "Links": {"position": [0, num(-drawn / 2)], "components": [{"type": "SpriteRenderer", "size": [0.2, num(drawn)]},
                                                                     {"type": "CapsuleCollider2D", "size": [0.2, num(2 * drawn)]}]},
            "Block": {"position": [0, num(-length)], "components": [{"type": "BoxCollider2D", "size": [num(w), num(h)], "offset": [0, num(-h / 2)]}]},
            "Block/Art": {"position": [0, num(-h / 2)], "components": [{"type": "SpriteRenderer", "size": [num(w), num(h)]}]}}}

    # --- the reach -------------------------------------------------------------------------------

    def openers(self, grid):
        """(key, the things whose reach opens it, the cells it holds shut, the floors it lays) for each lock."""
        locks = {}

        def lock(key):
            return locks.setdefault(key, ([], set(), []))

        for t in self.items:
            name = self.name(t)
            if t.what in BUTTONS or t.what == "Lever":
                key = BUTTONS.get(t.what) or name  # every red button opens every red gate; blue the same
                presses, shut, _ = lock(key)
                presses.append(t)
                for x, y in self.gate_places(t):
                    shut |= gate_cells(grid, x, y)
            elif t.what == "GearButton":
                presses, shut, _ = lock(name)
                presses.append(t)
                gx, gy = pair(self.plan, t, "gear", (4, 2.2))
                shut |= disc(grid, t.x + gx, t.y + gy, GEAR_ARM)
            elif t.what == "PushButton":
                owner = t.settings.get("with", name)
                presses, _, floors = lock(owner)
                presses.append(t)
                if owner == name:
                    bx, by = pair(self.plan, t, "bridge", (1, 0))
                    tx, ty = pair(self.plan, t, "to", (2.5, 0))
                    floors.append(slide(grid, t.x + bx, t.y + by, tx, ty, 1.0))
            elif t.what == "Chain" and "block" in t.settings:
                chains, travel = self.hung()
                _, shut, floors = lock(t.settings.get("by"))
                w, h = pair(self.plan, t, "block", (2, 1))
                top = t.y - chain_length(self.plan, t)
                if on(t, "lift"):
                    shut |= box_cells(grid, t.x, top, w, h)
                else:
                    floors.append(slide(grid, t.x, top - travel, 0, 0, w / 2))
            elif t.what == "BeamGate":
                # shut until a beam lights it
                lock("beam " + name)[1].update(gate_cells(grid, t.x, t.y - GATE_HEIGHT / 2))
        return locks

    def floors(self, grid):
        """The floors every switch lays from the start: groups of cells one ride apart."""
        out = []
        for t in self.items:
            if t.what == "OneWayPlatform":
                out.append(slide(grid, t.x + 0.5, t.y, 0, 0, 1.0))
            elif t.what == "PlatformWheel":
                ride = set()
                for k in range(36):
                    a = math.radians(10 * k)
                    ride |= slide(grid, t.x + WHEEL_RADIUS * math.cos(a), t.y + WHEEL_RADIUS * math.sin(a), 0, 0, 0.8)
                out.append(ride)
            elif t.what == "TruckleGroup":
                for bx in (2, 3.5):
                    for by in (-1.5, -4.0):
                        out.append(slide(grid, t.x + bx, t.y + by, 0, 0, 0.5))
        return out


CHAIN_LONG = 5      # a growing chain stops every chain at this length
CHAIN_SHORT = 0.35  # a shrinking one at this
SLACK = 0.05


def chain_length(plan, t):
    return number(plan, t, "length", 1.1)


def opening(plan, t):
    """How a gate opens: open=H (up) or open=DX,DY (a gate sliding aside)."""
    if "," in t.settings.get("open", ""):
        return pair(plan, t, "open", (0, GATE_OPEN))
    return 0, number(plan, t, "open", GATE_OPEN)


def box_cells(grid, x, top, w, h):
    cols = range(math.floor(x - w / 2 - grid.ox + 1e-6), math.ceil(x + w / 2 - grid.ox - 1e-6))
    rows = range(math.floor(top - h - grid.oy + 1e-6), math.ceil(top - grid.oy - 1e-6))
    return {(c, j) for c in cols for j in rows}


def gate_cells(grid, x, foot):
    c = math.floor(x - grid.ox)
    j = math.floor(foot - grid.oy + 1e-6)
    return {(c, j + k) for k in range(math.ceil(GATE_HEIGHT))}


def disc(grid, x, y, radius):
    out = set()
    for a in range(math.floor(x - radius - grid.ox), math.floor(x + radius - grid.ox) + 1):
        for b in range(math.floor(y - radius - grid.oy), math.floor(y + radius - grid.oy) + 1):
            if math.hypot(a + 0.5 + grid.ox - x, b + 0.5 + grid.oy - y) <= radius:
                out.add((a, b))
    return out


def slide(grid, x, top, dx, dy, half):
    """The cells a hero stands in on a plank `half` each way of x with its top at `top`, along a slide of dx, dy."""
    out = set()
    steps = int(max(abs(dx), abs(dy)) * 2) + 1
    for k in range(steps + 1):
        px, py = x + dx * k / steps, top + dy * k / steps
        b = round(py - grid.oy)
        for a in range(math.floor(px - half - grid.ox + 0.5), math.floor(px + half - grid.ox - 0.5) + 1):
            if 0 <= a < grid.w and 0 <= b < grid.h and not grid.solid(a, b):
                out.add((a, b))
    return out


class Shut:
    """The grid with the cells of shut gates solid."""

    def __init__(self, grid, cells):
        self._grid, self._cells = grid, cells

    def __getattr__(self, key):
        return getattr(self._grid, key)

    def solid(self, col, row):
        return (col, row) in self._cells or self._grid.solid(col, row)


def reach(plan, grid, things, make, start):
    """The hero's reach with the switches: gates shut and bridges in until what opens them is reached.
    make(grid, floors) builds the plain reach; returns it with the floors it reaches from start."""
    sw = Switches(plan, things)
    locks = sw.openers(grid)
    always = sw.floors(grid)
    opened = set()
    while True:
        shut = set().union(*(cells for k, (_, cells, _) in locks.items() if k not in opened))
        floors = always + [f for k, (_, _, fl) in locks.items() if k in opened for f in fl]
        r = make(Shut(grid, shut), floors)
        seen = r.from_cell(start)
        new = {k for k, (presses, _, _) in locks.items()
               if k not in opened and presses and any(r.touches(seen, p) for p in presses)}
        if not new:
            return r, seen
        opened |= new
