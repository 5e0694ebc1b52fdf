#!/usr/bin/env bash
# Processor time a frame of one or more builds of the game, in alternating rounds (every build once per round, in
# turn), so that a machine whose load drifts weighs on all alike: the whole process's user + system time (the
# rasterizer's threads included) and the main thread's, over the frames it drew after the first 120, counted by the
# side-by-side script's swap counter, in the window at 1280x720 (WIDTH, HEIGHT), uncapped. Prints every run and, per
# build, the medians with every round's figure. On a shared machine this figure holds far better than frames a second.
#
# Usage: run-cpu-per-frame.sh ROUNDS SCENE BUILD_DIR [BUILD_DIR ...]
#   SCENE: MainMenu, garage (the front end standing idle, for a returning player), or day, night, rain (level 10, or LEVEL, flown
#   by the demo pilot at a fixed 1/60 s a frame, so every build draws the same frames).
#   BUILD_DIR: a folder holding SkyHop.dll (a JIT build, e.g. `dotnet build -c Release src/SkyHop -o DIR`) or the
#   native SkyHop executable. Set LP_NUM_THREADS (or any other setting) in front of the command to try it.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
rounds="$1" scene="$2"
shift 2
width="${WIDTH:-1280}" height="${HEIGHT:-720}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
gcc -shared -fPIC -O2 -o "$work/swapcount.so" "$here/SideBySide/swapcount.c" -ldl
case "$scene" in
  day|night|rain) play=(--scene "$scene" --level "${LEVEL:-10}" --autopilot --dt 0.016666); frames=900 ;;
  *) play=(--scene "$scene"); frames=720 ;;
esac
echo "$scene, ${width}x${height}, $rounds rounds, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg), $(date -u '+%F %H:%M') UTC"
for round in $(seq 1 "$rounds"); do
  for dir in "$@"; do
    if [ -x "$dir/SkyHop" ] && [ ! -f "$dir/SkyHop.dll" ]; then game=("$dir/SkyHop"); else game=(dotnet "$dir/SkyHop.dll"); fi
    rm -rf "$work/data" "$work/swaps"
    mkdir -p "$work/data"
    # A returning player's save: no welcome dialog over the menu.
    echo '{"format":1,"values":{"first50":{"int":1},"privacy":{"int":1}}}' > "$work/data/prefs.json"
    xvfb-run -a -s "-screen 0 ${width}x${height}x24" env LD_PRELOAD="$work/swapcount.so" SWAP_LOG="$work/swaps" \
      "${game[@]}" "${play[@]}" --fps uncapped --frames "$frames" --width "$width" --height "$height" \
      --data-dir "$work/data" >/dev/null 2>&1 || true
    python3 - "$work/swaps" "$dir" "$round" <<'PY' | tee -a "$work/rows"
import sys
rows = [[float(v) for v in line.split()] for line in open(sys.argv[1]) if line.strip() and not line.startswith("#")]
w = rows[120:]
n = len(w) - 1
if n < 10:
    print(f"{sys.argv[3]}\t{sys.argv[2]}\tno frames")
    sys.exit()
gaps = sorted((b[0] - a[0]) * 1000 for a, b in zip(w, w[1:]))
print(f"{sys.argv[3]}\t{sys.argv[2]}\t{n}\t{gaps[n // 2]:.2f}\t{(w[-1][1] - w[0][1]) * 1000 / n:.2f}\t{(w[-1][2] - w[0][2]) * 1000 / n:.2f}")
PY
  done
done
python3 - "$work/rows" "$@" <<'PY'
import sys, statistics as st
rows = [l.rstrip("\n").split("\t") for l in open(sys.argv[1])]
print(f"\n{'build':<50} {'median_ms':>9} {'main_cpu':>8} {'frame_cpu':>9}  rounds (frame_cpu)")
for build in sys.argv[2:]:
    runs = [r for r in rows if r[1] == build and len(r) == 6]
    if not runs: print(f"{build:<50} (no complete run)"); continue
    col = lambda i: [float(r[i]) for r in runs]
    print(f"{build:<50} {st.median(col(3)):>9.2f} {st.median(col(4)):>8.2f} {st.median(col(5)):>9.2f}  {' '.join(f'{v:.1f}' for v in col(5))}")
PY
