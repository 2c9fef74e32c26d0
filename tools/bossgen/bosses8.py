"""Boss 8 for bossgen: a giant desert ape that slams bananas out of the ground, throws them and crashes
down from a leap; its bananas (the wave's, the thrown one and its peel), their templates and clips, and
its boss icon for the level table. Same conventions as bossgen: facing smaller x at a positive x scale,
origin at the feet, 100 px a world unit."""
from riglib import INK, att, bone, part, skeleton, slot, write_json
from riglib import rotate_keys as rot, xy_keys as mov, xy_keys as scl

EV = {"int": 0, "float": 0, "string": ""}

FUR, FACE, DARK = "#c98a45", "#f3d39a", "#7a4a24"
PEEL, PEEL_DARK = "#ffd84a", "#c99a1a"



def art(name, w, h, body):
    return part("boss", name, w, h, body, stroke=4)


def events(*names):
    return {n: dict(EV) for n in names}


def eye(cx, cy, r):
    return (f'    <circle cx="{cx}" cy="{cy}" r="{r}" fill="#ffffff"/>\n'
            f'    <circle cx="{cx - 3}" cy="{cy + 1}" r="{r * 0.45:.1f}" fill="{INK}" stroke-width="0"/>\n')


def ease_to(start, end, d):
    out = {}
    for b in list(start) + [b for b in end if b not in start]:
        a, z = start.get(b, 0), end.get(b, 0)
        out[b] = {"translate": mov((0, 0, a), (d, 0, z))} if b == "hip" else {"rotate": rot((0, a), (d, z))}
    return out


def hold(pose, d):
    return ease_to(pose, pose, d)


def walkcycle(d, swing):
    return {"legF": {"rotate": rot((0, swing), (d / 2, -swing), (d, swing))},
            "legB": {"rotate": rot((0, -swing), (d / 2, swing), (d, -swing))},
            "armF": {"rotate": rot((0, -swing), (d / 2, swing), (d, -swing))},
            "armB": {"rotate": rot((0, swing), (d / 2, -swing), (d, swing))},
            "hip": {"translate": mov((0, 0, 0), (d / 4, 0, 0.08), (d / 2, 0, 0), (3 * d / 4, 0, 0.08), (d, 0, 0))}}


