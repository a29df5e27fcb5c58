"""The castle's chambers: the Castle Hall (drawing room with its chest, drawers and lamp, portraits
that move when tapped, the wall clock, the hourglass, the music box, the flower vase, a door, the lift
and its lid) and the museum basement (stone vault, gate and walls, dragon, crystal lamps, cauldron,
magic book, candles, the locked character's case, the number and letter boards, the magic-door
matching wall with its gems and fires, the skeleton door)."""

import math

from svgkit import (BLUE, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, THIN, TOUCH, WHITE, WOOD,
                    ORANGE, TEAL, CREAM, NIGHT, darken, lighten, shade, sprite, star_path)
import scenery as sc

H = "rooms/hall"
B = "rooms/basement"
W = 3840
FLOOR_Y = 720
HALL_WALL = "#F3E4D0"
HALL_TRIM = "#C9A27A"
WB = 4800
VAULT = "#B9B2C8"
VAULT_D = "#8E86A3"

# --- a stroke alphabet for the talking boards: polylines on a 4 x 6 grid -----------------------------
GLYPHS = {
    "0": [[(0, 0), (4, 0), (4, 6), (0, 6), (0, 0)]],
    "1": [[(1, 1), (2, 0), (2, 6)], [(1, 6), (3, 6)]],
    "2": [[(0, 1), (1, 0), (3, 0), (4, 1), (4, 2), (0, 6), (4, 6)]],
    "3": [[(0, 0), (4, 0), (2, 2.5), (4, 4), (3, 6), (0, 6)]],
    "4": [[(3, 6), (3, 0), (0, 4), (4, 4)]],
    "5": [[(4, 0), (0, 0), (0, 2.5), (3, 2.5), (4, 4), (3, 6), (0, 6)]],
    "6": [[(3, 0), (1, 0), (0, 2), (0, 6), (4, 6), (4, 3), (0, 3)]],
    "7": [[(0, 0), (4, 0), (1.5, 6)]],
    "8": [[(0, 0), (4, 0), (4, 2.6), (0, 3.4), (0, 6), (4, 6), (4, 3.4), (0, 2.6), (0, 0)]],
    "9": [[(4, 3), (0, 3), (0, 0), (4, 0), (4, 6), (1, 6)]],
    "10": None,
    "A": [[(0, 6), (2, 0), (4, 6)], [(0.8, 3.8), (3.2, 3.8)]],
    "B": [[(0, 0), (0, 6), (3, 6), (4, 4.8), (3, 3), (0, 3)], [(0, 0), (3, 0), (3.8, 1.5), (3, 3)]],
    "C": [[(4, 0.5), (3, 0), (1, 0), (0, 1.5), (0, 4.5), (1, 6), (3, 6), (4, 5.5)]],
    "D": [[(0, 0), (0, 6), (2.5, 6), (4, 4.5), (4, 1.5), (2.5, 0), (0, 0)]],
    "E": [[(4, 0), (0, 0), (0, 6), (4, 6)], [(0, 3), (3, 3)]],
    "F": [[(4, 0), (0, 0), (0, 6)], [(0, 3), (3, 3)]],
    "G": [[(4, 0.5), (3, 0), (1, 0), (0, 1.5), (0, 4.5), (1, 6), (3, 6), (4, 5), (4, 3.5), (2.3, 3.5)]],
    "H": [[(0, 0), (0, 6)], [(4, 0), (4, 6)], [(0, 3), (4, 3)]],
    "I": [[(2, 0), (2, 6)], [(0.8, 0), (3.2, 0)], [(0.8, 6), (3.2, 6)]],
    "J": [[(4, 0), (4, 4.8), (3, 6), (1, 6), (0, 4.8)]],
    "K": [[(0, 0), (0, 6)], [(4, 0), (0, 3.5)], [(1.2, 2.8), (4, 6)]],
    "L": [[(0, 0), (0, 6), (4, 6)]],
    "M": [[(0, 6), (0, 0), (2, 3.5), (4, 0), (4, 6)]],
    "N": [[(0, 6), (0, 0), (4, 6), (4, 0)]],
    "O": [[(1, 0), (3, 0), (4, 1.5), (4, 4.5), (3, 6), (1, 6), (0, 4.5), (0, 1.5), (1, 0)]],
    "P": [[(0, 6), (0, 0), (3, 0), (4, 1.5), (3, 3), (0, 3)]],
    "Q": [[(1, 0), (3, 0), (4, 1.5), (4, 4.5), (3, 6), (1, 6), (0, 4.5), (0, 1.5), (1, 0)], [(2.5, 4.5), (4.2, 6.3)]],
    "R": [[(0, 6), (0, 0), (3, 0), (4, 1.5), (3, 3), (0, 3)], [(1.8, 3), (4, 6)]],
    "S": [[(4, 0.6), (3, 0), (1, 0), (0, 1.3), (1, 2.8), (3, 3.2), (4, 4.7), (3, 6), (1, 6), (0, 5.4)]],
    "T": [[(0, 0), (4, 0)], [(2, 0), (2, 6)]],
    "U": [[(0, 0), (0, 4.8), (1, 6), (3, 6), (4, 4.8), (4, 0)]],
    "V": [[(0, 0), (2, 6), (4, 0)]],
    "W": [[(0, 0), (1, 6), (2, 2.5), (3, 6), (4, 0)]],
    "X": [[(0, 0), (4, 6)], [(4, 0), (0, 6)]],
    "Y": [[(0, 0), (2, 3), (4, 0)], [(2, 3), (2, 6)]],
    "Z": [[(0, 0), (4, 0), (0, 6), (4, 6)]],
}


def glyph(c, ch, x, y, s, colour, sw):
    """Draws `ch` with its top-left at (x, y), `s` units per grid step."""
    if ch == "10":
        glyph(c, "1", x - 2.6 * s, y, s, colour, sw)
        glyph(c, "0", x + 2.6 * s, y, s, colour, sw)
        return
    for line in GLYPHS[ch]:
        d = "M" + " L".join("%s %s" % (round(x + px * s, 1), round(y + py * s, 1)) for px, py in line)
        c.path(d, stroke=OUTLINE, sw=sw + 8)
        c.path(d, stroke=colour, sw=sw)


# --- Castle Hall ----------------------------------------------------------------------------------


@sprite(H, "hall_bg", W, 1080, "the castle hall, two screens wide: warm stone walls with gold garlands, two tall windows, a red carpet on a wood floor from y 720", "Room")
def _hall_bg(c):
    c.rect(0, 0, W, FLOOR_Y, 0, fill=HALL_WALL)
    # stone blocks, faint
    for j in range(8):
        for i in range(0, W, 160):
            x = i + (j % 2) * 80
            c.rect(x + 4, 50 + j * 62, 150, 56, 10, fill=lighten(HALL_WALL, 0.25), op=0.6)
    c.rect(0, 0, W, 46, 0, fill=lighten(RED, 0.25))
    c.line(0, 46, W, 46, stroke=OUTLINE, sw=THIN)
    for x in range(0, W, 240):
        c.path("M%d 46 Q%d 120 %d 46" % (x, x + 120, x + 240), stroke=GOLD, sw=10)
        c.circle(x, 50, 12, fill=GOLD, stroke=OUTLINE, sw=THIN)
    for x, colour in ((620, "#8FD3F4"), (2280, "#A9DCF7")):
        sc.window(c, x, 120, 260, 360, glass=colour, frame=lighten(WOOD, 0.4), sw=THIN)
    # the lift shaft's arch on the right
    c.path("M3300 720 L3300 300 C3300 120 3700 120 3700 300 L3700 720 Z", fill=lighten(PURPLE, 0.72), stroke=OUTLINE, sw=THIN)
    c.path("M3340 720 L3340 310 C3340 170 3660 170 3660 310 L3660 720 Z", fill=lighten(PURPLE, 0.55))
    for k in range(6):
        c.circle(3400 + k * 40, 220 + (k % 2) * 20, 6, fill=WHITE, op=0.7)
    # wainscot
    c.rect(0, 560, W, FLOOR_Y - 560, 0, fill=lighten(HALL_TRIM, 0.45))
    c.line(0, 560, W, 560, stroke=OUTLINE, sw=THIN)
    for x in range(20, W, 200):
        c.rect(x, 580, 170, 120, 14, fill=lighten(HALL_TRIM, 0.6), stroke=shade(lighten(HALL_TRIM, 0.45), 0.2), sw=THIN)
    sc.wood_floor(c, FLOOR_Y, W, 1080 - FLOOR_Y, tone=lighten(WOOD, 0.25), plank=150)
    c.rect(0, FLOOR_Y - 14, W, 18, 0, fill=HALL_TRIM)
    c.line(0, FLOOR_Y + 4, W, FLOOR_Y + 4, stroke=OUTLINE, sw=THIN)
    # the red carpet down the middle
    c.path("M1200 730 L2640 730 L2760 1080 L1080 1080 Z", fill=lighten(RED, 0.1), stroke=OUTLINE, sw=THIN)
    c.path("M1240 745 L2600 745 L2700 1080 L1140 1080 Z", stroke=GOLD, sw=8)


