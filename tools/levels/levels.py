#!/usr/bin/env python3
"""Builds every level from its plan: tools/levels/plans/LevelN.txt becomes content/scenes/LevelN.json
(the scene), content/inputs/LevelN.txt (its winning run) and content/arrival/LevelN.json (what a player
has on reaching it). A plan is checked first; a plan that fails a check is refused with its file and
line and nothing of that level is written. Standard library only; a second run changes nothing.

    python3 tools/levels/levels.py            every plan
    python3 tools/levels/levels.py Level21    the named ones (the arrival still reads every plan)
"""
import json
import os
import sys

sys.dont_write_bytecode = True
HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.join(HERE, "..", "riglib"))

from arrival import arrival  # noqa: E402
from checks import check, level_number  # noqa: E402
from grid import Grid  # noqa: E402
from plan import PlanError, read  # noqa: E402
from riglib import ROOT, write, write_json  # noqa: E402
from run import script  # noqa: E402
from scene import build  # noqa: E402

PLANS = os.path.join(HERE, "plans")


def load(path):
    """The checked plan, its grid and its objects; raises PlanError naming the file and line."""
    name = os.path.splitext(os.path.basename(path))[0]
    shown = os.path.relpath(path, ROOT) if path.startswith(ROOT) else path
    plan = read(path, name, shown)
    grid = Grid(plan)
    things = grid.things()
    check(plan, grid, things)
    script(plan, next(t for t in things if t.kind == "start").x)
    return plan, grid, things


def plan_files(folder=PLANS):
    names = [f for f in os.listdir(folder) if f.endswith(".txt")]
    return [os.path.join(folder, f) for f in sorted(names, key=lambda f: (len(f), f))]


def main(names):
    files = plan_files()
    known = {os.path.splitext(os.path.basename(f))[0] for f in files}
    missing = [n for n in names if n not in known]
    if missing:
        sys.exit(f"no plan for {', '.join(missing)} in tools/levels/plans")
    loaded = {}
    try:
        for f in files:
            plan, grid, things = load(f)
            loaded[plan.name] = (plan, grid, things)
    except PlanError as e:
        sys.exit(str(e))
    for name in names or [os.path.splitext(os.path.basename(f))[0] for f in files]:
        plan, grid, things = loaded[name]
        n = level_number(plan)
        start = next(t for t in things if t.kind == "start")
        try:
            scene = build(plan, grid, things)
        except PlanError as e:
            sys.exit(str(e))
        run = script(plan, start.x)
        write_json(os.path.join("content", "scenes", name + ".json"), scene)
        write(os.path.join("content", "inputs", name + ".txt"), run)
        earlier = [(level_number(p), t) for p, _, t in loaded.values() if level_number(p) < n]
        write(os.path.join("content", "arrival", name + ".json"), json.dumps(arrival(n, earlier), indent=1) + "\n")
        print(f"{name}: {grid.w} x {grid.h}")


if __name__ == "__main__":
    main(sys.argv[1:])
