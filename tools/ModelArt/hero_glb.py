#!/usr/bin/env python3
"""Writes the demo game's heroes, one low-poly model per hero and skin, into a folder (Entities/Hero/<Hero><Skin>.glb):
the warrior (armour, crested helmet, shield and sword), the seer (a long robe, a pointed hat and a staff) and the
archer (slim, hooded, a cape and a bow). A skin is a palette: each part names its colour role. Feet stand at
y -1.2, so the model's centre is near the origin. Our own models; run to rebuild them:
python3 tools/ModelArt/hero_glb.py content/Assets/GameMain/Res/Entities/Hero"""
import os
import sys

import lowpoly

SKIN_TONE = (0.98, 0.80, 0.62)

HEROES = {  # hero: parts as (name, min corner, max corner, colour role[, top taper])
    "Warrior": [
        ("LegLeft", (-0.36, -1.20, -0.18), (-0.06, -0.40, 0.18), "dark"),
        ("LegRight", (0.06, -1.20, -0.18), (0.36, -0.40, 0.18), "dark"),
        ("Body", (-0.50, -0.45, -0.26), (0.50, 0.50, 0.26), "main"),
        ("Belt", (-0.52, -0.45, -0.28), (0.52, -0.30, 0.28), "trim"),
        ("PadLeft", (-0.78, 0.28, -0.28), (-0.44, 0.58, 0.28), "trim"),
        ("PadRight", (0.44, 0.28, -0.28), (0.78, 0.58, 0.28), "trim"),
        ("ArmLeft", (-0.74, -0.35, -0.16), (-0.50, 0.30, 0.16), "main"),
        ("ArmRight", (0.50, -0.35, -0.16), (0.74, 0.30, 0.16), "main"),
        ("Head", (-0.28, 0.52, -0.27), (0.28, 1.06, 0.27), "skin"),
        ("Helmet", (-0.32, 0.86, -0.31), (0.32, 1.16, 0.31), "metal"),
        ("Crest", (-0.06, 1.16, -0.34), (0.06, 1.42, 0.20), "accent"),
        ("Shield", (-1.02, -0.50, -0.26), (-0.80, 0.42, 0.30), "accent"),
        ("ShieldBoss", (-1.06, -0.16, -0.08), (-1.00, 0.08, 0.12), "metal"),
        ("Sword", (0.72, -0.40, 0.10), (0.84, 0.95, 0.20), "metal"),
        ("Guard", (0.64, -0.40, 0.06), (0.92, -0.30, 0.24), "trim"),
    ],
    "Seer": [
        ("Robe", (-0.56, -1.20, -0.40), (0.56, 0.40, 0.40), "main", 0.62),
        ("Hem", (-0.60, -1.20, -0.44), (0.60, -1.06, 0.44), "trim"),
        ("Sash", (-0.36, -0.10, -0.26), (0.36, 0.02, 0.26), "trim"),
        ("SleeveLeft", (-0.66, -0.30, -0.16), (-0.36, 0.36, 0.16), "main", 0.7),
        ("SleeveRight", (0.36, -0.30, -0.16), (0.66, 0.36, 0.16), "main", 0.7),
        ("Head", (-0.25, 0.42, -0.24), (0.25, 0.90, 0.24), "skin"),
        ("Beard", (-0.20, 0.30, 0.14), (0.20, 0.58, 0.28), "metal", 0.8),
        ("Brim", (-0.50, 0.86, -0.48), (0.50, 0.94, 0.48), "main"),
        ("Hat", (-0.32, 0.94, -0.32), (0.32, 1.62, 0.32), "main", 0.0),
        ("Band", (-0.33, 0.94, -0.33), (0.33, 1.02, 0.33), "accent"),
        ("Staff", (0.70, -1.20, -0.05), (0.80, 0.90, 0.05), "dark"),
        ("Orb", (0.62, 0.90, -0.13), (0.88, 1.16, 0.13), "accent"),
    ],
    "Archer": [
        ("LegLeft", (-0.24, -1.20, -0.13), (-0.04, -0.30, 0.13), "dark"),
        ("LegRight", (0.04, -1.20, -0.13), (0.24, -0.30, 0.13), "dark"),
        ("Body", (-0.32, -0.30, -0.18), (0.32, 0.50, 0.18), "main"),
        ("Belt", (-0.33, -0.22, -0.19), (0.33, -0.12, 0.19), "trim"),
        ("Cape", (-0.40, -0.90, -0.30), (0.40, 0.52, -0.20), "accent", 0.8),
        ("ArmLeft", (-0.50, -0.25, -0.10), (-0.32, 0.45, 0.10), "main"),
        ("ArmRight", (0.32, -0.25, -0.10), (0.50, 0.45, 0.10), "main"),
        ("Head", (-0.23, 0.54, -0.22), (0.23, 0.98, 0.22), "skin"),
        ("Hood", (-0.29, 0.78, -0.30), (0.29, 1.22, 0.16), "accent", 0.35),
        ("Quiver", (0.06, 0.00, -0.36), (0.26, 0.70, -0.22), "trim"),
        ("Arrows", (0.09, 0.70, -0.34), (0.23, 0.86, -0.24), "metal"),
        ("BowTop", (-0.78, 0.30, -0.03), (-0.70, 1.00, 0.03), "trim"),
        ("BowGrip", (-0.86, -0.30, -0.04), (-0.76, 0.30, 0.04), "dark"),
        ("BowBottom", (-0.78, -1.00, -0.03), (-0.70, -0.30, 0.03), "trim"),
        ("String", (-0.62, -0.96, -0.01), (-0.60, 0.96, 0.01), "metal"),
    ],
}

