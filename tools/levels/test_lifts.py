"""Tests of the level tool's elevators and bridges: python3 -m unittest discover -s tools/levels -p 'test_*.py'"""
import os
import sys
import tempfile
import unittest

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levels  # noqa: E402
from plan import PlanError  # noqa: E402
from scene import build  # noqa: E402

# A ledge six over the floor: the near platform waits at the floor, the far one at the ledge's top.
LIFT = """\
map:
|####################|
|#                  #|
|#                  #|
|#             K  D #|
|#        ###########|
|#        #  ########|
|#        #  ########|
|#        #  ########|
|#        #  ########|
|#  S     #  ########|
|####################|
objects:
U at 9.5 7.4 left=6.4 right=0.4
B at 11.5 7
run:
stop 8
"""


class Lifts(unittest.TestCase):
    def setUp(self):
        self.dir = tempfile.TemporaryDirectory()
        self.addCleanup(self.dir.cleanup)

    def load(self, text):
        path = os.path.join(self.dir.name, "Level21.txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return levels.load(path)

    def test_a_platform_rides_up_only_with_a_crate_on_its_sibling(self):
        self.load(LIFT)
        with self.assertRaisesRegex(PlanError, "the key .* is out of reach"):
            self.load(LIFT.replace("B at 11.5 7\n", ""))

    def test_the_pair_is_hung_as_the_plan_says_and_refused_over_its_rope_end(self):
        plan, grid, things = self.load(LIFT)
        pair = next(o for o in build(plan, grid, things)["objects"] if o.get("template") == "RopeElevators")
        self.assertEqual({"Left": {"position": [-1.5, -6.4]}, "Right": {"position": [1.5, -0.4]}}, pair["overrides"])
        with self.assertRaisesRegex(PlanError, r"Level21.txt:\d+: 'right=0.2' hangs a platform over its rope's end"):
            self.load(LIFT.replace("right=0.4", "right=0.2"))


if __name__ == "__main__":
    unittest.main()
