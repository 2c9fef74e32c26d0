"""What the two level tools share: their maps folder walk, the frame every level scene has (camera,
terrain, start door, hero, managers and canvases), the scene file itself, and the hero's pace and
jump press in a run script. Standard library only. It writes through tools/riglib and puts that
folder on the import path itself, so a level tool needs only this one:

    sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "levellib"))
"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))

from riglib import ROOT, write_json  # noqa: E402

SCENES = os.path.join("content", "scenes")
SKY = "#8fd3ff"


# --- maps ------------------------------------------------------------------------------------------

def map_files(folder, names=()):
    """(level name, full path) of each map in a folder under the repository, in name order; only the
    named levels when names are given."""
    full = os.path.join(ROOT, folder)
    for file in sorted(os.listdir(full)):
        name, ext = os.path.splitext(file)
        if ext == ".txt" and (not names or name in names):
            yield name, os.path.join(full, file)


def pad(rows):
    """Map rows padded with blanks to the widest one."""
    width = max(len(r) for r in rows)
    return [r.ljust(width) for r in rows]


# --- scene objects ---------------------------------------------------------------------------------

def camera(w, h, y, sky=SKY):
    """The main camera following the hero, kept within the level (at least 11 units high)."""
    return {
        "name": "Main Camera", "tag": "MainCamera", "position": [6, y, -10],
        "components": [{
            "type": "Camera", "backgroundColor": sky, "followTarget": "@hero",
            "followOffset": [0, 1.2], "smoothTime": 0.2, "useBounds": True,
            "boundsMin": [0, 0], "boundsMax": [w, max(h, 11)],
        }],
    }


def terrain(rows):
    """The ground: rows of '#' and blanks, top row first, drawn in the forest tiles."""
    return {
        "name": "Terrain",
        "position": [0, 0],
        "components": [{
            "type": "TileTerrain",
            "sortingLayerName": "Ground",
            "rows": rows,
            "legend": [{"symbol": "#", "theme": "tiles/forest", "tag": "Ground", "layer": "Ground"}],
        }],
    }


def start_door(pos):
    return {
        "name": "DoorStart", "tag": "DoorStart", "position": pos,
        "children": [{"name": "Art", "position": [0, 0.85],
                      "components": [{"type": "SpriteRenderer", "sprite": "props/door_start",
                                      "sortingLayerName": "Default"}]}],
    }


def run_objects(hero_pos, level_manager):
    """The hero at its start, the level's managers and the canvases every level has."""
    return [
        {"id": "hero", "template": "Hero", "name": "Hero", "position": hero_pos},
        {"name": "Level", "components": [{"type": "GameManager"}, level_manager]},
        {"template": "LevelCanvas", "name": "LevelCanvas"},
        {"template": "WordInGame", "name": "WordInGame"},
    ]


def write_scene(name, scene):
    write_json(os.path.join(SCENES, name + ".json"), scene)


# --- run scripts -----------------------------------------------------------------------------------

SPEED = 5.0  # the hero's running pace, units a second, on the flat and in the air


def jump(t):
    """The lines of a run script that press jump at time t and let go a tenth of a second later."""
    return [f"{t:.2f} Jump down", f"{t + 0.1:.2f} Jump up"]
