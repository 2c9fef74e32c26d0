"""Rope elevators and bridges in the hero's reach.

An elevator pair (`U`, drawn at its wheel's axle) hangs its platforms `left=` and `right=` units under the
axle (4 each), 1.5 to either side of it unless `spread=` says otherwise. A platform rises until its rope
is used up, 0.4 under the axle, and sinks as far as its sibling then rises: the two always move together,
one down, one up. What weighs more sinks: the hero alone (1) outweighs an empty platform, so standing on
either rides it down, all the way; a crate (3) outweighs the hero, so a platform rides up, the hero on it,
only when a crate can be pushed onto its sibling. The reach stands the hero on a platform at its drawn
height, its lowest and its highest (each is where it rests after one of them was ridden down), and rides
it down from any of them, or anywhere along its trip once a crate can weigh its sibling down.

A bridge (`J`, drawn at its left post's top) is a floor from that post to the right one, 4.05 further.
"""
import math

ROPE_END = 0.4    # a rope is used up this far under the axle
HANG = 4.0        # the template's platforms hang this far under the axle
SPREAD = 1.5      # and this far to either side of it
HALF = 1.0        # half a platform's width
BRIDGE = 4.05     # from the left post to the right one


def number(plan, t, key, default):
    if key not in t.settings:
        return default
    try:
        return float(t.settings[key])
    except ValueError:
        raise plan.error(t.line, f"'{key}' takes a number, not '{t.settings[key]}'") from None


def hangs(plan, t):
    """The pair's (left, right) depths under the axle and their spread; refused when a rope is too short."""
    left, right = number(plan, t, "left", HANG), number(plan, t, "right", HANG)
    spread = number(plan, t, "spread", SPREAD)
    for key, v in (("left", left), ("right", right)):
        if v < ROPE_END:
            raise plan.error(t.line, f"'{key}={v:g}' hangs a platform over its rope's end ({ROPE_END:g} under the axle)")
    if spread < HALF:
        raise plan.error(t.line, f"'spread={spread:g}' makes the two platforms overlap (at least {HALF:g})")
    return left, right, spread


def platforms(plan, t):
    """Each platform of the pair as (x, drawn top, lowest top, highest top)."""
    left, right, spread = hangs(plan, t)
    out = []
    for dx, own, other in ((-spread, left, right), (spread, right, left)):
        out.append((t.x + dx, t.y - own, t.y - own - (other - ROPE_END), t.y - ROPE_END))
    return out


def cells_at(grid, x, top):
    """The cells a hero stands in on a platform 2 wide centred on x with its top at `top`."""
    b = round(top - grid.oy)
    out = set()
    for a in range(math.floor(x - HALF - grid.ox), math.floor(x + HALF - grid.ox) + 1):
        if abs(a + 0.5 + grid.ox - x) <= HALF and 0 <= a < grid.w and 0 <= b < grid.h and not grid.solid(a, b):
            out.add((a, b))
    return out


def learn(reach, plan, things):
    """Adds the elevators' and bridges' floors and rides to a Reach (tools/levels/checks.py)."""
    grid = reach.grid
    for t in things:
        if t.what == "Bridge":
            b = round(t.y - grid.oy)
            for a in range(math.floor(t.x - grid.ox), math.floor(t.x + BRIDGE - grid.ox) + 1):
                if 0 <= a < grid.w and 0 <= b < grid.h and not grid.solid(a, b):
                    reach.extra.add((a, b))
    pairs = [platforms(plan, t) for t in things if t.what == "RopeElevators"]
    trips = []
    for pair in pairs:
        rows = []
        for x, drawn, low, high in pair:
            for top in (drawn, low, high):
                reach.extra |= cells_at(grid, x, top)
            steps = [cells_at(grid, x, high - k * 0.5) for k in range(int((high - low) * 2) + 1)]
            rows.append([c for c in steps if c])
        trips.append(rows)
    # the trips down first: the crates' pushes below go over the platforms, not into the shafts
    for rows in trips:
        for trip in rows:
            for k, cells in enumerate(trip):
                below = set().union(*trip[k:])
                for cell in cells:
                    reach.rides.setdefault(cell, set()).update(below)
    crates = [t for t in things if t.what in ("Crate", "RollingBox")]
    from checks import cell_of
    pushed = set()
    for t in crates:
        pushed |= reach.pushes(cell_of(grid, t))
    for rows in trips:
        for me, other in ((0, 1), (1, 0)):
            if pushed & set().union(*rows[other]):
                whole = set().union(*rows[me])
                for cell in whole:
                    reach.rides.setdefault(cell, set()).update(whole)
