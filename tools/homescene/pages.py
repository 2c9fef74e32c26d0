"""The home's pages over the home screen: the shop and the unlock popups, each in the one popup frame.

`popup_frame` is the single builder of a page's frame (dimmer, panel, title, close); every page goes
through it, so the frame can change in one place.
"""
from homescene import node, rect, image, text, call, wide_button, shadowed, follow, DARK, GREEN, YELLOW, ORANGE, RED, BLUE, WHITE

# Where every page's frame sits: between the top bars (to 108 px from the top) and the bottom banner strip
# (90 px), and within the 1440 px a 4:3 window shows.
FRAME_POS = (0, -20)
SHOP_SIZE = (1320, 840)
UNLOCK_SIZE = (900, 760)


def popup_frame(name, title, size, close, body, comps=(), id=None, close_id=None, close_active=True):
    """A page: a dimmer that takes the clicks behind it, the framed panel, its title ribbon and close button."""
    w, h = size
    # close None: a plain button that its page's controller binds itself
    close_btn = node("Close", rect(pos=(w / 2 - 40, h / 2 - 40), size=(90, 90)),
                     [image("ui/circle", RED, raycast=True), close or {"type": "Button"}],
                     [node("X", rect(stretch=True), [text("<b>X</b>", 46, WHITE)])], id=close_id, active=close_active)
    panel = node("Frame", rect(pos=FRAME_POS, size=size),
                 [image("shop/frame", WHITE, raycast=True, imageType="Sliced", sliceBorder=40)],
                 [node("Title", rect(anchor=(0.5, 1), pos=(0, -10), size=(520, 96), pivot=(0.5, 1)), [image("home/ribbon")],
                       [shadowed("Text", "<b>" + title + "</b>", 48, rect(pos=(0, 8), size=(480, 80)), YELLOW)])] + list(body) + [close_btn])
    return node(name, rect(stretch=True),
                [{"type": "UIPanel"}, {"type": "Animator", "controller": "CoinRequestPopup"}] + list(comps),
                [node("Dim", rect(stretch=True), [image(color="#140f2699", raycast=True)]), panel],
                active=False, id=id or name)


def at(pos, size):
    """A rect inside a frame, by its centre relative to the frame's centre."""
    return rect(pos=pos, size=size)


# The shop: tabs along the top right, the grid under them, the preview with its buttons on the left.
TAB_X = [-139, 83, 305, 527]
TAB_Y = 250
CELL = 120
GRID_X0, GRID_DX, GRID_Y0, GRID_DY, GRID_COLS = -186, 127, 140, -130, 7
PREVIEW_X = -455
SHOP_TABS = [("Premium", "Premium"), ("Rescue", "Rescue"), ("Coin", "Coins"), ("Skill", "Swords")]
# Cells per tab: the lists' lengths (premium 11, rescue 7, coin 21, swords 12).
SHOP_CELLS = {"Premium": 11, "Rescue": 7, "Coin": 21, "Skill": 12}


