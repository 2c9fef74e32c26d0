#!/usr/bin/env python3
"""Writes the art of the home's reward popups: content/art/rewards/*.svg (lottery box, word box, calendar cells)
and the box skeletons content/skeletons/lottery_box.json and word_box.json ("close" a resting sway, "open" the
lid thrown off).

Flat shapes in the home palette; no text (the game draws all text). Run from anywhere: python3 tools/rewardart/rewardart.py
"""
import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))
OUT = os.path.join(HERE, "..", "..", "content", "art", "rewards")
SKEL = os.path.join(HERE, "..", "..", "content", "skeletons")

DARK = "#2b2340"


def svg(w, h, body):
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n'
            '  <g stroke="%s" stroke-width="3" stroke-linejoin="round" stroke-linecap="round">\n%s\n  </g>\n</svg>\n' % (w, h, w, h, DARK, body))


def box_base(fill, band, trim):
    """A box body with a ribbon band down the middle and a darker foot."""
    return svg(90, 60, '    <rect x="3" y="3" width="84" height="54" rx="6" fill="%s"/>\n'
                       '    <rect x="3" y="46" width="84" height="11" rx="4" fill="%s"/>\n'
                       '    <rect x="38" y="3" width="14" height="54" fill="%s"/>' % (fill, trim, band))


def box_lid(fill, band, bow):
    """A lid a little wider than its box, with the ribbon and a bow on top."""
    return svg(100, 46, '    <path d="M30 18 C18 2 6 10 20 18 Z" fill="%s"/>\n'
                        '    <path d="M70 18 C82 2 94 10 80 18 Z" fill="%s"/>\n'
                        '    <rect x="3" y="18" width="94" height="25" rx="6" fill="%s"/>\n'
                        '    <rect x="43" y="18" width="14" height="25" fill="%s"/>\n'
                        '    <circle cx="50" cy="17" r="7" fill="%s"/>' % (bow, bow, fill, band, bow))


def letter_base():
    """The word box: a crate faced with three letter tiles."""
    tiles = "".join('    <rect x="%d" y="16" width="22" height="24" rx="4" fill="#fff4d6"/>\n' % x for x in (10, 34, 58))
    return svg(90, 60, '    <rect x="3" y="3" width="84" height="54" rx="6" fill="#4fc3f7"/>\n'
                       '    <rect x="3" y="46" width="84" height="11" rx="4" fill="#2f8fc0"/>\n' + tiles +
               '    <path d="M15 34 L21 22 L27 34 M17 30 H25" fill="none"/>\n'
               '    <path d="M40 22 V34 H50" fill="none"/>\n'
               '    <path d="M64 22 H74 M69 22 V34" fill="none"/>')


def cell(fill, rim, glow):
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">\n'
            '  <rect x="2" y="2" width="124" height="124" rx="22" fill="%s"/>\n'
            '  <rect x="10" y="10" width="108" height="108" rx="16" fill="%s"/>\n'
            '  <rect x="10" y="10" width="108" height="40" rx="16" fill="#ffffff" opacity="%s"/>\n</svg>\n' % (rim, fill, glow))


ART = {
    "lottery_base": box_base("#b05cf0", "#ffd23f", "#7a3bb0"),
    "lottery_lid": box_lid("#c77dff", "#ffd23f", "#ff5a6e"),
    "word_base": letter_base(),
    "word_lid": box_lid("#7fd6ff", "#ff9f43", "#ffd23f"),
    # a calendar day: claimable today (bright, gold rim), later (dim), and the cell under both
    "day_on": cell("#7a6cc0", "#ffd23f", "0.25"),
    "day_off": cell("#6d6590", "#4a3f78", "0.10"),
    "day_cell": cell("#5b4f8c", "#3b3160", "0.18"),
    # the best prize's frame on the lottery
    "best_frame": cell("#3b3160", "#ffd23f", "0.12"),
}


def keys(kind, *rows):
    """Timeline keys: (time, x, y) for translate and scale, (time, angle) for rotate."""
    if kind == "rotate":
        return [{"time": t, "angle": a} for t, a in rows]
    return [{"time": t, "x": x, "y": y} for t, x, y in rows]


def box(art):
    """A box whose lid rests on it while closed and pops up as it opens, to hang tilted open on its right edge."""
    return {
        "bones": [{"name": "root"}, {"name": "base", "parent": "root", "y": 0.3}, {"name": "lid", "parent": "base", "y": 0.34}],
        "slots": [{"name": "base", "bone": "base", "attachment": "base"}, {"name": "lid", "bone": "lid", "attachment": "lid"}],
        "skins": {"default": {
            "base": {"base": {"art": "rewards/%s_base" % art, "width": 0.9, "height": 0.6}},
            "lid": {"lid": {"art": "rewards/%s_lid" % art, "width": 1.0, "height": 0.46, "y": 0.05}},
        }},
        "animations": {
            "close": {"duration": 1.4, "bones": {
                "base": {"scale": keys("scale", (0, 1, 1), (0.7, 1.03, 0.97), (1.4, 1, 1))},
                "lid": {"translate": keys("translate", (0, 0, 0), (0.7, 0, 0.03), (1.4, 0, 0)),
                        "rotate": keys("rotate", (0, -3), (0.7, 3), (1.4, -3))}}},
            "open": {"duration": 0.6, "bones": {
                "base": {"scale": keys("scale", (0, 1, 1), (0.12, 1.12, 0.86), (0.3, 0.96, 1.05), (0.6, 1, 1))},
                "lid": {"translate": keys("translate", (0, 0, 0), (0.25, 0.05, 0.45), (0.6, 0.12, 0.14)),
                        "rotate": keys("rotate", (0, 0), (0.25, 12), (0.6, -30))}}},
        },
    }


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, text in sorted(ART.items()):
        with open(os.path.join(OUT, name + ".svg"), "w", newline="\n") as f:
            f.write(text)
    for name, art in [("lottery_box", "lottery"), ("word_box", "word")]:
        with open(os.path.join(SKEL, name + ".json"), "w", newline="\n") as f:
            f.write(json.dumps(box(art), indent=1) + "\n")
    print("wrote", len(ART), "files to", os.path.normpath(OUT), "and two box skeletons")


if __name__ == "__main__":
    main()
