"""Garments: tops with sleeves, trousers, skirts and robes, shoes, arm sleeves and folded garments.

A garment is described by a dict with any of the parts "upper", "lower", "skirt" (each a dict of options,
see the draw functions). One description draws the standing and the seated look in a frame, so the two
always match.
"""

import math

from parts import GOLD, torso_outline
from svg import (OUTLINE, blob, circle, curve, darker, ellipse, lighter, rpoly, rrect, star_path, tube)

WHITE = "#FFFFFF"
ERMINE = "#FBF7F0"


def _lerp(a, b, t):
    return (a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t)


def _arm(f, side):
    return [(side * x, y) for x, y in f.arm]


# ---------------------------------------------------------------- sleeves

def draw_sleeve(doc, f, side, u):
    kind = u.get("sleeve", "short")
    if kind == "none":
        return
    col = u.get("sleeve_color", u["color"])
    pat = u.get("sleeve_pattern", u.get("pattern"))
    s, e, w = _arm(f, side)
    s0 = (s[0] - side * 8, s[1] + 6)
    aw = f.arm_w
    if kind == "short":
        doc.shape(tube([s0, _lerp(s, e, 0.62)], aw + 14, aw + 12, "round", "flat"), col, ow=5, pattern=pat)
        if u.get("cuff"):
            a, b = _lerp(s, e, 0.5), _lerp(s, e, 0.64)
            doc.shape(tube([a, b], aw + 15, aw + 14, "flat", "flat"), u["cuff"], ow=4, hl=False)
    elif kind == "long":
        end = _lerp(e, w, 0.8)
        doc.shape(tube([s0, e, end], aw + 13, aw + 9, "round", "flat"), col, ow=5, pattern=pat)
        cuff = u.get("cuff")
        if cuff:
            a = _lerp(e, w, 0.58)
            doc.shape(tube([a, _lerp(e, w, 0.84)], aw + 13, aw + 13, "flat", "flat"), cuff, ow=4, hl=False)
    elif kind == "puff":
        c = _lerp(s, e, 0.3)
        doc.shape(ellipse(c[0] - side * 2, c[1] + 2, aw * 0.95, aw * 0.85), col, ow=5, pattern=pat)
        doc.line(curve([(c[0] - side * aw * 0.5, c[1] - aw * 0.45), (c[0] + side * 2, c[1] - aw * 0.75),
                        (c[0] + side * aw * 0.7, c[1] - aw * 0.3)]), 2.5, darker(col, 0.35))
    elif kind == "cap":
        c = _lerp(s, e, 0.12)
        doc.shape(ellipse(c[0], c[1] + 2, aw * 0.75, aw * 0.6), col, ow=5)


# ---------------------------------------------------------------- tops

def _upper_outline(f, u, bottom):
    pts = torso_outline(f, top_extra=2, bottom=bottom, flare=u.get("flare", 4))
    return [(x * 1.06, y) for x, y in pts]


def upper_bottom(f, u):
    b = u.get("bottom", "shirt")
    if isinstance(b, (int, float)):
        return b
    return {"shirt": f.shirt_bottom, "tunic": f.tunic_bottom, "bodice": f.waist[1] - 8}[b]


