"""The King's Bedchamber: its background, the two beds "Bed1" and "Bed2" with their blankets,
the chair row, the clothes dummy, the hand-held items, the kettle, hammer, wand, towel rail,
lamps and decoration."""

import math

from svgkit import (BLUE, CREAM, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKY, THIN, TOUCH, WHITE, WOOD,
                    ORANGE, TEAL, add, darken, lighten, shade, sprite, star_path)
import props as pr
import scenery as sc

A = "rooms/bedchamber"
WALL = "#ECE4F6"
TRIM = "#B9A3D6"
FLOOR = "#E8C9A6"
ROYAL = BLUE
BED2 = "#D8567A"


def fleur(c, x, y):
    c.path(star_path(x, y, 10, 4, n=4, rot=0, r=1), fill=lighten(TRIM, 0.45))


def window_view(c, x, y, w, h):
    c.circle(x + w * 0.7, y + h * 0.3, 26, fill="#FFF1B8")
    sc.cloud(c, x + 20, y + h * 0.45, 0.4)
    c.path("M%s %s Q%s %s %s %s L%s %s L%s %s Z" % (x, y + h * 0.8, x + w / 2.0, y + h * 0.66, x + w, y + h * 0.78,
                                                   x + w, y + h, x, y + h), fill="#B8E3A0")


# The room is 1.75 screens wide; its first 2880 units are drawn from OX on, so that what stands in the room
# keeps its place on the wall when the room grew by an eighth of a screen at each end.
ROOM_W = 3360
OX = 240


@sprite(A, "bedchamber_bg", ROOM_W, 1080, "the bedchamber, 1.75 screens wide: lilac wall, canopy drapes over the beds' places (x 600 to 1160, 1480 to 2040), tall windows at x 1240 and 2540, wooden floor from y 720", "Room")
def _bg(c):
    pr.room_wall(c, WALL, TRIM, FLOOR, fleur, w=ROOM_W)
    for x in (1000, 2300):
        pr.tall_window(c, OX + x, 120, 220, 360, "#8FD0F2", "#E8F7FF", "#7E9BE6", extra=window_view)
    # a royal canopy drape behind where the beds stand
    c.path("M%s 60 Q%s 160 %s 60 L%s 110 Q%s 210 %s 110 Z" % (OX + 360, OX + 640, OX + 920, OX + 920, OX + 640, OX + 360),
           fill=lighten(ROYAL, 0.45), stroke=OUTLINE, sw=THIN)
    c.path("M%s 60 Q%s 160 %s 60 L%s 110 Q%s 210 %s 110 Z" % (OX + 1240, OX + 1520, OX + 1800, OX + 1800, OX + 1520, OX + 1240),
           fill=lighten(BED2, 0.45), stroke=OUTLINE, sw=THIN)
    for x in (360, 920, 1240, 1800):
        c.circle(OX + x, 70, 16, fill=lighten(GOLD, 0.3), stroke=OUTLINE, sw=THIN)
    # the painting's rail
    c.line(OX + 26, 92, OX + 394, 92, stroke=GOLD, sw=6)


@sprite(A, "bedchamber_floor_strip", ROOM_W, 120, "the floor's front ledge along the room's bottom (y 960 to 1080); props stand on it", "Room")
def _strip(c):
    pr.floor_strip(c, shade(FLOOR, 0.12), TRIM, w=ROOM_W)


def crown_crest(c, cx, cy):
    c.circle(cx, cy, 50, fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s Z" % (
        cx - 28, cy + 18, cx - 30, cy - 16, cx - 14, cy, cx, cy - 24, cx + 14, cy, cx + 30, cy - 16, cx + 28, cy + 18),
        fill=WHITE, stroke=OUTLINE, sw=3)
    c.circle(cx, cy + 6, 6, fill=RED, stroke=OUTLINE, sw=2)


def heart_crest(c, cx, cy):
    c.circle(cx, cy, 50, fill=GOLD, stroke=OUTLINE, sw=4)
    c.heart(cx, cy + 2, 26, fill=RED, sw=3)


