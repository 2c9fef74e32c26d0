"""The home's reward pages: the lucky wheel, the dice board and the achievements, each in the shared popup frame.

Every page keeps its buttons in the same three places of the frame's bottom row: the main action in the
middle, the ad action to its right and the other button to its left.
"""
import math

from homescene import node, rect, image, text, call, wide_button, follow, DARK, GREEN, YELLOW, ORANGE, RED, BLUE, WHITE
from pages import popup_frame, at, cell_grid, SHOP_SIZE

MAIN_ACTION = (0, -340)
AD_ACTION = (400, -340)
OTHER_ACTION = (-400, -340)
ACTION_SIZE = (320, 90)
# a button whose page binds it in code
BOUND = {"type": "Button"}
AVATARS = ["ui/avatars/avatar_%d" % i for i in range(39)]


def action(name, where, color, label, click, id, icon=None, active=True, size=40):
    return wide_button(name, at(where, ACTION_SIZE), color, label, click, size, id=id, active=active, icon=icon)


def overlay(name, id, title_id, title, body):
    """A reward panel over its page: a dimmer across the frame and a card in the middle; its buttons sit in the action row."""
    card = node("Card", at((0, 40), (760, 560)), [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30)], [
        node("Title", rect(anchor=(0.5, 1), pos=(0, -50), size=(700, 70)), [text("<b>%s</b>" % title, 48, YELLOW)], id=title_id)])
    return node(name, rect(stretch=True), [], [node("Dim", rect(stretch=True), [image(color="#140f26cc", raycast=True)]), card] + body,
                active=False, id=id)


# --- the lucky wheel -------------------------------------------------------------------------------

WHEEL_POS = (-270, 10)
WHEEL_SIZE = 560
SLOT_RADIUS = 150
TRACK_X0, TRACK_Y = 130, 250
STEP_COUNTS = [3, 7, 12, 20]  # the default record's milestones, where the track marks them


def spin_slot(i):
    theta = 36 * i + 18  # counter-clockwise of the top: the wheel turns clockwise onto sector i
    a = math.radians(theta)
    sid = "SpinSlot%d" % i
    return node(sid, rect(pos=(round(-SLOT_RADIUS * math.sin(a), 1), round(SLOT_RADIUS * math.cos(a), 1)), size=(110, 110)),
                [{"type": "ItemSpin", "iconItem": "@%sIcon" % sid, "amount": "@%sAmount" % sid}],
                [node("Icon", rect(pos=(0, 64), size=(44, 44)), [image("ui/coin")], id=sid + "Icon"),
                 node("Amount", rect(pos=(0, 0), size=(130, 50)), [text("<b>+0</b>", 30, DARK)], id=sid + "Amount")],
                id=sid) | {"rotation": theta}


