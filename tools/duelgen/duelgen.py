#!/usr/bin/env python3
"""Writes the duel mode's content: its art, the creep, boss and chest skeletons, and the scene "FendraxModeScene".

Run from the repository root:  python3 tools/duelgen/duelgen.py
The output is fully determined by these files (no randomness), so running it twice changes nothing.
"""
import os
import sys

sys.dont_write_bytecode = True
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "riglib"))
sys.path.insert(0, HERE)

import art  # noqa: E402
import rigs  # noqa: E402
import scene  # noqa: E402
from riglib import write_json  # noqa: E402


def main():
    art.main()
    write_json("content/skeletons/duel_creep.json", rigs.creep())
    write_json("content/skeletons/duel_boss.json", rigs.boss())
    write_json("content/skeletons/duel_chest.json", rigs.chest())
    write_json("content/scenes/FendraxModeScene.json", scene.scene())


if __name__ == "__main__":
    main()