@sprite(A, "bedchamber_bed1", 480, 560, "\"Bed1\", the king's blue bed: posts, headboard, mattress and pillow (the sleeper lies on it)", "Beds")
def _bed1(c):
    pr.headboard_bed(c, 480, 560, WOOD, lighten(ROYAL, 0.75), GOLD, crown_crest)


@sprite(A, "bedchamber_bed1_blanket", 420, 270, "Bed1's blanket (`kambal`), shown over a sleeper's body", "Beds")
def _bed1_blanket(c):
    def motif(c, w, h):
        for x in (90, 210, 330):
            c.path(star_path(x, 150, 22, 10), fill=GOLD, stroke=OUTLINE, sw=3)
    pr.blanket(c, 420, 270, ROYAL, GOLD, motif=motif)


@sprite(A, "bedchamber_bed1_foot", 480, 150, "Bed1's footboard, drawn in front of the blanket", "Beds")
def _bed1_foot(c):
    pr.footboard(c, 480, 150, WOOD, GOLD)


@sprite(A, "bedchamber_bed2", 480, 560, "\"Bed2\", the rose bed: posts, headboard, mattress and pillow", "Beds")
def _bed2(c):
    pr.headboard_bed(c, 480, 560, "#D79A6A", lighten(BED2, 0.8), GOLD, heart_crest)


def bed2_motif(c, w, h):
    for x in range(70, w - 40, 90):
        c.heart(x, h * 0.58, 14, fill=WHITE, sw=2.5)


@sprite(A, "bedchamber_bed2_blanket_open", 420, 270, "Bed2's spread blanket (`kambal2_open`), over a sleeper", "Beds")
def _bed2_open(c):
    pr.blanket(c, 420, 270, BED2, GOLD, motif=bed2_motif)