def spin_page():
    me = "@SpinPage"
    sm = lambda m, a=None: call(me, "SpinManager", m, a)
    x, y = WHEEL_POS
    wheel = node("Wheel", at(WHEEL_POS, (WHEEL_SIZE, WHEEL_SIZE)), [image("rewards/wheel")], [spin_slot(i) for i in range(10)], id="SpinCircle")
    hub = node("Hub", at(WHEEL_POS, (110, 110)), [image("rewards/hub")])
    pointer = node("Pointer", at((x, y + WHEEL_SIZE / 2 - 20), (80, 100)), [image("rewards/pointer")])
    # the progress track: 25 units a spin, milestones marked where they fall
    track = node("Track", at((TRACK_X0 + 250, TRACK_Y), (500, 30)), [image("ui/bar", "#2a2340", imageType="Sliced", sliceBorder=15)], [
        node("Fill", rect(anchor=(0, 0.5), pos=(0, 0), size=(0, 30), pivot=(0, 0.5)), [image(color=GREEN)], id="SpinProgressFill")])
    marks = []
    for i, n in enumerate(STEP_COUNTS):
        mx = TRACK_X0 + 25 * n
        icon = ["ui/coin", "ui/heart", "ui/star", "ui/star"][i]
        marks += [node("Mark%d" % i, at((mx, TRACK_Y), (44, 44)), [image("ui/circle", YELLOW)], [
                      node("Count", rect(stretch=True), [text("0", 24, DARK)], id="SpinStep%d" % i)]),
                  node("Prize%d" % i, at((mx - 14, TRACK_Y - 55), (40, 40)), [image(icon)]),
                  node("Value%d" % i, at((mx + 44, TRACK_Y - 55), (70, 40)), [text("0", 26, WHITE, "MiddleLeft")], id="SpinStepValue%d" % i)]
    number = node("Spins", at((TRACK_X0 + 250, TRACK_Y + 50), (500, 44)), [], [
        node("Label", rect(anchor=(0, 0.5), pos=(0, 0), size=(200, 44), pivot=(0, 0.5)), [text("Spins:", 30, WHITE, "MiddleLeft")]),
        node("Value", rect(anchor=(0, 0.5), pos=(100, 0), size=(120, 44), pivot=(0, 0.5)), [text("0", 30, YELLOW, "MiddleLeft")], id="SpinNumber")])
    progress = node("Progress", rect(stretch=True), [], [number, track] + marks, id="SpinProgress")
    hero = node("Hero", at((400, -230), (10, 10)), [{"type": "SkeletonGraphic", "unitScale": 170}],
                [node("Head25", rect(pos=(0, 180), size=(10, 10)), active=False, id="SpinHead25")], id="SpinHero")
    stage = node("Stage", at((400, -250), (400, 110)), [image("home/stage")])
    free = action("Spin", MAIN_ACTION, GREEN, "<b>Spin</b>", sm("StartSpin", False), "SpinFree")
    ads = action("SpinAds", AD_ACTION, ORANGE, "<b>Spin</b>", sm("StartSpin", True), "SpinAds", icon="home/video", active=False)
    follow(free, "SpinPopup", "StartSpin")
    follow(ads, "SpinPopup", "StartSpin", "StartSpin")
    timer = node("Timer", at((AD_ACTION[0], AD_ACTION[1] + 78), (300, 50)), [image("home/pill")], [
        node("Text", rect(stretch=True), [text("00:00:00", 30, YELLOW)], id="SpinTimerText")], active=False, id="SpinTimer")

    badge = lambda name, icon: node(name, rect(anchor=(0, 0.5), pos=(96, 0), size=(200, 60), pivot=(0, 0.5)), [], [
        node("Icon", rect(anchor=(0, 0.5), pos=(0, 0), size=(52, 52), pivot=(0, 0.5)), [image(icon)]),
        node("Value", rect(anchor=(0, 0.5), pos=(58, 0), size=(140, 60), pivot=(0, 0.5)), [text("+0", 36, WHITE, "MiddleLeft")], id="Spin%sText" % name)],
        active=False, id="Spin" + name)
    x2 = action("X2", AD_ACTION, ORANGE, "", sm("ClickBtnX2Reward"), "SpinX2", icon="home/video", active=False)
    x2["children"] += [badge("CoinX", "ui/coin"), badge("HeartX", "ui/heart")]
    follow(x2, "SpinPopup", "X2SpinReward", "X2SpinReward")
    no = action("NoThanks", OTHER_ACTION, BLUE, "No thanks", sm("ClickBtnGetReward"), "SpinNoThanks", active=False, size=36)
    get = action("Claim", MAIN_ACTION, GREEN, "<b>Claim</b>", sm("ClickBtnGetReward"), "SpinGetSkin", active=False)
    follow(no, "SpinPopup", "DenyRewardSpin")
    follow(get, "SpinPopup", "GetSkinSpin")
    reward = overlay("Reward", "SpinReward", "SpinRewardTitle", "SPIN REWARD", [
        node("Image", at((0, 90), (220, 220)), [image("ui/coin")], id="SpinRewardImage"),
        node("Text", at((0, -90), (700, 80)), [text("", 48, WHITE)], id="SpinRewardText"),
        x2, no, get])
    comp = {"type": "SpinManager", "Circle": "@SpinCircle", "listItemSpin": ["@SpinSlot%d" % i for i in range(10)],
            "imgIcons": ["ui/coin", "ui/heart", "rewards/nothing", "ui/avatars/avatar_5", "ui/avatars/avatar_16"],
            "btnSpin": "@SpinFree", "btnSpinAds": "@SpinAds", "timeObject": "@SpinTimer", "timePackOfferText": "@SpinTimerText",
            "closeButton": "@SpinClose", "heartButton": "@HeartBarAdd", "coinButton": "@CoinBarAdd",
            "RewardPanel": "@SpinReward", "imgReward": "@SpinRewardImage", "txtReward": "@SpinRewardText", "rewardText": "@SpinRewardTitle",
            "x2Btn": "@SpinX2", "nothanksBtn": "@SpinNoThanks", "getSkinBtn": "@SpinGetSkin",
            "coinXRewardObj": "@SpinCoinX", "heartXRewardObj": "@SpinHeartX", "valueCoinXRewardText": "@SpinCoinXText", "valueHeartXRewardText": "@SpinHeartXText",
            "txtNumberSpin": "@SpinNumber", "progressReward": "@SpinProgress", "progressValue": "@SpinProgressFill",
            "progressStepText": ["@SpinStep%d" % i for i in range(4)], "progressStepValueText": ["@SpinStepValue%d" % i for i in range(4)],
            "imgIconProgress": AVATARS, "playerFire": "@SpinHero", "headFire": "@SpinHead25", "animator": me}
    return popup_frame("SpinPage", "LUCKY SPIN", SHOP_SIZE, sm("ClosePopup"),
                       [wheel, hub, pointer, progress, stage, hero, free, ads, timer, reward], comps=[comp], close_id="SpinClose")