def cell_pos(i):
    return (GRID_X0 + GRID_DX * (i % GRID_COLS), GRID_Y0 + GRID_DY * (i // GRID_COLS))


def cell_grid(name, template, count, first, prefix, origin, step, columns, id=None, rect_=None, comps=(), rows=0, ring=False):
    """An empty node whose `CellGrid` copies `template` `count` times when its page first asks (see the README's "Home screen")."""
    g = {"type": "CellGrid", "cell": template, "count": count, "first": first, "namePrefix": prefix, "columns": columns,
         "origin": list(origin), "step": list(step)}
    if ring:
        g.update(rows=rows, ring=True)
    return node(name, rect_ or rect(size=(10, 10)), list(comps) + [g], id=id)


SHOP_CELL_TEMPLATE = "HomeShopCell"


def shop_cell():
    """The shop's cell template: its copies are named tab + "Cell" + i and laid out by the grid of `cell_pos`."""
    cid = "ShopCell"
    return node(cid, at((0, 0), (CELL, CELL)),
                [image("shop/cell", WHITE, raycast=True), call("@" + cid, "SkinShopItem", "ItemClick"),
                 {"type": "SkinShopItem", "playerFire": "@%sFig" % cid, "frameImage": "@" + cid, "lockSprite": "shop/cell", "clickSprite": "shop/cell_on",
                  "lockObject": "@%sLock" % cid, "checkObject": "@%sCheck" % cid, "headB25": "@%sHead" % cid,
                  "notificationImage": "@%sBadge" % cid, "unlockLevelInfoText": "@%sLevel" % cid}],
                [node("Figure", rect(pos=(0, -50), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 92}],
                      [node("Head25", rect(pos=(0, 86), size=(10, 10)), active=False, id=cid + "Head")], id=cid + "Fig"),
                 # the lock sits in the corner, clear of the figure
                 node("Lock", rect(pos=(-34, 30), size=(44, 44)), [],
                      [node("Icon", rect(size=(44, 44)), [image("shop/lock")])], id=cid + "Lock"),
                 node("Level", rect(anchor=(0.5, 0), pos=(0, 8), size=(120, 40), pivot=(0.5, 0)), [text("", 17, YELLOW)], active=False, id=cid + "Level"),
                 node("Check", rect(anchor=(1, 0), pos=(-6, 6), size=(40, 40), pivot=(1, 0)), [image("ui/check", GREEN)], active=False, id=cid + "Check"),
                 node("Badge", rect(anchor=(1, 1), pos=(-4, -4), size=(30, 30), pivot=(1, 1)), [image("ui/circle", RED)], active=False, id=cid + "Badge")], id=cid)


def shop_page():
    sm = lambda m, a=None: call("@SkinPage", "SkinShopMgr", m, a)
    tabs, scrolls = [], []
    for t, (tab, label) in enumerate(SHOP_TABS):
        tabs.append(node(tab + "Tab", at((TAB_X[t], TAB_Y), (210, 80)), [image(color="#00000000", raycast=True), sm("SelectTab", t)], [
            node("Off", rect(stretch=True), [image("shop/tab_off", WHITE, imageType="Sliced", sliceBorder=26)], id=tab + "TabOff"),
            node("On", rect(stretch=True), [image("shop/tab_on", WHITE, imageType="Sliced", sliceBorder=26)], active=False, id=tab + "TabOn"),
            node("Label", rect(stretch=True), [text("<b>" + label + "</b>", 34, WHITE)]),
        ] + ([node("Badge", rect(anchor=(1, 1), pos=(-4, -4), size=(34, 34), pivot=(1, 1)), [image("ui/circle", RED)], active=False, id=tab + "TabBadge")]
             if tab in ("Rescue", "Coin") else [])))
        g = cell_grid(tab + "Grid", SHOP_CELL_TEMPLATE, SHOP_CELLS[tab], 0, tab + "Cell", cell_pos(0), (GRID_DX, GRID_DY), GRID_COLS, id=tab + "Grid")
        g["active"] = False
        scrolls.append(g)
    preview = node("Preview", at((PREVIEW_X, -30), (340, 600)), [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30)], [
        node("Hero", rect(pos=(0, -60), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 170}],
             [node("Head25", rect(pos=(0, 190), size=(10, 10)), active=False, id="ShopHead25")], id="ShopHero"),
        node("SwordLock", rect(pos=(0, 250), size=(300, 50)), [text("Swords from level 3", 26, YELLOW)], active=False, id="ShopSwordLock"),
    ])
    buy = wide_button("Buy", at((PREVIEW_X, -385), (320, 80)), GREEN, "<b>Draw</b>", sm("StartRandom"), 36, id="ShopBuy", active=False,
                      children=[node("Cost", rect(anchor=(1, 0.5), pos=(-16, 0), size=(110, 50), pivot=(1, 0.5)), [text("3000", 30, YELLOW, "MiddleRight")], id="ShopCost")])
    buy["children"][0]["components"][0]["offsetMax"] = [-110, 0]
    try_b = wide_button("Try", at((PREVIEW_X, -300), (320, 80)), ORANGE, "<b>Try</b>", sm("TryClick"), 36, id="ShopTry", active=False, icon="home/video")
    get_b = wide_button("Get", at((PREVIEW_X, -215), (320, 80)), GREEN, "<b>Get</b>", sm("GetAdsClick"), 36, id="ShopGet", active=False, icon="home/video")
    select = wide_button("Select", at((PREVIEW_X, -215), (320, 80)), BLUE, "Select", sm("SelectSkinClick"), 36, id="ShopSelect", active=False)
    # the select button's label is its first child
    select["children"] = select["children"][::-1]
    for b, bid, reward in [(buy, "StartRandom", None), (try_b, "TrySkinInShop", "TrySkinInShop"), (get_b, "GetSkinInShop", "GetSkinInShop")]:
        follow(b, "SkinShop", bid, reward)
    mgr = {"type": "SkinShopMgr", "buyRandomButton": "@ShopBuy", "tryButton": "@ShopTry", "selectButton": "@ShopSelect", "getAdsButton": "@ShopGet",
           "closeSkinShopPopupButton": "@ShopClose", "selectedSprite": "ui/button", "selectSprite": "ui/button",
           "premiumScroll": "@PremiumGrid", "rescueScroll": "@RescueGrid", "coinScroll": "@CoinGrid", "skillScroll": "@SkillGrid",
           "lockWeaponObject": "@ShopSwordLock", "playerFire": "@ShopHero", "headB25": "@ShopHead25", "skinCostText": "@ShopCost",
           "coinRequest": "@CoinRequest", "rescueNotifiObject": "@RescueTabBadge", "coinNotifiObject": "@CoinTabBadge", "animator": "@SkinPage"}
    for tab, _ in SHOP_TABS:
        low = tab.lower() if tab != "Skill" else "skill"
        mgr[low + "TabOn"] = "@%sTabOn" % tab
        mgr[low + "TabOff"] = "@%sTabOff" % tab
    for tab, field in [("Premium", "premiumCells"), ("Rescue", "rescueCells"), ("Coin", "coinCells"), ("Skill", "skillCells")]:
        mgr[field] = "@%sGrid" % tab
    grid = node("Grid", at((0, 0), (10, 10)), [], scrolls)
    return popup_frame("SkinPage", "SHOP", SHOP_SIZE, sm("Close"), tabs + [grid, preview, select, get_b, try_b, buy],
                       comps=[mgr, {"type": "ScreenAnalytics", "screenID": "Popup_skin_shop", "trackingType": "Screen"}], close_id="ShopClose")


