"""The achievement icons, one locked and one unlocked look per achievement key, and the table of
names and descriptions that goes with them.

Each symbol is drawn once with a colour function `k`; the unlocked icon passes the colours
through, the locked icon turns them into pale greys and adds a padlock."""

import json
import math
import os

from svgkit import (BLUE, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKY, WHITE, ORANGE, WOOD,
                    add, darken, grey, lighten, star_path)

A = "ui"
SIZE = 150
BROWN = "#8A5A3B"
SNOW = "#F4F8FF"

# key, display name (also forms the claim key), description for the panel, suggested target: read
# from the one table the game uses too
with open(os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "..", "assets", "data", "achievements.json"),
          encoding="utf-8") as _table:
    TABLE = [(row["key"], row["name"], row["description"], row["target"]) for row in json.load(_table)]


def slug(key):
    return key.lower().replace(" ", "_")


def sym_lights_on(c, k):
    c.circle(75, 62, 30, fill=k("#FFE066"), stroke=OUTLINE, sw=4)
    c.rect(62, 88, 26, 20, 4, fill=k("#9AA0B5"), stroke=OUTLINE, sw=4)
    c.path("M66 100 H84", stroke=OUTLINE, sw=3)
    c.path("M68 72 L75 58 L82 72", stroke=k(ORANGE), sw=4)
    for a in (-150, -110, -70, -30):
        x, y = 75 + 42 * math.cos(math.radians(a)), 62 + 42 * math.sin(math.radians(a))
        c.line(x, y, 75 + 52 * math.cos(math.radians(a)), 62 + 52 * math.sin(math.radians(a)), stroke=k(GOLD), sw=5)


def door(c, k, colour, x=48, y=34, w=54, h=78):
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s Z" % (x, y + h, x, y + w / 2, w / 2, w / 2, x + w, y + w / 2,
                                                        x + w, y + h), fill=k(colour), stroke=OUTLINE, sw=4)
    c.line(x + w / 2, y + 6, x + w / 2, y + h, stroke=darken(k(colour), 0.25), sw=3)
    c.circle(x + w - 10, y + h * 0.62, 4, fill=k(GOLD), stroke=OUTLINE, sw=2)


def sym_magic_door(c, k):
    door(c, k, PURPLE)
    for x, y, r in ((40, 42, 9), (112, 52, 11), (104, 106, 7)):
        c.path(star_path(x, y, r, r * 0.35, n=4, rot=0, r=1), fill=k(GOLD), stroke=OUTLINE, sw=2)


def sym_skeleton_door(c, k):
    door(c, k, BROWN)
    c.circle(75, 66, 14, fill=k(WHITE), stroke=OUTLINE, sw=3)
    c.rect(69, 76, 12, 8, 2, fill=k(WHITE), stroke=OUTLINE, sw=3)
    c.circle(70, 65, 3.5, fill=OUTLINE)
    c.circle(80, 65, 3.5, fill=OUTLINE)


def sym_magic_book(c, k):
    c.path("M30 50 Q52 40 75 50 L75 108 Q52 98 30 108 Z", fill=k(WHITE), stroke=OUTLINE, sw=4)
    c.path("M120 50 Q98 40 75 50 L75 108 Q98 98 120 108 Z", fill=k(WHITE), stroke=OUTLINE, sw=4)
    c.path("M26 56 L26 112 Q52 102 75 112 Q98 102 124 112 L124 56", stroke=OUTLINE, fill=k(RED), sw=4)
    c.path("M30 50 Q52 40 75 50 L75 106 Q52 96 30 106 Z", fill=k(WHITE), stroke=OUTLINE, sw=3)
    c.path("M120 50 Q98 40 75 50 L75 106 Q98 96 120 106 Z", fill=k(WHITE), stroke=OUTLINE, sw=3)
    c.path(star_path(75, 32, 14, 5, n=4, rot=0, r=1), fill=k(GOLD), stroke=OUTLINE, sw=2)
    for y in (62, 74, 86):
        c.line(40, y, 66, y - 2, stroke=k("#B8B0C8"), sw=3)
        c.line(84, y - 2, 110, y, stroke=k("#B8B0C8"), sw=3)


