"""Tests of the level tool: python3 -m unittest discover -s tools/levels -p 'test_*.py'"""
import os
import sys
import tempfile
import unittest
from unittest import mock

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import levels  # noqa: E402
from arrival import arrival  # noqa: E402
from legend import RESERVED  # noqa: E402
from plan import PlanError  # noqa: E402
from run import script  # noqa: E402
from scene import build  # noqa: E402

# A small level that passes every check; each broken plan below changes one thing of it.
GOOD = """\
theme: forest
map:
|#                #|
|#                #|
|#                #|
|#                #|
|#                #|
|#  S   o   K   D #|
|##################|
run:
stop 16
"""

PIT = """\
map:
|#                       #|
|#                       #|
|#  S  K          D      #|
|#######         #########|
|#######~~~~~~~~~#########|
run:
stop 20
"""

ARENA = """\
boss: {boss}
origin: -2 -3
{posts}
map:
|##                     ##|
|##                     ##|
|##                     ##|
|## S                 D ##|
|##{floor}##|
|#########################|
|#########################|
run:
stop 19.5
"""

SPRING = """\
map:
|#                  #|
|#            K     #|
|#          ######  #|
|#          ######  #|
|#          ######  #|
|#          ######  #|
|#  S     Z ######D #|
|####################|
run:
stop 16
"""

RAFT = """\
map:
|#                      #|
|#                      #|
|#  S                K D#|
|#####=           #######|
|#####~~~~~~~~~~~~#######|
run:
stop 20
"""

CRATE = """\
map:
|#                   #|
|#                   #|
|#                   #|
|#              K    #|
|#            ###### #|
|#            ###### #|
|#            ###### #|
|#  S   B     ######D#|
|#####################|
run:
stop 16
"""

# A pool twelve wide: too wide for the double jump as water, a floor once frozen; an ice wall on the way.
FROZEN = """\
map:
|#                          #|
|#                          #|
|#                          #|
|#                          #|
|#            -             #|
|#  S                  [ K D#|
|#####((((((((((((#####[#####|
|#####((((((((((((###########|
objects:
- 13 aim=0,-1
run:
stop 26
"""

FLOOR = "#####################"
BOSS2_POSTS = "trigger: 3.5\npost end: 3\npost start: 17.5\nspawn 1: 4.5\nspawn 2: 16.5"


