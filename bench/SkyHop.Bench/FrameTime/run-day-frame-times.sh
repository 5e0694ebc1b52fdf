#!/usr/bin/env bash
# Frame-time harness for the Day scene in steady flight: the demo pilot flies LEVEL (default 10, the busiest) in the
# game window at 1280x720 under Xvfb, uncapped, for 600 measured frames after a 60-frame warm-up, RUNS times
# (default 3). Prints each run's median, 99th percentile and bytes allocated per frame on the main thread.
# A fourth argument flies another flying scene the same way: night or rain; any further arguments go to the game
# (for instance --no-ads, to compare a flight without the ad banner).
# BUILD=aot measures the native build (see ../game-build.sh). SEED=DIR starts each run from a copy of the data folder
# DIR, for instance one holding the level's record and ghost, to measure a flight with the ghost up.
set -euo pipefail
cd "$(dirname "$0")/../../.."
level="${1:-10}"
runs="${2:-3}"
out="${3:-$(mktemp -d)}"
scene="${4:-day}"
extra=("${@:5}")
mkdir -p "$out"
repo="$PWD"
source bench/SkyHop.Bench/game-build.sh
game_build "${BUILD:-jit}"
for run in $(seq 1 "$runs"); do
  rm -rf "$out/data"
  if [[ -n "${SEED:-}" ]]; then cp -r "$SEED" "$out/data"; rm -f "$out/data/skyhop.lock"; fi
  xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" \
    --scene "$scene" --level "$level" --autopilot --fps uncapped --frames 660 --width 1280 --height 720 \
    --frame-times "$out/$scene-level$level-run$run.txt" --data-dir "$out/data" "${extra[@]}" 2>>"$out/stderr.log" | grep '^frame-times:'
done
echo "per-frame figures: $out"
