"""The duel's skeletons: the creep (skins C0..C3), the boss (skins boss1..boss7) and the reward chest.

Animations carry the owner's prefix ("creep_idle", "boss_attack_2"); rigs face right like the hero's.
"""
from art import BOSSES, CREEPS
from riglib import anim, key, merge, rot, sc, tr


def rig(s):
    """Bones for a body of scale s (1 = creep size, about 1.2 units tall)."""
    return [
        {"name": "root"},
        {"name": "hip", "parent": "root", "y": round(0.4 * s, 3)},
        {"name": "torso", "parent": "hip", "y": round(0.02 * s, 3), "length": round(0.4 * s, 3)},
        {"name": "head", "parent": "torso", "y": round(0.4 * s, 3)},
        {"name": "armB", "parent": "torso", "x": round(-0.05 * s, 3), "y": round(0.32 * s, 3), "rotation": -100, "length": round(0.26 * s, 3)},
        {"name": "armF", "parent": "torso", "x": round(0.06 * s, 3), "y": round(0.32 * s, 3), "rotation": -80, "length": round(0.26 * s, 3)},
        {"name": "handF", "parent": "armF", "x": round(0.26 * s, 3)},
        {"name": "weapon", "parent": "handF", "rotation": 120, "length": round(0.6 * s, 3)},
        {"name": "legB", "parent": "hip", "x": round(-0.08 * s, 3), "rotation": -95, "length": round(0.38 * s, 3)},
        {"name": "legF", "parent": "hip", "x": round(0.08 * s, 3), "rotation": -85, "length": round(0.38 * s, 3)},
    ]


SLOTS = [
    {"name": "legB", "bone": "legB", "attachment": "leg", "color": "#d8d8e0"},
    {"name": "armB", "bone": "armB", "attachment": "arm", "color": "#d8d8e0"},
    {"name": "body", "bone": "torso", "attachment": "body"},
    {"name": "legF", "bone": "legF", "attachment": "leg"},
    {"name": "head", "bone": "head", "attachment": "head"},
    {"name": "weapon", "bone": "weapon", "attachment": "weapon"},
    {"name": "armF", "bone": "armF", "attachment": "arm"},
]


def walk(d, swing, arm, bob):
    h, q = d / 2, d / 4
    return {
        "legF": rot((0, swing), (h, -swing), (d, swing)),
        "legB": rot((0, -swing), (h, swing), (d, -swing)),
        "hip": tr((0, 0, 0), (q, 0, bob), (h, 0, 0), (h + q, 0, bob), (d, 0, 0)),
        "torso": rot((0, -8), (d, -8)),
        "armB": rot((0, arm), (h, -arm), (d, arm)),
        "armF": rot((0, 50), (h, 40), (d, 50)),
    }


def strike(d, start, end, body, extra=None):
    bones = {
        "armF": rot((0, start), (d * 0.4, end), (d, start * 0.3)),
        "torso": rot((0, -body * 0.5), (d * 0.4, body), (d, 0)),
        "weapon": rot((0, 0), (d * 0.4, -25), (d, 0)),
        "hip": tr((0, 0, 0), (d * 0.4, 0.05, 0), (d, 0, 0)),
    }
    return anim(d, merge(bones, extra or {}))


def body_anims(prefix, s, attacks):
    A = {}
    A["idle"] = anim(1.0, {"hip": tr((0, 0, 0), (0.5, 0, -0.02 * s), (1.0, 0, 0)),
                           "torso": rot((0, 0), (0.5, 3), (1.0, 0)),
                           "head": rot((0, 0), (0.5, -4), (1.0, 0)),
                           "armF": rot((0, 40), (0.5, 34), (1.0, 40)),
                           "armB": rot((0, 0), (0.5, 6), (1.0, 0))})
    A["run_sword"] = anim(0.45, walk(0.45, 38, 40, 0.05 * s))
    tuck = {"legF": rot((0, 20), (0.25, 50), (0.5, 20)), "legB": rot((0, -10), (0.25, 35), (0.5, -10)),
            "armF": rot((0, 70), (0.25, 110), (0.5, 70)), "armB": rot((0, 80), (0.25, 120), (0.5, 80))}
    A["jump"] = anim(0.5, tuck)
    A["lose"] = anim(0.8, {"torso": rot((0, 0), (0.3, -20), (0.8, -80)),
                           "head": rot((0, 0), (0.4, -25), (0.8, -30)),
                           "hip": tr((0, 0, 0), (0.3, -0.05 * s, 0.05 * s), (0.8, -0.2 * s, -0.3 * s)),
                           "legF": rot((0, 0), (0.8, 60)), "legB": rot((0, 0), (0.8, 40)),
                           "armF": rot((0, 0), (0.8, 120)), "armB": rot((0, 0), (0.8, 140))})
    A["push2"] = anim(0.7, merge(walk(0.7, 22, 0, 0.02 * s), {"torso": rot((0, 18), (0.7, 18)),
                                                             "armF": rot((0, -60), (0.7, -60))}))
    for i, name in enumerate(attacks):
        if i == 0:
            A[name] = strike(0.4, 150, -30, 10)
        elif i == 1:
            A[name] = strike(0.45, -20, 150, -8, {"weapon": rot((0, 160), (0.15, 170), (0.45, 150))})
        else:
            A[name] = strike(0.55, 170, -60, 16, {"hip": tr((0, 0, 0), (0.2, 0.12 * s, 0.16 * s), (0.55, 0, 0)),
                                                 "legF": rot((0, 0), (0.2, 35), (0.55, 0))})
    return {f"{prefix}_{n}": a for n, a in A.items()}


