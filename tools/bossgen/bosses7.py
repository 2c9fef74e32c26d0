"""Boss 7 for bossgen: a winged sand drake, its level-table icon and the pieces of its fire rain (the
fire ball, the warning and the boom, as templates). Same conventions as bossgen: facing smaller x at a
positive x scale, 100 px a world unit; but a flyer: its origin is the middle of its body, so a dive that
ends at the hero's chest puts the body there."""
from riglib import INK, att, bone, part, skeleton, slot, write_json
from riglib import rotate_keys as rot, xy_keys as mov, xy_keys as scl

EV = {"int": 0, "float": 0, "string": ""}

SAND, SHADE, BELLY = "#e8b45a", "#c47f35", "#f7e2a8"
WING, VEIN, HORN = "#e07b3c", "#a24c25", "#fff1c9"

# Ground (11) and Player (8): a fire ball bursts on the floor or on the hero.
FIRE_MASK = (1 << 11) | (1 << 8)
# The fire ball's striking circle (world units); its art is a little larger, flames and all.
FIRE_RADIUS = 0.7


def art(name, w, h, body):
    return part("boss", name, w, h, body, stroke=4)


def eye(cx, cy, r):
    return (f'    <circle cx="{cx}" cy="{cy}" r="{r}" fill="#fff6a8"/>\n'
            f'    <ellipse cx="{cx - 2}" cy="{cy}" rx="{r * 0.3:.1f}" ry="{r * 0.8:.1f}" fill="{INK}" stroke-width="0"/>\n')


def hold(bones, d):
    return {b: {"rotate": rot((0, v), (d, v))} for b, v in bones.items()}


def ease_to(start, end, d):
    return {b: {"rotate": rot((0, start.get(b, 0)), (d, end.get(b, 0)))} for b in list(start) + [b for b in end if b not in start]}


def flap(d, up, down, bob=0.08):
    return {"wingF": {"rotate": rot((0, up), (d / 2, down), (d, up))},
            "wingB": {"rotate": rot((0, up * 0.8), (d / 2, down * 0.8), (d, up * 0.8))},
            "body": {"translate": mov((0, 0, 0), (d / 2, 0, bob), (d, 0, 0))},
            "tail": {"rotate": rot((0, 4), (d / 2, -6), (d, 4))}}


