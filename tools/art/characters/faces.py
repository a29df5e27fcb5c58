"""Face layers: the six expressions, the open-eye overlay, closed eyelids, glasses and the heart.

All of them are drawn in the face canvas of a frame, centred on the frame's face zone, so they
sit on the head of the body sprite when placed at the zone's centre.
"""

from clothes import heart_path
from svg import OUTLINE, Doc, blob, circle, curve, ellipse, lighter

MOUTH = "#8C2F3F"
TONGUE = "#F28B9B"
TEAR = "#8FD3F7"
EYE = "#33284A"

# What each expression number shows; the eye overlay is hidden for 1 and 4, which draw their own
# closed eyes.
EXPRESSIONS = {
    1: "crying: eyes squeezed shut with tears, open wailing mouth",
    2: "wondering: one brow up, small round mouth",
    3: "surprised: brows high, big open mouth",
    4: "laughing: happy closed eyes, wide open smile",
    5: "content: soft brows, gentle closed smile (also the sleeping face)",
    6: "normal: friendly open smile (the face a character starts with)",
}


def face_doc(f, w=None, h=None):
    cx, cy, fw, fh = f.face
    return Doc(w or fw, h or fh, cx, cy)


def _brows(doc, f, kind, color=OUTLINE):
    ex, ey, r = f.eye
    by = f.brow_y
    for side in (-1, 1):
        x = side * ex
        if kind == "sad":
            pts = [(x - side * r * 0.9, by + 2), (x + side * r * 0.9, by - 8)]
            pts = [(x + side * r * 0.9, by - 6), (x, by - 2), (x - side * r * 0.8, by + 6)]
        elif kind == "up":
            pts = [(x - r, by + 4), (x, by + 12), (x + r, by + 4)]
        elif kind == "one_up":
            lift = 12 if side < 0 else 2
            pts = [(x - r, by + lift - 4), (x, by + lift + 4), (x + r, by + lift - 4)]
        elif kind == "soft":
            pts = [(x - r * 0.9, by - 2), (x, by + 3), (x + r * 0.9, by - 2)]
        elif kind == "cheeky":
            lift = 10 if side > 0 else -2
            pts = [(x - r, by + lift - 2 + (4 if side < 0 else 0)), (x, by + lift + 4), (x + r, by + lift - (4 if side < 0 else 0))]
        else:
            pts = [(x - r * 0.9, by), (x, by + 6), (x + r * 0.9, by)]
        doc.line(curve(pts), 5.5 * r / 16, color)


def _open_mouth(doc, f, w, top, bottom, tongue=True, teeth=False, corners_down=False):
    mx, my = f.mouth
    k = f.eye[2] / 16
    w *= k
    top_y = my + top * k
    bot_y = my - bottom * k
    if corners_down:
        pts = [(-w, top_y - 6 * k), (-w * 0.5, top_y + 2 * k), (0, top_y + 4 * k), (w * 0.5, top_y + 2 * k),
               (w, top_y - 6 * k), (w * 0.7, bot_y + 2 * k), (0, bot_y), (-w * 0.7, bot_y + 2 * k)]
    else:
        pts = [(-w, top_y), (-w * 0.4, top_y + 1 * k), (w * 0.4, top_y + 1 * k), (w, top_y), (w * 0.7, (top_y + bot_y) / 2 - 2 * k),
               (0, bot_y), (-w * 0.7, (top_y + bot_y) / 2 - 2 * k)]
    path = blob(pts, 0.85)
    doc.shape(path, MOUTH, ow=4 * k, shade=False, hl=False)
    clip = doc.clip(path)
    inner = []
    if tongue:
        t = ellipse(0, bot_y + 2 * k, w * 0.55, (top_y - bot_y) * 0.38)
        inner.append(f'<path d="{t.d()}" fill="{TONGUE}"/>')
    if teeth:
        tt = ellipse(0, top_y + 1 * k, w * 0.7, 6 * k)
        inner.append(f'<path d="{tt.d()}" fill="#FFFFFF"/>')
    if inner:
        doc.raw(f'<g clip-path="url(#{clip})">' + "".join(inner) + "</g>")
        doc.line(path, 4 * k)


