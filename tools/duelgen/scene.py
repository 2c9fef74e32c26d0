"""The duel scene "FendraxModeScene": the stage, the fighters, the chest, and the screen canvas."""

WHITE = "#ffffff"
INK = "#2b2340"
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
    c = {"type": "Image", "sprite": sprite, "color": color}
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


def button(name, rect, sprite, children, id=None, extra=()):
    return ui(name, rect, [img(sprite, sliced=30, raycast=True), {"type": "Button"}, *extra], children, id=id)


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
    objs += portraits()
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


def portraits():
    """Small figures in the two avatar rings (the canvas draws over the world, so the rings are hollow)."""
    out = []
    for name, ring, ske, data, skin, anim, scale, dy in [
        ("HeroPortrait", "@heroAvatarRing", "heroPortrait", "hero", "Char/B0", "idle_sword", 0.95, -0.5),
        ("CreepPortrait", "@enemyAvatarRing", "creepPortrait", "duel_creep", "C0", "creep_idle", 0.85, -0.52),
        ("BossPortrait", "@enemyAvatarRing", "bossPortrait", "duel_boss", "boss1", "boss_idle", 0.62, -0.52),
    ]:
        flip = -scale if name != "HeroPortrait" else scale
        out.append({"name": name + "Back", "components": [
            {"type": "SpriteRenderer", "sprite": "duel/avatar_back", "sortingLayerName": "Foreground", "sortingOrder": 0},
            {"type": "FendraxWorldAnchor", "target": ring}]})
        out.append({"name": name, "id": ske, "scale": [flip, scale], "components": [
            {"type": "SkeletonAnimation", "skeletonData": data, "initialSkinName": skin, "startingAnimation": anim},
            {"type": "SkeletonRenderer", "sortingLayerName": "Foreground", "sortingOrder": 5},
            {"type": "FendraxWorldAnchor", "target": ring, "offset": [0, dy]}]})
    return out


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
    # Inside the panel: name and level on the ring's side, the strength on the far side.
    return [
        ui(f"{side.title()}Panel", rt(a, (500 * sign, -105), (400, 120)), [img(panel, sliced=30)], [
            shadowed("Title", title, 30, rt((0.5, 0.5), (-50 * sign, 24), (260, 40)), "#ffe9a8", near),
            shadowed("Level", "Level: 1", 34, rt((0.5, 0.5), (-50 * sign, -22), (260, 44)), WHITE, near, id=lvl_id),
            ui("StrengthIcon", rt((0.5, 0.5), (60 * sign, 0), (52, 52)), [img("duel/strength")]),
            shadowed("Strength", "5", 58, rt((0.5, 0.5), (135 * sign, 0), (120, 70)), GOLD, id=str_id),
        ]),
        ui(f"{side.title()}AvatarRing", rt(a, (240 * sign, -105), (150, 150)), [img("duel/avatar_ring")], id=ring_id),
    ]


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