def draw_upper(doc, f, u, sleeves=True):
    col = u["color"]
    bottom = upper_bottom(f, u)
    sx, sy = f.shoulder
    wx, wy = f.waist
    hx, hy = f.hip
    top = sy + 8
    if u.get("hood"):
        doc.shape(ellipse(0, top + 4, f.neck[0] + 34, 22), u["hood"], ow=5, hl=False)
    if sleeves:
        for side in (-1, 1):
            draw_sleeve(doc, f, side, u)
    body = rpoly(_upper_outline(f, u, bottom), [10, 16, 14, 12, 10, 10, 12, 14, 16, 10])
    doc.shape(body, col, ow=5, pattern=u.get("pattern"))
    if u.get("armour"):
        plate = rpoly([(-sx + 14, sy - 10), (sx - 14, sy - 10), (wx - 6, wy + 6), (0, wy - 10), (-wx + 6, wy + 6)], 12)
        doc.shape(plate, lighter(col, 0.25), ow=4)
        doc.line(curve([(0, sy - 14), (0, wy - 4)]), 3, darker(col, 0.3))
    if u.get("cardigan"):
        c = u["cardigan"]
        for side in (-1, 1):
            panel = rpoly([(side * (f.neck[0] + 6), top - 2), (side * (sx * 1.06), sy + 2), (side * (sx * 1.06 + 4), sy - 22),
                           (side * (wx * 1.06 + 4), wy), (side * (hx * 1.06 + 4), bottom), (side * 10, bottom),
                           (side * 10, top - 40)], [6, 14, 12, 10, 10, 8, 6])
            doc.shape(panel, c, ow=4.5, pattern=u.get("cardigan_pattern"))
        for k in range(3):
            doc.shape(circle(12, top - 52 - k * 26, 4), lighter(c, 0.4), ow=2.5, hl=False, shade=False)
    if u.get("vest"):
        c = u["vest"]
        for side in (-1, 1):
            panel = rpoly([(side * (f.neck[0] + 4), top - 2), (side * (sx * 1.02), sy), (side * (wx * 1.04), wy),
                           (side * (hx * 1.04), bottom + 2), (side * 6, bottom - 8), (side * 6, top - 44)], 8)
            doc.shape(panel, c, ow=4.5, pattern=u.get("vest_pattern"))
    if u.get("bib"):
        c = u["bib"]
        for side in (-1, 1):
            doc.shape(tube([(side * 22, top - 34), (side * (sx - 12), top - 2)], 11, 11, "flat", "round"), c, ow=4,
                      hl=False)
        doc.shape(rrect(-28, wy - 30, 28, top - 30, 8), c, ow=4.5, pattern=u.get("bib_pattern"))
        for side in (-1, 1):
            doc.shape(circle(side * 18, top - 40, 4.5), GOLD, ow=2.5, hl=False, shade=False)
        if u.get("bib_pocket"):
            doc.shape(rrect(-14, wy - 6, 14, wy + 14, 5), u["bib_pocket"], ow=3, hl=False)
    if u.get("apron"):
        c = u["apron"]
        doc.shape(rpoly([(-24, top - 18), (24, top - 18), (28, bottom + 4), (-28, bottom + 4)], 8), c, ow=4)
        for side in (-1, 1):
            doc.line(curve([(side * 22, top - 20), (side * (f.neck[0] + 8), top + 2)]), 5, OUTLINE)
            doc.line(curve([(side * 22, top - 20), (side * (f.neck[0] + 8), top + 2)]), 2.5, c)
    if u.get("robe_front"):
        c = u["robe_front"]
        doc.shape(rpoly([(-14, top), (14, top), (16, bottom - 4), (-16, bottom - 4)], 4), c, ow=4, hl=False,
                  pattern=_ermine_spots if c == ERMINE else None)
    if u.get("stripe_v"):
        doc.shape(rpoly([(-9, top), (9, top), (9, bottom), (-9, bottom)], 2), u["stripe_v"], ow=3.5, hl=False)
    if u.get("buttons"):
        n = 4 if bottom < f.shirt_bottom - 10 else 3
        step = (top - 24 - (bottom + 14)) / max(1, n - 1)
        xs = (-12, 12) if u.get("double_buttons") else (0,)
        for k in range(n):
            for x in xs:
                doc.shape(circle(x, top - 24 - k * step, 4.5), u["buttons"], ow=2.5, hl=False, shade=False)
    if u.get("pocket"):
        doc.shape(rrect(sx * 0.25, sy - 44, sx * 0.7, sy - 20, 5), u["pocket"], ow=3.5, hl=False)
    if u.get("sash"):
        c = u["sash"]
        doc.shape(tube([(-sx + 10, sy - 4), (hx - 6, bottom + 14)], 18, 18, "flat", "flat"), c, ow=4, hl=False)
    if u.get("belt"):
        c = u["belt"]
        by = bottom + 14 if bottom < wy - 10 else wy + 2
        bw = max(wx, (hx if bottom < wy - 30 else wx)) * 1.08 + 2
        doc.shape(rrect(-bw, by - 7, bw, by + 7, 4), c, ow=4, hl=False)
        doc.shape(rrect(-9, by - 9, 9, by + 9, 3), u.get("buckle", GOLD), ow=3.5, hl=False)
        doc.flat(rrect(-4, by - 4, 4, by + 4, 1), c)
    if u.get("emblem"):
        ey = sy - 38
        if u.get("bib"):
            ey = wy - 8
        elif u.get("mantle"):
            ey = (sy - 50 + wy) / 2 - 4
        draw_emblem(doc, u["emblem"][0], u["emblem"][1], 0, ey)
    if u.get("necktie"):
        c = u["necktie"]
        doc.shape(rpoly([(-6, top - 2), (6, top - 2), (9, top - 44), (0, top - 54), (-9, top - 44)], 3), c, ow=3.5,
                  hl=False)
    if u.get("mantle"):
        c = u["mantle"]
        nx = f.neck[0]
        bottom_edge = [(sx + 22, sy - 30), (sx * 0.5, sy - 46), (0, sy - 50), (-sx * 0.5, sy - 46), (-sx - 22, sy - 30)]
        m = blob([(-sx - 4, sy + 8), (-nx - 8, top + 2), (nx + 8, top + 2), (sx + 4, sy + 8)] + bottom_edge, 0.75)
        doc.shape(m, c, ow=5, pattern=u.get("mantle_pattern"))
        edge = tube(list(reversed(bottom_edge)), 15, 15)
        doc.shape(edge, ERMINE, ow=4.5, pattern=_ermine_spots)
    collar = u.get("collar")
    cc = u.get("collar_color", WHITE)
    if collar == "collar":
        for side in (-1, 1):
            doc.shape(rpoly([(side * 2, top - 6), (side * (f.neck[0] + 14), top + 2), (side * (f.neck[0] + 4), top - 20)],
                            4), cc, ow=4, hl=False)
    elif collar == "round":
        doc.shape(tube([(-f.neck[0] - 12, top - 1), (0, top - 9), (f.neck[0] + 12, top - 1)], 10, 10), cc, ow=4,
                  hl=False)
    elif collar == "v":
        doc.shape(rpoly([(-15, top), (15, top), (0, top - 28)], 3), cc, ow=3.5, hl=False, shade=False)
    elif collar == "ermine":
        doc.shape(tube([(-sx + 2, sy - 8), (-sx * 0.5, sy - 2), (0, top - 10), (sx * 0.5, sy - 2), (sx - 2, sy - 8)], 22,
                       22), ERMINE, ow=4.5, pattern=_ermine_spots)
    elif collar == "sailor":
        doc.shape(rpoly([(-sx + 8, sy - 2), (-f.neck[0] - 4, top + 2), (f.neck[0] + 4, top + 2), (sx - 8, sy - 2),
                         (sx - 14, sy - 30), (0, top - 40), (-sx + 14, sy - 30)], 6), cc, ow=4, hl=False)
        doc.line(curve([(-sx + 16, sy - 22), (0, top - 32), (sx - 16, sy - 22)]), 3, WHITE)
        doc.shape(rpoly([(-8, top - 40), (8, top - 40), (12, top - 58), (-12, top - 58)], 4), "#D8434B", ow=3.5,
                  hl=False)
    elif collar == "ruff":
        pts = []
        for k in range(14):
            a = math.pi * k / 13
            r = 30 if k % 2 == 0 else 20
            pts.append((-math.cos(a) * (f.neck[0] + r), top - 4 - math.sin(a) * 8 - (r - 20) * 0.3))
        doc.shape(blob(pts + [(f.neck[0] + 10, top - 14), (0, top - 18), (-f.neck[0] - 10, top - 14)], 0.6), cc,
                  ow=4, hl=False)
    elif collar == "bow":
        c = cc
        doc.shape(blob([(0, top - 6), (-18, top + 4), (-20, top - 16)], 0.8), c, ow=3.5, hl=False)
        doc.shape(blob([(0, top - 6), (18, top + 4), (20, top - 16)], 0.8), c, ow=3.5, hl=False)
        doc.shape(circle(0, top - 6, 5), darker(c, 0.1), ow=3, hl=False, shade=False)
    if u.get("drawstrings"):
        for side in (-1, 1):
            doc.line(curve([(side * 8, top - 4), (side * 10, top - 34)]), 3, OUTLINE)
            doc.shape(circle(side * 10, top - 36, 3.5), WHITE, ow=2.5, hl=False, shade=False)
    if u.get("trim"):
        doc.shape(tube([(-hx * 1.08 - 2, bottom + 4), (hx * 1.08 + 2, bottom + 4)], 9, 9, "flat", "flat"), u["trim"],
                  ow=3.5, hl=False)


