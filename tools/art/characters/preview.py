"""Stacks the generated layers the way the character prefab draws them, for looking at.

    python3 tools/art/characters/preview.py OUTDIR

writes OUTDIR/cast_stand.svg, cast_sit.svg, outfits.svg, faces.svg and babies.svg (and PNGs of
them when rsvg-convert is installed). Nothing here is part of the game; it only reads the SVGs that
gen.py wrote and places each layer at its rig position, so a misaligned layer shows at once.
"""

import os
import re
import shutil
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from cast import CAST, OUTFITS  # noqa: E402
from frames import BABY, HUMAN  # noqa: E402

ROOT = os.path.abspath(os.path.join(HERE, "..", "..", ".."))
ART = os.path.join(ROOT, "assets", "art")


def _read(area, name):
    with open(os.path.join(ART, area, name + ".svg"), encoding="utf-8") as fh:
        return fh.read()


_count = [0]


def _nest(area, name, x, y):
    """The sprite as a nested svg whose top-left corner is at (x, y) of the sheet, ids made unique."""
    text = _read(area, name)
    _count[0] += 1
    pre = f"n{_count[0]}_"
    text = re.sub(r'id="', f'id="{pre}', text)
    text = text.replace("url(#", f"url(#{pre}")
    text = text.replace("<svg ", f'<svg x="{x:.1f}" y="{y:.1f}" ', 1)
    return text


def _size(area, name):
    head = _read(area, name)[:300]
    w = float(re.search(r'width="([\d.]+)"', head).group(1))
    h = float(re.search(r'height="([\d.]+)"', head).group(1))
    return w, h


def place(area, name, f, ox, oy, px=0.0, py=0.0):
    """Draw sprite `name` centred at root-local (px, py) of a character whose body canvas has its
    top-left corner at (ox, oy) on the sheet."""
    w, h = _size(area, name)
    return _nest(area, name, ox + f.w / 2 + px - w / 2, oy + f.h / 2 - py - h / 2)


def layers(c, pose, outfit=None, face=6, closed=False, hood=False):
    """(area, name, x, y) of every layer of character c, in draw order."""
    f = HUMAN[c["cls"]]
    n = c["name"]
    sit = "_sit" if pose == "sit" else ""
    out = []
    if hood:
        out.append(("characters", "Wolf_hoodback", 0, 0))
    out.append(("characters", f"{n}_body{sit}", 0, 0))
    if c.get("shoes"):
        w, h, x, y = f.shoes_stand if pose == "stand" else f.shoes_sit
        out.append(("characters", f"{n}_shoes{sit}", x, y))
    if outfit:
        o = outfit["name"]
        worn = f"{o}{sit}"
        out.append(("characters", worn, 0, 0))
        if outfit["arms"]:
            out += [("characters", f"{o}_larm", 0, 0), ("characters", f"{o}_rarm", 0, 0)]
    elif c.get("frock"):
        out.append(("characters", f"{n}_shirt", 0, 0))
        out.append(("characters", f"{n}_frock{sit}", 0, 0))
    else:
        out.append(("characters", f"{n}_pant{sit}", 0, 0))
        out.append(("characters", f"{n}_shirt", 0, 0))
    if hood:
        out.append(("characters", "Wolf_hood", 0, 0))
    cls = c["cls"]
    fx, fy = f.face[0], f.face[1]
    out.append(("faces", f"{cls}_face{face}", fx, fy))
    if face not in (1, 4):
        out.append(("faces", f"{cls}_eyes", fx, fy))
    if closed:
        lid = "wolf_eyelids" if cls == "wolf" else f"{cls}_eyelids_{c['tone']}"
        out.append(("faces", lid, fx, fy))
    if c.get("glasses"):
        out.append(("characters", f"{n}_glasses", fx, fy))
    return out


def character(c, pose, ox, oy, **kw):
    f = HUMAN[c["cls"]]
    return "".join(place(a, name, f, ox, oy, x, y) for a, name, x, y in layers(c, pose, **kw))


