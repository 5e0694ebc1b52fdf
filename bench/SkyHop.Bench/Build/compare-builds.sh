#!/usr/bin/env bash
# Compares ways of building and running the game, in alternating rounds (every variant once per round, in turn), on
# Day level 10 flown by the demo pilot:
#   first_s    seconds from process start to the first drawn frame (the log's 'First frame' line; window, 5 frames)
#   headless_x headless speed after start-up, in times real time, at 1/60 s: from the headless summary's steady
#              figures of a 3600-frame flight (the frames after the last scene load's first second), 1/60 s over
#              the wall time of a frame in the median 100-frame block; the best of three flights
#   cpu_us     the game loop thread's processor time a steady frame, microseconds, best of the same three flights
#   fps        window frame rate, 1280x720, uncapped, counted by the side-by-side script's swap counter from the
#              5th second to the end of the flight
#   peak_MiB   peak resident memory (VmHWM) of that windowed flight of SECONDS seconds
# Then the median of each column per variant, with the lowest and highest value.
#
# Usage: compare-builds.sh [ROUNDS] [SECONDS] [VARIANT ...]
#   defaults: 3 rounds, 60 s flights, variants jit aot.
#   A VARIANT is a build (jit or aot, see ../game-build.sh, or the path of a game executable already built)
#   optionally followed by environment settings, quoted as
#   one argument, e.g. "aot DOTNET_GCgen0size=0x400000" or "jit DOTNET_gcConcurrent=0".
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../../.." && pwd)"
rounds="${1:-3}"
seconds="${2:-60}"
shift $(( $# < 2 ? $# : 2 ))
variants=("$@")
[ ${#variants[@]} -gt 0 ] || variants=(jit aot)
source "$repo/bench/SkyHop.Bench/game-build.sh"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
gcc -shared -fPIC -O2 -o "$work/swapcount.so" "$repo/bench/SkyHop.Bench/FrameTime/SideBySide/swapcount.c" -ldl
declare -A command
builds=0
for v in "${variants[@]}"; do
  b="${v%% *}"
  [ -n "${command[$b]:-}" ] && continue
  if [[ "$b" == */* ]]; then game=("$(realpath "$b")"); else game_build "$b"; fi
  # A copy, so that building again while the rounds run changes nothing.
  builds=$((builds + 1)); copy="$work/build-$builds"
  cp -r "$(dirname "${game[-1]}")" "$copy"
  game[-1]="$copy/$(basename "${game[-1]}")"
  command[$b]="${game[*]}"
done
flight=(--scene day --level 10 --autopilot)

# The best of three headless flights of 3600 frames, from the game's own steady-speed figures: the wall time of a
# frame in the median 100-frame block and the game loop thread's processor time a frame (other work only adds).
headless_best() {  # COMMAND...
  local best_block="" best_cpu=""
  for _ in 1 2 3; do
    rm -rf "$work/data"
    local line block cpu
    line="$(env "$@" --headless "${flight[@]}" --frames 3600 --data-dir "$work/data" 2>/dev/null | grep '^headless:')"
    block="$(sed -n 's/.* \([0-9.]*\) us in the median.*/\1/p' <<<"$line")"
    cpu="$(sed -n "s/.* \([0-9.]*\) us of the loop thread's processor time.*/\1/p" <<<"$line")"
    best_block="$(python3 -c 'import sys; v = [float(x) for x in sys.argv[1:] if x]; print(min(v) if v else "")' "$best_block" "$block")"
    best_cpu="$(python3 -c 'import sys; v = [float(x) for x in sys.argv[1:] if x]; print(min(v) if v else "")' "$best_cpu" "$cpu")"
  done
  python3 -c 'import sys; b = sys.argv[1]; print(f"{1e6 / 60 / float(b):.0f}" if b else "-", sys.argv[2] or "-")' "$best_block" "$best_cpu"
}

echo "$rounds rounds, ${seconds} s flights, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
printf '%-5s %-45s %8s %10s %7s %7s %8s\n' round variant first_s headless_x cpu_us fps peak_MiB
for round in $(seq 1 "$rounds"); do
  for v in "${variants[@]}"; do
    read -r b settings <<<"$v"
    # shellcheck disable=SC2206  # the command and the settings split on spaces on purpose
    run=(${settings:-} ${command[$b]})
    rm -rf "$work/data"
    xvfb-run -a -s "-screen 0 1280x720x24" env "${run[@]}" --frames 5 --data-dir "$work/data" >/dev/null 2>&1 || true
    first="$(sed -n 's/.*First frame drawn \([0-9.]*\) s.*/\1/p' "$work/data/skyhop.log" | head -1)"
    read -r speed cpu < <(headless_best "${run[@]}")
    rm -rf "$work/data" "$work/swaps"
    timeout --kill-after=5 "$seconds" xvfb-run -a -s "-screen 0 1280x720x24" \
      env LD_PRELOAD="$work/swapcount.so" SWAP_LOG="$work/swaps" "${run[@]}" "${flight[@]}" --fps uncapped \
      --width 1280 --height 720 --frames 1000000 --data-dir "$work/data" >/dev/null 2>&1 || true
    read -r fps peak < <(python3 - "$work/swaps" <<'PY'
import sys
stamps, peak = [], 0
try:
    for line in open(sys.argv[1]):
        if line.startswith("# peak"): peak = max(peak, int(line.split()[2]))
        elif line.strip(): stamps.append(float(line.split()[0]))
except FileNotFoundError: pass
window = [t for t in stamps if t >= stamps[0] + 5] if stamps else []
fps = (len(window) - 1) / (window[-1] - window[0]) if len(window) > 10 else 0
print(f"{fps:.0f} {peak / 1024:.0f}")
PY
)
    printf '%-5s %-45s %8s %10s %7s %7s %8s\n' "$round" "$v" "${first:--}" "$speed" "$cpu" "$fps" "$peak"
    printf '%s\t%s\t%s\t%s\t%s\t%s\n' "$v" "${first:--}" "$speed" "$cpu" "$fps" "$peak" >>"$work/rows"
  done
done
echo
python3 - "$work/rows" "${variants[@]}" <<'PY'
import sys, statistics
rows = [l.rstrip("\n").split("\t") for l in open(sys.argv[1])]
print(f"{'median (min-max)':<45} {'first_s':>16} {'headless_x':>16} {'cpu_us':>16} {'fps':>14} {'peak_MiB':>14}")
for v in sys.argv[2:]:
    cols = [r[1:] for r in rows if r[0] == v]
    out = []
    for i in range(5):
        vals = [float(c[i]) for c in cols if c[i] not in ("-", "0")]
        out.append(f"{statistics.median(vals):g} ({min(vals):g}-{max(vals):g})" if vals else "-")
    print(f"{v:<45} {out[0]:>16} {out[1]:>16} {out[2]:>16} {out[3]:>14} {out[4]:>14}")
PY
