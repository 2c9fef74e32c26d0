"""The one legend of every level map, the hero's reach the checks measure against, and the arenas the
bosses need. A later mechanic adds its character here (its row in RESERVED becomes a row in LEGEND).

A legend row: character -> (kind, what, place)
  kind   "ground", "water", "start", "exit", "cage", "key", "level" (checkpoints, letters: top level of
         the scene), "pickup" (the "Pickups" group), "enemy" (the "Enemies" group), "deco" (scenery),
         "text" (a label, placed from the objects section only), "trap" (movers and traps: top level, so
         what a platform carries keeps its own place in the scene), "switch" (buttons, gates, levers, wheels,
         one-way ledges, chains: top level, linked by name)
  what   the template the object is made from (for deco, the sprite)
  place  "stand": the object's foot on the cell's floor; "float": the cell's centre; "hang": the top of
         the cell (under a ceiling); "top": a platform's top at the top of the cell
"""

LEGEND = {
    # terrain
    "#": ("ground", None, None),
    "~": ("water", None, None),            # a drowning pool: costs a life, a checkpoint before it
    # the level's own objects
    "S": ("start", "DoorStart", "stand"),  # the start door; the hero starts on it
    "D": ("exit", "ExitDoor", "stand"),    # the exit door
    "C": ("cage", "Cage", "stand"),        # the rescue cage, instead of the exit door
    "K": ("key", "Key", "float"),          # the level's key
    "P": ("level", "CheckPoint", "stand"),
    "L": ("level", "LetterInGame", "float"),
    # pickups
    "o": ("pickup", "Coin", "float"),
    "h": ("pickup", "HeartAds", "float"),
    "H": ("pickup", "HeartFree", "float"),
    "m": ("pickup", "MagnetAds", "float"),
    "M": ("pickup", "MagnetFree", "float"),
    "?": ("pickup", "QuestionBlock", "float"),
    "x": ("pickup", "Chest", "stand"),
    "i": ("pickup", "Hint", "stand"),
    "/": ("pickup", "SwordCollection", "stand"),
    "E": ("pickup", "EggPets", "stand"),
    "k": ("pickup", "TrySkin", "stand"),   # setting skin=N
    "w": ("pickup", "TrySword", "stand"),  # setting sword=N
    "W": ("pickup", "SwordPrize", "float"),
    # enemies
    "1": ("enemy", "E1", "stand"),         # patroller: walks its floor, at most 4 tiles each way
    "a": ("enemy", "E1", "stand"),         # patroller carrying a gem
    "3": ("enemy", "E3", "float"),         # bomber, drawn in the air where it flies
    "b": ("enemy", "E3", "float"),         # bomber carrying a gem
    "4": ("enemy", "E4", "float"),         # hanging enemy, drawn under its ceiling; setting delay=S
    "8": ("enemy", "E8", "stand"),         # shooter facing left
    "9": ("enemy", "E8", "stand"),         # shooter facing right
    "5": ("enemy", "E5", "stand"),         # chaser: runs at the hero and bursts
    "6": ("enemy", "E6", "stand"),         # jumper: follows the hero, hops what blocks it
    # movers
    "Z": ("trap", "Spring", "stand"),      # setting jump=IMPULSE (10.5)
    "B": ("trap", "Crate", "stand"),       # pushable box
    "r": ("trap", "RollingBox", "stand"),  # box that rolls back under the hero walking on it
    "=": ("trap", "MovingPlatform", "top"),      # carry-all raft; settings from=DX,DY to=DX,DY speed=
    "I": ("trap", "MovingPlatformHero", "top"),  # hero-only lift; the same settings
    "+": ("trap", "Spinner", "stand"),     # windmill; setting z=DEGREES a frame
    "U": ("trap", "RopeElevators", "hang"),  # counterweight pair, drawn at the wheel's axle
    "J": ("trap", "Bridge", "top"),        # hinged planks, drawn at the left post's top
    "F": ("trap", "Fan", "stand"),         # fan over its updraft
    # traps
    "^": ("trap", "SpikeBed", "stand"),    # one tile of floor spikes
    "&": ("trap", "ThornBlock", "stand"),  # spiked block
    "!": ("trap", "Laser", "float"),       # laser along its right; setting rotation=DEGREES
    ";": ("trap", "Laser", "float"),       # blinking laser
    "0": ("trap", "FallingRock", "float"),  # with its landing strip on the floor below; trigger=DX,DY delay=S
    "v": ("trap", "CeilingSpike", "hang"),
    "Y": ("trap", "SpikeRow", "hang"),     # setting rtl=1: the wave runs right to left
    "d": ("trap", "DroppingEnemy", "stand"),  # a patroller waiting up high, dropping on the hero
    "A": ("trap", "Turret", "stand"),      # turret firing up; settings delay=S speed=V
    ">": ("trap", "Turret", "float"),      # on a wall to its left, firing right
    "<": ("trap", "Turret", "float"),      # on a wall to its right, firing left
    "V": ("trap", "Turret", "hang"),       # under a ceiling, firing down
    "n": ("trap", "SnowThrower", "stand"),
    "X": ("trap", "Spider", "hang"),       # setting down=UNITS its thread lowers it (3)
    "N": ("trap", "AmbientSound", "float"),  # drips heard while in sight
    "@": ("trap", "SpikedWheel", "float"),  # setting speed=DEGREES a second
    # moving hazards: they only move, their zones hurt (2 a touch)
    "2": ("trap", "SpikeColumn", "stand"),       # from the floor, or hung from the ceiling drawn over it;
                                                 # settings start= rest= out= (waits) thrust= back= (speeds) reach=
    "7": ("trap", "SpikeColumnPair", "stand"),   # a near column and a far one 1.5 right; as above but reach=
    "z": ("trap", "SawRail", "float"),           # blade centre at the rail's middle; from=DX,DY to=DX,DY speed= spin=
    "}": ("trap", "FireJet", "hang"),            # nozzle under its ceiling; to=DX,DY move= pause= start=
    "\\": ("trap", "SawLoop", "float"),          # from its first point; path=DX,DY/DX,DY/DX,DY (or one) speed= pause= start= spin=
    ",": ("trap", "SpikedRock", "float"),        # the loop's centre; path= four points, speed= start=
    "`": ("trap", "TurningRock", "float"),       # a 1.6 rock to stand on, spikes left and right; start= interval= turn=
    # buttons, gates and chains (tools/levels/switches.py)
    "_": ("switch", "PushButton", "stand"),  # bridge=DX,DY to=DX,DY buttons=N with=NAME cinematic=1
    "g": ("switch", "GateButtonRed", "stand"),   # its gate: gate=DX,DY open=H, or a 'G' with of=NAME
    "j": ("switch", "GateButtonBlue", "stand"),  # the same, the blue family
    "q": ("switch", "GateButtonAmber", "stand"),  # the same, timed: time=S; open=DX,DY slides a gate aside, stop=1 a hung block rests on it
    "G": ("switch", "Gate", "stand"),        # a gate drawn where it stands: of=NAME (its button or lever)
    "Q": ("switch", "GearButton", "stand"),  # gear=DX,DY (the gear's centre from the button's foot)
    "|": ("switch", "Lever", "stand"),       # gate=DX,DY open=H cinematic=1; mirror=DX,DY: a LeverMirror
    '"': ("switch", "TruckleGroup", "hang"),  # button=DX,DY back=0
    "$": ("switch", "PlatformWheel", "float"),  # speed= dir= (-1 clockwise)
    ":": ("switch", "OneWayPlatform", "top"),   # over its cell and the next to the right; rotation=
    "'": ("switch", "BeamGate", "float"),    # open=DX,DY
    "R": ("switch", "Chain", "hang"),        # block=W,H length=L lift=1 by=NAME: a block hung from it (ChainBlock, ChainLift)
    # the frozen pieces (tools/levels/frozen.py)
    "*": ("frozen", "IceFloe", "top"),     # vanishing floe, drawn in a pool's top row: stands 2.5 s, gone 7 s
    "%": ("frozen", "FlyBrick", "stand"),  # crumbling brick filling its cell: shakes 3 s once landed on; delay=S
    "e": ("frozen", "IceStep", "top"),     # appearing step at the cell's top, then 2 right and 1 up
    "O": ("frozen", "Portal", "stand"),    # portals pair off left to right; left=1: entered walking left
    "c": ("frozen", "SecretCover", "stand"),  # hidden terrain, from its cell as the bottom-left corner
    "f": ("frozen", "TutorialHint", "stand"),  # a gear sign gone once the gear turns: watch=NAME (its gear button)
    # light beams and mirrors (beams.py)
    "-": ("beam", "FixedBeamBlue", "float"),  # an emitter; settings kind= colour= aim=DX,DY
    ")": ("beam", "MirrorHandle", "stand"),   # a mirror's handle at its groove's middle; mirror=DX,DY mirror2=DX,DY angle=
    "]": ("beam", "MirrorBox", "stand"),      # a crate with a mirror across it
    "{": ("beam", "BeamLampGate", "stand"),   # a gate a beam on its lamp holds open; lamp=DX,DY
    "(": ("freeze", None, None),              # freezable water: a blue beam makes it an ice bridge
    "[": ("melt", None, None),                # meltable ice: a red beam melts it to a puddle
    # scenery
    "t": ("deco", "demo/tree", "stand"),
    "u": ("deco", "props/bush", "stand"),
    "s": ("deco", "props/sign_arrow", "stand"),
    "p": ("deco", "props/pine_snowy", "stand"),
    "y": ("deco", "props/snowman", "stand"),
    "l": ("deco", "props/ice_crystals", "stand"),
    # a text label (Level 1's hints); placed in the objects section only: T at X Y text="..."
    "T": ("text", None, "float"),
}