def _ermine_spots(doc, bb):
    x0, y0, x1, y1 = bb
    out = []
    x = x0 + 8
    k = 0
    while x < x1:
        y = (y0 + y1) / 2 + (5 if k % 2 else -5)
        out.append(f'<path d="M{x:.1f} {y + 4:.1f} L{x - 3:.1f} {y - 3:.1f} L{x:.1f} {y - 1:.1f} L{x + 3:.1f} {y - 3:.1f} Z"/>')
        x += 16
        k += 1
    return f'<g fill="{OUTLINE}">' + "".join(out) + "</g>"


def draw_emblem(doc, kind, color, x, y):
    if kind == "shield":
        doc.shape(rpoly([(x - 16, y + 14), (x + 16, y + 14), (x + 14, y - 6), (x, y - 20), (x - 14, y - 6)], 5), color,
                  ow=3.5)
        doc.line(curve([(x, y + 10), (x, y - 14)]), 3, lighter(color, 0.6))
        doc.line(curve([(x - 11, y + 3), (x + 11, y + 3)]), 3, lighter(color, 0.6))
    elif kind == "star":
        doc.shape(star_path(x, y, 15), color, ow=3.5)
    elif kind == "heart":
        doc.shape(heart_path(x, y, 15), color, ow=3.5)
    elif kind == "crown":
        doc.shape(rpoly([(x - 15, y - 9), (x + 15, y - 9), (x + 17, y + 11), (x + 8, y + 2), (x, y + 14), (x - 8, y + 2),
                         (x - 17, y + 11)], 3), color, ow=3.5)
    elif kind == "leaf":
        doc.shape(blob([(x - 14, y - 10), (x - 6, y + 8), (x + 14, y + 12), (x + 6, y - 6)], 0.8), color, ow=3.5)
        doc.line(curve([(x - 12, y - 8), (x + 10, y + 8)]), 2.5, darker(color, 0.35))
    elif kind == "moon":
        doc.shape(blob([(x + 4, y + 16), (x - 14, y + 6), (x - 12, y - 12), (x + 6, y - 16), (x - 2, y - 4), (x - 2, y + 6)],
                       0.7), color, ow=3.5)
    elif kind == "flower":
        for k in range(5):
            a = math.radians(90 + 72 * k)
            doc.shape(circle(x + 9 * math.cos(a), y + 9 * math.sin(a), 7), color, ow=2.5, hl=False)
        doc.shape(circle(x, y, 5), GOLD, ow=2.5, hl=False)
    elif kind == "note":
        doc.shape(ellipse(x - 6, y - 8, 8, 6), color, ow=3, hl=False)
        doc.line(curve([(x + 1, y - 8), (x + 1, y + 14), (x + 12, y + 8)]), 4, color)


