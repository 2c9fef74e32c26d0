#!/usr/bin/env python3
"""Writes content/scenes/Home.json: the home screen, laid out on the 1920x1080 reference canvas.

Edges hold the bars and side buttons (anchored, so they follow the window's edges at any aspect); the
middle holds the title, the hero on its stage and the big play button, within the 1440 px that a 4:3
window still shows. Run from anywhere: python3 tools/homescene/homescene.py
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import write_json  # noqa: E402

DARK = "#2a2340"
GREEN = "#5fd35b"
YELLOW = "#ffd23f"
ORANGE = "#ff9f43"
RED = "#ff5a6e"
BLUE = "#4fc3f7"
WHITE = "#ffffff"


def rect(anchor=(0.5, 0.5), pos=(0, 0), size=(100, 100), pivot=None, stretch=False):
    if stretch:
        return {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [0, 0], "offsetMax": [0, 0]}
    return {"type": "RectTransform", "anchorMin": list(anchor), "anchorMax": list(anchor),
            "pivot": list(pivot or anchor), "anchoredPosition": list(pos), "sizeDelta": list(size)}


def node(name, r, comps=(), children=(), active=True, id=None, scale=None):
    o = {"name": name, "transform": "RectTransform", "components": [r] + list(comps), "children": list(children)}
    if not active:
        o["active"] = False
    if id:
        o["id"] = id
    if scale:
        o["scale"] = list(scale)
    return o


def image(sprite=None, color=WHITE, raycast=False, **extra):
    c = {"type": "Image", "color": color, "raycastTarget": raycast}
    if sprite:
        c["sprite"] = sprite
        if "imageType" not in extra:
            c["preserveAspect"] = True
    c.update(extra)
    return c


def text(value, size=40, color=WHITE, align=None):
    c = {"type": "Text", "text": value, "fontSize": size, "color": color, "raycastTarget": False}
    if align:
        c["alignment"] = align
    return c


def shadowed(name, value, size, r, color=WHITE, id=None, shadow=DARK, dy=-5):
    """A label with a dark drop copy under it, for titles over the bright sky."""
    drop = node("Shadow", rect(stretch=True), [text(value, size, shadow)])
    drop["components"][0] = {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [3, dy], "offsetMax": [3, dy]}
    return node(name, r, [], [drop, node("Label", rect(stretch=True), [text(value, size, color)], id=id)])


def call(target, component, method, argument=None):
    c = {"target": target, "component": component, "method": method}
    if argument is not None:
        c["argument"] = argument
    return {"type": "Button", "onClick": {"calls": [c]}}


def follow(button, channel, button_id, reward=None):
    """Analytics of a button: each click as "ChannelFollow", and, for a rewarded offer, each time it shows."""
    button["components"].append({"type": "ButtonFollow", "channelID": channel, "buttonID": button_id})
    if reward:
        button["components"].append({"type": "AdsDisplay", "channelID": channel, "rewardID": reward})
    return button


def round_button(name, r, icon, label, click, id=None, active=True, badge_id=None, animator=False, extra=()):
    comps = [image("home/round", WHITE, raycast=True), click]
    if animator:
        comps.append({"type": "Animator", "controller": "HomeTutorialButton"})
    comps += list(extra)
    children = [node("Icon", rect(pos=(0, 6), size=(86, 86)), [image(icon)]),
                node("Caption", rect(anchor=(0.5, 0), pos=(0, -18), size=(200, 44), pivot=(0.5, 0.5)), [text(label, 30, WHITE)])]
    children[1]["children"] = []
    cap = children[1]
    cap["components"][1] = text(label, 30, WHITE)
    # a dark copy behind the caption keeps it legible on the grass and sky
    children.insert(1, node("CaptionShadow", rect(anchor=(0.5, 0), pos=(2, -21), size=(200, 44), pivot=(0.5, 0.5)), [text(label, 30, DARK)]))
    if badge_id:
        children.append(node("Badge", rect(anchor=(1, 1), pos=(-14, -14), size=(44, 44)),
                             [image("ui/circle", RED)], [node("Mark", rect(stretch=True), [text("<b>!</b>", 32, WHITE)])], active=False, id=badge_id))
    return node(name, r, comps, children, active=active, id=id)


def wide_button(name, r, color, label, click, size=44, id=None, active=True, icon=None, children=()):
    kids = []
    if icon:
        kids.append(node("Icon", rect(anchor=(0, 0.5), pos=(26, 4), size=(70, 56), pivot=(0, 0.5)), [image(icon)]))
    label_rect = rect(stretch=True)
    if icon:
        # The label centres in what the icon leaves free.
        label_rect["offsetMin"] = [84, 0]
    kids.append(node("Label", label_rect, [text(label, size, WHITE)]))
    kids += list(children)
    return node(name, r, [image("ui/button", color, raycast=True, imageType="Sliced", sliceBorder=32), click], kids, active=active, id=id)


def volume_slider(name, r, is_music, method):
    """A volume slider that shows the stored volume when shown and sets it as it is dragged."""
    fill_id, handle_id = name + "Fill", name + "Handle"
    track = {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [20, 24], "offsetMax": [-20, -24]}
    return node(name, r, [image(color="#00000000", raycast=True),
                          {"type": "Slider", "fillRect": "@" + fill_id, "handleRect": "@" + handle_id,
                           "onValueChanged": {"calls": [{"target": "@SettingsGroup", "component": "SoundSwitches", "method": method}]}},
                          {"type": "SliderAudio", "isMusic": is_music}], [
        node("Track", dict(track), [image("ui/bar", "#d6def2", imageType="Sliced", sliceBorder=30)]),
        node("Fill Area", dict(track), [], [
            node("Fill", {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "sizeDelta": [0, 0]},
                 [image("ui/bar", YELLOW, imageType="Sliced", sliceBorder=30)], id=fill_id)]),
        node("Handle Area", {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [20, 0], "offsetMax": [-20, 0]}, [], [
            node("Handle", {"type": "RectTransform", "anchorMin": [1, 0], "anchorMax": [1, 1], "sizeDelta": [44, 0]},
                 [image("ui/circle", WHITE)], id=handle_id)]),
    ])


def bar(name, x, icon, target_id, data_type, click, id_text, extra_children=(), extra=()):
    count = node("Count", rect(anchor=(0, 0.5), pos=(92, 2), size=(150, 60), pivot=(0, 0.5)),
                 [text("0", 40, WHITE, "MiddleLeft"), {"type": "TextData", "textData": "@" + id_text, "dataType": data_type}] + list(extra), id=id_text)
    return node(name, rect(anchor=(0, 1), pos=(x, -28), size=(300, 80), pivot=(0, 1)),
                [image("home/pill")],
                [node("Icon", rect(anchor=(0, 0.5), pos=(4, 4), size=(88, 88), pivot=(0, 0.5)), [image(icon)], id=target_id),
                 count,
                 node("Add", rect(anchor=(1, 0.5), pos=(12, 2), size=(70, 70), pivot=(1, 0.5)),
                      [image("home/plus", WHITE, raycast=True), click], id=name + "Add")] + list(extra_children))


def fly_in():
    """The fly-in layer: the reward badge and the coins that fly from it into the top bars."""
    coins = [node("Coin%d" % i, rect(pos=(0, 0), size=(64, 64)), [image("ui/coin")], active=False, id="FlyCoin%d" % i) for i in range(10)]
    return node("FlyIn", rect(stretch=True),
               [{"type": "AddingItemsAds", "content": "@Badge", "itemImage": "@BadgeIcon", "itemCountText": "@BadgeCount",
                 "itemSprites": ["ui/coin", "ui/heart", "ui/magnet"], "coinObjects": ["@FlyCoin%d" % i for i in range(10)],
                 "heartFlying": "HeartFake", "magnetFlying": "MagnetFake",
                 "coinTarget": "@CoinTarget", "heartTarget": "@HeartTarget", "magnetTarget": "@MagnetTarget"}],
               [node("Badge", rect(pos=(0, 120), size=(320, 110)), [image("home/pill")], [
                   node("Icon", rect(anchor=(0, 0.5), pos=(10, 4), size=(100, 100), pivot=(0, 0.5)), [image("ui/coin")], id="BadgeIcon"),
                   node("Count", rect(anchor=(0, 0.5), pos=(116, 2), size=(200, 80), pivot=(0, 0.5)), [text("+0", 56, YELLOW, "MiddleLeft")], id="BadgeCount"),
               ], active=False, id="Badge")] + coins)


def toast_layer():
    """The toasts' line over the middle of the screen."""
    return node("Toasts", rect(anchor=(0.5, 0.5), pos=(0, 200), size=(900, 100)),
                  [{"type": "ToastMgr", "posSpawnToast": "@Toasts", "toastDisplayItemPrefab": "ToastDisplayItem"}], id="Toasts")