def _smile(doc, f, w, depth, width=5.0):
    mx, my = f.mouth
    k = f.eye[2] / 16
    doc.line(curve([(-w * k, my + 4 * k), (0, my - depth * k), (w * k, my + 4 * k)]), width * k)
    for side in (-1, 1):
        doc.line(curve([(side * (w + 3) * k, my + 8 * k), (side * w * k, my + 4 * k)]), 3.5 * k)


def _closed_happy_eyes(doc, f):
    ex, ey, r = f.eye
    for side in (-1, 1):
        x = side * ex
        doc.line(curve([(x - r * 0.9, ey - r * 0.2), (x, ey + r * 0.65), (x + r * 0.9, ey - r * 0.2)]), 5.5 * r / 16)


def _squeezed_eyes(doc, f):
    ex, ey, r = f.eye
    for side in (-1, 1):
        x = side * ex
        # a ">" on the left eye and a "<" on the right, pointing at the nose
        doc.line(curve([(x - side * r * 0.8, ey + r * 0.55), (x + side * r * 0.55, ey), (x - side * r * 0.8, ey - r * 0.55)]),
                 5.5 * r / 16)


def _tears(doc, f):
    ex, ey, r = f.eye
    for side in (-1, 1):
        x = side * (ex + r * 0.5)
        y0 = ey - r * 0.6
        y1 = f.mouth[1] - r * 0.4
        doc.shape(blob([(x - 4, y0), (x + 4, y0), (x + side * 4 + 5, y1 + 6), (x + side * 4, y1 - 4),
                        (x + side * 4 - 5, y1 + 6)], 0.8), TEAR, ow=3, hl=False, shade=False)
        doc.shape(blob([(x + side * 6, y1 - 2), (x + side * 6 + 7, y1 - 12), (x + side * 6, y1 - 18),
                        (x + side * 6 - 7, y1 - 12)], 0.9), TEAR, ow=3, shade=False)


def draw_expression(doc, f, n, wolf=False):
    """Expression n (1..6) of the face: brows, mouth and, for 1 and 4, the closed eyes."""
    k = f.eye[2] / 16
    if n == 1:
        _brows(doc, f, "sad")
        _squeezed_eyes(doc, f)
        _tears(doc, f)
        _open_mouth(doc, f, 22, 8, 14, tongue=True, corners_down=True)
    elif n == 2:
        _brows(doc, f, "one_up")
        mx, my = f.mouth
        doc.shape(ellipse(mx + 4 * k, my, 7 * k, 8 * k), MOUTH, ow=4 * k, shade=False, hl=False)
    elif n == 3:
        _brows(doc, f, "up")
        mx, my = f.mouth
        o = ellipse(mx, my - 2 * k, 13 * k, 16 * k)
        doc.shape(o, MOUTH, ow=4 * k, shade=False, hl=False)
        clip = doc.clip(o)
        t = ellipse(mx, my - 14 * k, 9 * k, 7 * k)
        doc.raw(f'<g clip-path="url(#{clip})"><path d="{t.d()}" fill="{TONGUE}"/></g>')
        doc.line(o, 4 * k)
    elif n == 4:
        _brows(doc, f, "up")
        _closed_happy_eyes(doc, f)
        _open_mouth(doc, f, 26, 6, 20, tongue=True, teeth=True)
    elif n == 5:
        _brows(doc, f, "soft")
        _smile(doc, f, 15, 8)
    elif n == 6:
        if wolf:
            _brows(doc, f, "cheeky")
            _open_mouth(doc, f, 22, 6, 14, tongue=True, teeth=True)
            mx, my = f.mouth
            doc.shape(blob([(8 * k, my - 8 * k), (20 * k, my - 8 * k), (16 * k, my - 26 * k), (10 * k, my - 26 * k)], 0.8),
                      TONGUE, ow=3.5 * k, shade=False)
        else:
            _brows(doc, f, "normal")
            _open_mouth(doc, f, 18, 4, 13, tongue=True)
    if wolf:
        # the wolf's mouth hangs from the nose
        nx, ny = f.nose
        mx, my = f.mouth
        top = my + (8 if n in (1, 3, 4, 6) else 6) * k
        doc.line(curve([(0, ny - 10), (0, top + 2)]), 4)
        if n in (4, 6):
            for side in (-1, 1):
                x = side * 14 * k
                doc.shape(blob([(x - 4, my + 6 * k), (x + 4, my + 6 * k), (x, my - 2 * k)], 0.5), "#FFFFFF", ow=2.5,
                          hl=False, shade=False)


