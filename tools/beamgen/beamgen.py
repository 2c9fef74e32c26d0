#!/usr/bin/env python3
"""Writes the light beams' art (frozen palette) and templates: the emitters in blue and red, the mirror on its
handle and groove, the double mirror, the mirror box, freezable water with its ice bridge, meltable ice with its
puddle, the beam gate (a lamp that holds a gate open) and the two-segment beam with its gates.

Run from the repository root: python3 tools/beamgen/beamgen.py
Flat outlined shapes at 100 px a world unit; no randomness, so a second run changes nothing.
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import part, write_json  # noqa: E402

FOLDER = "beams"
ICE, ICE_DEEP, ICE_PALE, SNOW = "#8fd0f0", "#4f9fd1", "#c9ecfb", "#f7fbff"
ROCK, ROCK_DARK, WATER = "#7d8fb3", "#5b6c92", "#3aa6e0"
COLOURS = {"Blue": ("#5fc8ff", "#5fc8ff55"), "Red": ("#ff5a4a", "#ff8a6a55")}
# What a gate beam sees: Default, Box, Ground, Platform, Beam and Mirror (not the heroes, enemies or shots).
GATE_MASK = (1 << 0) | (1 << 10) | (1 << 11) | (1 << 18) | (1 << 20) | (1 << 21)
KINEMATIC = {"type": "Rigidbody2D", "bodyType": "Kinematic"}


def art(name, w, h, body, stroke=3):
    return part(FOLDER, name, w, h, body, stroke)


def draw():
    for colour, (main, _) in COLOURS.items():
        art(f"emitter_{colour.lower()}", 70, 70, f'    <rect x="6" y="6" width="58" height="58" rx="12" fill="{ROCK_DARK}"/>\n'
                                                 f'    <path d="M35 14 L54 35 L35 56 L16 35 Z" fill="{main}"/>\n'
                                                 f'    <path d="M35 20 L42 30 L35 28 Z" fill="{SNOW}" stroke="none"/>\n')
    art("mirror", 24, 120, f'    <rect x="5" y="3" width="14" height="114" rx="5" fill="{ICE_PALE}"/>\n'
                           f'    <path d="M10 12 L10 64" stroke="{SNOW}" stroke-width="4"/>\n')
    art("handle", 60, 90, f'    <rect x="8" y="30" width="44" height="57" rx="6" fill="{ROCK}"/>\n'
                          f'    <rect x="24" y="4" width="12" height="30" rx="4" fill="{ROCK_DARK}"/>\n'
                          f'    <circle cx="30" cy="8" r="7" fill="{ICE}"/>\n')
    art("groove", 100, 16, f'    <rect x="0" y="3" width="100" height="10" fill="{ROCK_DARK}"/>\n')
    art("stop", 20, 40, f'    <rect x="3" y="3" width="14" height="34" rx="4" fill="{ICE_DEEP}"/>\n')
    art("ice_bridge", 100, 50, f'    <rect x="0" y="3" width="100" height="44" fill="{ICE}"/>\n'
                               f'    <path d="M14 14 L40 14 M60 30 L86 30" stroke="{SNOW}" stroke-width="5"/>\n')
    art("ice_wall", 100, 100, f'    <rect x="0" y="0" width="100" height="100" fill="{ICE}"/>\n'
                              f'    <path d="M20 18 L44 42 M58 60 L80 82" stroke="{SNOW}" stroke-width="6"/>\n'
                              f'    <path d="M70 14 L84 28" stroke="{ICE_PALE}" stroke-width="5"/>\n', stroke=2)
    art("puddle", 100, 25, f'    <rect x="0" y="4" width="100" height="18" rx="8" fill="{WATER}"/>\n'
                           f'    <path d="M16 10 L40 10" stroke="{ICE_PALE}" stroke-width="4"/>\n')
    art("lamp_unlit", 50, 50, f'    <circle cx="25" cy="25" r="21" fill="{ROCK_DARK}"/>\n    <circle cx="25" cy="25" r="10" fill="#3b4766"/>\n')
    art("lamp_lit", 50, 50, '    <circle cx="25" cy="25" r="21" fill="#ffe66d"/>\n    <circle cx="25" cy="25" r="10" fill="#ffffff"/>\n')
    art("gate", 40, 100, f'    <rect x="4" y="-2" width="32" height="104" fill="{ICE_DEEP}"/>\n'
        + "".join(f'    <path d="M4 {12 + 25 * i} L36 {12 + 25 * i}" stroke="{ICE_PALE}" stroke-width="5"/>\n' for i in range(4)))
    art("chain_target", 50, 50, f'    <rect x="4" y="4" width="42" height="42" rx="6" fill="{ROCK_DARK}"/>\n'
                                f'    <circle cx="25" cy="25" r="11" fill="none" stroke="{ICE}" stroke-width="6"/>\n')


# --- templates ------------------------------------------------------------------------------------

def obj(name, position=None, components=None, children=None, **keys):
    o = {"name": name}
    o.update(keys)
    if position is not None:
        o["position"] = position
    if components:
        o["components"] = components
    if children:
        o["children"] = children
    return o


def sprite(art_name, layer="Objects", order=0, **extra):
    r = {"type": "SpriteRenderer", "sprite": f"{FOLDER}/{art_name}", "sortingLayerName": layer}
    if order:
        r["sortingOrder"] = order
    r.update(extra)
    return r


def box(size, offset=(0, 0), trigger=False, **extra):
    c = {"type": "BoxCollider2D", "size": list(size), "offset": list(offset)}
    if trigger:
        c["isTrigger"] = True
    c.update(extra)
    return c


def template(name, *objects):
    write_json(f"content/templates/{name}.json", {"objects": list(objects)})


def line(colour, ident, width=0.08):
    return {"type": "LineRenderer", "width": width, "color": colour, "sortingLayerName": "Effects", "sortingOrder": 2}


def glow(colour, source):
    """The soft outer line: a wider, fainter copy of the beam's own line."""
    return obj("Glow", None, [{"type": "LineRenderer", "width": 0.26, "color": COLOURS[colour][1], "sortingLayerName": "Effects",
                               "sortingOrder": 1}, {"type": "BeamGlow", "line": source}])


