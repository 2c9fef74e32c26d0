"""What a player has on reaching a level, as the prefs keys the game stores it under (a flat JSON
object: an int is 1, a float 1.0, a string "a"), worked out from the plans of the levels before it:

  LevelUnlocked        N - 1 levels won             CurrentLevel   N
  UnlockUseSwordSkill  1 from level 3 (the sword of level 2; the start-up unlocks it from there)
  SelectedPet 0, UnlockPet0 100   the starter pet, from level 5 (it arrives once level 4 is won)
  SkinN 1              each skin a cage of an earlier level rescues
  Gold                 100 for every coin of the earlier levels whose victory goes home (those past
                       the 10 that play straight through); coins are not banked inside that chain
The double jump has no key: it opens with LevelUnlocked 10 (level 11 on).
"""
LEVEL_START_USE_SWORD = 3
PET_AFTER_LEVEL = 4
MERGE_LEVEL_MAX = 10
COIN_VALUE = 100


def arrival(n, earlier):
    """earlier: (level number, things) of the plans before level n, in any order."""
    keys = {"LevelUnlocked": n - 1, "CurrentLevel": n}
    if n >= LEVEL_START_USE_SWORD:
        keys["UnlockUseSwordSkill"] = 1
    if n - 1 >= PET_AFTER_LEVEL:
        keys["SelectedPet"] = 0
        keys["UnlockPet0"] = 100
    coins = 0
    for level, things in sorted(earlier, key=lambda e: e[0]):
        for t in things:
            if t.kind == "cage":
                keys[f"Skin{int(t.settings.get('skin', 1))}"] = 1
        if level > MERGE_LEVEL_MAX:
            coins += sum(1 for t in things if t.what == "Coin")
    keys["Gold"] = float(coins * COIN_VALUE)
    return keys
