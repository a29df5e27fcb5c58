"""Writes every room, menu, map and interface sprite as an SVG file, and the name lists.

Run from anywhere:  python3 tools/art/rooms/generate.py
Standard library only. The generated files are committed beside this script.
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import svgkit  # noqa: E402
import ui  # noqa: E402,F401
import achievements  # noqa: E402,F401
import shell  # noqa: E402,F401
import castle_map  # noqa: E402,F401
import bedchamber  # noqa: E402,F401
import nursery  # noqa: E402,F401
import seaside  # noqa: E402,F401
import decor  # noqa: E402,F401
import rewards  # noqa: E402,F401
import grounds  # noqa: E402,F401
import bath  # noqa: E402,F401
import chambers  # noqa: E402,F401

ROOT = os.path.normpath(os.path.join(HERE, "..", "..", ".."))
ART = os.path.join(ROOT, "assets", "art")
# The areas this generator owns; stale files in them are removed so the folders match the list.
AREAS = ["shell", "map", "ui", "rooms/bedchamber", "rooms/nursery", "rooms/grounds", "rooms/bath", "rooms/seaside", "rooms/hall", "rooms/basement", "rooms/dining"]
AREA_TITLES = {
    "shell": "Shell: splash, main menu, panels, loading (assets/art/shell)",
    "map": "Castle map (assets/art/map)",
    "ui": "Interface (assets/art/ui)",
    "rooms/bedchamber": "King's Bedchamber (assets/art/rooms/bedchamber)",
    "rooms/nursery": "Nursery (assets/art/rooms/nursery)",
    "rooms/grounds": "Castle Grounds (assets/art/rooms/grounds)",
    "rooms/bath": "Bath House (assets/art/rooms/bath)",
    "rooms/hall": "Castle Hall (assets/art/rooms/hall)",
    "rooms/basement": "Museum basement (assets/art/rooms/basement)",
    "rooms/dining": "Dining Hall (assets/art/rooms/dining)",
    "rooms/seaside": "Seaside (assets/art/rooms/seaside)",
}


# Sprites smaller than the 90-unit touch minimum; none of them is meant to be tapped (particles,
# overlays, indicators and decorations that lie on a touchable object).
NOT_TOUCHED = {"ui_sparkle", "ui_badge", "ui_progress_frame", "ui_progress_fill", "map_ember", "map_sign_post",
               "bedchamber_steam", "bedchamber_sparkle", "shell_herald_lips_closed", "shell_herald_lips_open1",
               "shell_herald_lips_open2", "shell_herald_lips_open3",
               "grounds_leaf", "grounds_petal", "grounds_apple", "grounds_snowflake", "grounds_water_drop",
               "grounds_bin_lid", "grounds_bin_needle", "grounds_snowman_eye", "grounds_snowman_nose",
               "grounds_snowman_arm", "grounds_snowman_boot", "grounds_ice_shard", "grounds_mole_stars",
               "grounds_smoke",
               "bath_basin_stream", "bath_drop", "bath_bubble", "bath_stream1", "bath_stream2", "bath_flame", "bath_smoke",
               "bath_basin_water", "bath_toilet_water", "bath_sink_water",
               "hall_clock_minute", "hall_clock_hour", "hall_sand_top", "hall_sand_bottom", "hall_sand_grain", "hall_note", "hall_sparkle",
               "basement_bubble", "basement_bat", "basement_flame", "basement_magic_fire", "dining_smoke",
               "seaside_line", "seaside_spoon_sand", "seaside_rails", "seaside_note", "seaside_sparkle", "seaside_flame"}
TOUCH_MIN = 90


def check_touch_size():
    small = [s.name for s in svgkit.REGISTRY if min(s.w, s.h) < TOUCH_MIN and s.name not in NOT_TOUCHED]
    if small:
        raise SystemExit("below the touch minimum and not marked as untouched: " + ", ".join(small))


def check_unique():
    seen = {}
    for s in svgkit.REGISTRY:
        if s.name in seen:
            raise SystemExit("sprite name used twice: %s (%s and %s)" % (s.name, seen[s.name], s.area))
        seen[s.name] = s.area


def write_svgs():
    written = set()
    for s in svgkit.REGISTRY:
        folder = os.path.join(ART, s.area)
        os.makedirs(folder, exist_ok=True)
        path = os.path.join(folder, s.name + ".svg")
        with open(path, "w", encoding="utf-8", newline="\n") as f:
            f.write(s.canvas().document())
        written.add(os.path.normpath(path))
    removed = 0
    for area in AREAS:
        folder = os.path.join(ART, area)
        if not os.path.isdir(folder):
            continue
        for fn in os.listdir(folder):
            p = os.path.normpath(os.path.join(folder, fn))
            if fn.endswith(".svg") and p not in written:
                os.remove(p)
                removed += 1
    return len(written), removed


def name_list():
    lines = []
    for area in AREAS:
        sprites = [s for s in svgkit.REGISTRY if s.area == area]
        if not sprites:
            continue
        lines.append("### %s" % AREA_TITLES[area])
        lines.append("")
        group = None
        for s in sprites:
            g = next(k[1] for k, v in svgkit.GROUPS.items() if k[0] == area and s.name in v)
            if g != group:
                if g:
                    if lines[-1]:
                        lines.append("")
                    lines.append("*%s*" % g)
                    lines.append("")
                group = g
            lines.append("- `%s` (%d x %d): %s" % (s.name, s.w, s.h, s.note))
        lines.append("")
    return "\n".join(lines)


def replace_block(path, marker, text):
    begin, end = "<!-- %s:begin -->" % marker, "<!-- %s:end -->" % marker
    with open(path, encoding="utf-8") as f:
        doc = f.read()
    if begin not in doc or end not in doc:
        raise SystemExit("%s lacks the %s markers" % (path, marker))
    head, rest = doc.split(begin, 1)
    _, tail = rest.split(end, 1)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write(head + begin + "\n" + text.rstrip() + "\n" + end + tail)


def main():
    check_unique()
    check_touch_size()
    n, removed = write_svgs()
    names = name_list()
    replace_block(os.path.join(ART, "NAMES.md"), "rooms-art", names)
    replace_block(os.path.join(ART, "NAMES.md"), "achievements",
                  achievements.table_markdown())
    replace_block(os.path.join(HERE, "README.md"), "rooms-art", names)
    print("wrote %d sprites, removed %d stale files" % (n, removed))


if __name__ == "__main__":
    main()
