#!/usr/bin/env bash
# Frame-time harness for the front end while idle: the menu scene's first screen over the showroom (for a returning
# player, and for a new one under the welcome-gift dialog) and the garage tool scene, each in the game window at
# 1280x720 under Xvfb, uncapped, 600 measured frames after a 60-frame warm-up, RUNS times (default 3). Prints each
# run's median, 99th percentile and bytes allocated per frame.
# BUILD=aot measures the native build (see ../game-build.sh).
set -euo pipefail
cd "$(dirname "$0")/../../.."
runs="${1:-3}"
out="${2:-$(mktemp -d)}"
mkdir -p "$out"
repo="$PWD"
source bench/SkyHop.Bench/game-build.sh
game_build "${BUILD:-jit}"
for case in returning new garage; do
  scene=MainMenu
  [ "$case" = garage ] && scene=garage
  for run in $(seq 1 "$runs"); do
    rm -rf "$out/data"
    mkdir -p "$out/data"
    # A returning player's save: the welcome gift was paid on an earlier start.
    [ "$case" = returning ] && echo '{"format":1,"values":{"first50":{"int":1},"privacy":{"int":1}}}' > "$out/data/prefs.json"
    xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" \
      --scene "$scene" --fps uncapped --frames 660 --width 1280 --height 720 \
      --frame-times "$out/$case-run$run.txt" --data-dir "$out/data" 2>>"$out/stderr.log" | grep '^frame-times:' | sed "s/^/$case: /"
  done
done
echo "per-frame figures: $out"
