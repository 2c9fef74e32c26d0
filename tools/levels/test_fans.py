"""Tests of the fans' part of the reach check: python3 -m unittest discover -s tools/levels -p 'test_*.py'"""
import os
import sys
import tempfile
import unittest

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levels  # noqa: E402
from plan import PlanError  # noqa: E402

# A pit too wide for the double jump; the key and the door on the far bank, 2 + {ledges} over the fans' feet.
PIT = """\
theme: forest
map:
|#                            #|
|#                            #|
|#                            #|
|#                            #|
|#                            #|
|#                            #|
|#                         KD #|
{ledges}|#  S                  #######|
|#######{row}#######|
|#######~~~~~~~~~~~~~~~#######|
run:
stop 27
"""


class Fans(unittest.TestCase):
    def setUp(self):
        self.dir = tempfile.TemporaryDirectory()
        self.addCleanup(self.dir.cleanup)

    def load(self, text, name="Level61"):
        path = os.path.join(self.dir.name, name + ".txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return levels.load(path)

    def test_a_row_of_fans_bridges_a_pit_at_its_hover_and_a_fan_lifts_to_a_ledge_four_up_but_not_five(self):
        cases = [
            ("~" * 15, 0, False),           # no fan: the pit is too wide
            ("~" + "F" * 13 + "~", 0, True),  # a bridge of fans
            ("~" + "F" * 5 + "~" * 6 + "FF~", 0, False),  # a gap in the bridge drops the hero
            ("~" + "F" * 13 + "~", 2, True),  # the far bank's top 4 over the fans' feet
            ("~" + "F" * 13 + "~", 3, False),  # 5 over them: the hover is under its top
        ]
        for row, up, reached in cases:
            with self.subTest(row=row, up=up):
                text = PIT.format(row=row, ledges="|#                     #######|\n" * up)
                if reached:
                    self.load(text)
                else:
                    with self.assertRaisesRegex(PlanError, "out of reach"):
                        self.load(text)


if __name__ == "__main__":
    unittest.main()