def scene():
    menu = "@HomeCanvas"
    mm = lambda m, a=None: call(menu, "MainMenuManager", m, a)
    hs = lambda m, a=None: call(menu, "HomeSkinUI", m, a)

    background = node("Sky", rect(size=(2600, 1080)), [image("home/sky")])

    title = node("Title", rect(anchor=(0.5, 1), pos=(0, -104), size=(680, 151), pivot=(0.5, 1)),
                 [image("home/ribbon")],
                 [shadowed("Name", "<b>EMBERBLADE</b>", 74, rect(pos=(0, 10), size=(620, 96)), YELLOW)])

    level = node("Level", rect(anchor=(1, 1), pos=(-176, -30), size=(250, 76), pivot=(1, 1)), [image("home/pill")],
                 [node("Label", rect(stretch=True), [text("Level 01", 40, YELLOW)], id="LevelText")])

    bars = [
        bar("CoinBar", 36, "ui/coin", "CoinTarget", "Gold", mm("GetCoinsAds"), "GoldText"),
        bar("HeartBar", 366, "ui/heart", "HeartTarget", "Heart", mm("GetHeartAds"), "HeartText"),
        bar("MagnetBar", 696, "ui/magnet", "MagnetIcon", "Magnet", mm("GetMagnetAds"), "MagnetText",
            extra_children=[node("Glow", rect(anchor=(0, 0.5), pos=(48, 4), size=(110, 110)), [image("ui/ring", YELLOW)],
                                 [node("MagnetTarget", rect(size=(10, 10)), id="MagnetTarget")], active=False)],
            extra=[{"type": "MagnetTimeText", "textData": "@MagnetText"}]),
    ]

    for b, button_id, reward in zip(bars, ["CoinInHome", "LiveInHome", "MagnetInHome"], ["CoinInHome", "LiveInHome", "MagnetInHome"]):
        follow(b["children"][2], "Home", button_id, reward)

    settings_group = node("SettingsGroup", rect(anchor=(1, 1), pos=(-30, -150), size=(330, 548), pivot=(1, 1)),
                          [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30),
                           {"type": "Animator", "controller": "HomeBoxGroup"},
                           {"type": "SoundSwitches", "musicLabel": "@MusicLabel", "soundLabel": "@SoundLabel",
                            "controlsLabel": "@ControlsLabel"}],
                          [wide_button("Music", rect(anchor=(0.5, 1), pos=(0, -24), size=(280, 76), pivot=(0.5, 1)), BLUE, "Music: On",
                                       call("@SettingsGroup", "SoundSwitches", "ToggleMusic"), 34),
                           wide_button("Sound", rect(anchor=(0.5, 1), pos=(0, -112), size=(280, 76), pivot=(0.5, 1)), BLUE, "Sound: On",
                                       call("@SettingsGroup", "SoundSwitches", "ToggleSound"), 34),
                           # the on-screen pad: hidden while keys play ("Auto") or always shown
                           wide_button("Controls", rect(anchor=(0.5, 1), pos=(0, -200), size=(280, 76), pivot=(0.5, 1)), BLUE, "Pad: Auto",
                                       call("@SettingsGroup", "SoundSwitches", "ToggleControls"), 34),
                           wide_button("Privacy", rect(anchor=(0.5, 1), pos=(0, -288), size=(280, 76), pivot=(0.5, 1)), ORANGE, "Privacy",
                                       mm("OpenURL", "https://example.com/emberblade/privacy"), 34),
                           volume_slider("MusicVolume", rect(anchor=(0.5, 1), pos=(0, -378), size=(280, 70), pivot=(0.5, 1)), True, "SetMusicVolume"),
                           volume_slider("SoundVolume", rect(anchor=(0.5, 1), pos=(0, -458), size=(280, 70), pivot=(0.5, 1)), False, "SetSoundVolume")],
                          id="SettingsGroup", scale=(1, 0, 1))
    settings_group["children"][0]["children"][-1]["id"] = "MusicLabel"
    settings_group["children"][1]["children"][-1]["id"] = "SoundLabel"
    settings_group["children"][2]["children"][-1]["id"] = "ControlsLabel"
    gear = node("Settings", rect(anchor=(1, 1), pos=(-30, -22), size=(118, 118), pivot=(1, 1)),
                [image("home/round", WHITE, raycast=True), mm("BoxGroupButtonClick")],
                [node("Icon", rect(pos=(0, 5), size=(78, 78)), [image("home/gear")])])

    stage = node("Stage", rect(pos=(0, -150), size=(560, 170)), [image("home/stage")])
    hero = node("Hero", rect(pos=(0, -120), size=(10, 10)),
                [{"type": "SkeletonGraphic", "skeletonData": "hero", "startingAnimation": "idle", "unitScale": 210}],
                [node("Head25", rect(pos=(0, 230), size=(10, 10)), active=False, id="Head25")], id="HeroPreview")
    # the pet wanders on the stage beside the hero: its bounds are about this spot on the stage top
    pet = node("PetArea", rect(pos=(0, -128), size=(10, 10)), [], [
        node("Pet", rect(pos=(200, 0), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 150}], active=False, id="Pet")])
    prev_btn = node("Previous", rect(pos=(-330, 10), size=(96, 116)), [image("home/arrow", WHITE, raycast=True), hs("PreviousClick")], scale=(-1, 1, 1))
    next_btn = node("Next", rect(pos=(330, 10), size=(96, 116)), [image("home/arrow", WHITE, raycast=True), hs("NextClick")])
    carousel = [
        wide_button("Select", rect(pos=(0, -212), size=(250, 84)), BLUE, "<b>Select</b>", hs("SelectSkinClick"), 40, id="SelectButton", active=False),
        wide_button("Get", rect(pos=(0, -212), size=(250, 84)), GREEN, "<b>Get</b>", hs("GetClick"), 40, id="GetButton", active=False, icon="home/video"),
        wide_button("Try", rect(pos=(-135, -212), size=(250, 84)), ORANGE, "<b>Try</b>", hs("TryClick"), 40, id="TryButton", active=False, icon="home/video"),
        wide_button("Buy", rect(pos=(135, -212), size=(250, 84)), YELLOW, "<b>Shop</b>", hs("BuyClick"), 40, id="BuyButton", active=False),
    ]

    for button, button_id, reward in zip(carousel, ["SelectSkin", "GetSkinInHome", "TrySkinInHome", "ShopButton"],
                                         [None, "GetSkinInHome", "TrySkinInHome", None]):
        follow(button, "Home", button_id, reward)

    play_tween = {"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.06, 1.06, 1], "duration": 0.6, "loops": -1, "loopType": "Yoyo", "ease": "InOutSine"}
    play = wide_button("Play", rect(anchor=(0.5, 0), pos=(0, 112), size=(520, 150), pivot=(0.5, 0)), GREEN,
                       "Next\n<size=30>Level 1</size>", mm("PlayGameClick"), 64, id="PlayButton", active=False)
    play["components"].append(play_tween)
    play["children"][0]["components"][1]["text"] = "<b>Next</b>\n<size=30>Level 1</size>"
    # the label is the first child: the code writes the next level into it
    tap = wide_button("TapToPlay", rect(anchor=(0.5, 0), pos=(0, 112), size=(520, 150), pivot=(0.5, 0)), GREEN,
                      "Level 1", mm("PlayGameClick"), 60, id="TapToPlay", active=False)
    tap["components"].append(dict(play_tween))
    # points at the play button from its right (the x2 box shows there only after a big haul)
    hand = node("Hand", rect(anchor=(0.5, 0), pos=(340, 187), size=(90, 108)), [image("home/arrow"),
                {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [-24, 0, 0], "isRelative": True, "duration": 0.45, "loops": -1, "loopType": "Yoyo"}],
                active=False, id="Hand", scale=(-1, 1, 1))
    skip = wide_button("SkipLevel", rect(anchor=(0.5, 0), pos=(-395, 130), size=(220, 110), pivot=(0.5, 0)), BLUE, "<b>Skip</b>",
                       mm("SkipLevelAds"), 40, icon="home/video", id="SkipLevel")

    follow(play, "Home", "PlayGame")
    follow(tap, "Home", "TapToPlay")
    follow(skip, "Home", "SkipInHome", "SkipInHome")

    completed = node("Banner", rect(anchor=(0.5, 1), pos=(0, -302), size=(10, 10)), [], [
        node("Ribbon", rect(size=(580, 104)), [image("home/ribbon", "#7be07a")],
             [shadowed("Text", "<b>LEVEL COMPLETE!</b>", 46, rect(pos=(0, 7), size=(520, 80)), WHITE)]),
        node("S1", rect(pos=(-330, 4), size=(74, 74)), [image("ui/star", YELLOW)]),
        node("S2", rect(pos=(330, 4), size=(74, 74)), [image("ui/star", YELLOW)]),
    ])
    double = node("X2", rect(anchor=(0.5, 0), pos=(430, 120), size=(290, 130), pivot=(0.5, 0)),
                  [image("ui/button", YELLOW, raycast=True, imageType="Sliced", sliceBorder=32), mm("DoubleRewardAds")], [
                      node("Anim", rect(stretch=True), [{"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.08, 1.08, 1], "duration": 0.5, "loops": -1, "loopType": "Yoyo"}], [
                          node("Icon", rect(anchor=(0, 0.5), pos=(18, 18), size=(70, 56), pivot=(0, 0.5)), [image("home/video")]),
                          node("Title", rect(anchor=(0.5, 1), pos=(30, -10), size=(190, 56), pivot=(0.5, 1)), [text("<b>x2 Coins</b>", 38, DARK)]),
                      ]),
                      node("Amount", rect(anchor=(0.5, 0), pos=(0, 12), size=(260, 54), pivot=(0.5, 0)), [text("+0", 40, DARK)], id="DoubleText"),
                  ], id="DoubleBox")

    follow(double, "Home", "X2Bonus", "X2Bonus")

    failed = node("Failed", rect(anchor=(0.5, 1), pos=(0, -302), size=(10, 10)), [], [
        node("Ribbon", rect(size=(580, 104)), [image("home/ribbon", "#9aa3c0")],
             [shadowed("Text", "<b>LEVEL FAILED</b>", 46, rect(pos=(0, 7), size=(520, 80)), WHITE)]),
    ], active=False, id="Failed")
    # a burst behind the hero that drifts down and fades
    # a burst behind the hero that drifts down and fades (one tween a component: the fade is on the child)
    confetti = node("Confetti", rect(anchor=(0.5, 1), pos=(0, -60), size=(1100, 477), pivot=(0.5, 1)),
                    [{"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, -260, 0], "isRelative": True, "duration": 3, "ease": "OutQuad", "autoPlay": False}],
                    [node("Pieces", rect(stretch=True), [image("home/confetti"),
                          {"type": "TweenAnimation", "animationType": "Fade", "endFloat": 0, "delay": 1.2, "duration": 1.8, "autoPlay": False, "isFrom": False}])],
                    active=False, id="Confetti")

    left = node("LeftButtons", rect(anchor=(0, 0.5), pos=(0, 0), size=(10, 10)), [], [
        round_button("Shop", rect(anchor=(0, 0.5), pos=(42, 340), size=(128, 128), pivot=(0, 0.5)), "home/shirt", "Skins",
                     call("@ShopButton", "HomeShortcut", "Open"), id="ShopButton", badge_id="ShopBadge", extra=[{"type": "HomeShortcut", "page": "SkinPage"}]),
        round_button("Spin", rect(anchor=(0, 0.5), pos=(42, 170), size=(128, 128), pivot=(0, 0.5)), "home/wheel", "Spin",
                     call("@SpinButton", "HomeShortcut", "Open"), id="SpinButton", animator=True, extra=[{"type": "HomeShortcut", "page": "SpinPage"}]),
        round_button("Gifts", rect(anchor=(0, 0.5), pos=(42, 0), size=(128, 128), pivot=(0, 0.5)), "home/gift", "Gifts",
                     call("@GiftsButton", "HomeShortcut", "Open"), id="GiftsButton", animator=True, badge_id="GiftBadge",
                     extra=[{"type": "HomeShortcut", "page": "GiftPage"}]),
        round_button("Achievements", rect(anchor=(0, 0.5), pos=(42, -170), size=(128, 128), pivot=(0, 0.5)), "home/trophy", "Goals",
                     call("@AchievementsButton", "HomeShortcut", "Open"), id="AchievementsButton", badge_id="AchievementBadge",
                     extra=[{"type": "HomeShortcut", "page": "AchievementPage"}]),
    ])
    left["children"].append(node("GiftHand", rect(anchor=(0, 0.5), pos=(230, 0), size=(80, 96)), [image("home/arrow"),
                                 {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [-20, 0, 0], "isRelative": True, "duration": 0.45, "loops": -1, "loopType": "Yoyo"}],
                                 active=False, id="GiftHand", scale=(-1, 1, 1)))
    special_fig = node("Figure", rect(pos=(0, -44), size=(10, 10)), [{"type": "SkeletonGraphic", "skeletonData": "hero", "startingAnimation": "idle", "unitScale": 62},
                                                                     {"type": "RandomAnimPlayer", "playerFire": "@SpecialFigure"}], id="SpecialFigure")
    special = node("SpecialSkin", rect(anchor=(0, 0), pos=(42, 116), size=(128, 128), pivot=(0, 0)),
                   [image("home/round", "#fff3a8", raycast=True), call("@SpecialSkin", "GetSkinAdsHome", "GetSkin"),
                    {"type": "GetSkinAdsHome", "indexSkin": 28, "playerFire": "@SpecialFigure", "heathButton": "@HeartAdButton"}],
                   [special_fig,
                    node("Ad", rect(anchor=(1, 1), pos=(-4, -6), size=(56, 45)), [image("home/video")]),
                    node("CaptionShadow", rect(anchor=(0.5, 0), pos=(2, -21), size=(220, 44)), [text("Free Skin", 30, DARK)]),
                    node("Caption", rect(anchor=(0.5, 0), pos=(0, -18), size=(220, 44)), [text("Free Skin", 30, WHITE)])],
                   id="SpecialSkin")
    heart_ad = round_button("HeartAd", rect(anchor=(0, 0), pos=(42, 116), size=(128, 128), pivot=(0, 0)), "ui/heart", "+2 Lives",
                            mm("GetHeartAds"), id="HeartAdButton", active=False)

    for button, button_id in zip(left["children"], ["SkinButton", "SpinIcon"]):
        follow(button, "Home", button_id)
    follow(heart_ad, "Home", "LiveInHome", "LiveInHome")
    follow(special, "Home", "SpecialPack", "GetSpecialSkin")

    right = node("RightButtons", rect(anchor=(1, 0.5), pos=(0, 0), size=(10, 10)), [], [
        round_button("Arena", rect(anchor=(1, 0.5), pos=(-42, 340), size=(128, 128), pivot=(1, 0.5)), "home/swords", "Duel",
                     mm("PlayFendraxMode"), id="ArenaButton", animator=True, active=False),
        round_button("Dice", rect(anchor=(1, 0.5), pos=(-42, 170), size=(128, 128), pivot=(1, 0.5)), "home/dice", "Dice",
                     call("@DiceButton", "HomeShortcut", "Open"), id="DiceButton", active=False, extra=[{"type": "HomeShortcut", "page": "DicePage"}]),
        round_button("SelectLevel", rect(anchor=(1, 0.5), pos=(-42, 0), size=(128, 128), pivot=(1, 0.5)), "home/map", "Levels",
                     call("@SelectLevelButton", "HomeShortcut", "Open"), id="SelectLevelButton", active=False, extra=[{"type": "HomeShortcut", "page": "SelectLevelPage"}]),
        round_button("PetShop", rect(anchor=(1, 0.5), pos=(-42, -170), size=(128, 128), pivot=(1, 0.5)), "home/paw", "Pets",
                     call("@PetShopButton", "HomeShortcut", "Open"), id="PetShopButton", active=False, extra=[{"type": "HomeShortcut", "page": "PetPage"}]),
    ])

    for button, button_id in zip(right["children"], ["Fendrax", "OpenDice", "SelectLevel"]):
        follow(button, "Home", button_id)

    coin_request = node("CoinRequest", rect(size=(600, 420)),
                        [image("ui/panel", "#3b3160", raycast=True, imageType="Sliced", sliceBorder=30),
                         {"type": "Animator", "controller": "CoinRequestPopup"},
                         {"type": "CoinRequestUI", "coinText": "@CoinRequestText", "animator": "@CoinRequest"}],
                        [shadowed("Title", "<b>Need more coins?</b>", 46, rect(anchor=(0.5, 1), pos=(0, -60), size=(560, 70)), YELLOW),
                         node("Coin", rect(pos=(-90, 30), size=(96, 96)), [image("ui/coin")]),
                         node("Amount", rect(pos=(60, 30), size=(220, 80)), [text("+300", 56, WHITE)], id="CoinRequestText"),
                         wide_button("Watch", rect(anchor=(0.5, 0), pos=(0, 40), size=(320, 96), pivot=(0.5, 0)), GREEN, "<b>Get</b>",
                                     call("@CoinRequest", "CoinRequestUI", "GetCoinsAdsHome"), 44, icon="home/video"),
                         node("Close", rect(anchor=(1, 1), pos=(24, 24), size=(76, 76), pivot=(1, 1)),
                              [image("ui/circle", RED, raycast=True), call("@CoinRequest", "CoinRequestUI", "ClosePanel")],
                              [node("X", rect(stretch=True), [text("<b>X</b>", 40, WHITE)])])],
                        active=False, id="CoinRequest")

    follow(coin_request["children"][3], "RequestCoin", "CoinInRequest", "CoinInRequest")

    fly = fly_in()
    toasts = toast_layer()

    import pages  # noqa: E402  (the pages use this file's builders)
    import rewards  # noqa: E402
    import rewardpages  # noqa: E402

    # the coin ad's amount sits under the coin bar's plus button
    bars[0]["children"][2]["children"] = [node("Offer", rect(anchor=(0.5, 0), pos=(0, -34), size=(120, 40)), [text("+300", 28, YELLOW)], id="GoldAdsText")]
    # Everything of the home screen itself is one panel that the other pages hide; the sky, the top bars
    # and the overlays (coin request, fly-in, toasts) belong to every page.
    home = node("HomePanel", rect(stretch=True), [{"type": "UIPanel"}],
                [confetti, stage, pet, hero, prev_btn, next_btn, title, level,
                 left, right, special, heart_ad, node("Result", rect(stretch=True), [], [completed, double], active=False, id="Completed"), failed]
                + carousel + [skip, play, tap, hand, gear, settings_group], id="HomePanel")
    # the bars come down out of the top banner's strip while it shows
    top_bars = node("TopBars", rect(stretch=True), [{"type": "CanvasDetechBannerTop", "top": 90}], bars, id="TopBars")
    reward_popups, reward_fields = rewards.chain_popups()
    page_list = [pages.shop_page(), pages.unlock_page(False), pages.unlock_page(True), pages.level_page(), pages.pet_page(), pages.gift_page()]
    page_list += rewardpages.reward_pages()
    manager = {"type": "UIManager", "pages": [{"name": "HomePage", "panels": ["@HomePanel"], "default_page": True}]
               + [{"name": p["name"], "panels": ["@" + p["name"]]} for p in page_list]}

    canvas = {
        "name": "Canvas", "id": "HomeCanvas", "transform": "RectTransform",
        "components": [
            {"type": "Canvas"},
            {"type": "ScreenAnalytics", "screenID": "Home", "trackingType": "Screen"},
            manager,
            {"type": "MainMenuManager", "levelText": "@LevelText", "coinAdsText": "@GoldAdsText", "doubleRewardText": "@DoubleText",
             "completedObjects": "@Completed", "failedObject": "@Failed", "playButton": "@PlayButton", "tapToPlayButton": "@TapToPlay", "skipLevelButton": "@SkipLevel",
             "confetti": "@Confetti", "doubleReward": "@DoubleBox/Anim", "arenaButton": "@ArenaButton", "petShopButton": "@PetShopButton",
             "handParentNextTut": "@Hand", "boxGroupPanel": "@SettingsGroup", "chestCompletedPopup": "@GemPopup",
             **reward_fields},
            # the prize pictures: swords 1 to 12 and a face per skin 0 to 38
            {"type": "ImgsManager", "imgsSword": ["hero/sword_s%d" % i for i in range(1, 13)], "imgsAvatar": ["ui/avatars/avatar_%d" % i for i in range(39)],
             "coinIconSprite": "ui/coin", "heartIconSprite": "ui/heart", "magnetIconSprite": "ui/magnet",
             "buttonGraySprite": "rewards/cell_gray", "buttonBlueSprite": "rewards/cell_blue", "buttonRedSprite": "rewards/cell_red"},
            {"type": "HomeSkinUI", "playerFire": "@HeroPreview", "headB25": "@Head25",
             "SelectButton": "@SelectButton", "GetButton": "@GetButton", "TryButton": "@TryButton", "BuyButton": "@BuyButton",
             "DiceButton": "@DiceButton", "SelectLevelButton": "@SelectLevelButton",
             "goldShopButton": "@CoinBarAdd", "heartShopButton": "@HeartBarAdd",
             "skinShopNotif": "@ShopBadge", "achievementNotif": "@AchievementBadge", "achievementScriptable": "AchievementAsset",
             "animatorSpin": "@SpinButton", "animatorGifts": "@GiftsButton", "animatorArena": "@ArenaButton",
             "petSkeleton": "@Pet", "minXMove": -235, "maxXMove": 235, "minYMove": -22, "maxYMove": 4, "speedMovePet": 70},
            {"type": "PersonalShopMgr", "personalItems": ["@GiftCard%d" % i for i in range(5)], "buttonIcon": "@GiftsButton",
             "handTut": "@GiftHand", "persionalShopNotif": "@GiftBadge"},
        ],
        "children": [background, home, top_bars] + page_list + [pages.gem_popup()] + reward_popups + [coin_request, fly, toasts],
    }
    return {"objects": [
        {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10], "components": [{"type": "Camera", "backgroundColor": "#8fd3ff"}]},
        canvas,
    ]}


def cell_templates():
    """The pages' repeated cells, one template each; the pages' `CellGrid`s copy them when first opened."""
    import pages  # noqa: E402
    import rewardpages  # noqa: E402
    import rewards  # noqa: E402
    return {pages.GEM_CHEST_TEMPLATE: pages.chest(), rewards.LOTTERY_BOX_TEMPLATE: rewards.lottery_box(), pages.SHOP_CELL_TEMPLATE: pages.shop_cell(), pages.LEVEL_CELL_TEMPLATE: pages.level_cell(),
            rewardpages.DICE_CELL_TEMPLATE: rewardpages.board_cell(), rewardpages.GOAL_ROW_TEMPLATE: rewardpages.goal_row()}


def main():
    out = os.path.join("content", "scenes", "Home.json")
    write_json(out, scene())
    print("wrote", out)
    for name, cell in cell_templates().items():
        path = os.path.join("content", "templates", name + ".json")
        write_json(path, {"objects": [cell]})
        print("wrote", path)


if __name__ == "__main__":
    main()