def boss8():
    torso = art("b8_torso", 230, 200,
                f'    <path d="M24 190 Q0 70 60 24 Q115 -4 170 24 Q230 70 206 190 Z" fill="{FUR}"/>\n'
                f'    <path d="M56 110 Q115 70 174 110 Q178 176 115 186 Q52 176 56 110 Z" fill="{FACE}" stroke-width="0"/>\n'
                f'    <path d="M80 120 Q115 136 150 120 M84 150 Q115 164 146 150" fill="none" stroke="{DARK}" stroke-width="4"/>\n'
                f'    <path d="M40 40 L52 60 M190 40 L178 60 M70 20 L76 40 M160 20 L154 40" fill="none" stroke="{DARK}" stroke-width="5"/>\n')
    head = art("b8_head", 140, 130,
               f'    <path d="M14 70 Q12 14 74 10 Q132 14 128 72 Q128 122 72 124 Q14 122 14 70 Z" fill="{FUR}"/>\n'
               f'    <path d="M8 92 Q8 58 46 56 Q84 58 84 92 Q82 122 46 124 Q10 122 8 92 Z" fill="{FACE}"/>\n'
               f'    <path d="M16 54 Q58 34 100 52 L98 62 Q58 46 18 64 Z" fill="{DARK}"/>\n'
               + eye(34, 66, 10) + eye(66, 64, 9) +
               f'    <circle cx="30" cy="88" r="4" fill="{INK}" stroke-width="0"/>\n'
               f'    <circle cx="46" cy="88" r="4" fill="{INK}" stroke-width="0"/>\n'
               '    <path d="M22 106 Q42 116 64 104 L60 112 Q42 122 26 112 Z" fill="#ffffff" stroke-width="3"/>\n'
               f'    <path d="M110 30 Q124 20 126 40" fill="none" stroke="{DARK}" stroke-width="5"/>\n')
    arm = art("b8_arm", 80, 170,
              f'    <path d="M10 10 Q40 -2 70 10 L66 120 Q40 134 14 120 Z" fill="{FUR}"/>\n'
              f'    <path d="M4 120 Q40 104 76 120 Q80 164 40 166 Q0 164 4 120 Z" fill="{FACE}"/>\n'
              f'    <path d="M18 150 L18 160 M34 154 L34 164 M50 154 L50 164" fill="none" stroke="{DARK}" stroke-width="4"/>\n')
    leg = art("b8_leg", 90, 100,
              f'    <path d="M12 4 L78 4 L74 66 Q88 74 86 94 L6 94 Q2 74 16 66 Z" fill="{FUR}"/>\n'
              f'    <path d="M6 94 L86 94 L84 80 Q46 72 8 80 Z" fill="{FACE}"/>\n')
    icon()

    bones = [bone("root"), bone("hip", "root", 0, 1.0), bone("torso", "hip", 0, 0.05), bone("head", "torso", -0.45, 1.75),
             bone("armF", "torso", -0.75, 1.55), bone("armB", "torso", 0.75, 1.55),
             bone("legF", "hip", -0.45, 0.0), bone("legB", "hip", 0.45, 0.0)]
    slots = [slot("armB", "armB"), slot("legB", "legB"), slot("legF", "legF"), slot("torso", "torso"),
             slot("head", "head"), slot("armF", "armF")]
    skin = {"torso": {"torso": att(torso, y=0.95)}, "head": {"head": att(head, y=0.35)},
            "armF": {"armF": att(arm, y=-0.65)}, "armB": {"armB": att(arm, y=-0.65)},
            "legF": {"legF": att(leg, y=-0.5)}, "legB": {"legB": att(leg, y=-0.5)}}

    up = {"armF": -165, "armB": 165, "head": -10}
    crouch = {"hip": -0.35, "torso": 12, "armF": -60, "armB": 60, "legF": -25, "legB": 25}
    tuck = {"armF": -150, "armB": 150, "legF": -40, "legB": 40, "head": -12}
    # Slumped where it crashed: on its knees, the torso thrown forward, its fists on the sand in front.
    lying = {"hip": -0.45, "torso": 55, "head": -30, "armF": -75, "armB": -60, "legF": 60, "legB": 45}
    animations = {
        "idle": {"duration": 1.2, "bones": {"torso": {"scale": scl((0, 1, 1), (0.6, 1.03, 0.97), (1.2, 1, 1))},
                                            "armF": {"rotate": rot((0, 0), (0.6, 5), (1.2, 0))},
                                            "armB": {"rotate": rot((0, 0), (0.6, -5), (1.2, 0))}}},
        "run": {"duration": 0.5, "bones": {**walkcycle(0.5, 30), "torso": {"rotate": rot((0, 12), (0.5, 12))}}},
        # The roar: it beats its chest with both fists, head thrown back.
        "attack_normal": {"duration": 1.0, "bones": {
            "head": {"rotate": rot((0, 0), (0.15, -22), (0.85, -22), (1.0, 0))},
            "armF": {"rotate": rot((0, 0), (0.15, 110), (0.3, 70), (0.45, 110), (0.6, 70), (0.75, 110), (1.0, 0))},
            "armB": {"rotate": rot((0, 0), (0.15, -70), (0.3, -110), (0.45, -70), (0.6, -110), (0.75, -70), (1.0, 0))}}},
        # The slam: both fists up, then down on the ground; the wave rises from the blow.
        "attack1": {"duration": 1.1, "bones": {**ease_to({}, up, 0.4),
                                               "armF": {"rotate": rot((0, 0), (0.4, -165), (0.55, 40), (0.8, 40), (1.1, 0))},
                                               "armB": {"rotate": rot((0, 0), (0.4, 165), (0.55, -20), (0.8, -20), (1.1, 0))},
                                               "torso": {"rotate": rot((0, 0), (0.4, -8), (0.55, 25), (0.8, 25), (1.1, 0))},
                                               "hip": {"translate": mov((0, 0, 0), (0.4, 0, 0.1), (0.55, 0, -0.2), (0.8, 0, -0.2), (1.1, 0, 0))}},
                    "events": [{"time": 0.55, "name": "attack1"}]},
        # The throw: the front arm swings back over the shoulder and lets go overhand.
        "attack2": {"duration": 0.9, "bones": {"armF": {"rotate": rot((0, 0), (0.35, -150), (0.5, 60), (0.9, 0))},
                                               "torso": {"rotate": rot((0, 0), (0.35, -10), (0.5, 14), (0.9, 0))}},
                    "events": [{"time": 0.5, "name": "attack2"}]},
        # The leap: a deep crouch, then up with the arms high (the pose held while it rises).
        "stun": {"duration": 0.6, "bones": {
            "hip": {"translate": mov((0, 0, 0), (0.35, 0, crouch["hip"]), (0.45, 0, 0.1), (0.6, 0, 0.1))},
            "torso": {"rotate": rot((0, 0), (0.35, crouch["torso"]), (0.6, 0))},
            "armF": {"rotate": rot((0, 0), (0.35, crouch["armF"]), (0.6, tuck["armF"]))},
            "armB": {"rotate": rot((0, 0), (0.35, crouch["armB"]), (0.6, tuck["armB"]))},
            "legF": {"rotate": rot((0, 0), (0.35, crouch["legF"]), (0.6, tuck["legF"]))},
            "legB": {"rotate": rot((0, 0), (0.35, crouch["legB"]), (0.6, tuck["legB"]))}},
            "events": [{"time": 0.4, "name": "jump"}]},
        "stun1": {"duration": 0.4, "bones": {**hold(tuck, 0.4), "torso": {"rotate": rot((0, -4), (0.2, 4), (0.4, -4))}}},
        # The crash: the blow as it lands, then it topples forward onto its face.
        "stun2": {"duration": 0.8, "bones": {**ease_to(tuck, lying, 0.8),
                                             "hip": {"translate": mov((0, 0, -0.3), (0.15, 0, -0.1), (0.8, 0, lying["hip"]))}},
                  "events": [{"time": 0.05, "name": "attack stun"}]},
        "stun_loop": {"duration": 1.2, "bones": {**hold(lying, 1.2), "head": {"rotate": rot((0, -30), (0.6, -22), (1.2, -30))}}},
        "stun_hit": {"duration": 0.7, "bones": ease_to(lying, {}, 0.7)},
    }
    skeleton("content/skeletons/boss_08.json", bones, slots, skin, animations,
             events("attack1", "attack2", "jump", "attack stun"), mix=0.06)
    bananas()


