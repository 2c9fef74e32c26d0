"""Reads a level plan: its header, its map, its objects and its run, each kept with its line number so
every refusal names the file and the line.

    # a comment line
    theme: forest             header: `name: value` lines
    map:
    |##        ##|            the map, top row first, between bars
    objects:
    o 12 y=3.4                settings for what the map draws at column 12 (`o 12:5` picks row 5)
    o at 6.5 -0.4             an object placed off the grid, by its legend character
    run:
    wait 1.5                  the winning run, one step a line (see run.py)
"""
import shlex

from legend import LEGEND, RESERVED


class PlanError(Exception):
    """A plan the tool refuses: the message starts with `file:line:` like a compiler's."""

    def __init__(self, path, line, message):
        super().__init__(f"{path}:{line}: {message}")


class Plan:
    def __init__(self, path, name):
        self.path = path
        self.name = name
        self.header = {}     # name -> (value, line)
        self.rows = []       # (text between the bars, line)
        self.map_line = 0
        self.objects = []    # (line, char, where, settings); where is ("cell", col, row or None) or ("at", x, y)
        self.run = []        # (line, words)

    def error(self, line, message):
        return PlanError(self.path, line, message)

    def get(self, key, default=None):
        return self.header[key][0] if key in self.header else default

    def number(self, key, default=None):
        if key not in self.header:
            return default
        value, line = self.header[key]
        try:
            return float(value)
        except ValueError:
            raise self.error(line, f"'{key}' takes a number, not '{value}'") from None

    def numbers(self, key, count, default=None):
        if key not in self.header:
            return default
        value, line = self.header[key]
        try:
            out = [float(v) for v in value.split()]
        except ValueError:
            out = []
        if len(out) != count:
            raise self.error(line, f"'{key}' takes {count} numbers, not '{value}'")
        return out


def read(path, name, shown=None):
    """The plan at path; refusals name it as shown (the path from the repository root)."""
    plan = Plan(shown or path, name)
    section = "header"
    with open(path, encoding="utf-8") as f:
        lines = f.read().split("\n")
    for number, raw in enumerate(lines, 1):
        line = raw.rstrip()
        stripped = line.strip()
        if stripped in ("map:", "objects:", "run:"):
            section = stripped[:-1]
            if section == "map":
                plan.map_line = number
            continue
        if section == "map":
            if line.startswith("|"):
                if not line.endswith("|") or len(line) < 2:
                    raise plan.error(number, "a map row is drawn between two bars: |...|")
                plan.rows.append((line[1:-1], number))
            elif stripped and not stripped.startswith("#"):
                raise plan.error(number, "a map row starts with a bar '|' (a ruler line starts with '#')")
            continue
        if not stripped or stripped.startswith("#"):
            continue
        if section == "header":
            if ":" not in line:
                raise plan.error(number, f"a header line is `name: value`, not '{stripped}'")
            key, value = line.split(":", 1)
            plan.header[key.strip()] = (value.strip(), number)
            continue
        try:
            # the saw loop's character is shlex's escape: it stands alone as the first word
            lead = ["\\"] if section == "objects" and stripped.startswith("\\ ") else []
            words = lead + shlex.split(stripped[len(lead):] if lead else line, comments=True)
        except ValueError as e:
            raise plan.error(number, str(e)) from None
        if not words:
            continue
        if section == "objects":
            plan.objects.append(object_line(plan, number, words))
        else:
            plan.run.append((number, words))
    if not plan.rows:
        raise plan.error(plan.map_line or len(lines), "the plan has no map (a line `map:` and rows |...|)")
    check_characters(plan)
    return plan


def object_line(plan, number, words):
    ch = words[0]
    if len(ch) != 1 or ch not in LEGEND:
        raise plan.error(number, f"'{ch}' is no legend character")
    rest = words[1:]
    try:
        if rest and rest[0] == "at":
            where = ("at", float(rest[1]), float(rest[2]))
            rest = rest[3:]
        else:
            col, _, row = rest[0].partition(":")
            where = ("cell", int(col), int(row) if row else None)
            rest = rest[1:]
    except (IndexError, ValueError):
        raise plan.error(number, "an object line is `CHAR COLUMN[:ROW] settings` or `CHAR at X Y settings`") from None
    settings = {}
    for word in rest:
        key, eq, value = word.partition("=")
        if not eq:
            raise plan.error(number, f"a setting is `name=value`, not '{word}'")
        settings[key] = value
    return number, ch, where, settings


def check_characters(plan):
    for text, number in plan.rows:
        for col, ch in enumerate(text):
            if ch in " .":
                continue
            if ch in RESERVED:
                raise plan.error(number, f"column {col}: '{ch}' is kept for the {RESERVED[ch]}, not built yet")
            if ch not in LEGEND or LEGEND[ch][0] == "text":
                raise plan.error(number, f"column {col}: unknown legend character '{ch}'")
