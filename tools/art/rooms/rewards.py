"""Reward art: the lock popup and its film button, the curtains the reward film plays between, the
gift items that the gift box hands out, and the parent-area buttons that open the castle."""

import math

from svgkit import (BLUE, CREAM, GOLD, GREEN, OUTLINE, PINK, PURPLE, RED, SKY, TEAL, THIN, TOUCH, WHITE,
                    ORANGE, WOOD, darken, lighten, sprite, star_path)

A = "ui"


def padlock(c, cx, cy, s, body=GOLD, open_=False):
    """A padlock centred on (cx, cy), s = body width."""
    shackle = "M%s %s L%s %s A%s %s 0 0 1 %s %s L%s %s" % (
        cx - s * 0.3, cy - s * 0.1, cx - s * 0.3, cy - s * 0.35, s * 0.3, s * 0.3,
        cx + s * 0.3, cy - s * 0.35, cx + s * 0.3, cy - (s * 0.55 if open_ else s * 0.1))
    c.path(shackle, stroke=OUTLINE, sw=s * 0.16)
    c.path(shackle, stroke="#D9D4E6", sw=s * 0.07)
    c.rect(cx - s / 2, cy - s * 0.12, s, s * 0.72, s * 0.14, fill=body, stroke=OUTLINE, sw=TOUCH)
    c.rect(cx - s * 0.42, cy - s * 0.06, s * 0.2, s * 0.58, s * 0.08, fill=WHITE, op=0.25)
    c.circle(cx, cy + s * 0.18, s * 0.09, fill=OUTLINE)
    c.rect(cx - s * 0.04, cy + s * 0.2, s * 0.08, s * 0.2, s * 0.03, fill=OUTLINE)


@sprite(A, "ui_lock_panel", 1100, 720, "the lock popup over a room that opens with a reward film; the film button sits at (550, 560)", "Rewards")
def _lock_panel(c):
    c.rect(10, 30, 1080, 680, 60, fill=darken(BLUE, 0.3))
    c.rect(10, 18, 1080, 676, 60, fill=lighten(BLUE, 0.2), stroke=OUTLINE, sw=TOUCH)
    c.rect(46, 54, 1008, 604, 40, fill=CREAM, stroke=OUTLINE, sw=3)
    g = c.rad([(0, "#FFF3B0", 0.9), (1, "#FFF3B0", 0)])
    c.circle(550, 250, 220, fill=g)
    # chains across the door, the padlock in the middle
    for side in (-1, 1):
        for k in range(6):
            x = 550 + side * (150 + k * 58)
            y = 250 - side * (k * 8)
            c.ellipse(x, y, 30, 18, stroke=OUTLINE, sw=7)
            c.ellipse(x, y, 30, 18, stroke="#B8B2C8", sw=3)
    padlock(c, 550, 250, 210)
    for x, y, r in ((140, 120, 20), (960, 130, 24), (160, 560, 16), (950, 570, 20)):
        c.path(star_path(x, y, r, r * 0.45), fill=GOLD, op=0.85)


@sprite(A, "ui_reward_button", 340, 170, "the film button of a reward: tap to watch the castle film and open the reward", "Rewards")
def _reward_button(c):
    c.rect(8, 22, 324, 140, 56, fill=darken(GREEN, 0.3))
    c.rect(8, 10, 324, 140, 56, fill=GREEN, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 22, 280, 36, 18, fill=WHITE, op=0.25)
    # a film screen with a play triangle
    c.rect(40, 34, 150, 100, 18, fill=SKY, stroke=OUTLINE, sw=4)
    c.path("M96 58 L96 110 L140 84 Z", fill=WHITE, stroke=OUTLINE, sw=4)
    for k in range(3):
        c.rect(48 + k * 48, 38, 24, 10, 4, fill=OUTLINE, op=0.5)
    c.star(262, 82, 44, ri=22)