def sym_chemical_reaction(c, k):
    c.path("M64 30 L86 30 L86 58 L110 104 Q114 114 102 114 L48 114 Q36 114 40 104 L64 58 Z",
           fill=k("#E8F6FF"), stroke=OUTLINE, sw=4)
    c.path("M52 84 L98 84 L110 106 Q112 112 104 112 L46 112 Q38 112 40 106 Z", fill=k(GREEN))
    c.path("M64 30 L86 30 L86 58 L110 104 Q114 114 102 114 L48 114 Q36 114 40 104 L64 58 Z", stroke=OUTLINE, sw=4)
    c.rect(60, 24, 30, 10, 4, fill=k(WHITE), stroke=OUTLINE, sw=3)
    for x, y, r in ((64, 98, 5), (84, 92, 4), (78, 16, 7), (94, 8, 5), (62, 8, 4)):
        c.circle(x, y, r, fill=k(lighten(GREEN, 0.5)), stroke=OUTLINE, sw=2)


def sym_santa(c, k):
    c.path("M36 96 C40 50 70 30 100 40 C116 46 122 64 118 76 L104 70 C100 60 92 58 88 62 Z",
           fill=k(RED), stroke=OUTLINE, sw=4)
    c.circle(118, 82, 11, fill=k(WHITE), stroke=OUTLINE, sw=3)
    c.rect(28, 92, 80, 22, 11, fill=k(WHITE), stroke=OUTLINE, sw=4)


def sym_destroy_plant(c, k):
    c.path("M50 116 L100 116 L94 84 L56 84 Z", fill=k(ORANGE), stroke=OUTLINE, sw=4)
    c.path("M75 84 C74 66 70 56 58 50", stroke=OUTLINE, sw=8)
    c.path("M75 84 C74 66 70 56 58 50", stroke=k(GREEN), sw=4)
    c.path("M58 50 C44 56 40 46 36 62 C50 66 56 60 58 50 Z", fill=k("#B5C96A"), stroke=OUTLINE, sw=3)
    # broom sweeping
    c.line(98, 30, 118, 98, stroke=OUTLINE, sw=8)
    c.line(98, 30, 118, 98, stroke=k(WOOD), sw=4)
    c.path("M106 94 L128 88 L136 116 L118 122 Z", fill=k(GOLD), stroke=OUTLINE, sw=3)


def sym_horse(c, k):
    c.path("M50 118 C48 96 52 80 60 66 C54 56 56 40 64 30 L72 44 C90 40 106 52 112 74 C116 86 110 96 100 94 "
           "C92 92 88 84 82 82 C80 96 84 108 90 118 Z", fill=k(WOOD), stroke=OUTLINE, sw=4)
    c.path("M64 30 C56 44 50 60 48 82 C46 70 46 52 56 36 Z", fill=k(BROWN), stroke=OUTLINE, sw=3)
    c.circle(84, 60, 4.5, fill=OUTLINE)
    c.circle(105, 84, 2.5, fill=OUTLINE)


def flame(c, k, cx, base, s=1.0):
    c.path("M{x} {b} C{a} {b} {l} {m} {l2} {u} C{l3} {v} {x1} {w} {x2} {t} C{x3} {w2} {r} {u2} {r} {m2} "
           "C{r} {b2} {a2} {b} {x} {b} Z".format(
               x=cx, b=base, a=cx - 26 * s, l=cx - 30 * s, m=base - 22 * s, l2=cx - 28 * s, u=base - 42 * s,
               l3=cx - 24 * s, v=base - 60 * s, x1=cx - 8 * s, w=base - 62 * s, x2=cx - 4 * s, t=base - 88 * s,
               x3=cx + 14 * s, w2=base - 66 * s, r=cx + 28 * s, u2=base - 56 * s, m2=base - 30 * s,
               b2=base - 8 * s, a2=cx + 20 * s), fill=k(ORANGE), stroke=OUTLINE, sw=4)
    c.path("M{x} {b} C{a} {b} {l} {m} {x1} {u} C{x2} {w} {x3} {u} {r} {m} C{r} {b2} {a2} {b} {x} {b} Z".format(
        x=cx, b=base - 4 * s, a=cx - 14 * s, l=cx - 16 * s, m=base - 20 * s, x1=cx - 8 * s, u=base - 36 * s,
        x2=cx, w=base - 50 * s, x3=cx + 6 * s, r=cx + 14 * s, b2=base - 8 * s, a2=cx + 10 * s),
        fill=k("#FFE066"))


