#!/usr/bin/env python3
"""Writes the orientation gizmo's label textures: white glyphs on a transparent background.

Run from this folder: python3 make_label_textures.py (standard library only).
"""
import struct
import zlib

# 5x7 glyphs, one string per row, top row first.
GLYPHS = {
    "X": ["X...X", "X...X", ".X.X.", "..X..", ".X.X.", "X...X", "X...X"],
    "Y": ["X...X", "X...X", ".X.X.", "..X..", "..X..", "..X..", "..X.."],
    "Z": ["XXXXX", "....X", "...X.", "..X..", ".X...", "X....", "XXXXX"],
    "P": ["XXXX.", "X...X", "X...X", "XXXX.", "X....", "X....", "X...."],
    "E": ["XXXXX", "X....", "X....", "XXXX.", "X....", "X....", "XXXXX"],
    "R": ["XXXX.", "X...X", "X...X", "XXXX.", "X.X..", "X..X.", "X...X"],
    "S": [".XXXX", "X....", "X....", ".XXX.", "....X", "....X", "XXXX."],
    "O": [".XXX.", "X...X", "X...X", "X...X", "X...X", "X...X", ".XXX."],
    "T": ["XXXXX", "..X..", "..X..", "..X..", "..X..", "..X..", "..X.."],
    "H": ["X...X", "X...X", "X...X", "XXXXX", "X...X", "X...X", "X...X"],
}

LABELS = {
    "XAxisLabel": ("X", 32, 32, 4),
    "YAxisLabel": ("Y", 32, 32, 4),
    "ZAxisLabel": ("Z", 32, 32, 4),
    "PerspectiveLabel": ("PERSP", 64, 16, 2),
    "OrthographicLabel": ("ORTHO", 64, 16, 2),
}


def render(text, width, height, scale):
    text_w = (len(text) * 6 - 1) * scale
    text_h = 7 * scale
    left, top = (width - text_w) // 2, (height - text_h) // 2
    rows = [bytearray(width * 4) for _ in range(height)]
    for i, ch in enumerate(text):
        for gy, line in enumerate(GLYPHS[ch]):
            for gx, cell in enumerate(line):
                if cell != "X":
                    continue
                for dy in range(scale):
                    for dx in range(scale):
                        x = left + (i * 6 + gx) * scale + dx
                        y = top + gy * scale + dy
                        rows[y][x * 4:x * 4 + 4] = b"\xff\xff\xff\xff"
    return rows


def png(width, height, rows):
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    raw = b"".join(b"\x00" + bytes(row) for row in rows)
    header = struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


for name, (text, width, height, scale) in LABELS.items():
    with open(f"textures/{name}.png", "wb") as f:
        f.write(png(width, height, render(text, width, height, scale)))