def unlock_page(sword):
    name = "NewSwordPage" if sword else "NewSkinPage"
    me = "@" + name
    ui = lambda m: call(me, "NewSkinUI", m)
    fig = node("Hero", rect(pos=(-60, -150), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 190}],
               [node("Head25", rect(pos=(0, 210), size=(10, 10)), active=False, id=name + "Head25")], id=name + "Hero")
    pet = node("Pet", rect(pos=(190, -150), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 130}], active=False, id=name + "Pet")
    stage = node("Stage", rect(pos=(0, -175), size=(560, 150)), [image("home/stage")])
    ads = wide_button("Get", at((0, -310), (380, 96)), GREEN, "<b>Get</b>", ui("GetSword" if sword else "GetSkin"), 44, id=name + "Ads", icon="home/video")
    free = wide_button("Free", at((0, -310), (380, 96)), GREEN, "<b>Get Free</b>", ui("GetFreeSkin"), 44, id=name + "Free", active=False)
    follow(ads, "Home", "GetSwordInNewSword" if sword else "GetSkinInNewSkin", "GetSwordInNewSword" if sword else "GetSkinInNewSkin")
    comp = {"type": "NewSkinUI", "isSwordPanel": sword, "playerFire": "@%sHero" % name, "headB25": "@%sHead25" % name,
            "backButton": "@%sBack" % name, "adsButton": "@%sAds" % name, "freeButton": "@%sFree" % name, "petSkeleton": "@%sPet" % name}
    return popup_frame(name, "NEW SWORD!" if sword else "NEW SKIN!", UNLOCK_SIZE, ui("ClosePopup"), [stage, fig, pet, ads, free],
                       comps=[comp], close_id=name + "Back", close_active=False)


