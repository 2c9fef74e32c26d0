"""The checks a plan must pass before it becomes a scene: one start door, an exit with its key, every
key, cage and exit within walk-and-jump reach of the start, and a boss arena shaped as its boss needs."""
import math
from collections import deque

from legend import BOSSES, REACH


def check(plan, grid, things):
    starts = [t for t in things if t.kind == "start"]
    if not starts:
        raise plan.error(plan.map_line, "the map has no start door 'S'")
    if len(starts) > 1:
        raise plan.error(starts[1].line, f"a second start door 'S' (the first is on line {starts[0].line})")
    exits = [t for t in things if t.kind in ("exit", "cage")]
    if not exits:
        raise plan.error(plan.map_line, "the map has no exit: an exit door 'D' or a rescue cage 'C'")
    boss = boss_of(plan)
    keys = [t for t in things if t.kind == "key"]
    if not keys and boss is None:
        raise plan.error(plan.map_line, "the map has no key 'K' for its exit (only a boss drops one)")
    if boss is not None:
        check_arena(plan, grid, boss)
    from beams import FrozenView
    from fans import floors as fan_floors
    from frozen import floors as timed_floors
    from switches import reach as switch_reach
    columns, hover = fan_floors(plan, grid, things)
    timed = timed_floors(grid, things) + columns
    reach, seen = switch_reach(plan, grid, things,
                               lambda g, floors: Reach(FrozenView(g), jump_of(plan), things, plan, more=list(floors) + timed,
                                                       hover=hover),
                               cell_of(grid, starts[0]))
    for t in keys + exits:
        if not reach.touches(seen, t):
            what = {"key": "the key", "exit": "the exit door", "cage": "the cage"}[t.kind]
            raise plan.error(t.line, f"{what} at ({t.x:g}, {t.y:g}) is out of reach of a walk and a "
                                     f"jump ({reach.height:g} high, {reach.far:g} far) from the start door")


def level_number(plan):
    digits = "".join(ch for ch in plan.name if ch.isdigit())
    return int(digits) if digits else 0


def jump_of(plan):
    double = REACH["double"]
    return double if level_number(plan) >= double["from level"] else REACH["jump"]


def boss_of(plan):
    value = plan.get("boss")
    if value is None:
        return None
    try:
        boss = int(value)
    except ValueError:
        boss = None
    if boss not in BOSSES:
        raise plan.error(plan.header["boss"][1], f"no arena is known for boss '{value}' (known: {sorted(BOSSES)})")
    return boss


def cell_of(grid, t):
    if t.col is not None:
        return t.col, t.row
    return math.floor(t.x - grid.ox), math.floor(t.y - grid.oy + 1e-6)


def check_arena(plan, grid, boss):
    need = BOSSES[boss]
    line = plan.header["boss"][1]
    open_cols = [c for c in range(grid.w) if any(not grid.solid(c, j) for j in range(grid.h))]
    if not open_cols:
        raise plan.error(plan.map_line, "the arena has no open floor")
    left, right = grid.ox + open_cols[0], grid.ox + open_cols[-1] + 1
    # Most arenas open at x = 0; one whose attacks fall at fixed places lies where they fall.
    lo_x = need.get("left", 0)
    hi_x = lo_x + need["width"]
    if open_cols != list(range(open_cols[0], open_cols[-1] + 1)) or (left, right) != (lo_x, hi_x):
        raise plan.error(plan.map_line, f"boss {boss} needs one open floor from x = {lo_x:g} to {hi_x:g}, "
                                        f"this arena is open from {left:g} to {right:g}")
    floors = {round(grid.oy, 2) + next(j for j in range(grid.h) if not grid.solid(c, j)) for c in open_cols}
    floors = {round(f, 2) for f in floors}
    if floors != {need["floor"]}:
        raise plan.error(plan.map_line, f"boss {boss} needs its floor top at y = {need['floor']}, "
                                        f"this arena's floor is at {sorted(floors)}")
    for post in need["posts"]:
        x = plan.number(post)
        if x is None:
            raise plan.error(line, f"boss {boss} needs the place '{post}: X' in the header")
        if not lo_x < x < hi_x:
            raise plan.error(plan.header[post][1], f"'{post}' at x = {x:g} is off the arena floor ({lo_x:g} to {hi_x:g})")
    lo, hi = need.get("range", (lo_x, hi_x))
    if lo < lo_x or hi > hi_x:
        raise plan.error(line, f"boss {boss}'s jump range {lo} to {hi} leaves the arena")
    at = plan.numbers("boss at", 2)
    if at is not None and not lo_x < at[0] < hi_x:
        raise plan.error(plan.header["boss at"][1], f"the boss at x = {at[0]:g} is off the arena floor ({lo_x:g} to {hi_x:g})")


