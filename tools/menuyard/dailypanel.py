"""The older daily panel: the seven-day login bonus on one tab, the daily missions on the other."""
from homescene import node, rect, image, text, call, wide_button, GREEN, YELLOW, ORANGE, BLUE, WHITE, DARK, RED
from pages import popup_frame, at, SHOP_SIZE
from rewardpages import action, MAIN_ACTION, AD_ACTION, OTHER_ACTION

ME = "@MenuCanvas"
TAB_Y = 270
TAB_X = [-520, -290]
DAY_X0, DAY_DX, DAY_Y = -480, 160, 60
# what each day of the bonus table pays: coins, or lives on days 3 and 6
DAY_PAYS = [("ui/coin", "5000"), ("ui/coin", "0"), ("ui/heart", "+3"), ("ui/coin", "10000"), ("ui/coin", "0"), ("ui/heart", "+5"), ("ui/coin", "20000")]
TRACK_Y = [170, 40, -90]
TRACK_BUTTON_X = 420
TRACKS = ["Easy", "Normal", "Hard"]
BOX_X = [250, 350, 450, 550]
BOX_Y = -210
BOX_AT = ["8", "15", "30", "45"]
BOX_COINS = ["1000", "2000", "3000", "5000"]

# The quest texts, one a drawable item of each track (easy and normal 0 to 10, hard 0 to 13).
EASY = ["Collect 4 blue diamonds", "Collect 6 blue diamonds", "Collect 8 blue diamonds", "Collect 4 red diamonds",
        "Collect 6 red diamonds", "Collect 8 red diamonds", "Win 2 levels", "Win 3 levels", "Buy 1 life", "Watch 1 ad",
        "Collect 200 gold"]
NORMAL = ["Collect 10 blue diamonds", "Collect 12 blue diamonds", "Collect 14 blue diamonds", "Collect 10 red diamonds",
          "Collect 12 red diamonds", "Collect 14 red diamonds", "Win 4 levels", "Win 5 levels", "Buy 2 lives", "Watch 2 ads",
          "Collect 600 gold"]
HARD = ["Collect 16 blue diamonds", "Collect 18 blue diamonds", "Collect 20 blue diamonds", "Collect 22 blue diamonds",
        "Collect 16 red diamonds", "Collect 18 red diamonds", "Collect 20 red diamonds", "Collect 22 red diamonds",
        "Win 7 levels", "Win 8 levels", "Buy 3 lives", "Watch 3 ads", "Collect 1000 gold", "Collect 1200 gold"]


def detail(titles, pay):
    return ["Today: %s. Reward %s." % (t.lower(), pay) for t in titles]


def tab_button(name, x, label, method, on):
    """A tab: its plain button (shown while the other tab is open) and its lit image (while it is open)."""
    return [wide_button(name, at((x, TAB_Y), (210, 70)), BLUE, label, call(ME, "Stamina", method), 32, id=name + "Btn", active=not on),
            node(name + "On", at((x, TAB_Y), (210, 70)), [image("ui/button", YELLOW, imageType="Sliced", sliceBorder=32)],
                 [node("Label", rect(stretch=True), [text("<b>%s</b>" % label, 32, DARK)])], id=name + "Ima", active=on)]


def day_cell(i):
    icon, pay = DAY_PAYS[i]
    cid = "Day%d" % i
    return node(cid, at((DAY_X0 + DAY_DX * i, DAY_Y), (140, 190)), [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30)], [
        node("Name", rect(pos=(0, 65), size=(140, 40)), [text("Day %d" % (i + 1), 28, YELLOW)]),
        node("Icon", rect(pos=(0, 5), size=(64, 64)), [image(icon)]),
        node("Pay", rect(pos=(0, -55), size=(140, 40)), [text(pay, 28, WHITE)]),
        node("Tick", rect(pos=(40, 60), size=(50, 50)), [image("ui/check", GREEN)], active=False, id=cid + "Tick"),
    ], id=cid)


def bonus_tab():
    glow = node("Highlight", at((DAY_X0, DAY_Y), (170, 220)), [image("ui/ring", YELLOW)], id="DayHighlight")
    claim = action("Claim", MAIN_ACTION, GREEN, "<b>Claim</b>", call(ME, "Stamina", "clam"), "BonusClaim")
    countdown = node("Countdown", at((MAIN_ACTION[0], MAIN_ACTION[1]), (420, 70)), [image("home/pill"), text("00 : 00 : 00", 36, YELLOW)],
                     id="BonusCountdown", active=False)
    hint = node("Hint", at((0, -170), (1100, 60)), [text("Come back every day: the gifts grow toward day 7", 32, WHITE)])
    return node("Bonus", rect(stretch=True), [], [day_cell(i) for i in range(7)] + [glow, hint, claim, countdown], id="BonusTab")