def upgrade_panel():
    return ui("UpgradePanel", rt((0, 0), (40, 40), (600, 250), pivot=(0, 0)), [img("duel/panel_cream", sliced=30)], [
        shadowed("NextGain", "+ 10 DMG", 40, rt((0.5, 1), (0, -40), (560, 50)), "#ff7a1a", id="nextGainText"),
        button("UpgradeButton", rt((0, 0), (160, 90), (270, 120)), "duel/btn_blue", [
            shadowed("Label", "UPGRADE", 34, rt((0.5, 1), (0, -36), (260, 40))),
            ui("Coin", rt((0.5, 0), (-40, 30), (42, 42)), [img("ui/coin")]),
            shadowed("Price", "0", 34, rt((0.5, 0), (30, 30), (120, 42)), GOLD, "MiddleLeft", id="priceText"),
        ], id="upgradeButton", extra=[pulse(1.05, 0.5)]),
        button("UpgradeAdsButton", rt((0, 0), (445, 90), (250, 120)), "duel/btn_green", [
            ui("Video", rt((0.5, 0.5), (-70, 0), (64, 48)), [img("duel/video")]),
            shadowed("Label", "FREE", 40, rt((0.5, 0.5), (30, 0), (150, 50))),
        ], id="upgradeAdsButton"),
        ui("HandUpgrade", rt((0, 0), (250, 20), (110, 120)), [img("duel/hand"), bob(-22)], id="handUpgrade", active=False),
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
        ui("Burst", rt((0.5, 0.5), (0, 70), (520, 520)), [img("duel/burst", "#ffffffaa"),
            {"type": "TweenAnimation", "animationType": "Rotate", "endFloat": 360, "duration": 12, "ease": "Linear", "loops": -1, "isRelative": True}]),
        ui("Portrait", rt((0.5, 0.5), (-170, 40), (200, 240)), [{"type": "SkeletonGraphic", "skeletonData": "hero", "startingAnimation": "win_sword", "unitScale": 160}],
           [], id="resultPortrait"),
        ui("Bonus", rt((0.5, 0.5), (120, -60), (420, 200)), [], [
            shadowed("Title", "BONUS", 34, rt((0.5, 1), (0, -20), (400, 40)), "#7c3aed"),
            ui("Coin", rt((0.5, 0.5), (-90, -10), (64, 64)), [img("ui/coin")]),
            shadowed("Value", "10000", 50, rt((0.5, 0.5), (50, -10), (220, 64)), GOLD, "MiddleLeft", id="bonusValue"),
        ], id="coinAdsReward"),
        ui("SwordOffer", rt((0.5, 0.5), (120, 110), (170, 170)), [img("duel/sword_slot")], [
            ui("Sword", rt((0.5, 0.5), (0, 0), (150, 46)), [img("hero/sword_s2")], id="swordItem"),
            {"name": "Glow", "transform": "RectTransform", "components": [rt((0.5, 0.5), (0, 0), (170, 170)), pulse(1.06, 0.6)]},
        ]),
        button("ClaimButton", rt((0.5, 0), (0, 160), (420, 130)), "duel/btn_green", [
            ui("Video", rt((0.5, 0.5), (-130, 4), (70, 52)), [img("duel/video")]),
            shadowed("Label", "CLAIM", 54, rt((0.5, 0.5), (40, 4), (260, 70))),
        ], id="claimButton", extra=[pulse(1.05, 0.5)]),
    ], id="winPopup")
    lose = ui("LoseFace", stretch(), [], [
        ui("Portrait", rt((0.5, 0.5), (0, 80), (200, 200)), [img("duel/step_boss_on")]),
        button("DoubleButton", rt((0.5, 0), (0, 160), (460, 130)), "duel/btn_green", [
            ui("Video", rt((0.5, 0.5), (-150, 4), (70, 52)), [img("duel/video")]),
            shadowed("Label", "x2", 48, rt((0.5, 0.5), (-60, 4), (100, 70))),
            ui("Coin", rt((0.5, 0.5), (10, 4), (54, 54)), [img("ui/coin")]),
            shadowed("Value", "+0", 44, rt((0.5, 0.5), (130, 4), (180, 60)), GOLD, "MiddleLeft", id="doubleValue"),
        ], id="doubleButton", extra=[pulse(1.05, 0.5)]),
        button("ReplayButton", rt((0.5, 0), (0, 160), (420, 130)), "duel/btn_orange", [
            shadowed("Label", "REPLAY", 54, rt((0.5, 0.5), (0, 4), (380, 70))),
        ], id="replayButton", extra=[pulse(1.05, 0.5)]),
    ], id="losePopup")
    panel = ui("Panel", rt((0.5, 0.5), (0, -20), (900, 760)), [img("duel/panel_cream", sliced=30, raycast=True)], [
        ui("Ribbon", rt((0.5, 1), (0, 40), (760, 184)), [img("duel/ribbon_win")], [
            shadowed("Title", "VICTORY", 80, rt((0.5, 0.5), (0, 22), (600, 100)), WHITE, id="resultTitle")], id="ribbon"),
        shadowed("Level", "LEVEL 1", 40, rt((0.5, 1), (0, -170), (500, 50)), INK, id="resultLevel"),
        coin_row("Earned", (0, 160), "earnedValue", "+0"),
        win, lose,
        ui("NoThanks", rt((0.5, 0), (0, 60), (320, 60)), [img("ui/panel", "#00000000", raycast=True), {"type": "Button"}], [
            ui("Text", stretch(), [txt("No, thanks", 38, "#7c8ba1")])], id="noThanksButton", active=False),
    ])
    return ui("ResultPanel", stretch(), [img("ui/panel", "#1b143099", raycast=True), {
        "type": "FendraxResultPanel", "resultTitleText": "@resultTitle", "levelText": "@resultLevel",
        "winPopup": "@winPopup", "losePopup": "@losePopup", "currentCoinEarnStepValueText": "@earnedValue",
        "xRewardCoinValueBtnText": "@doubleValue", "replayButton": "@replayButton", "noThanksButton": "@noThanksButton",
        "x2CoinRewardButton": "@doubleButton", "getAdsRewardButton": "@claimButton", "coinAdsReward": "@coinAdsReward",
        "coinAdsRewardValueText": "@bonusValue", "swordItem": "@swordItem",
        "swordSprites": [f"hero/sword_s{s}" for s in range(1, 12)], "playerFireSke": "@resultPortrait",
        "characterFendraxAnimationController": "@hero"}], [panel], id="resultPanel", active=False)


def coin_request_panel():
    return ui("CoinRequestPanel", stretch(), [img("ui/panel", "#1b143099", raycast=True)], [
        ui("Panel", rt((0.5, 0.5), (0, 0), (720, 420)), [img("duel/panel_cream", sliced=30, raycast=True)], [
            ui("Coin", rt((0.5, 1), (0, -90), (110, 110)), [img("ui/coin")]),
            shadowed("Text", "Not enough coins!", 50, rt((0.5, 0.5), (0, 10), (640, 70)), INK),
            button("Ok", rt((0.5, 0), (0, 50), (300, 110)), "duel/btn_blue", [
                shadowed("Label", "OK", 50, stretch())],
                extra=[{"type": "DisableMe"}]),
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
    reward = ui("RewardSpot", rt((0.5, 0.5), (0, 60), (10, 10)), [], [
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
                         ui("RewardPanel", stretch(), [img("ui/panel", "#00000000", raycast=True)], id="rewardPanel", active=False),
                         reward]}


def scene():
    return {"objects": world() + [canvas()]}
