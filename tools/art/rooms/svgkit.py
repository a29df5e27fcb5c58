"""Small drawing kit shared by the room, menu, map and interface art.

Every sprite is a function that draws into a Canvas; the registry remembers each sprite's
area, size and one-line note so that the name list and the mock-ups come from the same
source as the files themselves.
"""

import colorsys
import math

OUTLINE = "#3B2F4A"
STONE = "#E8DCCB"
WOOD = "#C98B55"
RED = "#D8434B"
BLUE = "#3E6FD8"
GOLD = "#F2C14E"
GREEN = "#6DBE45"
SKY = "#9ED8F5"
NIGHT = "#2B2F5A"
SKIN = ("#F6D2B4", "#E0A979", "#A86F4C", "#6B4430")
WHITE = "#FFFFFF"
PINK = "#F48FB1"
PURPLE = "#9B6FD6"
ORANGE = "#F29A3E"
TEAL = "#3FBFB0"
CREAM = "#FFF6E6"

# Outline widths: things the child touches get the thick line, backgrounds the thin one.
TOUCH = 5
THIN = 2


def _hex(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) / 255.0 for i in (0, 2, 4))


def _to_hex(rgb):
    return "#" + "".join("%02X" % max(0, min(255, round(v * 255))) for v in rgb)


def mix(a, b, t):
    ra, rb = _hex(a), _hex(b)
    return _to_hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def lighten(c, t=0.3):
    return mix(c, WHITE, t)


def darken(c, t=0.2):
    return mix(c, "#000000", t)


def shade(c, t=0.18):
    """A darker tone of the same colour that leans to the outline's violet, for flat shading."""
    return mix(c, OUTLINE, t)


def grey(c, light=0.35):
    """The colour as a pale grey of the same lightness, for locked looks."""
    r, g, b = _hex(c)
    h, lum, s = colorsys.rgb_to_hls(r, g, b)
    lum = lum + (1 - lum) * light
    r, g, b = colorsys.hls_to_rgb(0.75, lum, 0.06)
    return _to_hex((r, g, b))


def fmt(v):
    if isinstance(v, float):
        s = ("%.2f" % v).rstrip("0").rstrip(".")
        return "0" if s in ("-0", "") else s
    return str(v)


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append('%s="%s"' % (k, fmt(v)))
    return " ".join(out)


def style(fill=None, stroke=None, sw=None, op=None, fop=None, lj="round", lc="round"):
    d = {"fill": fill if fill is not None else "none"}
    if stroke:
        d["stroke"] = stroke
        d["stroke_width"] = sw if sw is not None else TOUCH
        d["stroke_linejoin"] = lj
        d["stroke_linecap"] = lc
    if op is not None:
        d["opacity"] = op
    if fop is not None:
        d["fill_opacity"] = fop
    return d


def P(*pts):
    """Points as an SVG path of straight lines, closed."""
    return "M" + " L".join("%s %s" % (fmt(float(x)), fmt(float(y))) for x, y in pts) + " Z"


def star_pts(cx, cy, ro, ri, n=5, rot=-90.0):
    pts = []
    for i in range(n * 2):
        r = ro if i % 2 == 0 else ri
        a = math.radians(rot + i * 180.0 / n)
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def rounded_poly(pts, r):
    """A closed path through the points with every corner rounded by up to r."""
    n = len(pts)
    d = []
    for i in range(n):
        p0, p1, p2 = pts[i - 1], pts[i], pts[(i + 1) % n]
        v1 = (p0[0] - p1[0], p0[1] - p1[1])
        v2 = (p2[0] - p1[0], p2[1] - p1[1])
        l1, l2 = math.hypot(*v1), math.hypot(*v2)
        rr = min(r, l1 / 2.2, l2 / 2.2)
        a = (p1[0] + v1[0] / l1 * rr, p1[1] + v1[1] / l1 * rr)
        b = (p1[0] + v2[0] / l2 * rr, p1[1] + v2[1] / l2 * rr)
        d.append(("M" if i == 0 else "L") + "%s %s" % (fmt(a[0]), fmt(a[1])))
        d.append("Q%s %s %s %s" % (fmt(p1[0]), fmt(p1[1]), fmt(b[0]), fmt(b[1])))
    return " ".join(d) + " Z"


def star_path(cx, cy, ro, ri=None, n=5, rot=-90.0, r=None):
    ri = ri if ri is not None else ro * 0.5
    return rounded_poly(star_pts(cx, cy, ro, ri, n, rot), r if r is not None else ro * 0.12)


_HEART = [(50, 88), (20, 66), (0, 48), (0, 26), (0, 10), (12, 0), (27, 0), (38, 0), (46, 6), (50, 15),
          (54, 6), (62, 0), (73, 0), (88, 0), (100, 10), (100, 26), (100, 48), (80, 66), (50, 88)]


def heart_path(cx, cy, s):
    """A heart 2s wide and about 1.8s high, centred on (cx, cy)."""
    pts = [(cx + (x - 50) * s / 50.0, cy + (y - 44) * s / 50.0) for x, y in _HEART]
    d = "M%s %s" % (fmt(pts[0][0]), fmt(pts[0][1]))
    for i in range(1, len(pts), 3):
        d += " C" + " ".join("%s %s" % (fmt(x), fmt(y)) for x, y in pts[i:i + 3])
    return d + " Z"


def crescent_path(cx, cy, r, inner=1.3):
    """A crescent moon of radius r bulging to the left, its horns at the top and bottom."""
    return "M%s %s A%s %s 0 1 0 %s %s A%s %s 0 0 1 %s %s Z" % (
        fmt(float(cx)), fmt(float(cy - r)), fmt(float(r)), fmt(float(r)), fmt(float(cx)), fmt(float(cy + r)),
        fmt(float(r * inner)), fmt(float(r * inner)), fmt(float(cx)), fmt(float(cy - r)))


