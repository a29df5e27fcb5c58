"""The Seaside: a warm beach with a moving sea, the fishing pier, the boat, deck chairs and the
beach swing, sand play, the playground (toy train, trampoline, two slides, the hoop, spring toys)
and the beach house with its balcony and roof top."""

import math

from svgkit import (BLUE, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKY, THIN, TOUCH, WHITE, WOOD,
                    ORANGE, TEAL, CREAM, add, darken, lighten, shade, sprite, star_path)
import scenery as sc

A = "rooms/seaside"
SAND = "#F6D9A0"
SAND_DARK = "#E9BE78"
SEA = "#4FB7E0"
SEA_DEEP = "#2E8FC8"
FOAM = "#F4FBFF"
LAWN = "#9BD870"
W, H = 3840, 1080


def sy(y):
    """Room y (origin at the centre, y up) to picture y."""
    return 540 - y


def sx(x):
    return x + 1920


@sprite(A, "seaside_bg", W, H, "the seaside, two screens wide: playground lawn on the left, the beach and sea in the middle, the beach house on the right", "Room")
def _bg(c):
    sc.sky(c, W, sy(100), top="#7CCBF2", bottom="#FFE9C2")
    # a low warm sun over the sea
    c.circle(sx(650), sy(330), 150, fill="#FFE28A", op=0.35)
    c.circle(sx(650), sy(330), 95, fill="#FFD45C")
    for x, y, s in ((-1500, 420, 1.1), (-700, 470, 0.8), (200, 440, 1.0), (1100, 480, 0.7)):
        sc.cloud(c, sx(x), sy(y), s, op=0.9)
    # the sea: deep at the horizon, lighter towards the shore
    c.rect(0, sy(100), W, 200, 0, fill=c.lin([(0, SEA_DEEP), (1, SEA)]))
    for k in range(18):
        x = 80 + k * 215
        c.path("M%s %s q30 -14 60 0 q30 14 60 0" % (x, sy(70 - (k % 3) * 25)), stroke=WHITE, sw=4, op=0.45)
    # the sand, warm, with a wet rim along the water
    c.path("M0 %s C900 %s 1800 %s %s %s L%s %s L0 %s Z" % (sy(-60), sy(-40), sy(-80), W, sy(-50), W, H, H), fill=SAND)
    c.path("M0 %s C900 %s 1800 %s %s %s" % (sy(-60), sy(-40), sy(-80), W, sy(-50)), stroke=SAND_DARK, sw=10, op=0.7)
    # the playground lawn on the left
    c.path("M0 %s L%s %s C%s %s %s %s %s %s L0 %s Z" % (sy(-150), sx(-500), sy(-150), sx(-300), sy(-150), sx(-250),
                                                      sy(-450), sx(-150), sy(-540), H), fill=LAWN)
    for k in range(26):
        x = 30 + k * 55
        c.path("M%s %s l8 -22 l8 22" % (x, sy(-190 - (k % 4) * 70)), stroke=darken(LAWN, 0.15), sw=4)
    # a picket fence and two palms behind the playground
    for k in range(22):
        x = 40 + k * 64
        c.path("M%s %s L%s %s L%s %s L%s %s L%s %s Z" % (x, sy(-150), x, sy(-60), x + 18, sy(-40), x + 36, sy(-60),
                                                       x + 36, sy(-150)), fill=CREAM, stroke=OUTLINE, sw=THIN)
    c.rect(0, sy(-80), 1450, 14, 6, fill=CREAM, stroke=OUTLINE, sw=THIN)
    for px in (sx(-1650), sx(-350)):
        palm(c, px, sy(-60))
    # shells and starfish on the sand
    for x, y in ((-80, -380), (420, -470), (980, -300), (1340, -440)):
        c.path(star_path(sx(x), sy(y), 20, 9, r=3), fill="#F59C7A", stroke=OUTLINE, sw=THIN)
    for x, y in ((180, -480), (760, -420), (1180, -500)):
        c.path("M%s %s a18 18 0 0 1 36 0 Z" % (sx(x), sy(y)), fill="#FCE4EC", stroke=OUTLINE, sw=THIN)
    house(c)


def palm(c, x, base):
    c.path("M%s %s C%s %s %s %s %s %s" % (x, base, x + 20, base - 150, x - 10, base - 260, x + 30, base - 380),
           stroke="#B9814F", sw=26)
    for a in (-160, -120, -60, -20, 20):
        r = math.radians(a)
        tx, ty = x + 30 + 170 * math.cos(r), base - 380 + 120 * math.sin(r) + 60
        c.path("M%s %s Q%s %s %s %s" % (x + 30, base - 380, (x + 30 + tx) / 2, base - 440, tx, ty),
               stroke="#4FA05A", sw=30)


