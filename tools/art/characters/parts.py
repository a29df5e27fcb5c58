"""The body layer: skin, head, hair, ears, arms, legs and what sits on the head.

A body is drawn without eyes and mouth (the face layers bring them) and with plain
underclothes on the torso and hips (the outfit layers cover them).
"""

import math

from svg import OUTLINE, blob, circle, curve, darker, ellipse, lighter, rpoly, star_path, tube

BLUSH = "#F28B9B"
UNDERSHIRT = "#F3EADF"
UNDERPANTS = "#E3D6C6"
GOLD = "#F2C14E"


def head_point(f, angle, grow=0.0):
    cx, cy, rx, ry = f.head
    a = math.radians(angle)
    return (cx + (rx + grow) * math.cos(a), cy + (ry + grow) * math.sin(a))


def head_arc(f, a0, a1, grow=0.0, steps=9):
    return [head_point(f, a0 + (a1 - a0) * k / steps, grow) for k in range(steps + 1)]


# ---------------------------------------------------------------- limbs

def draw_arm(doc, f, side, color):
    pts = [(side * x, y) for x, y in f.arm]
    doc.shape(tube(pts, f.arm_w, f.arm_w * 0.9), color, ow=5)


def draw_hand(doc, f, side, color):
    hx, hy, r = f.hand
    x = side * hx
    # thumb towards the body and up, the palm a soft mitten
    doc.shape(ellipse(x - side * r * 0.55, hy + r * 0.75, r * 0.45, r * 0.55), color, ow=4, hl=False)
    doc.shape(ellipse(x, hy, r * 1.05, r), color, ow=5)


def draw_paw(doc, f, side, fur, pad):
    hx, hy, r = f.hand
    x = side * hx
    doc.shape(ellipse(x, hy, r * 1.15, r * 1.05), fur, ow=5)
    for k in (-1, 0, 1):
        doc.flat(ellipse(x + k * r * 0.5, hy + r * 0.45, r * 0.22, r * 0.2), pad)
    doc.flat(ellipse(x, hy - r * 0.15, r * 0.45, r * 0.35), pad)


def draw_legs(doc, f, pose, color):
    for side in (-1, 1):
        if pose == "stand":
            pts = [(side * x, y) for x, y in f.leg_stand]
            doc.shape(tube(pts, f.leg_w, f.leg_w * 0.9), color, ow=5)
        else:
            shin = [(side * x, y) for x, y in f.shin_sit]
            doc.shape(tube(shin, f.leg_w, f.leg_w * 0.9), color, ow=5)
    if pose == "sit":
        for side in (-1, 1):
            thigh = [(side * x, y) for x, y in f.thigh_sit]
            doc.shape(tube(thigh, f.thigh_w, f.thigh_w * 1.05), color, ow=5)


def draw_bare_feet(doc, f, pose, color, pad=None):
    fx, fy = f.foot_stand if pose == "stand" else f.foot_sit
    hl, hh = f.foot
    for side in (-1, 1):
        doc.shape(ellipse(side * fx, fy, hl * 1.05, hh * 1.15), color, ow=5)
        if pad:
            for k in (-1, 0, 1):
                doc.flat(ellipse(side * fx + k * hl * 0.45, fy + hh * 0.45, hl * 0.16, hh * 0.22), pad)


# ---------------------------------------------------------------- torso

def torso_outline(f, top_extra=0.0, bottom=None, flare=0.0):
    sx, sy = f.shoulder
    wx, wy = f.waist
    hx, hy = f.hip
    nx = f.neck[0]
    b = f.hip[1] if bottom is None else bottom
    pts = [(-nx - 6, sy + 6 + top_extra), (-sx, sy + top_extra), (-sx - 4, sy - 22),
           (-wx, wy), (-hx - flare, b), (hx + flare, b), (wx, wy), (sx + 4, sy - 22),
           (sx, sy + top_extra), (nx + 6, sy + 6 + top_extra)]
    return pts


