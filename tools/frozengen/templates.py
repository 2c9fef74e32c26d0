"""The frozen block's templates, written as scene objects."""
from riglib import write_json

GROUND_MASK = 265217  # Default, Box, Ground and Platform: what the heroes stand on


def save(name, *objects):
    write_json(f"content/templates/{name}.json", {"objects": list(objects)})


def sprite(art, layer="Objects", order=0, **kw):
    return dict({"type": "SpriteRenderer", "sprite": art, "sortingLayerName": layer, "sortingOrder": order}, **kw)


def box(size, offset=(0, 0), trigger=False):
    b = {"type": "BoxCollider2D", "size": list(size), "offset": list(offset)}
    if trigger:
        b["isTrigger"] = True
    return b


def ice_floe():
    save("IceFloe", {"name": "IceFloe", "tag": "Ground", "layer": "Ground", "components": [
        box((2, 0.4), (0, -0.2)),
        {"type": "Animator", "controller": "IceFloe", "keepStateOnDisable": True},
        {"type": "iceBienMat"}],
        "children": [{"name": "Art", "position": [0, -0.25], "components": [sprite("frozen/ice_floe", "Ground", 5)]}]})


def fly_brick():
    save("FlyBrick", {"id": "brick", "name": "FlyBrick", "layer": "Trigger", "components": [
        {"type": "SkeletonAnimation", "skeletonData": "fly_brick", "startingAnimation": "idle"},
        {"type": "SkeletonRenderer", "sortingLayerName": "Ground", "sortingOrder": 6},
        box((0.9, 0.3), (0, 1.12), trigger=True),
        {"type": "FlyBrick", "skeleton": "@brick", "box": "@box", "brickFake": "@fake"}],
        "children": [
            {"id": "box", "name": "Box", "tag": "Ground", "layer": "Ground", "components": [box((1, 1), (0, 0.5))]},
            {"id": "fake", "name": "FakeBrick", "active": False, "position": [0, 0.5],
             "components": [sprite("frozen/brick_fake", "Ground", 4)]}]})


def water_pool():
    """Six units wide: a scrolling surface, the water the ice hero wades in and, 2.2 down, drowning."""
    w = 6
    save("WaterPool", {"name": "WaterPool", "children": [
        {"id": "surface", "name": "Surface", "position": [0, -0.1], "components": [
            sprite("frozen/water_surface", "Foreground", 1, drawMode="Tiled", size=[w, 0.4], sharedMaterial="WaterSurface"),
            {"type": "OffsetScroller", "scrollSpeed": 0.25, "_renderer": "@surface"}]},
        # Deeper than the drowning zone, so a pool over a bottomless gap still looks filled.
        {"name": "Body", "position": [0, -3.1], "components": [
            sprite("frozen/water_body", "Foreground", 0, drawMode="Tiled", size=[w, 5.8])]},
        {"name": "Water", "tag": "watter", "layer": "Water", "position": [0, -1.5], "components": [box((w, 2.8), trigger=True)]},
        {"name": "Drown", "tag": "black", "layer": "Water", "position": [0, -2.6], "components": [
            box((w, 0.8), trigger=True), {"type": "TriggerAttackPlayer", "dameAttack": 99}]}]})


def ice_step():
    """A step that shows at one spot, then the other, on a 3 s loop; each showing lasts 1.4 s."""
    save("IceStep", {"name": "IceStep", "components": [{"type": "Animator", "controller": "IceStepCycle"}], "children": [
        {"name": "SpotA", "active": False, "components": [{"type": "WithActive", "listGameObj": ["@step"]}]},
        {"name": "SpotB", "active": False, "position": [2, 1], "components": [{"type": "WithActive", "listGameObj": ["@step"]}]},
        {"id": "step", "name": "Step", "tag": "Ground", "layer": "Ground", "active": False, "components": [
            sprite("frozen/ice_step", "Ground", 5), box((1.2, 0.4)), {"type": "DelayHideItem", "timeDelay": 1.4}]}]})
    write_json("content/animators/IceStepCycle.json", {
        "clips": {"Cycle": {"length": 3, "loop": True, "curves": [
            {"path": "SpotA", "property": "active", "keys": [[0, True], [0.1, False]]},
            {"path": "SpotB", "property": "active", "keys": [[0, False], [1.5, True], [1.6, False]]}]}},
        "layers": [{"name": "Base", "default": "Cycle", "states": {"Cycle": {"clip": "Cycle"}}}]})


