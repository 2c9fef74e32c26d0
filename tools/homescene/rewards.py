"""The home's reward popups of the chain: the lottery boxes, the daily calendar and the word box.

Each sits in the one popup frame (`pages.popup_frame`). The calendar and the word box are left by their own
buttons, so their frames carry no close button. Their buttons take the reward pages' action slots
(`rewardpages.MAIN_ACTION`, `AD_ACTION`, `OTHER_ACTION`): the main action in the middle of the frame's foot,
the ad action right of it, the other button left of it.
"""
from homescene import node, rect, image, text, call, follow, GREEN, YELLOW, ORANGE, BLUE, WHITE
from pages import popup_frame, at, cell_grid, SHOP_SIZE
from rewardpages import action, MAIN_ACTION, AD_ACTION, OTHER_ACTION

SWORDS = ["hero/sword_s%d" % i for i in range(1, 13)]

# Prize tables: (kind, rate, values). The lottery's skin and sword entries stand at 3 and 4 (its best prizes
# are of those kinds); the word box's entry 0 is the first word's prize and entry 1 the stand-by when no
# sword is left.
LOTTERY_PRIZES = [("COIN", 0.45, [100, 200, 300, 500]), ("HEART", 0.2, [1, 2]), ("MAGNET", 0.25, [15, 30, 60]),
                  ("SKIN", 0.05, [12, 13, 14]), ("SKILL", 0.05, [2, 3, 4])]
WORD_PRIZES = [("COIN", 0.35, [500]), ("COIN", 0.25, [300, 500, 800]), ("HEART", 0.2, [1, 2, 3]),
               ("MAGNET", 0.12, [30, 60]), ("SKILL", 0.08, [0])]


def pop():
    """The pop a prize makes as it shows (restarted each time)."""
    return {"type": "TweenAnimation", "animationType": "Scale", "endValue": [0.2, 0.2, 1], "isFrom": True,
            "duration": 0.35, "ease": "OutBack", "autoPlay": False, "updateMode": "Unscaled"}


def amount_view(pid, name, art):
    return node(name, rect(pos=(0, -20), size=(90, 90)), [image(art), pop()],
                [node("Text", rect(pos=(0, -62), size=(200, 50)), [text("+0", 38, YELLOW)], id=pid + name + "Text")], active=False, id=pid + name)