# The level select: ten pages of ten cells (five by two) in a paged view.
LEVEL_VIEW_POS = (0, -35)
LEVEL_VIEW_SIZE = (1120, 530)
LEVEL_COLS_X = [-440, -220, 0, 220, 440]
LEVEL_ROWS_Y = [110, -130]
LEVEL_CELL = 180


def level_cell_pos(level):
    """A level's cell centre on its page, relative to the view's centre."""
    i = (level - 1) % 10
    return (LEVEL_COLS_X[i % 5], LEVEL_ROWS_Y[i // 5])


LEVEL_CELL_TEMPLATE = "HomeLevelCell"


def level_cell():
    """The level select's cell template: the page's grid numbers its copies and places them at `level_cell_pos`."""
    cid = "LevelCell"
    return node(cid, at((0, 0), (LEVEL_CELL, LEVEL_CELL)),
                [image("shop/level_green", WHITE, raycast=True), call("@" + cid, "ItemSelectLevelController", "Click"),
                 {"type": "ItemSelectLevelController", "levelType": "Coin", "bossAvatarParent": "@%sBoss" % cid, "bGParent": "@%sBg" % cid,
                  "iconLock": "@%sLock" % cid, "frameAvatarImage": "@" + cid, "levelText": "@%sText" % cid,
                  "frameGraySprite": "shop/level_gray", "frameGreenSprite": "shop/level_green", "bossAvatarImage": "@%sBoss" % cid}],
                [node("Bg", rect(pos=(0, -52), size=(52, 52)), [image("ui/coin")], id=cid + "Bg"),
                 node("Boss", rect(pos=(0, -44), size=(76, 76)), [image("ui/boss")], active=False, id=cid + "Boss"),
                 node("Text", rect(pos=(0, 22), size=(170, 90)), [text("", 64, WHITE)], id=cid + "Text"),
                 node("Lock", rect(pos=(0, 10), size=(70, 70)), [image("shop/lock")], active=False, id=cid + "Lock")], id=cid)


def level_page():
    me = "@SelectLevelPage"
    step = (LEVEL_COLS_X[1] - LEVEL_COLS_X[0], LEVEL_ROWS_Y[1] - LEVEL_ROWS_Y[0])
    pages = [cell_grid("Page%d" % p, LEVEL_CELL_TEMPLATE, 10, p * 10 + 1, "LevelCell", level_cell_pos(1), step, len(LEVEL_COLS_X), id="LevelPage%d" % p)
             for p in range(10)]
    view = node("Levels", at(LEVEL_VIEW_POS, LEVEL_VIEW_SIZE),
                [{"type": "PagedScrollView", "content": "@LevelContent", "viewport": "@LevelViewport"}],
                [node("Viewport", rect(stretch=True), [image(color="#00000000", raycast=True), {"type": "RectMask2D"}],
                      [node("Content", rect(size=(10, 10)), [], pages, id="LevelContent")], id="LevelViewport")], id="LevelPages")
    arrow = lambda name, x, method, flip: node(name, at((x, LEVEL_VIEW_POS[1]), (80, 100)),
                                               [image("home/arrow", WHITE, raycast=True), call(me, "SelectLevelPanel", method)],
                                               id="Level" + name, scale=(-1, 1, 1) if flip else None)
    progress = node("Progress", at((0, -360), (400, 60)), [text("0/100", 40, YELLOW)], id="LevelProgressText")
    comp = {"type": "SelectLevelPanel", "cellPages": ["@LevelPage%d" % p for p in range(10)], "levelProgressText": "@LevelProgressText",
            "closeButton": "@SelectLevelClose", "arrowPageLeftButton": "@LevelLeft", "arrowPageRightButton": "@LevelRight",
            "simple": "@LevelPages", "animator": me, "levelData": "LevelProgressData"}
    return popup_frame("SelectLevelPage", "LEVELS", SHOP_SIZE, None,
                       [view, arrow("Left", -605, "PreviousPage", True), arrow("Right", 605, "NextPage", False), progress],
                       comps=[comp], close_id="SelectLevelClose")


# The pet panel: the pets in a row at the top right, the profile on the left, the coin pile and the hero below.
PET_CELLS_X = [-30, 160, 350, 540]
PET_CELL_Y = 230
PROFILE_X = -420


def pet_cell(i):
    cid = "PetCell%d" % i
    return node(cid, at((PET_CELLS_X[i], PET_CELL_Y), (170, 170)),
                [image("shop/cell", WHITE, raycast=True), call("@" + cid, "PetItemUI", "ClickItem"),
                 {"type": "PetItemUI", "img_Pet": "@%sIcon" % cid, "img_Box": "@" + cid, "sprite_Select": "shop/cell_on", "sprite_Defaul": "shop/cell",
                  "tickUse": "@%sTick" % cid}],
                [node("Icon", rect(size=(120, 120)), [image("pets/p%d_head" % i)], id=cid + "Icon"),
                 node("Tick", rect(anchor=(1, 0), pos=(-8, 8), size=(48, 48), pivot=(1, 0)), [image("ui/check", GREEN)], active=False, id=cid + "Tick")],
                id=cid)


def pet_page():
    me = "@PetPage"
    pm = lambda m: call(me, "PetUIManager", m)
    profile = node("Profile", at((PROFILE_X, -40), (420, 700)), [image("ui/panel", "#3b3160", imageType="Sliced", sliceBorder=30)], [
        node("Name", rect(anchor=(0.5, 1), pos=(0, -20), size=(400, 60), pivot=(0.5, 1)), [text("", 42, YELLOW)], id="PetName"),
        node("Pet", rect(pos=(0, 90), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 170}], id="PetPreview"),
        node("Description", rect(pos=(0, -40), size=(380, 120)), [text("", 26, WHITE)], id="PetDescription"),
        node("Rate", rect(pos=(0, -115), size=(300, 50)), [], [
            node("Coin", rect(anchor=(0, 0.5), pos=(40, 0), size=(44, 44), pivot=(0, 0.5)), [image("ui/coin")]),
            node("Value", rect(anchor=(0, 0.5), pos=(96, 0), size=(200, 50), pivot=(0, 0.5)), [text("+0", 34, YELLOW, "MiddleLeft")], id="PetRate")]),
        node("Progress", rect(pos=(0, -180), size=(340, 40)), [image("ui/bar", "#2a2340", imageType="Sliced", sliceBorder=20)], [
            node("Fill", rect(anchor=(0, 0.5), pos=(0, 0), size=(0, 40), pivot=(0, 0.5)), [image("ui/bar", GREEN, imageType="Sliced", sliceBorder=20)], id="PetProgressLine"),
            node("Count", rect(stretch=True), [text("0/0", 28, WHITE)], id="PetAdsText")], id="PetProgress"),
    ])
    ads = wide_button("Ads", at((PROFILE_X, -310), (340, 90)), GREEN, "<b>Unlock</b>", pm("ClickBtnAds"), 40, id="PetAds", icon="home/video")
    select = wide_button("Select", at((PROFILE_X, -310), (340, 90)), BLUE, "<b>Select</b>", pm("ClickBtnSelect"), 40, id="PetSelect", active=False)
    unselect = wide_button("UnSelect", at((PROFILE_X, -310), (340, 90)), ORANGE, "<b>Unselect</b>", pm("ClickBtnUnSelect"), 40, id="PetUnSelect", active=False)
    ads["components"].append({"type": "AdsDisplay", "channelID": "Home", "rewardID": "GetPet"})
    hero = node("Hero", at((40, -250), (10, 10)), [{"type": "SkeletonGraphic", "unitScale": 150}],
                [node("Head25", rect(pos=(0, 160), size=(10, 10)), active=False, id="PetHead25")], id="PetHero")
    pile = node("CoinPile", at((360, -90), (10, 10)), [{"type": "SkeletonGraphic", "unitScale": 150}], id="PetCoinPile")
    glow = node("Glow", at((360, -60), (220, 220)), [image("ui/ring", YELLOW)], active=False, id="PetGlow")
    coins = node("Coins", at((360, -190), (260, 56)), [text("0", 44, YELLOW)], id="PetCoins")
    claim = wide_button("Claim", at((360, -300), (300, 90)), YELLOW, "<b>Claim</b>", pm("ClaimCoin"), 40, id="PetClaim")
    hand = node("Hand", at((545, -300), (80, 96)), [image("home/arrow")], active=False, id="PetHand", scale=(-1, 1, 1))
    fx = node("Vfx", at((0, 0), (80, 80)), [image("ui/star", YELLOW)], active=False, id="PetVfx")
    comp = {"type": "PetUIManager", "petItemUIs": ["@PetCell%d" % i for i in range(4)], "skeletonPets": "@PetPreview", "skeletonPlayer": "@PetHero",
            "headB25": "@PetHead25", "skeletonCoinPets": "@PetCoinPile", "coinCanCollecText": "@PetCoins", "btnHandTutorial": "@PetHand",
            "txt_NamePetProfile": "@PetName", "txt_DescriptionProfile": "@PetDescription", "txt_ValuePerCoins": "@PetRate",
            "txt_ValueAdsProfile": "@PetAdsText", "btn_Ads": "@PetAds", "btn_Select": "@PetSelect", "btn_UnSelect": "@PetUnSelect",
            "progress": "@PetProgress", "lineProgress": "@PetProgressLine", "glowCircleVFX": "@PetGlow", "vfx": "@PetVfx", "animator": me}
    return popup_frame("PetPage", "PETS", SHOP_SIZE, pm("ClosePanel"),
                       [pet_cell(i) for i in range(4)] + [profile, ads, select, unselect, hero, glow, pile, coins, claim, hand, fx], comps=[comp])


# The gift cards: five in a row, each with its figure, its ad progress and one button under it.
GIFT_X = [-480, -240, 0, 240, 480]
GIFT_Y = 0
GIFT_BUTTON_Y = -165


def gift_card(i):
    cid = "GiftCard%d" % i
    holder = node("Holder", rect(stretch=True), [], [
        node("Figure", rect(pos=(0, -40), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 120}], id=cid + "Fig"),
        node("Progress", rect(pos=(0, 130), size=(150, 40)), [image("ui/bar", "#2a2340", imageType="Sliced", sliceBorder=20)], [
            node("Fill", rect(anchor=(0, 0.5), pos=(0, 0), size=(0, 40), pivot=(0, 0.5)), [image("ui/bar", GREEN, imageType="Sliced", sliceBorder=20)], id=cid + "Bar"),
            node("Count", rect(stretch=True), [text("0/0", 26, WHITE)], id=cid + "Count")]),
        node("Spacer", rect(size=(10, 10))),
        node("Card", rect(stretch=True), [image("shop/card_face", WHITE)],
             [node("Glow", rect(stretch=True), [image("ui/ring", YELLOW)], active=False)], id=cid + "Image"),
    ])
    get = wide_button("Get", at((0, GIFT_BUTTON_Y), (190, 70)), GREEN, "Get Skin", call("@" + cid, "PersonalItem", "GetSkinClick"), 30, id=cid + "Get", active=False)
    ads = wide_button("Ads", at((0, GIFT_BUTTON_Y), (190, 70)), ORANGE, "<b>+1</b>", call("@" + cid, "PersonalItem", "AdsButtonClick"), 34, id=cid + "Ads", active=False, icon="home/video")
    ads["components"].append({"type": "AdsDisplay", "channelID": "Home", "rewardID": "AddAdsCount"})
    comp = {"type": "PersonalItem", "itemIndex": i, "cardImage": "@%sImage" % cid, "faceSprite": "shop/card_face", "backSprite": "shop/card_back",
            "unlockedSprite": "ui/button", "getSprite": "ui/button", "progressText": "@%sCount" % cid, "progressImage": "@%sBar" % cid,
            "adsButton": "@%sAds" % cid, "getButton": "@%sGet" % cid, "playerFire": "@%sFig" % cid}
    return node(cid, at((GIFT_X[i], GIFT_Y), (220, 420)),
                [image(color="#00000000", raycast=True), call("@" + cid, "PersonalItem", "RotateCardFunc"), comp], [holder, get, ads], id=cid)


