#!/usr/bin/env python3
"""Turns a run plan into an input script: `python3 runs.py PLAN START_X`.

A plan names where the hero acts, as x positions, while it runs right at 5 units a second from the
start door (a run that never stops against a wall keeps to that pace, so a position maps to a time):
  X j          jump
  X d [DT]     jump, then the double jump DT seconds later (0.55 when left out)
  X w          climb the wall three high whose face is at X: run into it, then jump and double-jump
               from a standstill (the timing then does not hang on where the hero took off)
  X wait S     stand still S seconds (later times shift by S)
  X stop       let go of the stick
Lines are taken in order of X; `#` starts a comment.
"""

import os
import sys

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "levellib"))

from levellib import SPEED, jump  # noqa: E402

LEAD = 1.5
WALL_WAIT = 0.25
CLIMB = 0.75


def main():
    plan, xs = sys.argv[1], float(sys.argv[2])
    steps = []
    for line in open(plan, encoding="utf-8"):
        words = line.split("#")[0].split()
        if words:
            steps.append((float(words[0]), words[1], words[2:]))
    steps.sort(key=lambda s: s[0])
    # The hero waits at the door first: a window's first frames can run long (loading, first draws),
    # and the script's clock runs on while the game's catches up.
    out, shift = [f"{LEAD:.2f}  Horizontal 1"], LEAD
    for x, action, args in steps:
        t = (x - xs) / SPEED + shift
        if action == "j":
            out += jump(t)
        elif action == "d":
            dt = float(args[0]) if args else 0.55
            out += jump(t) + jump(t + dt)
        elif action == "w":
            # at the face a little before the press; the climb costs CLIMB seconds of running
            t = (x - 0.25 - xs) / SPEED + shift + WALL_WAIT
            # the second press spelt out: t + 0.7 rounds a hair apart from (t + 0.6) + 0.1
            out += jump(t) + [f"{t + 0.6:.2f} Jump down", f"{t + 0.7:.2f} Jump up"]
            shift += WALL_WAIT + CLIMB
        elif action == "wait":
            w = float(args[0])
            out += [f"{t:.2f} Horizontal 0", f"{t + w:.2f} Horizontal 1"]
            shift += w
        elif action == "stop":
            out.append(f"{t:.2f} Horizontal 0")
        else:
            sys.exit(f"{plan}: unknown action '{action}'")
    print("\n".join(out))


if __name__ == "__main__":
    main()
