"""Kids' Corner: the room picture (the cafeteria on the left, the kids' room on the right), the cafeteria's
door and juicer with its juices, the TV with its four cartoon channels, the star box, the hippo, the
piano, guitar and balloon, the magic box with its jokers, and the hint button with its pictures."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "rooms"))

from svgkit import (BLUE, CREAM, GOLD, GREEN, ORANGE, OUTLINE, PINK, PURPLE, RED, SKY, STONE, TEAL, THIN,  # noqa: E402
                    TOUCH, WHITE, WOOD, darken, lighten, shade, sprite, star_path)
import scenery as sc  # noqa: E402

A = "kids"
ROOM_W = 4800
HALF = 2400
FLOOR_Y = 720
CAFE_WALL = "#FCEBD8"
KIDS_WALL = "#E6F0FB"
JUICES = (("orange", ORANGE), ("pink", PINK), ("green", GREEN))


# ------------------------------------------------------------------ room
@sprite(A, "kids_bg", ROOM_W, 1080, "Kids' Corner, two and a half screens wide: the cafeteria (x 0-2400) and the kids' room (x 2400-4800); floor from y 720", "Room")
def _bg(c):
    c.rect(0, 0, HALF, FLOOR_Y, 0, fill=CAFE_WALL)
    # cafeteria: striped awning over the counter band, checked splash-back
    for x in range(0, HALF, 60):
        for y in range(360, 560, 50):
            c.rect(x + 2, y + 2, 56, 46, 8, fill=lighten(TEAL, 0.75) if (x // 60 + y // 50) % 2 else lighten(TEAL, 0.88))
    for k, x in enumerate(range(0, HALF, 120)):
        c.path("M%d 40 L%d 40 L%d 120 Q%d 150 %d 120 Z" % (x, x + 120, x + 120, x + 60, x), fill=lighten(RED, 0.35) if k % 2 else CREAM,
               stroke=shade(RED, 0.1), sw=THIN)
    c.rect(0, 0, HALF, 40, 0, fill=lighten(WOOD, 0.35))
    for x in (700, 1560):
        g = c.lin([(0, SKY), (1, lighten(SKY, 0.5))])
        c.rect(x - 20, 170, 240, 170, 30, fill=lighten(WOOD, 0.45), stroke=OUTLINE, sw=THIN)
        c.rect(x, 185, 200, 140, 20, fill=g, stroke=OUTLINE, sw=THIN)
        sc.cloud(c, x + 70, 230, 0.45)
        c.line(x + 100, 185, x + 100, 325, stroke=lighten(WOOD, 0.45), sw=8)
    # menu board with pictures of drinks and cakes (no words)
    c.rect(1110, 170, 260, 170, 20, fill="#4C5B52", stroke=shade(WOOD, 0.2), sw=10)
    for k, col in enumerate((ORANGE, PINK, GREEN)):
        c.rect(1140 + k * 80, 210, 44, 64, 12, fill=lighten(col, 0.2), stroke=WHITE, sw=THIN)
        c.circle(1162 + k * 80, 300, 12, fill=WHITE, op=0.8)
    c.rect(0, 560, HALF, FLOOR_Y - 560, 0, fill=lighten(WOOD, 0.55))
    c.line(0, 560, HALF, 560, stroke=OUTLINE, sw=THIN)
    # kids' room: pale blue wall with stars and clouds, a shelf band
    c.rect(HALF, 0, HALF, FLOOR_Y, 0, fill=KIDS_WALL)
    for i in range(34):
        x = HALF + 60 + (i * 137) % 2280
        y = 60 + (i * 89) % 420
        c.star(x, y, 16, fill=lighten(GOLD, 0.45), stroke=None, sw=None, op=0.7)
    for x, y in ((2650, 120), (3500, 90), (4300, 150)):
        sc.cloud(c, x, y, 0.6, fill=WHITE, op=0.8)
    c.rect(HALF, 560, HALF, FLOOR_Y - 560, 0, fill=lighten(PURPLE, 0.78))
    c.line(HALF, 560, ROOM_W, 560, stroke=OUTLINE, sw=THIN)
    g = c.lin([(0, SKY), (1, lighten(SKY, 0.5))])
    c.rect(3700, 170, 260, 220, 110, fill=lighten(PINK, 0.5), stroke=OUTLINE, sw=THIN)
    c.rect(3720, 190, 220, 180, 90, fill=g, stroke=OUTLINE, sw=THIN)
    sc.cloud(c, 3800, 260, 0.45)
    # the arch between the two rooms
    c.rect(HALF - 40, 40, 80, FLOOR_Y - 40, 20, fill=STONE, stroke=shade(STONE, 0.2), sw=THIN)
    for y in range(80, FLOOR_Y, 90):
        c.line(HALF - 40, y, HALF + 40, y, stroke=shade(STONE, 0.15), sw=THIN)
    # the door frame of the cafeteria's main door (the door itself is a sprite)
    c.rect(20, 250, 300, 480, 40, fill=shade(WOOD, 0.25), stroke=OUTLINE, sw=THIN)
    c.rect(45, 275, 250, 455, 30, fill="#5A3A28")
    # floors: tiles in the cafeteria, a soft carpet in the kids' room
    for x in range(0, HALF, 80):
        for y in range(FLOOR_Y, 1080, 80):
            c.rect(x, y, 80, 80, 0, fill="#F2E2C8" if (x // 80 + y // 80) % 2 else "#E6D0AE")
    c.rect(HALF, FLOOR_Y, HALF, 360, 0, fill="#CFE3C0")
    for x in range(HALF + 20, ROOM_W, 60):
        c.circle(x, FLOOR_Y + 40 + (x % 3) * 90, 6, fill=WHITE, op=0.35)
    c.line(0, FLOOR_Y, ROOM_W, FLOOR_Y, stroke=OUTLINE, sw=THIN)


@sprite(A, "kids_floor_strip", ROOM_W, 120, "the floor's front ledge (y 960 to 1080)", "Room")
def _strip(c):
    c.rect(0, 10, ROOM_W, 110, 0, fill="#D9BE98")
    c.rect(0, 10, ROOM_W, 12, 0, fill="#E9D3B2")
    c.line(0, 10, ROOM_W, 10, stroke=OUTLINE, sw=THIN)
    for x in range(0, ROOM_W, 96):
        c.star(x + 48, 64, 12, fill=lighten(GOLD, 0.2), stroke=None, sw=None, op=0.7)


# ------------------------------------------------------------------ cafeteria
@sprite(A, "kids_door", 240, 440, "the cafeteria's main door, shut; it swings open on its hinge side", "Cafeteria")
def _door(c):
    c.rect(6, 6, 228, 428, 26, fill=lighten(RED, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(36, 40, 168, 150, 60, fill=lighten(SKY, 0.3), stroke=OUTLINE, sw=THIN)
    c.line(120, 40, 120, 190, stroke=OUTLINE, sw=THIN)
    c.rect(36, 230, 168, 170, 20, fill=shade(RED, 0.1), stroke=OUTLINE, sw=THIN)
    c.heart(120, 310, 26, fill=lighten(PINK, 0.3), sw=THIN)
    c.circle(200, 230, 14, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.shine(20, 20, 14, 120, op=0.3)


@sprite(A, "kids_juicer", 240, 320, "the juicer: a glass dome with an orange inside on a round base", "Cafeteria")
def _juicer(c):
    c.shadow(120, 308, 100)
    c.path("M40 140 Q40 20 120 20 Q200 20 200 140 Z", fill=lighten(SKY, 0.55), stroke=OUTLINE, sw=TOUCH, op=0.9)
    c.circle(120, 100, 44, fill=ORANGE, stroke=OUTLINE, sw=THIN)
    for a in range(0, 360, 60):
        r = math.radians(a)
        c.line(120, 100, 120 + 38 * math.cos(r), 100 + 38 * math.sin(r), stroke=lighten(ORANGE, 0.4), sw=4)
    c.shine(60, 50, 12, 60, op=0.5)
    c.rect(24, 136, 192, 40, 14, fill=lighten(TEAL, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(44, 176, 152, 120, 30, fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.rect(104, 176, 32, 40, 8, fill=shade(TEAL, 0.3), stroke=OUTLINE, sw=THIN)


for state, col, note in (("off", RED, "stopped"), ("on", GREEN, "running")):
    def _btn(c, col=col, state=state):
        c.circle(50, 50, 44, fill=lighten(col, 0.1), stroke=OUTLINE, sw=TOUCH)
        c.circle(50, 50, 26, fill=lighten(col, 0.45) if state == "on" else shade(col, 0.1), stroke=OUTLINE, sw=THIN)
        if state == "on":
            c.star(50, 50, 16, fill=WHITE, stroke=None, sw=None)
        c.shine(26, 20, 20, 10, op=0.5)
    sprite(A, "kids_juicer_btn_" + state, 100, 100, "the juicer's button, %s" % note, "Cafeteria")(_btn)


for name, col in JUICES:
    def _juice(c, col=col):
        c.path("M12 20 L158 20 L146 112 Q85 126 24 112 Z", fill=col, op=0.92)
        c.path("M12 20 Q85 36 158 20 Q85 6 12 20 Z", fill=lighten(col, 0.35))
        for x, y in ((50, 60), (100, 80), (130, 50)):
            c.circle(x, y, 7, fill=WHITE, op=0.5)
    sprite(A, "kids_juice_" + name, 170, 130, "%s juice in the jug" % name, "Cafeteria")(_juice)


@sprite(A, "kids_orange", 100, 100, "an orange to drop into the jug (tag Fruit)", "Cafeteria")
def _orange(c):
    c.circle(50, 54, 42, fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.path("M50 14 Q62 2 76 10 Q64 22 50 14 Z", fill=GREEN, stroke=OUTLINE, sw=THIN)
    c.shine(28, 30, 14, 22, op=0.45)


# ------------------------------------------------------------------ the TV and its channels
@sprite(A, "kids_tv", 440, 400, "the TV on its little table; the channels play over its screen", "Kids' room")
def _tv(c):
    c.shadow(220, 390, 150)
    c.line(160, 20, 120, -10, stroke=OUTLINE, sw=TOUCH)
    c.line(280, 20, 330, -10, stroke=OUTLINE, sw=TOUCH)
    c.rect(16, 20, 408, 300, 40, fill=lighten(PURPLE, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.rect(56, 50, 328, 236, 24, fill="#2E3450", stroke=OUTLINE, sw=THIN)
    c.circle(400, 90, 10, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.circle(400, 130, 10, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.circle(400, 270, 8, fill=GREEN)
    c.rect(140, 320, 160, 20, 8, fill=shade(PURPLE, 0.2), stroke=OUTLINE, sw=THIN)
    c.rect(80, 336, 280, 50, 16, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.shine(70, 62, 80, 14, op=0.2)


def _screen(c, sky):
    c.rect(0, 0, 320, 228, 22, fill=sky)


def _ch1(c, k):  # a bunny hopping over the grass
    _screen(c, lighten(SKY, 0.2))
    c.rect(0, 170, 320, 58, 0, fill=GREEN)
    sc.flower(c, 40, 176, 0.6)
    sc.flower(c, 280, 176, 0.6, petal=GOLD)
    bx, by = (90, 160, 230)[k], (150, 100, 150)[k]
    c.ellipse(bx, by, 34, 28, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.ellipse(bx - 12, by - 42, 8, 24, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.ellipse(bx + 12, by - 42, 8, 24, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.circle(bx - 10, by - 6, 4, fill=OUTLINE)
    c.circle(bx + 10, by - 6, 4, fill=OUTLINE)
    c.circle(bx, by + 4, 4, fill=PINK)


def _ch2(c, k):  # a fish swimming through bubbles
    _screen(c, "#4FA7D8")
    c.path("M0 200 Q80 180 160 200 T320 200 L320 228 L0 228 Z", fill=lighten(GOLD, 0.4))
    fx = (80, 160, 240)[k]
    fy = (120, 100, 120)[k]
    c.ellipse(fx, fy, 46, 30, fill=ORANGE, stroke=OUTLINE, sw=THIN)
    c.path("M%d %d L%d %d L%d %d Z" % (fx - 42, fy, fx - 72, fy - 24, fx - 72, fy + 24), fill=ORANGE, stroke=OUTLINE, sw=THIN)
    c.circle(fx + 22, fy - 6, 6, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.circle(fx + 23, fy - 6, 3, fill=OUTLINE)
    for i in range(3):
        c.circle(fx + 60 + i * 10, fy - 30 - i * 28 - k * 6, 6 + i * 2, fill=WHITE, op=0.6)


def _ch3(c, k):  # a rocket rising past the moon
    _screen(c, "#2B2F5A")
    for x, y in ((30, 30), (80, 150), (260, 40), (290, 170), (150, 20)):
        c.star(x, y, 7, fill=GOLD, stroke=None, sw=None)
    c.circle(260, 100, 30, fill=lighten(GOLD, 0.5))
    ry = (170, 120, 70)[k]
    c.path("M150 %d Q160 %d 170 %d L170 %d L150 %d Z" % (ry - 10, ry - 60, ry - 10, ry + 40, ry + 40), fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.circle(160, ry + 4, 8, fill=SKY, stroke=OUTLINE, sw=THIN)
    c.path("M150 %d L136 %d L150 %d Z" % (ry + 20, ry + 48, ry + 40), fill=RED, stroke=OUTLINE, sw=THIN)
    c.path("M170 %d L184 %d L170 %d Z" % (ry + 20, ry + 48, ry + 40), fill=RED, stroke=OUTLINE, sw=THIN)
    c.path("M152 %d Q160 %d 168 %d Z" % (ry + 40, ry + 70 + k * 8, ry + 40), fill=ORANGE)


def _ch4(c, k):  # the sun dancing over a flower
    _screen(c, lighten(GOLD, 0.65))
    c.rect(0, 180, 320, 48, 0, fill=lighten(GREEN, 0.2))
    rot = (0, 15, 30)[k]
    for a in range(0, 360, 45):
        r = math.radians(a + rot)
        c.line(160 + 50 * math.cos(r), 80 + 50 * math.sin(r), 160 + 72 * math.cos(r), 80 + 72 * math.sin(r), stroke=ORANGE, sw=8)
    c.circle(160, 80, 40, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.circle(146, 72, 5, fill=OUTLINE)
    c.circle(174, 72, 5, fill=OUTLINE)
    c.path("M144 92 Q160 %d 176 92" % (100 + k * 4), stroke=OUTLINE, sw=4)
    sx = (60, 70, 60)[k]
    sc.flower(c, sx, 186, 0.9, petal=PINK)
    sc.flower(c, 330 - sx, 186, 0.9, petal=PURPLE)


for n, draw in enumerate((_ch1, _ch2, _ch3, _ch4), 1):
    for k in range(3):
        what = ("a bunny hopping", "a fish swimming", "a rocket rising past the moon", "the sun dancing")[n - 1]
        sprite(A, "kids_tv_ch%d_%d" % (n, k + 1), 320, 228, "TV channel %d, frame %d: %s" % (n, k + 1, what), "Kids' room")(
            lambda c, d=draw, k=k: d(c, k))


# ------------------------------------------------------------------ star box, hippo, instruments
@sprite(A, "kids_starbox_closed", 200, 180, "the star box, shut", "Kids' room")
def _box_closed(c):
    c.shadow(100, 172, 80)
    c.rect(14, 60, 172, 110, 18, fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.rect(6, 36, 188, 40, 14, fill=lighten(BLUE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.star(100, 116, 32, fill=GOLD)


@sprite(A, "kids_starbox_open", 200, 260, "the star box, open, its stars popping out", "Kids' room")
def _box_open(c):
    c.shadow(100, 252, 80)
    for x, y, r in ((50, 50, 22), (100, 24, 26), (152, 56, 20), (78, 96, 14), (130, 100, 16)):
        c.star(x, y, r, fill=GOLD, sw=THIN)
    c.rect(14, 140, 172, 110, 18, fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.path("M14 140 L-0 116 L60 104 L70 140 Z", fill=lighten(BLUE, 0.2), stroke=OUTLINE, sw=THIN)
    c.rect(30, 132, 140, 16, 6, fill=shade(BLUE, 0.3))
    c.star(100, 196, 32, fill=GOLD)


@sprite(A, "kids_hippo", 300, 230, "the toy hippo", "Kids' room")
def _hippo(c):
    c.shadow(150, 220, 120)
    hip = "#A89BD8"
    c.ellipse(170, 140, 110, 70, fill=hip, stroke=OUTLINE, sw=TOUCH)
    for x in (100, 150, 210, 250):
        c.rect(x - 18, 180, 36, 40, 12, fill=hip, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(80, 110, 66, 56, fill=hip, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(58, 140, 52, 34, fill=lighten(hip, 0.3), stroke=OUTLINE, sw=THIN)
    c.circle(40, 136, 6, fill=OUTLINE)
    c.circle(72, 136, 6, fill=OUTLINE)
    c.circle(70, 84, 10, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.circle(72, 84, 5, fill=OUTLINE)
    c.circle(106, 84, 10, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.circle(108, 84, 5, fill=OUTLINE)
    c.ellipse(74, 56, 12, 10, fill=lighten(PINK, 0.2), stroke=OUTLINE, sw=THIN)
    c.ellipse(112, 58, 12, 10, fill=lighten(PINK, 0.2), stroke=OUTLINE, sw=THIN)
    c.circle(230, 120, 10, fill=lighten(PINK, 0.4), op=0.7)


@sprite(A, "kids_piano", 420, 320, "the little piano", "Kids' room")
def _piano(c):
    c.shadow(210, 312, 170)
    c.rect(20, 20, 380, 180, 24, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(20, 150, 380, 90, 14, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    for i in range(1, 10):
        c.line(20 + i * 38, 150, 20 + i * 38, 240, stroke=OUTLINE, sw=THIN)
    for i in (1, 2, 4, 5, 6, 8, 9):
        c.rect(20 + i * 38 - 11, 150, 22, 52, 4, fill=OUTLINE)
    c.rect(40, 240, 30, 70, 8, fill=shade(RED, 0.2), stroke=OUTLINE, sw=THIN)
    c.rect(350, 240, 30, 70, 8, fill=shade(RED, 0.2), stroke=OUTLINE, sw=THIN)
    c.rect(150, 44, 120, 80, 10, fill=CREAM, stroke=OUTLINE, sw=THIN)
    for y in (64, 84, 104):
        c.line(160, y, 260, y, stroke=lighten(OUTLINE, 0.5), sw=2)
    c.circle(190, 84, 7, fill=OUTLINE)
    c.circle(230, 74, 7, fill=OUTLINE)


@sprite(A, "kids_guitar", 160, 380, "the guitar leaning on the wall", "Kids' room")
def _guitar(c):
    c.rect(66, 10, 28, 40, 8, fill=shade(WOOD, 0.3), stroke=OUTLINE, sw=THIN)
    c.rect(70, 40, 20, 170, 6, fill=shade(WOOD, 0.25), stroke=OUTLINE, sw=THIN)
    c.path("M80 190 C20 190 10 250 40 280 C0 320 30 372 80 372 C130 372 160 320 120 280 C150 250 140 190 80 190 Z",
           fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.circle(80, 280, 22, fill="#5A3A28", stroke=OUTLINE, sw=THIN)
    c.rect(56, 326, 48, 12, 4, fill=shade(WOOD, 0.3))
    for dx in (-6, 0, 6):
        c.line(80 + dx, 40, 80 + dx, 330, stroke=CREAM, sw=1.5)
    c.shine(44, 220, 10, 60, op=0.35)


@sprite(A, "kids_note", 70, 90, "a music note floating from an instrument", "Kids' room")
def _note(c):
    c.ellipse(26, 70, 18, 14, fill=PURPLE, stroke=OUTLINE, sw=THIN)
    c.rect(40, 10, 8, 62, 3, fill=PURPLE, stroke=OUTLINE, sw=THIN)
    c.path("M46 10 Q66 18 62 40 Q56 28 46 26 Z", fill=PURPLE, stroke=OUTLINE, sw=THIN)


@sprite(A, "kids_balloon", 140, 300, "the red balloon on its string", "Kids' room")
def _balloon(c):
    c.path("M70 170 Q60 220 76 250 Q90 280 70 300", stroke=OUTLINE, sw=3)
    c.ellipse(70, 90, 62, 80, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M62 168 L78 168 L70 182 Z", fill=RED, stroke=OUTLINE, sw=THIN)
    c.shine(36, 40, 16, 44, op=0.45)


# ------------------------------------------------------------------ magic box and hints
@sprite(A, "kids_magicbox", 220, 200, "the magic box; a joker pops out of it", "Kids' room")
def _mbox(c):
    c.shadow(110, 192, 90)
    c.rect(14, 40, 192, 150, 18, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    for x, y in ((60, 90), (150, 140), (110, 110)):
        c.star(x, y, 18, fill=GOLD, sw=THIN)
    c.circle(180, 110, 12, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.rect(186, 104, 26, 12, 4, fill=shade(GOLD, 0.2), stroke=OUTLINE, sw=THIN)


@sprite(A, "kids_magicbox_lid", 230, 90, "the magic box's lid, shut", "Kids' room")
def _mlid(c):
    c.rect(6, 20, 218, 54, 16, fill=lighten(PURPLE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(95, 6, 40, 20, 8, fill=GOLD, stroke=OUTLINE, sw=THIN)


def _joker(c, col, hat):
    c.path("M90 250 L90 150", stroke=OUTLINE, sw=4)
    for y in range(160, 250, 18):
        c.path("M76 %d Q90 %d 104 %d" % (y, y + 9, y), stroke=OUTLINE, sw=4)
    c.circle(90, 110, 46, fill="#F6D2B4", stroke=OUTLINE, sw=TOUCH)
    c.circle(72, 104, 9, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.circle(108, 104, 9, fill=WHITE, stroke=OUTLINE, sw=THIN)
    c.circle(73, 104, 4, fill=OUTLINE)
    c.circle(109, 104, 4, fill=OUTLINE)
    c.circle(90, 120, 10, fill=RED, stroke=OUTLINE, sw=THIN)
    c.path("M70 134 Q90 152 110 134", stroke=OUTLINE, sw=4)
    c.path("M44 90 L%d 20 L90 70 L%d 16 L136 90 Z" % (hat[0], hat[1]), fill=col, stroke=OUTLINE, sw=TOUCH)
    c.circle(hat[0], 20, 10, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.circle(hat[1], 16, 10, fill=GOLD, stroke=OUTLINE, sw=THIN)


sprite(A, "kids_joker1", 180, 250, "the first joker of the magic box, in a red hat", "Kids' room")(lambda c: _joker(c, RED, (40, 140)))
sprite(A, "kids_joker2", 180, 250, "the second joker of the magic box, in a green hat", "Kids' room")(lambda c: _joker(c, GREEN, (30, 150)))


@sprite(A, "kids_hint_btn", 120, 120, "a hint button: a glowing light bulb", "Hints")
def _hint(c):
    c.circle(60, 60, 54, fill=lighten(GOLD, 0.5), stroke=OUTLINE, sw=TOUCH)
    c.circle(60, 52, 26, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.rect(48, 74, 24, 20, 5, fill=lighten(OUTLINE, 0.5), stroke=OUTLINE, sw=THIN)
    for a in (-150, -90, -30):
        r = math.radians(a)
        c.line(60 + 34 * math.cos(r), 52 + 34 * math.sin(r), 60 + 44 * math.cos(r), 52 + 44 * math.sin(r), stroke=OUTLINE, sw=4)


def _hint_panel(c, picture):
    c.rect(6, 6, 548, 348, 40, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 30, 500, 300, 28, fill=lighten(SKY, 0.5), stroke=OUTLINE, sw=THIN)
    picture(c)


def _hint_juice(c):
    c.rect(120, 120, 120, 160, 20, fill=lighten(SKY, 0.3), stroke=OUTLINE, sw=TOUCH)
    c.rect(130, 180, 100, 90, 14, fill=ORANGE)
    c.circle(180, 70, 34, fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.path("M250 90 L330 170 L300 170 L300 230 L260 230 L260 170 L230 170 Z", fill=GREEN, stroke=OUTLINE, sw=THIN, op=0.9)
    c.circle(410, 180, 48, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.circle(410, 180, 26, fill=GREEN, stroke=OUTLINE, sw=THIN)


def _hint_tv(c):
    c.rect(140, 80, 280, 200, 28, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.rect(170, 104, 220, 150, 18, fill="#4FA7D8")
    c.ellipse(270, 180, 40, 26, fill=ORANGE, stroke=OUTLINE, sw=THIN)
    c.circle(440, 240, 36, fill=lighten(GOLD, 0.4), stroke=OUTLINE, sw=THIN)
    c.path("M430 240 L450 262 L470 206", stroke=OUTLINE, sw=6)


def _hint_piano(c):
    c.rect(120, 110, 320, 140, 20, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    for i in range(1, 8):
        c.line(120 + i * 40, 110, 120 + i * 40, 250, stroke=OUTLINE, sw=THIN)
    for i in (1, 2, 4, 5, 6):
        c.rect(120 + i * 40 - 10, 110, 20, 70, 4, fill=OUTLINE)
    for x, y in ((170, 70), (260, 60), (350, 76)):
        c.ellipse(x, y, 16, 12, fill=PURPLE, stroke=OUTLINE, sw=THIN)


def _hint_box(c):
    c.rect(180, 160, 200, 130, 18, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.circle(280, 100, 40, fill="#F6D2B4", stroke=OUTLINE, sw=TOUCH)
    c.circle(280, 110, 9, fill=RED)
    c.path("M244 80 L230 40 L280 66 L330 40 L316 80 Z", fill=RED, stroke=OUTLINE, sw=THIN)
    c.star(120, 100, 26, fill=GOLD)
    c.star(440, 100, 26, fill=GOLD)


for n, (pic, what) in enumerate(((_hint_juice, "drop fruit in the jug and run the juicer"), (_hint_tv, "switch the TV through its channels"),
                                 (_hint_piano, "play the piano"), (_hint_box, "open the magic box")), 1):
    sprite(A, "kids_hint_%d" % n, 560, 360, "hint picture %d: %s" % (n, what), "Hints")(lambda c, p=pic: _hint_panel(c, p))


@sprite(A, "kids_close", 100, 100, "the close button of a hint picture", "Hints")
def _close(c):
    c.circle(50, 50, 44, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.line(32, 32, 68, 68, stroke=WHITE, sw=10)
    c.line(68, 32, 32, 68, stroke=WHITE, sw=10)


@sprite(A, "kids_wall_tv", 340, 260, "the film TV on the kids' room wall; its films play over its screen", "Kids' room")
def _wall_tv(c):
    c.rect(150, 4, 40, 20, 6, fill=shade(WOOD, 0.2), stroke=OUTLINE, sw=THIN)
    c.rect(10, 20, 320, 230, 30, fill=lighten(TEAL, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 38, 280, 194, 18, fill="#2E3450", stroke=OUTLINE, sw=THIN)
    c.shine(40, 46, 70, 12, op=0.2)


@sprite(A, "kids_tv_wait", 460, 300, "the film TV's notice: the films open once the stars' tasks are done", "Kids' room")
def _tv_wait(c):
    c.rect(6, 6, 448, 288, 36, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.rect(120, 60, 220, 160, 24, fill=lighten(TEAL, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(140, 78, 180, 124, 14, fill="#2E3450")
    c.rect(200, 120, 60, 50, 10, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.path("M212 120 L212 104 Q230 84 248 104 L248 120", stroke=OUTLINE, sw=6)
    for i in range(4):
        c.star(90 + i * 93, 255, 20, fill=GOLD if i < 2 else lighten(GOLD, 0.6), sw=THIN)
