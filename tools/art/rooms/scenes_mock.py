"""Layouts of the review mock-ups: where each sprite sits in the splash, the menu, the map and the
rooms. Board coordinates are the 1920 x 1080 design with y down; `view` shifts a wide room."""


def overlays(b, stars=((1500, 420), (620, 300))):
    """The controls every play scene carries: home, star bar, achievements, character bar."""
    b.put("shell_home_button", 90, 90)
    b.put("ui_star_bar", 960, 70, 0.8)
    for k in range(2):
        b.put("ui_star_slot_filled", 960 - 264 + 80 * k, 67, 0.8)
    b.put("ui_achievements_button", 1820, 90)
    b.put("ui_badge", 1862, 46)
    b.put("ui_charbar_main", 100, 980)
    for x, y in stars:
        b.put("ui_star", x, y)


def splash_consent(Board):
    b = Board()
    b.put_tl("shell_splash_bg", 0, 0)
    b.raw('<rect width="1920" height="1080" fill="#2B2F5A" opacity="0.35"/>')
    b.put("shell_consent_panel", 960, 520)
    b.raw(text_lines(960, 330, ["Hello, grown-ups!", "Please read and accept our privacy policy",
                                "before your child starts to play."], 40))
    b.put("shell_consent_privacy", 760, 740)
    b.put("shell_consent_accept", 1160, 740)
    return b


def splash_filling(Board):
    b = Board()
    b.put_tl("shell_splash_bg", 0, 0)
    b.put("shell_bottle_liquid", 960, 520, 1.4)
    b.put("shell_bottle", 960, 520, 1.4)
    b.put("shell_splash_heart", 960, 560, 0.7)
    b.put("ui_sparkle", 820, 400)
    b.put("ui_sparkle", 1110, 450, 1.4)
    b.put("shell_bar_frame", 960, 880)
    b.put("shell_bar_fill", 960, 880, fill=0.62)
    return b


def menu(Board):
    b = Board()
    b.put_tl("shell_menu_bg", 0, 0)
    b.put("ui_ad_strip", 960, 50)
    b.put("shell_herald", 330, 720)
    b.put("shell_herald_lips_open2", 330 - 180 + 180, 720 - 310 + 294)
    b.put("shell_play_button", 960, 880)
    b.put("shell_parent_button", 1820, 980)
    return b


def menu_panel(Board):
    b = menu(Board)
    b.raw('<rect width="1920" height="1080" fill="#2B2F5A" opacity="0.45"/>')
    b.put("shell_rateus_panel", 960, 520)
    for k in range(5):
        b.put("shell_rate_star_full" if k < 4 else "shell_rate_star_empty", 720 + k * 120, 500)
    b.put("shell_btn_yes", 820, 720)
    b.put("shell_btn_no", 1100, 720)
    b.put("shell_btn_close", 1400, 250)
    return b


def menu_parent(Board):
    b = menu(Board)
    b.put("shell_parent_panel", 1560, 980)
    b.put("shell_more_games_button", 1370, 975)
    b.put("shell_rate_button", 1550, 975)
    b.put("shell_privacy_button", 1730, 975)
    b.raw('<rect width="1920" height="1080" fill="#2B2F5A" opacity="0.45"/>')
    b.put("ui_gate_panel", 960, 520)
    b.raw(text_lines(960, 300, ["For grown-ups: tap the numbers", "three, seven, one"], 40))
    for k in range(5):
        b.put("ui_gate_key", 700 + k * 130, 560, 0.8)
    return b


def loading(Board):
    b = Board()
    b.put_tl("shell_loading_bg", 0, 0)
    b.put("shell_bar_frame", 960, 960)
    b.put("shell_bar_fill", 960, 960, fill=0.74)
    b.put("shell_tap_hand", 1560, 900)
    return b


