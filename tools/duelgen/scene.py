"""The duel scene "FendraxModeScene": the stage, the fighters, the chest, and the screen canvas."""
from riglib import INK

WHITE = "#ffffff"
GOLD = "#ffc83d"

GROUND_Y = -3.0


# --- helpers ---------------------------------------------------------------------------------------

def rt(anchor=(0.5, 0.5), pos=(0, 0), size=(100, 100), pivot=None, anchor_max=None):
    c = {"type": "RectTransform", "anchorMin": list(anchor), "anchorMax": list(anchor_max or anchor),
         "anchoredPosition": list(pos), "sizeDelta": list(size)}
    if pivot:
        c["pivot"] = list(pivot)
    return c


def stretch():
    return {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [0, 0], "offsetMax": [0, 0]}


def ui(name, rect, comps=(), children=(), id=None, active=True):
    o = {"name": name, "transform": "RectTransform", "components": [rect, *comps]}
    if id:
        o["id"] = id
    if not active:
        o["active"] = False
    if children:
        o["children"] = list(children)
    return o


def img(sprite, color=WHITE, sliced=None, raycast=False):
    c = {"type": "Image", "color": color}
    if sprite:
        c["sprite"] = sprite
    if sliced:
        c["imageType"] = "Sliced"
        c["sliceBorder"] = sliced
    if not raycast:
        c["raycastTarget"] = False
    return c


def txt(text, size, color=WHITE, align="MiddleCenter", bold=False):
    return {"type": "Text", "text": f"<b>{text}</b>" if bold else text, "fontSize": size, "color": color,
            "alignment": align, "raycastTarget": False}


_shadow_ids = [0]


def shadowed(name, text, size, rect, color=WHITE, align="MiddleCenter", id=None):
    """A bold text over a dark copy of itself; the copy follows the live text when code changes it."""
    if id is None:
        _shadow_ids[0] += 1
        id = f"txt{_shadow_ids[0]}"
    shade = {"type": "RectTransform", "anchorMin": [0, 0], "anchorMax": [1, 1], "offsetMin": [3, -4], "offsetMax": [3, -4]}
    return ui(name, rect, [], [
        ui("Shade", shade, [txt("", size, "#2b2340cc", align, bold=False), {"type": "FendraxTextShadow", "source": f"@{id}"}]),
        ui("Text", stretch(), [txt(text, size, color, align)], id=id),
    ])


def pulse(scale=1.06, duration=0.55, autoplay=True):
    return {"type": "TweenAnimation", "animationType": "Scale", "endValue": [scale, scale, 1], "duration": duration,
            "ease": "InOutSine", "loops": -1, "loopType": "Yoyo", "autoPlay": autoplay}


def bob(dy=-24, duration=0.45):
    return {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, dy, 0], "isRelative": True,
            "duration": duration, "ease": "InOutSine", "loops": -1, "loopType": "Yoyo"}


def button(name, rect, sprite, children, id=None, extra=(), call=None):
    """A sliced picture button; <call> = (target id, component, method) binds its click in the scene."""
    b = {"type": "Button"}
    if call:
        b["onClick"] = {"calls": [{"target": "@" + call[0], "component": call[1], "method": call[2]}]}
    return ui(name, rect, [img(sprite, sliced=30, raycast=True), b, *extra], children, id=id)


def sprite_obj(name, sprite, pos, layer="Background", order=0, scale=None, id=None, color=None, active=True):
    o = {"name": name, "position": list(pos), "components": [{"type": "SpriteRenderer", "sprite": sprite, "sortingLayerName": layer, "sortingOrder": order}]}
    if color:
        o["components"][0]["color"] = color
    if scale:
        o["scale"] = list(scale)
    if id:
        o["id"] = id
    if not active:
        o["active"] = False
    return o


# --- world -----------------------------------------------------------------------------------------

