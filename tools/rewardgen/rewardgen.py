#!/usr/bin/env python3
"""Writes the home rewards' content: the wheel, board and goal-row art (content/art/rewards/), the die's
skeleton (content/skeletons/dice.json), the board layouts (content/data/DiceRewardAsset.json) and the goals
(content/data/AchievementAsset.json). No randomness. Run from anywhere: python3 tools/rewardgen/rewardgen.py
"""
import math
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import write, write_json, svg, key, INK  # noqa: E402

# The board has this many cells (tools/homescene/rewardpages.py lays them out in a ring).
BOARD_CELLS = 18
SECTORS = 10
WHEEL = ["#ff5a6e", "#ffd23f", "#4fc3f7", "#5fd35b", "#ff9f43"]


def wheel():
    """Ten sectors, sector i from 36 i degrees counter-clockwise of the top: the game's draw reads it so."""
    c, r = 280, 270
    body = '    <circle cx="%d" cy="%d" r="%d" fill="%s" stroke-width="10"/>\n' % (c, c, r + 6, "#2a2340")
    for i in range(SECTORS):
        a0, a1 = math.radians(36 * i), math.radians(36 * (i + 1))
        p0 = (c - r * math.sin(a0), c - r * math.cos(a0))
        p1 = (c - r * math.sin(a1), c - r * math.cos(a1))
        body += ('    <path d="M%d %d L%.1f %.1f A%d %d 0 0 0 %.1f %.1f Z" fill="%s" stroke-width="4"/>\n'
                 % (c, c, p0[0], p0[1], r, r, p1[0], p1[1], WHEEL[i % len(WHEEL)]))
    for i in range(SECTORS):
        a = math.radians(36 * i)
        body += '    <circle cx="%.1f" cy="%.1f" r="7" fill="#ffffff" stroke-width="3"/>\n' % (c - (r - 2) * math.sin(a), c - (r - 2) * math.cos(a))
    return svg(560, 560, body)


def die_face(n):
    pips = {1: [(0, 0)], 2: [(-1, 1), (1, -1)], 3: [(-1, 1), (0, 0), (1, -1)], 4: [(-1, -1), (-1, 1), (1, -1), (1, 1)],
            5: [(-1, -1), (-1, 1), (0, 0), (1, -1), (1, 1)], 6: [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)]}[n]
    body = '    <rect x="4" y="4" width="112" height="112" rx="22" fill="#ffffff" stroke-width="6"/>\n'
    body += '    <rect x="12" y="12" width="96" height="36" rx="14" fill="#e8ecf8" stroke="none"/>\n'
    for dx, dy in pips:
        body += '    <circle cx="%d" cy="%d" r="11" fill="%s" stroke="none"/>\n' % (60 + 30 * dx, 60 + 30 * dy, "#ff5a6e" if n == 1 else INK)
    return svg(120, 120, body)


def cell(fill, rim):
    return svg(120, 120, '    <rect x="4" y="4" width="112" height="112" rx="20" fill="%s" stroke="%s" stroke-width="6"/>\n'
                         '    <rect x="14" y="12" width="92" height="30" rx="12" fill="#ffffff" opacity="0.25" stroke="none"/>\n' % (fill, rim))


def row(fill, rim):
    return svg(160, 120, '    <rect x="4" y="4" width="152" height="112" rx="26" fill="%s" stroke="%s" stroke-width="6"/>\n' % (fill, rim), stroke=0)


ART = {
    "wheel": wheel(),
    "pointer": svg(90, 110, '    <path d="M8 10 H82 L45 104 Z" fill="#ffd23f" stroke-width="6"/>\n    <circle cx="45" cy="34" r="12" fill="#ff5a6e" stroke-width="4"/>\n'),
    "hub": svg(120, 120, '    <circle cx="60" cy="60" r="54" fill="#ffd23f" stroke-width="6"/>\n    <circle cx="60" cy="60" r="24" fill="#ff9f43" stroke-width="4"/>\n'),
    "nothing": svg(100, 100, '    <circle cx="50" cy="50" r="40" fill="#9aa3c0" stroke-width="6"/>\n    <path d="M28 28 L72 72 M72 28 L28 72" stroke-width="10" fill="none"/>\n'),
    "cell_blue": cell("#4fc3f7", "#2a6f9f"),
    "cell_red": cell("#ff5a6e", "#a3283c"),
    "cell_gray": cell("#9aa3c0", "#5d6480"),
    "row_gray": row("#5d5580", "#3b3160"),
    "row_blue": row("#3f7fc4", "#ffd23f"),
    "shadow": svg(120, 40, '    <ellipse cx="60" cy="20" rx="56" ry="16" fill="#000000" opacity="0.3" stroke="none"/>\n', stroke=0),
}
for n in range(1, 7):
    ART["die_%d" % n] = die_face(n)


