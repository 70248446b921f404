#!/usr/bin/env python3
"""Writes Figure.glb, the demo game's low-poly figure shown in the UI: boxes for legs, body, arms and head, each
face's colour lit once from the upper left (the model is drawn unlit). Our own model; run to rebuild it:
python3 tools/ModelArt/figure_glb.py content/Assets/GameMain/Res/Entities/Figure/Figure.glb"""
import json
import math
import struct
import sys

LIGHT = (-0.45, 0.65, 0.6)  # towards the light, glTF axes (+z faces the viewer)
PARTS = [  # name, min corner, max corner, colour
    ("LegLeft", (-0.30, -1.10, -0.15), (-0.04, -0.35, 0.15), (0.20, 0.35, 0.85)),
    ("LegRight", (0.04, -1.10, -0.15), (0.30, -0.35, 0.15), (0.20, 0.35, 0.85)),
    ("Body", (-0.40, -0.35, -0.20), (0.40, 0.45, 0.20), (0.92, 0.30, 0.20)),
    ("ArmLeft", (-0.64, -0.30, -0.12), (-0.42, 0.42, 0.12), (0.25, 0.72, 0.32)),
    ("ArmRight", (0.42, -0.30, -0.12), (0.64, 0.42, 0.12), (0.25, 0.72, 0.32)),
    ("Head", (-0.27, 0.50, -0.25), (0.27, 1.02, 0.25), (0.98, 0.80, 0.60)),
    ("Hat", (-0.32, 1.02, -0.30), (0.32, 1.10, 0.30), (0.95, 0.85, 0.15)),
]
FACES = [  # normal, four corners as (x, y, z) picks of min (0) / max (1)
    ((0, 0, 1), [(0, 0, 1), (1, 0, 1), (1, 1, 1), (0, 1, 1)]),
    ((0, 0, -1), [(1, 0, 0), (0, 0, 0), (0, 1, 0), (1, 1, 0)]),
    ((1, 0, 0), [(1, 0, 1), (1, 0, 0), (1, 1, 0), (1, 1, 1)]),
    ((-1, 0, 0), [(0, 0, 0), (0, 0, 1), (0, 1, 1), (0, 1, 0)]),
    ((0, 1, 0), [(0, 1, 1), (1, 1, 1), (1, 1, 0), (0, 1, 0)]),
    ((0, -1, 0), [(0, 0, 0), (1, 0, 0), (1, 0, 1), (0, 0, 1)]),
]


def shade(colour, normal):
    n = math.sqrt(sum(c * c for c in LIGHT))
    lit = max(0.0, sum(a * b / n for a, b in zip(normal, LIGHT)))
    k = 0.55 + 0.45 * lit
    return tuple(min(1.0, c * k) for c in colour)


def build():
    positions, normals, colours, indices = [], [], [], []
    for _, lo, hi, colour in PARTS:
        for normal, corners in FACES:
            base = len(positions)
            for pick in corners:
                positions.append(tuple(hi[i] if pick[i] else lo[i] for i in range(3)))
                normals.append(normal)
                colours.append(shade(colour, normal))
            indices += [base, base + 1, base + 2, base, base + 2, base + 3]
    return positions, normals, colours, indices


def write(path):
    positions, normals, colours, indices = build()
    blobs = [
        b"".join(struct.pack("<3f", *p) for p in positions),
        b"".join(struct.pack("<3f", *n) for n in normals),
        b"".join(struct.pack("<3f", *c) for c in colours),
        b"".join(struct.pack("<H", i) for i in indices),
    ]
    views, offset = [], 0
    for blob in blobs:
        views.append({"buffer": 0, "byteOffset": offset, "byteLength": len(blob)})
        offset += (len(blob) + 3) & ~3
    binary = b"".join(blob + b"\0" * (((len(blob) + 3) & ~3) - len(blob)) for blob in blobs)
    lo = [min(p[i] for p in positions) for i in range(3)]
    hi = [max(p[i] for p in positions) for i in range(3)]
    gltf = {
        "asset": {"version": "2.0", "generator": "tools/ModelArt/figure_glb.py"},
        "scene": 0,
        "scenes": [{"nodes": [0]}],
        "nodes": [{"name": "Figure", "mesh": 0}],
        "meshes": [{"name": "Figure", "primitives": [{"attributes": {"POSITION": 0, "NORMAL": 1, "COLOR_0": 2}, "indices": 3, "material": 0}]}],
        "materials": [{"name": "Figure", "pbrMetallicRoughness": {"baseColorFactor": [1, 1, 1, 1]}}],
        "buffers": [{"byteLength": len(binary)}],
        "bufferViews": views,
        "accessors": [
            {"bufferView": 0, "componentType": 5126, "count": len(positions), "type": "VEC3", "min": lo, "max": hi},
            {"bufferView": 1, "componentType": 5126, "count": len(normals), "type": "VEC3"},
            {"bufferView": 2, "componentType": 5126, "count": len(colours), "type": "VEC3"},
            {"bufferView": 3, "componentType": 5123, "count": len(indices), "type": "SCALAR"},
        ],
    }
    text = json.dumps(gltf, separators=(",", ":")).encode()
    text += b" " * (((len(text) + 3) & ~3) - len(text))
    body = struct.pack("<II", len(text), 0x4E4F534A) + text + struct.pack("<II", len(binary), 0x004E4942) + binary
    with open(path, "wb") as f:
        f.write(struct.pack("<III", 0x46546C67, 2, 12 + len(body)) + body)


if __name__ == "__main__":
    write(sys.argv[1])
