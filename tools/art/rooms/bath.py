"""The Bath House: its tiled background, the washroom (main door, tub with tap, streams and
curtain, towel stand, two basins, toilet booth with two door leaves, flush lever and paper roll,
vacuum cleaner, lotion, three squeezable toys), the pattern-wheel room (wheel, pointer, pattern
slots, angel fountain, crystal lamp), the bath corner (two showers with wheels, a sink, candles,
an incense pot, two squeezy toys), and the small props (tissues, sponge and mud, paint brush,
colour pots and picture, bucket, water pistol, soap, bath salts, mirror, toy basket, shelf)."""

import math

from svgkit import (BLUE, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKY, THIN, TOUCH, WHITE, WOOD,
                    ORANGE, TEAL, CREAM, add, darken, lighten, shade, sprite, star_path)
import scenery as sc

A = "rooms/bath"
W = 5760
FLOOR_Y = 720
TILE = "#DCEFF5"
TILE2 = "#C8E4EE"
GROUT = "#B4D3DE"
FLOOR = "#E9D9E8"
WATER = "#7FCBEF"
WATER_D = "#4FA9DA"
PORCELAIN = "#FBFAF7"
CHROME = "#C9D3DE"


def tiles(c, x0, x1, y0, y1, size, a, b):
    for j in range(int((y1 - y0) // size) + 1):
        for i in range(int((x1 - x0) // size) + 1):
            x, y = x0 + i * size, y0 + j * size
            c.rect(x + 3, y + 3, size - 6, min(size, y1 - y) - 6, 8, fill=a if (i + j) % 2 else b)


@sprite(A, "bath_bg", W, 1080, "the bath house, three screens wide: tiled walls, the pattern-wheel washroom's arch from x 2980 to 3980, round windows, a tiled floor from y 720", "Room")
def _bg(c):
    c.rect(0, 0, W, FLOOR_Y, 0, fill=GROUT)
    tiles(c, 0, W, 40, 560, 80, TILE, TILE2)
    c.rect(0, 0, W, 44, 0, fill=lighten(TEAL, 0.55))
    c.line(0, 44, W, 44, stroke=OUTLINE, sw=THIN)
    # a band of blue tiles and a wainscot of larger ones
    c.rect(0, 540, W, 26, 0, fill=lighten(BLUE, 0.45))
    for x in range(0, W, 52):
        c.path(star_path(x + 26, 553, 9, 4), fill=WHITE, op=0.8)
    c.rect(0, 566, W, FLOOR_Y - 566, 0, fill=lighten(TEAL, 0.6))
    for x in range(10, W, 160):
        c.rect(x, 580, 140, 124, 14, fill=lighten(TEAL, 0.7), stroke=lighten(TEAL, 0.4), sw=THIN)
    # round windows with a bright sky
    for x in (560, 2360, 4330, 5300):
        c.circle(x, 220, 112, fill=lighten(WOOD, 0.45), stroke=OUTLINE, sw=THIN)
        g = c.lin([(0, "#8FD3F4"), (1, "#D6F0FB")])
        c.circle(x, 220, 92, fill=g, stroke=OUTLINE, sw=THIN)
        sc.cloud(c, x - 30, 230, 0.45)
        c.line(x - 92, 220, x + 92, 220, stroke=lighten(WOOD, 0.45), sw=10)
        c.line(x, 128, x, 312, stroke=lighten(WOOD, 0.45), sw=10)
    # the arch into the pattern-wheel washroom
    c.path("M2980 720 L2980 330 C2980 60 3980 60 3980 330 L3980 720 Z", fill=lighten(PURPLE, 0.7), stroke=OUTLINE, sw=THIN)
    c.path("M3020 720 L3020 335 C3020 100 3940 100 3940 335 L3940 720 Z", fill=lighten(PURPLE, 0.84))
    tiles(c, 3030, 3930, 330, 700, 60, lighten(PURPLE, 0.8), lighten(PINK, 0.78))
    # floor: big soft tiles in perspective rows
    c.rect(0, FLOOR_Y, W, 1080 - FLOOR_Y, 0, fill=FLOOR)
    for j, h in enumerate((70, 100, 140)):
        y = FLOOR_Y + sum((70, 100, 140)[:j])
        for i in range(0, W, 120 + j * 40):
            c.rect(i + 4, y + 4, 112 + j * 40, h - 8, 10, fill=lighten(FLOOR, 0.35 if (i // 10 + j) % 2 else 0.15))
    c.rect(0, FLOOR_Y - 12, W, 16, 0, fill=lighten(TEAL, 0.3))
    c.line(0, FLOOR_Y + 4, W, FLOOR_Y + 4, stroke=OUTLINE, sw=THIN)


@sprite(A, "bath_floor_strip", W, 120, "the floor's front ledge along the room's bottom (y 960 to 1080)", "Room")
def _strip(c):
    tone = shade(FLOOR, 0.12)
    c.rect(0, 10, W, 110, 0, fill=tone)
    c.rect(0, 10, W, 12, 0, fill=lighten(tone, 0.3))
    c.line(0, 10, W, 10, stroke=OUTLINE, sw=THIN)
    for x in range(0, W, 96):
        c.circle(x + 48, 62, 14, fill=WHITE, op=0.45)
        c.circle(x + 48, 62, 6, fill=lighten(BLUE, 0.4), op=0.6)


# --- washroom -------------------------------------------------------------------------------------

def door(c, open_):
    c.rect(10, 10, 240, 430, 20, fill=shade(WOOD, 0.35), stroke=OUTLINE, sw=TOUCH)
    if open_:
        c.rect(26, 26, 208, 414, 12, fill="#FFE9A8")
        c.rect(26, 300, 208, 140, 0, fill="#F6D27A", op=0.6)
        c.path("M26 26 L96 60 L96 420 L26 440 Z", fill=WOOD, stroke=OUTLINE, sw=TOUCH)
        c.circle(84, 240, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    else:
        c.rect(26, 26, 208, 414, 12, fill=WOOD, stroke=OUTLINE, sw=4)
        for y in (50, 250):
            c.rect(50, y, 160, 160, 14, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=3)
        c.circle(200, 240, 13, fill=GOLD, stroke=OUTLINE, sw=4)


add(A, "bath_door_closed", 260, 450, "the washroom's main door, closed (`CloseDoor`)", lambda c: door(c, False), "Washroom")
add(A, "bath_door_open", 260, 450, "the main door open on a warm hallway (`openDoor`)", lambda c: door(c, True), "Washroom")


@sprite(A, "bath_tub", 600, 300, "the bath tub on clawed feet, full of water and foam; the tap sits on its left end at (70, 40)", "Washroom")
def _tub(c):
    c.shadow(300, 288, 270, 14)
    for x in (90, 510):
        c.path("M%s 230 L%s 282 L%s 282 L%s 230 Z" % (x - 20, x - 30, x + 30, x + 20), fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M20 70 L580 70 C580 200 520 250 420 250 L180 250 C80 250 20 200 20 70 Z", fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(300, 74, 270, 26, fill=WATER, stroke=OUTLINE, sw=4)
    for x, y, r in ((120, 62, 26), (160, 52, 30), (210, 60, 24), (380, 58, 28), (430, 50, 22), (470, 62, 26)):
        c.circle(x, y, r, fill=WHITE, stroke=lighten(WATER_D, 0.3), sw=3)
    c.rect(10, 62, 580, 20, 10, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M60 130 C80 200 140 228 200 232", stroke=WHITE, sw=10, op=0.9)
    c.path("M200 160 L400 160", stroke=lighten(BLUE, 0.5), sw=6)


@sprite(A, "bath_tub_tap", 150, 130, "the tub's tap (`TubTapClicked`): the stream leaves its spout at (120, 112)", "Washroom")
def _tubtap(c):
    c.rect(10, 80, 60, 40, 12, fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 84 L40 40 C40 20 60 14 80 14 L110 14 C130 14 138 30 138 50 L138 108 L110 108 L110 52 L70 52 L70 84 Z",
           fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    c.circle(40, 36, 22, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.shine(96, 20, 30, 8)


def stream(c, w, h, phase):
    g = c.lin([(0, lighten(WATER, 0.35)), (1, WATER)])
    c.path("M%s 0 L%s 0 C%s %s %s %s %s %s L%s %s C%s %s %s %s %s 0 Z" % (
        w * 0.28, w * 0.72, w * 0.78, h * 0.4, w * 0.86, h * 0.7, w * 0.92, h, w * 0.08, h,
        w * 0.14, h * 0.7, w * 0.22, h * 0.4, w * 0.28), fill=g, stroke=WATER_D, sw=3)
    for k in range(4):
        y = (k * 0.25 + phase * 0.125) * h
        c.path("M%s %s Q%s %s %s %s" % (w * 0.4, y + 8, w * 0.5, y + 22, w * 0.45, y + 40), stroke=WHITE, sw=4, op=0.85)


add(A, "bath_stream1", 70, 300, "the tub's running stream, first picture (`TapWater`)", lambda c: stream(c, 70, 300, 0), "Washroom")
add(A, "bath_stream2", 70, 300, "the tub's running stream, second picture (`TapWater2`)", lambda c: stream(c, 70, 300, 1), "Washroom")
add(A, "bath_basin_stream", 40, 130, "a basin tap's thin stream (`BasinTapWater`, `BasinTapWater2`)", lambda c: stream(c, 40, 130, 0), "Washroom")


@sprite(A, "bath_drop", 40, 48, "a water drop (splash, shower, fountain and spray particles)", "Washroom")
def _drop(c):
    c.path("M20 2 C30 18 38 28 38 34 A18 14 0 0 1 2 34 C2 28 10 18 20 2 Z", fill=WATER, stroke=WATER_D, sw=3)
    c.circle(14, 32, 5, fill=WHITE, op=0.8)


@sprite(A, "bath_bubble", 48, 48, "a soap bubble (sponge and tub particles)", "Washroom")
def _bubble(c):
    c.circle(24, 24, 20, fill=lighten(SKY, 0.6), fop=0.5, stroke=lighten(WATER_D, 0.2), sw=3)
    c.path("M14 18 Q18 10 26 10", stroke=WHITE, sw=4)


def curtain(c, closed):
    c.rect(0, 6, 620 if closed else 220, 22, 11, fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    if closed:
        c.path("M14 28 L606 28 L606 520 C560 540 520 500 480 530 C440 500 400 540 360 520 C320 540 280 500 240 530 "
               "C200 500 160 540 120 520 C80 540 50 500 14 530 Z", fill=lighten(PINK, 0.25), stroke=OUTLINE, sw=TOUCH)
        for x in range(80, 600, 80):
            c.line(x, 40, x, 500, stroke=darken(PINK, 0.05), sw=3)
        for x in range(60, 600, 120):
            c.circle(x, 260, 14, fill=WHITE, op=0.7)
            c.circle(x + 60, 380, 10, fill=WHITE, op=0.7)
    else:
        c.path("M14 28 L120 28 C140 200 100 300 150 520 L14 530 Z", fill=lighten(PINK, 0.25), stroke=OUTLINE, sw=TOUCH)
        for x in (50, 90):
            c.line(x, 40, x + 20, 500, stroke=darken(PINK, 0.05), sw=3)
        c.rect(30, 250, 100, 24, 12, fill=GOLD, stroke=OUTLINE, sw=4)
    for x in range(20, 620 if closed else 140, 50):
        c.circle(x, 18, 8, fill=GOLD, stroke=OUTLINE, sw=2)


add(A, "bath_curtain_closed", 620, 540, "the tub's curtain drawn (`CurtainClose`)", lambda c: curtain(c, True), "Washroom")
add(A, "bath_curtain_open", 220, 540, "the tub's curtain drawn back to the wall (`CurtainOpen`); the rod goes on over the tub", lambda c: curtain(c, False), "Washroom")


def towel_stand(c, towel):
    c.shadow(100, 430, 70, 10)
    c.rect(92, 60, 16, 360, 8, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 420 L160 420 L140 400 L60 400 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 50, 140, 20, 10, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.circle(100, 36, 16, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    if towel:
        c.path("M36 60 L164 60 L170 250 C130 262 70 262 30 250 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
        c.rect(36, 210, 132, 18, 6, fill=WHITE, op=0.8)
        c.rect(36, 90, 132, 10, 5, fill=WHITE, op=0.6)


add(A, "bath_towel_stand", 200, 440, "the towel stand with its towel hung up (`TowelStand`)", lambda c: towel_stand(c, True), "Washroom")
add(A, "bath_towel_stand_empty", 200, 440, "the towel stand with no towel (`TowelStandEmpty`)", lambda c: towel_stand(c, False), "Washroom")


@sprite(A, "bath_towel", 170, 200, "the towel, off its stand and carried (\"Towel\")", "Washroom")
def _towel(c):
    c.path("M14 14 C60 4 110 24 156 12 L160 180 C110 194 60 176 10 190 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.rect(14, 140, 144, 16, 6, fill=WHITE, op=0.8)
    c.rect(14, 40, 144, 10, 5, fill=WHITE, op=0.6)


@sprite(A, "bath_lotion", 100, 170, "the lotion bottle with a pump (`LotionClicked`)", "Washroom")
def _lotion(c):
    c.shadow(50, 162, 38, 6)
    c.rect(40, 10, 40, 14, 6, fill=CHROME, stroke=OUTLINE, sw=4)
    c.rect(42, 20, 16, 34, 4, fill=CHROME, stroke=OUTLINE, sw=4)
    c.rect(14, 52, 72, 108, 20, fill=PINK, stroke=OUTLINE, sw=TOUCH)
    c.heart(50, 104, 16, fill=WHITE, sw=3)
    c.shine(22, 64, 10, 60)


@sprite(A, "bath_counter", 760, 260, "the vanity with two basins; basin 1's water sits at (190, 58), basin 2's at (570, 58); taps above at x 190 and 570", "Washroom")
def _counter(c):
    c.shadow(380, 252, 360, 12)
    c.rect(20, 80, 720, 168, 16, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=TOUCH)
    for x in (40, 400):
        c.rect(x, 100, 320, 130, 14, fill=lighten(WOOD, 0.35), stroke=OUTLINE, sw=3)
        c.circle(x + 160, 165, 10, fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(6, 40, 748, 44, 14, fill=lighten(TEAL, 0.65), stroke=OUTLINE, sw=TOUCH)
    for x in (190, 570):
        c.ellipse(x, 58, 120, 34, fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
        c.ellipse(x, 62, 96, 22, fill=lighten(GROUT, 0.3), stroke=OUTLINE, sw=3)


@sprite(A, "bath_basin_water", 200, 50, "the water standing in a basin, faded in and out (`BasinWater`, `BasinWater2`)", "Washroom")
def _basinwater(c):
    c.ellipse(100, 25, 94, 20, fill=WATER, stroke=WATER_D, sw=3)
    c.path("M50 22 Q70 14 90 22 Q110 30 130 22", stroke=WHITE, sw=4, op=0.9)
    c.circle(150, 20, 7, fill=WHITE, op=0.8)


@sprite(A, "bath_basin_tap", 120, 110, "a basin's tap (`BasinTapClicked`): the stream leaves its spout at (96, 96)", "Washroom")
def _basintap(c):
    c.rect(10, 70, 50, 34, 10, fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 72 L30 36 C30 20 44 14 60 14 L90 14 C104 14 110 24 110 38 L110 92 L84 92 L84 44 L56 44 L56 72 Z",
           fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    c.circle(30, 30, 18, fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.shine(66, 20, 28, 7)


def toy_frog(c, squeezed):
    sy = 0.7 if squeezed else 1.0
    c.open(transform="translate(0 %s) scale(1 %s)" % (130 * (1 - sy), sy))
    c.ellipse(75, 90, 62, 40, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    for x in (45, 105):
        c.circle(x, 44, 22, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
        c.circle(x, 44, 12, fill=WHITE, stroke=OUTLINE, sw=3)
        c.circle(x + 2, 46, 6, fill=OUTLINE)
    c.path("M45 96 Q75 118 105 96", stroke=OUTLINE, sw=4)
    c.ellipse(75, 120, 40, 10, fill=lighten(GREEN, 0.4))
    c.close()
    if squeezed:
        for x, y in ((10, 60), (140, 56), (75, 20)):
            c.circle(x, y, 8, fill=lighten(SKY, 0.5), stroke=WATER_D, sw=2)


def toy_duck(c, squeezed):
    sy = 0.7 if squeezed else 1.0
    c.open(transform="translate(0 %s) scale(1 %s)" % (130 * (1 - sy), sy))
    c.path("M20 84 C20 130 130 130 134 84 C134 64 110 60 96 70 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.circle(62, 52, 34, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M24 52 L4 60 L26 66 Z", fill=ORANGE, stroke=OUTLINE, sw=4)
    c.circle(54, 44, 6, fill=OUTLINE)
    c.path("M70 92 Q92 80 110 94", stroke=darken(GOLD, 0.15), sw=5)
    c.close()
    if squeezed:
        c.circle(8, 40, 8, fill=lighten(SKY, 0.5), stroke=WATER_D, sw=2)


def toy_whale(c, squeezed):
    sy = 0.7 if squeezed else 1.0
    c.open(transform="translate(0 %s) scale(1 %s)" % (130 * (1 - sy), sy))
    c.path("M14 84 C14 40 110 34 130 74 L150 56 L146 100 L128 92 C110 126 14 128 14 84 Z", fill=lighten(BLUE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.path("M20 96 C50 116 100 114 124 94", fill=lighten(BLUE, 0.6), stroke=OUTLINE, sw=3)
    c.circle(46, 70, 6, fill=OUTLINE)
    c.path("M60 30 Q56 14 48 8 M60 30 Q66 14 74 8", stroke=WATER_D, sw=4)
    c.close()
    if squeezed:
        for x in (40, 60, 80):
            c.circle(x, 10, 7, fill=lighten(SKY, 0.5), stroke=WATER_D, sw=2)


for _name, _fn, _label in (("frog", toy_frog, "\"Frog\""), ("duck", toy_duck, "duck"), ("whale", toy_whale, "third toy (`Pombel`)")):
    add(A, "bath_%s" % _name, 160, 130, "the %s bath toy" % _label, (lambda f: lambda c: f(c, False))(_fn), "Washroom toys")
    add(A, "bath_%s_squeezed" % _name, 160, 130, "the %s bath toy squeezed, squirting" % _label, (lambda f: lambda c: f(c, True))(_fn), "Washroom toys")


@sprite(A, "bath_booth", 480, 560, "the toilet booth's frame; the doors hang at x 30 and 450, the toilet stands inside at (240, 470)", "Toilet")
def _booth(c):
    c.rect(10, 10, 460, 540, 24, fill=lighten(TEAL, 0.35), stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 60, 420, 490, 10, fill=lighten(TEAL, 0.75), stroke=OUTLINE, sw=3)
    tiles(c, 34, 446, 64, 540, 52, lighten(TEAL, 0.7), lighten(TEAL, 0.82))
    c.path("M200 32 L280 32 L270 48 L210 48 Z", fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "bath_toilet", 260, 330, "the toilet; its bowl's water swirls at (130, 200)", "Toilet")
def _toilet(c):
    c.shadow(130, 322, 90, 8)
    c.rect(50, 10, 160, 120, 20, fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 120, 180, 24, 10, fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
    c.path("M20 170 C20 150 240 150 240 170 C240 250 190 270 170 280 L180 318 L80 318 L90 280 C70 270 20 250 20 170 Z",
           fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(130, 176, 100, 24, fill=lighten(SKY, 0.3), stroke=OUTLINE, sw=4)
    c.ellipse(130, 170, 110, 26, fill="none", stroke=lighten(PINK, 0.2), sw=10)


@sprite(A, "bath_toilet_water", 160, 50, "water swirling in the bowl during a flush (`ToiletWater`)", "Toilet")
def _tw(c):
    c.ellipse(80, 25, 76, 20, fill=WATER, stroke=WATER_D, sw=3)
    c.path("M30 25 C30 10 130 10 130 25 C130 36 60 38 56 26 C54 18 104 16 104 26", stroke=WHITE, sw=4)


def lever(c, down):
    c.rect(10, 40, 40, 40, 10, fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    if down:
        c.path("M40 56 L92 84 L86 96 L34 68 Z", fill=CHROME, stroke=OUTLINE, sw=TOUCH)
        c.circle(90, 90, 10, fill=GOLD, stroke=OUTLINE, sw=4)
    else:
        c.path("M40 52 L94 40 L96 54 L42 66 Z", fill=CHROME, stroke=OUTLINE, sw=TOUCH)
        c.circle(94, 46, 10, fill=GOLD, stroke=OUTLINE, sw=4)


add(A, "bath_flush_off", 110, 110, "the flush lever at rest (`FlushLeverOff`; the bath corner's `flushLever`)", lambda c: lever(c, False), "Toilet")
add(A, "bath_flush_on", 110, 110, "the flush lever pressed (`FlushLeverOn`)", lambda c: lever(c, True), "Toilet")


def booth_door(c, side, open_):
    w = 60 if open_ else 200
    x0 = 10
    c.rect(x0, 10, w, 470, 14, fill=lighten(PURPLE, 0.35), stroke=OUTLINE, sw=TOUCH)
    c.rect(x0 + 16, 30, w - 32, 180, 10, fill=lighten(PURPLE, 0.55), stroke=OUTLINE, sw=3)
    c.rect(x0 + 16, 250, w - 32, 200, 10, fill=lighten(PURPLE, 0.55), stroke=OUTLINE, sw=3)
    if not open_:
        kx = x0 + w - 24 if side == "l" else x0 + 24
        c.circle(kx, 240, 11, fill=GOLD, stroke=OUTLINE, sw=4)
        c.path(star_path(x0 + w / 2.0, 120, 30, 13), fill=GOLD, stroke=OUTLINE, sw=3)


for _s, _lab in (("l", "left"), ("r", "right")):
    add(A, "bath_booth_door_%s" % _s, 220, 490, "the booth's %s door leaf, closed (`Door%s`)" % (_lab, _s.upper()),
        (lambda s: lambda c: booth_door(c, s, False))(_s), "Toilet")
    add(A, "bath_booth_door_%s_open" % _s, 90, 490, "the booth's %s door leaf folded open (`OpenDoor%s`)" % (_lab, _s.upper()),
        (lambda s: lambda c: booth_door(c, s, True))(_s), "Toilet")


@sprite(A, "bath_paper_roll", 120, 110, "the toilet-paper roll on its holder (`ToiletRollerClicked`); pieces hang from (60, 96)", "Toilet")
def _roll(c):
    c.rect(6, 20, 108, 16, 8, fill=CHROME, stroke=OUTLINE, sw=4)
    c.circle(60, 56, 40, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.circle(60, 56, 14, fill=lighten(WOOD, 0.4), stroke=OUTLINE, sw=4)
    c.rect(20, 90, 80, 16, 4, fill=WHITE, stroke=OUTLINE, sw=3)


@sprite(A, "bath_paper", 90, 150, "one piece of toilet paper, torn off the roll", "Toilet")
def _paper(c):
    c.path("M10 6 L80 6 L80 136 L70 144 L60 136 L50 144 L40 136 L30 144 L20 136 L10 144 Z", fill=WHITE, stroke=OUTLINE, sw=4)
    for y in (40, 80, 120):
        c.el("line", x1=14.0, y1=float(y), x2=76.0, y2=float(y), stroke=GROUT, stroke_width=3, stroke_dasharray="6 6")


@sprite(A, "bath_vacuum", 230, 310, "the vacuum cleaner (`Vacuum`): it hums and shakes when tapped", "Washroom")
def _vacuum(c):
    c.shadow(115, 300, 100, 10)
    c.path("M150 40 C200 40 206 100 170 130", stroke=OUTLINE, sw=16)
    c.path("M150 40 C200 40 206 100 170 130", stroke=darken(GREY_HOSE, 0.0), sw=10)
    c.rect(130, 20, 40, 210, 16, fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    c.rect(20, 120, 150, 150, 40, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.circle(60, 272, 24, fill=OUTLINE)
    c.circle(60, 272, 10, fill=CHROME)
    c.circle(140, 272, 24, fill=OUTLINE)
    c.circle(140, 272, 10, fill=CHROME)
    c.circle(80, 180, 22, fill=GOLD, stroke=OUTLINE, sw=4)
    c.rect(150, 226, 70, 40, 14, fill=darken(RED, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.shine(36, 138, 16, 60)


GREY_HOSE = "#8A8FA8"


# --- pattern-wheel room ---------------------------------------------------------------------------

def ice(c, x, y, r):
    for k in range(3):
        a = math.radians(k * 60)
        c.line(x - r * math.cos(a), y - r * math.sin(a), x + r * math.cos(a), y + r * math.sin(a), stroke=lighten(SKY, 0.1), sw=r * 0.22)
    c.circle(x, y, r * 0.22, fill=WHITE, stroke=OUTLINE, sw=2)


def leaf(c, x, y, r):
    c.path("M%s %s C%s %s %s %s %s %s C%s %s %s %s %s %s Z" % (x, y + r, x - r, y + r * 0.2, x - r * 0.4, y - r, x, y - r,
           x + r * 0.4, y - r, x + r, y + r * 0.2, x, y + r), fill=GREEN, stroke=OUTLINE, sw=3)
    c.line(x, y + r, x, y - r * 0.6, stroke=darken(GREEN, 0.25), sw=3)


def flower(c, x, y, r):
    for k in range(5):
        a = math.radians(k * 72 - 90)
        c.circle(x + r * 0.55 * math.cos(a), y + r * 0.55 * math.sin(a), r * 0.45, fill=PINK, stroke=OUTLINE, sw=3)
    c.circle(x, y, r * 0.35, fill=GOLD, stroke=OUTLINE, sw=3)


def star(c, x, y, r):
    c.path(star_path(x, y, r, r * 0.45), fill=GOLD, stroke=OUTLINE, sw=3)


SHAPES = (("ice", ice, lighten(SKY, 0.55)), ("leaf", leaf, lighten(GREEN, 0.6)),
          ("flower", flower, lighten(PINK, 0.55)), ("star", star, lighten(GOLD, 0.55)))
# The wheel's eight segments clockwise from the top: ice, leaf, flower, star, twice round.
WHEEL_ORDER = ("ice", "leaf", "flower", "star") * 2


@sprite(A, "bath_wheel", 440, 440, "the pattern wheel (`circle`): eight segments clockwise from the top, ice, leaf, flower, star twice round", "Pattern wheel")
def _wheel(c):
    cx = cy = 220
    r = 200
    c.circle(cx, cy, r + 10, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    for i, name in enumerate(WHEEL_ORDER):
        a0 = math.radians(-90 - 22.5 + i * 45)
        a1 = a0 + math.radians(45)
        fill = dict((s[0], s[2]) for s in SHAPES)[name]
        c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s Z" % (cx, cy, cx + r * math.cos(a0), cy + r * math.sin(a0), r, r,
               cx + r * math.cos(a1), cy + r * math.sin(a1)), fill=fill, stroke=OUTLINE, sw=3)
        am = (a0 + a1) / 2
        fn = dict((s[0], s[1]) for s in SHAPES)[name]
        fn(c, cx + 130 * math.cos(am), cy + 130 * math.sin(am), 34)
    c.circle(cx, cy, 40, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.path(star_path(cx, cy, 24, 10), fill=WHITE)


@sprite(A, "bath_wheel_pointer", 90, 110, "the wheel's pointer, pointing down at the segment under it", "Pattern wheel")
def _pointer(c):
    c.path("M10 14 C10 4 80 4 80 14 L45 104 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.circle(45, 24, 10, fill=WHITE, stroke=OUTLINE, sw=3)


@sprite(A, "bath_wheel_stand", 200, 400, "the wheel's stand on the floor; the wheel's centre at (100, 40)", "Pattern wheel")
def _stand(c):
    c.shadow(100, 390, 90, 10)
    c.path("M80 40 L120 40 L150 380 L50 380 Z", fill=lighten(WOOD, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 370, 140, 24, 10, fill=WOOD, stroke=OUTLINE, sw=TOUCH)


@sprite(A, "bath_slot_frame", 260, 260, "a pattern slot's tile frame on the wall; the pattern shows in its middle", "Pattern wheel")
def _slot(c):
    c.rect(10, 10, 240, 240, 36, fill=lighten(PURPLE, 0.3), stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 30, 200, 200, 26, fill=lighten(PURPLE, 0.85), stroke=OUTLINE, sw=3)
    for x, y in ((30, 30), (230, 30), (30, 230), (230, 230)):
        c.circle(x, y, 9, fill=GOLD, stroke=OUTLINE, sw=2)


for _n, _fn, _bgc in SHAPES:
    add(A, "bath_pattern_%s" % _n, 180, 180, "the %s pattern lit in a slot" % _n,
        (lambda f, b: lambda c: (c.circle(90, 90, 86, fill=b, stroke=OUTLINE, sw=3), f(c, 90, 90, 62)))(_fn, _bgc), "Pattern wheel")


@sprite(A, "bath_fountain", 320, 440, "the angel fountain (`angels`): water rises from the jug at (206, 120)", "Pattern wheel")
def _fountain(c):
    c.shadow(160, 430, 150, 12)
    c.path("M20 330 L300 330 L280 420 L40 420 Z", fill=lighten(STONE_, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(160, 332, 140, 26, fill=WATER, stroke=OUTLINE, sw=TOUCH)
    c.rect(140, 230, 40, 100, 8, fill=STONE_, stroke=OUTLINE, sw=TOUCH)
    # the little angel holding a jug
    for s in (-1, 1):
        c.path("M160 150 C%s 110 %s 90 %s 170 Z" % (160 + s * 60, 160 + s * 100, 160 + s * 40), fill=WHITE, stroke=OUTLINE, sw=4)
    c.path("M126 236 C126 170 194 170 194 236 Z", fill=lighten(PINK, 0.5), stroke=OUTLINE, sw=TOUCH)
    c.circle(160, 136, 32, fill="#F6D2B4", stroke=OUTLINE, sw=TOUCH)
    c.path("M134 120 C140 96 184 96 188 122 C176 110 150 110 134 120 Z", fill=GOLD, stroke=OUTLINE, sw=3)
    c.ellipse(160, 92, 26, 7, fill="none", stroke=GOLD, sw=5)
    c.circle(150, 134, 4, fill=OUTLINE)
    c.circle(172, 134, 4, fill=OUTLINE)
    c.path("M152 148 Q161 156 170 148", stroke=OUTLINE, sw=3)
    c.path("M180 180 L214 150 L236 160 L214 196 Z", fill=CHROME, stroke=OUTLINE, sw=4)
    c.path("M214 150 L206 124 L228 128 Z", fill=CHROME, stroke=OUTLINE, sw=4)


STONE_ = "#E8DCCB"


def crystal_lamp(c):
    c.line(120, 0, 120, 60, stroke=OUTLINE, sw=6)
    c.path("M30 80 L210 80 L180 140 L60 140 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    for x in range(50, 200, 30):
        c.path("M%s 140 L%s 190 L%s 220 L%s 190 Z" % (x, x - 10, x, x + 10), fill=lighten(SKY, 0.5), stroke=OUTLINE, sw=3)
    c.path("M90 140 L150 140 L140 260 L120 290 L100 260 Z", fill=lighten(PURPLE, 0.55), stroke=OUTLINE, sw=4)
    c.circle(120, 78, 16, fill=GOLD, stroke=OUTLINE, sw=4)


add(A, "bath_crystal_lamp", 240, 300, "the crystal lamp hanging from the ceiling (`crystallamp1`)", crystal_lamp, "Pattern wheel")


@sprite(A, "bath_crystal_glow", 420, 420, "the crystal lamp's glow, shown while it is lit", "Pattern wheel")
def _glow(c):
    g = c.rad([(0, "#FFF6C8", 0.85), (0.5, "#FFE9A0", 0.35), (1, "#FFE9A0", 0)])
    c.circle(210, 210, 208, fill=g)
    for k in range(8):
        a = math.radians(k * 45)
        c.path(star_path(210 + 150 * math.cos(a), 210 + 150 * math.sin(a), 14, 5), fill=WHITE, op=0.9)


# --- bath corner ----------------------------------------------------------------------------------

@sprite(A, "bath_shower", 300, 620, "a shower on its tray: the head sprays from (210, 110), the wheel sits at (90, 330)", "Bath corner")
def _shower(c):
    c.shadow(150, 610, 140, 12)
    c.rect(10, 560, 280, 50, 20, fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 60, 26, 510, 12, fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    c.path("M52 70 C52 30 90 20 140 20 L200 20 C220 20 226 40 226 60 L226 80", fill="none", stroke=OUTLINE, sw=30)
    c.path("M52 70 C52 30 90 20 140 20 L200 20 C220 20 226 40 226 60 L226 80", fill="none", stroke=CHROME, sw=20)
    c.path("M170 80 L280 80 L260 120 L190 120 Z", fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    for x in range(200, 262, 14):
        c.circle(x, 112, 3, fill=OUTLINE)


@sprite(A, "bath_shower_wheel", 120, 120, "a shower's turning wheel (`wheel1`, `wheel2`; `ShowerClicked`)", "Bath corner")
def _swheel(c):
    c.circle(60, 60, 50, fill=lighten(RED, 0.1), stroke=OUTLINE, sw=TOUCH)
    for k in range(4):
        a = math.radians(k * 90)
        c.line(60, 60, 60 + 44 * math.cos(a), 60 + 44 * math.sin(a), stroke=OUTLINE, sw=12)
        c.line(60, 60, 60 + 44 * math.cos(a), 60 + 44 * math.sin(a), stroke=lighten(RED, 0.4), sw=6)
    c.circle(60, 60, 14, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(A, "bath_sink", 300, 380, "the bath corner's sink on its pedestal; its water lies at (150, 66), its tap spouts at (150, 20)", "Bath corner")
def _sink(c):
    c.shadow(150, 372, 80, 8)
    c.path("M110 120 L190 120 L200 360 L100 360 Z", fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
    c.path("M10 60 L290 60 C290 120 230 140 150 140 C70 140 10 120 10 60 Z", fill=PORCELAIN, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(150, 64, 130, 22, fill=lighten(GROUT, 0.3), stroke=OUTLINE, sw=4)
    c.rect(130, 4, 40, 40, 10, fill=CHROME, stroke=OUTLINE, sw=4)


@sprite(A, "bath_sink_water", 220, 40, "the water in the sink, faded in and out (`sinkWater`)", "Bath corner")
def _sinkwater(c):
    c.ellipse(110, 20, 104, 16, fill=WATER, stroke=WATER_D, sw=3)
    c.path("M50 18 Q80 10 110 18 Q140 26 170 18", stroke=WHITE, sw=4)


def knob(c, colour, arrow):
    c.circle(50, 50, 42, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.circle(50, 50, 26, fill=lighten(colour, 0.4), stroke=OUTLINE, sw=3)
    if arrow:
        c.path("M36 50 L64 50 M52 38 L64 50 L52 62", stroke=OUTLINE, sw=6)
    else:
        c.rect(34, 44, 32, 12, 6, fill=OUTLINE)


add(A, "bath_knob_on", 100, 100, "the sink's blue knob that runs its tap (`SinkOnClicked`)", lambda c: knob(c, BLUE, True), "Bath corner")
add(A, "bath_knob_off", 100, 100, "the sink's red knob that closes its tap (`SinkOffClicked`)", lambda c: knob(c, RED, False), "Bath corner")


@sprite(A, "bath_candles", 260, 220, "three candles on a tray (`CandleClicked`): flames at x 60, 130, 200", "Bath corner")
def _candles(c):
    c.shadow(130, 210, 120, 8)
    c.rect(10, 180, 240, 28, 14, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    for x, h, col in ((60, 110, PINK), (130, 150, lighten(PURPLE, 0.3)), (200, 90, lighten(SKY, 0.2))):
        c.rect(x - 26, 180 - h, 52, h, 10, fill=col, stroke=OUTLINE, sw=TOUCH)
        c.line(x, 180 - h, x, 166 - h, stroke=OUTLINE, sw=4)


@sprite(A, "bath_candle", 110, 220, "a tall single candle in a holder (`Candle2Clicked`): flame at (55, 20)", "Bath corner")
def _candle(c):
    c.shadow(55, 212, 46, 6)
    c.path("M10 200 L100 200 L80 170 L30 170 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 40, 50, 132, 10, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.line(55, 40, 55, 26, stroke=OUTLINE, sw=4)


@sprite(A, "bath_flame", 40, 60, "a candle flame (particle)", "Bath corner")
def _flame(c):
    c.path("M20 4 C34 24 36 40 30 50 A12 10 0 0 1 10 50 C4 40 6 24 20 4 Z", fill=ORANGE, stroke=darken(ORANGE, 0.2), sw=2)
    c.path("M20 24 C27 34 27 44 20 50 C13 44 13 34 20 24 Z", fill=GOLD)


@sprite(A, "bath_incense", 170, 230, "the incense pot, the smoking decoration (`DecoClicked`): smoke rises from (85, 40)", "Bath corner")
def _incense(c):
    c.shadow(85, 222, 70, 8)
    c.path("M20 110 L150 110 C150 190 120 214 85 214 C50 214 20 190 20 110 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 96, 150, 26, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path(star_path(85, 160, 22, 10), fill=GOLD, stroke=OUTLINE, sw=3)
    c.line(85, 96, 85, 40, stroke=darken(WOOD, 0.2), sw=6)


@sprite(A, "bath_smoke", 70, 70, "a puff of fragrant smoke (particle)", "Bath corner")
def _smoke(c):
    c.circle(30, 40, 22, fill=lighten(PURPLE, 0.75), op=0.8)
    c.circle(44, 28, 18, fill=lighten(PURPLE, 0.8), op=0.8)


def boat(c, squeezed):
    sy = 0.72 if squeezed else 1.0
    c.open(transform="translate(0 %s) scale(1 %s)" % (120 * (1 - sy), sy))
    c.path("M10 70 L150 70 L126 110 L34 110 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.line(80, 70, 80, 12, stroke=OUTLINE, sw=6)
    c.path("M84 14 L130 60 L84 60 Z", fill=WHITE, stroke=OUTLINE, sw=4)
    c.close()


def fish(c, squeezed):
    sy = 0.72 if squeezed else 1.0
    c.open(transform="translate(0 %s) scale(1 %s)" % (120 * (1 - sy), sy))
    c.path("M20 60 C40 20 110 20 124 60 C110 100 40 100 20 60 Z", fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.path("M120 60 L150 36 L150 84 Z", fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.circle(50, 54, 7, fill=OUTLINE)
    c.path("M70 40 Q80 60 70 80", stroke=darken(ORANGE, 0.2), sw=4)
    c.close()


add(A, "bath_boat", 160, 120, "a toy boat on the shower tray (bath corner toy 0)", lambda c: boat(c, False), "Bath corner")
add(A, "bath_boat_squeezed", 160, 120, "the toy boat squeezed", lambda c: boat(c, True), "Bath corner")
add(A, "bath_fish", 160, 120, "a squeaky fish (bath corner toy 1)", lambda c: fish(c, False), "Bath corner")
add(A, "bath_fish_squeezed", 160, 120, "the squeaky fish squeezed", lambda c: fish(c, True), "Bath corner")


# --- small props ----------------------------------------------------------------------------------

@sprite(A, "bath_tissue_box", 190, 150, "the tissue box (`TissueBoxClicked`); tissues come out of the slot at (95, 30)", "Props")
def _tissues(c):
    c.shadow(95, 144, 84, 6)
    c.rect(10, 30, 170, 110, 18, fill=lighten(PINK, 0.3), stroke=OUTLINE, sw=TOUCH)
    for x in (50, 95, 140):
        c.heart(x, 96, 12, fill=WHITE, sw=2)
    c.rect(50, 24, 90, 16, 8, fill=shade(PINK, 0.3), stroke=OUTLINE, sw=3)


@sprite(A, "bath_tissue", 100, 110, "one tissue, pulled out of the box", "Props")
def _tissue(c):
    c.path("M20 100 C10 60 20 30 50 10 C80 30 90 60 80 100 Z", fill=WHITE, stroke=OUTLINE, sw=4)
    c.path("M40 90 C36 60 44 40 54 26", stroke=GROUT, sw=3)


@sprite(A, "bath_sponge", 150, 110, "the sponge (tag \"sponge\") that washes the dirty patches away", "Props")
def _sponge(c):
    c.rect(10, 20, 130, 80, 24, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 20, 130, 26, 14, fill=lighten(GREEN, 0.1), stroke=OUTLINE, sw=TOUCH)
    for x, y in ((40, 66), (70, 80), (100, 62), (120, 84), (58, 58)):
        c.circle(x, y, 6, fill=darken(GOLD, 0.15))
    c.circle(130, 16, 12, fill=lighten(SKY, 0.6), fop=0.6, stroke=WATER_D, sw=2)


@sprite(A, "bath_mud", 110, 90, "a dirty patch of mud on a character (fades with each sponge touch)", "Props")
def _mud(c):
    c.path("M20 44 C10 20 40 8 60 16 C84 4 104 26 96 46 C108 66 80 86 58 76 C36 88 8 70 20 44 Z", fill="#8B5E3C", op=0.9)
    for x, y, r in ((30, 20, 7), (92, 70, 6), (100, 22, 5)):
        c.circle(x, y, r, fill="#8B5E3C", op=0.9)
    c.circle(48, 38, 8, fill="#A97A52")


@sprite(A, "bath_easel", 380, 520, "the painting easel; the picture sits on it at (190, 180)", "Props")
def _easel(c):
    c.shadow(190, 510, 160, 10)
    c.line(90, 500, 170, 40, stroke=OUTLINE, sw=22)
    c.line(90, 500, 170, 40, stroke=WOOD, sw=14)
    c.line(290, 500, 210, 40, stroke=OUTLINE, sw=22)
    c.line(290, 500, 210, 40, stroke=WOOD, sw=14)
    c.rect(30, 50, 320, 260, 12, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.el("rect", x=60.0, y=80.0, width=260.0, height=200.0, rx=10.0, fill="none", stroke=GROUT, stroke_width=4,
         stroke_dasharray="14 10")
    c.rect(20, 300, 340, 26, 10, fill=WOOD, stroke=OUTLINE, sw=TOUCH)


@sprite(A, "bath_picture", 260, 200, "the picture painted by the brush (\"CharacterImgs\"): a rainbow over the castle", "Props")
def _picture(c):
    c.rect(4, 4, 252, 192, 10, fill=lighten(SKY, 0.35))
    for k, col in enumerate((RED, ORANGE, GOLD, GREEN, BLUE, PURPLE)):
        r = 110 - k * 14
        c.path("M%s 150 A%s %s 0 0 1 %s 150" % (130 - r, r, r, 130 + r), stroke=col, sw=14)
    c.path("M90 190 L90 120 L110 120 L110 100 L150 100 L150 120 L170 120 L170 190 Z", fill=STONE_, stroke=OUTLINE, sw=4)
    c.path("M120 190 L120 160 C120 148 140 148 140 160 L140 190 Z", fill=WOOD, stroke=OUTLINE, sw=3)
    c.rect(4, 176, 252, 20, 6, fill=GREEN)
    c.circle(40, 40, 22, fill=GOLD)


@sprite(A, "bath_brush", 100, 280, "the paint brush (\"Bursh\"); its tip is at the bottom (50, 256)", "Props")
def _brush(c):
    c.rect(38, 10, 24, 170, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(32, 170, 36, 36, 6, fill=CHROME, stroke=OUTLINE, sw=TOUCH)
    c.path("M32 204 L68 204 C72 230 60 260 50 272 C40 260 28 230 32 204 Z", fill=lighten(PURPLE, 0.2), stroke=OUTLINE, sw=TOUCH)


def pot(c, colour):
    c.shadow(55, 104, 46, 6)
    c.path("M14 36 L96 36 L88 100 L22 100 Z", fill=lighten(colour, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(55, 36, 44, 14, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 36 C30 60 44 54 44 70", stroke=colour, sw=10)


POTS = (("Red", RED), ("Blue", BLUE), ("Green", GREEN), ("Pink", PINK))
for _n, _col in POTS:
    add(A, "bath_pot_%s" % _n.lower(), 110, 110, "the \"%s\" colour pot the brush is dipped in" % _n, (lambda col: lambda c: pot(c, col))(_col), "Props")


@sprite(A, "bath_bucket", 170, 180, "the water bucket that tips left and right by itself", "Props")
def _bucket(c):
    c.shadow(85, 172, 70, 8)
    c.path("M40 40 C40 -6 130 -6 130 40", stroke=OUTLINE, sw=8)
    c.path("M20 50 L150 50 L134 164 L36 164 Z", fill=lighten(BLUE, 0.25), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(85, 50, 66, 16, fill=WATER, stroke=OUTLINE, sw=TOUCH)
    c.path("M130 50 C150 60 156 80 150 100", stroke=WATER_D, sw=6)
    c.rect(30, 100, 110, 14, 6, fill=lighten(BLUE, 0.5))


@sprite(A, "bath_water_gun", 190, 140, "the water pistol (sprays while it is held); its nozzle is at (180, 40)", "Props")
def _gun(c):
    c.path("M20 30 L170 30 C184 30 186 52 170 52 L110 52 L96 126 L50 126 L62 52 L30 52 Z", fill=lighten(GREEN, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(70, 24, 36, 22, fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.rect(90, 60, 20, 30, 8, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(A, "bath_soap", 130, 90, "the bar of soap that always goes back to its dish", "Props")
def _soap(c):
    c.rect(14, 26, 102, 56, 26, fill=lighten(PINK, 0.35), stroke=OUTLINE, sw=TOUCH)
    c.heart(65, 54, 12, fill=WHITE, sw=2.5)
    for x, y, r in ((24, 20, 10), (46, 12, 8), (110, 18, 9)):
        c.circle(x, y, r, fill=lighten(SKY, 0.6), fop=0.6, stroke=WATER_D, sw=2)


@sprite(A, "bath_soap_dish", 180, 90, "the soap dish on the basin counter", "Props")
def _dish(c):
    c.path("M10 30 L170 30 C160 70 130 80 90 80 C50 80 20 70 10 30 Z", fill=lighten(TEAL, 0.3), stroke=OUTLINE, sw=TOUCH)


def salts(c, colour):
    c.shadow(60, 164, 48, 6)
    c.rect(34, 10, 52, 24, 8, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M20 36 L100 36 L104 150 C104 162 16 162 16 150 Z", fill=WHITE, fop=0.7, stroke=OUTLINE, sw=TOUCH)
    c.path("M20 80 L100 80 L104 150 C104 162 16 162 16 150 Z", fill=colour, stroke=OUTLINE, sw=3)
    for x, y in ((40, 100), (70, 120), (86, 96), (54, 136)):
        c.circle(x, y, 6, fill=WHITE, op=0.8)


SALTS = (PINK, lighten(SKY, 0.1), lighten(GREEN, 0.2))
for _i, _col in enumerate(SALTS):
    add(A, "bath_salts%d" % (_i + 1), 120, 170, "the bath-salt jar, colour %d of 3 (a tap shakes the next colour in)" % (_i + 1),
        (lambda col: lambda c: salts(c, col))(_col), "Props")


def mirror(c, steamy):
    c.ellipse(110, 140, 100, 130, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    g = c.lin([(0, lighten(SKY, 0.5)), (1, lighten(SKY, 0.2))])
    c.ellipse(110, 140, 82, 112, fill=g, stroke=OUTLINE, sw=3)
    if steamy:
        c.ellipse(110, 140, 82, 112, fill=WHITE, op=0.75)
        c.circle(86, 120, 8, fill="none", stroke=lighten(SKY, 0.1), sw=4)
        c.circle(134, 120, 8, fill="none", stroke=lighten(SKY, 0.1), sw=4)
        c.path("M82 170 Q110 196 138 170", stroke=lighten(SKY, 0.1), sw=5)
    else:
        c.path("M60 90 L90 60 M60 130 L120 70", stroke=WHITE, sw=8, op=0.8)


add(A, "bath_mirror", 220, 280, "the mirror over the basins, clear", lambda c: mirror(c, False), "Props")
add(A, "bath_mirror_steamy", 220, 280, "the mirror steamed up, with a smiley drawn in it", lambda c: mirror(c, True), "Props")


@sprite(A, "bath_basket", 260, 170, "the toy basket, the duck's home (it goes back there, as it was, when it touches it)", "Props")
def _basket(c):
    c.shadow(130, 162, 110, 8)
    c.path("M14 40 L246 40 L220 156 L40 156 Z", fill=lighten(WOOD, 0.25), stroke=OUTLINE, sw=TOUCH)
    for y in (70, 100, 130):
        c.line(26, y, 234, y, stroke=shade(WOOD, 0.1), sw=4)
    c.rect(6, 30, 248, 24, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)


@sprite(A, "bath_shelf", 500, 90, "a wall shelf; its top is at y 10; things put on it stay where they are set", "Props")
def _shelf(c):
    c.rect(10, 10, 480, 30, 10, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=TOUCH)
    for x in (60, 440):
        c.path("M%s 40 L%s 40 L%s 84 Z" % (x - 20, x + 20, x), fill=WOOD, stroke=OUTLINE, sw=4)