def sym_fire(c, k):
    c.rect(36, 104, 78, 12, 6, fill=k(BROWN), stroke=OUTLINE, sw=4, transform="rotate(-12 75 110)")
    c.rect(36, 104, 78, 12, 6, fill=k(WOOD), stroke=OUTLINE, sw=4, transform="rotate(12 75 110)")
    flame(c, k, 75, 108, 0.95)


def sym_plant_grow(c, k):
    c.path("M48 118 L102 118 L96 88 L54 88 Z", fill=k(ORANGE), stroke=OUTLINE, sw=4)
    c.rect(46, 82, 58, 12, 4, fill=k(lighten(ORANGE, 0.2)), stroke=OUTLINE, sw=4)
    c.path("M75 82 L75 40", stroke=OUTLINE, sw=8)
    c.path("M75 82 L75 40", stroke=k(GREEN), sw=4)
    c.path("M75 58 C60 60 46 52 42 36 C58 34 72 42 75 58 Z", fill=k(GREEN), stroke=OUTLINE, sw=3.5)
    c.path("M75 48 C90 50 104 42 108 26 C92 24 78 32 75 48 Z", fill=k(lighten(GREEN, 0.15)), stroke=OUTLINE, sw=3.5)
    c.circle(75, 34, 9, fill=k(PINK), stroke=OUTLINE, sw=3)


def sym_swing(c, k):
    c.path("M20 30 L130 30", stroke=OUTLINE, sw=10)
    c.path("M20 30 L130 30", stroke=k(WOOD), sw=5)
    c.path("M54 30 L44 98 M96 30 L86 98", stroke=OUTLINE, sw=4)
    c.rect(34, 96, 62, 12, 5, fill=k(RED), stroke=OUTLINE, sw=4, transform="rotate(-8 65 102)")
    c.path("M106 70 q12 -6 20 2 M108 84 q14 -4 20 6", stroke=k(SKY), sw=4)


def sym_decoration_lights(c, k):
    c.path("M16 40 Q75 86 134 40", stroke=OUTLINE, sw=3)
    for i, col in enumerate((RED, GOLD, BLUE, GREEN, PURPLE)):
        t = (i + 0.5) / 5
        x = 16 + 118 * t
        y = 40 + 46 * 4 * t * (1 - t) * 0.5
        c.rect(x - 4, y, 8, 8, 2, fill=k("#9AA0B5"), stroke=OUTLINE, sw=2)
        c.ellipse(x, y + 20, 10, 14, fill=k(col), stroke=OUTLINE, sw=3)
        c.ellipse(x - 3, y + 15, 3, 5, fill=WHITE, op=0.6)


def picture_frame(c, k, inner):
    c.rect(30, 28, 90, 94, 10, fill=k(GOLD), stroke=OUTLINE, sw=4)
    c.rect(42, 40, 66, 70, 4, fill=k(inner), stroke=OUTLINE, sw=3)


def sym_kid_frame(c, k):
    picture_frame(c, k, lighten(PINK, 0.5))
    c.circle(75, 80, 18, fill=k(WOOD), stroke=OUTLINE, sw=3)
    c.circle(61, 64, 7, fill=k(WOOD), stroke=OUTLINE, sw=3)
    c.circle(89, 64, 7, fill=k(WOOD), stroke=OUTLINE, sw=3)
    c.ellipse(75, 86, 8, 6, fill=k(lighten(WOOD, 0.4)))
    c.circle(69, 76, 2.5, fill=OUTLINE)
    c.circle(81, 76, 2.5, fill=OUTLINE)


def sym_frame(c, k):
    picture_frame(c, k, SKY)
    c.path("M43 109 L62 80 L76 96 L88 84 L107 109 Z", fill=k(GREEN), stroke=OUTLINE, sw=2.5)
    c.circle(92, 58, 9, fill=k("#FFE066"), stroke=OUTLINE, sw=2.5)


def sym_bird(c, k):
    c.path("M36 84 C36 56 64 44 84 56 C96 44 116 50 118 62 L104 66 C110 94 86 110 64 106 C48 104 38 96 36 84 Z",
           fill=k(SKY), stroke=OUTLINE, sw=4)
    c.path("M56 80 C64 66 84 66 92 82 C80 94 64 94 56 80 Z", fill=k(BLUE), stroke=OUTLINE, sw=3)
    c.path("M104 60 L124 66 L104 72 Z", fill=k(ORANGE), stroke=OUTLINE, sw=3)
    c.circle(96, 60, 4, fill=OUTLINE)
    c.path("M30 40 q6 -8 12 0 M112 26 q6 -8 12 0", stroke=k(BLUE), sw=3)


