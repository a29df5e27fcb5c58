"""The two dressing rooms: the Royal Wardrobe (the king's bedroom) and the Princess Bedroom.

Run from anywhere:  python3 tools/art/rooms/dressing.py
Standard library only. It writes the SVG files of assets/art/rooms/wardrobe and
assets/art/rooms/princess (removing stale ones there) and the name list between the
"dressing-art" markers of assets/art/NAMES.md. The garments themselves are the character art's
folded and worn outfit sprites (tools/art/characters).
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

from svgkit import (BLUE, CREAM, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, THIN, TOUCH, WHITE, WOOD,  # noqa: E402
                    REGISTRY, darken, lighten, shade, sprite, star_path)
import props as pr  # noqa: E402

W = "rooms/wardrobe"
PR = "rooms/princess"
PA = "parents"
AREAS = [W, PR, PA]

ROYAL_WALL = "#F3E3D3"
ROYAL_TRIM = "#C4553E"
ROYAL_FLOOR = "#D9B48A"
ROSE_WALL = "#FBE6EF"
ROSE_TRIM = "#D38AB8"
ROSE_FLOOR = "#EBCDB8"
ROSE = "#E86A9A"
LILAC = "#B28BE0"


def crown_motif(c, x, y):
    c.poly([(x - 10, y + 6), (x - 11, y - 6), (x - 4, y), (x, y - 9), (x + 4, y), (x + 11, y - 6), (x + 10, y + 6)],
           fill=lighten(ROYAL_TRIM, 0.6))


def heart_motif(c, x, y):
    c.heart(x, y, 9, fill=lighten(ROSE_TRIM, 0.55), stroke=None, sw=0)


def sun_view(c, x, y, w, h):
    c.circle(x + w * 0.3, y + h * 0.3, 24, fill="#FFF1B8")
    c.path("M%s %s Q%s %s %s %s L%s %s L%s %s Z" % (x, y + h * 0.82, x + w / 2.0, y + h * 0.7, x + w, y + h * 0.8,
                                                   x + w, y + h, x, y + h), fill="#B8E3A0")


def star_view(c, x, y, w, h):
    for (dx, dy) in ((0.25, 0.25), (0.7, 0.35), (0.45, 0.55), (0.8, 0.7)):
        c.path(star_path(x + w * dx, y + h * dy, 9, 4), fill="#FFF1B8")
    c.path("M%s %s Q%s %s %s %s L%s %s L%s %s Z" % (x, y + h * 0.85, x + w / 2.0, y + h * 0.75, x + w, y + h * 0.84,
                                                   x + w, y + h, x, y + h), fill="#7FA7D8")


# --- the wardrobe with its doors and pager, shared by both rooms --------------------------------

def cabinet(c, wood, inside, trim):
    """A tall wardrobe 700 x 760 whose open inside shows a rail; the doors are separate sprites."""
    c.shadow(350, 748, 320, 14)
    c.rect(20, 60, 660, 680, 26, fill=wood, stroke=OUTLINE, sw=TOUCH)
    c.path("M10 70 Q350 -20 690 70 L690 100 L10 100 Z", fill=darken(wood, 0.08), stroke=OUTLINE, sw=TOUCH)
    c.circle(350, 40, 30, fill=trim, stroke=OUTLINE, sw=TOUCH)
    c.path(star_path(350, 40, 16, 7), fill=WHITE, op=0.8)
    c.rect(100, 90, 500, 600, 18, fill=inside, stroke=OUTLINE, sw=4)
    c.rect(100, 90, 500, 60, 18, fill=shade(inside, 0.15))
    c.line(120, 150, 580, 150, stroke=OUTLINE, sw=14)
    c.line(120, 150, 580, 150, stroke=lighten(GOLD, 0.2), sw=7)
    c.rect(40, 690, 620, 40, 12, fill=darken(wood, 0.12), stroke=OUTLINE, sw=4)
    for x in (60, 640):
        c.rect(x - 16, 728, 32, 20, 6, fill=darken(wood, 0.2), stroke=OUTLINE, sw=3)


def door(c, wood, trim, side):
    """One wardrobe door 290 x 600 with two panels and a round knob on the inner edge; shut, the two
    doors overlap a little in the middle."""
    c.rect(6, 6, 278, 588, 18, fill=wood, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 34, 222, 250, 14, fill=lighten(wood, 0.18), stroke=OUTLINE, sw=3)
    c.rect(34, 310, 222, 250, 14, fill=lighten(wood, 0.18), stroke=OUTLINE, sw=3)
    c.path(star_path(145, 160, 34, 15), fill=trim, stroke=OUTLINE, sw=3)
    c.heart(145, 434, 26, fill=trim, sw=3)
    kx = 258 if side == "left" else 32
    c.circle(kx, 300, 15, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(kx - 4, 296, 4, fill=WHITE, op=0.6)
    c.rect(46, 44, 14, 220, 7, fill=WHITE, op=0.25)


def arrow(c, colour, right):
    c.circle(60, 60, 54, fill=colour, stroke=OUTLINE, sw=TOUCH)
    pts = [(44, 30), (84, 60), (44, 90)] if right else [(76, 30), (36, 60), (76, 90)]
    c.poly(pts, fill=WHITE, stroke=OUTLINE, sw=4, r=6)
    c.path("M30 40 Q40 22 60 18", stroke=WHITE, sw=6, op=0.45)


def hanger(c):
    c.path("M30 56 L110 22 L190 56", stroke=OUTLINE, sw=10)
    c.path("M30 56 L110 22 L190 56", stroke=lighten(WOOD, 0.1), sw=5)
    c.path("M110 22 Q110 4 124 6", stroke=OUTLINE, sw=5)


for _area, _prefix, _wood, _inside, _trim in ((W, "wardrobe", "#B8744A", "#F6E7C8", RED),
                                              (PR, "princess", "#F3B6CF", "#FFF3F8", LILAC)):
    sprite(_area, _prefix + "_cabinet", 700, 760, "the wardrobe's body with its open inside and rail (`wardrobedoor` opens it)",
           "Wardrobe")((lambda w, i, t: lambda c: cabinet(c, w, i, t))(_wood, _inside, _trim))
    sprite(_area, _prefix + "_door_left", 290, 600, "the wardrobe's left door (`dleft`, local x -91 shut, -233 open)",
           "Wardrobe")((lambda w, t: lambda c: door(c, w, t, "left"))(_wood, _trim))
    sprite(_area, _prefix + "_door_right", 290, 600, "the wardrobe's right door (`dright`, local x 122 shut, 264 open)",
           "Wardrobe")((lambda w, t: lambda c: door(c, w, t, "right"))(_wood, _trim))
    sprite(_area, _prefix + "_next", 120, 120, "the wardrobe pager's next button", "Wardrobe")(
        (lambda t: lambda c: arrow(c, t, True))(_trim))
    sprite(_area, _prefix + "_back", 120, 120, "the wardrobe pager's back button", "Wardrobe")(
        (lambda t: lambda c: arrow(c, t, False))(_trim))
    sprite(_area, _prefix + "_hanger", 220, 70, "the hanger a dress hangs from in the wardrobe", "Wardrobe")(hanger)


# --- Royal Wardrobe ---------------------------------------------------------------------------

@sprite(W, "wardrobe_bg", 2880, 1080, "the Royal Wardrobe, 1.5 screens wide: warm wall with crowns, tall windows at x 300 and 2380, wooden floor from y 720", "Room")
def _w_bg(c):
    pr.room_wall(c, ROYAL_WALL, ROYAL_TRIM, ROYAL_FLOOR, crown_motif)
    for x in (300, 2380):
        pr.tall_window(c, x, 120, 220, 360, "#8FD0F2", "#E8F7FF", "#C4553E", extra=sun_view)
    # a long gold-framed mirror on the wall behind the dressing corner
    c.rect(1860, 150, 240, 380, 110, fill=lighten(GOLD, 0.1), stroke=OUTLINE, sw=THIN)
    c.rect(1880, 170, 200, 340, 96, fill=c.lin([(0, "#DDF1FB"), (1, "#B7D9EE")]), stroke=OUTLINE, sw=THIN)
    c.path("M1920 210 L1950 200 L1900 420 L1890 400 Z", fill=WHITE, op=0.5)


@sprite(W, "wardrobe_floor_strip", 2880, 120, "the floor's front ledge (y 960 to 1080)", "Room")
def _w_strip(c):
    pr.floor_strip(c, shade(ROYAL_FLOOR, 0.12), ROYAL_TRIM)


@sprite(W, "wardrobe_rug", 900, 140, "a royal red rug in front of the wardrobe", "Room")
def _w_rug(c):
    def motif(c, x, y):
        for dx in (-220, 0, 220):
            c.path(star_path(x + dx, y, 20, 9), fill=GOLD)
    pr.rug(c, 900, 140, RED, GOLD, motif)


def lamp_stand(c):
    c.shadow(75, 262, 54, 8)
    c.rect(30, 236, 90, 28, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M62 236 C50 210 56 180 75 150 C94 180 100 210 88 236 Z", fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.line(75, 150, 75, 128, stroke=OUTLINE, sw=6)


def lamp_shade(c, colour, lit):
    c.path("M36 130 L54 30 L96 30 L114 130 Z", fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 120, 90, 16, 8, fill=darken(colour, 0.08), stroke=OUTLINE, sw=4)
    c.rect(50, 24, 50, 12, 6, fill=darken(colour, 0.08), stroke=OUTLINE, sw=4)
    c.path("M60 40 L52 112", stroke=WHITE, sw=8, op=0.7 if lit else 0.3)
    if lit:
        c.path(star_path(75, 82, 16, 7), fill=WHITE, op=0.8)


@sprite(W, "wardrobe_lamp_on", 150, 270, "side lamp 1, lit (its unlit picture `lightoff` lies over it; the glow is the lamp's particles)", "Lamps")
def _w_lamp_on(c):
    lamp_stand(c)
    lamp_shade(c, "#FFE9A8", True)


@sprite(W, "wardrobe_lamp_off", 150, 270, "side lamp 1's dark shade (`lightoff`), covering the lit one while the lamp is off", "Lamps")
def _w_lamp_off(c):
    lamp_shade(c, RED, False)


def sconce(c, snuffed):
    c.rect(40, 110, 40, 60, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M24 110 Q60 140 96 110 Z", fill=lighten(GOLD, 0.2), stroke=OUTLINE, sw=4)
    c.rect(48, 70, 24, 44, 8, fill=CREAM, stroke=OUTLINE, sw=4)
    c.path("M60 22 C76 40 74 62 60 68 C46 62 44 40 60 22 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M60 38 C66 48 66 58 60 62 C54 58 54 48 60 38 Z", fill=WHITE)


def snuffer(c):
    # the little cone that sits over a candle that is out
    c.path("M60 8 C62 8 88 66 90 78 L30 78 C32 66 58 8 60 8 Z", fill=darken(GOLD, 0.1), stroke=OUTLINE, sw=4)
    c.circle(60, 8, 7, fill=GOLD, stroke=OUTLINE, sw=3)
    c.path("M50 36 L42 66", stroke=WHITE, sw=5, op=0.45)


@sprite(W, "wardrobe_sconce_on", 120, 180, "a wall candle of side lamp 2, burning", "Lamps")
def _w_sconce_on(c):
    sconce(c, False)


@sprite(W, "wardrobe_sconce_off", 120, 180, "the snuffer cap over a wall candle of side lamp 2 (`lightoff1`, `lightoff2`): the candle is out", "Lamps")
def _w_sconce_off(c):
    snuffer(c)


@sprite(W, "wardrobe_glow", 90, 90, "a soft warm glow, the lamps' shine particle", "Lamps")
def _w_glow(c):
    c.circle(45, 45, 44, fill=c.rad([(0, "#FFF6C8", 0.95), (1, "#FFE28A", 0)]))


@sprite(W, "wardrobe_gramophone", 260, 320, "the music player: a gramophone on a little cabinet (tap: music and notes)", "Music and plane")
def _w_gramophone(c):
    c.shadow(130, 310, 110, 10)
    c.rect(30, 200, 200, 104, 16, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(50, 222, 160, 60, 10, fill=lighten(WOOD, 0.25), stroke=OUTLINE, sw=3)
    c.circle(130, 252, 12, fill=GOLD, stroke=OUTLINE, sw=3)
    c.ellipse(130, 196, 96, 16, fill=darken(WOOD, 0.2), stroke=OUTLINE, sw=4)
    c.ellipse(130, 192, 80, 11, fill=OUTLINE)
    c.path("M164 190 L176 128", stroke=OUTLINE, sw=10)
    c.path("M164 190 L176 128", stroke=GOLD, sw=5)
    c.path("M170 140 C120 110 80 60 60 20 C110 8 190 30 226 80 C210 96 190 120 178 138 Z",
           fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M86 32 C120 40 170 60 206 84", stroke=darken(GOLD, 0.2), sw=4)
    c.path("M84 30 C100 60 140 100 172 130", stroke=WHITE, sw=6, op=0.5)


@sprite(W, "wardrobe_note", 90, 100, "a floating music note, the music player's particle", "Music and plane")
def _w_note(c):
    c.path("M34 78 L34 18 L74 10 L74 66", stroke=OUTLINE, sw=10)
    c.ellipse(24, 80, 18, 13, fill=PURPLE, stroke=OUTLINE, sw=4)
    c.ellipse(64, 70, 18, 13, fill=PURPLE, stroke=OUTLINE, sw=4)


@sprite(W, "wardrobe_plane", 200, 120, "the paper plane (\"plane\"; tap: it flies across the room)", "Music and plane")
def _w_plane(c):
    c.path("M6 70 L194 20 L92 112 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M6 70 L194 20 L80 80 Z", fill="#DCEBFF", stroke=OUTLINE, sw=4)
    c.path("M80 80 L92 112 L104 82 Z", fill=lighten(BLUE, 0.6), stroke=OUTLINE, sw=4)
    c.path(star_path(120, 52, 10, 4), fill=RED)


@sprite(W, "wardrobe_valance", 1920, 160, "the room's overlay (`popup`): a fringed valance across the top of the view", "Room")
def _w_valance(c):
    c.path("M0 0 L1920 0 L1920 90 " + " ".join("Q%s %s %s 90" % (1920 - 60 - k * 120, 150, 1920 - 120 - k * 120)
                                                  for k in range(16)) + " Z", fill=RED, stroke=OUTLINE, sw=THIN)
    c.rect(0, 0, 1920, 26, 0, fill=GOLD)
    for k in range(16):
        c.circle(60 + k * 120, 126, 11, fill=GOLD, stroke=OUTLINE, sw=THIN)


@sprite(W, "wardrobe_chest", 560, 230, "a low chest the folded garments lie on", "Furniture")
def _w_chest(c):
    c.shadow(280, 220, 260, 12)
    c.rect(20, 40, 520, 170, 22, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 20, 540, 50, 20, fill=darken(WOOD, 0.08), stroke=OUTLINE, sw=TOUCH)
    for x in (60, 280, 500):
        c.rect(x - 18, 90, 36, 70, 10, fill=GOLD, stroke=OUTLINE, sw=4)
    c.rect(40, 30, 300, 10, 5, fill=WHITE, op=0.35)


@sprite(W, "wardrobe_throne", 240, 300, "the king's dressing chair (tag \"Chair\")", "Furniture")
def _w_throne(c):
    c.shadow(120, 290, 110, 12)
    for x in (40, 184):
        c.rect(x, 180, 18, 100, 8, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 190 L34 40 Q120 -10 206 40 L200 190 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M60 180 L58 56 Q120 24 182 56 L180 180 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.path(star_path(120, 96, 24, 11), fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(20, 170, 200, 48, 22, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 178, 120, 10, 5, fill=WHITE, op=0.35)


# --- Princess Bedroom ---------------------------------------------------------------------------

@sprite(PR, "princess_bg", 2880, 1080, "the Princess Bedroom, 1.5 screens wide: rosy wall with hearts, tall windows at x 2000 and 2520, drapes over the beds at x 60 to 520 and 760 to 1220, wooden floor from y 720", "Room")
def _p_bg(c):
    pr.room_wall(c, ROSE_WALL, ROSE_TRIM, ROSE_FLOOR, heart_motif)
    for x in (2000, 2520):
        pr.tall_window(c, x, 120, 220, 360, "#3D4C8E", "#9FB8E8", LILAC, extra=star_view)
    for x0, col in ((60, lighten(ROSE, 0.45)), (760, lighten(LILAC, 0.45))):
        c.path("M%s 60 Q%s 170 %s 60 L%s 110 Q%s 220 %s 110 Z" % (x0, x0 + 230, x0 + 460, x0 + 460, x0 + 230, x0),
               fill=col, stroke=OUTLINE, sw=THIN)


@sprite(PR, "princess_floor_strip", 2880, 120, "the floor's front ledge (y 960 to 1080)", "Room")
def _p_strip(c):
    pr.floor_strip(c, shade(ROSE_FLOOR, 0.12), ROSE_TRIM)


@sprite(PR, "princess_rug", 900, 140, "a round pink rug", "Room")
def _p_rug(c):
    def motif(c, x, y):
        for dx in (-200, 0, 200):
            c.heart(x + dx, y, 16, fill=WHITE, stroke=None, sw=0)
    pr.rug(c, 900, 140, ROSE, lighten(LILAC, 0.2), motif)


def crest_heart(c, cx, cy):
    c.circle(cx, cy, 50, fill=lighten(LILAC, 0.3), stroke=OUTLINE, sw=4)
    c.heart(cx, cy + 2, 26, fill=ROSE, sw=3)


def crest_star(c, cx, cy):
    c.circle(cx, cy, 50, fill=GOLD, stroke=OUTLINE, sw=4)
    c.path(star_path(cx, cy + 2, 30, 13), fill=WHITE, stroke=OUTLINE, sw=3)


@sprite(PR, "princess_bed1", 480, 560, "\"Bed1\", the princess's pink bed (the sleeper lies on \"bed_pos\")", "Beds")
def _p_bed1(c):
    pr.headboard_bed(c, 480, 560, "#F3B6CF", lighten(ROSE, 0.8), GOLD, crest_heart)


@sprite(PR, "princess_bed1_blanket", 420, 270, "Bed1's blanket, shown over a sleeper", "Beds")
def _p_bed1_blanket(c):
    def motif(c, w, h):
        for x in (90, 210, 330):
            c.heart(x, 150, 20, fill=WHITE, sw=3)
    pr.blanket(c, 420, 270, ROSE, GOLD, motif=motif)


@sprite(PR, "princess_bed1_foot", 480, 150, "Bed1's footboard", "Beds")
def _p_bed1_foot(c):
    pr.footboard(c, 480, 150, "#F3B6CF", GOLD)


@sprite(PR, "princess_bed2", 480, 560, "\"Bed2\", the prince's lilac bed (\"bed_pos2\")", "Beds")
def _p_bed2(c):
    pr.headboard_bed(c, 480, 560, "#C9A6EC", lighten(BLUE, 0.8), GOLD, crest_star)


def bed2_motif(c, w, h):
    for x in range(70, w - 40, 90):
        c.path(star_path(x, h * 0.58, 16, 7), fill=GOLD, stroke=OUTLINE, sw=2.5)


@sprite(PR, "princess_bed2_blanket_open", 420, 270, "Bed2's spread blanket, over a sleeper", "Beds")
def _p_bed2_open(c):
    pr.blanket(c, 420, 270, LILAC, GOLD, motif=bed2_motif)


@sprite(PR, "princess_bed2_blanket_folded", 420, 120, "Bed2's blanket folded at the foot of the bed", "Beds")
def _p_bed2_folded(c):
    c.rect(10, 14, 400, 96, 30, fill=darken(LILAC, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 14, 400, 58, 28, fill=LILAC, stroke=OUTLINE, sw=TOUCH)
    for x in range(60, 400, 80):
        c.path(star_path(x, 44, 14, 6), fill=GOLD, stroke=OUTLINE, sw=2.5)


@sprite(PR, "princess_bed2_foot", 480, 150, "Bed2's footboard", "Beds")
def _p_bed2_foot(c):
    pr.footboard(c, 480, 150, "#C9A6EC", GOLD)


@sprite(PR, "princess_sleep_z", 90, 90, "a floating \"z\" for the beds' sleeping effect", "Beds")
def _p_sleep_z(c):
    c.path("M24 22 L68 22 L26 68 L70 68", stroke=OUTLINE, sw=16)
    c.path("M24 22 L68 22 L26 68 L70 68", stroke=lighten(ROSE, 0.3), sw=8)


@sprite(PR, "princess_lamp", 150, 270, "the lamp on the side table (tap: its light `lamp1` comes on or off)", "Props")
def _p_lamp(c):
    pr.table_lamp(c, ROSE, False)


@sprite(PR, "princess_lamp_light", 220, 220, "the lamp's light (`lamp1`), a warm halo over the shade", "Props")
def _p_lamp_light(c):
    c.circle(110, 110, 108, fill=c.rad([(0, "#FFF3B0", 0.9), (0.6, "#FFE7A0", 0.45), (1, "#FFE7A0", 0)]))


@sprite(PR, "princess_side_table", 220, 200, "a side table with a drawer (tap: the drawer opens or shuts)", "Props")
def _p_table(c):
    c.shadow(110, 192, 100, 10)
    for x in (30, 174):
        c.rect(x, 90, 16, 100, 6, fill="#F3B6CF", stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 20, 200, 90, 18, fill="#F3B6CF", stroke=OUTLINE, sw=TOUCH)
    c.rect(4, 10, 212, 26, 12, fill=lighten("#F3B6CF", 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 50, 140, 44, 10, fill=lighten("#F3B6CF", 0.25), stroke=OUTLINE, sw=4)
    c.circle(110, 72, 9, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(PR, "princess_drawer_open", 180, 110, "a side table's drawer pulled open, a teddy and a star inside (`drawer1`, `drawer2`)", "Props")
def _p_drawer(c):
    c.path("M10 30 L170 30 L160 100 L20 100 Z", fill=lighten("#F3B6CF", 0.25), stroke=OUTLINE, sw=TOUCH)
    c.rect(4, 18, 172, 26, 10, fill="#EFA5C4", stroke=OUTLINE, sw=4)
    c.path(star_path(60, 16, 18, 8), fill=GOLD, stroke=OUTLINE, sw=3)
    c.circle(116, 10, 14, fill=WOOD, stroke=OUTLINE, sw=3)
    c.circle(106, 0, 6, fill=WOOD, stroke=OUTLINE, sw=2)
    c.circle(126, 0, 6, fill=WOOD, stroke=OUTLINE, sw=2)
    c.circle(90, 78, 9, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(PR, "princess_radio", 220, 180, "the radio (tap: it plays, notes float up)", "Props")
def _p_radio(c):
    c.shadow(110, 172, 100, 10)
    c.line(150, 40, 190, 4, stroke=OUTLINE, sw=6)
    c.circle(190, 6, 6, fill=RED, stroke=OUTLINE, sw=2)
    c.rect(14, 40, 192, 126, 28, fill=TEAL_RADIO, stroke=OUTLINE, sw=TOUCH)
    c.circle(72, 104, 40, fill=lighten(TEAL_RADIO, 0.5), stroke=OUTLINE, sw=4)
    for r in (28, 16):
        c.circle(72, 104, r, stroke=shade(TEAL_RADIO, 0.3), sw=3)
    c.rect(128, 70, 60, 26, 8, fill=CREAM, stroke=OUTLINE, sw=3)
    c.line(146, 72, 146, 94, stroke=RED, sw=3)
    for x in (140, 174):
        c.circle(x, 128, 12, fill=GOLD, stroke=OUTLINE, sw=3)
    c.rect(30, 50, 90, 10, 5, fill=WHITE, op=0.35)


TEAL_RADIO = "#3FBFB0"


@sprite(PR, "princess_note", 90, 100, "a floating music note of the radio", "Props")
def _p_note(c):
    c.path("M34 78 L34 18 L74 10 L74 66", stroke=OUTLINE, sw=10)
    c.ellipse(24, 80, 18, 13, fill=ROSE, stroke=OUTLINE, sw=4)
    c.ellipse(64, 70, 18, 13, fill=ROSE, stroke=OUTLINE, sw=4)


@sprite(PR, "princess_santa", 260, 420, "the Santa figure's body (tap: he swings his arms and strikes his bell)", "Santa")
def _p_santa(c):
    c.shadow(130, 410, 110, 12)
    c.rect(66, 330, 50, 70, 14, fill=OUTLINE)
    c.rect(144, 330, 50, 70, 14, fill=OUTLINE)
    c.path("M40 340 C30 240 60 170 130 170 C200 170 230 240 220 340 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(36, 320, 188, 34, 16, fill=WHITE, stroke=OUTLINE, sw=4)
    c.rect(46, 250, 168, 26, 8, fill=OUTLINE)
    c.rect(112, 246, 36, 34, 6, fill=GOLD, stroke=OUTLINE, sw=3)
    c.circle(130, 120, 64, fill="#F6D2B4", stroke=OUTLINE, sw=TOUCH)
    c.path("M70 130 C70 200 190 200 190 130 C170 150 90 150 70 130 Z", fill=WHITE, stroke=OUTLINE, sw=4)
    c.ellipse(130, 134, 26, 10, fill=WHITE, stroke=OUTLINE, sw=3)
    c.circle(108, 108, 7, fill=OUTLINE)
    c.circle(152, 108, 7, fill=OUTLINE)
    c.circle(110, 106, 2.5, fill=WHITE)
    c.circle(154, 106, 2.5, fill=WHITE)
    c.circle(130, 124, 10, fill="#F2A08A", stroke=OUTLINE, sw=3)
    c.path("M66 86 C70 20 170 6 200 60 L214 100 L66 96 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(58, 80, 144, 30, 14, fill=WHITE, stroke=OUTLINE, sw=4)
    c.circle(222, 100, 20, fill=WHITE, stroke=OUTLINE, sw=4)


def santa_arm(c, bell):
    c.path("M30 20 C50 10 70 20 74 40 L80 150 C80 166 50 168 46 152 L28 44 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 140, 52, 22, 10, fill=WHITE, stroke=OUTLINE, sw=4)
    c.circle(60, 176, 18, fill=OUTLINE)
    if bell:
        c.path("M44 186 C44 220 30 228 30 236 L92 236 C92 228 78 220 78 186 Z", fill=GOLD, stroke=OUTLINE, sw=4)
        c.circle(61, 240, 7, fill=darken(GOLD, 0.2), stroke=OUTLINE, sw=3)


@sprite(PR, "princess_santa_arm_left", 110, 250, "the Santa figure's left arm (`arm1`, turns about its shoulder)", "Santa")
def _p_arm_l(c):
    santa_arm(c, False)


@sprite(PR, "princess_santa_arm_right", 110, 250, "the Santa figure's right arm with its bell (`arm2`)", "Santa")
def _p_arm_r(c):
    santa_arm(c, True)


@sprite(PR, "princess_sparkle", 90, 90, "a gold star spark, the Santa figure's strike particle (`hit`)", "Santa")
def _p_sparkle(c):
    c.path(star_path(45, 45, 40, 16), fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(PR, "princess_dummy", 240, 540, "the dress form: a dress let go over it goes to its origin (the form's centre)", "Furniture")
def _p_dummy(c):
    c.shadow(120, 528, 96, 12)
    c.line(120, 380, 120, 500, stroke=OUTLINE, sw=18)
    c.line(120, 380, 120, 500, stroke=GOLD, sw=10)
    for dx in (-70, 70):
        c.line(120, 488, 120 + dx, 524, stroke=OUTLINE, sw=16)
        c.line(120, 488, 120 + dx, 524, stroke=GOLD, sw=8)
    c.circle(120, 490, 12, fill=ROSE, stroke=OUTLINE, sw=4)
    c.path("M70 120 C40 130 34 200 56 250 C66 276 64 320 50 360 C80 392 160 392 190 360 C176 320 174 276 184 250 "
           "C206 200 200 130 170 120 C150 112 90 112 70 120 Z", fill=lighten(ROSE, 0.7), stroke=OUTLINE, sw=TOUCH)
    c.path("M60 246 Q120 266 180 246", stroke=LILAC, sw=8)
    c.rect(100, 60, 40, 60, 10, fill=lighten(ROSE, 0.7), stroke=OUTLINE, sw=TOUCH)
    c.circle(120, 50, 28, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path(star_path(120, 50, 14, 6), fill=WHITE, op=0.8)


@sprite(PR, "princess_chair", 220, 260, "a pink chair (tag \"Chair\")", "Furniture")
def _p_chair(c):
    pr.chair(c, ROSE, GOLD, "#F3B6CF")


# --- parent area: tidy the room ------------------------------------------------------------------

@sprite(PA, "parents_tidy_button", 150, 150, "the parent area's \"Tidy the room\" button: a broom and a sparkle", "Tidy")
def _pa_tidy(c):
    c.circle(75, 81, 69, fill=darken(PURPLE, 0.25))
    c.circle(75, 75, 69, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.line(50, 40, 92, 96, stroke=OUTLINE, sw=14)
    c.line(50, 40, 92, 96, stroke=WOOD, sw=7)
    c.path("M84 88 L110 70 L128 108 Q112 126 96 122 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    for k in range(3):
        c.line(98 + k * 8, 96 - k * 6, 108 + k * 9, 118 - k * 5, stroke=darken(GOLD, 0.25), sw=3)
    c.path(star_path(42, 96, 16, 7), fill=WHITE, stroke=OUTLINE, sw=3)
    c.path("M34 28 Q60 12 92 20", stroke=WHITE, sw=6, op=0.4)


@sprite(PA, "parents_room_button", 300, 96, "a room's button in the tidy list (the room's name is written on it)", "Tidy")
def _pa_room(c):
    c.rect(6, 12, 288, 80, 36, fill=darken(TEAL_RADIO, 0.25))
    c.rect(6, 6, 288, 80, 36, fill=lighten(TEAL_RADIO, 0.55), stroke=OUTLINE, sw=4)
    c.rect(26, 16, 180, 10, 5, fill=WHITE, op=0.5)


# --- writing ------------------------------------------------------------------------------------

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
ART = os.path.join(ROOT, "assets", "art")
TITLES = {W: "Royal Wardrobe (assets/art/rooms/wardrobe)", PR: "Princess Bedroom (assets/art/rooms/princess)",
          PA: "Parent area: tidy the room (assets/art/parents)"}


def mine():
    return [s for s in REGISTRY if s.area in AREAS]


def write():
    written = set()
    for s in mine():
        folder = os.path.join(ART, s.area)
        os.makedirs(folder, exist_ok=True)
        path = os.path.normpath(os.path.join(folder, s.name + ".svg"))
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            f.write(s.canvas().document())
        written.add(path)
    for area in AREAS:
        folder = os.path.join(ART, area)
        for fn in os.listdir(folder):
            p = os.path.normpath(os.path.join(folder, fn))
            if fn.endswith(".svg") and p not in written:
                os.remove(p)
    return len(written)


def names():
    lines = []
    for area in AREAS:
        lines.append("### %s" % TITLES[area])
        lines.append("")
        for s in (s for s in mine() if s.area == area):
            lines.append("- `%s` (%d x %d): %s" % (s.name, s.w, s.h, s.note))
        lines.append("")
    return "\n".join(lines)


def main():
    seen = set()
    for s in mine():
        if s.name in seen:
            raise SystemExit("sprite name used twice: " + s.name)
        seen.add(s.name)
    n = write()
    path = os.path.join(ART, "NAMES.md")
    begin, end = "<!-- dressing-art:begin -->", "<!-- dressing-art:end -->"
    with open(path, encoding="utf-8") as f:
        doc = f.read()
    if begin not in doc:
        doc = doc.rstrip() + "\n\n" + begin + "\n" + end + "\n"
    head, rest = doc.split(begin, 1)
    _, tail = rest.split(end, 1)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(head + begin + "\n" + names().rstrip() + "\n" + end + tail)
    print("wrote %d sprites" % n)


if __name__ == "__main__":
    main()
