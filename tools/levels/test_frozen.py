"""Tests of the level tool's frozen pieces: python3 -m unittest discover -s tools/levels -p 'test_*.py'"""
import os
import sys
import tempfile
import unittest

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levels  # noqa: E402
from plan import PlanError  # noqa: E402
from scene import build  # noqa: E402

# A pool too wide for one jump, bridged by a row of floes; the key and door on the far bank.
FLOES = """\
theme: {theme}
map:
|#                          #|
|#                          #|
|#                          #|
|#  S                  K  D #|
|#####{row}#####|
|#####~~~~~~~~~~~~~~~~~#####|
run:
stop 24
"""

FOREST = """\
theme: forest
map:
|#            #|
|#            #|
|#  S  K   D  #|
|#####  #######|
|#####~~#######|
run:
stop 11
"""


class Frozen(unittest.TestCase):
    def setUp(self):
        self.dir = tempfile.TemporaryDirectory()
        self.addCleanup(self.dir.cleanup)

    def load(self, text, name="Level31"):
        path = os.path.join(self.dir.name, name + ".txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return levels.load(path)

    def test_floes_bricks_and_steps_are_ground_for_the_reach_and_open_water_is_not(self):
        for row, reached in [("~" * 17, False), ("*" * 17, True), ("%" * 17, True),
                             ("~e~~~~~~~~~~~~~~~", False), ("~~~e~~~~~~e~~~~~~", True)]:
            with self.subTest(row=row):
                text = FLOES.format(theme="frozen", row=row)
                if row.startswith("%"):
                    text = text.replace("|#####~~~~~~~~~~~~~~~~~#####|", "|###########################|")
                if reached:
                    self.load(text)
                else:
                    with self.assertRaises(PlanError) as caught:
                        self.load(text)
                    self.assertIn("out of reach", str(caught.exception))

    def test_a_frozen_level_binds_its_theme_and_fits_its_pools(self):
        plan, grid, things = self.load(FLOES.format(theme="frozen", row="****~~~~~*********"[:17]))
        objects = build(plan, grid, things)["objects"]
        floes = [o for o in objects if o.get("template") == "IceFloe"]
        # a run of '*' pairs off from the left, two cells a floe; an odd one out stands alone
        self.assertEqual([[6, 2], [8, 2], [15, 2], [17, 2], [19, 2], [21, 2]], [o["position"] for o in floes])
        pools = [o for o in objects if o.get("template") == "WaterPool"]
        self.assertEqual([[13.5, 2]], [o["position"] for o in pools])
        self.assertEqual([17, 0.8], pools[0]["overrides"]["Drown"]["components"][0]["size"])
        calls = next(o for o in objects if o["name"] == "ThemeBinding")["components"][0]["onStart"]["calls"]
        self.assertEqual(["SetTheme", "SetMaterialTheme", "SetSpriteForPartDoor", "SetSpriteForPartDoor"],
                         [c["method"] for c in calls])
        level = next(o for o in objects if o["name"] == "Level")
        self.assertEqual("@waterSound", level["components"][0]["waterAudioSource"])

    def test_a_forest_level_keeps_its_plain_water_and_no_water_sound_but_binds_its_theme(self):
        plan, grid, things = self.load(FOREST)
        names = [o["name"] for o in build(plan, grid, things)["objects"]]
        self.assertIn("Water1", names)
        self.assertNotIn("WaterSound", names)
        self.assertIn("ThemeBinding", names)

    def test_a_portal_without_its_partner_is_refused(self):
        text = FLOES.format(theme="frozen", row="*" * 17).replace("|#  S ", "|#  SO")
        plan, grid, things = self.load(text)
        with self.assertRaises(PlanError) as caught:
            build(plan, grid, things)
        self.assertIn("needs a partner", str(caught.exception))


if __name__ == "__main__":
    unittest.main()
