"""Turns the plan's run into an input script. The hero runs 5 units a second on the flat and in the
air, so a run names places, and each place becomes a time:

    wait S          let go of the stick and stand S seconds (the first line: the wait at the door)
    run X           run to x = X (right or left, whichever way X lies)
    jump [X]        run to X, then press jump (no X: press it here)
    double X [DT]   run to X, jump, and jump again DT seconds later (0.55 when left out)
    climb X         climb the wall three high whose face is at X: run into it, then jump and
                    double-jump from a standstill, so the timing does not hang on the take-off
    at X            the hero is at x = X now (a raft or a lift carried it there while the run waited)
    hold S          let S seconds pass with the stick as it is (held against a wall)
    until T         let go of the stick and stand until T seconds from the level's start: hazards keep
                    the scene's clock, so a run meets a column or a jet at a time of its cycle
    stop [X]        run to X, then let go of the stick
    press S         how long each jump press lasts from here on (0.1 unless set)
    T CONTROL VALUE a line of a recorded script, as it stands (a boss fight's recording)

The run starts from the start door's x, or from `start: X` in the header.
"""
SPEED = 5.0
WALL_WAIT = 0.25  # at the wall's face a little before the climb's first press
CLIMB = 0.75      # what the climb costs of running time


class Runner:
    def __init__(self, plan, x0):
        self.plan = plan
        self.t, self.x, self.dir = 0.0, x0, 0
        self.facing = 1
        self.press = 0.1
        self.lines = []

    def stick(self, d):
        if d != self.dir:
            self.lines.append(f"{self.t:.2f} Horizontal {d}")
            self.dir = d

    def run_to(self, x):
        if x != self.x:
            self.facing = 1 if x > self.x else -1
        self.stick(self.facing)
        self.t += abs(x - self.x) / SPEED
        self.x = x

    def jump(self, t=None, up=None):
        t = self.t if t is None else t
        up = t + self.press if up is None else up
        self.lines += [f"{t:.2f} Jump down", f"{up:.2f} Jump up"]

    def step(self, line, words):
        verb, args = words[0], words[1:]
        if verb[0].isdigit():
            self.lines.append(" ".join(words))
            return
        try:
            nums = [float(a) for a in args]
        except ValueError:
            raise self.plan.error(line, f"'{verb}' takes numbers, not '{' '.join(args)}'") from None
        if verb == "wait" and len(nums) == 1:
            self.stick(0)
            self.t += nums[0]
        elif verb == "until" and len(nums) == 1:
            if nums[0] < self.t:
                raise self.plan.error(line, f"'until {args[0]}' is past: the run is at {self.t:.2f} s here")
            self.stick(0)
            self.t = nums[0]
        elif verb == "at" and len(nums) == 1:
            self.x = nums[0]
        elif verb == "hold" and len(nums) == 1:
            self.t += nums[0]
        elif verb == "run" and len(nums) == 1:
            self.run_to(nums[0])
        elif verb == "jump" and len(nums) <= 1:
            if nums:
                self.run_to(nums[0])
            self.jump()
        elif verb == "double" and len(nums) in (1, 2):
            self.run_to(nums[0])
            self.jump()
            self.jump(self.t + (nums[1] if len(nums) > 1 else 0.55))
        elif verb == "climb" and len(nums) == 1:
            self.run_to(nums[0] - 0.25)
            self.t += WALL_WAIT
            self.jump()
            # the second press spelt out: t + 0.7 rounds a hair apart from (t + 0.6) + 0.1
            self.jump(self.t + 0.6, self.t + 0.7)
            self.t += CLIMB
        elif verb == "stop" and len(nums) <= 1:
            if nums:
                self.run_to(nums[0])
            self.stick(0)
        elif verb == "press" and len(nums) == 1:
            self.press = nums[0]
        else:
            raise self.plan.error(line, f"unknown run step '{' '.join(words)}' (see the run steps in tools/levels/run.py)")


def script(plan, start_x):
    if not plan.run:
        raise plan.error(plan.map_line, "the plan has no run (a line `run:` and its steps)")
    runner = Runner(plan, plan.number("start", start_x))
    for line, words in plan.run:
        runner.step(line, words)
    head = [f"# {plan.name}: {plan.get('title', 'the winning run')}",
            f"# written by tools/levels/levels.py from tools/levels/plans/{plan.name}.txt"]
    # a press's release can fall after a later step's stick line: the script keeps time order
    lines = sorted(runner.lines, key=lambda line: float(line.split()[0]))
    return "\n".join(head + lines) + "\n"