def sym_frog(c, k):
    c.ellipse(75, 86, 46, 32, fill=k(GREEN), stroke=OUTLINE, sw=4)
    c.circle(54, 56, 16, fill=k(GREEN), stroke=OUTLINE, sw=4)
    c.circle(96, 56, 16, fill=k(GREEN), stroke=OUTLINE, sw=4)
    c.circle(54, 56, 9, fill=WHITE)
    c.circle(96, 56, 9, fill=WHITE)
    c.circle(56, 57, 5, fill=OUTLINE)
    c.circle(98, 57, 5, fill=OUTLINE)
    c.path("M52 90 Q75 108 98 90", stroke=OUTLINE, sw=4)
    c.ellipse(75, 104, 22, 8, fill=k(lighten(GREEN, 0.4)), op=0.8)


def sym_lamp(c, k):
    c.path("M28 86 C30 70 60 66 80 72 L112 56 C120 52 126 58 120 64 L100 86 C96 100 80 106 66 106 C46 106 28 100 28 86 Z",
           fill=k(GOLD), stroke=OUTLINE, sw=4)
    c.path("M58 70 C58 58 76 56 78 68", fill=k(GOLD), stroke=OUTLINE, sw=4)
    c.rect(46, 104, 44, 10, 4, fill=k(darken(GOLD, 0.15)), stroke=OUTLINE, sw=3)
    c.path("M118 50 C112 40 122 30 116 18 C130 26 128 42 118 50 Z", fill=k(lighten(PURPLE, 0.4)), stroke=OUTLINE, sw=3)


def sym_treasure(c, k):
    c.rect(30, 66, 90, 50, 6, fill=k(WOOD), stroke=OUTLINE, sw=4)
    c.path("M30 68 L30 56 C30 34 120 34 120 56 L120 68 Z", fill=k(lighten(WOOD, 0.15)), stroke=OUTLINE, sw=4)
    c.rect(30, 62, 90, 10, 0, fill=k(GOLD), stroke=OUTLINE, sw=3)
    c.rect(66, 62, 18, 24, 4, fill=k(GOLD), stroke=OUTLINE, sw=3)
    c.circle(75, 76, 3, fill=OUTLINE)
    for x, y, r in ((44, 34, 8), (104, 28, 10)):
        c.path(star_path(x, y, r, r * 0.35, n=4, rot=0, r=1), fill=k(GOLD), stroke=OUTLINE, sw=2)


def sym_balloon(c, k):
    c.path("M75 18 C104 18 116 40 112 62 C108 80 92 88 86 98 L64 98 C58 88 42 80 38 62 C34 40 46 18 75 18 Z",
           fill=k(RED), stroke=OUTLINE, sw=4)
    c.path("M75 18 C88 28 90 80 80 98 L70 98 C60 80 62 28 75 18 Z", fill=k(GOLD), stroke=OUTLINE, sw=3)
    c.path("M66 98 L62 112 M84 98 L88 112", stroke=OUTLINE, sw=3)
    c.rect(58, 110, 34, 20, 5, fill=k(WOOD), stroke=OUTLINE, sw=4)


def sym_water_tank(c, k):
    c.rect(36, 40, 78, 70, 14, fill=k(lighten(BLUE, 0.25)), stroke=OUTLINE, sw=4)
    c.path("M40 74 Q75 66 110 74 L110 96 Q110 106 100 106 L50 106 Q40 106 40 96 Z", fill=k(SKY))
    c.rect(36, 40, 78, 70, 14, stroke=OUTLINE, sw=4)
    c.rect(52, 110, 10, 14, 2, fill=k("#9AA0B5"), stroke=OUTLINE, sw=3)
    c.rect(88, 110, 10, 14, 2, fill=k("#9AA0B5"), stroke=OUTLINE, sw=3)
    c.path("M75 20 C66 34 66 42 75 44 C84 42 84 34 75 20 Z", fill=k(SKY), stroke=OUTLINE, sw=3)


