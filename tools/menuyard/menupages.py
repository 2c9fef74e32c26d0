"""The older menu's pages besides the map: level pages, ready, refill, shop, rate, victory, time reward, settings."""
from homescene import node, rect, image, text, call, wide_button, GREEN, YELLOW, ORANGE, BLUE, WHITE, DARK, RED
from pages import popup_frame, at, SHOP_SIZE, UNLOCK_SIZE, level_cell_pos, LEVEL_VIEW_POS, LEVEL_CELL
from rewardpages import action, MAIN_ACTION, AD_ACTION, OTHER_ACTION, BOUND

CANVAS = "@MenuCanvas"
START = lambda m: call(CANVAS, "buttonStartGame", m)
HOME = START("OnBackToHome")


def grid_cell(level):
    cid = "Cell%d" % level
    x, y = level_cell_pos(level)
    stars = [node("Star%d" % s, rect(pos=(-44 + 44 * (s - 1), -52), size=(40, 40)), [image("ui/star", YELLOW)], id="%sStar%d" % (cid, s), active=False)
             for s in (1, 2, 3)]
    return node(cid, at((x, y + LEVEL_VIEW_POS[1]), (LEVEL_CELL, LEVEL_CELL)),
                [image("shop/level_green", WHITE, raycast=True), call("@" + cid, "selectLevel", "selectLV"),
                 {"type": "selectLevel", "level": level, "button": "@" + cid, "lockObj": "@%sLock" % cid, "starObj": "@%sStars" % cid,
                  "lvText": "@%sText" % cid, "star1": "@%sStar1" % cid, "star2": "@%sStar2" % cid, "star3": "@%sStar3" % cid}],
                [node("Text", rect(pos=(0, 22), size=(170, 90)), [text("<b>%d</b>" % level, 64, WHITE)], id=cid + "Text"),
                 node("Stars", rect(stretch=True), [], stars, id=cid + "Stars", active=False),
                 node("Lock", rect(pos=(0, -40), size=(60, 60)), [image("shop/lock")], id=cid + "Lock", active=False)], id=cid)


def level_page():
    lp = lambda m: call("@SelectLevelPage", "LevelPage", m)
    pages = [node("Page%d" % p, rect(stretch=True), [], [grid_cell(p * 10 + i + 1) for i in range(10)], id="GridPage%d" % p, active=p == 0) for p in range(10)]
    bullets = [node("Bullet%d" % p, at((-270 + 60 * p, -300), (30, 30)), [image("ui/circle", YELLOW)], id="Bullet%d" % p, active=p == 0) for p in range(10)]
    dots = [node("Dot%d" % p, at((-270 + 60 * p, -300), (24, 24)), [image("ui/circle", "#6a5f8f")]) for p in range(10)]
    prev = node("Previous", at((-605, LEVEL_VIEW_POS[1]), (80, 100)), [image("home/arrow", WHITE, raycast=True), lp("btnPreview")], id="GridPrevious", scale=(-1, 1, 1))
    nxt = node("Next", at((605, LEVEL_VIEW_POS[1]), (80, 100)), [image("home/arrow", WHITE, raycast=True), lp("btnNext")], id="GridNext")
    comp = {"type": "LevelPage", "levelPages": ["@GridPage%d" % p for p in range(10)], "bullets": ["@Bullet%d" % p for p in range(10)],
            "buttonN": "@GridNext", "buttonP": "@GridPrevious", "max": 9}
    return popup_frame("SelectLevelPage", "LEVELS", SHOP_SIZE, START("OnCloseSelectLevel"), pages + dots + bullets + [prev, nxt], comps=[comp])


def ready_page():
    info = {"type": "LevelInfo", "levelText": "@ReadyLevel", "costText": "@ReadyCost", "coinCost": 1}
    body = [node("Level", at((0, 120), (700, 90)), [text("Level 1", 64, YELLOW)], id="ReadyLevel"),
            node("Heart", at((-90, -20), (90, 90)), [image("ui/heart")]),
            node("Cost", at((60, -20), (240, 70)), [text("Cost :1", 44, WHITE)], id="ReadyCost"),
            action("Play", (0, -250), GREEN, "<b>Play</b>", call("@ReadyPage", "LevelInfo", "OnPressPlayButton"), "ReadyPlay")]
    return popup_frame("ReadyPage", "READY?", UNLOCK_SIZE, START("OnCloseReadyPanel"), body, comps=[info])


