"""Frames of the things that move by themselves or when tapped: the map's flags, the bedchamber's
flickering chandelier and sailing painting, and the nursery's laughing portrait and glowing lamp.

Frames that vary an existing sprite draw that sprite first (from the registry) and add what changes,
so each look stays in one place.
"""

from svgkit import GOLD, OUTLINE, PINK, RED, WHITE, lighten, shade, add, find, heart_path  # noqa: F401

MAP = "map"
BED = "rooms/bedchamber"
NUR = "rooms/nursery"

# A flag's cloth is drawn from its pole edge at x 6, centred at y 45; its pivot is (6 / 130, 0.5).
FLAG_W, FLAG_H = 130, 90


def flag(c, colour, ripple):
    """A swallow-tailed pennant fluttering right; `ripple` 0 or 1 moves its waves along."""
    x0, y0, length, half = 6, 45, 118, 22
    dy = (-7, 7)[ripple]
    d = ("M%s %s C%s %s %s %s %s %s L%s %s L%s %s C%s %s %s %s %s %s Z"
         % (x0, y0 - half,
            x0 + length * 0.35, y0 - half + dy, x0 + length * 0.65, y0 - half - dy, x0 + length, y0 - half + dy * 0.6,
            x0 + length * 0.8, y0 + dy * 0.3,
            x0 + length, y0 + half + dy * 0.6,
            x0 + length * 0.65, y0 + half - dy, x0 + length * 0.35, y0 + half + dy, x0, y0 + half))
    c.path(d, fill=colour, stroke=OUTLINE, sw=3)
    band = ("M%s %s C%s %s %s %s %s %s"
            % (x0 + 6, y0 - 2, x0 + length * 0.35, y0 - 2 + dy * 0.6, x0 + length * 0.6, y0 - 2 - dy * 0.6,
               x0 + length * 0.78, y0 + dy * 0.3))
    c.path(band, stroke=lighten(colour, 0.45), sw=6)
    c.rect(x0 - 4, y0 - half - 4, 8, half * 2 + 8, 4, fill=shade(GOLD, 0.2), stroke=OUTLINE, sw=2)


for _colour, _name in ((GOLD, "gold"), (RED, "red")):
    for _ripple in (0, 1):
        add(MAP, "map_flag_%s_%d" % (_name, _ripple + 1), FLAG_W, FLAG_H,
            "a %s pennant on a castle tower, ripple frame %d (it flutters and sways; pivot at its pole edge, x 6, y 45)"
            % (_name, _ripple + 1),
            (lambda colour, ripple: lambda c: flag(c, colour, ripple))(_colour, _ripple), "Flags")


# The chandelier's candle tips, as drawn by the bedchamber's chandelier.
CANDLES = ((30, 150), (100, 190), (170, 200), (240, 190), (310, 150), (90, 130), (250, 130))


def chandelier_flicker(c, phase):
    find("bedchamber_chandelier").draw(c)
    halo = c.rad([(0, "#FFF3B0", 0.85), (1, "#FFF3B0", 0)])
    for i, (x, y) in enumerate(CANDLES):
        lean = ((i + phase) % 3 - 1) * 5
        tall = 30 if (i + phase) % 2 else 25
        top = y - 42
        c.circle(x, top - 12, 24, fill=halo)
        c.path("M%s %s q-10 -%s %s -%s q10 %s %s %s Z" % (x, top, tall * 0.6, lean, tall, tall * 0.4, -lean, tall * 0.6),
               fill="#FFB020", stroke=OUTLINE, sw=2.5)
        c.path("M%s %s q-4 -%s %s -%s q4 %s %s %s Z" % (x, top, tall * 0.3, lean * 0.5, tall * 0.55, tall * 0.25,
                                                         -lean * 0.5, tall * 0.3), fill="#FFF6C0")


for _phase in (1, 2):
    add(BED, "bedchamber_chandelier_%d" % (_phase + 1), 340, 260,
        "the chandelier with its candle flames flickering, frame %d (it loops with `bedchamber_chandelier`)" % (_phase + 1),
        (lambda p: lambda c: chandelier_flicker(c, p))(_phase), "Lamps and decoration")


def sailing(c, x):
    """The bedchamber painting with a little sailing boat on its lake at x."""
    find("bedchamber_painting").draw(c)
    y = 204
    c.path("M%s %s L%s %s Q%s %s %s %s Z" % (x - 26, y, x + 26, y, x + 18, y + 14, x - 18, y + 14),
           fill=RED, stroke=OUTLINE, sw=3)
    c.line(x, y, x, y - 44, stroke=OUTLINE, sw=3)
    c.path("M%s %s L%s %s L%s %s Z" % (x + 2, y - 42, x + 2, y - 6, x + 26, y - 8), fill=WHITE, stroke=OUTLINE, sw=2.5)
    c.path("M%s %s q6 -4 12 0 q6 4 12 0" % (x - 40, y + 18), stroke=WHITE, sw=2.5)


for _i, _x in enumerate((70, 120, 170, 220, 256)):
    add(BED, "bedchamber_painting_sail%d" % (_i + 1), 320, 260,
        "the lake painting with the little boat sailing across, frame %d (tap: the boat sails)" % (_i + 1),
        (lambda x: lambda c: sailing(c, x))(_x), "Lamps and decoration")


def portrait_hearts(c):
    find("nursery_portrait2_2").draw(c)
    for x, y, s in ((70, 90, 22), (232, 76, 26), (214, 132, 16)):
        c.path(heart_path(x, y, s), fill=PINK, stroke=OUTLINE, sw=3)


add(NUR, "nursery_portrait2_3", 300, 360,
    "\"Potrait2\", picture frame 3: the teddy laughs and hearts float up (the turn of its there-and-back animation)",
    portrait_hearts, "Portrait")


def lamp_glow(c):
    g = c.rad([(0, "#FFF3B0", 0.95), (1, "#FFF3B0", 0)])
    c.circle(80, 100, 80, fill=g)
    find("nursery_night_lamp").draw(c)
    # the moon shuts its eye, content, while it glows brightest
    c.circle(66, 90, 9, fill="#FFE58A")
    c.path("M58 90 q8 6 16 0", stroke=OUTLINE, sw=4)


add(NUR, "nursery_night_lamp_2", 160, 240,
    "the moon night lamp glowing brighter with its eye shut (it loops slowly with `nursery_night_lamp`)", lamp_glow,
    "Toys and decoration")