def house(c):
    """The beach house on the right: its wall, a door onto the sand, the balcony floor and the roof."""
    x0, x1 = sx(1440), sx(1920)
    c.rect(x0, sy(240), x1 - x0, sy(-400) - sy(240), 0, fill="#FFF0D8", stroke=OUTLINE, sw=THIN)
    for k in range(13):
        c.line(x0, sy(210 - k * 50), x1, sy(210 - k * 50), stroke="#EAD3B0", sw=3)
    # door onto the beach
    c.rect(sx(1600), sy(-180), 150, 210, 60, fill="#7BC3E8", stroke=OUTLINE, sw=THIN)
    c.circle(sx(1725), sy(-290), 8, fill=GOLD)
    # the balcony's back wall with its window
    c.rect(sx(1480), sy(200), 340, 170, 30, fill="#BFE6F7", stroke=OUTLINE, sw=THIN)
    c.line(sx(1650), sy(200), sx(1650), sy(30), stroke=OUTLINE, sw=THIN)
    c.rect(x0 - 20, sy(-20), x1 - x0 + 40, 26, 8, fill="#E6A96B", stroke=OUTLINE, sw=THIN)
    # the roof top: a flat terrace with a low wall
    c.rect(x0 - 30, sy(255), x1 - x0 + 60, 30, 10, fill="#E27B5A", stroke=OUTLINE, sw=THIN)


@sprite(A, "seaside_night", W, H, "the balcony's night over the whole picture: a deep blue sky with stars and a moon, drawn over the day")
def _night(c):
    c.rect(0, 0, W, H, 0, fill="#1E2350", op=0.45)
    c.rect(0, 0, W, sy(100), 0, fill="#2B2F5A", op=0.55)
    c.circle(sx(-1000), sy(420), 60, fill="#FFF6C8")
    c.circle(sx(-975), sy(435), 52, fill="#3A3F72")
    spots = [(sx(x), sy(y), r) for x, y, r in ((-1700, 480, 9), (-1350, 400, 7), (-600, 500, 10), (-200, 380, 6),
                                                (300, 470, 9), (900, 420, 7), (1300, 500, 10), (1700, 440, 8))]
    sc.twinkles(c, spots, colour="#FFF6C8", op=0.95)


@sprite(A, "seaside_wave", 2600, 90, "a foam-topped wave that rolls to and fro along the shore, fading out at both ends")
def _wave(c):
    d = "M0 40"
    for k in range(26):
        d += " q50 -34 100 0"
    c.raw('<defs><linearGradient id="wave-fade" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#fff" stop-opacity="0"/>'
          '<stop offset="0.08" stop-color="#fff" stop-opacity="1"/><stop offset="0.92" stop-color="#fff" stop-opacity="1"/>'
          '<stop offset="1" stop-color="#fff" stop-opacity="0"/></linearGradient>'
          '<mask id="wave-mask"><rect x="0" y="0" width="2600" height="90" fill="url(#wave-fade)"/></mask></defs>')
    c.raw('<g mask="url(#wave-mask)">')
    c.path(d + " L2600 90 L0 90 Z", fill=SEA, op=0.9)
    c.path(d, stroke=FOAM, sw=10)
    c.raw('</g>')


