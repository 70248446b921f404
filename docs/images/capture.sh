#!/bin/sh
# Takes the README's screenshots again: the client in a 360x640 window (the phone screen at a third) under Xvfb,
# driven by capture.txt from a visitor login to the battle, with a data folder of its own (a fresh player, so the
# battle shows its first-time guide). Run from anywhere: docs/images/capture.sh
set -eu
root=$(cd "$(dirname "$0")/../.." && pwd)
cd "$root"
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
dotnet build src/Client -c Release --nologo -v quiet
XDG_DATA_HOME="$data" xvfb-run -a -s "-screen 0 1280x1024x24" \
    dotnet run -c Release --no-build --project src/Client -- --size 360x640 --input-script docs/images/capture.txt
# Smaller files with a palette, where pngquant is installed (apt-get install pngquant).
if command -v pngquant >/dev/null; then
    for shot in docs/images/*.png; do pngquant --force --skip-if-larger --quality 70-95 --output "$shot" "$shot"; done
fi
