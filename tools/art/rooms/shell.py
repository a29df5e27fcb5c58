"""Shell art: the splash with its consent panel and filling bottle, the main menu with its
herald, the parent-facing panels and buttons, the loading screen and the home button."""

import math

from svgkit import (BLUE, CREAM, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKIN, TEAL, THIN, TOUCH, WHITE,
                    ORANGE, add, crescent_path, darken, lighten, sprite, star_path)
import scenery as sc

A = "shell"


# --- splash ---------------------------------------------------------------------------------

@sprite(A, "shell_splash_bg", 1920, 1080, "the splash background: a warm morning sky with a pale castle far away", "Splash")
def _splash_bg(c):
    sc.sky(c, 1920, 1080, "#FFD8C2", "#FFF3DC")
    sc.sunburst(c, 960, 1200, 1500, 28, WHITE, 0.18)
    c.circle(960, 1180, 420, fill="#FFE7A8", op=0.6)
    for x, y, s in ((180, 240, 1.2), (1500, 190, 1.0), (1180, 330, 0.6), (520, 150, 0.7)):
        sc.cloud(c, x, y, s, op=0.85)
    sc.hill(c, [(0, 860), (420, 790), (900, 850), (1400, 780), (1920, 840)], "#CDEBB8")
    c.open(op=0.45)
    sc.castle(c, 1560, 830, 0.55, stone="#F4EADF", roofs=("#E99AA0", "#9FB6EC", "#E99AA0"),
              flags=("#F6D98E", "#E99AA0", "#F6D98E"))
    c.close()
    sc.hill(c, [(0, 930), (500, 890), (1000, 950), (1500, 900), (1920, 940)], "#B7E09A")
    for x in range(40, 1920, 110):
        sc.flower(c, x + (x * 7) % 40, 990 + (x * 13) % 50, 1.0, petal=(PINK, "#FFFFFF", GOLD)[(x // 110) % 3])
    sc.bunting(c, -20, 40, 1940, 40, 30, 22)
    sc.twinkles(c, [(320, 420, 14), (1640, 460, 12), (760, 300, 10), (1240, 520, 14)], colour=WHITE, op=0.9)


def bottle_shape(cx, top, s=1.0):
    """The outline of the potion bottle: a round belly under a short neck."""
    return ("M{a} {t} L{b} {t} L{b} {n} C{b2} {n2} {r} {m1} {r} {m2} C{r} {m3} {r2} {bt} {cx} {bt} "
            "C{l2} {bt} {l} {m3} {l} {m2} C{l} {m1} {a2} {n2} {a} {n} Z").format(
        a=cx - 30 * s, b=cx + 30 * s, t=top, n=top + 60 * s, b2=cx + 34 * s, n2=top + 80 * s, r=cx + 96 * s,
        m1=top + 110 * s, m2=top + 176 * s, m3=top + 236 * s, r2=cx + 60 * s, bt=top + 270 * s, cx=cx,
        l2=cx - 60 * s, l=cx - 96 * s, a2=cx - 34 * s)


@sprite(A, "shell_bottle", 220, 320, "the splash's spinning potion bottle, empty glass (`bottle`); the liquid layer lies under it", "Splash")
def _bottle(c):
    c.path(bottle_shape(110, 40), fill="#E9F6FF", fop=0.3, stroke=OUTLINE, sw=TOUCH)
    c.path("M46 170 C46 130 64 112 80 104", stroke=WHITE, sw=12, op=0.8)
    c.circle(60, 210, 7, fill=WHITE, op=0.8)
    c.rect(72, 8, 76, 42, 12, fill="#C98B55", stroke=OUTLINE, sw=TOUCH)
    c.rect(80, 14, 20, 30, 6, fill=WHITE, op=0.3)
    c.rect(66, 44, 88, 18, 8, fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M154 52 C178 60 186 84 176 104", stroke=RED, sw=6)
    c.path(star_path(176, 110, 12, 5), fill=RED, stroke=OUTLINE, sw=3)


@sprite(A, "shell_bottle_liquid", 220, 320, "the bottle's pink liquid on the same frame as `shell_bottle`, with bubbles", "Splash")
def _bottle_liquid(c):
    c.path("M20 190 C50 172 80 200 110 188 C140 176 170 196 200 186 C202 250 170 300 110 304 "
           "C50 300 18 250 20 190 Z", fill=PINK)
    c.path("M22 206 C52 190 82 214 110 204 C140 192 170 212 198 204", stroke=lighten(PINK, 0.45), sw=8)
    for x, y, r in ((80, 250, 10), (130, 270, 7), (150, 230, 12), (100, 222, 6)):
        c.circle(x, y, r, fill=WHITE, op=0.55)


@sprite(A, "shell_splash_heart", 170, 160, "first picture of the bottle's animation (`p1`, shrinks away)", "Splash")
def _splash_heart(c):
    c.heart(85, 84, 72, fill=darken(RED, 0.2), stroke=None)
    c.heart(85, 80, 72, fill=RED)
    c.ellipse(56, 50, 18, 11, fill=WHITE, op=0.55, transform="rotate(-30 56 50)")
    c.path(star_path(120, 56, 14, 4, n=4, rot=0, r=1), fill=WHITE)


@sprite(A, "shell_splash_star", 170, 170, "second picture of the bottle's animation (`p2`, grows in its place)", "Splash")
def _splash_star(c):
    c.star(85, 92, 76, fill=darken(GOLD, 0.2), stroke=None, ri=40)
    c.star(85, 88, 76, fill=GOLD, ri=40)
    c.path(star_path(80, 84, 46, 24), fill=lighten(GOLD, 0.45), op=0.8)


@sprite(A, "shell_bar_frame", 1000, 110, "the progress bar trough of the splash and loading screen (`slider` sits on it)", "Splash")
def _bar_frame(c):
    c.rect(6, 14, 988, 90, 45, fill=darken(PURPLE, 0.3))
    c.rect(6, 6, 988, 90, 45, fill=lighten(PURPLE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(22, 20, 956, 62, 31, fill=darken(PURPLE, 0.35))


@sprite(A, "shell_bar_fill", 1000, 110, "the progress bar fill; its horizontal fill amount is the progress (`fill`, `slider`)", "Splash")
def _bar_fill(c):
    c.rect(26, 24, 948, 54, 27, fill=c.lin([(0, "#FF8FB8"), (0.5, GOLD), (1, GREEN)], 0, 0, 1, 0))
    c.rect(44, 30, 912, 14, 7, fill=WHITE, op=0.5)
    for x in range(80, 960, 90):
        c.circle(x, 60, 6, fill=WHITE, op=0.35)


@sprite(A, "shell_consent_panel", 1100, 720, "the consent panel for the parent (`PPPanel`); text goes on the cream page", "Splash")
def _consent_panel(c):
    panel(c, 1100, 720, BLUE)
    # grown-up and child holding hands: this panel is for the parent
    c.circle(510, 70, 26, fill=SKIN[1], stroke=OUTLINE, sw=4)
    c.rect(486, 96, 48, 46, 16, fill=GREEN, stroke=OUTLINE, sw=4)
    c.circle(590, 88, 18, fill=SKIN[0], stroke=OUTLINE, sw=4)
    c.rect(574, 106, 32, 36, 12, fill=PINK, stroke=OUTLINE, sw=4)
    c.path("M534 118 Q554 130 574 120", stroke=OUTLINE, sw=4)


def panel(c, w, h, colour, page=CREAM):
    c.rect(10, 30, w - 20, h - 40, 56, fill=darken(colour, 0.3))
    c.rect(10, 16, w - 20, h - 40, 56, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 46, w - 80, 16, 8, fill=WHITE, op=0.2)
    c.rect(44, 160, w - 88, h - 240, 36, fill=page, stroke=OUTLINE, sw=3)
    c.circle(w / 2.0, 100, 84, fill=WHITE, stroke=OUTLINE, sw=TOUCH)


def pill(c, w, h, colour, light=0.35):
    c.rect(6, 14, w - 12, h - 20, (h - 20) / 2.0, fill=darken(colour, 0.25))
    c.rect(6, 6, w - 12, h - 20, (h - 20) / 2.0, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 16, w * 0.55, 16, 8, fill=WHITE, op=light)


def tick(c, cx, cy, s, colour=WHITE):
    c.path("M%s %s L%s %s L%s %s" % (cx - 26 * s, cy, cx - 6 * s, cy + 20 * s, cx + 28 * s, cy - 20 * s),
           stroke=colour, sw=14 * s)


def cross(c, cx, cy, s, colour=WHITE):
    c.path("M%s %s L%s %s M%s %s L%s %s" % (cx - 20 * s, cy - 20 * s, cx + 20 * s, cy + 20 * s,
                                            cx + 20 * s, cy - 20 * s, cx - 20 * s, cy + 20 * s), stroke=colour,
           sw=14 * s)


@sprite(A, "shell_consent_accept", 380, 130, "the consent panel's Accept button (`AcceptOurPrivacyPolicy`); label on it as text", "Splash")
def _accept(c):
    pill(c, 380, 130, GREEN)
    c.circle(68, 58, 36, fill=WHITE, stroke=OUTLINE, sw=4)
    tick(c, 68, 58, 0.9, GREEN)


@sprite(A, "shell_consent_privacy", 380, 120, "the consent panel's privacy-policy link button (`VisitWebsite`); label as text", "Splash")
def _privacy_link(c):
    c.rect(6, 12, 368, 94, 47, fill="#C9D6F2")
    c.rect(6, 6, 368, 94, 47, fill=WHITE, stroke=BLUE, sw=TOUCH)
    document(c, 62, 53, 0.8)


def document(c, cx, cy, s):
    c.path("M%s %s L%s %s L%s %s L%s %s L%s %s Z" % (cx - 26 * s, cy - 34 * s, cx + 12 * s, cy - 34 * s,
                                                     cx + 26 * s, cy - 20 * s, cx + 26 * s, cy + 34 * s,
                                                     cx - 26 * s, cy + 34 * s), fill=WHITE, stroke=OUTLINE, sw=4)
    for k in range(3):
        c.line(cx - 16 * s, cy - 10 * s + k * 14 * s, cx + 16 * s, cy - 10 * s + k * 14 * s, stroke=BLUE, sw=4 * s)


# --- main menu -------------------------------------------------------------------------------

@sprite(A, "shell_menu_bg", 1920, 1080, "the main menu: the castle on its hill under a bright sky, a path to the gate", "Main menu")
def _menu_bg(c):
    sc.sky(c, 1920, 1080, "#8FD0F2", "#E8F7FF")
    c.circle(1660, 180, 110, fill="#FFF1B8", op=0.55)
    c.circle(1660, 180, 76, fill="#FFE58A")
    for x, y, s in ((120, 200, 1.1), (620, 130, 0.8), (1300, 250, 0.7), (1760, 360, 0.6)):
        sc.cloud(c, x, y, s)
    sc.hill(c, [(0, 720), (360, 640), (820, 700), (1300, 620), (1920, 690)], "#BFE6A4")
    for x, s in ((90, 0.9), (260, 0.7), (1740, 0.8), (1860, 0.6)):
        sc.pine(c, x, 720 - (x % 50), s, pale=0.35)
    # the castle on the hill, pale enough to stay behind the buttons
    c.open(op=0.97)
    sc.castle(c, 1140, 770, 0.8, stone="#F3E9DC", roofs=("#EE8B92", "#86A8EE", "#EE8B92"), sw=THIN, lit=True)
    c.close()
    sc.hill(c, [(0, 820), (500, 770), (980, 800), (1500, 760), (1920, 800)], "#A8DC8A")
    # the path from the front of the screen up to the gate
    c.path("M1020 760 C1000 840 860 900 760 1080 L1260 1080 C1200 920 1150 840 1100 760 Z", fill="#F2E1C4")
    c.path("M1040 800 C1020 860 920 930 860 1080", stroke="#E6CFA8", sw=4)
    for x in range(30, 1920, 95):
        if 720 < x < 1300:
            continue
        sc.flower(c, x, 940 + (x * 31) % 110, 1.1, petal=(PINK, WHITE, GOLD, "#B48FE8")[(x // 95) % 4])
    sc.tree(c, 1530, 880, 1.1, pale=0.1)
    sc.tree(c, 1700, 930, 0.9, pale=0.1)
    sc.tree(c, 560, 860, 0.8, pale=0.1)


HERALD_MOUTH = (180, 294)


@sprite(A, "shell_herald", 360, 620, "the menu character: a cheerful jester-herald waving; the mouth sprite's centre goes at (180, 294) from the top left", "Main menu")
def _herald(c):
    c.shadow(180, 604, 120, 16)
    skin = SKIN[0]
    # legs and curly shoes
    c.rect(132, 470, 40, 110, 18, fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.rect(188, 470, 40, 110, 18, fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.path("M110 590 C110 566 130 560 170 566 L174 596 L120 598 C100 598 92 586 98 578 Z", fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.path("M250 590 C250 566 230 560 190 566 L186 596 L240 598 C260 598 268 586 262 578 Z", fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.circle(96, 576, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    c.circle(264, 576, 9, fill=GOLD, stroke=OUTLINE, sw=3)
    # tunic with a diamond pattern
    c.path("M110 350 C96 420 96 470 104 500 L256 500 C264 470 264 420 250 350 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.path("M180 350 L220 425 L180 500 L140 425 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M108 500 L132 470 L156 500 L180 470 L204 500 L228 470 L252 500 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.rect(104, 448, 152, 18, 8, fill=WOOD_BELT, stroke=OUTLINE, sw=4)
    c.rect(168, 444, 24, 26, 5, fill=GOLD, stroke=OUTLINE, sw=3)
    # arms: the left one rests on the hip, the right one waves
    c.path("M116 370 C80 396 76 430 104 446", stroke=OUTLINE, sw=34)
    c.path("M116 370 C80 396 76 430 104 446", stroke=BLUE, sw=24)
    c.circle(108, 446, 17, fill=skin, stroke=OUTLINE, sw=4)
    c.path("M244 372 C286 350 304 310 300 262", stroke=OUTLINE, sw=34)
    c.path("M244 372 C286 350 304 310 300 262", stroke=RED, sw=24)
    c.path("M300 262 C284 250 282 226 292 216 C296 206 306 208 306 218 L310 206 C314 198 324 200 322 212 "
           "L326 204 C332 198 340 204 336 214 C344 214 346 226 336 238 C330 258 316 266 300 262 Z",
           fill=skin, stroke=OUTLINE, sw=4)
    # ruff collar
    for k in range(7):
        x = 118 + k * 20.7
        c.circle(x, 346, 20, fill=WHITE, stroke=OUTLINE, sw=4)
    # head
    c.circle(180, 240, 96, fill=skin, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(84, 248, 16, 22, fill=skin, stroke=OUTLINE, sw=4)
    c.ellipse(276, 248, 16, 22, fill=skin, stroke=OUTLINE, sw=4)
    c.path("M110 196 C130 186 150 186 164 194 C150 170 120 172 110 196 Z", fill="#C96A2B")
    # eyes with white highlights, eyebrows, cheeks and nose
    for x in (146, 214):
        c.ellipse(x, 236, 15, 20, fill=OUTLINE)
        c.circle(x + 5, 229, 6, fill=WHITE)
        c.circle(x - 5, 244, 3, fill=WHITE)
    c.path("M128 206 Q146 196 162 206", stroke=OUTLINE, sw=5)
    c.path("M198 206 Q214 196 232 206", stroke=OUTLINE, sw=5)
    c.ellipse(124, 270, 18, 11, fill=PINK, op=0.7)
    c.ellipse(236, 270, 18, 11, fill=PINK, op=0.7)
    c.ellipse(180, 258, 12, 9, fill="#F2A98F", stroke=OUTLINE, sw=3)
    # jester hat with three bells
    c.path("M88 196 C86 150 110 118 150 108 C120 90 90 80 50 96 C70 70 120 60 160 92 C170 60 190 40 220 36 "
           "C210 60 206 80 206 96 C240 70 290 70 316 96 C280 92 250 104 226 118 C260 130 276 160 272 196 "
           "C240 170 130 170 88 196 Z", fill=RED, stroke=OUTLINE, sw=TOUCH)
    c.path("M160 92 C170 60 190 40 220 36 C210 60 206 80 206 96 C190 100 174 98 160 92 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M206 96 C240 70 290 70 316 96 C280 92 250 104 226 118 C218 108 212 100 206 96 Z", fill=GREEN, stroke=OUTLINE, sw=4)
    c.path("M86 194 C130 164 232 164 274 194 L270 208 C230 182 130 182 90 208 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    for x, y in ((50, 96), (220, 36), (316, 96)):
        c.circle(x, y, 15, fill=GOLD, stroke=OUTLINE, sw=4)
        c.circle(x - 4, y - 4, 4, fill=WHITE)


WOOD_BELT = "#8A5A3B"


def lips(c, kind):
    cx, cy = 50, 28
    if kind == "closed":
        c.path("M18 30 Q50 56 82 30", stroke=OUTLINE, sw=6)
        c.path("M14 26 Q16 34 22 32 M86 26 Q84 34 78 32", stroke=OUTLINE, sw=4)
        return
    h = {"open1": 12, "open2": 20, "open3": 26}[kind]
    w = {"open1": 30, "open2": 32, "open3": 22}[kind]
    c.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (cx - w, cy - 6, cx, cy - 6 + h * 0.2, cx + w, cy - 6,
                                                   cx, cy - 6 + h * 2.1, cx - w, cy - 6),
           fill="#8C2F45", stroke=OUTLINE, sw=5)
    c.path("M%s %s Q%s %s %s %s Q%s %s %s %s Z" % (cx - w * 0.55, cy - 6 + h * 1.25, cx, cy - 6 + h * 0.85,
                                                   cx + w * 0.55, cy - 6 + h * 1.25, cx, cy - 6 + h * 1.9,
                                                   cx - w * 0.55, cy - 6 + h * 1.25), fill="#F08BA0")
    if kind != "open3":
        c.rect(cx - w * 0.5, cy - 5, w, 7, 3, fill=WHITE)


for _k, _note in (("closed", "mouth closed in a smile (first of `lipsCollection`)"),
                  ("open1", "mouth a little open"), ("open2", "mouth wide open"), ("open3", "mouth round, as in \"oh\"")):
    add(A, "shell_herald_lips_" + _k, 100, 80, "herald's %s; all lip frames share one 100 x 80 frame" % _note,
         (lambda k: lambda c: lips(c, k))(_k), "Main menu")


@sprite(A, "shell_play_button", 320, 320, "the big round play button that opens the castle map", "Main menu")
def _play(c):
    c.circle(160, 170, 146, fill=darken(GREEN, 0.3))
    c.circle(160, 160, 146, fill=GREEN, stroke=OUTLINE, sw=6)
    c.circle(160, 160, 118, fill=lighten(GREEN, 0.2))
    c.path("M72 96 A100 100 0 0 1 196 62", stroke=WHITE, sw=14, op=0.45)
    c.path("M128 96 L128 224 Q128 240 142 232 L238 174 Q252 164 238 154 L142 96 Q128 86 128 96 Z",
           fill=WHITE, stroke=OUTLINE, sw=6)
    for a in range(0, 360, 45):
        x, y = 160 + 133 * math.cos(math.radians(a)), 160 + 133 * math.sin(math.radians(a))
        c.circle(x, y, 5, fill=GOLD)


def icon_button(c, size, colour):
    m = size / 2.0
    c.circle(m, m + 6, m - 6, fill=darken(colour, 0.28))
    c.circle(m, m, m - 6, fill=colour, stroke=OUTLINE, sw=TOUCH)
    c.path("M%s %s A%s %s 0 0 1 %s %s" % (m * 0.45, m * 0.72, m * 0.62, m * 0.62, m * 1.3, m * 0.4),
           stroke=WHITE, sw=7, op=0.4)


def padlock(c, cx, cy, s, body=GOLD):
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s" % (cx - 20 * s, cy, cx - 20 * s, cy - 14 * s, 20 * s, 20 * s,
                                                        cx + 20 * s, cy - 14 * s, cx + 20 * s, cy),
           stroke=OUTLINE, sw=14 * s)
    c.path("M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s" % (cx - 20 * s, cy, cx - 20 * s, cy - 14 * s, 20 * s, 20 * s,
                                                        cx + 20 * s, cy - 14 * s, cx + 20 * s, cy),
           stroke="#C9CCD8", sw=6 * s)
    c.rect(cx - 32 * s, cy - 4 * s, 64 * s, 50 * s, 12 * s, fill=body, stroke=OUTLINE, sw=4)
    c.circle(cx, cy + 16 * s, 7 * s, fill=OUTLINE)
    c.rect(cx - 3 * s, cy + 18 * s, 6 * s, 14 * s, 3 * s, fill=OUTLINE)


@sprite(A, "shell_parent_button", 130, 130, "the parent-area button (a padlock): opens the parental gate, then the parent panel", "Main menu")
def _parent(c):
    icon_button(c, 130, "#8E88A0")
    padlock(c, 65, 62, 1.0)


@sprite(A, "shell_parent_panel", 620, 220, "the parent area tray holding the three link buttons (x 130, 310, 490; y 105)", "Main menu")
def _parent_panel(c):
    c.rect(8, 22, 604, 190, 60, fill=darken("#8E88A0", 0.3))
    c.rect(8, 12, 604, 190, 60, fill=lighten("#8E88A0", 0.55), stroke=OUTLINE, sw=TOUCH)
    c.rect(34, 26, 400, 14, 7, fill=WHITE, op=0.45)


@sprite(A, "shell_more_games_button", 150, 150, "more games (`MoreGames`), behind the parental gate", "Main menu")
def _more_games(c):
    icon_button(c, 150, ORANGE)
    for i, col in enumerate((RED, BLUE, GREEN, GOLD)):
        x, y = 47 + (i % 2) * 30, 45 + (i // 2) * 30
        c.rect(x, y, 26, 26, 7, fill=col, stroke=OUTLINE, sw=3.5)


@sprite(A, "shell_rate_button", 150, 150, "rate us (`RateUsLink`), behind the parental gate", "Main menu")
def _rate(c):
    icon_button(c, 150, GOLD)
    c.star(75, 76, 42, fill=WHITE, sw=4, ri=21)


@sprite(A, "shell_privacy_button", 150, 150, "privacy policy (`PrivacyPolicyLink`), behind the parental gate", "Main menu")
def _privacy(c):
    icon_button(c, 150, TEAL)
    c.path("M75 30 C90 40 104 42 114 42 C114 80 100 106 75 120 C50 106 36 80 36 42 C46 42 60 40 75 30 Z",
           fill=WHITE, stroke=OUTLINE, sw=4)
    tick(c, 76, 76, 0.7, TEAL)


def panel_icon_rate(c, w):
    c.star(w / 2.0, 104, 58, fill=GOLD, sw=4, ri=30)


@sprite(A, "shell_gdpr_panel", 1100, 720, "the data-protection panel (`GDPRPanel`); text on the cream page", "Parent panels")
def _gdpr(c):
    panel(c, 1100, 720, TEAL)
    c.path("M550 40 C570 54 590 56 604 56 C604 110 584 144 550 164 C516 144 496 110 496 56 C510 56 530 54 550 40 Z",
           fill=TEAL, stroke=OUTLINE, sw=4)
    tick(c, 552, 104, 0.9)


@sprite(A, "shell_gdpr_ok", 340, 130, "the data-protection panel's button (`CloseGDPRPanel`)", "Parent panels")
def _gdpr_ok(c):
    pill(c, 340, 130, GREEN)
    tick(c, 170, 58, 1.0)


@sprite(A, "shell_rateus_panel", 1000, 640, "the rate-us panel opened by the back key; five stars sit on the page at y 330", "Parent panels")
def _rateus(c):
    panel(c, 1000, 640, GOLD)
    c.heart(500, 100, 50, fill=RED)


@sprite(A, "shell_exit_panel", 1000, 640, "the exit panel opened by the back key (yes leaves the game, no closes)", "Parent panels")
def _exit_panel(c):
    panel(c, 1000, 640, PURPLE)
    c.path("M466 164 L466 70 A34 34 0 0 1 534 70 L534 164 Z", fill="#C98B55", stroke=OUTLINE, sw=4)
    c.circle(522, 120, 5, fill=GOLD, stroke=OUTLINE, sw=2)
    c.path("M556 100 Q576 86 590 102 M560 120 Q584 112 596 128", stroke=OUTLINE, sw=4)


@sprite(A, "shell_rate_star_empty", 120, 120, "a rate-us star before it is chosen", "Parent panels")
def _rstar_e(c):
    c.star(60, 64, 52, fill="#E5E0EC", sw=TOUCH, ri=26)


@sprite(A, "shell_rate_star_full", 120, 120, "a chosen rate-us star", "Parent panels")
def _rstar_f(c):
    c.star(60, 64, 52, fill=GOLD, sw=TOUCH, ri=26)
    c.path(star_path(56, 60, 30, 15), fill=lighten(GOLD, 0.45), op=0.8)


@sprite(A, "shell_btn_yes", 260, 130, "yes / rate now (green tick)", "Parent panels")
def _yes(c):
    pill(c, 260, 130, GREEN)
    tick(c, 130, 58, 1.0)


@sprite(A, "shell_btn_no", 260, 130, "no / not now (red cross)", "Parent panels")
def _no(c):
    pill(c, 260, 130, RED)
    cross(c, 130, 58, 1.0)


@sprite(A, "shell_btn_close", 120, 120, "the close button of the back-key panels (`ClosePanel`)", "Parent panels")
def _close(c):
    icon_button(c, 120, RED)
    cross(c, 60, 60, 0.85)


# --- loading and home ---------------------------------------------------------------------------

@sprite(A, "shell_loading_bg", 1920, 1080, "the loading screen: the castle at dusk with lanterns; bar near the bottom", "Loading")
def _loading_bg(c):
    sc.sky(c, 1920, 1080, "#6E6BC4", "#F6C6D8")
    sc.twinkles(c, [(x, y, r) for x, y, r in ((180, 120, 10), (420, 220, 7), (760, 90, 9), (1100, 180, 6),
                                              (1380, 80, 11), (1620, 210, 8), (1820, 110, 7), (620, 300, 6))],
                colour=WHITE, op=0.9)
    c.circle(1560, 260, 120, fill="#FFF4CF", op=0.25)
    c.path(crescent_path(1580, 260, 90, 1.3), fill="#FFF4CF")
    sc.hill(c, [(0, 760), (480, 700), (960, 740), (1440, 690), (1920, 740)], "#9B8FD0")
    c.open(op=0.9)
    sc.castle(c, 960, 780, 0.8, stone="#D9CBE8", roofs=("#C97BA3", "#7E86D6", "#C97BA3"),
              flags=("#F6D98E", "#F29AB0", "#F6D98E"), lit=True)
    c.close()
    sc.hill(c, [(0, 840), (640, 800), (1280, 830), (1920, 800)], "#7FB07A")
    c.rect(0, 900, 1920, 180, 0, fill="#6A9A6A")
    for x in range(60, 1920, 180):
        c.line(x, 900, x, 860, stroke=OUTLINE, sw=3)
        c.circle(x, 852, 14, fill="#FFE08A", stroke=OUTLINE, sw=3)
        c.circle(x, 852, 28, fill="#FFE08A", op=0.25)


@sprite(A, "shell_tap_hand", 170, 170, "the tap-to-continue prompt: a pointing hand over a ripple (`TapToContinuePrompt`)", "Loading")
def _tap_hand(c):
    c.circle(70, 58, 46, stroke=WHITE, sw=6, op=0.7)
    c.circle(70, 58, 28, stroke=WHITE, sw=6, op=0.9)
    c.path("M62 60 L62 120 C50 112 38 110 34 118 C30 126 44 136 60 150 C70 160 84 164 104 164 C128 164 140 150 140 128 "
           "L140 96 C140 86 126 84 122 94 C122 84 108 80 104 90 C104 80 90 78 86 88 L86 60 C86 44 62 44 62 60 Z",
           fill=SKIN[0], stroke=OUTLINE, sw=TOUCH)
    c.path("M104 92 L104 110 M122 96 L122 112", stroke=OUTLINE, sw=4)


@sprite(A, "shell_home_button", 130, 130, "the home button of every room (loads the main menu)", "Loading")
def _home(c):
    icon_button(c, 130, BLUE)
    c.path("M30 66 L65 34 L100 66", stroke=WHITE, sw=12)
    c.path("M40 62 L40 98 Q40 102 44 102 L56 102 L56 80 L74 80 L74 102 L86 102 Q90 102 90 98 L90 62",
           fill=WHITE, stroke=WHITE, sw=4)
    c.rect(80, 34, 10, 20, 3, fill=WHITE)


