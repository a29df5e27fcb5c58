"""Scenery pieces shared by the splash, the menu, the loading screen and the map: skies,
clouds, hills, trees, bunting and the castle itself."""

import math

from svgkit import (BLUE, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKY, STONE, THIN, WHITE,
                    lighten, shade, star_path)


def sky(c, w, h, top=SKY, bottom=None):
    bottom = bottom or lighten(top, 0.6)
    c.rect(0, 0, w, h, 0, fill=c.lin([(0, top), (1, bottom)]))


def cloud(c, x, y, s=1.0, fill=WHITE, op=0.95, sw=0):
    d = ("M{a} {b} C{c1} {b} {c2} {d} {e} {d} C{f} {g} {h} {g} {i} {j} C{k} {l} {m} {n} {o} {p} "
         "C{q} {r} {t} {u} {v} {w} C{x1} {y1} {z} {b} {a} {b} Z").format(
        a=x, b=y, c1=x - 40 * s, c2=x - 60 * s, d=y - 40 * s, e=x - 30 * s, f=x - 20 * s, g=y - 80 * s,
        h=x + 40 * s, i=x + 50 * s, j=y - 60 * s, k=x + 70 * s, l=y - 90 * s, m=x + 130 * s, n=y - 70 * s,
        o=x + 130 * s, p=y - 40 * s, q=x + 170 * s, r=y - 40 * s, t=x + 180 * s, u=y, v=x + 150 * s,
        w=y, x1=x + 100 * s, y1=y, z=x + 20 * s)
    c.path(d, fill=fill, op=op, stroke=OUTLINE if sw else None, sw=sw or None)
    c.path("M%s %s Q%s %s %s %s" % (x + 50 * s, y - 56 * s, x + 80 * s, y - 78 * s, x + 112 * s, y - 64 * s),
           stroke=WHITE, sw=6 * s, op=0.7)


def hill(c, pts, fill, sw=0):
    """A rolling hill through the given crest points, down to the bottom of the canvas."""
    (x0, y0) = pts[0]
    d = "M%s %s" % (x0, c.h)
    d += " L%s %s" % (x0, y0)
    for (xa, ya), (xb, yb) in zip(pts, pts[1:]):
        mx = (xa + xb) / 2.0
        d += " C%s %s %s %s %s %s" % (mx, ya, mx, yb, xb, yb)
    d += " L%s %s Z" % (pts[-1][0], c.h)
    c.path(d, fill=fill, stroke=OUTLINE if sw else None, sw=sw or None)


def tree(c, x, base, s=1.0, leaf=GREEN, sw=THIN, pale=0.0):
    leaf = lighten(leaf, pale)
    trunk = lighten("#A86F4C", pale)
    c.rect(x - 12 * s, base - 70 * s, 24 * s, 70 * s, 8 * s, fill=trunk, stroke=OUTLINE, sw=sw)
    for dx, dy, r in ((0, -130, 62), (-44, -96, 46), (44, -96, 46)):
        c.circle(x + dx * s, base + dy * s, r * s, fill=leaf, stroke=OUTLINE, sw=sw)
    c.circle(x - 16 * s, base - 150 * s, 18 * s, fill=WHITE, op=0.25)


def pine(c, x, base, s=1.0, leaf="#4FA05A", sw=THIN, pale=0.0):
    leaf = lighten(leaf, pale)
    c.rect(x - 9 * s, base - 30 * s, 18 * s, 30 * s, 4 * s, fill=lighten("#A86F4C", pale), stroke=OUTLINE, sw=sw)
    for k, (w, y) in enumerate(((70, -30), (56, -80), (40, -125))):
        c.path("M%s %s L%s %s L%s %s Z" % (x - w * s, base + y * s, x, base + (y - 80) * s, x + w * s, base + y * s),
               fill=leaf, stroke=OUTLINE, sw=sw)