def heart_path(x, y, r):
    p = blob([(x, y - r), (x + r * 1.1, y + r * 0.1), (x + r * 0.9, y + r * 0.85), (x + r * 0.35, y + r * 0.95),
              (x, y + r * 0.5), (x - r * 0.35, y + r * 0.95), (x - r * 0.9, y + r * 0.85), (x - r * 1.1, y + r * 0.1)], 0.8)
    return p


# ---------------------------------------------------------------- trousers

def draw_lower(doc, f, lw, pose):
    col = lw["color"]
    pat = lw.get("pattern")
    kind = lw.get("kind", "long")
    hx, hy = f.hip
    top = hy + 26
    crotch = hy - 34
    lx_top, lx_bot = f.leg_stand[0][0], f.leg_stand[1][0]
    half = (f.leg_w + 10) / 2
    if pose == "stand":
        hem = {"long": f.pant_hem, "shorts": f.shorts_hem, "hose": f.pant_hem}[kind]
        if kind == "hose":
            half = (f.leg_w + 4) / 2
        t = (hem - hy) / (f.leg_stand[1][1] - hy)
        lx = lx_top + (lx_bot - lx_top) * max(0, min(1, t))
        pts = [(-hx - 3, top), (hx + 3, top), (hx + 4, hy - 10), (lx + half, hem), (max(3, lx - half), hem),
               (2, crotch), (-2, crotch), (-max(3, lx - half), hem), (-lx - half, hem), (-hx - 4, hy - 10)]
        doc.shape(rpoly(pts, [8, 8, 16, 6, 4, 6, 6, 4, 6, 16]), col, ow=5, pattern=pat, hl_box=(0.2, 0.3, 0.05, 0.2))
        doc.line(curve([(0, top - 8), (0, crotch + 4)]), 3, darker(col, 0.3))
        if lw.get("cuff"):
            for side in (-1, 1):
                doc.shape(rrect(side * (lx - half) - (0 if side > 0 else 0), hem - 1, side * (lx + half), hem + 12, 4)
                          if side > 0 else rrect(-(lx + half), hem - 1, -(lx - half), hem + 12, 4),
                          lw["cuff"], ow=4, hl=False)
        if lw.get("side_stripe"):
            for side in (-1, 1):
                doc.line(curve([(side * (hx + 1), hy - 12), (side * (lx + half - 3), hem + 4)]), 5, lw["side_stripe"])
    else:
        # seated: the thighs come towards us (a wide lap), the shins hang down
        tx, ty = f.thigh_sit[1]
        lap_w = tx + f.thigh_w / 2 + 6
        knee = ty - f.thigh_w * 0.45
        if kind != "shorts":
            hem = f.sit_pant_hem
            sh = (f.leg_w + 10) / 2 if kind != "hose" else (f.leg_w + 4) / 2
            for side in (-1, 1):
                sx0, sy0 = f.shin_sit[0]
                pts = [(side * sx0, sy0 + 6), (side * f.shin_sit[1][0], hem)]
                doc.shape(tube([(side * x, y) for x, y in [(sx0, sy0 + 6), (f.shin_sit[1][0], hem)]], sh * 2, sh * 2,
                               "round", "flat"), col, ow=5, pattern=pat)
                if lw.get("cuff"):
                    cx = side * f.shin_sit[1][0]
                    doc.shape(rrect(cx - sh, hem - 1, cx + sh, hem + 12, 4), lw["cuff"], ow=4, hl=False)
        pts = [(-hx - 3, top), (hx + 3, top), (lap_w, hy - 14), (lap_w - 2, knee + 8), (tx + 4, knee),
               (2, knee + 8), (-2, knee + 8), (-tx - 4, knee), (-lap_w + 2, knee + 8), (-lap_w, hy - 14)]
        doc.shape(rpoly(pts, [8, 8, 14, 14, 12, 8, 8, 12, 14, 14]), col, ow=5, pattern=pat)
        doc.line(curve([(0, top - 8), (0, knee + 14)]), 3, darker(col, 0.3))