@sprite(A, "seaside_pier", 520, 260, "the wooden fishing pier reaching into the sea")
def _pier(c):
    for x in (40, 200, 360, 480):
        c.rect(x, 60, 26, 190, 8, fill=darken(WOOD, 0.15), stroke=OUTLINE, sw=THIN)
    c.rect(10, 40, 500, 44, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    for x in range(40, 500, 60):
        c.line(x, 44, x, 80, stroke=darken(WOOD, 0.2), sw=3)


@sprite(A, "seaside_rod", 340, 360, "the fishing rod on its stand; its line hangs down to the hook")
def _rod(c):
    c.shadow(80, 348, 70)
    c.rect(50, 250, 60, 100, 14, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M80 300 L320 30", stroke=darken(WOOD, 0.2), sw=16)
    c.path("M80 300 L320 30", stroke=WOOD, sw=9)
    c.circle(115, 262, 26, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.circle(115, 262, 8, fill=OUTLINE)


@sprite(A, "seaside_line", 16, 260, "the fishing line and its hook, hanging from the rod's tip", "Small")
def _line(c):
    c.line(8, 0, 8, 240, stroke="#F4F4F4", sw=3)
    c.path("M8 238 q0 16 -6 16 q-4 0 -4 -6", stroke="#9AA4B0", sw=4)


def fish(c, body, fin, w, h):
    cx, cy = w * 0.45, h / 2.0
    c.path("M%s %s L%s %s L%s %s Z" % (w * 0.8, cy, w - 6, 8, w - 6, h - 8), fill=fin, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(cx, cy, w * 0.38, h * 0.38, fill=body, stroke=OUTLINE, sw=TOUCH)
    c.path("M%s %s q12 -20 28 0" % (cx - 10, cy - h * 0.32), fill=fin, stroke=OUTLINE, sw=3)
    c.circle(cx - w * 0.2, cy - 6, 9, fill=WHITE, stroke=OUTLINE, sw=3)
    c.circle(cx - w * 0.22, cy - 5, 4, fill=OUTLINE)
    c.path("M%s %s q8 6 14 0" % (cx - w * 0.33, cy + 10), stroke=OUTLINE, sw=3)
    c.shine(cx - 10, cy - 18, 40, 8)


FISHES = (("1", ORANGE, GOLD), ("2", "#6EC6F0", BLUE), ("3", PINK, PURPLE))
for n, body, fin in FISHES:
    add(A, "seaside_fish_%s" % n, 150, 96, "a fish to catch, to carry and to put in the bucket",
        lambda c, b=body, f=fin: fish(c, b, f, 150, 96))


def splash(c, k):
    s = 0.6 + 0.25 * k
    for i, a in enumerate((-150, -120, -90, -60, -30)):
        r = math.radians(a)
        x, y = 100 + 70 * s * math.cos(r), 96 + 70 * s * math.sin(r)
        c.circle(x, y, 9 + 3 * (i % 2) - k, fill=WHITE, stroke="#7CC7EA", sw=3)
    c.ellipse(100, 96, 60 + 20 * k, 14, fill=FOAM, stroke="#7CC7EA", sw=3)


for k in range(3):
    add(A, "seaside_splash_%d" % (k + 1), 200, 110, "a splash where a fish leaves or dives into the sea, frame %d" % (k + 1),
        lambda c, k=k: splash(c, k))


@sprite(A, "seaside_boat", 420, 210, "the rowing boat on the sea; a character sits in it, the hull in front")
def _boat(c):
    c.path("M20 70 L400 70 C380 170 330 200 210 200 C90 200 40 170 20 70 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M34 104 L386 104", stroke=WHITE, sw=12)
    c.rect(10, 58, 400, 26, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M360 40 L420 10", stroke=darken(WOOD, 0.2), sw=12)
    c.circle(120, 150, 18, fill=GOLD, stroke=OUTLINE, sw=4)
    c.shine(60, 120, 90, 10)


@sprite(A, "seaside_boat_inside", 400, 120, "the inside of the rowing boat, seen behind its passenger")
def _boat_inside(c):
    c.path("M14 110 C60 20 340 20 386 110 Z", fill=darken(WOOD, 0.25), stroke=OUTLINE, sw=THIN)
    c.rect(150, 60, 100, 26, 8, fill=WOOD, stroke=OUTLINE, sw=THIN)


def deckchair(c, cloth, stripe):
    c.shadow(120, 250, 110)
    c.path("M40 240 L170 30", stroke=darken(WOOD, 0.1), sw=16)
    c.path("M200 240 L90 90", stroke=darken(WOOD, 0.1), sw=16)
    c.path("M60 170 L180 40 L210 60 L110 200 Z", fill=cloth, stroke=OUTLINE, sw=TOUCH)
    c.path("M95 135 L190 50", stroke=stripe, sw=14)
    c.path("M78 160 Q140 215 220 170 L225 195 Q140 240 70 190 Z", fill=cloth, stroke=OUTLINE, sw=TOUCH)
    c.path("M90 190 Q150 220 215 185", stroke=stripe, sw=10)


CHAIRS = ((1, BLUE, WHITE), (2, RED, GOLD), (3, TEAL, WHITE), (4, ORANGE, "#FFF3B0"))
for n, cloth, stripe in CHAIRS:
    add(A, "seaside_chair_%d" % n, 240, 260, "deck chair %d on the sand; characters sit in it" % n,
        lambda c, a=cloth, b=stripe: deckchair(c, a, b))


@sprite(A, "seaside_swing_frame", 380, 480, "the beach swing's wooden frame")
def _swing_frame(c):
    c.shadow(190, 470, 180)
    for x0, x1 in ((30, 90), (350, 290)):
        c.path("M%s 470 L%s 30" % (x0, x1), stroke=darken(WOOD, 0.15), sw=26)
        c.path("M%s 470 L%s 30" % (x0, x1), stroke=WOOD, sw=16)
    c.rect(60, 14, 260, 34, 14, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M120 22 L150 22 M230 22 L260 22", stroke=GOLD, sw=6)


@sprite(A, "seaside_swing_seat", 200, 330, "the beach swing's seat on its ropes, hanging from the top; only children ride it")
def _swing_seat(c):
    c.line(30, 0, 30, 290, stroke="#B9814F", sw=7)
    c.line(170, 0, 170, 290, stroke="#B9814F", sw=7)
    c.rect(8, 280, 184, 34, 14, fill=PINK, stroke=OUTLINE, sw=TOUCH)
    c.shine(24, 286, 80, 8)


@sprite(A, "seaside_sand_heap", 320, 140, "the heap of sand the spoon digs in")
def _heap(c):
    c.path("M10 130 C40 40 110 10 170 14 C240 18 300 70 312 130 Z", fill=SAND_DARK, stroke=OUTLINE, sw=THIN)
    for x, y in ((90, 80), (160, 50), (220, 90), (130, 110)):
        c.circle(x, y, 5, fill=darken(SAND_DARK, 0.15))


@sprite(A, "seaside_bucket", 190, 200, "the sand bucket's inside and back rim; the sand and fish go in front of it")
def _bucket_back(c):
    c.shadow(95, 192, 85)
    c.path("M20 60 L170 60 L150 190 L40 190 Z", fill=darken(BLUE, 0.25), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(95, 60, 78, 20, fill=darken(BLUE, 0.45), stroke=OUTLINE, sw=TOUCH)
    c.path("M20 60 C20 -10 170 -10 170 60", stroke=OUTLINE, sw=6)


@sprite(A, "seaside_bucket_front", 190, 200, "the sand bucket's front: drawn over the sand and the fish inside it")
def _bucket_front(c):
    c.path("M18 70 Q95 92 172 70 L150 190 L40 190 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.path(star_path(95, 135, 26, 12, r=3), fill=GOLD, stroke=OUTLINE, sw=3)
    c.shine(44, 92, 16, 70)


@sprite(A, "seaside_bucket_sand", 150, 130, "the sand inside the bucket; it shows a little more with every spoonful")
def _bucket_sand(c):
    c.path("M6 130 L6 40 C30 6 120 6 144 40 L144 130 Z", fill=SAND, stroke=OUTLINE, sw=THIN)
    for x, y in ((40, 40), (80, 28), (110, 44)):
        c.circle(x, y, 4, fill=SAND_DARK)


@sprite(A, "seaside_spoon", 220, 100, "the sand spoon: carried to the heap it comes up full")
def _spoon(c):
    c.rect(90, 40, 126, 22, 11, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    c.path("M10 30 Q50 10 100 36 L100 66 Q50 94 10 74 Z", fill=lighten(GREEN, 0.25), stroke=OUTLINE, sw=TOUCH)
    c.shine(24, 38, 40, 8)


@sprite(A, "seaside_spoon_sand", 90, 40, "sand lying in the spoon", "Small")
def _spoon_sand(c):
    c.path("M4 36 C14 4 74 0 86 36 Z", fill=SAND_DARK, stroke=OUTLINE, sw=3)


# ---- playground ---------------------------------------------------------------------------

@sprite(A, "seaside_slide_big", 520, 480, "the big slide: ladder on the left, the chute down to the right")
def _slide_big(c):
    c.shadow(260, 470, 240)
    for x in (40, 120):
        c.line(x, 470, x + 20, 60, stroke=darken(BLUE, 0.2), sw=14)
    for k in range(7):
        y = 430 - k * 55
        c.line(44 + k * 2.7, y, 124 + k * 2.7, y, stroke=BLUE, sw=10)
    c.rect(40, 50, 130, 30, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M160 60 C260 60 330 300 500 430 L470 460 C310 340 240 110 150 100 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M175 76 C260 80 320 300 480 432", stroke=lighten(RED, 0.4), sw=8)


@sprite(A, "seaside_slide_small", 380, 340, "the small slide for the little ones")
def _slide_small(c):
    c.shadow(190, 332, 170)
    c.line(40, 330, 50, 60, stroke=darken(PURPLE, 0.2), sw=14)
    c.line(110, 330, 120, 60, stroke=darken(PURPLE, 0.2), sw=14)
    for k in range(5):
        y = 300 - k * 55
        c.line(42, y, 112, y, stroke=PURPLE, sw=10)
    c.rect(30, 46, 110, 28, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M130 56 C200 60 250 220 370 300 L345 325 C230 250 180 100 125 96 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.path("M142 70 C200 76 240 220 352 300", stroke=lighten(TEAL, 0.4), sw=7)


@sprite(A, "seaside_hoop", 280, 560, "the basketball hoop on its pole; a ball let go in the ring drops through")
def _hoop(c):
    c.shadow(200, 552, 70)
    c.rect(186, 120, 28, 430, 12, fill="#8E9AAF", stroke=OUTLINE, sw=TOUCH)
    c.rect(150, 20, 120, 150, 16, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.rect(176, 70, 68, 56, 8, fill=None, stroke=RED, sw=6)
    c.path("M30 150 L150 150", stroke=ORANGE, sw=10)
    for k in range(5):
        x = 36 + k * 27
        c.path("M%s 154 L%s 230" % (x, 52 + k * 18), stroke=WHITE, sw=4)
    c.path("M50 200 L136 200 M56 226 L128 226", stroke=WHITE, sw=3)


@sprite(A, "seaside_ball", 100, 100, "the basketball")
def _ball(c):
    c.circle(50, 50, 44, fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.path("M6 50 L94 50 M50 6 L50 94", stroke=OUTLINE, sw=3)
    c.path("M20 20 Q50 50 20 80 M80 20 Q50 50 80 80", stroke=OUTLINE, sw=3)
    c.shine(28, 20, 22, 8)


@sprite(A, "seaside_bunny", 120, 150, "a toy bunny that rides the slides")
def _bunny(c):
    c.shadow(60, 144, 44)
    for x in (38, 82):
        c.ellipse(x, 34, 14, 32, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
        c.ellipse(x, 36, 6, 20, fill=PINK)
    c.ellipse(60, 112, 40, 34, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.circle(60, 74, 32, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.circle(49, 70, 5, fill=OUTLINE)
    c.circle(71, 70, 5, fill=OUTLINE)
    c.circle(60, 84, 5, fill=PINK)


@sprite(A, "seaside_trampoline", 340, 170, "the trampoline at rest")
def _tramp(c):
    trampoline(c, 0)


@sprite(A, "seaside_trampoline_jump", 340, 170, "the trampoline with its mat sunk under a jump")
def _tramp_jump(c):
    trampoline(c, 26)


def trampoline(c, sag):
    c.shadow(170, 162, 150)
    for x in (40, 300):
        c.path("M%s 70 L%s 160" % (x, x - 10 if x < 100 else x + 10), stroke="#8E9AAF", sw=12)
    c.path("M20 64 Q170 %s 320 64" % (64 + 2 * sag), stroke=None, fill=None)
    c.ellipse(170, 64 + sag / 2.0, 150, 26 + sag / 3.0, fill="#3B3F6A", stroke=OUTLINE, sw=TOUCH)
    c.path("M20 64 C60 40 280 40 320 64", stroke=GREEN, sw=18)
    c.path("M20 64 C60 92 280 92 320 64", stroke=GREEN, sw=18)
    for k in range(8):
        x = 40 + k * 38
        c.circle(x, 64 + (18 if 1 < k < 6 else 8), 4, fill=GOLD)


TRAIN = (("ToyTrain", "seaside_train_engine_1", RED), ("ToyTrain2", "seaside_train_engine_2", BLUE),
         ("ToyTrain3", "seaside_train_engine_3", GREEN))
BOXES = (("CenterRed", "seaside_train_box_red", RED), ("CenterYellow", "seaside_train_box_yellow", GOLD),
         ("Center1", "seaside_train_box_green", GREEN), ("End2", "seaside_train_box_purple", PURPLE))


def wheels(c, xs, y, r=18):
    for x in xs:
        c.circle(x, y, r, fill="#5A5F7A", stroke=OUTLINE, sw=TOUCH)
        c.circle(x, y, 6, fill=GOLD)


def engine(c, body):
    c.rect(20, 70, 150, 60, 14, fill=body, stroke=OUTLINE, sw=TOUCH)
    c.rect(100, 20, 70, 70, 12, fill=lighten(body, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(114, 34, 40, 28, 8, fill="#BFE6F7", stroke=OUTLINE, sw=3)
    c.rect(36, 36, 26, 40, 6, fill=OUTLINE)
    c.rect(28, 26, 42, 14, 6, fill=GOLD, stroke=OUTLINE, sw=3)
    wheels(c, (55, 140), 136)


def wagon(c, body):
    c.rect(14, 40, 162, 82, 14, fill=body, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 56, 122, 30, 8, fill=lighten(body, 0.35))
    c.path(star_path(95, 100, 14, 6, r=2), fill=WHITE)
    wheels(c, (50, 140), 130)


for name, sprite_name, body in TRAIN:
    add(A, sprite_name, 190, 160, "the toy engine %s: put it on the engine's place on the rails" % name,
        lambda c, b=body: engine(c, b))
for name, sprite_name, body in BOXES:
    add(A, sprite_name, 190, 160, "the toy wagon %s: put it on a wagon's place on the rails" % name,
        lambda c, b=body: wagon(c, b))


def slot(c, glow):
    """A train place: a platform on the rails and a pennant on a pole that takes the colour of what is attached."""
    c.rect(6, 262, 188, 26, 10, fill=darken(WOOD, 0.1), stroke=OUTLINE, sw=THIN)
    c.path("M0 275 L6 275 M194 275 L200 275", stroke=OUTLINE, sw=6)
    c.line(178, 266, 178, 20, stroke="#8E9AAF", sw=8)
    c.circle(178, 18, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    if glow is None:
        c.path("M174 28 L100 54 L174 80 Z", fill=WHITE, stroke=OUTLINE, sw=3, op=0.8)
    else:
        c.path("M174 28 L90 56 L174 84 Z", fill=glow, stroke=OUTLINE, sw=4)
        c.path(star_path(150, 56, 12, 5, r=2), fill=WHITE)


add(A, "seaside_train_slot", 200, 300, "an empty place of the toy train on the rails", lambda c: slot(c, None))
# The engine place shows the engine's colour once attached (entries 0 to 2), a wagon place the wagon's (0 to 6).
for k, colour in enumerate((GREEN, BLUE, RED)):
    add(A, "seaside_train_slot_engine_%d" % k, 200, 300, "the engine's place with an engine attached",
        lambda c, g=colour: slot(c, g))
for k, colour in enumerate((GREEN, TEAL, SKY, GOLD, PURPLE, RED, GREEN)):
    add(A, "seaside_train_slot_box_%d" % k, 200, 300, "a wagon's place with a wagon attached",
        lambda c, g=colour: slot(c, g))


@sprite(A, "seaside_rails", 900, 60, "the toy train's rails", "Small")
def _rails(c):
    for x in range(10, 900, 50):
        c.rect(x, 20, 24, 36, 4, fill=darken(WOOD, 0.2))
    c.line(0, 28, 900, 28, stroke="#8E9AAF", sw=8)
    c.line(0, 48, 900, 48, stroke="#8E9AAF", sw=8)


def spring_toy(c, body, head):
    c.shadow(85, 212, 70)
    c.rect(40, 196, 90, 18, 8, fill="#8E9AAF", stroke=OUTLINE, sw=3)
    for k in range(4):
        c.ellipse(85, 186 - k * 16, 28, 8, stroke="#8E9AAF", sw=6)
    head(c, body)


def duck(c, body):
    c.ellipse(85, 100, 64, 46, fill=body, stroke=OUTLINE, sw=TOUCH)
    c.circle(120, 56, 34, fill=body, stroke=OUTLINE, sw=TOUCH)
    c.path("M148 56 L176 64 L148 72 Z", fill=ORANGE, stroke=OUTLINE, sw=4)
    c.circle(126, 48, 6, fill=OUTLINE)
    c.path("M50 92 q30 24 64 0", stroke=darken(body, 0.2), sw=6)


def dolphin(c, body):
    c.path("M20 110 C40 40 130 30 160 70 L176 60 L168 84 C150 130 70 150 20 110 Z", fill=body, stroke=OUTLINE, sw=TOUCH)
    c.path("M80 52 L96 22 L110 50 Z", fill=darken(body, 0.15), stroke=OUTLINE, sw=4)
    c.circle(140, 76, 6, fill=OUTLINE)
    c.shine(60, 70, 50, 8)


add(A, "seaside_spring_duck", 180, 220, "a yellow spring duck that bobs by itself", lambda c: spring_toy(c, GOLD, duck))
add(A, "seaside_spring_dolphin", 180, 220, "a blue spring dolphin that bobs by itself", lambda c: spring_toy(c, "#6EC6F0", dolphin))


# ---- balcony and roof top -------------------------------------------------------------------

@sprite(A, "seaside_balcony_rail", 480, 150, "the balcony's railing, drawn in front of its props")
def _rail(c):
    c.rect(0, 10, 480, 22, 10, fill=WHITE, stroke=OUTLINE, sw=THIN)
    for x in range(20, 480, 46):
        c.rect(x, 30, 14, 110, 6, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.rect(0, 132, 480, 16, 6, fill="#E6A96B", stroke=OUTLINE, sw=THIN)


@sprite(A, "seaside_hanging_chair", 190, 300, "the balcony's hanging swing chair; a tap stops and starts its sway")
def _hanging(c):
    c.line(95, 0, 95, 80, stroke="#B9814F", sw=7)
    c.path("M95 70 C10 90 10 270 95 290 C180 270 180 90 95 70 Z", fill="#F6C89F", stroke=OUTLINE, sw=TOUCH)
    c.path("M50 200 Q95 240 140 200 L140 250 Q95 280 50 250 Z", fill=PINK, stroke=OUTLINE, sw=4)
    for k in range(4):
        c.path("M%s 100 Q95 %s %s 280" % (40 + k * 4, 180, 150 - k * 4), stroke=darken("#F6C89F", 0.2), sw=2)


@sprite(A, "seaside_lamp", 110, 200, "a lantern standing on the balcony; a tap lights it")
def _lamp(c):
    c.shadow(55, 194, 40)
    c.rect(40, 120, 30, 74, 8, fill=darken(GOLD, 0.3), stroke=OUTLINE, sw=4)
    c.path("M20 40 L90 40 L80 124 L30 124 Z", fill="#FFF3B0", stroke=OUTLINE, sw=TOUCH, op=0.95)
    c.path("M14 40 L55 8 L96 40 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(48, 64, 14, 34, 6, fill=ORANGE)


@sprite(A, "seaside_lamp_glow", 220, 220, "the warm glow around a lit lantern")
def _glow(c):
    c.circle(110, 110, 105, fill=c.rad([(0, "#FFE28A", 0.9), (1, "#FFE28A", 0)]))


@sprite(A, "seaside_radio", 180, 130, "the balcony's radio; a tap plays a tune")
def _radio(c):
    c.path("M40 20 L110 0", stroke=OUTLINE, sw=4)
    c.rect(8, 24, 164, 100, 22, fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.circle(54, 74, 32, fill=lighten(TEAL, 0.4), stroke=OUTLINE, sw=4)
    for r in (8, 18):
        c.circle(54, 74, r, fill=None, stroke=darken(TEAL, 0.3), sw=3)
    c.rect(100, 48, 56, 22, 6, fill=CREAM, stroke=OUTLINE, sw=3)
    c.circle(112, 94, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    c.circle(144, 94, 9, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "seaside_note", 60, 70, "a music note floating from the radio", "Small")
def _note(c):
    c.path("M24 10 L50 4 L50 44", stroke=OUTLINE, sw=6)
    c.ellipse(18, 56, 14, 10, fill=PURPLE, stroke=OUTLINE, sw=3)
    c.ellipse(44, 48, 12, 9, fill=PURPLE, stroke=OUTLINE, sw=3)
    c.line(30, 52, 30, 10, stroke=OUTLINE, sw=5)


@sprite(A, "seaside_box_closed", 160, 130, "the balcony's toy box, closed")
def _box_closed(c):
    c.shadow(80, 124, 70)
    c.rect(12, 40, 136, 84, 14, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(4, 20, 152, 34, 14, fill=lighten(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.rect(68, 46, 24, 22, 6, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "seaside_box_open", 160, 170, "the balcony's toy box, open, with toys peeking out")
def _box_open(c):
    c.shadow(80, 164, 70)
    c.path("M10 70 L20 10 L150 10 L140 70", fill=lighten(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.circle(56, 70, 24, fill=RED, stroke=OUTLINE, sw=4)
    c.path(star_path(104, 66, 24, 11, r=3), fill=GOLD, stroke=OUTLINE, sw=4)
    c.rect(12, 80, 136, 84, 14, fill=WOOD, stroke=OUTLINE, sw=TOUCH)


@sprite(A, "seaside_light_string", 460, 110, "a string of decoration lights along the balcony; a tap makes it sparkle")
def _string(c):
    c.path("M6 20 Q230 100 454 20", stroke=OUTLINE, sw=4)
    colours = (RED, GOLD, BLUE, GREEN, PINK, PURPLE)
    for k in range(9):
        t = (k + 0.5) / 9.0
        x = 6 + 448 * t
        y = 20 + 80 * 4 * t * (1 - t) * 0.5 * 2 * 0.5 + 0
        c.ellipse(x, y + 16, 11, 16, fill=colours[k % 6], stroke=OUTLINE, sw=3)


@sprite(A, "seaside_sparkle", 44, 44, "a twinkle of the decoration lights", "Small")
def _sparkle(c):
    c.path(star_path(22, 22, 20, 6, n=4, rot=0, r=1), fill="#FFF3B0", stroke=GOLD, sw=2)


@sprite(A, "seaside_balloon", 280, 400, "the hot-air balloon above the roof; a tap on its burner lifts it")
def _balloon(c):
    stripes = (RED, GOLD, BLUE, GOLD, RED)
    c.path("M140 10 C260 10 280 160 200 250 L170 290 L110 290 L80 250 C0 160 20 10 140 10 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    for k, col in enumerate(stripes[1:4]):
        x = 86 + k * 36
        c.path("M140 12 C%s 60 %s 200 %s 288 L%s 288 C%s 200 %s 60 140 12 Z" % (x - 30, x - 20, x + 8, x + 26, x + 16, x + 6),
               fill=col, op=0.9)
    c.path("M140 10 C260 10 280 160 200 250 L170 290 L110 290 L80 250 C0 160 20 10 140 10 Z", stroke=OUTLINE, sw=TOUCH)
    c.line(112, 290, 104, 330, stroke="#B9814F", sw=4)
    c.line(168, 290, 176, 330, stroke="#B9814F", sw=4)
    c.rect(96, 326, 88, 64, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.shine(70, 70, 16, 90)


@sprite(A, "seaside_flame", 60, 80, "the balloon burner's flame", "Small")
def _flame(c):
    c.path("M30 4 C50 30 56 50 46 66 C40 76 20 76 14 66 C4 50 12 30 30 4 Z", fill=ORANGE)
    c.path("M30 30 C40 44 40 58 34 66 C30 70 26 70 24 66 C20 56 22 44 30 30 Z", fill="#FFE28A")


def joker(c, pose):
    c.shadow(90, 272, 60)
    arm = (-40, 0, 40)[pose]
    c.path("M50 260 L70 190 M130 260 L110 190", stroke=PURPLE, sw=16)
    c.path("M40 110 L140 110 L130 200 L50 200 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M90 110 L90 200", stroke=RED, sw=10)
    c.path("M42 120 L%s %s" % (10, 80 + arm), stroke=RED, sw=14)
    c.path("M138 120 L%s %s" % (170, 80 - arm), stroke=BLUE, sw=14)
    c.circle(90, 76, 36, fill="#F6D2B4", stroke=OUTLINE, sw=TOUCH)
    c.circle(90, 84, 8, fill=RED)
    c.circle(78, 70, 5, fill=OUTLINE)
    c.circle(102, 70, 5, fill=OUTLINE)
    c.path("M76 92 q14 12 28 0", stroke=OUTLINE, sw=4)
    c.path("M54 50 L40 10 L80 44 L90 4 L100 44 L140 10 L126 50 Z", fill=RED, stroke=OUTLINE, sw=4)
    for x, y in ((40, 10), (90, 4), (140, 10)):
        c.circle(x, y, 8, fill=GOLD, stroke=OUTLINE, sw=3)


for k in range(3):
    add(A, "seaside_joker_%d" % (k + 1), 180, 280, "the joker on the roof top, dancing pose %d" % (k + 1), lambda c, k=k: joker(c, k))


@sprite(A, "seaside_gift", 150, 150, "the gift box on the roof top")
def _gift(c):
    c.shadow(75, 144, 64)
    c.rect(16, 56, 118, 86, 12, fill=PINK, stroke=OUTLINE, sw=TOUCH)
    c.rect(8, 40, 134, 30, 12, fill=lighten(PINK, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(64, 40, 22, 102, 4, fill=GOLD, stroke=OUTLINE, sw=3)
    c.path("M75 40 C40 0 30 30 75 40 C120 30 110 0 75 40 Z", fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(A, "seaside_toy_shelf", 620, 300, "the playground's toy shelf, where the train's engines and wagons wait")
def _shelf(c):
    c.shadow(310, 292, 290)
    for x in (20, 580):
        c.rect(x, 10, 22, 280, 8, fill=darken(WOOD, 0.15), stroke=OUTLINE, sw=THIN)
    for y in (110, 262):
        c.rect(0, y, 620, 26, 10, fill=WOOD, stroke=OUTLINE, sw=THIN)
    c.path("M40 20 L300 4 L580 20", stroke=RED, sw=8)