# --- the dice board ----------------------------------------------------------------------------------

BOARD_CX = -250
CELL = 104
COLS_X = [BOARD_CX + 118 * (c - 2.5) for c in range(6)]
ROWS_Y = [230, 116, 2, -112, -226]


def board_positions():
    """The ring from the top-left corner, clockwise: the top row, down the right side, the bottom row back, up the left."""
    top = [(x, ROWS_Y[0]) for x in COLS_X]
    right = [(COLS_X[-1], y) for y in ROWS_Y[1:-1]]
    bottom = [(x, ROWS_Y[-1]) for x in reversed(COLS_X)]
    left = [(COLS_X[0], y) for y in reversed(ROWS_Y[1:-1])]
    return top + right + bottom + left


DICE_CELL_TEMPLATE = "HomeDiceCell"
DICE_CELLS = len(board_positions())


def board_cell():
    """The dice board's cell template: the board's ring grid names its copies "DiceCell" + i at `board_positions`."""
    cid = "DiceCell"
    value = lambda name, icon: node(name, rect(size=(90, 90)), [], [
        node("Icon", rect(pos=(0, 12), size=(56, 56)), [image(icon)]),
        node("Value", rect(pos=(0, -30), size=(100, 36)), [text("0", 28, WHITE)], id="%s%sText" % (cid, name))], active=False, id=cid + name)
    move = node("Move", rect(size=(120, 50)), [], [
        node("Icon", rect(anchor=(0, 0.5), pos=(0, 0), size=(40, 40), pivot=(0, 0.5)), [image("ui/coin")], id=cid + "MoveIcon"),
        node("Value", rect(anchor=(0, 0.5), pos=(42, 0), size=(100, 50), pivot=(0, 0.5)), [text("+0", 30, YELLOW, "MiddleLeft")], id=cid + "MoveText")],
        active=False, id=cid + "Move")
    return node(cid, at((0, 0), (CELL, CELL)), [image("rewards/cell_blue", WHITE),
                {"type": "RollDiceSlotItemController", "startItemImage": "@" + cid, "rewardCoin": "@%sCoin" % cid, "rewardHeath": "@%sHeart" % cid,
                 "rewardMaget": "@%sMagnet" % cid, "rewardSkin": "@%sSkin" % cid, "rewardSword": "@%sSword" % cid,
                 "rewardCoinValueText": "@%sCoinText" % cid, "rewardHeathValueText": "@%sHeartText" % cid, "rewardMagetValueText": "@%sMagnetText" % cid,
                 "rewardSkinIcon": "@%sSkin" % cid, "rewardSwordIcon": "@%sSword" % cid,
                 "rewardMoveObj": "@%sMove" % cid, "rewardMoveIcon": "@%sMoveIcon" % cid, "rewardMoveRewardValueText": "@%sMoveText" % cid}],
                [value("Coin", "ui/coin"), value("Heart", "ui/heart"), value("Magnet", "ui/magnet"),
                 node("Skin", rect(size=(84, 84)), [image("ui/avatars/avatar_0")], active=False, id=cid + "Skin"),
                 node("Sword", rect(size=(84, 84)), [image("hero/sword_s1")], active=False, id=cid + "Sword"), move], id=cid)


