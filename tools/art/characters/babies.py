"""Babies: a whole sprite standing, one held up (arms raised), and the sleeping head on its pillow."""

import math

from clothes import heart_path
from frames import BABY, BABY_HEAD
from parts import BLUSH
from svg import OUTLINE, Doc, blob, circle, curve, darker, ellipse, lighter, star_path, tube
from faces import EYE, MOUTH, TONGUE

MOTIFS = {"BabyBoy1": "star", "BabyBoy2": "duck", "BabyBoy3": "moon", "BabyBoy4": "star", "BabyBoy5": "duck",
          "BabyGirl1": "heart", "BabyGirl2": "star", "BabyGirl3": "heart", "BabyGirl4": "flower",
          "BabyGirl5": "heart"}


def _hair(doc, f, kind, color, accent, front=True):
    cx, cy, rx, ry = f.head
    top = cy + ry
    if kind == "tuft":
        doc.shape(blob([(-14, top - 8), (-6, top + 16), (10, top + 20), (4, top + 8), (14, top - 6)], 0.9), color, ow=4)
        doc.line(curve([(-30, top - 14), (-20, top - 4)]), 4, darker(color, 0.2))
    elif kind == "curls":
        for k, x in enumerate((-30, -12, 8, 26)):
            doc.shape(circle(x, top - 6 + (4 if k % 2 else 0), 12), color, ow=4, hl=False)
    elif kind == "bow":
        doc.shape(blob([(-8, top - 6), (0, top + 12), (10, top - 4)], 0.9), color, ow=4)
        bx, by = rx * 0.5, top - 10
        doc.shape(blob([(bx, by), (bx - 18, by + 12), (bx - 20, by - 9)], 0.8), accent, ow=3.5)
        doc.shape(blob([(bx, by), (bx + 18, by + 12), (bx + 20, by - 9)], 0.8), accent, ow=3.5)
        doc.shape(circle(bx, by, 5), darker(accent, 0.1), ow=3, hl=False, shade=False)
    elif kind == "puff":
        doc.shape(circle(0, top - 2, 18), color, ow=4.5)
        doc.shape(ellipse(0, top - 18, 15, 5), accent, ow=3, hl=False)
    elif kind == "curlsbow":
        _hair(doc, f, "curls", color, accent)
        bx, by = -rx * 0.5, top - 10
        doc.shape(blob([(bx, by), (bx - 18, by + 12), (bx - 20, by - 9)], 0.8), accent, ow=3.5)
        doc.shape(blob([(bx, by), (bx + 18, by + 12), (bx + 20, by - 9)], 0.8), accent, ow=3.5)
        doc.shape(circle(bx, by, 5), darker(accent, 0.1), ow=3, hl=False, shade=False)


def _face(doc, f, skin, happy=False, asleep=False):
    ex, ey, r = f.eye
    mx, my = f.mouth
    nx, ny = f.nose
    doc.flat(ellipse(nx, ny, 6, 4), darker(skin, 0.12))
    for side in (-1, 1):
        doc.flat(ellipse(side * f.cheek[0], f.cheek[1], 12, 7), BLUSH, opacity=0.55)
    for side in (-1, 1):
        x = side * ex
        if asleep:
            doc.line(curve([(x - r * 0.9, ey + 2), (x, ey - r * 0.6), (x + r * 0.9, ey + 2)]), 4.5)
            for t in (-0.5, 0.5):
                doc.line(curve([(x + t * r, ey - r * 0.35), (x + t * r * 1.3, ey - r * 0.75)]), 2.5)
        elif happy:
            doc.line(curve([(x - r * 0.9, ey - 3), (x, ey + r * 0.7), (x + r * 0.9, ey - 3)]), 4.5)
        else:
            doc.shape(circle(x, ey, r), EYE, ow=2.5, hl=False, shade=False)
            doc.flat(circle(x - r * 0.3, ey + r * 0.35, r * 0.38), "#FFFFFF")
            doc.flat(circle(x + r * 0.35, ey - r * 0.3, r * 0.16), "#FFFFFF")
    if happy:
        m = blob([(-14, my + 6), (14, my + 6), (8, my - 8), (0, my - 11), (-8, my - 8)], 0.85)
        doc.shape(m, MOUTH, ow=3.5, shade=False, hl=False)
        doc.flat(ellipse(0, my - 6, 7, 4), TONGUE)
    else:
        doc.line(curve([(-10, my + 3), (0, my - 4), (10, my + 3)]), 4)