def castle_map(Board, view):
    b = Board()
    b.put_tl("map_bg", -view, 0)

    def p(name, x, y, s=1.0, **kw):
        b.put(name, x - view, y, s, **kw)

    p("map_cloud", 400, 160)
    p("map_cloud", 2200, 120, 0.8)
    # the castle's foot (sprite y 770) stands on the moat's bank at map y 806
    cx, top = 1440, 806 - 770
    p("map_castle", cx, top + 395)
    p("map_chimney", cx - 190, top + 466 - 70, 0.8)
    p("map_chimney", cx + 190, top + 466 - 70, 0.8)
    p("map_smoke_puff", cx - 180, top + 300)
    p("map_smoke_puff", cx - 160, top + 230, 0.7)
    p("map_door", cx, top + 586 + 92)
    p("map_wheel", cx - 140, top + 640, 0.7)
    p("map_wheel", cx + 140, top + 640, 0.7)
    p("map_guard", cx - 300, 680, 0.7)
    p("map_guard_salute", cx + 300, 680, 0.7)
    p("map_brazier", 1280, 880, 0.8)
    p("map_flame_1", 1280, 820, 0.7)
    p("map_brazier", 1600, 880, 0.8)
    p("map_flame_2", 1600, 820, 0.7)
    p("map_crocodile", 1000, 848, 0.9)
    p("map_crocodile_open", 2000, 848, 0.9)
    p("map_car", 600, 950, 0.8)
    p("map_car_tyre", 600 - 80, 950 + 53, 0.8)
    p("map_car_tyre", 600 + 80, 950 + 53, 0.8)
    names = ["castle_hall", "kitchen", "grounds", "wardrobe", "bedchamber", "bath", "princess", "nursery",
             "dining", "basement", "kids_corner", "seaside"]
    spots = [(190, 330), (510, 330), (830, 330), (190, 640), (510, 640), (830, 640),
             (2050, 330), (2370, 330), (2690, 330), (2050, 640), (2370, 640), (2690, 640)]
    for n, (x, y) in zip(names, spots):
        p("map_room_" + n, x, y)
    p("map_lock", 2370 + 110, 640 - 90)
    overlays(b, stars=())
    b.put("ui_star_flying", 1180, 500)
    return b


def bedchamber(Board, view, open_bar=False):
    b = Board()
    b.put_tl("bedchamber_bg", -view, 0)

    def p(name, x, y, s=1.0, **kw):
        b.put(name, x - view, y, s, **kw)

    b.put_tl("bedchamber_floor_strip", -view, 960)
    p("bedchamber_banner", 210, 300)
    p("bedchamber_banner", 1290 + 560, 300)
    p("bedchamber_painting", 1540, 260)
    p("bedchamber_chandelier", 2680, 130)
    p("bedchamber_rug", 1100, 900)
    p("bedchamber_plant", 140, 830)
    p("bedchamber_bed1", 640, 700)
    p("bedchamber_bed1_blanket", 640, 780)
    p("bedchamber_bed1_foot", 640, 915)
    p("bedchamber_nightstand", 1090, 800)
    p("bedchamber_lamp_glow", 1060, 620)
    p("bedchamber_lamp_on", 1060, 590)
    p("bedchamber_cup", 1150, 685)
    p("bedchamber_bed2", 1540, 700)
    p("bedchamber_bed2_blanket_folded", 1540, 840)
    p("bedchamber_bed2_foot", 1540, 915)
    p("bedchamber_nightstand", 1920, 800)
    p("bedchamber_lamp_off", 1920, 590)
    p("bedchamber_dummy", 2150, 700)
    p("bedchamber_towel_rail", 2740, 760)
    p("bedchamber_side_table", 2420, 820)
    p("bedchamber_kettle", 2420, 660)
    for k, col in enumerate(("red", "blue", "green")):
        p("bedchamber_chair_" + col, 2320 + k * 210, 930, 0.9)
    p("bedchamber_hat", 2150, 1000)
    p("bedchamber_hammer", 1250, 960, 0.9, rot=-20)
    p("bedchamber_wand", 1060, 1005, 0.8, rot=70)
    p("bedchamber_toy", 930, 990)
    p("bedchamber_mask", 1790, 1010)
    p("bedchamber_glove", 300, 1000)
    p("bedchamber_sleep_z", 700, 380, 0.8)
    overlays(b)
    if open_bar:
        family_bar(b)
    return b


def family_bar(b):
    b.put("ui_char_panel_bg", 960, 1080 - 165)
    icons = ["gmale", "gfemale", "male", "female", "boy", "girl"]
    for k, n in enumerate(icons):
        b.put("ui_family_" + n, 260 + k * 170, 980, 0.7)
    b.put("ui_family_wolf", 260 + 6 * 170, 980, 0.38)


