#!/usr/bin/env python3
# Usage: python3 packaging/make-icon.py            (run from the repository root)
# Draws the game's icon: a steering wheel on a night-blue rounded square, with a road stripe. Writes
# packaging/drovik.png (256 px, the window icon), packaging/icons/<N>x<N>/drovik.png for every size the desktop
# menus use, and packaging/drovik.ico holding all of them (small sizes as bitmaps, 256 as PNG).
import math, os, struct, zlib

SIZES = (16, 32, 48, 64, 128, 256)
DESIGN = 256  # the drawing's own units
HERE = os.path.dirname(os.path.abspath(__file__))


def inside_round_rect(x, y, r=44, m=8):
    lo, hi = m, DESIGN - m
    if x < lo or x > hi or y < lo or y > hi:
        return False
    cx = min(max(x, lo + r), hi - r)
    cy = min(max(y, lo + r), hi - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r


def color_at(x, y):
    if not inside_round_rect(x, y):
        return None
    # background: vertical gradient night blue
    t = y / DESIGN
    bg = (int(0x17 + (0x0d - 0x17) * t), int(0x2a + (0x15 - 0x2a) * t), int(0x5a + (0x2e - 0x5a) * t))
    cx, cy = DESIGN / 2, DESIGN / 2 + 4
    dx, dy = x - cx, y - cy
    d = math.hypot(dx, dy)
    # road: a grey band across the bottom with a dashed gold centre line
    if y > 188:
        c = (0x3a, 0x40, 0x52)
        if 214 < y < 222 and int(x / 24) % 2 == 0:
            c = (0xff, 0xd2, 0x3f)
        return c
    orange = (0xff, 0x9f, 0x1c)
    white = (0xf2, 0xf5, 0xff)
    if 70 <= d <= 88:
        return orange  # rim
    if d <= 22:
        return white  # hub
    if d < 70:
        a = math.atan2(dy, dx)
        for spoke in (math.pi / 2, math.pi / 2 + 2.2, math.pi / 2 - 2.2):
            diff = abs((a - spoke + math.pi) % (2 * math.pi) - math.pi)
            if diff * d < 10 and d > 20:
                return white
    return bg


def render(size):
    """Rows of RGBA pixels, top first; each pixel averages enough samples to stay smooth at small sizes."""
    samples = max(4, 64 // size * 2)
    unit = DESIGN / size
    rows = []
    for py in range(size):
        row = []
        for px in range(size):
            r = g = b = covered = 0
            for sy in range(samples):
                for sx in range(samples):
                    c = color_at((px + (sx + 0.5) / samples) * unit, (py + (sy + 0.5) / samples) * unit)
                    if c:
                        r += c[0]
                        g += c[1]
                        b += c[2]
                        covered += 1
            if covered:
                row.append((r // covered, g // covered, b // covered, round(255 * covered / samples ** 2)))
            else:
                row.append((0, 0, 0, 0))
        rows.append(row)
    return rows


def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xffffffff)


def png(rows):
    size = len(rows)
    raw = b"".join(b"\0" + bytes(v for px in row for v in px) for row in rows)
    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def bitmap(rows):
    """An icon-directory bitmap: a 32-bit BGRA picture stored bottom row first, then its 1-bit transparency mask."""
    size = len(rows)
    info = struct.pack("<IiiHHIIiiII", 40, size, size * 2, 1, 32, 0, 0, 0, 0, 0, 0)
    pixels = b"".join(bytes(v for r, g, b, a in row for v in (b, g, r, a)) for row in reversed(rows))
    stride = ((size + 31) // 32) * 4
    mask = bytearray()
    for row in reversed(rows):
        line = bytearray(stride)
        for x, (_, _, _, a) in enumerate(row):
            if a == 0:
                line[x // 8] |= 0x80 >> (x % 8)
        mask += line
    return info + pixels + bytes(mask)


def ico(images):
    """The Windows icon: one directory entry per size (0 in a size field means 256)."""
    header = struct.pack("<HHH", 0, 1, len(images))
    offset = 6 + 16 * len(images)
    entries, blobs = b"", b""
    for size, data in images:
        side = 0 if size >= 256 else size
        entries += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(data), offset)
        blobs += data
        offset += len(data)
    return header + entries + blobs


def main():
    images = []
    for size in SIZES:
        rows = render(size)
        picture = png(rows)
        folder = os.path.join(HERE, "icons", f"{size}x{size}")
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, "drovik.png"), "wb") as f:
            f.write(picture)
        if size == 256:
            with open(os.path.join(HERE, "drovik.png"), "wb") as f:
                f.write(picture)
        images.append((size, picture if size >= 256 else bitmap(rows)))
    with open(os.path.join(HERE, "drovik.ico"), "wb") as f:
        f.write(ico(images))


if __name__ == "__main__":
    main()
