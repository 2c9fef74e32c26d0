"""The duel mode's art: stage, opponents' parts, chest and screen pieces (flat cartoon SVG, dark outlines)."""
from riglib import INK, svg, write


def art(name, w, h, body, stroke=3):
    write(f"content/art/duel/{name}.svg", svg(w, h, body, stroke))


# --- opponents -------------------------------------------------------------------------------------

# Creep skins C0..C3: skin, tunic, trim, weapon (blade, grip)
CREEPS = [
    ("#7ed957", "#8a5128", "#ffc83d", ("#c7d2de", "#6b3e22")),
    ("#6ec6ff", "#7c3aed", "#fde68a", ("#ffd166", "#1f2937")),
    ("#ff9f68", "#0e7490", "#a7f3d0", ("#e5e7eb", "#9a3412")),
    ("#c4a1ff", "#eab308", "#ffffff", ("#ff6fb5", "#4b3621")),
]

# Boss skins 1..7: skin, armour, horn, eye, weapon head
BOSSES = [
    ("#8bc34a", "#6b3e22", "#f5f0e1", "#ffe14d", "#9ca3af"),
    ("#5c7cfa", "#1f2937", "#ffd166", "#ff5a5a", "#c7d2de"),
    ("#e8463c", "#3f3f46", "#2b2340", "#ffe14d", "#f97316"),
    ("#9b5de5", "#facc15", "#ffffff", "#7dd3fc", "#a78bfa"),
    ("#14b8a6", "#7c2d12", "#fde68a", "#ff6fb5", "#5eead4"),
    ("#f59e0b", "#1e3a8a", "#e5e7eb", "#22d3ee", "#fbbf24"),
    ("#64748b", "#991b1b", "#fef08a", "#ff3b3b", "#f8fafc"),
]


def creep_parts(i, skin, tunic, trim, weapon):
    p = f"creep_c{i}_"
    art(p + "head", 70, 64,
        f'    <path d="M12 30 L0 14 L18 22 Z" fill="{skin}"/>\n'
        f'    <path d="M58 30 L70 12 L52 22 Z" fill="{skin}"/>\n'
        f'    <ellipse cx="35" cy="36" rx="24" ry="24" fill="{skin}"/>\n'
        f'    <ellipse cx="44" cy="32" rx="8" ry="9" fill="#ffffff"/>\n'
        f'    <circle cx="46" cy="33" r="4" fill="{INK}" stroke-width="0"/>\n'
        f'    <path d="M36 22 L52 25" fill="none" stroke-width="4"/>\n'
        f'    <path d="M34 48 Q44 54 54 46" fill="none" stroke-width="3"/>\n'
        f'    <path d="M40 50 L42 55 L45 50" fill="#ffffff" stroke-width="1.5"/>\n'
        f'    <circle cx="26" cy="42" r="4" fill="#ff8a8a" stroke-width="0" opacity="0.5"/>\n')
    art(p + "torso", 46, 50,
        f'    <path d="M6 8 Q23 0 40 8 L38 44 Q23 50 8 44 Z" fill="{tunic}"/>\n'
        f'    <path d="M8 30 L38 30 L38 36 L8 36 Z" fill="{trim}" stroke-width="2"/>\n'
        f'    <circle cx="23" cy="33" r="4" fill="{INK}" stroke-width="0"/>\n')
    art(p + "arm", 34, 16,
        f'    <rect x="2" y="3" width="24" height="10" rx="5" fill="{skin}"/>\n'
        f'    <circle cx="26" cy="8" r="6" fill="{skin}"/>\n')
    art(p + "leg", 42, 18,
        f'    <rect x="2" y="3" width="28" height="12" rx="5" fill="{tunic}"/>\n'
        f'    <path d="M28 2 L38 2 Q42 9 38 16 L28 16 Z" fill="{skin}"/>\n')
    blade, grip = weapon
    art(p + "weapon", 72, 26,
        f'    <rect x="2" y="10" width="16" height="6" rx="2" fill="{grip}"/>\n'
        f'    <path d="M20 9 L58 6 L70 13 L58 20 L20 17 Z" fill="{blade}"/>\n'
        f'    <path d="M24 13 L60 13" fill="none" stroke="#ffffff" stroke-width="2"/>\n'
        f'    <rect x="16" y="4" width="6" height="18" rx="2" fill="{trim}"/>\n')


