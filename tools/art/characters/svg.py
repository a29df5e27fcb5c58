"""A small SVG toolkit: paths in a y-up character frame, shaded shapes, limbs and patterns.

Every drawing is written in the coordinates of its character frame (canvas units, origin at the
pivot, y up). A Doc maps that frame onto its own canvas with one flip transform, so layers that
share a frame line up whatever canvas they are cut into.
"""

import math

OUTLINE = "#3B2F4A"
SHADE_OPACITY = 0.2
HIGHLIGHT_OPACITY = 0.32


def num(v):
    """Compact number text: one decimal at most, no trailing zeros."""
    r = round(v, 1)
    if r == int(r):
        return str(int(r))
    return f"{r:.1f}"


def _rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def mix(a, b, t):
    """Blend colour a towards b by t (0..1)."""
    ra, ga, ba = _rgb(a)
    rb, gb, bb = _rgb(b)
    return "#%02X%02X%02X" % (round(ra + (rb - ra) * t), round(ga + (gb - ga) * t), round(ba + (bb - ba) * t))


def darker(c, t=0.22):
    return mix(c, OUTLINE, t)


def lighter(c, t=0.35):
    return mix(c, "#FFFFFF", t)


class Path:
    """Path commands in frame coordinates; remembers its points for a bounding box."""

    def __init__(self):
        self.cmds = []
        self.pts = []

    def M(self, x, y):
        self.cmds.append(("M", [(x, y)]))
        self.pts.append((x, y))
        return self

    def L(self, x, y):
        self.cmds.append(("L", [(x, y)]))
        self.pts.append((x, y))
        return self

    def Q(self, x1, y1, x, y):
        self.cmds.append(("Q", [(x1, y1), (x, y)]))
        self.pts += [(x1, y1), (x, y)]
        return self

    def C(self, x1, y1, x2, y2, x, y):
        self.cmds.append(("C", [(x1, y1), (x2, y2), (x, y)]))
        self.pts += [(x1, y1), (x2, y2), (x, y)]
        return self

    def Z(self):
        self.cmds.append(("Z", []))
        return self

    def extend(self, other):
        self.cmds += other.cmds
        self.pts += other.pts
        return self

    def d(self, dx=0.0, dy=0.0):
        out = []
        for op, ps in self.cmds:
            out.append(op + " ".join(f"{num(x + dx)} {num(y + dy)}" for x, y in ps))
        return " ".join(out)

    def bbox(self):
        """The box of the curve itself (curves are sampled, so control points do not widen it)."""
        xs, ys = [], []
        cur = start = (0.0, 0.0)
        for op, ps in self.cmds:
            if op == "M":
                cur = start = ps[0]
                pts = [cur]
            elif op == "L":
                pts = [ps[0]]
            elif op == "Q":
                (x1, y1), (x, y) = ps
                pts = [((1 - t) ** 2 * cur[0] + 2 * (1 - t) * t * x1 + t * t * x,
                        (1 - t) ** 2 * cur[1] + 2 * (1 - t) * t * y1 + t * t * y) for t in (k / 12 for k in range(1, 13))]
            elif op == "C":
                (x1, y1), (x2, y2), (x, y) = ps
                pts = [((1 - t) ** 3 * cur[0] + 3 * (1 - t) ** 2 * t * x1 + 3 * (1 - t) * t * t * x2 + t ** 3 * x,
                        (1 - t) ** 3 * cur[1] + 3 * (1 - t) ** 2 * t * y1 + 3 * (1 - t) * t * t * y2 + t ** 3 * y)
                       for t in (k / 12 for k in range(1, 13))]
            else:
                pts = [start]
            for p in pts:
                xs.append(p[0])
                ys.append(p[1])
            cur = pts[-1]
        return min(xs), min(ys), max(xs), max(ys)

    def mirrored(self):
        """The same path reflected about x = 0."""
        p = Path()
        for op, ps in self.cmds:
            p.cmds.append((op, [(-x, y) for x, y in ps]))
        p.pts = [(-x, y) for x, y in self.pts]
        return p


