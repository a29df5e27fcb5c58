"""Furniture shapes shared by the bedroom-like rooms: room walls, chairs, rugs, lamps, floor
strips and the front-view bed pieces."""

from svgkit import (GOLD, OUTLINE, THIN, TOUCH, WHITE, WOOD, darken, lighten, shade)
import scenery as sc

FLOOR_Y = 720
ROOM_W = 2880


def room_wall(c, wall, trim, floor, pattern, w=ROOM_W):
    """Wall, wainscot and floor of a room `w` wide (2880 unless told); `pattern` draws one wallpaper motif at (x, y)."""
    c.rect(0, 0, w, FLOOR_Y, 0, fill=wall)
    for j in range(6):
        for i in range(int(w // 120)):
            x = 60 + i * 120 + (j % 2) * 60
            y = 60 + j * 90
            if y < 540:
                pattern(c, x, y)
    c.rect(0, 0, w, 40, 0, fill=lighten(trim, 0.3))
    c.line(0, 40, w, 40, stroke=OUTLINE, sw=THIN)
    # wainscot panels
    c.rect(0, 540, w, FLOOR_Y - 540, 0, fill=lighten(trim, 0.45))
    c.line(0, 540, w, 540, stroke=OUTLINE, sw=THIN)
    c.rect(0, 532, w, 14, 0, fill=lighten(trim, 0.2))
    for x in range(30, w, 240):
        c.rect(x, 566, 200, 124, 14, fill=lighten(trim, 0.55), stroke=shade(lighten(trim, 0.45), 0.2), sw=THIN)
    sc.wood_floor(c, FLOOR_Y, w, 1080 - FLOOR_Y, tone=floor, plank=140)
    c.rect(0, FLOOR_Y - 14, w, 18, 0, fill=lighten(trim, 0.1))
    c.line(0, FLOOR_Y + 4, w, FLOOR_Y + 4, stroke=OUTLINE, sw=THIN)


def tall_window(c, x, y, w, h, sky_top, sky_bottom, curtain, tie=GOLD, extra=None):
    """A tall arched window with curtains drawn back, part of a room background."""
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (x - 20, y + h + 20, x - 20, y + w / 2.0, w / 2.0 + 20,
                                                        w / 2.0 + 20, x + w + 20, y + w / 2.0, x + w + 20, y + h + 20),
           fill=lighten(WOOD, 0.45), stroke=OUTLINE, sw=THIN)
    g = c.lin([(0, sky_top), (1, sky_bottom)])
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (x, y + h, x, y + w / 2.0, w / 2.0, w / 2.0, x + w,
                                                        y + w / 2.0, x + w, y + h), fill=g, stroke=OUTLINE, sw=THIN)
    if extra:
        extra(c, x, y, w, h)
    c.line(x + w / 2.0, y + 10, x + w / 2.0, y + h, stroke=lighten(WOOD, 0.45), sw=10)
    c.line(x, y + h * 0.55, x + w, y + h * 0.55, stroke=lighten(WOOD, 0.45), sw=10)
    c.rect(x - 40, y + h + 10, w + 80, 24, 8, fill=lighten(WOOD, 0.3), stroke=OUTLINE, sw=THIN)
    # curtains and their pelmet
    for side in (-1, 1):
        cx = x - 30 if side < 0 else x + w + 30
        inner = cx + side * -90
        c.path("M%s %s L%s %s C%s %s %s %s %s %s L%s %s C%s %s %s %s %s %s Z" % (
            cx, y - 30, inner, y - 30, inner, y + h * 0.3, inner + side * 40, y + h * 0.55, cx + side * -10,
            y + h * 0.62, cx + side * -20, y + h + 40, cx + side * 20, y + h + 40, cx + side * 10, y + h * 0.5,
            cx, y - 30), fill=curtain, stroke=OUTLINE, sw=THIN)
        c.circle(cx + side * -14, y + h * 0.6, 12, fill=tie, stroke=OUTLINE, sw=THIN)
    c.rect(x - 70, y - 50, w + 140, 44, 16, fill=darken(curtain, 0.08), stroke=OUTLINE, sw=THIN)
    for k in range(int((w + 140) // 46)):
        c.circle(x - 48 + k * 46, y - 4, 10, fill=darken(curtain, 0.08), stroke=OUTLINE, sw=THIN)


def chair(c, seat, back_trim=GOLD, wood=WOOD):
    """A front-view chair 220 x 260 with a cushioned seat."""
    c.shadow(110, 250, 100, 12)
    for x in (34, 170):
        c.rect(x, 150, 18, 100, 8, fill=wood, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 150 L40 40 C40 12 180 12 180 40 L180 150 Z", fill=wood, stroke=OUTLINE, sw=TOUCH)
    c.path("M58 140 L58 50 C58 32 162 32 162 50 L162 140 Z", fill=seat, stroke=OUTLINE, sw=4)
    c.path("M110 60 L124 80 L110 100 L96 80 Z", fill=back_trim, stroke=OUTLINE, sw=3)
    c.rect(66, 52, 30, 10, 5, fill=WHITE, op=0.4)
    c.rect(18, 136, 184, 44, 20, fill=seat, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 142, 120, 10, 5, fill=WHITE, op=0.35)
    for x in (52, 110, 168):
        c.circle(x, 166, 4, fill=darken(seat, 0.25))
    c.rect(38, 178, 144, 12, 5, fill=darken(wood, 0.1), stroke=OUTLINE, sw=3)


def rug(c, w, h, main, border, motif):
    c.ellipse(w / 2.0, h / 2.0, w / 2.0 - 4, h / 2.0 - 4, fill=border, stroke=OUTLINE, sw=THIN)
    c.ellipse(w / 2.0, h / 2.0, w / 2.0 - 26, h / 2.0 - 20, fill=main)
    c.ellipse(w / 2.0, h / 2.0, w / 2.0 - 60, h / 2.0 - 44, stroke=border, sw=6)
    motif(c, w / 2.0, h / 2.0)


def floor_strip(c, tone, trim, w=ROOM_W):
    """The front ledge of the floor that props stand on: a patterned carpet border."""
    c.rect(0, 10, w, 110, 0, fill=tone)
    c.rect(0, 10, w, 12, 0, fill=lighten(tone, 0.3))
    c.line(0, 10, w, 10, stroke=OUTLINE, sw=THIN)
    for x in range(0, w, 96):
        c.path("M%s 62 L%s 44 L%s 62 L%s 80 Z" % (x + 30, x + 48, x + 66, x + 48), fill=trim, op=0.5)
        c.circle(x + 96, 62, 5, fill=trim, op=0.5)
    c.line(0, 104, w, 104, stroke=shade(tone, 0.2), sw=THIN)


def table_lamp(c, shade_col, on):
    """A bedside lamp 150 x 270; lit, the shade glows and a warm halo sits round it."""
    if on:
        g = c.rad([(0, "#FFF3B0", 0.95), (1, "#FFF3B0", 0)])
        c.circle(75, 80, 74, fill=g)
    c.shadow(75, 262, 54, 8)
    c.rect(30, 236, 90, 28, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M62 236 C50 210 56 180 75 150 C94 180 100 210 88 236 Z", fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.line(75, 150, 75, 128, stroke=OUTLINE, sw=6)
    colour = lighten(shade_col, 0.45) if on else shade_col
    c.path("M36 130 L54 30 L96 30 L114 130 Z", fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 120, 90, 16, 8, fill=darken(colour, 0.08), stroke=OUTLINE, sw=4)
    c.rect(50, 24, 50, 12, 6, fill=darken(colour, 0.08), stroke=OUTLINE, sw=4)
    if on:
        c.path("M50 136 L40 170 L110 170 L100 136 Z", fill="#FFF3B0", op=0.6)
        c.path("M60 40 L52 112", stroke=WHITE, sw=8, op=0.7)
    else:
        c.path("M60 40 L52 112", stroke=WHITE, sw=8, op=0.3)


def headboard_bed(c, w, h, wood, sheet, trim, crest):
    """The back of a front-view bed: posts, headboard, mattress and pillow. The blanket and
    the footboard are separate sprites so a sleeper can lie between them."""
    c.shadow(w / 2.0, h - 10, w / 2.0 - 10, 16)
    post = 34
    for x in (8, w - 8 - post):
        c.rect(x, 60, post, h - 80, 12, fill=wood, stroke=OUTLINE, sw=TOUCH)
        c.circle(x + post / 2.0, 52, 22, fill=trim, stroke=OUTLINE, sw=TOUCH)
        c.circle(x + post / 2.0 - 6, 46, 6, fill=WHITE, op=0.5)
    c.path("M40 250 L40 110 C40 40 %s 40 %s 110 L%s 250 Z" % (w - 40, w - 40, w - 40), fill=wood, stroke=OUTLINE, sw=TOUCH)
    c.path("M66 240 L66 120 C66 70 %s 70 %s 120 L%s 240 Z" % (w - 66, w - 66, w - 66), fill=lighten(wood, 0.2),
           stroke=OUTLINE, sw=3)
    crest(c, w / 2.0, 130)
    # mattress seen from above, narrowing a little towards the head
    c.path("M%s 220 L%s 220 L%s %s L%s %s Z" % (56, w - 56, w - 40, h - 70, 40, h - 70), fill=sheet, stroke=OUTLINE,
           sw=TOUCH)
    c.path("M%s %s L%s %s L%s %s L%s %s Z" % (40, h - 70, w - 40, h - 70, w - 40, h - 40, 40, h - 40),
           fill=shade(sheet, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.path("M%s 232 C%s 214 %s 214 %s 232 C%s 260 %s 290 %s 290 C%s 290 %s 262 %s 232 Z" % (
        w / 2.0 - 110, w / 2.0 - 100, w / 2.0 + 100, w / 2.0 + 110, w / 2.0 + 118, w / 2.0 + 100, w / 2.0,
        w / 2.0 - 100, w / 2.0 - 118, w / 2.0 - 110), fill=WHITE, stroke=OUTLINE, sw=4)
    c.path("M%s 246 Q%s 236 %s 246" % (w / 2.0 - 70, w / 2.0, w / 2.0 + 70), stroke=lighten(sheet, 0.2), sw=4)


def blanket(c, w, h, colour, trim, fold=True, motif=None):
    c.path("M10 %s Q10 20 30 20 L%s 20 Q%s 20 %s %s L%s %s Q%s %s %s %s L30 %s Q10 %s 10 %s Z" % (
        h - 40, w - 30, w - 10, w - 10, h - 40, w - 10, h - 30, w - 10, h - 8, w - 30, h - 8, h - 8, h - 8, h - 30),
        fill=colour, stroke=OUTLINE, sw=TOUCH)
    if fold:
        c.rect(10, 20, w - 20, 46, 20, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
        c.rect(24, 30, w * 0.5, 10, 5, fill=lighten(colour, 0.6))
    c.line(22, h - 36, w - 22, h - 36, stroke=trim, sw=8)
    if motif:
        motif(c, w, h)


def footboard(c, w, h, wood, trim):
    c.shadow(w / 2.0, h - 6, w / 2.0 - 10, 10)
    c.rect(24, 20, w - 48, h - 40, 18, fill=wood, stroke=OUTLINE, sw=TOUCH)
    c.rect(44, 34, w - 88, h - 68, 12, fill=lighten(wood, 0.2), stroke=OUTLINE, sw=3)
    for x in (8, w - 42):
        c.rect(x, 4, 34, h - 14, 12, fill=wood, stroke=OUTLINE, sw=TOUCH)
        c.circle(x + 17, 8, 16, fill=trim, stroke=OUTLINE, sw=4)