def refill_page():
    me = "@RefillPage"
    body = [node("Heart", at((0, 110), (160, 160)), [image("ui/heart")]),
            node("Text", at((0, -40), (760, 80)), [text("You are out of lives.", 44, WHITE)]),
            action("Shop", (0, -250), GREEN, "<b>Shop</b>", call(me, "buystaminaxx", "goShop"), "RefillShop")]
    return popup_frame("RefillPage", "NO LIVES", UNLOCK_SIZE, START("OnClosePopup"), body, comps=[{"type": "buystaminaxx"}])


SHOP_TABS = [("Pets", "Pets keep you company on the road."), ("Items", "Skip a level you are stuck on."),
             ("Combos", "Bundles of gold and lives."), ("Gold", "Gold for skins and swords."), ("Lives", "Lives to start levels.")]


def shop_page():
    me = "@ShopPage"
    sc = lambda m, a=None: call(me, "shopController", m, a)
    kids = []
    for t, (name, line) in enumerate(SHOP_TABS):
        x = -480 + 240 * t
        kids += [wide_button(name, at((x, 250), (220, 76)), BLUE, name, sc("btnShopSelect", t), 32, id="ShopTab%d" % t),
                 node(name + "On", at((x, 250), (220, 76)), [image("ui/button", YELLOW, imageType="Sliced", sliceBorder=32)],
                      [node("Label", rect(stretch=True), [text("<b>%s</b>" % name, 32, DARK)])], id="ShopTabOn%d" % t, active=False),
                 node(name + "Panel", rect(stretch=True), [], [node("Line", at((0, 60), (1000, 70)), [text(line, 40, WHITE)])], id="ShopPanel%d" % t, active=False)]
    gold = wide_button("GoldInfo", at((-200, -150), (320, 80)), ORANGE, "Gold", sc("btndetailGold"), 32)
    lives = wide_button("LivesInfo", at((200, -150), (320, 80)), ORANGE, "Lives", sc("btndetailStamina"), 32)
    detail = lambda did, line: node(did, at((0, -20), (700, 300)), [image("ui/panel", "#3b3160", raycast=True, imageType="Sliced", sliceBorder=30)], [
        node("Text", rect(pos=(0, 40), size=(640, 80)), [text(line, 36, WHITE)]),
        wide_button("Close", rect(pos=(0, -80), size=(240, 76)), RED, "Close", sc("xgoldStam"), 32)], id=did, active=False)
    comp = {"type": "shopController", "shop": ["@ShopPanel%d" % t for t in range(5)], "btnShop": ["@ShopTab%d" % t for t in range(5)],
            "btnShopSelected": ["@ShopTabOn%d" % t for t in range(5)], "detailGold": "@ShopGoldDetail", "detailStamina": "@ShopLivesDetail"}
    return popup_frame("ShopPage", "SHOP", SHOP_SIZE, HOME, kids + [gold, lives, detail("ShopGoldDetail", "Gold comes from levels and gifts."),
                                                                   detail("ShopLivesDetail", "A life starts a level.")], comps=[comp])


STAR_X0, STAR_DX, STAR_Y = -320, 160, 60