@sprite(A, "bedchamber_bed2_blanket_folded", 420, 120, "Bed2's blanket folded at the foot of the bed (`kambal2_close`)", "Beds")
def _bed2_folded(c):
    c.rect(10, 14, 400, 96, 30, fill=darken(BED2, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 14, 400, 58, 28, fill=BED2, stroke=OUTLINE, sw=TOUCH)
    for x in range(60, 400, 80):
        c.heart(x, 44, 12, fill=WHITE, sw=2.5)
    c.line(26, 92, 394, 92, stroke=GOLD, sw=6)


@sprite(A, "bedchamber_bed2_foot", 480, 150, "Bed2's footboard, drawn in front of the blanket", "Beds")
def _bed2_foot(c):
    pr.footboard(c, 480, 150, "#D79A6A", GOLD)


@sprite(A, "bedchamber_sleep_z", 90, 90, "a floating \"z\" for the sleeping effect (`sleep1`, `sleep2` particles)", "Beds")
def _sleep_z(c):
    c.path("M24 22 L68 22 L26 68 L70 68", stroke=OUTLINE, sw=16)
    c.path("M24 22 L68 22 L26 68 L70 68", stroke=lighten(ROYAL, 0.5), sw=8)


for _col, _hex in (("red", RED), ("blue", ROYAL), ("green", GREEN)):
    add(A, "bedchamber_chair_" + _col, 220, 260,
         "a %s chair of the chair row (tag \"Chair\"; a girl sits 100 above it, others 50)" % _col,
         (lambda h: lambda c: pr.chair(c, h))(_hex), "Chairs and dummy")


# The dummy is drawn at room size: a worn costume hangs on it at the room's character scale (0.7), with its
# collar over the form's shoulders. DUMMY_ORIGIN is where the costume's centre goes, 200 above the floor line.
DUMMY_W, DUMMY_H = 160, 320
DUMMY_ORIGIN = (80, 112)
DUMMY_FLOOR = 312


@sprite(A, "bedchamber_dummy", DUMMY_W, DUMMY_H, "the clothes dummy, at room size; a garment put on it hangs at its origin (x 80, y 112, 48 above the centre) at the characters' scale, the collar over the shoulders", "Chairs and dummy")
def _dummy(c):
    cx, oy = DUMMY_ORIGIN
    c.shadow(cx, DUMMY_FLOOR, 66, 8)
    # the stand: a pole on three splayed feet with a gold collar where they meet
    c.line(cx, 180, cx, 292, stroke=OUTLINE, sw=16)
    c.line(cx, 180, cx, 292, stroke=WOOD, sw=8)
    for dx in (-58, 58):
        c.line(cx, 286, cx + dx, 308, stroke=OUTLINE, sw=14)
        c.line(cx, 286, cx + dx, 308, stroke=WOOD, sw=7)
    c.line(cx, 286, cx, 310, stroke=OUTLINE, sw=14)
    c.line(cx, 286, cx, 310, stroke=WOOD, sw=7)
    c.circle(cx, 287, 10, fill=GOLD, stroke=OUTLINE, sw=4)
    # the neck and the round wooden head knob
    c.rect(cx - 9, 30, 18, 36, 6, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.circle(cx, 24, 17, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.circle(cx - 5, 19, 5, fill=WHITE, op=0.45)
    # the padded form: shoulders, a narrow waist and the hips, narrower than any costume so none of it peeps out
    c.path("M%s 60 C%s 60 %s 66 %s 78 C%s 96 %s 112 %s 126 C%s 142 %s 162 %s 182 C%s 194 %s 194 %s 182 "
           "C%s 162 %s 142 %s 126 C%s 112 %s 96 %s 78 C%s 66 %s 60 %s 60 Z" % (
               cx, cx - 30, cx - 40, cx - 41, cx - 40, cx - 30, cx - 28, cx - 30, cx - 36, cx - 34,
               cx - 20, cx + 20, cx + 34, cx + 36, cx + 30, cx + 28, cx + 30, cx + 40, cx + 41, cx + 40,
               cx + 30, cx), fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.path("M%s 66 C%s 100 %s 150 %s 186" % (cx - 14, cx - 10, cx - 10, cx - 16), stroke=shade(CREAM, 0.15), sw=3)
    c.path("M%s 66 C%s 100 %s 150 %s 186" % (cx + 14, cx + 10, cx + 10, cx + 16), stroke=shade(CREAM, 0.15), sw=3)
    # a tape measure round the waist, with its white marks
    c.path("M%s %s Q%s %s %s %s" % (cx - 29, oy + 12, cx, oy + 24, cx + 29, oy + 12), stroke=RED, sw=6)
    for k in range(5):
        x = cx - 20 + k * 10
        y = oy + 15 + (2.0 - abs(k - 2)) * 2.4
        c.line(x, y, x, y + 6, stroke=WHITE, sw=2)
    c.shine(cx - 30, 72, 12, 44, op=0.35)


# --- hand-held items ------------------------------------------------------------------------------

@sprite(A, "bedchamber_cup", 90, 100, "a cup for a character's hand (item type hand)", "Hand-held items")
def _cup(c):
    c.shadow(44, 94, 36, 6)
    c.path("M66 40 C90 40 90 74 64 72", stroke=OUTLINE, sw=14)
    c.path("M66 40 C90 40 90 74 64 72", stroke=RED, sw=6)
    c.path("M12 28 L72 28 L66 82 Q64 92 54 92 L30 92 Q20 92 18 82 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(8, 22, 68, 14, 7, fill=GOLD, stroke=OUTLINE, sw=4)
    c.rect(24, 44, 10, 34, 5, fill=WHITE, op=0.4)
    c.heart(44, 60, 10, fill=WHITE, sw=2.5)


@sprite(A, "bedchamber_toy", 120, 130, "a teddy bear for a character's hand (item type hand)", "Hand-held items")
def _toy(c):
    c.shadow(60, 124, 44, 6)
    bear = "#C98B55"
    for x in (36, 84):
        c.ellipse(x, 108, 18, 14, fill=bear, stroke=OUTLINE, sw=4)
    c.ellipse(60, 88, 34, 30, fill=bear, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(60, 92, 18, 16, fill=lighten(bear, 0.45))
    for x in (28, 92):
        c.ellipse(x, 80, 12, 16, fill=bear, stroke=OUTLINE, sw=4)
    for x in (32, 88):
        c.circle(x, 22, 14, fill=bear, stroke=OUTLINE, sw=TOUCH)
        c.circle(x, 22, 7, fill=lighten(bear, 0.45))
    c.circle(60, 44, 32, fill=bear, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(60, 54, 14, 10, fill=lighten(bear, 0.45), stroke=OUTLINE, sw=3)
    c.ellipse(60, 50, 6, 4, fill=OUTLINE)
    c.circle(48, 38, 4.5, fill=OUTLINE)
    c.circle(72, 38, 4.5, fill=OUTLINE)
    c.circle(49, 36, 1.5, fill=WHITE)
    c.circle(73, 36, 1.5, fill=WHITE)
    c.path("M48 70 L60 78 L72 70 L72 82 L60 76 L48 82 Z", fill=RED, stroke=OUTLINE, sw=3)


@sprite(A, "bedchamber_glove", 100, 120, "a glove (tag \"Glove\", item type hand; it sits at (-0.1, -78.6) in the hand)", "Hand-held items")
def _glove(c):
    c.shadow(50, 114, 38, 6)
    g = GOLD
    c.path("M24 104 L22 56 C22 48 32 46 34 56 L34 30 C34 20 46 20 46 30 L46 22 C46 12 58 12 58 22 L58 30 "
           "C58 20 70 20 70 30 L70 60 L78 48 C84 40 94 46 88 56 L72 88 L74 104 Z", fill=g, stroke=OUTLINE, sw=TOUCH)
    c.rect(18, 92, 62, 20, 8, fill=RED, stroke=OUTLINE, sw=4)
    c.path("M46 34 L46 60 M58 34 L58 60", stroke=shade(g, 0.25), sw=3)


def hat(c, worn):
    if not worn:
        c.shadow(80, 104, 66, 7)
        c.open("rotate(-10 80 70)")
    c.ellipse(80, 86, 72, 16, fill=darken(ROYAL, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.path("M32 84 C30 40 50 22 80 22 C110 22 130 40 128 84 Z", fill=ROYAL, stroke=OUTLINE, sw=TOUCH)
    c.path("M34 70 C64 78 96 78 126 70 L127 84 C96 92 64 92 33 84 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M112 60 C140 40 150 10 136 2 C134 24 120 40 104 50 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.path("M50 34 Q60 28 70 30", stroke=WHITE, sw=6, op=0.45)
    c.circle(80, 77, 7, fill=RED, stroke=OUTLINE, sw=2.5)
    if not worn:
        c.close()


add(A, "bedchamber_hat", 160, 112, "the hat lying on the floor (item type hat; its child 0 carries the worn look)", lambda c: hat(c, False), "Hand-held items")
add(A, "bedchamber_hat_worn", 160, 112, "the hat as worn on the head (the hat's child 0 image)", lambda c: hat(c, True), "Hand-held items")


def mask(c, worn):
    if not worn:
        c.shadow(80, 94, 64, 6)
        c.open("rotate(8 80 50)")
    c.path("M10 40 C14 20 50 18 80 34 C110 18 146 20 150 40 C154 70 124 86 100 72 C90 66 86 58 80 58 "
           "C74 58 70 66 60 72 C36 86 6 70 10 40 Z", fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 44 C36 34 56 34 62 46 C54 56 38 56 30 44 Z", fill=OUTLINE)
    c.path("M98 46 C104 34 124 34 130 44 C122 56 106 56 98 46 Z", fill=OUTLINE)
    c.path("M10 40 C14 20 50 18 80 34 C110 18 146 20 150 40", stroke=GOLD, sw=6)
    for x, y in ((46, 66), (114, 66), (80, 44)):
        c.circle(x, y, 4.5, fill=GOLD, stroke=OUTLINE, sw=2)
    c.path("M146 30 C160 10 156 2 148 0 C150 12 144 22 136 30 Z", fill=PINK, stroke=OUTLINE, sw=3)
    if not worn:
        c.close()


add(A, "bedchamber_mask", 160, 100, "the masquerade mask lying on the floor (item type mask)", lambda c: mask(c, False), "Hand-held items")
add(A, "bedchamber_mask_worn", 160, 100, "the mask as worn on the face", lambda c: mask(c, True), "Hand-held items")


# --- props that come alive while held ---------------------------------------------------------------

@sprite(A, "bedchamber_kettle", 190, 180, "the kettle (\"kattle\"): spout on the left so it pours when tilted to 50; steam comes from child 0 at the spout (x 16, y 60)", "Props that come alive")
def _kettle(c):
    c.shadow(104, 172, 70, 8)
    c.path("M56 100 C30 92 18 74 12 56 L24 50 C32 66 42 76 60 80 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.path("M48 62 C40 120 56 166 104 166 C152 166 168 120 160 62 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 52, 128, 22, 11, fill=lighten(TEAL, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.path("M70 52 C70 10 138 10 138 52", stroke=OUTLINE, sw=18)
    c.path("M70 52 C70 10 138 10 138 52", stroke=WOOD, sw=9)
    c.circle(104, 44, 10, fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M64 90 C62 120 72 146 92 154", stroke=WHITE, sw=9, op=0.45)
    c.heart(114, 112, 18, fill=WHITE, sw=3)


@sprite(A, "bedchamber_steam", 90, 80, "one steam puff from the kettle's spout (particle)", "Props that come alive")
def _steam(c):
    for x, y, r in ((30, 46, 22), (54, 34, 24), (64, 54, 18)):
        c.circle(x, y, r, fill=WHITE, stroke="#C9D6F2", sw=3)
    for x, y, r in ((30, 46, 22), (54, 34, 24), (64, 54, 18)):
        c.circle(x, y, r - 3, fill=WHITE)


@sprite(A, "bedchamber_hammer", 130, 220, "the toy hammer (\"hammer\"); it swings about its handle's foot", "Props that come alive")
def _hammer(c):
    c.shadow(64, 214, 36, 6)
    c.rect(54, 70, 22, 140, 11, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    for y in (110, 140, 170):
        c.line(56, y, 74, y - 10, stroke=darken(GOLD, 0.2), sw=4)
    c.rect(10, 20, 110, 64, 26, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(4, 24, 22, 56, 10, fill=lighten(RED, 0.3), stroke=OUTLINE, sw=4)
    c.rect(104, 24, 22, 56, 10, fill=lighten(RED, 0.3), stroke=OUTLINE, sw=4)
    c.rect(34, 30, 50, 12, 6, fill=WHITE, op=0.45)


@sprite(A, "bedchamber_wand", 100, 250, "the magic wand (\"magicwand\"); its child 0 sparkles at the star", "Props that come alive")
def _wand(c):
    c.shadow(50, 244, 26, 5)
    c.rect(42, 90, 16, 150, 8, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    for y in (120, 160, 200):
        c.rect(42, y, 16, 10, 0, fill=GOLD, stroke=OUTLINE, sw=3)
    c.star(50, 56, 46, fill=GOLD, ri=22)
    c.path(star_path(46, 52, 26, 13), fill=lighten(GOLD, 0.45), op=0.8)
    c.circle(50, 58, 7, fill=PINK, stroke=OUTLINE, sw=3)


@sprite(A, "bedchamber_sparkle", 70, 70, "a wand sparkle (particle)", "Props that come alive")
def _sparkle(c):
    c.path(star_path(35, 35, 32, 8, n=4, rot=0, r=2), fill=WHITE, stroke=PINK, sw=3)
    c.circle(35, 35, 6, fill=PINK)


def towel_body(c, x, y, w, h, colour):
    c.path("M%s %s L%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (
        x, y, x + w, y, x + w, y + h - 14, x + w, y + h, x + w - 14, y + h, x + 14, y + h, x, y + h, x, y + h - 14),
        fill=colour, stroke=OUTLINE, sw=TOUCH)
    for k in (0.25, 0.75):
        c.line(x + 8, y + h * k, x + w - 8, y + h * k, stroke=WHITE, sw=8)
    c.rect(x + 10, y + 8, w * 0.25, h * 0.6, 6, fill=WHITE, op=0.25)


@sprite(A, "bedchamber_towel", 170, 220, "the towel (tag \"Towel\") as it looks when taken from the rail", "Towel and rail")
def _towel(c):
    towel_body(c, 20, 16, 130, 190, PINK)
    c.path("M30 16 Q85 40 140 16", stroke=OUTLINE, sw=4)


def rail(c, with_towel):
    c.shadow(130, 318, 100, 10)
    for x in (30, 230):
        c.rect(x - 10, 60, 20, 250, 10, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
        c.circle(x, 52, 16, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
        c.rect(x - 40, 300, 80, 18, 9, fill=darken(GOLD, 0.15), stroke=OUTLINE, sw=4)
    c.rect(20, 80, 220, 18, 9, fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(20, 210, 220, 14, 7, fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=4)
    if with_towel:
        c.path("M60 84 L200 84 L204 96 L56 96 Z", fill=darken(PINK, 0.15), stroke=OUTLINE, sw=4)
        towel_body(c, 56, 92, 148, 150, PINK)


add(A, "bedchamber_towel_rail", 260, 330, "the towel rail with the towel hanging on it (the rail's own image)", lambda c: rail(c, True), "Towel and rail")
add(A, "bedchamber_towel_rail_empty", 260, 330, "the bare towel rail (the rail's child 0 image, shown while the towel is away)", lambda c: rail(c, False), "Towel and rail")


# --- lamps and decoration ---------------------------------------------------------------------------

add(A, "bedchamber_lamp_off", 150, 270, "a bedside lamp, switched off (tap: on)", lambda c: pr.table_lamp(c, lighten(ROYAL, 0.2), False), "Lamps and decoration")
add(A, "bedchamber_lamp_on", 150, 270, "the bedside lamp, lit (same frame as the unlit one)", lambda c: pr.table_lamp(c, lighten(ROYAL, 0.2), True), "Lamps and decoration")


@sprite(A, "bedchamber_lamp_glow", 360, 360, "the warm glow laid behind a lit lamp", "Lamps and decoration")
def _glow(c):
    g = c.rad([(0, "#FFF3B0", 0.75), (0.6, "#FFE08A", 0.25), (1, "#FFE08A", 0)])
    c.circle(180, 180, 178, fill=g)


@sprite(A, "bedchamber_nightstand", 210, 180, "a nightstand between the beds (a lamp or a cup stands on it; top at y 30)", "Lamps and decoration")
def _nightstand(c):
    c.shadow(105, 172, 92, 9)
    for x in (30, 162):
        c.rect(x, 140, 18, 34, 6, fill=darken(WOOD, 0.1), stroke=OUTLINE, sw=4)
    c.rect(14, 22, 182, 26, 10, fill=lighten(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.rect(24, 46, 162, 100, 10, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(38, 60, 134, 34, 8, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=3)
    c.circle(105, 77, 6, fill=GOLD, stroke=OUTLINE, sw=2)
    c.rect(38, 102, 134, 34, 8, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=3)
    c.circle(105, 119, 6, fill=GOLD, stroke=OUTLINE, sw=2)


@sprite(A, "bedchamber_side_table", 240, 200, "a small round table for the kettle (top at y 40)", "Lamps and decoration")
def _side_table(c):
    c.shadow(120, 192, 90, 9)
    c.path("M110 60 L104 170 L136 170 L130 60 Z", fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M70 184 Q120 150 170 184", stroke=OUTLINE, sw=14)
    c.path("M70 184 Q120 150 170 184", stroke=WOOD, sw=7)
    c.ellipse(120, 50, 110, 26, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.path("M20 54 Q120 92 220 54", fill=WHITE, stroke=OUTLINE, sw=3, op=0.9)


@sprite(A, "bedchamber_rug", 1100, 230, "the royal oval rug on the floor", "Lamps and decoration")
def _rug(c):
    def motif(c, cx, cy):
        for dx in (-300, 0, 300):
            c.path(star_path(cx + dx, cy, 28, 12), fill=GOLD, op=0.9)
    pr.rug(c, 1100, 230, lighten(RED, 0.2), GOLD, motif)


@sprite(A, "bedchamber_painting", 320, 260, "a framed painting of the castle by a lake (wall decoration)", "Lamps and decoration")
def _painting(c):
    c.rect(6, 6, 308, 248, 18, fill=GOLD, stroke=OUTLINE, sw=4)
    c.rect(30, 30, 260, 200, 8, fill=lighten(SKY, 0.2), stroke=OUTLINE, sw=3)
    c.path("M30 170 C100 140 180 150 290 140 L290 230 L30 230 Z", fill="#B8E3A0")
    c.rect(30, 196, 260, 34, 0, fill="#8CCBEA")
    c.open("translate(160 196) scale(0.16) translate(-500 -880)")
    sc.castle(c, 500, 880, 1.0, sw=8)
    c.close()
    for x, y in ((6, 6), (314, 6), (6, 254), (314, 254)):
        c.circle(x, y, 14, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "bedchamber_banner", 170, 340, "a hanging wall banner with the crown (decoration)", "Lamps and decoration")
def _banner(c):
    c.rect(6, 10, 158, 18, 9, fill=WOOD, stroke=OUTLINE, sw=4)
    c.path("M20 26 L150 26 L150 320 L85 280 L20 320 Z", fill=ROYAL, stroke=OUTLINE, sw=4)
    c.path("M32 40 L138 40 L138 294 L85 262 L32 294 Z", stroke=GOLD, sw=5)
    crown_crest(c, 85, 140)
    for x in (6, 164):
        c.circle(x, 19, 10, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "bedchamber_plant", 180, 300, "a potted plant in the corner (decoration)", "Lamps and decoration")
def _plant(c):
    c.shadow(90, 292, 64, 8)
    for a, l in ((-40, 130), (-15, 170), (10, 180), (32, 140), (55, 100), (-60, 100)):
        r = math.radians(a - 90)
        x, y = 90 + l * math.cos(r), 200 + l * math.sin(r)
        c.path("M90 200 Q%s %s %s %s Q%s %s 90 200 Z" % (90 + l * 0.3 * math.cos(r - 0.5), 200 + l * 0.6 * math.sin(r - 0.5),
                                                         x, y, 90 + l * 0.6 * math.cos(r + 0.4), 200 + l * 0.5 * math.sin(r + 0.4)),
               fill=GREEN, stroke=OUTLINE, sw=4)
    c.path("M42 200 L138 200 L126 284 Q124 292 114 292 L66 292 Q56 292 54 284 Z", fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 192, 112, 22, 10, fill=lighten(ORANGE, 0.2), stroke=OUTLINE, sw=4)


@sprite(A, "bedchamber_chandelier", 340, 260, "the chandelier hanging from the ceiling (decoration; hangs from its top centre)", "Lamps and decoration")
def _chandelier(c):
    c.line(170, 0, 170, 90, stroke=OUTLINE, sw=6)
    g = c.rad([(0, "#FFF3B0", 0.7), (1, "#FFF3B0", 0)])
    c.ellipse(170, 170, 168, 90, fill=g)
    c.path("M30 150 Q170 250 310 150", stroke=OUTLINE, sw=14)
    c.path("M30 150 Q170 250 310 150", stroke=GOLD, sw=7)
    c.path("M90 130 Q170 190 250 130", stroke=OUTLINE, sw=12)
    c.path("M90 130 Q170 190 250 130", stroke=GOLD, sw=6)
    c.ellipse(170, 110, 34, 26, fill=GOLD, stroke=OUTLINE, sw=4)
    for x, y in ((30, 150), (100, 190), (170, 200), (240, 190), (310, 150), (90, 130), (250, 130)):
        c.rect(x - 8, y - 40, 16, 36, 4, fill=WHITE, stroke=OUTLINE, sw=3)
        c.path("M%s %s q-8 -14 0 -22 q8 8 0 22 Z" % (x, y - 42), fill="#FFD447", stroke=OUTLINE, sw=2.5)
    for x in (120, 170, 220):
        c.path("M%s 224 l8 14 l-8 14 l-8 -14 Z" % x, fill=lighten(SKY, 0.4), stroke=OUTLINE, sw=2)