def draw_torso(doc, f):
    hx, hy = f.hip
    # hips: plain underpants under whatever the outfit is
    doc.shape(rpoly([(-hx, hy + 30), (-hx - 2, hy - 14), (hx + 2, hy - 14), (hx, hy + 30)], 14), UNDERPANTS, ow=5)
    doc.shape(rpoly(torso_outline(f), [10, 16, 14, 12, 14, 14, 12, 14, 16, 10]), UNDERSHIRT, ow=5)


def draw_neck(doc, f, skin):
    nx, y0, y1 = f.neck
    doc.shape(rpoly([(-nx, y0 - 6), (-nx, y1), (nx, y1), (nx, y0 - 6)], 6), skin, ow=5, hl=False)


# ---------------------------------------------------------------- head

def draw_ears(doc, f, skin):
    ex, ey, r = f.ear
    for side in (-1, 1):
        doc.shape(ellipse(side * ex, ey, r * 0.85, r), skin, ow=5, hl=False)
        doc.flat(ellipse(side * (ex + 1), ey, r * 0.4, r * 0.55), darker(skin, 0.16))


def draw_head(doc, f, skin):
    cx, cy, rx, ry = f.head
    doc.shape(ellipse(cx, cy, rx, ry), skin, ow=5.5, hl_box=(0.3, 0.1, 0.15, 0.06))


def draw_face_marks(doc, f, skin, freckles=False, blush=True):
    nx, ny = f.nose
    doc.shape(ellipse(nx, ny, f.eye[2] * 0.55, f.eye[2] * 0.42), darker(skin, 0.1), ow=0, shade=False)
    doc.flat(ellipse(nx - 3, ny + 2, 3, 2), "#FFFFFF", opacity=0.5)
    cx, cy = f.cheek
    if blush:
        for side in (-1, 1):
            doc.flat(ellipse(side * cx, cy, f.eye[2] * 0.95, f.eye[2] * 0.55), BLUSH, opacity=0.5)
    if freckles:
        for side in (-1, 1):
            for dx, dy in ((-6, 4), (4, 6), (0, -3), (8, -2)):
                doc.flat(circle(side * cx + dx, cy + dy + 6, 2.2), darker(skin, 0.35), opacity=0.8)


# ---------------------------------------------------------------- hair

def _fringe(f, depth, wave=6, count=5):
    """Points of a soft fringe edge across the forehead, right to left."""
    cx, cy, rx, ry = f.head
    y = f.brow_y + depth
    pts = []
    for k in range(count + 1):
        t = k / count
        x = rx * 0.86 * (1 - 2 * t)
        pts.append((x, y + (wave if k % 2 else 0) - abs(1 - 2 * t) * 10))
    return pts


def hair_cap(f, side_y_drop=10, depth=22, grow=6, wave=6, count=5):
    cx, cy, rx, ry = f.head
    a_side = math.degrees(math.asin(max(-1, min(1, -side_y_drop / ry))))
    arc = head_arc(f, 180 - a_side, a_side, grow, steps=12)
    fringe = _fringe(f, depth, wave, count)
    return blob(arc + [(rx * 0.95, f.brow_y + depth - 8)] + fringe + [(-rx * 0.95, f.brow_y + depth - 8)], 0.8)