def rate_page():
    me = "@RatePage"
    stars = []
    for i in range(5):
        sid = "RateStar%d" % i
        stars.append(node(sid, at((STAR_X0 + STAR_DX * i, STAR_Y), (130, 130)), [image("ui/star", "#6a5f8f", raycast=True), call(me, "RatePanel", "ClickStarButton", i)],
                          [node("Lit", rect(stretch=True), [image("ui/star", YELLOW)], active=False)], id=sid))
    hand = node("Hand", at((STAR_X0 + STAR_DX * 4 + 30, STAR_Y - 110), (80, 96)), [image("home/arrow"),
                {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, 20, 0], "isRelative": True, "duration": 0.45, "loops": -1, "loopType": "Yoyo"}],
                id="RateHand", scale=(1, 1, 1))
    rate = action("Rate", MAIN_ACTION, GREEN, "<b>Rate</b>", call(me, "RatePanel", "btnYesRate"), "RateYes", active=False)
    later = action("Later", OTHER_ACTION, BLUE, "Later", call(me, "RatePanel", "BtnLaterRate"), "RateLater", active=False, size=36)
    later["components"].append({"type": "TweenAnimation", "animationType": "Scale", "endValue": [1.05, 1.05, 1], "duration": 0.5, "loops": -1, "loopType": "Yoyo", "autoPlay": False})
    line = node("Line", at((0, 230), (1000, 70)), [text("Enjoying the game? Tap the stars.", 40, WHITE)])
    # the older rate stars, kept beside the new ones and off
    old = node("OldStars", rect(stretch=True), [{"type": "starControl", "starObj": [], "hand": None}], active=False)
    comp = {"type": "RatePanel", "starButtons": ["@RateStar%d" % i for i in range(5)], "rateBtn": "@RateYes", "noRateBtn": "@RateLater", "hand": "@RateHand"}
    page = popup_frame("RatePage", "RATE US", SHOP_SIZE, None, stars + [line, hand, rate, later, old], comps=[comp], close_active=False)
    return page


SLOT_X = [-400, -200, 0, 200, 400]
SLOT_EDGES = [-500, -300, -100, 100, 300, 500]
SLOT_Y = -30
MULTIPLIERS = [2, 3, 5, 3, 2]


def victory_page():
    slots = [node("Slot%d" % k, at((SLOT_X[k], SLOT_Y), (190, 100)), [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30)],
                  [node("Label", rect(stretch=True), [text("x%d" % MULTIPLIERS[k], 44, WHITE)], id="SlotLabel%d" % k)]) for k in range(5)]
    track = node("Track", at((0, SLOT_Y), (10, 10)), [], [
        node("Arrow", rect(pos=(SLOT_EDGES[0], 90), size=(60, 72)), [image("home/arrow")], id="VictoryArrow", scale=(1, 1, 1))])
    track["children"][0]["rotation"] = -90
    coins = node("Coins", at((0, 170), (600, 90)), [], [
        node("Icon", rect(pos=(-120, 0), size=(80, 80)), [image("ui/coin")]),
        node("Value", rect(pos=(40, 0), size=(240, 80)), [text("100", 60, YELLOW)], id="VictoryCoins")])
    reward = action("Reward", AD_ACTION, ORANGE, "", BOUND, "VictoryReward", icon="home/video")
    reward["children"].append(node("Value", rect(stretch=True), [text("200", 40, WHITE)], id="VictoryRewardValue"))
    reward["children"][-1]["components"][0]["offsetMin"] = [84, 0]
    no = action("NoThanks", OTHER_ACTION, BLUE, "No thanks", BOUND, "VictoryNoThanks", active=False, size=36)
    block = node("Block", rect(stretch=True), [image(color="#00000001", raycast=True)], id="VictoryBlock", active=False)
    comp = {"type": "VictoryPopup", "rewardCoinButton": "@VictoryReward", "noThanksButton": "@VictoryNoThanks",
            "valueRewardCoinText": "@VictoryRewardValue", "valueCoinCollectedValueText": "@VictoryCoins", "blockClickObj": "@VictoryBlock",
            "arrowRect": "@VictoryArrow", "listLimitPosXSlotSlider": SLOT_EDGES, "listTextSlotSlider": ["@SlotLabel%d" % k for k in range(5)]}
    return popup_frame("CompletedPage", "VICTORY!", SHOP_SIZE, None, [coins, track] + slots + [reward, no, block],
                       comps=[comp, {"type": "VictoryPanel"}], close_active=False)


def time_page():
    body = [node("Line", at((0, 140), (1000, 70)), [text("A gift every five minutes of play", 40, WHITE)]),
            node("Timer", at((0, 0), (420, 90)), [image("home/pill")], [node("Text", rect(stretch=True), [text("05 : 00", 48, YELLOW)], id="TimeRewardText")]),
            action("Watch", AD_ACTION, ORANGE, "<b>Gift</b>", BOUND, "TimeRewardWatch", icon="home/video")]
    return popup_frame("TimeRewardPage", "TIME REWARD", SHOP_SIZE, HOME, body,
                       comps=[{"type": "TimeReward"}, {"type": "TimeRewardUI", "watchAdsBtn": "@TimeRewardWatch", "timeCountDownText": "@TimeRewardText"}])