def emitters():
    """Each colour as a fixed beam (toward Aim), a reflecting beam and a gate beam (both along `direction`)."""
    for colour, (main, _) in COLOURS.items():
        blue = colour == "Blue"
        look = obj("Art", None, [sprite(f"emitter_{colour.lower()}", "Objects", 3)])
        template(f"FixedBeam{colour}", obj(f"FixedBeam{colour}", None,
                                           [line(main, "beam"), {"type": "tialv3", "pos1": "@aim", "pos2": "@from", "tiado": not blue}],
                                           [obj("From", [0, 0], id="from"), obj("Aim", [1, 0], id="aim"), look, glow(colour, "@beam")], id="beam"))
        for kind, cls, extra in (("Reflect", "ReflectRays", {}), ("Gate", "tia", {"layerMask": GATE_MASK})):
            template(f"{kind}Beam{colour}", obj(f"{kind}Beam{colour}", None,
                                                [line(main, "beam"), dict({"type": cls, "direction": [1, 0], "tiaxanh": blue}, **extra)],
                                                [look, glow(colour, "@beam")], id="beam"))


def mirror(ident="mirror", position=(0, 3)):
    return obj("Mirror", list(position), [box((0.14, 1.1))], [obj("Art", None, [sprite("mirror", "Objects", 4)])],
               id=ident, tag="guong", layer="Mirror")


def handles():
    """A handle the hero pushes along its groove between two stops; its offset from the groove's middle turns
    the mirror, 30 degrees a unit, to ±45 at the stops. The stops are on "Mirror", which meets boxes only, so
    they hold the handle and the hero walks through them."""
    def handle(name, mirrors, handle_children):
        fields = {"type": "TiaController", "angle": 30, "guong": "@mirror"}
        if len(handle_children):
            fields["guong2"] = "@mirror2"
        template(name, obj(name, None, [], [
            obj("Groove", [0, 0.04], [sprite("groove", "Ground", 6, drawMode="Tiled", size=[4, 0.16])]),
            obj("StopLeft", [-1.9, 0], [box((0.2, 0.4), (0, 0.2))], [obj("Art", [0, 0.2], [sprite("stop", "Objects", 2)])], layer="Mirror"),
            obj("StopRight", [1.9, 0], [box((0.2, 0.4), (0, 0.2))], [obj("Art", [0, 0.2], [sprite("stop", "Objects", 2)])], layer="Mirror"),
            obj("Handle", [0, 0.02], [{"type": "Rigidbody2D", "bodyType": "Dynamic", "mass": 3, "freezeRotation": True},
                                      box((0.6, 0.9), (0, 0.45), friction=0.6), fields],
                [obj("Art", [0, 0.45], [sprite("handle", "Objects", 3)])] + handle_children, tag="box", layer="Box"),
            *mirrors]))
    handle("MirrorHandle", [mirror()], [])
    handle("DoubleMirrorHandle", [mirror()], [mirror("mirror2", (0, 5))])
    template("MirrorBox", obj("MirrorBox", None, [{"type": "Rigidbody2D", "bodyType": "Dynamic", "mass": 3, "freezeRotation": True},
                                                  box((0.98, 0.98), (0, 0.49), friction=0.5)],
                              [obj("Art", [0, 0.49], [sprite("handle", "Objects", 3, drawMode="Sliced", size=[0.98, 0.98])]),
                               # the mirror's collider wraps the crate, so a beam meets it before the crate's own
                               obj("Mirror", [0, 0.49], [box((1.1, 0.9))], [obj("Art", None, [sprite("mirror", "Objects", 4)], rotation=45)],
                                   tag="guong", layer="Mirror")], tag="box", layer="Box"))