def boss_parts(n, skin, armour, horn, eye, axe):
    p = f"boss_b{n}_"
    art(p + "head", 96, 90,
        f'    <path d="M22 36 Q6 20 10 2 Q22 18 34 24 Z" fill="{horn}"/>\n'
        f'    <path d="M74 36 Q90 20 86 2 Q74 18 62 24 Z" fill="{horn}"/>\n'
        f'    <path d="M14 50 Q14 18 48 18 Q82 18 82 50 Q82 84 48 86 Q14 84 14 50 Z" fill="{skin}"/>\n'
        f'    <path d="M30 40 L46 46 M66 40 L52 46" fill="none" stroke-width="5"/>\n'
        f'    <circle cx="40" cy="52" r="6" fill="{eye}"/>\n'
        f'    <circle cx="58" cy="52" r="6" fill="{eye}"/>\n'
        f'    <path d="M30 70 Q48 62 66 70 L62 76 Q48 72 34 76 Z" fill="{INK}"/>\n'
        f'    <path d="M34 72 L36 62 L41 71 Z M62 72 L60 62 L55 71 Z" fill="#ffffff" stroke-width="1.5"/>\n')
    art(p + "torso", 80, 80,
        f'    <path d="M8 12 Q40 0 72 12 L66 74 Q40 82 14 74 Z" fill="{skin}"/>\n'
        f'    <path d="M12 40 Q40 32 68 40 L66 74 Q40 82 14 74 Z" fill="{armour}"/>\n'
        f'    <path d="M12 46 L68 46 L68 54 L12 54 Z" fill="{horn}" stroke-width="2"/>\n'
        f'    <rect x="32" y="42" width="16" height="16" rx="3" fill="{eye}" stroke-width="2"/>\n'
        f'    <path d="M4 14 Q16 2 28 12 L22 24 Z M76 14 Q64 2 52 12 L58 24 Z" fill="{armour}"/>\n')
    art(p + "arm", 50, 26,
        f'    <rect x="2" y="4" width="36" height="18" rx="9" fill="{skin}"/>\n'
        f'    <rect x="14" y="3" width="10" height="20" rx="3" fill="{armour}" stroke-width="2"/>\n'
        f'    <circle cx="38" cy="13" r="10" fill="{skin}"/>\n')
    art(p + "leg", 56, 28,
        f'    <rect x="2" y="4" width="38" height="20" rx="9" fill="{armour}"/>\n'
        f'    <path d="M38 2 L52 2 Q56 14 52 26 L38 26 Z" fill="#6b3e22"/>\n')
    art(p + "weapon", 110, 60,
        f'    <rect x="2" y="26" width="80" height="9" rx="4" fill="#8a5128"/>\n'
        f'    <path d="M70 30 Q76 2 104 6 Q96 30 104 54 Q76 58 70 30 Z" fill="{axe}"/>\n'
        f'    <path d="M80 16 Q86 30 80 44" fill="none" stroke="#ffffff" stroke-width="3"/>\n')


# --- stage, chest, screen pieces ----------------------------------------------------------------------

