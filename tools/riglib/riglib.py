"""What the content generators share: files written under the repository, outlined SVG pages and
the parts drawn on them, skeleton bones, slots and files, and keyframes. Standard library only. A generator puts this folder on its import path:

    sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "riglib"))
"""
import json
import os

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
INK = "#2b2340"


def write(path, text):
    """Writes UTF-8 text to a path relative to the repository root, with Unix line ends. With
    REGEN_MANIFEST set (tools/regen.sh --check), the path is also noted there: the list of generated files."""
    full = os.path.join(ROOT, path)
    manifest = os.environ.get("REGEN_MANIFEST")
    if manifest:
        with open(manifest, "a", encoding="utf-8") as f:
            f.write(os.path.normpath(path) + "\n")
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)


def write_json(path, data):
    write(path, json.dumps(data, indent=1) + "\n")


def svg(w, h, body, stroke=3):
    """A page of w x h pixels whose shapes share the dark outline of the given width."""
    return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n'
            f'  <g stroke="{INK}" stroke-width="{stroke}" stroke-linejoin="round" stroke-linecap="round">\n'
            f'{body}  </g>\n</svg>\n')


def part(folder, name, w, h, body, stroke=3):
    """Writes an outlined page to content/art/FOLDER/NAME.svg and gives the attachment that shows it
    at 100 px a world unit."""
    write(f"content/art/{folder}/{name}.svg", svg(w, h, body, stroke))
    return {"art": f"{folder}/{name}", "width": w / 100, "height": h / 100}


# --- skeleton parts -------------------------------------------------------------------------------

def att(a, **kw):
    """A copy of an attachment with fields set; floats are rounded to 3 places."""
    d = dict(a)
    d.update({k: round(v, 3) if isinstance(v, float) else v for k, v in kw.items()})
    return d


def bone(name, parent=None, x=0.0, y=0.0, rotation=0.0):
    b = {"name": name}
    if parent:
        b.update({"parent": parent, "x": x, "y": y, "rotation": rotation})
    return b


def slot(name, b, attachment=None):
    return {"name": name, "bone": b, "attachment": attachment or name}


def skeleton(path, bones, slots, skin, animations, events, mix):
    """Writes a skeleton file with one default skin."""
    write_json(path, {"defaultMix": mix, "bones": bones, "slots": slots, "skins": {"default": skin},
                      "events": events, "animations": animations})


# --- keyframes --------------------------------------------------------------------------------------

def key(t, **values):
    d = {"time": round(t, 3)}
    d.update(values)
    return d


def rotate_keys(*pairs):
    """(time, angle) pairs as rotate keys."""
    return [key(t, angle=a) for t, a in pairs]


def xy_keys(*triples):
    """(time, x, y) triples as translate or scale keys."""
    return [key(t, x=x, y=y) for t, x, y in triples]


def rot(*pairs):
    return {"rotate": rotate_keys(*pairs)}


def tr(*triples):
    return {"translate": xy_keys(*triples)}


def sc(*triples):
    return {"scale": xy_keys(*triples)}


def merge(*dicts):
    """Bone timelines of several animations in one; a later timeline of a bone replaces an earlier one."""
    out = {}
    for d in dicts:
        for bone, tl in d.items():
            out.setdefault(bone, {}).update(tl)
    return out


def anim(duration, bones, events=None, slots=None):
    a = {"duration": duration, "bones": bones}
    if events:
        a["events"] = events
    if slots:
        a["slots"] = slots
    return a