def water_and_ice():
    """Freezable water 4 wide (its top at the origin) and meltable ice 1 x 3 (its foot at the origin); a level
    sizes them with overrides."""
    w, depth = 4, 2
    template("FreezableWater", obj("FreezableWater", None, [], [
        obj("Water", [0, -depth / 2], [box((w, depth)), {"type": "dongBang", "snow": "@ice", "snowScaleMax": w}], [
            obj("Surface", [0, depth / 2 - 0.1], [{"type": "SpriteRenderer", "sprite": "frozen/water_surface", "sortingLayerName": "Foreground",
                                                   "sortingOrder": 1, "drawMode": "Tiled", "size": [w, 0.4]}]),
            obj("Body", [0, -0.2], [{"type": "SpriteRenderer", "sprite": "frozen/water_body", "sortingLayerName": "Foreground",
                                     "drawMode": "Tiled", "size": [w, depth - 0.4]}]),
            obj("Drown", [0, -0.3], [box((w, depth - 0.6), trigger=True), {"type": "TriggerAttackPlayer", "dameAttack": 3}],
                tag="black", layer="Water")], tag="watter", layer="Beam"),
        obj("Ice", [0, -0.25], [box((1, 0.5))], [obj("Art", None, [sprite("ice_bridge", "Ground", 7, drawMode="Tiled", size=[1, 0.5])])],
            id="ice", tag="Ground", layer="Ground", active=False, scale=[0, 1])]))
    template("MeltableIce", obj("MeltableIce", None, [], [
        obj("Ice", [0, 1.5], [box((1, 3)), {"type": "tanBang", "water": "@puddle"}],
            [obj("Art", None, [sprite("ice_wall", "Ground", 7, drawMode="Tiled", size=[1, 3])])], tag="snow", layer="Ground"),
        obj("Puddle", [0, 0.1], [], [obj("Art", None, [sprite("puddle", "Objects", 1, drawMode="Tiled", size=[2, 0.25])])],
            id="puddle", active=False)]))


def gate_bar(ident, shut, opened, x):
    return [obj(f"{ident.capitalize()}", [x, 1.2], [KINEMATIC, box((0.36, 2.4), friction=0)],
                [obj("Art", None, [sprite("gate", "Objects", 2, drawMode="Sliced", size=[0.4, 2.4])])], id=ident, tag="Ground", layer="Ground"),
            obj(f"{ident.capitalize()}Shut", [x, 1.2], id=shut), obj(f"{ident.capitalize()}Open", [x, 3.5], id=opened)]


def lamp(name, ident, tag="pos", position=(-1.5, 3), components=(), art_name="lamp_unlit"):
    return obj(name, list(position), [sprite(art_name, "Objects", 3), box((0.5, 0.5)), *components], id=ident, tag=tag, layer="Beam")


def gates():
    """A lamp that holds its gate open while a gate beam ends on it; the gate's foot is the origin."""
    template("BeamLampGate", obj("BeamLampGate", None, [], [
        lamp("Lamp", "lamp", components=[{"type": "RopeMove", "Rope": "@gate", "pos1": "@shut", "pos2": "@open",
                                          "lightActive": f"{FOLDER}/lamp_lit", "lighDeactive": f"{FOLDER}/lamp_unlit"}]),
        *gate_bar("gate", "shut", "open", 0)]))
    # The two-segment beam: its first segment lights Lamp1 (Gate1); through a mirror box its second one, toward
    # Aim2, lights Lamp2 (Gate2) or the chain target (Gate3).
    main = COLOURS["Blue"][0]
    template("TwinBeam", obj("TwinBeam", None, [line(main, "twin"),
                                                {"type": "tia2", "pos1": "@aim", "pos2": "@from", "pos3": "@aim2", "lr2": "@second",
                                                 "Rope": "@gate1", "posR1": "@shut1", "posR2": "@open1",
                                                 "Rope2": "@gate2", "posR3": "@open2", "posR4": "@shut2",
                                                 "Rope3": "@gate3", "posR5": "@shut3", "posR6": "@open3"}], [
        obj("From", [0, 0], id="from"), obj("Aim", [1, 0], id="aim"), obj("Aim2", [0, 6], id="aim2"),
        obj("Art", None, [sprite("emitter_blue", "Objects", 3)]), glow("Blue", "@twin"),
        obj("Second", None, [line(main, "second")], [glow("Blue", "@second")], id="second"),
        *gate_bar("gate1", "shut1", "open1", 8), *gate_bar("gate2", "shut2", "open2", 10), *gate_bar("gate3", "shut3", "open3", 12),
        lamp("Lamp1", "lamp1", position=(6, 0)), lamp("Lamp2", "lamp2", position=(2, 6)),
        lamp("ChainTarget", "chain", tag="xich", position=(4, 6), art_name="chain_target")], id="twin"))


def main():
    draw()
    emitters()
    handles()
    water_and_ice()
    gates()


if __name__ == "__main__":
    main()
