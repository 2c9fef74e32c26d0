"""What a fan `F` adds to the hero's reach. Its updraft lifts anything inside its column at 3 units a second,
so a hero that gets into the column over its base (walking, dropping or jumping in: the base is too high a
step to walk onto) rises to hover with its feet 4.4 to 4.95
over the fan's foot, anywhere its body overlaps the 1.2 wide column (so a cell to either side too): it stands
nowhere on the way and cannot jump, but it can step out sideways at any height, onto a ledge whose top is at
most 4 over the fan's foot, or into the next column (a row of fans, a cell apart at most, is a bridge)."""
from checks import cell_of
from traps import FAN_BASE, fan_height


def floors(plan, grid, things):
    """The fans' columns as groups of cells (each one ride up) and every such cell, where no jump starts.
    The hover's floor is the column's top (its `height=`, 4 by default), in rows over the fan's own cell."""
    groups, hover = [], set()
    for t in things:
        if t.what != "Fan":
            continue
        c, j = cell_of(grid, t)
        column = set()
        for k in range(1, int(FAN_BASE + fan_height(plan, t)) + 1):  # the fan's own cell holds its base, a step too high to walk onto
            if grid.solid(c, j + k) or grid.solid(c, j + k + 1):
                break
            column.add((c, j + k))
        if column:
            top = max(b for _, b in column)
            exits = {(a, top) for a in (c - 1, c + 1) if not grid.solid(a, top) and not grid.solid(a, top + 1)}
            column |= exits
            hover |= column
            column |= drift_landings(grid, c, exits)
            groups.append(column)
    return groups, hover


def drift_landings(grid, c, exits):
    """Where a hero stepping out of the column's top lands, still running outward as it falls: no farther
    out than one cell a row fallen, plus one (it cannot jump there, but it drifts well)."""
    out = set()
    for e, top in exits:
        side = 1 if e > c else -1
        for b in range(top - 1, 0, -1):
            for d in range(0, top - b + 2):
                a = e + side * d
                if 0 <= a < grid.w and grid.solid(a, b - 1) and not grid.solid(a, b) and not grid.solid(a, b + 1):
                    out.add((a, b))
    return out
