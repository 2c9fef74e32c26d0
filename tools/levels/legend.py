"""The one legend of every level map, the hero's reach the checks measure against, and the arenas the
bosses need. A later mechanic adds its character here (its row in RESERVED becomes a row in LEGEND).

A legend row: character -> (kind, what, place)
  kind   "ground", "water", "start", "exit", "cage", "key", "level" (checkpoints, letters: top level of
         the scene), "pickup" (the "Pickups" group), "enemy" (the "Enemies" group), "deco" (scenery),
         "text" (a label, placed from the objects section only)
  what   the template the object is made from (for deco, the sprite)
  place  "stand": the object's foot on the cell's floor; "float": the cell's centre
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
    # scenery
    "t": ("deco", "demo/tree", "stand"),
    "u": ("deco", "props/bush", "stand"),
    "s": ("deco", "props/sign_arrow", "stand"),
    # a text label (Level 1's hints); placed in the objects section only: T at X Y text="..."
    "T": ("text", None, "float"),
}

# Characters kept for the mechanics still to come; a map that uses one is refused until it is built.
RESERVED = {
    "B": "pushable box",
    "Z": "spring",
    "=": "moving platform",
    "_": "button",
    "G": "gate",
    "R": "rope or chain",
    "^": "spikes and traps",
    "*": "vanishing ice",
    "%": "crumbling brick",
    "-": "light beam",
    "O": "portal",
    "F": "fan or updraft",
}

# Where a standing deco's art centre sits above the floor (its art is drawn from its centre).
DECO_LIFT = {"demo/tree": 1.15, "props/bush": 0.4, "props/sign_arrow": 0.5}

# The hero's reach, measured on the hero in a flat yard (run 5 units/s, jump force 7.2 at gravity 9.81):
# one jump rises 2.57 units and carries 7.2 units on the flat. The double jump (from level 11), pressed
# at the first jump's top, sets the rising speed to 4 there: measured the same way it rises 3.34 in all
# and carries 10.0 on the flat.
REACH = {
    "speed": 5.0,
    "jump": {"height": 2.57, "far": 7.2},
    "double": {"height": 3.34, "far": 10.0, "from level": 11},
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
}