def world():
    objs = [
        {"name": "Main Camera", "tag": "MainCamera", "position": [0, 0, -10],
         "components": [{"type": "Camera", "backgroundColor": "#8fd3ff"}]},
        sprite_obj("Stage", "duel/stage", (0, 0), "Background", 0),
        sprite_obj("Floor", "duel/floor", (0, -3.8), "Far", 0),
        {"name": "Audio", "id": "duelAudio", "components": [
            {"type": "AudioSource", "volume": 0.5},
            {"type": "FendraxAudioManager", "audioSource": "@duelAudio", "attackLoopClip": "FendraxClash"}]},
        {"name": "GameFendraxManager", "id": "manager", "components": [{
            "type": "GameFendraxManager", "timePlayAttackEnemy": 1, "timePlayAttackBoss": 2,
            "boxSkeleton": "@chest", "characterInfoObject": "@heroInfo", "playerAvatarObject": "@avatarTarget",
            "characterBoyController": "@hero", "enemyController": "@creep", "bossController": "@boss"}]},
        {"name": "AvatarTarget", "id": "avatarTarget", "components": [
            {"type": "FendraxWorldAnchor", "target": "@heroAvatarRing"}]},
        hero(),
        opponent("Creep", "creep", "duel_creep", "C0", "CreepFendraxController", 1.3, 2.1, "creepShadow"),
        sprite_obj("CreepShadow", "duel/shadow", (7.35, GROUND_Y), "Objects", 0, (1.5, 1.5), id="creepShadow"),
        opponent("Boss", "boss", "duel_boss", "boss1", "BossFendraxController", 1.9, 1.9, "bossShadow"),
        sprite_obj("BossShadow", "duel/shadow", (7.35, GROUND_Y), "Objects", 0, (2.2, 2.0), id="bossShadow"),
        {"name": "Chest", "id": "chest", "position": [1.0, GROUND_Y + 0.05], "scale": [1.2, 1.2], "components": [
            {"type": "SkeletonAnimation", "skeletonData": "duel_chest", "startingAnimation": "close"},
            {"type": "SkeletonRenderer", "sortingLayerName": "Items"}]},
        {"name": "Effects", "id": "effects", "components": [{
            "type": "AddItemEffectManager", "itemSprites": ["ui/coin", "ui/heart", "ui/magnet"],
            "itemSpritePrefab": "@coinWorldProto", "itemUIPrefab": "@coinUIProto", "itemRewardUIPrefab": "@badgeProto",
            "itemRewardUIRect": "@rewardSpot", "coinBarTarget": "@coinIcon", "heartBarTarget": "@coinIcon",
            "magnetBarTarget": "@coinIcon", "rewardItemPanel": "@rewardPanel", "canvasForUI": "@canvas",
            "maxItems": 20, "minAnimDuration": 0.5, "maxAnimDuration": 0.9, "easeType": "InQuad"}]},
        sprite_obj("CoinWorldProto", "ui/coin", (0, 0), "Effects", 10, id="coinWorldProto", active=False),
    ]
    return objs


def hero():
    return {
        "name": "HeroFighter", "id": "hero", "position": [-7.35, GROUND_Y], "scale": [2.3, 2.3],
        "components": [
            {"type": "SkeletonAnimation", "skeletonData": "hero", "initialSkinName": "Char/B0", "startingAnimation": "idle_sword"},
            {"type": "SkeletonRenderer", "sortingLayerName": "Player"},
            {"type": "CharacterFendraxBoyController", "characterAnimationController": "@hero", "posMoveXAttack": -1.3,
             "upgradeVFX": "@upgradeVFX"},
            {"type": "CharacterFendraxAnimationController", "nameChar": "boy", "playerSkeleton": "@hero", "fireHeadSkin25": "@heroHead25"},
        ],
        "children": [
            {"name": "Head25", "id": "heroHead25", "active": False,
             "components": [{"type": "BoneFollower", "skeleton": "@hero", "boneName": "head"}],
             "children": [sprite_obj("Art", "hero/b25_head", (0.02, 0.2), "Player", 1, (0.54, 0.52))]},
            {"name": "UpgradeVFX", "id": "upgradeVFX", "active": False, "position": [0, 0.55], "children": [
                {"name": "Ring", "scale": [0.15, 0.15], "components": [
                    {"type": "SpriteRenderer", "sprite": "duel/ring_fx", "sortingLayerName": "Effects"},
                    {"type": "TweenAnimation", "animationType": "Scale", "endValue": [0.9, 0.9, 1], "duration": 0.6, "ease": "OutCubic", "autoPlay": False},
                    {"type": "TweenAnimation", "animationType": "Fade", "endFloat": 0, "duration": 0.6, "ease": "InQuad", "autoPlay": False}]},
            ] + [
                {"name": f"Spark{i}", "position": [x, 0], "scale": [0.25, 0.25], "components": [
                    {"type": "SpriteRenderer", "sprite": "duel/spark", "sortingLayerName": "Effects", "sortingOrder": 1},
                    {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [x * 1.4, 0.9 + 0.15 * i, 0], "duration": 0.7, "ease": "OutQuad", "autoPlay": False},
                    {"type": "TweenAnimation", "animationType": "Fade", "endFloat": 0, "duration": 0.7, "ease": "InQuad", "autoPlay": False}]}
                for i, x in enumerate([-0.35, -0.1, 0.15, 0.38])
            ]},
        ],
    }


