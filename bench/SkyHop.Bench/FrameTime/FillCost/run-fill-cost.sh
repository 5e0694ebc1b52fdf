#!/usr/bin/env bash
# Processor time of one full-screen layer on this machine's software rasterizer, by state: each mode drawn with 1 and
# with 9 layers in a 1280x720 window under Xvfb; a layer costs an eighth of the difference. Needs freeglut3-dev.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
gcc -O2 -o "$work/fill" "$here/fill.c" -lglut -lGL
names=("flat, no depth test" "flat, depth test passing" "failing the depth test" "flat, blended" "textured, blended" "textured, unblended")
for mode in 0 1 2 3 4 5; do
  one="$(xvfb-run -a -s "-screen 0 1280x720x24" "$work/fill" "$mode" 1 | sed -n 's/.*: \([0-9.]*\) ms.*/\1/p')"
  nine="$(xvfb-run -a -s "-screen 0 1280x720x24" "$work/fill" "$mode" 9 | sed -n 's/.*: \([0-9.]*\) ms.*/\1/p')"
  python3 -c 'import sys; one, nine = float(sys.argv[1]), float(sys.argv[2]); print(f"{sys.argv[3]:<26} {(nine - one) / 8:5.2f} ms a layer (one layer a frame: {one:.2f} ms)")' "$one" "$nine" "${names[$mode]}"
done