def sym_snow_man(c, k):
    c.circle(75, 94, 28, fill=k(SNOW), stroke=OUTLINE, sw=4)
    c.circle(75, 52, 20, fill=k(SNOW), stroke=OUTLINE, sw=4)
    c.rect(56, 24, 38, 8, 3, fill=k(OUTLINE))
    c.rect(62, 6, 26, 22, 4, fill=k(OUTLINE))
    c.circle(68, 50, 3, fill=OUTLINE)
    c.circle(82, 50, 3, fill=OUTLINE)
    c.path("M75 56 L90 60 L75 61 Z", fill=k(ORANGE), stroke=OUTLINE, sw=2)
    c.rect(54, 68, 42, 8, 4, fill=k(RED), stroke=OUTLINE, sw=3)
    for y in (86, 100):
        c.circle(75, y, 3.5, fill=OUTLINE)


def sym_shower(c, k):
    c.path("M40 20 L40 50 Q40 58 48 58 L60 58", stroke=OUTLINE, sw=8)
    c.path("M40 20 L40 50 Q40 58 48 58 L60 58", stroke=k("#B8BED0"), sw=4)
    c.path("M56 44 L112 44 L104 66 L64 66 Z", fill=k("#B8BED0"), stroke=OUTLINE, sw=4)
    for i, x in enumerate((68, 80, 92, 102)):
        for j in range(2):
            y = 80 + j * 22 + (i % 2) * 10
            c.path("M%s %s c-5 8 -5 12 0 13 c5 -1 5 -5 0 -13 Z" % (x, y), fill=k(SKY), stroke=OUTLINE, sw=2)


def sym_piano(c, k):
    c.rect(20, 46, 110, 66, 8, fill=WHITE, stroke=OUTLINE, sw=4)
    for i in range(1, 6):
        c.line(20 + i * 110 / 6.0, 46, 20 + i * 110 / 6.0, 112, stroke=OUTLINE, sw=2.5)
    for i in (1, 2, 4, 5):
        x = 20 + i * 110 / 6.0
        c.rect(x - 6, 46, 12, 38, 2, fill=OUTLINE)
    c.rect(20, 38, 110, 14, 5, fill=k(RED), stroke=OUTLINE, sw=4)
    c.path("M110 30 L110 12 L124 8 L124 24", stroke=k(BLUE), sw=4)
    c.circle(106, 30, 5, fill=k(BLUE))
    c.circle(120, 26, 5, fill=k(BLUE))


def sym_tv(c, k):
    c.path("M58 30 L75 46 L94 24", stroke=OUTLINE, sw=4)
    c.rect(24, 44, 102, 72, 14, fill=k(PURPLE), stroke=OUTLINE, sw=4)
    c.rect(34, 54, 68, 52, 8, fill=k(SKY), stroke=OUTLINE, sw=3)
    c.path("M34 92 Q52 78 68 92 T102 90 L102 98 Q102 106 94 106 L42 106 Q34 106 34 98 Z", fill=k(GREEN))
    c.circle(114, 64, 5, fill=k(GOLD), stroke=OUTLINE, sw=2)
    c.circle(114, 82, 5, fill=k(RED), stroke=OUTLINE, sw=2)


def sym_watertab(c, k):
    c.rect(40, 40, 70, 22, 10, fill=k("#B8BED0"), stroke=OUTLINE, sw=4)
    c.path("M96 50 L96 72 Q96 80 88 80 L82 80", stroke=OUTLINE, sw=12)
    c.path("M96 50 L96 72 Q96 80 88 80 L82 80", stroke=k("#B8BED0"), sw=6)
    c.rect(60, 24, 24, 12, 5, fill=k(RED), stroke=OUTLINE, sw=3)
    c.rect(68, 32, 8, 10, 0, fill=k("#B8BED0"), stroke=OUTLINE, sw=3)
    c.path("M84 90 C76 104 76 112 84 114 C92 112 92 104 84 90 Z", fill=k(SKY), stroke=OUTLINE, sw=3)
    c.rect(20, 40, 24, 22, 4, fill=k("#9AA0B5"), stroke=OUTLINE, sw=4)


def sym_decoration_art(c, k):
    c.path("M75 24 C112 24 132 50 126 74 C122 90 104 88 96 92 C88 96 96 112 80 118 C40 124 18 96 22 70 "
           "C26 42 50 24 75 24 Z", fill=k("#F3E2C5"), stroke=OUTLINE, sw=4)
    c.circle(90, 100, 8, fill=k("#FFFFFF"), stroke=OUTLINE, sw=3)
    for x, y, col in ((50, 56, RED), (74, 44, GOLD), (100, 52, BLUE), (46, 84, GREEN), (66, 100, PURPLE)):
        c.circle(x, y, 9, fill=k(col), stroke=OUTLINE, sw=2.5)