def bunting(c, x0, y0, x1, y1, sag, n, colours=(RED, GOLD, BLUE, GREEN, PURPLE, PINK), sw=2):
    c.path("M%s %s Q%s %s %s %s" % (x0, y0, (x0 + x1) / 2.0, max(y0, y1) + sag * 2, x1, y1), stroke=OUTLINE, sw=sw)
    for i in range(n):
        t = (i + 0.5) / n
        x = (1 - t) ** 2 * x0 + 2 * (1 - t) * t * (x0 + x1) / 2.0 + t * t * x1
        y = (1 - t) ** 2 * y0 + 2 * (1 - t) * t * (max(y0, y1) + sag * 2) + t * t * y1
        col = colours[i % len(colours)]
        c.path("M%s %s L%s %s L%s %s Z" % (x - 18, y - 2, x + 18, y - 2, x, y + 38), fill=col, stroke=OUTLINE, sw=sw)


def flower(c, x, y, s=1.0, petal=PINK, sw=THIN):
    for k in range(5):
        a = math.radians(k * 72 - 90)
        c.circle(x + 10 * s * math.cos(a), y + 10 * s * math.sin(a), 8 * s, fill=petal, stroke=OUTLINE, sw=sw)
    c.circle(x, y, 6 * s, fill=GOLD, stroke=OUTLINE, sw=sw)


def window(c, x, y, w, h, glass="#5B6FB5", frame=None, sw=THIN, lit=False):
    frame = frame or lighten(STONE, 0.2)
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (x, y + h, x, y + w / 2.0, w / 2.0, w / 2.0, x + w,
                                                        y + w / 2.0, x + w, y + h), fill=frame, stroke=OUTLINE, sw=sw)
    g = "#FFE8A0" if lit else glass
    x2, y2, w2, h2 = x + w * 0.16, y + w * 0.16, w * 0.68, h - w * 0.22
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (x2, y2 + h2, x2, y2 + w2 / 2.0, w2 / 2.0, w2 / 2.0,
                                                        x2 + w2, y2 + w2 / 2.0, x2 + w2, y2 + h2), fill=g)
    c.line(x + w / 2.0, y2 + 2, x + w / 2.0, y2 + h2, stroke=frame, sw=max(2, w * 0.06))
    c.line(x2, y2 + h2 * 0.55, x2 + w2, y2 + h2 * 0.55, stroke=frame, sw=max(2, w * 0.06))


def battlements(c, x, y, w, merlon, fill, sw):
    n = max(2, int(w // (merlon * 1.6)))
    step = w / float(n)
    for i in range(n):
        c.rect(x + i * step + step * 0.18, y - merlon * 0.8, step * 0.64, merlon * 0.9, merlon * 0.14,
               fill=fill, stroke=OUTLINE, sw=sw)


def tower(c, x, base, w, h, stone, roof, sw, flag=None, windows=2, lit=False):
    """A round-cornered tower standing on `base`, with a cone roof and an optional flag."""
    top = base - h
    c.rect(x, top, w, h, w * 0.08, fill=stone, stroke=OUTLINE, sw=sw)
    c.rect(x + w * 0.72, top + 4, w * 0.24, h - 8, w * 0.06, fill=shade(stone, 0.12))
    c.rect(x - w * 0.06, top - 4, w * 1.12, w * 0.16, w * 0.05, fill=lighten(stone, 0.25), stroke=OUTLINE, sw=sw)
    rh = w * 1.05
    c.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (x - w * 0.14, top, x + w * 0.3, top - rh * 0.45, x + w / 2.0,
                                                   top - rh, x + w * 0.7, top - rh * 0.45, x + w * 1.14, top),
           fill=roof, stroke=OUTLINE, sw=sw)
    c.path("M%s %s Q%s %s %s %s L%s %s Z" % (x + w * 0.58, top - rh * 0.85, x + w * 0.74, top - rh * 0.4,
                                             x + w * 1.1, top - 2, x + w * 0.8, top - 2), fill=shade(roof, 0.15))
    if flag:
        fx, fy = x + w / 2.0, top - rh
        c.line(fx, fy, fx, fy - w * 0.5, stroke=OUTLINE, sw=max(2, sw))
        c.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (fx, fy - w * 0.5, fx + w * 0.25, fy - w * 0.56, fx + w * 0.45,
                                                       fy - w * 0.42, fx + w * 0.25, fy - w * 0.36, fx, fy - w * 0.3),
               fill=flag, stroke=OUTLINE, sw=max(2, sw * 0.8))
    ww = w * 0.34
    for i in range(windows):
        wy = top + h * 0.16 + i * h * 0.32
        window(c, x + (w - ww) / 2.0, wy, ww, ww * 1.5, sw=sw, lit=lit and i % 2 == 0)