@sprite(H, "hall_floor_strip", W, 120, "the hall floor's front ledge along the room's bottom", "Room")
def _hall_strip(c):
    tone = shade(WOOD, 0.1)
    c.rect(0, 10, W, 110, 0, fill=tone)
    c.rect(0, 10, W, 12, 0, fill=lighten(tone, 0.3))
    c.line(0, 10, W, 10, stroke=OUTLINE, sw=THIN)
    for x in range(0, W, 120):
        c.star(x + 60, 66, 16, fill=lighten(GOLD, 0.2), sw=2)


@sprite(H, "hall_chest", 460, 380, "the drawing room's chest with two drawers (their fronts are pulled out by `hall_drawer_open`)", "Drawing room")
def _chest(c):
    c.shadow(230, 368, 210, 14)
    for x in (40, 400):
        c.rect(x, 300, 24, 66, 8, fill=darken(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.rect(20, 40, 420, 270, 26, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(6, 26, 448, 40, 16, fill=lighten(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    for y in (86, 196):
        c.rect(48, y, 364, 92, 16, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=4)
        c.circle(230, y + 46, 14, fill=GOLD, stroke=OUTLINE, sw=4)
        c.shine(64, y + 10, 120, 10)


@sprite(H, "hall_drawer_open", 400, 150, "an open drawer pulled out of the chest, with a ball of yarn, a book and a teddy in it", "Drawing room")
def _drawer(c):
    c.rect(30, 20, 340, 40, 10, fill=darken(WOOD, 0.3), stroke=OUTLINE, sw=4)
    c.circle(110, 30, 30, fill=PINK, stroke=OUTLINE, sw=4)
    c.path("M92 20 Q110 40 128 18", stroke=darken(PINK, 0.2), sw=4)
    c.rect(170, 6, 70, 50, 8, fill=BLUE, stroke=OUTLINE, sw=4)
    c.circle(300, 24, 24, fill="#C98B55", stroke=OUTLINE, sw=4)
    c.circle(284, 4, 10, fill="#C98B55", stroke=OUTLINE, sw=3)
    c.circle(316, 4, 10, fill="#C98B55", stroke=OUTLINE, sw=3)
    c.rect(16, 50, 368, 92, 16, fill=lighten(WOOD, 0.25), stroke=OUTLINE, sw=TOUCH)
    c.circle(200, 96, 14, fill=GOLD, stroke=OUTLINE, sw=4)
    c.shine(34, 60, 120, 10)


@sprite(H, "hall_floor_lamp", 200, 560, "the drawing room's floor lamp with a pleated shade (its light is `hall_lamp_light`)", "Drawing room")
def _floor_lamp(c):
    c.shadow(100, 548, 70, 10)
    c.ellipse(100, 534, 64, 16, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(92, 170, 16, 364, 6, fill=darken(GOLD, 0.1), stroke=OUTLINE, sw=4)
    c.path("M40 180 L70 30 L130 30 L160 180 Z", fill=lighten(PINK, 0.35), stroke=OUTLINE, sw=TOUCH)
    for x in (70, 100, 130):
        c.line(x, 40, x - (100 - x) * 0.3, 176, stroke=darken(PINK, 0.1), sw=3)
    c.rect(34, 172, 132, 16, 8, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(H, "hall_lamp_light", 420, 420, "the floor lamp's warm glow, laid over it when it is switched on", "Drawing room")
def _lamp_light(c):
    g = c.rad([(0, "#FFF3B0", 0.85), (0.55, "#FFE27A", 0.35), (1, "#FFE27A", 0)])
    c.circle(210, 210, 210, fill=g)


@sprite(H, "hall_diamond", 120, 110, "a big blue diamond on the chest", "Drawing room")
def _diamond(c):
    c.path("M20 40 L40 12 L80 12 L100 40 L60 100 Z", fill=lighten(BLUE, 0.35), stroke=OUTLINE, sw=TOUCH)
    c.path("M20 40 L100 40 M40 12 L50 40 L60 100 L70 40 L80 12", stroke=OUTLINE, sw=3)
    c.path("M44 18 L52 36 L30 36 Z", fill=WHITE, op=0.6)


def portrait(c, frame, face, blink, smile, hat):
    c.rect(10, 10, 260, 320, 24, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 34, 212, 272, 14, fill=lighten(frame, 0.5), stroke=OUTLINE, sw=THIN)
    c.path("M60 306 C60 230 220 230 220 306 Z", fill=frame, stroke=OUTLINE, sw=4)
    c.circle(140, 170, 62, fill=face, stroke=OUTLINE, sw=4)
    if blink:
        for x in (116, 164):
            c.path("M%d 166 Q%d 176 %d 166" % (x - 12, x, x + 12), stroke=OUTLINE, sw=5)
    else:
        for x in (116, 164):
            c.circle(x, 164, 10, fill=OUTLINE)
            c.circle(x + 3, 160, 3.5, fill=WHITE)
    if smile:
        c.path("M112 196 Q140 226 168 196 Z", fill="#B34A5A", stroke=OUTLINE, sw=4)
    else:
        c.path("M120 200 Q140 212 160 200", stroke=OUTLINE, sw=5)
    c.circle(100, 190, 9, fill=PINK, op=0.6)
    c.circle(180, 190, 9, fill=PINK, op=0.6)
    hat(c)
    for x, y in ((22, 22), (258, 22), (22, 318), (258, 318)):
        c.circle(x, y, 12, fill=lighten(GOLD, 0.3), stroke=OUTLINE, sw=3)


def _crown(c):
    c.path("M92 118 L96 70 L118 96 L140 60 L162 96 L184 70 L188 118 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(140, 88, 7, fill=RED, stroke=OUTLINE, sw=2)


def _tiara(c):
    c.path("M96 116 Q140 66 184 116 Q140 100 96 116 Z", fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=4)
    c.circle(140, 90, 8, fill=PINK, stroke=OUTLINE, sw=2)
    c.path("M78 150 Q70 250 96 300 M202 150 Q210 250 184 300", stroke="#8A5A3B", sw=18)


for _n, (_blink, _smile) in enumerate(((False, False), (True, False), (False, True)), start=1):
    add_args = (_blink, _smile)

    @sprite(H, "hall_portrait_king%d" % _n, 280, 340, "the king's portrait, picture %d of its tap animation (blinks, then smiles)" % _n, "Portraits")
    def _pk(c, a=add_args):
        portrait(c, BLUE, "#F6D2B4", a[0], a[1], _crown)

    @sprite(H, "hall_portrait_queen%d" % _n, 280, 340, "the queen's portrait, picture %d of its tap animation" % _n, "Portraits")
    def _pq(c, a=add_args):
        portrait(c, PURPLE, "#E0A979", a[0], a[1], _tiara)


for _n in range(1, 4):
    @sprite(H, "hall_portrait_castle%d" % _n, 340, 280, "the landscape of the castle on its hill, picture %d: its flags wave" % _n, "Portraits")
    def _pc(c, n=_n):
        c.rect(10, 10, 320, 260, 22, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
        g = c.lin([(0, "#8FD3F4"), (1, "#D6F0FB")])
        c.rect(32, 32, 276, 216, 12, fill=g, stroke=OUTLINE, sw=THIN)
        sc.cloud(c, 90 + n * 12, 80, 0.4)
        sc.hill(c, [(32, 248), (32, 200), (120, 170), (220, 180), (308, 200), (308, 248)], fill=GREEN)
        c.rect(130, 120, 80, 70, 4, fill="#E8DCCB", stroke=OUTLINE, sw=3)
        for x in (120, 200):
            c.rect(x, 100, 24, 90, 3, fill="#E8DCCB", stroke=OUTLINE, sw=3)
            c.path("M%d 100 L%d 78 L%d 100 Z" % (x - 4, x + 12, x + 28), fill=RED, stroke=OUTLINE, sw=3)
            wave = (-8, 0, 8)[n - 1]
            c.line(x + 12, 78, x + 12, 58, stroke=OUTLINE, sw=3)
            c.path("M%d 58 Q%d %d %d 62 L%d 70 Z" % (x + 12, x + 24, 56 + wave, x + 36, x + 12), fill=GOLD, stroke=OUTLINE, sw=2)
        c.path("M160 190 L160 166 Q170 154 180 166 L180 190 Z", fill=WOOD, stroke=OUTLINE, sw=2)


@sprite(H, "hall_clock", 300, 460, "the wall clock: a wooden case with its dial; the hands and the bell hang on it", "Clock")
def _clock(c):
    c.path("M40 150 L40 420 Q150 460 260 420 L260 150 Z", fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(80, 260, 140, 150, 60, fill=darken(WOOD, 0.3), stroke=OUTLINE, sw=4)
    c.circle(150, 140, 130, fill=darken(WOOD, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.circle(150, 140, 106, fill=CREAM, stroke=OUTLINE, sw=4)
    for k in range(12):
        a = k * math.pi / 6
        r1, r2 = (84, 98) if k % 3 else (76, 98)
        c.line(150 + r1 * math.sin(a), 140 - r1 * math.cos(a), 150 + r2 * math.sin(a), 140 - r2 * math.cos(a), stroke=OUTLINE, sw=6 if k % 3 == 0 else 4)
    c.circle(150, 8, 18, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(H, "hall_clock_minute", 30, 110, "the clock's long hand; it turns about a point near its bottom end", "Clock")
def _minute(c):
    c.path("M15 4 L24 84 L15 106 L6 84 Z", fill=NIGHT, stroke=OUTLINE, sw=2)


@sprite(H, "hall_clock_hour", 36, 80, "the clock's short hand; it turns about a point near its bottom end", "Clock")
def _hour(c):
    c.path("M18 4 L30 60 L18 76 L6 60 Z", fill=RED, stroke=OUTLINE, sw=2)


@sprite(H, "hall_clock_bell", 110, 220, "the clock's pendulum, swinging from its top", "Clock")
def _bell(c):
    c.rect(50, 0, 10, 150, 4, fill=GOLD, stroke=OUTLINE, sw=2)
    c.circle(55, 170, 42, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(46, 160, 12, fill=WHITE, op=0.5)


@sprite(H, "hall_hourglass", 180, 280, "the hourglass: a wooden frame round an empty glass (the sand lies under it)", "Hourglass")
def _hourglass(c):
    c.rect(10, 10, 160, 30, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 240, 160, 30, 12, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    for x in (24, 146):
        c.rect(x, 40, 12, 200, 5, fill=darken(WOOD, 0.15), stroke=OUTLINE, sw=3)
    c.path("M46 42 L134 42 Q134 110 96 140 Q134 170 134 238 L46 238 Q46 170 84 140 Q46 110 46 42 Z", fill="#DFF4FB", fop=0.35, stroke=OUTLINE, sw=4)
    c.path("M58 54 Q60 96 76 112", stroke=WHITE, sw=6, op=0.7)


@sprite(H, "hall_sand_top", 90, 90, "the sand in the hourglass's upper bulb; it shrinks towards its bottom point as the sand runs", "Hourglass")
def _sand_top(c):
    c.path("M2 2 L88 2 Q86 54 45 88 Q4 54 2 2 Z", fill=GOLD, stroke=darken(GOLD, 0.2), sw=2)


@sprite(H, "hall_sand_bottom", 90, 90, "the sand heaped in the lower bulb; it grows from its bottom as the sand runs", "Hourglass")
def _sand_bottom(c):
    c.path("M2 88 L88 88 Q86 50 45 20 Q4 50 2 88 Z", fill=GOLD, stroke=darken(GOLD, 0.2), sw=2)


@sprite(H, "hall_sand_grain", 16, 16, "a grain of falling sand", "Hourglass")
def _grain(c):
    c.circle(8, 8, 6, fill=darken(GOLD, 0.1))


@sprite(H, "hall_side_table", 280, 220, "a little round side table", "Drawing room")
def _side_table(c):
    c.shadow(140, 210, 110, 12)
    c.path("M120 60 L100 200 M160 60 L180 200", stroke=OUTLINE, sw=18)
    c.path("M120 60 L100 200 M160 60 L180 200", stroke=WOOD, sw=10)
    c.ellipse(140, 50, 130, 34, fill=lighten(WOOD, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(140, 44, 100, 20, fill=lighten(WOOD, 0.3))


@sprite(H, "hall_music_box", 260, 230, "the music box with a dancing ballerina on its lid", "Music")
def _music_box(c):
    c.shadow(130, 222, 110, 10)
    c.rect(20, 110, 220, 110, 18, fill=PINK, stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 90, 240, 34, 14, fill=lighten(PINK, 0.2), stroke=OUTLINE, sw=TOUCH)
    for x in (60, 130, 200):
        c.star(x, 166, 16, fill=GOLD, sw=3)
    c.rect(240, 150, 24, 14, 5, fill=GOLD, stroke=OUTLINE, sw=3)
    c.line(130, 90, 130, 60, stroke=OUTLINE, sw=4)
    c.path("M100 64 Q130 40 160 64 Q130 76 100 64 Z", fill=lighten(PURPLE, 0.3), stroke=OUTLINE, sw=3)
    c.circle(130, 28, 14, fill="#F6D2B4", stroke=OUTLINE, sw=3)
    c.path("M130 42 L112 20 M130 42 L148 20", stroke=OUTLINE, sw=3)


@sprite(H, "hall_note", 50, 60, "a floating music note from the music box", "Music")
def _note(c):
    c.path("M20 8 L44 2 L44 40", stroke=OUTLINE, sw=5)
    c.line(20, 8, 20, 46, stroke=OUTLINE, sw=5)
    c.ellipse(13, 48, 11, 8, fill=PURPLE, stroke=OUTLINE, sw=2)
    c.ellipse(37, 42, 11, 8, fill=PURPLE, stroke=OUTLINE, sw=2)


@sprite(H, "hall_vase", 220, 340, "a tall vase of flowers; tapping it decorates the hall", "Music")
def _vase(c):
    c.shadow(110, 332, 70, 10)
    for x, y, col in ((70, 60, RED), (110, 30, GOLD), (150, 64, PINK), (90, 100, PURPLE), (134, 104, ORANGE)):
        c.line(110, 200, x, y, stroke="#4FA05A", sw=6)
        sc.flower(c, x, y, 1.2, petal=col, sw=3)
    c.path("M60 190 Q40 260 70 320 L150 320 Q180 260 160 190 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(110, 190, 56, 14, fill=lighten(BLUE, 0.2), stroke=OUTLINE, sw=4)
    c.path("M70 250 Q110 270 150 250", stroke=GOLD, sw=8)


@sprite(H, "hall_door_closed", 340, 540, "the hall's arched wooden door, closed", "Doors")
def _door_closed(c):
    c.path("M10 540 L10 170 C10 20 330 20 330 170 L330 540 Z", fill=lighten(HALL_TRIM, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.path("M40 540 L40 176 C40 56 300 56 300 176 L300 540 Z", fill=WOOD, stroke=OUTLINE, sw=4)
    for x in (100, 170, 240):
        c.line(x, 60 if x == 170 else 80, x, 540, stroke=darken(WOOD, 0.2), sw=4)
    for y in (200, 420):
        c.rect(44, y, 252, 20, 6, fill=NIGHT, op=0.6)
    c.circle(260, 320, 16, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(H, "hall_door_open", 340, 540, "the hall's door standing open onto the sunny garden", "Doors")
def _door_open(c):
    c.path("M10 540 L10 170 C10 20 330 20 330 170 L330 540 Z", fill=lighten(HALL_TRIM, 0.1), stroke=OUTLINE, sw=TOUCH)
    g = c.lin([(0, "#8FD3F4"), (1, "#D6F0FB")])
    c.path("M40 540 L40 176 C40 56 300 56 300 176 L300 540 Z", fill=g, stroke=OUTLINE, sw=4)
    sc.hill(c, [(40, 540), (40, 420), (170, 380), (300, 420), (300, 540)], fill=GREEN)
    sc.tree(c, 220, 430, 0.5)
    c.path("M40 540 L40 176 C40 120 60 90 90 76 L90 540 Z", fill=WOOD, stroke=OUTLINE, sw=4)
    c.circle(70, 320, 12, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(H, "hall_lift_lid", 400, 280, "the lift's golden lid: a round platform with a glow arching above it; a character stands on it", "Lift")
def _lid(c):
    g = c.rad([(0, "#FFF6C8", 0.55), (1, "#FFF6C8", 0)])
    c.ellipse(200, 130, 180, 130, fill=g)
    for k in range(7):
        a = math.pi * (0.1 + 0.8 * k / 6)
        c.star(200 - 160 * math.cos(a), 200 - 150 * math.sin(a), 12, fill=lighten(GOLD, 0.3), sw=2)
    c.ellipse(200, 230, 190, 36, fill=darken(GOLD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.ellipse(200, 212, 190, 36, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(200, 210, 140, 22, fill=lighten(GOLD, 0.3))
    c.star(200, 210, 18, fill=RED, sw=3)


@sprite(H, "hall_lift_front", 520, 200, "the floor's rim round the lift's well, drawn in front of the sinking lid", "Lift")
def _lift_front(c):
    c.rect(0, 40, 520, 160, 0, fill=shade(WOOD, 0.1))
    c.rect(0, 30, 520, 22, 10, fill=GOLD, stroke=OUTLINE, sw=THIN)
    for x in range(30, 520, 80):
        c.circle(x, 41, 6, fill=RED)


@sprite(H, "hall_lift_lever", 130, 200, "the lever that calls the lift's lid back up", "Lift")
def _lever(c):
    c.rect(30, 130, 70, 60, 14, fill=darken(GOLD, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.line(65, 140, 90, 30, stroke=OUTLINE, sw=14)
    c.line(65, 140, 90, 30, stroke=lighten(WOOD, 0.2), sw=8)
    c.circle(90, 28, 24, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.circle(84, 20, 7, fill=WHITE, op=0.6)


@sprite(H, "hall_sparkle", 40, 40, "a sparkle rising over the lift", "Lift")
def _sparkle(c):
    c.star(20, 20, 18, fill=lighten(GOLD, 0.3), sw=2, ri=7, rot=-90)


# --- the museum basement --------------------------------------------------------------------------


@sprite(B, "basement_bg", WB, 1080, "the museum basement, two and a half screens wide: a lilac stone vault with arches, torches' glow and a flagstone floor from y 720", "Room")
def _vault(c):
    c.rect(0, 0, WB, FLOOR_Y, 0, fill=VAULT)
    for j in range(10):
        for i in range(0, WB + 120, 140):
            x = i + (j % 2) * 70 - 70
            c.rect(x + 4, 10 + j * 56, 132, 50, 12, fill=lighten(VAULT, 0.18), op=0.8)
    for x in range(0, WB, 640):
        c.path("M%d 0 Q%d 200 %d 0" % (x, x + 320, x + 640), stroke=VAULT_D, sw=28)
        c.path("M%d 0 Q%d 200 %d 0" % (x, x + 320, x + 640), stroke=lighten(VAULT, 0.1), sw=14)
        c.rect(x - 26, 0, 52, FLOOR_Y, 10, fill=lighten(VAULT_D, 0.1), stroke=OUTLINE, sw=THIN)
    for x in (320, 1600, 2240, 3520, 4480):
        g = c.rad([(0, "#FFE9A0", 0.55), (1, "#FFE9A0", 0)])
        c.circle(x, 260, 150, fill=g)
    c.rect(0, 560, WB, FLOOR_Y - 560, 0, fill=shade(VAULT, 0.1))
    c.line(0, 560, WB, 560, stroke=OUTLINE, sw=THIN)
    sc.stone_floor(c, FLOOR_Y, WB, 1080 - FLOOR_Y, "#A79FB8")
    c.rect(0, FLOOR_Y - 12, WB, 16, 0, fill=VAULT_D)
    c.line(0, FLOOR_Y + 4, WB, FLOOR_Y + 4, stroke=OUTLINE, sw=THIN)
    # where the lift comes down, on the left
    c.path("M140 720 L140 300 C140 140 540 140 540 300 L540 720 Z", fill=lighten(PURPLE, 0.6), stroke=OUTLINE, sw=THIN)
    c.path("M180 720 L180 310 C180 190 500 190 500 310 L500 720 Z", fill=lighten(PURPLE, 0.45))


@sprite(B, "basement_floor_strip", WB, 120, "the vault floor's front ledge", "Room")
def _vault_strip(c):
    tone = shade("#A79FB8", 0.15)
    c.rect(0, 10, WB, 110, 0, fill=tone)
    c.rect(0, 10, WB, 12, 0, fill=lighten(tone, 0.3))
    c.line(0, 10, WB, 10, stroke=OUTLINE, sw=THIN)
    for x in range(0, WB, 160):
        c.rect(x + 20, 40, 120, 60, 14, fill=lighten(tone, 0.15))


@sprite(B, "basement_lift_pad", 400, 120, "the golden pad the lift sets a character down on", "Room")
def _pad(c):
    c.ellipse(200, 74, 190, 36, fill=darken(GOLD, 0.15), stroke=OUTLINE, sw=THIN)
    c.ellipse(200, 56, 190, 36, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.star(200, 54, 18, fill=RED, sw=3)


@sprite(B, "basement_backwall", 900, 560, "the old brick wall at the vault's far end, before the magic door is broken", "Gate")
def _backwall(c):
    c.rect(0, 0, 900, 560, 20, fill="#9C7F7A", stroke=OUTLINE, sw=THIN)
    for j in range(10):
        for i in range(0, 960, 120):
            x = i + (j % 2) * 60 - 60
            c.rect(x + 4, j * 56 + 4, 112, 48, 8, fill=lighten("#9C7F7A", 0.15 if (i + j) % 3 else 0.05))


@sprite(B, "basement_newwall", 900, 560, "the treasure room that shows once the wall is gone: golden arches and a chest of jewels", "Gate")
def _newwall(c):
    c.rect(0, 0, 900, 560, 20, fill=lighten(PURPLE, 0.55), stroke=OUTLINE, sw=THIN)
    for x in (150, 450, 750):
        c.path("M%d 560 L%d 200 Q%d 60 %d 200 L%d 560 Z" % (x - 110, x - 110, x, x + 110, x + 110), fill=lighten(GOLD, 0.45), stroke=OUTLINE, sw=THIN)
    c.rect(340, 380, 220, 150, 20, fill=WOOD, stroke=OUTLINE, sw=THIN)
    c.path("M340 390 Q450 300 560 390 Z", fill=darken(WOOD, 0.1), stroke=OUTLINE, sw=THIN)
    for k, col in enumerate((RED, BLUE, GREEN, PINK, GOLD)):
        c.circle(380 + k * 36, 372, 16, fill=col, stroke=OUTLINE, sw=2)
    sc.twinkles(c, [(200, 120, 14), (700, 140, 14), (450, 90, 14), (100, 400, 14), (800, 420, 14)])


@sprite(B, "basement_gate", 620, 600, "the iron gate of the inner vault, shut", "Gate")
def _gate(c):
    c.path("M20 600 L20 200 Q310 -40 600 200 L600 600", stroke=OUTLINE, sw=30)
    c.path("M20 600 L20 200 Q310 -40 600 200 L600 600", stroke="#6D6A80", sw=20)
    for x in range(80, 560, 70):
        top = 200 - 150 * math.sin(math.pi * (x - 20) / 580)
        c.line(x, top + 30, x, 600, stroke=OUTLINE, sw=16)
        c.line(x, top + 30, x, 600, stroke="#8A87A0", sw=8)
        c.path("M%d %d L%d %d L%d %d Z" % (x - 14, top + 44, x, top + 16, x + 14, top + 44), fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(20, 360, 580, 24, 10, fill="#6D6A80", stroke=OUTLINE, sw=4)
    c.rect(270, 330, 80, 90, 14, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(310, 364, 12, fill=OUTLINE)


@sprite(B, "basement_gateback", 620, 600, "the dark passage behind the shut gate", "Gate")
def _gateback(c):
    c.path("M20 600 L20 200 Q310 -40 600 200 L600 600 Z", fill="#4A4466")
    c.path("M80 600 L80 230 Q310 40 540 230 L540 600 Z", fill="#3A3556")
    c.circle(310, 300, 40, fill="#FFE9A0", op=0.25)


@sprite(B, "basement_case_locked", 320, 460, "the glass case of the sleeping princess, chained shut", "Gate")
def _case_locked(c):
    case(c, False)


@sprite(B, "basement_case_open", 320, 460, "the glass case standing open, its chains fallen", "Gate")
def _case_open(c):
    case(c, True)


def case(c, open_):
    c.shadow(160, 450, 140, 12)
    c.rect(20, 400, 280, 50, 14, fill=darken(GOLD, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 40, 240, 360, 30, fill="#DFF4FB", fop=0.4, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 50 Q160 -20 290 50 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M70 80 L90 380", stroke=WHITE, sw=10, op=0.6)
    if open_:
        c.path("M40 390 Q80 430 130 400 Q180 430 220 396", stroke="#8A87A0", sw=10)
        sc.twinkles(c, [(100, 120, 14), (220, 160, 14), (160, 260, 14)], colour=GOLD)
    else:
        for y in (150, 290):
            c.path("M30 %d L290 %d" % (y, y + 30), stroke=OUTLINE, sw=16)
            c.path("M30 %d L290 %d" % (y, y + 30), stroke="#8A87A0", sw=10, op=1)
        c.rect(130, 200, 60, 60, 12, fill=GOLD, stroke=OUTLINE, sw=4)
        c.circle(160, 226, 8, fill=OUTLINE)


@sprite(B, "basement_lock", 130, 150, "the padlock over the locked character; a reward opens it", "Gate")
def _lock(c):
    c.path("M30 70 L30 44 Q65 -4 100 44 L100 70", stroke=OUTLINE, sw=20)
    c.path("M30 70 L30 44 Q65 -4 100 44 L100 70", stroke="#B8B4C8", sw=12)
    c.rect(12, 64, 106, 80, 18, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.circle(65, 96, 12, fill=OUTLINE)
    c.rect(60, 100, 10, 26, 4, fill=OUTLINE)


@sprite(B, "basement_dragon", 520, 420, "the little green dragon asleep on its treasure; tapped, it breathes fire", "Creatures")
def _dragon(c):
    c.shadow(260, 408, 220, 16)
    c.path("M60 360 Q0 300 40 250 Q80 290 110 300", fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    c.path("M120 200 L170 90 L210 190 L250 80 L290 190 L330 100 L350 210 Z", fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(250, 300, 180, 110, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(250, 330, 120, 60, fill=lighten(GOLD, 0.3), stroke=OUTLINE, sw=4)
    for x in (150, 330):
        c.ellipse(x, 392, 46, 24, fill=darken(GREEN, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.circle(400, 190, 90, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(462, 220, 50, 36, fill=lighten(GREEN, 0.2), stroke=OUTLINE, sw=4)
    c.circle(480, 210, 6, fill=OUTLINE)
    c.circle(390, 170, 22, fill=WHITE, stroke=OUTLINE, sw=4)
    c.circle(396, 168, 11, fill=OUTLINE)
    c.circle(400, 164, 4, fill=WHITE)
    c.path("M360 110 L350 70 L380 100 M420 104 L440 66 L444 108", fill=ORANGE, stroke=OUTLINE, sw=4)


@sprite(B, "basement_dragon_fire", 320, 180, "the dragon's puff of fire", "Creatures")
def _fire(c):
    c.path("M0 90 Q80 10 180 30 Q320 20 310 90 Q320 160 180 150 Q80 170 0 90 Z", fill=ORANGE, stroke=OUTLINE, sw=4)
    c.path("M20 90 Q90 40 180 56 Q270 56 270 90 Q270 124 180 124 Q90 140 20 90 Z", fill=GOLD)
    c.path("M40 90 Q100 70 170 80 Q210 90 170 100 Q100 110 40 90 Z", fill=WHITE, op=0.7)


@sprite(B, "basement_crystal_lamp", 240, 360, "a crystal lamp hanging from the vault on a chain, unlit", "Lamps")
def _crystal(c):
    c.line(120, 0, 120, 120, stroke=OUTLINE, sw=6)
    c.path("M40 120 L200 120 L170 230 L120 340 L70 230 Z", fill=lighten(TEAL, 0.4), stroke=OUTLINE, sw=TOUCH)
    c.path("M40 120 L120 340 L200 120 M70 230 L170 230", stroke=OUTLINE, sw=3)
    c.rect(30, 104, 180, 26, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M70 140 L100 220", stroke=WHITE, sw=8, op=0.6)


@sprite(B, "basement_crystal_light", 420, 420, "the crystal lamp's bluish glow", "Lamps")
def _crystal_light(c):
    g = c.rad([(0, "#E6FBFF", 0.85), (0.5, "#9FE8F0", 0.35), (1, "#9FE8F0", 0)])
    c.circle(210, 210, 210, fill=g)


@sprite(B, "basement_pot", 280, 240, "the witch's cauldron on three little feet", "Magic")
def _pot(c):
    c.shadow(140, 232, 110, 12)
    for x in (70, 140, 210):
        c.rect(x - 12, 190, 24, 40, 8, fill=OUTLINE)
    c.path("M30 80 Q20 220 140 224 Q260 220 250 80 Z", fill="#4A4466", stroke=OUTLINE, sw=TOUCH)
    c.ellipse(140, 80, 124, 30, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    for x, r in ((100, 14), (150, 18), (190, 10)):
        c.circle(x, 74, r, fill=lighten(GREEN, 0.3), stroke=OUTLINE, sw=3)
    c.path("M60 130 Q70 180 110 196", stroke=WHITE, sw=8, op=0.3)


@sprite(B, "basement_bubble", 40, 40, "a green bubble rising from the cauldron", "Magic")
def _bubble(c):
    c.circle(20, 20, 16, fill=lighten(GREEN, 0.3), stroke=OUTLINE, sw=2)
    c.circle(14, 14, 5, fill=WHITE, op=0.7)


@sprite(B, "basement_book", 260, 180, "the magic book lying open on its stand", "Magic")
def _book(c):
    c.shadow(130, 172, 100, 10)
    c.path("M120 170 L100 120 L160 120 L140 170 Z", fill=WOOD, stroke=OUTLINE, sw=4)
    c.path("M10 40 Q70 10 130 40 L130 130 Q70 100 10 130 Z", fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.path("M250 40 Q190 10 130 40 L130 130 Q190 100 250 130 Z", fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.path("M10 130 Q70 100 130 130 Q190 100 250 130 L250 146 Q190 118 130 146 Q70 118 10 146 Z", fill=PURPLE, stroke=OUTLINE, sw=4)
    for y in (56, 76, 96):
        c.line(36, y, 110, y - 6, stroke=lighten(PURPLE, 0.3), sw=5)
    c.star(190, 74, 22, fill=GOLD, sw=3)


@sprite(B, "basement_bat", 60, 40, "a little bat flying out of the magic book", "Magic")
def _bat(c):
    c.path("M30 20 Q16 2 2 12 Q10 20 8 30 Q20 24 30 32 Q40 24 52 30 Q50 20 58 12 Q44 2 30 20 Z", fill=NIGHT, stroke=OUTLINE, sw=2)
    c.circle(26, 20, 2.5, fill=WHITE)
    c.circle(34, 20, 2.5, fill=WHITE)


@sprite(B, "basement_candle", 100, 220, "a tall candle on a brass holder (its flame is `basement_flame`)", "Candles")
def _candle(c):
    c.shadow(50, 212, 44, 8)
    c.ellipse(50, 200, 46, 14, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(28, 60, 44, 140, 12, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.path("M34 72 Q40 100 36 120", stroke=WHITE, sw=6, op=0.8)
    c.line(50, 60, 50, 42, stroke=OUTLINE, sw=4)


@sprite(B, "basement_flame", 50, 80, "a candle flame", "Candles")
def _flame(c):
    c.path("M25 4 Q46 40 40 58 Q34 78 25 78 Q16 78 10 58 Q4 40 25 4 Z", fill=ORANGE, stroke=OUTLINE, sw=2)
    c.path("M25 30 Q36 54 32 64 Q25 74 18 64 Q14 54 25 30 Z", fill=GOLD)


@sprite(B, "basement_skeleton_door", 340, 520, "the skeleton's door of the vault, shut: dark wood with a grinning skull", "Doors")
def _skel_shut(c):
    c.path("M10 520 L10 160 C10 20 330 20 330 160 L330 520 Z", fill=VAULT_D, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 520 L40 170 C40 60 300 60 300 170 L300 520 Z", fill=darken(WOOD, 0.3), stroke=OUTLINE, sw=4)
    skull(c, 170, 220)
    for y in (320, 440):
        c.rect(44, y, 252, 18, 6, fill=OUTLINE, op=0.5)


@sprite(B, "basement_skeleton_left", 170, 520, "the skeleton door's left leaf swung open", "Doors")
def _skel_left(c):
    c.path("M10 520 L10 150 Q40 60 160 40 L160 520 Z", fill=darken(WOOD, 0.3), stroke=OUTLINE, sw=TOUCH)
    c.circle(130, 300, 12, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(B, "basement_skeleton_right", 170, 520, "the skeleton door's right leaf swung open", "Doors")
def _skel_right(c):
    c.path("M160 520 L160 150 Q130 60 10 40 L10 520 Z", fill=darken(WOOD, 0.3), stroke=OUTLINE, sw=TOUCH)
    c.circle(40, 300, 12, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(B, "basement_skeleton_inside", 340, 520, "behind the skeleton door: a friendly skeleton waving from a niche", "Doors")
def _skel_inside(c):
    c.path("M10 520 L10 160 C10 20 330 20 330 160 L330 520 Z", fill=VAULT_D, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 520 L40 170 C40 60 300 60 300 170 L300 520 Z", fill="#3A3556", stroke=OUTLINE, sw=4)
    skull(c, 170, 180)
    c.line(170, 230, 170, 400, stroke=WHITE, sw=14)
    for y in (270, 300, 330):
        c.path("M130 %d Q170 %d 210 %d" % (y, y + 16, y), stroke=WHITE, sw=8)
    c.path("M170 260 L110 220 L90 170 M170 260 L230 300", stroke=WHITE, sw=10)
    c.path("M170 400 L140 500 M170 400 L200 500", stroke=WHITE, sw=10)


def skull(c, x, y):
    c.circle(x, y, 56, fill=WHITE, stroke=OUTLINE, sw=4)
    c.rect(x - 34, y + 30, 68, 40, 12, fill=WHITE, stroke=OUTLINE, sw=4)
    for dx in (-22, 22):
        c.circle(x + dx, y - 4, 15, fill=OUTLINE)
    c.path("M%d %d L%d %d L%d %d Z" % (x - 7, y + 26, x, y + 12, x + 7, y + 26), fill=OUTLINE)
    for dx in (-18, 0, 18):
        c.line(x + dx, y + 44, x + dx, y + 68, stroke=OUTLINE, sw=3)


def board(c, w, h, colour, ch, ink):
    c.rect(8, 8, w - 16, h - 16, 26, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(28, 28, w - 56, h - 56, 16, fill=colour, stroke=OUTLINE, sw=THIN)
    s = (h - 120) / 6.0
    glyph(c, ch, w / 2.0 - 2 * s, 60, s, ink, 16)


_NUM_COLOURS = [RED, ORANGE, GOLD, GREEN, TEAL, BLUE, PURPLE, PINK, RED, BLUE]
for _n in range(1, 11):
    @sprite(B, "basement_number%d" % _n, 240, 280, "the talking numbers board showing %d" % _n, "Talking boards")
    def _num(c, n=_n):
        board(c, 240, 280, lighten(_NUM_COLOURS[n - 1], 0.6), str(n), _NUM_COLOURS[n - 1])

for _i, _ch in enumerate("ABCDEFGHIJKLMNOPQRSTUVWXYZ"):
    @sprite(B, "basement_letter_%s" % _ch.lower(), 240, 280, "the talking letters board showing %s" % _ch, "Talking boards")
    def _let(c, ch=_ch, i=_i):
        col = _NUM_COLOURS[i % 10]
        board(c, 240, 280, lighten(col, 0.62), ch, col)


GEMS = (("blue", BLUE, 0), ("green", GREEN, 1), ("pink", PINK, 2), ("purple", PURPLE, 3), ("orange", ORANGE, 4))


def gem_shape(c, k, fill, stroke, sw, op=None):
    cx, cy = 60, 60
    if k == 0:
        c.circle(cx, cy, 44, fill=fill, stroke=stroke, sw=sw, op=op)
    elif k == 1:
        c.path("M60 12 L108 60 L60 108 L12 60 Z", fill=fill, stroke=stroke, sw=sw, op=op)
    elif k == 2:
        c.heart(60, 62, 0.95, fill=fill, stroke=stroke, sw=sw, op=op)
    elif k == 3:
        c.path(star_path(60, 62, 50, 22), fill=fill, stroke=stroke, sw=sw, op=op)
    else:
        c.path("M60 10 L104 40 L104 84 L60 110 L16 84 L16 40 Z", fill=fill, stroke=stroke, sw=sw, op=op)


for _name, _col, _k in GEMS:
    @sprite(B, _name, 120, 120, "the %s gem of the magic door; it fits only the slot of its own shape" % _name, "Magic door")
    def _gem(c, col=_col, k=_k):
        gem_shape(c, k, col, OUTLINE, TOUCH)
        c.circle(44, 40, 10, fill=WHITE, op=0.7)

    @sprite(B, "basement_slot_%s" % _name, 140, 140, "the magic door's slot for the %s gem: its outline cut in the stone" % _name, "Magic door")
    def _slot(c, col=_col, k=_k):
        c.rect(4, 4, 132, 132, 28, fill=lighten(VAULT_D, 0.2), stroke=OUTLINE, sw=TOUCH)
        c.open(transform="translate(10 10)")
        gem_shape(c, k, darken(col, 0.35), lighten(col, 0.4), 6, op=0.9)
        c.close()


@sprite(B, "basement_door_half_left", 330, 560, "the left half of the magic door: carved stone that crumbles when all five gems are in", "Magic door")
def _half_l(c):
    door_half(c, False)


@sprite(B, "basement_door_half_right", 330, 560, "the right half of the magic door", "Magic door")
def _half_r(c):
    door_half(c, True)


def door_half(c, right):
    d = "M320 560 L320 0 Q60 0 10 200 L10 560 Z" if not right else "M10 560 L10 0 Q270 0 320 200 L320 560 Z"
    c.path(d, fill="#8E86A3", stroke=OUTLINE, sw=TOUCH)
    for y in range(60, 560, 80):
        c.line(20, y, 310, y, stroke=lighten("#8E86A3", 0.2), sw=6)
    x = 300 if not right else 30
    c.line(x, 20, x, 540, stroke=GOLD, sw=10)
    sc.twinkles(c, [(160, 300, 14), (120, 450, 14)], colour=lighten(PURPLE, 0.5))


@sprite(B, "basement_magic_fire", 40, 40, "a flicker of magic fire (tinted per gem colour)", "Magic door")
def _magic_fire(c):
    c.path("M20 2 Q36 18 32 28 Q28 38 20 38 Q12 38 8 28 Q4 18 20 2 Z", fill=WHITE)


@sprite(B, "basement_brazier", 140, 160, "a little stone brazier under the magic door where a gem's fire lights", "Magic door")
def _brazier(c):
    c.shadow(70, 150, 60, 8)
    c.rect(50, 80, 40, 70, 8, fill=VAULT_D, stroke=OUTLINE, sw=4)
    c.path("M10 40 L130 40 L110 90 L30 90 Z", fill=lighten(VAULT_D, 0.15), stroke=OUTLINE, sw=TOUCH)


# --- the hall's china cupboard --------------------------------------------------------------------


@sprite(H, "hall_cupboard", 380, 520, "the china cupboard: a tall wooden case with three shelves; its open left side takes things in", "Cupboard")
def _cupboard(c):
    c.shadow(190, 512, 170, 12)
    c.rect(20, 30, 340, 470, 24, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(44, 60, 292, 420, 12, fill=lighten(WOOD, 0.45), stroke=OUTLINE, sw=THIN)
    for y in (180, 300, 420):
        c.rect(44, y, 292, 16, 4, fill=darken(WOOD, 0.1), stroke=OUTLINE, sw=THIN)
    c.path("M10 40 Q190 -10 370 40 L370 56 L10 56 Z", fill=lighten(WOOD, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.star(190, 30, 16, fill=GOLD, sw=3)


@sprite(H, "hall_cupboard_glass", 320, 440, "the cupboard's glass doors, shut: faint panes over the shelves", "Cupboard")
def _cupboard_glass(c):
    for x in (4, 162):
        c.rect(x, 4, 154, 432, 10, fill="#DFF4FB", fop=0.35, stroke=OUTLINE, sw=4)
        c.path("M%d 30 L%d 120" % (x + 30, x + 60), stroke=WHITE, sw=8, op=0.6)
    c.circle(150, 240, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    c.circle(174, 240, 9, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(H, "hall_cupboard_open", 440, 440, "the cupboard's glass doors swung open to both sides", "Cupboard")
def _cupboard_open(c):
    for x in (4, 376):
        c.rect(x, 4, 60, 432, 10, fill="#DFF4FB", fop=0.5, stroke=OUTLINE, sw=4)
        c.circle(x + 30, 240, 8, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(H, "hall_teacup", 100, 90, "a flowered teacup on its saucer", "Cupboard")
def _teacup(c):
    c.ellipse(50, 78, 44, 10, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M16 26 L84 26 Q82 72 50 74 Q18 72 16 26 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M84 36 Q100 40 92 56 Q86 62 78 58", stroke=OUTLINE, sw=5)
    sc.flower(c, 50, 48, 0.8, petal=PINK, sw=2)


@sprite(H, "hall_teapot", 150, 120, "a round blue teapot", "Cupboard")
def _teapot(c):
    c.path("M22 50 Q4 40 6 24", stroke=OUTLINE, sw=8)
    c.path("M122 60 Q148 56 144 36", stroke=OUTLINE, sw=8)
    c.ellipse(72, 72, 56, 44, fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(72, 30, 30, 10, fill=lighten(BLUE, 0.2), stroke=OUTLINE, sw=4)
    c.circle(72, 18, 8, fill=GOLD, stroke=OUTLINE, sw=3)
    c.path("M44 70 Q72 90 100 70", stroke=WHITE, sw=6, op=0.7)


# --- the Dining Hall: dining hall, princess hall and servant room ---------------------------------

D = "rooms/dining"


@sprite(D, "dining_bg", W, 1080, "the dining hall, two screens wide: a red-walled dining hall, the princess hall in gold and lilac behind an arch, the servant room in green wood on the right; wood floor from y 720", "Room")
def _dining_bg(c):
    for x0, x1, wall, trim in ((0, 1280, "#F5D9CF", RED), (1280, 2560, "#F4E6F7", PURPLE), (2560, W, "#E3EFD8", GREEN)):
        c.rect(x0, 0, x1 - x0, FLOOR_Y, 0, fill=wall)
        for j in range(7):
            for i in range(x0 + 60, x1, 140):
                c.circle(i + (j % 2) * 70, 70 + j * 70, 8, fill=lighten(trim, 0.6))
        c.rect(x0, 0, x1 - x0, 44, 0, fill=lighten(trim, 0.3))
        c.rect(x0, 560, x1 - x0, FLOOR_Y - 560, 0, fill=lighten(trim, 0.65))
        for x in range(x0 + 20, x1 - 150, 190):
            c.rect(x, 580, 160, 120, 14, fill=lighten(trim, 0.75), stroke=shade(lighten(trim, 0.6), 0.2), sw=THIN)
    for x in (1280, 2560):
        c.rect(x - 40, 0, 80, FLOOR_Y, 12, fill=lighten(STONE_D, 0.3), stroke=OUTLINE, sw=THIN)
    c.line(0, 560, W, 560, stroke=OUTLINE, sw=THIN)
    for x, colour in ((300, "#8FD3F4"), (1760, "#A9DCF7"), (3500, "#8FD3F4")):
        sc.window(c, x, 130, 240, 320, glass=colour, frame=lighten(WOOD, 0.4), sw=THIN)
    sc.wood_floor(c, FLOOR_Y, W, 1080 - FLOOR_Y, tone=lighten(WOOD, 0.2), plank=150)
    c.rect(0, FLOOR_Y - 14, W, 18, 0, fill=HALL_TRIM)
    c.line(0, FLOOR_Y + 4, W, FLOOR_Y + 4, stroke=OUTLINE, sw=THIN)


STONE_D = "#B9AE9C"


@sprite(D, "dining_table", 720, 260, "the long dining table laid with plates, a cake and candles", "Dining hall")
def _table(c):
    c.shadow(360, 250, 330, 14)
    for x in (60, 640):
        c.rect(x, 110, 26, 136, 8, fill=darken(WOOD, 0.15), stroke=OUTLINE, sw=4)
    c.rect(10, 80, 700, 50, 18, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M20 96 L700 96 L680 160 Q360 190 40 160 Z", fill=WHITE, stroke=OUTLINE, sw=4)
    for x in (110, 250, 470, 610):
        c.ellipse(x, 84, 50, 14, fill=WHITE, stroke=OUTLINE, sw=3)
        c.ellipse(x, 82, 30, 8, fill=lighten(BLUE, 0.5))
    c.rect(310, 24, 100, 60, 14, fill=PINK, stroke=OUTLINE, sw=4)
    c.rect(304, 14, 112, 20, 10, fill=CREAM, stroke=OUTLINE, sw=3)
    c.circle(360, 8, 8, fill=RED, stroke=OUTLINE, sw=2)


@sprite(D, "dining_warrior", 320, 480, "the warrior in his red tunic and helmet, standing guard (his arms and sword hang on him)", "Dining hall")
def _warrior(c):
    c.shadow(160, 470, 110, 12)
    for x in (118, 202):
        c.rect(x - 22, 360, 44, 110, 14, fill=NIGHT, stroke=OUTLINE, sw=TOUCH)
        c.ellipse(x, 462, 34, 14, fill=OUTLINE)
    c.path("M80 190 Q160 160 240 190 L260 370 L60 370 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(72, 300, 176, 26, 8, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(160, 112, 72, fill="#E0A979", stroke=OUTLINE, sw=TOUCH)
    c.path("M84 104 Q84 24 160 24 Q236 24 236 104 L236 86 Q160 60 84 86 Z", fill="#B8B4C8", stroke=OUTLINE, sw=TOUCH)
    c.path("M150 24 L150 6 L170 6 L170 24", fill=RED, stroke=OUTLINE, sw=3)
    for x in (134, 186):
        c.circle(x, 118, 10, fill=OUTLINE)
        c.circle(x + 3, 114, 3.5, fill=WHITE)
    c.path("M130 150 Q160 172 190 150", stroke=OUTLINE, sw=6)
    c.path("M120 140 Q160 130 200 140", stroke="#6B4430", sw=12)


@sprite(D, "dining_warrior_arm", 90, 200, "the warrior's arm, hanging from its shoulder at the top", "Dining hall")
def _arm(c):
    c.rect(22, 6, 46, 160, 22, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.circle(45, 172, 24, fill="#E0A979", stroke=OUTLINE, sw=TOUCH)


@sprite(D, "dining_sword", 90, 320, "the warrior's sword, held at its hilt (the bottom)", "Dining hall")
def _sword(c):
    c.path("M45 10 L62 40 L62 230 L28 230 L28 40 Z", fill="#DDE3EC", stroke=OUTLINE, sw=TOUCH)
    c.line(45, 40, 45, 220, stroke=WHITE, sw=6)
    c.rect(6, 228, 78, 22, 10, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 250, 22, 50, 8, fill=WOOD, stroke=OUTLINE, sw=4)
    c.circle(45, 306, 12, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(D, "dining_armor", 240, 480, "a shining suit of armour on its stand; tapped, it puffs up and clanks", "Dining hall")
def _armor(c):
    c.shadow(120, 470, 90, 10)
    c.rect(60, 440, 120, 30, 10, fill=darken(WOOD, 0.2), stroke=OUTLINE, sw=TOUCH)
    for x in (92, 148):
        c.rect(x - 18, 300, 36, 142, 12, fill="#C9D3DE", stroke=OUTLINE, sw=TOUCH)
    c.path("M50 150 Q120 120 190 150 L180 310 L60 310 Z", fill="#C9D3DE", stroke=OUTLINE, sw=TOUCH)
    for x in (34, 206):
        c.rect(x - 18, 150, 36, 150, 16, fill="#B8C2CF", stroke=OUTLINE, sw=TOUCH)
    c.path("M120 170 L120 300", stroke=WHITE, sw=6, op=0.6)
    c.path("M72 100 Q72 20 120 20 Q168 20 168 100 L168 130 L72 130 Z", fill="#C9D3DE", stroke=OUTLINE, sw=TOUCH)
    c.rect(86, 72, 68, 12, 6, fill=OUTLINE)
    c.path("M120 20 Q150 -4 170 14", stroke=RED, sw=12)


@sprite(D, "dining_magic_lamp", 280, 180, "the golden magic lamp on a cushion; rubbed, it smokes and a genie rises", "Princess hall")
def _magic_lamp(c):
    c.shadow(140, 170, 120, 10)
    c.ellipse(140, 150, 130, 26, fill=lighten(PURPLE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.path("M40 110 Q140 30 220 100 Q250 90 270 60 Q262 110 220 128 Q140 150 60 128 Q20 130 20 108 Q24 90 40 110 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(120, 76, 44, 14, fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=4)
    c.circle(120, 58, 12, fill=darken(GOLD, 0.1), stroke=OUTLINE, sw=3)
    c.path("M70 110 Q120 124 180 110", stroke=WHITE, sw=6, op=0.6)


def genie(c, body, sash):
    c.path("M150 380 Q110 330 150 290 Q200 250 150 210", stroke=body, sw=40)
    c.path("M150 380 Q110 330 150 290 Q200 250 150 210", stroke=lighten(body, 0.3), sw=18)
    c.path("M80 120 Q150 90 220 120 L230 220 Q150 250 70 220 Z", fill=body, stroke=OUTLINE, sw=TOUCH)
    c.rect(70, 196, 160, 24, 10, fill=sash, stroke=OUTLINE, sw=4)
    for x in (40, 260):
        c.path("M150 140 Q%d 150 %d 100" % (x, x), stroke=OUTLINE, sw=30)
        c.path("M150 140 Q%d 150 %d 100" % (x, x), stroke=body, sw=20)
    c.circle(150, 76, 56, fill=body, stroke=OUTLINE, sw=TOUCH)
    for x in (130, 170):
        c.circle(x, 70, 9, fill=OUTLINE)
        c.circle(x + 3, 66, 3, fill=WHITE)
    c.path("M128 96 Q150 114 172 96", stroke=OUTLINE, sw=5)
    c.path("M120 26 Q150 -6 180 26 Z", fill=sash, stroke=OUTLINE, sw=4)
    c.circle(150, 26, 8, fill=GOLD, stroke=OUTLINE, sw=2)


@sprite(D, "dining_genie_blue", 300, 400, "the blue genie, grown out of the magic lamp from his smoky tail", "Princess hall")
def _genie_blue(c):
    genie(c, "#6EA8F0", GOLD)


@sprite(D, "dining_genie_pink", 300, 400, "the pink genie, the blue one's sister", "Princess hall")
def _genie_pink(c):
    genie(c, "#F29BC4", PURPLE)


@sprite(D, "dining_guard", 200, 460, "a palace guard with a spear; tapped, he salutes", "Princess hall")
def _guard(c):
    c.shadow(100, 450, 70, 10)
    c.line(170, 20, 170, 440, stroke=OUTLINE, sw=12)
    c.line(170, 20, 170, 440, stroke=WOOD, sw=6)
    c.path("M170 0 L184 40 L156 40 Z", fill="#C9D3DE", stroke=OUTLINE, sw=4)
    for x in (76, 124):
        c.rect(x - 16, 340, 32, 110, 10, fill=NIGHT, stroke=OUTLINE, sw=4)
    c.path("M50 190 Q100 170 150 190 L160 350 L40 350 Z", fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.rect(44, 280, 112, 18, 6, fill=GOLD, stroke=OUTLINE, sw=3)
    c.circle(100, 130, 52, fill="#F6D2B4", stroke=OUTLINE, sw=TOUCH)
    c.path("M50 120 Q50 50 100 50 Q150 50 150 120 L150 100 Q100 80 50 100 Z", fill=RED, stroke=OUTLINE, sw=4)
    for x in (84, 116):
        c.circle(x, 134, 7, fill=OUTLINE)
    c.path("M86 158 Q100 168 114 158", stroke=OUTLINE, sw=4)


@sprite(D, "dining_smoke", 60, 60, "a soft puff of smoke", "Princess hall")
def _smoke(c):
    c.circle(30, 30, 26, fill="#EDE7F5", stroke=lighten(PURPLE, 0.5), sw=2)
    c.circle(22, 24, 8, fill=WHITE, op=0.7)


@sprite(D, "dining_incense", 130, 170, "a little golden incense burner; tapped, it smokes or stops", "Princess hall")
def _incense(c):
    c.shadow(65, 162, 50, 8)
    c.path("M20 60 Q65 150 110 60 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(45, 120, 40, 40, 8, fill=darken(GOLD, 0.1), stroke=OUTLINE, sw=4)
    c.ellipse(65, 60, 46, 12, fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=4)
    c.path("M50 40 Q65 10 80 40", stroke=OUTLINE, sw=5)


@sprite(D, "dining_horse", 340, 300, "the servant room's rocking horse", "Servant room")
def _horse(c):
    c.shadow(170, 292, 150, 10)
    c.path("M20 270 Q170 320 320 270", stroke=OUTLINE, sw=20)
    c.path("M20 270 Q170 320 320 270", stroke=RED, sw=12)
    for x in (90, 250):
        c.line(x, 190, x - 10 if x < 170 else x + 10, 280, stroke=OUTLINE, sw=18)
        c.line(x, 190, x - 10 if x < 170 else x + 10, 280, stroke=WOOD, sw=10)
    c.ellipse(170, 170, 110, 50, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.path("M250 150 Q260 60 300 40 Q330 50 326 90 Q300 100 290 160 Z", fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    c.circle(306, 66, 7, fill=OUTLINE)
    c.path("M262 60 Q250 110 246 150", stroke=ORANGE, sw=16)
    c.path("M64 150 Q30 170 40 220", stroke=ORANGE, sw=16)
    c.rect(140, 120, 70, 30, 10, fill=RED, stroke=OUTLINE, sw=4)


@sprite(D, "dining_fireplace", 460, 420, "the servant room's stone fire place (its fire is `dining_fire`)", "Servant room")
def _fireplace(c):
    c.shadow(230, 412, 210, 12)
    c.rect(20, 60, 420, 350, 20, fill=STONE_D, stroke=OUTLINE, sw=TOUCH)
    for j in range(5):
        for i in range(4):
            c.rect(30 + i * 104 + (j % 2) * 30, 70 + j * 66, 90, 56, 10, fill=lighten(STONE_D, 0.2))
    c.path("M110 410 L110 250 Q230 150 350 250 L350 410 Z", fill="#3A3556", stroke=OUTLINE, sw=TOUCH)
    c.rect(0, 30, 460, 44, 14, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(140, 380, 180, 20, 8, fill=darken(WOOD, 0.3), stroke=OUTLINE, sw=3)


@sprite(D, "dining_fire", 200, 160, "the fire place's crackling fire", "Servant room")
def _fire(c):
    for x, h, col in ((60, 120, ORANGE), (100, 150, RED), (140, 110, ORANGE)):
        c.path("M%d 160 Q%d %d %d %d Q%d %d %d 160 Z" % (x - 40, x - 44, 160 - h * 0.5, x, 160 - h, x + 44, 160 - h * 0.5, x + 40), fill=col, stroke=OUTLINE, sw=3)
    c.path("M70 160 Q100 70 130 160 Z", fill=GOLD)


@sprite(D, "dining_frame", 260, 220, "the picture of a sailing boat that swings on its nail", "Servant room")
def _frame(c):
    c.path("M130 4 L40 40 M130 4 L220 40", stroke=OUTLINE, sw=4)
    c.circle(130, 6, 6, fill=GOLD, stroke=OUTLINE, sw=2)
    c.rect(20, 36, 220, 176, 16, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    g = c.lin([(0, "#8FD3F4"), (1, "#D6F0FB")])
    c.rect(40, 56, 180, 136, 8, fill=g, stroke=OUTLINE, sw=THIN)
    c.rect(40, 150, 180, 42, 0, fill="#4FA9DA")
    c.path("M90 150 L170 150 L156 170 L104 170 Z", fill=RED, stroke=OUTLINE, sw=3)
    c.path("M130 146 L130 80 L170 140 Z", fill=WHITE, stroke=OUTLINE, sw=3)


@sprite(D, "dining_chimney", 200, 560, "the iron stove with its tall chimney pipe; tapped, it smokes and glows", "Servant room")
def _chimney(c):
    c.shadow(100, 552, 90, 10)
    c.rect(76, 0, 48, 330, 8, fill="#5A5670", stroke=OUTLINE, sw=TOUCH)
    c.rect(20, 320, 160, 220, 30, fill="#4A4466", stroke=OUTLINE, sw=TOUCH)
    c.rect(50, 400, 100, 80, 20, fill="#2B2F5A", stroke=OUTLINE, sw=4)
    for x in (40, 160):
        c.rect(x - 10, 530, 20, 24, 6, fill=OUTLINE)
    c.rect(10, 310, 180, 24, 10, fill="#6D6A80", stroke=OUTLINE, sw=4)


@sprite(D, "dining_radio", 220, 170, "the old wooden radio; tapped, it plays", "Servant room")
def _radio(c):
    c.shadow(110, 162, 90, 8)
    c.rect(10, 30, 200, 126, 30, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.circle(70, 92, 40, fill=CREAM, stroke=OUTLINE, sw=4)
    for r in (28, 16):
        c.circle(70, 92, r, stroke=darken(CREAM, 0.2), sw=3)
    for y in (66, 92, 118):
        c.circle(160, y, 10, fill=GOLD, stroke=OUTLINE, sw=3)
    c.line(150, 30, 190, 0, stroke=OUTLINE, sw=5)


@sprite(D, "dining_dresser", 340, 300, "the servant room's dresser with two drawers", "Servant room")
def _dresser(c):
    c.shadow(170, 292, 150, 10)
    for x in (40, 300):
        c.rect(x - 12, 240, 24, 50, 8, fill=darken(GREEN, 0.3), stroke=OUTLINE, sw=4)
    c.rect(16, 30, 308, 220, 22, fill=lighten(GREEN, 0.15), stroke=OUTLINE, sw=TOUCH)
    for y in (52, 150):
        c.rect(36, y, 268, 84, 14, fill=lighten(GREEN, 0.35), stroke=OUTLINE, sw=4)
        c.circle(170, y + 42, 12, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(D, "dining_drawer_open", 300, 130, "a dresser drawer pulled open, with socks and a toy in it", "Servant room")
def _dresser_open(c):
    c.rect(24, 10, 252, 40, 10, fill=darken(GREEN, 0.3), stroke=OUTLINE, sw=4)
    c.path("M60 30 L60 0 L84 0 L84 22 L104 22 L104 34 Z", fill=RED, stroke=OUTLINE, sw=3)
    c.circle(200, 20, 22, fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(12, 44, 276, 80, 14, fill=lighten(GREEN, 0.4), stroke=OUTLINE, sw=TOUCH)
    c.circle(150, 84, 12, fill=GOLD, stroke=OUTLINE, sw=3)