# Characters kept for the mechanics still to come; a map that uses one is refused until it is built.
RESERVED = {}

# Where a standing deco's art centre sits above the floor (its art is drawn from its centre).
DECO_LIFT = {"demo/tree": 1.15, "props/bush": 0.4, "props/sign_arrow": 0.5,
             "props/pine_snowy": 1.2, "props/snowman": 0.75, "props/ice_crystals": 0.4}

# The hero's reach, measured on the hero in a flat yard (run 5 units/s, jump force 7.2 at gravity 9.81):
# one jump rises 2.57 units and carries 7.2 units on the flat. The double jump (from level 11), pressed
# at the first jump's top, sets the rising speed to 4 there: measured the same way it rises 3.34 in all
# and carries 10.0 on the flat.
REACH = {
    "speed": 5.0,
    "jump": {"height": 2.57, "far": 7.2},
    "double": {"height": 3.34, "far": 10.0, "from level": 11},
    # a spring's launch (impulse 10.5): it rises about 5.6 and carries 10.7 back to its own height
    "spring": {"height": 5.6, "far": 10.7},
}

# What each boss's rules assume of its arena (the scene data its component reads):
#   floor   the top of the arena floor, world y
#   width   the open floor between the walls, in tiles, from world x = 0
#   posts   plan settings that must name a place on that floor (world x)
#   range   (min, max) of a setting's x that must also lie on the floor
BOSSES = {
    1: {"floor": 0, "width": 21, "posts": ["trigger"], "range": (5, 15)},
    2: {"floor": 0, "width": 21, "posts": ["trigger", "post end", "post start", "spawn 1", "spawn 2"]},
    # Boss 3's crack and boss 4's warnings land at fixed heights: their arenas' floors sit there.
    3: {"floor": -3.71, "width": 21, "posts": ["trigger", "post left", "post right"]},
    4: {"floor": 0, "width": 21, "posts": ["trigger", "end min", "end max"]},
    5: {"floor": 0, "width": 21, "posts": ["trigger", "end left", "end right"]},
    # Boss 6's flight and surf are kinematic and pass through walls: their ends stay well inside.
    6: {"floor": 0, "width": 21, "posts": ["trigger", "flight min", "flight max"]},
    # Boss 9's sweeps strike fixed columns x = -5.5 to 4.5 at a fixed height: its arena is built on them.
    9: {"floor": -3.68, "left": -7, "width": 13, "posts": ["trigger", "spawn 1", "spawn 2"]},
    # Boss 7 flies over its flight area (x from min to max, y from low to high); its fire rain falls on the floor.
    7: {"floor": 0, "width": 21, "posts": ["trigger", "flight min", "flight max"]},
    # Boss 8's crash warning lies at a fixed height: its arena's floor sits there.
    8: {"floor": -0.32, "width": 21, "posts": ["trigger", "run min", "run max"]},
    # Boss 10's dash is kinematic and passes through walls: its ends stay more than its half width inside.
    10: {"floor": 0, "width": 21, "posts": ["trigger", "end min", "end max"]},
}