class Plans(unittest.TestCase):
    def setUp(self):
        self.dir = tempfile.TemporaryDirectory()
        self.addCleanup(self.dir.cleanup)

    def write(self, text, name="Level5"):
        path = os.path.join(self.dir.name, name + ".txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return path

    def refused(self, text, line, words, name="Level5"):
        path = self.write(text, name)
        with self.assertRaises(PlanError) as caught:
            levels.load(path)
        message = str(caught.exception)
        if line is not None:
            self.assertTrue(message.startswith(f"{path}:{line}: "), message)
        self.assertIn(words, message)

    def test_a_plan_that_passes_every_check_loads(self):
        plan, grid, things = levels.load(self.write(GOOD))
        self.assertEqual(["start", "pickup", "key", "exit"], [t.kind for t in sorted(things, key=lambda t: t.x)])

    def test_broken_plans_are_refused_with_their_file_and_line(self):
        cases = [
            ("unknown character", GOOD.replace("o   K", "\u00a4   K"), 8, "unknown legend character '\u00a4'"),
            ("a character kept for a later mechanic", GOOD.replace("o   K", "\u00a7   K"), 8, "kept for the test mechanic"),
            ("two start doors", GOOD.replace("|#                #|\n|#  S", "|#         S      #|\n|#  S", 1), 8, "a second start door"),
            ("no start door", GOOD.replace("S", " "), 2, "no start door"),
            ("no exit", GOOD.replace("D #", "  #"), 2, "no exit"),
            ("no key", GOOD.replace("K", " "), 2, "no key"),
            ("a key out of reach", GOOD.replace("|#                #|", "|#           K    #|", 1).replace("K   D", "    D"),
             3, "the key at (12.5, 6.5) is out of reach"),
            ("a key walled in", GOOD.replace("|#                #|\n|#  S", "|#          ###   #|\n|#  S", 1)
                                    .replace("o   K   D", "o  #K#  D"), 8, "the key"),
            ("an exit past a gap no jump spans", PIT, 4, "the exit door"),
            ("an object line naming nothing", GOOD.replace("run:", "objects:\no 3 y=2\nrun:"), 11, "draws 0 'o' at column 3"),
            ("an unknown run step", GOOD.replace("stop 16", "fly 16"), 11, "unknown run step 'fly 16'"),
            ("a boss arena off its place", ARENA.format(boss=1, posts="trigger: 5.5", floor=FLOOR).replace("origin: -2", "origin: -1"),
             4, "needs one open floor from x = 0 to 21, this arena is open from 1 to 22"),
            ("a boss arena's floor too high", ARENA.format(boss=1, posts="trigger: 5.5", floor=FLOOR).replace(
                "|##                     ##|\n|## S", "|##                     ##|\n|##                     ##|\n|## S", 1)
             .replace("|#########################|\n|#########################|\n", "|#########################|\n", 1), 4,
             "floor top at y = 0"),
            ("a boss arena missing a post", ARENA.format(boss=2, posts=BOSS2_POSTS.replace("post end: 3\n", ""), floor=FLOOR),
             1, "needs the place 'post end: X'"),
            ("a boss no arena is known for", ARENA.format(boss=11, posts="", floor=FLOOR), 1, "no arena is known for boss '11'"),
        ]
        # Every mechanic has its row today; a character is kept here for the refusal's sake.
        with mock.patch.dict(RESERVED, {"\u00a7": "test mechanic"}):
            for what, text, line, words in cases:
                with self.subTest(what):
                    self.refused(text, line, words, "Level10" if "boss" in text.split("map:")[0] else "Level5")

    def test_the_double_jump_spans_the_gap_from_level_11(self):
        self.refused(PIT, 4, "is out of reach", "Level10")
        levels.load(self.write(PIT, "Level11"))

    def test_springs_rides_and_pushed_crates_reach_what_jumps_alone_miss(self):
        cases = [
            # a ledge five high: over the double jump, under a spring's launch
            ("a spring", SPRING, "Z", "   "),
            # a pit twelve wide: a raft carries the hero across
            ("a raft", RAFT, "=", " "),
            # a wall four high: a crate pushed to its foot is the step the double jump needs
            ("a crate", CRATE, "B", " "),
        ]
        for what, text, ch, gone in cases:
            with self.subTest(what):
                plan, _, things = levels.load(self.write(text, "Level21"))
                self.assertIn(ch, [t.ch for t in things])
                self.refused(text.replace(ch, gone[0], 1), None, "is out of reach", "Level21")

    def test_a_freezable_pool_is_a_bridge_and_meltable_ice_is_open_to_the_reach(self):
        plan, grid, things = levels.load(self.write(FROZEN, "Level41"))
        objects = build(plan, grid, things)["objects"]
        pool = next(o for o in objects if o.get("template") == "FreezableWater")
        self.assertEqual([11, 2], pool["position"])
        self.assertEqual([{"type": "BoxCollider2D", "size": [12, 2]}, {"type": "dongBang", "snowScaleMax": 12}],
                         pool["overrides"]["Water"]["components"])
        ice = next(o for o in objects if o.get("template") == "MeltableIce")
        self.assertEqual([22.5, 1], ice["position"])
        self.assertEqual([0, 1], ice["overrides"]["Ice"]["position"])
        beam = next(o for o in objects if o.get("template") == "FixedBeamBlue")
        self.assertEqual({"Aim": {"position": [0, -1]}}, beam["overrides"])
        self.refused(FROZEN.replace("(", "~"), None, "is out of reach", "Level41")
        plan, grid, things = levels.load(self.write(FROZEN.replace("- 13 aim=0,-1", "- 13 kind=laser"), "Level41"))
        with self.assertRaises(PlanError):
            build(plan, grid, things)

    def test_settings_become_the_templates_fields(self):
        plan, grid, things = levels.load(self.write(RAFT.replace("run:", "objects:\n= 5 to=8,0 speed=2.5 delay=1\nrun:"), "Level21"))
        raft = next(o for o in build(plan, grid, things)["objects"] if o.get("template") == "MovingPlatform")
        self.assertEqual([5.5, 2], raft["position"])
        self.assertEqual({"Pos1": {"position": [0, 0]}, "Pos2": {"position": [8, 0]}}, raft["overrides"])
        self.assertEqual([{"type": "aroundMe", "speed": 2.5, "delayMove": True}], raft["components"])

    def test_boss_arenas_as_their_bosses_need_them_load(self):
        levels.load(self.write(ARENA.format(boss=1, posts="trigger: 5.5", floor=FLOOR), "Level10"))
        levels.load(self.write(ARENA.format(boss=2, posts=BOSS2_POSTS, floor=FLOOR), "Level20"))

    def test_boss_7s_fire_patterns_give_each_of_its_seven_balls_an_x(self):
        posts = "trigger: 3.5\nflight min: 3\nflight max: 18\nfire from: 6.2\nfire 1: 2 4 6 8 10 12 14\n"
        scene = build(*levels.load(self.write(ARENA.format(boss=7, posts=posts, floor=FLOOR), "Level70")))
        boss = next(o for o in scene["objects"] if o.get("name") == "Boss_07")["components"][-1]
        self.assertEqual([{"listVector2": [[x, 6.2] for x in range(2, 16, 2)]}], boss["posSpawFires"])
        for bad, line in ((posts.replace(" 14\n", "\n"), 7), (posts.replace("fire 1: 2 4 6 8 10 12 14\n", ""), 1)):
            with self.subTest(bad=bad), self.assertRaises(PlanError) as caught:
                build(*levels.load(self.write(ARENA.format(boss=7, posts=bad, floor=FLOOR), "Level70")))
            self.assertIn(f":{line}: ", str(caught.exception))

    def test_every_committed_plan_passes_its_checks(self):
        for path in levels.plan_files():
            with self.subTest(os.path.basename(path)):
                levels.load(path)


class Runs(unittest.TestCase):
    def test_places_become_times_at_the_running_pace(self):
        text = GOOD.replace("stop 16", "wait 1.5\njump 9.5\ndouble 12 0.7\nclimb 14\nstop 16")
        plan, _, things = levels.load(self._write(text))
        lines = script(plan, 4.5).split("\n")[2:-1]
        self.assertEqual(["1.50 Horizontal 1", "2.50 Jump down", "2.60 Jump up", "3.00 Jump down", "3.10 Jump up",
                          "3.60 Jump down", "3.70 Jump down", "3.70 Jump up", "3.80 Jump up", "4.20 Jump down",
                          "4.30 Jump up", "4.80 Horizontal 0"], lines)

    def test_a_press_released_after_the_next_step_keeps_the_script_in_time_order(self):
        # the rolling box's hop: a jump pressed here, then the stick let go before the release
        text = GOOD.replace("stop 16", "wait 1.5\njump\nstop\njump 6")
        plan, _, _ = levels.load(self._write(text))
        times = [float(line.split()[0]) for line in script(plan, 4.5).split("\n")[2:-1]]
        self.assertEqual(sorted(times), times)

    def _write(self, text):
        d = tempfile.mkdtemp()
        self.addCleanup(lambda: [os.remove(os.path.join(d, f)) for f in os.listdir(d)] and os.rmdir(d))
        path = os.path.join(d, "Level5.txt")
        with open(path, "w", encoding="utf-8") as f:
            f.write(text)
        return path


class Arrival(unittest.TestCase):
    def test_level_12_arrives_with_eleven_won_the_sword_the_pet_and_the_rescued_skin(self):
        loaded = [levels.load(p) for p in levels.plan_files()]
        earlier = [(levels.level_number(p), t) for p, _, t in loaded if levels.level_number(p) < 12]
        keys = arrival(12, earlier)
        self.assertEqual(11, keys["LevelUnlocked"])  # 10 or more won opens the double jump
        self.assertEqual(1, keys["UnlockUseSwordSkill"])
        self.assertEqual((0, 100), (keys["SelectedPet"], keys["UnlockPet0"]))
        self.assertEqual(1, keys["Skin1"])
        self.assertIsInstance(keys["Gold"], float)
        self.assertNotIn("SelectedPet", arrival(4, earlier))
        self.assertNotIn("UnlockUseSwordSkill", arrival(2, earlier))


if __name__ == "__main__":
    unittest.main()
