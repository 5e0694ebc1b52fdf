#!/usr/bin/env bash
# Peak memory of windowed flights and what it is made of: level 10 of each mode (default: day night rain) flown by the
# demo pilot in a 1280x720 window at 60 fps for SECONDS (default 60), with peaktrace.c preloaded. Prints per mode the
# peak resident memory (VmHWM) and the frame it was reached by, the resident memory at the end, the shader variants
# compiled at start-up and those compiled later, and the largest mappings at the peak. "Later" means after the log's
# "Shader variants compiled ahead" line (all of them, for a build without it): each later compile faults tens of MB
# of compiler code back in with a scene resident, so there should be none; one that shows up names a draw state the
# start-up warm-up (CompileShaderVariants of RaylibRenderer and RaylibUiRenderer) misses.
# BUILD=aot (default, the shipped build) or jit, see ../game-build.sh.
# Usage: run-peak-memory.sh [SECONDS] [MODE ...]
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(cd "$here/../../.." && pwd)"
seconds="${1:-60}"
shift $(( $# < 1 ? $# : 1 ))
modes=("$@")
[ ${#modes[@]} -gt 0 ] || modes=(day night rain)
source "$repo/bench/SkyHop.Bench/game-build.sh"
game_build "${BUILD:-aot}"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
gcc -shared -fPIC -O2 -o "$work/peaktrace.so" "$here/peaktrace.c" -ldl
echo "${BUILD:-aot}, ${seconds} s flights, $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
for mode in "${modes[@]}"; do
  rm -rf "$work/run"; mkdir -p "$work/run"
  PEAK_TRACE_DIR="$work/run" LD_PRELOAD="$work/peaktrace.so" xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" \
    --scene "$mode" --level 10 --autopilot --fps 60 --frames $((seconds * 60)) --width 1280 --height 720 \
    --data-dir "$work/run/data" >/dev/null 2>&1 || echo "$mode: the game exited with $?"
  python3 - "$mode" "$work/run" <<'PY'
import collections, re, sys
mode, run = sys.argv[1], sys.argv[2]
ahead = ""
for line in open(f"{run}/data/skyhop.log"):
    if "Shader variants compiled ahead" in line: ahead = line.split()[1]
peak = end = peak_swap = 0
early, late = [], []
for line in open(f"{run}/trace"):
    f = line.split()
    if f[0] == "swap":
        end = int(f[5])
        if int(f[3]) > peak: peak, peak_swap = int(f[3]), int(f[1])
    elif f[0] == "compile": (early if ahead and f[9] <= ahead else late).append(f"{f[1]} (after swap {f[3]})")
print(f"{mode}: peak {peak / 1024:.1f} MiB by swap {peak_swap}, {end / 1024:.1f} MiB at the end; "
      f"{len(early)} shader variants compiled at start-up, {len(late)} later")
for c in late: print(f"  compiled later: {c}")
groups = collections.defaultdict(lambda: [0, 0])
name = None
for line in open(f"{run}/smaps-peak"):
    f = line.split()
    if re.match(r"^[0-9a-f]+-[0-9a-f]+ ", line):
        name = f[5].split("/")[-1] if len(f) > 5 and not f[5].startswith("[") else (" ".join(f[5:]) if len(f) > 5 else f"[anonymous {f[1]}]")
    elif f[0] == "Rss:": groups[name][0] += int(f[1])
    elif f[0] == "Anonymous:": groups[name][1] += int(f[1])
total = sum(g[0] for g in groups.values())
print(f"  at the peak's last copy, {total / 1024:.1f} MiB resident; largest mappings, MiB resident (of it anonymous):")
for n, (rss, anon) in sorted(groups.items(), key=lambda kv: -kv[1][0])[:8]:
    print(f"    {n[:40]:<40} {rss / 1024:6.1f} ({anon / 1024:.1f})")
PY
done