class Canvas:
    def __init__(self, name, w, h):
        self.name, self.w, self.h = name, w, h
        self.parts = []
        self.defs = []
        self._n = 0

    # raw elements -----------------------------------------------------------------
    def el(self, tag, **kw):
        self.parts.append("<%s %s/>" % (tag, attrs(**kw)))

    def open(self, transform=None, op=None):
        self.parts.append("<g %s>" % attrs(transform=transform, opacity=op))

    def close(self):
        self.parts.append("</g>")

    def raw(self, s):
        self.parts.append(s)

    # shapes ------------------------------------------------------------------------
    def rect(self, x, y, w, h, rx=0, fill=None, stroke=None, sw=None, op=None, fop=None, transform=None):
        self.el("rect", x=float(x), y=float(y), width=float(w), height=float(h), rx=float(rx) if rx else None,
                transform=transform, **style(fill, stroke, sw, op, fop))

    def circle(self, cx, cy, r, fill=None, stroke=None, sw=None, op=None, fop=None):
        self.el("circle", cx=float(cx), cy=float(cy), r=float(r), **style(fill, stroke, sw, op, fop))

    def ellipse(self, cx, cy, rx, ry, fill=None, stroke=None, sw=None, op=None, fop=None, transform=None):
        self.el("ellipse", cx=float(cx), cy=float(cy), rx=float(rx), ry=float(ry), transform=transform,
                **style(fill, stroke, sw, op, fop))

    def path(self, d, fill=None, stroke=None, sw=None, op=None, fop=None, transform=None, lj="round", lc="round"):
        self.el("path", d=d, transform=transform, **style(fill, stroke, sw, op, fop, lj, lc))

    def poly(self, pts, fill=None, stroke=None, sw=None, op=None, r=None):
        self.path(rounded_poly(pts, r) if r else P(*pts), fill, stroke, sw, op)

    def line(self, x1, y1, x2, y2, stroke=OUTLINE, sw=TOUCH, op=None):
        self.el("line", x1=float(x1), y1=float(y1), x2=float(x2), y2=float(y2), **style(None, stroke, sw, op))

    def shadow(self, cx, cy, rx, ry=None):
        """The one soft shadow under a standing prop: an ellipse of 20% black."""
        self.ellipse(cx, cy, rx, ry if ry is not None else rx * 0.18, fill="#000000", fop=0.2)

    def shine(self, x, y, w, h, rx=None, op=0.45):
        """A flat white highlight streak."""
        self.rect(x, y, w, h, rx if rx is not None else min(w, h) / 2, fill=WHITE, op=op)

    def star(self, cx, cy, ro, fill=GOLD, stroke=OUTLINE, sw=TOUCH, ri=None, rot=-90.0, op=None):
        self.path(star_path(cx, cy, ro, ri, rot=rot), fill, stroke, sw, op)

    def heart(self, cx, cy, s, fill=RED, stroke=OUTLINE, sw=TOUCH, op=None):
        self.path(heart_path(cx, cy, s), fill, stroke, sw, op)

    # gradients --------------------------------------------------------------------
    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        self._n += 1
        gid = "%s-g%d" % (self.name, self._n)
        st = "".join('<stop offset="%s" stop-color="%s"/>' % (fmt(float(o)), c) for o, c in stops)
        self.defs.append('<linearGradient id="%s" x1="%s" y1="%s" x2="%s" y2="%s">%s</linearGradient>'
                         % (gid, fmt(float(x1)), fmt(float(y1)), fmt(float(x2)), fmt(float(y2)), st))
        return "url(#%s)" % gid

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5):
        self._n += 1
        gid = "%s-g%d" % (self.name, self._n)
        st = "".join('<stop offset="%s" stop-color="%s" stop-opacity="%s"/>'
                     % (fmt(float(o)), c, fmt(float(a))) for o, c, a in stops)
        self.defs.append('<radialGradient id="%s" cx="%s" cy="%s" r="%s">%s</radialGradient>'
                         % (gid, fmt(float(cx)), fmt(float(cy)), fmt(float(r)), st))
        return "url(#%s)" % gid

    # output -----------------------------------------------------------------------
    def body(self):
        d = "<defs>%s</defs>\n" % "".join(self.defs) if self.defs else ""
        return d + "\n".join(self.parts)

    def document(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">\n'
                "%s\n</svg>\n" % (self.w, self.h, self.w, self.h, self.body()))


class Sprite:
    def __init__(self, area, name, w, h, note, draw):
        self.area, self.name, self.w, self.h, self.note, self.draw = area, name, w, h, note, draw
        self._canvas = None

    def canvas(self):
        if self._canvas is None:
            c = Canvas(self.name, self.w, self.h)
            self.draw(c)
            self._canvas = c
        return self._canvas


REGISTRY = []
GROUPS = {}


def sprite(area, name, w, h, note, group=None):
    """Registers a drawing function as the sprite `name` in `area` at native size w x h."""
    def wrap(fn):
        REGISTRY.append(Sprite(area, name, w, h, note, fn))
        GROUPS.setdefault((area, group or ""), []).append(name)
        return fn
    return wrap


def add(area, name, w, h, note, draw, group=None):
    REGISTRY.append(Sprite(area, name, w, h, note, draw))
    GROUPS.setdefault((area, group or ""), []).append(name)


def find(name):
    for s in REGISTRY:
        if s.name == name:
            return s
    raise KeyError(name)