def draw_hair_back(doc, f, p):
    style, c = p["hair"], p["hair_color"]
    cx, cy, rx, ry = f.head
    if style in ("long", "long_wavy"):
        bottom = f.shoulder[1] - 30
        pts = [(-rx - 12, cy + 10), (-rx - 16, cy - 50), (-rx - 10, bottom), (-rx * 0.4, bottom - 10),
               (rx * 0.4, bottom - 10), (rx + 10, bottom), (rx + 16, cy - 50), (rx + 12, cy + 10),
               (0, cy + ry + 8)]
        doc.shape(blob(pts, 0.9), c, ow=5)
    elif style == "ponytail":
        pts = [(rx * 0.6, cy + ry * 0.5), (rx + 34, cy + 20), (rx + 40, cy - 60), (rx + 22, cy - 110),
               (rx + 6, cy - 70), (rx * 0.8, cy)]
        doc.shape(blob(pts, 0.9), c, ow=5)
        doc.shape(ellipse(rx * 0.86, cy + ry * 0.42, 10, 12), p.get("bow", "#D8434B"), ow=4)
    elif style in ("bun", "updo", "granny_bun"):
        r = 26 if style == "updo" else 22
        doc.shape(circle(0, cy + ry - 6, r), c, ow=5)
    elif style == "pigtails":
        for side in (-1, 1):
            pts = [(side * (rx - 6), cy + 30), (side * (rx + 34), cy + 24), (side * (rx + 44), cy - 20),
                   (side * (rx + 30), cy - 60), (side * (rx + 4), cy - 20)]
            doc.shape(blob(pts, 0.9), c, ow=5)
    elif style == "puffs":
        for side in (-1, 1):
            doc.shape(circle(side * (rx * 0.78), cy + ry * 0.78, 36), c, ow=5)
    elif style == "afro":
        limit = f.h / 2 - 4
        for a in range(-30, 211, 30):
            x, y = head_point(f, a, 6)
            doc.shape(circle(x, min(y, limit - 28), 28), c, ow=5, hl=False)
        doc.shape(ellipse(cx, cy + 8, rx + 18, ry + 8), c, ow=0, hl=False, shade=False)
    elif style == "curly_long":
        for a in range(-60, 241, 25):
            x, y = head_point(f, a, 14)
            doc.shape(circle(x, y - 12, 26), c, ow=5, hl=False)


def draw_hair_front(doc, f, p):
    style, c = p["hair"], p["hair_color"]
    cx, cy, rx, ry = f.head
    top = cy + ry
    if style in ("short", "sidepart", "long", "ponytail", "bun", "updo", "pigtails", "long_wavy", "granny_bun"):
        depth = {"short": 24, "sidepart": 20, "long": 14, "long_wavy": 16, "ponytail": 20, "bun": 22,
                 "updo": 22, "pigtails": 18, "granny_bun": 20}[style]
        drop = {"long": 60, "long_wavy": 60, "pigtails": 26, "ponytail": 24}.get(style, 6)
        doc.shape(hair_cap(f, drop, depth, 6, 7 if style != "sidepart" else 2, 5), c, ow=5)
        if style == "sidepart":
            swoop = [(-rx * 0.2, top + 4), (rx * 0.5, top - 4), (rx * 0.95, cy + 26), (rx * 0.5, f.brow_y + 20),
                     (0, top - 30)]
            doc.shape(blob(swoop, 0.9), c, ow=4, hl=False)
        if style in ("bun", "updo", "granny_bun"):
            doc.line(curve([(-20, top - 4), (0, top + 4), (20, top - 4)]), 3, darker(c, 0.3))
        if style == "pigtails":
            for side in (-1, 1):
                doc.shape(ellipse(side * (rx + 2), cy + 26, 12, 10), p.get("bow", "#D8434B"), ow=4)
        if style in ("long", "long_wavy"):
            for side in (-1, 1):
                lock = [(side * (rx - 8), cy + 30), (side * (rx + 12), cy - 10), (side * (rx + 8), cy - 70),
                        (side * (rx - 10), cy - 60), (side * (rx - 12), cy - 10)]
                doc.shape(blob(lock, 0.9), c, ow=4, hl=False)
    elif style == "quiff":
        doc.shape(hair_cap(f, 6, 24, 6, 4, 4), c, ow=5)
        q = [(-rx * 0.5, top - 10), (-rx * 0.1, top + 16), (rx * 0.5, top + 15), (rx * 0.8, top - 8),
             (rx * 0.2, top - 18)]
        doc.shape(blob(q, 0.9), c, ow=5)
    elif style == "spiky":
        arc = head_arc(f, 192, -12, 6, steps=12)
        pts = []
        for k, (x, y) in enumerate(arc):
            if 0 < k < len(arc) - 1 and k % 2 == 0:
                dx, dy = x - cx, y - cy
                ln = math.hypot(dx, dy)
                pts.append((x + dx / ln * 14, y + dy / ln * 14))
            else:
                pts.append((x, y))
        pts = pts + [(rx * 0.9, f.brow_y + 16)] + _fringe(f, 22, 10, 6) + [(-rx * 0.9, f.brow_y + 16)]
        doc.shape(rpoly(pts, 6), c, ow=5)
    elif style == "tousled":
        doc.shape(hair_cap(f, 8, 22, 6, 10, 6), c, ow=5)
        for x, y, a in ((-rx * 0.3, top + 4, 20), (rx * 0.15, top + 8, -10), (rx * 0.55, top - 4, -35)):
            tuft = [(x - 12, y - 10), (x + 14 * math.sin(math.radians(a)), y + 16), (x + 12, y - 10)]
            doc.shape(blob(tuft, 0.7), c, ow=4, hl=False)
    elif style in ("curly", "afro", "curly_short", "granny_curls"):
        r = {"curly": 17, "afro": 17, "curly_short": 15, "granny_curls": 18}[style]
        arc = head_arc(f, 195, -15, 2, steps=9)
        for x, y in arc:
            doc.shape(circle(x, y, r), c, ow=4, hl=False)
        for k in range(5):
            x = -rx * 0.6 + k * rx * 0.3
            doc.shape(circle(x, f.brow_y + 24 + (6 if k % 2 else 0), r * 0.9), c, ow=4, hl=False)
        doc.shape(ellipse(cx, top - 12, rx * 0.8, 22), c, ow=0, shade=False)
    elif style == "puffs":
        doc.shape(hair_cap(f, 6, 22, 5, 5, 5), c, ow=5)
    elif style == "bald":
        cx, cy, rx, ry = f.head
        doc.flat(ellipse(-rx * 0.3, top - 22, 16, 9), "#FFFFFF", opacity=0.45)
        for side in (-1, 1):
            tuft = [(side * (rx - 10), cy + 34), (side * (rx + 10), cy + 24), (side * (rx + 12), cy - 4),
                    (side * (rx - 2), cy - 14), (side * (rx - 14), cy + 10)]
            doc.shape(blob(tuft, 0.9), c, ow=4)
    elif style == "curly_long":
        doc.shape(hair_cap(f, 30, 18, 6, 6, 5), c, ow=5)
        for x, y in head_arc(f, 170, 10, 4, steps=6):
            doc.shape(circle(x, y, 14), c, ow=4, hl=False)
    elif style == "headwrap":
        cap = hair_cap(f, 4, 28, 10, 0, 4)
        doc.shape(cap, c, ow=5, pattern=None)
        doc.shape(ellipse(rx * 0.55, top - 4, 24, 16), c, ow=4)
        doc.shape(ellipse(rx * 0.2, top + 4, 16, 13), darker(c, 0.1), ow=4)


