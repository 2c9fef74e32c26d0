"""Boss 10 for bossgen: a scarab knight with a visor lamp that fires an aimed laser, its beam's look, the
eyes that glow through the darkness of the laser, the darkness itself and its boss icon. Same conventions
as bossgen: facing smaller x at a positive x scale, origin at the feet, 100 px a world unit."""
from riglib import INK, att, bone, part, skeleton, slot
from riglib import rotate_keys as rot, xy_keys as mov

EV = {"int": 0, "float": 0, "string": ""}

# Where the visor lamp shines from, in the boss's own units (front is -x): the arena's laser pivot sits here.
LAMP = (-0.4, 2.0)
# The head bone's height above the feet, and where the eyes glow beside the lamp in the visor (on the head, the
# bone "eyes" that the arena's glowing eyes follow).
HEAD_Y = 1.7
EYES = (0.06, 0.3)

SHELL = "#2f7d6b"
SHELL_HI = "#56c2a3"
PLATE = "#c9a24a"
DARK = "#1d3b46"

# The laser's windup: "attack1" fires it, "attack end" ends it (the swing back from the lowest aim takes 1.5 s).
FIRE_AT, LASER_END, LASER_TIME = 0.7, 2.35, 2.5


def art(name, w, h, body):
    return part("boss", name, w, h, body, stroke=4)


def rotations(pose, d):
    """A pose held still for d seconds: each bone's rotation, or its drop for the hip and the head."""
    return {b: track(b, v, v, d) for b, v in pose.items()}


def ease_to(start, end, d):
    return {b: track(b, start.get(b, 0), end.get(b, 0), d) for b in list(start) + [b for b in end if b not in start]}


def track(b, a, z, d):
    if b in ("hip", "head_drop"):
        return {"translate": mov((0, 0, a), (d, 0, z))}
    return {"rotate": rot((0, a), (d, z))}


def walkcycle(d, swing):
    return {"legF": {"rotate": rot((0, swing), (d / 2, -swing), (d, swing))},
            "legB": {"rotate": rot((0, -swing), (d / 2, swing), (d, -swing))},
            "armF": {"rotate": rot((0, -swing * 0.5), (d / 2, swing * 0.5), (d, -swing * 0.5))},
            "armB": {"rotate": rot((0, swing * 0.5), (d / 2, -swing * 0.5), (d, swing * 0.5))}}