def opponent(name, id, data, skin, controller, attack_x, scale, shadow):
    prefix = "creep" if id == "creep" else "boss"
    return {
        "name": name, "id": id, "tag": "Enemy", "position": [7.35, GROUND_Y], "scale": [-scale, scale],
        "components": [
            {"type": "SkeletonAnimation", "skeletonData": data, "initialSkinName": skin, "startingAnimation": f"{prefix}_idle"},
            {"type": "SkeletonRenderer", "sortingLayerName": "Enemy"},
            {"type": controller, "enemyAnimationController": f"@{id}", "posMoveXAttack": attack_x, "shadowFakeObj": f"@{shadow}"},
            {"type": "EnemyFendraxAnimationController", "nameChar": prefix, "playerSkeleton": f"@{id}", "speedFade": 2},
        ],
    }


# --- screen ----------------------------------------------------------------------------------------

def fighter_panel(side):
    hero_side = side == "hero"
    a = (0, 1) if hero_side else (1, 1)
    sign = 1 if hero_side else -1
    ring_id = "heroAvatarRing" if hero_side else "enemyAvatarRing"
    lvl_id = "heroLevelText" if hero_side else "enemyLevelText"
    str_id = "heroStrengthText" if hero_side else "enemyStrengthText"
    panel = "duel/panel_hero" if hero_side else "duel/panel_enemy"
    title = "HERO" if hero_side else "ENEMY"
    near = "MiddleLeft" if hero_side else "MiddleRight"
    figures = ([figure("Hero", "heroPortrait", "hero", "Char/B0", "idle_sword", 92, 1)] if hero_side else
               [figure("Creep", "creepPortrait", "duel_creep", "C0", "creep_idle", 84, -1),
                figure("Boss", "bossPortrait", "duel_boss", "boss1", "boss_idle", 62, -1)])
    # Inside the panel: name and level on the ring's side, the strength on the far side.
    return [
        ui(f"{side.title()}Panel", rt(a, (500 * sign, -105), (400, 120)), [img(panel, sliced=30)], [
            shadowed("Title", title, 30, rt((0.5, 0.5), (-30 * sign, 24), (260, 40)), "#ffe9a8", near),
            shadowed("Level", "Level: 1", 34, rt((0.5, 0.5), (-30 * sign, -22), (260, 44)), WHITE, near, id=lvl_id),
            ui("StrengthIcon", rt((0.5, 0.5), (60 * sign, 0), (52, 52)), [img("duel/strength")]),
            shadowed("Strength", "5", 58, rt((0.5, 0.5), (135 * sign, 0), (120, 70)), GOLD, id=str_id),
        ]),
        ui(f"{side.title()}Avatar", rt(a, (240 * sign, -105), (150, 150)), [], [
            ui("Back", rt((0.5, 0.5), (0, 0), (124, 124)), [img("duel/avatar_back")]),
            *figures,
            ui("Ring", stretch(), [img("duel/avatar_ring")]),
        ], id=ring_id),
    ]