def draw_beard(doc, f, p):
    kind = p.get("beard")
    if not kind:
        return
    c = p.get("beard_color", p["hair_color"])
    cx, cy, rx, ry = f.head
    mx, my = f.mouth
    chin = cy - ry
    if kind in ("full", "long"):
        low = chin - (12 if kind == "full" else 22)
        outer = [(-rx + 2, cy - 4), (-rx + 4, cy - 40), (-rx * 0.6, chin + 4), (0, low),
                 (rx * 0.6, chin + 4), (rx - 4, cy - 40), (rx - 2, cy - 4)]
        inner = [(rx - 18, cy - 16), (rx * 0.45, my - 8), (0, my - 16), (-rx * 0.45, my - 8), (-rx + 18, cy - 16)]
        doc.shape(blob(outer + inner, 0.8), c, ow=5)
    if kind == "goatee":
        doc.shape(blob([(-16, my - 12), (0, chin - 14), (16, my - 12), (0, my - 18)], 0.9), c, ow=4)
    if kind in ("full", "long", "moustache", "goatee", "big_moustache"):
        big = 1.35 if kind == "big_moustache" else 1.0
        for side in (-1, 1):
            m = [(side * 3, my + 16), (side * 20 * big, my + 20), (side * 34 * big, my + 8),
                 (side * 24 * big, my + 9), (side * 8, my + 9)]
            doc.shape(blob(m, 0.9), c, ow=4, hl=False)


