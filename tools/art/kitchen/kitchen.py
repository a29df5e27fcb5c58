"""The Kitchen Room: the room picture (two kitchens and the tap corner), its furniture and props in each
of their states, a dozen foods and drinks with their bitten looks, and the mouth pictures of chewing."""

import math
import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, "..", "rooms"))

from svgkit import (BLUE, CREAM, GOLD, GREEN, ORANGE, OUTLINE, PINK, PURPLE, RED, SKY, STONE, TEAL, THIN,  # noqa: E402
                    TOUCH, WHITE, WOOD, add, darken, lighten, shade, sprite, star_path)
import scenery as sc  # noqa: E402

A = "kitchen"
M = "mouths"
ROOM_W = 5760
FLOOR_Y = 720
WALL = "#FBEFD9"
TILE = "#E3F1EE"
MILK = "#FFFDF6"
COFFEE = "#7A4A2A"
TEA = "#C98A3E"
JUICE = "#F7A23B"


# ------------------------------------------------------------------ room
@sprite(A, "kitchen_bg", ROOM_W, 1080, "the castle kitchen, three screens wide: the first kitchen (x 0-1800), the baking kitchen (x 1800-4200) and the tap corner (x 4200-5760); floor from y 720", "Room")
def _bg(c):
    c.rect(0, 0, ROOM_W, FLOOR_Y, 0, fill=WALL)
    # tiled splash-back along the worktops
    for x in range(0, ROOM_W, 60):
        for y in range(300, 540, 60):
            c.rect(x + 2, y + 2, 56, 56, 8, fill=TILE if (x // 60 + y // 60) % 2 else lighten(TILE, 0.4))
    c.rect(0, 0, ROOM_W, 40, 0, fill=lighten(WOOD, 0.35))
    c.line(0, 40, ROOM_W, 40, stroke=OUTLINE, sw=THIN)
    # stone arches between the kitchens
    for x in (1800, 4200):
        c.rect(x - 40, 40, 80, FLOOR_Y - 40, 20, fill=STONE, stroke=shade(STONE, 0.2), sw=THIN)
        for y in range(80, FLOOR_Y, 90):
            c.line(x - 40, y, x + 40, y, stroke=shade(STONE, 0.15), sw=THIN)
    # windows with a garden view
    for x in (880, 1960, 4400):
        g = c.lin([(0, SKY), (1, lighten(SKY, 0.5))])
        c.rect(x - 20, 70, 240, 230, 30, fill=lighten(WOOD, 0.45), stroke=OUTLINE, sw=THIN)
        c.rect(x, 90, 200, 190, 20, fill=g, stroke=OUTLINE, sw=THIN)
        sc.cloud(c, x + 60, 140, 0.5)
        c.path("M%s 280 Q%s 220 %s 250 L%s 280 Z" % (x, x + 100, x + 200, x + 200), fill=lighten(GREEN, 0.35))
        c.line(x + 100, 90, x + 100, 280, stroke=lighten(WOOD, 0.45), sw=8)
        c.line(x, 185, x + 200, 185, stroke=lighten(WOOD, 0.45), sw=8)
    # shelves with jars (decoration only)
    for x0 in (200, 2420):
        c.rect(x0, 230, 300, 18, 6, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=THIN)
        for k, col in enumerate((RED, GOLD, GREEN, BLUE)):
            c.rect(x0 + 20 + k * 70, 170, 50, 60, 14, fill=lighten(col, 0.55), stroke=shade(col, 0.3), sw=THIN)
            c.rect(x0 + 24 + k * 70, 160, 42, 14, 6, fill=lighten(col, 0.2))
    # worktop band the furniture stands against
    c.rect(0, 540, ROOM_W, FLOOR_Y - 540, 0, fill=lighten(WOOD, 0.55))
    c.line(0, 540, ROOM_W, 540, stroke=OUTLINE, sw=THIN)
    for x in range(30, ROOM_W, 240):
        c.rect(x, 566, 200, 124, 14, fill=lighten(WOOD, 0.62), stroke=shade(lighten(WOOD, 0.5), 0.2), sw=THIN)
    # chequered stone floor
    for x in range(0, ROOM_W, 120):
        for y in range(FLOOR_Y, 1080, 90):
            col = "#EAD9C0" if (x // 120 + (y - FLOOR_Y) // 90) % 2 else "#F4E8D4"
            c.rect(x, y, 120, 90, 0, fill=col)
    c.rect(0, FLOOR_Y - 14, ROOM_W, 18, 0, fill=lighten(WOOD, 0.1))
    c.line(0, FLOOR_Y + 4, ROOM_W, FLOOR_Y + 4, stroke=OUTLINE, sw=THIN)


@sprite(A, "kitchen_floor_strip", ROOM_W, 120, "the floor's front ledge (y 960 to 1080)", "Room")
def _strip(c):
    c.rect(0, 10, ROOM_W, 110, 0, fill="#D9BE98")
    c.rect(0, 10, ROOM_W, 12, 0, fill="#E9D3B2")
    c.line(0, 10, ROOM_W, 10, stroke=OUTLINE, sw=THIN)
    for x in range(0, ROOM_W, 96):
        c.circle(x + 48, 62, 9, fill=lighten(RED, 0.4), op=0.6)


# ------------------------------------------------------------------ first kitchen
def cupboard(c, w, h, col, open_):
    if open_:
        c.rect(10, 10, w - 20, h - 20, 16, fill=darken(col, 0.35), stroke=OUTLINE, sw=TOUCH)
        c.rect(20, h / 2.0 - 6, w - 40, 12, 4, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=3)
        for k, jc in enumerate((RED, GOLD, GREEN)):
            c.rect(30 + k * (w - 60) / 3.0, h / 2.0 - 70, (w - 90) / 3.0, 62, 12, fill=lighten(jc, 0.3), stroke=OUTLINE, sw=3)
        c.circle(w * 0.3, h - 60, 26, fill=WHITE, stroke=OUTLINE, sw=3)
        c.circle(w * 0.7, h - 60, 26, fill=lighten(BLUE, 0.4), stroke=OUTLINE, sw=3)
        for side in (0, 1):
            x = 0 if side == 0 else w - 36
            c.rect(x, 4, 36, h - 8, 10, fill=col, stroke=OUTLINE, sw=TOUCH)
    else:
        for k in range(2):
            x = 8 + k * (w - 16) / 2.0
            c.rect(x, 8, (w - 16) / 2.0, h - 16, 16, fill=col, stroke=OUTLINE, sw=TOUCH)
            c.rect(x + 16, 26, (w - 16) / 2.0 - 32, h - 52, 12, fill=lighten(col, 0.25), stroke=shade(col, 0.3), sw=3)
            c.circle(x + ((w - 16) / 2.0 - 24 if k == 0 else 24), h / 2.0, 9, fill=GOLD, stroke=OUTLINE, sw=3)


for nm, w, h, col, op_, note in (
        ("kitchen_wall_cupboard_closed", 300, 220, "#7FB7D9", False, "the left door pair closed (wall cupboard, `leftClose`)"),
        ("kitchen_wall_cupboard_open", 300, 220, "#7FB7D9", True, "the left door pair open, jars and cups inside (`leftOpen`)"),
        ("kitchen_low_cupboard_closed", 320, 240, "#E59A6B", False, "the right door pair closed (cupboard under the counter, `RightClose`)"),
        ("kitchen_low_cupboard_open", 320, 240, "#E59A6B", True, "the right door pair open (`RightOpen`)")):
    add(A, nm, w, h, note, (lambda w, h, col, o: lambda c: cupboard(c, w, h, col, o))(w, h, col, op_), "First kitchen")


def carpet(c, w, h, main, border, kind):
    c.rect(4, 4, w - 8, h - 8, 30, fill=border, stroke=OUTLINE, sw=TOUCH)
    c.rect(22, 18, w - 44, h - 36, 22, fill=main)
    for x in range(50, w - 30, 60):
        if kind == 0:
            c.circle(x, h / 2.0, 12, fill=lighten(border, 0.3))
        elif kind == 1:
            c.path(star_path(x, h / 2.0, 16, 7), fill=lighten(border, 0.3))
        else:
            c.rect(x - 14, h / 2.0 - 14, 28, 28, 6, fill=lighten(border, 0.3))
    for x in range(14, w, 24):
        c.line(x, h - 4, x, h + 0, stroke=border, sw=4)


for i, (w, main, border) in enumerate(((560, "#F6C9A8", RED), (520, lighten(SKY, 0.3), BLUE), (600, lighten(GREEN, 0.45), GREEN))):
    add(A, "kitchen_carpet_%d" % (i + 1), w, 110, "a carpet look (`Carpets` cycle; takes its native size)",
        (lambda w, m, b, k: lambda c: carpet(c, w, 110, m, b, k))(w, main, border, i), "First kitchen")


def plant(c, kind):
    c.shadow(90, 232, 60, 8)
    c.path("M40 150 L140 150 L126 228 L54 228 Z", fill=[RED, BLUE, GOLD][kind], stroke=OUTLINE, sw=TOUCH)
    c.rect(32, 140, 116, 22, 10, fill=lighten([RED, BLUE, GOLD][kind], 0.2), stroke=OUTLINE, sw=TOUCH)
    if kind == 0:
        for a in (-50, -20, 10, 40):
            c.path("M90 142 Q%s %s %s %s Q%s %s 90 142 Z" % (90 + a, 90, 90 + a * 1.3, 40, 90 + a * 0.2, 80),
                   fill=GREEN, stroke=OUTLINE, sw=4)
    elif kind == 1:
        c.line(90, 142, 90, 70, stroke=darken(GREEN, 0.2), sw=6)
        for (x, y, col) in ((90, 50, PINK), (60, 80, PURPLE), (120, 78, GOLD)):
            for k in range(5):
                a = k * 72
                c.circle(x + 14 * math.cos(math.radians(a)), y + 14 * math.sin(math.radians(a)), 11, fill=col, stroke=OUTLINE, sw=3)
            c.circle(x, y, 8, fill=WHITE, stroke=OUTLINE, sw=3)
    else:
        c.path("M70 142 C60 60 120 60 110 142 Z", fill=lighten(GREEN, 0.1), stroke=OUTLINE, sw=4)
        for y in (80, 100, 120):
            c.line(78, y, 72, y - 6, stroke=WHITE, sw=3)
            c.line(102, y, 108, y - 6, stroke=WHITE, sw=3)


for i in range(3):
    add(A, "kitchen_plant_%d" % (i + 1), 180, 240, "a flower pot look (`Plants` cycle)", (lambda k: lambda c: plant(c, k))(i), "First kitchen")


@sprite(A, "kitchen_horse", 300, 260, "the rocking horse (its clip rocks it)", "First kitchen")
def _horse(c):
    c.shadow(150, 250, 120, 10)
    c.path("M30 220 Q150 270 270 220", stroke=OUTLINE, sw=16)
    c.path("M30 220 Q150 270 270 220", stroke=RED, sw=10)
    for x in (90, 210):
        c.line(x, 150, x - 20 if x < 150 else x + 20, 232, stroke=OUTLINE, sw=14)
        c.line(x, 150, x - 20 if x < 150 else x + 20, 232, stroke=lighten(WOOD, 0.2), sw=8)
    c.ellipse(150, 140, 90, 42, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M210 120 L240 50 C250 30 290 40 285 70 L260 100 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.circle(258, 62, 6, fill=OUTLINE)
    c.path("M232 50 C210 70 206 100 214 120", stroke=GOLD, sw=14)
    c.path("M62 130 C30 120 20 160 40 175", stroke=GOLD, sw=14)
    c.rect(120, 108, 70, 30, 10, fill=RED, stroke=OUTLINE, sw=4)


@sprite(A, "kitchen_toy", 140, 160, "a spinning top on the shelf (its clip spins it)", "First kitchen")
def _toy(c):
    c.shadow(70, 152, 40, 6)
    c.path("M20 70 Q70 20 120 70 L70 150 Z", fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 70 Q70 110 110 70", stroke=GOLD, sw=10)
    c.rect(62, 18, 16, 40, 6, fill=RED, stroke=OUTLINE, sw=4)


@sprite(A, "kitchen_car", 260, 140, "the toy car's body; the wheels are separate (`Car`)", "First kitchen")
def _car(c):
    c.path("M20 100 L20 70 Q30 50 70 50 L100 20 L180 20 L210 50 L240 56 Q250 70 246 100 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M110 30 L170 30 L190 52 L96 52 Z", fill=lighten(SKY, 0.3), stroke=OUTLINE, sw=4)
    c.circle(236, 74, 8, fill=GOLD, stroke=OUTLINE, sw=3)
    c.shine(40, 62, 80, 8)


@sprite(A, "kitchen_tyre", 64, 64, "a wheel of the toy car (turns while it drives)", "First kitchen")
def _tyre(c):
    c.circle(32, 32, 28, fill=OUTLINE)
    c.circle(32, 32, 14, fill=lighten(STONE, 0.3), stroke=OUTLINE, sw=3)
    c.line(32, 20, 32, 44, stroke=OUTLINE, sw=4)
    c.line(20, 32, 44, 32, stroke=OUTLINE, sw=4)


@sprite(A, "kitchen_sink", 420, 300, "the sink cabinet with its basin and tap; the knobs are separate buttons", "First kitchen")
def _sink(c):
    c.shadow(210, 292, 190, 10)
    c.rect(20, 110, 380, 180, 18, fill="#9CCFB9", stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 140, 160, 130, 14, fill=lighten("#9CCFB9", 0.3), stroke=OUTLINE, sw=3)
    c.rect(220, 140, 160, 130, 14, fill=lighten("#9CCFB9", 0.3), stroke=OUTLINE, sw=3)
    c.rect(0, 90, 420, 34, 12, fill=lighten(STONE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.path("M70 92 L350 92 L330 60 L90 60 Z", fill=lighten(SKY, 0.55), stroke=OUTLINE, sw=4)
    c.path("M200 60 L200 20 Q200 6 214 6 L250 6 Q266 6 266 22 L266 34", stroke=OUTLINE, sw=18)
    c.path("M200 60 L200 20 Q200 6 214 6 L250 6 Q266 6 266 22 L266 34", stroke="#C9D3DE", sw=10)


@sprite(A, "kitchen_sink_water", 270, 40, "water standing in the sink (fades in and out)", "First kitchen")
def _sinkw(c):
    c.path("M8 4 L262 4 L246 36 L24 36 Z", fill=lighten(BLUE, 0.45), op=0.9)
    c.shine(40, 10, 100, 6)


@sprite(A, "kitchen_bubbles", 270, 70, "soap bubbles over the sink water", "First kitchen")
def _bubbles(c):
    for (x, y, r) in ((30, 50, 16), (70, 40, 22), (120, 48, 14), (160, 36, 24), (210, 46, 18), (245, 52, 12)):
        c.circle(x, y, r, fill=WHITE, fop=0.6, stroke=lighten(BLUE, 0.3), sw=3)
        c.circle(x - r * 0.35, y - r * 0.35, r * 0.25, fill=WHITE)


@sprite(A, "kitchen_tap_stream", 24, 80, "the water running from the tap", "First kitchen")
def _stream(c):
    c.rect(4, 0, 16, 80, 8, fill=lighten(BLUE, 0.4), op=0.85)
    c.rect(8, 6, 4, 60, 2, fill=WHITE, op=0.8)


def knob(c, col):
    c.circle(50, 50, 40, fill=col, stroke=OUTLINE, sw=TOUCH)
    c.circle(50, 50, 16, fill=lighten(col, 0.5), stroke=OUTLINE, sw=4)
    c.shine(28, 26, 24, 10)


add(A, "kitchen_knob_on", 100, 100, "the sink's green knob: turns the tap on (`SinkController(1)`)", lambda c: knob(c, GREEN), "First kitchen")
add(A, "kitchen_knob_off", 100, 100, "the sink's red knob: turns the tap off (`SinkController(2)`)", lambda c: knob(c, RED), "First kitchen")


def picture(c, kind):
    c.rect(6, 6, 208, 168, 18, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(24, 24, 172, 132, 10, fill=[lighten(SKY, 0.2), "#FFE3EC", lighten(GREEN, 0.5)][kind], stroke=OUTLINE, sw=3)
    if kind == 0:
        c.circle(150, 60, 18, fill=GOLD)
        c.path("M24 156 L80 90 L120 130 L150 100 L196 156 Z", fill=GREEN, stroke=OUTLINE, sw=3)
    elif kind == 1:
        c.ellipse(110, 96, 40, 44, fill=RED, stroke=OUTLINE, sw=3)
        c.path("M110 54 Q116 36 130 40", stroke=darken(GREEN, 0.2), sw=5)
        c.ellipse(132, 46, 12, 6, fill=GREEN)
    else:
        c.path("M70 150 Q110 40 150 150 Z", fill=WHITE, stroke=OUTLINE, sw=3)
        c.circle(110, 84, 20, fill=lighten(PINK, 0.2), stroke=OUTLINE, sw=3)


for i in range(3):
    add(A, "kitchen_picture_%d" % (i + 1), 220, 180, "a wall picture look (`_pics` cycle)", (lambda k: lambda c: picture(c, k))(i), "First kitchen")


@sprite(A, "kitchen_fridge", 300, 520, "the fridge's body with its shelves (the door is separate)", "First kitchen")
def _fridge(c):
    c.shadow(150, 512, 140, 10)
    c.rect(10, 10, 280, 500, 30, fill="#E9F4FB", stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 30, 240, 460, 20, fill="#F7FCFF", stroke=shade("#E9F4FB", 0.2), sw=3)
    for y in (170, 300, 420):
        c.rect(30, y, 240, 12, 4, fill=lighten(SKY, 0.3), stroke=OUTLINE, sw=3)


def fridge_door(c, open_):
    if open_:
        c.path("M6 10 L70 40 L70 480 L6 510 Z", fill=lighten(SKY, 0.4), stroke=OUTLINE, sw=TOUCH)
        c.rect(20, 120, 36, 12, 4, fill=WHITE, stroke=OUTLINE, sw=3)
        c.rect(20, 300, 36, 12, 4, fill=WHITE, stroke=OUTLINE, sw=3)
    else:
        c.rect(10, 10, 280, 500, 30, fill=lighten(SKY, 0.4), stroke=OUTLINE, sw=TOUCH)
        c.line(10, 180, 290, 180, stroke=OUTLINE, sw=4)
        c.rect(240, 60, 20, 90, 10, fill=WHITE, stroke=OUTLINE, sw=4)
        c.rect(240, 220, 20, 120, 10, fill=WHITE, stroke=OUTLINE, sw=4)
        c.heart(90, 100, 24, fill=RED, sw=3)
        c.star(150, 300, 26, sw=3)
        c.shine(40, 200, 14, 260)


add(A, "kitchen_fridge_door_closed", 300, 520, "the fridge door shut (`DoorClose`)", lambda c: fridge_door(c, False), "First kitchen")
add(A, "kitchen_fridge_door_open", 100, 520, "the fridge door swung open, lying at the fridge's left edge (`DoorOpen`)", lambda c: fridge_door(c, True), "First kitchen")


@sprite(A, "kitchen_milk_machine", 220, 300, "the milk machine with its big button; a glass stands under the spout", "First kitchen")
def _milk_machine(c):
    c.shadow(110, 292, 96, 8)
    c.rect(20, 10, 180, 120, 24, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(80, 60, 34, 22, fill=OUTLINE)
    c.ellipse(80, 60, 26, 16, fill=WHITE)
    c.path("M60 50 Q80 40 100 56", stroke=OUTLINE, sw=4)
    c.circle(160, 70, 26, fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 130, 160, 30, 10, fill=lighten(BLUE, 0.4), stroke=OUTLINE, sw=TOUCH)
    c.rect(98, 156, 24, 24, 6, fill="#C9D3DE", stroke=OUTLINE, sw=4)
    c.rect(20, 270, 180, 24, 10, fill=lighten(BLUE, 0.4), stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 160, 16, 112, 6, fill=lighten(BLUE, 0.4), stroke=OUTLINE, sw=4)


@sprite(A, "kitchen_milk_stream", 20, 70, "the milk running into the glass", "First kitchen")
def _milks(c):
    c.rect(3, 0, 14, 70, 7, fill=MILK, stroke=lighten(STONE, 0.1), sw=2)


@sprite(A, "kitchen_milk_splash", 70, 30, "milk splashing in the glass", "First kitchen")
def _milksp(c):
    for (x, y, r) in ((14, 20, 8), (35, 12, 10), (56, 20, 8)):
        c.circle(x, y, r, fill=MILK, stroke=lighten(STONE, 0.1), sw=2)


@sprite(A, "kitchen_bread_board", 300, 120, "the bread board with the loaf; a tap cuts a slice", "First kitchen")
def _board(c):
    c.shadow(150, 112, 140, 8)
    c.rect(10, 70, 280, 40, 16, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.circle(270, 90, 8, fill=darken(WOOD, 0.3))
    c.path("M40 72 C40 20 200 10 210 40 C216 60 210 72 200 72 Z", fill="#E8A55C", stroke=OUTLINE, sw=TOUCH)
    for x in (80, 120, 160):
        c.path("M%s 40 Q%s 30 %s 22" % (x, x + 10, x + 20), stroke=darken("#E8A55C", 0.2), sw=4)


# ------------------------------------------------------------------ counters and furniture
def counter(c, w, h, col):
    c.shadow(w / 2.0, h - 8, w / 2.0 - 10, 8)
    c.rect(10, 30, w - 20, h - 40, 16, fill=col, stroke=OUTLINE, sw=TOUCH)
    n = max(1, int(w // 160))
    for k in range(n):
        x = 24 + k * (w - 48) / n
        c.rect(x, 50, (w - 48) / n - 12, h - 80, 12, fill=lighten(col, 0.25), stroke=shade(col, 0.3), sw=3)
        c.circle(x + (w - 48) / n / 2.0 - 6, 70, 7, fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(0, 10, w, 30, 12, fill=lighten(STONE, 0.2), stroke=OUTLINE, sw=TOUCH)


add(A, "kitchen_counter_long", 620, 230, "a worktop with drawers; things stand on its top", lambda c: counter(c, 620, 230, "#E59A6B"), "Furniture")
add(A, "kitchen_counter_short", 400, 230, "a short worktop", lambda c: counter(c, 400, 230, "#7FB7D9"), "Furniture")


@sprite(A, "kitchen_table", 620, 240, "the round-legged kitchen table (cups, the kettle and the pizza stand on it)", "Furniture")
def _table(c):
    w = 620
    c.shadow(w / 2, 232, w / 2 - 30, 10)
    for x in (60, w - 86):
        c.rect(x, 60, 26, 170, 10, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 30, w - 20, 44, 18, fill=lighten(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.path("M30 74 L%s 74 L%s 110 L50 110 Z" % (w - 30, w - 50), fill=lighten(RED, 0.45), stroke=OUTLINE, sw=4)
    for x in range(60, w - 40, 40):
        c.rect(x, 76, 18, 32, 2, fill=WHITE, op=0.7)


@sprite(A, "kitchen_chair", 220, 260, "a kitchen chair", "Furniture")
def _chair(c):
    import props as pr
    pr.chair(c, lighten(RED, 0.15))


@sprite(A, "kitchen_stool", 180, 200, "the high stool: a character put on it stays there, with a sparkle", "Furniture")
def _stool(c):
    c.shadow(90, 192, 70, 8)
    for x in (40, 124):
        c.rect(x, 60, 18, 130, 8, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 130, 102, 14, 6, fill=darken(WOOD, 0.1), stroke=OUTLINE, sw=3)
    c.ellipse(90, 44, 80, 26, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(70, 36, 30, 6, fill=WHITE, op=0.4)


@sprite(A, "kitchen_booster", 200, 160, "the booster seat: holds one character at a time, with a sparkle", "Furniture")
def _booster(c):
    c.shadow(100, 152, 86, 8)
    c.rect(20, 50, 160, 100, 30, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 30, 120, 60, 24, fill=lighten(PURPLE, 0.3), stroke=OUTLINE, sw=TOUCH)
    c.star(100, 110, 20, sw=3)


@sprite(A, "kitchen_spot_sparkle", 40, 40, "sparkle of a character spot (particle)", "Furniture")
def _spark(c):
    c.star(20, 20, 18, sw=2)


@sprite(A, "kitchen_spot_ring", 160, 30, "the glowing ring on a character spot", "Furniture")
def _ring(c):
    c.ellipse(80, 15, 76, 12, fill=GOLD, fop=0.35, stroke=GOLD, sw=3)


# ------------------------------------------------------------------ baking kitchen
@sprite(A, "kitchen_stove", 420, 330, "the stove with a pot on it; a tap puffs its smoke on and off", "Baking kitchen")
def _stove(c):
    c.shadow(210, 322, 190, 10)
    c.rect(20, 120, 380, 200, 20, fill=darken(STONE, 0.05), stroke=OUTLINE, sw=TOUCH)
    c.path("M60 320 L60 200 Q210 130 360 200 L360 320 Z", fill=OUTLINE)
    for x in (130, 200, 270):
        c.path("M%s 300 Q%s 240 %s 210 Q%s 250 %s 300 Z" % (x - 24, x - 20, x, x + 20, x + 24), fill=ORANGE)
        c.path("M%s 300 Q%s 260 %s 240 Q%s 270 %s 300 Z" % (x - 12, x - 10, x, x + 10, x + 12), fill=GOLD)
    c.rect(0, 100, 420, 30, 12, fill=lighten(STONE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.path("M130 100 L130 40 L290 40 L290 100 Z", fill="#5E6E80", stroke=OUTLINE, sw=TOUCH)
    c.rect(116, 30, 188, 22, 10, fill="#7D8EA1", stroke=OUTLINE, sw=TOUCH)
    c.rect(196, 10, 28, 22, 8, fill="#7D8EA1", stroke=OUTLINE, sw=4)


@sprite(A, "kitchen_smoke", 80, 80, "a puff of the stove's smoke (particle)", "Baking kitchen")
def _smoke(c):
    for (x, y, r) in ((30, 46, 22), (50, 36, 24), (44, 56, 18)):
        c.circle(x, y, r, fill=WHITE, fop=0.85)


def side_lamp(c, on):
    if on:
        g = c.rad([(0, "#FFF3B0", 0.95), (1, "#FFF3B0", 0)])
        c.circle(80, 90, 80, fill=g)
    c.rect(70, 150, 20, 110, 8, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 250, 80, 20, 8, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 150 L60 40 L100 40 L130 150 Z", fill="#FFF1A8" if on else "#C9B98A", stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 130, 80, 12, 6, fill=WHITE, op=0.4)


add(A, "kitchen_lamp_off", 160, 280, "a side lamp, dark (`lightoff`, `lightoff2`)", lambda c: side_lamp(c, False), "Baking kitchen")
add(A, "kitchen_lamp_on", 160, 280, "a side lamp, lit (`glow1`, `glow11`)", lambda c: side_lamp(c, True), "Baking kitchen")


@sprite(A, "kitchen_lamp_glow", 300, 300, "warm light around a lit lamp (`glow2`, `glow22`)", "Baking kitchen")
def _lglow(c):
    g = c.rad([(0, "#FFE89A", 0.6), (1, "#FFE89A", 0)])
    c.circle(150, 150, 150, fill=g)


@sprite(A, "kitchen_candle", 100, 180, "the candle in its holder; a tap lights it", "Baking kitchen")
def _candle(c):
    c.shadow(50, 172, 44, 6)
    c.rect(30, 50, 40, 110, 10, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.path("M10 160 L90 160 L80 176 L20 176 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.line(50, 50, 50, 36, stroke=OUTLINE, sw=4)
    c.path("M40 52 Q50 70 60 52", fill=lighten(CREAM, 0.2))


@sprite(A, "kitchen_flame", 40, 60, "the candle's flame (`fire`)", "Baking kitchen")
def _flame(c):
    c.path("M20 2 C34 24 36 40 20 58 C4 40 6 24 20 2 Z", fill=ORANGE, stroke=OUTLINE, sw=2)
    c.path("M20 22 C28 34 28 44 20 54 C12 44 12 34 20 22 Z", fill=GOLD)


@sprite(A, "kitchen_candle_glow", 200, 200, "the candle's glow (`light`)", "Baking kitchen")
def _cglow(c):
    g = c.rad([(0, "#FFD76E", 0.55), (1, "#FFD76E", 0)])
    c.circle(100, 100, 100, fill=g)


@sprite(A, "kitchen_tray", 400, 150, "the baking tray with three cells of dough", "Baking kitchen")
def _tray(c):
    c.shadow(200, 142, 190, 8)
    c.rect(10, 20, 380, 120, 20, fill="#C9D3DE", stroke=OUTLINE, sw=TOUCH)
    c.rect(26, 34, 348, 92, 14, fill="#AEB9C6")


def dough(c, kind, baked):
    col = "#F1D9B5" if not baked else "#D9924A"
    if kind == 0:
        c.circle(50, 50, 42, fill=col, stroke=OUTLINE, sw=TOUCH)
        if baked:
            for (x, y) in ((34, 36), (60, 44), (44, 64), (66, 66)):
                c.circle(x, y, 6, fill="#6B3E22")
    elif kind == 1:
        c.path(star_path(50, 52, 44, 22), fill=col, stroke=OUTLINE, sw=TOUCH)
        if baked:
            c.circle(50, 52, 10, fill=RED)
    else:
        c.heart(50, 54, 42, fill=col, sw=TOUCH)
        if baked:
            c.heart(50, 50, 18, fill=PINK, sw=0)


for i, nm in enumerate(("round", "star", "heart")):
    add(A, "kitchen_dough_%s" % nm, 100, 100, "a %s biscuit of raw dough in a tray cell (tap to bake)" % nm,
        (lambda k: lambda c: dough(c, k, False))(i), "Baking kitchen")


@sprite(A, "kitchen_oven", 360, 420, "the oven in the wall; its door pictures lie over the opening", "Baking kitchen")
def _oven(c):
    c.shadow(180, 412, 170, 10)
    c.rect(10, 10, 340, 400, 34, fill="#D8434B", stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 60, 280, 240, 24, fill="#3B2F4A", stroke=OUTLINE, sw=TOUCH)
    c.rect(54, 250, 252, 10, 4, fill="#7D8EA1")
    for k, col in enumerate((GOLD, WHITE, GOLD)):
        c.circle(110 + k * 70, 36, 14, fill=col, stroke=OUTLINE, sw=4)
    c.rect(40, 320, 280, 70, 16, fill=lighten(RED, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(120, 344, 120, 18, 8, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(A, "kitchen_oven_door_closed", 300, 260, "the oven door shut, its window dark (`OvenDoorClose`)", "Baking kitchen")
def _odc(c):
    c.rect(6, 6, 288, 248, 26, fill=lighten(RED, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 60, 220, 150, 20, fill=lighten(OUTLINE, 0.2), fop=0.8, stroke=OUTLINE, sw=4)
    c.rect(60, 20, 180, 22, 11, fill=GOLD, stroke=OUTLINE, sw=4)
    c.shine(56, 76, 60, 10)


@sprite(A, "kitchen_oven_door_open", 300, 120, "the oven door let down, open (`OvenDooropen`)", "Baking kitchen")
def _odo(c):
    c.path("M6 10 L294 10 L270 110 L30 110 Z", fill=lighten(RED, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.path("M50 30 L250 30 L236 90 L64 90 Z", fill=lighten(OUTLINE, 0.2), fop=0.8, stroke=OUTLINE, sw=4)
    c.rect(70, 92, 160, 14, 7, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "kitchen_oven_light", 260, 220, "the warm light inside the oven while it bakes (`OvenLight`)", "Baking kitchen")
def _olight(c):
    g = c.rad([(0, "#FFB84D", 0.9), (1, "#FF7A3D", 0.15)])
    c.rect(0, 0, 260, 220, 22, fill=g)


@sprite(A, "kitchen_hint_arrow", 100, 120, "a bouncing arrow hint (`OvenIndicator`, `OvenitemIndicator`)", "Baking kitchen")
def _arrow(c):
    c.path("M30 6 L70 6 L70 60 L94 60 L50 114 L6 60 L30 60 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(38, 14, 12, 40, 6, fill=WHITE, op=0.5)


@sprite(A, "kitchen_dough_loaf", 180, 110, "bread dough ready for the oven (an oven item)", "Baking kitchen")
def _dloaf(c):
    c.path("M14 96 C10 30 60 10 90 10 C120 10 170 30 166 96 Z", fill="#F1D9B5", stroke=OUTLINE, sw=TOUCH)
    c.shine(40, 30, 40, 10)


@sprite(A, "kitchen_kettle", 200, 180, "the kettle (`kattle`): carried over a cup it pours", "Baking kitchen")
def _kettle(c):
    c.shadow(100, 172, 80, 8)
    c.path("M40 60 L14 40 L10 52 L36 84 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.path("M36 160 C20 60 180 60 164 160 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.path("M60 70 Q100 10 140 70", stroke=OUTLINE, sw=10)
    c.ellipse(100, 64, 34, 10, fill=lighten(BLUE, 0.3), stroke=OUTLINE, sw=4)
    c.circle(100, 52, 8, fill=GOLD, stroke=OUTLINE, sw=3)
    c.shine(56, 96, 14, 40)


def cup(c, fill_level, liquid):
    c.shadow(50, 96, 40, 5)
    c.path("M76 34 C100 34 100 70 74 70", stroke=OUTLINE, sw=12)
    c.path("M76 34 C100 34 100 70 74 70", stroke=WHITE, sw=6)
    c.path("M10 20 L82 20 L74 92 L18 92 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    if fill_level > 0:
        top = 86 - 60 * fill_level
        c.path("M%s %s L%s %s L74 88 L18 88 Z" % (13 + (top - 20) * 0.11, top, 79 - (top - 20) * 0.11, top), fill=liquid)
        c.ellipse(46, top, 33 - (top - 20) * 0.11, 5, fill=lighten(liquid, 0.25))
    c.rect(24, 40, 8, 30, 4, fill=lighten(SKY, 0.5), op=0.6)
    c.path("M30 60 Q46 70 62 60", stroke=RED if liquid == TEA else BLUE, sw=4)


add(A, "kitchen_cup_empty", 100, 100, "a tea cup, empty (`cup1`, `cup2`)", lambda c: cup(c, 0, TEA), "Baking kitchen")
add(A, "kitchen_cup_half", 100, 100, "a tea cup, half full (`halfcup`)", lambda c: cup(c, 0.5, TEA), "Baking kitchen")
add(A, "kitchen_cup_full", 100, 100, "a tea cup, full (`fullcup`)", lambda c: cup(c, 1, TEA), "Baking kitchen")


@sprite(A, "kitchen_coffee_machine", 240, 300, "the coffee machine with its button; a mug stands on its plate", "Baking kitchen")
def _cm(c):
    c.shadow(120, 292, 110, 8)
    c.rect(20, 10, 200, 110, 24, fill="#5E6E80", stroke=OUTLINE, sw=TOUCH)
    c.circle(70, 60, 26, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.circle(70, 60, 10, fill=lighten(RED, 0.4))
    c.rect(130, 40, 70, 40, 10, fill=lighten(SKY, 0.3), stroke=OUTLINE, sw=4)
    c.rect(20, 110, 40, 170, 12, fill="#5E6E80", stroke=OUTLINE, sw=TOUCH)
    c.rect(60, 110, 140, 26, 8, fill="#7D8EA1", stroke=OUTLINE, sw=4)
    c.rect(120, 130, 20, 20, 4, fill="#C9D3DE", stroke=OUTLINE, sw=3)
    c.rect(20, 270, 200, 24, 10, fill="#7D8EA1", stroke=OUTLINE, sw=TOUCH)


@sprite(A, "kitchen_coffee_stream", 16, 80, "coffee pouring from the machine (`coffeeLayer`)", "Baking kitchen")
def _cs(c):
    c.rect(2, 0, 12, 80, 6, fill=COFFEE)


@sprite(A, "kitchen_coffee_lever", 90, 24, "the machine's little lever (tilts while it pours)", "Baking kitchen")
def _lever(c):
    c.rect(4, 4, 82, 16, 8, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "kitchen_mug", 110, 110, "a big mug, empty (the coffee machine fills it)", "Baking kitchen")
def _mug(c):
    c.shadow(50, 104, 44, 5)
    c.path("M80 36 C108 36 108 80 80 80", stroke=OUTLINE, sw=14)
    c.path("M80 36 C108 36 108 80 80 80", stroke=GOLD, sw=8)
    c.rect(8, 16, 80, 86, 16, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(48, 20, 36, 7, fill=darken(GOLD, 0.3))
    c.heart(48, 64, 16, fill=RED, sw=3)


@sprite(A, "kitchen_mug_coffee", 80, 20, "coffee in the mug (the mug's `coffeeLayer`)", "Baking kitchen")
def _mugc(c):
    c.ellipse(40, 10, 36, 7, fill=COFFEE)
    c.ellipse(30, 8, 12, 3, fill=lighten(COFFEE, 0.4))


@sprite(A, "kitchen_steam", 40, 60, "steam over a hot drink (particle)", "Baking kitchen")
def _steam(c):
    c.path("M20 56 C4 40 36 30 20 4", stroke=WHITE, sw=8, op=0.9)


@sprite(A, "kitchen_jug", 200, 220, "the fruit jug: a fruit let in drops inside and stays", "Baking kitchen")
def _jug(c):
    c.shadow(100, 212, 80, 8)
    c.path("M150 70 C200 70 200 150 150 150", stroke=OUTLINE, sw=16)
    c.path("M150 70 C200 70 200 150 150 150", stroke=TEAL, sw=9)
    c.path("M30 30 L170 30 L160 200 Q100 216 40 200 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(100, 32, 70, 12, fill=darken(TEAL, 0.3), stroke=OUTLINE, sw=4)
    c.path("M50 120 Q100 140 150 120", stroke=WHITE, sw=6, op=0.7)


@sprite(A, "kitchen_plum", 90, 90, "a plum (tag \"Fruit\": it goes in the jug)", "Baking kitchen")
def _plum(c):
    c.circle(45, 50, 36, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.path("M45 14 Q50 4 58 6", stroke=darken(GREEN, 0.3), sw=5)
    c.shine(26, 34, 10, 20)


@sprite(A, "kitchen_grapes", 90, 110, "a bunch of grapes (tag \"Fruit\")", "Baking kitchen")
def _grapes(c):
    for (x, y) in ((30, 40), (58, 40), (44, 62), (22, 64), (66, 64), (44, 86), (32, 100), (56, 100)):
        c.circle(x, y, 15, fill=GREEN, stroke=OUTLINE, sw=4)
    c.path("M44 26 L48 8", stroke=darken(WOOD, 0.3), sw=6)


@sprite(A, "kitchen_pot", 280, 240, "the magic pot; bottles poured over it colour or stir its brew", "Baking kitchen")
def _pot(c):
    c.shadow(140, 232, 120, 10)
    for x in (50, 210):
        c.rect(x, 190, 22, 40, 8, fill=OUTLINE)
    c.path("M20 70 L260 70 C270 200 220 220 140 220 C60 220 10 200 20 70 Z", fill="#5E5873", stroke=OUTLINE, sw=TOUCH)
    c.ellipse(140, 70, 126, 26, fill="#8E9BB5", stroke=OUTLINE, sw=TOUCH)
    c.ellipse(140, 74, 104, 16, fill=lighten(GREEN, 0.2))
    c.shine(40, 110, 14, 60)


@sprite(A, "kitchen_brew", 40, 40, "a bubble of the pot's brew (particle, coloured by the bottles)", "Baking kitchen")
def _brew(c):
    c.circle(20, 20, 16, fill=WHITE, stroke=OUTLINE, sw=2)
    c.circle(14, 14, 4, fill=WHITE)


@sprite(A, "kitchen_fizz", 40, 40, "a star of the pot's fizzing reaction (particle)", "Baking kitchen")
def _fizz(c):
    c.star(20, 20, 18, fill=PINK, sw=2)


def bottle(c, col, big):
    if big:
        c.path("M60 20 L90 20 L90 70 L136 150 Q146 190 110 196 L40 196 Q4 190 14 150 L60 70 Z", fill=lighten(col, 0.5), stroke=OUTLINE, sw=TOUCH)
        c.path("M24 140 L126 140 Q138 186 108 188 L42 188 Q12 186 24 140 Z", fill=col)
        c.circle(56, 160, 8, fill=WHITE, op=0.6)
    else:
        c.rect(24, 50, 52, 110, 18, fill=lighten(col, 0.5), stroke=OUTLINE, sw=TOUCH)
        c.rect(28, 90, 44, 66, 14, fill=col)
        c.rect(38, 14, 24, 42, 8, fill=lighten(col, 0.5), stroke=OUTLINE, sw=TOUCH)
        c.rect(34, 6, 32, 16, 6, fill=WOOD, stroke=OUTLINE, sw=4)
        c.shine(32, 60, 8, 30)


for nm, col in (("b1", "#431C84"), ("b2", "#962284"), ("b3", "#811A28"), ("b4", "#6F8723")):
    add(A, "kitchen_bottle_%s" % nm, 100, 170, "colouring bottle \"%s\" (tilts and pours while held)" % nm,
        (lambda k: lambda c: bottle(c, k, False))(col), "Baking kitchen")
for nm, col in (("b11", ORANGE), ("b22", TEAL), ("b33", PINK)):
    add(A, "kitchen_flask_%s" % nm, 150, 200, "reacting flask \"%s\" (its cap opens while held)" % nm,
        (lambda k: lambda c: bottle(c, k, True))(col), "Baking kitchen")


@sprite(A, "kitchen_flask_cap", 50, 30, "a flask's cork (child 2 of a reacting flask)", "Baking kitchen")
def _cap(c):
    c.rect(4, 4, 42, 22, 8, fill=WOOD, stroke=OUTLINE, sw=3)


@sprite(A, "kitchen_drop", 30, 40, "a drop of liquid (particle of pouring bottles and the tap)", "Baking kitchen")
def _drop(c):
    c.path("M15 2 C26 18 28 26 15 38 C2 26 4 18 15 2 Z", fill=WHITE, stroke=OUTLINE, sw=2)


# ------------------------------------------------------------------ the tap corner
@sprite(A, "kitchen_basin", 420, 300, "the big stone basin under the single tap", "Tap corner")
def _basin(c):
    c.shadow(210, 292, 190, 10)
    c.path("M20 40 L400 40 L370 280 L50 280 Z", fill=STONE, stroke=OUTLINE, sw=TOUCH)
    c.path("M50 60 L370 60 L348 250 L72 250 Z", fill=lighten(SKY, 0.6), stroke=shade(STONE, 0.3), sw=4)
    c.rect(10, 24, 400, 30, 14, fill=lighten(STONE, 0.1), stroke=OUTLINE, sw=TOUCH)


@sprite(A, "kitchen_basin_front", 420, 90, "the basin's foot, drawn over the water so the water stays inside", "Tap corner")
def _bfront(c):
    c.path("M20 0 L400 0 L372 44 L48 44 Z", fill=STONE, stroke=OUTLINE, sw=TOUCH)
    c.rect(0, 44, 420, 46, 0, fill="#EAD9C0")
    c.shadow(210, 52, 190, 10)


@sprite(A, "kitchen_basin_water", 300, 160, "the basin's water; it rises and falls with the tap", "Tap corner")
def _bw(c):
    c.rect(0, 0, 300, 160, 16, fill=lighten(BLUE, 0.35), op=0.85)
    c.path("M0 8 Q40 0 75 8 T150 8 T225 8 T300 8", stroke=WHITE, sw=5)


@sprite(A, "kitchen_wall_shelf", 940, 40, "a wall shelf things stand on (bottles, food)", "Tap corner")
def _bshelf(c):
    c.rect(4, 4, 932, 30, 10, fill=lighten(WOOD, 0.1), stroke=OUTLINE, sw=TOUCH)


@sprite(A, "kitchen_tap_pipe", 220, 160, "the single tap's pipe and spout on the wall", "Tap corner")
def _pipe(c):
    c.path("M10 40 L150 40 Q196 40 196 86 L196 150", stroke=OUTLINE, sw=34)
    c.path("M10 40 L150 40 Q196 40 196 86 L196 150", stroke="#C9D3DE", sw=24)
    c.rect(0, 14, 40, 54, 10, fill="#7D8EA1", stroke=OUTLINE, sw=4)


@sprite(A, "kitchen_tap_lever", 140, 100, "the tap's lever: a tap turns the water on or off", "Tap corner")
def _tlever(c):
    c.rect(14, 40, 112, 26, 13, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.circle(70, 53, 24, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.shine(24, 44, 40, 6)


@sprite(A, "kitchen_duck", 110, 100, "a rubber duck bobbing in the basin", "Tap corner")
def _duck(c):
    c.path("M10 60 Q10 96 60 96 Q104 96 100 60 Q70 70 50 60 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.circle(40, 40, 26, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M14 40 L0 46 L14 52 Z", fill=ORANGE, stroke=OUTLINE, sw=3)
    c.circle(34, 34, 5, fill=OUTLINE)


# ------------------------------------------------------------------ foods
# Each bite-by-bite food is drawn whole and bitten: the bitten look keeps the left 30% of the food with
# bite marks along its right edge, which is where the clipping effect cuts after the first bite.
BITE_EDGE = 0.3


def bitten(c, w, h, draw):
    """Draws the food through a clip that keeps the left part, scalloped like teeth marks."""
    cid = "%s-bite" % c.name
    x = w * BITE_EDGE
    pts = ["M0 0", "L%s 0" % (x - 6)]
    n = 4
    for k in range(n):
        y0 = h * k / n
        y1 = h * (k + 1) / n
        pts.append("Q%s %s %s %s" % (x - 22, (y0 + y1) / 2.0, x - 4, y1))
    pts.append("L0 %s Z" % h)
    c.defs.append('<clipPath id="%s"><path d="%s"/></clipPath>' % (cid, " ".join(pts)))
    c.open()
    c.parts[-1] = '<g clip-path="url(#%s)">' % cid
    draw(c)
    c.close()
    # crumbs and the bite's own outline
    c.path(" ".join(pts[1:-1]).replace("L%s 0" % (x - 6), "M%s 0" % (x - 6)), stroke=OUTLINE, sw=4)


FOODS = []


def food(name, w, h, note, draw, bite="crunch"):
    FOODS.append((name, bite))
    add(A, name, w, h, note + " (whole)", draw, "Foods")
    add(A, name + "_bitten", w, h, note + " after a bite: the left part with bite marks on its right edge",
        lambda c: bitten(c, w, h, draw), "Foods")


def _apple(c):
    c.path("M55 22 C20 0 0 40 8 70 C16 100 40 112 55 100 C70 112 94 100 102 70 C110 40 90 0 55 22 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M55 22 Q56 8 64 2", stroke=darken(WOOD, 0.3), sw=6)
    c.path("M60 14 Q80 2 90 14 Q76 22 60 14 Z", fill=GREEN, stroke=OUTLINE, sw=3)
    c.shine(22, 40, 12, 26)


def _pear(c):
    c.path("M55 20 C40 20 40 50 30 64 C10 90 24 118 55 118 C86 118 100 90 80 64 C70 50 70 20 55 20 Z", fill="#C6D94A", stroke=OUTLINE, sw=TOUCH)
    c.path("M55 20 Q54 8 60 2", stroke=darken(WOOD, 0.3), sw=6)
    c.shine(34, 70, 10, 24)


def _banana(c):
    c.path("M10 40 C40 100 130 100 150 30 C140 34 136 30 134 26 C120 70 60 74 24 30 Z", fill="#F8D94A", stroke=OUTLINE, sw=TOUCH)
    c.rect(4, 32, 14, 14, 4, fill=darken(WOOD, 0.3))
    c.path("M40 56 Q80 76 124 50", stroke=lighten(GOLD, 0.5), sw=5)


def _carrot(c):
    c.path("M4 40 C30 20 120 30 150 44 C120 58 30 68 4 48 Z", fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    for y in (36, 44, 52):
        c.path("M148 44 L170 %s" % (y - 14 + (y - 44)), stroke=GREEN, sw=8)
    for x in (40, 80, 110):
        c.line(x, 38, x + 10, 42, stroke=darken(ORANGE, 0.25), sw=3)


def _cheese(c):
    c.path("M6 90 L130 90 L130 40 L6 70 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M6 70 L130 40 L100 20 Z", fill=lighten(GOLD, 0.35), stroke=OUTLINE, sw=TOUCH)
    for (x, y, r) in ((40, 78, 7), (80, 66, 9), (110, 80, 6)):
        c.circle(x, y, r, fill=darken(GOLD, 0.15))


def _sandwich(c):
    c.path("M6 80 L70 10 L134 80 Z", fill="#F3D7A4", stroke=OUTLINE, sw=TOUCH)
    c.path("M14 78 L126 78 L120 90 L20 90 Z", fill=GREEN, stroke=OUTLINE, sw=4)
    c.path("M10 90 L130 90 L126 102 L14 102 Z", fill=PINK, stroke=OUTLINE, sw=4)
    c.path("M8 102 L132 102 L128 116 L12 116 Z", fill="#F3D7A4", stroke=OUTLINE, sw=TOUCH)


def _cake(c):
    c.path("M6 110 L6 50 L134 20 L134 110 Z", fill="#FFE3EC", stroke=OUTLINE, sw=TOUCH)
    c.path("M6 50 L134 20 L134 40 L6 74 Z", fill=PINK)
    c.path("M6 86 L134 66", stroke=RED, sw=8)
    c.circle(110, 18, 14, fill=RED, stroke=OUTLINE, sw=4)
    c.path("M6 50 L134 20", stroke=OUTLINE, sw=4)


def _cupcake(c):
    c.path("M20 60 L100 60 L88 118 L32 118 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    for x in (40, 60, 80):
        c.line(x, 64, x - 2, 114, stroke=lighten(BLUE, 0.3), sw=4)
    c.path("M12 62 C6 30 40 20 60 14 C80 20 114 30 108 62 Z", fill=lighten(PINK, 0.3), stroke=OUTLINE, sw=TOUCH)
    c.circle(60, 12, 10, fill=RED, stroke=OUTLINE, sw=3)
    for (x, y, col) in ((36, 44, GOLD), (70, 36, GREEN), (86, 50, WHITE)):
        c.rect(x, y, 10, 4, 2, fill=col)


def _cookie(c):
    dough(c, 0, True)


def _unused_cookie(c):
    c.circle(50, 50, 44, fill="#D9924A", stroke=OUTLINE, sw=TOUCH)
    for (x, y) in ((32, 34), (62, 30), (44, 60), (70, 62), (28, 64)):
        c.circle(x, y, 7, fill="#6B3E22")


def _bread_slice(c):
    c.path("M14 110 L14 50 C0 40 4 6 50 6 C96 6 100 40 86 50 L86 110 Z", fill="#D9924A", stroke=OUTLINE, sw=TOUCH)
    c.path("M24 104 L24 54 C14 44 16 16 50 16 C84 16 86 44 76 54 L76 104 Z", fill="#FBE6C4")


def _bread_loaf(c):
    c.path("M14 96 C10 30 60 10 90 10 C120 10 170 30 166 96 Z", fill="#C97A35", stroke=OUTLINE, sw=TOUCH)
    for x in (60, 90, 120):
        c.path("M%s 30 Q%s 44 %s 60" % (x, x + 8, x + 2), stroke=lighten("#C97A35", 0.45), sw=6)
    c.shine(36, 40, 30, 8)


def _donut(c):
    c.circle(55, 55, 48, fill="#E4A861", stroke=OUTLINE, sw=TOUCH)
    c.path("M14 50 C14 20 96 20 96 50 C100 64 90 70 80 62 C70 74 40 74 30 62 C20 70 10 64 14 50 Z", fill=PINK)
    c.circle(55, 55, 15, fill=WALL, stroke=OUTLINE, sw=4)
    for (x, y, col) in ((30, 40, GOLD), (70, 34, BLUE), (80, 52, WHITE), (40, 26, GREEN)):
        c.rect(x, y, 10, 4, 2, fill=col)


food("kitchen_apple", 110, 120, "a red apple", _apple)
food("kitchen_pear", 110, 120, "a pear", _pear)
food("kitchen_banana", 160, 100, "a banana", _banana, "soft")
food("kitchen_carrot", 176, 90, "a carrot", _carrot)
food("kitchen_cheese", 140, 100, "a wedge of cheese", _cheese, "soft")
food("kitchen_sandwich", 140, 120, "a sandwich", _sandwich, "soft")
food("kitchen_cake", 140, 120, "a slice of strawberry cake", _cake, "soft")
food("kitchen_cupcake", 120, 130, "a cupcake", _cupcake, "soft")
food("kitchen_cookie_round", 100, 100, "a round chocolate-chip biscuit, baked", _cookie)
food("kitchen_cookie_star", 100, 100, "a star biscuit, baked (tray cell)", lambda c: dough(c, 1, True))
food("kitchen_cookie_heart", 100, 100, "a heart biscuit, baked (tray cell)", lambda c: dough(c, 2, True))
food("kitchen_bread_slice", 100, 116, "a slice of bread from the board", _bread_slice)
food("kitchen_bread_loaf", 180, 110, "a baked loaf from the oven", _bread_loaf)
food("kitchen_donut", 110, 110, "a pink donut", _donut, "soft")


def cone(c, licks):
    c.path("M24 60 L86 60 L55 150 Z", fill="#E4A861", stroke=OUTLINE, sw=TOUCH)
    for k in range(3):
        c.line(36 + k * 14, 64, 56 + k * 10, 120, stroke=darken("#E4A861", 0.2), sw=3)
    r = [32, 26, 20, 14][licks]
    c.circle(55, 62 - r * 0.6, r, fill=lighten(PINK, 0.3), stroke=OUTLINE, sw=TOUCH)
    if licks == 0:
        c.circle(55, 12, 9, fill=RED, stroke=OUTLINE, sw=3)


for k in range(4):
    add(A, "kitchen_cone_%d" % k, 110, 150, "the ice-cream cone (tag \"cone\"), %s" % ("whole" if k == 0 else "licked %d times" % k),
        (lambda n: lambda c: cone(c, n))(k), "Foods")


def soup(c, spoons):
    c.shadow(70, 96, 60, 6)
    c.path("M6 40 L134 40 C130 90 100 100 70 100 C40 100 10 90 6 40 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(70, 42, 62 - spoons * 8, 10 - spoons * 2, fill=ORANGE)
    c.path("M30 70 Q70 84 110 70", stroke=BLUE, sw=5)
    c.path("M100 40 L130 4", stroke=OUTLINE, sw=10)
    c.path("M100 40 L130 4", stroke="#C9D3DE", sw=5)


for k in range(3):
    add(A, "kitchen_soup_%d" % k, 140, 104, "a bowl of soup (plays its eating animation), %s" % ("full" if k == 0 else "spoon %d" % k),
        (lambda n: lambda c: soup(c, n))(k), "Foods")


def glass(c, level, liquid):
    c.shadow(45, 122, 36, 5)
    c.path("M10 10 L80 10 L72 120 L18 120 Z", fill=lighten(SKY, 0.7), stroke=OUTLINE, sw=TOUCH)
    if level > 0:
        top = 116 - 96 * level
        c.path("M%s %s L%s %s L72 116 L18 116 Z" % (13 + (top - 10) * 0.07, top, 77 - (top - 10) * 0.07, top), fill=liquid)
    c.rect(22, 24, 8, 60, 4, fill=WHITE, op=0.6)


add(A, "kitchen_glass_empty", 90, 130, "a drinking glass, empty", lambda c: glass(c, 0, MILK), "Drinks")
add(A, "kitchen_glass_milk", 90, 130, "a glass of milk (tag \"Drink\")", lambda c: glass(c, 0.85, MILK), "Drinks")
add(A, "kitchen_glass_juice", 90, 130, "a glass of orange juice (tag \"Drink\")", lambda c: glass(c, 0.85, JUICE), "Drinks")


@sprite(A, "kitchen_bite_mark", 84, 76, "the bite mark (`DepthMask`): a round bite with the teeth's scallops; erases the food under it", "Foods")
def _mark(c):
    cx, cy, r = 42, 38, 24
    c.ellipse(cx, cy, r, r * 0.9, fill=WHITE)
    for k in range(9):
        a = 2 * math.pi * k / 9
        c.circle(cx + math.cos(a) * r, cy + math.sin(a) * r * 0.85, 11, fill=WHITE)


PIZZA_W, PIZZA_H = 240, 140


@sprite(A, "kitchen_pizza_board", 300, 150, "the wooden board the pizza is served on (shows where the pizza is bitten)", "Foods")
def _pboard(c):
    c.shadow(130, 140, 125, 8)
    c.rect(236, 58, 60, 26, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.circle(278, 71, 6, fill=shade(WOOD, 0.35))
    c.ellipse(130, 82, 124, 58, fill=shade(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(130, 74, 124, 58, fill=lighten(WOOD, 0.25), stroke=OUTLINE, sw=TOUCH)
    for k, ry in enumerate((44, 30, 16)):
        c.ellipse(130, 74, ry * 2.1, ry, stroke=shade(lighten(WOOD, 0.25), 0.12), sw=THIN)


@sprite(A, "kitchen_pizza", PIZZA_W, PIZZA_H, "a big pizza on the table: each tap takes a bite where the finger is; six bites finish it and a new one is served", "Foods")
def _pizza(c):
    cx, cy, rx, ry = 120, 64, 112, 56
    crust = "#E8A951"
    # the crust's rim, a little thick at the front
    c.ellipse(cx, cy + 10, rx, ry, fill=shade(crust, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(cx, cy, rx, ry, fill=crust, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(cx, cy, rx - 14, ry - 9, fill="#E4573D")
    # melted cheese, wavy-edged
    pts = []
    for k in range(24):
        a = 2 * math.pi * k / 24
        wob = 1.0 if k % 2 == 0 else 0.9
        pts.append((cx + math.cos(a) * (rx - 20) * wob, cy + math.sin(a) * (ry - 14) * wob))
    c.poly(pts, fill="#FFD66B", r=6)
    # six slices
    for k in range(3):
        a = math.pi / 6 + k * math.pi / 3
        dx, dy = math.cos(a) * (rx - 16), math.sin(a) * (ry - 10)
        c.line(cx - dx, cy - dy, cx + dx, cy + dy, stroke=shade("#FFD66B", 0.25), sw=3)
    # toppings: pepperoni, olives and basil
    for (x, y) in ((80, 46), (150, 42), (118, 70), (66, 78), (170, 78), (120, 30), (200, 58), (40, 58)):
        c.ellipse(x, y, 14, 9, fill="#C43A3A", stroke=shade("#C43A3A", 0.3), sw=2)
        c.ellipse(x - 4, y - 3, 4, 2, fill=WHITE, op=0.5)
    for (x, y) in ((100, 56), (146, 62), (186, 44), (56, 44)):
        c.ellipse(x, y, 6, 4, fill=OUTLINE)
        c.ellipse(x, y, 2, 1.5, fill="#FFD66B")
    for (x, y, t) in ((132, 50, -20), (90, 86, 25), (176, 66, 10)):
        c.ellipse(x, y, 10, 5, fill=GREEN, stroke=shade(GREEN, 0.35), sw=2, transform="rotate(%s %s %s)" % (t, x, y))
    c.ellipse(70, 36, 22, 6, fill=WHITE, op=0.35)


@sprite(A, "kitchen_hint_hand", 100, 110, "a pointing finger over the pizza that invites a tap (`eat_again`); it shows again each time a new pizza is served", "Foods")
def _hand(c):
    c.path("M40 10 C40 0 56 0 56 10 L56 50 L80 54 C94 56 96 70 92 84 L84 104 L34 104 L20 70 C16 60 30 54 40 64 Z",
           fill="#F6D2B4", stroke=OUTLINE, sw=TOUCH)
    c.path("M56 62 L56 80 M72 62 L72 82", stroke=shade("#F6D2B4", 0.3), sw=3)
    c.path("M36 104 L84 104 L86 96 L34 96 Z", fill=lighten(BLUE, 0.3), stroke=OUTLINE, sw=4)


# ------------------------------------------------------------------ mouths
@sprite(M, "lips_rest", 60, 44, "the lips at rest (`Normal`): empty, so the face's own mouth shows", "Mouths")
def _rest(c):
    pass


@sprite(M, "lips_chew", 60, 44, "the lips chewing (`Eating`): puffed, closed, a crumb at the corner; covers the face's mouth", "Mouths")
def _chew(c):
    c.ellipse(30, 22, 26, 17, fill="#C2455A", stroke=OUTLINE, sw=4)
    c.path("M10 22 Q30 30 50 22", stroke=OUTLINE, sw=4)
    c.ellipse(24, 14, 8, 3, fill=WHITE, op=0.5)
    c.circle(54, 36, 4, fill="#D9924A")