def figure(name, id, data, skin, anim, unit, facing):
    """A small skeleton standing in an avatar ring, feet near the ring's bottom, facing the middle of the screen."""
    o = ui(name, rt((0.5, 0.5), (0, -52), (10, 10)), [
        {"type": "SkeletonGraphic", "skeletonData": data, "initialSkinName": skin, "startingAnimation": anim, "unitScale": unit}],
        id=id)
    o["scale"] = [facing, 1]
    return o


def step_markers():
    markers = []
    for i in range(5):
        boss = i == 4
        x = -240 + i * 120
        size = 112 if boss else 86
        markers.append(ui(f"Step{i + 1}", rt((0.5, 0.5), (x, 0), (size, size)),
                          [img("duel/step_boss_off" if boss else "duel/step_off"),
                           {"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.25, 1.25, 1], "duration": 0.25,
                            "ease": "OutQuad", "loops": 2, "loopType": "Yoyo", "autoPlay": False}],
                          [ui("Lit", stretch(), [img("duel/step_boss_on" if boss else "duel/step_on")], active=False)],
                          id=f"note{i}"))
    links = [ui(f"Link{i}", rt((0.5, 0.5), (-180 + i * 120, 0), (60, 18)), [img("duel/step_link")]) for i in range(4)]
    arrow = ui("Arrow", rt((0.5, 1), (-240, 10), (50, 44), pivot=(0.5, 0)), [img("duel/arrow")], id="arrowNote")
    back = ui("Back", rt((0.5, 0.5), (0, 0), (620, 116)), [img("duel/pill", "#2b2340aa", sliced=28)])
    return ui("Steps", rt((0.5, 1), (0, -222), (600, 110)), [], [back] + links + markers + [arrow])


def health_bars():
    def bar(name, x, fill_sprite, fill_id):
        return ui(name, rt((0.5, 0.5), (x, -50), (620, 58)), [img("duel/bar_frame", sliced=26)], [
            ui("Fill", rt((1, 0.5), (-9, 0), (602, 40), pivot=(1, 0.5)), [img(fill_sprite, sliced=18)], id=fill_id)])
    return ui("HealthBars", rt((0.5, 1), (0, -320), (1500, 100)), [], [
        bar("HeroBar", -400, "duel/bar_green", "heroFill"),
        bar("EnemyBar", 400, "duel/bar_red", "enemyFill"),
    ], id="healthBars", active=True)


def hand_down(o):
    """The pointing hand turned over, bobbing down onto what it points at (a rotated child moves in its own axes)."""
    o["rotation"] = 180
    return o


def upgrade_panel():
    # Over the fight button, in the empty middle of the arena between the two idle fighters (the bottom
    # edge is the banner's).
    return ui("UpgradePanel", rt((0.5, 0), (0, 285), (540, 190), pivot=(0.5, 0)), [img("duel/panel_cream", sliced=30)], [
        shadowed("NextGain", "+ 10 DMG", 36, rt((0.5, 1), (0, -30), (520, 44)), "#ff7a1a", id="nextGainText"),
        button("UpgradeButton", rt((0, 0), (142, 68), (250, 104)), "duel/btn_blue", [
            shadowed("Label", "UPGRADE", 30, rt((0.5, 1), (0, -30), (240, 36))),
            ui("Coin", rt((0.5, 0), (-52, 26), (38, 38)), [img("ui/coin")]),
            shadowed("Price", "0", 30, rt((0.5, 0), (24, 26), (104, 38)), GOLD, "MiddleLeft", id="priceText"),
        ], id="upgradeButton", extra=[pulse(1.05, 0.5)]),
        button("UpgradeAdsButton", rt((0, 0), (400, 68), (230, 104)), "duel/btn_green", [
            ui("Video", rt((0.5, 0.5), (-62, 0), (58, 44)), [img("duel/video")]),
            shadowed("Label", "FREE", 36, rt((0.5, 0.5), (26, 0), (130, 48))),
        ], id="upgradeAdsButton"),
        hand_down(ui("HandUpgrade", rt((0, 0), (150, 250), (110, 120)), [img("duel/hand"), bob(22)], id="handUpgrade", active=False)),
    ], id="upgradePanel")