def draw_headwear(doc, f, p):
    kind = p.get("crown")
    if not kind:
        return
    cx, cy, rx, ry = f.head
    top = cy + ry
    gem = p.get("gem", "#D8434B")
    if kind in ("crown", "small_crown", "tall_crown"):
        w = {"crown": 50, "small_crown": 38, "tall_crown": 56}[kind]
        base = top - {"crown": 26, "small_crown": 16, "tall_crown": 30}[kind]
        band = 14 if kind != "small_crown" else 11
        spike = {"crown": 26, "small_crown": 20, "tall_crown": 30}[kind]
        n = 3 if kind == "small_crown" else 5
        # zig-zag crown top from right to left
        tops = []
        for k in range(n):
            x = w - 2 * w * k / (n - 1)
            tops.append((x * 1.04, base + band + spike))
            if k < n - 1:
                tops.append((x - w / (n - 1), base + band + 2))
        pts = [(-w, base), (w, base)] + tops
        doc.shape(rpoly(pts, 4), GOLD, ow=5)
        for x, y in tops[::2]:
            doc.shape(circle(x, y + 2, 5.5), lighter(GOLD, 0.2), ow=3.5, hl=False)
        doc.shape(rpoly([(-w - 2, base - 2), (-w - 2, base + band), (w + 2, base + band), (w + 2, base - 2)], 5),
                  darker(GOLD, 0.08), ow=4.5)
        for k, x in enumerate((-w * 0.55, 0, w * 0.55) if kind != "small_crown" else (0,)):
            col = gem if k != 1 else p.get("gem2", "#3E6FD8")
            doc.shape(ellipse(x, base + band / 2, 5.5, 5), col, ow=3, hl=False)
    elif kind == "tiara":
        base = top - 24
        pts = [(-44, base), (-20, base + 10), (0, base + 26), (20, base + 10), (44, base),
               (20, base + 3), (0, base + 12), (-20, base + 3)]
        doc.shape(blob(pts, 0.5), GOLD, ow=4)
        doc.shape(ellipse(0, base + 13, 7, 8), gem, ow=3, hl=False)
    elif kind == "chef":
        base = top - 26
        doc.shape(rpoly([(-52, base), (-52, base + 16), (52, base + 16), (52, base)], 6), "#FFFFFF", ow=5)
        puff = [(-58, base + 14), (-64, base + 34), (-34, base + 43), (0, base + 41), (34, base + 44),
                (62, base + 32), (56, base + 14)]
        doc.shape(blob(puff, 0.9), "#FFFFFF", ow=5)
    elif kind == "bow":
        bx, by = rx * 0.55, top - 8
        col = p.get("bow", "#D8434B")
        doc.shape(blob([(bx, by), (bx - 24, by + 16), (bx - 26, by - 12)], 0.8), col, ow=4)
        doc.shape(blob([(bx, by), (bx + 24, by + 16), (bx + 26, by - 12)], 0.8), col, ow=4)
        doc.shape(circle(bx, by, 7), darker(col, 0.1), ow=3.5, hl=False)
    elif kind == "headband":
        col = p.get("bow", "#D8434B")
        doc.line(curve(head_arc(f, 160, 20, 2, steps=8)), 12, OUTLINE)
        doc.line(curve(head_arc(f, 160, 20, 2, steps=8)), 7, col)
    elif kind == "flower":
        x, y = -rx * 0.62, top - 16
        for k in range(5):
            a = math.radians(90 + 72 * k)
            doc.shape(circle(x + 10 * math.cos(a), y + 10 * math.sin(a), 8), p.get("bow", "#F28B9B"), ow=3, hl=False)
        doc.shape(circle(x, y, 6), GOLD, ow=3, hl=False)
    if p.get("star_wand"):
        doc.shape(star_path(rx, top, 10), GOLD, ow=3)


# ---------------------------------------------------------------- wolf

WOLF_FUR = "#8E9BB5"
WOLF_LIGHT = "#E6E9F2"
WOLF_PAD = "#5E5873"
WOLF_INNER_EAR = "#F2A7B4"