# ---------------------------------------------------------------- skirts

def _skirt_points(f, sk, pose):
    wx, wy = f.waist
    hx, hy = f.hip
    top = wy + 4
    flare = sk.get("flare", 1.0)
    long_ = sk.get("length", "knee") == "long"
    if pose == "stand":
        hem = f.long_hem if long_ else f.knee_hem
        hw = hx + (58 if long_ else 34) * flare
        mid = (hx + 6 + (hw - hx) * 0.3, hy - 10)
        return top, hem, hw, [(-wx - 2, top), (wx + 2, top), mid, (hw, hem + 6)], [(-mid[0], mid[1]), (-hw, hem + 6)]
    tx, ty = f.thigh_sit[1]
    lap_w = tx + f.thigh_w / 2 + 16
    if long_:
        hem = f.sit_long_hem
        hw = lap_w + 18 * flare
    else:
        hem = f.sit_knee_hem
        hw = lap_w + 8 * flare
    return top, hem, hw, [(-wx - 2, top), (wx + 2, top), (lap_w, hy - 12), (hw, hem + 6)], [(-lap_w, hy - 12), (-hw, hem + 6)]


def _hem_points(hw, hem, scallop, n=7):
    pts = []
    for k in range(n + 1):
        x = hw - 2 * hw * k / n
        y = hem - (5 if scallop and k % 2 else 0) - (math.sin(math.pi * k / n) * 4)
        pts.append((x, y))
    return pts