class Reach:
    """Tiles the hero can stand on from the start, by walking, dropping and single jumps of its reach."""

    def __init__(self, grid, jump, things=(), plan=None, ground=None, more=(), hover=()):
        self.grid = grid
        self.hover = hover  # cells in a fan's updraft: the hero is carried up there, and jumps from none
        self.height, self.far = jump["height"], jump["far"]
        speed = REACH["speed"]
        self.speed = speed
        top = self.far / speed / 2
        self.g = 2 * self.height / (top * top)
        self.v0 = self.g * top
        self.up = int(math.floor(self.height + 1e-9))
        self.span = int(math.ceil(self.carry(-grid.h))) + 1
        # Floors the map does not draw: a platform's top wherever it travels, a crate's top wherever a
        # push leaves it. The cells of one platform are one ride apart.
        self.rides = {}
        self.extra = set() if ground is None else ground
        carries = {}  # the hero-only lift leaves crates behind
        if ground is None:
            from hazards import rock_floors
            self.extra |= rock_floors(grid, things)
            for cells in more:  # the switches' floors (tools/levels/switches.py), each group one ride
                self.extra |= cells
                for cell in cells:
                    self.rides.setdefault(cell, set()).update(cells)
            for t in things:
                if t.what in ("MovingPlatform", "MovingPlatformHero"):
                    cells = self.ride(plan, t)
                    self.extra |= cells
                    for cell in cells:
                        self.rides.setdefault(cell, set()).update(cells)
                        if t.what == "MovingPlatform":
                            carries.setdefault(cell, set()).update(cells)
            from lifts import learn as learn_lifts
            learn_lifts(self, plan, things)
            for t in things:
                if t.what in ("Crate", "RollingBox"):
                    # a crate on a platform goes where the platform goes, and is pushed off from there
                    cell = cell_of(grid, t)
                    for start in carries.get(cell, {cell}):
                        self.extra |= {(a, b + 1) for a, b in self.pushes(start)}
        self.floors = [[b for b in range(grid.h) if self.stands(a, b)] for a in range(grid.w)]
        self.springs = set()
        self.launch = None
        if ground is None:
            self.springs = {cell_of(grid, t) for t in things if t.what == "Spring"}
            if self.springs:
                self.launch = Reach(grid, REACH["spring"], ground=self.extra)

    def ride(self, plan, t):
        """The cells a hero stands in on a platform along its whole trip, its three tiles wide."""
        from traps import ends
        p1, p2 = ends(plan, t)
        out = set()
        steps = int(max(abs(p2[0] - p1[0]), abs(p2[1] - p1[1])) * 2) + 1
        for k in range(steps + 1):
            f = k / steps
            x = t.x + p1[0] + (p2[0] - p1[0]) * f
            y = t.y + p1[1] + (p2[1] - p1[1]) * f
            b = round(y - self.grid.oy)
            for dx in (-1, 0, 1):
                a = math.floor(x - self.grid.ox) + dx
                if 0 <= a < self.grid.w and 0 <= b < self.grid.h and not self.grid.solid(a, b):
                    out.add((a, b))
        return out

    def pushes(self, cell):
        """Where a crate can be pushed along its floor: to either wall, or over an edge to the floor below."""
        g = self.grid
        c, j = cell
        out = {(c, j)}
        for d in (-1, 1):
            a = c
            while not g.solid(a + d, j) and not g.solid(a + d, j + 1):
                a += d
                if not g.solid(a, j - 1) and (a, j) not in self.rides:
                    b = j
                    while b > 0 and not g.solid(a, b - 1):
                        b -= 1
                    out.add((a, b))
                    break
                out.add((a, j))
        return out

    def water(self, c, j):
        # a floe '*' floats in its pool
        return 0 <= j < self.grid.h and 0 <= c < self.grid.w and self.grid.at(c, j) in ("~", "*")

    def free(self, c, j):
        return not self.grid.solid(c, j) and not self.water(c, j)

    def stands(self, c, j):
        g = self.grid
        return (0 <= c < g.w and 0 <= j < g.h and self.free(c, j) and not g.solid(c, j + 1)
                and (g.solid(c, j - 1) or (c, j) in self.extra))

    def arc(self, s):
        """Height of the full-speed jump over the take-off floor, s units along."""
        t = s / self.speed
        return self.v0 * t - self.g * t * t / 2

    def carry(self, dy):
        """How far the jump carries when it lands dy higher (negative: lower) than it left."""
        d = self.v0 * self.v0 - 2 * self.g * dy
        return -1.0 if d < 0 else self.speed * (self.v0 + math.sqrt(d)) / self.g

    def clear(self, c, j, a, b):
        """A jump from standing on (c, j) to feet at (a, b): headroom, and a way over every column between."""
        g = self.grid
        rise = max(0, b - j)
        if any(g.solid(c, j + k) for k in range(rise + 2)) or any(g.solid(a, b + k) for k in range(2)):
            return False
        step = 1 if a > c else -1
        for k in range(c + step, a, step):
            top = j + self.arc(abs(k - c) - 0.5)
            low = min(j, b)
            if not any(not g.solid(k, y) and not g.solid(k, y + 1) for y in range(low, int(math.floor(top)) + 1)):
                return False
        return True

    def jump_ok(self, c, j, a, b):
        dy = b - j
        return dy <= self.height and abs(a - c) - 1 <= self.carry(dy) and self.clear(c, j, a, b)

    def moves(self, c, j):
        g = self.grid
        for d in (-1, 1):
            a = c + d
            if 0 <= a < g.w and not g.solid(a, j) and not g.solid(a, j + 1):
                b = j
                while b > 0 and not g.solid(a, b - 1) and (a, b) not in self.extra:
                    b -= 1
                if self.stands(a, b):
                    yield a, b
        for a in range(max(0, c - self.span), min(g.w, c + self.span + 1)):
            if a == c or (c, j) in self.hover:
                continue
            for b in self.floors[a]:
                if b <= j + self.up and self.jump_ok(c, j, a, b):
                    yield a, b
        yield from self.rides.get((c, j), ())
        if (c, j) in self.springs:
            yield from self.launch.moves(c, j)

    def from_cell(self, start):
        c, j = start
        while j > 0 and not self.grid.solid(c, j - 1):
            j -= 1
        seen, todo = {(c, j)}, deque([(c, j)])
        while todo:
            for n in self.moves(*todo.popleft()):
                if n not in seen:
                    seen.add(n)
                    todo.append(n)
        return seen

    def touches(self, seen, t):
        """Whether the hero's body (two tiles tall) gets into the thing's tile from a floor it reaches."""
        c, j = cell_of(self.grid, t)
        for a, b in seen:
            if a == c and b in (j, j - 1):
                return True
        if not self.free(c, j - 1):
            return False
        return any(self.jump_ok(a, b, c, j - 1) for a, b in seen
                   if abs(a - c) <= self.far + 1 and (a, b) not in self.hover)
