#!/usr/bin/env python3
"""Writes content/data/LevelProgressData.json: one record for each of the 100 levels.

Every tenth level is a boss level; the fifth of each block is a bonus level; the third and eighth
rescue a skin; the rest are coin levels. Run from the repository root; the output is reproducible.
"""
import json
import pathlib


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
    out = pathlib.Path("content/data/LevelProgressData.json")
    out.write_text(json.dumps(data, indent=1) + "\n")


if __name__ == "__main__":
    main()
