"""Tests of the level tool's desert dressing and fans: python3 -m unittest discover -s tools/levels -p 'test_*.py'"""
import os
import sys
import tempfile
import unittest

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levels  # noqa: E402
from plan import PlanError  # noqa: E402
from scene import build  # noqa: E402

# A spiked gap fourteen wide, too wide for any jump, with a fan on its floor or none.
def fan_gap(fan, objects=""):
    ledge = "|" + "#" * 7 + " " * 14 + "#" * 11 + "|"
    rows = ["|#" + " " * 30 + "#|"] * 5 + ["|#  S t " + " " * 14 + " K   D    #|"] + [ledge] * 3
    rows += ["|" + "#" * 7 + fan + "#" * 11 + "|", "|" + "#" * 32 + "|"]
    return "theme: desert\nmap:\n" + "\n".join(rows) + "\n" + objects + "run:\nstop 26\n"


# The fan three short of the far bank: the hero hovers over its column's top, steps out and drifts down onto the bank.
FAN = "^" * 11 + "F" + "^" * 2
OASIS = """\
theme: desert
map:
|#            #|
|#            #|
|#  S  K   D  #|
|#####  #######|
|#####~~#######|
run:
stop 11
"""


class Desert(unittest.TestCase):
    def setUp(self):
        self.dir = tempfile.TemporaryDirectory()
        self.addCleanup(self.dir.cleanup)

    def load(self, text, name="Level61"):
        path = os.path.join(self.dir.name, name + ".txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return levels.load(path)

    def gap(self, fan, height=None):
        return fan_gap(fan, f"objects:\nF 18 height={height}\n" if height is not None else "")

    def test_a_fan_column_carries_the_reach_over_a_gap_no_jump_crosses_and_a_short_one_does_not(self):
        # A column no higher than the bank leaves nothing to drift down on; the hero cannot jump out of it.
        for fan, height, reached in [("^" * 14, None, False), (FAN, 6, True), (FAN, None, False), (FAN, 1, False)]:
            with self.subTest(fan=fan, height=height):
                text = self.gap(fan, height)
                if reached:
                    self.load(text)
                else:
                    with self.assertRaises(PlanError) as caught:
                        self.load(text)
                    self.assertIn("out of reach", str(caught.exception))

    def test_a_fan_of_no_height_is_refused(self):
        with self.assertRaises(PlanError) as caught:
            self.load(self.gap(FAN, 0))
        self.assertIn("height", str(caught.exception))

    def test_a_desert_level_binds_three_themes_and_dresses_its_doors_scenery_and_oasis(self):
        plan, grid, things = self.load(self.gap(FAN, 6))
        objects = build(plan, grid, things)["objects"]
        by_name = {o["name"]: o for o in objects}
        themes = by_name["TerrainTheme"]["components"][0]["terrainMaterialTheme"]
        self.assertEqual([("Theme1", "tiles/forest"), ("Theme2", "tiles/frozen"), ("Theme3", "tiles/desert")],
                         [(e["levelTheme"], e["materialForTheme"]) for e in themes])
        self.assertEqual("BackgroundDesert", by_name["Background"]["template"])
        self.assertEqual("props/cactus", by_name["Cactus"]["components"][0]["sprite"])
        door = by_name["DoorStart"]["children"][0]["components"]
        self.assertEqual("props/door_start_desert", door[0]["sprite"])
        self.assertEqual(["Theme1", "Theme2", "Theme3"], [e["levelTheme"] for e in door[1]["listPartDoorSprite"]])
        fan = next(o for o in objects if o.get("template") == "Fan")
        self.assertEqual([1.2, 6], fan["overrides"]["Updraft"]["components"][0]["size"])

    def test_desert_water_is_an_oasis_pool_with_its_sound(self):
        plan, grid, things = self.load(OASIS)
        objects = build(plan, grid, things)["objects"]
        pool = next(o for o in objects if o.get("template") == "WaterPool")
        self.assertEqual("desert/oasis_surface", pool["overrides"]["Surface"]["components"][0]["sprite"])
        self.assertIn("WaterSound", [o["name"] for o in objects])


if __name__ == "__main__":
    unittest.main()