def draw_skirt(doc, f, sk, pose):
    col = sk["color"]
    top, hem, hw, right, left = _skirt_points(f, sk, pose)
    scallop = sk.get("hem") == "scallop"
    if sk.get("petticoat"):
        pp = _hem_points(hw - 6, hem - 10, True, 9)
        doc.shape(blob([(hw - 8, hem + 10)] + pp + [(-hw + 8, hem + 10)], 0.7), sk["petticoat"], ow=4, hl=False)
    hem_pts = _hem_points(hw, hem, scallop, 9 if scallop else 6)
    pts = right[:-1] + [(hw, hem + 6)] + hem_pts[1:-1] + [(-hw, hem + 6)] + [left[0]]
    radii = [6, 6] + [22] + [10] + [8 if scallop else 14] * (len(hem_pts) - 2) + [10, 22]
    path = rpoly(pts, radii)
    doc.shape(path, col, ow=5, pattern=sk.get("pattern"))
    # soft folds
    for x in (-hw * 0.45, 0, hw * 0.45):
        doc.line(curve([(x * 0.35, top - 20), (x, hem + 20)]), 2.5, darker(col, 0.25), opacity=0.7)
    for k in range(sk.get("tiers", 0)):
        y = top + (hem - top) * (k + 1) / (sk["tiers"] + 1)
        w = f.waist[0] + (hw - f.waist[0]) * (k + 1) / (sk["tiers"] + 1)
        doc.line(curve(_hem_points(w, y, True, 9)), 4, darker(col, 0.3))
        doc.line(curve(_hem_points(w, y - 3, True, 9)), 2.5, lighter(col, 0.45))
    if sk.get("apron"):
        a = sk["apron"]
        ah = top + (hem - top) * 0.72
        doc.shape(rpoly([(-f.waist[0] + 4, top - 2), (f.waist[0] - 4, top - 2), (f.waist[0] + 14, ah), (-f.waist[0] - 14, ah)],
                        [4, 4, 12, 12]), a, ow=4)
        doc.shape(rrect(-12, ah + 18, 12, ah + 36, 5), lighter(a, 0.2), ow=3, hl=False)
    if sk.get("front"):
        c = sk["front"]
        doc.shape(rpoly([(-14, top + 2), (14, top + 2), (20, hem + 2), (-20, hem + 2)], 4), c, ow=4, hl=False,
                  pattern=_ermine_spots if c == ERMINE else None)
    if sk.get("trim"):
        doc.line(curve(_hem_points(hw - 4, hem + 7, scallop, 9 if scallop else 6)), 13, OUTLINE)
        doc.line(curve(_hem_points(hw - 4, hem + 7, scallop, 9 if scallop else 6)), 8, sk["trim"])


def draw_skirt_sash(doc, f, sk):
    """The sash ties over the bodice, so it is drawn after it."""
    if sk.get("sash"):
        c = sk["sash"]
        wx, wy = f.waist
        doc.shape(rrect(-wx - 4, wy - 4, wx + 4, wy + 10, 5), c, ow=4, hl=False)
        bx = wx * 0.55
        doc.shape(blob([(bx, wy + 3), (bx + 20, wy + 16), (bx + 22, wy - 8)], 0.8), c, ow=3.5, hl=False)
        doc.shape(blob([(bx, wy + 3), (bx - 20, wy + 16), (bx - 22, wy - 8)], 0.8), c, ow=3.5, hl=False)
        doc.shape(tube([(bx, wy), (bx + 8, wy - 30)], 8, 10, "flat", "flat"), c, ow=3, hl=False)
        doc.shape(circle(bx, wy + 3, 6), darker(c, 0.12), ow=3, hl=False, shade=False)