def nursery(Board, view, open_expr=False):
    b = Board()
    b.put_tl("nursery_bg", -view, 0)
    b.put_tl("nursery_floor_strip", -view, 960)

    def p(name, x, y, s=1.0, **kw):
        b.put(name, x - view, y, s, **kw)

    def baby_bed(n, x, y):
        # the blanket and front rail line up with the bed at these offsets from its centre
        p("nursery_bed" + n, x, y)
        p("nursery_bed%s_blanket" % n, x, y + 85)
        p("nursery_bed%s_front" % n, x, y + 115)

    p("nursery_mobile", 565, 170)
    p("nursery_portrait2_1", 1400, 250)
    p("nursery_toy_shelf", 1400, 640)
    p("nursery_rug", 1950, 900)
    baby_bed("1", 330, 700)
    baby_bed("2", 800, 700)
    p("nursery_night_lamp", 1110, 790)
    p("nursery_piano", 2000, 610)
    p("nursery_note_1", 1930, 360)
    p("nursery_note_2", 2090, 320)
    p("nursery_guitar", 2330, 590)
    p("nursery_chair_yellow", 2590, 800)
    p("nursery_chair_mint", 2790, 800)
    p("nursery_mat_spot", 1500, 890)
    p("nursery_mat_green_unrolled", 1500, 890)
    p("nursery_mat_green_blanket", 1565, 895)
    p("nursery_mat_spot", 1950, 890)
    p("nursery_mat_spot", 2400, 890)
    p("nursery_mat_red_rolled", 1180, 1010)
    p("nursery_mat_purple_rolled", 2700, 1010)
    p("nursery_fairy", 1760, 330)
    p("nursery_remote", 2650, 330, 0.8)
    for d, (x, y) in (("up", (160, 110)), ("down", (160, 270)), ("left", (80, 190)), ("right", (240, 190)),
                      ("pause", (160, 190))):
        p("nursery_remote_" + d, 2650 - 128 + x * 0.8, 330 - 152 + y * 0.8, 0.8)
    p("nursery_toy_blocks", 200, 990)
    p("nursery_toy_duck", 640, 1000)
    p("nursery_toy_ball", 960, 1005)
    overlays(b, stars=((1300, 200), (700, 420)))
    if open_expr:
        b.put("ui_expr_bar", 1300, 560)
        for k, n in enumerate(("1_cry", "2_wonder", "3_surprise", "4_happy", "5_sleepy")):
            b.put("ui_expr_" + n, 1300 - 310 + 90 + 110 * k, 560 - 75 + 72, 0.9)
        b.put("ui_heart_bg", 1560, 200)
        b.put("ui_heart", 1500, 480)
    return b


def rewards(Board):
    b = bedchamber(Board, 0)
    b.raw('<rect width="1920" height="1080" fill="#2B2F5A" opacity="0.4"/>')
    b.put("ui_gift_panel", 960, 560)
    b.put("ui_gift_shine", 960, 560, 1.2)
    b.put("ui_gift_open", 960, 580)
    b.put("ui_close", 1460, 240)
    b.put("ui_banner", 960, 160)
    b.raw(text_lines(1010, 150, ["Music Player +50"], 40))
    return b


def achievements_panel(Board):
    b = nursery(Board, 0)
    b.raw('<rect width="1920" height="1080" fill="#2B2F5A" opacity="0.4"/>')
    b.put("ui_achievement_panel", 960, 560)
    rows = [("lights_on", True, 1.0), ("piano", False, 0.4), ("music_player", False, 0.7), ("bronzefree", True, 1.0)]
    for k, (key, done, frac) in enumerate(rows):
        y = 310 + k * 180
        b.put("ui_achievement_row", 960, y)
        b.put("ui_ach_%s_%s" % (key, "unlocked" if done else "locked"), 960 - 690 + 90, y + 5, 0.8)
        b.put("ui_progress_frame", 960 + 60, y + 30)
        b.put("ui_progress_fill", 960 + 60, y + 30, fill=frac)
        b.raw(text_lines(640, y - 30, [key.replace("_", " ").title()], 34, anchor="start"))
        if done:
            b.put("ui_claim_button", 960 + 520, y)
        else:
            b.put("ui_reward_coin", 960 + 520, y)
    b.put("ui_close", 1700, 120)
    return b


def text_lines(cx, y, lines, size, anchor="middle"):
    out = []
    for i, t in enumerate(lines):
        out.append('<text x="%d" y="%d" font-family="Quicksand, sans-serif" font-weight="bold" font-size="%d" '
                   'fill="#3B2F4A" text-anchor="%s">%s</text>' % (cx, y + i * size * 1.3, size, anchor, t))
    return "".join(out)


SCENES = [
    ("splash_consent", splash_consent),
    ("splash_filling", splash_filling),
    ("menu", menu),
    ("menu_rateus", menu_panel),
    ("menu_parent_gate", menu_parent),
    ("loading", loading),
    ("map_left", lambda B: castle_map(B, 0)),
    ("map_right", lambda B: castle_map(B, 960)),
    ("bedchamber_left", lambda B: bedchamber(B, 0)),
    ("bedchamber_right", lambda B: bedchamber(B, 960, open_bar=True)),
    ("nursery_left", lambda B: nursery(B, 0)),
    ("nursery_right", lambda B: nursery(B, 960, open_expr=True)),
    ("rewards_gift", rewards),
    ("achievements", achievements_panel),
]
