"""The Nursery: its background, the two babies' beds with blankets, the three sleeping-mat
spots with the rolled mats "Green", "Red" and "Purple" and their unrolled looks, chairs, the
portrait "Potrait2", the fairy with its remote, the piano, the guitar and toys."""

import math

from svgkit import (BLUE, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKIN, SKY, THIN, TOUCH, WHITE, WOOD,
                    ORANGE, TEAL, add, crescent_path, darken, lighten, shade, sprite, star_path)
import props as pr
import scenery as sc

A = "rooms/nursery"
WALL = "#FFF3DA"
TRIM = "#F2B880"
FLOOR = "#EBD3B6"
MATS = (("green", "Green", "Lovra1", GREEN), ("red", "Red", "Lovra2", RED), ("purple", "Purple", "Lovra3", PURPLE))


def motif(c, x, y):
    if (x // 120 + y // 90) % 2:
        c.path(star_path(x, y, 12, 5), fill=lighten(GOLD, 0.55))
    else:
        c.path("M%s %s A12 12 0 1 0 %s %s A9 9 0 1 1 %s %s Z" % (x, y - 12, x + 8, y + 6, x, y - 12),
               fill=lighten(SKY, 0.45))


def night_view(c, x, y, w, h):
    c.path(crescent_path(x + w * 0.7, y + h * 0.27, 30), fill="#FFF1B8")
    sc.twinkles(c, [(x + w * 0.25, y + h * 0.3, 9), (x + w * 0.4, y + h * 0.5, 6), (x + w * 0.8, y + h * 0.62, 7)],
                colour=WHITE, op=0.95)
    c.path("M%s %s Q%s %s %s %s L%s %s L%s %s Z" % (x, y + h * 0.82, x + w / 2.0, y + h * 0.7, x + w, y + h * 0.8,
                                                   x + w, y + h, x, y + h), fill="#6C7BC0")


@sprite(A, "nursery_bg", 2880, 1080, "the nursery, 1.5 screens wide: star-and-moon wallpaper, night windows at x 1000 and 2420, wooden floor from y 720", "Room")
def _bg(c):
    pr.room_wall(c, WALL, TRIM, FLOOR, motif)
    for x in (1000, 2420):
        pr.tall_window(c, x, 130, 200, 330, "#5B67B8", "#9AA6E6", "#F6A6BE", extra=night_view)
    # bunting across the wall
    sc.bunting(c, 1100, 70, 1800, 70, 40, 12, colours=(lighten(PINK, 0.2), lighten(SKY, 0.1), lighten(GOLD, 0.2),
                                                        lighten(GREEN, 0.3)), sw=THIN)


@sprite(A, "nursery_floor_strip", 2880, 120, "the floor's front ledge along the room's bottom (y 960 to 1080); props stand on it", "Room")
def _strip(c):
    pr.floor_strip(c, shade(FLOOR, 0.1), PINK)


def crib(c, colour, bar, crest_col):
    """A baby's bed seen from the front and a little above; the head rests on the pillow at
    (210, 200) and the blanket covers from y 230."""
    c.shadow(210, 448, 190, 16)
    for x in (12, 372):
        c.rect(x, 40, 36, 400, 14, fill=colour, stroke=OUTLINE, sw=TOUCH)
        c.circle(x + 18, 36, 22, fill=crest_col, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 200 L40 100 C40 40 380 40 380 100 L380 200 Z", fill=colour, stroke=OUTLINE, sw=TOUCH)
    for x in range(80, 360, 36):
        c.rect(x, 96, 16, 104, 8, fill=lighten(colour, 0.35), stroke=OUTLINE, sw=3)
    c.circle(210, 90, 30, fill=crest_col, stroke=OUTLINE, sw=4)
    c.path(star_path(210, 92, 16, 7), fill=WHITE, stroke=OUTLINE, sw=2.5)
    c.path("M52 190 L368 190 L380 360 L40 360 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 360 L380 360 L380 392 L40 392 Z", fill=lighten(colour, 0.6), stroke=OUTLINE, sw=TOUCH)
    c.path("M140 176 C140 160 280 160 280 176 C290 200 280 226 210 226 C140 226 130 200 140 176 Z",
           fill=WHITE, stroke=OUTLINE, sw=4)


def crib_front(c, colour, bar):
    c.rect(12, 30, 396, 26, 13, fill=colour, stroke=OUTLINE, sw=TOUCH)
    for x in range(40, 390, 34):
        c.rect(x, 52, 14, 100, 7, fill=bar, stroke=OUTLINE, sw=3)
    c.rect(12, 144, 396, 24, 12, fill=colour, stroke=OUTLINE, sw=TOUCH)
    for x in (12, 372):
        c.rect(x, 10, 36, 172, 14, fill=colour, stroke=OUTLINE, sw=TOUCH)


def crib_blanket(c, colour, trim, kind):
    def deco(c, w, h):
        for k, x in enumerate(range(60, w - 30, 70)):
            if kind == "stars":
                c.path(star_path(x, h * 0.6, 14, 6), fill=trim, stroke=OUTLINE, sw=2.5)
            else:
                c.heart(x, h * 0.6, 12, fill=trim, sw=2.5)
    pr.blanket(c, 360, 200, colour, trim, motif=deco)


CRIBS = (
    ("1", "\"Bed1\", the sky-blue baby bed (pillow at 210, 200 where a sleeping head shows; its blanket centres 85 and its front rail 115 below the bed's centre)", "#8EC3F0", "#CFE6FA", GOLD, "stars"),
    ("2", "\"Bed2\", the rose baby bed", "#F4A2BE", "#FCD9E5", GOLD, "hearts"),
)

for _n, _note, _col, _bar, _crest, _kind in CRIBS:
    add(A, "nursery_bed" + _n, 420, 460, _note, (lambda col, bar, cr: lambda c: crib(c, col, bar, cr))(_col, _bar, _crest), "Baby beds")
    add(A, "nursery_bed%s_blanket" % _n, 360, 200, "blanket of baby bed %s, over the sleeper's body" % _n,
        (lambda col, k: lambda c: crib_blanket(c, darken(col, 0.05), WHITE, k))(_col, _kind), "Baby beds")
    add(A, "nursery_bed%s_front" % _n, 420, 190, "the front rail of baby bed %s, drawn in front of the blanket" % _n,
        (lambda col, bar: lambda c: crib_front(c, col, bar))(_col, _bar), "Baby beds")


# --- sleeping mats ---------------------------------------------------------------------------------

@sprite(A, "nursery_mat_spot", 440, 190, "the soft shadow on the floor where a mat belongs (under each \"Lovra\" spot)", "Sleeping mats")
def _spot(c):
    c.ellipse(220, 150, 205, 34, fill="#000000", op=0.08)
    c.ellipse(220, 150, 160, 24, fill="#000000", op=0.07)


def mat_unrolled(c, colour):
    c.shadow(220, 172, 200, 14)
    c.rect(14, 30, 412, 140, 36, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 44, 380, 112, 26, fill=lighten(colour, 0.3), stroke=OUTLINE, sw=3)
    for x in range(70, 380, 60):
        c.circle(x, 100, 8, fill=lighten(colour, 0.65))
    c.rect(40, 50, 110, 96, 28, fill=WHITE, stroke=OUTLINE, sw=4)
    c.path("M58 98 Q95 86 132 98", stroke=lighten(colour, 0.5), sw=4)


def mat_rolled(c, colour):
    c.shadow(124, 118, 110, 10)
    c.rect(20, 24, 210, 88, 44, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 34, 150, 14, 7, fill=WHITE, op=0.35)
    c.circle(198, 68, 38, fill=lighten(colour, 0.3), stroke=OUTLINE, sw=TOUCH)
    c.path("M198 68 m-24 0 a24 24 0 1 1 24 24 a16 16 0 1 1 -16 -16 a8 8 0 1 1 8 8", stroke=OUTLINE, sw=4)
    c.rect(80, 20, 20, 96, 6, fill=GOLD, stroke=OUTLINE, sw=4)


def mat_blanket(c, colour):
    def deco(c, w, h):
        for x in range(50, w - 20, 60):
            c.circle(x, h * 0.6, 9, fill=WHITE, stroke=OUTLINE, sw=2)
    pr.blanket(c, 300, 150, darken(colour, 0.05), GOLD, motif=deco)


for _i, (_k, _obj, _spotname, _col) in enumerate(MATS):
    add(A, "nursery_mat_%s_rolled" % _k, 250, 130,
        "the rolled %s mat (tag \"MatRoller\", object \"%s\"; belongs on \"%s\")" % (_k, _obj, _spotname),
        (lambda col: lambda c: mat_rolled(c, col))(_col), "Sleeping mats")
    add(A, "nursery_mat_%s_unrolled" % _k, 440, 190,
        "the %s mat unrolled: the image of spot \"%s\" (transparent until the mat arrives)" % (_k, _spotname),
        (lambda col: lambda c: mat_unrolled(c, col))(_col), "Sleeping mats")
    add(A, "nursery_mat_%s_blanket" % _k, 300, 150,
        "blanket over a baby sleeping on the %s mat (`Blanket`%s)" % (_k, "" if _i == 0 else str(_i + 1)),
        (lambda col: lambda c: mat_blanket(c, col))(_col), "Sleeping mats")


# --- chairs, portrait, fairy, music ----------------------------------------------------------------

add(A, "nursery_chair_yellow", 220, 260, "a little yellow chair (tag \"Chair\")", lambda c: pr.chair(c, "#FFD45A", PINK, "#E7B27E"), "Furniture")
add(A, "nursery_chair_mint", 220, 260, "a little mint chair (tag \"Chair\")", lambda c: pr.chair(c, "#7FD6B8", GOLD, "#E7B27E"), "Furniture")


def portrait(c, frame):
    c.rect(8, 8, 284, 344, 30, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(32, 32, 236, 296, 20, fill=lighten(SKY, 0.35) if frame == 1 else lighten(PINK, 0.55), stroke=OUTLINE, sw=4)
    # a teddy bear who waves from the picture
    bear = "#C98B55"
    c.ellipse(150, 270, 70, 60, fill=bear, stroke=OUTLINE, sw=4)
    c.ellipse(150, 280, 38, 32, fill=lighten(bear, 0.45))
    arm = "M96 240 C70 220 66 190 80 170" if frame == 1 else "M96 240 C66 240 56 230 50 210"
    c.path(arm, stroke=OUTLINE, sw=34)
    c.path(arm, stroke=bear, sw=24)
    c.path("M204 240 C224 254 226 270 220 290", stroke=OUTLINE, sw=34)
    c.path("M204 240 C224 254 226 270 220 290", stroke=bear, sw=24)
    for x in (104, 196):
        c.circle(x, 118, 24, fill=bear, stroke=OUTLINE, sw=4)
        c.circle(x, 118, 12, fill=lighten(bear, 0.45))
    c.circle(150, 170, 62, fill=bear, stroke=OUTLINE, sw=4)
    c.ellipse(150, 192, 26, 18, fill=lighten(bear, 0.45), stroke=OUTLINE, sw=3)
    c.ellipse(150, 184, 10, 7, fill=OUTLINE)
    if frame == 1:
        for x in (126, 174):
            c.circle(x, 156, 7, fill=OUTLINE)
            c.circle(x + 2, 153, 2.5, fill=WHITE)
        c.path("M136 200 Q150 212 164 200", stroke=OUTLINE, sw=4)
    else:
        for x in (126, 174):
            c.path("M%s 158 q8 -10 16 0" % (x - 8), stroke=OUTLINE, sw=5)
        c.path("M134 198 Q150 220 166 198 Z", fill=RED, stroke=OUTLINE, sw=3)
    c.ellipse(112, 186, 10, 6, fill=PINK, op=0.7)
    c.ellipse(188, 186, 10, 6, fill=PINK, op=0.7)
    for x, y in ((8, 8), (292, 8), (8, 352), (292, 352)):
        c.circle(x, y, 16, fill=GOLD, stroke=OUTLINE, sw=4)


add(A, "nursery_portrait2_1", 300, 360, "\"Potrait2\", picture frame 1: the teddy waves up (tap: reports to \"kid_frame\")", lambda c: portrait(c, 1), "Portrait")
add(A, "nursery_portrait2_2", 300, 360, "\"Potrait2\", picture frame 2: the teddy waves out and laughs", lambda c: portrait(c, 2), "Portrait")


def fairy(c, flap):
    wing = lighten(SKY, 0.45)
    if flap:
        wings = ("M110 120 C70 100 40 120 50 150 C60 170 90 160 110 140 Z",
                 "M110 120 C150 100 180 120 170 150 C160 170 130 160 110 140 Z")
    else:
        wings = ("M110 120 C60 50 10 70 30 120 C44 150 90 140 110 130 Z",
                 "M110 120 C160 50 210 70 190 120 C176 150 130 140 110 130 Z")
    for w in wings:
        c.path(w, fill=wing, stroke=OUTLINE, sw=4, op=0.95)
    c.path("M110 124 C80 140 76 200 84 220 L136 220 C144 200 140 140 110 124 Z", fill=PINK, stroke=OUTLINE, sw=TOUCH)
    c.path("M84 220 L94 206 L104 220 L114 206 L124 220 L136 206 L136 220 Z", fill=lighten(PINK, 0.3), stroke=OUTLINE, sw=3)
    c.circle(110, 86, 44, fill=SKIN[0], stroke=OUTLINE, sw=TOUCH)
    c.path("M66 88 C60 40 160 40 154 88 C146 60 120 56 110 64 C96 56 74 60 66 88 Z", fill="#F0B43A", stroke=OUTLINE, sw=4)
    for x in (94, 126):
        c.ellipse(x, 92, 6, 8, fill=OUTLINE)
        c.circle(x + 2, 89, 2.5, fill=WHITE)
    c.path("M100 108 Q110 116 120 108", stroke=OUTLINE, sw=4)
    c.ellipse(82, 106, 8, 5, fill=PINK, op=0.8)
    c.ellipse(138, 106, 8, 5, fill=PINK, op=0.8)
    c.path(star_path(110, 40, 14, 6), fill=GOLD, stroke=OUTLINE, sw=3)
    c.line(146, 160, 176, 120, stroke=OUTLINE, sw=6)
    c.path(star_path(178, 116, 12, 5), fill=GOLD, stroke=OUTLINE, sw=3)


add(A, "nursery_fairy", 220, 240, "the fairy flying with wings open (her flight clip swaps this and the flap frame)", lambda c: fairy(c, False), "Fairy and remote")
add(A, "nursery_fairy_flap", 220, 240, "the fairy's wing-flap frame (same frame as `nursery_fairy`)", lambda c: fairy(c, True), "Fairy and remote")


@sprite(A, "nursery_remote", 320, 380, "the fairy's remote control body; buttons sit on it at up (160, 110), down (160, 270), left (80, 190), right (240, 190), put-away (160, 190)", "Fairy and remote")
def _remote(c):
    c.rect(14, 24, 292, 350, 60, fill=darken(PURPLE, 0.3))
    c.rect(14, 14, 292, 350, 60, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 30, 180, 16, 8, fill=WHITE, op=0.3)
    c.circle(160, 190, 150, fill=lighten(PURPLE, 0.25))
    c.circle(160, 190, 130, fill=lighten(PURPLE, 0.4), stroke=OUTLINE, sw=3)
    c.line(250, 14, 268, -20, stroke=OUTLINE, sw=8)
    c.circle(270, 340, 10, fill=RED, stroke=OUTLINE, sw=3)


def remote_button(c, colour, direction):
    c.circle(50, 54, 44, fill=darken(colour, 0.25))
    c.circle(50, 50, 44, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.path("M26 34 A28 28 0 0 1 60 20", stroke=WHITE, sw=5, op=0.45)
    if direction == "pause":
        c.rect(34, 32, 12, 36, 5, fill=WHITE)
        c.rect(54, 32, 12, 36, 5, fill=WHITE)
        return
    a = {"up": -90, "down": 90, "left": 180, "right": 0}[direction]
    pts = [(22, 0), (-12, -20), (-12, 20)]
    r = math.radians(a)
    q = [(50 + x * math.cos(r) - y * math.sin(r), 50 + x * math.sin(r) + y * math.cos(r)) for x, y in pts]
    c.path("M%s %s L%s %s L%s %s Z" % (q[0][0], q[0][1], q[1][0], q[1][1], q[2][0], q[2][1]), fill=WHITE,
           stroke=WHITE, sw=6)


for _d, _name, _col in (("up", "BtnUp", GOLD), ("down", "BtnDown", GOLD), ("left", "BtnLeft", GOLD),
                        ("right", "BtnRight", GOLD), ("pause", "the put-away button", TEAL)):
    add(A, "nursery_remote_" + _d, 100, 100, "remote button %s%s" % (
        "\"%s\"" % _name if _name.startswith("Btn") else _name,
        "" if _d == "pause" else ": the fairy flies %s while it is held" % _d),
        (lambda col, d: lambda c: remote_button(c, col, d))(_col, _d), "Fairy and remote")


@sprite(A, "nursery_piano", 440, 360, "the toy piano (tap: it plays and the notes rise)", "Music")
def _piano(c):
    c.shadow(220, 350, 200, 12)
    for x in (40, 380):
        c.rect(x, 250, 22, 96, 8, fill=darken(RED, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(20, 40, 400, 170, 30, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 56, 360, 26, 13, fill=WHITE, op=0.25)
    c.path(star_path(110, 130, 30, 14), fill=GOLD, stroke=OUTLINE, sw=4)
    c.path(star_path(330, 130, 30, 14), fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(220, 126, 36, fill=lighten(RED, 0.35), stroke=OUTLINE, sw=4)
    c.path("M208 142 L208 106 L236 100 L236 134", stroke=OUTLINE, sw=5)
    c.circle(202, 142, 8, fill=OUTLINE)
    c.circle(230, 136, 8, fill=OUTLINE)
    c.rect(10, 200, 420, 66, 14, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    for k in range(1, 10):
        c.line(10 + k * 42, 204, 10 + k * 42, 262, stroke=OUTLINE, sw=3)
    for k in (1, 2, 4, 5, 6, 8, 9):
        c.rect(10 + k * 42 - 10, 200, 20, 38, 4, fill=OUTLINE)


@sprite(A, "nursery_guitar", 180, 400, "the toy guitar (tap: it strums and the notes rise)", "Music")
def _guitar(c):
    c.shadow(90, 392, 70, 8)
    c.rect(76, 10, 28, 40, 8, fill=darken(WOOD, 0.2), stroke=OUTLINE, sw=4)
    for y in (18, 32):
        c.circle(70, y, 6, fill=GOLD, stroke=OUTLINE, sw=2)
        c.circle(110, y, 6, fill=GOLD, stroke=OUTLINE, sw=2)
    c.rect(80, 44, 20, 170, 6, fill=darken(WOOD, 0.15), stroke=OUTLINE, sw=4)
    c.path("M90 190 C40 190 30 230 44 260 C20 290 24 380 90 384 C156 380 160 290 136 260 C150 230 140 190 90 190 Z",
           fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.circle(90, 286, 26, fill=OUTLINE)
    c.rect(64, 336, 52, 12, 5, fill=darken(WOOD, 0.2), stroke=OUTLINE, sw=3)
    for x in (84, 90, 96):
        c.line(x, 48, x, 342, stroke=WHITE, sw=1.5)
    c.path("M50 236 Q56 214 76 206", stroke=WHITE, sw=6, op=0.5)


def note(c, colour, double):
    if double:
        c.path("M34 76 L34 24 L78 14 L78 66", stroke=OUTLINE, sw=8)
        c.path("M34 24 L78 14 L78 28 L34 38 Z", fill=OUTLINE)
        c.ellipse(26, 78, 16, 12, fill=colour, stroke=OUTLINE, sw=4)
        c.ellipse(70, 68, 16, 12, fill=colour, stroke=OUTLINE, sw=4)
    else:
        c.path("M50 80 L50 14 Q64 30 78 34", stroke=OUTLINE, sw=8)
        c.ellipse(40, 80, 18, 13, fill=colour, stroke=OUTLINE, sw=4)


add(A, "nursery_note_1", 90, 100, "a rising music note (`pianoNodes`, `guitorNodes`)", lambda c: note(c, BLUE, False), "Music")
add(A, "nursery_note_2", 90, 100, "a rising double note", lambda c: note(c, PINK, True), "Music")


# --- toys and decoration -----------------------------------------------------------------------------

@sprite(A, "nursery_toy_blocks", 190, 170, "a stack of letter blocks (toy)", "Toys and decoration")
def _blocks(c):
    c.shadow(95, 162, 84, 8)
    for x, y, col in ((14, 96, RED), (100, 96, BLUE), (57, 22, GOLD)):
        c.rect(x, y, 76, 64, 12, fill=col, stroke=OUTLINE, sw=TOUCH)
        c.rect(x + 14, y + 12, 48, 40, 8, fill=lighten(col, 0.35))
    c.path("M38 142 L46 118 L54 142 M41 134 L51 134", stroke=OUTLINE, sw=4)
    c.path("M126 118 L126 142 L142 142 M126 130 L140 130 M126 118 L140 118", stroke=OUTLINE, sw=4)
    c.circle(95, 54, 12, stroke=OUTLINE, sw=4)


@sprite(A, "nursery_toy_duck", 140, 130, "a rubber duck on wheels (toy)", "Toys and decoration")
def _duck(c):
    c.shadow(70, 124, 56, 6)
    c.path("M20 70 C20 110 110 116 124 80 C128 64 110 56 96 64 C86 68 60 70 40 60 C30 56 20 60 20 70 Z",
           fill="#FFD447", stroke=OUTLINE, sw=TOUCH)
    c.circle(96, 44, 26, fill="#FFD447", stroke=OUTLINE, sw=TOUCH)
    c.path("M118 44 L138 50 L118 56 Z", fill=ORANGE, stroke=OUTLINE, sw=3)
    c.circle(102, 38, 4.5, fill=OUTLINE)
    c.path("M44 78 Q62 92 84 78", stroke=darken("#FFD447", 0.25), sw=5)
    for x in (40, 100):
        c.circle(x, 112, 12, fill=BLUE, stroke=OUTLINE, sw=4)


@sprite(A, "nursery_toy_ball", 124, 124, "a bouncy ball (toy)", "Toys and decoration")
def _ball(c):
    c.shadow(62, 118, 44, 6)
    c.circle(62, 58, 52, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M14 44 Q62 70 110 44 Q108 32 100 24 Q62 44 24 24 Q16 32 14 44 Z", fill=RED)
    c.path("M12 70 Q62 96 112 70 Q110 84 104 92 Q62 114 20 92 Q14 84 12 70 Z", fill=BLUE)
    c.circle(62, 58, 52, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(42, 30, 12, 7, fill=WHITE, op=0.7)


@sprite(A, "nursery_mobile", 320, 320, "the mobile hanging over the beds (decoration; hangs from its top centre)", "Toys and decoration")
def _mobile(c):
    c.line(160, 0, 160, 60, stroke=OUTLINE, sw=4)
    c.path("M40 80 Q160 40 280 80", stroke=OUTLINE, sw=10)
    c.path("M40 80 Q160 40 280 80", stroke=GOLD, sw=5)
    for x, l, kind, col in ((50, 120, "star", GOLD), (120, 170, "moon", lighten(SKY, 0.1)), (200, 160, "heart", PINK),
                            (270, 110, "star", lighten(GREEN, 0.2))):
        y = 70 if x in (50, 270) else 58
        c.line(x, y, x, y + l, stroke=OUTLINE, sw=2)
        if kind == "star":
            c.path(star_path(x, y + l + 24, 28, 13), fill=col, stroke=OUTLINE, sw=4)
        elif kind == "moon":
            c.path("M%s %s A28 28 0 1 0 %s %s A22 22 0 1 1 %s %s Z" % (x, y + l, x + 18, y + l + 44, x, y + l),
                   fill=col, stroke=OUTLINE, sw=4)
        else:
            c.heart(x, y + l + 24, 24, fill=col, sw=4)
    c.circle(160, 60, 12, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "nursery_night_lamp", 160, 240, "a moon-shaped night lamp (decoration)", "Toys and decoration")
def _night_lamp(c):
    g = c.rad([(0, "#FFF3B0", 0.8), (1, "#FFF3B0", 0)])
    c.circle(80, 100, 80, fill=g)
    c.shadow(80, 232, 56, 8)
    c.rect(30, 206, 100, 28, 12, fill=lighten(BLUE, 0.4), stroke=OUTLINE, sw=TOUCH)
    c.line(80, 206, 80, 170, stroke=OUTLINE, sw=8)
    c.path(crescent_path(110, 100, 70, 1.25), fill="#FFE58A", stroke=OUTLINE, sw=TOUCH)
    c.circle(66, 90, 5, fill=OUTLINE)
    c.path("M58 116 Q66 124 76 118", stroke=OUTLINE, sw=4)
    c.ellipse(56, 104, 7, 4, fill=PINK, op=0.8)


@sprite(A, "nursery_toy_shelf", 440, 320, "a toy shelf against the wall with stuffed toys (decoration)", "Toys and decoration")
def _shelf(c):
    c.shadow(220, 312, 210, 10)
    c.rect(14, 10, 412, 300, 20, fill=lighten(WOOD, 0.2), stroke=OUTLINE, sw=THIN + 1)
    c.rect(30, 26, 380, 268, 12, fill=lighten(WOOD, 0.55))
    c.rect(14, 150, 412, 18, 6, fill=WOOD, stroke=OUTLINE, sw=THIN + 1)
    for x, col in ((60, RED), (100, BLUE), (140, GOLD)):
        c.rect(x, 66, 34, 84, 6, fill=col, stroke=OUTLINE, sw=3)
    c.circle(270, 112, 34, fill=PINK, stroke=OUTLINE, sw=3)
    c.circle(244, 84, 12, fill=PINK, stroke=OUTLINE, sw=3)
    c.circle(296, 84, 12, fill=PINK, stroke=OUTLINE, sw=3)
    c.circle(260, 108, 4, fill=OUTLINE)
    c.circle(280, 108, 4, fill=OUTLINE)
    c.circle(360, 122, 28, fill=TEAL, stroke=OUTLINE, sw=3)
    c.path("M360 94 L360 70", stroke=OUTLINE, sw=3)
    c.path(star_path(360, 66, 10, 4), fill=GOLD, stroke=OUTLINE, sw=2)
    for x, col in ((70, GREEN), (150, PURPLE), (230, ORANGE), (310, SKY)):
        c.rect(x, 240, 60, 54, 10, fill=col, stroke=OUTLINE, sw=3)
        c.rect(x + 10, 250, 40, 34, 6, fill=lighten(col, 0.4))
    c.path("M80 200 C80 170 130 170 130 200 L130 240 L80 240 Z", fill=lighten(RED, 0.3), stroke=OUTLINE, sw=3)


@sprite(A, "nursery_rug", 1000, 220, "the round cloud rug on the floor", "Toys and decoration")
def _rug(c):
    def motif(c, cx, cy):
        for dx, col in ((-280, PINK), (-90, GOLD), (90, SKY), (280, GREEN)):
            c.path(star_path(cx + dx, cy, 26, 12), fill=col, op=0.9)
    pr.rug(c, 1000, 220, lighten(SKY, 0.45), lighten(PINK, 0.25), motif)
