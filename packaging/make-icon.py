#!/usr/bin/env python3
# Usage: python3 packaging/make-icon.py packaging/drovik.png   (also writes drovik.ico beside it)
# Draws the game's icon: a steering wheel on a night-blue rounded square, with a road stripe.
import math, struct, zlib, sys
N = 256
S = 4  # samples per axis
def inside_round_rect(x, y, r=44, m=8):
    lo, hi = m, N - m
    if x < lo or x > hi or y < lo or y > hi: return False
    cx = min(max(x, lo + r), hi - r); cy = min(max(y, lo + r), hi - r)
    return (x - cx) ** 2 + (y - cy) ** 2 <= r * r
def color_at(x, y):
    if not inside_round_rect(x, y): return None
    # background: vertical gradient night blue
    t = y / N
    bg = (int(0x17 + (0x0d - 0x17) * t), int(0x2a + (0x15 - 0x2a) * t), int(0x5a + (0x2e - 0x5a) * t))
    cx, cy = N / 2, N / 2 + 4
    dx, dy = x - cx, y - cy
    d = math.hypot(dx, dy)
    # road: a grey band across the bottom with a dashed gold centre line
    if y > 188:
        c = (0x3a, 0x40, 0x52)
        if 214 < y < 222 and int(x / 24) % 2 == 0: c = (0xff, 0xd2, 0x3f)
        return c
    orange = (0xff, 0x9f, 0x1c)
    white = (0xf2, 0xf5, 0xff)
    if 70 <= d <= 88: return orange           # rim
    if d <= 22: return white                  # hub
    if d < 70:
        a = math.atan2(dy, dx)
        for spoke in (math.pi / 2, math.pi / 2 + 2.2, math.pi / 2 - 2.2):
            diff = abs((a - spoke + math.pi) % (2 * math.pi) - math.pi)
            if diff * d < 10 and d > 20: return white
    return bg
rows = []
for py in range(N):
    row = bytearray([0])
    for px in range(N):
        acc = [0, 0, 0, 0]
        for sy in range(S):
            for sx in range(S):
                c = color_at(px + (sx + 0.5) / S, py + (sy + 0.5) / S)
                if c:
                    acc[0] += c[0]; acc[1] += c[1]; acc[2] += c[2]; acc[3] += 255
        n = S * S
        a = acc[3] / n
        if a > 0:
            k = 255 / acc[3] * n / n
            row += bytes([int(acc[0] / (acc[3] / 255)), int(acc[1] / (acc[3] / 255)), int(acc[2] / (acc[3] / 255)), int(a)])
        else:
            row += bytes([0, 0, 0, 0])
    rows.append(bytes(row))
def chunk(kind, data):
    return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xffffffff)
png = b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", N, N, 8, 6, 0, 0, 0)) + chunk(b"IDAT", zlib.compress(b"".join(rows), 9)) + chunk(b"IEND", b"")
open(sys.argv[1], "wb").write(png)
# The Windows program icon: one 256x256 image stored as PNG (0 in the size fields means 256).
ico = struct.pack("<HHH", 0, 1, 1) + struct.pack("<BBBBHHII", 0, 0, 0, 0, 1, 32, len(png), 6 + 16) + png
open(sys.argv[1][:-4] + ".ico", "wb").write(ico)