def fight_button():
    face = ui("Face", rt((0.5, 0.5), (0, -150), (600, 240)), [img("duel/btn_fight", raycast=True)], [
        ui("Label", rt((0.5, 0.5), (0, 6), (400, 120)), [pulse(1.08, 0.5)], [
            shadowed("Text", "FIGHT!", 96, stretch(), WHITE)]),
    ])
    face["scale"] = [0.7, 0.7]
    btn = ui("FightButton", rt((0.5, 0), (0, 330), (20, 20)), [{"type": "Button", "transition": "None"}], [face], id="fightButton")
    hand = ui("HandAttack", rt((0.5, 0), (170, 110), (110, 120)), [img("duel/hand"), bob(-22)], id="handAttack", active=False)
    return [btn, hand]


def info_label(name, id, text_id, color):
    return ui(name, rt((0, 0), (0, 0), (190, 66)), [img("duel/pill", sliced=28)], [
        ui("Icon", rt((0, 0.5), (40, 0), (44, 44)), [img("duel/strength")]),
        shadowed("Value", "5", 40, rt((0.5, 0.5), (24, 0), (120, 50)), color, id=text_id),
    ], id=id)


def result_panel():
    def coin_row(name, pos, text_id, text, size=50):
        return ui(name, rt((0.5, 0.5), pos, (420, 80)), [], [
            ui("Coin", rt((0.5, 0.5), (-110, 0), (70, 70)), [img("ui/coin")]),
            shadowed("Value", text, size, rt((0.5, 0.5), (60, 0), (260, 70)), GOLD, "MiddleLeft", id=text_id)])

    win = ui("WinFace", stretch(), [], [
        ui("Ribbon", rt((0.5, 1), (0, 40), (760, 184)), [img("duel/ribbon_win")]),
        ui("Burst", rt((0.5, 0.5), (-190, -20), (440, 440)), [img("duel/burst", "#ffffffaa"),
            {"type": "TweenAnimation", "animationType": "Rotate", "endFloat": 360, "duration": 12, "ease": "Linear", "loops": -1, "isRelative": True}]),
        ui("Portrait", rt((0.5, 0.5), (-190, -110), (200, 240)),
           [{"type": "SkeletonGraphic", "skeletonData": "hero", "startingAnimation": "win_sword", "unitScale": 160}], id="resultPortrait"),
        ui("SwordOffer", rt((0.5, 0.5), (190, 62), (140, 140)), [img("duel/sword_slot"), pulse(1.08, 0.6)], [
            ui("Sword", rt((0.5, 0.5), (0, 0), (130, 40)), [img("hero/sword_s2")], id="swordItem"),
        ]),
        ui("Bonus", rt((0.5, 0.5), (190, -100), (380, 110)), [img("duel/pill", "#6d28d9", sliced=28)], [
            shadowed("Title", "BONUS", 28, rt((0.5, 1), (0, 4), (300, 36)), "#fde68a"),
            ui("Coin", rt((0.5, 0.5), (-120, -6), (56, 56)), [img("ui/coin")]),
            shadowed("Value", "10000", 46, rt((0.5, 0.5), (30, -6), (220, 60)), GOLD, id="bonusValue"),
        ], id="coinAdsReward"),
        button("ClaimButton", rt((0.5, 0), (0, 150), (420, 120)), "duel/btn_green", [
            ui("Video", rt((0.5, 0.5), (-120, 4), (66, 50)), [img("duel/video")]),
            shadowed("Label", "CLAIM", 52, rt((0.5, 0.5), (40, 4), (240, 66))),
        ], id="claimButton", extra=[pulse(1.05, 0.5)]),
    ], id="winPopup")
    lose = ui("LoseFace", stretch(), [], [
        ui("Ribbon", rt((0.5, 1), (0, 40), (760, 184)), [img("duel/ribbon_lose")]),
        ui("Skull", rt((0.5, 0.5), (0, 0), (190, 190)), [img("duel/step_boss_on")]),
        button("DoubleButton", rt((0.5, 0), (0, 150), (460, 120)), "duel/btn_green", [
            ui("Video", rt((0.5, 0.5), (-150, 4), (66, 50)), [img("duel/video")]),
            shadowed("Label", "x2", 46, rt((0.5, 0.5), (-62, 4), (90, 66))),
            ui("Coin", rt((0.5, 0.5), (4, 4), (50, 50)), [img("ui/coin")]),
            shadowed("Value", "+0", 42, rt((0.5, 0.5), (124, 4), (180, 60)), GOLD, "MiddleLeft", id="doubleValue"),
        ], id="doubleButton", extra=[pulse(1.05, 0.5)]),
        button("ReplayButton", rt((0.5, 0), (0, 150), (420, 120)), "duel/btn_orange", [
            shadowed("Label", "REPLAY", 52, rt((0.5, 0.5), (0, 4), (380, 66))),
        ], id="replayButton", extra=[pulse(1.05, 0.5)]),
    ], id="losePopup")
    panel = ui("Panel", rt((0.5, 0.5), (0, -30), (900, 740)), [img("duel/panel_cream", sliced=30, raycast=True)], [
        win, lose,
        shadowed("Title", "VICTORY", 80, rt((0.5, 1), (0, 52), (600, 100)), WHITE, id="resultTitle"),
        shadowed("Level", "LEVEL 1", 40, rt((0.5, 1), (0, -135), (500, 50)), INK, id="resultLevel"),
        coin_row("Earned", (0, 160), "earnedValue", "+0"),
        ui("NoThanks", rt((0.5, 0), (0, 55), (320, 60)), [img(None, "#00000000", raycast=True), {"type": "Button"}], [
            ui("Text", stretch(), [txt("No, thanks", 38, "#7c8ba1")])], id="noThanksButton", active=False),
    ])
    return ui("ResultPanel", stretch(), [img(None, "#1b1430aa", raycast=True), {
        "type": "FendraxResultPanel", "resultTitleText": "@resultTitle", "levelText": "@resultLevel",
        "winPopup": "@winPopup", "losePopup": "@losePopup", "currentCoinEarnStepValueText": "@earnedValue",
        "xRewardCoinValueBtnText": "@doubleValue", "replayButton": "@replayButton", "noThanksButton": "@noThanksButton",
        "x2CoinRewardButton": "@doubleButton", "getAdsRewardButton": "@claimButton", "coinAdsReward": "@coinAdsReward",
        "coinAdsRewardValueText": "@bonusValue", "swordItem": "@swordItem",
        "swordSprites": [f"hero/sword_s{s}" for s in range(1, 12)], "playerFireSke": "@resultPortrait",
        "characterFendraxAnimationController": "@hero"}], [panel], id="resultPanel", active=False)


