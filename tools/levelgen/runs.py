#!/usr/bin/env python3
"""Writes the winning input scripts content/inputs/Level2.txt to Level9.txt from a plan per level.

The hero runs 5 units/s on the flat and in the air, so a plan names places, not times: a number is
"run right to x and jump"; ('x', x) runs to x; ('w', s) lets s seconds pass with the hero held against a
wall; ('j',) jumps now; ('s', s) stands still for s seconds; ('h', x, k) is a short hop (jump at x, keep
right for k units, let go and drop onto what is below); ('l', x) and ('lj', x) run left to x (and jump).
Every run stands still for its first 2 s, while a window's first frames may be slow.
Run from the repository root: python3 tools/levelgen/runs.py [LevelN ...]
"""
import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "levellib"))

from levellib import SPEED, jump  # noqa: E402
from riglib import write  # noqa: E402

START = 2.0
INPUTS = os.path.join("content", "inputs")

RUNS = {
 "Level2": ([('h', 12.3, 3.2), ('s', 4.2), 27.9, 38.7, 45.8, 67.5, 76.9, 88.5, 94.5, 109.5], 128, "Level 2: onto the hill to the first sword (it takes a few seconds), over the patrols, up to the key shelf, to the door"),
 "Level3": ([12.5, 22.9, 33.3, 42.8, 50.6, 58.6, ('x', 65.8), ('w', 0.3), ('j',), 84.5, 98.8, 114.6], 144, "Level 3: over the pool on its long stone, up the tower to the key, to the cage"),
 "Level4": ([41.5, 68.5, 76.5, 84.9, 93.5, 99.5, 114.8], 146, "Level 4: past the egg, out of the dip, over two pools and the patrol, up to the key, to the door"),
 "Level5": ([18.8, 32.8, 41.9, 50.8, 59.8, 67.3, ('h', 85.5, 4), ('h', 89.5, 5), 94.5, 102.6, 111.8, 120.5, ('h', 132.6, 2.5), 136.5, 146.9], 166, "Level 5: pools, stepping stones, the key shelf and the mounds; a checkpoint before each"),
 "Level6": ([20.6, 42.5, 70, 78.5, 87.9, ('x', 95.7), ('w', 0.3), ('j',), 103.5, 126.8, 135.5, 152.8], 169, "Level 6: the low road under the high one, over the shooter and the patrol, up to the key, to the door"),
 "Level7": ([20.9, 30.5, 41.5, 49.5, 56.5, 63.5, 70.5, 92.5, 102.9, 112.8, 122.8, 136.9, 146.8], 166, "Level 7: up the ledges to the key, the long drop, on to the door"),
 "Level8": ([16.6, 25.3, 40.9, 51.5, 60.8, ('h', 82.8, 3), 87.3, 126.8, 134.8, 143.3, 163.5, ('x', 170.5), ('s', 0.3), ('lj', 157.2), ('lj', 148.7), ('lj', 132.5), ('l', 113.5)], None, "Level 8: past the door to the key, then back to the door"),
 "Level9": ([14.8, 23.5, 32.5, 42.5, 52.9, 61.5, 69.5, ('h', 89.3, 4), ('h', 93.3, 5), 98.8, 108.9, 119.5, 127.5, 134.5, 141.5, 163.5, 173.5, 182.8, 191.9], 201, "Level 9: every kind of jump so far, up the ledges to the key, to the door"),
}


def script(plan, comment, x0=4.5):
    t, x, d = START, x0, 0
    lines = [f"# {comment} (standing still for the first 2 s while the window warms up)",
             "# the hero runs 5 units/s; each jump is pressed about 1.5 units before its edge"]
    for step in plan:
        kind = step[0]
        if kind in ("right", "left"):
            nd = 1 if kind == "right" else -1
            if nd != d:
                lines.append(f"{t:.2f} Horizontal {nd}")
                d = nd
            t += abs(step[1] - x) / SPEED
            x = step[1]
        elif kind == "jump":
            lines += jump(t)
        elif kind == "stop":
            lines.append(f"{t:.2f} Horizontal 0")
            d = 0
            t += step[1]
        elif kind == "wait":
            t += step[1]
    lines.append(f"{t:.2f} Horizontal 0")
    return "\n".join(lines) + "\n"


def steps(tokens, end):
    plan = []
    for tk in tokens:
        if not isinstance(tk, tuple):
            plan += [("right", tk), ("jump",)]
        elif tk[0] == "w":
            plan.append(("wait", tk[1]))
        elif tk[0] == "j":
            plan.append(("jump",))
        elif tk[0] == "x":
            plan.append(("right", tk[1]))
        elif tk[0] == "s":
            plan.append(("stop", tk[1]))
        elif tk[0] == "h":
            plan += [("right", tk[1]), ("jump",), ("right", tk[1] + tk[2]), ("stop", 0.8)]
        elif tk[0] == "l":
            plan.append(("left", tk[1]))
        elif tk[0] == "lj":
            plan += [("left", tk[1]), ("jump",)]
    plan.append(("right", end) if end is not None else ("wait", 0))
    return plan


def main(names):
    for name in names or RUNS:
        tokens, end, comment = RUNS[name]
        write(os.path.join(INPUTS, name + ".txt"), script(steps(tokens, end), comment))


if __name__ == "__main__":
    main(sys.argv[1:])
