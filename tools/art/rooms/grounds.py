"""The Castle Grounds: the night sky and the day sky laid over it, the land by day and by night, sun
and moon, trees, the fountain, the garden (planting holes, seed bags, flowers, the watering can),
plants that shake, mud and broom, the bin, the snowman and its loose parts, the ice block with its
turtle, the mole and the hammer, jewels and the crown, bees and the net, butterflies, balloons,
lanterns, the girl who picks ice, the water tank and its box."""

import math

from svgkit import (BLUE, GOLD, GREEN, NIGHT, OUTLINE, PINK, PURPLE, RED, SKY, THIN, TOUCH, WHITE, WOOD,
                    ORANGE, TEAL, SKIN, add, darken, lighten, shade, sprite, star_path, crescent_path)
import scenery as sc

A = "rooms/grounds"
W, H = 2880, 1080

# Where the far land meets the sky: the sun (room x 0) and moon (room x 450) sink behind it.
DAY = {"hill_far": "#BFE6A8", "hill": "#96D074", "grass": "#7DC655", "grass_dark": "#6AB548", "path": "#EBDDB0",
       "snow": "#FFFFFF", "snow_shade": "#DCEBF7", "stone": "#E8DCCB", "water": "#7CC8EE", "lit": False,
       "hedge": "#5FAE3E"}
NIGHTP = {"hill_far": "#3B4C7A", "hill": "#33557A", "grass": "#2F5E55", "grass_dark": "#285248", "path": "#6A6788",
          "snow": "#B8C4EA", "snow_shade": "#99A6D6", "stone": "#8E90B8", "water": "#35508A", "lit": True,
          "hedge": "#244A44"}


@sprite(A, "grounds_sky_night", W, H, "the night sky over the grounds: deep blue with stars; the day sky is laid over it", "Day and night")
def _sky_night(c):
    sc.sky(c, W, H, top="#1E2150", bottom="#4A4F8C")
    spots = []
    for k in range(70):
        x = (k * 397) % W
        y = 30 + (k * 151) % 520
        spots.append((x, y, 5 + (k % 4) * 3))
    sc.twinkles(c, spots, colour="#FFF6C8", op=0.95)
    for k in range(40):
        c.circle((k * 613 + 90) % W, 20 + (k * 271) % 560, 2.5, fill=WHITE, op=0.8)


@sprite(A, "grounds_sky_day", W, 760, "the day sky (`skyday`): its alpha is the amount of day over the night sky", "Day and night")
def _sky_day(c):
    sc.sky(c, W, 760, top="#7CC9F2", bottom="#DDF3FF")


def land(c, p):
    sc.hill(c, [(0, 470), (420, 400), (900, 455), (1300, 420), (1750, 440), (2200, 395), (2600, 450), (2880, 420)],
            p["hill_far"])
    sc.castle(c, 640, 590, 0.55, stone=p["stone"], sw=THIN, lit=p["lit"],
              roofs=tuple(darken(r, 0.35) if p["lit"] else r for r in (RED, BLUE, RED)),
              flags=tuple(darken(f, 0.35) if p["lit"] else f for f in (GOLD, RED, GOLD)))
    sc.hill(c, [(0, 600), (500, 560), (1000, 600), (1500, 575), (2000, 590), (2500, 560), (2880, 585)], p["hill"])
    c.rect(0, 640, W, H - 640, 0, fill=p["grass"])
    for k in range(60):
        x, y = (k * 211) % W, 660 + (k * 97) % 380
        c.path("M%s %s q4 -16 8 0 q4 -12 8 0" % (x, y), stroke=p["grass_dark"], sw=3)
    # the path from the castle gate down through the grounds
    c.path("M600 600 C560 700 900 760 1300 820 C1700 880 1500 1000 1600 1080 L1900 1080 C1780 990 2000 860 1420 780 "
           "C1000 720 700 690 680 600 Z", fill=p["path"], stroke=OUTLINE, sw=THIN, op=0.95)
    # hedges along the far edge of the lawn
    for x in range(60, W, 260):
        c.ellipse(x, 640, 120, 34, fill=p["hedge"], stroke=OUTLINE, sw=THIN)
    # the snowy corner on the right
    c.path("M2060 1080 C2080 900 2200 760 2500 700 C2700 670 2880 690 2880 690 L2880 1080 Z", fill=p["snow"],
           stroke=OUTLINE, sw=THIN)
    c.path("M2250 1080 C2280 960 2400 860 2600 820 C2760 800 2880 820 2880 820 L2880 1080 Z", fill=p["snow_shade"])
    # the pond in the middle of the lawn (the crocodile swims in it, the ice layer lies on part of it)
    c.ellipse(1980, 720, 250, 60, fill=shade(p["water"], 0.15), stroke=OUTLINE, sw=THIN)
    c.ellipse(1980, 716, 230, 50, fill=p["water"])
    c.path("M1830 712 q20 -8 40 0 M2060 724 q20 -8 40 0", stroke=WHITE, sw=3, op=0.6)


@sprite(A, "grounds_land_night", W, H, "the grounds by night: dark hills, the castle with lit windows, the lawn, the path, the snowy corner and the pond", "Day and night")
def _land_night(c):
    land(c, NIGHTP)


@sprite(A, "grounds_land_day", W, H, "the grounds by day (`mountains_day`), drawn over the night land; its alpha follows the day sky", "Day and night")
def _land_day(c):
    land(c, DAY)