def castle(c, cx, base, s, stone=STONE, roofs=(RED, BLUE, RED), sw=THIN, flags=(GOLD, RED, GOLD), lit=False):
    """The castle seen from the front. Returns the gate opening (x, y, w, h) for a door sprite."""
    keep_w, keep_h = 620 * s, 380 * s
    kx = cx - keep_w / 2.0
    # the tall middle tower behind the keep
    tower(c, cx - 110 * s, base - keep_h + 40 * s, 220 * s, 270 * s, lighten(stone, 0.05), roofs[1], sw,
          flag=flags[1], windows=1, lit=lit)
    # keep
    c.rect(kx, base - keep_h, keep_w, keep_h, 14 * s, fill=stone, stroke=OUTLINE, sw=sw)
    battlements(c, kx, base - keep_h, keep_w, 44 * s, stone, sw)
    for i in range(5):
        for j in range(3):
            bx = kx + 30 * s + i * 120 * s + (j % 2) * 60 * s
            by = base - keep_h + 70 * s + j * 95 * s
            c.rect(bx, by, 56 * s, 22 * s, 8 * s, fill=shade(stone, 0.08))
    gate_w, gate_h = 200 * s, 230 * s
    gx, gy = cx - gate_w / 2.0, base - gate_h
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (gx - 16 * s, base, gx - 16 * s, gy + gate_w / 2.0,
                                                        gate_w / 2.0 + 16 * s, gate_w / 2.0 + 16 * s,
                                                        gx + gate_w + 16 * s, gy + gate_w / 2.0, gx + gate_w + 16 * s,
                                                        base), fill=shade(stone, 0.2), stroke=OUTLINE, sw=sw)
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (gx, base, gx, gy + gate_w / 2.0, gate_w / 2.0,
                                                        gate_w / 2.0, gx + gate_w, gy + gate_w / 2.0, gx + gate_w,
                                                        base), fill="#4A3A5A")
    for wx in (kx + 60 * s, kx + keep_w - 140 * s):
        window(c, wx, base - keep_h + 80 * s, 80 * s, 120 * s, sw=sw, lit=lit)
    # side towers
    tw, th = 190 * s, 560 * s
    tower(c, kx - tw * 0.7, base, tw, th, stone, roofs[0], sw, flag=flags[0], windows=3, lit=lit)
    tower(c, kx + keep_w - tw * 0.3, base, tw, th, stone, roofs[2], sw, flag=flags[2], windows=3, lit=lit)
    return gx, gy, gate_w, gate_h


def sunburst(c, cx, cy, r, n, colour, op):
    for k in range(n):
        a0, a1 = math.radians(k * 360.0 / n - 360.0 / n / 4), math.radians(k * 360.0 / n + 360.0 / n / 4)
        c.path("M%s %s L%s %s L%s %s Z" % (cx, cy, cx + r * math.cos(a0), cy + r * math.sin(a0),
                                           cx + r * math.cos(a1), cy + r * math.sin(a1)), fill=colour, op=op)


def twinkles(c, spots, colour=WHITE, op=0.8):
    for x, y, r in spots:
        c.path(star_path(x, y, r, r * 0.3, n=4, rot=0, r=1), fill=colour, op=op)


def stone_floor(c, y, w, h, tone, sw=0):
    c.rect(0, y, w, h, 0, fill=tone)
    for j in range(int(h // 60) + 1):
        for i in range(int(w // 160) + 2):
            x = i * 160 - (j % 2) * 80
            c.rect(x + 4, y + j * 60 + 4, 152, 52, 12, fill=lighten(tone, 0.12))


def wood_floor(c, y, w, h, tone=None, plank=110):
    tone = tone or lighten("#C98B55", 0.35)
    c.rect(0, y, w, h, 0, fill=tone)
    rows = max(1, int(h // 40))
    for j in range(rows):
        yy = y + j * (h / float(rows))
        c.line(0, yy, w, yy, stroke=shade(tone, 0.15), sw=2)
        off = (j * 137) % plank
        x = -off
        while x < w:
            x += plank * (2 + (j + int(x)) % 2)
            c.line(x, yy, x, yy + h / float(rows), stroke=shade(tone, 0.15), sw=2)


