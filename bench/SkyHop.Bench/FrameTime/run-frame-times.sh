#!/usr/bin/env bash
# Frame-time harness: runs the showcase looks in the game window at 1280x720 under Xvfb (software GL) for
# 600 frames each, uncapped, and prints median and 99th-percentile frame times and bytes allocated per frame
# on the main thread after a 60-frame warm-up. Per-frame figures land in OUT_DIR (default: a temporary folder).
# BUILD=aot measures the native build (see ../game-build.sh).
set -euo pipefail
cd "$(dirname "$0")/../../.."
out="${1:-$(mktemp -d)}"
mkdir -p "$out"
repo="$PWD"
source bench/SkyHop.Bench/game-build.sh
game_build "${BUILD:-jit}"
for scene in showcase showcase-night showcase-rain; do
  xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" \
    --scene "$scene" --fps uncapped --frames 600 --width 1280 --height 720 \
    --frame-times "$out/$scene.txt" --data-dir "$out/data" 2>>"$out/stderr.log" | grep '^frame-times:'
done
echo "per-frame figures: $out"