def draw_eyes(doc, f, color=EYE):
    ex, ey, r = f.eye
    for side in (-1, 1):
        x = side * ex
        doc.shape(circle(x, ey, r), color, ow=3, hl=False, shade=False)
        doc.flat(circle(x - r * 0.32, ey + r * 0.34, r * 0.36), "#FFFFFF")
        doc.flat(circle(x + r * 0.36, ey - r * 0.3, r * 0.15), "#FFFFFF")


def draw_eyelids(doc, f, skin, lashes=True):
    ex, ey, r = f.eye
    for side in (-1, 1):
        x = side * ex
        doc.flat(circle(x, ey, r + 3.5), skin)
        doc.line(curve([(x - r * 0.95, ey + r * 0.15), (x, ey - r * 0.55), (x + r * 0.95, ey + r * 0.15)]),
                 5 * r / 16)
        if lashes:
            for t in (-0.6, 0, 0.6):
                bx = x + t * r * 0.85
                by = ey - r * 0.45 + abs(t) * r * 0.35
                doc.line(curve([(bx, by), (bx + t * 4, by - r * 0.32)]), 3 * r / 16)


def draw_glasses(doc, f, color, shape="round"):
    ex, ey, r = f.eye
    rr = r + 8
    for side in (-1, 1):
        x = side * ex
        lens = circle(x, ey, rr) if shape == "round" else (
            ellipse(x, ey, rr * 1.15, rr * 0.85) if shape == "oval" else
            blob([(x - rr, ey + rr * 0.7), (x + rr, ey + rr * 0.85), (x + rr * 0.9, ey - rr * 0.7),
                  (x - rr * 0.9, ey - rr * 0.7)], 0.7))
        doc.flat(lens, "#FFFFFF", opacity=0.22)
        doc.line(lens, 9, OUTLINE)
        doc.line(lens, 4.5, color)
        doc.flat(ellipse(x - rr * 0.35, ey + rr * 0.4, rr * 0.25, rr * 0.14), "#FFFFFF", opacity=0.55)
    bridge = curve([(-ex + rr * 0.9, ey + 4), (0, ey + 10), (ex - rr * 0.9, ey + 4)])
    doc.line(bridge, 8, OUTLINE)
    doc.line(bridge, 3.5, color)
    for side in (-1, 1):
        arm = curve([(side * (ex + rr), ey + 4), (side * (f.face[2] / 2 - 6), ey + 10)])
        doc.line(arm, 7, OUTLINE)
        doc.line(arm, 3, color)


def heart_doc():
    d = Doc(120, 110, 0, 0)
    d.flat(ellipse(0, -44, 36, 7), "#000000", opacity=0.2)
    d.shape(heart_path(0, -2, 44), "#E8455A", ow=5)
    d.flat(ellipse(-20, 22, 10, 7), lighter("#E8455A", 0.8), opacity=0.7)
    return d


def expression_names(cls):
    return [f"{cls}_face{n}" for n in range(1, 7)]
