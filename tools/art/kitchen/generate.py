"""Writes the Kitchen Room's sprites (assets/art/kitchen) and the mouth pictures (assets/art/mouths), and
their name list in assets/art/NAMES.md.

Run from anywhere:  python3 tools/art/kitchen/generate.py
Standard library only. The generated files are committed.
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.join(HERE, "..", "rooms"))

import areawriter  # noqa: E402
import kitchen  # noqa: E402,F401

AREAS = {"kitchen": "Kitchen Room (assets/art/kitchen)", "mouths": "Mouths of every character (assets/art/mouths)"}
NOT_TOUCHED = {"kitchen_tyre", "kitchen_sink_water", "kitchen_bubbles", "kitchen_tap_stream", "kitchen_milk_stream",
               "kitchen_milk_splash", "kitchen_smoke", "kitchen_flame", "kitchen_spot_sparkle", "kitchen_spot_ring",
               "kitchen_coffee_stream", "kitchen_coffee_lever", "kitchen_mug_coffee", "kitchen_steam", "kitchen_brew",
               "kitchen_fizz", "kitchen_flask_cap", "kitchen_drop", "kitchen_wall_shelf", "kitchen_bite_mark", "lips_rest", "lips_chew"}


def main():
    areawriter.write(AREAS, NOT_TOUCHED, "kitchen-art", "Kitchen Room and mouths", "tools/art/kitchen/generate.py")


if __name__ == "__main__":
    main()