def portal():
    """One portal; a level pairs two and sets each one's partner, direction and box push."""
    save("Portal", {"name": "Portal", "layer": "Trigger", "components": [
        box((0.8, 1.8), (0, 0.9), trigger=True),
        {"type": "TeleportItem", "playerTran": "@playerOut", "boxTran": "@boxOut", "forceBox": 300}],
        "children": [
            {"id": "playerOut", "name": "PlayerOut", "position": [0, 0.05]},
            {"id": "boxOut", "name": "BoxOut", "position": [0, 0.55]},
            {"name": "Art", "position": [0, 1], "components": [sprite("frozen/portal", "Objects", 2)]}]})


def secret_cover():
    """Four by three tiles of rock over a passage; walking in makes it see-through."""
    save("SecretCover", {"name": "SecretCover", "layer": "Trigger", "components": [
        box((4, 3), (2, 1.5), trigger=True), {"type": "SecretTerrain", "hiddenTerrain": "@cover"}],
        "children": [{"id": "cover", "name": "Cover", "components": [
            {"type": "TileTerrain", "cover": True, "sortingLayerName": "Foreground", "sortingOrder": 10,
             "rows": ["####", "####", "####"],
             "legend": [{"symbol": "#", "theme": "tiles/frozen", "solid": False}]}]}]})


def tutorial_hint():
    """A bobbing gear sign; a level points its watched transform at the gear it teaches."""
    save("TutorialHint", {"name": "TutorialHint", "components": [{"type": "ActiveTutorial"}], "children": [
        {"name": "Sign", "position": [0, 1.6], "components": [
            sprite("frozen/hint_gear", "Effects", 0),
            {"type": "TweenAnimation", "animationType": "LocalMove", "endValue": [0, 1.85, 0], "duration": 0.6, "ease": "InOutSine", "loops": -1, "loopType": "Yoyo"}]}]})


def vfx():
    for name, art in (("DeadIceVFX", "fx/dead_ice"), ("StarReviveIceVFX", "fx/revive_star_ice")):
        save(name, {"name": name, "components": [
            {"type": "PooledPuff", "lifetime": 0, "fadeTime": 1.2, "rise": 0.4, "grow": 1.5}],
            "children": [{"name": "Burst", "scale": [1.2, 1.2], "components": [sprite(art, "Effects", 0)]}]})


def ice_hero():
    save("IceHero", {"id": "ice", "name": "IceHero", "tag": "PlayerIce", "layer": "Player", "components": [
        {"type": "SkeletonAnimation", "skeletonData": "hero_ice", "initialSkinName": "Char/B0", "startingAnimation": "idle"},
        {"type": "SkeletonRenderer", "sortingLayerName": "Ground", "sortingOrder": 1000},
        {"type": "Rigidbody2D", "mass": 1, "freezeRotation": True, "gravityScale": 1, "continuous": True},
        {"type": "CapsuleCollider2D", "size": [0.42, 0.86], "offset": [0, 0.45], "friction": 0},
        {"type": "MixSkinsManager"},
        {"type": "PlayerAnimationController", "playerSkeleton": "@ice", "meshRenderer": "@ice", "transformPlayer": "@ice"},
        {"type": "TargetBoxDetech"},
        {"type": "IceController", "normalSpeed": 250, "m_JumpForce": 7.2, "m_AirControl": True, "m_MovementSmoothing": 0.05,
         "whatIsObstaclePush": 1024, "pushOffset": 0.35, "m_WhatIsGround": GROUND_MASK,
         "handObject": "@iceHand", "arrow": "@arrow", "sang": "@glow"}],
        "children": [
            {"id": "iceHand", "name": "PushHand", "active": False, "position": [0.3, 0.55],
             "components": [sprite("hero/push_hand", "Ground", 1002)]},
            {"id": "arrow", "name": "Arrow", "position": [0, 1.5], "components": [sprite("pickups/hint_up", "Effects", 0, size=[0.4, 0.4])]},
            {"id": "glow", "name": "Glow", "position": [0, 0.5],
             "components": [sprite("hero/magnet_ring", "Default", 0, size=[1.2, 1.2], color="#bfe9ffaa")]}]})


def main():
    ice_floe()
    fly_brick()
    water_pool()
    ice_step()
    portal()
    secret_cover()
    tutorial_hint()
    vfx()
    ice_hero()