def dice_skeleton():
    """The die: "idle" grey and still (no dice), "idle1" bobbing, and a tumble onto each face "1" to "6"."""
    faces = {"f%d" % n: {"art": "rewards/die_%d" % n, "width": 1.2, "height": 1.2} for n in range(1, 7)}
    shown = lambda name: {"face": {"attachment": [key(0, name=name)], "color": [key(0, color="#ffffffff")]}}
    anims = {
        "idle": {"duration": 1, "bones": {"die": {"translate": [key(0, x=0, y=0)], "rotate": [key(0, angle=0)]}},
                 "slots": {"face": {"attachment": [key(0, name="f1")], "color": [key(0, color="#9aa3c0ff")]}}},
        "idle1": {"duration": 1.2, "bones": {"die": {"translate": [key(0, x=0, y=0), key(0.6, x=0, y=0.12), key(1.2, x=0, y=0)],
                                                     "rotate": [key(0, angle=-4), key(0.6, angle=4), key(1.2, angle=-4)]}},
                  "slots": shown("f6")},
    }
    for n in range(1, 7):
        # it flips through the faces as it tumbles and settles on n
        flips = [key(0.1 * i, name="f%d" % (((n + 2 * i) % 6) + 1)) for i in range(7)] + [key(0.7, name="f%d" % n)]
        anims[str(n)] = {"duration": 0.9, "bones": {"die": {
            "translate": [key(0, x=0, y=0), key(0.25, x=0, y=0.7), key(0.5, x=0, y=0), key(0.65, x=0, y=0.2), key(0.8, x=0, y=0)],
            "rotate": [key(0, angle=0), key(0.7, angle=-720), key(0.9, angle=-720)],
            "scale": [key(0, x=1, y=1), key(0.5, x=1.15, y=0.88), key(0.6, x=1, y=1)]}},
            "slots": {"face": {"attachment": flips, "color": [key(0, color="#ffffffff")]}}}
    return {"bones": [{"name": "root"}, {"name": "die", "parent": "root", "y": 0.6}],
            "slots": [{"name": "face", "bone": "die", "attachment": "f1"}],
            "skins": {"default": {"face": faces}}, "animations": anims}


def r(kind, value, weight):
    return {"typeItemReward": kind, "valueReward": value, "probability": weight}


# Cells in ring order from the top-left corner, clockwise. Coins come often, lives and magnet time now and
# then, skins and swords rarely; the chest cells (COINPACKCHEST) are rest cells that pay nothing.
LAYOUTS = [
    ("Meadow", [r("COIN", 100, 20), r("HEART", 1, 10), r("COIN", 200, 15), r("MAGNET", 15, 10), r("COINPACKCHEST", 0, 10),
                r("SKINCOIN", 0, 3), r("COIN", 300, 15), r("HEART", 2, 8), r("COIN", 100, 20), r("MAGNET", 30, 6),
                r("COIN", 500, 8), r("SKILL", 0, 3), r("COINPACKCHEST", 0, 10), r("COIN", 200, 15), r("HEART", 1, 10),
                r("COIN", 1000, 4), r("MAGNET", 15, 10), r("COIN", 100, 20)]),
    ("Treasure", [r("COIN", 500, 10), r("COIN", 200, 15), r("SKINPREMIUM", 0, 2), r("HEART", 2, 8), r("COIN", 300, 15),
                  r("MAGNET", 30, 8), r("COINPACKCHEST", 0, 10), r("COIN", 1000, 5), r("HEART", 1, 10), r("SKILL", 0, 3),
                  r("COIN", 200, 15), r("MAGNET", 15, 10), r("COIN", 2000, 3), r("COINPACKCHEST", 0, 10), r("HEART", 3, 5),
                  r("SKINCOIN", 0, 3), r("COIN", 300, 15), r("COIN", 100, 20)]),
    ("Storm", [r("MAGNET", 15, 10), r("COIN", 100, 20), r("COIN", 300, 15), r("COINPACKCHEST", 0, 10), r("HEART", 1, 10),
               r("COIN", 500, 8), r("SKILL", 0, 3), r("COIN", 200, 15), r("MAGNET", 45, 5), r("COIN", 100, 20),
               r("HEART", 2, 8), r("SKINCOIN", 0, 3), r("COIN", 300, 15), r("COINPACKCHEST", 0, 10), r("COIN", 1000, 4),
               r("MAGNET", 15, 10), r("HEART", 1, 10), r("COIN", 200, 15)]),
]


