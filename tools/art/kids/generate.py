"""Writes the Kids' Corner's sprites (assets/art/kids) and their name list in assets/art/NAMES.md.

Run from anywhere:  python3 tools/art/kids/generate.py
Standard library only. The generated files are committed.
"""

import os
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)
sys.path.insert(0, os.path.join(HERE, "..", "rooms"))

import areawriter  # noqa: E402
import kids  # noqa: E402,F401

AREAS = {"kids": "Kids' Corner (assets/art/kids)"}
NOT_TOUCHED = {"kids_note"}


def main():
    areawriter.write(AREAS, NOT_TOUCHED, "kids-art", "Kids' Corner", "tools/art/kids/generate.py")


if __name__ == "__main__":
    main()
