"""Composes 1920 x 1080 mock-ups of the splash, menu, map and rooms from the sprites, and
contact sheets of every area, then renders them to PNG with rsvg-convert for review.

    python3 tools/art/rooms/mockup.py [out_dir]      (default /tmp/playcastle-mockups)

Nothing it writes is committed.
"""

import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, HERE)

import generate  # noqa: E402,F401  (registers every sprite)
import svgkit  # noqa: E402
import scenes_mock  # noqa: E402


class Board:
    def __init__(self, w=1920, h=1080, bg=None):
        self.w, self.h = w, h
        self.parts = []
        if bg:
            self.parts.append('<rect width="%d" height="%d" fill="%s"/>' % (w, h, bg))

    def put(self, name, cx, cy, scale=1.0, rot=0.0, sx=None, op=None, fill=1.0):
        """Places a sprite with its centre at (cx, cy) in board units, y down."""
        s = svgkit.find(name)
        scx = scale if sx is None else sx
        t = "translate(%s %s) rotate(%s) scale(%s %s) translate(%s %s)" % (
            svgkit.fmt(float(cx)), svgkit.fmt(float(cy)), svgkit.fmt(float(rot)), svgkit.fmt(float(scx)),
            svgkit.fmt(float(scale)), svgkit.fmt(-s.w / 2.0), svgkit.fmt(-s.h / 2.0))
        o = ' opacity="%s"' % op if op is not None else ""
        # A nested viewport clips each sprite to its own frame, as the game's renderer does; `fill`
        # keeps only the left part, like an image's horizontal fill amount.
        fw = s.w * fill
        self.parts.append('<g transform="%s"%s><svg width="%s" height="%d" viewBox="0 0 %s %d" overflow="hidden">'
                          '%s</svg></g>' % (t, o, svgkit.fmt(fw), s.h, svgkit.fmt(fw), s.h, s.canvas().body()))
        return s

    def put_tl(self, name, x, y, scale=1.0):
        s = svgkit.find(name)
        return self.put(name, x + s.w * scale / 2.0, y + s.h * scale / 2.0, scale)

    def raw(self, s):
        self.parts.append(s)

    def document(self):
        return ('<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="0 0 %d %d">%s</svg>'
                % (self.w, self.h, self.w, self.h, "".join(self.parts)))


def contact_sheet(area, cols=6, cell=300):
    sprites = [s for s in svgkit.REGISTRY if s.area == area]
    rows = (len(sprites) + cols - 1) // cols
    b = Board(cols * cell, rows * (cell + 30), bg="#EEF2F6")
    for i, s in enumerate(sprites):
        x, y = (i % cols) * cell, (i // cols) * (cell + 30)
        if (i // cols + i % cols) % 2 == 0:
            b.raw('<rect x="%d" y="%d" width="%d" height="%d" fill="#E1E6EE"/>' % (x, y, cell, cell + 30))
        fit = min(1.0, (cell - 20) / float(s.w), (cell - 20) / float(s.h))
        b.put(s.name, x + cell / 2.0, y + cell / 2.0, fit)
        b.raw('<text x="%d" y="%d" font-family="sans-serif" font-size="15" fill="#333">%s</text>'
              % (x + 6, y + cell + 20, s.name))
    return b


def render(board, out, name, width=None):
    svg = os.path.join(out, name + ".svg")
    png = os.path.join(out, name + ".png")
    with open(svg, "w", encoding="utf-8") as f:
        f.write(board.document())
    cmd = ["rsvg-convert", "-o", png, svg]
    if width:
        cmd[1:1] = ["-w", str(width)]
    subprocess.run(cmd, check=True)
    return png


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else "/tmp/playcastle-mockups"
    only = sys.argv[2:] if len(sys.argv) > 2 else None
    os.makedirs(out, exist_ok=True)
    for area in ("shell", "map", "ui", "rooms/bedchamber", "rooms/nursery"):
        key = "sheet_" + area.replace("/", "_")
        if only and key not in only:
            continue
        print(render(contact_sheet(area), out, key, width=1800))
    for key, build in scenes_mock.SCENES:
        if only and key not in only:
            continue
        print(render(build(Board), out, key))


if __name__ == "__main__":
    main()