def stage():
    # 2600 x 1080 px: wide enough for 21:9 windows at the camera's 10.8-unit height.
    w, h = 2600, 1080
    hills = (f'    <path d="M0 700 Q220 520 460 640 Q700 470 980 620 Q1250 500 1500 640 Q1800 470 2080 630 '
             f'Q2350 520 2600 660 L2600 1080 L0 1080 Z" fill="#7fd3a8" stroke-width="0"/>\n'
             f'    <path d="M0 780 Q300 660 620 760 Q900 650 1260 770 Q1600 660 1900 770 Q2250 660 2600 760 '
             f'L2600 1080 L0 1080 Z" fill="#5cbf86" stroke-width="0"/>\n')
    clouds = ""
    for cx, cy, s in [(260, 170, 1.0), (820, 110, 0.8), (1500, 190, 1.2), (2150, 120, 0.9), (2480, 260, 0.7)]:
        clouds += (f'    <g transform="translate({cx} {cy}) scale({s})">'
                   f'<ellipse cx="0" cy="20" rx="90" ry="36" fill="#ffffff"/>'
                   f'<ellipse cx="-40" cy="6" rx="50" ry="40" fill="#ffffff"/>'
                   f'<ellipse cx="36" cy="-4" rx="58" ry="50" fill="#ffffff"/></g>\n')
    pillars = ""
    for x in [140, 560, 2040, 2460]:
        pillars += (f'    <rect x="{x - 46}" y="380" width="92" height="470" fill="#f3e3c3"/>\n'
                    f'    <rect x="{x - 60}" y="350" width="120" height="40" rx="6" fill="#e6cfa2"/>\n'
                    f'    <path d="M{x - 20} 400 L{x - 20} 830 M{x + 20} 400 L{x + 20} 830" fill="none" stroke="#d8bf8c" stroke-width="6"/>\n')
    banners = ""
    for x, c in [(350, "#3b82f6"), (2250, "#e8463c")]:
        banners += (f'    <path d="M{x} 300 L{x} 880" fill="none" stroke-width="8"/>\n'
                    f'    <path d="M{x} 310 L{x + 150} 330 L{x + 120} 390 L{x + 150} 450 L{x} 440 Z" fill="{c}"/>\n'
                    f'    <circle cx="{x + 60}" cy="380" r="22" fill="#ffc83d"/>\n')
    crowd = ""
    colors = ["#ff6fb5", "#ffc83d", "#6ec6ff", "#9b5de5", "#7ed957", "#ff9f68"]
    for j in range(26):
        x = 700 + j * 48
        c = colors[j % len(colors)]
        crowd += f'    <circle cx="{x}" cy="{690 - (j % 2) * 14}" r="20" fill="{c}" stroke-width="2"/>\n'
    wall = (f'    <rect x="600" y="700" width="1400" height="150" fill="#c98b52"/>\n'
            f'    <path d="M600 740 L2000 740" fill="none" stroke="#a86b36" stroke-width="6"/>\n')
    body = (f'    <defs><linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">'
            f'<stop offset="0" stop-color="#5ab8ff"/><stop offset="1" stop-color="#bfe9ff"/></linearGradient></defs>\n'
            f'    <rect x="0" y="0" width="{w}" height="{h}" fill="url(#sky)" stroke-width="0"/>\n'
            f'    <circle cx="1820" cy="360" r="80" fill="#fff1a8" stroke="#ffd84d" stroke-width="10"/>\n'
            + clouds + hills + crowd + wall + pillars + banners)
    art("stage", w, h, body)
    # The arena floor: a sand ring with a stone rim, drawn over the stage's bottom.
    art("floor", 2600, 320,
        '    <rect x="0" y="40" width="2600" height="280" fill="#f2c879"/>\n'
        '    <rect x="0" y="20" width="2600" height="34" fill="#b7794a"/>\n'
        '    <path d="M0 20 L2600 20" fill="none" stroke-width="5"/>\n'
        + "".join(f'    <ellipse cx="{80 + i * 190}" cy="{150 + (i % 3) * 50}" rx="{26 + (i % 4) * 8}" ry="8" '
                  f'fill="#e0b060" stroke-width="0"/>\n' for i in range(14)))
    art("shadow", 160, 40, '    <ellipse cx="80" cy="20" rx="76" ry="16" fill="#00000040" stroke-width="0"/>\n')
    art("ring_fx", 200, 200, '    <circle cx="100" cy="100" r="86" fill="none" stroke="#ffe14d" stroke-width="14"/>\n'
                             '    <circle cx="100" cy="100" r="66" fill="none" stroke="#ffffff" stroke-width="6"/>\n', stroke=0)
    art("spark", 60, 60, '    <path d="M30 2 L36 24 L58 30 L36 36 L30 58 L24 36 L2 30 L24 24 Z" fill="#fff3a0" stroke="#ffb627" stroke-width="3"/>\n')


