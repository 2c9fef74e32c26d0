#!/usr/bin/env python3
"""Turns a run plan into an input script: `python3 runs.py PLAN START_X`.

A plan names where the hero acts, as x positions, while it runs right at 5 units a second from the
start door (a run that never stops against a wall keeps to that pace, so a position maps to a time):
  X j          jump
  X d [DT]     jump, then the double jump DT seconds later (0.55 when left out)
  X wait S     stand still S seconds (later times shift by S)
  X stop       let go of the stick
Lines are taken in order of X; `#` starts a comment.
"""

import sys

SPEED = 5.0


def main():
    plan, xs = sys.argv[1], float(sys.argv[2])
    steps = []
    for line in open(plan, encoding="utf-8"):
        words = line.split("#")[0].split()
        if words:
            steps.append((float(words[0]), words[1], words[2:]))
    steps.sort(key=lambda s: s[0])
    out, shift = ["0     Horizontal 1"], 0.0
    for x, action, args in steps:
        t = (x - xs) / SPEED + shift
        if action == "j":
            out += [f"{t:.2f} Jump down", f"{t + 0.1:.2f} Jump up"]
        elif action == "d":
            dt = float(args[0]) if args else 0.55
            out += [f"{t:.2f} Jump down", f"{t + 0.1:.2f} Jump up",
                    f"{t + dt:.2f} Jump down", f"{t + dt + 0.1:.2f} Jump up"]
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
