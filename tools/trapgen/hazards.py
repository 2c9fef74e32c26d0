"""The art of the moving hazards (spike columns, fire jets, saws, spiked rocks, turning rocks), in the
frozen palette: ice spikes, a blue-white flame, steel blades, a spiked boulder. Called by trapgen.py."""
import math

ICE, ICE_DARK, ICE_LIGHT = "#bfe9ff", "#6fb7e0", "#eef9ff"
FLAME_OUT, FLAME_MID, FLAME_CORE = "#7fd4ff", "#c9f0ff", "#ffffff"
BLADE, BLADE_DARK = "#dfe7f2", "#8a9bb3"
BOULDER, BOULDER_DARK = "#8fa3b8", "#62768c"


def ring_spikes(cx, cy, inner, outer, n, half, fill, turn=0.0):
    """n triangular spikes round a centre, feet on the inner radius, tips on the outer one."""
    out = ""
    for i in range(n):
        a = turn + i * 2 * math.pi / n
        out += (f'    <path d="M{cx + inner * math.cos(a - half):.1f} {cy + inner * math.sin(a - half):.1f} '
                f'L{cx + outer * math.cos(a):.1f} {cy + outer * math.sin(a):.1f} '
                f'L{cx + inner * math.cos(a + half):.1f} {cy + inner * math.sin(a + half):.1f} Z" fill="{fill}"/>\n')
    return out


def hazards_art(art):
    # A column of ice, 0.6 wide and 2 tall, crowned with three spikes; drawn upright, turned for the ceiling.
    art("ice_column", 60, 200, '    <rect x="8" y="60" width="44" height="138" rx="4" fill="#bfe9ff"/>\n'
        f'    <path d="M8 62 L16 20 L24 62 Z" fill="{ICE_LIGHT}"/>\n'
        f'    <path d="M20 62 L30 2 L40 62 Z" fill="{ICE_LIGHT}"/>\n'
        f'    <path d="M36 62 L44 20 L52 62 Z" fill="{ICE_LIGHT}"/>\n'
        f'    <path d="M22 80 L22 180 M38 100 L38 170" stroke="{ICE_DARK}" stroke-width="4"/>\n')
    # A blue-white flame, 0.8 x 1.2, its base at the bottom.
    art("blue_flame", 80, 120, f'    <path d="M40 4 Q70 40 70 78 Q70 116 40 116 Q10 116 10 78 Q10 40 40 4 Z" fill="{FLAME_OUT}"/>\n'
        f'    <path d="M40 34 Q58 60 58 84 Q58 108 40 108 Q22 108 22 84 Q22 60 40 34 Z" fill="{FLAME_MID}"/>\n'
        f'    <path d="M40 64 Q50 80 50 92 Q50 102 40 102 Q30 102 30 92 Q30 80 40 64 Z" fill="{FLAME_CORE}" stroke="none"/>\n')
    art("jet_nozzle", 60, 30, f'    <path d="M4 28 L12 4 L48 4 L56 28 Z" fill="{BOULDER_DARK}"/>\n    <rect x="22" y="2" width="16" height="6" fill="{ICE_DARK}"/>\n')
    # A saw blade, 1.2 across: teeth round a disc with a hub.
    art("saw_blade", 120, 120, ring_spikes(60, 60, 44, 58, 16, 0.16, BLADE)
        + f'    <circle cx="60" cy="60" r="46" fill="{BLADE}"/>\n'
        f'    <circle cx="60" cy="60" r="30" fill="none" stroke="{BLADE_DARK}" stroke-width="5"/>\n'
        f'    <circle cx="60" cy="60" r="10" fill="{ICE_DARK}"/>\n')
    art("saw_rail", 100, 12, f'    <rect x="0" y="3" width="100" height="6" fill="{BLADE_DARK}" stroke="none"/>\n', stroke=0)
    # A spiked boulder, 1.4 across.
    art("spiked_boulder", 140, 140, ring_spikes(70, 70, 44, 68, 10, 0.22, ICE_LIGHT)
        + f'    <circle cx="70" cy="70" r="48" fill="{BOULDER}"/>\n'
        f'    <path d="M46 58 Q60 48 74 58 M70 90 Q84 82 96 92" fill="none" stroke="{BOULDER_DARK}" stroke-width="5"/>\n')
    # A turning rock, a 1.6 square with ice spikes on its left and right faces (the top and bottom are safe).
    side = "".join(f'    <path d="M20 {24 + 38 * i} L2 {43 + 38 * i} L20 {62 + 38 * i} Z" fill="{ICE_LIGHT}"/>\n'
                   f'    <path d="M180 {24 + 38 * i} L198 {43 + 38 * i} L180 {62 + 38 * i} Z" fill="{ICE_LIGHT}"/>\n' for i in range(4))
    art("turning_rock", 200, 200, side + f'    <rect x="20" y="20" width="160" height="160" rx="10" fill="{BOULDER}"/>\n'
        f'    <rect x="20" y="20" width="160" height="16" rx="6" fill="{ICE}"/>\n'
        f'    <rect x="20" y="164" width="160" height="16" rx="6" fill="{ICE}"/>\n'
        f'    <path d="M60 80 Q90 64 120 82 M84 126 Q110 114 140 130" fill="none" stroke="{BOULDER_DARK}" stroke-width="6"/>\n')
