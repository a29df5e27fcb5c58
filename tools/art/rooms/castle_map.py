"""The castle map of the selection scene: the wide background, the castle with its door and
wheels, the crocodile, fires, guards, chimneys and smoke, the patrolling car and one picture
button per room."""

import math

from svgkit import (BLUE, CREAM, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKIN, SKY, STONE, TEAL, THIN,
                    TOUCH, WHITE, ORANGE, WOOD, add, crescent_path, darken, lighten, shade, sprite, star_path)
import scenery as sc

A = "map"
MAP_W = 2880
WATER = "#7CC7E8"


@sprite(A, "map_bg", MAP_W, 1080, "the map background, 1.5 screens wide: sky, hills, the moat (y 800 to 900) and the road (y 960 to 1040)", "Background and castle")
def _bg(c):
    sc.sky(c, MAP_W, 1080, "#92D3F4", "#E9F8FF")
    c.circle(2500, 170, 120, fill="#FFF1B8", op=0.5)
    c.circle(2500, 170, 80, fill="#FFE58A")
    sc.hill(c, [(0, 560), (500, 470), (1000, 540), (1500, 460), (2000, 530), (2500, 470), (2880, 520)], "#CDEBB8")
    for x in range(60, MAP_W, 230):
        sc.pine(c, x, 560 - (x * 17) % 60, 0.7 + (x % 3) * 0.1, pale=0.45)
    sc.hill(c, [(0, 700), (600, 640), (1200, 690), (1800, 630), (2400, 690), (2880, 650)], "#B3E19B")
    c.rect(0, 770, MAP_W, 160, 0, fill="#A2D987")
    # the moat in front of the castle
    c.path("M0 810 C400 790 800 800 1440 796 C2080 800 2480 790 2880 810 L2880 900 C2480 912 2080 904 1440 906 "
           "C800 904 400 912 0 900 Z", fill=WATER, stroke=OUTLINE, sw=THIN)
    for x in range(40, MAP_W, 160):
        c.path("M%s 846 q20 -10 40 0 t40 0" % x, stroke=WHITE, sw=4, op=0.6)
    c.rect(0, 900, MAP_W, 180, 0, fill="#95D27A")
    # the road the car drives along
    c.rect(0, 960, MAP_W, 82, 0, fill="#F0DDBA")
    c.line(0, 962, MAP_W, 962, stroke=shade("#F0DDBA", 0.25), sw=THIN)
    c.line(0, 1040, MAP_W, 1040, stroke=shade("#F0DDBA", 0.25), sw=THIN)
    for x in range(30, MAP_W, 140):
        c.rect(x, 996, 70, 10, 5, fill=WHITE, op=0.7)
    for x in range(20, MAP_W, 130):
        sc.flower(c, x, 930 + (x * 7) % 20, 0.9, petal=(PINK, WHITE, GOLD)[(x // 130) % 3])
        sc.flower(c, x + 60, 1062, 0.8, petal=(WHITE, GOLD, PINK)[(x // 130) % 3])
    # a bridge of planks over the moat to the gate
    c.path("M1350 800 L1530 800 L1560 910 L1320 910 Z", fill="#D9A874", stroke=OUTLINE, sw=THIN)
    for k in range(1, 6):
        y = 800 + k * 18
        c.line(1350 - k * 5, y, 1530 + k * 5, y, stroke=shade("#D9A874", 0.25), sw=THIN)


CASTLE_W, CASTLE_H = 820, 790
CASTLE_S = 0.8
CASTLE_BASE = 770
DOOR_W, DOOR_H = int(200 * CASTLE_S), int(230 * CASTLE_S)


def castle_gate():
    """Where the door sprite sits on the castle sprite (x, y, w, h from its top left)."""
    w, h = 200 * CASTLE_S, 230 * CASTLE_S
    return (CASTLE_W / 2.0 - w / 2.0, CASTLE_BASE - h, w, h)


@sprite(A, "map_castle", CASTLE_W, CASTLE_H, "the castle on the map (its foot at y 770 meets the moat); the door opening is x 330 to 490, y 586 to 770; the keep's roof line is at y 466 for the chimneys", "Background and castle")
def _castle(c):
    # The towers carry bare poles: their flags are sprites of their own (map_flag_*) that flutter.
    sc.castle(c, CASTLE_W / 2.0, CASTLE_BASE, CASTLE_S, stone="#EFE3D3", sw=3, flags=(None, None, None), lit=True)
    for x, top, bottom in FLAG_POLES:
        c.line(x, top, x, bottom, stroke=OUTLINE, sw=3)


# The tops of the three towers' flag poles in the castle sprite (x, pole top, roof point), where the
# castle drawing puts its towers; the map hangs a flag at each pole's top.
FLAG_POLES = ((131.6, 86.4, 162.4), (410.0, 9.2, 97.2), (688.4, 86.4, 162.4))


def door_arch(w, h, inset=0):
    r = w / 2.0 - inset
    return "M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (inset, h, inset, r + inset, r, r, w - inset, r + inset,
                                                        w - inset, h)


@sprite(A, "map_door", DOOR_W, DOOR_H, "the castle's entrance door, closed, filling the castle's door opening (tap: it opens and the wheels turn)", "Entrance")
def _door(c):
    c.open("scale(%s)" % CASTLE_S)
    c.path(door_arch(200, 230, 3), fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    for x in (40, 70, 100, 130, 160):
        c.line(x, 30 if 60 < x < 140 else 60, x, 226, stroke=shade(WOOD, 0.25), sw=3)
    c.line(100, 8, 100, 226, stroke=OUTLINE, sw=4)
    for y in (90, 180):
        c.rect(14, y, 172, 16, 5, fill="#7B7F96", stroke=OUTLINE, sw=3)
    c.circle(86, 146, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    c.circle(114, 146, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    c.path(star_path(100, 52, 18, 8), fill=GOLD, stroke=OUTLINE, sw=3)
    c.close()


@sprite(A, "map_door_open", DOOR_W, DOOR_H, "the entrance door swung open, warm light inside (the door's open look, its child 1)", "Entrance")
def _door_open(c):
    c.open("scale(%s)" % CASTLE_S)
    c.path(door_arch(200, 230, 3), fill="#FFE2A0", stroke=OUTLINE, sw=TOUCH)
    c.path("M40 226 L60 120 L140 120 L160 226 Z", fill=RED, op=0.85)
    c.path("M6 226 L6 100 L40 84 L40 226 Z", fill=WOOD, stroke=OUTLINE, sw=4)
    c.path("M194 226 L194 100 L160 84 L160 226 Z", fill=WOOD, stroke=OUTLINE, sw=4)
    sc.twinkles(c, [(100, 80, 14), (70, 150, 9), (132, 160, 10)], colour=WHITE, op=0.9)
    c.close()


@sprite(A, "map_wheel", 140, 140, "one of the two winch wheels beside the door (`wheel1`, `wheel2`); turns while the door moves", "Entrance")
def _wheel(c):
    c.circle(70, 70, 62, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.circle(70, 70, 46, fill=lighten(WOOD, 0.35), stroke=OUTLINE, sw=3)
    for k in range(8):
        a = math.radians(k * 45)
        c.line(70 + 12 * math.cos(a), 70 + 12 * math.sin(a), 70 + 58 * math.cos(a), 70 + 58 * math.sin(a),
               stroke=OUTLINE, sw=9)
        c.line(70 + 12 * math.cos(a), 70 + 12 * math.sin(a), 70 + 58 * math.cos(a), 70 + 58 * math.sin(a),
               stroke=WOOD, sw=4)
    c.circle(70, 70, 16, fill="#7B7F96", stroke=OUTLINE, sw=4)
    c.circle(66, 66, 5, fill=WHITE, op=0.6)


CROC = "#5FAE4E"


def crocodile(c, open_mouth):
    c.ellipse(220, 160, 200, 22, fill=WATER, op=0.9)
    # back with bumps
    c.path("M60 160 C80 110 170 92 250 104 C290 110 300 128 300 150 L300 160 Z", fill=CROC, stroke=OUTLINE, sw=TOUCH)
    for k in range(5):
        x = 100 + k * 36
        c.path("M%s %s l14 -20 l14 20 Z" % (x, 118 - (k % 2) * 4), fill=darken(CROC, 0.15), stroke=OUTLINE, sw=3)
    c.path("M60 160 C40 150 20 150 8 158", stroke=OUTLINE, sw=16)
    c.path("M60 160 C40 150 20 150 8 158", stroke=CROC, sw=8)
    if open_mouth:
        c.path("M290 140 L420 70 C432 66 436 80 426 86 L318 150 Z", fill=CROC, stroke=OUTLINE, sw=TOUCH)
        c.path("M300 152 L424 146 C434 146 434 160 424 160 L300 162 Z", fill=CROC, stroke=OUTLINE, sw=TOUCH)
        c.path("M312 146 L414 88 L420 96 L420 146 Z", fill="#E0677A")
        for k in range(5):
            x = 330 + k * 18
            c.path("M%s %s l6 10 l6 -10 Z" % (x, 138 - k * 10), fill=WHITE, stroke=OUTLINE, sw=2)
    else:
        c.path("M290 120 C340 116 410 124 430 136 C440 144 436 158 420 160 L290 160 Z", fill=CROC, stroke=OUTLINE, sw=TOUCH)
        c.path("M300 148 Q360 154 420 148", stroke=OUTLINE, sw=4)
        for x in (330, 352, 374, 396):
            c.path("M%s 149 l5 8 l5 -8" % x, fill=WHITE, stroke=OUTLINE, sw=2)
        c.circle(420, 132, 4, fill=OUTLINE)
    # eyes on top of the head
    for x in (262, 296):
        c.circle(x, 104, 20, fill=CROC, stroke=OUTLINE, sw=TOUCH)
        c.circle(x, 102, 12, fill=WHITE)
        c.circle(x + 3, 103, 6, fill=OUTLINE)
        c.circle(x + 5, 100, 2, fill=WHITE)
    for x in (80, 160, 240, 340, 400):
        c.path("M%s 174 q12 -8 24 0" % x, stroke=WHITE, sw=4)


add(A, "map_crocodile", 440, 190, "the crocodile swimming in the moat, mouth shut (tap: it snaps)", lambda c: crocodile(c, False), "Moat and fires")
add(A, "map_crocodile_open", 440, 190, "the crocodile's snapping frame, jaws open (same frame as `map_crocodile`)", lambda c: crocodile(c, True), "Moat and fires")


@sprite(A, "map_brazier", 150, 190, "a fire bowl on a post beside the gate (tap: the fire goes out or lights); the flames sit at its top (y 40)", "Moat and fires")
def _brazier(c):
    c.shadow(75, 182, 50, 8)
    c.path("M62 90 L88 90 L96 176 L54 176 Z", fill="#7B7F96", stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 168, 70, 14, 6, fill="#6A6E84", stroke=OUTLINE, sw=4)
    c.path("M14 52 L136 52 C132 82 110 98 75 98 C40 98 18 82 14 52 Z", fill="#8E93AA", stroke=OUTLINE, sw=TOUCH)
    c.rect(8, 44, 134, 16, 8, fill="#A6ABC2", stroke=OUTLINE, sw=4)
    for x in (40, 75, 110):
        c.circle(x, 76, 5, fill=GOLD, stroke=OUTLINE, sw=2)


def flame_art(c, w, h, lean):
    cx, base = w / 2.0, h - 6
    c.path("M{x} {b} C{a} {b} {l} {m} {l2} {u} C{l3} {v} {p} {w1} {tx} {t} C{q} {w2} {r} {u2} {r} {m2} "
           "C{r} {b2} {a2} {b} {x} {b} Z".format(
               x=cx, b=base, a=cx - 40, l=cx - 46, m=base - 30, l2=cx - 42, u=base - 60, l3=cx - 36, v=base - 86,
               p=cx - 14 + lean, w1=base - 92, tx=cx + lean, t=6, q=cx + 18 + lean, w2=base - 96, r=cx + 42,
               u2=base - 74, m2=base - 38, b2=base - 10, a2=cx + 30),
           fill=ORANGE, stroke=OUTLINE, sw=4)
    c.path("M{x} {b} C{a} {b} {l} {m} {p} {u} C{q} {v} {tx} {t} {r} {u} C{r2} {m} {a2} {b} {x} {b} Z".format(
        x=cx, b=base - 6, a=cx - 24, l=cx - 26, m=base - 30, p=cx - 16, u=base - 54, q=cx - 6 + lean * 0.6,
        v=base - 70, tx=cx + lean * 0.6, t=base - 84, r=cx + 20, r2=cx + 26, a2=cx + 18), fill="#FFD447")
    c.ellipse(cx, base - 18, 12, 10, fill=WHITE, op=0.7)


add(A, "map_flame_1", 110, 140, "fire frame 1 (for the fire's flicker or particles)", lambda c: flame_art(c, 110, 140, -8), "Moat and fires")
add(A, "map_flame_2", 110, 140, "fire frame 2, leaning the other way", lambda c: flame_art(c, 110, 140, 10), "Moat and fires")


@sprite(A, "map_ember", 32, 32, "a spark rising from the fires (particle)", "Moat and fires")
def _ember(c):
    c.circle(16, 16, 12, fill="#FFD447", stroke=ORANGE, sw=3)
    c.circle(13, 13, 4, fill=WHITE)


def guard(c, salute):
    c.shadow(100, 390, 70, 10)
    skin = SKIN[1]
    # spear
    sx = 170 if not salute else 176
    c.line(sx, 384, sx, 60 if not salute else 30, stroke=OUTLINE, sw=12)
    c.line(sx, 384, sx, 60 if not salute else 30, stroke=WOOD, sw=6)
    ty = 60 if not salute else 30
    c.path("M%s %s L%s %s L%s %s L%s %s Z" % (sx - 16, ty + 6, sx, ty - 40, sx + 16, ty + 6, sx, ty + 18),
           fill="#C7CCDA", stroke=OUTLINE, sw=4)
    # legs and boots
    c.rect(72, 300, 24, 70, 10, fill="#3B3F66", stroke=OUTLINE, sw=4)
    c.rect(104, 300, 24, 70, 10, fill="#3B3F66", stroke=OUTLINE, sw=4)
    c.rect(62, 360, 38, 24, 10, fill=OUTLINE)
    c.rect(100, 360, 38, 24, 10, fill=OUTLINE)
    # tunic
    c.path("M56 200 C50 250 50 290 56 312 L144 312 C150 290 150 250 144 200 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M100 206 L100 312", stroke=GOLD, sw=10)
    c.rect(56, 262, 88, 14, 5, fill=OUTLINE)
    c.circle(100, 236, 14, fill=GOLD, stroke=OUTLINE, sw=3)
    # arms
    if salute:
        c.path("M60 214 C40 190 50 150 74 132", stroke=OUTLINE, sw=26)
        c.path("M60 214 C40 190 50 150 74 132", stroke=RED, sw=18)
        c.circle(76, 128, 12, fill=skin, stroke=OUTLINE, sw=4)
    else:
        c.path("M60 214 C44 236 46 262 58 276", stroke=OUTLINE, sw=26)
        c.path("M60 214 C44 236 46 262 58 276", stroke=RED, sw=18)
        c.circle(60, 280, 12, fill=skin, stroke=OUTLINE, sw=4)
    c.path("M140 214 C156 230 164 250 %s 262" % sx, stroke=OUTLINE, sw=26)
    c.path("M140 214 C156 230 164 250 %s 262" % sx, stroke=RED, sw=18)
    c.circle(sx, 262, 13, fill=skin, stroke=OUTLINE, sw=4)
    # head and helmet
    c.circle(100, 140, 64, fill=skin, stroke=OUTLINE, sw=TOUCH)
    for x in (78, 122):
        c.ellipse(x, 146, 9, 12, fill=OUTLINE)
        c.circle(x + 3, 142, 3.5, fill=WHITE)
    c.ellipse(62, 166, 11, 7, fill=PINK, op=0.7)
    c.ellipse(138, 166, 11, 7, fill=PINK, op=0.7)
    if salute:
        c.path("M84 170 Q100 186 116 170", stroke=OUTLINE, sw=5)
    else:
        c.path("M88 172 Q100 180 112 172", stroke=OUTLINE, sw=5)
    c.path("M80 160 C88 156 94 158 100 162 C106 158 112 156 120 160", stroke="#5B3A29", sw=7)
    c.path("M34 128 C34 60 166 60 166 128 L150 128 C140 104 60 104 50 128 Z", fill="#C7CCDA", stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 122, 140, 16, 8, fill="#A6ABC2", stroke=OUTLINE, sw=4)
    c.path("M100 76 C94 50 110 30 132 30 C124 44 122 56 112 78 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.ellipse(70, 92, 9, 14, fill=WHITE, op=0.6)


add(A, "map_guard", 200, 400, "a castle guard standing with his spear (tap: he salutes)", lambda c: guard(c, False), "Guards, chimneys and car")
add(A, "map_guard_salute", 200, 400, "the guard's salute frame (same frame as `map_guard`)", lambda c: guard(c, True), "Guards, chimneys and car")


@sprite(A, "map_chimney", 120, 190, "a chimney on the castle's battlements (tap: smoke starts or stops)", "Guards, chimneys and car")
def _chimney(c):
    c.rect(22, 40, 76, 146, 8, fill="#D98B6A", stroke=OUTLINE, sw=TOUCH)
    for j in range(5):
        for i in range(2):
            x = 28 + i * 34 + (j % 2) * 14
            c.rect(x, 58 + j * 26, 28, 18, 4, fill=shade("#D98B6A", 0.12))
    c.rect(10, 24, 100, 28, 8, fill="#C27557", stroke=OUTLINE, sw=TOUCH)
    c.rect(18, 28, 60, 8, 4, fill=WHITE, op=0.3)


@sprite(A, "map_smoke_puff", 130, 110, "one puff of chimney smoke (particle)", "Guards, chimneys and car")
def _smoke(c):
    for x, y, r in ((40, 66, 32), (76, 50, 36), (96, 74, 26), (60, 82, 26)):
        c.circle(x, y, r, fill="#F4F2F8", stroke="#B9B3C8", sw=3)
    for x, y, r in ((40, 66, 32), (76, 50, 36), (96, 74, 26), (60, 82, 26)):
        c.circle(x, y, r - 3, fill="#F4F2F8")
    c.circle(66, 40, 10, fill=WHITE)


@sprite(A, "map_car", 400, 220, "the little royal car that patrols the road (tyres are separate; axle centres at x 100 and 300, y 176)", "Guards, chimneys and car")
def _car(c):
    c.path("M30 176 L30 120 C30 104 44 96 60 94 L110 90 L150 40 C156 32 166 28 178 28 L274 28 C290 28 300 36 308 48 "
           "L340 94 C366 96 380 110 380 130 L380 176 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M160 50 C164 44 170 42 178 42 L216 42 L216 94 L126 94 Z", fill=lighten(SKY, 0.2), stroke=OUTLINE, sw=4)
    c.path("M232 42 L272 42 C282 42 290 46 294 54 L320 94 L232 94 Z", fill=lighten(SKY, 0.2), stroke=OUTLINE, sw=4)
    c.path("M150 60 L170 52", stroke=WHITE, sw=6, op=0.7)
    c.rect(30, 120, 350, 18, 6, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(366, 112, 10, fill="#FFF2A8", stroke=OUTLINE, sw=3)
    c.rect(20, 150, 30, 16, 6, fill="#A6ABC2", stroke=OUTLINE, sw=3)
    c.rect(360, 150, 30, 16, 6, fill="#A6ABC2", stroke=OUTLINE, sw=3)
    for x in (100, 300):
        c.path("M%s 176 A52 52 0 0 1 %s 176" % (x - 52, x + 52), fill=darken(RED, 0.3), stroke=OUTLINE, sw=4)
    # a little crown on the roof
    c.path("M200 28 L196 4 L212 16 L226 0 L240 16 L256 4 L252 28 Z", fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(A, "map_car_tyre", 96, 96, "a tyre of the car (`tyre1`, `tyre2`); it spins as the car drives", "Guards, chimneys and car")
def _tyre(c):
    c.circle(48, 48, 42, fill="#3B3F66", stroke=OUTLINE, sw=TOUCH)
    c.circle(48, 48, 22, fill="#C7CCDA", stroke=OUTLINE, sw=4)
    for k in range(5):
        a = math.radians(k * 72)
        c.circle(48 + 12 * math.cos(a), 48 + 12 * math.sin(a), 3.5, fill=OUTLINE)
    c.path("M22 34 A30 30 0 0 1 40 18", stroke=WHITE, sw=4, op=0.4)


@sprite(A, "map_cloud", 360, 170, "a cloud drifting over the map", "Background and castle")
def _cloud(c):
    sc.cloud(c, 90, 150, 1.3)


@sprite(A, "map_lock", 110, 110, "a padlock badge laid on a room button while that room is locked", "Room buttons")
def _lock(c):
    c.circle(55, 58, 48, fill="#8E88A0", stroke=OUTLINE, sw=TOUCH)
    c.path("M36 56 L36 44 A19 19 0 0 1 74 44 L74 56", stroke=OUTLINE, sw=12)
    c.path("M36 56 L36 44 A19 19 0 0 1 74 44 L74 56", stroke="#D9D4E6", sw=5)
    c.rect(26, 52, 58, 42, 10, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(55, 70, 6, fill=OUTLINE)


# --- room buttons ------------------------------------------------------------------------------------

BW, BH = 300, 260
IX, IY, IW, IH = 30, 44, 240, 176


def card(c, colour, draw):
    c.rect(8, 20, BW - 16, BH - 24, 34, fill=darken(colour, 0.3))
    c.rect(8, 12, BW - 16, BH - 24, 34, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.rect(IX - 4, IY - 4, IW + 8, IH + 8, 22, fill=OUTLINE)
    c.rect(IX, IY, IW, IH, 18, fill=CREAM)
    draw(c)
    c.rect(IX, IY, IW, IH, 18, stroke=OUTLINE, sw=4)
    c.rect(24, 20, 150, 12, 6, fill=WHITE, op=0.35)
    for x in (BW / 2.0 - 60, BW / 2.0 + 60):
        c.circle(x, 26, 6, fill=GOLD, stroke=OUTLINE, sw=2)


def wall(c, colour, floor, horizon=160):
    c.rect(IX, IY, IW, horizon - IY, 18, fill=colour)
    c.rect(IX, horizon - 20, IW, 20, 0, fill=colour)
    c.rect(IX, horizon, IW, IY + IH - horizon, 18, fill=floor)
    c.rect(IX, horizon, IW, 20, 0, fill=floor)
    c.line(IX, horizon, IX + IW, horizon, stroke=shade(floor, 0.25), sw=3)


def pic_castle_hall(c):
    wall(c, "#F6E3C6", "#D9B48A")
    c.path("M120 220 L140 160 L160 160 L180 220 Z", fill=RED)
    for x in (60, 240):
        c.rect(x - 12, 60, 24, 100, 4, fill=lighten(STONE, 0.2), stroke=OUTLINE, sw=3)
    c.rect(112, 68, 76, 60, 6, fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(120, 76, 60, 44, 4, fill=SKY)
    c.path("M122 118 L140 96 L154 110 L166 100 L178 118 Z", fill=GREEN)
    c.line(150, 44, 150, 58, stroke=OUTLINE, sw=3)
    c.path("M124 58 L176 58 L164 70 L136 70 Z", fill=GOLD, stroke=OUTLINE, sw=3)
    for x in (128, 150, 172):
        c.circle(x, 54, 5, fill="#FFE08A", stroke=OUTLINE, sw=2)
    c.rect(196, 150, 40, 30, 6, fill=PINK, stroke=OUTLINE, sw=3)
    c.path("M206 146 L206 126 L222 122 L222 142", stroke=OUTLINE, sw=3)


def pic_kitchen(c):
    wall(c, "#DFF1E6", "#F1D7B5")
    c.rect(56, 96, 90, 90, 8, fill="#E9E2F2", stroke=OUTLINE, sw=3)
    c.rect(66, 124, 70, 50, 6, fill=OUTLINE)
    c.rect(72, 130, 58, 38, 4, fill=ORANGE, op=0.8)
    for x in (70, 92, 114, 134):
        c.circle(x, 108, 5, fill=RED, stroke=OUTLINE, sw=2)
    c.path("M72 96 L72 80 Q72 70 82 70 L126 70 Q136 70 136 80 L136 96 Z", fill=RED, stroke=OUTLINE, sw=3)
    c.path("M90 64 q-6 -8 0 -16 M106 64 q-6 -8 0 -16 M122 64 q-6 -8 0 -16", stroke="#B9B3C8", sw=4)
    c.rect(168, 70, 70, 116, 10, fill="#D8ECFF", stroke=OUTLINE, sw=3)
    c.line(168, 112, 238, 112, stroke=OUTLINE, sw=3)
    c.rect(226, 84, 6, 18, 3, fill=OUTLINE)
    c.rect(226, 124, 6, 28, 3, fill=OUTLINE)


def pic_grounds(c):
    c.rect(IX, IY, IW, IH, 18, fill=lighten(SKY, 0.2))
    c.circle(226, 80, 22, fill="#FFE066", stroke=OUTLINE, sw=3)
    c.path("M30 170 C80 140 150 150 270 136 L270 202 Q270 220 252 220 L48 220 Q30 220 30 202 Z", fill=GREEN)
    sc.tree(c, 80, 176, 0.55, sw=3)
    c.circle(180, 174, 22, fill=WHITE, stroke=OUTLINE, sw=3)
    c.circle(180, 140, 15, fill=WHITE, stroke=OUTLINE, sw=3)
    c.path("M180 142 L194 146 L180 147 Z", fill=ORANGE)
    c.circle(175, 137, 2.5, fill=OUTLINE)
    c.circle(185, 137, 2.5, fill=OUTLINE)
    for x in (130, 232, 250):
        sc.flower(c, x, 200, 0.8, sw=2)


def pic_wardrobe(c):
    wall(c, "#F6DDEA", "#D9B48A")
    c.rect(76, 56, 148, 136, 10, fill=WOOD, stroke=OUTLINE, sw=3)
    c.rect(86, 66, 128, 116, 6, fill="#FFF6EE", stroke=OUTLINE, sw=3)
    c.line(92, 80, 208, 80, stroke=OUTLINE, sw=3)
    for x, col in ((108, PINK), (138, BLUE), (168, GOLD), (196, GREEN)):
        c.path("M%s 80 L%s 92 L%s 150 L%s 150 L%s 92 Z" % (x, x - 10, x - 16, x + 16, x + 10), fill=col, stroke=OUTLINE, sw=2.5)
    c.path("M140 50 L150 36 L160 50", stroke=OUTLINE, sw=3)


def pic_bedchamber(c):
    wall(c, "#E4E6FA", "#D9B48A")
    c.rect(70, 70, 160, 70, 20, fill=WOOD, stroke=OUTLINE, sw=3)
    crown_small(c, 150, 92, 0.8)
    c.rect(60, 132, 180, 50, 10, fill=WHITE, stroke=OUTLINE, sw=3)
    c.ellipse(108, 136, 30, 14, fill=WHITE, stroke=OUTLINE, sw=3)
    c.rect(60, 150, 180, 46, 10, fill=BLUE, stroke=OUTLINE, sw=3)
    c.path("M70 166 L230 166", stroke=GOLD, sw=4)


def crown_small(c, cx, base, s):
    c.path("M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s Z" % (
        cx - 24 * s, base, cx - 26 * s, base - 24 * s, cx - 12 * s, base - 12 * s, cx, base - 30 * s,
        cx + 12 * s, base - 12 * s, cx + 26 * s, base - 24 * s, cx + 24 * s, base), fill=GOLD, stroke=OUTLINE, sw=3)


def pic_bath(c):
    wall(c, "#D8F1F6", "#BFE3F0")
    for x in range(40, 270, 26):
        c.line(x, IY + 4, x, 160, stroke=WHITE, sw=2)
    c.path("M56 130 L244 130 L234 182 Q230 196 216 196 L84 196 Q70 196 66 182 Z", fill=WHITE, stroke=OUTLINE, sw=3)
    for x, y, r in ((86, 124, 16), (114, 116, 20), (150, 120, 16), (200, 118, 18), (226, 126, 12)):
        c.circle(x, y, r, fill="#F4FBFF", stroke=SKY, sw=3)
    c.path("M168 110 C166 96 186 94 188 106 L198 106 L188 112 C190 120 170 122 168 110 Z", fill=GOLD, stroke=OUTLINE, sw=2.5)
    c.path("M230 60 L230 84 L212 84", stroke=OUTLINE, sw=5)


def pic_princess(c):
    wall(c, "#FBE0EE", "#E9C6A4")
    c.path("M80 60 Q150 30 220 60 L226 150 L74 150 Z", fill=PINK, stroke=OUTLINE, sw=3)
    c.path("M80 60 Q96 110 90 150 M220 60 Q204 110 210 150", stroke=WHITE, sw=5)
    c.rect(80, 132, 140, 56, 12, fill=PURPLE, stroke=OUTLINE, sw=3)
    c.ellipse(150, 134, 40, 14, fill=WHITE, stroke=OUTLINE, sw=3)
    for x, y in ((96, 160), (150, 168), (200, 160)):
        c.path(star_path(x, y, 8, 3.5), fill=GOLD)
    crown_small(c, 150, 44, 0.7)


def pic_nursery(c):
    wall(c, "#FFF1D6", "#E9D2B4")
    c.path(crescent_path(214, 78, 22), fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(60, 100, 160, 80, 10, fill=lighten(BLUE, 0.5), stroke=OUTLINE, sw=3)
    for x in range(74, 212, 18):
        c.line(x, 104, x, 176, stroke=OUTLINE, sw=3)
    c.rect(60, 94, 160, 14, 7, fill=lighten(BLUE, 0.3), stroke=OUTLINE, sw=3)
    c.line(110, 50, 110, 70, stroke=OUTLINE, sw=2)
    for x, col in ((94, RED), (110, GOLD), (126, GREEN)):
        c.line(110, 70, x, 80, stroke=OUTLINE, sw=2)
        c.circle(x, 84, 6, fill=col, stroke=OUTLINE, sw=2)


def pic_dining(c):
    wall(c, "#F1E2D0", "#C79B72")
    c.rect(48, 120, 204, 24, 8, fill=WOOD, stroke=OUTLINE, sw=3)
    c.rect(60, 144, 12, 40, 4, fill=WOOD, stroke=OUTLINE, sw=3)
    c.rect(228, 144, 12, 40, 4, fill=WOOD, stroke=OUTLINE, sw=3)
    c.rect(52, 112, 196, 12, 5, fill=WHITE, stroke=OUTLINE, sw=2.5)
    for x in (100, 200):
        c.rect(x - 5, 84, 10, 28, 3, fill=WHITE, stroke=OUTLINE, sw=2.5)
        c.path("M%s 82 q-6 -10 0 -16 q6 6 0 16 Z" % x, fill=ORANGE, stroke=OUTLINE, sw=2)
    c.ellipse(150, 106, 26, 10, fill=lighten(GOLD, 0.3), stroke=OUTLINE, sw=2.5)
    c.path("M136 100 C136 84 164 84 164 100 Z", fill=RED, stroke=OUTLINE, sw=2.5)
    c.path("M40 60 C40 50 60 50 60 60 L60 90 Q50 98 40 90 Z", fill="#C7CCDA", stroke=OUTLINE, sw=3)


def pic_basement(c):
    c.rect(IX, IY, IW, IH, 18, fill="#4A4270")
    for j in range(4):
        for i in range(5):
            c.rect(IX + 6 + i * 48 + (j % 2) * 20, IY + 8 + j * 34, 40, 26, 6, fill="#5A5284")
    c.rect(IX, 190, IW, 30, 0, fill="#3B3560")
    c.circle(110, 120, 40, fill="#FFE08A", op=0.25)
    c.path("M70 160 L90 130 L130 130 L150 160 Z", fill=PURPLE, stroke=OUTLINE, sw=3)
    c.path("M110 132 L110 160", stroke=GOLD, sw=3)
    sc.twinkles(c, [(92, 110, 8), (128, 104, 6), (112, 92, 7)], colour="#FFE08A", op=1)
    # a friendly dragon peeking in
    c.path("M190 196 C186 150 200 110 230 100 C254 94 266 110 262 128 C258 142 244 146 236 140 L232 196 Z",
           fill=GREEN, stroke=OUTLINE, sw=3)
    c.circle(240, 116, 7, fill=WHITE)
    c.circle(242, 117, 3.5, fill=OUTLINE)
    c.path("M222 100 l4 -14 l8 12", fill=GOLD, stroke=OUTLINE, sw=2)
    for x in (60, 170):
        c.rect(x - 5, 166, 10, 24, 3, fill=WHITE, stroke=OUTLINE, sw=2)
        c.path("M%s 164 q-5 -9 0 -14 q5 5 0 14 Z" % x, fill=GOLD, stroke=OUTLINE, sw=2)


def pic_kids_corner(c):
    wall(c, "#E6F6D8", "#F1D7B5")
    c.rect(60, 76, 110, 80, 12, fill=PURPLE, stroke=OUTLINE, sw=3)
    c.rect(70, 86, 90, 60, 6, fill=SKY)
    c.path("M70 132 Q96 116 120 132 T160 128 L160 140 Q160 146 154 146 L76 146 Q70 146 70 140 Z", fill=GREEN)
    c.path("M100 76 L114 60 L128 76", stroke=OUTLINE, sw=3)
    c.path("M214 50 C236 50 244 70 236 86 C230 98 220 104 214 108 C208 104 198 98 192 86 C184 70 192 50 214 50 Z",
           fill=RED, stroke=OUTLINE, sw=3)
    c.path("M214 108 Q210 140 220 170", stroke=OUTLINE, sw=2)
    for x, col in ((70, RED), (100, BLUE), (130, GOLD)):
        c.rect(x, 176, 26, 26, 5, fill=col, stroke=OUTLINE, sw=2.5)
    c.rect(86, 152, 26, 26, 5, fill=GREEN, stroke=OUTLINE, sw=2.5)


def pic_seaside(c):
    c.rect(IX, IY, IW, IH, 18, fill=lighten(SKY, 0.15))
    c.circle(80, 82, 22, fill="#FFE066", stroke=OUTLINE, sw=3)
    c.rect(IX, 124, IW, 50, 0, fill="#58B7E0")
    for x in range(44, 260, 40):
        c.path("M%s 140 q10 -6 20 0" % x, stroke=WHITE, sw=3)
    c.path("M30 180 C90 166 170 170 270 160 L270 202 Q270 220 252 220 L48 220 Q30 220 30 202 Z", fill="#F5DFA8")
    c.path("M170 126 L230 126 L220 140 L180 140 Z", fill=RED, stroke=OUTLINE, sw=2.5)
    c.line(200, 126, 200, 84, stroke=OUTLINE, sw=3)
    c.path("M202 86 L232 118 L202 118 Z", fill=WHITE, stroke=OUTLINE, sw=2.5)
    c.path("M70 206 L80 176 M84 206 L94 176", stroke=OUTLINE, sw=3)
    c.path("M66 178 L110 178 L100 190 L76 190 Z", fill=BLUE, stroke=OUTLINE, sw=2.5)
    c.path("M130 196 L140 186 L150 196 Z", fill=ORANGE, stroke=OUTLINE, sw=2)


ROOMS = [
    # sprite suffix, scene index, card colour, picture, what it shows
    ("castle_hall", 3, GOLD, pic_castle_hall, "Castle Hall: the great hall with its chandelier and music box"),
    ("kitchen", 4, GREEN, pic_kitchen, "Kitchen Room: stove with a steaming pot and the fridge"),
    ("grounds", 5, TEAL, pic_grounds, "Castle Grounds: tree, snowman, flowers under the sun"),
    ("wardrobe", 6, PINK, pic_wardrobe, "Royal Wardrobe: the open wardrobe full of dresses"),
    ("bedchamber", 7, BLUE, pic_bedchamber, "King's Bedchamber: the royal bed with its crown"),
    ("bath", 8, SKY, pic_bath, "Bath House: a bubbly tub with a duck"),
    ("princess", 9, PURPLE, pic_princess, "Princess Bedroom: the canopy bed"),
    ("nursery", 10, ORANGE, pic_nursery, "Nursery: the crib under the moon and its mobile"),
    ("dining", 11, RED, pic_dining, "Dining Hall: the long table with candles and a cake"),
    ("basement", 12, "#7B6FB0", pic_basement, "basemenr_meuseum: the basement with the magic book and the dragon"),
    ("kids_corner", 13, GREEN, pic_kids_corner, "Kids' Corner: television, balloon and toy blocks"),
    ("seaside", 14, BLUE, pic_seaside, "Seaside: sun, sea, a sailing boat and the sand"),
]

for _name, _index, _col, _pic, _note in ROOMS:
    add(A, "map_room_" + _name, BW, BH, "room button for scene %d, %s" % (_index, _note),
        (lambda col, pic: lambda c: card(c, col, pic))(_col, _pic), "Room buttons")




WING_W, WING_H = 690, 680


@sprite(A, "map_wing", WING_W, WING_H, "a wing of the castle beside a side tower (west and east alike): the wall whose framed windows are the room buttons; its foot at the bottom meets the moat", "Background and castle")
def _wing(c):
    stone = "#EADCC8"
    top = 60
    c.rect(0, top, WING_W, WING_H - top, 16, fill=stone, stroke=OUTLINE, sw=3)
    battlements(c, 0, top, WING_W, 44, stone)
    c.rect(-4, top - 4, WING_W + 8, 22, 8, fill=lighten(stone, 0.25), stroke=OUTLINE, sw=3)
    # stone blocks between the window rows
    for j in range(9):
        for i in range(8):
            bx = 24 + i * 86 + (j % 2) * 43
            by = top + 46 + j * 66
            if bx + 50 < WING_W - 10:
                c.rect(bx, by, 50, 18, 7, fill=shade(stone, 0.07))
    # a plinth of darker stone where the wall meets the water
    c.rect(0, WING_H - 46, WING_W, 46, 10, fill=shade(stone, 0.16), stroke=OUTLINE, sw=3)


def battlements(c, x, y, w, merlon, fill):
    sc.battlements(c, x, y, w, merlon, fill, 3)


@sprite(A, "map_sign_post", 44, 150, "the wooden post under a room button that stands out in the open (grounds, seaside)", "Background and castle")
def _post(c):
    c.shadow(22, 142, 22, 7)
    c.rect(10, 0, 24, 146, 8, fill=WOOD, stroke=OUTLINE, sw=3)
    c.line(22, 20, 22, 130, stroke=shade(WOOD, 0.25), sw=3)


@sprite(A, "map_wing_window", 110, 150, "a plain window of a castle wing, where a room that the game does not have yet would have its button (not tapped)", "Background and castle")
def _wing_window(c):
    sc.window(c, 5, 5, 100, 140, sw=3)