def ellipse(cx, cy, rx, ry):
    k = 0.5523
    p = Path().M(cx + rx, cy)
    p.C(cx + rx, cy + ry * k, cx + rx * k, cy + ry, cx, cy + ry)
    p.C(cx - rx * k, cy + ry, cx - rx, cy + ry * k, cx - rx, cy)
    p.C(cx - rx, cy - ry * k, cx - rx * k, cy - ry, cx, cy - ry)
    p.C(cx + rx * k, cy - ry, cx + rx, cy - ry * k, cx + rx, cy)
    return p.Z()


def circle(cx, cy, r):
    return ellipse(cx, cy, r, r)


def rpoly(points, r=8.0):
    """Closed polygon with rounded corners; r is one radius or one per corner."""
    n = len(points)
    radii = r if isinstance(r, (list, tuple)) else [r] * n
    p = Path()
    for i in range(n):
        x0, y0 = points[i - 1]
        x1, y1 = points[i]
        x2, y2 = points[(i + 1) % n]
        la = math.hypot(x1 - x0, y1 - y0) or 1
        lb = math.hypot(x2 - x1, y2 - y1) or 1
        rr = min(radii[i], la / 2, lb / 2)
        ax, ay = x1 + (x0 - x1) * rr / la, y1 + (y0 - y1) * rr / la
        bx, by = x1 + (x2 - x1) * rr / lb, y1 + (y2 - y1) * rr / lb
        if i == 0:
            p.M(ax, ay)
        else:
            p.L(ax, ay)
        p.Q(x1, y1, bx, by)
    return p.Z()


def rrect(x0, y0, x1, y1, r):
    return rpoly([(x0, y0), (x0, y1), (x1, y1), (x1, y0)], r)


def _catmull(points, closed, tension=1.0):
    """Cubic segments through the points (Catmull-Rom)."""
    n = len(points)
    segs = []
    last = n if closed else n - 1
    for i in range(last):
        p0 = points[(i - 1) % n] if (closed or i > 0) else points[i]
        p1 = points[i]
        p2 = points[(i + 1) % n]
        p3 = points[(i + 2) % n] if (closed or i + 2 < n) else p2
        c1 = (p1[0] + (p2[0] - p0[0]) / 6 * tension, p1[1] + (p2[1] - p0[1]) / 6 * tension)
        c2 = (p2[0] - (p3[0] - p1[0]) / 6 * tension, p2[1] - (p3[1] - p1[1]) / 6 * tension)
        segs.append((c1, c2, p2))
    return segs


def blob(points, tension=1.0):
    """Smooth closed curve through the points."""
    p = Path().M(*points[0])
    for c1, c2, e in _catmull(points, True, tension):
        p.C(c1[0], c1[1], c2[0], c2[1], e[0], e[1])
    return p.Z()


def curve(points, tension=1.0):
    """Smooth open curve through the points."""
    p = Path().M(*points[0])
    if len(points) == 2:
        return p.L(*points[1])
    for c1, c2, e in _catmull(points, False, tension):
        p.C(c1[0], c1[1], c2[0], c2[1], e[0], e[1])
    return p


def _sample(points, per=10):
    """Points along a smooth curve through the control points."""
    if len(points) == 2:
        (x0, y0), (x1, y1) = points
        return [(x0 + (x1 - x0) * t / per, y0 + (y1 - y0) * t / per) for t in range(per + 1)]
    out = [points[0]]
    p0 = points[0]
    for c1, c2, e in _catmull(points, False):
        for k in range(1, per + 1):
            t = k / per
            u = 1 - t
            out.append((u ** 3 * p0[0] + 3 * u * u * t * c1[0] + 3 * u * t * t * c2[0] + t ** 3 * e[0],
                        u ** 3 * p0[1] + 3 * u * u * t * c1[1] + 3 * u * t * t * c2[1] + t ** 3 * e[1]))
        p0 = e
    return out