def gift_page():
    me = "@GiftPage"
    return popup_frame("GiftPage", "GIFTS", SHOP_SIZE, call(me, "PersonalPanel", "Close"),
                       [gift_card(i) for i in range(5)] + [node("Hint", at((0, -320), (1000, 60)), [text("Every ad you watch counts toward these skins", 32, YELLOW)])],
                       comps=[{"type": "PersonalPanel", "animator": me}])


# The gem chests: eight in two rows right of the prize figure, the gems held above it.
CHEST_X = [-250, -30, 190, 410]
CHEST_Y = [130, -140]


GEM_CHEST_TEMPLATE = "HomeGemChest"


def chest():
    """The gem chest template: the popup's grid names its copies "Chest" + i, in two rows of four."""
    cid = "Chest"
    reward = lambda name, art, label: node(name, rect(size=(90, 90)), [image(art)],
                                           [node("Text", rect(pos=(0, -60), size=(160, 50)), [text(label, 36, YELLOW)])], active=False, id=cid + name)
    holder = node("Reward", rect(pos=(0, -23), size=(10, 10)), [], [
        reward("Coin", "ui/coin", "+0"), reward("Heart", "ui/heart", "+0"), reward("Magnet", "ui/magnet", "+0"),
        node("Skin", rect(size=(110, 110)), [image("hero/b0_head")], active=False, id=cid + "Skin"),
        node("Sword", rect(size=(110, 110)), [image("hero/sword_s1")], active=False, id=cid + "Sword")], id=cid + "Reward")
    return node(cid, at((0, 0), (200, 220)),
                [image(color="#00000000", raycast=True), call("@" + cid, "ItemBoxOpenChest", "OpenChest"),
                 {"type": "ItemBoxOpenChest", "skeletonBox": "@%sBox" % cid, "objReward": "@%sReward" % cid, "objCoinReward": "@%sCoin" % cid,
                  "objHeartReward": "@%sHeart" % cid, "objMagnetReward": "@%sMagnet" % cid, "objSkinReward": "@%sSkin" % cid, "objSwordReward": "@%sSword" % cid}],
                [node("Box", rect(pos=(0, -80), size=(10, 10)), [{"type": "SkeletonGraphic", "unitScale": 190}], id=cid + "Box"),
                 holder], id=cid)