def coin_request_panel():
    return ui("CoinRequestPanel", stretch(), [img(None, "#1b1430aa", raycast=True),
                                              {"type": "CoinRequestUI", "coinText": "@requestCoinText"}], [
        ui("Panel", rt((0.5, 0.5), (0, 0), (760, 480)), [img("duel/panel_cream", sliced=30, raycast=True)], [
            shadowed("Title", "Not enough coins!", 50, rt((0.5, 1), (0, -60), (680, 70)), INK),
            ui("Coin", rt((0.5, 0.5), (-80, 30), (100, 100)), [img("ui/coin")]),
            shadowed("Amount", "+300", 56, rt((0.5, 0.5), (60, 30), (200, 80)), GOLD, "MiddleLeft", id="requestCoinText"),
            button("Get", rt((0.5, 0), (0, 80), (380, 120)), "duel/btn_green", [
                ui("Video", rt((0.5, 0.5), (-110, 4), (66, 50)), [img("duel/video")]),
                shadowed("Label", "GET", 52, rt((0.5, 0.5), (40, 4), (200, 66)))],
                extra=[pulse(1.05, 0.5)], call=("coinRequestPanel", "CoinRequestUI", "GetCoinAdsFendrax")),
            button("Close", rt((1, 1), (-20, -20), (90, 90)), "duel/btn_orange", [
                shadowed("X", "X", 48, stretch())], call=("coinRequestPanel", "CoinRequestUI", "ClosePanel")),
        ]),
    ], id="coinRequestPanel", active=False)