def boss7():
    body = art("b7_body", 210, 130,
               '    <path d="M14 70 Q20 22 92 14 Q170 8 200 56 Q206 104 150 120 Q80 130 34 112 Q8 100 14 70 Z" fill="' + SAND + '"/>\n'
               '    <path d="M34 92 Q90 70 170 92 Q150 118 96 120 Q52 118 34 92 Z" fill="' + BELLY + '" stroke-width="0"/>\n'
               '    <path d="M60 20 L70 6 L80 18 L94 4 L104 16 L120 4 L128 18 L146 8 L150 24" fill="' + SHADE + '" stroke-width="3"/>\n'
               '    <path d="M50 96 L160 96 M60 106 L150 106" fill="none" stroke="' + SHADE + '" stroke-width="3"/>\n')
    head = art("b7_head", 130, 90,
               '    <path d="M92 24 Q112 6 124 2 Q118 22 104 36 Z" fill="' + HORN + '"/>\n'
               '    <path d="M70 20 Q82 2 96 0 Q94 18 84 30 Z" fill="' + HORN + '"/>\n'
               '    <path d="M120 44 Q116 16 70 18 Q22 20 8 44 Q4 58 20 62 L112 66 Q124 60 120 44 Z" fill="' + SAND + '"/>\n'
               '    <path d="M16 46 Q10 40 18 36" fill="none" stroke-width="3"/>\n'
               + eye(60, 38, 10) +
               '    <path d="M48 28 L74 34" fill="none" stroke-width="5"/>\n')
    jaw = art("b7_jaw", 110, 40,
              '    <path d="M104 8 L12 6 Q4 18 14 26 Q60 38 100 30 Z" fill="' + SHADE + '"/>\n'
              '    <path d="M22 8 L26 18 L32 8 M46 8 L50 18 L56 8" fill="#ffffff" stroke-width="2"/>\n')
    wing = art("b7_wing", 220, 150,
               '    <path d="M10 140 Q40 40 214 8 Q190 40 196 70 Q160 62 150 96 Q118 86 104 118 Q74 108 60 144 Z" fill="' + WING + '"/>\n'
               '    <path d="M14 136 Q70 60 210 12 M60 140 Q90 90 196 70 M104 118 Q120 96 150 96" fill="none" stroke="' + VEIN + '" stroke-width="5"/>\n')
    tail = art("b7_tail", 170, 70,
               '    <path d="M4 20 Q60 18 110 34 Q140 44 156 30 L168 52 L140 56 Q100 60 50 46 Q20 40 4 44 Z" fill="' + SAND + '"/>\n'
               '    <path d="M156 30 L168 52 L140 56 Z" fill="' + SHADE + '"/>\n')
    leg = art("b7_leg", 56, 70,
              '    <path d="M12 4 L44 4 L40 46 L52 62 L34 58 L28 66 L20 58 L6 62 L16 46 Z" fill="' + SHADE + '"/>\n'
              '    <path d="M6 62 L2 68 M28 66 L28 70 M52 62 L56 68" fill="none" stroke-width="3"/>\n')
    fire_art()
    icon()

    bones = [bone("root"), bone("body", "root", 0, 0), bone("tail", "body", 0.85, -0.05),
             bone("wingB", "body", 0.3, 0.42), bone("legB", "body", 0.4, -0.45), bone("legF", "body", -0.35, -0.48),
             bone("head", "body", -0.95, 0.3), bone("jaw", "head", -0.05, -0.22), bone("wingF", "body", 0.05, 0.38)]
    slots = [slot("wingB", "wingB"), slot("tail", "tail"), slot("legB", "legB"), slot("body", "body"),
             slot("legF", "legF"), slot("jaw", "jaw"), slot("head", "head"), slot("wingF", "wingF")]
    skin = {"body": {"body": att(body, x=0.05)}, "tail": {"tail": att(tail, x=0.8, y=-0.05)},
            "wingF": {"wingF": att(wing, x=0.95, y=0.6)}, "wingB": {"wingB": att(wing, x=0.85, y=0.6, scaleX=0.85, scaleY=0.85)},
            "legF": {"legF": att(leg, y=-0.3)}, "legB": {"legB": att(leg, y=-0.3, scaleX=0.9, scaleY=0.9)},
            "head": {"head": att(head, x=-0.45, y=0.1)}, "jaw": {"jaw": att(jaw, x=-0.45, y=-0.05)}}

    scream = {"head": -28, "jaw": 32, "wingF": 45, "wingB": 40, "tail": 15}
    folded = {"body": 24, "head": 28, "jaw": 10, "wingF": -70, "wingB": -60, "tail": -20, "legF": 20, "legB": 15}
    animations = {
        "idle": {"duration": 0.8, "bones": flap(0.8, 25, -25)},
        "run": {"duration": 0.4, "bones": {**flap(0.4, 35, -35, 0.05), "head": {"rotate": rot((0, 6), (0.4, 6))}}},
        "attack_normal": {"duration": 1.0, "bones": {
            **{b: {"rotate": rot((0, 0), (0.25, v), (0.8, v), (1.0, 0))} for b, v in scream.items()},
            "body": {"translate": mov((0, 0, 0), (0.3, 0.04, 0.02), (0.4, -0.04, 0), (0.5, 0.04, 0.02), (0.6, -0.04, 0), (1.0, 0, 0))}}},
        # The claws rake forward and down while the body rears back: a slow wind-up and a long recovery, so
        # a hero who stepped away sees them coming and has time to strike once they are in again.
        "attack1": {"duration": 1.4, "bones": {
            **flap(0.7, 40, -10),
            "legF": {"rotate": rot((0, 0), (0.45, 50), (0.6, -80), (0.9, -80), (1.4, 0))},
            "legB": {"rotate": rot((0, 0), (0.45, 40), (0.6, -60), (0.9, -60), (1.4, 0))},
            "head": {"rotate": rot((0, 0), (0.45, -20), (0.6, 10), (1.4, 0))},
            "jaw": {"rotate": rot((0, 0), (0.45, 25), (0.7, 25), (1.4, 0))}},
            "events": [{"time": 0.45, "name": "hit_on"}, {"time": 0.5, "name": "attack"}, {"time": 0.65, "name": "hit_off"},
                       {"time": 0.9, "name": "attack end"}]},
        # A lunge with the jaws: the head snaps forward, claws out.
        "attack2": {"duration": 1.4, "bones": {
            **flap(0.7, 30, -20),
            "head": {"rotate": rot((0, 0), (0.45, -25), (0.6, 18), (0.85, 18), (1.4, 0)),
                     "translate": mov((0, 0, 0), (0.45, 0.15, 0), (0.6, -0.35, -0.1), (0.85, -0.35, -0.1), (1.4, 0, 0))},
            "jaw": {"rotate": rot((0, 0), (0.45, 40), (0.6, 5), (0.7, 40), (0.85, 5), (1.4, 0))},
            "legF": {"rotate": rot((0, 0), (0.55, -60), (0.85, -60), (1.4, 0))}},
            "events": [{"time": 0.5, "name": "hit_on"}, {"time": 0.8, "name": "hit_off"}, {"time": 1.0, "name": "attack end"}]},
        "stun": {"duration": 0.6, "bones": ease_to({}, folded, 0.6)},
        "stun_loop": {"duration": 1.0, "bones": {
            **hold(folded, 1.0),
            "head": {"rotate": rot((0, folded["head"]), (0.5, folded["head"] - 12), (1.0, folded["head"]))},
            "wingF": {"rotate": rot((0, folded["wingF"]), (0.5, folded["wingF"] + 12), (1.0, folded["wingF"]))}}},
        "stun_hit": {"duration": 0.5, "bones": ease_to(folded, {}, 0.5)},
    }
    animations["stun"]["bones"]["body"]["translate"] = mov((0, 0, 0), (0.6, 0, -0.1))
    skeleton("content/skeletons/boss_07.json", bones, slots, skin, animations,
             {n: dict(EV) for n in ("attack", "attack end", "hit_on", "hit_off")}, mix=0.06)
    templates()


