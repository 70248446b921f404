#!/usr/bin/env python3
"""Writes Figure.glb, the demo game's low-poly figure shown in the UI: boxes for legs, body, arms and head. Our own
model; run to rebuild it:
python3 tools/ModelArt/figure_glb.py content/Assets/GameMain/Res/Entities/Figure/Figure.glb"""
import sys

import lowpoly

PARTS = [  # name, min corner, max corner, colour
    ("LegLeft", (-0.30, -1.10, -0.15), (-0.04, -0.35, 0.15), (0.20, 0.35, 0.85)),
    ("LegRight", (0.04, -1.10, -0.15), (0.30, -0.35, 0.15), (0.20, 0.35, 0.85)),
    ("Body", (-0.40, -0.35, -0.20), (0.40, 0.45, 0.20), (0.92, 0.30, 0.20)),
    ("ArmLeft", (-0.64, -0.30, -0.12), (-0.42, 0.42, 0.12), (0.25, 0.72, 0.32)),
    ("ArmRight", (0.42, -0.30, -0.12), (0.64, 0.42, 0.12), (0.25, 0.72, 0.32)),
    ("Head", (-0.27, 0.50, -0.25), (0.27, 1.02, 0.25), (0.98, 0.80, 0.60)),
    ("Hat", (-0.32, 1.02, -0.30), (0.32, 1.10, 0.30), (0.95, 0.85, 0.15)),
]

if __name__ == "__main__":
    lowpoly.write(sys.argv[1], "Figure", PARTS, "tools/ModelArt/figure_glb.py")