def canvas():
    play = ui("GamePlayPanel", stretch(), [], [
        button("HomeButton", rt((0, 1), (95, -105), (120, 120)), "duel/home", [], id="homeButton"),
        *fighter_panel("hero"),
        *fighter_panel("enemy"),
        ui("CoinBar", rt((0, 1), (450, -215), (260, 64)), [img("duel/pill", sliced=28)], [
            ui("Coin", rt((0, 0.5), (34, 0), (60, 60)), [img("ui/coin")], id="coinIcon"),
            ui("Value", rt((0.5, 0.5), (24, 0), (180, 56)), [txt("0", 40, GOLD), {"type": "TextData", "textData": "@coinBarValue", "dataType": "Gold"}],
               id="coinBarValue"),
        ]),
        shadowed("LevelText", "Level 1", 72, rt((0.5, 1), (0, -80), (600, 90)), WHITE, id="levelText"),
        step_markers(),
        shadowed("StepText", "Step 1", 34, rt((0.5, 1), (0, -300), (300, 44)), "#fff3b8", id="stepText"),
        upgrade_panel(),
        *fight_button(),
    ], id="gamePlayPanel")
    labels = [info_label("HeroInfo", "heroInfo", "heroInfoText", GOLD), info_label("EnemyInfo", "enemyInfo", "enemyInfoText", "#ffb3b3")]
    # The reward badge pops beside the result and coin-request popups, not over their texts; its coins fly
    # up the free side to the coin bar.
    reward = ui("RewardSpot", rt((0.5, 0.5), (-590, 40), (10, 10)), [], [
        ui("CoinUIProto", rt((0.5, 0.5), (0, 0), (90, 90)), [img("ui/coin")], id="coinUIProto", active=False),
        ui("BadgeProto", rt((0.5, 0.5), (0, 0), (150, 150)), [img("ui/coin")], [
            ui("Text", rt((0.5, 0), (0, -50), (500, 90)), [txt("+0", 80, GOLD)])], id="badgeProto", active=False),
    ], id="rewardSpot")
    manager = {"type": "FendraxUIManager",
               "levelGameText": "@levelText", "stepGameText": "@stepText",
               "characterLevelText": "@heroLevelText", "enemyLevelText": "@enemyLevelText",
               "characterStrengthText": "@heroStrengthText", "characterStrengthInfoText": "@heroInfoText",
               "enemyStrengthText": "@enemyStrengthText", "enemyStrengthInfoText": "@enemyInfoText",
               "upgradeValueText": "@priceText", "upgradeDameNextValueText": "@nextGainText",
               "fightButton": "@fightButton", "upgradeButton": "@upgradeButton", "upgradeWithAdsButton": "@upgradeAdsButton",
               "homeButton": "@homeButton", "gamePlayPanel": "@gamePlayPanel", "upgradePanel": "@upgradePanel",
               "healthBarObj": "@healthBars", "resultPanel": "@resultPanel", "coinRequestPanel": "@coinRequestPanel",
               "characterInfoObj": "@heroInfo", "enemyInfoObj": "@enemyInfo", "handAttack": "@handAttack",
               "handUpgrade": "@handUpgrade", "playerHealthBarFillRect": "@heroFill", "enemyHealthBarFillRect": "@enemyFill",
               "grayButtonSprite": "duel/btn_gray", "blueButtonSprite": "duel/btn_blue",
               "note": [f"@note{i}" for i in range(5)], "arrowNote": "@arrowNote",
               "playerFireSke": "@heroPortrait", "creepSke": "@creepPortrait", "bossSke": "@bossPortrait"}
    return {"name": "Canvas", "id": "canvas", "transform": "RectTransform",
            "components": [{"type": "RectTransform"}, {"type": "Canvas", "sortingOrder": 0}, manager],
            "children": [*labels, health_bars(), play, result_panel(), coin_request_panel(),
                         ui("RewardPanel", stretch(), [img(None, "#00000000", raycast=True)], id="rewardPanel", active=False),
                         reward]}


def scene():
    return {"objects": world() + [canvas()]}