def sym_music_player(c, k):
    c.rect(24, 64, 102, 52, 8, fill=k(PINK), stroke=OUTLINE, sw=4)
    c.path("M24 66 L34 48 L116 48 L126 66 Z", fill=k(lighten(PINK, 0.25)), stroke=OUTLINE, sw=4)
    c.rect(24, 82, 102, 8, 0, fill=k(GOLD), stroke=OUTLINE, sw=3)
    c.path("M126 94 L140 94 L140 84", stroke=OUTLINE, sw=5)
    c.path("M70 40 L70 14 L92 8 L92 34", stroke=OUTLINE, sw=4)
    c.ellipse(64, 40, 8, 6, fill=k(BLUE), stroke=OUTLINE, sw=2)
    c.ellipse(86, 34, 8, 6, fill=k(BLUE), stroke=OUTLINE, sw=2)


def sym_oven(c, k):
    c.rect(28, 28, 94, 92, 12, fill=k("#E9E2F2"), stroke=OUTLINE, sw=4)
    c.rect(40, 56, 70, 50, 8, fill=k(OUTLINE), stroke=OUTLINE, sw=3)
    c.rect(46, 62, 58, 38, 5, fill=k(ORANGE), op=0.85)
    c.path("M56 92 C56 78 94 78 94 92 Z", fill=k(WOOD), stroke=OUTLINE, sw=3)
    for x in (48, 66, 84, 102):
        c.circle(x, 42, 5, fill=k(RED), stroke=OUTLINE, sw=2)


def sym_eating(c, k):
    c.path("M75 44 C96 28 124 42 120 74 C116 104 96 118 82 110 C78 108 72 108 68 110 C54 118 34 104 30 74 "
           "C26 42 54 28 75 44 Z", fill=k(RED), stroke=OUTLINE, sw=4)
    c.path("M75 44 C74 32 78 24 86 18", stroke=OUTLINE, sw=4)
    c.path("M80 30 C90 18 106 20 110 26 C100 34 88 34 80 30 Z", fill=k(GREEN), stroke=OUTLINE, sw=3)
    c.ellipse(52, 62, 7, 11, fill=WHITE, op=0.5)


def sym_warrior(c, k):
    c.path("M34 64 C34 30 116 30 116 64 L116 96 C116 110 100 118 75 118 C50 118 34 110 34 96 Z",
           fill=k("#C7CCDA"), stroke=OUTLINE, sw=4)
    c.rect(44, 70, 62, 14, 6, fill=k(OUTLINE))
    c.line(75, 86, 75, 112, stroke=OUTLINE, sw=4)
    c.path("M75 34 C70 20 80 10 94 12 C86 18 84 26 80 34 Z", fill=k(RED), stroke=OUTLINE, sw=3)
    c.ellipse(54, 54, 7, 10, fill=WHITE, op=0.6)


def sym_clock(c, k):
    c.circle(75, 78, 44, fill=k(WOOD), stroke=OUTLINE, sw=4)
    c.circle(75, 78, 34, fill=k(WHITE), stroke=OUTLINE, sw=3)
    for i in range(12):
        a = math.radians(i * 30)
        c.circle(75 + 27 * math.cos(a), 78 + 27 * math.sin(a), 2.5, fill=OUTLINE)
    c.line(75, 78, 75, 56, stroke=OUTLINE, sw=5)
    c.line(75, 78, 92, 84, stroke=k(RED), sw=4)
    c.circle(75, 78, 4, fill=OUTLINE)
    c.circle(44, 38, 10, fill=k(GOLD), stroke=OUTLINE, sw=3)
    c.circle(106, 38, 10, fill=k(GOLD), stroke=OUTLINE, sw=3)


def sym_clean_patches(c, k):
    c.rect(34, 60, 82, 52, 14, fill=k("#FFE066"), stroke=OUTLINE, sw=4)
    c.rect(34, 60, 82, 16, 8, fill=k(GREEN), stroke=OUTLINE, sw=4)
    for x, y in ((54, 90), (76, 98), (96, 88)):
        c.circle(x, y, 4, fill=k(darken("#FFE066", 0.2)))
    for x, y, r in ((46, 40, 12), (72, 30, 9), (98, 40, 14), (122, 62, 8)):
        c.circle(x, y, r, fill=k(lighten(SKY, 0.4)), stroke=OUTLINE, sw=2.5)
        c.circle(x - r * 0.35, y - r * 0.35, r * 0.25, fill=WHITE)