LAP_X0, LAP_W, LAP_Y = 150, 450, 150
LAP_CHESTS = [{"typeItemReward": "COIN", "valueReward": 3000}, {"typeItemReward": "SKILL", "valueReward": 0},
              {"typeItemReward": "SKINPREMIUM", "valueReward": 0}]


def dice_page():
    me = "@DicePage"
    dp = lambda m: call(me, "DicePanel", m)
    board = cell_grid("Board", DICE_CELL_TEMPLATE, DICE_CELLS, 0, "DiceCell", board_positions()[0], (COLS_X[1] - COLS_X[0], ROWS_Y[1] - ROWS_Y[0]),
                 len(COLS_X), id="DiceBoard", rows=len(ROWS_Y), ring=True)
    first = board_positions()[0]
    die = node("Die", at((BOARD_CX, 20), (10, 10)), [{"type": "SkeletonGraphic", "unitScale": 110}], id="DiceDie")
    glow = node("Glow", at((BOARD_CX, 86), (220, 220)), [image("ui/ring", YELLOW)], active=False, id="DiceGlow")
    count = node("Count", at((BOARD_CX, -70), (190, 56)), [image("home/pill")], [
        node("Dice", rect(anchor=(0, 0.5), pos=(14, 0), size=(44, 44), pivot=(0, 0.5)), [image("home/dice")]),
        node("Label", rect(anchor=(0, 0.5), pos=(64, 0), size=(110, 56), pivot=(0, 0.5)), [text("0", 34, WHITE)], id="DiceCountText")], id="DiceCount")
    hero = node("Marker", at(first, (10, 10)), [], [
        node("Shadow", rect(pos=(0, -34), size=(90, 30)), [image("rewards/shadow")], id="DiceShadow"),
        node("Hero", rect(pos=(0, -34), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 62}],
             [node("Head25", rect(pos=(0, 66), size=(10, 10)), active=False, id="DiceHead25")], id="DiceHero")], id="DiceMarker")
    fireworks = node("Fireworks", at((BOARD_CX, 60), (640, 300)), [image("home/confetti"),
                     {"type": "TweenAnimation", "animationType": "Fade", "endFloat": 0, "delay": 0.6, "duration": 0.8, "isFrom": False}],
                     active=False, id="DiceFireworks")
    chests = []
    for i, laps in enumerate([5, 15, 30]):
        cx = LAP_X0 + LAP_W * laps / 30
        chests += [node("Chest%d" % i, at((cx, LAP_Y + 50), (10, 10)), [{"type": "SkeletonGraphic", "unitScale": 110}], id="DiceChest%d" % i),
                   node("Laps%d" % i, at((cx, LAP_Y - 42), (80, 36)), [text(str(laps), 26, YELLOW)])]
    laps = node("Laps", rect(stretch=True), [], [
        node("Title", at((LAP_X0 + LAP_W / 2, LAP_Y + 150), (450, 50)), [text("<b>Laps round the board</b>", 32, WHITE)]),
        node("Bar", at((LAP_X0 + LAP_W / 2, LAP_Y), (LAP_W, 30)), [image("ui/bar", "#2a2340", imageType="Sliced", sliceBorder=15)], [
            node("Fill", rect(anchor=(0, 0.5), pos=(0, 0), size=(0, 30), pivot=(0, 0.5)), [image(color=YELLOW)], id="DiceLapFill"),
            node("Value", rect(stretch=True), [text("0", 24, WHITE)], id="DiceLapText")])] + chests)
    hint = node("Hint", at((LAP_X0 + LAP_W / 2, -90), (460, 150)), [text("Roll to move: the cell you stop on pays.\nA lap changes the board.", 28, WHITE)])
    roll = action("Roll", MAIN_ACTION, GREEN, "<b>Roll</b>", BOUND, "DiceRoll")
    ads = action("MoreAds", AD_ACTION, ORANGE, "", BOUND, "DiceMoreAds", icon="home/video")
    ads["children"] = ads["children"][:1] + [
        node("Dice", rect(anchor=(0, 0.5), pos=(120, 0), size=(56, 56), pivot=(0, 0.5)), [image("home/dice")]),
        node("Plus", rect(anchor=(0, 0.5), pos=(180, 0), size=(30, 60), pivot=(0, 0.5)), [text("<b>+</b>", 36, WHITE)]),
        node("Amount", rect(anchor=(0, 0.5), pos=(208, 0), size=(90, 60), pivot=(0, 0.5)), [text("0", 36, WHITE, "MiddleLeft")], id="DiceAdsText")]
    coins = action("MoreCoins", OTHER_ACTION, YELLOW, "", BOUND, "DiceMoreCoins")
    coins["children"] = [node("Dice", rect(anchor=(0, 0.5), pos=(20, 0), size=(56, 56), pivot=(0, 0.5)), [image("home/dice")]),
                         node("Amount", rect(anchor=(0, 0.5), pos=(80, 0), size=(80, 60), pivot=(0, 0.5)), [text("+0", 36, DARK, "MiddleLeft")], id="DiceCoinAmount"),
                         node("Coin", rect(anchor=(0, 0.5), pos=(168, 0), size=(44, 44), pivot=(0, 0.5)), [image("ui/coin")]),
                         node("Price", rect(anchor=(0, 0.5), pos=(214, 0), size=(100, 60), pivot=(0, 0.5)), [text("0", 34, DARK, "MiddleLeft")], id="DicePrice")]
    follow(ads, "Dice", "GetMoreDiceWithAds", "GetMoreDice")
    follow(coins, "Dice", "GetMoreDiceWithCoin")
    follow(roll, "Dice", "DiceRoll")

    view = lambda name, icon: node(name, at((0, 60), (220, 220)), [], [
        node("Icon", rect(pos=(0, 20), size=(150, 150)), [image(icon)]),
        node("Value", rect(pos=(0, -90), size=(300, 60)), [text("0", 44, WHITE)], id="DiceReward%sText" % name)], active=False, id="DiceReward" + name)
    x2 = action("X2", AD_ACTION, ORANGE, "", BOUND, "DiceX2", icon="home/video", active=False)
    x2["children"] = x2["children"][:1] + [node("Icon", rect(anchor=(0, 0.5), pos=(100, 0), size=(52, 52), pivot=(0, 0.5)), [image("ui/coin")], id="DiceX2Icon"),
                                           node("Value", rect(anchor=(0, 0.5), pos=(158, 0), size=(150, 60), pivot=(0, 0.5)), [text("+0", 36, WHITE, "MiddleLeft")], id="DiceX2Text")]
    follow(x2, "Dice", "GetRewardWithAdsDice", "GetX2RewardDice")
    claim = follow(action("Claim", MAIN_ACTION, GREEN, "<b>Claim</b>", BOUND, "DiceClaim", active=False), "Dice", "GetRewardDice")
    no = action("NoThanks", OTHER_ACTION, BLUE, "No thanks", BOUND, "DiceNoThanks", active=False, size=36)
    panel = overlay("LapReward", "DiceLapReward", "DiceLapTitle", "LAP CHEST", [
        view("Coin", "ui/coin"), view("Heart", "ui/heart"), view("Magnet", "ui/magnet"),
        node("Skin", at((0, 60), (220, 220)), [], [node("Icon", rect(size=(200, 200)), [image("ui/avatars/avatar_0")], id="DiceRewardSkinIcon")], active=False, id="DiceRewardSkin"),
        node("Sword", at((0, 60), (220, 220)), [], [node("Icon", rect(size=(200, 200)), [image("hero/sword_s1")], id="DiceRewardSwordIcon")], active=False, id="DiceRewardSword"),
        x2, no, claim])
    comp = {"type": "DicePanel", "diceRewardDataScriptable": "DiceRewardAsset", "board": "@DiceBoard",
            "rollButton": "@DiceRoll", "closePanelButton": "@DiceClose", "getMoreDiceWithAdsButton": "@DiceMoreAds", "getMoreDiceWithCoinButton": "@DiceMoreCoins",
            "diceValueText": "@DiceCountText", "diceGetWithAdsText": "@DiceAdsText", "diceGetWithCoinText": "@DiceCoinAmount", "coinGetMoreDiceWithCoinText": "@DicePrice",
            "skeletonDice": "@DiceDie", "objNumberDice": "@DiceCount", "VFXGlow": "@DiceGlow", "charImage": "@DiceMarker", "skeleton": "@DiceHero",
            "headFire": "@DiceHead25", "shadow": "@DiceShadow", "fireWork": "@DiceFireworks", "lapsRewardInfo": LAP_CHESTS,
            "boxRewards": ["@DiceChest%d" % i for i in range(3)], "lapsProgressValueText": "@DiceLapText", "lapsProgressImage": "@DiceLapFill",
            "rewardDicePanel": "@DiceLapReward", "rewardNormalButton": "@DiceClaim", "rewardx2WithAdsButton": "@DiceX2", "noThanksButton": "@DiceNoThanks",
            "rewardCoinObj": "@DiceRewardCoin", "rewardHeartObj": "@DiceRewardHeart", "rewardMagnetObj": "@DiceRewardMagnet",
            "rewardSkinObj": "@DiceRewardSkin", "rewardSwordObj": "@DiceRewardSword", "rewardCoinValueText": "@DiceRewardCoinText",
            "rewardHeartValueText": "@DiceRewardHeartText", "rewardMagnetValueText": "@DiceRewardMagnetText", "rewardX2ValueText": "@DiceX2Text",
            "itemIconButtonX2Image": "@DiceX2Icon", "charIconRewardImage": "@DiceRewardSkinIcon", "swordIconRewardImage": "@DiceRewardSwordIcon", "animator": me}
    return popup_frame("DicePage", "DICE BOARD", SHOP_SIZE, dp("ClosePanel"),
                       [board, glow, die, count, fireworks, hero, laps, hint, roll, ads, coins, panel], comps=[comp], close_id="DiceClose")