def gem_popup():
    me = "@GemPopup"
    gems = [node("Gem%d" % (i + 1), at((-620 + 80 * i, 250), (70, 70)), [image("pickups/gem")], id="Gem%d" % (i + 1)) for i in range(3)]
    figure = node("Figure", at((-540, -220), (10, 10)), [{"type": "SkeletonGraphic", "unitScale": 150}],
                  [node("Head25", rect(pos=(0, 160), size=(10, 10)), active=False, id="GemHead25")], id="GemFigure")
    prompt = node("Choose", at((80, 275), (700, 60)), [text("Pick a chest: one gem opens one", 36, WHITE)], id="GemChoose")
    ads = wide_button("Ads", at((80, -340), (380, 90)), GREEN, "<b>+3 Gems</b>", call(me, "GemCompleted", "GetKeyChest"), 40, id="GemAds", active=False, icon="home/video")
    ads["components"].append({"type": "AdsDisplay", "channelID": "Home", "rewardID": "GetMoreKeyChest"})
    comp = {"type": "GemCompleted", "skeletonSkin": "@GemFigure", "headSkin": "@GemHead25", "gem1": "@Gem1", "gem2": "@Gem2", "gem3": "@Gem3",
            "txt_Chose": "@GemChoose", "btn_AdsGem": "@GemAds", "btnClose": "@GemClose", "chestGrid": "@GemChests"}
    chests = cell_grid("Chests", GEM_CHEST_TEMPLATE, 8, 0, "Chest", (CHEST_X[0], CHEST_Y[0]), (CHEST_X[1] - CHEST_X[0], CHEST_Y[1] - CHEST_Y[0]), len(CHEST_X),
                       id="GemChests")
    return popup_frame("GemPopup", "GEM CHESTS", SHOP_SIZE, call(me, "GemCompleted", "ClosePopup"),
                       gems + [figure, prompt, chests, ads], comps=[comp], close_id="GemClose", close_active=False)