def tube(points, w0, w1=None, cap0="round", cap1="round"):
    """A limb or sleeve: the outline of a band of width w0..w1 along a smooth centre line."""
    w1 = w0 if w1 is None else w1
    c = _sample(points)
    n = len(c)
    left, right = [], []
    for i, (x, y) in enumerate(c):
        a = c[max(i - 1, 0)]
        b = c[min(i + 1, n - 1)]
        tx, ty = b[0] - a[0], b[1] - a[1]
        ln = math.hypot(tx, ty) or 1
        nx, ny = -ty / ln, tx / ln
        h = (w0 + (w1 - w0) * i / (n - 1)) / 2
        left.append((x + nx * h, y + ny * h))
        right.append((x - nx * h, y - ny * h))

    def cap(centre, frm, to, kind, steps=8):
        if kind != "round":
            return [to]
        cx, cy = centre
        a0 = math.atan2(frm[1] - cy, frm[0] - cx)
        a1 = math.atan2(to[1] - cy, to[0] - cx)
        r = math.hypot(frm[0] - cx, frm[1] - cy)
        # go round the far side of the end
        da = a1 - a0
        while da > 0:
            da -= 2 * math.pi
        while da <= -2 * math.pi:
            da += 2 * math.pi
        return [(cx + r * math.cos(a0 + da * k / steps), cy + r * math.sin(a0 + da * k / steps))
                for k in range(1, steps + 1)]

    pts = list(left)
    pts += cap(c[-1], left[-1], right[-1], cap1)
    pts += list(reversed(right))[1:]
    pts += cap(c[0], right[0], left[0], cap0)[:-1]
    p = Path().M(*pts[0])
    for q in pts[1:]:
        p.L(*q)
    return p.Z()