def chest():
    art("chest_base", 150, 90,
        '    <rect x="4" y="6" width="142" height="80" rx="10" fill="#b8702f"/>\n'
        '    <rect x="4" y="6" width="142" height="18" fill="#ffc83d"/>\n'
        '    <rect x="20" y="6" width="14" height="80" fill="#ffc83d"/>\n'
        '    <rect x="116" y="6" width="14" height="80" fill="#ffc83d"/>\n'
        '    <rect x="62" y="14" width="26" height="30" rx="5" fill="#ffe14d"/>\n'
        '    <circle cx="75" cy="28" r="5" fill="#2b2340" stroke-width="0"/>\n')
    art("chest_lid", 156, 70,
        '    <path d="M4 66 L4 36 Q4 4 78 4 Q152 4 152 36 L152 66 Z" fill="#c97d36"/>\n'
        '    <path d="M22 66 L22 10 M134 66 L134 10" fill="none" stroke="#ffc83d" stroke-width="12"/>\n'
        '    <path d="M4 56 L152 56" fill="none" stroke="#ffc83d" stroke-width="10"/>\n')
    art("chest_glow", 240, 240,
        "".join(f'    <path d="M120 120 L{120 + 116 * c:.1f} {120 + 116 * s:.1f} L{120 + 116 * c2:.1f} {120 + 116 * s2:.1f} Z" '
                f'fill="#fff3a0" opacity="0.7" stroke-width="0"/>\n'
                for c, s, c2, s2 in _rays(10)), stroke=0)


def _rays(n):
    import math
    out = []
    for i in range(n):
        a = 2 * math.pi * i / n
        b = a + math.pi / n
        out.append((math.cos(a), math.sin(a), math.cos(b), math.sin(b)))
    return out


