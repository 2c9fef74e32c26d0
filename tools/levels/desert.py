"""The desert levels' dressing (`theme: desert`): its tiles, backdrop and doors, and the scenery the legend's
deco characters stand for among the ruins (the legend has no characters to spare, so a desert map draws a
tree `t` and gets a cactus)."""
THEME = {"tiles": "tiles/desert", "background": "BackgroundDesert", "door": "props/door_start_desert",
         "exit": ["level/door_exit_frame_desert", "level/door_exit_leaf_desert"]}

# legend sprite -> (desert sprite, object label, its art centre over the floor)
DECO = {"demo/tree": ("props/cactus", "Cactus", 0.85),
        "props/bush": ("props/dune", "Dune", 0.4),
        "props/pine_snowy": ("props/column_broken", "Column", 1.15),
        "props/snowman": ("props/palm", "Palm", 1.3),
        "props/ice_crystals": ("props/reeds", "Reeds", 0.35),
        "props/sign_arrow": ("props/sign_arrow", "Sign", 0.5)}
