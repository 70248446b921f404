"""Low-poly models as binary glTF: parts are boxes (or boxes whose top face is narrowed, down to a point), each
face's colour lit once from the upper left, since models are drawn unlit. Shared by the model scripts here."""
import json
import math
import struct

LIGHT = (-0.45, 0.65, 0.6)  # towards the light, glTF axes (+z faces the viewer)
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


def corner(lo, hi, pick, taper):
    """A box corner; on the top face x and z are drawn towards the box's centre line by the taper (1: a box, 0: a point)."""
    p = [hi[i] if pick[i] else lo[i] for i in range(3)]
    if pick[1] and taper != 1:
        for i in (0, 2):
            mid = (lo[i] + hi[i]) / 2
            p[i] = mid + (p[i] - mid) * taper
    return tuple(p)


def normal_of(a, b, c):
    u = [b[i] - a[i] for i in range(3)]
    v = [c[i] - a[i] for i in range(3)]
    n = (u[1] * v[2] - u[2] * v[1], u[2] * v[0] - u[0] * v[2], u[0] * v[1] - u[1] * v[0])
    length = math.sqrt(sum(x * x for x in n)) or 1.0
    return tuple(x / length for x in n)


def build(parts):
    """parts: (name, min corner, max corner, colour[, top taper]) each."""
    positions, normals, colours, indices = [], [], [], []
    for part in parts:
        lo, hi, colour = part[1], part[2], part[3]
        taper = part[4] if len(part) > 4 else 1
        for normal, picks in FACES:
            corners = [corner(lo, hi, pick, taper) for pick in picks]
            if taper != 1 and normal[1] == 0:
                normal = normal_of(corners[0], corners[1], corners[3] if corners[2] == corners[3] else corners[2])
            base = len(positions)
            for p in corners:
                positions.append(p)
                normals.append(normal)
                colours.append(shade(colour, normal))
            indices += [base, base + 1, base + 2, base, base + 2, base + 3]
    return positions, normals, colours, indices


def write(path, name, parts, generator):
    positions, normals, colours, indices = build(parts)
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
        "asset": {"version": "2.0", "generator": generator},
        "scene": 0,
        "scenes": [{"nodes": [0]}],
        "nodes": [{"name": name, "mesh": 0}],
        "meshes": [{"name": name, "primitives": [{"attributes": {"POSITION": 0, "NORMAL": 1, "COLOR_0": 2}, "indices": 3, "material": 0}]}],
        "materials": [{"name": name, "pbrMetallicRoughness": {"baseColorFactor": [1, 1, 1, 1]}}],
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