@sprite(A, "ui_film_curtains", 1920, 1080, "the theatre curtains the reward film plays between (the middle is open)", "Rewards")
def _film_curtains(c):
    for side in (0, 1):
        x0 = 0 if side == 0 else 1920 - 300
        c.rect(x0, 0, 300, 1080, 0, fill=RED)
        for k in range(5):
            fx = x0 + 30 + k * 60
            c.rect(fx, 0, 22, 1080, 11, fill=darken(RED, 0.2), op=0.8)
        edge = x0 + 300 if side == 0 else x0
        c.line(edge, 0, edge, 1080, stroke=OUTLINE, sw=THIN * 3)
    c.rect(0, 0, 1920, 130, 0, fill=darken(RED, 0.1), stroke=OUTLINE, sw=THIN)
    for k in range(16):
        cx = 60 + k * 120
        c.path("M%s 130 Q%s 190 %s 130 Z" % (cx - 60, cx, cx + 60), fill=darken(RED, 0.1), stroke=OUTLINE, sw=THIN)
        c.circle(cx, 150, 12, fill=GOLD, stroke=OUTLINE, sw=THIN)
    c.rect(0, 1010, 1920, 70, 0, fill=WOOD, stroke=OUTLINE, sw=THIN)


def shadow_under(c, cx, y, rx):
    c.shadow(cx, y, rx, 10)