def bananas():
    """The wave's banana (it rises out of the ground), the thrown one, the two halves of its peel, their
    templates and the wave banana's clips."""
    big = art("b8_banana_wave", 70, 140,
              f'    <path d="M30 136 Q6 80 24 14 L36 4 L46 16 Q30 80 56 136 Z" fill="{PEEL}"/>\n'
              f'    <path d="M34 126 Q20 80 32 24" fill="none" stroke="{PEEL_DARK}" stroke-width="4"/>\n'
              f'    <path d="M24 14 L36 4 L46 16 Z" fill="{DARK}"/>\n')
    thrown = art("b8_banana", 60, 40,
                 f'    <path d="M4 10 Q30 40 56 10 L52 22 Q30 46 8 22 Z" fill="{PEEL}"/>\n'
                 f'    <path d="M2 8 L8 6 L8 14 Z M54 6 L58 8 L54 14 Z" fill="{DARK}"/>\n')
    art("b8_peel_head", 40, 30, f'    <path d="M4 6 Q20 30 36 16 L32 8 Q20 18 10 4 Z" fill="{PEEL}"/>\n'
                                f'    <path d="M4 6 L10 4 L8 12 Z" fill="{DARK}"/>\n')
    art("b8_peel_tail", 40, 30, f'    <path d="M36 6 Q20 30 4 16 L8 8 Q20 18 30 4 Z" fill="{PEEL}"/>\n'
                                f'    <path d="M36 6 L30 4 L32 12 Z" fill="{DARK}"/>\n')

    # Hidden under the sand at rest; the up clip lifts it out in 0.15 s, the down clip sinks it and hides it.
    low, high = -0.8, big["height"] / 2
    write_json("content/animators/BananaBoss8Wave.json", {"clips": {
        "Banana_Attack1_Boss8_Up": {"length": 0.15, "curves": [
            {"path": "Art", "property": "position", "keys": [[0, [0, low]], [0.15, [0, high]]]}]},
        "Banana_Attack1_Boss8_Down": {"length": 0.3, "curves": [
            {"path": "Art", "property": "position", "keys": [[0, [0, high]], [0.3, [0, low]]]}],
            "events": [{"time": 0.3, "function": "HideBanana"}]}}})
    write_json("content/templates/BananaBoss8Wave.json", {"objects": [{
        "id": "banana", "name": "BananaWave",
        "components": [{"type": "Animator", "controller": "BananaBoss8Wave"},
                       {"type": "BananaAttack1_Boss8", "animator": "@banana", "timeShow": 0.2}],
        "children": [{"name": "Art", "position": [0, low], "children": [
            {"name": "Sprite", "components": [{"type": "SpriteRenderer", "sprite": big["art"], "sortingLayerName": "Default"}]},
            {"name": "HitBox", "components": [{"type": "BoxCollider2D", "isTrigger": True, "size": [0.45, 1.2]},
                                              {"type": "TriggerAttackBoss2", "dameAttack": 2}]}]}]}]})
    # Ground (11) and Player (8): what a thrown banana strikes.
    write_json("content/templates/BananaBoss8.json", {"objects": [{
        "id": "banana", "name": "BananaBoss8", "tag": "Bullet", "layer": "Bullet",
        "components": [{"type": "SpriteRenderer", "sprite": thrown["art"], "sortingLayerName": "Effects"},
                       {"type": "Rigidbody2D", "gravityScale": 1, "mass": 0.5},
                       {"type": "CircleCollider2D", "isTrigger": True, "radius": 0.2},
                       {"type": "BananaAttack2_Boss8", "myBody": "@banana", "m_WhatIsTarget": (1 << 11) | (1 << 8),
                        "torqueValue": 2}]}]})
    write_json("content/templates/EffBanana.json", {"objects": [{
        "id": "peel", "name": "EffBanana", "layer": "Ignore Raycast",
        "components": [{"type": "SpriteRenderer", "sprite": "boss/b8_peel_head", "sortingLayerName": "Effects"},
                       {"type": "Rigidbody2D", "gravityScale": 1, "mass": 0.2},
                       {"type": "EffBanana", "rb2": "@peel", "spriteRenderer": "@peel",
                        "head": "boss/b8_peel_head", "last": "boss/b8_peel_tail"},
                       {"type": "DelayDespawVFX", "timeDelay": 1}]}]})


def icon():
    """The ape's face for the level table: a round badge."""
    part("ui", "boss_08", 90, 90,
         f'    <circle cx="45" cy="48" r="38" fill="{FUR}"/>\n'
         f'    <path d="M20 62 Q20 40 45 40 Q70 40 70 62 Q68 84 45 84 Q22 84 20 62 Z" fill="{FACE}"/>\n'
         f'    <path d="M14 36 Q45 20 76 36 L74 44 Q45 30 16 44 Z" fill="{DARK}"/>\n'
         + eye(34, 48, 8) + eye(56, 48, 7) +
         f'    <circle cx="40" cy="64" r="3" fill="{INK}" stroke-width="0"/>\n'
         f'    <circle cx="50" cy="64" r="3" fill="{INK}" stroke-width="0"/>\n'
         '    <path d="M32 74 Q45 82 58 74" fill="none" stroke-width="4"/>\n', stroke=4)