# ---------------------------------------------------------------- whole garments

def draw_garment(doc, f, g, pose):
    """One worn sprite of garment g in the pose ("stand" or "sit")."""
    if g.get("lower"):
        draw_lower(doc, f, g["lower"], pose)
    if g.get("skirt"):
        draw_skirt(doc, f, g["skirt"], pose)
    if g.get("upper"):
        draw_upper(doc, f, g["upper"], sleeves=not g.get("arms_apart", False))
    if g.get("skirt"):
        draw_skirt_sash(doc, f, g["skirt"])


def draw_arm_sleeve(doc, f, side, g):
    """The sleeve of one arm alone (the separate arm sprites of some outfits)."""
    draw_sleeve(doc, f, side, g["upper"])


# ---------------------------------------------------------------- shoes

def draw_shoes(doc, f, s, pose):
    kind = s.get("kind", "shoe")
    col = s["color"]
    fx, fy = f.foot_stand if pose == "stand" else f.foot_sit
    hl, hh = f.foot
    for side in (-1, 1):
        x = side * (fx + 3)
        if kind == "boot":
            doc.shape(rrect(x - f.leg_w / 2, fy, x + f.leg_w / 2, fy + hh * 2.4, 6), col, ow=5)
            doc.shape(rrect(x - f.leg_w / 2 - 2, fy + hh * 2.0, x + f.leg_w / 2 + 2, fy + hh * 2.6, 4),
                      s.get("trim", darker(col, 0.15)), ow=4, hl=False)
        toe = x + side * 5
        shoe = blob([(x - side * hl * 0.9, fy + hh * 0.2), (x - side * hl * 0.6, fy + hh * 0.95), (toe, fy + hh * 1.05),
                     (toe + side * hl * 0.85, fy + hh * 0.35), (toe + side * hl * 0.7, fy - hh * 0.85),
                     (x - side * hl * 0.8, fy - hh * 0.85)], 0.9)
        doc.shape(shoe, col, ow=5)
        if kind == "sneaker":
            doc.shape(rrect(x - side * hl * 0.95 - (0 if side > 0 else 0), fy - hh * 1.0, x + side * hl * 1.2, fy - hh * 0.45, 5)
                      if side > 0 else rrect(x - hl * 1.2, fy - hh * 1.0, x + hl * 0.95, fy - hh * 0.45, 5),
                      WHITE, ow=4, hl=False)
            for k in range(2):
                doc.line(curve([(x - 6 + side * 2, fy + hh * 0.5 - k * 6), (x + 6 + side * 2, fy + hh * 0.5 - k * 6)]),
                         2.5, WHITE)
        elif kind == "mary":
            doc.line(curve([(x - 10, fy + hh * 0.7), (x + 10, fy + hh * 0.7)]), 5, OUTLINE)
            doc.shape(circle(x + side * 8, fy + hh * 0.7, 3.5), GOLD, ow=2, hl=False, shade=False)
        elif kind == "slipper":
            doc.shape(ellipse(toe, fy + hh * 0.4, hl * 0.45, hh * 0.5), s.get("trim", WHITE), ow=3, hl=False)
        elif kind == "pointy":
            doc.shape(circle(toe + side * hl * 0.95, fy + hh * 0.35, 4.5), s.get("trim", GOLD), ow=2.5, hl=False)
        if s.get("buckle"):
            doc.shape(rrect(x - 5, fy + hh * 0.15, x + 5, fy + hh * 0.85, 2), s["buckle"], ow=2.5, hl=False)


# ---------------------------------------------------------------- folded garments

