"""The older level map: three biomes side by side in a horizontal scroll view, a button a level along a wave."""
import math

from homescene import node, rect, image, text, call, YELLOW, WHITE, DARK
from pages import popup_frame, at, SHOP_SIZE

VIEW_POS = (0, -30)
VIEW_SIZE = (1240, 640)
STEP = 110
FIRST_X = 80
WAVE = 180
BIOMES = [("Forest", 1, 30, "#4f9d5a"), ("Frozen", 31, 60, "#9fd6f0"), ("Desert", 61, 100, "#e8c27a")]
BUTTON = 96


def button_pos(level):
    """A level button's centre: x from the map's left edge, y from its middle."""
    return (FIRST_X + STEP * (level - 1), round(WAVE * math.sin(level * 0.6), 1))


def map_width():
    return FIRST_X * 2 + STEP * (BIOMES[-1][2] - 1)


def biome_edges(i):
    """Left and right edges of biome i along the map: halfway between its first and the last button before it."""
    first, last = BIOMES[i][1], BIOMES[i][2]
    left = 0 if i == 0 else button_pos(first)[0] - STEP / 2
    right = map_width() if i == len(BIOMES) - 1 else button_pos(last)[0] + STEP / 2
    return left, right


def level_button(level, x0):
    bid = "Map%d" % level
    x, y = button_pos(level)
    star = lambda name, sx, sy: node(name, rect(pos=(sx, sy), size=(36, 36)), [image("ui/star", YELLOW)], id=bid + name, active=False)
    return node(bid, rect(anchor=(0, 0.5), pos=(x - x0, y), size=(BUTTON, BUTTON), pivot=(0.5, 0.5)),
                [image("ui/circle", WHITE, raycast=True), {"type": "Button"},
                 {"type": "LevelButton", "LeftStar": "@%sLeftStar" % bid, "MiddleStar": "@%sMiddleStar" % bid, "RightStar": "@%sRightStar" % bid,
                  "Lock": "@%sLock" % bid, "button": "@" + bid, "numberText": "@%sNumber" % bid}],
                [node("Number", rect(stretch=True), [text(str(level), 38, DARK)], id=bid + "Number"),
                 star("LeftStar", -34, 54), star("MiddleStar", 0, 64), star("RightStar", 34, 54),
                 node("Lock", rect(pos=(30, -30), size=(44, 44)), [image("shop/lock")], id=bid + "Lock")], id=bid)


def map_page():
    me = "@MapPage"
    biomes = []
    for i, (name, first, last, color) in enumerate(BIOMES):
        left, right = biome_edges(i)
        biomes.append(node(name, rect(anchor=(0, 0.5), pos=(left, 0), size=(right - left, VIEW_SIZE[1]), pivot=(0, 0.5)),
                           [image("ui/panel", color, imageType="Sliced", sliceBorder=30)],
                           [node("Name", rect(anchor=(0.5, 1), pos=(0, -30), size=(400, 60), pivot=(0.5, 1)), [text("<b>%s</b>" % name, 44, WHITE)])]
                           + [level_button(n, left) for n in range(first, last + 1)], id="Biome" + name))
    maker = {"type": "MapMaker", "mapType": "Horizontal",
             "biomes": [{"name": name, "levelButtons": ["@Map%d" % n for n in range(first, last + 1)]} for name, first, last, _ in BIOMES]}
    content = node("Content", rect(anchor=(0, 0.5), pos=(0, 0), size=(map_width(), VIEW_SIZE[1]), pivot=(0, 0.5)),
                   [maker, {"type": "MapController", "mapMaker": "@MapContent", "content": "@MapContent", "sRect": "@MapView", "parentCanvas": "@MenuCanvas"}],
                   biomes, id="MapContent")
    view = node("View", at(VIEW_POS, VIEW_SIZE), [image(color="#00000000", raycast=True), {"type": "RectMask2D"},
                                                 {"type": "ScrollRect", "content": "@MapContent", "vertical": False}], [content], id="MapView")
    marker = node("Marker", rect(size=(70, 70)), [{"type": "RotateAvatar", "playerImage": "@MarkerFace", "maskRect": "@MarkerMask", "mainCanvas": "@MenuCanvas"}], [
        node("Mask", rect(pos=(0, 70), size=(70, 70)), [], [node("Face", rect(stretch=True), [image("ui/avatar")], id="MarkerFace")], id="MarkerMask")])
    # the marker of a camera-drawn map: this map is on the canvas, so it stays off
    camera_marker = node("CameraMarker", rect(size=(70, 70)), [{"type": "RotateAvatarCamera"}], active=False)
    frame = popup_frame("MapPage", "MAP", SHOP_SIZE, call("@MenuCanvas", "buttonStartGame", "OnBackToHome"), [view], close_id="MapClose")
    frame["children"] += [marker, camera_marker]
    return frame