def boss10():
    shell = art("b10_shell", 160, 130,
                f'    <path d="M16 120 Q2 50 44 16 Q80 -2 116 16 Q158 50 144 120 Z" fill="{SHELL}"/>\n'
                f'    <path d="M80 10 L80 120" fill="none" stroke="{DARK}" stroke-width="5"/>\n'
                f'    <path d="M36 40 Q56 24 74 22 M124 40 Q104 24 86 22" fill="none" stroke="{SHELL_HI}" stroke-width="7"/>\n'
                f'    <path d="M22 96 Q80 112 138 96 L140 118 L20 118 Z" fill="{PLATE}"/>\n')
    head = art("b10_head", 110, 96,
               f'    <path d="M18 58 Q14 18 56 14 Q98 16 96 58 Q96 90 56 92 Q18 90 18 58 Z" fill="{PLATE}"/>\n'
               f'    <path d="M10 48 Q56 30 100 48 L98 66 Q56 52 12 66 Z" fill="{DARK}"/>\n'
               f'    <path d="M40 16 Q46 -2 30 -6 Q56 0 58 14" fill="{SHELL}"/>\n'
               f'    <path d="M30 78 L38 84 M52 80 L52 88 M66 78 L72 84" fill="none" stroke-width="4"/>\n')
    horn = art("b10_horn", 60, 80, f'    <path d="M50 76 Q12 60 8 6 Q26 30 58 46 Z" fill="{SHELL}"/>\n'
                                   f'    <path d="M18 20 Q28 40 48 50" fill="none" stroke="{SHELL_HI}" stroke-width="4"/>\n')
    lamp = art("b10_lamp", 48, 36,
               f'    <rect x="12" y="6" width="32" height="24" rx="6" fill="{DARK}"/>\n'
               '    <circle cx="14" cy="18" r="11" fill="#ffd36b"/>\n'
               '    <circle cx="14" cy="18" r="5" fill="#ffffff" stroke-width="0"/>\n')
    eyes = art("b10_eyes", 50, 22,
               '    <ellipse cx="14" cy="11" rx="10" ry="7" fill="#ff4d6d"/>\n'
               '    <ellipse cx="38" cy="11" rx="8" ry="6" fill="#ff4d6d"/>\n'
               '    <circle cx="12" cy="10" r="3" fill="#fff0f4" stroke-width="0"/>\n'
               '    <circle cx="36" cy="10" r="2.5" fill="#fff0f4" stroke-width="0"/>\n')
    arm = art("b10_arm", 50, 100, f'    <path d="M8 6 Q25 0 42 6 L40 78 Q25 100 10 78 Z" fill="{SHELL}"/>\n'
                                  f'    <path d="M6 48 L44 48 L42 62 L8 62 Z" fill="{PLATE}"/>\n')
    blade = art("b10_blade", 44, 150,
                f'    <path d="M18 150 L26 150 L26 112 L18 112 Z" fill="{DARK}"/>\n'
                f'    <path d="M6 114 L38 114 L34 104 L10 104 Z" fill="{PLATE}"/>\n'
                '    <path d="M12 104 L32 104 L28 16 L22 2 L16 16 Z" fill="#e8f1f2"/>\n'
                '    <path d="M22 96 L22 20" fill="none" stroke="#b7c7c9" stroke-width="3"/>\n')
    leg = art("b10_leg", 56, 84, f'    <path d="M8 4 L48 4 L46 56 L54 80 L4 80 L10 56 Z" fill="{DARK}"/>\n'
                                 f'    <path d="M4 80 L54 80 L52 66 L8 66 Z" fill="{PLATE}"/>\n')
    art("b10_beam", 64, 24,
        '    <rect x="0" y="2" width="64" height="20" fill="#ffb347" stroke-width="0" opacity="0.55"/>\n'
        '    <rect x="0" y="8" width="64" height="8" fill="#fff6d6" stroke-width="0"/>\n'
        '    <path d="M0 5 Q16 2 32 5 T64 5 M0 19 Q16 22 32 19 T64 19" fill="none" stroke="#ffd36b" stroke-width="2"/>\n')
    art("b10_flare", 60, 60, '    <circle cx="30" cy="30" r="26" fill="#ffb347" stroke-width="0" opacity="0.45"/>\n'
                             '    <circle cx="30" cy="30" r="12" fill="#fff6d6" stroke-width="0"/>\n')
    art("b10_spark", 20, 20, '    <circle cx="10" cy="10" r="8" fill="#ffe3a3" stroke-width="0"/>\n')
    # One world unit of night, stretched over the whole view by the arena: see-through enough to make out the floor.
    part("boss", "b10_dark", 100, 100, '    <rect x="0" y="0" width="100" height="100" fill="#0b0820" stroke-width="0" opacity="0.82"/>\n')
    icon()

    bones = [bone("root"), bone("hip", "root", 0, 0.8), bone("torso", "hip", 0, 0.05),
             bone("head_drop", "torso", -0.12, HEAD_Y - 0.85), bone("head", "head_drop", 0, 0),
             bone("horn", "head", 0.05, 0.55), bone("lamp", "head", LAMP[0] + 0.12, LAMP[1] - HEAD_Y),
             bone("eyes", "head", *EYES),
             bone("armF", "torso", -0.55, 0.95), bone("blade", "armF", 0, -0.72), bone("armB", "torso", 0.55, 0.95),
             bone("legF", "hip", -0.3, 0.0), bone("legB", "hip", 0.3, 0.0)]
    slots = [slot("armB", "armB"), slot("legB", "legB"), slot("legF", "legF"), slot("torso", "torso"),
             slot("horn", "horn"), slot("head", "head"), slot("lamp", "lamp"), slot("blade", "blade"), slot("armF", "armF")]
    skin = {"torso": {"torso": att(shell, y=0.62)}, "head": {"head": att(head, y=0.32)}, "horn": {"horn": att(horn, y=0.2)},
            "lamp": {"lamp": att(lamp)}, "armF": {"armF": att(arm, y=-0.4)}, "armB": {"armB": att(arm, y=-0.4)},
            "blade": {"blade": att(blade, y=0.55, rotation=180)}, "legF": {"legF": att(leg, y=-0.4)},
            "legB": {"legB": att(leg, y=-0.4)}}
    aim = {"head": -8, "armF": -40, "armB": 30}
    # Curled in its shell for the dash: all of it under 1.5, so one jump clears it.
    curl = {"hip": -0.5, "head_drop": -0.45, "torso": -10, "armF": -80, "armB": 80, "legF": -70, "legB": 70}
    slump = {"hip": -0.15, "torso": -16, "head": -18, "armF": 45, "armB": 35}
    animations = {
        "idle": {"duration": 1.2, "bones": {"torso": {"rotate": rot((0, 0), (0.6, -3), (1.2, 0))},
                                            "horn": {"rotate": rot((0, 0), (0.6, 6), (1.2, 0))}}},
        "run": {"duration": 0.45, "bones": {**walkcycle(0.45, 32), "torso": {"rotate": rot((0, 10), (0.45, 10))}}},
        "attack_normal": {"duration": 0.8, "bones": {"head": {"rotate": rot((0, 0), (0.2, -20), (0.6, -20), (0.8, 0))},
                                                     "horn": {"rotate": rot((0, 0), (0.2, 25), (0.6, 25), (0.8, 0))},
                                                     "armF": {"rotate": rot((0, 0), (0.2, -70), (0.6, -70), (0.8, 0))},
                                                     "armB": {"rotate": rot((0, 0), (0.2, 70), (0.6, 70), (0.8, 0))}}},
        "attack1": {"duration": LASER_TIME,
                    "bones": {**ease_to({}, aim, FIRE_AT),
                              "lamp": {"scale": mov((0, 1, 1), (FIRE_AT, 1.35, 1.35), (LASER_END, 1.2, 1.2), (LASER_TIME, 1, 1))}},
                    "events": [{"time": FIRE_AT, "name": "attack1"}, {"time": LASER_END, "name": "attack end"}]},
        "attack2": {"duration": 1.0, "bones": {"armF": {"rotate": rot((0, 0), (0.4, -160), (0.55, 50), (1.0, 0))},
                                               "torso": {"rotate": rot((0, 0), (0.4, -10), (0.55, 14), (1.0, 0))}},
                    "events": [{"time": 0.45, "name": "hit_on"}, {"time": 0.55, "name": "attack 2"}, {"time": 0.7, "name": "hit_off"}]},
        "stun": {"duration": 0.6, "bones": ease_to({}, curl, 0.6)},
        "stun1": {"duration": 0.4, "bones": {**rotations(curl, 0.4), "torso": {"rotate": rot((0, -10), (0.2, -4), (0.4, -10))}}},
        "stun2": {"duration": 0.6, "bones": ease_to(curl, slump, 0.6)},
        "stun_loop": {"duration": 1.0, "bones": {**rotations(slump, 1.0), "head": {"rotate": rot((0, -18), (0.5, -10), (1.0, -18))}}},
        "stun_hit": {"duration": 0.6, "bones": ease_to(slump, {}, 0.6)},
    }
    skeleton("content/skeletons/boss_10.json", bones, slots, skin, animations,
             {n: dict(EV) for n in ("attack1", "attack end", "attack 2", "hit_on", "hit_off")}, mix=0.06)
    return eyes


def icon():
    """The boss's face for the level table: a round badge with the visor and its lamp."""
    part("ui", "boss_10", 90, 90,
         f'    <circle cx="45" cy="48" r="38" fill="{PLATE}"/>\n'
         f'    <path d="M40 16 Q44 0 28 -2 Q54 2 56 14" fill="{SHELL}"/>\n'
         f'    <path d="M8 42 Q45 24 82 42 L80 60 Q45 46 10 60 Z" fill="{DARK}"/>\n'
         '    <ellipse cx="32" cy="50" rx="8" ry="5" fill="#ff4d6d"/>\n'
         '    <ellipse cx="56" cy="50" rx="7" ry="4.5" fill="#ff4d6d"/>\n'
         f'    <rect x="62" y="22" width="22" height="16" rx="5" fill="{DARK}"/>\n'
         '    <circle cx="64" cy="30" r="7" fill="#ffd36b"/>\n'
         f'    <path d="M30 72 L36 76 M45 74 L45 80 M56 72 L62 76" fill="none" stroke="{INK}" stroke-width="4"/>\n', stroke=4)