def settings_page():
    me = "@SettingPage"
    about = node("About", at((0, -30), (800, 420)), [image("ui/panel", "#3b3160", raycast=True, imageType="Sliced", sliceBorder=30)], [
        node("Text", rect(pos=(0, 60), size=(740, 200)), [text("Emberblade\nMade by the Emberblade team", 38, WHITE)]),
        wide_button("Close", rect(pos=(0, -130), size=(240, 76)), RED, "Close", call(me, "SettingStartGame", "btnXSetting"), 32)], id="SettingAbout", active=False)
    dropdown = node("Level", at((-300, 150), (360, 76)), [image("ui/button", WHITE, raycast=True, imageType="Sliced", sliceBorder=32),
                                                        {"type": "Dropdown", "options": [], "captionText": "@SettingLevelCaption"}],
                    [node("Caption", rect(stretch=True), [text("LEVEL 1", 32, DARK)], id="SettingLevelCaption")], id="SettingLevel")
    jump = node("Jump", at((300, 150), (360, 76)), [image("ui/button", WHITE, raycast=True, imageType="Sliced", sliceBorder=32),
                                                  {"type": "InputField", "textComponent": "@SettingJumpText", "placeholder": "@SettingJumpHint", "characterLimit": 6,
                                                   "onEndEdit": {"calls": [{"target": "@SettingJump", "component": "ChangeForceJump2", "method": "EndEdit"}]}},
                                                  {"type": "ChangeForceJump2"}],
                [node("Hint", rect(stretch=True), [text("Double jump", 30, "#8a84a3")], id="SettingJumpHint"),
                 node("Text", rect(stretch=True), [text("", 32, DARK)], id="SettingJumpText")], id="SettingJump")
    labels = [node("LevelLabel", at((-300, 230), (360, 50)), [text("Debug level", 30, YELLOW)]),
              node("JumpLabel", at((300, 230), (360, 50)), [text("Double-jump force", 30, YELLOW)])]
    # the element icon and the first level's tutorial as the yard shows them (no hero here: the icon places no effect)
    icon = node("Element", at((0, 0), (110, 110)), [image("ui/circle", ORANGE), {"type": "changeImage", "ima1": "@SettingElementFire", "ima2": "@SettingElementWater",
                                                                               "iconFire": "@SettingFire", "iconWater": "@SettingWater"}], [
        node("Fire", rect(size=(10, 10)), [image("ui/circle", ORANGE)], id="SettingElementFire", active=False),
        node("Water", rect(size=(10, 10)), [image("ui/circle", "#4fc3f7")], id="SettingElementWater", active=False),
        node("FireIcon", rect(pos=(0, 0), size=(60, 60)), [image("ui/star", YELLOW)], id="SettingFire"),
        node("WaterIcon", rect(pos=(0, 0), size=(60, 60)), [image("ui/ring", "#4fc3f7")], id="SettingWater", active=False)])
    steps = [node("Step%d" % i, rect(size=(10, 10)), [], active=False, id="TutorialStep%d" % i) for i in range(6)]
    tutorial = node("Tutorial", rect(stretch=True), [{"type": "Tutorial01", "step": ["@TutorialStep%d" % i for i in range(6)]}], steps, active=False)
    hint = node("Hint", at((0, -130), (700, 60)), [image(color="#00000000", raycast=True), {"type": "ButtonTutorials", "tutObject": "@SettingHint"}],
                [node("Text", rect(stretch=True), [text("Tap here to hide this hint", 30, WHITE)])], id="SettingHint")
    about_btn = action("About", MAIN_ACTION, BLUE, "About", call(me, "SettingStartGame", "Setting"), "SettingAboutButton", size=36)
    return popup_frame("SettingPage", "SETTINGS", SHOP_SIZE, HOME, labels + [dropdown, jump, icon, hint, tutorial, about_btn, about],
                       comps=[{"type": "SettingStartGame", "popSetting": "@SettingAbout"}, {"type": "DropdownHandlerSelectLevel", "dropdown": "@SettingLevel"}])


def pages():
    return [level_page(), ready_page(), refill_page(), shop_page(), rate_page(), victory_page(), time_page(), settings_page()]
