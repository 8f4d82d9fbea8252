"""Draws the interface's white icons into content/icons; the game tints them. Run: python3 art/icons/draw_icons.py"""
import math
import os
import struct
import zlib

SIZE = 64
SUB = 4
OUT = os.path.join(os.path.dirname(__file__), "..", "..", "content", "icons")


def png(path, w, h, alpha):
    rows = b"".join(b"\x00" + b"".join(b"\xff\xff\xff" + bytes([a]) for a in alpha[y * w:(y + 1) * w])
                    for y in range(h))
    def chunk(kind, data):
        c = kind + data
        return struct.pack(">I", len(data)) + c + struct.pack(">I", zlib.crc32(c) & 0xffffffff)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", w, h, 8, 6, 0, 0, 0))
                + chunk(b"IDAT", zlib.compress(rows, 9)) + chunk(b"IEND", b""))


def inside_poly(x, y, pts):
    c = False
    j = len(pts) - 1
    for i in range(len(pts)):
        xi, yi = pts[i]
        xj, yj = pts[j]
        if (yi > y) != (yj > y) and x < (xj - xi) * (y - yi) / (yj - yi) + xi:
            c = not c
        j = i
    return c


def draw(name, shapes, w=SIZE, h=SIZE):
    """shapes: list of (kind, data, add); kind poly|circle|ring|rect; add False cuts out. Coordinates 0..1, y down."""
    alpha = []
    for py in range(h):
        for px in range(w):
            hits = 0
            for sy in range(SUB):
                for sx in range(SUB):
                    x = (px + (sx + 0.5) / SUB) / w
                    y = (py + (sy + 0.5) / SUB) / h
                    on = False
                    for kind, d, add in shapes:
                        if kind == "poly":
                            hit = inside_poly(x, y, d)
                        elif kind == "circle":
                            hit = (x - d[0]) ** 2 + (y - d[1]) ** 2 <= d[2] ** 2
                        elif kind == "ring":
                            r = math.hypot(x - d[0], y - d[1])
                            hit = d[2] - d[3] <= r <= d[2]
                        else:
                            hit = d[0] <= x <= d[2] and d[1] <= y <= d[3]
                        if hit:
                            on = add
                    hits += on
            alpha.append(round(255 * hits / (SUB * SUB)))
    png(os.path.join(OUT, name + ".png"), w, h, alpha)


def star(cx, cy, r1, r2, n, turn=-math.pi / 2):
    pts = []
    for i in range(n * 2):
        r = r1 if i % 2 == 0 else r2
        a = turn + i * math.pi / n
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def heart():
    pts = []
    for i in range(120):
        t = i / 120 * 2 * math.pi
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        pts.append((0.5 + x / 36, 0.47 - y / 36))
    return [("poly", pts, True)]


def chevron(y, thick=0.16):
    return ("poly", [(0.14, y + 0.2), (0.5, y - 0.1), (0.86, y + 0.2), (0.86, y + 0.2 + thick),
                     (0.5, y - 0.1 + thick), (0.14, y + 0.2 + thick)], True)


def brackets(t=0.07, l=0.3, pad=0.0, add=True):
    s = []
    for (x0, y0, dx, dy) in [(0, 0, 1, 1), (1, 0, -1, 1), (0, 1, 1, -1), (1, 1, -1, -1)]:
        x0 += dx * pad; y0 += dy * pad
        xs = sorted([x0, x0 + dx * l]); ys = sorted([y0, y0 + dy * t])
        s.append(("rect", (xs[0], ys[0], xs[1], ys[1]), add))
        xs = sorted([x0, x0 + dx * t]); ys = sorted([y0, y0 + dy * l])
        s.append(("rect", (xs[0], ys[0], xs[1], ys[1]), add))
    return s


def brackets_edge(box=64, edge=2, t=0.07, l=0.3):
    """A rim of edge pixels round the brackets of a box-pixel square, drawn on a square edge pixels larger a side."""
    full = box + 2 * edge
    outer = brackets((t * box + 2 * edge) / full, (l * box + 2 * edge) / full)
    return outer + brackets(t * box / full, l * box / full, edge / full, add=False)


ICONS = {
    "heart": heart(),
    "shield": [("poly", [(0.5, 0.06), (0.88, 0.2), (0.84, 0.58), (0.5, 0.94), (0.16, 0.58), (0.12, 0.2)], True),
               ("poly", [(0.5, 0.16), (0.5, 0.82), (0.24, 0.55), (0.21, 0.26)], False)],
    "star": [("poly", star(0.5, 0.54, 0.46, 0.19, 5), True)],
    "burst": [("poly", star(0.5, 0.5, 0.46, 0.26, 8, -math.pi / 2 + math.pi / 8), True),
              ("circle", (0.5, 0.5, 0.14), False)],
    "bolt": [("poly", [(0.6, 0.04), (0.2, 0.56), (0.46, 0.56), (0.36, 0.96), (0.8, 0.4), (0.54, 0.4)], True)],
    "chevrons": [chevron(0.2), chevron(0.5)],
    "rocket": [("poly", [(0.5, 0.04), (0.66, 0.26), (0.66, 0.7), (0.34, 0.7), (0.34, 0.26)], True),
               ("poly", [(0.34, 0.5), (0.18, 0.74), (0.34, 0.7)], True),
               ("poly", [(0.66, 0.5), (0.82, 0.74), (0.66, 0.7)], True),
               ("poly", [(0.4, 0.74), (0.6, 0.74), (0.5, 0.96)], True),
               ("circle", (0.5, 0.34, 0.07), False)],
    "bullets": [s for x in (0.22, 0.5, 0.78) for s in (
        ("rect", (x - 0.09, 0.4, x + 0.09, 0.9), True),
        ("circle", (x, 0.4, 0.09), True),
        ("poly", [(x - 0.09, 0.4), (x, 0.1), (x + 0.09, 0.4)], True))],
    "sparkle": [("poly", star(0.42, 0.56, 0.38, 0.09, 4), True),
                ("poly", star(0.78, 0.22, 0.2, 0.05, 4), True)],
    "pause": [("rect", (0.24, 0.16, 0.42, 0.84), True), ("rect", (0.58, 0.16, 0.76, 0.84), True)],
    "play": [("poly", [(0.22, 0.1), (0.88, 0.5), (0.22, 0.9)], True)],
    "coin": [("circle", (0.5, 0.5, 0.46), True), ("ring", (0.5, 0.5, 0.38, 0.05), False),
             ("poly", star(0.5, 0.52, 0.24, 0.1, 5), False)],
    "arrow": [("poly", [(0.5, 0.08), (0.92, 0.9), (0.5, 0.7), (0.08, 0.9)], True)],
    "warning": [("poly", [(0.5, 0.06), (0.96, 0.9), (0.04, 0.9)], True),
                ("rect", (0.45, 0.32, 0.55, 0.64), False), ("rect", (0.45, 0.7, 0.55, 0.8), False)],
    "brackets": brackets(),
    "brackets-edge": brackets_edge(),
    "crosshair": [("ring", (0.5, 0.5, 0.3, 0.06), True), ("rect", (0.47, 0.0, 0.53, 0.2), True),
                  ("rect", (0.47, 0.8, 0.53, 1.0), True), ("rect", (0.0, 0.47, 0.2, 0.53), True),
                  ("rect", (0.8, 0.47, 1.0, 0.53), True), ("circle", (0.5, 0.5, 0.05), True)],
}

if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    for name, shapes in ICONS.items():
        draw(name, shapes)