def sheet(cells, cols, cw, ch, label=True):
    rows = (len(cells) + cols - 1) // cols
    W, H = cols * cw, rows * (ch + (22 if label else 0))
    parts = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 {W} {H}">',
             f'<rect width="{W}" height="{H}" fill="#9ED8F5"/>']
    for i, (title, draw) in enumerate(cells):
        x = (i % cols) * cw
        y = (i // cols) * (ch + (22 if label else 0))
        parts.append(f'<rect x="{x + 2}" y="{y + 2}" width="{cw - 4}" height="{ch - 4}" fill="#E8DCCB" rx="10"/>')
        parts.append(draw(x, y))
        if label:
            parts.append(f'<text x="{x + cw / 2}" y="{y + ch + 16}" font-family="sans-serif" font-size="16" '
                         f'text-anchor="middle" fill="#3B2F4A">{title}</text>')
    parts.append("</svg>")
    return "".join(parts)


def _cell(c, pose, **kw):
    f = HUMAN[c["cls"]]
    return lambda x, y: character(c, pose, x + (300 - f.w) / 2, y + (520 - f.h), **kw)


def main(outdir):
    os.makedirs(outdir, exist_ok=True)
    docs = {}
    docs["cast_stand"] = sheet([(c["name"], _cell(c, "stand")) for c in CAST], 9, 300, 520)
    docs["cast_sit"] = sheet([(c["name"], _cell(c, "sit", face=5, closed=True)) for c in CAST], 9, 300, 520)
    wolf = next(c for c in CAST if c.get("wolf"))
    extra = [("Wolf hood", _cell(wolf, "stand", hood=True)), ("Wolf hood sit", _cell(wolf, "sit", hood=True, face=4))]
    docs["wolf"] = sheet(extra + [(f"Wolf face{k}", _cell(wolf, "stand", face=k)) for k in range(1, 7)], 8, 300, 520)
    models = {"adult": next(c for c in CAST if c["name"] == "female3"),
              "child": next(c for c in CAST if c["name"] == "boy4")}
    man = next(c for c in CAST if c["name"] == "male2")
    girl = next(c for c in CAST if c["name"] == "girl2")
    cells = []
    for o in OUTFITS:
        model = models[o["cls"]]
        if o["name"].startswith(("king", "oldking")):
            model = man
        if o["name"].startswith("princess"):
            model = girl
        for pose in ("stand", "sit"):
            cells.append((f"{o['name']} {pose}", _cell(model, pose, outfit=o)))
    docs["outfits"] = sheet(cells, 12, 300, 520)
    faces = []
    for c in (CAST[0], CAST[20], wolf):
        for k in range(1, 7):
            faces.append((f"{c['cls']} {k}", _cell(c, "stand", face=k)))
        faces.append((f"{c['cls']} closed", _cell(c, "stand", face=6, closed=True)))
    docs["faces"] = sheet(faces, 7, 300, 520)
    from cast import BABIES, HEAD_ORDER
    cells = []
    for b in BABIES:
        cells.append((b[0], lambda x, y, n=b[0]: _nest("babies", n, x + 50, y + 20)))
        cells.append((b[0] + "_held", lambda x, y, n=b[0]: _nest("babies", n + "_held", x + 50, y + 20)))
    for i, n in enumerate(HEAD_ORDER):
        cells.append((f"BabyHead{i} ({n})", lambda x, y, i=i: _nest("babies", f"BabyHead{i}", x + 65, y + 60)))
    docs["babies"] = sheet(cells, 10, 300, 280)
    folds = []
    for fn in sorted(os.listdir(os.path.join(ART, "characters"))):
        if fn.endswith("_fold.svg"):
            folds.append((fn[:-9], lambda x, y, n=fn[:-4]: _nest("characters", n, x + 20, y + 10)))
    docs["folds"] = sheet(folds, 12, 200, 140)
    for name, text in docs.items():
        path = os.path.join(outdir, name + ".svg")
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(text)
        if shutil.which("rsvg-convert"):
            subprocess.run(["rsvg-convert", path, "-o", os.path.join(outdir, name + ".png")], check=True)
    print("previews in", outdir)


if __name__ == "__main__":
    main(sys.argv[1] if len(sys.argv) > 1 else "/tmp/playcastle-art")