# --- the achievements --------------------------------------------------------------------------------

GOAL_ROWS = 18
ROW_W, ROW_H = 1210, 120
GOAL_VIEW = ((0, -45), (1230, 690))


GOAL_ROW_TEMPLATE = "HomeGoalRow"


def goal_row():
    """The achievements' row template: the content's grid names its copies "Goal" + i; its layout group stacks them."""
    rid = "Goal"
    me = "@" + rid
    button = lambda name, x, color, label, icon2, id_icon, id_text: node(name, rect(pos=(x, 0), size=(170 if icon2 else 150, 80)),
        [image("ui/button", color, raycast=True, imageType="Sliced", sliceBorder=32), {"type": "Button"}],
        ([node("Video", rect(anchor=(0, 0.5), pos=(8, 4), size=(46, 38), pivot=(0, 0.5)), [image("home/video")])] if icon2 else []) + [
            node("Icon", rect(anchor=(0, 0.5), pos=(54 if icon2 else 12, 0), size=(38, 38), pivot=(0, 0.5)), [image("ui/coin")], id=id_icon),
            node("Value", rect(anchor=(0, 0.5), pos=(94 if icon2 else 54, 0), size=(80, 50), pivot=(0, 0.5)), [text(label, 24, WHITE, "MiddleLeft")], id=id_text)],
        active=False, id=rid + name)
    collect = button("Collect", 340, GREEN, "+0", False, rid + "CollectIcon", rid + "CollectText")
    x2 = button("X2", 510, ORANGE, "+0", True, rid + "X2Icon", rid + "X2Text")
    follow(x2, "Achievement", "X2RewardAchievement", "X2RewardAchievement")
    follow(collect, "Achievement", "CollectRewardAchievement")
    return node(rid, rect(size=(ROW_W, ROW_H)),
                [image("rewards/row_gray", WHITE, imageType="Sliced", sliceBorder=40),
                 {"type": "AchievementItemController", "titleText": "@%sTitle" % rid, "infomationText": "@%sInfo" % rid, "displayIconImage": "@%sIcon" % rid,
                  "progressValueText": "@%sProgressText" % rid, "progressFillImage": "@%sFill" % rid, "progressParrentObj": "@%sProgress" % rid,
                  "checkIconObj": "@%sCheck" % rid, "frameDisplayImage": me, "grayFrameSprite": "rewards/row_gray", "blueFrameSprite": "rewards/row_blue",
                  "showRewardObject": "@%sReward" % rid, "rewardIconImage": "@%sRewardIcon" % rid, "rewardValueText": "@%sRewardText" % rid,
                  "completedText": "@%sDone" % rid, "collectRewardButton": "@%sCollect" % rid, "rewardIconButtonCollectImage": "@%sCollectIcon" % rid,
                  "rewardValueButtonCollectText": "@%sCollectText" % rid, "collectX2RewardButton": "@%sX2" % rid,
                  "rewardIconButtonX2RewardImage": "@%sX2Icon" % rid, "rewardValueButtonX2RewardText": "@%sX2Text" % rid,
                  "coinSprite": "ui/coin", "heartSprite": "ui/heart", "magnetSprite": "ui/magnet"}],
                [node("Icon", rect(pos=(-540, 0), size=(80, 80)), [image("home/trophy")], id=rid + "Icon"),
                 node("Title", rect(pos=(-310, 24), size=(340, 46)), [text("", 32, YELLOW, "MiddleLeft")], id=rid + "Title"),
                 node("Info", rect(pos=(-310, -22), size=(340, 40)), [text("", 26, WHITE, "MiddleLeft")], id=rid + "Info"),
                 node("Progress", rect(pos=(-20, 0), size=(234, 36)), [image("ui/bar", "#2a2340", imageType="Sliced", sliceBorder=18)], [
                     node("Fill", rect(anchor=(0, 0.5), pos=(0, 0), size=(0, 36), pivot=(0, 0.5)), [image(color=GREEN)], id=rid + "Fill"),
                     node("Text", rect(stretch=True), [text("0/0", 24, WHITE)], id=rid + "ProgressText")], id=rid + "Progress"),
                 node("Check", rect(pos=(-20, 0), size=(64, 64)), [image("ui/check", GREEN)], active=False, id=rid + "Check"),
                 node("Reward", rect(pos=(170, 0), size=(120, 60)), [], [
                     node("Icon", rect(anchor=(0, 0.5), pos=(0, 0), size=(46, 46), pivot=(0, 0.5)), [image("ui/coin")], id=rid + "RewardIcon"),
                     node("Value", rect(anchor=(0, 0.5), pos=(50, 0), size=(90, 50), pivot=(0, 0.5)), [text("0", 28, WHITE, "MiddleLeft")], id=rid + "RewardText"),
                     node("Done", rect(stretch=True), [text("Done!", 30, GREEN)], active=False, id=rid + "Done")], id=rid + "Reward"),
                 collect, x2], id=rid)


