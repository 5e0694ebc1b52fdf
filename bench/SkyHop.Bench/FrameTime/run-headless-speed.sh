#!/usr/bin/env bash
# Headless speed of the demo pilot's level-10 flights at 1/60 s frames: each run prints its steady figure (simulated
# seconds per wall second after the scene load and its first second), and this script gives, per scene, the median
# over the rounds of that figure, of the median 100-frame block's frame time and of the loop thread's processor time.
# Rounds take the scenes in turn, so a busy moment on a shared machine touches all of them alike.
# Usage: run-headless-speed.sh [ROUNDS] [SCENES] [FRAMES]    defaults: 5, "day night rain", 6000
set -euo pipefail
cd "$(dirname "$0")/../../.."
rounds="${1:-5}"
scenes="${2:-day night rain}"
frames="${3:-6000}"
dotnet build -c Release src/SkyHop -v quiet -nologo >/dev/null
dll="$PWD/src/SkyHop/bin/Release/net10.0/SkyHop.dll"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
for r in $(seq "$rounds"); do
  for s in $scenes; do
    rm -rf "$work/data"
    line=$(dotnet "$dll" --headless --autopilot --scene "$s" --level 10 --frames "$frames" --data-dir "$work/data" 2>/dev/null | grep '^headless:')
    speed=$(sed -nE 's/.*steady ([0-9]+)x real time.*/\1/p' <<<"$line")
    block=$(sed -nE 's/.*; ([0-9.]+) us in the median.*/\1/p' <<<"$line")
    cpu=$(sed -nE "s/.*; ([0-9.]+) us of the loop thread's processor time.*/\1/p" <<<"$line")
    echo "$s ${speed:-nan} ${block:-nan} ${cpu:-nan}" >>"$work/runs"
  done
done
python3 - "$work/runs" <<'PY'
import sys, statistics, collections
runs = collections.defaultdict(list)
for line in open(sys.argv[1]):
    s, *v = line.split()
    runs[s].append([float(x) for x in v])
print(f"{'scene':6} {'runs':>4} {'speed':>7} {'block us':>9} {'= speed':>8} {'cpu us':>7}  speeds")
for s, v in runs.items():
    speed, block, cpu = (statistics.median(x[i] for x in v) for i in range(3))
    print(f"{s:6} {len(v):4} {speed:6.0f}x {block:9.1f} {1e6 / 60 / block:7.0f}x {cpu:7.1f}  {' '.join(f'{x[0]:.0f}' for x in v)}")
PY