def fire_art():
    """The fire ball with its flames trailing up, the warning's drop mark, the boom and its embers."""
    d = int(FIRE_RADIUS * 200) + 20
    c, r = d // 2, int(FIRE_RADIUS * 100)
    art("b7_fire", d, d + 50,
        f'    <path d="M{c - r} {c + 50} Q{c - r + 6} {c} {c - 16} 6 Q{c - 4} {c + 10} {c + 4} 2 Q{c + 18} {c + 16} {c + 28} 10 '
        f'Q{c + r - 4} {c + 20} {c + r} {c + 50} Z" fill="#ff7a1a"/>\n'
        f'    <circle cx="{c}" cy="{c + 50}" r="{r}" fill="#ff5a1a"/>\n'
        f'    <circle cx="{c - 8}" cy="{c + 56}" r="{r - 22}" fill="#ffc23a" stroke-width="0"/>\n'
        f'    <circle cx="{c - 14}" cy="{c + 62}" r="{r - 46}" fill="#fff3b0" stroke-width="0"/>\n')
    art("b7_drop", 60, 70,
        '    <path d="M30 66 L6 30 L20 30 L20 4 L40 4 L40 30 L54 30 Z" fill="#ff7a1a"/>\n'
        '    <path d="M30 54 L18 36 L26 36 L26 12 L34 12 L34 36 L42 36 Z" fill="#ffe14d" stroke-width="0"/>\n')
    art("b7_boom", 160, 120,
        '    <path d="M10 116 Q20 60 44 70 Q40 20 70 36 Q80 4 96 34 Q124 16 120 64 Q150 56 150 116 Z" fill="#ff5a1a"/>\n'
        '    <path d="M34 116 Q44 80 62 86 Q66 56 84 66 Q100 50 104 84 Q126 82 126 116 Z" fill="#ffc23a" stroke-width="0"/>\n'
        '    <path d="M60 116 Q70 96 84 98 Q98 94 100 116 Z" fill="#fff3b0" stroke-width="0"/>\n')
    art("b7_ember", 20, 20, '    <circle cx="10" cy="10" r="8" fill="#ffb13a" stroke-width="0"/>\n')


