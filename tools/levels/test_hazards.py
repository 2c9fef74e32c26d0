"""Tests of the level tool's moving hazards: python3 -m unittest discover -s tools/levels -p 'test_*.py'"""
import os
import sys
import tempfile
import unittest

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levels  # noqa: E402
from plan import PlanError  # noqa: E402
from run import script  # noqa: E402
from scene import build  # noqa: E402

# A floor column, a column hung from a low roof, a rail saw, a fire jet, a loop saw, a spiked rock.
HAZARDS = """\
map:
|#                        #|
|#                        #|
|#         #######        #|
|#           2   }        #|
|#  S  2   z        K  D  #|
|##########################|
objects:
2 6 start=1 rest=2 out=0.5 thrust=8 back=2 reach=2.5
z 10 from=0,0 to=0,3 speed=2
} 16 to=-3,0 move=1 pause=0.4
\\ at 8 4 path=2,0 speed=2
, at 20 4 path=-1,0/0,1/1,0/0,-1 start=1
run:
stop 22
"""

# The key over a pool too wide for any jump, with a turning rock halfway across it.
ROCK = """\
map:
|#                           #|
|#                           #|
|#                           #|
|#                           #|
|#                           #|
|#                       K D #|
|#  S                 ########|
|######       `       ########|
|######~~~~~~~~~~~~~~~########|
run:
stop 26
"""


class Hazards(unittest.TestCase):
    def setUp(self):
        self.dir = tempfile.TemporaryDirectory()
        self.addCleanup(self.dir.cleanup)

    def load(self, text, name="Level51"):
        path = os.path.join(self.dir.name, name + ".txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return levels.load(path)

    def build(self, text):
        return build(*self.load(text))

    def test_settings_become_the_templates_fields_and_markers(self):
        plan, grid, things = self.load(HAZARDS)
        objects = {o.get("name"): o for o in build(plan, grid, things)["objects"]}
        floor, roof = objects["SpikeColumn"], objects["SpikeColumn 2"]
        self.assertEqual([6.5, 1], floor["position"])
        self.assertEqual([{"type": "ColumnSpikeController", "delayTimeStartMove": 1, "delayTimeMoveBack": 2,
                           "delayTimeNextMove": 0.5, "speedMoveBack": 8, "speedMove": 2}], floor["components"])
        self.assertEqual({"Out": {"position": [0, 1.55]}}, floor["overrides"])
        # drawn under the roof: hung from it, thrusting down
        self.assertEqual(([12.5, 3], 180), (roof["position"], roof["rotation"]))
        saw = objects["SawRail"]
        self.assertEqual([{"type": "Saw", "speedMove": 2, "moveY": True}], saw["components"])
        self.assertEqual({"Pos1": {"position": [0, 0]}, "Pos2": {"position": [0, 3]},
                          "Rail": {"position": [0, 1.5], "rotation": 90,
                                   "components": [{"type": "SpriteRenderer", "size": [3.6, 0.12]}]}}, saw["overrides"])
        jet = objects["FireJet"]
        self.assertEqual([16.5, 3], jet["position"])
        self.assertEqual({"Pos2": {"position": [-3, 0]},
                          "Jet": {"components": [{"type": "FireMoveController", "timeMove": 1, "timeDelayMove": 0.4}]}},
                         jet["overrides"])
        self.assertNotIn("components", jet)
        # one point: there and back, pausing at each end as at a corner
        self.assertEqual({"P1": {"position": [2, 0]}, "P2": {"position": [2, 0]}, "P3": {"position": [0, 0]}},
                         objects["SawLoop"]["overrides"])
        rock = objects["SpikedRock"]
        self.assertEqual([20, 4], rock["position"])
        self.assertEqual({"position": [0, -1]}, rock["overrides"]["P3"])

    def test_settings_that_would_freeze_a_hazard_are_refused_with_their_line(self):
        cases = [
            ("a rail saw's speed of 0", "z 10 from=0,0 to=0,3 speed=2", "z 10 speed=0", "'speed' must be above 0"),
            ("rail ends the wrong way round", "z 10 from=0,0 to=0,3 speed=2", "z 10 from=2,0 to=-2,0", "a rail runs level or upright"),
            ("a slanted rail", "z 10 from=0,0 to=0,3 speed=2", "z 10 from=0,0 to=2,1", "a rail runs level or upright"),
            ("a column thrust of 0", "thrust=8", "thrust=0", "'thrust' must be above 0"),
            ("a fire jet's leg of no time", "move=1", "move=-1", "'move' must be above 0"),
            ("a spiked rock with three points", "path=-1,0/0,1/1,0/0,-1", "path=-1,0/0,1/1,0", "takes 4 points"),
        ]
        for what, was, now, message in cases:
            with self.subTest(what):
                with self.assertRaises(PlanError) as caught:
                    self.build(HAZARDS.replace(was, now, 1))
                self.assertIn(message, str(caught.exception))
                self.assertRegex(str(caught.exception), r"Level51\.txt:\d+:")

    def test_a_turning_rocks_top_is_a_floor_for_the_reach_check(self):
        self.load(ROCK)
        with self.assertRaises(PlanError) as caught:
            self.load(ROCK.replace("`", " "))
        self.assertIn("is out of reach", str(caught.exception))

    def test_run_steps_meet_a_hazard_at_a_time_and_go_on_from_where_a_ride_left_the_hero(self):
        text = HAZARDS.replace("stop 22", "until 4\nrun 8\nat 12\nstop 22")
        plan, grid, things = self.load(text)
        lines = script(plan, 3.5).splitlines()[2:]
        # stand until 4 s, run 4.5 units (0.9 s), then on from x = 12 to 22 (2 s)
        self.assertEqual(["4.00 Horizontal 1", "6.90 Horizontal 0"], lines)
        with self.assertRaises(PlanError) as caught:
            self.load(HAZARDS.replace("stop 22", "run 12\nuntil 1"))
        self.assertIn("'until 1' is past", str(caught.exception))


if __name__ == "__main__":
    unittest.main()
