"""Writes every character, outfit, face and baby sprite, and the rig description RIG.md.

Run from anywhere: python3 tools/art/characters/gen.py
The script owns assets/art/characters, assets/art/babies and assets/art/faces: it removes the SVG
files there before writing, so a renamed sprite leaves no stale file behind.
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import babies  # noqa: E402
import rigdoc  # noqa: E402
from cast import BABIES, CAST, HEAD_ORDER, OUTFITS, TONES  # noqa: E402
from clothes import draw_arm_sleeve, draw_folded, draw_garment, draw_shoes  # noqa: E402
from faces import draw_expression, draw_eyelids, draw_eyes, draw_glasses, face_doc, heart_doc  # noqa: E402
from frames import ADULT, BABY, CHILD, HUMAN, WOLF  # noqa: E402
from parts import WOLF_FUR, draw_body, draw_wolf_ears  # noqa: E402
from svg import Doc, ellipse, blob, curve, darker, tube, circle  # noqa: E402

ROOT = os.path.abspath(os.path.join(HERE, "..", "..", ".."))
AREAS = {a: os.path.join(ROOT, "assets", "art", a) for a in ("characters", "babies", "faces")}

HOOD = "#D8434B"


class Out:
    """Collects the written sprites: name -> (area, width, height)."""

    def __init__(self):
        self.sprites = {}
        self.overflows = []

    def write(self, area, name, doc):
        if name in self.sprites:
            raise SystemExit(f"sprite name used twice: {name}")
        over = doc.overflow()
        if max(over) > 0.5:
            self.overflows.append(f"{name}: past left/bottom/right/top by " + "/".join(f"{v:.1f}" for v in over))
        with open(os.path.join(AREAS[area], name + ".svg"), "w", encoding="utf-8") as fh:
            fh.write(doc.svg())
        self.sprites[name] = (area, doc.w, doc.h)


def frame_of(c):
    return HUMAN[c["cls"]]


def body_canvas(f):
    return Doc(f.w, f.h)


def shoes_canvas(f, pose):
    w, h, x, y = f.shoes_stand if pose == "stand" else f.shoes_sit
    return Doc(w, h, x, y)


def write_character(out, c):
    f = frame_of(c)
    n = c["name"]
    for pose, suffix in (("stand", ""), ("sit", "_sit")):
        d = body_canvas(f)
        draw_body(d, f, c, pose)
        out.write("characters", f"{n}_body{suffix}", d)
        if c.get("shoes"):
            d = shoes_canvas(f, pose)
            draw_shoes(d, f, c["shoes"], pose)
            out.write("characters", f"{n}_shoes{suffix}", d)
        d = body_canvas(f)
        draw_garment(d, f, c["pant"], pose)
        out.write("characters", f"{n}_pant{suffix}", d)
        if c.get("frock"):
            d = body_canvas(f)
            draw_garment(d, f, c["frock"], pose)
            out.write("characters", f"{n}_frock{suffix}", d)
    d = body_canvas(f)
    draw_garment(d, f, c["shirt"], "stand")
    out.write("characters", f"{n}_shirt", d)
    for kind, look in (("shirt", c["shirt"]), ("pant", c["pant"]), ("frock", c.get("frock"))):
        if look:
            d = Doc(160, 120)
            draw_folded(d, "dress" if kind == "frock" else kind, look)
            out.write("characters", f"{n}_{kind}_fold", d)
    if c.get("glasses"):
        d = face_doc(f)
        draw_glasses(d, f, *c["glasses"])
        out.write("characters", f"{n}_glasses", d)
    if c.get("wolf"):
        write_hood(out, f)


def write_hood(out, f):
    cx, cy, rx, ry = f.head
    sx, sy = f.shoulder
    # behind the wolf: the back of the hood and the cape
    d = body_canvas(f)
    cape = blob([(-sx - 20, sy + 10), (sx + 20, sy + 10), (sx + 44, f.hip[1] + 10), (sx + 30, f.hip[1] - 10),
                 (0, f.hip[1] - 4), (-sx - 30, f.hip[1] - 10), (-sx - 44, f.hip[1] + 10)], 0.8)
    d.shape(cape, darker(HOOD, 0.1), ow=5)
    d.shape(ellipse(cx, cy + 6, rx + 22, ry + 14), darker(HOOD, 0.12), ow=5)
    out.write("characters", "Wolf_hoodback", d)
    # in front: the hood's rim round the face, the ears poking out, a bow at the neck
    d = body_canvas(f)
    for side in (-1, 1):
        flap = blob([(side * 14, sy + 14), (side * (sx + 16), sy + 6), (side * (sx + 26), sy - 40),
                     (side * (sx - 2), sy - 52), (side * 20, sy - 10)], 0.8)
        d.shape(flap, HOOD, ow=5)
    ring = ellipse(cx, cy + 4, rx + 20, ry + 18)
    ring.extend(ellipse(cx, cy - 8, rx - 6, ry - 8))
    d.shape(ring, HOOD, ow=5, rule="evenodd")
    draw_wolf_ears(d, f)
    bow = "#F2C14E"
    for side in (-1, 1):
        d.shape(blob([(0, sy + 8), (side * 24, sy + 22), (side * 26, sy - 6)], 0.8), bow, ow=4)
        d.shape(tube([(side * 4, sy + 4), (side * 12, sy - 28)], 8, 9, "flat", "flat"), bow, ow=3.5, hl=False)
    d.shape(circle(0, sy + 8, 7), darker(bow, 0.1), ow=3.5, hl=False, shade=False)
    out.write("characters", "Wolf_hood", d)


def write_outfit(out, o):
    f = HUMAN[o["cls"]]
    n = o["name"]
    for pose, suffix in (("stand", ""), ("sit", "_sit")):
        d = body_canvas(f)
        draw_garment(d, f, o["look"], pose)
        out.write("characters", f"{n}{suffix}", d)
    d = Doc(160, 120)
    draw_folded(d, o["fold"], o["look"])
    out.write("characters", f"{n}_fold", d)
    if o["arms"]:
        for side, suffix in ((-1, "_larm"), (1, "_rarm")):
            d = body_canvas(f)
            draw_arm_sleeve(d, f, side, o["look"])
            out.write("characters", f"{n}{suffix}", d)


def write_faces(out):
    for cls, f in (("adult", ADULT), ("child", CHILD), ("wolf", WOLF)):
        for k in range(1, 7):
            d = face_doc(f)
            draw_expression(d, f, k, wolf=(cls == "wolf"))
            out.write("faces", f"{cls}_face{k}", d)
        d = face_doc(f)
        draw_eyes(d, f)
        out.write("faces", f"{cls}_eyes", d)
        if cls == "wolf":
            d = face_doc(f)
            draw_eyelids(d, f, WOLF_FUR)
            out.write("faces", "wolf_eyelids", d)
        else:
            for tone, skin in TONES.items():
                d = face_doc(f)
                draw_eyelids(d, f, skin)
                out.write("faces", f"{cls}_eyelids_{tone}", d)
    for tone, skin in TONES.items():
        d = face_doc(BABY)
        draw_eyelids(d, BABY, skin, lashes=False)
        out.write("faces", f"baby_eyelids_{tone}", d)
    out.write("faces", "heart", heart_doc())


def write_babies(out):
    table = {b[0]: b for b in BABIES}
    for name, tone, onesie, trim, hair, kind in BABIES:
        out.write("babies", name, babies.baby_doc(name, TONES[tone], onesie, trim, hair, kind, held=False))
        out.write("babies", f"{name}_held", babies.baby_doc(name, TONES[tone], onesie, trim, hair, kind, held=True))
    for i, name in enumerate(HEAD_ORDER):
        _, tone, onesie, trim, hair, kind = table[name]
        out.write("babies", f"BabyHead{i}", babies.head_doc(name, TONES[tone], onesie, trim, hair, kind))


def main():
    for path in AREAS.values():
        os.makedirs(path, exist_ok=True)
        for fn in os.listdir(path):
            if fn.endswith(".svg"):
                os.remove(os.path.join(path, fn))
    out = Out()
    for c in CAST:
        write_character(out, c)
    for o in OUTFITS:
        write_outfit(out, o)
    write_faces(out)
    write_babies(out)
    rigdoc.write(os.path.join(AREAS["characters"], "RIG.md"), out.sprites)
    print(f"wrote {len(out.sprites)} sprites")
    if out.overflows:
        # a shape past the canvas edge is cut off when the sprite is drawn
        print("drawings that reach past their canvas:")
        for line in out.overflows:
            print("  " + line)
        sys.exit(1)


if __name__ == "__main__":
    main()