SKINS = {  # hero: skin: colour by role
    "Warrior": {
        "Classic": {"main": (0.22, 0.40, 0.86), "trim": (0.95, 0.78, 0.25), "dark": (0.16, 0.18, 0.30), "metal": (0.80, 0.84, 0.92), "accent": (0.90, 0.25, 0.22)},
        "Ember": {"main": (0.84, 0.22, 0.16), "trim": (0.30, 0.16, 0.14), "dark": (0.20, 0.12, 0.12), "metal": (0.98, 0.72, 0.30), "accent": (1.00, 0.56, 0.12)},
        "Frost": {"main": (0.86, 0.94, 1.00), "trim": (0.40, 0.78, 0.96), "dark": (0.30, 0.42, 0.62), "metal": (0.62, 0.90, 1.00), "accent": (0.24, 0.56, 0.92)},
    },
    "Seer": {
        "Classic": {"main": (0.50, 0.28, 0.78), "trim": (0.98, 0.82, 0.30), "dark": (0.42, 0.28, 0.16), "metal": (0.92, 0.92, 0.96), "accent": (0.45, 0.90, 1.00)},
        "Amethyst": {"main": (0.86, 0.40, 0.78), "trim": (0.40, 0.18, 0.52), "dark": (0.28, 0.14, 0.34), "metal": (0.98, 0.86, 0.96), "accent": (0.98, 0.96, 0.60)},
        "Night": {"main": (0.22, 0.26, 0.52), "trim": (0.62, 0.70, 0.98), "dark": (0.06, 0.06, 0.12), "metal": (0.70, 0.72, 0.82), "accent": (0.98, 0.92, 0.45)},
    },
    "Archer": {
        "Classic": {"main": (0.26, 0.62, 0.30), "trim": (0.62, 0.40, 0.20), "dark": (0.30, 0.22, 0.14), "metal": (0.92, 0.90, 0.80), "accent": (0.14, 0.40, 0.20)},
        "Dune": {"main": (0.92, 0.74, 0.42), "trim": (0.64, 0.30, 0.16), "dark": (0.46, 0.30, 0.18), "metal": (1.00, 0.96, 0.84), "accent": (0.86, 0.44, 0.20)},
        "Platinum": {"main": (0.92, 0.92, 0.96), "trim": (0.98, 0.80, 0.32), "dark": (0.56, 0.58, 0.66), "metal": (1.00, 0.94, 0.70), "accent": (0.70, 0.74, 0.86)},
    },
}


def parts_of(hero, palette):
    colours = dict(palette, skin=SKIN_TONE)
    return [(p[0], p[1], p[2], colours[p[3]]) + tuple(p[4:]) for p in HEROES[hero]]


if __name__ == "__main__":
    folder = sys.argv[1]
    os.makedirs(folder, exist_ok=True)
    for hero, skins in SKINS.items():
        for skin, palette in skins.items():
            lowpoly.write(os.path.join(folder, hero + skin + ".glb"), hero + skin, parts_of(hero, palette), "tools/ModelArt/hero_glb.py")