def parts_skin(prefix, s, sizes):
    head, torso, arm, leg, weapon = sizes
    return {
        "legB": {"leg": {"art": prefix + "leg", "width": leg[0] * s, "height": leg[1] * s, "x": leg[0] * s * 0.45}},
        "legF": {"leg": {"art": prefix + "leg", "width": leg[0] * s, "height": leg[1] * s, "x": leg[0] * s * 0.45}},
        "armB": {"arm": {"art": prefix + "arm", "width": arm[0] * s, "height": arm[1] * s, "x": arm[0] * s * 0.4}},
        "armF": {"arm": {"art": prefix + "arm", "width": arm[0] * s, "height": arm[1] * s, "x": arm[0] * s * 0.4}},
        "body": {"body": {"art": prefix + "torso", "width": torso[0] * s, "height": torso[1] * s, "y": torso[1] * s * 0.42}},
        "head": {"head": {"art": prefix + "head", "width": head[0] * s, "height": head[1] * s, "y": head[1] * s * 0.4, "x": 0.02 * s}},
        "weapon": {"weapon": {"art": prefix + "weapon", "width": weapon[0] * s, "height": weapon[1] * s, "x": weapon[0] * s * 0.32}},
    }


def rounded(obj):
    if isinstance(obj, float):
        return round(obj, 3)
    if isinstance(obj, dict):
        return {k2: rounded(v) for k2, v in obj.items()}
    if isinstance(obj, list):
        return [rounded(v) for v in obj]
    return obj


def creep():
    sizes = ((0.62, 0.57), (0.42, 0.46), (0.32, 0.15), (0.4, 0.17), (0.66, 0.24))
    skins = {f"C{i}": parts_skin(f"duel/creep_c{i}_", 1.0, sizes) for i in range(len(CREEPS))}
    return rounded({
        "defaultMix": 0.08,
        "bones": rig(1.0),
        "slots": SLOTS,
        "skins": skins,
        "animations": body_anims("creep", 1.0, ["attack", "attack_2"]),
    })


def boss():
    s = 1.35
    sizes = ((0.66, 0.62), (0.56, 0.56), (0.36, 0.19), (0.42, 0.21), (0.84, 0.46))
    skins = {f"boss{n}": parts_skin(f"duel/boss_b{n}_", s, sizes) for n in range(1, len(BOSSES) + 1)}
    return rounded({
        "defaultMix": 0.08,
        "bones": rig(s),
        "slots": SLOTS,
        "skins": skins,
        "animations": body_anims("boss", s, ["attack_1", "attack_2", "attack_3"]),
    })


def chest():
    return rounded({
        "bones": [{"name": "root"}, {"name": "glow", "parent": "root", "y": 0.6},
                  {"name": "base", "parent": "root", "y": 0.45},
                  {"name": "lid", "parent": "root", "x": -0.74, "y": 0.86}],
        "slots": [{"name": "glow", "bone": "glow", "attachment": "glow", "color": "#ffffff00"},
                  {"name": "base", "bone": "base", "attachment": "base"},
                  {"name": "lid", "bone": "lid", "attachment": "lid"}],
        "skins": {"default": {
            "glow": {"glow": {"art": "duel/chest_glow", "width": 2.4, "height": 2.4}},
            "base": {"base": {"art": "duel/chest_base", "width": 1.5, "height": 0.9}},
            "lid": {"lid": {"art": "duel/chest_lid", "width": 1.56, "height": 0.7, "x": 0.76, "y": 0.3}}}},
        "animations": {
            "close": {"duration": 1.2, "bones": {
                "root": sc((0, 1, 1), (0.6, 1.04, 0.97), (1.2, 1, 1)),
                "lid": {"rotate": [key(0, angle=0), key(1.2, angle=0)]}}},
            "open": {"duration": 1.0, "bones": {
                "root": {"scale": [key(0, x=1, y=1), key(0.15, x=1.12, y=0.88), key(0.3, x=0.94, y=1.1), key(0.45, x=1, y=1)]},
                "lid": {"rotate": [key(0, angle=0), key(0.25, angle=8), key(0.45, angle=115), key(0.6, angle=100), key(1.0, angle=105)]},
                "glow": {"rotate": [key(0, angle=0), key(1.0, angle=40)]}},
                "slots": {"glow": {"color": [key(0, color="#ffffff00"), key(0.4, color="#ffffff00"), key(0.7, color="#ffffffff")]}}},
        },
    })