def draw_baby(doc, name, tone_color, onesie, trim, hair_color, hair_kind, held):
    f = BABY
    skin = tone_color
    # arms: down and out standing, raised when held
    for side in (-1, 1):
        if held:
            pts = [(side * 36, -26), (side * 58, -4), (side * 66, 14)]
            hand = (side * 68, 20)
        else:
            pts = [(side * 38, -30), (side * 56, -50), (side * 62, -62)]
            hand = (side * 64, -66)
        doc.shape(tube(pts, 22, 20), onesie, ow=4.5)
        doc.shape(circle(hand[0], hand[1], 12), skin, ow=4.5)
    # legs: stubby, feet out
    for side in (-1, 1):
        if held:
            doc.shape(tube([(side * 18, -82), (side * 20, -100)], 26, 24), onesie, ow=4.5)
            doc.shape(ellipse(side * 22, -106, 15, 11), skin, ow=4.5)
        else:
            doc.shape(tube([(side * 20, -82), (side * 24, -98)], 28, 26), onesie, ow=4.5)
            doc.shape(ellipse(side * 28, -104, 18, 11), skin, ow=4.5)
    body = ellipse(0, -52, 48, 44)
    doc.shape(body, onesie, ow=5)
    doc.shape(tube([(-30, -12), (0, -20), (30, -12)], 10, 10), trim, ow=3.5, hl=False)
    motif = MOTIFS.get(name, "star")
    if motif == "star":
        doc.shape(star_path(0, -52, 15), trim, ow=3)
    elif motif == "heart":
        doc.shape(heart_path(0, -52, 14), trim, ow=3)
    elif motif == "moon":
        doc.shape(blob([(4, -36), (-14, -46), (-12, -64), (6, -68), (-2, -56), (-2, -46)], 0.7), trim, ow=3)
    elif motif == "duck":
        doc.shape(ellipse(0, -58, 14, 10), "#F7D154", ow=3, hl=False)
        doc.shape(circle(8, -44, 8), "#F7D154", ow=3, hl=False)
        doc.shape(ellipse(17, -45, 5, 3), "#F29D4E", ow=2, hl=False, shade=False)
    elif motif == "flower":
        for k in range(5):
            a = math.radians(90 + 72 * k)
            doc.shape(circle(10 * math.cos(a), -52 + 10 * math.sin(a), 7), trim, ow=2.5, hl=False)
        doc.shape(circle(0, -52, 5), "#F2C14E", ow=2.5, hl=False)
    cx, cy, rx, ry = f.head
    ex, ey, er = f.ear
    for side in (-1, 1):
        doc.shape(ellipse(side * ex, ey, er * 0.8, er), skin, ow=4.5, hl=False)
    doc.shape(ellipse(cx, cy, rx, ry), skin, ow=5, hl_box=(0.3, 0.1, 0.15, 0.06))
    _face(doc, f, skin, happy=held)
    _hair(doc, f, hair_kind, hair_color, trim)


def baby_doc(name, tone_color, onesie, trim, hair_color, hair_kind, held):
    d = Doc(BABY.w, BABY.h)
    draw_baby(d, name, tone_color, onesie, trim, hair_color, hair_kind, held)
    return d


def head_doc(name, tone_color, onesie, trim, hair_color, hair_kind):
    f = BABY_HEAD
    d = Doc(f.w, f.h)
    skin = tone_color
    cx, cy, rx, ry = f.head
    ex, ey, er = f.ear
    for side in (-1, 1):
        d.shape(ellipse(side * ex, ey, er * 0.8, er), skin, ow=4.5, hl=False)
    d.shape(ellipse(cx, cy, rx, ry), skin, ow=5, hl_box=(0.3, 0.1, 0.15, 0.06))
    _face(d, f, skin, asleep=True)
    if name.startswith("BabyBoy"):
        # a night cap in the colour of his sleepsuit
        top = cy + ry
        cap = blob([(-rx - 2, cy + 22), (-rx * 0.6, top + 4), (0, top + 12), (rx * 0.7, top + 4), (rx + 14, top - 18),
                    (rx + 4, cy + 22), (0, cy + 32)], 0.8)
        d.shape(cap, onesie, ow=5)
        d.shape(tube([(-rx - 2, cy + 24), (0, cy + 34), (rx + 4, cy + 24)], 14, 14), trim, ow=4, hl=False)
        d.shape(circle(rx + 8, top - 18, 11), lighter(trim, 0.5), ow=4)
    else:
        _hair(d, f, hair_kind, hair_color, trim)
    return d