def sym_bronze_free(c, k):
    c.path("M52 16 L66 60 L84 60 L98 16 Z", fill=k(BLUE), stroke=OUTLINE, sw=4)
    c.path("M66 16 L75 44 L84 16 Z", fill=k(RED), stroke=OUTLINE, sw=3)
    c.circle(75, 88, 32, fill=k("#D08A4E"), stroke=OUTLINE, sw=4)
    c.circle(75, 88, 22, fill=k("#E6A86E"), stroke=darken("#D08A4E", 0.2), sw=3)
    c.path(star_path(75, 90, 14, 6), fill=k("#F6D2B4"), stroke=OUTLINE, sw=2)


SYMBOLS = {
    "Lights On": sym_lights_on, "Magic Door": sym_magic_door, "Skeleton Door": sym_skeleton_door,
    "Magic Book": sym_magic_book, "Chemical Reaction": sym_chemical_reaction, "Santa": sym_santa,
    "Destroy plant": sym_destroy_plant, "Horse": sym_horse, "Fire": sym_fire, "Plant grow": sym_plant_grow,
    "Swing": sym_swing, "Decoration Lights": sym_decoration_lights, "kid_frame": sym_kid_frame,
    "frame": sym_frame, "bird": sym_bird, "frog": sym_frog, "lamp": sym_lamp, "treasure": sym_treasure,
    "balloon": sym_balloon, "water_tank": sym_water_tank, "Snow Man": sym_snow_man, "shower": sym_shower,
    "piano": sym_piano, "tv": sym_tv, "watertab": sym_watertab, "Decoration Art": sym_decoration_art,
    "Music Player": sym_music_player, "Oven": sym_oven, "Eating": sym_eating, "Warrior": sym_warrior,
    "clock": sym_clock, "Clean patches": sym_clean_patches, "BronzeFree": sym_bronze_free,
}


def unlocked(symbol):
    def draw(c):
        c.circle(75, 79, 68, fill=darken(GOLD, 0.3))
        c.circle(75, 75, 68, fill=GOLD, stroke=OUTLINE, sw=5)
        c.circle(75, 75, 56, fill="#FFF5D6")
        c.open("translate(75 75) scale(0.78) translate(-75 -75)")
        symbol(c, lambda col: col)
        c.close()
        c.path(star_path(128, 22, 13, 4, n=4, rot=0, r=1), fill=WHITE, stroke=OUTLINE, sw=2)
    return draw


def locked(symbol):
    def draw(c):
        c.circle(75, 79, 68, fill="#A9A3B8")
        c.circle(75, 75, 68, fill="#CFCAD9", stroke=OUTLINE, sw=5)
        c.circle(75, 75, 56, fill="#E7E4EE")
        c.open("translate(75 75) scale(0.78) translate(-75 -75)", op=0.75)
        symbol(c, grey)
        c.close()
        c.path("M104 112 L104 100 A14 14 0 0 1 132 100 L132 112", stroke=OUTLINE, sw=8)
        c.path("M104 112 L104 100 A14 14 0 0 1 132 100 L132 112", stroke="#9C96AD", sw=3)
        c.rect(96, 108, 44, 34, 8, fill="#8E88A0", stroke=OUTLINE, sw=4)
        c.circle(118, 122, 5, fill=OUTLINE)
    return draw


for _key, _name, _desc, _target in TABLE:
    _s = slug(_key)
    add(A, "ui_ach_%s_locked" % _s, SIZE, SIZE, "achievement \"%s\" before its target (`IconIncomplete`)" % _key,
        locked(SYMBOLS[_key]), "Achievement icons")
    add(A, "ui_ach_%s_unlocked" % _s, SIZE, SIZE, "achievement \"%s\" once complete (`IconComplete`)" % _key,
        unlocked(SYMBOLS[_key]), "Achievement icons")


def table_markdown():
    rows = ["| Key | Name | Description | Suggested target | Icons (locked / unlocked) |",
            "|---|---|---|---|---|"]
    for key, name, desc, target in TABLE:
        s = slug(key)
        rows.append("| \"%s\" | %s | %s | %d | `ui_ach_%s_locked` / `ui_ach_%s_unlocked` |"
                    % (key, name, desc, target, s, s))
    return "\n".join(rows)