def achievement_page():
    me = "@AchievementPage"
    (vx, vy), (vw, vh) = GOAL_VIEW
    content = cell_grid("Content", GOAL_ROW_TEMPLATE, GOAL_ROWS, 0, "Goal", (0, 0), (0, 0), 0, id="GoalContent",
                   rect_=rect(anchor=(0.5, 1), pos=(0, 0), size=(ROW_W, 10), pivot=(0.5, 1)),
                   comps=[{"type": "VerticalLayoutGroup", "spacing": 12, "padding": {"top": 10, "bottom": 10}, "childAlignment": "UpperCenter", "fitToContent": True}])
    view = node("Goals", at((vx, vy), (vw, vh)), [image(color="#00000000", raycast=True), {"type": "RectMask2D"},
                                                  {"type": "ScrollRect", "content": "@GoalContent", "horizontal": False}],
                [content], id="GoalView")
    comp = {"type": "AchievementsPanel", "achievementScriptable": "AchievementAsset", "rows": "@GoalContent",
            "contentObject": "@GoalContent", "closePanelButton": "@GoalClose", "animator": me}
    return popup_frame("AchievementPage", "GOALS", SHOP_SIZE, None, [view], comps=[comp], close_id="GoalClose")


def reward_pages():
    return [spin_page(), dice_page(), achievement_page()]
