"""Interface art: stars and the star bar, the gift box and panel, the achievements button and
panel pieces, the character bar and family icons, the expression bar, hearts, arrows, close,
the in-house banner strip and the parental gate."""

import math

from svgkit import (BLUE, CREAM, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKIN, SKY, TEAL, THIN,
                    TOUCH, WHITE, ORANGE, add, darken, lighten, sprite, star_path)

A = "ui"


def star_face(c, cx, cy, s):
    """The little smiling face that every collectable star wears."""
    c.ellipse(cx - 0.2 * s, cy - 0.05 * s, 0.055 * s, 0.08 * s, fill=OUTLINE)
    c.ellipse(cx + 0.2 * s, cy - 0.05 * s, 0.055 * s, 0.08 * s, fill=OUTLINE)
    c.circle(cx - 0.18 * s, cy - 0.08 * s, 0.022 * s, fill=WHITE)
    c.circle(cx + 0.22 * s, cy - 0.08 * s, 0.022 * s, fill=WHITE)
    c.path("M%s %s Q%s %s %s %s" % (cx - 0.13 * s, cy + 0.1 * s, cx, cy + 0.22 * s, cx + 0.13 * s, cy + 0.1 * s),
           stroke=OUTLINE, sw=max(3, 0.045 * s))
    c.ellipse(cx - 0.33 * s, cy + 0.1 * s, 0.07 * s, 0.045 * s, fill=PINK, op=0.7)
    c.ellipse(cx + 0.33 * s, cy + 0.1 * s, 0.07 * s, 0.045 * s, fill=PINK, op=0.7)


def gold_star(c, cx, cy, r, sw=TOUCH, face=True):
    c.star(cx, cy + r * 0.04, r, fill=GOLD, sw=sw, ri=r * 0.52)
    c.path(star_path(cx - r * 0.06, cy - r * 0.04, r * 0.62, r * 0.32), fill=lighten(GOLD, 0.45), op=0.8)
    if face:
        star_face(c, cx, cy + r * 0.08, r)


@sprite(A, "ui_star", 130, 130, "the star button placed in rooms (tag \"star\"); tap to send it to the bar", "Stars and star bar")
def _star(c):
    gold_star(c, 65, 67, 60)


@sprite(A, "ui_star_flying", 170, 170, "the flying star that crosses the screen (tag \"flying_star\"), with its glow", "Stars and star bar")
def _star_flying(c):
    g = c.rad([(0, "#FFF3B0", 0.9), (0.55, GOLD, 0.35), (1, GOLD, 0)])
    c.circle(85, 85, 84, fill=g)
    gold_star(c, 85, 86, 58)
    for a, d in ((20, 76), (140, 72), (250, 78)):
        x, y = 85 + d * math.cos(math.radians(a)), 85 + d * math.sin(math.radians(a))
        c.path(star_path(x, y, 9, 3, n=4, rot=0), fill=WHITE)


@sprite(A, "ui_star_copy", 120, 120, "the flying copy that travels from a tapped star to the bar (carries the sparkle particles)", "Stars and star bar")
def _star_copy(c):
    g = c.rad([(0, WHITE, 0.8), (1, GOLD, 0)])
    c.circle(60, 60, 58, fill=g)
    gold_star(c, 60, 61, 44, sw=4, face=False)


@sprite(A, "ui_sparkle", 60, 60, "a four-point sparkle for star, gift and wand particles", "Stars and star bar")
def _sparkle(c):
    c.path(star_path(30, 30, 28, 7, n=4, rot=0, r=2), fill=WHITE)
    c.path(star_path(30, 30, 18, 5, n=4, rot=0, r=2), fill="#FFF3B0")