@sprite(A, "gift_teddy", 160, 180, "gift item: a teddy bear with a little crown", "Gift items")
def _teddy(c):
    shadow_under(c, 80, 170, 55)
    brown = "#B97A4A"
    for x in (42, 118):
        c.circle(x, 40, 20, fill=brown, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(80, 130, 52, 42, fill=brown, stroke=OUTLINE, sw=TOUCH)
    c.circle(80, 70, 44, fill=brown, stroke=OUTLINE, sw=TOUCH)
    c.ellipse(80, 86, 20, 15, fill=lighten(brown, 0.45), stroke=OUTLINE, sw=3)
    c.circle(80, 80, 6, fill=OUTLINE)
    for x in (64, 96):
        c.circle(x, 62, 6, fill=OUTLINE)
        c.circle(x + 2, 60, 2, fill=WHITE)
    c.path("M56 26 L62 6 L74 20 L80 2 L86 20 L98 6 L104 26 Z", fill=GOLD, stroke=OUTLINE, sw=4)


@sprite(A, "gift_drum", 170, 160, "gift item: a toy drum with two sticks", "Gift items")
def _drum(c):
    shadow_under(c, 85, 150, 70)
    c.rect(22, 60, 126, 80, 14, fill=RED, stroke=OUTLINE, sw=TOUCH)
    for k in range(4):
        x = 30 + k * 36
        c.path("M%s 64 L%s 136" % (x, x + 30), stroke=GOLD, sw=6)
    c.ellipse(85, 60, 64, 20, fill=CREAM, stroke=OUTLINE, sw=TOUCH)
    for a in (-1, 1):
        c.line(85 + a * 10, 52, 85 + a * 62, 8, stroke=WOOD, sw=10)
        c.circle(85 + a * 62, 8, 8, fill=lighten(WOOD, 0.3), stroke=OUTLINE, sw=3)


@sprite(A, "gift_kite", 150, 200, "gift item: a diamond kite with a bow tail", "Gift items")
def _kite(c):
    c.path("M75 8 L140 70 L75 140 L10 70 Z", fill=PINK, stroke=OUTLINE, sw=TOUCH)
    c.path("M75 8 L75 140 M10 70 L140 70", stroke=OUTLINE, sw=3)
    c.path("M75 8 L140 70 L75 70 Z", fill=lighten(PINK, 0.35))
    c.path("M75 140 Q60 160 80 172 Q100 184 78 196", stroke=OUTLINE, sw=4)
    for y in (160, 184):
        c.path("M66 %s L90 %s L66 %s Z" % (y - 8, y, y + 8), fill=GOLD, stroke=OUTLINE, sw=3)


@sprite(A, "gift_rocket", 140, 200, "gift item: a toy rocket", "Gift items")
def _rocket(c):
    shadow_under(c, 70, 192, 50)
    c.path("M70 6 C110 40 108 110 96 150 L44 150 C32 110 30 40 70 6 Z", fill=WHITE, stroke=OUTLINE, sw=TOUCH)
    c.path("M70 6 C88 20 98 36 102 52 L38 52 C42 36 52 20 70 6 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.circle(70, 92, 20, fill=SKY, stroke=OUTLINE, sw=TOUCH)
    c.path("M44 120 L14 170 L46 160 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.path("M96 120 L126 170 L94 160 Z", fill=RED, stroke=OUTLINE, sw=4)
    c.path("M54 150 L70 188 L86 150 Z", fill=ORANGE, stroke=OUTLINE, sw=4)


@sprite(A, "gift_crown", 180, 140, "gift item: a jewelled crown", "Gift items")
def _crown(c):
    shadow_under(c, 90, 132, 70)
    c.path("M20 118 L14 34 L52 70 L90 18 L128 70 L166 34 L160 118 Z", fill=GOLD, stroke=OUTLINE, sw=TOUCH)
    c.rect(20, 96, 140, 24, 8, fill=darken(GOLD, 0.15), stroke=OUTLINE, sw=4)
    for x, col in ((50, RED), (90, BLUE), (130, GREEN)):
        c.circle(x, 108, 9, fill=col, stroke=OUTLINE, sw=3)
    for x, y in ((14, 34), (90, 18), (166, 34)):
        c.circle(x, y, 9, fill=PINK, stroke=OUTLINE, sw=3)


@sprite(A, "gift_boat", 190, 170, "gift item: a little sailing boat", "Gift items")
def _boat(c):
    shadow_under(c, 95, 160, 75)
    c.path("M14 110 L176 110 L150 150 L40 150 Z", fill=BLUE, stroke=OUTLINE, sw=TOUCH)
    c.line(95, 110, 95, 14, stroke=OUTLINE, sw=6)
    c.path("M100 16 L160 96 L100 96 Z", fill=WHITE, stroke=OUTLINE, sw=4)
    c.path("M90 30 L40 96 L90 96 Z", fill=GOLD, stroke=OUTLINE, sw=4)
    c.path("M95 14 L124 22 L95 30 Z", fill=RED, stroke=OUTLINE, sw=3)


@sprite(A, "ui_parent_open_castle", 150, 150, "parent area: open every room (behind the parental gate)", "Rewards")
def _open_castle(c):
    c.rect(6, 14, 138, 130, 34, fill=darken(TEAL, 0.3))
    c.rect(6, 6, 138, 130, 34, fill=TEAL, stroke=OUTLINE, sw=TOUCH)
    c.rect(40, 56, 70, 60, 6, fill=lighten("#E8DCCB", 0.2), stroke=OUTLINE, sw=4)
    for x in (40, 64, 88):
        c.rect(x, 44, 22, 16, 3, fill=lighten("#E8DCCB", 0.2), stroke=OUTLINE, sw=3)
    c.path("M64 116 L64 92 A11 11 0 0 1 86 92 L86 116 Z", fill=WOOD, stroke=OUTLINE, sw=3)
    padlock(c, 112, 40, 40, open_=True)


@sprite(A, "ui_parent_replay_films", 150, 150, "parent area: show the film rewards again (behind the parental gate)", "Rewards")
def _replay(c):
    c.rect(6, 14, 138, 130, 34, fill=darken(PURPLE, 0.3))
    c.rect(6, 6, 138, 130, 34, fill=PURPLE, stroke=OUTLINE, sw=TOUCH)
    c.rect(30, 36, 90, 66, 12, fill=SKY, stroke=OUTLINE, sw=4)
    c.path("M64 50 L64 88 L94 69 Z", fill=WHITE, stroke=OUTLINE, sw=3)
    c.path("M40 118 A40 14 0 0 0 110 118", stroke=WHITE, sw=6)
    c.path("M104 108 L114 120 L100 124 Z", fill=WHITE)


@sprite(A, "ui_parent_rewards_tray", 400, 220, "the parent area's second tray: open every room and show the film rewards again (x 110, 290; y 105)", "Rewards")
def _tray(c):
    c.rect(8, 22, 384, 190, 60, fill=darken("#8E88A0", 0.3))
    c.rect(8, 12, 384, 190, 60, fill=lighten("#8E88A0", 0.55), stroke=OUTLINE, sw=TOUCH)