def goal(kind, title, info, target, reward, value, sprite):
    return {"achievementName": info, "typeAchievement": kind, "title": title, "infomation": info, "valueToComplete": target,
            "typeItemReward": reward, "valueReward": value, "displaySprite": sprite}


# Only kinds with a counter, and only the enemies the levels place (E1, E3, E4, E5, E6, E8; bosses B1 to B4).
GOALS = [
    goal("CompleteTheLevel", "First Steps", "Win 5 levels", 5, "COIN", 500, "home/trophy"),
    goal("CompleteTheLevel", "Road Runner", "Win 20 levels", 20, "COIN", 2000, "home/trophy"),
    goal("CompleteTheLevel", "Long Haul", "Win 50 levels", 50, "HEART", 5, "home/trophy"),
    goal("CollectCoin", "Pocket Money", "Collect 5000 coins", 5000, "COIN", 1000, "ui/coin"),
    goal("CollectCoin", "Treasure Hoard", "Collect 50000 coins", 50000, "MAGNET", 60, "ui/coin"),
    goal("TotalKillTheEnemy", "Sword Arm", "Defeat 50 enemies", 50, "COIN", 1000, "home/swords"),
    goal("KillTheEnemyE1", "Patrol Breaker", "Defeat 20 patrollers", 20, "HEART", 2, "home/swords"),
    goal("KillTheEnemyE3", "Bomb Squad", "Defeat 10 bombers", 10, "COIN", 800, "home/swords"),
    goal("KillTheEnemyE4", "Web Cutter", "Defeat 10 hanging enemies", 10, "COIN", 800, "home/swords"),
    goal("KillTheEnemyE5", "Fuse Snuffer", "Defeat 10 chasing bombs", 10, "MAGNET", 30, "home/swords"),
    goal("KillTheEnemyE6", "High Jumper", "Defeat 10 jumpers", 10, "HEART", 2, "home/swords"),
    goal("KillTheEnemyE8", "Sharp Shooter", "Defeat 10 shooters", 10, "COIN", 800, "home/swords"),
    goal("LuckySpin", "Lucky Hand", "Spin the wheel 5 times", 5, "COIN", 500, "home/wheel"),
    goal("DailyReward", "Regular", "Claim 7 daily rewards", 7, "HEART", 3, "home/gift"),
    goal("FirstKillTheBossB1", "Thorn Tamer", "Beat the boss of level 10", 1, "COIN", 2000, "ui/boss"),
    goal("FirstKillTheBossB2", "Ogre Slayer", "Beat the boss of level 20", 1, "COIN", 3000, "ui/boss"),
    goal("FirstKillTheBossB3", "Sky Hunter", "Beat the boss of level 30", 1, "MAGNET", 60, "ui/boss"),
    goal("FirstKillTheBossB4", "Frost Breaker", "Beat the boss of level 40", 1, "HEART", 5, "ui/boss"),
]


def main():
    for name, text in sorted(ART.items()):
        write("content/art/rewards/%s.svg" % name, text)
    write_json("content/skeletons/dice.json", dice_skeleton())
    for name, cells in LAYOUTS:
        assert len(cells) == BOARD_CELLS, name
    write_json("content/data/DiceRewardAsset.json", {"type": "DiceRewardAsset",
                                                     "listDiceRewardInfo": [{"type": n, "listRewardInfo": c} for n, c in LAYOUTS]})
    infos = [g["infomation"] for g in GOALS]
    assert len(set(infos)) == len(infos), "two goals share a description (and so their stored flags)"
    write_json("content/data/AchievementAsset.json", {"type": "AchievementAsset", "listAchievementInfo": GOALS})
    print("wrote", len(ART), "pictures, the die, %d layouts and %d goals" % (len(LAYOUTS), len(GOALS)))


if __name__ == "__main__":
    main()
