#!/usr/bin/env python3
"""Writes the duel mode's content: its art, the creep, boss and chest skeletons, and the scene "FendraxModeScene".

Run from the repository root:  python3 tools/duelgen/duelgen.py
The output is fully determined by these files (no randomness), so running it twice changes nothing.
"""
import json
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import art  # noqa: E402
import rigs  # noqa: E402
import scene  # noqa: E402


def main():
    art.main()
    art.write("content/skeletons/duel_creep.json", json.dumps(rigs.creep(), indent=1) + "\n")
    art.write("content/skeletons/duel_boss.json", json.dumps(rigs.boss(), indent=1) + "\n")
    art.write("content/skeletons/duel_chest.json", json.dumps(rigs.chest(), indent=1) + "\n")
    art.write("content/scenes/FendraxModeScene.json", json.dumps(scene.scene(), indent=1) + "\n")


if __name__ == "__main__":
    main()
