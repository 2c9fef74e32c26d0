"""Tests of the level tool's switches: python3 -m unittest discover -s tools/levels -p 'test_*.py'"""
import os
import sys
import tempfile
import unittest

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levels  # noqa: E402
from plan import PlanError  # noqa: E402
from scene import build  # noqa: E402

# A corridor under a ceiling, shut by a red gate the button before it opens.
GATE = """\
map:
|######################|
|#                    #|
|#                    #|
|#  S  g     G   K  D #|
|######################|
objects:
G 12 of=GateButtonRed
run:
stop 19
"""

# A key too high for the double jump over a one-way ledge.
LEDGE = """\
map:
|#              #|
|#       K      #|
|#              #|
|#              #|
|#      :       #|
|#              #|
|#  S        D  #|
|################|
run:
stop 12
"""

# A key and the door on a ledge five high, beside the platform wheel.
WHEEL = """\
map:
|#                  #|
|#                  #|
|#              K   #|
|#           ##### D#|
|#           ########|
|#           ########|
|#       $   ########|
|#           ########|
|#  S        ########|
|####################|
run:
stop 18
"""

# A pit too wide for a jump; the lever sinks the gate a block hangs on, and its chain lets the block down into the
# pit as a stepping stone.
HUNG = """\
map:
|#            #            #|
|#            R            #|
|#                         #|
|#                         #|
|#                         #|
|#  S  |                K D#|
|########~~~~~~~~~~~~#######|
|########~~~~~~~~~~~~#######|
objects:
| 6 gate=7,0.6 open=0,-3 stop=1
R 13 block=2,1 length=1 by=Lever
run:
stop 25
"""


class Switches(unittest.TestCase):
    def setUp(self):
        self.dir = tempfile.TemporaryDirectory()
        self.addCleanup(self.dir.cleanup)

    def load(self, text):
        path = os.path.join(self.dir.name, "Level21.txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return levels.load(path)

    def test_what_opens_the_way_is_what_the_reach_check_counts_on(self):
        cases = [
            # the gate shuts the corridor until its button is reached: behind the gate it never is
            ("a gate", GATE, ("g     G   K", "      G g K")),
            ("a one-way ledge", LEDGE, ("#      :", "#       ")),
            ("the platform wheel", WHEEL, ("#       $", "#        ")),
            # a chain that lifts its block instead lays no stepping stone
            ("a hung block", HUNG, ("length=1 by", "length=1 lift=1 by")),
        ]
        for what, text, (was, now) in cases:
            with self.subTest(what):
                self.load(text)
                with self.assertRaises(PlanError) as caught:
                    self.load(text.replace(was, now, 1))
                self.assertIn("is out of reach", str(caught.exception))

    def test_a_gate_names_its_button(self):
        with self.assertRaises(PlanError) as caught:
            self.load(GATE.replace("of=GateButtonRed", "of=Nobody"))
        self.assertIn("needs of=NAME", str(caught.exception))

    def test_settings_become_the_templates_fields(self):
        text = GATE.replace("|#  S  g     G   K  D #|", "|#  S _g _   G  GK  D #|").replace(
            "G 12 of=GateButtonRed", "G 12 of=Red\nG 15 of=Red\ng 6 name=Red\n_ 5 bridge=1,-1 to=0,2 buttons=2 cinematic=1\n_ 8 with=PushButton")
        plan, grid, things = self.load(text)
        objects = {o.get("name"): o for o in build(plan, grid, things)["objects"]}
        red = objects["Red"]
        self.assertEqual({"Gate": {"position": [6, 1.2]}, "GateShut": {"position": [6, 1.2]}, "GateOpen": {"position": [6, 3.5]}},
                         red["overrides"])
        self.assertEqual([{"type": "controllerRope", "Rope2": "@Red Gate 2", "pos1_2": "@Red Gate 2 Shut", "pos2_2": "@Red Gate 2 Open"}],
                         red["components"])
        self.assertEqual([15.5, 1], objects["Red Gate 2"]["position"])
        self.assertEqual([15.5, 4.5], objects["Red Gate 2 Open"]["position"])
        first, second = objects["PushButton"], objects["PushButton 2"]
        self.assertEqual([{"type": "CameraCinematic", "targets": ["@PushButton/Bridge/End"]},
                          {"type": "PushButton", "camera2DCinematics": "@PushButton"}], first["components"])
        self.assertEqual({"position": [1, -1], "components": [{"type": "PlatformMoveItem", "numberButton": 2}]},
                         first["overrides"]["Bridge"])
        self.assertEqual({"position": [0, 2]}, first["overrides"]["Bridge/End"])
        self.assertEqual([{"type": "PushButton", "platform": "@PushButton/Bridge"}], second["components"])
        self.assertEqual({"Bridge": {"active": False}}, second["overrides"])

    def test_a_hung_block_rests_on_its_gate_and_is_drawn_from_its_chain(self):
        plan, grid, things = self.load(HUNG)
        objects = {o.get("name"): o for o in build(plan, grid, things)["objects"]}
        lever, chain = objects["Lever"], objects["Chain"]
        self.assertEqual({"position": [7, 1.8], "tag": "pos"}, lever["overrides"]["Gate"])
        self.assertEqual({"position": [7, -1.2]}, lever["overrides"]["GateOpen"])
        self.assertEqual(("ChainBlock", [13.5, 7]), (chain["template"], chain["position"]))
        self.assertEqual({"position": [0, -0.53], "components": [{"type": "SpriteRenderer", "size": [0.2, 1.05]},
                                                                {"type": "CapsuleCollider2D", "size": [0.2, 2.1]}]},
                         chain["overrides"]["Links"])
        self.assertEqual([0, -1], chain["overrides"]["Block"]["position"])
        with self.assertRaises(PlanError) as caught:
            self.load(HUNG.replace("by=Lever", "by=Nobody"))
        self.assertIn("needs by=NAME", str(caught.exception))

    def test_chained_blocks_without_back_are_set_so_on_their_group(self):
        # the group hands its own flag to its blocks at start: a flag on a block alone is lost
        text = GATE.replace("|#                    #|\n|#  S", "|#       \"            #|\n|#  S", 1)
        for back, expected in (("", None), (" back=0", [{"type": "TrucklePushButtonItemController", "isMoveBack": False}])):
            with self.subTest(back=back):
                plan, grid, things = self.load(text.replace("objects:\n", f"objects:\n'\"' 8{back}\n", 1))
                group = next(o for o in build(plan, grid, things)["objects"] if o.get("template") == "TruckleGroup")
                self.assertEqual(expected, group.get("components"))
                self.assertNotIn("overrides", group)


if __name__ == "__main__":
    unittest.main()