@sprite(A, "ui_star_bar", 660, 140, "the star bar (\"star_bar\") with six engraved empty slots; slot centres at x 80 + 100 k, y 70", "Stars and star bar")
def _star_bar(c):
    c.rect(6, 14, 648, 116, 58, fill=darken(BLUE, 0.15))
    c.rect(6, 8, 648, 116, 58, fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.rect(22, 20, 616, 30, 15, fill=WHITE, op=0.18)
    for k in range(6):
        x = 80 + 100 * k
        c.circle(x, 66, 42, fill=darken(BLUE, 0.3))
        c.path(star_path(x, 68, 30, 15), fill=lighten(BLUE, 0.35), stroke=darken(BLUE, 0.35), sw=3)


@sprite(A, "ui_star_slot_filled", 90, 90, "a lit star for one slot of the bar (tag \"chk_pos\", hidden at scale 0 until filled)", "Stars and star bar")
def _slot_filled(c):
    gold_star(c, 45, 46, 40, sw=4, face=False)


@sprite(A, "ui_star_slot_empty", 90, 90, "an unlit slot star, for bars built slot by slot", "Stars and star bar")
def _slot_empty(c):
    c.path(star_path(45, 46, 36, 18), fill=lighten(BLUE, 0.35), stroke=darken(BLUE, 0.35), sw=3)


def gift_box(c, cx, base, w, h, lid=True, colour=RED, ribbon=GOLD):
    x = cx - w / 2
    c.rect(x, base - h, w, h, 16, fill=colour, stroke=OUTLINE)
    c.rect(x + 6, base - h + 6, w * 0.25, h - 12, 10, fill=WHITE, op=0.18)
    c.rect(cx - w * 0.09, base - h, w * 0.18, h, 0, fill=ribbon, stroke=OUTLINE)
    if lid:
        c.rect(x - 14, base - h - 50, w + 28, 58, 16, fill=lighten(colour, 0.1), stroke=OUTLINE)
        c.rect(cx - w * 0.1, base - h - 50, w * 0.2, 58, 0, fill=ribbon, stroke=OUTLINE)


def bow(c, cx, cy, s, colour=GOLD):
    c.path("M%s %s C%s %s %s %s %s %s Z" % (cx, cy, cx - 1.2 * s, cy - 1.1 * s, cx - 1.3 * s, cy + 0.5 * s, cx, cy),
           fill=colour, stroke=OUTLINE)
    c.path("M%s %s C%s %s %s %s %s %s Z" % (cx, cy, cx + 1.2 * s, cy - 1.1 * s, cx + 1.3 * s, cy + 0.5 * s, cx, cy),
           fill=colour, stroke=OUTLINE)
    c.circle(cx, cy, s * 0.28, fill=lighten(colour, 0.2), stroke=OUTLINE)


@sprite(A, "ui_gift_closed", 260, 270, "the closed gift box (tag \"gift_box\"); tap to draw a gift", "Gift box")
def _gift_closed(c):
    c.shadow(130, 254, 110, 12)
    gift_box(c, 130, 250, 190, 150)
    bow(c, 130, 48, 40)


@sprite(A, "ui_gift_open", 300, 300, "the opened gift box with its lid flung up and sparkles", "Gift box")
def _gift_open(c):
    c.shadow(150, 284, 112, 12)
    g = c.rad([(0, "#FFF6C0", 1), (1, GOLD, 0)])
    c.ellipse(150, 130, 130, 110, fill=g)
    gift_box(c, 150, 280, 190, 140, lid=False)
    c.rect(55, 136, 190, 14, 7, fill=darken(RED, 0.35))
    # the lid swings open on its hinge at the box's back left corner
    c.open("rotate(-20 41 140)")
    c.rect(41, 84, 218, 58, 16, fill=lighten(RED, 0.1), stroke=OUTLINE)
    c.rect(131, 84, 38, 58, 0, fill=GOLD, stroke=OUTLINE)
    c.close()
    for x, y, r in ((150, 60, 22), (92, 96, 13), (212, 84, 15), (180, 28, 10)):
        c.path(star_path(x, y, r, r * 0.3, n=4, rot=0, r=2), fill=WHITE)


@sprite(A, "ui_gift_shine", 440, 440, "the glow that grows behind the gift box (\"shine12\")", "Gift box")
def _gift_shine(c):
    g = c.rad([(0, "#FFF6C0", 0.95), (0.6, GOLD, 0.35), (1, GOLD, 0)])
    for k in range(12):
        a0, a1 = math.radians(k * 30 - 6), math.radians(k * 30 + 6)
        c.path("M220 220 L%s %s L%s %s Z" % (220 + 215 * math.cos(a0), 220 + 215 * math.sin(a0),
                                              220 + 215 * math.cos(a1), 220 + 215 * math.sin(a1)),
               fill="#FFE68A", op=0.55)
    c.circle(220, 220, 150, fill=g)


@sprite(A, "ui_gift_panel", 1100, 760, "the gift panel that opens when the sixth star lands (the box sits in the middle)", "Gift box")
def _gift_panel(c):
    c.rect(10, 30, 1080, 720, 60, fill=darken(PURPLE, 0.2))
    c.rect(10, 20, 1080, 716, 60, fill=lighten(PURPLE, 0.15), stroke=OUTLINE, sw=TOUCH)
    c.rect(46, 56, 1008, 644, 40, fill=CREAM, stroke=OUTLINE, sw=3)
    for k in range(14):
        x = 90 + k * 70
        c.circle(x, 700, 6, fill=GOLD)
    g = c.rad([(0, "#FFF3B0", 0.9), (1, "#FFF3B0", 0)])
    c.circle(550, 400, 300, fill=g)
    for x, y, r in ((130, 130, 22), (980, 150, 18), (150, 600, 16), (960, 610, 24), (820, 110, 12)):
        c.path(star_path(x, y, r, r * 0.45), fill=GOLD, op=0.8)
    # ribbon title strip across the top
    c.path("M260 40 L840 40 L880 70 L840 100 L260 100 L220 70 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(290, 52, 520, 12, 6, fill=WHITE, op=0.25)


@sprite(A, "ui_gift_cover", 170, 170, "the cover shown over a gift item while it is still locked (`gb`)", "Gift box")
def _gift_cover(c):
    c.circle(85, 85, 78, fill="#D9D2E6", stroke=OUTLINE, sw=TOUCH)
    c.circle(85, 85, 60, fill="#C4BBD6")
    c.path("M62 80 L62 64 A23 23 0 0 1 108 64 L108 80", stroke=OUTLINE, sw=9)
    c.path("M62 80 L62 64 A23 23 0 0 1 108 64 L108 80", stroke="#8E86A3", sw=4)
    c.rect(50, 78, 70, 56, 12, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.circle(85, 100, 8, fill=OUTLINE)
    c.rect(82, 100, 6, 18, 3, fill=OUTLINE)


# --- achievements ---------------------------------------------------------------------

@sprite(A, "ui_achievements_button", 150, 150, "the achievements button (trophy); the badge sits at its top right", "Achievements")
def _ach_button(c):
    c.circle(75, 80, 66, fill=darken(PURPLE, 0.25))
    c.circle(75, 74, 66, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.path("M40 46 A32 32 0 0 1 104 40", stroke=WHITE, sw=6, op=0.35)
    trophy(c, 75, 74, 1.0)


def trophy(c, cx, cy, s, cup=GOLD):
    def p(x, y):
        return "%s %s" % (cx + x * s, cy + y * s)
    c.path("M%s C%s %s %s" % (p(-26, -24), p(-48, -26), p(-48, 4), p(-18, 8)), stroke=OUTLINE, sw=9 * s)
    c.path("M%s C%s %s %s" % (p(26, -24), p(48, -26), p(48, 4), p(18, 8)), stroke=OUTLINE, sw=9 * s)
    c.path("M%s C%s %s %s" % (p(-26, -24), p(-48, -26), p(-48, 4), p(-18, 8)), stroke=cup, sw=4 * s)
    c.path("M%s C%s %s %s" % (p(26, -24), p(48, -26), p(48, 4), p(18, 8)), stroke=cup, sw=4 * s)
    c.path("M%s L%s C%s %s %s C%s %s %s Z" % (p(-30, -32), p(30, -32), p(30, 0), p(18, 16), p(0, 16),
                                              p(-18, 16), p(-30, 0), p(-30, -32)), fill=cup, stroke=OUTLINE, sw=4 * s)
    c.rect(cx - 7 * s, cy + 14 * s, 14 * s, 14 * s, 0, fill=darken(cup, 0.15), stroke=OUTLINE, sw=4 * s)
    c.rect(cx - 24 * s, cy + 26 * s, 48 * s, 14 * s, 5 * s, fill=cup, stroke=OUTLINE, sw=4 * s)
    c.path(star_path(cx, cy - 12 * s, 11 * s, 5 * s), fill=WHITE, op=0.85)


@sprite(A, "ui_badge", 64, 64, "the red badge circle that carries the number of achievements to claim", "Achievements")
def _badge(c):
    c.circle(32, 32, 28, fill=RED, stroke=WHITE, sw=5)
    c.circle(32, 32, 30.5, stroke=OUTLINE, sw=2)
    c.path("M16 26 A17 17 0 0 1 36 14", stroke=WHITE, sw=4, op=0.45)


@sprite(A, "ui_banner", 820, 150, "the banner background of the progress and unlock notifications (text on the cream band)", "Achievements")
def _banner(c):
    c.path("M30 40 L110 40 L110 130 L30 130 L60 85 Z", fill=darken(RED, 0.2), stroke=OUTLINE, sw=4)
    c.path("M790 40 L710 40 L710 130 L790 130 L760 85 Z", fill=darken(RED, 0.2), stroke=OUTLINE, sw=4)
    c.rect(80, 16, 660, 116, 30, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(160, 32, 560, 84, 22, fill=CREAM, stroke=OUTLINE, sw=3)
    c.circle(118, 74, 50, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path(star_path(118, 77, 30, 15), fill=WHITE, stroke=OUTLINE, sw=3)


@sprite(A, "ui_achievement_panel", 1560, 980, "the achievements panel background (rows scroll on the parchment)", "Achievements")
def _ach_panel(c):
    c.rect(10, 30, 1540, 940, 70, fill=darken(BLUE, 0.3))
    c.rect(10, 16, 1540, 936, 70, fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 150, 1480, 770, 44, fill=CREAM, stroke=OUTLINE, sw=3)
    c.rect(60, 40, 1440, 22, 11, fill=WHITE, op=0.2)
    c.path("M500 36 L1060 36 L1110 86 L1060 136 L500 136 L450 86 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    trophy(c, 520, 88, 1.0)
    trophy(c, 1040, 88, 1.0)
    for k in range(20):
        c.circle(90 + k * 72, 936, 5, fill=GOLD)


@sprite(A, "ui_achievement_row", 1380, 170, "one row of the panel: icon well at x 90, text area, bar area, claim area at the right", "Achievements")
def _ach_row(c):
    c.rect(6, 12, 1368, 150, 34, fill="#EADFCB")
    c.rect(6, 6, 1368, 150, 34, fill=WHITE, stroke=OUTLINE, sw=3)
    c.circle(90, 81, 62, fill=lighten(SKY, 0.4), stroke=OUTLINE, sw=3)


@sprite(A, "ui_progress_frame", 440, 44, "the frame of a row's progress bar", "Achievements")
def _progress_frame(c):
    c.rect(3, 3, 434, 38, 19, fill="#E3DAEE", stroke=OUTLINE, sw=4)


@sprite(A, "ui_progress_fill", 440, 44, "the fill of a row's progress bar (fill amount shows progress; lies inside the frame)", "Achievements")
def _progress_fill(c):
    c.rect(7, 7, 426, 30, 15, fill=GREEN)
    c.rect(16, 11, 408, 8, 4, fill=WHITE, op=0.45)


@sprite(A, "ui_claim_button", 240, 110, "the claim button of a complete row", "Achievements")
def _claim(c):
    c.rect(6, 14, 228, 90, 45, fill=darken(GREEN, 0.25))
    c.rect(6, 6, 228, 90, 45, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 16, 150, 18, 9, fill=WHITE, op=0.35)
    gift_box_small(c, 120, 78, 0.6)


def gift_box_small(c, cx, base, s):
    c.rect(cx - 40 * s, base - 56 * s, 80 * s, 56 * s, 8 * s, fill=RED, stroke=OUTLINE, sw=4)
    c.rect(cx - 48 * s, base - 76 * s, 96 * s, 24 * s, 8 * s, fill=lighten(RED, 0.1), stroke=OUTLINE, sw=4)
    c.rect(cx - 8 * s, base - 76 * s, 16 * s, 76 * s, 0, fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "ui_claimed_tick", 110, 110, "the claimed mark of a row (`claimedImage`)", "Achievements")
def _claimed(c):
    c.circle(55, 55, 48, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    c.path("M32 57 L49 74 L80 38", stroke=WHITE, sw=12)


@sprite(A, "ui_reward_coin", 96, 96, "the reward-points coin beside a row's reward number (`rewardImage`)", "Achievements")
def _coin(c):
    c.circle(48, 52, 42, fill=darken(GOLD, 0.25))
    c.circle(48, 46, 42, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(48, 46, 30, fill=lighten(GOLD, 0.25), stroke=darken(GOLD, 0.2), sw=3)
    c.path(star_path(48, 48, 18, 8), fill=darken(GOLD, 0.1))


# --- character bar and panel --------------------------------------------------------------

def face(c, cx, cy, r, skin, hair=None, kind="plain"):
    """A small round portrait face for icons (not a game character)."""
    c.circle(cx, cy, r, fill=skin, stroke=OUTLINE, sw=4)
    c.ellipse(cx - r * 0.36, cy - r * 0.02, r * 0.11, r * 0.15, fill=OUTLINE)
    c.ellipse(cx + r * 0.36, cy - r * 0.02, r * 0.11, r * 0.15, fill=OUTLINE)
    c.circle(cx - r * 0.32, cy - r * 0.08, r * 0.045, fill=WHITE)
    c.circle(cx + r * 0.4, cy - r * 0.08, r * 0.045, fill=WHITE)
    c.ellipse(cx - r * 0.6, cy + r * 0.3, r * 0.14, r * 0.09, fill=PINK, op=0.6)
    c.ellipse(cx + r * 0.6, cy + r * 0.3, r * 0.14, r * 0.09, fill=PINK, op=0.6)
    c.path("M%s %s Q%s %s %s %s" % (cx - r * 0.25, cy + r * 0.32, cx, cy + r * 0.55, cx + r * 0.25, cy + r * 0.32),
           stroke=OUTLINE, sw=max(3, r * 0.07))


@sprite(A, "ui_charbar_main", 160, 160, "the character bar's main button: tap to fan the family icons out or back", "Character bar and panel")
def _charbar_main(c):
    c.circle(80, 86, 72, fill=darken(ORANGE, 0.25))
    c.circle(80, 80, 72, fill=ORANGE, stroke=OUTLINE, sw=TOUCH)
    c.path("M42 50 A40 40 0 0 1 110 44", stroke=WHITE, sw=7, op=0.35)
    c.path("M30 128 C34 100 62 100 62 100 L98 100 C98 100 126 100 130 128 Z", fill=BLUE, stroke=OUTLINE, sw=4)
    face(c, 52, 82, 20, SKIN[1])
    face(c, 108, 82, 20, SKIN[2])
    c.path("M36 74 C36 52 68 52 68 74 C62 66 42 66 36 74 Z", fill="#5B3A29", stroke=OUTLINE, sw=3)
    c.path("M92 76 C90 54 126 54 124 76 C118 62 98 62 92 76 Z", fill="#2E2338", stroke=OUTLINE, sw=3)
    face(c, 80, 70, 25, SKIN[0])
    c.path("M56 64 C56 36 104 36 104 64 C96 52 64 52 56 64 Z", fill=GOLD, stroke=OUTLINE, sw=3)


FAMILIES = [
    # field, disc colour, note
    ("gmale", TEAL, "grandfathers (family button `gmale_click`)"),
    ("gfemale", PINK, "grandmothers (`gfemale_click`)"),
    ("male", BLUE, "kings, dads and the other men (`male_click`)"),
    ("female", RED, "queens, mums and the other women (`female_click`)"),
    ("boy", GREEN, "princes and boys (`boy_click`)"),
    ("girl", PURPLE, "princesses and girls (`girl_click`)"),
]


def family_disc(c, size, colour):
    m = size / 2
    c.circle(m, m + size * 0.03, m - 6, fill=darken(colour, 0.25))
    c.circle(m, m, m - 6, fill=colour, stroke=OUTLINE, sw=TOUCH * size / 200)
    c.circle(m, m, m - 22 * size / 200, fill=lighten(colour, 0.55))


def fam_gmale(c):
    family_disc(c, 200, TEAL)
    c.path("M46 190 C50 150 80 140 100 140 C120 140 150 150 154 190 Z", fill="#7A5C9E", stroke=OUTLINE, sw=4)
    face(c, 100, 96, 48, SKIN[1])
    c.path("M52 82 C50 60 60 48 70 52 C66 62 62 72 58 90 Z", fill=WHITE, stroke=OUTLINE, sw=3)
    c.path("M148 82 C150 60 140 48 130 52 C134 62 138 72 142 90 Z", fill=WHITE, stroke=OUTLINE, sw=3)
    c.circle(82, 95, 15, stroke=OUTLINE, sw=4)
    c.circle(118, 95, 15, stroke=OUTLINE, sw=4)
    c.line(97, 95, 103, 95, sw=4)
    c.path("M74 120 C86 110 96 116 100 120 C104 116 114 110 126 120 C114 130 104 126 100 122 C96 126 86 130 74 120 Z",
           fill=WHITE, stroke=OUTLINE, sw=3)


def fam_gfemale(c):
    family_disc(c, 200, PINK)
    c.path("M46 190 C50 150 80 140 100 140 C120 140 150 150 154 190 Z", fill="#4FA3A8", stroke=OUTLINE, sw=4)
    c.circle(100, 44, 22, fill="#ECE7F2", stroke=OUTLINE, sw=4)
    c.path("M50 100 C44 50 156 50 150 100 C140 76 60 76 50 100 Z", fill="#ECE7F2", stroke=OUTLINE, sw=4)
    face(c, 100, 100, 46, SKIN[0])
    c.path("M56 92 C60 66 140 66 144 92 C128 74 72 74 56 92 Z", fill="#ECE7F2", stroke=OUTLINE, sw=3)
    c.circle(82, 99, 14, stroke=OUTLINE, sw=4)
    c.circle(118, 99, 14, stroke=OUTLINE, sw=4)
    c.line(96, 99, 104, 99, sw=4)


def crown(c, cx, base, w, h, colour=GOLD, gem=RED):
    x0, x1 = cx - w / 2, cx + w / 2
    c.path("M%s %s L%s %s L%s %s L%s %s L%s %s L%s %s L%s %s Z" % (
        x0, base, x0 - 2, base - h, cx - w * 0.25, base - h * 0.5, cx, base - h * 1.15,
        cx + w * 0.25, base - h * 0.5, x1 + 2, base - h, x1, base), fill=colour, stroke=OUTLINE, sw=4)
    c.circle(cx, base - h * 0.3, h * 0.16, fill=gem, stroke=OUTLINE, sw=2.5)
    for x, y in ((x0 - 2, base - h), (cx, base - h * 1.15), (x1 + 2, base - h)):
        c.circle(x, y, h * 0.12, fill=WHITE, stroke=OUTLINE, sw=2.5)


def fam_male(c):
    family_disc(c, 200, BLUE)
    c.path("M46 190 C50 150 80 140 100 140 C120 140 150 150 154 190 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.rect(92, 150, 16, 40, 4, fill=GOLD, stroke=OUTLINE, sw=3)
    face(c, 100, 98, 48, SKIN[2])
    c.path("M56 104 C58 150 142 150 144 104 C134 124 66 124 56 104 Z", fill="#5B3A29", stroke=OUTLINE, sw=3)
    c.path("M78 124 Q100 136 122 124", stroke=OUTLINE, sw=4)
    c.path("M54 90 C52 60 148 60 146 90 C136 72 64 72 54 90 Z", fill="#5B3A29", stroke=OUTLINE, sw=3)
    crown(c, 100, 66, 70, 34)


def fam_female(c):
    family_disc(c, 200, RED)
    c.path("M46 190 C50 150 80 140 100 140 C120 140 150 150 154 190 Z", fill=PURPLE, stroke=OUTLINE, sw=4)
    c.path("M48 110 C36 50 164 50 152 110 C158 140 140 150 132 150 L68 150 C60 150 42 140 48 110 Z",
           fill="#F0B43A", stroke=OUTLINE, sw=4)
    face(c, 100, 100, 46, SKIN[0])
    c.path("M56 92 C56 60 144 60 144 92 C128 72 72 72 56 92 Z", fill="#F0B43A", stroke=OUTLINE, sw=3)
    crown(c, 100, 64, 60, 30, gem=BLUE)
    c.path("M84 118 Q100 128 116 118", stroke=RED, sw=5)


def fam_boy(c):
    family_disc(c, 200, GREEN)
    c.path("M54 190 C58 156 82 146 100 146 C118 146 142 156 146 190 Z", fill=BLUE, stroke=OUTLINE, sw=4)
    face(c, 100, 104, 44, SKIN[1])
    c.path("M56 96 C50 60 90 50 108 58 C122 50 152 64 144 96 C136 80 122 76 112 70 C100 80 76 84 56 96 Z",
           fill="#C96A2B", stroke=OUTLINE, sw=3.5)
    crown(c, 100, 62, 40, 20)


def fam_girl(c):
    family_disc(c, 200, PURPLE)
    c.path("M54 190 C58 156 82 146 100 146 C118 146 142 156 146 190 Z", fill=PINK, stroke=OUTLINE, sw=4)
    c.circle(54, 100, 18, fill="#3A2A24", stroke=OUTLINE, sw=3.5)
    c.circle(146, 100, 18, fill="#3A2A24", stroke=OUTLINE, sw=3.5)
    face(c, 100, 106, 42, SKIN[3])
    c.path("M58 98 C54 60 146 60 142 98 C130 80 112 74 100 78 C88 74 70 80 58 98 Z", fill="#3A2A24", stroke=OUTLINE, sw=3.5)
    bow(c, 100, 62, 18, colour=PINK)


@sprite(A, "ui_family_wolf", 368, 368, "the wolf family icon (`obj7`, `wolf_click`); drawn larger because the bar shows it at scale 0.38", "Character bar and panel")
def fam_wolf(c):
    s = 368 / 200.0
    c.open("scale(%s)" % s)
    family_disc(c, 200, "#8A8FA8")
    fur, pale = "#9A9FB5", "#E9E6F0"
    # tall pointed ears
    c.path("M50 96 L46 26 L96 70 Z", fill=fur, stroke=OUTLINE, sw=4)
    c.path("M150 96 L154 26 L104 70 Z", fill=fur, stroke=OUTLINE, sw=4)
    c.path("M58 82 L56 44 L84 70 Z", fill=PINK)
    c.path("M142 82 L144 44 L116 70 Z", fill=PINK)
    # head with fluffy cheeks
    c.path("M42 104 C40 70 160 70 158 104 L170 124 L150 126 L160 144 L132 140 L100 176 L68 140 L40 144 "
           "L50 126 L30 124 Z", fill=fur, stroke=OUTLINE, sw=4)
    # long muzzle pointing down
    c.path("M78 116 C80 100 120 100 122 116 L116 160 C110 176 90 176 84 160 Z", fill=pale, stroke=OUTLINE, sw=3.5)
    c.ellipse(100, 156, 12, 8, fill=OUTLINE)
    c.circle(96, 153, 3, fill=WHITE)
    c.path("M90 166 Q100 176 110 166", stroke=OUTLINE, sw=3)
    c.path("M96 170 Q100 182 104 170 Z", fill=PINK, stroke=OUTLINE, sw=2)
    # eyes and brows: a cheeky, friendly wolf
    for x in (74, 126):
        c.ellipse(x, 106, 8, 11, fill=OUTLINE)
        c.circle(x + 2, 102, 3, fill=WHITE)
    c.path("M64 90 Q74 84 84 90", stroke=OUTLINE, sw=4)
    c.path("M116 90 Q126 84 136 90", stroke=OUTLINE, sw=4)
    c.close()


for _field, _col, _note in FAMILIES:
    add(A, "ui_family_" + _field, 200, 200,
        "family icon: %s; the bar shows it at scale 0.7" % _note,
        {"gmale": fam_gmale, "gfemale": fam_gfemale, "male": fam_male, "female": fam_female,
         "boy": fam_boy, "girl": fam_girl}[_field], "Character bar and panel")


@sprite(A, "ui_char_panel_bg", 1920, 330, "the character panel background (tag \"Bg\"): an awning over a tray along the bottom edge, where the panel characters stand", "Character bar and panel")
def _char_panel_bg(c):
    c.rect(0, 60, 1920, 270, 0, fill=CREAM)
    c.line(0, 60, 1920, 60, stroke=OUTLINE, sw=THIN)
    for k in range(24):
        x = k * 80
        col = BLUE if k % 2 == 0 else WHITE
        c.path("M%s 0 L%s 0 L%s 56 Q%s 84 %s 56 Z" % (x, x + 80, x + 80, x + 40, x), fill=col, stroke=OUTLINE, sw=THIN)
    c.rect(0, 0, 1920, 16, 0, fill=GOLD)
    c.line(0, 16, 1920, 16, stroke=OUTLINE, sw=THIN)
    c.rect(0, 290, 1920, 40, 0, fill=WOOD_L)
    c.line(0, 290, 1920, 290, stroke=OUTLINE, sw=THIN)
    for k in range(24):
        c.circle(40 + k * 80, 310, 6, fill=lighten(WOOD_L, 0.45))


WOOD_L = "#E4B58A"


# --- expressions ---------------------------------------------------------------------------

def emoji(c, cx, cy, r, kind):
    c.circle(cx, cy + 4, r, fill=darken(GOLD, 0.25))
    c.circle(cx, cy, r, fill="#FFD95A", stroke=OUTLINE, sw=TOUCH)
    ey = cy - r * 0.15
    if kind == "cry":
        c.path("M%s %s q%s %s %s 0" % (cx - r * 0.5, ey, r * 0.17, -r * 0.16, r * 0.34), stroke=OUTLINE, sw=5)
        c.path("M%s %s q%s %s %s 0" % (cx + r * 0.16, ey, r * 0.17, -r * 0.16, r * 0.34), stroke=OUTLINE, sw=5)
        c.path("M%s %s Q%s %s %s %s" % (cx - r * 0.3, cy + r * 0.5, cx, cy + r * 0.2, cx + r * 0.3, cy + r * 0.5),
               stroke=OUTLINE, sw=5)
        c.path("M%s %s q-8 18 0 26 q8 -8 0 -26 Z" % (cx - r * 0.4, ey + 10), fill=SKY, stroke=OUTLINE, sw=2.5)
        c.path("M%s %s q-8 18 0 26 q8 -8 0 -26 Z" % (cx + r * 0.4, ey + 10), fill=SKY, stroke=OUTLINE, sw=2.5)
    elif kind in ("wonder", "surprise"):
        c.ellipse(cx - r * 0.32, ey, r * 0.11, r * 0.16, fill=OUTLINE)
        c.ellipse(cx + r * 0.32, ey, r * 0.11, r * 0.16, fill=OUTLINE)
        if kind == "wonder":
            c.path("M%s %s l%s %s" % (cx - r * 0.5, ey - r * 0.32, r * 0.3, -r * 0.08), stroke=OUTLINE, sw=4)
            c.path("M%s %s l%s %s" % (cx + r * 0.2, ey - r * 0.4, r * 0.3, r * 0.08), stroke=OUTLINE, sw=4)
            c.path("M%s %s Q%s %s %s %s" % (cx - r * 0.22, cy + r * 0.42, cx, cy + r * 0.3, cx + r * 0.22, cy + r * 0.45),
                   stroke=OUTLINE, sw=5)
        else:
            c.ellipse(cx, cy + r * 0.42, r * 0.16, r * 0.2, fill=OUTLINE)
    elif kind == "happy":
        c.path("M%s %s q%s %s %s 0" % (cx - r * 0.5, ey + 4, r * 0.17, -r * 0.22, r * 0.34), stroke=OUTLINE, sw=5)
        c.path("M%s %s q%s %s %s 0" % (cx + r * 0.16, ey + 4, r * 0.17, -r * 0.22, r * 0.34), stroke=OUTLINE, sw=5)
        c.path("M%s %s Q%s %s %s %s Z" % (cx - r * 0.42, cy + r * 0.18, cx, cy + r * 0.9, cx + r * 0.42, cy + r * 0.18),
               fill=RED, stroke=OUTLINE, sw=4)
    elif kind == "sleepy":
        c.path("M%s %s q%s %s %s 0" % (cx - r * 0.5, ey, r * 0.17, r * 0.16, r * 0.34), stroke=OUTLINE, sw=5)
        c.path("M%s %s q%s %s %s 0" % (cx + r * 0.16, ey, r * 0.17, r * 0.16, r * 0.34), stroke=OUTLINE, sw=5)
        c.path("M%s %s Q%s %s %s %s" % (cx - r * 0.2, cy + r * 0.35, cx, cy + r * 0.5, cx + r * 0.2, cy + r * 0.35),
               stroke=OUTLINE, sw=5)
        c.path("M%s %s h14 l-14 16 h14" % (cx + r * 0.55, cy - r * 0.85), stroke=BLUE, sw=4)
    if kind != "cry":
        c.ellipse(cx - r * 0.6, cy + r * 0.25, r * 0.14, r * 0.09, fill=PINK, op=0.7)
        c.ellipse(cx + r * 0.6, cy + r * 0.25, r * 0.14, r * 0.09, fill=PINK, op=0.7)


@sprite(A, "ui_expr_bar", 620, 150, "the expression bar behind the five buttons (its children 0 to 4 at x 90 + 110 k, y 72)", "Expression bar")
def _expr_bar(c):
    c.path("M40 24 L580 24 Q610 24 610 54 L610 96 Q610 126 580 126 L330 126 L310 146 L290 126 L40 126 Q10 126 10 96 "
           "L10 54 Q10 24 40 24 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 34, 552, 14, 7, fill=SKY, op=0.35)


for _i, (_k, _note) in enumerate((("cry", "crying face (sound \"cry_s\")"), ("wonder", "wondering face (\"wonder_s\")"),
                                  ("surprise", "surprised face (\"wonder_s\")"), ("happy", "happy face (\"happy_s\")"),
                                  ("sleepy", "sleepy, content face (\"happy_s\")"))):
    add(A, "ui_expr_%d_%s" % (_i + 1, _k), 110, 110, "expression button %d: %s" % (_i + 1, _note),
        (lambda k: lambda c: emoji(c, 55, 53, 46, k))(_k), "Expression bar")


# --- hearts, arrows, close --------------------------------------------------------------------

@sprite(A, "ui_heart", 110, 104, "a tappable heart (each tap adds one to \"Coins\")", "Hearts, arrows and buttons")
def _heart(c):
    c.heart(55, 56, 48, fill=darken(RED, 0.2), stroke=None)
    c.heart(55, 52, 48, fill=RED)
    c.ellipse(36, 34, 12, 8, fill=WHITE, op=0.55, transform="rotate(-30 36 34)")


@sprite(A, "ui_heart_bg", 260, 110, "\"HeartBg\": the heart counter's background; its child 0 label sits on the white band (x 100 to 240)", "Hearts, arrows and buttons")
def _heart_bg(c):
    c.rect(30, 20, 222, 74, 37, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.rect(90, 30, 140, 12, 6, fill=PINK, op=0.35)
    c.heart(56, 56, 42, fill=RED)
    c.ellipse(40, 40, 10, 7, fill=WHITE, op=0.55, transform="rotate(-30 40 40)")


def round_button(c, size, colour):
    m = size / 2
    c.circle(m, m + 5, m - 6, fill=darken(colour, 0.25))
    c.circle(m, m, m - 6, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.path("M%s %s A%s %s 0 0 1 %s %s" % (m - m * 0.55, m - m * 0.35, m * 0.62, m * 0.62, m + m * 0.35, m - m * 0.58),
           stroke=WHITE, sw=6, op=0.4)


def arrow(c, size, colour, direction):
    round_button(c, size, colour)
    m = size / 2
    pts = [(m + 22, m - 28), (m - 18, m), (m + 22, m + 28)]
    if direction == "right":
        pts = [(size - x, y) for x, y in pts]
    c.path("M%s %s L%s %s L%s %s" % (pts[0][0], pts[0][1], pts[1][0], pts[1][1], pts[2][0], pts[2][1]),
           stroke=WHITE, sw=14)


add(A, "ui_arrow_left", 110, 110, "left arrow (scroll or page back)", lambda c: arrow(c, 110, BLUE, "left"), "Hearts, arrows and buttons")
add(A, "ui_arrow_right", 110, 110, "right arrow (scroll or page on)", lambda c: arrow(c, 110, BLUE, "right"), "Hearts, arrows and buttons")


@sprite(A, "ui_close", 110, 110, "the round close button of every panel", "Hearts, arrows and buttons")
def _close(c):
    round_button(c, 110, RED)
    c.path("M36 36 L74 74 M74 36 L36 74", stroke=WHITE, sw=13)


@sprite(A, "ui_ad_strip", 728, 96, "the kid-safe in-house banner strip (a little castle parade; no text)", "Banner and parental gate")
def _ad_strip(c):
    c.rect(3, 3, 722, 90, 20, fill=lighten(SKY, 0.3), stroke=OUTLINE, sw=3)
    c.path("M4 70 Q120 46 240 68 T480 64 T724 62 L724 72 Q724 92 704 92 L24 92 Q4 92 4 72 Z", fill=lighten(GREEN, 0.3))
    for k, col in enumerate((RED, GOLD, BLUE, GREEN, PURPLE, ORANGE, PINK, TEAL)):
        x = 40 + k * 90
        c.line(x, 10, x + 90, 10, stroke=OUTLINE, sw=1.5)
        c.path("M%s 10 L%s 10 L%s 30 Z" % (x + 22, x + 48, x + 35), fill=col, stroke=OUTLINE, sw=1.5)
    # a tiny castle
    c.rect(320, 40, 90, 40, 4, fill="#F3EADF", stroke=OUTLINE, sw=2)
    c.rect(306, 30, 26, 50, 3, fill="#F3EADF", stroke=OUTLINE, sw=2)
    c.rect(398, 30, 26, 50, 3, fill="#F3EADF", stroke=OUTLINE, sw=2)
    c.path("M302 32 L319 12 L336 32 Z", fill=RED, stroke=OUTLINE, sw=2)
    c.path("M394 32 L411 12 L428 32 Z", fill=RED, stroke=OUTLINE, sw=2)
    c.path("M356 80 L356 62 A9 9 0 0 1 374 62 L374 80 Z", fill=WOOD_L, stroke=OUTLINE, sw=2)
    for x, r in ((120, 16), (200, 12), (540, 16), (630, 12)):
        c.path(star_path(x, 50, r, r * 0.5), fill=GOLD, stroke=OUTLINE, sw=2)


@sprite(A, "ui_gate_panel", 1100, 720, "the parental gate panel in front of every outbound link (question text and number keys on it)", "Banner and parental gate")
def _gate_panel(c):
    c.rect(10, 30, 1080, 680, 56, fill=darken(TEAL, 0.3))
    c.rect(10, 16, 1080, 680, 56, fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.rect(44, 120, 1012, 540, 36, fill=CREAM, stroke=OUTLINE, sw=3)
    c.circle(550, 88, 64, fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M524 92 L524 74 A26 26 0 0 1 576 74 L576 92", stroke=OUTLINE, sw=8)
    c.rect(510, 88, 80, 58, 12, fill=GOLD, stroke=OUTLINE, sw=4)
    c.circle(550, 112, 8, fill=OUTLINE)


@sprite(A, "ui_gate_key", 150, 150, "one number key of the parental gate (the digit is a text label)", "Banner and parental gate")
def _gate_key(c):
    c.rect(10, 18, 130, 124, 34, fill=darken(BLUE, 0.25))
    c.rect(10, 10, 130, 124, 34, fill=lighten(BLUE, 0.25), stroke=OUTLINE, sw=TOUCH)
    c.rect(28, 22, 94, 16, 8, fill=WHITE, op=0.35)
