"""Movers and traps in a level scene: each legend character of kind "trap" becomes its template, placed at
the top level of the scene, with the plan's settings for it written into the template's fields."""
from checks import cell_of
from hazards import FIELDS as HAZARDS, hazard

# Turrets fire along their up axis: the rotation for each character, and which side of its cell the
# foot goes to (a wall to the left of '>' and to the right of '<').
TURRETS = {"A": (0, 0), ">": (-90, -0.5), "<": (90, 0.5), "V": (180, 0)}


def r2(v):
    return round(v, 2)


def num(v):
    return int(v) if float(v).is_integer() else r2(v)


def pair(plan, t, key):
    """A setting `key=DX,DY` as two numbers."""
    try:
        dx, dy = (float(v) for v in t.settings[key].split(","))
    except ValueError:
        raise plan.error(t.line, f"'{key}' takes two numbers DX,DY, not '{t.settings[key]}'") from None
    return [num(dx), num(dy)]


def number(plan, t, key):
    try:
        return float(t.settings[key])
    except ValueError:
        raise plan.error(t.line, f"'{key}' takes a number, not '{t.settings[key]}'") from None


def ends(plan, t):
    """A platform's two ends, offsets from where it is drawn: the plan's `from=` and `to=` or the template's."""
    lo, hi = (-3, 0), (3, 0)
    if t.what == "MovingPlatformHero":
        lo, hi = (0, -1.5), (0, 1.5)
    if "to" in t.settings:
        lo = (0, 0)  # with only its far end set, a platform travels from where it is drawn
    return (pair(plan, t, "from") if "from" in t.settings else list(lo),
            pair(plan, t, "to") if "to" in t.settings else list(hi))


FAN_BASE = 0.4  # the column starts this far over the fan's foot


def fan_height(plan, t):
    """How tall the fan's air column stands (its updraft's height): the plan's `height=` or the template's 4."""
    if "height" not in t.settings:
        return 4.0
    h = number(plan, t, "height")
    if h <= 0:
        raise plan.error(t.line, f"a fan's column 'height' must be above 0, not {h:g}")
    return h


def fan_column(plan, t):
    """The air, the jet and the updraft sized to the column's height, their bottom kept at the fan."""
    h = fan_height(plan, t)
    centre = [0, num(FAN_BASE + h / 2)]
    return {"Air": {"position": centre, "components": [{"type": "SpriteRenderer", "size": [1.2, num(h)]}]},
            "Jet": {"position": centre, "components": [{"type": "BoxCollider2D", "size": [1.2, num(h)]}]},
            "Updraft": {"position": centre, "components": [{"type": "BoxCollider2D", "size": [1.2, num(h)]}]}}


def trap(plan, grid, t, numbered):
    """The scene objects for one trap: the object and, for a rock, the strip it lands on."""
    name = numbered.name(t, t.what)
    o = {"template": t.what, "name": name, "position": [num(t.x), num(t.y)]}
    s = t.settings
    own, overrides = [], {}
    if t.what == "Spring" and "jump" in s:
        own.append({"type": "Bounce", "jumpHeight": number(plan, t, "jump")})
    elif t.what == "RollingBox" and "speed" in s:
        own.append({"type": "BoxMoving", "speed": number(plan, t, "speed")})
    elif t.what in ("MovingPlatform", "MovingPlatformHero"):
        p1, p2 = ends(plan, t)
        overrides = {"Pos1": {"position": p1}, "Pos2": {"position": p2}}
        fields = {"type": "aroundMe"}
        if "speed" in s:
            fields["speed"] = number(plan, t, "speed")
        if "delay" in s:
            fields["delayMove"] = s["delay"] not in ("0", "off")
        if len(fields) > 1:
            own.append(fields)
    elif t.what == "Spinner" and "z" in s:
        overrides = {"Rotor": {"components": [{"type": "aroundMe", "z": int(number(plan, t, "z"))}]}}
    elif t.what == "Laser":
        if "rotation" in s:
            o["rotation"] = num(number(plan, t, "rotation"))
        beam = []
        if "length" in s:
            beam.append({"type": "SpriteLaser", "maxLength": number(plan, t, "length")})
        if t.ch == ";":
            beam.append({"type": "Animator", "enabled": True})
        if beam:
            overrides = {"Beam": {"components": beam}}
    elif t.what == "FallingRock":
        if "trigger" in s:
            overrides = {"Trigger": {"position": pair(plan, t, "trigger")}}
        if "delay" in s:
            own.append({"type": "FallingRock", "timeDelayFalling": number(plan, t, "delay")})
    elif t.what == "CeilingSpike" and "gravity" in s:
        own.append({"type": "SpikesFalling", "gravityValue": number(plan, t, "gravity")})
    elif t.what == "SpikeRow" and s.get("rtl") in ("1", "on"):
        own.append({"type": "SprikesUpDown", "rightToLeft": True})
    elif t.what == "Turret":
        rotation, side = TURRETS[t.ch]
        o["position"][0] = num(t.x + side)
        if rotation:
            o["rotation"] = rotation
        fields = {"type": "GunController"}
        if "delay" in s:
            fields["timeDelayShoot"] = number(plan, t, "delay")
        if "speed" in s:
            fields["speedBullet"] = number(plan, t, "speed")
        if len(fields) > 1:
            own.append(fields)
    elif t.what == "Spider" and "down" in s:
        down = number(plan, t, "down")
        overrides = {"Bottom": {"position": [0, num(-down)]},
                     "Thread": {"position": [0, num(-down / 2)],
                                "components": [{"type": "SpriteRenderer", "size": [0.06, num(down)]}]}}
    elif t.what == "RopeElevators" and any(k in s for k in ("left", "right", "spread")):
        from lifts import hangs
        left, right, spread = hangs(plan, t)
        overrides = {"Left": {"position": [num(-spread), num(-left)]}, "Right": {"position": [num(spread), num(-right)]}}
        if "spread" in s:
            # the chain over the wheel reaches from rope to rope
            overrides["TopChain"] = {"components": [{"type": "SpriteRenderer", "size": [num(2 * spread + 0.2), 0.2]}]}
    elif t.what == "SpikedWheel" and "speed" in s:
        own.append({"type": "Rotate_Object", "RotateSpeed": int(number(plan, t, "speed"))})
    elif t.what == "Fan" and "height" in s:
        overrides = fan_column(plan, t)
    elif t.what in HAZARDS:
        own, overrides = hazard(plan, grid, t, o)
    if own:
        o["components"] = own
    if overrides:
        o["overrides"] = overrides
    out = [o]
    if t.what == "FallingRock":
        c, j = cell_of(grid, t)
        while j > 0 and not grid.solid(c, j - 1):
            j -= 1
        out.append({"template": "LandingStrip", "name": name + " Strip", "position": [num(t.x), num(grid.oy + j)]})
    return out
