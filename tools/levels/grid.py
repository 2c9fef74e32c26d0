"""The map as tiles and the objects it places, in world units: column c, row j (from the bottom) is the
tile [ox + c, ox + c + 1] x [oy + j, oy + j + 1], where (ox, oy) is the plan's `origin` (0 0 unless set)."""
from legend import LEGEND


class Thing:
    """One object of the level: a legend character at a place, with its settings."""

    def __init__(self, ch, col, row, x, y, line, drawn):
        self.ch = ch
        self.kind, self.what, self.place = LEGEND[ch]
        self.col, self.row = col, row
        self.x, self.y = x, y
        self.line = line
        self.drawn = drawn
        self.settings = {}


class Grid:
    def __init__(self, plan):
        self.plan = plan
        width = max(len(t) for t, _ in plan.rows)
        self.rows = [t.ljust(width) for t, _ in plan.rows]
        self.lines = [n for _, n in plan.rows]
        self.w, self.h = width, len(self.rows)
        self.ox, self.oy = plan.numbers("origin", 2, [0, 0])

    def at(self, col, row):
        return self.rows[self.h - 1 - row][col]

    def solid(self, col, row):
        """Ground; outside the map left, right and below counts as solid, above as open."""
        if row < 0 or col < 0 or col >= self.w:
            return True
        return row < self.h and self.at(col, row) == "#"

    def line_of(self, row):
        return self.lines[self.h - 1 - row]

    def ground_rows(self):
        return ["".join(ch if ch == "#" else " " for ch in r) for r in self.rows]

    def things(self):
        """What the map draws and the objects section adds, with the section's settings applied."""
        out = []
        for r, text in enumerate(self.rows):
            row = self.h - 1 - r
            for col, ch in enumerate(text):
                if LEGEND.get(ch, ("ground",))[0] in ("ground", "water", "freeze", "melt"):
                    continue
                if ch in " .":
                    continue
                out.append(self.drawn(ch, col, row))
        for line, ch, where, settings in self.plan.objects:
            if where[0] == "at":
                t = Thing(ch, None, None, where[1], where[2], line, False)
                out.append(t)
            else:
                t = self.find(out, line, ch, where[1], where[2])
            t.settings.update(settings)
            for key, attr in (("x", "x"), ("y", "y")):
                if key in settings:
                    setattr(t, attr, self.number(line, settings, key))
        return out

    def drawn(self, ch, col, row):
        place = LEGEND[ch][2]
        y = self.oy + row + {"float": 0.5, "hang": 1, "top": 1}.get(place, 0)
        t = Thing(ch, col, row, self.ox + col + 0.5, y, self.line_of(row), True)
        if ch == "o" and not self.solid(col, row - 1) and self.solid(col, row - 2):
            # a coin drawn one tile over the floor hangs at chest height, where a run takes it
            t.y = self.oy + row
        return t

    def find(self, things, line, ch, col, row):
        hits = [t for t in things if t.drawn and t.ch == ch and t.col == col and (row is None or t.row == row)]
        if len(hits) != 1:
            which = f"column {col}" + (f" row {row}" if row is not None else "")
            raise self.plan.error(line, f"the map draws {len(hits)} '{ch}' at {which}; "
                                        "an object line names one (add :ROW when a column has two)")
        return hits[0]

    def number(self, line, settings, key):
        try:
            return float(settings[key])
        except ValueError:
            raise self.plan.error(line, f"'{key}' takes a number, not '{settings[key]}'") from None