def draw_folded(doc, kind, g, w=160, h=120):
    """A garment folded on the floor, seen from above and a little in front."""
    part = g.get("upper") or g.get("skirt") or g.get("lower")
    col = (g.get("skirt") or g.get("upper") or g.get("lower"))["color"] if kind == "dress" else part["color"]
    if kind == "pant":
        col = g["lower"]["color"]
    pat = (g.get("skirt") or part).get("pattern") if kind == "dress" else (
        g["lower"].get("pattern") if kind == "pant" else part.get("pattern"))
    doc.flat(ellipse(0, -h / 2 + 14, w * 0.45, 11), "#000000", opacity=0.2)
    x0, x1 = -w * 0.41, w * 0.41
    y0, y1 = -h / 2 + 16, h / 2 - 12
    # the fold seen at the front edge
    doc.shape(rrect(x0, y0, x1, y0 + 22, 10), darker(col, 0.12), ow=5, hl=False)
    doc.shape(rrect(x0 - 2, y0 + 12, x1 + 2, y1, 14), col, ow=5, pattern=pat)
    if kind == "shirt":
        u = g["upper"]
        cc = u.get("collar_color", WHITE) if u.get("collar") else lighter(col, 0.25)
        if u.get("collar") == "ermine":
            doc.shape(rrect(x0 + 4, y1 - 20, x1 - 4, y1 - 4, 7), ERMINE, ow=4, pattern=_ermine_spots)
        else:
            for side in (-1, 1):
                doc.shape(rpoly([(side * 3, y1 - 22), (side * 30, y1 - 2), (side * 6, y1 - 2)], 4), cc, ow=4, hl=False)
        sl = u.get("sleeve_color", col)
        for side in (-1, 1):
            doc.line(curve([(side * (x1 - 16), y1 - 10), (side * (x1 - 22), y0 + 22)]), 3, darker(sl, 0.35))
        if u.get("buttons"):
            for k in range(2):
                doc.shape(circle(0, y1 - 34 - k * 18, 4), u["buttons"], ow=2.5, hl=False, shade=False)
        if u.get("emblem"):
            draw_emblem(doc, u["emblem"][0], u["emblem"][1], 0, (y0 + y1) / 2 - 4)
        if u.get("bib"):
            doc.shape(rrect(-24, y0 + 20, 24, y1 - 26, 6), u["bib"], ow=4, hl=False)
    elif kind == "pant":
        lw = g["lower"]
        doc.shape(rrect(x0 - 2, y1 - 16, x1 + 2, y1, 7), darker(col, 0.15), ow=4, hl=False)
        doc.line(curve([(0, y1 - 18), (0, y0 + 20)]), 3, darker(col, 0.35))
        if lw.get("cuff"):
            doc.shape(rrect(x0 + 6, y0 + 14, x1 - 6, y0 + 24, 4), lw["cuff"], ow=3.5, hl=False)
    else:
        u = g.get("upper", {})
        sk = g.get("skirt", {})
        trim = sk.get("trim") or u.get("trim") or sk.get("front")
        if trim:
            doc.shape(rrect(x0 + 2, y0 + 14, x1 - 2, y0 + 26, 5), trim, ow=3.5, hl=False,
                      pattern=_ermine_spots if trim == ERMINE else None)
        top = u.get("color", col)
        doc.shape(rrect(-30, y1 - 24, 30, y1 + 2, 10), top, ow=4, pattern=u.get("pattern"))
        if u.get("collar") == "ermine" or sk.get("front") == ERMINE:
            doc.shape(rrect(-30, y1 - 8, 30, y1 + 4, 5), ERMINE, ow=3.5, pattern=_ermine_spots)
        bow = sk.get("sash") or u.get("sash") or lighter(col, 0.45)
        doc.shape(blob([(0, y0 + 40), (-20, y0 + 52), (-20, y0 + 28)], 0.8), bow, ow=3.5, hl=False)
        doc.shape(blob([(0, y0 + 40), (20, y0 + 52), (20, y0 + 28)], 0.8), bow, ow=3.5, hl=False)
        doc.shape(circle(0, y0 + 40, 6), darker(bow, 0.1), ow=3, hl=False, shade=False)
        if g.get("crest"):
            draw_emblem(doc, g["crest"][0], g["crest"][1], x1 - 22, y1 - 14)