@sprite(A, "grounds_sun", 220, 220, "the sun that sets behind the hills and rises again", "Day and night")
def _sun(c):
    sc.sunburst(c, 110, 110, 108, 12, "#FFE27A", 0.7)
    c.circle(110, 110, 66, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.circle(90, 90, 18, fill=WHITE, op=0.4)


@sprite(A, "grounds_moon", 200, 200, "the moon that rises at night", "Day and night")
def _moon(c):
    c.circle(100, 100, 96, fill="#FFF7C8", op=0.25)
    c.circle(100, 100, 64, fill="#FFF3B0", stroke=OUTLINE, sw=THIN)
    for x, y, r in ((80, 84, 12), (122, 118, 9), (118, 74, 6)):
        c.circle(x, y, r, fill="#EADB8E")


@sprite(A, "grounds_floor_strip", W, 120, "the lawn's front edge along the bottom of the grounds, with flowers", "Day and night")
def _strip(c):
    c.rect(0, 30, W, 90, 0, fill="#5FA83E")
    c.path("M0 30 " + " ".join("Q%s 0 %s 30" % (x + 40, x + 80) for x in range(0, W, 80)) + " L%s 120 L0 120 Z" % W,
           fill="#6DBE45", stroke=OUTLINE, sw=THIN)
    for k, x in enumerate(range(40, W, 170)):
        sc.flower(c, x, 70 + (k % 3) * 12, 1.0, petal=(PINK, GOLD, WHITE, PURPLE)[k % 4])


# --- trees ------------------------------------------------------------------------------------------

def trunk(c, x, top, base, w=46):
    c.path("M%s %s L%s %s Q%s %s %s %s L%s %s Q%s %s %s %s Z" % (x - w / 2, top, x - w / 2 - 6, base - 20, x - w, base,
                                                                 x - w / 2 - 10, base, x + w / 2 + 10, base, x + w,
                                                                 base, x + w / 2 + 6, base - 20),
           fill="#A86F4C", stroke=OUTLINE, sw=TOUCH)


def crown(c, x, y, r, leaf):
    for dx, dy, k in ((0, -0.3, 1.0), (-0.62, 0.15, 0.72), (0.62, 0.15, 0.72), (0, 0.4, 0.8)):
        c.circle(x + dx * r, y + dy * r, r * k, fill=leaf, stroke=OUTLINE, sw=TOUCH)
    for dx, dy, k in ((0, -0.3, 0.92), (-0.62, 0.15, 0.64), (0.62, 0.15, 0.64), (0, 0.4, 0.72)):
        c.circle(x + dx * r, y + dy * r, r * k, fill=leaf)
    c.circle(x - r * 0.35, y - r * 0.55, r * 0.22, fill=WHITE, op=0.25)


@sprite(A, "grounds_tree_apple", 420, 560, "tree 1: an apple tree (tap: it shakes and apples tumble); it sways about its foot", "Trees")
def _tree_apple(c):
    c.shadow(210, 548, 150, 16)
    trunk(c, 210, 300, 550)
    crown(c, 210, 200, 130, GREEN)
    for x, y in ((140, 170), (250, 130), (300, 240), (170, 280), (230, 230), (110, 250)):
        c.circle(x, y, 17, fill=RED, stroke=OUTLINE, sw=3)
        c.circle(x - 5, y - 5, 5, fill=WHITE, op=0.6)


@sprite(A, "grounds_tree_blossom", 420, 560, "tree 2: a blossom tree (tap: it shakes and petals fly)", "Trees")
def _tree_blossom(c):
    c.shadow(210, 548, 150, 16)
    trunk(c, 210, 300, 550)
    crown(c, 210, 200, 130, "#F7A8C8")
    for k in range(14):
        c.path(star_path(90 + (k * 53) % 240, 110 + (k * 71) % 200, 10, 5), fill=WHITE, stroke=OUTLINE, sw=2)


@sprite(A, "grounds_tree_palm", 420, 620, "tree 3: the coconut palm (tap: it shakes and a coconut drops)", "Trees")
def _tree_palm(c):
    c.shadow(230, 608, 120, 14)
    c.path("M210 610 C200 450 230 300 200 150 L236 150 C262 300 240 450 256 610 Z", fill="#C99A62", stroke=OUTLINE, sw=TOUCH)
    for y in range(180, 600, 40):
        c.path("M%s %s q18 10 36 0" % (205 + (y - 180) * 0.08, y), stroke=shade("#C99A62", 0.25), sw=4)
    for a in (-160, -120, -60, -20, 200, 250):
        r = math.radians(a)
        ex, ey = 218 + 190 * math.cos(r), 150 + 110 * math.sin(r) + 60
        c.path("M218 150 Q%s %s %s %s Q%s %s 218 160 Z" % (218 + 120 * math.cos(r), 100 + 90 * math.sin(r), ex, ey,
                                                         218 + 80 * math.cos(r), 170 + 60 * math.sin(r)),
               fill="#4FA85A", stroke=OUTLINE, sw=4)
    for x in (196, 238, 217):
        c.circle(x, 176, 22, fill="#7A4E2E", stroke=OUTLINE, sw=4)


@sprite(A, "grounds_tree_pine", 360, 560, "tree 4: a snowy fir in the snowy corner (tap: it shakes and snow falls)", "Trees")
def _tree_pine(c):
    c.shadow(180, 548, 120, 14)
    c.rect(160, 470, 40, 80, 8, fill="#A86F4C", stroke=OUTLINE, sw=TOUCH)
    for w, y in ((170, 480), (140, 370), (105, 260), (70, 160)):
        c.path("M%s %s L180 %s L%s %s Q180 %s %s %s Z" % (180 - w, y, y - 150, 180 + w, y, y + 18, 180 - w, y),
               fill="#3F8F5A", stroke=OUTLINE, sw=TOUCH)
        c.path("M%s %s L180 %s L%s %s Q180 %s %s %s Z" % (180 - w * 0.6, y - 90, y - 150, 180 + w * 0.6, y - 90,
                                                          y - 80, 180 - w * 0.6, y - 90), fill=WHITE)
    c.star(180, 30, 24, fill=GOLD, sw=3)


@sprite(A, "grounds_leaf", 50, 50, "a leaf or petal falling from a shaken tree (particle)", "Trees")
def _leaf(c):
    c.path("M8 42 Q6 10 42 8 Q44 40 8 42 Z", fill=GREEN, stroke=OUTLINE, sw=2)
    c.line(10, 40, 36, 14, stroke=shade(GREEN, 0.3), sw=2)


@sprite(A, "grounds_petal", 40, 40, "a blossom petal (particle)", "Trees")
def _petal(c):
    c.path("M20 36 C4 24 8 6 20 10 C32 6 36 24 20 36 Z", fill="#F7A8C8", stroke=OUTLINE, sw=2)


@sprite(A, "grounds_apple", 60, 60, "an apple tumbling from the apple tree (particle)", "Trees")
def _apple(c):
    c.circle(30, 34, 20, fill=RED, stroke=OUTLINE, sw=3)
    c.path("M30 16 q2 -8 8 -10", stroke="#7A4E2E", sw=3)
    c.circle(24, 28, 5, fill=WHITE, op=0.6)


@sprite(A, "grounds_snowflake", 40, 40, "a snowflake (particle)", "Trees")
def _flake(c):
    for a in (0, 60, 120):
        r = math.radians(a)
        c.line(20 - 16 * math.cos(r), 20 - 16 * math.sin(r), 20 + 16 * math.cos(r), 20 + 16 * math.sin(r), stroke=WHITE, sw=4)


@sprite(A, "grounds_coconut", 110, 110, "a coconut that drops from the palm (tag \"BinItem\": it can go in the bin)", "Trees")
def _coconut(c):
    c.shadow(55, 100, 36, 7)
    c.circle(55, 55, 42, fill="#7A4E2E", stroke=OUTLINE, sw=TOUCH)
    for x, y in ((42, 40), (62, 38), (52, 56)):
        c.circle(x, y, 6, fill="#4A2E1A")
    c.path("M30 70 q25 16 50 0", stroke=shade("#7A4E2E", 0.3), sw=4)


# --- fountain and pond ------------------------------------------------------------------------------

@sprite(A, "grounds_fountain", 420, 380, "the fountain (tap: the water runs or stops); the spout is at (210, 60)", "Water")
def _fountain(c):
    c.shadow(210, 368, 200, 18)
    c.path("M20 280 Q210 230 400 280 L380 350 Q210 380 40 350 Z", fill="#D9D2E6", stroke=OUTLINE, sw=TOUCH)
    c.ellipse(210, 280, 190, 34, fill="#7CC8EE", stroke=OUTLINE, sw=TOUCH)
    c.rect(186, 120, 48, 160, 14, fill="#CFC6DE", stroke=OUTLINE, sw=TOUCH)
    c.ellipse(210, 120, 100, 24, fill="#D9D2E6", stroke=OUTLINE, sw=TOUCH)
    c.ellipse(210, 116, 84, 14, fill="#7CC8EE")
    c.circle(210, 74, 22, fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M120 282 q30 -10 60 0 M240 288 q30 -10 60 0", stroke=WHITE, sw=4, op=0.8)


@sprite(A, "grounds_water_drop", 40, 50, "a drop of water (fountain and watering-can particle)", "Water")
def _drop(c):
    c.path("M20 4 C30 20 36 28 36 34 A16 16 0 0 1 4 34 C4 28 10 20 20 4 Z", fill="#7CC8EE", stroke=OUTLINE, sw=2)
    c.circle(14, 32, 4, fill=WHITE, op=0.7)


@sprite(A, "grounds_ice_layer", 360, 110, "the ice on the pond (`icelayer`; tap: it melts away)", "Water")
def _ice_layer(c):
    c.ellipse(180, 55, 172, 46, fill="#E6F6FF", stroke=OUTLINE, sw=TOUCH, op=0.92)
    c.path("M90 40 L140 60 L120 80 M220 30 L250 58 L300 50", stroke="#9CCBE8", sw=4)
    c.shine(60, 34, 60, 10)


@sprite(A, "grounds_crocodile", 380, 160, "the crocodile in the pond, snout up (tap: it snaps)", "Water")
def crocodile(c, snap=False):
    c.path("M20 120 Q80 60 200 70 L340 72 Q372 78 360 100 L220 110 Q120 130 20 120 Z", fill="#5DAA4A", stroke=OUTLINE, sw=TOUCH)
    for x in (110, 160, 210):
        c.path("M%s 74 l12 -20 l12 20 Z" % x, fill="#4A8E3A", stroke=OUTLINE, sw=3)
    c.circle(250, 60, 20, fill=WHITE, stroke=OUTLINE, sw=4)
    c.circle(254, 60, 9, fill=OUTLINE)
    if snap:
        c.path("M280 72 L372 30 L360 60 Z", fill="#5DAA4A", stroke=OUTLINE, sw=4)
    c.path("M280 92 l10 -10 l10 10 l10 -10 l10 10", stroke=WHITE, sw=3)
    c.path("M20 120 Q200 150 360 100", stroke=OUTLINE, sw=0.1, op=0)


add(A, "grounds_crocodile_snap", 380, 160, "the crocodile's snapping frame (same frame as `grounds_crocodile`)",
    lambda c: crocodile(c, True), "Water")


# --- garden -------------------------------------------------------------------------------------------

@sprite(A, "grounds_garden_bed", 760, 190, "the raised garden bed of wood and soil; its three planting holes sit at x 140, 380, 620, y 80", "Garden")
def _bed(c):
    c.shadow(380, 178, 360, 14)
    c.rect(10, 60, 740, 110, 24, fill="#C98B55", stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 40, 700, 60, 28, fill="#7A5236", stroke=OUTLINE, sw=TOUCH)
    for x in range(80, 720, 120):
        c.line(x, 110, x, 160, stroke=shade(WOOD, 0.25), sw=3)


@sprite(A, "grounds_hole", 150, 90, "a planting hole in the soil (a seed bag dropped on it plants a seed; watered, a flower grows)", "Garden")
def _hole(c):
    c.ellipse(75, 50, 66, 28, fill="#4A3020", stroke=OUTLINE, sw=4)
    c.ellipse(75, 56, 50, 16, fill="#2E1C12")


SEEDS = (("red", RED, "tulip"), ("yellow", GOLD, "sunflower"), ("purple", PURPLE, "bell"))


def seedbag(c, colour):
    c.path("M14 30 L96 30 L104 130 L6 130 Z", fill=lighten(colour, 0.5), stroke=OUTLINE, sw=TOUCH)
    c.path("M14 30 L28 14 L42 30 L56 14 L70 30 L84 14 L96 30", fill=lighten(colour, 0.7), stroke=OUTLINE, sw=4)
    sc.flower(c, 55, 80, 2.0, petal=colour, sw=3)
    for x in (30, 80):
        c.ellipse(x, 116, 5, 8, fill="#7A5236")


def grown_flower(c, colour, kind):
    c.path("M65 210 Q60 150 65 90", stroke="#3F8F3A", sw=8)
    c.path("M64 170 Q30 150 24 120 Q54 128 64 160 Z", fill=GREEN, stroke=OUTLINE, sw=3)
    c.path("M66 150 Q100 130 108 104 Q78 110 66 142 Z", fill=GREEN, stroke=OUTLINE, sw=3)
    if kind == "tulip":
        c.path("M35 40 L50 64 L65 34 L80 64 L95 40 Q100 96 65 100 Q30 96 35 40 Z", fill=colour, stroke=OUTLINE, sw=TOUCH)
    elif kind == "sunflower":
        for k in range(12):
            a = math.radians(k * 30)
            c.ellipse(65 + 32 * math.cos(a), 60 + 32 * math.sin(a), 16, 10, fill=colour, stroke=OUTLINE, sw=3,
                      transform="rotate(%d %s %s)" % (k * 30, 65 + 32 * math.cos(a), 60 + 32 * math.sin(a)))
        c.circle(65, 60, 24, fill="#7A4E2E", stroke=OUTLINE, sw=4)
    else:
        for dx in (-26, 0, 26):
            c.path("M%s 40 Q%s 90 %s 92 Q%s 90 %s 40 Z" % (65 + dx - 16, 65 + dx - 20, 65 + dx, 65 + dx + 20, 65 + dx + 16),
                   fill=colour, stroke=OUTLINE, sw=4)
    c.ellipse(65, 212, 30, 8, fill="#4A3020")


for _name, _col, _kind in SEEDS:
    add(A, "grounds_seedbag_%s" % _name, 110, 140, "a seed bag of %s %ss (drag it onto a planting hole)" % (_name, _kind),
        (lambda col: lambda c: seedbag(c, col))(_col), "Garden")
    add(A, "grounds_flower_%s" % _name, 130, 220, "the %s %s that grows in a watered hole (its foot at the bottom centre)" % (_name, _kind),
        (lambda col, kind: lambda c: grown_flower(c, col, kind))(_col, _kind), "Garden")


@sprite(A, "grounds_flower_pink", 130, 220, "\"flower\": the pink daisy of the single patch; it grows while the watering can is over its hole (tap: it is picked)", "Garden")
def _flower_pink(c):
    grown_flower(c, PINK, "sunflower")


@sprite(A, "grounds_watering_can", 240, 190, "the watering can (\"shower\"): water sprays from the rose at (228, 62) while it is held", "Garden")
def _can(c):
    c.shadow(110, 182, 90, 10)
    c.path("M150 110 L226 50 L236 62 L168 132 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.rect(214, 38, 24, 36, 8, fill=lighten(BLUE, 0.3), stroke=OUTLINE, sw=4, transform="rotate(40 226 56)")
    c.path("M30 70 L170 70 L160 178 L40 178 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.path("M60 70 Q100 10 140 70", stroke=OUTLINE, sw=12)
    c.path("M60 70 Q100 10 140 70", stroke=lighten(BLUE, 0.3), sw=6)
    c.shine(50, 90, 16, 70)
    sc.flower(c, 100, 126, 1.6, petal=GOLD, sw=3)


@sprite(A, "grounds_plant_hint", 130, 220, "a pale plant shown where a seed can go (hint, tinted by the seed's flower)", "Garden")
def _hint(c):
    c.path("M65 210 Q60 150 65 90", stroke=WHITE, sw=8, op=0.7)
    c.circle(65, 64, 40, fill=WHITE, op=0.55, stroke=OUTLINE, sw=3)


@sprite(A, "grounds_bush_full", 280, 210, "a berry bush (tap: it shakes and the berries drop; it fills again)", "Garden")
def bush(c, berries=True):
    c.shadow(140, 200, 120, 12)
    for dx, dy, r in ((0, -20, 80), (-70, 20, 62), (70, 20, 62), (0, 40, 70)):
        c.circle(140 + dx, 120 + dy, r, fill="#4FA85A", stroke=OUTLINE, sw=TOUCH)
    for dx, dy, r in ((0, -20, 72), (-70, 20, 54), (70, 20, 54), (0, 40, 62)):
        c.circle(140 + dx, 120 + dy, r, fill="#4FA85A")
    if berries:
        for x, y in ((90, 100), (140, 70), (190, 110), (120, 150), (170, 160), (70, 160), (210, 150)):
            c.circle(x, y, 13, fill="#5B6FE0", stroke=OUTLINE, sw=3)
            c.circle(x - 4, y - 4, 4, fill=WHITE, op=0.6)


add(A, "grounds_bush_empty", 280, 210, "the berry bush after its berries dropped (same frame as the full bush)", lambda c: bush(c, False), "Garden")


@sprite(A, "grounds_tulips", 200, 280, "a clump of tall flowers that sways when tapped (\"par1\", \"par2\" sway 1.3 s)", "Garden")
def _tulips(c):
    c.shadow(100, 270, 80, 10)
    for k, (x, col) in enumerate(((50, RED), (100, GOLD), (150, PINK))):
        top = 60 + (k % 2) * 30
        c.path("M%s 270 Q%s 180 %s %s" % (100, x - 10, x, top + 40), stroke="#3F8F3A", sw=7)
        c.path("M%s %s L%s %s L%s %s L%s %s L%s %s Q%s %s %s %s Q%s %s %s %s Z" % (
            x - 26, top, x - 13, top + 18, x, top - 8, x + 13, top + 18, x + 26, top, x + 30, top + 50, x, top + 56,
            x - 30, top + 50, x - 26, top), fill=col, stroke=OUTLINE, sw=4)
    c.path("M60 270 Q70 200 100 190 Q130 200 140 270 Z", fill=GREEN, stroke=OUTLINE, sw=4)


@sprite(A, "grounds_mushroom", 150, 150, "a spotted mushroom that hops when tapped and again to stop", "Garden")
def _mushroom(c):
    c.shadow(75, 142, 50, 8)
    c.rect(52, 70, 46, 72, 18, fill="#FBF3E8", stroke=OUTLINE, sw=TOUCH)
    c.path("M10 80 Q10 10 75 10 Q140 10 140 80 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    for x, y, r in ((45, 45, 12), (90, 30, 10), (110, 60, 9), (70, 64, 8)):
        c.circle(x, y, r, fill=WHITE)


@sprite(A, "grounds_mud", 280, 120, "a mud patch (the broom sweeps it away a little with each pass; it comes back)", "Garden")
def _mud(c):
    c.path("M20 70 Q10 30 70 28 Q110 8 160 24 Q230 14 260 52 Q280 92 220 100 Q150 118 90 104 Q20 106 20 70 Z",
           fill="#7A5236", stroke=OUTLINE, sw=4)
    for x, y, r in ((80, 60, 14), (160, 50, 18), (210, 76, 10)):
        c.circle(x, y, r, fill="#5E3D26")


@sprite(A, "grounds_broom", 130, 320, "the broom (drag it over the mud; it goes back to its place when let go)", "Garden")
def _broom(c):
    c.rect(56, 10, 18, 210, 8, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 220 L100 220 L124 310 L6 310 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(26, 214, 78, 22, 8, fill=RED, stroke=OUTLINE, sw=4)
    for x in range(24, 112, 14):
        c.line(x + 8, 240, x + (x - 65) * 0.2, 304, stroke=shade(GOLD, 0.3), sw=3)


@sprite(A, "grounds_bin", 210, 270, "the garden bin (rubbish dropped on it goes in); the gauge needle turns at (105, 150)", "Garden")
def _bin(c):
    c.shadow(105, 262, 90, 10)
    c.path("M22 60 L188 60 L172 258 L38 258 Z", fill="#4FA85A", stroke=OUTLINE, sw=TOUCH)
    for x in (70, 105, 140):
        c.line(x, 80, x - (x - 105) * 0.1, 110, stroke=shade("#4FA85A", 0.25), sw=5)
    c.circle(105, 170, 44, fill=WHITE, stroke=OUTLINE, sw=4)
    c.path("M70 170 A35 35 0 0 1 140 170", stroke=RED, sw=6)
    c.circle(105, 170, 6, fill=OUTLINE)


@sprite(A, "grounds_bin_lid", 230, 70, "the bin's lid; it flips open and shut as something goes in (pivot at its left hinge)", "Garden")
def _lid(c):
    c.rect(6, 30, 218, 30, 14, fill="#3F8F4A", stroke=OUTLINE, sw=TOUCH)
    c.rect(90, 10, 50, 24, 10, fill="#3F8F4A", stroke=OUTLINE, sw=4)


@sprite(A, "grounds_bin_needle", 20, 70, "the gauge needle of the bin (turns as the bin fills)", "Garden")
def _needle(c):
    c.path("M10 4 L16 64 L4 64 Z", fill=OUTLINE)


@sprite(A, "grounds_can", 90, 130, "an empty drink can lying about (tag \"BinItem\")", "Garden")
def _can_item(c):
    c.shadow(45, 124, 34, 6)
    c.rect(12, 14, 66, 108, 14, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(12, 50, 66, 30, 0, fill=WHITE)
    c.shine(22, 20, 10, 90)


@sprite(A, "grounds_paper", 110, 100, "a crumpled paper ball (tag \"BinItem\")", "Garden")
def _paper(c):
    c.shadow(55, 92, 40, 6)
    c.path("M20 50 L30 16 L62 10 L94 30 L100 62 L78 90 L36 88 Z", fill="#F4F1EA", stroke=OUTLINE, sw=TOUCH)
    c.path("M34 30 L58 48 L84 40 M44 70 L62 52 L78 74", stroke="#B8B0A4", sw=3)


# --- snowman ------------------------------------------------------------------------------------------

SNOW = "#FFFFFF"


@sprite(A, "grounds_snowman_base", 300, 260, "the snowman's bottom ball on its snow mound (drop the parts on it)", "Snowman")
def _sm_base(c):
    c.ellipse(150, 236, 146, 22, fill="#DCEBF7", stroke=OUTLINE, sw=THIN)
    c.circle(150, 140, 104, fill=SNOW, stroke=OUTLINE, sw=TOUCH)
    c.circle(112, 100, 24, fill="#EAF4FC")
    for y in (110, 160, 206):
        c.circle(150, y, 10, fill=OUTLINE)


@sprite(A, "grounds_snowman_upper", 200, 190, "the snowman's upper body (`uperBody`): head ball; eyes and nose are its children", "Snowman")
def _sm_upper(c):
    c.circle(100, 100, 84, fill=SNOW, stroke=OUTLINE, sw=TOUCH)
    c.circle(74, 70, 18, fill="#EAF4FC")
    c.path("M62 136 Q100 160 138 136", stroke=OUTLINE, sw=5)


@sprite(A, "grounds_snowman_eye", 34, 34, "a coal eye of the snowman (turns in its dance)", "Snowman")
def _sm_eye(c):
    c.circle(17, 17, 13, fill=OUTLINE)
    c.circle(13, 12, 4, fill=WHITE)


@sprite(A, "grounds_snowman_nose", 80, 40, "the snowman's carrot nose (wobbles in its dance)", "Snowman")
def _sm_nose(c):
    c.path("M6 8 L76 20 L6 34 Z", fill=ORANGE, stroke=OUTLINE, sw=3)


@sprite(A, "grounds_snowman_hat", 170, 130, "the snowman's top hat (a loose part and its place on the snowman)", "Snowman")
def _sm_hat(c):
    c.rect(40, 10, 90, 90, 10, fill=OUTLINE)
    c.rect(40, 70, 90, 16, 0, fill=RED)
    c.rect(8, 96, 154, 24, 12, fill=OUTLINE)


@sprite(A, "grounds_snowman_scarf", 220, 110, "the snowman's scarf (\"roomal\"): it goes on only once the upper body is on", "Snowman")
def _sm_scarf(c):
    c.path("M10 30 Q110 60 210 30 L206 62 Q110 92 14 62 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M150 60 L170 104 L196 96 L178 52 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    for x in (50, 90, 130):
        c.line(x, 44, x + 4, 72, stroke=WHITE, sw=5)


@sprite(A, "grounds_snowman_arm", 170, 70, "one twig arm of the snowman (turns about its body end at the left)", "Snowman")
def _sm_arm(c):
    c.path("M6 46 L160 20", stroke="#7A4E2E", sw=10)
    c.path("M120 28 L150 4 M130 26 L164 40", stroke="#7A4E2E", sw=7)


@sprite(A, "grounds_snowman_arms", 240, 110, "the snowman's two twig arms lying in the snow (a loose part)", "Snowman")
def _sm_arms(c):
    c.path("M10 80 L150 40 M20 100 L220 76", stroke="#7A4E2E", sw=12)
    c.path("M120 48 L140 10 M190 78 L226 50", stroke="#7A4E2E", sw=8)


@sprite(A, "grounds_snowman_boot", 90, 60, "one boot of the snowman (turns in its dance)", "Snowman")
def _sm_boot(c):
    c.path("M10 10 L50 10 L52 32 L84 36 Q90 54 70 54 L10 54 Z", fill=BLUE, stroke=OUTLINE, sw=4)


@sprite(A, "grounds_snowman_boots", 200, 100, "the snowman's pair of boots lying in the snow (a loose part)", "Snowman")
def _sm_boots(c):
    for x in (10, 105):
        c.path("M%s 30 L%s 30 L%s 56 L%s 60 Q%s 90 %s 90 L%s 90 Z" % (x, x + 45, x + 47, x + 80, x + 88, x + 66, x),
               fill=BLUE, stroke=OUTLINE, sw=TOUCH)


@sprite(A, "grounds_snowball", 110, 110, "a snowball that jumps away when tapped", "Snowman")
def _snowball(c):
    c.shadow(55, 102, 36, 6)
    c.circle(55, 55, 44, fill=SNOW, stroke=OUTLINE, sw=TOUCH)
    c.circle(40, 40, 12, fill="#EAF4FC")


# --- ice, mole and hammer ---------------------------------------------------------------------------------

@sprite(A, "grounds_ice_block", 280, 240, "the ice block with a turtle frozen inside (tap: the hammer hits it; two hits break it)", "Ice and mole")
def _ice(c):
    c.shadow(140, 232, 130, 10)
    c.rect(10, 20, 260, 210, 30, fill="#BDE6FA", stroke=OUTLINE, sw=TOUCH, op=0.95)
    c.ellipse(140, 140, 70, 44, fill="#5DAA4A", op=0.55)
    c.rect(24, 34, 40, 120, 20, fill=WHITE, op=0.55)
    c.path("M200 40 L250 60", stroke=WHITE, sw=8, op=0.7)


@sprite(A, "grounds_ice_crack", 240, 200, "the cracks in the ice block (they grow with each blow)", "Ice and mole")
def _crack(c):
    c.path("M120 100 L70 40 M120 100 L180 30 M120 100 L200 140 M120 100 L60 170 M120 100 L130 190 M90 64 L60 80 "
           "M160 56 L190 80", stroke="#3A6E9A", sw=5)


@sprite(A, "grounds_ice_shard", 50, 50, "a chip of ice flying from a blow (particle)", "Ice and mole")
def _shard(c):
    c.path("M6 30 L24 4 L46 22 L28 46 Z", fill="#DFF4FF", stroke=OUTLINE, sw=2)


@sprite(A, "grounds_turtle", 220, 160, "the little turtle freed from the ice (tap: it waves)", "Ice and mole")
def _turtle(c):
    c.shadow(110, 152, 90, 8)
    c.circle(190, 90, 28, fill="#8FD06A", stroke=OUTLINE, sw=TOUCH)
    c.circle(198, 82, 6, fill=OUTLINE)
    for x in (50, 150):
        c.ellipse(x, 136, 20, 14, fill="#8FD06A", stroke=OUTLINE, sw=4)
    c.path("M20 120 Q30 30 110 30 Q190 30 190 120 Z", fill="#4FA85A", stroke=OUTLINE, sw=TOUCH)
    for x, y in ((70, 80), (110, 60), (150, 80), (110, 100)):
        c.path(star_path(x, y, 18, 12, n=6, r=3), fill="#3F8F4A")


@sprite(A, "grounds_mole_hole", 240, 90, "the mole's hole in the lawn (the mole pops up out of it)", "Ice and mole")
def _mole_hole(c):
    c.ellipse(120, 50, 112, 34, fill="#7A5236", stroke=OUTLINE, sw=4)
    c.ellipse(120, 56, 90, 22, fill="#3A2416")


def mole(c, face):
    c.path("M20 170 L20 80 Q20 10 80 10 Q140 10 140 80 L140 170 Z", fill="#8A6A5A", stroke=OUTLINE, sw=TOUCH)
    c.ellipse(80, 120, 40, 44, fill="#C9A894")
    c.ellipse(80, 84, 18, 12, fill=PINK, stroke=OUTLINE, sw=3)
    if face == "hit":
        for x in (52, 108):
            c.path("M%s 50 l14 14 M%s 50 l-14 14" % (x - 7, x + 7), stroke=OUTLINE, sw=4)
        c.ellipse(80, 112, 10, 8, fill=OUTLINE)
    elif face == "angry":
        for x in (52, 108):
            c.circle(x, 58, 9, fill=OUTLINE)
        c.path("M40 40 L66 48 M120 40 L94 48", stroke=OUTLINE, sw=5)
        c.path("M62 116 Q80 104 98 116", stroke=OUTLINE, sw=4)
    else:
        for x in (52, 108):
            c.circle(x, 56, 9, fill=OUTLINE)
            c.circle(x - 3, 53, 3, fill=WHITE)
        c.path("M62 104 Q80 118 98 104", stroke=OUTLINE, sw=4)
    for x in (30, 130):
        c.ellipse(x, 150, 18, 14, fill="#F4B6C2", stroke=OUTLINE, sw=3)


for _face, _note in (("normal", "the mole peeping out (tap: it gets cross; hit it with the hammer: it sees stars)"),
                     ("hit", "the mole dazed by the hammer"), ("angry", "the mole cross at being poked")):
    add(A, "grounds_mole_%s" % _face, 160, 180, _note, (lambda f: lambda c: mole(c, f))(_face), "Ice and mole")


@sprite(A, "grounds_mole_stars", 170, 70, "stars circling over the dazed mole", "Ice and mole")
def _mole_stars(c):
    c.ellipse(85, 40, 76, 20, stroke=GOLD, sw=3, op=0.6)
    for x, y in ((20, 40), (85, 20), (150, 40)):
        c.star(x, y, 16, fill=GOLD, sw=2.5)


@sprite(A, "grounds_hammer", 150, 240, "the big soft hammer (\"Hammer\"; its head's tip is \"HammerTip\"); drag it onto the mole, the rock or the snow", "Ice and mole")
def _hammer(c):
    c.rect(64, 60, 22, 170, 10, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.rect(8, 10, 134, 70, 24, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(8, 10, 30, 70, 12, fill=GOLD, stroke=OUTLINE, sw=4)
    c.rect(112, 10, 30, 70, 12, fill=GOLD, stroke=OUTLINE, sw=4)
    c.shine(46, 20, 56, 10)


# --- jewels and diamonds ------------------------------------------------------------------------------------

@sprite(A, "grounds_rock", 420, 260, "the big grey rock with jewels hidden in it (knock on it with the hammer)", "Jewels")
def _rock(c):
    c.shadow(210, 250, 190, 14)
    c.path("M20 240 Q10 120 90 60 Q170 10 260 40 Q380 60 400 160 Q410 230 380 244 Z", fill="#A9A4B8", stroke=OUTLINE, sw=TOUCH)
    c.path("M70 110 Q110 70 170 70", stroke=WHITE, sw=8, op=0.4)
    c.path("M260 120 L300 150 L290 200", stroke=shade("#A9A4B8", 0.3), sw=4)


def gem(c, colour):
    c.path("M14 36 L30 12 L70 12 L86 36 L50 84 Z", fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.path("M14 36 L86 36 M30 12 L40 36 L50 84 L60 36 L70 12", stroke=lighten(colour, 0.5), sw=3)
    c.path("M34 18 L44 18 L38 32 Z", fill=WHITE, op=0.8)


GEMS = (("red", RED), ("blue", BLUE), ("green", TEAL))
for _n, _col in GEMS:
    add(A, "grounds_gem_%s" % _n, 100, 96, "a %s jewel hidden in the rock; the hammer reveals it, then it fits the crown" % _n,
        (lambda col: lambda c: gem(c, col))(_col), "Jewels")


@sprite(A, "grounds_diamond", 100, 96, "a sparkling diamond buried in the snow, revealed bit by bit by the hammer's tip", "Jewels")
def _diamond(c):
    gem(c, "#CFF3FF")
    c.star(80, 16, 12, fill=WHITE, sw=2)


@sprite(A, "grounds_crown", 380, 260, "the golden crown on its cushion (\"DiamondPlace\"): its three jewel slots are at x 100, 190, 280, y 120", "Jewels")
def _crown(c):
    c.shadow(190, 250, 170, 10)
    c.ellipse(190, 220, 170, 34, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 200 L30 60 L110 120 L190 30 L270 120 L350 60 L340 200 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    for x in (100, 190, 280):
        c.circle(x, 120, 30, fill=shade(GOLD, 0.3), stroke=OUTLINE, sw=4)
    c.rect(40, 176, 300, 26, 10, fill=shade(GOLD, 0.15), stroke=OUTLINE, sw=4)


# --- flying things ------------------------------------------------------------------------------------------

def bee(c, x=0, y=0, s=1.0):
    c.ellipse(x + 60 * s, y + 26 * s, 22 * s, 26 * s, fill=WHITE, stroke=OUTLINE, sw=3, op=0.85)
    c.ellipse(x + 36 * s, y + 26 * s, 20 * s, 24 * s, fill=WHITE, stroke=OUTLINE, sw=3, op=0.85)
    c.ellipse(x + 50 * s, y + 58 * s, 40 * s, 28 * s, fill=GOLD, stroke=OUTLINE, sw=4)
    for dx in (-10, 10):
        c.rect(x + (46 + dx) * s, y + 32 * s, 10 * s, 52 * s, 4 * s, fill=OUTLINE)
    c.circle(x + 84 * s, y + 52 * s, 6 * s, fill=OUTLINE)
    c.path("M%s %s l12 6 l-12 6 Z" % (x + 8 * s, y + 52 * s), fill=OUTLINE)


@sprite(A, "grounds_bee", 110, 96, "a buzzing bee (tag \"Bee\"); catch it with the net", "Flying things")
def _bee(c):
    bee(c, 0, 0)


@sprite(A, "grounds_beehive", 180, 220, "the beehive hanging from the tree (decoration)", "Flying things")
def _hive(c):
    c.line(90, 0, 90, 30, stroke=OUTLINE, sw=5)
    for k, (w, y) in enumerate(((60, 50), (80, 90), (86, 130), (70, 170))):
        c.rect(90 - w, y - 20, w * 2, 44, 22, fill=lighten(GOLD, 0.1) if k % 2 else GOLD, stroke=OUTLINE, sw=4)
    c.ellipse(90, 170, 18, 14, fill=OUTLINE)


@sprite(A, "grounds_net", 200, 330, "the butterfly net (drag it over a bee to catch it); the hoop's centre is (100, 90)", "Flying things")
def _net(c):
    c.rect(92, 150, 16, 174, 8, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M30 90 Q40 230 100 200 Q160 230 170 90 Z", fill=WHITE, op=0.55, stroke=OUTLINE, sw=3)
    for x in (60, 100, 140):
        c.line(x, 96, 100 + (x - 100) * 0.4, 200, stroke="#B8C8D8", sw=2)
    c.ellipse(100, 90, 72, 30, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(100, 90, 72, 30, stroke=RED, sw=3)


@sprite(A, "grounds_net_bee", 110, 96, "the caught bee seen inside the net (`netBee`)", "Flying things")
def _net_bee(c):
    bee(c, 0, 0)
    c.path("M10 20 L100 80 M10 80 L100 20", stroke=WHITE, sw=2, op=0.7)


def butterfly(c, colour, flap):
    w = 0.55 if flap else 1.0
    c.open(transform="translate(%s 0) scale(%s 1)" % (65 * (1 - w), w))
    c.path("M65 50 C20 0 0 30 16 56 C0 80 30 100 65 62 Z", fill=colour, stroke=OUTLINE, sw=4)
    c.path("M65 50 C110 0 130 30 114 56 C130 80 100 100 65 62 Z", fill=colour, stroke=OUTLINE, sw=4)
    for x in (34, 96):
        c.circle(x, 44, 9, fill=WHITE, op=0.8)
    c.close()
    c.ellipse(65, 58, 7, 26, fill=OUTLINE)
    c.path("M62 34 q-8 -20 -16 -22 M68 34 q8 -20 16 -22", stroke=OUTLINE, sw=3)


for _n, _col in (("pink", PINK), ("blue", "#6FB6F2")):
    for _f in (0, 1):
        add(A, "grounds_butterfly_%s_%d" % (_n, _f + 1), 130, 110,
            "a %s butterfly, wing frame %d (tap: it flies its round)" % (_n, _f + 1),
            (lambda col, f: lambda c: butterfly(c, col, f))(_col, _f), "Flying things")


def balloon(c, colour):
    c.path("M70 10 C140 10 150 110 84 150 L56 150 C-10 110 0 10 70 10 Z", fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.path("M70 10 C90 40 92 110 76 150 M70 10 C50 40 48 110 64 150", stroke=lighten(colour, 0.35), sw=4)
    c.line(58, 150, 54, 176, stroke=OUTLINE, sw=3)
    c.line(82, 150, 86, 176, stroke=OUTLINE, sw=3)
    c.rect(48, 172, 44, 26, 6, fill=WOOD, stroke=OUTLINE, sw=4)
    c.shine(36, 40, 12, 50)


for _n, _col in (("red", RED), ("blue", BLUE), ("yellow", GOLD)):
    add(A, "grounds_balloon_%s" % _n, 140, 200, "a little %s hot-air balloon drifting up and down over the grounds" % _n,
        (lambda col: lambda c: balloon(c, col))(_col), "Flying things")


# --- lights, stars and the castle's corner -------------------------------------------------------------------

@sprite(A, "grounds_lantern", 110, 200, "a garden lantern on its post (tap: it shimmers; the next tap anywhere switches one off)", "Lights")
def _lantern(c):
    c.rect(48, 110, 14, 86, 6, fill=OUTLINE)
    c.path("M20 40 L90 40 L80 110 L30 110 Z", fill="#FFE8A0", stroke=OUTLINE, sw=TOUCH)
    c.path("M14 40 L55 8 L96 40 Z", fill=OUTLINE)
    c.circle(55, 76, 14, fill=ORANGE, op=0.8)


@sprite(A, "grounds_crystal_lamp", 140, 300, "a tall crystal lamp (tap: its light comes on or goes off)", "Lights")
def _crystal(c):
    c.shadow(70, 292, 50, 8)
    c.rect(60, 120, 20, 170, 8, fill="#7E88B0", stroke=OUTLINE, sw=4)
    c.rect(30, 280, 80, 14, 6, fill="#7E88B0", stroke=OUTLINE, sw=4)
    c.path("M70 10 L110 70 L70 130 L30 70 Z", fill="#CFF3FF", stroke=OUTLINE, sw=TOUCH)
    c.path("M70 10 L70 130 M30 70 L110 70", stroke=WHITE, sw=3)


@sprite(A, "grounds_lamp_light", 320, 320, "the glow of a lit crystal lamp (`cl1`, `cl2`)", "Lights")
def _lamp_light(c):
    g = c.rad([(0, "#FFF6C0", 0.9), (0.5, "#CFF3FF", 0.45), (1, "#CFF3FF", 0)])
    c.circle(160, 160, 160, fill=g)


@sprite(A, "grounds_pinwheel", 160, 160, "a star-shaped pinwheel on a stick (tap: it spins and sparkles)", "Lights")
def _pinwheel(c):
    c.star(80, 80, 74, fill=GOLD, sw=TOUCH, ri=34)
    c.circle(80, 80, 16, fill=RED, stroke=OUTLINE, sw=4)


# --- the girl and the water tank ------------------------------------------------------------------------------

def girl(c, picking):
    c.shadow(100, 372, 70, 10)
    skin = SKIN[1]
    c.path("M60 200 L140 200 L170 340 L30 340 Z", fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    for x in (70, 130):
        c.rect(x - 12, 330, 24, 40, 10, fill=skin, stroke=OUTLINE, sw=4)
        c.ellipse(x, 370, 22, 10, fill=RED, stroke=OUTLINE, sw=4)
    arm_y = 150 if picking else 240
    c.path("M140 214 L180 %s" % arm_y, stroke=OUTLINE, sw=18)
    c.path("M140 214 L180 %s" % arm_y, stroke=skin, sw=12)
    c.path("M60 214 L34 270", stroke=OUTLINE, sw=18)
    c.path("M60 214 L34 270", stroke=skin, sw=12)
    c.circle(100, 110, 72, fill="#7A4E2E", stroke=OUTLINE, sw=TOUCH)
    c.circle(100, 124, 60, fill=skin, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 110 Q100 40 160 110 Q130 80 100 84 Q70 80 40 110 Z", fill="#7A4E2E")
    for x in (80, 120):
        c.circle(x, 124, 9, fill=OUTLINE)
        c.circle(x - 3, 120, 3, fill=WHITE)
    c.path("M86 152 Q100 164 114 152", stroke=OUTLINE, sw=4)
    c.rect(40, 64, 120, 24, 12, fill=RED, stroke=OUTLINE, sw=4)


add(A, "grounds_girl", 200, 380, "the girl who walks across the snow to pick ice", lambda c: girl(c, False), "Girl and water tank")
add(A, "grounds_girl_pick", 200, 380, "the girl with her arm up, picking ice (same frame as `grounds_girl`)", lambda c: girl(c, True), "Girl and water tank")


@sprite(A, "grounds_ice_pick", 90, 110, "the little ice pick in the girl's hand (`toolice`)", "Girl and water tank")
def _icepick(c):
    c.rect(38, 30, 14, 76, 6, fill=WOOD, stroke=OUTLINE, sw=4)
    c.path("M6 30 Q45 6 84 30 L70 38 Q45 24 20 38 Z", fill="#9AA6C8", stroke=OUTLINE, sw=4)


@sprite(A, "grounds_water_tank", 260, 400, "the wooden water tank on its legs with a chimney pipe (tap: its box opens; tap the pipe: smoke)", "Girl and water tank")
def _tank(c):
    c.shadow(130, 392, 110, 10)
    for x in (40, 200):
        c.rect(x, 220, 20, 170, 6, fill=WOOD, stroke=OUTLINE, sw=4)
    c.rect(20, 70, 220, 170, 30, fill="#C98B55", stroke=OUTLINE, sw=TOUCH)
    for y in (110, 150, 190):
        c.line(24, y, 236, y, stroke=shade(WOOD, 0.3), sw=4)
    c.rect(190, 10, 28, 70, 6, fill="#7E88B0", stroke=OUTLINE, sw=4)
    c.ellipse(130, 70, 110, 20, fill="#7CC8EE", stroke=OUTLINE, sw=4)


@sprite(A, "grounds_box_closed", 200, 160, "the treasure box by the water tank, shut", "Girl and water tank")
def _box_closed(c):
    c.shadow(100, 152, 90, 8)
    c.rect(10, 60, 180, 90, 14, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    c.path("M10 70 Q100 0 190 70 Z", fill=shade(WOOD, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(86, 60, 28, 36, 6, fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(A, "grounds_box_open", 200, 200, "the treasure box flung open with stars spilling out", "Girl and water tank")
def _box_open(c):
    c.shadow(100, 192, 90, 8)
    c.path("M14 100 L40 10 L190 40 L186 100 Z", fill=shade(WOOD, 0.1), stroke=OUTLINE, sw=TOUCH)
    c.rect(10, 100, 180, 90, 14, fill=WOOD, stroke=OUTLINE, sw=TOUCH)
    for x, y in ((60, 90), (100, 70), (140, 92)):
        c.star(x, y, 20, fill=GOLD, sw=3)


@sprite(A, "grounds_smoke", 90, 80, "a puff of smoke from the water tank's pipe (particle)", "Girl and water tank")
def _smoke(c):
    for x, y, r in ((30, 48, 24), (56, 36, 26), (62, 56, 18)):
        c.circle(x, y, r, fill="#EDEAF2", stroke=OUTLINE, sw=2)
