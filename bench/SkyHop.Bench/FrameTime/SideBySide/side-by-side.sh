#!/usr/bin/env bash
# Side-by-side frame rate of Sky Hop and another OpenGL program on this machine, counted the same way for both: an
# LD_PRELOAD library (swapcount.c) notes every buffer swap and the peak resident memory. Rounds alternate, Sky Hop
# (the demo pilot flying level 10 of Day, Night and Rain in turn, uncapped) then the peer, so a machine that gets
# busier or quieter weighs on both alike. Prints one row per run (frames, FPS, median and 99th-percentile frame time,
# peak memory, and CPU milliseconds a frame of the main thread and of the whole process), per round Sky Hop's frame
# rate over the peer's, and at the end the ratios of each mode's rounds with their median, of frames a second and of
# frames per CPU-second (the whole process's user + system time over its frames). A round where the peer ran
# at over 1.8 times its median frame rate (left in its menus) is named and kept out of those ratios.
#
# Usage: side-by-side.sh [ROUNDS] [SECONDS] [WIDTHxHEIGHT] [-- PEER COMMAND ...]
#   defaults: 3 rounds, 20 measured seconds after WARMUP (default 15) seconds from the first frame (the peer's
#   PEER_WARMUP, default 40: gl-117 is steered through its menus into the flight first), 1280x720, peer: Debian's gl-117
#   at its top quality and view range in the chase view (peer-gl-117.sh; apt-get install gl-117 xdotool).
#   A peer command gets WIDTH and HEIGHT in its environment and runs inside the virtual display.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../../../.." && pwd)"
rounds="${1:-3}"
seconds="${2:-20}"
size="${3:-1280x720}"
shift $(( $# < 3 ? $# : 3 ))
[ "${1:-}" = "--" ] && shift
width="${size%x*}" height="${size#*x}"
warmup="${WARMUP:-15}"
peer_warmup="${PEER_WARMUP:-40}"
export WIDTH="$width" HEIGHT="$height"
if [ $# -gt 0 ]; then peer=("$@"); peer_name="$(basename "$1")"; else peer=("$here/peer-gl-117.sh" "$width" "$height"); peer_name=gl-117; fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
gcc -shared -fPIC -O2 -o "$work/swapcount.so" "$here/swapcount.c" -ldl
# BUILD=aot measures the native build (see ../../game-build.sh).
source "$repo/bench/SkyHop.Bench/game-build.sh"
game_build "${BUILD:-jit}"

# Runs a command under the counter in its own virtual display for warm-up + measured seconds.
measure() {
  local log="$1" wait="$2"; shift 2
  timeout --kill-after=5 $((wait + seconds + 10)) xvfb-run -a -s "-screen 0 ${width}x${height}x24" \
    env LD_PRELOAD="$work/swapcount.so" SWAP_LOG="$log" "$@" >/dev/null 2>&1 || true
}

summarise() {
  python3 - "$1" "$2" "$3" "$4" "$seconds" <<'PY'
import sys
path, program, scene, warmup, seconds = sys.argv[1], sys.argv[2], sys.argv[3], float(sys.argv[4]), float(sys.argv[5])
rows, peak = [], 0
try:
    for line in open(path):
        if line.startswith("# peak"): peak = max(peak, int(line.split()[2]))
        elif line.strip(): rows.append([float(v) for v in line.split()])
except FileNotFoundError: pass
# Measure from the warm-up's end, timed from the first frame, for the measured seconds.
start = rows[0][0] + warmup if rows else 0
window = [r for r in rows if start <= r[0] <= start + seconds]
gaps = sorted((b[0] - a[0]) * 1000 for a, b in zip(window, window[1:]))
if len(gaps) < 10:
    print(f"{program:<8} {scene:<6} {'no frames':>8}")
    sys.exit()
fps = len(gaps) / (window[-1][0] - window[0][0])
median = gaps[len(gaps) // 2]
p99 = gaps[min(len(gaps) - 1, int(0.99 * len(gaps)))]
# CPU milliseconds a frame: the swapping (main) thread's, and the whole process's (rasterizer workers included).
main = (window[-1][1] - window[0][1]) * 1000 / len(gaps) if len(window[0]) > 2 else float("nan")
total = (window[-1][2] - window[0][2]) * 1000 / len(gaps) if len(window[0]) > 2 else float("nan")
print(f"{program:<8} {scene:<6} {len(gaps):>7} {fps:>7.1f} {median:>9.2f} {p99:>8.2f} {peak / 1024:>8.0f} {main:>8.2f} {total:>9.2f}")
PY
}

echo "$size, $rounds rounds, ${seconds} s measured after ${warmup} s (peer ${peer_warmup} s), $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
printf '%-5s %-8s %-6s %7s %7s %9s %8s %8s %8s %9s\n' round program scene frames FPS median_ms p99_ms peak_MiB main_cpu frame_cpu
scenes=(day night rain)
: > "$work/rounds"
for round in $(seq 1 "$rounds"); do
  scene="${scenes[$(( (round - 1) % 3 ))]}"
  measure "$work/skyhop-$round.log" "$warmup" "${game[@]}" --scene "$scene" --level 10 --autopilot --fps uncapped \
    --width "$width" --height "$height" --frames 1000000 --data-dir "$work/data-$round"
  a="$(summarise "$work/skyhop-$round.log" skyhop "$scene" "$warmup")"
  measure "$work/peer-$round.log" "$peer_warmup" "${peer[@]}"
  b="$(summarise "$work/peer-$round.log" "$peer_name" chase "$peer_warmup")"
  # The peer sometimes dies at start; one more try keeps the round.
  if [[ "$b" == *"no frames"* ]]; then
    measure "$work/peer-$round.log" "$peer_warmup" "${peer[@]}"
    b="$(summarise "$work/peer-$round.log" "$peer_name" chase "$peer_warmup")"
  fi
  echo "$round     $a"
  echo "$round     $b"
  python3 -c 'import sys; a, b = float(sys.argv[1]), float(sys.argv[2]); print(f"{sys.argv[3]}     ratio FPS {a / b:.2f}x")' \
    "$(awk '{print $4}' <<<"$a")" "$(awk '{print $4}' <<<"$b")" "$round" 2>/dev/null || true
  echo "$scene|$a|$b" >> "$work/rounds"
done

# Per mode: Sky Hop's frame rate over the peer's in each round of that mode, and the medians of the rounds.
python3 - "$work/rounds" "$peer_name" <<'PY'
import sys, statistics as st
rounds = []
for line in open(sys.argv[1]):
    scene, a, b = line.rstrip("\n").split("|")
    rounds.append((scene, a.split(), b.split()))
# A peer left in its menus (its steering missed a button) draws far faster than in flight: with three rounds or more,
# one at over 1.8 times the peer's median frame rate is named and left out of the ratios.
peer_fps = [float(b[3]) for _, a, b in rounds if "no" not in a and "no" not in b]
peer_median = st.median(peer_fps) if len(peer_fps) >= 3 else None
by = {}
for n, (scene, a, b) in enumerate(rounds, 1):
    if "no" in a or "no" in b: by.setdefault(scene, []); continue
    if peer_median and float(b[3]) > 1.8 * peer_median:
        print(f"round {n}: the peer ran at {float(b[3]):.1f} FPS, over 1.8 times its median {peer_median:.1f}: "
              f"not in flight, most likely; left out")
        by.setdefault(scene, [])
        continue
    by.setdefault(scene, []).append((float(a[3]), float(a[4]), float(a[5]), float(b[3]), float(a[8]), float(b[8])))
print(f"\nper mode   rounds  ratios                  median_ratio  skyhop_FPS  median_ms  p99_ms  {sys.argv[2]}_FPS")
for scene in ("day", "night", "rain"):
    runs = by.get(scene)
    if runs is None: continue
    if not runs: print(f"{scene:<10} {0:>6}  (no complete round)"); continue
    ratios = [r[0] / r[3] for r in runs]
    print(f"{scene:<10} {len(runs):>6}  {' '.join(f'{r:.2f}x' for r in ratios):<22}  {st.median(ratios):>11.2f}x"
          f"  {st.median(r[0] for r in runs):>10.1f}  {st.median(r[1] for r in runs):>9.2f}  {st.median(r[2] for r in runs):>6.2f}"
          f"  {st.median(r[3] for r in runs):>10.1f}")
# Frames per CPU-second (the whole process's user + system time over the frames it drew): the figure that holds when
# other work shares the machine, where the frame rate swings with it. The ratio is Sky Hop's over the peer's.
print(f"\nper mode   rounds  cpu_ratios              median_ratio  skyhop_cpu_ms  {sys.argv[2]}_cpu_ms  skyhop_frames/cpu_s")
for scene in ("day", "night", "rain"):
    runs = [r for r in by.get(scene) or [] if r[4] == r[4] and r[5] == r[5]]
    if not runs: continue
    ratios = [r[5] / r[4] for r in runs]
    print(f"{scene:<10} {len(runs):>6}  {' '.join(f'{r:.2f}x' for r in ratios):<22}  {st.median(ratios):>11.2f}x"
          f"  {st.median(r[4] for r in runs):>13.2f}  {st.median(r[5] for r in runs):>13.2f}  {1000 / st.median(r[4] for r in runs):>19.1f}")
PY