class Doc:
    """One SVG file: a canvas of w x h showing the frame around the point (cx, cy)."""

    def __init__(self, w, h, cx=0.0, cy=0.0):
        self.w, self.h, self.cx, self.cy = w, h, cx, cy
        self.body = []
        self.defs = []
        self._ids = 0
        self.extent = None   # frame-space box of everything drawn unclipped, outlines included

    def _track(self, path, pad):
        x0, y0, x1, y1 = path.bbox()
        box = (x0 - pad, y0 - pad, x1 + pad, y1 + pad)
        if self.extent is None:
            self.extent = box
        else:
            e = self.extent
            self.extent = (min(e[0], box[0]), min(e[1], box[1]), max(e[2], box[2]), max(e[3], box[3]))

    def overflow(self):
        """How far the drawing reaches past each canvas edge (left, bottom, right, top), 0 if inside."""
        if self.extent is None:
            return (0, 0, 0, 0)
        x0, y0, x1, y1 = self.extent
        left = self.cx - self.w / 2
        bottom = self.cy - self.h / 2
        return (max(0, left - x0), max(0, bottom - y0), max(0, x1 - (left + self.w)), max(0, y1 - (bottom + self.h)))

    def raw(self, s):
        self.body.append(s)

    def _id(self):
        self._ids += 1
        return f"c{self._ids}"

    def clip(self, path, rule="nonzero"):
        cid = self._id()
        self.defs.append(f'<clipPath id="{cid}"><path d="{path.d()}" clip-rule="{rule}"/></clipPath>')
        return cid

    def shape(self, path, fill, ow=5.0, shade=True, hl=True, pattern=None, opacity=None,
              shade_dir=(-1, 1), stroke=OUTLINE, rule="nonzero", hl_box=None):
        """A filled shape with a soft shade on its lower right, a highlight and an outline.

        pattern(doc, bbox) returns SVG text drawn inside the shape, above the fill.
        """
        op = f' opacity="{opacity}"' if opacity is not None else ""
        self._track(path, ow / 2)
        x0, y0, x1, y1 = path.bbox()
        bw, bh = x1 - x0, y1 - y0
        parts = [f'<path d="{path.d()}" fill="{fill}" fill-rule="{rule}"/>']
        inner = []
        if pattern is not None:
            inner.append(pattern(self, (x0, y0, x1, y1)))
        if hl and bw > 12 and bh > 12:
            fx, fy, frx, fry = hl_box or (0.32, 0.24, 0.2, 0.12)
            inner.append(f'<ellipse cx="{num(x0 + bw * fx)}" cy="{num(y1 - bh * fy)}" '
                         f'rx="{num(bw * frx)}" ry="{num(bh * fry)}" fill="#FFFFFF" '
                         f'fill-opacity="{HIGHLIGHT_OPACITY}"/>')
        if shade:
            k = max(3.0, min(9.0, 0.09 * min(bw, bh)))
            dx, dy = shade_dir[0] * k, shade_dir[1] * k
            big = f"M{num(x0 - 20)} {num(y0 - 20)} L{num(x1 + 20)} {num(y0 - 20)} L{num(x1 + 20)} {num(y1 + 20)} L{num(x0 - 20)} {num(y1 + 20)} Z"
            inner.append(f'<path d="{big} {path.d(dx, dy)}" fill="{OUTLINE}" '
                         f'fill-opacity="{SHADE_OPACITY}" fill-rule="evenodd"/>')
        if inner:
            cid = self.clip(path, rule)
            parts.append(f'<g clip-path="url(#{cid})">' + "".join(inner) + "</g>")
        if ow:
            parts.append(f'<path d="{path.d()}" fill="none" stroke="{stroke}" stroke-width="{num(ow)}" '
                         f'stroke-linejoin="round"/>')
        self.body.append(f"<g{op}>" + "".join(parts) + "</g>")

    def flat(self, path, fill, opacity=None):
        op = f' fill-opacity="{opacity}"' if opacity is not None else ""
        self._track(path, 0)
        self.body.append(f'<path d="{path.d()}" fill="{fill}"{op}/>')

    def line(self, path, width=4.0, color=OUTLINE, opacity=None, cap="round"):
        op = f' stroke-opacity="{opacity}"' if opacity is not None else ""
        self._track(path, width / 2)
        self.body.append(f'<path d="{path.d()}" fill="none" stroke="{color}" stroke-width="{num(width)}" '
                         f'stroke-linecap="{cap}" stroke-linejoin="round"{op}/>')

    def svg(self):
        tx = self.w / 2 - self.cx
        ty = self.h / 2 + self.cy
        defs = "<defs>" + "".join(self.defs) + "</defs>" if self.defs else ""
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{num(self.w)}" height="{num(self.h)}" '
                f'viewBox="0 0 {num(self.w)} {num(self.h)}">{defs}'
                f'<g transform="matrix(1 0 0 -1 {num(tx)} {num(ty)})">' + "".join(self.body) + "</g></svg>\n")


# Patterns: each returns a function (doc, bbox) -> svg text, drawn clipped to its shape.

def stripes(color, width=12, gap=12, vertical=False, opacity=1.0):
    def draw(doc, bb):
        x0, y0, x1, y1 = bb
        out = []
        if vertical:
            x = x0 + gap / 2
            while x < x1:
                out.append(f'<rect x="{num(x)}" y="{num(y0)}" width="{num(width)}" height="{num(y1 - y0)}"/>')
                x += width + gap
        else:
            y = y1 - gap / 2 - width
            while y > y0 - width:
                out.append(f'<rect x="{num(x0)}" y="{num(y)}" width="{num(x1 - x0)}" height="{num(width)}"/>')
                y -= width + gap
        return f'<g fill="{color}" fill-opacity="{opacity}">' + "".join(out) + "</g>"
    return draw