def icon():
    """The drake's face for the level table: a round badge."""
    part("ui", "boss_07", 90, 90,
         f'    <circle cx="45" cy="48" r="38" fill="{SAND}"/>\n'
         f'    <path d="M20 30 Q12 10 6 4 Q26 12 32 24 Z M70 30 Q78 10 84 4 Q64 12 58 24 Z" fill="{HORN}"/>\n'
         f'    <path d="M14 40 Q45 16 76 40 L76 32 Q45 8 14 32 Z" fill="{SHADE}"/>\n'
         + eye(32, 48, 9) + eye(58, 48, 8) +
         '    <path d="M24 66 Q45 80 66 66" fill="none" stroke-width="4"/>\n'
         '    <path d="M34 70 L38 62 L42 71 M50 71 L54 62 L58 69" fill="#ffffff" stroke-width="2"/>\n', stroke=4)


def templates():
    """The fire ball (falls under gravity, strikes once), the warning over where it will fall, and the boom."""
    fire = {"objects": [{
        "id": "f", "name": "FireBoss7", "layer": "Bullet",
        "components": [{"type": "Rigidbody2D", "gravityScale": 1, "mass": 1, "freezeRotation": True, "continuous": True},
                       {"type": "CircleCollider2D", "isTrigger": True, "radius": FIRE_RADIUS},
                       {"type": "FireBoss7", "myBody": "@f", "m_WhatIsTarget": FIRE_MASK}],
        "children": [{"name": "Art", "position": [0, 0.25],
                      "components": [{"type": "SpriteRenderer", "sprite": "boss/b7_fire", "sortingLayerName": "Effects", "sortingOrder": 2}]},
                     {"name": "Sparks", "components": [{"type": "ParticleSystem", "sprite": "boss/b7_ember", "sortingLayerName": "Effects",
                                                        "sortingOrder": 1, "maxParticles": 16, "burst": 0, "rate": 14, "loop": True,
                                                        "playOnEnable": True, "lifetime": 0.5, "speed": 0.8, "size": 0.22,
                                                        "endSize": 0.05, "endAlpha": 0, "spread": 90, "gravity": -2}]}]}]}
    write_json("content/templates/FireBoss7.json", fire)
    warning = {"objects": [{
        "name": "NotifiBoss7",
        "components": [{"type": "SpriteRenderer", "sprite": "boss/warning", "sortingLayerName": "Effects"}],
        "children": [{"name": "Drop", "position": [0, -0.5],
                      "components": [{"type": "SpriteRenderer", "sprite": "boss/b7_drop", "sortingLayerName": "Effects", "sortingOrder": 1}]}]}]}
    write_json("content/templates/NotifiBoss7.json", warning)
    # The boom's fade is its clip: it switches itself off when that ends.
    boom = {"objects": [{
        "name": "VFXBoomBoss7",
        "components": [{"type": "PooledPuff", "lifetime": 0.45, "fadeTime": 0.45, "rise": 0.3, "grow": 0.6}],
        "children": [{"name": "Flash", "position": [0, 0.1],
                      "components": [{"type": "SpriteRenderer", "sprite": "boss/b7_boom", "sortingLayerName": "Effects", "sortingOrder": 3}]},
                     {"name": "Embers", "components": [{"type": "ParticleSystem", "sprite": "boss/b7_ember", "sortingLayerName": "Effects",
                                                        "sortingOrder": 4, "maxParticles": 12, "burst": 10, "duration": 0.1,
                                                        "playOnEnable": True, "lifetime": 0.4, "speed": 2.2, "size": 0.2,
                                                        "endSize": 0.05, "endAlpha": 0, "spread": 160, "gravity": 4}]}]}]}
    write_json("content/templates/VFXBoomBoss7.json", boom)