def prize_views(pid, figure_scale):
    """Coin, heart and magnet with their amounts; a skin on a figure; a sword picture."""
    skin = node("Skin", rect(pos=(0, -80), size=(10, 10)), [pop()],
                [node("Figure", rect(size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": figure_scale}], id=pid + "SkinFig")],
                active=False, id=pid + "Skin")
    sword = node("Sword", rect(pos=(0, -80), size=(120, 120)), [image("hero/sword_s1"), pop()], active=False, id=pid + "Sword")
    return [amount_view(pid, "Coin", "ui/coin"), amount_view(pid, "Heart", "ui/heart"), amount_view(pid, "Magnet", "ui/magnet"), skin, sword]


def strip_close(popup):
    """Removes the frame's close button: the popup is left by its own buttons."""
    frame = popup["children"][1]
    frame["children"] = [c for c in frame["children"] if c["name"] != "Close"]
    return popup


# The lottery: the best prize on the left, the boxes in three rows of three on the right.
BOX_X = [-20, 210, 440]
BOX_Y = [190, -40, -270]


LOTTERY_BOX_TEMPLATE = "HomeLotteryBox"


def lottery_box():
    """The lottery box template: the popup's grid names its copies "LotteryBox" + i, in three rows of three."""
    bid = "LotteryBox"
    open_b = node("Open", rect(stretch=True), [image(color="#00000000", raycast=True), {"type": "Button"},
                                               {"type": "ButtonFollow", "channelID": "Home", "buttonID": "OpenBoxLottery"},
                                               {"type": "AdsDisplay", "channelID": "Home", "rewardID": "OpenBoxLottery"}],
                  [node("Ad", rect(anchor=(0.5, 0), pos=(0, 4), size=(64, 50), pivot=(0.5, 0)), [image("home/video")])], id=bid + "Open")
    comp = {"type": "LotterySlotController", "boxSkeleton": "@%sFig" % bid, "textQuestionMark": "@%sQ" % bid, "openButton": "@%sOpen" % bid,
            "listSkillSprite": SWORDS, "rewardCoin": "@%sCoin" % bid, "rewardCoinValueText": "@%sCoinText" % bid,
            "rewardHeart": "@%sHeart" % bid, "rewardHeartValueText": "@%sHeartText" % bid,
            "rewardMagnet": "@%sMagnet" % bid, "rewardMagnetValueText": "@%sMagnetText" % bid,
            "rewardSkin": "@%sSkin" % bid, "playerFire": "@%sSkinFig" % bid, "rewardSkill": "@%sSword" % bid}
    return node(bid, at((0, 0), (210, 210)),
                [image("rewards/day_cell", WHITE, imageType="Sliced", sliceBorder=30), comp,
                 {"type": "TweenAnimation", "animationType": "Scale", "endValue": [0.6, 0.6, 1], "isFrom": True, "duration": 0.3,
                  "ease": "OutBack", "autoPlay": False, "updateMode": "Unscaled"}],
                [node("Box", rect(pos=(0, -85), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 170}], id=bid + "Fig"),
                 node("Q", rect(pos=(0, 40), size=(80, 80)), [text("<b>?</b>", 64, YELLOW)], id=bid + "Q"),
                 # the prize rises out of the open box
                 node("Prize", rect(pos=(0, 75), size=(10, 10)), [], prize_views(bid, 100))] + [open_b], id=bid)


def lottery_popup():
    me = "@LotteryPopup"
    best = node("Best", at((-430, -20), (380, 600)), [image("rewards/best_frame", WHITE, imageType="Sliced", sliceBorder=30)], [
        node("Title", rect(anchor=(0.5, 1), pos=(0, -20), size=(360, 60), pivot=(0.5, 1)), [text("<b>BEST PRIZE</b>", 42, YELLOW)]),
        node("Holder", rect(size=(10, 10)), [], [
            node("Figure", rect(pos=(0, -170), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 190}], id="LotteryBestFig"),
            node("Sword", rect(pos=(0, 0), size=(220, 220)), [image("hero/sword_s1")], active=False, id="LotteryBestSword")], id="LotteryBestHolder"),
        node("Q", rect(size=(200, 200)), [text("<b>?</b>", 150, YELLOW)], active=False, id="LotteryBestQ"),
        node("Hint", rect(anchor=(0.5, 0), pos=(0, 20), size=(360, 70), pivot=(0.5, 0)), [text("Every 4th box!", 32, WHITE)])])
    boxes = cell_grid("Boxes", LOTTERY_BOX_TEMPLATE, 9, 0, "LotteryBox", (BOX_X[0], BOX_Y[0]), (BOX_X[1] - BOX_X[0], BOX_Y[1] - BOX_Y[0]), len(BOX_X),
                      id="LotteryBoxes")
    table = [{"typeItemLottery": k, "rate": r, "valueReward": v} for k, r, v in LOTTERY_PRIZES]
    comp = {"type": "LotteryController", "listItemLotteryConfigs": table, "boxes": "@LotteryBoxes",
            "bestPrizeFrameMaskCharacter": "@LotteryBestHolder", "bestPrizeFrameQuestionMark": "@LotteryBestQ",
            "bestPrizeShowSkillImage": "@LotteryBestSword", "playerFire": "@LotteryBestFig", "listSkillSprite": SWORDS,
            "closeButton": "@LotteryClose", "animator": me}
    return popup_frame("LotteryPopup", "LUCKY BOXES", SHOP_SIZE, None, [best, boxes],
                       comps=[comp], close_id="LotteryClose", close_active=False)


# The calendar: days 1 to 4 along the top, 5 and 6 below them on the left, the big seventh day on the right.
DAY_SPOTS = [(-450, 175), (-150, 175), (150, 175), (450, 175), (-450, -105), (-150, -105), (300, -105)]


def day_cell(d):
    cid = "Day%d" % d
    x, y = DAY_SPOTS[d]
    w = 560 if d == 6 else 260
    if d in (1, 4):
        item = node("Item", rect(pos=(0, -10), size=(120, 120)), [image("ui/avatars/avatar_2" if d == 1 else "hero/sword_s4")], id=cid + "Item")
    elif d == 6:
        item = node("Item", rect(pos=(-150, -10), size=(130, 130)), [image("ui/avatars/avatar_7")], id=cid + "Item")
    else:
        item = node("Item", rect(pos=(0, -10), size=(100, 100)), [image("ui/heart" if d in (2, 5) else "ui/coin")], id=cid + "Item")
    # the check sits under the frame, so it shows once a claim hides the frame
    done = node("Done", rect(anchor=(1, 0), pos=(-10, 10), size=(56, 56), pivot=(1, 0)), [image("ui/check", GREEN)])
    kids = [done, node("Frame", rect(stretch=True), [image("rewards/day_off", WHITE, imageType="Sliced", sliceBorder=30)], id=cid + "Frame"),
            node("Name", rect(anchor=(0.5, 1), pos=(0, -12), size=(240, 50), pivot=(0.5, 1)), [text("DAY %d" % (d + 1), 36, WHITE)], id=cid + "Name"),
            item,
            node("Count", rect(pos=(200, -60), size=(200, 50)) if d == 6 else rect(anchor=(0.5, 0), pos=(0, 14), size=(250, 50), pivot=(0.5, 0)),
                 [text("", 34, YELLOW, "MiddleLeft" if d == 6 else None)], id=cid + "Count")]
    if d in (1, 4):
        kids.append(node("Coin", rect(pos=(0, -10), size=(100, 100)), [image("ui/coin")],
                         [node("Text", rect(pos=(0, -70), size=(200, 44)), [text("5000", 32, YELLOW)], id=cid + "CoinText")], active=False, id=cid + "Coin"))
    if d == 6:
        kids += [node("Lives", rect(pos=(60, 20), size=(80, 80)), [image("ui/heart")],
                      [node("Text", rect(pos=(140, 0), size=(200, 50)), [text("+10", 34, YELLOW, "MiddleLeft")])]),
                 node("Coins", rect(pos=(60, -60), size=(80, 80)), [image("ui/coin")])]
    comp = {"type": "DayOfReward", "idDay": d, "dayName": "@%sName" % cid, "countReward": "@%sCount" % cid, "frameReward": "@%sFrame" % cid,
            "canRewardFrameSprite": "rewards/day_on", "canNotRewardFrameSprite": "rewards/day_off", "skinRewardObj": "@%sItem" % cid}
    if d in (1, 4):
        comp.update({"coinRewardObj": "@%sCoin" % cid, "countRewardCoin": "@%sCoinText" % cid})
    return node(cid, at((x, y), (w, 250)), [image("rewards/day_cell", WHITE, imageType="Sliced", sliceBorder=30), comp], kids, id=cid)


def daily_popup():
    me = "@DailyPopup"
    dr = lambda m: call(me, "DailyRewards", m)
    claim = action("Claim", MAIN_ACTION, BLUE, "<b>Claim</b>", dr("Claim"), "DailyClaim", active=False)
    x2 = action("ClaimX2", AD_ACTION, GREEN, "<b>Claim x2</b>", dr("ClaimX2"), "DailyClaimX2", icon="home/video")
    item = action("ClaimItem", AD_ACTION, ORANGE, "<b>Claim</b>", dr("ClaimX2"), "DailyClaimItem", active=False, icon="home/video")
    follow(claim, "Home", "ClaimDaily")
    follow(x2, "Home", "ClaimDailyX2", "ClaimDailyX2")
    follow(item, "Home", "ClaimDailySkin", "ClaimSkinDaily")
    comp = {"type": "DailyRewards", "listDay": ["@Day%d" % d for d in range(7)], "btnClaim": "@DailyClaim", "btnClaimX2": "@DailyClaimX2",
            "btnClaimSkin": "@DailyClaimItem", "animator": me}
    return strip_close(popup_frame("DailyPopup", "DAILY REWARDS", SHOP_SIZE, None, [day_cell(d) for d in range(7)] + [claim, x2, item], comps=[comp]))


def word_popup():
    me = "@WordPopup"
    wc = lambda m: call(me, "WordCompletedController", m)
    word = node("Word", at((0, 250), (800, 90)), [text("", 64, YELLOW)], id="WordText")
    box = node("Box", at((0, -60), (300, 300)), [], [
        node("Figure", rect(pos=(0, -110), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 260}], id="WordBoxFig"),
        node("Prize", rect(pos=(0, 170), size=(10, 10)), [], prize_views("WordBox", 130))])
    open_b = action("Open", MAIN_ACTION, GREEN, "<b>Open</b>", wc("OpenButtonClick"), "WordOpen")
    open_ad = action("OpenAds", MAIN_ACTION, GREEN, "<b>Open</b>", wc("OpenWithAdsButtonClick"), "WordOpenAds", active=False, icon="home/video")
    get_ad = action("GetAds", AD_ACTION, GREEN, "", wc("GetWithAdsButtonClick"), "WordGetAds", active=False, icon="home/video")
    get_ad["children"] += [node("Value", rect(pos=(10, 0), size=(190, 70)), [text("<b>+0</b>", 40, WHITE, "MiddleRight")], id="WordGetValue"),
                           node("Item", rect(pos=(135, 0), size=(56, 56)), [image("ui/coin")], id="WordGetItem")]
    no = action("NoThanks", OTHER_ACTION, BLUE, "No, thanks", wc("NoThanksButtonClick"), "WordNoThanks", active=False, size=36)
    # its label is its first child
    no["children"] = no["children"][::-1]
    for b, reward in [(open_ad, "OpenBoxAdsWordCompleted"), (get_ad, "X2RewardWordCompleted")]:
        b["components"].append({"type": "AdsDisplay", "channelID": "Home", "rewardID": reward})
    table = [{"typeItem": k, "rate": r, "valueReward": v} for k, r, v in WORD_PRIZES]
    comp = {"type": "WordCompletedController", "listItemConfigs": table, "wordDisplayText": "@WordText",
            "rewardCoin": "@WordBoxCoin", "rewardCoinValueText": "@WordBoxCoinText", "rewardHeart": "@WordBoxHeart", "rewardHeartValueText": "@WordBoxHeartText",
            "rewardMagnet": "@WordBoxMagnet", "rewardMagnetValueText": "@WordBoxMagnetText", "rewardSkin": "@WordBoxSkin", "rewardSkinFigure": "@WordBoxSkinFig",
            "rewardSkill": "@WordBoxSword", "listSkillSprite": SWORDS, "openButton": "@WordOpen", "openWithAdsButton": "@WordOpenAds",
            "getWithAdsButton": "@WordGetAds", "adsRewardValueText": "@WordGetValue", "adsRewardItemImage": "@WordGetItem", "noThanksButton": "@WordNoThanks",
            "iconHeart": "ui/heart", "iconCoin": "ui/coin", "iconMagnet": "ui/magnet", "boxSkeleton": "@WordBoxFig", "animator": me}
    return strip_close(popup_frame("WordPopup", "WORD COMPLETE!", SHOP_SIZE, None, [word, box, open_b, open_ad, get_ad, no], comps=[comp]))


def chain_popups():
    """The popups the chain opens, and the controller fields that name them."""
    return [lottery_popup(), daily_popup(), word_popup()], {"lotteryPopup": "@LotteryPopup", "dailyRewardPopup": "@DailyPopup", "wordCompletedPopup": "@WordPopup"}