def screen():
    art("btn_blue", 96, 96, '    <rect x="2" y="8" width="92" height="86" rx="24" fill="#1f5fbf"/>\n'
                            '    <rect x="2" y="2" width="92" height="80" rx="24" fill="#3b9bff"/>\n'
                            '    <rect x="16" y="10" width="64" height="14" rx="7" fill="#ffffff" opacity="0.45" stroke-width="0"/>\n')
    art("btn_gray", 96, 96, '    <rect x="2" y="8" width="92" height="86" rx="24" fill="#6b7280"/>\n'
                            '    <rect x="2" y="2" width="92" height="80" rx="24" fill="#a8aebb"/>\n'
                            '    <rect x="16" y="10" width="64" height="14" rx="7" fill="#ffffff" opacity="0.35" stroke-width="0"/>\n')
    art("btn_green", 96, 96, '    <rect x="2" y="8" width="92" height="86" rx="24" fill="#1f8f3a"/>\n'
                             '    <rect x="2" y="2" width="92" height="80" rx="24" fill="#4cd964"/>\n'
                             '    <rect x="16" y="10" width="64" height="14" rx="7" fill="#ffffff" opacity="0.45" stroke-width="0"/>\n')
    art("btn_orange", 96, 96, '    <rect x="2" y="8" width="92" height="86" rx="24" fill="#c2410c"/>\n'
                              '    <rect x="2" y="2" width="92" height="80" rx="24" fill="#ff8a1f"/>\n'
                              '    <rect x="16" y="10" width="64" height="14" rx="7" fill="#ffffff" opacity="0.45" stroke-width="0"/>\n')
    art("btn_fight", 600, 240,
        '    <rect x="6" y="22" width="588" height="212" rx="70" fill="#b91c1c"/>\n'
        '    <rect x="6" y="6" width="588" height="200" rx="70" fill="#ff5a36"/>\n'
        '    <rect x="60" y="22" width="480" height="34" rx="17" fill="#ffffff" opacity="0.4" stroke-width="0"/>\n'
        '    <path d="M60 150 L130 80 L140 90 L70 160 Z M44 164 L60 150 L70 160 L54 176 Z" fill="#f8fafc"/>\n'
        '    <path d="M540 150 L470 80 L460 90 L530 160 Z M556 164 L540 150 L530 160 L546 176 Z" fill="#f8fafc"/>\n', stroke=5)
    art("panel_hero", 96, 96, '    <rect x="3" y="3" width="90" height="90" rx="26" fill="#2f6fd6"/>\n'
                              '    <rect x="10" y="10" width="76" height="40" rx="18" fill="#4f8fff" stroke-width="0"/>\n', stroke=5)
    art("panel_enemy", 96, 96, '    <rect x="3" y="3" width="90" height="90" rx="26" fill="#c53030"/>\n'
                               '    <rect x="10" y="10" width="76" height="40" rx="18" fill="#ef5350" stroke-width="0"/>\n', stroke=5)
    art("panel_cream", 96, 96, '    <rect x="3" y="3" width="90" height="90" rx="28" fill="#fff4dc"/>\n', stroke=5)
    art("pill", 96, 64, '    <rect x="3" y="3" width="90" height="58" rx="29" fill="#2b2340" fill-opacity="0.75" stroke="#ffffff" stroke-width="4"/>\n', stroke=0)
    art("avatar_ring", 140, 140, '    <circle cx="70" cy="70" r="62" fill="none" stroke="#ffc83d" stroke-width="12"/>\n'
                                 '    <circle cx="70" cy="70" r="68" fill="none" stroke-width="4"/>\n'
                                 '    <circle cx="70" cy="70" r="56" fill="none" stroke-width="3"/>\n', stroke=3)
    art("avatar_back", 120, 120, '    <circle cx="60" cy="60" r="58" fill="#fff4dc" stroke-width="0"/>\n'
                                 '    <path d="M2 70 Q60 40 118 70 L118 120 L2 120 Z" fill="#9fe0b5" stroke-width="0"/>\n', stroke=0)
    art("bar_frame", 96, 56, '    <rect x="3" y="3" width="90" height="50" rx="25" fill="#2b2340"/>\n', stroke=4)
    art("bar_green", 64, 40, '    <rect x="0" y="0" width="64" height="40" rx="18" fill="#4cd964" stroke-width="0"/>\n'
                             '    <rect x="8" y="6" width="48" height="10" rx="5" fill="#b9ffc8" stroke-width="0"/>\n', stroke=0)
    art("bar_red", 64, 40, '    <rect x="0" y="0" width="64" height="40" rx="18" fill="#ff4d4d" stroke-width="0"/>\n'
                           '    <rect x="8" y="6" width="48" height="10" rx="5" fill="#ffc2c2" stroke-width="0"/>\n', stroke=0)
    art("home", 120, 120, '    <rect x="4" y="10" width="112" height="106" rx="30" fill="#ff9f1c"/>\n'
                          '    <rect x="4" y="4" width="112" height="100" rx="30" fill="#ffc83d"/>\n'
                          '    <path d="M30 60 L60 32 L90 60 L82 60 L82 86 L66 86 L66 70 L54 70 L54 86 L38 86 L38 60 Z" fill="#ffffff"/>\n', stroke=5)
    art("step_off", 100, 100, '    <circle cx="50" cy="50" r="42" fill="#cfd8e3"/>\n'
                              '    <circle cx="50" cy="50" r="28" fill="#9aa6b5" stroke-width="0"/>\n', stroke=6)
    art("step_on", 100, 100, '    <circle cx="50" cy="50" r="42" fill="#ffc83d"/>\n'
                             '    <path d="M50 22 L58 42 L80 42 L62 55 L69 76 L50 63 L31 76 L38 55 L20 42 L42 42 Z" fill="#ffffff"/>\n', stroke=6)
    art("step_boss_off", 120, 120, '    <circle cx="60" cy="60" r="52" fill="#cfd8e3"/>\n'
                                   '    <path d="M34 58 Q34 30 60 30 Q86 30 86 58 Q86 72 76 76 L76 88 L44 88 L44 76 Q34 72 34 58 Z" fill="#9aa6b5"/>\n'
                                   '    <circle cx="50" cy="58" r="7" fill="#cfd8e3" stroke-width="0"/>\n'
                                   '    <circle cx="70" cy="58" r="7" fill="#cfd8e3" stroke-width="0"/>\n', stroke=6)
    art("step_boss_on", 120, 120, '    <circle cx="60" cy="60" r="52" fill="#e8463c"/>\n'
                                  '    <path d="M34 58 Q34 30 60 30 Q86 30 86 58 Q86 72 76 76 L76 88 L44 88 L44 76 Q34 72 34 58 Z" fill="#ffffff"/>\n'
                                  '    <circle cx="50" cy="58" r="7" fill="#2b2340" stroke-width="0"/>\n'
                                  '    <circle cx="70" cy="58" r="7" fill="#2b2340" stroke-width="0"/>\n'
                                  '    <path d="M22 30 L34 12 L40 36 Z M98 30 L86 12 L80 36 Z" fill="#ffc83d"/>\n', stroke=6)
    art("step_link", 40, 20, '    <rect x="0" y="4" width="40" height="12" fill="#2b2340" fill-opacity="0.35" stroke-width="0"/>\n', stroke=0)
    art("arrow", 80, 70, '    <path d="M14 6 L66 6 L40 64 Z" fill="#ff5a36"/>\n', stroke=5)
    art("hand", 110, 120, '    <path d="M40 8 Q52 4 54 16 L56 56 Q62 44 74 50 Q84 46 88 58 Q98 56 100 70 L98 96 Q92 116 66 116 '
                          'L50 116 Q30 112 22 90 L10 66 Q8 54 20 56 L34 74 L30 18 Q30 8 40 8 Z" fill="#ffffff"/>\n', stroke=5)
    art("video", 80, 60, '    <rect x="4" y="8" width="50" height="44" rx="10" fill="#ffffff"/>\n'
                         '    <path d="M56 22 L76 10 L76 50 L56 38 Z" fill="#ffffff"/>\n', stroke=4)
    art("strength", 80, 80, '    <path d="M62 6 L74 6 L74 18 L34 58 L22 46 Z" fill="#e5e7eb"/>\n'
                            '    <path d="M14 46 L34 66 L28 72 L8 52 Z" fill="#ffc83d"/>\n'
                            '    <path d="M18 62 L6 74 L12 78 L24 66 Z" fill="#8a5128"/>\n', stroke=4)
    art("ribbon_win", 700, 170, '    <path d="M4 60 L90 60 L70 110 L90 160 L4 160 L34 110 Z M696 60 L610 60 L630 110 L610 160 L696 160 L666 110 Z" fill="#c2410c"/>\n'
                                '    <path d="M70 20 L630 20 L630 130 L70 130 Z" fill="#ffb627"/>\n'
                                '    <path d="M90 36 L610 36" fill="none" stroke="#ffe08a" stroke-width="8"/>\n', stroke=6)
    art("ribbon_lose", 700, 170, '    <path d="M4 60 L90 60 L70 110 L90 160 L4 160 L34 110 Z M696 60 L610 60 L630 110 L610 160 L696 160 L666 110 Z" fill="#4b5563"/>\n'
                                 '    <path d="M70 20 L630 20 L630 130 L70 130 Z" fill="#7c8ba1"/>\n'
                                 '    <path d="M90 36 L610 36" fill="none" stroke="#c1cad6" stroke-width="8"/>\n', stroke=6)
    art("burst", 400, 400,
        "".join(f'    <path d="M200 200 L{200 + 196 * c:.1f} {200 + 196 * s:.1f} L{200 + 196 * c2:.1f} {200 + 196 * s2:.1f} Z" '
                f'fill="#ffe98a" stroke-width="0"/>\n' for c, s, c2, s2 in _rays(12)), stroke=0)
    art("sword_slot", 200, 200, '    <rect x="6" y="6" width="188" height="188" rx="34" fill="#6d28d9"/>\n'
                                '    <rect x="20" y="20" width="160" height="160" rx="26" fill="#8b5cf6" stroke-width="0"/>\n', stroke=6)


def main():
    for i, (skin, tunic, trim, weapon) in enumerate(CREEPS):
        creep_parts(i, skin, tunic, trim, weapon)
    for n, spec in enumerate(BOSSES, start=1):
        boss_parts(n, *spec)
    stage()
    chest()
    screen()