def draw_wolf_tail(doc, f, pose):
    hx, hy = f.hip
    y0 = hy + 20
    pts = [(hx - 6, y0 + 8), (hx + 40, y0 + 20), (hx + 84, y0 + 62), (hx + 92, y0 + 30),
           (hx + 58, y0 - 14), (hx + 10, y0 - 16)]
    doc.shape(blob(pts, 0.9), WOLF_FUR, ow=5)
    doc.shape(blob([(hx + 70, y0 + 40), (hx + 84, y0 + 62), (hx + 94, y0 + 34), (hx + 80, y0 + 22)], 0.9),
              WOLF_LIGHT, ow=4, hl=False)


def draw_wolf_ears(doc, f):
    cx, cy, rx, ry = f.head
    for side in (-1, 1):
        ear = [(side * 18, cy + ry - 6), (side * 62, cy + ry + 20), (side * 78, cy + 30)]
        doc.shape(rpoly(ear, [10, 12, 10]), WOLF_FUR, ow=5)
        inner = [(side * 32, cy + ry - 10), (side * 60, cy + ry + 6), (side * 68, cy + 36)]
        doc.shape(rpoly(inner, [8, 10, 8]), WOLF_INNER_EAR, ow=0, shade=False, hl=False)


def draw_wolf_head(doc, f):
    cx, cy, rx, ry = f.head
    pts = []
    for a in range(0, 360, 15):
        x, y = head_point(f, a, 4)
        # fluffy cheeks: tufts on the lower sides
        if a in (195, 225, 315, 345):
            dx, dy = x - cx, y - cy
            ln = math.hypot(dx, dy)
            x, y = x + dx / ln * 16, y + dy / ln * 10
        pts.append((x, y))
    doc.shape(rpoly(pts, 10), WOLF_FUR, ow=5.5)
    # light forehead stripe and muzzle
    doc.shape(blob([(-10, cy + ry - 6), (10, cy + ry - 6), (12, f.brow_y - 6), (-12, f.brow_y - 6)], 0.8),
              WOLF_LIGHT, ow=0, shade=False, hl=False)
    mx, my = f.mouth
    doc.shape(ellipse(0, my + 10, 50, 36), WOLF_LIGHT, ow=5)
    nx, ny = f.nose
    doc.shape(blob([(-16, ny + 6), (16, ny + 6), (10, ny - 8), (0, ny - 12), (-10, ny - 8)], 0.9), "#3B2F4A", ow=4,
              hl=False, shade=False)
    doc.flat(ellipse(nx - 5, ny + 2, 5, 3), "#FFFFFF", opacity=0.6)
    cx2, cyk = f.cheek
    for side in (-1, 1):
        doc.flat(ellipse(side * (cx2 + 4), cyk, 12, 7), BLUSH, opacity=0.45)


# ---------------------------------------------------------------- whole body

def draw_body(doc, f, p, pose):
    """One body sprite: every skin and hair shape of person p in the given pose."""
    wolf = p.get("wolf", False)
    skin = WOLF_FUR if wolf else p["skin"]
    if not wolf:
        draw_hair_back(doc, f, p)
    if wolf:
        draw_wolf_tail(doc, f, pose)
    for side in (-1, 1):
        draw_arm(doc, f, side, skin)
        if wolf:
            draw_paw(doc, f, side, WOLF_FUR, WOLF_PAD)
        else:
            draw_hand(doc, f, side, skin)
    draw_legs(doc, f, pose, skin if not p.get("tights") else p["tights"])
    if wolf:
        draw_bare_feet(doc, f, pose, WOLF_FUR, WOLF_PAD)
    draw_torso(doc, f)
    draw_neck(doc, f, skin)
    if wolf:
        draw_wolf_ears(doc, f)
        draw_wolf_head(doc, f)
        return
    draw_ears(doc, f, skin)
    draw_head(doc, f, skin)
    draw_face_marks(doc, f, skin, freckles=p.get("freckles", False))
    draw_beard(doc, f, p)
    draw_hair_front(doc, f, p)
    draw_headwear(doc, f, p)