def dots(color, r=5, step=22, opacity=1.0):
    def draw(doc, bb):
        x0, y0, x1, y1 = bb
        out = []
        row = 0
        y = y1 - step / 2
        while y > y0 - step:
            x = x0 + (step / 2 if row % 2 else 0)
            while x < x1 + step:
                out.append(f'<circle cx="{num(x)}" cy="{num(y)}" r="{num(r)}"/>')
                x += step
            y -= step * 0.87
            row += 1
        return f'<g fill="{color}" fill-opacity="{opacity}">' + "".join(out) + "</g>"
    return draw


def checks(color, size=16, opacity=0.45):
    def draw(doc, bb):
        x0, y0, x1, y1 = bb
        out = []
        x = x0
        while x < x1:
            out.append(f'<rect x="{num(x)}" y="{num(y0)}" width="{num(size / 2)}" height="{num(y1 - y0)}"/>')
            x += size
        y = y0
        while y < y1:
            out.append(f'<rect x="{num(x0)}" y="{num(y)}" width="{num(x1 - x0)}" height="{num(size / 2)}"/>')
            y += size
        return f'<g fill="{color}" fill-opacity="{opacity}">' + "".join(out) + "</g>"
    return draw


def diamonds(color, size=28):
    def draw(doc, bb):
        x0, y0, x1, y1 = bb
        out = []
        b = size / 2
        a = b * 0.7
        y = y1
        while y > y0 - size:
            x = x0
            while x < x1 + size:
                out.append(f"M{num(x)} {num(y + b)} L{num(x + a)} {num(y)} L{num(x)} {num(y - b)} "
                           f"L{num(x - a)} {num(y)} Z")
                x += 2 * a
            y -= 2 * b
        return f'<path d="{" ".join(out)}" fill="{color}"/>'
    return draw


def stars(color, r=6, step=30):
    def star(cx, cy):
        pts = []
        for k in range(10):
            a = math.pi / 2 + k * math.pi / 5
            rr = r if k % 2 == 0 else r * 0.45
            pts.append(f"{num(cx + rr * math.cos(a))} {num(cy + rr * math.sin(a))}")
        return "M" + " L".join(pts) + " Z"

    def draw(doc, bb):
        x0, y0, x1, y1 = bb
        out = []
        row = 0
        y = y1 - step / 2
        while y > y0 - step:
            x = x0 + (step / 2 if row % 2 else step / 6)
            while x < x1 + step:
                out.append(star(x, y))
                x += step
            y -= step * 0.8
            row += 1
        return f'<path d="{" ".join(out)}" fill="{color}"/>'
    return draw


def flowers(color, centre="#F2C14E", r=5, step=30):
    def draw(doc, bb):
        x0, y0, x1, y1 = bb
        out = []
        mids = []
        row = 0
        y = y1 - step / 2
        while y > y0 - step:
            x = x0 + (step / 2 if row % 2 else 4)
            while x < x1 + step:
                for k in range(5):
                    a = k * 2 * math.pi / 5 + row
                    out.append(f'<circle cx="{num(x + r * math.cos(a))}" cy="{num(y + r * math.sin(a))}" r="{num(r * 0.7)}"/>')
                mids.append(f'<circle cx="{num(x)}" cy="{num(y)}" r="{num(r * 0.55)}"/>')
                x += step
            y -= step * 0.85
            row += 1
        return (f'<g fill="{color}">' + "".join(out) + f'</g><g fill="{centre}">' + "".join(mids) + "</g>")
    return draw


def combine(*patterns):
    def draw(doc, bb):
        return "".join(p(doc, bb) for p in patterns)
    return draw


def star_path(cx, cy, r, inner=0.45, points=5, rot=90):
    p = Path()
    for k in range(points * 2):
        a = math.radians(rot) + k * math.pi / points
        rr = r if k % 2 == 0 else r * inner
        x, y = cx + rr * math.cos(a), cy + rr * math.sin(a)
        if k == 0:
            p.M(x, y)
        else:
            p.L(x, y)
    return p.Z()
