#!/usr/bin/env python3
"""Writes content/data/LevelProgressData.json: one record for each of the 100 levels.

Every tenth level is a boss level; the fifth of each block is a bonus level; the third and eighth
rescue a skin; the rest are coin levels. Run from the repository root; the output is reproducible.
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import write_json  # noqa: E402


def kind(level):
    step = level % 10
    if step == 0:
        return "Boss"
    if step == 5:
        return "Bonus"
    if step in (3, 8):
        return "Rescue"
    return "Coin"


def record(level):
    k = kind(level)
    return {
        "scene": "Level_%02d" % level,
        "levelType": k,
        "iconLevel": "ui/boss" if k == "Boss" else "ui/coin",
        "customIcon": False,
        "idSkinRescue": (level // 10) + 1 if k == "Rescue" else 0,
    }


def main():
    data = {"levels": [record(n) for n in range(1, 101)], "iconCoin": "ui/coin"}
    write_json("content/data/LevelProgressData.json", data)


if __name__ == "__main__":
    main()
