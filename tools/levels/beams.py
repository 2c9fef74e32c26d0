"""Light beams and mirrors in a level scene. Characters (see the legend):

    -   an emitter at the cell's centre; settings kind=fixed|reflect|gate|twin (fixed), colour=blue|red (blue),
        aim=DX,DY: where a fixed beam points (its Aim's offset) or the direction of the others (1,0)
    )   a mirror handle in its groove, drawn at the groove's middle; mirror=DX,DY (the mirror's offset, 0,3),
        mirror2=DX,DY (a second mirror turning twice as far: the double handle), angle= (degrees a unit, 30),
        start= (the handle's offset from the groove's middle as the level starts, 0)
    ]   a crate with a mirror across it
    {   a beam gate, drawn at the gate's foot; lamp=DX,DY (the lamp's offset, -1.5,3)
    (   freezable water, cells merged into rectangles like '~'; the hero stands on its ice once frozen
    [   meltable ice, cells merged into rectangles; the hero walks through once melted

A twin beam's pieces are set with offsets from the emitter: aim2= (the second segment's aim), lamp1=, lamp2=,
chain= (its targets) and gate1=, gate2=, gate3= (each gate's foot; gate3=off for none).
"""
from traps import num, pair

TEMPLATES = {"fixed": "FixedBeam", "reflect": "ReflectBeam", "gate": "GateBeam"}


def rectangles(grid, chars):
    """Runs of the characters merged downward while the run below is the same: (col, bottom row, w, h)."""
    cells = {(c, j) for j in range(grid.h) for c in range(grid.w) if grid.at(c, j) in chars}
    used, out = set(), []
    for j in range(grid.h - 1, -1, -1):
        for c in range(grid.w):
            if (c, j) not in cells or (c, j) in used:
                continue
            w = 1
            while (c + w, j) in cells and (c + w, j) not in used:
                w += 1
            bottom = j
            while all((x, bottom - 1) in cells and (x, bottom - 1) not in used for x in range(c, c + w)):
                bottom -= 1
            used.update((x, y) for y in range(bottom, j + 1) for x in range(c, c + w))
            out.append((c, bottom, w, j - bottom + 1))
    return out


def areas(grid):
    """Freezable pools and meltable ice walls, sized from their rectangles."""
    out = []
    for n, (c, b, w, h) in enumerate(rectangles(grid, "("), 1):
        out.append({"template": "FreezableWater", "name": f"FreezableWater{n}",
                    "position": [num(grid.ox + c + w / 2), num(grid.oy + b + h)], "overrides": {
                        "Water": {"position": [0, num(-h / 2)], "components": [
                            {"type": "BoxCollider2D", "size": [w, h]}, {"type": "dongBang", "snowScaleMax": w}]},
                        "Water/Surface": {"position": [0, num(h / 2 - 0.1)], "components": [{"type": "SpriteRenderer", "size": [w, 0.4]}]},
                        "Water/Body": {"components": [{"type": "SpriteRenderer", "size": [w, num(h - 0.4)]}]},
                        "Water/Drown": {"components": [{"type": "BoxCollider2D", "size": [w, num(h - 0.6)]}]}}})
    for n, (c, b, w, h) in enumerate(rectangles(grid, "["), 1):
        out.append({"template": "MeltableIce", "name": f"MeltableIce{n}",
                    "position": [num(grid.ox + c + w / 2), num(grid.oy + b)], "overrides": {
                        "Ice": {"position": [0, num(h / 2)], "components": [{"type": "BoxCollider2D", "size": [w, h]}]},
                        "Ice/Art": {"components": [{"type": "SpriteRenderer", "size": [w, h]}]},
                        "Puddle/Art": {"components": [{"type": "SpriteRenderer", "size": [w + 1, 0.25]}]}}})
    return out


def beam(plan, t, numbered):
    s = t.settings
    if t.ch == "-":
        kind = s.get("kind", "fixed")
        colour = s.get("colour", "blue")
        if kind not in (*TEMPLATES, "twin") or colour not in ("blue", "red"):
            raise plan.error(t.line, "a beam is kind=fixed|reflect|gate|twin and colour=blue|red")
        template = "TwinBeam" if kind == "twin" else TEMPLATES[kind] + colour.capitalize()
    else:
        template = {")": "DoubleMirrorHandle" if "mirror2" in s else "MirrorHandle", "]": "MirrorBox", "{": "BeamLampGate"}[t.ch]
    o = {"template": template, "name": numbered.name(t, template), "position": [num(t.x), num(t.y)]}
    overrides, own = {}, []
    aim = pair(plan, t, "aim") if "aim" in s else None
    if t.ch == "-" and template.startswith("Fixed") and aim:
        overrides["Aim"] = {"position": aim}
    elif t.ch == "-" and template != "TwinBeam" and aim:
        own.append({"type": "tia" if template.startswith("Gate") else "ReflectRays", "direction": aim})
    elif template == "TwinBeam":
        if aim:
            overrides["Aim"] = {"position": aim}
        for key, child in (("aim2", "Aim2"), ("lamp1", "Lamp1"), ("lamp2", "Lamp2"), ("chain", "ChainTarget")):
            if key in s:
                overrides[child] = {"position": pair(plan, t, key)}
        off = {["Rope", "Rope2", "Rope3"][i - 1]: None for i in (1, 2, 3) if s.get(f"gate{i}") == "off"}
        if off:
            own.append(dict({"type": "tia2"}, **off))
        for i in (1, 2, 3):
            if s.get(f"gate{i}") == "off":
                # a gate left out is taken away with its markers, so its bar blocks nothing
                for part in ("", "Shut", "Open"):
                    overrides[f"Gate{i}{part}"] = {"active": False}
                overrides[("Lamp1", "Lamp2", "ChainTarget")[i - 1]] = {"active": False}
        for i in (1, 2, 3):
            key = f"gate{i}"
            if key in s and s[key] != "off":
                dx, dy = pair(plan, t, key)
                for part, lift in (("", 1.2), ("Shut", 1.2), ("Open", 3.5)):
                    overrides[f"Gate{i}{part}"] = {"position": [dx, num(dy + lift)]}
    for key, child in (("mirror", "Mirror"), ("mirror2", "Handle/Mirror"), ("lamp", "Lamp")):
        if key in s:
            overrides[child] = {"position": pair(plan, t, key)}
    if "angle" in s or "start" in s:
        handle = overrides["Handle"] = {}
        if "start" in s:
            handle["position"] = [num(float(s["start"])), 0.02]
        if "angle" in s:
            handle["components"] = [{"type": "TiaController", "angle": float(s["angle"])}]
    if own:
        o["components"] = own
    if overrides:
        o["overrides"] = overrides
    return o


class FrozenView:
    """The map as the reach check sees it: freezable water is its ice bridge (solid), meltable ice is open."""

    def __init__(self, grid):
        self.grid = grid

    def __getattr__(self, name):
        return getattr(self.grid, name)

    def solid(self, col, row):
        if 0 <= col < self.grid.w and 0 <= row < self.grid.h and self.grid.at(col, row) == "(":
            return True
        return self.grid.solid(col, row)
