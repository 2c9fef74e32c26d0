#!/usr/bin/env python3
"""Writes content/scenes/MenuYard.json: the older menu set in a yard of its own.

Nothing on the home screen opens these pages, so they live here: the older home page with its row of buttons,
the daily panel (login bonus and missions), the map, the level pages, the ready and refill pages, the older
shop, the rate, victory and time reward popups and the settings. Every page is built by the home's one popup
frame (tools/homescene/pages.py) and keeps its buttons in the home's action row; the top bars, the fly-in and
the toasts are the home's. Run from anywhere: python3 tools/menuyard/menuyard.py
"""
import os
import sys

sys.dont_write_bytecode = True
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "riglib"))
sys.path.insert(0, os.path.join(HERE, "..", "homescene"))
sys.path.insert(0, HERE)

from riglib import write_json  # noqa: E402
from homescene import node, rect, image, text, call, wide_button, round_button, shadowed, bar, fly_in, toast_layer, YELLOW, RED  # noqa: E402
import dailypanel  # noqa: E402
import menupages  # noqa: E402
import mappage  # noqa: E402

CANVAS = "@MenuCanvas"
# The home row: seven round buttons across the foot of the page, inside what a 4:3 window shows.
ROW_Y = -340
ROW_DX = 200
ROW = [("Map", "home/map", "Map", "buttonStartGame", "OnPressMap"),
       ("Levels", "home/play", "Levels", "buttonStartGame", "OnPressLevels"),
       ("Daily", "home/gift", "Daily", "Stamina", "DailyBounus"),
       ("Shop", "home/shirt", "Shop", "buttonStartGame", "Shop"),
       ("Rate", "ui/star", "Rate", "buttonStartGame", "Rate"),
       ("TimeReward", "home/wheel", "Time reward", "buttonStartGame", "OnPressTimeRewardBtn"),
       ("Quit", "ui/circle", "Quit", "buttonStartGame", "quitGame")]
TIPS = ["Jump twice to clear the wide gaps.", "Stars on the map show how well a level went.",
        "Claim the daily bonus every day: the seventh day pays the most.", "Missions refresh at midnight.",
        "A life is spent each time a level starts."]


def row_x(i):
    return ROW_DX * (i - 3)


def home_page():
    row = []
    for i, (name, icon, label, comp, method) in enumerate(ROW):
        row.append(round_button(name, rect(pos=(row_x(i), ROW_Y), size=(128, 128)), icon, label, call(CANVAS, comp, method), id="Row" + name,
                                badge_id="DailyBadge" if name == "Daily" else None,
                                animator=name == "Daily"))
    # the quit button's icon: a red disc with a cross
    quit_icon = row[-1]["children"][0]
    quit_icon["components"][1]["color"] = RED
    quit_icon["children"] = [node("X", rect(stretch=True), [text("<b>X</b>", 52, "#ffffff")])]
    title = node("Title", rect(pos=(0, 230), size=(680, 151)), [image("home/ribbon")],
                 [shadowed("Name", "<b>EMBERBLADE</b>", 74, rect(pos=(0, 10), size=(620, 96)), YELLOW)])
    tip = node("Tip", rect(pos=(0, 40), size=(1300, 60)), [text("Tip : ", 34, "#ffffff"),
                                                         {"type": "randomTip", "tip": TIPS, "textTip": "@TipText"}], id="TipText")
    stars = node("Stars", rect(pos=(0, -70), size=(1200, 60)), [], [
        node(n, rect(pos=(x, 0), size=(380, 60)), [text(label, 32, YELLOW)], id="Star" + n)
        for n, x, label in [("Forest", -400, "Forest"), ("Frozen", 0, "Frozen"), ("Desert", 400, "Desert")]])
    version = node("Version", rect(anchor=(1, 0), pos=(-30, 16), size=(300, 40), pivot=(1, 0)), [text("v1.0.0", 26, "#ffffff", "MiddleRight")], id="VersionText")
    gear = node("Settings", rect(anchor=(1, 1), pos=(-30, -22), size=(118, 118), pivot=(1, 1)),
                [image("home/round", "#ffffff", raycast=True), call(CANVAS, "buttonStartGame", "OnPressSettingButton")],
                [node("Icon", rect(pos=(0, 5), size=(78, 78)), [image("home/gear")])], id="SettingsButton")
    markers = [node(c, rect(size=(10, 10)), [{"type": c}]) for c in ("buyStamina", "checkStamina", "MenuDemoControl", "TutorialDoubleJumpManager")]
    return node("MenuHome", rect(stretch=True), [{"type": "UIPanel"}],
                [title, tip, stars, version, gear] + row + markers + [dailypanel.daily_panel()], id="MenuHome")


def scene():
    pages = [mappage.map_page()] + menupages.pages()
    manager = {"type": "UIManager", "pages": [{"name": "HomePage", "panels": ["@MenuHome"], "default_page": True}]
               + [{"name": p["name"], "panels": ["@" + p["name"]]} for p in pages]}
    s = lambda m: call("@MenuCanvas", "Stamina", m)
    bars = [bar("CoinBar", 36, "ui/coin", "CoinTarget", "Gold", s("buyGold"), "GoldText"),
            bar("HeartBar", 366, "ui/heart", "HeartTarget", "Heart", s("BuyStamina"), "HeartText"),
            bar("MagnetBar", 696, "ui/magnet", "MagnetTarget", "Magnet", s("buyItemSkip"), "MagnetText",
                extra=[{"type": "MagnetTimeText", "textData": "@MagnetText"}])]
    top_bars = node("TopBars", rect(stretch=True), [{"type": "CanvasDetechBannerTop", "top": 90}], bars, id="TopBars")
    canvas = {
        "name": "Canvas", "id": "MenuCanvas", "transform": "RectTransform",
        "components": [
            {"type": "Canvas"}, manager,
            {"type": "buttonStartGame", "versionCode": "@VersionText", "starTextForest": "@StarForest",
             "starTextFrozen": "@StarFrozen", "starTextDesert": "@StarDesert"},
            dailypanel.stamina_component(),
        ],
        "children": [node("Sky", rect(size=(2600, 1080)), [image("home/sky")]), home_page()] + pages + [top_bars, fly_in(), toast_layer()],
    }
    return {"objects": [
        {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [{"type": "Camera", "backgroundColor": "#8fd3ff"}]},
        canvas,
    ]}


def main():
    out = os.path.join("content", "scenes", "MenuYard.json")
    write_json(out, scene())
    print("wrote", out)


if __name__ == "__main__":
    main()
