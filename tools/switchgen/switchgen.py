#!/usr/bin/env python3
"""Writes the art, the push-button animator and the templates of the buttons, gates, levers, truckles,
the platform wheel, one-way ledges, beam gates and chains.

Run from the repository root: python3 tools/switchgen/switchgen.py
Flat outlined shapes at 100 px a world unit; no randomness, so a second run changes nothing. The templates
share their layout here (the three gate buttons differ only in look and class), so edit them here, not by hand.
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import part, write_json  # noqa: E402

FOLDER = "switches"
STEEL, STEEL_DARK, WOOD, WOOD_DARK = "#b7c0cf", "#7d8798", "#c98a4b", "#9a6434"
LOOKS = {"red": ("#e8463c", "#ff9a8a"), "blue": ("#3d8fe0", "#9fd0ff"), "amber": ("#ff9f1c", "#ffd27a"), "green": ("#4cbf56", "#a8e6a0")}


def art(name, w, h, body, stroke=3):
    return part(FOLDER, name, w, h, body, stroke)


def draw():
    art("button_base", 100, 16, '    <rect x="3" y="3" width="94" height="10" rx="4" fill="#5a6478"/>\n')
    for look, (main, light) in LOOKS.items():
        art(f"button_cap_{look}", 70, 20, f'    <rect x="3" y="3" width="64" height="14" rx="6" fill="{main}"/>\n'
                                          f'    <rect x="12" y="6" width="24" height="4" rx="2" fill="{light}" stroke="none"/>\n')
        art(f"gate_{look}", 40, 100, f'    <rect x="4" y="-2" width="32" height="104" fill="{main}"/>\n'
            + "".join(f'    <path d="M4 {10 + 25 * i} L36 {24 + 25 * i}" stroke="{light}" stroke-width="6"/>\n' for i in range(4)), stroke=3)
    art("gate_beam_lit", 40, 100, '    <rect x="4" y="-2" width="32" height="104" fill="#ffe66d"/>\n'
                                  '    <circle cx="20" cy="50" r="9" fill="#ffffff"/>\n')
    art("gate_beam_unlit", 40, 100, '    <rect x="4" y="-2" width="32" height="104" fill="#6b5d8a"/>\n'
                                    '    <circle cx="20" cy="50" r="9" fill="#3b3355"/>\n')
    arms = "".join(f'    <rect x="-14" y="-150" width="28" height="150" rx="6" fill="{STEEL}" transform="translate(160 160) rotate({a})"/>\n'
                   for a in (0, 90, 180, 270))
    art("gear", 320, 320, arms + f'    <circle cx="160" cy="160" r="40" fill="{STEEL_DARK}"/>\n    <circle cx="160" cy="160" r="12" fill="#ffd23f"/>\n')
    art("lever_stick", 24, 160, f'    <rect x="6" y="20" width="12" height="138" rx="4" fill="{WOOD_DARK}"/>\n    <circle cx="12" cy="16" r="12" fill="#e8463c"/>\n')
    art("lever_base", 80, 30, '    <path d="M4 28 Q40 -8 76 28 Z" fill="#5a6478"/>\n')
    art("mirror", 30, 120, '    <rect x="6" y="3" width="18" height="114" rx="6" fill="#cfefff"/>\n'
                           '    <path d="M11 12 L11 60" stroke="#ffffff" stroke-width="4"/>\n')
    art("truckle", 100, 100, f'    <rect x="3" y="3" width="94" height="94" rx="6" fill="{STEEL_DARK}"/>\n'
                             f'    <rect x="14" y="14" width="72" height="72" fill="none" stroke="{STEEL}" stroke-width="6"/>\n'
                             '    <circle cx="50" cy="12" r="7" fill="#ffd23f"/>\n')
    art("chain_link", 20, 40, f'    <rect x="4" y="2" width="12" height="20" rx="6" fill="none" stroke="{STEEL_DARK}" stroke-width="4"/>\n'
                              f'    <rect x="8" y="20" width="4" height="18" rx="2" fill="{STEEL}" stroke-width="2"/>\n', stroke=4)
    art("wheel_frame", 540, 540, f'    <circle cx="270" cy="270" r="246" fill="none" stroke="{WOOD_DARK}" stroke-width="18"/>\n'
        + "".join(f'    <rect x="-12" y="-262" width="24" height="262" fill="{WOOD_DARK}" transform="translate(270 270) rotate({a})"/>\n'
                  for a in (0, 90, 180, 270))
        + f'    <circle cx="270" cy="270" r="34" fill="{STEEL}"/>\n')
    art("ledge", 100, 30, f'    <rect x="2" y="3" width="96" height="14" rx="4" fill="{WOOD}"/>\n'
                          f'    <path d="M10 17 L18 28 M50 17 L50 28 M90 17 L82 28" stroke="{WOOD_DARK}" stroke-width="4"/>\n')
    art("chain_head", 60, 40, f'    <path d="M4 4 L56 4 L44 36 L16 36 Z" fill="{STEEL_DARK}"/>\n    <circle cx="30" cy="16" r="6" fill="#ffd23f"/>\n')
    art("chain_stop", 100, 20, '    <rect x="3" y="3" width="94" height="14" rx="4" fill="#5a6478"/>\n'
                               + "".join(f'    <path d="M{12 + 20 * i} 3 L{22 + 20 * i} 17" stroke="#ffd23f" stroke-width="4"/>\n' for i in range(4)))


def animator():
    def cap(y):
        return {"length": 0.1, "curves": [{"path": "Cap", "property": "position", "keys": [[0, [0, y]]]}]}
    write_json("content/animators/PushButton.json", {
        "clips": {"BtnPushMove_Up": cap(0.16), "BtnPushMove_Down": cap(0.06)},
        "layers": [{"name": "Base", "default": "BtnPushMove_Up", "states": {
            "BtnPushMove_Up": {"clip": "BtnPushMove_Up"}, "BtnPushMove_Down": {"clip": "BtnPushMove_Down"}}}]})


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


def sprite(name, sprite_name, position, layer="Objects", order=0, **extra):
    r = {"type": "SpriteRenderer", "sprite": f"{FOLDER}/{sprite_name}", "sortingLayerName": layer}
    if order:
        r["sortingOrder"] = order
    r.update(extra)
    return obj(name, position, [r])


def box(size, offset, trigger=False, **extra):
    c = {"type": "BoxCollider2D", "size": size, "offset": offset}
    if trigger:
        c["isTrigger"] = True
    c.update(extra)
    return c


KINEMATIC = {"type": "Rigidbody2D", "bodyType": "Kinematic"}


def template(name, *objects):
    write_json(f"content/templates/{name}.json", {"objects": list(objects)})


def gate_bar(look, x, height=2.4, ident="gate"):
    return obj("Gate", [x, height / 2], [KINEMATIC, box([0.36, height], [0, 0], friction=0)],
               [sprite("Art", f"gate_{look}", [0, 0], drawMode="Sliced", size=[0.4, height])],
               id=ident, tag="Ground", layer="Ground")


def button_parts(look):
    return [sprite("Base", "button_base", [0, 0.08]), sprite("Cap", f"button_cap_{look}", [0, 0.16], order=1)]


def push_button():
    template("PushButton", obj(
        "PushButton", None,
        [{"type": "Animator", "controller": "PushButton"}, box([0.8, 0.3], [0, 0.15], trigger=True),
         {"type": "PushButton", "animator": "@button", "platform": "@bridge"}],
        button_parts("green") + [obj("Bridge", [3, 0], [{"type": "PlatformMoveItem", "ropeMove": "@plank", "posStart": "@start", "posEnd": "@end"}], [
            obj("Plank", [-2, 0], [KINEMATIC, box([2, 0.3], [0, -0.15], friction=1)],
                [sprite("Art", "ledge", [0, -0.15], drawMode="Tiled", size=[2, 0.3])], id="plank", tag="Platform", layer="Platform"),
            obj("Start", [-2, 0], id="start"), obj("End", [0.5, 0], id="end")], id="bridge")],
        id="button"))


def gate_button(name, look, cls, extra=None, children=None):
    fields = {"type": cls, "Rope": "@gate", "pos1": "@shut", "pos2": "@open", "nutbam": "@cap", "pos1nut": "@capUp", "pos2nut": "@capDown"}
    fields.update(extra or {})
    comps = [box([0.8, 0.3], [0, 0.15], trigger=True), fields]
    if cls == "controllerRope2":
        comps.insert(0, {"type": "CameraCinematic", "targets": ["@gate"]})
    base, cap = button_parts(look)
    cap["id"] = "cap"
    template(name, obj(name, None, comps, [
        base, cap, obj("CapUp", [0, 0.16], id="capUp"), obj("CapDown", [0, 0.07], id="capDown"),
        gate_bar(look, 3), obj("GateShut", [3, 1.2], id="shut"), obj("GateOpen", [3, 3.5], id="open")] + (children or [])))


def timer():
    def rect(**r):
        return {"type": "RectTransform", **r}
    fill = obj("Fill", None, [rect(anchorMin=[0, 0], anchorMax=[1, 1], sizeDelta=[0, 0]), {"type": "Image", "color": "#ffd23f", "raycastTarget": False}],
               id="timeFill", transform="RectTransform")
    return obj("Timer", [0, 0.9], [rect(sizeDelta=[1.1, 0.16]), {"type": "Canvas", "renderMode": "WorldSpace", "sortingLayerName": "Effects"},
                                   {"type": "Image", "color": "#2b2340", "raycastTarget": False},
                                   {"type": "Slider", "interactable": False, "maxValue": 5, "value": 0, "fillRect": "@timeFill"}],
               [obj("Fill Area", None, [rect(anchorMin=[0, 0], anchorMax=[1, 1], offsetMin=[0.03, 0.03], offsetMax=[-0.03, -0.03])], [fill],
                    transform="RectTransform")], id="timer", transform="RectTransform")


def gates():
    gate_button("GateButtonRed", "red", "controllerRope")
    gate_button("GateButtonBlue", "blue", "ControllRope3")
    gate_button("GateButtonAmber", "amber", "controllerRope2", {"deNut": "@timer", "timeSlider": "@timer", "timeOpen": 5}, [timer()])
    template("Gate", obj("Gate", None, [KINEMATIC, box([0.36, 2.4], [0, 1.2], friction=0)],
                         [sprite("Art", "gate_red", [0, 1.2], drawMode="Sliced", size=[0.4, 2.4])], tag="Ground", layer="Ground"))
    template("BeamGate", obj("BeamGate", None,
                             [{"type": "SpriteRenderer", "sprite": f"{FOLDER}/gate_beam_unlit", "sortingLayerName": "Objects", "drawMode": "Sliced", "size": [0.4, 2.4]},
                              box([0.36, 2.4], [0, 0], friction=0), KINEMATIC,
                              {"type": "RopeMove", "Rope": "@beamGate", "pos1": "@shut", "pos2": "@open",
                               "lightActive": f"{FOLDER}/gate_beam_lit", "lighDeactive": f"{FOLDER}/gate_beam_unlit"}],
                             [obj("Shut", [0, 0], id="shut"), obj("Open", [0, 2.3], id="open")],
                             id="beamGate", tag="pos", layer="Ground"))


def gear_button():
    template("GearButton", obj("GearButton", None, [box([0.8, 0.3], [0, 0.15], trigger=True),
                                                    {"type": "RotateItem", "mainObj": "@gear", "nutbam": "@cap", "pos1nut": "@capUp", "pos2nut": "@capDown"}], [
        *(lambda b, c: [b, dict(c, id="cap")])(*button_parts("amber")),
        obj("CapUp", [0, 0.16], id="capUp"), obj("CapDown", [0, 0.07], id="capDown"),
        obj("Gear", [4, 2.2], [KINEMATIC, box([0.28, 3.0], [0, 0.75], friction=0), box([3.0, 0.28], [0.75, 0], friction=0),
                               box([0.28, 3.0], [0, -0.75], friction=0), box([3.0, 0.28], [-0.75, 0], friction=0)],
            [sprite("Art", "gear", [0, 0])], id="gear", tag="Ground", layer="Ground")]))


def levers():
    def lever(name, fields, children):
        template(name, obj(name, None, [], [
            sprite("Base", "lever_base", [0, 0.15]),
            obj("Stick", [0, 0.2], [{"type": "Rigidbody2D", "bodyType": "Dynamic", "mass": 0.5, "gravityScale": 1},
                                    box([0.14, 1.4], [0, 0.7], friction=0.2),
                                    {"type": "HingeJoint2D", "anchor": [0, 0], "useLimits": True, "lowerAngle": -35, "upperAngle": 35},
                                    {"type": "gatCan", **fields}],
                [sprite("Art", "lever_stick", [0, 0.72])], id="stick", layer="Default", rotation=25)] + children))
    # It rests leaning back (z above 0: the gate on pos2, shut); pushed over, the gate goes to pos1, open.
    lever("Lever", {"Rope": "@gate", "pos1": "@open", "pos2": "@shut", "speedMove": 1},
          [gate_bar("red", 3), obj("GateShut", [3, 1.2], id="shut"), obj("GateOpen", [3, 3.5], id="open")])
    lever("LeverMirror", {"guong": "@mirror"},
          [obj("Mirror", [2, 1.6], [box([0.18, 1.1], [0, 0])], [sprite("Art", "mirror", [0, 0])], id="mirror", tag="guong", layer="Mirror")])


def truckles():
    def block(i, x):
        return obj(f"Truckle{i}", [x, 0], [{"type": "TruckleItemController", "truckleObject": f"@block{i}", "chainSpriteRender": f"@chain{i}",
                                            "connectPointTrans1": f"@top{i}", "connectPointTrans2": f"@hook{i}", "posMove1": f"@rest{i}", "posMove2": f"@drop{i}",
                                            "speedMove": 6, "speedMoveBack": 1.5, "delayTimeMoveBack": 1, "delayTimeNextMove": 0.3 * i}], [
            obj("Top", [0, 0], id=f"top{i}"),
            obj("Chain", [0, 0], [{"type": "SpriteRenderer", "sprite": f"{FOLDER}/chain_link", "sortingLayerName": "Objects", "drawMode": "Tiled",
                                   "size": [0.09, -1]}], id=f"chain{i}"),
            obj("Block", [0, -1.5], [KINEMATIC, box([0.98, 0.98], [0, -0.49], friction=0.6)],
                [sprite("Art", "truckle", [0, -0.49]), obj("Hook", [0, 0], id=f"hook{i}")], id=f"block{i}", tag="Ground", layer="Ground"),
            obj("Rest", [0, -1.5], id=f"rest{i}"), obj("Drop", [0, -4.0], id=f"drop{i}")])
    template("TruckleGroup", obj("TruckleGroup", None, [{"type": "TrucklePushButtonItemController", "truckleItemControl": ["@t0", "@t1"],
                                                        "pushButtonTruckleControllers": ["@b0"]}], [
        dict(block(0, 2), id="t0"), dict(block(1, 3.5), id="t1"),
        obj("Button", [0, -5], [box([0.8, 0.3], [0, 0.15], trigger=True),
                                {"type": "PushButtonTruckleController", "trucklePushButtonItemController": "@group", "buttonObject": "@bcap",
                                 "posMove1": "@bup", "posMove2": "@bdown", "timeMove": 0.2}],
            [sprite("Base", "button_base", [0, 0.08]), dict(sprite("Cap", "button_cap_red", [0, 0.16], order=1), id="bcap"),
             obj("Up", [0, 0.16], id="bup"), obj("Down", [0, 0.07], id="bdown")], id="b0")], id="group"))


def wheel():
    points, grounds = [], []
    for i in range(4):
        a = math.radians(90 * i)
        points.append(obj(f"Point{i}", [round(2.6 * math.cos(a), 4), round(2.6 * math.sin(a), 4)], id=f"p{i}"))
        # SetParent: a hero standing on a platform rides the wheel round with it.
        grounds.append(obj(f"Platform{i}", [0, 0], [KINEMATIC, box([1.6, 0.3], [0, -0.15], friction=1), {"type": "SetParent"}],
                           [sprite("Art", "ledge", [0, -0.15], drawMode="Tiled", size=[1.6, 0.3])], id=f"g{i}", tag="Platform", layer="Platform"))
    template("PlatformWheel", obj("PlatformWheel", None, [{"type": "Rotate4ItemController", "centerPointObject": "@frame",
                                                          "point": [f"@p{i}" for i in range(4)], "ground": [f"@g{i}" for i in range(4)]}],
                                  [obj("Frame", [0, 0], [], [sprite("Art", "wheel_frame", [0, 0], layer="Default")] + points, id="frame")] + grounds))


def one_way():
    template("OneWayPlatform", obj("OneWayPlatform", None, [
        box([2, 0.3], [0, -0.15], friction=1, usedByEffector=True), {"type": "PlatformEffector2D"}, {"type": "RopeMoveCheckPlatform"}],
        [sprite("Art", "ledge", [0, -0.15], drawMode="Tiled", size=[2, 0.3])], tag="Platform", layer="Platform"))


def chain():
    template("Chain", obj("Chain", None, [], [
        obj("Links", [0, -0.55], [{"type": "SpriteRenderer", "sprite": f"{FOLDER}/chain_link", "sortingLayerName": "Objects", "drawMode": "Tiled",
                                   "size": [0.2, 1.1]},
                                  {"type": "CapsuleCollider2D", "size": [0.2, 2.2], "isTrigger": True},
                              {"type": "xich"}, {"type": "movexich", "scrollSpeed": 0.5}], tag="xich"),
        obj("Head", [0, -1.2], [{"type": "Rigidbody2D", "bodyType": "Dynamic", "mass": 2, "freezeRotation": True}, box([0.6, 0.4], [0, 0]), {"type": "dauxich"}],
            [sprite("Art", "chain_head", [0, 0])]),
        obj("Stop", [0, -1.5], [box([1, 0.2], [0, 0])], [sprite("Art", "chain_stop", [0, 0])], tag="pos")]))


if __name__ == "__main__":
    draw()
    animator()
    push_button()
    gates()
    gear_button()
    levers()
    truckles()
    wheel()
    one_way()
    chain()