def track(t):
    y = TRACK_Y[t]
    name = TRACKS[t]
    row = node(name, at((-80, y), (1080, 110)), [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30)], [
        node("Title", rect(anchor=(0, 0.5), pos=(30, 20), size=(700, 50), pivot=(0, 0.5)), [text(name, 34, YELLOW, "MiddleLeft")], id="Quest%sTitle" % name),
        node("Detail", rect(anchor=(0, 0.5), pos=(30, -25), size=(760, 44), pivot=(0, 0.5)), [text("", 26, WHITE, "MiddleLeft")], id="Quest%sDetail" % name),
    ])
    quest = lambda m: call("@DailyPanel", "UIQuest", m, t)
    go = wide_button("Go", at((TRACK_BUTTON_X, y), (200, 80)), BLUE, "<b>Go</b>", quest("BtnGo"), 34, id="Quest%sGo" % name)
    claim = wide_button("Claim", at((TRACK_BUTTON_X, y), (200, 80)), GREEN, "<b>Claim</b>", quest("BtnClaim"), 34, id="Quest%sClaim" % name, active=False)
    clear = node("Clear", at((TRACK_BUTTON_X, y), (200, 80)), [image("ui/check", GREEN)], id="Quest%sClear" % name, active=False)
    return [row, go, claim, clear]


def gift_box(i):
    bid = "Box%d" % i
    return node(bid, at((BOX_X[i], BOX_Y), (90, 90)), [image("home/gift", WHITE, raycast=True), call("@DailyPanel", "dailyMission", "hopQua", i)], [
        node("At", rect(pos=(0, -62), size=(90, 36)), [text(BOX_AT[i], 26, YELLOW)])], id=bid)


def box_panel(i):
    pid = "BoxPanel%d" % i
    return node(pid, rect(stretch=True), [], [
        node("Dim", rect(stretch=True), [image(color="#140f26cc", raycast=True)]),
        node("Card", at((0, 20), (700, 360)), [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30)], [
            node("Title", rect(pos=(0, 90), size=(640, 70)), [text("<b>Gift box opened!</b>", 46, YELLOW)]),
            node("Icon", rect(pos=(-80, -20), size=(90, 90)), [image("ui/coin")]),
            node("Pay", rect(pos=(60, -20), size=(220, 80)), [text("+" + BOX_COINS[i], 48, WHITE)])]),
        action("Ok", MAIN_ACTION, GREEN, "<b>OK</b>", call("@DailyPanel", "dailyMission", "okPanelBox", i), pid + "Ok"),
    ], id=pid, active=False)


def mission_tab():
    rows = [part for t in range(3) for part in track(t)]
    points = node("Points", at((-220, BOX_Y), (600, 40)), [image("ui/bar", "#2a2340", imageType="Sliced", sliceBorder=20)], [
        node("Fill", rect(stretch=True), [image("ui/bar", GREEN, imageType="Filled", fillMethod="Horizontal", fillAmount=0)], id="PointFill"),
        node("Label", rect(anchor=(0, 0.5), pos=(0, 40), size=(200, 40), pivot=(0, 0.5)), [text("Points", 28, WHITE, "MiddleLeft")]),
        node("Count", rect(stretch=True), [text("0", 28, WHITE)], id="PointText")])
    ads = action("Ads", AD_ACTION, ORANGE, "<b>+1 ad</b>", call("@DailyPanel", "dailyMission", "watchAds"), "MissionAds", icon="home/video")
    return node("Missions", rect(stretch=True), [], rows + [points] + [gift_box(i) for i in range(4)] + [ads] + [box_panel(i) for i in range(4)],
                id="MissionTab", active=False)


def daily_panel():
    tabs = tab_button("BonusTabButton", TAB_X[0], "Bonus", "btnDailybonus", True) + tab_button("MissionTabButton", TAB_X[1], "Missions", "btnDailymission", False)
    panel = popup_frame("DailyPanel", "DAILY", SHOP_SIZE, call(ME, "Stamina", "xdaily"), tabs + [bonus_tab(), mission_tab()], comps=[
        {"type": "UIQuest", "textQuestE": "@QuestEasyTitle", "textQuestN": "@QuestNormalTitle", "textQuestH": "@QuestHardTitle",
         "textDetailQuestE": "@QuestEasyDetail", "textDetailQuestN": "@QuestNormalDetail", "textDetailQuestH": "@QuestHardDetail",
         "btnGo": ["@Quest%sGo" % n for n in TRACKS], "btnClaim": ["@Quest%sClaim" % n for n in TRACKS], "textClear": ["@Quest%sClear" % n for n in TRACKS]},
        {"type": "dailyMission", "textQuestE": EASY, "textQuestN": NORMAL, "textQuestH": HARD,
         "textDetailE": detail(EASY, "100 coins, 1 point"), "textDetailN": detail(NORMAL, "300 coins, 2 points"), "textDetailH": detail(HARD, "500 coins, 3 points"),
         "panelbox": ["@BoxPanel%d" % i for i in range(4)]}])
    # the panel is a popup of the home page, not a page: the page switcher leaves it to the panel's buttons
    panel["components"] = [c for c in panel["components"] if c["type"] != "UIPanel"]
    return panel


def stamina_component():
    return {"type": "Stamina", "animatorBtn": "@RowDaily", "popDaily": "@DailyPanel", "popOutStamina": "@RefillPage", "btnClam": "@BonusClaim",
            "popDailyBonus": "@BonusTab", "popDailymission": "@MissionTab", "btndailybonus": "@BonusTabButtonBtn", "btndailymission": "@MissionTabButtonBtn",
            "imadailybonus": "@BonusTabButtonIma", "imadailymission": "@MissionTabButtonIma",
            "day": ["@Day%d" % i for i in range(7)], "imalock": ["@Day%dTick" % i for i in range(7)], "partical": "@DayHighlight",
            "textCDBonus": "@BonusCountdown", "box": ["@Box%d" % i for i in range(4)], "textPoint": "@PointText", "line2": "@PointFill"}
