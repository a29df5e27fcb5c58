"""The coordinate frame of each character size class.

All numbers are canvas units from the pivot (the centre of the body canvas), y up. The garments,
faces, shoes and zones of one class are all drawn from these numbers, which is what makes the
layers line up; RIG.md is written from them too.
"""


class Frame:
    def __init__(self, **kw):
        self.__dict__.update(kw)

    def mirror(self, pts):
        return [(-x, y) for x, y in pts]


# Adults: men, women, grandparents and the wolf share this body line, so that garments of one
# adult fit every adult.
ADULT = Frame(
    name="adult",
    w=300, h=520,
    head=(0, 158, 76, 78),
    ear=(73, 150, 15),
    face=(0, 150, 160, 120),        # centre x, centre y, width, height of the face canvas
    eye=(30, 160, 16),              # eye centre (+/- x), y, radius
    brow_y=190,
    nose=(0, 138),
    mouth=(0, 116),
    cheek=(50, 126),
    neck=(17, 60, 92),              # half width, bottom y, top y
    shoulder=(56, 72),              # half width at the shoulder line, y
    waist=(46, 0),
    hip=(50, -45),
    arm=[(50, 58), (82, 28), (102, 22)],   # shoulder, elbow, wrist on the screen-left side (x mirrored)
    arm_w=26,
    hand=(115, 24, 15),
    leg_stand=[(23, -40), (24, -228)],
    leg_w=34,
    foot_stand=(27, -234),
    thigh_sit=[(24, -40), (27, -86)],
    thigh_w=42,
    shin_sit=[(27, -90), (27, -168)],
    foot_sit=(28, -176),
    foot=(25, 13),                  # shoe half length, half height
    shoes_stand=(200, 90, 21, -209),   # canvas w, h and the root-local position of its centre
    shoes_sit=(200, 90, 17, -149),
    hat=(0, 232, 170, 80),
    mask=(0, 160, 150, 64),
    seat_y=-86,
    shirt_bottom=-48,
    tunic_bottom=-75,
    knee_hem=-150,
    long_hem=-238,
    sit_knee_hem=-112,
    sit_long_hem=-196,
    pant_hem=-218,
    shorts_hem=-108,
    sit_pant_hem=-162,
)

# Children: boys, girls, princes and princesses. Bigger heads, hands held up in front.
CHILD = Frame(
    name="child",
    w=280, h=500,
    head=(0, 140, 84, 82),
    ear=(82, 134, 16),
    face=(0, 130, 176, 130),
    eye=(33, 140, 19),
    brow_y=172,
    nose=(0, 118),
    mouth=(0, 94),
    cheek=(56, 106),
    neck=(14, 48, 72),
    shoulder=(44, 54),
    waist=(40, -5),
    hip=(44, -66),
    arm=[(40, 42), (70, 20), (89, 56)],
    arm_w=22,
    hand=(97, 71, 14),
    leg_stand=[(20, -60), (21, -222)],
    leg_w=30,
    foot_stand=(24, -230),
    thigh_sit=[(21, -60), (24, -100)],
    thigh_w=36,
    shin_sit=[(24, -104), (24, -164)],
    foot_sit=(25, -172),
    foot=(22, 12),
    shoes_stand=(180, 80, 21, -209),
    shoes_sit=(180, 80, 17, -149),
    hat=(0, 216, 170, 80),
    mask=(0, 140, 160, 70),
    seat_y=-100,
    shirt_bottom=-72,
    tunic_bottom=-92,
    knee_hem=-150,
    long_hem=-232,
    sit_knee_hem=-122,
    sit_long_hem=-186,
    pant_hem=-214,
    shorts_hem=-122,
    sit_pant_hem=-160,
)

# The wolf: the adult body line (men's garments fit him) with a wolf's head.
WOLF = Frame(**{**ADULT.__dict__,
                "name": "wolf",
                "face": (0, 150, 176, 140),
                "eye": (32, 172, 16),
                "brow_y": 198,
                "nose": (0, 140),
                "mouth": (0, 112),
                "cheek": (56, 128),
                "mask": (0, 172, 160, 64)})

# Babies: one whole sprite each, sitting up.
BABY = Frame(
    name="baby",
    w=200, h=250,
    head=(0, 44, 62, 58),
    ear=(60, 40, 12),
    face=(0, 38, 130, 80),
    eye=(24, 44, 12),
    mouth=(0, 16),
    cheek=(40, 24),
    nose=(0, 30),
)

# A sleeping baby's head on its pillow.
BABY_HEAD = Frame(
    name="babyhead",
    w=180, h=150,
    head=(0, -4, 62, 58),
    ear=(60, -8, 12),
    eye=(24, 0, 12),
    mouth=(0, -28),
    cheek=(40, -18),
    nose=(0, -14),
)

HUMAN = {"adult": ADULT, "child": CHILD, "wolf": WOLF}
