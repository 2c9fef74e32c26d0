#!/usr/bin/env python3
"""Writes content/data/LevelProgressData.json: one record for each of the 100 levels.

Level 10 x k holds boss k; the rescue levels (a cage instead of the exit door) are 3, 15, 25 ... 95,
as the campaign plan has them; the rest are coin levels. No level is a bonus level (a bonus cell
cannot be started from the level select) until a level is made one. Run from the repository root;
the output is reproducible.
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import write_json  # noqa: E402


RESCUE_LEVELS = [3] + list(range(15, 100, 10))
# The skin each rescue gives, in the order of RESCUE_LEVELS (the game's default rescue list; 0 where
# that list has no entry yet).
RESCUE_SKINS = [1, 3, 25, 6, 8, 24, 26]


def kind(level):
    if level % 10 == 0:
        return "Boss"
    if level in RESCUE_LEVELS:
        return "Rescue"
    return "Coin"


def rescue_skin(level):
    i = RESCUE_LEVELS.index(level)
    return RESCUE_SKINS[i] if i < len(RESCUE_SKINS) else 0


# Bosses with a face of their own in the table (bossgen draws them); the rest show the common boss icon.
BOSS_ICONS = {50: "ui/boss_05", 60: "ui/boss_06", 70: "ui/boss_07", 80: "ui/boss_08", 90: "ui/boss_09", 100: "ui/boss_10"}


def record(level):
    k = kind(level)
    return {
        "scene": "Level_%02d" % level,
        "levelType": k,
        "iconLevel": BOSS_ICONS.get(level, "ui/boss") if k == "Boss" else "ui/coin",
        "customIcon": False,
        "idSkinRescue": rescue_skin(level) if k == "Rescue" else 0,
    }


def main():
    data = {"levels": [record(n) for n in range(1, 101)], "iconCoin": "ui/coin"}
    write_json("content/data/LevelProgressData.json", data)


if __name__ == "__main__":
    main()
